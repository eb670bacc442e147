using static VornCannon.Bake.Pictures.Svg;

namespace VornCannon.Bake.Pictures.Icons;

/// <summary>Gold coin, diamond, and the gold pile used as an inventory and wheel prize.</summary>
public static class Money
{
    /// <summary>Writes coin, diamond and gold_pile.</summary>
    public static void Bake(string folder)
    {
        Png.Write(Path.Combine(folder, "coin.png"), 128, 128, Coin(64, 64, 1));
        Png.Write(Path.Combine(folder, "diamond.png"), 128, 128, Gem(64, 66, 1));
        Png.Write(Path.Combine(folder, "gold_pile.png"), 160, 160, GoldPile());
    }

    /// <summary>A face-on coin with an embossed star, centred at (cx, cy), 104 px across at scale 1.</summary>
    public static string Coin(double cx, double cy, double scale) => string.Concat(
        F($"<defs>{VGrad("cg", "#FFE680", "#F5A800")}{VGrad("cr", "#FFB300", "#C46A00")}</defs>"),
        F($"<g transform=\"translate({cx},{cy}) scale({scale})\">"),
        Circle(0, 4, 52, "#B25F00", Ink.Outline),
        Circle(0, 0, 52, "url(#cr)", Ink.Outline),
        Circle(0, 0, 40, "url(#cg)", "stroke=\"#D98A00\" stroke-width=\"4\""),
        Shape(Star(0, 2, 24, 11), "#F0A000", "stroke=\"#C77800\" stroke-width=\"3\" stroke-linejoin=\"round\""),
        Shape(Star(0, 0, 24, 11), "#FFD84A"),
        Shape("M-34,-18 A40,40 0 0 1 -8,-39", "none", "stroke=\"#FFFFFF\" stroke-width=\"7\" stroke-linecap=\"round\" opacity=\"0.8\""),
        "</g>");

    /// <summary>A cut gem with a light table and darker pavilion facets, about 100 px wide at scale 1.</summary>
    public static string Gem(double cx, double cy, double scale) => string.Concat(
        F($"<g transform=\"translate({cx},{cy}) scale({scale})\">"),
        Shape("M-26,-38 L26,-38 L50,-14 L0,44 L-50,-14 Z", "#1AA6E6", Ink.Outline),
        Shape("M-26,-38 L26,-38 L16,-14 L-16,-14 Z", "#9BF0FF"),
        Shape("M-26,-38 L-16,-14 L-50,-14 Z", "#5FDDFF"),
        Shape("M26,-38 L50,-14 L16,-14 Z", "#36C4F5"),
        Shape("M-50,-14 L-16,-14 L0,44 Z", "#3CC8FA"),
        Shape("M-16,-14 L16,-14 L0,44 Z", "#7FE6FF"),
        Shape("M16,-14 L50,-14 L0,44 Z", "#1492D6"),
        Shape("M-26,-38 L26,-38 L50,-14 L0,44 L-50,-14 Z", "none", Ink.Outline),
        Shape("M-18,-31 L4,-31", "none", "stroke=\"#FFFFFF\" stroke-width=\"5\" stroke-linecap=\"round\""),
        "</g>");

    // Coins seen from above at a slant, stacked in three columns with two loose coins in front.
    private static string GoldPile()
    {
        var parts = new List<string> { F($"<defs>{VGrad("cg", "#FFE680", "#F5A800")}</defs>") };
        (double X, double Y, int Count)[] stacks = [(52, 118, 5), (108, 122, 3), (80, 134, 2)];
        foreach (var (x, y, count) in stacks)
        {
            for (var i = 0; i < count; i++)
            {
                parts.Add(FlatCoin(x, y - (i * 13)));
            }
        }
        parts.Add(Coin(112, 62, 0.42));
        parts.Add(Coin(46, 44, 0.36));
        return string.Concat(parts);
    }

    private static string FlatCoin(double x, double y) => string.Concat(
        F($"<ellipse cx=\"{x}\" cy=\"{y + 6}\" rx=\"30\" ry=\"12\" fill=\"#E08A00\" stroke=\"#22304A\" stroke-width=\"4\"/>"),
        F($"<rect x=\"{x - 28}\" y=\"{y}\" width=\"56\" height=\"6\" fill=\"#E08A00\"/>"),
        F($"<ellipse cx=\"{x}\" cy=\"{y}\" rx=\"30\" ry=\"12\" fill=\"url(#cg)\" stroke=\"#22304A\" stroke-width=\"4\"/>"),
        F($"<ellipse cx=\"{x}\" cy=\"{y}\" rx=\"20\" ry=\"7\" fill=\"none\" stroke=\"#D98A00\" stroke-width=\"3\"/>"));
}
