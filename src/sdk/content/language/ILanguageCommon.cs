namespace Vorn;

/// <summary>Turns language keys into the texts of the current language.</summary>
public interface ILanguageCommon
{
    /// <summary>The framework's key vocabulary.</summary>
    EnumLanguageKeyType EventType { get; }

    /// <summary>Raises the language change notification.</summary>
    void Event();

    /// <summary>The current two-letter code, chosen from the host's answer on first need.</summary>
    string GetCustomLanguage();

    /// <summary>Sets the current code, unchecked, and raises the change notification.</summary>
    void SetCustomLanguage(string? sCustomLanguage);

    /// <summary>The text of a key in the current language, else in "US", else the key itself.</summary>
    string? Get(string? sLanguageKey);

    /// <summary>The text of a key formatted with one argument ("%s" placeholders allowed).</summary>
    string? Get<T1>(string? sLanguageKey, T1 arg1);

    /// <summary>The text of a key formatted with two arguments.</summary>
    string? Get<T1, T2>(string? sLanguageKey, T1 arg1, T2 arg2);

    /// <summary>The text of a key formatted with three arguments.</summary>
    string? Get<T1, T2, T3>(string? sLanguageKey, T1 arg1, T2 arg2, T3 arg3);

    /// <summary>The text of a key formatted with four arguments.</summary>
    string? Get<T1, T2, T3, T4>(string? sLanguageKey, T1 arg1, T2 arg2, T3 arg3, T4 arg4);

    /// <summary>The text of a key formatted with five arguments.</summary>
    string? Get<T1, T2, T3, T4, T5>(string? sLanguageKey, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5);

    /// <summary>The text of a key formatted with six arguments.</summary>
    string? Get<T1, T2, T3, T4, T5, T6>(string? sLanguageKey, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6);

    /// <summary>The text of a key formatted with seven arguments.</summary>
    string? Get<T1, T2, T3, T4, T5, T6, T7>(string? sLanguageKey, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7);
}
