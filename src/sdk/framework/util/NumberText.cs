using System.Globalization;

namespace Vorn;

/// <summary>
/// The plain text of numbers: 15 significant digits for a double and 7 for a float, "en-US" conventions,
/// fixed decimals rounded half away from zero after the significant-digit cut, and never "-0".
/// </summary>
internal static class NumberText
{
    public static readonly CultureInfo Culture = CultureInfo.GetCultureInfo("en-US");

    private static readonly string[] s_fixedFormats = Enumerable.Range(0, 29).Select(i => "F" + i.ToString(CultureInfo.InvariantCulture)).ToArray();

    /// <summary>The plain text of a double.</summary>
    public static string Plain(double value) => NoNegativeZero(value.ToString("G15", Culture));

    /// <summary>The plain text of a float.</summary>
    public static string Plain(float value) => NoNegativeZero(value.ToString("G7", Culture));

    /// <summary>A double with a format specifier; "F" specifiers first cut to 15 significant digits.</summary>
    public static string Format(double value, string? format) => format switch
    {
        null or "" or "G" or "g" => Plain(value),
        _ when IsFixed(format, out var decimals) => Fixed(value.ToString("G15", Culture), decimals, value),
        _ => NoNegativeZero(value.ToString(format, Culture)),
    };

    /// <summary>A float with a format specifier; "F" specifiers first cut to 7 significant digits.</summary>
    public static string Format(float value, string? format) => format switch
    {
        null or "" or "G" or "g" => Plain(value),
        _ when IsFixed(format, out var decimals) => Fixed(value.ToString("G7", Culture), decimals, value),
        _ => NoNegativeZero(value.ToString(format, Culture)),
    };

    private static bool IsFixed(string format, out int decimals)
    {
        decimals = 2;
        if (format[0] is not ('F' or 'f'))
        {
            return false;
        }
        return format.Length == 1 || (int.TryParse(format.AsSpan(1), NumberStyles.None, Culture, out decimals) && decimals <= 99);
    }

    // The significant-digit text is rounded in decimal, so 2.675 becomes 2.68 as its text suggests.
    private static string Fixed(string significant, int decimals, double value)
    {
        if (double.IsFinite(value) && Math.Abs(value) < 7.9e27 && decimals <= 28
            && decimal.TryParse(significant, NumberStyles.Float, Culture, out var exact))
        {
            var rounded = Math.Round(exact, decimals, MidpointRounding.AwayFromZero);
            return NoNegativeZero(rounded.ToString(s_fixedFormats[decimals], Culture));
        }
        return NoNegativeZero(value.ToString("F" + decimals.ToString(Culture), Culture));
    }

    private static string NoNegativeZero(string text)
    {
        if (text.Length < 2 || text[0] != '-')
        {
            return text;
        }
        foreach (var c in text.AsSpan(1))
        {
            if (c is not ('0' or '.' or ','))
            {
                return text;
            }
        }
        return text[1..];
    }
}
