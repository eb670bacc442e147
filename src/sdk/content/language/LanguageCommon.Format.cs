/*
 * Gives language texts their arguments: the generic Get overloads, for one to seven arguments,
 * pass key and values to Format. Format fetches the translated text through the one-argument Get,
 * which may choose the current language on first need, and hands it to TString.format. Nothing is
 * kept here between calls.
 */
namespace Vorn;

public sealed partial class LanguageCommon
{
    /// <inheritdoc />
    public string? Get<T1>(string? sLanguageKey, T1 arg1) => Format(sLanguageKey, arg1);

    /// <inheritdoc />
    public string? Get<T1, T2>(string? sLanguageKey, T1 arg1, T2 arg2) => Format(sLanguageKey, arg1, arg2);

    /// <inheritdoc />
    public string? Get<T1, T2, T3>(string? sLanguageKey, T1 arg1, T2 arg2, T3 arg3) => Format(sLanguageKey, arg1, arg2, arg3);

    /// <inheritdoc />
    public string? Get<T1, T2, T3, T4>(string? sLanguageKey, T1 arg1, T2 arg2, T3 arg3, T4 arg4) => Format(sLanguageKey, arg1, arg2, arg3, arg4);

    /// <inheritdoc />
    public string? Get<T1, T2, T3, T4, T5>(string? sLanguageKey, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5) =>
        Format(sLanguageKey, arg1, arg2, arg3, arg4, arg5);

    /// <inheritdoc />
    public string? Get<T1, T2, T3, T4, T5, T6>(string? sLanguageKey, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6) =>
        Format(sLanguageKey, arg1, arg2, arg3, arg4, arg5, arg6);

    /// <inheritdoc />
    public string? Get<T1, T2, T3, T4, T5, T6, T7>(string? sLanguageKey, T1 arg1, T2 arg2, T3 arg3, T4 arg4, T5 arg5, T6 arg6, T7 arg7) =>
        Format(sLanguageKey, arg1, arg2, arg3, arg4, arg5, arg6, arg7);

    /// <summary>The key's text formatted with the arguments; a text whose placeholders are broken is logged and shown as it is.</summary>
    private string? Format(string? sLanguageKey, params object?[] args)
    {
        var text = Get(sLanguageKey);
        // Get yields null only for a null key; a key without a text comes back as itself and is
        // formatted like one.
        if (text is null)
        {
            return null;
        }
        // Only FormatException is caught, so a bad table row shows its raw placeholders instead of
        // failing the caller.
        try
        {
            return TString.format(text, args);
        }
        catch (FormatException exception)
        {
            vorn.log.Error($"VornLanguage Get sKey {sLanguageKey}: the text \"{text}\" can't be formatted ({exception.Message}).");
            return text;
        }
    }
}
