using static VornCannon.Bake.Pictures.Svg;

namespace VornCannon.Bake.Pictures.Icons;

/// <summary>Play icons: video and play marks, triple shot, arrow, the aiming hand and the cross-hair.</summary>
public static class Play
{
    /// <summary>Writes video, play, triple, arrow, hand and crosshair.</summary>
    public static void Bake(string folder)
    {
        Png.Write(Path.Combine(folder, "video.png"), 128, 128, Video());
        Png.Write(Path.Combine(folder, "play.png"), 128, 128, PlayMark());
        Png.Write(Path.Combine(folder, "triple.png"), 128, 128, Triple());
        Png.Write(Path.Combine(folder, "arrow.png"), 128, 128, Arrow());
        Png.Write(Path.Combine(folder, "hand.png"), 160, 160, Hand());
        Png.Write(Path.Combine(folder, "crosshair.png"), 128, 128, Crosshair());
    }

    // A film camera with a play mark on its body: the sign for a rewarded video on blue buttons.
    private static string Video() => string.Concat(
        Rect(12, 34, 78, 62, 14, "#FFFFFF", Ink.Outline),
        Shape("M90,56 L116,40 L116,90 L90,74 Z", "#FFFFFF", Ink.Outline),
        Shape("M40,48 L66,65 L40,82 Z", Colour.Blue, "stroke=\"#1C6FC4\" stroke-width=\"4\" stroke-linejoin=\"round\""),
        Circle(26, 24, 12, "#FFFFFF", Ink.Outline),
        Circle(56, 22, 14, "#FFFFFF", Ink.Outline));

    private static string PlayMark() => string.Concat(
        Shape("M40,24 L104,64 L40,104 Z", "none", Ink.Under(10)),
        Shape("M40,24 L104,64 L40,104 Z", "#FFFFFF", "stroke=\"#FFFFFF\" stroke-width=\"10\" stroke-linejoin=\"round\""));

    // Three iron balls fanned out with short speed streaks behind them.
    private static string Triple()
    {
        var parts = new List<string> { F($"<defs>{RGrad("b", 0.35, 0.3, 0.75, "#8A9BB8", "#2B3650")}</defs>") };
        foreach (var (x, y) in new[] { (28.0, 42.0), (100.0, 42.0), (64.0, 30.0) })
        {
            parts.Add(Shape(F($"M{x},{y + 70} L{x},{y + 36}"), "none", "stroke=\"#FFFFFF\" stroke-opacity=\"0.85\" stroke-width=\"7\" stroke-linecap=\"round\""));
            parts.Add(Circle(x, y, 20, "url(#b)", Ink.Outline));
            parts.Add(Circle(x - 7, y - 7, 6, "#FFFFFF", "opacity=\"0.7\""));
        }
        return string.Concat(parts);
    }

    private static string Arrow()
    {
        const string d = "M16,48 L68,48 L68,22 L114,64 L68,106 L68,80 L16,80 Z";
        return string.Concat(
            F($"<defs>{VGrad("g", "#FFE066", Colour.Amber)}</defs>"),
            Shape(d, "url(#g)", Ink.Outline),
            Shape("M24,56 L74,56 L74,40", "none", "stroke=\"#FFFFFF\" stroke-opacity=\"0.6\" stroke-width=\"5\" stroke-linecap=\"round\" stroke-linejoin=\"round\""));
    }

    // A pointing hand, finger up; the hint rotates and moves it.
    private static string Hand() => string.Concat(
        Rect(60, 14, 30, 84, 15, "#FFE0C2", Ink.Outline),
        Shape("M44,76 C44,62 52,58 60,62 L122,62 C132,62 136,70 136,80 L136,110 C136,134 120,148 98,148 L78,148 C58,148 44,134 44,114 Z", "#FFE0C2", Ink.Outline),
        Shape("M90,62 L90,92 M113,64 L113,92", "none", "stroke=\"#22304A\" stroke-width=\"5\" stroke-linecap=\"round\""),
        Shape("M44,96 C30,92 22,100 26,110 C30,120 44,126 52,124", "#FFE0C2", Ink.Outline),
        Rect(65, 20, 10, 22, 5, "#FFFFFF", "opacity=\"0.7\""),
        Shape("M60,62 L60,88", "none", "stroke=\"#FFE0C2\" stroke-width=\"6\""));

    // White rings and ticks over a dark halo, readable over sky, grass and wood.
    private static string Crosshair()
    {
        const string d = "M64,8 L64,34 M64,94 L64,120 M8,64 L34,64 M94,64 L120,64";
        return string.Concat(
            Circle(64, 64, 38, "none", "stroke=\"#22304A\" stroke-opacity=\"0.7\" stroke-width=\"12\""),
            Shape(d, "none", "stroke=\"#22304A\" stroke-opacity=\"0.7\" stroke-width=\"14\" stroke-linecap=\"round\""),
            Circle(64, 64, 8, "#22304A", "opacity=\"0.7\""),
            Circle(64, 64, 38, "none", "stroke=\"#FFFFFF\" stroke-width=\"5\""),
            Shape(d, "none", "stroke=\"#FFFFFF\" stroke-width=\"6\" stroke-linecap=\"round\""),
            Circle(64, 64, 5, "#FF4D4F"));
    }
}
