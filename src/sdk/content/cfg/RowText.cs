/*
 * Builds the text that the table rows return from ToString: Of joins the columns in the order
 * given, and Value formats each cell by its runtime type, leaving strings unescaped.
 */
using System.Globalization;

namespace cfg;

/// <summary>The text form of a row: "{ " then each column as name:value followed by ",", then "}".</summary>
internal static class RowText
{
    public static string Of(params (string Name, object? Value)[] columns)
    {
        var text = new System.Text.StringBuilder("{ ");
        for (var i = 0; i < columns.Length; i++)
        {
            if (i > 0)
            {
                text.Append(',');
            }
            text.Append(columns[i].Name).Append(':').Append(Value(columns[i].Value));
        }
        // Adds the last column's comma: id 5 and a null des give "{ id:5,des:,}".
        return text.Append(",}").ToString();
    }

    /// <summary>
    /// The first matching arm wins, so double and float must stay above IFormattable, which they
    /// also implement.
    /// </summary>
    private static string Value(object? value) => value switch
    {
        null => string.Empty,
        string s => s,
        bool b => b ? "True" : "False",
        double d => Vorn.NumberText.Plain(d),
        float f => Vorn.NumberText.Plain(f),
        List<int> list => "[" + string.Join(",", list.Select(v => v.ToString(CultureInfo.InvariantCulture))) + "]",
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };
}
