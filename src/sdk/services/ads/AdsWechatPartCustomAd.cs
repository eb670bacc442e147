using Vorn.Engine;

namespace Vorn;

/// <summary>The layout of a WeChat custom ad.</summary>
public enum CustomAdType : byte
{
    /// <summary>No layout.</summary>
    none = 0,
    /// <summary>One grid cell.</summary>
    one_grid = 1,
    /// <summary>A row of cells.</summary>
    one_row = 2,
    /// <summary>A grid of rows and columns.</summary>
    matrix = 3,
}

/// <summary>The size of a WeChat custom ad.</summary>
public enum CustomAdSize : byte
{
    /// <summary>No size given.</summary>
    none = 0,
    /// <summary>80 % of the full size.</summary>
    size_80 = 1,
    /// <summary>90 % of the full size.</summary>
    size_90 = 2,
    /// <summary>The full size.</summary>
    size_100 = 3,
}

/// <summary>
/// Marks where a WeChat custom ad would sit. It requests no ad; its placeholder image hides itself one frame after
/// every enable (only while the framework is initialised).
/// </summary>
public sealed class AdsWechatPartCustomAd : Behaviour
{
    /// <summary>The ad's layout.</summary>
    [CustomLabel("广告类型")] public CustomAdType type = CustomAdType.one_grid;

    /// <summary>The ad unit.</summary>
    [CustomLabel("广告位")] public string adunit = string.Empty;

    /// <summary>Cells laid out side by side.</summary>
    [CustomMore("横向排列", nameof(type), CustomAdType.one_row)] public bool bHorizontal;

    /// <summary>Cells of a grid.</summary>
    [CustomMore("格子数量", nameof(type), CustomAdType.one_row)] public int iGridCount = 3;

    /// <summary>Rows of a matrix.</summary>
    [CustomLabel("矩阵行数")] public int iMatrixRowCount = 3;

    /// <summary>Seconds between refreshes.</summary>
    [CustomRange(30, 60, "刷新间隔(秒)", null, null)] public int adIntervals = 30;

    /// <summary>The ad's size.</summary>
    [CustomLabel("尺寸")] public CustomAdSize size_type = CustomAdSize.size_100;

    /// <summary>The placeholder image.</summary>
    [NonSerialized]
    [CustomLabel("占位图")] public Image? image_show;

    /// <summary>The marked rectangle.</summary>
    [NonSerialized]
    [CustomLabel("位置区域")] public UiRect? rect;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        image_show = Node.GetComponent<Image>();
        rect = Node.Rect;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (vorn.Manager is { } manager)
        {
            manager.loom.DelayTimeBackCall(HideImage, 0f);
        }
    }

    private void HideImage()
    {
        if (image_show is { IsAlive: true })
        {
            image_show.Enabled = false;
        }
    }
}
