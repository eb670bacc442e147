using Vorn.Engine;

namespace Vorn;

/// <summary>A rich-text label that shows the translation of the key it was authored with.</summary>
public sealed class LanguageComRich : LanguageLabel
{
    /// <summary>The rich-text label on the same node.</summary>
    public RichLabel? text;

    /// <summary>The label, looked up on the node on first use and kept.</summary>
    public RichLabel? TextComp() => text ??= Node.GetComponent<RichLabel>();

    /// <inheritdoc />
    protected override string? LabelText
    {
        get => TextComp()?.Text;
        set
        {
            if (TextComp() is { } label)
            {
                label.Text = value ?? string.Empty;
            }
        }
    }
}
