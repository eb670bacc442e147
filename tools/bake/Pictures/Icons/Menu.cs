/*
 * Builds each menu icon as SVG markup on a 128 × 128 canvas and hands it to Png.Write. Later
 * elements cover earlier ones, so the order of concatenation is the order of layers. The sound and
 * vibration switches are pairs that share one base, Speaker or Phone, with a different overlay on
 * top, so the base stays put when a switch flips. Open strokes are drawn twice, wide ink first and
 * colour over it, because a stroke cannot carry an outline of its own.
 */
using static VornCannon.Bake.Pictures.Svg;

namespace VornCannon.Bake.Pictures.Icons;

/// <summary>Menu icons: settings gear, retry, shop, and the sound and vibration switches.</summary>
public static class Menu
{
    /// <summary>Writes gear, retry, shop, sound_on/off and vibrate_on/off.</summary>
    public static void Bake(string folder)
    {
        Png.Write(Path.Combine(folder, "gear.png"), 128, 128, Gear());
        Png.Write(Path.Combine(folder, "retry.png"), 128, 128, Retry());
        Png.Write(Path.Combine(folder, "shop.png"), 128, 128, Shop());
        // The speaker comes first so that its overlay lies on top.
        Png.Write(Path.Combine(folder, "sound_on.png"), 128, 128, Speaker() + Waves());
        Png.Write(Path.Combine(folder, "sound_off.png"), 128, 128, Speaker() + Cross(92, 64));
        Png.Write(Path.Combine(folder, "vibrate_on.png"), 128, 128, Phone() + Buzz());
        Png.Write(Path.Combine(folder, "vibrate_off.png"), 128, 128, Phone() + Slash());
    }

    /// <summary>
    /// Traces the rim as one closed polygon of 32 points, four per tooth, 11.25° apart.
    /// </summary>
    private static string Gear()
    {
        var d = new List<string>();
        const int teeth = 8;
        for (var i = 0; i < teeth * 4; i++)
        {
            // Each tooth: rise, flat top, fall, flat root.
            var r = (i % 4) is 1 or 2 ? 54.0 : 42.0;
            // The half step back puts point 0 at -5.625° and the first tooth's flat top between
            // 5.625° and 16.875°. Point 0, at radius 42, comes out as M105.8,59.88, and the
            // closing Z joins the last root to it.
            var a = ((i - 0.5) * 360.0 / (teeth * 4)) * Math.PI / 180;
            d.Add(F($"{(i == 0 ? "M" : "L")}{64 + (r * Math.Cos(a)):0.##},{64 + (r * Math.Sin(a)):0.##}"));
        }
        return string.Concat(
            F($"<defs>{VGrad("g", "#F4F7FB", "#BFCADB")}</defs>"),
            Shape(string.Join(' ', d) + " Z", "url(#g)", Ink.Outline),
            Circle(64, 64, 18, "#5B6B86", Ink.Outline),
            Shape("M36,48 A32,32 0 0 1 56,33", "none", "stroke=\"#FFFFFF\" stroke-width=\"6\" stroke-linecap=\"round\""));
    }

    /// <summary>
    /// The arc runs the long way round clockwise and leaves its gap at the upper right. The
    /// arrowhead comes last to cover the arc's end there. Ink 28 wide under white 16 leaves a 6 px
    /// rim on each side.
    /// </summary>
    private static string Retry() => string.Concat(
        Shape("M98,70 A36,36 0 1 1 86,36", "none", Ink.Under(16)),
        Shape("M98,70 A36,36 0 1 1 86,36", "none", "stroke=\"#FFFFFF\" stroke-width=\"16\" stroke-linecap=\"round\""),
        Shape("M70,18 L108,22 L96,56 Z", "#FFFFFF", Ink.Outline));

    // A little shop front: striped awning over a counter.
    private static string Shop() => string.Concat(
        Rect(22, 54, 84, 58, 8, "#FFF4DC", Ink.Outline),
        Rect(40, 72, 48, 40, 6, "#7FC8FF", Ink.Outline),
        Shape("M18,30 L110,30 L118,58 L10,58 Z", "#FFFFFF", Ink.Outline),
        Shape("M33,30 L48,30 L46,58 L27,58 Z M63,30 L78,30 L82,58 L64,58 Z M93,30 L104,30 L113,58 L100,58 Z", "#FF5A4F"),
        Shape("M18,30 L110,30 L118,58 L10,58 Z", "none", Ink.Outline),
        Shape("M10,58 Q23,72 36,58 Q50,72 64,58 Q78,72 92,58 Q105,72 118,58", "#FF5A4F", Ink.Outline));

    /// <summary>
    /// Ends at x = 62, or 65 with its outline, which leaves the right side free for Waves or Cross.
    /// </summary>
    private static string Speaker() => string.Concat(
        Shape("M18,48 L38,48 L62,26 L62,102 L38,80 L18,80 Z", "#FFFFFF", Ink.Outline),
        Rect(22, 52, 12, 24, 3, "#C9D3E2"));

    /// <summary>
    /// Both arcs sit in one path, so all the ink lies under all the white. The path is written out
    /// twice and both copies must change together.
    /// </summary>
    private static string Waves() => string.Concat(
        Shape("M76,48 Q86,64 76,80 M88,36 Q106,64 88,92", "none", Ink.Under(8)),
        Shape("M76,48 Q86,64 76,80 M88,36 Q106,64 88,92", "none", "stroke=\"#FFFFFF\" stroke-width=\"8\" stroke-linecap=\"round\""));

    /// <summary>
    /// Arms reach 14 px from the centre. At (92, 64) they start at x = 78, and the 22 px ink with
    /// its round cap reaches back to 67, just clear of the speaker's outline.
    /// </summary>
    private static string Cross(double cx, double cy)
    {
        var d = F($"M{cx - 14},{cy - 14} L{cx + 14},{cy + 14} M{cx + 14},{cy - 14} L{cx - 14},{cy + 14}");
        return Shape(d, "none", Ink.Under(10)) + Shape(d, "none", "stroke=\"#FF4D4F\" stroke-width=\"10\" stroke-linecap=\"round\"");
    }

    /// <summary>
    /// Spans x = 40 to 88, or 37 to 91 with its outline, so Buzz has a margin on either side.
    /// </summary>
    private static string Phone() => string.Concat(
        Rect(40, 16, 48, 96, 12, "#FFFFFF", Ink.Outline),
        Rect(48, 28, 32, 64, 4, "#7FC8FF"),
        Circle(64, 101, 4, "#8C98AD"));

    /// <summary>
    /// The two zigzags mirror each other about x = 64, so a change to one side needs its partner:
    /// 28 pairs with 100. Their 18 px ink reaches x = 37 and 91, where it just meets the phone's
    /// outline.
    /// </summary>
    private static string Buzz() => string.Concat(
        Shape("M26,40 L18,52 L28,64 L18,76 L26,88 M102,40 L110,52 L100,64 L110,76 L102,88", "none", Ink.Under(6)),
        Shape("M26,40 L18,52 L28,64 L18,76 L26,88 M102,40 L110,52 L100,64 L110,76 L102,88", "none", "stroke=\"#FFFFFF\" stroke-width=\"6\" stroke-linecap=\"round\" stroke-linejoin=\"round\""));

    /// <summary>
    /// Runs right across the phone, unlike Buzz, which stays beside it.
    /// </summary>
    private static string Slash() => string.Concat(
        Shape("M24,104 L104,24", "none", Ink.Under(12)),
        Shape("M24,104 L104,24", "none", "stroke=\"#FF4D4F\" stroke-width=\"12\" stroke-linecap=\"round\""));
}
