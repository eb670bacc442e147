using System.Globalization;

namespace VornCannon.Bake.Pictures;

/// <summary>The few strong colours of the look, and mixing helpers that return "#rrggbb".</summary>
public static class Colour
{
    public const string Green = "#4CD137";
    public const string Amber = "#FFB319";
    public const string Blue = "#2E9BFF";
    public const string Red = "#FF4D4F";
    public const string Grey = "#B4BDCB";
    public const string Panel = "#FFF8EC";
    public const string Ink = "#22304A";
    public const string Gold = "#FFC52E";
    public const string Gem = "#35D0FF";

    /// <summary>Mixes toward black by <paramref name="amount"/> (0 to 1).</summary>
    public static string Shade(string hex, double amount) => Mix(hex, "#000000", amount);

    /// <summary>Mixes toward white by <paramref name="amount"/> (0 to 1).</summary>
    public static string Tint(string hex, double amount) => Mix(hex, "#FFFFFF", amount);

    /// <summary>Linear mix of two "#rrggbb" colours.</summary>
    public static string Mix(string a, string b, double t)
    {
        var (ar, ag, ab) = Parse(a);
        var (br, bg, bb) = Parse(b);
        int Lerp(int x, int y) => (int)Math.Round(x + ((y - x) * t));
        return string.Create(CultureInfo.InvariantCulture, $"#{Lerp(ar, br):X2}{Lerp(ag, bg):X2}{Lerp(ab, bb):X2}");
    }

    private static (int R, int G, int B) Parse(string hex)
    {
        var v = int.Parse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return ((v >> 16) & 0xFF, (v >> 8) & 0xFF, v & 0xFF);
    }
}
