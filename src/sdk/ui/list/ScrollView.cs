using System.Numerics;
using Vorn.Engine;

namespace Vorn.List;

/// <summary>
/// A data-driven list over an engine scroll view: one slot per item of <see cref="dataList"/>, filled with nodes
/// cloned from a template and kept in per-template pools, redrawn when the data reports a change. Slots lie in the
/// content's space from its top-left corner, x to the right and y up, so a vertical list's slots have y ≤ 0.
/// </summary>
public partial class ScrollView : BaseNode
{
    /// <summary>The view's own rectangle.</summary>
    [NonSerialized]
    public UiRect? rect;

    /// <summary>The engine scroll view on the same object.</summary>
    [NonSerialized]
    public ScrollPane? scrollRect;

    /// <summary>The scroll view's viewport.</summary>
    [NonSerialized]
    public UiRect? viewportRect;

    /// <summary>The scroll view's content.</summary>
    [NonSerialized]
    public UiRect? contentRect;

    /// <summary>Settings, shared with whoever made them.</summary>
    [NonSerialized]
    public ScrollViewConfig? config;

    /// <summary>True when the list scrolls vertically (the scroll view's vertical flag at creation).</summary>
    [NonSerialized]
    public bool bVertical;

    /// <summary>Locked at the list's end.</summary>
    [NonSerialized]
    public bool bLockScroll;

    /// <summary>The add-ons, in component order.</summary>
    [NonSerialized]
    public List<ScrollBase> lExpandComps = [];

    /// <summary>An animated scroll to <see cref="targetpos"/> is running.</summary>
    [NonSerialized]
    public bool bDoingScrollTo;

    /// <summary>Nodes made by the full (not virtualised) redraw, in item order.</summary>
    [NonSerialized]
    public List<Node> lScrollItemNodeList = [];

    /// <summary>Nodes of the visible items, in item order.</summary>
    [NonSerialized]
    public List<Node> lVisiableItemNodes = [];

    /// <summary>The items.</summary>
    [NonSerialized]
    public ScrollDataList<cfg.DataBase> dataList = new(-1);

    /// <summary>Normalized scroll position at the last update.</summary>
    [NonSerialized]
    public Vector2 fScrollValueCached;

    /// <summary>One slot per shown item, in order.</summary>
    [NonSerialized]
    public List<RectF> lNodeItemPos = [];

    /// <summary>Run whenever a node gets a new item.</summary>
    [NonSerialized]
    public Action<ScrollViewNodeBase, cfg.DataBase>? UpdateNodeDataAndIndexCallBack;

    /// <summary>The slot size of an item (and its index) that needs another than its template's; none for the template's.</summary>
    [NonSerialized]
    public Func<cfg.DataBase, int, Vector2?>? ItemSizeCallBack;

    /// <summary>Node pools by template name.</summary>
    [NonSerialized]
    public Dictionary<string, ScrollNodePool>? dItemNodePools;

    /// <summary>Each template's rectangle by template name.</summary>
    [NonSerialized]
    public Dictionary<string, UiRect>? dNodeRectInfo;

    /// <summary>The content's layout group, disabled at creation.</summary>
    [NonSerialized]
    public LinearLayout? layoutGroup;

    [NonSerialized]
    private Vector3 _targetpos;

    /// <inheritdoc />
    public override bool bBindClassInstance => false;

    /// <summary>Makes a list with the one template <paramref name="templeteNodes"/>.</summary>
    public static ScrollView CreateScrollViewFromScrollRect(ScrollPane scrollRect, UiRect templeteNodes, ScrollViewConfig config, Type[]? lCompTypes)
    {
        config.lItemNodeSamples = [templeteNodes];
        return CreateScrollerFromScrollRect(scrollRect, config, lCompTypes);
    }

    /// <summary>Adds a list and its add-ons (types that are no <see cref="ScrollBase"/> are skipped) to the scroll view's object.</summary>
    public static ScrollView CreateScrollerFromScrollRect(ScrollPane scrollRect, ScrollViewConfig config, Type[]? lCompTypes)
    {
        var node = scrollRect.Node;
        node.SetActive(false);
        var view = node.AddComponent<ScrollView>();
        foreach (var type in lCompTypes ?? [])
        {
            if (typeof(ScrollBase).IsAssignableFrom(type))
            {
                node.AddComponent(type);
            }
        }
        view.config = config;
        node.SetActive(true);
        return view;
    }

    /// <summary>The settings.</summary>
    public ScrollViewConfig? GetConfig() => config;

    /// <summary>Replaces the settings, then redraws (or only updates the visible range without a rebuild).</summary>
    public void SetConfig(ScrollViewConfig newConfig, bool bNeedRebuild)
    {
        config = newConfig;
        UpdateView(!bNeedRebuild);
    }

    /// <summary>Changes the settings in place, then redraws (or only updates the visible range without a rebuild).</summary>
    public void SetConfig(Action<ScrollViewConfig> setCall, bool bNeedRebuild)
    {
        setCall(config!);
        UpdateView(!bNeedRebuild);
    }

    /// <summary>Quick: the scroll update at the current position; otherwise the full redraw.</summary>
    public void UpdateView(bool quick)
    {
        if (quick)
        {
            OnScrollValueChanged(scrollRect!.NormalizedPosition);
        }
        else
        {
            OnRebuild();
        }
    }

    /// <summary>The data list's change callback.</summary>
    public void OnUpdateDataCallBack(bool bNeedRedraw, int[] lChangedIndex)
    {
        if (bNeedRedraw)
        {
            OnRebuild();
        }
        else
        {
            onDataChanged_ResetChangedNodes(lChangedIndex);
        }
    }

    /// <inheritdoc />
    protected override void VornOnCreate()
    {
        Init();
        InitModules();
        InitItemPool();
        InitLayout();
    }

    /// <inheritdoc />
    protected override void VornOnEnabled()
    {
        Engine.Ui.ForceUpdate();
        scrollRect!.NormalizedPosition = fScrollValueCached;
        scrollRect.OnValueChanged.AddListener(OnScrollValueChanged);
        // A redraw while hidden placed no nodes (nothing was in view), and restoring the position may not move the
        // content, so no value change would place them: place the range in view now.
        OnScrollValueChanged(scrollRect.NormalizedPosition);
    }

    /// <inheritdoc />
    protected override void VornOnDisabled()
    {
        fScrollValueCached = scrollRect!.NormalizedPosition;
        scrollRect.OnValueChanged.RemoveListener(OnScrollValueChanged);
    }

    /// <inheritdoc />
    protected override void VornOnRemoved()
    {
        dNodeRectInfo?.Clear();
        dNodeRectInfo = null;
        foreach (var pool in dItemNodePools?.Values ?? Enumerable.Empty<ScrollNodePool>())
        {
            pool.Clear();
        }
        dItemNodePools?.Clear();
        dItemNodePools = null;
    }

    private void Init()
    {
        if (config?.lItemNodeSamples is not { } samples || !samples.Any(s => s is not null))
        {
            throw new InvalidOperationException("item node sample can not be null in config.");
        }
        dataList = new ScrollDataList<cfg.DataBase>(config.iMaxDataCount);
        rect = Node.Rect ?? Node.GetOrAddComponent<UiRect>();
        scrollRect = Node.GetComponent<ScrollPane>();
        viewportRect = scrollRect!.View;
        contentRect = scrollRect.Content;
        bVertical = scrollRect.Vertical;
        var bar = bVertical ? scrollRect.VerticalScrollbar : scrollRect.HorizontalScrollbar;
        if (bar is not null && bar.Node.GetComponent<ScrollBarHandler>() is null)
        {
            bar.Node.AddComponent<ScrollBarHandler>();
        }
        fScrollValueCached = bVertical ? new Vector2(0f, 1f) : Vector2.Zero;
    }

    private void InitModules()
    {
        lExpandComps = Node.GetComponents<ScrollBase>();
        foreach (var comp in lExpandComps)
        {
            comp.Init();
        }
    }

    private void InitItemPool()
    {
        dataList.UpdateDataCallBack = OnUpdateDataCallBack;
        dItemNodePools = [];
        dNodeRectInfo = [];
        foreach (var sample in config!.lItemNodeSamples!)
        {
            if (sample is not null)
            {
                CreatePool(sample, contentRect!.Node);
            }
        }
    }

    private void InitLayout()
    {
        var content = contentRect!;
        if (content.Node.GetComponent<LinearLayout>() is { } group)
        {
            layoutGroup = group;
            group.Enabled = false;
            var padding = group.Padding;
            config!.padding = new ScrollViewConfig.Padding
            {
                left = (int)padding.Left,
                right = (int)padding.Right,
                top = (int)padding.Top,
                bottom = (int)padding.Bottom,
            };
            config.iSpacing = group.Spacing;
        }
        if (content.Node.GetComponent<SizeFitter>() is { } fitter)
        {
            fitter.Enabled = false;
        }
        content.OffsetMin = Vector2.Zero;
        content.OffsetMax = Vector2.Zero;
        content.AnchorMin = content.AnchorMax = new Vector2(0f, 1f);
        content.Pivot = new Vector2(0f, 1f);
    }
}
