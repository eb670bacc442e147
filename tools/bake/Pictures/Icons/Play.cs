using static VornCannon.Bake.Pictures.Svg;

namespace VornCannon.Bake.Pictures.Icons;

/// <summary>Play icons: the video and no-ads marks, triple shot, arrow, the aiming hand and the cross-hair.</summary>
public static class Play
{
    /// <summary>Writes video, no_ads, triple, arrow, hand and crosshair.</summary>
    public static void Bake(string folder)
    {
        Png.Write(Path.Combine(folder, "video.png"), 128, 128, Video());
        Png.Write(Path.Combine(folder, "no_ads.png"), 128, 128, NoAds());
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

    // The video camera, smaller, under a red no-entry ring: the item that switches ads off.
    private static string NoAds() => string.Concat(
        F($"<g transform=\"translate(19,22) scale(0.7)\">{Video()}</g>"),
        Circle(64, 64, 50, "none", "stroke=\"#22304A\" stroke-width=\"20\""),
        Circle(64, 64, 50, "none", F($"stroke=\"{Colour.Red}\" stroke-width=\"11\"")),
        Shape("M29,29 L99,99", "none", "stroke=\"#22304A\" stroke-width=\"20\" stroke-linecap=\"round\""),
        Shape("M29,29 L99,99", "none", F($"stroke=\"{Colour.Red}\" stroke-width=\"11\" stroke-linecap=\"round\"")));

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

    // A pointing hand seen from the back, index finger up beside the thumb, in a blue cuff; the hint rotates and moves it.
    private static string Hand() => string.Concat(
        Rect(48, 134, 80, 22, 8, Colour.Blue, Ink.Outline),
        Rect(42, 70, 92, 76, 28, "#FFE0C2", Ink.Outline),
        Rect(72, 58, 26, 40, 13, "#FFE0C2", Ink.Outline),
        Rect(96, 62, 24, 38, 12, "#FFE0C2", Ink.Outline),
        Rect(118, 70, 20, 34, 10, "#FFE0C2", Ink.Outline),
        Rect(44, 8, 30, 96, 15, "#FFE0C2", Ink.Outline),
        Shape("M46,96 C28,92 20,104 28,114 C36,124 56,128 70,122", "#FFE0C2", Ink.Outline),
        Rect(50, 16, 10, 26, 5, "#FFFFFF", "opacity=\"0.7\""),
        Shape("M84,120 L118,120", "none", "stroke=\"#E8B994\" stroke-width=\"5\" stroke-linecap=\"round\""));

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
