using Vorn.Engine;

namespace Vorn;

/// <summary>A plain text label that shows the translation of the key it was authored with.</summary>
public sealed class LanguageComp : LanguageLabel
{
    /// <summary>The no-break space that keeps translated words together.</summary>
    public static readonly string sSpace = "\u00A0";

    /// <summary>The label on the same node.</summary>
    public Label? text;

    /// <summary>The label, looked up on the node on first use and kept.</summary>
    public Label? TextComp() => text ??= Node.GetComponent<Label>();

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
