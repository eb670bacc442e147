using System.Text;

namespace Vorn;

/// <summary>Numeric helpers: money text, counting interpolation, weighted picks, float comparison and hit tests.</summary>
public static partial class TMath
{
    // "K", "M", "B", "T", "q", then "a".."z" and "A".."Z"; from index 5 on each letter is written twice.
    private static readonly string[] s_units = BuildUnits();

    private static readonly double[] s_powersOfTen = Enumerable.Range(0, 16).Select(n => Math.Pow(10, n)).ToArray();

    /// <summary>The money text of an amount, with unit letters or with thousands separators as the settings choose.</summary>
    public static string FormatCurrency(double iMoney, bool bDecimalPoint = true, int count = 0) =>
        SDKConfig.instance.bIsFormatHugeGold ? FormatCurrencyHuge(iMoney, bDecimalPoint, count) : FormatCurrencyThousandBit(iMoney);

    /// <summary>An amount from 10,000 up as a number and a unit letter, such as 12.34K; smaller amounts in full.</summary>
    public static string FormatCurrencyHuge(double iMoney, bool bDecimalPoint = true, int count = 0)
    {
        if (iMoney < 10000)
        {
            return bDecimalPoint ? NumberText.Plain(iMoney) : NumberText.Plain(RoundEven(iMoney, count));
        }
        // Beyond the last letter (and for amounts that are no number) the largest unit serves.
        var index = Math.Clamp((int)Math.Floor(Math.Log10(iMoney / 1000)) / 3, 0, s_units.Length - 1);
        var shown = iMoney / Math.Pow(1000, index + 1);
        var unit = s_units[index];
        if (!bDecimalPoint)
        {
            return NumberText.Plain(RoundEven(shown, count)) + unit;
        }
        var text = NumberText.Plain(RoundEven(shown, 2));
        var dot = text.IndexOf('.', StringComparison.Ordinal);
        if (dot < 0)
        {
            return text + ".00" + unit;
        }
        return dot == text.Length - 2 ? text + "0" + unit : text + unit;
    }

    /// <summary>The plain text of an amount with "," between groups of three characters from the right.</summary>
    public static string FormatCurrencyThousandBit(double iMoney)
    {
        var text = NumberText.Plain(iMoney);
        if (text.Length < 4)
        {
            return text;
        }
        var builder = new StringBuilder(text.Length + (text.Length / 3));
        var head = text.Length % 3;
        if (head == 0)
        {
            head = 3;
        }
        builder.Append(text, 0, head);
        for (var i = head; i < text.Length; i += 3)
        {
            builder.Append(',').Append(text, i, 3);
        }
        return builder.ToString();
    }

    /// <summary>Start plus (end − start) × time rounded to a whole number, halves away from zero.</summary>
    public static double Lerp(double start, double end, float time)
    {
        var step = NumberText.Format((end - start) * time, "F0");
        return double.Parse(step, NumberText.Culture) + start;
    }

    // Rounds to n decimals, halves to even; magnitudes of 10^16 and more are kept as they are.
    private static double RoundEven(double value, int decimals)
    {
        if (decimals is < 0 or > 15)
        {
            throw new ArgumentOutOfRangeException(nameof(decimals), decimals, "Decimals must lie between 0 and 15.");
        }
        if (Math.Abs(value) >= 1e16)
        {
            return value;
        }
        var scale = s_powersOfTen[decimals];
        return Math.Round(value * scale, MidpointRounding.ToEven) / scale;
    }

    private static string[] BuildUnits()
    {
        var units = new List<string> { "K", "M", "B", "T", "q" };
        for (var c = 'a'; c <= 'z'; c++)
        {
            units.Add(new string(c, 2));
        }
        for (var c = 'A'; c <= 'Z'; c++)
        {
            units.Add(new string(c, 2));
        }
        return [.. units];
    }
}
