using System.Globalization;

namespace Vorn.DebugPanel;

/// <summary>A colour in bytes, as console lines are coloured.</summary>
public readonly record struct Color32(byte R, byte G, byte B, byte A)
{
    /// <summary>Eight lower-case hexadecimal digits: red, green, blue, alpha.</summary>
    public string Hex => string.Create(CultureInfo.InvariantCulture, $"{R:x2}{G:x2}{B:x2}{A:x2}");

    /// <summary>The engine colour.</summary>
    public Engine.Color ToColor() => new(R / 255f, G / 255f, B / 255f, A / 255f);
}
