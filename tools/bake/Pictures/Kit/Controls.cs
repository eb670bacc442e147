/*
 * Draws the tab and switch pictures as SVG markup and writes them through Png. Tab takes a colour
 * and a raised flag and goes out with a border file for stretching, while the switch tracks and
 * the knob go through Png.Write and get none. Each markup string becomes an SVG document of its
 * own, so ids such as g and s can repeat between pictures.
 */
using static VornCannon.Bake.Pictures.Svg;

namespace VornCannon.Bake.Pictures.Kit;

/// <summary>Tabs and the on/off switch.</summary>
public static class Controls
{
    /// <summary>Writes tab_on/off and switch_on/off/knob.</summary>
    public static void Bake(string folder)
    {
        Tab(Path.Combine(folder, "tab_on.png"), Colour.Amber, raised: true);
        Tab(Path.Combine(folder, "tab_off.png"), "#D8C6A6", raised: false);
        Switch(folder);
    }

    // Tabs sit on a panel's top edge: rounded on top, flat below; the chosen one stands taller and brighter.
    private static void Tab(string path, string colour, bool raised)
    {
        const int w = 160, h = 104;
        // Both tabs use the same canvas and differ only by 12 px at the top, so swapping them
        // leaves the flat bottom edge in place.
        var top = raised ? 4 : 16;
        var edge = Colour.Shade(colour, 0.35);
        // The top corners curve over 32 px and end at x = 36, inside the 44 px side borders, so
        // widening a tab does not distort them.
        var d = F($"M4,{h} L4,{top + 32} Q4,{top} 36,{top} L{w - 36},{top} Q{w - 4},{top} {w - 4},{top + 32} L{w - 4},{h} Z");
        var body = string.Concat(
            F($"<defs>{VGrad("g", Colour.Tint(colour, 0.25), colour)}</defs>"),
            Shape(d, "url(#g)", F($"stroke=\"{edge}\" stroke-width=\"3\"")),
            raised ? Rect(18, top + 8, w - 36, 22, 11, "#FFFFFF", "opacity=\"0.3\"") : "");
        Png.WriteSliced(path, w, h, new Border(44, 24, 44, 56), body);
    }

    private static void Switch(string folder)
    {
        const int w = 152, h = 84;
        foreach (var (name, colour) in new[] { ("on", Colour.Green), ("off", "#AEB7C6") })
        {
            // A radius of half the track's height, 76 / 2 = 38, gives fully round ends. The
            // gradient runs from dark to light, which with the shadow strip makes the track look
            // sunken.
            var body = string.Concat(
                F($"<defs>{VGrad("g", Colour.Shade(colour, 0.18), Colour.Tint(colour, 0.1))}</defs>"),
                Rect(4, 4, w - 8, h - 8, (h - 8) / 2.0, "url(#g)", F($"stroke=\"{Colour.Shade(colour, 0.4)}\" stroke-width=\"3\"")),
                Rect(12, 10, w - 24, 10, 5, "#000000", "opacity=\"0.12\""));
            Png.Write(Path.Combine(folder, $"switch_{name}.png"), w, h, body);
        }
        // Radius 34 plus half the 3 px stroke reaches 75.5 of 80 px, which leaves room for the
        // shadow below.
        Png.Write(Path.Combine(folder, "switch_knob.png"), 80, 80, Knob(40, 34));
    }

    // White knob with a soft drop shadow and a faint ring; the switch's.
    private static string Knob(double c, double r) => string.Concat(
        F($"<defs>{Blur("s", 3)}{VGrad("g", "#FFFFFF", "#E4E9F0")}</defs>"),
        Circle(c, c + 3, r, "#000000", "opacity=\"0.3\" filter=\"url(#s)\""),
        Circle(c, c, r, "url(#g)", "stroke=\"#C3CBD8\" stroke-width=\"3\""),
        Circle(c, c, r * 0.45, "none", "stroke=\"#D5DBE5\" stroke-width=\"3\""));

}
