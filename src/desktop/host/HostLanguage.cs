using System.Globalization;

namespace VornCannon.Desktop.Host;

/// <summary>The language code the host reports: from a locale name or a code given on the command line.</summary>
internal static class HostLanguage
{
    private static readonly string[] s_codes = ["CN", "TW", "US", "KR", "JP", "IT", "FR", "DE", "ES", "TR", "BR", "VN"];

    private static readonly Dictionary<string, string> s_byLanguage = new(StringComparer.Ordinal)
    {
        ["en"] = "US",
        ["ko"] = "KR",
        ["ja"] = "JP",
        ["it"] = "IT",
        ["fr"] = "FR",
        ["de"] = "DE",
        ["es"] = "ES",
        ["tr"] = "TR",
        ["pt"] = "BR",
        ["vi"] = "VN",
    };

    /// <summary>A code given as one of the game's codes (any case) stands; anything else is read as a locale name.</summary>
    public static string FromOption(string option)
    {
        var upper = option.Trim().ToUpperInvariant();
        return Array.IndexOf(s_codes, upper) >= 0 ? upper : FromLocale(option);
    }

    /// <summary>
    /// The code of a locale name such as "pt-PT" or "zh_TW.UTF-8": traditional Chinese (zh-Hant, zh-TW, zh-HK) gives
    /// TW, other Chinese CN, Portuguese BR; an unknown language gives US.
    /// </summary>
    public static string FromLocale(string? locale)
    {
        var parts = (locale ?? string.Empty).Split('.', '@')[0].Replace('_', '-').ToLowerInvariant().Split('-');
        var language = parts[0];
        if (language == "zh")
        {
            return parts.Skip(1).Any(p => p is "hant" or "tw" or "hk") ? "TW" : "CN";
        }
        return s_byLanguage.GetValueOrDefault(language, "US");
    }

    /// <summary>The system's locale name, read before the framework sets its own culture.</summary>
    public static string SystemLocale()
    {
        var name = CultureInfo.CurrentUICulture.Name;
        return name.Length > 0 ? name : Environment.GetEnvironmentVariable("LANG") ?? string.Empty;
    }
}
