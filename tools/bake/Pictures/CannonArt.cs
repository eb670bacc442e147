using VornCannon.Bake.Pictures.Icons;
using static VornCannon.Bake.Pictures.Svg;

namespace VornCannon.Bake.Pictures;

/// <summary>The cannon seen from behind and a little above: two spoked wheels, a carriage and a ringed barrel.</summary>
public static class CannonArt
{
    /// <summary>
    /// The cannon drawn in a 200 × 200 box (barrel muzzle near the top, wheels on the bottom edge), moved to (x, y)
    /// and scaled; with <paramref name="flat"/> every part takes that one colour, for locked silhouettes.
    /// </summary>
    public static string Draw(double x, double y, double scale, string? flat = null)
    {
        string P(string colour) => flat ?? colour;
        var outline = flat is null ? Ink.Outline : "stroke=\"#FFFFFF\" stroke-opacity=\"0.0\"";
        var defs = flat is null
            ? F($"<defs>{VGrad("barrel", "#5E7396", "#2C3A57")}{VGrad("wood", "#D8924E", "#9C5A28")}{RGrad("hole", 0.5, 0.5, 0.5, "#05070C", "#1A2233")}</defs>")
            : "";
        return string.Concat(
            defs,
            F($"<g transform=\"translate({x},{y}) scale({scale})\">"),
            Wheel(38, 150, P("#C27A3C"), P("#7A4420"), outline),
            Wheel(162, 150, P("#C27A3C"), P("#7A4420"), outline),
            Shape("M56,118 L144,118 L154,176 L46,176 Z", P("url(#wood)"), outline),
            Shape("M62,128 L138,128", "none", flat is null ? "stroke=\"#FFFFFF\" stroke-opacity=\"0.35\" stroke-width=\"5\" stroke-linecap=\"round\"" : "stroke-opacity=\"0\""),
            Shape("M66,140 C66,70 80,40 84,22 L116,22 C120,40 134,70 134,140 Z", P("url(#barrel)"), outline),
            F($"<ellipse cx=\"100\" cy=\"96\" rx=\"31\" ry=\"8\" fill=\"{P("#8FA3C4")}\" {outline}/>"),
            F($"<ellipse cx=\"100\" cy=\"56\" rx=\"23\" ry=\"6\" fill=\"{P("#8FA3C4")}\" {outline}/>"),
            F($"<ellipse cx=\"100\" cy=\"22\" rx=\"22\" ry=\"10\" fill=\"{P("#8FA3C4")}\" {outline}/>"),
            F($"<ellipse cx=\"100\" cy=\"21\" rx=\"13\" ry=\"5.5\" fill=\"{P("url(#hole)")}\"/>"),
            Circle(100, 148, 24, P("#44557A"), outline),
            Circle(100, 148, 11, P("#8FA3C4"), outline),
            flat is null ? Shape("M78,120 C76,90 84,60 90,40", "none", "stroke=\"#FFFFFF\" stroke-opacity=\"0.4\" stroke-width=\"6\" stroke-linecap=\"round\"") : "",
            "</g>");
    }

    private static string Wheel(double cx, double cy, string rim, string hub, string outline)
    {
        var spokes = F($"M{cx},{cy - 26} L{cx},{cy + 26} M{cx - 26},{cy} L{cx + 26},{cy} M{cx - 18},{cy - 18} L{cx + 18},{cy + 18} M{cx + 18},{cy - 18} L{cx - 18},{cy + 18}");
        return string.Concat(
            F($"<ellipse cx=\"{cx}\" cy=\"{cy}\" rx=\"30\" ry=\"34\" fill=\"{rim}\" {outline}/>"),
            F($"<ellipse cx=\"{cx}\" cy=\"{cy}\" rx=\"20\" ry=\"24\" fill=\"{hub}\"/>"),
            Shape(spokes, "none", F($"stroke=\"{rim}\" stroke-width=\"6\"")),
            Circle(cx, cy, 7, rim, outline));
    }
}
