using SkiaSharp;

namespace Vorn.Engine;

/// <summary>Advances and line metrics per unit of font size, for laying text out independently of its pixel size.</summary>
internal static class GlyphMetrics
{
    private const float Reference = 64f;
    private static readonly Dictionary<(SKTypeface Face, ushort Glyph, bool Bold), float> s_advances = [];
    private static readonly Lazy<(float Ascent, float Descent, float LineHeight)> s_line = new(ReadLine);
    private static readonly ushort[] s_one = new ushort[1];
    private static readonly float[] s_width = new float[1];

    /// <summary>Distance above the baseline of the main face, per unit of size.</summary>
    public static float Ascent => s_line.Value.Ascent;

    /// <summary>Distance below the baseline, per unit of size.</summary>
    public static float Descent => s_line.Value.Descent;

    /// <summary>Baseline to baseline, per unit of size.</summary>
    public static float LineHeight => s_line.Value.LineHeight;

    /// <summary>The advance of a glyph per unit of size.</summary>
    public static float Advance(SKTypeface face, ushort glyph, bool bold)
    {
        if (s_advances.TryGetValue((face, glyph, bold), out var advance))
        {
            return advance;
        }
        using var font = new SKFont(face, Reference) { Embolden = bold, LinearMetrics = true, Subpixel = true };
        s_one[0] = glyph;
        font.GetGlyphWidths(s_one, s_width, Span<SKRect>.Empty);
        advance = s_width[0] / Reference;
        s_advances[(face, glyph, bold)] = advance;
        return advance;
    }

    private static (float, float, float) ReadLine()
    {
        using var font = new SKFont(FontLibrary.Primary, Reference) { LinearMetrics = true };
        font.GetFontMetrics(out var metrics);
        var ascent = -metrics.Ascent / Reference;
        var descent = metrics.Descent / Reference;
        var line = ascent + descent + (metrics.Leading / Reference);
        return (ascent, descent, line > 0f ? line : 1.2f);
    }
}
