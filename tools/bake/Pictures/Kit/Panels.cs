using static VornCannon.Bake.Pictures.Svg;

namespace VornCannon.Bake.Pictures.Kit;

/// <summary>The cream panel, its inset well, the dark counter pill and the title ribbons.</summary>
public static class Panels
{
    /// <summary>Writes panel, panel_inset, pill_dark and ribbon_&lt;colour&gt;.</summary>
    public static void Bake(string folder)
    {
        Panel(folder);
        Inset(folder);
        Pill(folder);
        (string Name, string Colour)[] ribbons =
        [
            ("red", Colour.Red), ("blue", Colour.Blue), ("green", Colour.Green), ("amber", Colour.Amber),
        ];
        foreach (var (name, colour) in ribbons)
        {
            Ribbon(Path.Combine(folder, $"ribbon_{name}.png"), colour);
        }
    }

    // A warm lip below the cream face reads as a thick card; a white inner rim keeps it crisp on any sky.
    private static void Panel(string folder)
    {
        const int size = 144;
        var body = string.Concat(
            F($"<defs>{Blur("s", 4)}{VGrad("g", "#FFFDF7", Colour.Panel)}</defs>"),
            Rect(8, 14, size - 16, size - 22, 44, "#000000", "opacity=\"0.25\" filter=\"url(#s)\""),
            Rect(6, 14, size - 12, size - 22, 44, "#E3CDA8"),
            Rect(6, 6, size - 12, size - 22, 44, "url(#g)", "stroke=\"#E3CDA8\" stroke-width=\"3\""),
            Rect(13, 13, size - 26, size - 36, 37, "none", "stroke=\"#FFFFFF\" stroke-width=\"4\""));
        Png.WriteSliced(Path.Combine(folder, "panel.png"), size, size, new Border(56, 64, 56, 56), body);
    }

    // A recessed well inside a panel for lists and prices: darker cream with a shadow along the top.
    private static void Inset(string folder)
    {
        const int size = 96;
        var body = string.Concat(
            F($"<defs><clipPath id=\"c\">{Rect(2, 2, size - 4, size - 4, 28, "#000")}</clipPath>{Blur("s", 3)}</defs>"),
            Rect(2, 2, size - 4, size - 4, 28, "#F1E2C8"),
            F($"<g clip-path=\"url(#c)\">{Rect(-6, -10, size + 12, 22, 10, "#C9AE84", "opacity=\"0.55\" filter=\"url(#s)\"")}</g>"),
            Rect(2, 2, size - 4, size - 4, 28, "none", "stroke=\"#E0C9A2\" stroke-width=\"3\""));
        Png.WriteSliced(Path.Combine(folder, "panel_inset.png"), size, size, Border.All(36), body);
    }

    // Counter background over the 3D scene: translucent ink so white numbers stay readable on a bright sky.
    private static void Pill(string folder)
    {
        const int w = 128, h = 72;
        var body = string.Concat(
            Rect(2, 2, w - 4, h - 4, 34, Colour.Ink, "opacity=\"0.8\""),
            Rect(3.5, 3.5, w - 7, h - 7, 32.5, "none", "stroke=\"#FFFFFF\" stroke-opacity=\"0.35\" stroke-width=\"3\""));
        Png.WriteSliced(Path.Combine(folder, "pill_dark.png"), w, h, new Border(40, 34, 40, 34), body);
    }

    // Band with folded tails behind both ends; only the band's flat middle stretches.
    private static void Ribbon(string path, string colour)
    {
        const int w = 288, h = 120;
        var tail = Colour.Shade(colour, 0.22);
        var fold = Colour.Shade(colour, 0.45);
        var edge = Colour.Shade(colour, 0.4);
        var body = string.Concat(
            F($"<defs>{VGrad("g", Colour.Tint(colour, 0.18), colour)}{Blur("s", 3)}</defs>"),
            Shape("M6,36 L64,36 L64,108 L6,108 L26,72 Z", tail, F($"stroke=\"{edge}\" stroke-width=\"3\" stroke-linejoin=\"round\"")),
            Shape(F($"M{w - 6},36 L{w - 64},36 L{w - 64},108 L{w - 6},108 L{w - 26},72 Z"), tail, F($"stroke=\"{edge}\" stroke-width=\"3\" stroke-linejoin=\"round\"")),
            Shape("M48,92 L64,108 L64,92 Z", fold),
            Shape(F($"M{w - 48},92 L{w - 64},108 L{w - 64},92 Z"), fold),
            Rect(40, 8, w - 80, 88, 14, "#000000", "opacity=\"0.18\" filter=\"url(#s)\" transform=\"translate(0,4)\""),
            Rect(40, 6, w - 80, 86, 14, "url(#g)", F($"stroke=\"{edge}\" stroke-width=\"3\"")),
            Rect(48, 14, w - 96, 26, 10, "#FFFFFF", "opacity=\"0.25\""),
            F($"<line x1=\"52\" y1=\"82\" x2=\"{w - 52}\" y2=\"82\" stroke=\"#FFFFFF\" stroke-opacity=\"0.35\" stroke-width=\"3\"/>"));
        Png.WriteSliced(path, w, h, new Border(96, 56, 96, 56), body);
    }
}
