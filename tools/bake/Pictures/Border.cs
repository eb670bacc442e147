using System.Globalization;

namespace VornCannon.Bake.Pictures;

/// <summary>Nine-slice border in pixels, in the order the UI loader reads: left, bottom, right, top.</summary>
public readonly record struct Border(int Left, int Bottom, int Right, int Top)
{
    /// <summary>The same width on all four sides.</summary>
    public static Border All(int size) => new(size, size, size, size);

    /// <summary>The sidecar text: {"border":[l,b,r,t]}.</summary>
    public string ToJson() => string.Create(CultureInfo.InvariantCulture, $"{{\"border\":[{Left},{Bottom},{Right},{Top}]}}");
}
