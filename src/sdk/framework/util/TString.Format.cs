using System.Text;

namespace Vorn;

/// <summary>Text helpers: formatting with "%s" placeholders, value conversion, XML, sizes and compression.</summary>
public static partial class TString
{
    private const int BuilderCapacity = 1024;

    // The calling thread's builder; a nested call (an argument whose text is itself formatted here)
    // takes the next builder of the thread's stack instead of clearing the one in use.
    [ThreadStatic]
    private static StringBuilder? s_CachedStringBuilder;

    [ThreadStatic]
    private static StringBuilder[]? s_nestedBuilders;

    [ThreadStatic]
    private static int s_depth;

    /// <summary>Creates the calling thread's builder if it has none yet.</summary>
    public static void CheckCachedStringBuilder() => s_CachedStringBuilder ??= new StringBuilder(BuilderCapacity);

    /// <summary>Formats with one argument.</summary>
    public static string format<T1>(string? format, T1 arg1) => FormatCore(format, [arg1]);

    /// <summary>Formats with two arguments.</summary>
    public static string format<T1, T2>(string? format, T1 arg1, T2 arg2) => FormatCore(format, [arg1, arg2]);

    /// <summary>Formats with three arguments.</summary>
    public static string format<T1, T2, T3>(string? format, T1 arg1, T2 arg2, T3 arg3) =>
        FormatCore(format, [arg1, arg2, arg3]);

    /// <summary>Formats with four arguments.</summary>
    public static string format<T1, T2, T3, T4>(string? format, T1 arg1, T2 arg2, T3 arg3, T4 arg4) =>
        FormatCore(format, [arg1, arg2, arg3, arg4]);

    /// <summary>Formats with five arguments.</summary>
    public static string format<T1, T2, T3, T4, T5>(string? format, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5) =>
        FormatCore(format, [arg1, arg2, arg3, arg4, arg5]);

    /// <summary>Formats with six arguments.</summary>
    public static string format<T1, T2, T3, T4, T5, T6>(string? format, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6) =>
        FormatCore(format, [arg1, arg2, arg3, arg4, arg5, arg6]);

    /// <summary>Formats with seven arguments.</summary>
    public static string format<T1, T2, T3, T4, T5, T6, T7>(string? format, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7) =>
        FormatCore(format, [arg1, arg2, arg3, arg4, arg5, arg6, arg7]);

    /// <summary>Formats with an argument array.</summary>
    public static string format(string? format, params object?[]? args)
    {
        if (format is null)
        {
            throw new ArgumentException("format is null");
        }
        if (args is null)
        {
            throw new ArgumentException("args is null");
        }
        return FormatCore(format, args);
    }

    /// <summary>Numbers each "%s" in order: "{0}", "{1}", and so on.</summary>
    public static string ConvertFormat(string sLanguage)
    {
        var at = sLanguage.IndexOf("%s", StringComparison.Ordinal);
        if (at < 0)
        {
            return sLanguage;
        }
        // One pass from the left equals searching again from the start: "{n}" never forms a new "%s".
        var builder = new StringBuilder(sLanguage.Length + 8);
        var from = 0;
        var counter = 0;
        while (at >= 0)
        {
            builder.Append(sLanguage, from, at - from).Append('{').Append(counter++).Append('}');
            from = at + 2;
            at = sLanguage.IndexOf("%s", from, StringComparison.Ordinal);
        }
        return builder.Append(sLanguage, from, sLanguage.Length - from).ToString();
    }

    private static string FormatCore(string? format, ReadOnlySpan<object?> args)
    {
        if (format is null)
        {
            throw new ArgumentException("format is null");
        }
        var builder = TakeBuilder();
        try
        {
            builder.Clear();
            builder.AppendFormat(NumberFormatter.Instance, ConvertFormat(format), args);
            return builder.ToString();
        }
        finally
        {
            s_depth--;
        }
    }

    private static StringBuilder TakeBuilder()
    {
        var depth = s_depth++;
        if (depth == 0)
        {
            CheckCachedStringBuilder();
            return s_CachedStringBuilder!;
        }
        var nested = s_nestedBuilders ??= new StringBuilder[4];
        if (depth > nested.Length)
        {
            Array.Resize(ref s_nestedBuilders, depth * 2);
            nested = s_nestedBuilders;
        }
        return nested[depth - 1] ??= new StringBuilder(BuilderCapacity);
    }
}
