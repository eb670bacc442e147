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
    [CustomLabel("列表项样本")] public UiRect?[]? lItemNodeSamples;

    /// <summary>Snap after a slow fling.</summary>
    [CustomLabel("磁吸效果")] public bool magnetEffect;

    /// <summary>Snapping starts once the scroll speed is at or below this, in units per second.</summary>
    [CustomMore("磁吸起始速度", nameof(magnetEffect), true)] public float magnetStartSpeed = 32f;

    /// <summary>Snap the nearest item's centre to the viewport's centre instead of a leading edge to its edge.</summary>
    [CustomMore("磁吸到中心", nameof(magnetEffect), true)] public bool bMagnetToCenter;

    /// <summary>Gap between slots.</summary>
    [CustomLabel("间距")] public float iSpacing = 5f;

    /// <summary>Derive the leading and trailing padding from the viewport so the first and last items can centre.</summary>
    [CustomLabel("首尾自动居中")] public bool bAutoPaddingToCenterFirstAndLast;

    /// <summary>Content padding.</summary>
    [CustomLabel("边距")] public Padding padding = new();

    /// <summary>Cap of the data list (5000 at most; 0 or less: no cap).</summary>
    [CustomLabel("最大数据数量(-1不限)")] public int iMaxDataCount = -1;

    /// <summary>Scale effect around a focus line.</summary>
    [CustomLabel("缩放效果")] public ScaleEffect_Config scaleEffect = new();

    /// <summary>Cross-size stretching.</summary>
    [CustomLabel("拉伸模式")] public StretchMode stretchMode = StretchMode.StretchContent;

    /// <inheritdoc />
    public override string ToString() =>
        $"ScrollViewConfig(samples: {lItemNodeSamples?.Length.ToString() ?? "none"}, spacing: {iSpacing}, stretch: {stretchMode})";

    /// <summary>Content padding in whole units.</summary>
    public class Padding
    {
        /// <summary>Left padding.</summary>
        [CustomLabel("左")] public int left;

        /// <summary>Right padding.</summary>
        [CustomLabel("右")] public int right;

        /// <summary>Top padding.</summary>
        [CustomLabel("上")] public int top;

        /// <summary>Bottom padding.</summary>
        [CustomLabel("下")] public int bottom;
    }

    /// <summary>Nodes near the focus line grow up to <see cref="scaleAmount"/>.</summary>
    public class ScaleEffect_Config
    {
        /// <summary>Scale at the focus line; 1 is no effect.</summary>
        [CustomLabel("缩放量")] public float scaleAmount = 1f;

        /// <summary>The focus line's place in the viewport: 0 leading edge, 1 trailing edge.</summary>
        [CustomLabel("缩放起点")] public float scaleStartPos = 0.5f;

        /// <summary>How far a grown node shifts across the axis, as a fraction of its growth.</summary>
        [CustomLabel("交叉偏移")] public float scaleCrossOffset;
    }
}
