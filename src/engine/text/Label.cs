namespace Vorn.Engine;

/// <summary>Plain text. With <see cref="RichText"/> on it reads &lt;b&gt; and &lt;color&gt; tags; off, they show as text.</summary>
public sealed class Label : TextGraphic
{
    private bool _richText = true;

    /// <summary>True to read tags.</summary>
    public bool RichText
    {
        get => _richText;
        set
        {
            if (_richText != value)
            {
                _richText = value;
                Reparse();
            }
        }
    }

    /// <inheritdoc />
    protected override bool ReadsTags => _richText;
}
