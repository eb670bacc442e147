using VornCannon.Bake.Pictures.Icons;
using static VornCannon.Bake.Pictures.Svg;

namespace VornCannon.Bake.Pictures;

/// <summary>Pieces of the toy world for flat pictures: floating floors, clouds, crates and figures.</summary>
public static class Scenery
{
    /// <summary>The noon horizon; far things fade toward it.</summary>
    public const string Horizon = "#D6F3FF";

    /// <summary>
    /// A thick floating floor centred at (cx, cy) on its top face, <paramref name="w"/> wide: grass top with a bevelled
    /// rim, an earth side and a tapering rock underside; <paramref name="haze"/> (0 to 1) fades it into the distance.
    /// </summary>
    public static string Platform(double cx, double cy, double w, double haze)
    {
        string H(string c) => Colour.Mix(c, Horizon, haze);
        var rx = w / 2;
        var ry = w * 0.17;
        var side = w * 0.12;
        var outline = haze < 0.4 ? F($"stroke=\"{H(Colour.Ink)}\" stroke-width=\"{Math.Max(2, w / 90):0.#}\" stroke-linejoin=\"round\"") : "";
        var under = F($"M{cx - rx},{cy + side} Q{cx - (rx * 0.7)},{cy + side + (w * 0.25)} {cx - (rx * 0.18)},{cy + side + (w * 0.5)} L{cx},{cy + side + (w * 0.62)} L{cx + (rx * 0.22)},{cy + side + (w * 0.46)} Q{cx + (rx * 0.75)},{cy + side + (w * 0.22)} {cx + rx},{cy + side} Z");
        return string.Concat(
            Shape(under, H("#9C6B45"), outline),
            Shape(F($"M{cx - (rx * 0.1)},{cy + side + (w * 0.08)} L{cx + (rx * 0.08)},{cy + side + (w * 0.5)}"), "none", F($"stroke=\"{H("#7A5032")}\" stroke-width=\"{w / 60:0.#}\" stroke-linecap=\"round\"")),
            F($"<path d=\"M{cx - rx},{cy} L{cx - rx},{cy + side} A{rx},{ry} 0 0 0 {cx + rx},{cy + side} L{cx + rx},{cy} Z\" fill=\"{H("#C98A55")}\" {outline}/>"),
            F($"<ellipse cx=\"{cx}\" cy=\"{cy + (side * 0.45)}\" rx=\"{rx}\" ry=\"{ry}\" fill=\"{H("#3FAE3A")}\"/>"),
            F($"<ellipse cx=\"{cx}\" cy=\"{cy}\" rx=\"{rx}\" ry=\"{ry}\" fill=\"{H("#7BDB55")}\" {outline}/>"),
            F($"<ellipse cx=\"{cx}\" cy=\"{cy - (ry * 0.1)}\" rx=\"{rx * 0.86}\" ry=\"{ry * 0.74}\" fill=\"{H("#96E86B")}\"/>"),
            F($"<ellipse cx=\"{cx - (rx * 0.3)}\" cy=\"{cy - (ry * 0.35)}\" rx=\"{rx * 0.35}\" ry=\"{ry * 0.22}\" fill=\"#FFFFFF\" opacity=\"{0.35 * (1 - haze):0.##}\"/>"));
    }

    /// <summary>A soft cumulus of overlapping puffs, <paramref name="s"/> wide, with a shaded base.</summary>
    public static string Cloud(double cx, double cy, double s, double opacity)
    {
        var puffs = new[] { (-0.32, 0.05, 0.2), (-0.1, -0.08, 0.26), (0.16, -0.04, 0.22), (0.34, 0.07, 0.16) };
        var body = string.Concat(puffs.Select(p => Circle(cx + (p.Item1 * s), cy + (p.Item2 * s), p.Item3 * s, "#FFFFFF")));
        return string.Concat(
            F($"<g opacity=\"{opacity:0.##}\" filter=\"url(#soft)\">"),
            F($"<ellipse cx=\"{cx}\" cy=\"{cy + (s * 0.12)}\" rx=\"{s * 0.5}\" ry=\"{s * 0.12}\" fill=\"#C7E3F5\"/>"),
            body,
            F($"<ellipse cx=\"{cx}\" cy=\"{cy + (s * 0.08)}\" rx=\"{s * 0.48}\" ry=\"{s * 0.1}\" fill=\"#FFFFFF\"/>"),
            "</g>");
    }

    /// <summary>A wooden crate standing on (x, y) bottom-centre, <paramref name="s"/> wide.</summary>
    public static string Crate(double x, double y, double s) => string.Concat(
        Rect(x - (s / 2), y - s, s, s, s * 0.08, "#D9954F", Ink.Outline),
        Rect(x - (s * 0.38), y - (s * 0.88), s * 0.76, s * 0.76, s * 0.04, "none", "stroke=\"#A8642D\" stroke-width=\"4\""),
        Shape(F($"M{x - (s * 0.36)},{y - (s * 0.14)} L{x + (s * 0.36)},{y - (s * 0.86)}"), "none", "stroke=\"#A8642D\" stroke-width=\"6\" stroke-linecap=\"round\""));

    /// <summary>A big-headed figure standing on (x, y), <paramref name="h"/> tall, in a warm body colour.</summary>
    public static string Figure(double x, double y, double h, string colour) => string.Concat(
        Rect(x - (h * 0.22), y - (h * 0.55), h * 0.44, h * 0.55, h * 0.2, colour, Ink.Outline),
        Circle(x, y - (h * 0.72), h * 0.28, "#FFE0C2", Ink.Outline),
        Shape(F($"M{x - (h * 0.3)},{y - (h * 0.8)} A{h * 0.3},{h * 0.3} 0 0 1 {x + (h * 0.3)},{y - (h * 0.8)} Z"), colour, Ink.Outline),
        Circle(x - (h * 0.09), y - (h * 0.68), h * 0.04, Colour.Ink),
        Circle(x + (h * 0.09), y - (h * 0.68), h * 0.04, Colour.Ink));
}
