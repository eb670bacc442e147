using Vorn.Engine;

namespace Vorn.List;

/// <summary>How a recycled list stretches its rows.</summary>
public enum StretchMode
{
    None,
    StretchChildNodes,
}

/// <summary>Settings of a recycled list.</summary>
public class ScrollViewConfig
{
    /// <summary>The row template, hidden and copied for each row object.</summary>
    public UiRect? templeteNode;

    /// <summary>Space between rows.</summary>
    public float spacing = 5f;

    /// <summary>Most rows kept; -1 for no limit.</summary>
    public int iMaxDataCount = -1;

    /// <summary>Rows stretch to the list's cross size.</summary>
    public StretchMode stretchMode = StretchMode.StretchChildNodes;
}
