/*
 * Builds small fixed-size marks from SVG shapes and writes them as plain PNGs without stretch
 * borders. Bake pairs each file name and canvas size with a private method that returns the
 * markup, so the coordinates in that method must fit the size given there. Lock is different: it
 * writes no file and returns a fragment for a caller to place in its own drawing.
 */
using static VornCannon.Bake.Pictures.Svg;

namespace VornCannon.Bake.Pictures.Kit;

/// <summary>Small marks laid over buttons and cells: close, check, lock, star, badge and the hard-level flame.</summary>
public static class Marks
{
    /// <summary>
    /// Half of the 6 px stroke falls outside the shape, so an outlined shape needs at least 3 px of
    /// free canvas around it.
    /// </summary>
    private const string Outline = "stroke=\"#22304A\" stroke-width=\"6\" stroke-linejoin=\"round\"";

    /// <summary>Writes close, tick, star, star_empty, badge and hard into the folder.</summary>
    public static void Bake(string folder)
    {
        Png.Write(Path.Combine(folder, "close.png"), 96, 96, Close());
        Png.Write(Path.Combine(folder, "tick.png"), 96, 96, Tick());
        // Both stars come from the same geometry and differ only in gradient, so one can replace
        // the other without a shift.
        Png.Write(Path.Combine(folder, "star.png"), 96, 96, StarMark("#FFD43B", "#FF9F1A"));
        Png.Write(Path.Combine(folder, "star_empty.png"), 96, 96, StarMark("#C9D0DB", "#98A3B5"));
        Png.Write(Path.Combine(folder, "badge.png"), 48, 48, Badge());
        Png.Write(Path.Combine(folder, "hard.png"), 96, 96, Flame());
    }

    /// <summary>
    /// The dark disc lies 5 px below the red one and shows as a lip. The cross is centred on (48,
    /// 46), the middle of the red disc, not of the canvas.
    /// </summary>
    private static string Close() => string.Concat(
        F($"<defs>{VGrad("g", "#FF7A7C", "#E8363A")}</defs>"),
        Circle(48, 51, 40, "#A9262A"),
        Circle(48, 46, 40, "url(#g)", "stroke=\"#FFFFFF\" stroke-width=\"5\""),
        Shape("M33,31 L63,61 M63,31 L33,61", "none", "stroke=\"#FFFFFF\" stroke-width=\"11\" stroke-linecap=\"round\""));

    // A bare tick for marking a done card or an owned skin: green with a dark outline drawn beneath.
    private static string Tick() => string.Concat(
        Shape("M18,50 L38,70 L78,26", "none", "stroke=\"#22304A\" stroke-width=\"24\" stroke-linecap=\"round\" stroke-linejoin=\"round\""),
        Shape("M18,50 L38,70 L78,26", "none", "stroke=\"#5BE046\" stroke-width=\"13\" stroke-linecap=\"round\" stroke-linejoin=\"round\""));

    /// <summary>A golden padlock drawn in a <paramref name="size"/> box, scaled by <paramref name="scale"/> about its centre.</summary>
    public static string Lock(int size, double scale)
    {
        // The padlock is drawn on a 96 unit grid; k scales it and o centres it. Size 96 at scale
        // 0.5 gives k = 0.5 and o = (96 - 48) / 2 = 24. The fragment defines the gradient id b, so
        // the markup around it must keep that id free.
        var k = size / 96.0 * scale;
        var o = (size - (96 * k)) / 2;
        return string.Concat(
            F($"<defs>{VGrad("b", "#FFD95A", "#F0A020")}</defs><g transform=\"translate({o},{o}) scale({k})\">"),
            Shape("M30,44 L30,32 A18,18 0 0 1 66,32 L66,44", "none", "stroke=\"#22304A\" stroke-width=\"18\" stroke-linecap=\"round\""),
            Shape("M30,44 L30,32 A18,18 0 0 1 66,32 L66,44", "none", "stroke=\"#C5CCD8\" stroke-width=\"8\" stroke-linecap=\"round\""),
            Rect(16, 40, 64, 48, 12, "url(#b)", Outline),
            Rect(24, 46, 48, 8, 4, "#FFFFFF", "opacity=\"0.45\""),
            Circle(48, 61, 6, Colour.Ink),
            Rect(45, 62, 6, 14, 3, Colour.Ink),
            "</g>");
    }

    /// <summary>
    /// The centre is at y = 52 because a five-pointed star reaches higher than it hangs: the tip is
    /// at 52 - 42 = 10 and the lower points are near 86, which balances about 48.
    /// </summary>
    private static string StarMark(string light, string dark) => string.Concat(
        F($"<defs>{VGrad("g", light, dark)}</defs>"),
        Shape(Star(48, 52, 42, 20), "url(#g)", Outline),
        Shape(Star(48, 50, 30, 14), "none", "stroke=\"#FFFFFF\" stroke-opacity=\"0.5\" stroke-width=\"3\" stroke-linejoin=\"round\""),
        F($"<ellipse cx=\"40\" cy=\"38\" rx=\"7\" ry=\"5\" fill=\"#FFFFFF\" opacity=\"0.7\"/>"));

    private static string Badge() => string.Concat(
        Circle(24, 24, 19, "#FF3B3F", "stroke=\"#FFFFFF\" stroke-width=\"5\""),
        Circle(19, 18, 5, "#FFFFFF", "opacity=\"0.55\""));

    /// <summary>
    /// The inner flame ends at y = 86, just above the outline's inner edge at 90 - 3 = 87, so it
    /// does not paint over the outline.
    /// </summary>
    private static string Flame() => string.Concat(
        F($"<defs>{VGrad("o", "#FFB347", "#FF4E2B")}{VGrad("i", "#FFF4A8", "#FFC23A")}</defs>"),
        Shape("M48,8 C60,26 80,36 80,60 C80,78 66,90 48,90 C30,90 16,78 16,60 C16,46 24,38 30,30 C32,40 36,44 40,46 C40,32 42,20 48,8 Z", "url(#o)", Outline),
        Shape("M48,44 C56,54 64,60 64,70 C64,80 57,86 48,86 C39,86 32,80 32,70 C32,62 40,56 48,44 Z", "url(#i)"));
}
