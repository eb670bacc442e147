using System.Globalization;
using System.Text;

namespace Vorn.DebugPanel;

/// <summary>Decodes backslash escapes of stored texts for display only; stored texts are never rewritten.</summary>
public static class EscapeText
{
    /// <summary>
    /// Each backslash sequence becomes one character: the C control letters (a b t n v f r e), \xHH, \uHHHH, one to
    /// three octal digits (modulo 256), \c with a letter, and a backslash before any other symbol gives that symbol.
    /// A sequence outside these rules (another letter, too few digits, a trailing backslash) stays as written.
    /// </summary>
    public static string Unescape(string text)
    {
        if (!text.Contains('\\'))
        {
            return text;
        }
        var result = new StringBuilder(text.Length);
        var i = 0;
        while (i < text.Length)
        {
            var c = text[i];
            if (c != '\\' || i + 1 >= text.Length)
            {
                result.Append(c);
                i++;
                continue;
            }
            i += DecodeOne(text, i + 1, result) + 1;
        }
        return result.ToString();
    }

    /// <summary>Replaces every backslash, "u" or "U" and four hexadecimal digits by the character of that code.</summary>
    public static string DecodeUnicode(string text)
    {
        if (!text.Contains('\\'))
        {
            return text;
        }
        var result = new StringBuilder(text.Length);
        for (var i = 0; i < text.Length; i++)
        {
            if (text[i] == '\\' && i + 1 < text.Length && text[i + 1] is 'u' or 'U' && TryHex(text, i + 2, 4, out var code))
            {
                result.Append((char)code);
                i += 5;
                continue;
            }
            result.Append(text[i]);
        }
        return result.ToString();
    }

    // Decodes the sequence whose first character after the backslash is at `at`; returns how many characters it used.
    private static int DecodeOne(string text, int at, StringBuilder result)
    {
        var c = text[at];
        var control = c switch
        {
            'a' => '\a',
            'b' => '\b',
            't' => '\t',
            'n' => '\n',
            'v' => '\v',
            'f' => '\f',
            'r' => '\r',
            'e' => '\u001b',
            _ => '\0',
        };
        if (control != '\0')
        {
            result.Append(control);
            return 1;
        }
        if (c is 'x' or 'u' && TryHex(text, at + 1, c == 'x' ? 2 : 4, out var code))
        {
            result.Append((char)code);
            return c == 'x' ? 3 : 5;
        }
        if (IsOctal(c))
        {
            var length = 1;
            var value = c - '0';
            while (length < 3 && at + length < text.Length && IsOctal(text[at + length]))
            {
                value = (value * 8) + (text[at + length] - '0');
                length++;
            }
            result.Append((char)(value % 256));
            return length;
        }
        if (c == 'c' && at + 1 < text.Length && char.IsAsciiLetter(text[at + 1]))
        {
            result.Append((char)(text[at + 1] & 0x1f));
            return 2;
        }
        if (!char.IsLetterOrDigit(c) && c != '_')
        {
            result.Append(c);
            return 1;
        }
        result.Append('\\').Append(c);
        return 1;
    }

    private static bool IsOctal(char c) => c is >= '0' and <= '7';

    private static bool TryHex(string text, int start, int digits, out int code)
    {
        code = 0;
        return start + digits <= text.Length
            && int.TryParse(text.AsSpan(start, digits), NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out code);
    }
}
