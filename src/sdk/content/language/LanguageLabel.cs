namespace Vorn;

/// <summary>
/// Binds a label to the language key authored as its text: shows the translation, with spaces as no-break spaces,
/// and follows every language switch. Its framework hooks replace the base's, so no name binding runs for it.
/// </summary>
public abstract class LanguageLabel : BaseNode
{
    /// <summary>The key, the label's authored text.</summary>
    public string? sKeyString;

    private LanguageCommon? _languageCommon;

    /// <summary>The label's current text, or null without a label.</summary>
    protected abstract string? LabelText { get; set; }

    /// <summary>Sets the label's text to the translation of its current text (no space replacement).</summary>
    public void Refresh()
    {
        if (LabelText is { } current)
        {
            LabelText = Language.Get(current);
        }
    }

    private LanguageCommon Language => _languageCommon ??= ModuleEntry.GetModuleInternal<LanguageCommon>();

    /// <inheritdoc />
    protected override void vorn_OnCreate()
    {
        _languageCommon = ModuleEntry.GetModuleInternal<LanguageCommon>();
        sKeyString = LabelText;
        OnLocalize();
        LanguageCommon.OnLocalizeChange += OnLocalize;
    }

    /// <inheritdoc />
    protected override void vorn_OnRemoved() => LanguageCommon.OnLocalizeChange -= OnLocalize;

    private void OnLocalize()
    {
        if (LabelText is not null)
        {
            LabelText = Language.Get(sKeyString)?.Replace(" ", LanguageComp.sSpace, StringComparison.Ordinal);
        }
    }
}
