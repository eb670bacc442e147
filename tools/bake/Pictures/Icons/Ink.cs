namespace VornCannon.Bake.Pictures.Icons;

/// <summary>The dark outline every icon shares, so icons read on sky, panel and button alike.</summary>
public static class Ink
{
    /// <summary>Outline attributes for a 128 px icon.</summary>
    public const string Outline = "stroke=\"#22304A\" stroke-width=\"6\" stroke-linejoin=\"round\" stroke-linecap=\"round\"";

    /// <summary>A thick ink stroke laid under a lighter stroke of the same path.</summary>
    public static string Under(double width) =>
        FormattableString.Invariant($"stroke=\"#22304A\" stroke-width=\"{width + 12}\" stroke-linejoin=\"round\" stroke-linecap=\"round\"");
}
