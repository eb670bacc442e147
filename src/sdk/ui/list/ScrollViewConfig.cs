using Vorn.Engine;

namespace Vorn.List;

/// <summary>Settings of a scroll list, shared by reference with the list that uses them.</summary>
public class ScrollViewConfig
{
    /// <summary>How the list stretches across its scrolling axis.</summary>
    public enum StretchMode
    {
        /// <summary>No stretching.</summary>
        None = 0,

        /// <summary>The content takes the largest node's cross size.</summary>
        StretchContent = 1,

        /// <summary>Every visible node takes the viewport's cross size.</summary>
        StretchChildNodes = 2,
    }

    /// <summary>Item templates; only the first is used for item nodes.</summary>
    public UiRect?[]? lItemNodeSamples;

    /// <summary>Snap after a slow fling.</summary>
    public bool magnetEffect;

    /// <summary>Snapping starts once the scroll speed is at or below this, in units per second.</summary>
    public float magnetStartSpeed = 32f;

    /// <summary>Snap the nearest item's centre to the viewport's centre instead of a leading edge to its edge.</summary>
    public bool bMagnetToCenter;

    /// <summary>Gap between slots.</summary>
    public float iSpacing = 5f;

    /// <summary>Derive the leading and trailing padding from the viewport so the first and last items can centre.</summary>
    public bool bAutoPaddingToCenterFirstAndLast;

    /// <summary>Content padding.</summary>
    public Padding padding = new();

    /// <summary>Cap of the data list (5000 at most; 0 or less: no cap).</summary>
    public int iMaxDataCount = -1;

    /// <summary>Scale effect around a focus line.</summary>
    public ScaleEffect_Config scaleEffect = new();

    /// <summary>Cross-size stretching.</summary>
    public StretchMode stretchMode = StretchMode.StretchContent;

    /// <inheritdoc />
    public override string ToString() =>
        $"ScrollViewConfig(samples: {lItemNodeSamples?.Length.ToString() ?? "none"}, spacing: {iSpacing}, stretch: {stretchMode})";

    /// <summary>Content padding in whole units.</summary>
    public class Padding
    {
        /// <summary>Left padding.</summary>
        public int left;

        /// <summary>Right padding.</summary>
        public int right;

        /// <summary>Top padding.</summary>
        public int top;

        /// <summary>Bottom padding.</summary>
        public int bottom;
    }

    /// <summary>Nodes near the focus line grow up to <see cref="scaleAmount"/>.</summary>
    public class ScaleEffect_Config
    {
        /// <summary>Scale at the focus line; 1 is no effect.</summary>
        public float scaleAmount = 1f;

        /// <summary>The focus line's place in the viewport: 0 leading edge, 1 trailing edge.</summary>
        public float scaleStartPos = 0.5f;

        /// <summary>How far a grown node shifts across the axis, as a fraction of its growth.</summary>
        public float scaleCrossOffset;
    }
}
