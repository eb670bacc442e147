using System.Numerics;
using SkiaSharp;

namespace Vorn.Engine;

/// <summary>A glyph rasterised at one pixel size: where it lies on an atlas page and where it sits from the pen.</summary>
internal readonly record struct GlyphImage(Texture Page, Vector2 UvMin, Vector2 UvMax, Vector2 Offset, Vector2 Size);

/// <summary>
/// Glyphs rasterised on demand at their size on screen, packed in rows on 1024 × 1024 pages; cached by face, glyph,
/// pixel size and boldness. White with the coverage in alpha, so the vertex colour tints it. Each engine's UI has its
/// own, since the pages are textures that engine's renderer uploads.
/// </summary>
internal sealed class GlyphAtlas
{
    private const int PageSize = 1024;
    private const int Padding = 1;
    private const int MaxPages = 8;
    private readonly Dictionary<(SKTypeface? Face, ushort Glyph, int Size, bool Bold), GlyphImage> _cache = [];
    private readonly List<Texture> _pages = [];
    private int _x;
    private int _y;
    private int _row;

    /// <summary>Grows when the atlas was emptied (too many sizes after resizes); what was drawn must be drawn again.</summary>
    public int Generation { get; private set; }

    /// <summary>Texture coordinates of the white block every page keeps, so solid fills can join text batches.</summary>
    public static readonly Vector2 WhiteUv = new(2f / PageSize, 2f / PageSize);

    /// <summary>True for a glyph page.</summary>
    public bool IsPage(Texture texture) => _pages.Contains(texture);

    /// <summary>The glyph's image, rasterised when first asked for; a null face gives the placeholder box.</summary>
    public GlyphImage Get(SKTypeface? face, ushort glyph, int pixelSize, bool bold)
    {
        pixelSize = Math.Clamp(pixelSize, 1, 512);
        var key = (face, glyph, pixelSize, bold);
        if (_cache.TryGetValue(key, out var image))
        {
            return image;
        }
        using var path = face is null ? Placeholder(pixelSize) : GlyphPath(face, glyph, pixelSize, bold);
        image = Rasterise(path);
        _cache[key] = image;
        return image;
    }

    private static SKPath GlyphPath(SKTypeface face, ushort glyph, int pixelSize, bool bold)
    {
        using var font = new SKFont(face, pixelSize) { Embolden = bold, Edging = SKFontEdging.Antialias, Hinting = SKFontHinting.Slight };
        return font.GetGlyphPath(glyph) ?? new SKPath();
    }

    // An outlined box the height of a capital, for characters that no installed face draws.
    private static SKPath Placeholder(int pixelSize)
    {
        using var builder = new SKPathBuilder { FillType = SKPathFillType.EvenOdd };
        var w = pixelSize * 0.5f;
        var h = pixelSize * 0.7f;
        var line = MathF.Max(1f, pixelSize * 0.06f);
        builder.AddRect(new SKRect(pixelSize * 0.1f, -h, (pixelSize * 0.1f) + w, 0f), SKPathDirection.Clockwise);
        builder.AddRect(new SKRect((pixelSize * 0.1f) + line, -h + line, (pixelSize * 0.1f) + w - line, -line), SKPathDirection.Clockwise);
        return builder.Detach();
    }

    private GlyphImage Rasterise(SKPath path)
    {
        var bounds = path.Bounds;
        if (path.IsEmpty || bounds.Width <= 0f || bounds.Height <= 0f)
        {
            return new GlyphImage(UiDrawList.White, Vector2.Zero, Vector2.Zero, Vector2.Zero, Vector2.Zero);
        }
        var left = (int)MathF.Floor(bounds.Left) - Padding;
        var top = (int)MathF.Floor(bounds.Top) - Padding;
        var width = (int)MathF.Ceiling(bounds.Right) - left + Padding;
        var height = (int)MathF.Ceiling(bounds.Bottom) - top + Padding;
        width = Math.Min(width, PageSize);
        height = Math.Min(height, PageSize);
        var (page, x, y) = Allocate(width, height);

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        bitmap.Erase(SKColors.Transparent);
        using (var canvas = new SKCanvas(bitmap))
        using (var paint = new SKPaint { IsAntialias = true, Color = SKColors.White })
        {
            canvas.Translate(-left, -top);
            canvas.DrawPath(path, paint);
        }
        var coverage = bitmap.GetPixelSpan();
        var pixels = page.Pixels;
        for (var row = 0; row < height; row++)
        {
            for (var column = 0; column < width; column++)
            {
                var i = (((y + row) * PageSize) + x + column) * 4;
                pixels[i] = 255;
                pixels[i + 1] = 255;
                pixels[i + 2] = 255;
                pixels[i + 3] = coverage[(row * bitmap.RowBytes) + column];
            }
        }
        page.Apply();
        return new GlyphImage(
            page,
            new Vector2((float)x / PageSize, (float)y / PageSize),
            new Vector2((float)(x + width) / PageSize, (float)(y + height) / PageSize),
            new Vector2(left, top),
            new Vector2(width, height));
    }

    private Texture NewPage()
    {
        var page = new Texture(PageSize, PageSize, $"Glyphs {_pages.Count + 1}");
        for (var y = 0; y < 4; y++)
        {
            page.Pixels.AsSpan(y * PageSize * 4, 16).Fill(255);
        }
        page.Apply();
        return page;
    }

    private (Texture Page, int X, int Y) Allocate(int width, int height)
    {
        if (_pages.Count == 0 || _x + width > PageSize)
        {
            _x = 0;
            _y += _row;
            _row = 0;
        }
        if (_pages.Count == 0 || _y + height > PageSize)
        {
            // Sizes seen at earlier window sizes pile up; past a cap, start over rather than grow without end.
            if (_pages.Count >= MaxPages)
            {
                foreach (var old in _pages)
                {
                    old.Unload();
                }
                _pages.Clear();
                _cache.Clear();
                Generation++;
            }
            _pages.Add(NewPage());
            _x = 4;
            _y = 0;
            _row = 4;
        }
        var position = (_pages[^1], _x, _y);
        _x += width;
        _row = Math.Max(_row, height);
        return position;
    }
}
