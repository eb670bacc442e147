using Vorn.Engine;

namespace Vorn.List;

/// <summary>Settings of a scroll list, shared by reference with the list.</summary>
public class ScrollViewConfig
{
    /// <summary>How the list fits the rows and the content across its axis.</summary>
    public enum StretchMode
    {
        /// <summary>Nothing is stretched.</summary>
        None = 0,

        /// <summary>The content takes the widest row's size.</summary>
        StretchContent = 1,

        /// <summary>The rows take the viewport's size.</summary>
        StretchChildNodes = 2,
    }

    /// <summary>The row templates; the first serves every row.</summary>
    public UiRect[]? lItemNodeSamples;

    /// <summary>Gap between rows.</summary>
    public float iSpacing = 5;

    /// <summary>Content padding.</summary>
    public RectOffset padding = new();

    /// <summary>The cap of the row count; -1: none.</summary>
    public int iMaxDataCount = -1;

    /// <summary>Cross-size stretching.</summary>
    public StretchMode stretchMode = StretchMode.StretchContent;
}
