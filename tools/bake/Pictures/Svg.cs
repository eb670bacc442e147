using System.Globalization;

namespace VornCannon.Bake.Pictures;

/// <summary>Small SVG fragments shared by the generators; numbers are written with a period.</summary>
public static class Svg
{
    /// <summary>Formats an interpolated SVG string with invariant numbers.</summary>
    public static string F(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/>.</summary>
    public static string VGrad(string id, string top, string bottom) =>
        F($"<linearGradient id=\"{id}\" x1=\"0\" y1=\"0\" x2=\"0\" y2=\"1\"><stop offset=\"0\" stop-color=\"{top}\"/><stop offset=\"1\" stop-color=\"{bottom}\"/></linearGradient>");

    /// <summary>A radial gradient centred at (cx, cy) in box units, from <paramref name="inner"/> to <paramref name="outer"/>.</summary>
    public static string RGrad(string id, double cx, double cy, double r, string inner, string outer) =>
        F($"<radialGradient id=\"{id}\" cx=\"{cx}\" cy=\"{cy}\" r=\"{r}\"><stop offset=\"0\" stop-color=\"{inner}\"/><stop offset=\"1\" stop-color=\"{outer}\"/></radialGradient>");

    /// <summary>A Gaussian blur filter for soft shadows and glows.</summary>
    public static string Blur(string id, double deviation) =>
        F($"<filter id=\"{id}\" x=\"-50%\" y=\"-50%\" width=\"200%\" height=\"200%\"><feGaussianBlur stdDeviation=\"{deviation}\"/></filter>");

    /// <summary>A rounded rectangle with the given fill and optional attributes.</summary>
    public static string Rect(double x, double y, double w, double h, double r, string fill, string extra = "") =>
        F($"<rect x=\"{x}\" y=\"{y}\" width=\"{w}\" height=\"{h}\" rx=\"{r}\" ry=\"{r}\" fill=\"{fill}\" {extra}/>");

    /// <summary>A circle with the given fill and optional attributes.</summary>
    public static string Circle(double cx, double cy, double r, string fill, string extra = "") =>
        F($"<circle cx=\"{cx}\" cy=\"{cy}\" r=\"{r}\" fill=\"{fill}\" {extra}/>");

    /// <summary>A path with the given fill and optional attributes.</summary>
    public static string Shape(string d, string fill, string extra = "") => $"<path d=\"{d}\" fill=\"{fill}\" {extra}/>";

    /// <summary>Points of a star with <paramref name="points"/> tips as an SVG path.</summary>
    public static string Star(double cx, double cy, double outer, double inner, int points = 5, double turnDeg = -90)
    {
        var parts = new List<string>();
        for (var i = 0; i < points * 2; i++)
        {
            var r = i % 2 == 0 ? outer : inner;
            var a = (turnDeg + (i * 180.0 / points)) * Math.PI / 180;
            parts.Add(F($"{(i == 0 ? "M" : "L")}{cx + (r * Math.Cos(a)):0.##},{cy + (r * Math.Sin(a)):0.##}"));
        }
        return string.Join(' ', parts) + " Z";
    }
}
