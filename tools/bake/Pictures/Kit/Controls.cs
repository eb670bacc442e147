using static VornCannon.Bake.Pictures.Svg;

namespace VornCannon.Bake.Pictures.Kit;

/// <summary>Tabs, the on/off switch, slider, input box and scroll bar.</summary>
public static class Controls
{
    /// <summary>Writes tab_on/off, switch_on/off/knob, slider_track/fill/knob, input_box and scroll_track/handle.</summary>
    public static void Bake(string folder)
    {
        Tab(Path.Combine(folder, "tab_on.png"), Colour.Amber, raised: true);
        Tab(Path.Combine(folder, "tab_off.png"), "#D8C6A6", raised: false);
        Switch(folder);
        Slider(folder);
        Input(folder);
        Scroll(folder);
    }

    // Tabs sit on a panel's top edge: rounded on top, flat below; the chosen one stands taller and brighter.
    private static void Tab(string path, string colour, bool raised)
    {
        const int w = 160, h = 104;
        var top = raised ? 4 : 16;
        var edge = Colour.Shade(colour, 0.35);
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
            var body = string.Concat(
                F($"<defs>{VGrad("g", Colour.Shade(colour, 0.18), Colour.Tint(colour, 0.1))}</defs>"),
                Rect(4, 4, w - 8, h - 8, (h - 8) / 2.0, "url(#g)", F($"stroke=\"{Colour.Shade(colour, 0.4)}\" stroke-width=\"3\"")),
                Rect(12, 10, w - 24, 10, 5, "#000000", "opacity=\"0.12\""));
            Png.Write(Path.Combine(folder, $"switch_{name}.png"), w, h, body);
        }
        Png.Write(Path.Combine(folder, "switch_knob.png"), 80, 80, Knob(40, 34));
    }

    // White knob with a soft drop shadow and a faint ring; shared by the switch and the slider.
    private static string Knob(double c, double r) => string.Concat(
        F($"<defs>{Blur("s", 3)}{VGrad("g", "#FFFFFF", "#E4E9F0")}</defs>"),
        Circle(c, c + 3, r, "#000000", "opacity=\"0.3\" filter=\"url(#s)\""),
        Circle(c, c, r, "url(#g)", "stroke=\"#C3CBD8\" stroke-width=\"3\""),
        Circle(c, c, r * 0.45, "none", "stroke=\"#D5DBE5\" stroke-width=\"3\""));

    private static void Slider(string folder)
    {
        var track = string.Concat(
            Rect(2, 2, 60, 36, 18, Colour.Shade("#8A7A62", 0.1), "opacity=\"0.85\""),
            Rect(5, 4, 54, 8, 4, "#000000", "opacity=\"0.18\""));
        Png.WriteSliced(Path.Combine(folder, "slider_track.png"), 64, 40, new Border(22, 20, 22, 20), track);
        var fill = string.Concat(
            F($"<defs>{VGrad("g", Colour.Tint(Colour.Green, 0.3), Colour.Shade(Colour.Green, 0.1))}</defs>"),
            Rect(2, 2, 60, 36, 18, "url(#g)", F($"stroke=\"{Colour.Shade(Colour.Green, 0.35)}\" stroke-width=\"3\"")),
            Rect(12, 7, 40, 8, 4, "#FFFFFF", "opacity=\"0.45\""));
        Png.WriteSliced(Path.Combine(folder, "slider_fill.png"), 64, 40, new Border(22, 20, 22, 20), fill);
        Png.Write(Path.Combine(folder, "slider_knob.png"), 72, 72, Knob(36, 30));
    }

    private static void Input(string folder)
    {
        var body = string.Concat(
            F($"<defs><clipPath id=\"c\">{Rect(3, 3, 90, 82, 22, "#000")}</clipPath>{Blur("s", 3)}</defs>"),
            Rect(3, 3, 90, 82, 22, "#FFFFFF"),
            F($"<g clip-path=\"url(#c)\">{Rect(-6, -12, 108, 22, 8, "#7D8DA8", "opacity=\"0.5\" filter=\"url(#s)\"")}</g>"),
            Rect(3, 3, 90, 82, 22, "none", "stroke=\"#9AA7BC\" stroke-width=\"4\""));
        Png.WriteSliced(Path.Combine(folder, "input_box.png"), 96, 88, new Border(30, 30, 30, 30), body);
    }

    private static void Scroll(string folder)
    {
        Png.WriteSliced(Path.Combine(folder, "scroll_track.png"), 24, 64, new Border(12, 12, 12, 12),
            Rect(2, 2, 20, 60, 10, Colour.Ink, "opacity=\"0.18\""));
        Png.WriteSliced(Path.Combine(folder, "scroll_handle.png"), 24, 64, new Border(12, 12, 12, 12),
            Rect(3, 3, 18, 58, 9, "#9A8668", "stroke=\"#FFFFFF\" stroke-opacity=\"0.6\" stroke-width=\"2\""));
    }
}
