namespace Vorn.Engine;

/// <summary>The rich-text label: always reads &lt;b&gt; and &lt;color&gt; tags.</summary>
public sealed class RichLabel : TextGraphic
{
    /// <inheritdoc />
    protected override bool ReadsTags => true;
}
