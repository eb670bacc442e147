/*
 * Turns a label's text into lines of placed characters, and from them gives measurements, a fitted
 * font size, glyph quads and caret positions. Everything that needs positions goes through the
 * private Arrange, which parses if needed, runs TextLayout and leaves the result in the shared
 * character and line lists. Those lists hold a single layout, so measuring at another size or
 * width replaces the previous one. That is why Draw and Caret settle the size first and then
 * arrange again. The owner reports changes through Invalidate for text or tags and Relayout for
 * other settings.
 */
using System.Numerics;

namespace Vorn.Engine;

/// <summary>A label's parsed characters and its last layout, reused until text, size or width change.</summary>
internal sealed class TextShaper
{
    private readonly List<TextChar> _chars = [];
    private readonly List<Color> _colors = [];
    private readonly List<TextLine> _lines = [];
    private bool _parsed;
    /// <summary>
    /// -1 stands for no layout held, so the next Arrange does the work.
    /// </summary>
    private float _laidSize = -1f;
    private float _laidWidth = -1f;
    private Vector2 _fitFor = new(-1f);
    private int _fitSize;

    public void Invalidate()
    {
        // The character lists stay as they are until the next Arrange parses again. Relayout is
        // still needed here because FitSize checks its own cache before it reaches Arrange.
        _parsed = false;
        Relayout();
    }

    public void Relayout()
    {
        // Clearing the size is enough to drop the layout, since Arrange reuses it only when size
        // and width both match.
        _laidSize = -1f;
        _fitFor = new Vector2(-1f);
    }

    /// <summary>The text's extent at a size: widest line and total height; a width of 0 does not wrap.</summary>
    public Vector2 Measure(TextGraphic owner, float size, float width)
    {
        Arrange(owner, size, width);
        var widest = 0f;
        foreach (var line in _lines)
        {
            widest = MathF.Max(widest, line.Width);
        }
        // Layout adds a closing line even for empty text, so that measures zero wide and one line
        // high.
        return new Vector2(widest, Height(owner, size, _lines.Count));
    }

    /// <summary>Each line's text and width as laid out at a size and width.</summary>
    public List<(string Text, float Width)> Lines(TextGraphic owner, float size, float width)
    {
        Arrange(owner, size, width);
        var lines = new List<(string, float)>(_lines.Count);
        var text = new System.Text.StringBuilder();
        foreach (var line in _lines)
        {
            text.Clear();
            for (var i = line.Start; i < line.End; i++)
            {
                // A line's range includes the newline that ends it, so that newline is part of the
                // returned text.
                text.Append(char.ConvertFromUtf32(_chars[i].Codepoint));
            }
            lines.Add((text.ToString(), line.Width));
        }
        return lines;
    }

    /// <summary>The size to draw at in a rectangle of this size.</summary>
    public int FitSize(TextGraphic owner, Vector2 area)
    {
        if (!owner.BestFit)
        {
            return owner.FontSize;
        }
        if (_fitFor == area)
        {
            return _fitSize;
        }
        // Reversed or non-positive limits still give a usable range: 50 to 40 becomes 40 to 40,
        // and a maximum of 0 becomes 1 to 1.
        var low = Math.Max(1, Math.Min(owner.MinFontSize, owner.MaxFontSize));
        var high = Math.Max(low, owner.MaxFontSize);
        // If no size fits, the smallest is returned and the text overflows.
        var best = low;
        // Binary search, which assumes that a size below a fitting one fits too. From 10 to 40 it
        // tries 25, then 33 if that fits or 17 if not. The lists are left at the last size tried,
        // which need not be the best.
        while (low <= high)
        {
            var middle = (low + high) / 2;
            if (Fits(owner, middle, area))
            {
                best = middle;
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }
        _fitFor = area;
        _fitSize = best;
        return best;
    }

    /// <summary>Writes the glyph quads: shadow, then outline, then the text itself.</summary>
    public void Draw(TextGraphic owner, UiMeshBuilder mesh, RectF rect)
    {
        var size = FitSize(owner, rect.Size);
        Arrange(owner, size, owner.Wraps ? rect.Width : 0f);
        // Glyphs are rasterised at whole pixel sizes and their quads scaled back to the exact
        // size: 15 units at 1.5 pixels each is 22.5, rounded to 22, so a glyph pixel covers 15/22
        // units.
        var pixels = Math.Max(1, (int)MathF.Round(size * mesh.PixelsPerUnit));
        var unitsPerPixel = (float)size / pixels;
        var alignment = (int)owner.Alignment;
        // Relies on TextAnchor listing three rows of three: MiddleRight is 5, giving 1 across and
        // 0.5 down.
        var across = (alignment % 3) * 0.5f;
        var down = (alignment / 3) * 0.5f;
        var step = GlyphMetrics.LineHeight * size * owner.LineSpacing;
        // Y points up, so spare height is taken off the top edge. Text taller than the rectangle
        // makes it negative, and centred text then sticks out at both ends.
        var top = rect.YMax - ((rect.Height - Height(owner, size, _lines.Count)) * down);
        var firstBaseline = top - (GlyphMetrics.Ascent * size);

        if (owner.ShadowOffset != Vector2.Zero)
        {
            Emit(owner.ShadowOffset, owner.ShadowColor, true);
        }
        if (owner.OutlineWidth > 0f)
        {
            var w = owner.OutlineWidth;
            for (var i = 0; i < 8; i++)
            {
                var angle = i * MathF.PI / 4f;
                Emit(new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * w, owner.OutlineColor, true);
            }
        }
        Emit(Vector2.Zero, owner.DrawnColor, false);

        void Emit(Vector2 shift, Color color, bool solid)
        {
            for (var lineIndex = 0; lineIndex < _lines.Count; lineIndex++)
            {
                var line = _lines[lineIndex];
                var baseline = firstBaseline - (lineIndex * step);
                // Lines past the bottom edge are not drawn; the first always is.
                if (lineIndex > 0 && baseline - (GlyphMetrics.Descent * size) < rect.Y - 0.5f)
                {
                    // The test leaves out the shift, so shadow, outline and text all stop at the
                    // same line.
                    break;
                }
                var x = rect.X + ((rect.Width - line.Width) * across);
                for (var i = line.Start; i < line.End; i++)
                {
                    var c = _chars[i];
                    if (c.IsSpace || c.IsNewline || c.Codepoint is 0xA0 or 0x200B)
                    {
                        continue;
                    }
                    var image = mesh.Glyphs.Get(c.Face, c.Glyph, pixels, c.Bold);
                    if (image.Size.X <= 0f)
                    {
                        continue;
                    }
                    // Snap the pen to whole pixels so that glyphs drawn at their own size stay sharp.
                    var penX = Snap(x + c.X + shift.X, mesh.PixelsPerUnit);
                    var penY = Snap(baseline + shift.Y, mesh.PixelsPerUnit);
                    // The image offset counts down from the baseline: offset -10 and height 12
                    // span from 2 pixels below it to 10 above.
                    var min = new Vector2(penX + (image.Offset.X * unitsPerPixel), penY - ((image.Offset.Y + image.Size.Y) * unitsPerPixel));
                    var max = min + (image.Size * unitsPerPixel);
                    // Shadow and outline ignore tag colours. A tagged character keeps its own
                    // colour but fades with the label: 0.5 times 0.5 gives 0.25.
                    var tint = solid ? color : c.Tint is { } t ? t with { A = t.A * color.A } : color;
                    mesh.SetTexture(image.Page);
                    mesh.Quad(min, max, image.UvMin, image.UvMax, Graphic.Pack(tint, mesh.Alpha));
                }
            }
        }
    }

    /// <summary>
    /// The caret before character <paramref name="index"/> (0 to the count) in the label's space: the point on the
    /// baseline's descent line, and the line's height.
    /// </summary>
    public (Vector2 Bottom, float Height) Caret(TextGraphic owner, RectF rect, int index)
    {
        var size = FitSize(owner, rect.Size);
        Arrange(owner, size, owner.Wraps ? rect.Width : 0f);
        var alignment = (int)owner.Alignment;
        var step = GlyphMetrics.LineHeight * size * owner.LineSpacing;
        var top = rect.YMax - ((rect.Height - Height(owner, size, _lines.Count)) * ((alignment / 3) * 0.5f));
        var height = (GlyphMetrics.Ascent + GlyphMetrics.Descent) * size;
        index = Math.Clamp(index, 0, _chars.Count);
        var lineIndex = _lines.Count - 1;
        var x = 0f;
        if (index < _chars.Count)
        {
            lineIndex = _chars[index].Line;
            x = _chars[index].X;
        }
        else if (_chars.Count > 0)
        {
            var last = _chars[^1];
            lineIndex = last.IsNewline ? last.Line + 1 : last.Line;
            x = last.IsNewline ? 0f : last.X + (last.Advance * size);
        }
        lineIndex = Math.Max(0, lineIndex);
        var width = lineIndex < _lines.Count ? _lines[lineIndex].Width : 0f;
        var left = rect.X + ((rect.Width - width) * ((alignment % 3) * 0.5f));
        return (new Vector2(left + x, top - height - (lineIndex * step)), height);
    }

    /// <summary>
    /// With 2 pixels per unit, 1.3 becomes 2.6, rounds to 3 and returns 1.5. A scale of zero or
    /// less leaves the value alone and avoids dividing by zero.
    /// </summary>
    private static float Snap(float value, float pixelsPerUnit) =>
        pixelsPerUnit > 0f ? MathF.Round(value * pixelsPerUnit) / pixelsPerUnit : value;

    private bool Fits(TextGraphic owner, int size, Vector2 area)
    {
        var extent = Measure(owner, size, owner.Wraps ? area.X : 0f);
        return extent.Y <= area.Y + 0.01f && extent.X <= area.X + 0.01f;
    }

    /// <summary>
    /// Line spacing stretches only the steps between lines, so a single line has the same height at
    /// any spacing.
    /// </summary>
    private static float Height(TextGraphic owner, float size, int lines) =>
        lines <= 0 ? 0f : ((lines - 1) * GlyphMetrics.LineHeight * size * owner.LineSpacing) + ((GlyphMetrics.Ascent + GlyphMetrics.Descent) * size);

    private void Arrange(TextGraphic owner, float size, float width)
    {
        if (!_parsed)
        {
            owner.ParseInto(_chars, _colors);
            _parsed = true;
            _laidSize = -1f;
        }
        // Alignment also shapes the lines but is not compared here; its setter must call Relayout.
        if (_laidSize == size && _laidWidth == width)
        {
            return;
        }
        // Centred text that wraps is balanced; text along an edge fills its lines.
        if (width > 0f && (int)owner.Alignment % 3 == 1)
        {
            TextLayout.ArrangeBalanced(_chars, _lines, size, width);
        }
        else
        {
            TextLayout.Arrange(_chars, _lines, size, width, width > 0f);
        }
        _laidSize = size;
        _laidWidth = width;
    }
}
