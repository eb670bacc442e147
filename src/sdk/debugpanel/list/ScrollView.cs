using System.Numerics;
using Vorn.Engine;
using EngineScroll = Vorn.Engine.ScrollView;

namespace Vorn.List;

/// <summary>
/// A data-driven vertical list over an engine scroll view: one slot per shown row of <see cref="dataList"/>, row
/// objects cloned from one template and pooled; add-ons on the same object decide which rows get objects.
/// </summary>
public partial class ScrollView : Behaviour
{
    [NonSerialized]
    private readonly Stack<ScrollViewNodeBase> _idle = new();
    [NonSerialized]
    private readonly List<ScrollBase> _addOns = [];
    [NonSerialized]
    private UiRect? _template;
    [NonSerialized]
    private Vector2 _lastPosition = new(float.NaN);
    [NonSerialized]
    private Vector2 _lastView;

    /// <summary>The engine scroll view on the same object.</summary>
    public EngineScroll? scrollRect;

    /// <summary>The scroll view's viewport.</summary>
    public UiRect viewportRect = null!;

    /// <summary>The scroll view's content, where the row objects live.</summary>
    public UiRect contentRect = null!;

    /// <summary>The settings.</summary>
    public ScrollViewConfig config = new();

    /// <summary>The row objects in view, in index order.</summary>
    public List<ScrollViewNodeBase> lVisiableItemNodes = [];

    /// <summary>The rows.</summary>
    public ScrollDataList<cfg.DataBase> dataList = new(-1);

    /// <summary>Runs whenever a row object gets a row other than the one it shows.</summary>
    public Action<ScrollViewNodeBase, cfg.DataBase>? UpdateNodeDataAndIndexCallBack;

    /// <summary>
    /// Puts the template into <paramref name="config"/>, adds a list and one of each add-on type to the scroll view's
    /// object and sets it up; the list's <see cref="dataList"/> exists on return.
    /// </summary>
    public static ScrollView CreateScrollViewFromScrollRect(EngineScroll scrollRect, UiRect templeteNodes, ScrollViewConfig config, Type[] lCompTypes)
    {
        config.lItemNodeSamples = [templeteNodes];
        var node = scrollRect.Node;
        var view = node.AddComponent<ScrollView>();
        view.config = config;
        foreach (var type in lCompTypes.Where(typeof(ScrollBase).IsAssignableFrom))
        {
            node.AddComponent(type);
        }
        view.Setup(scrollRect);
        return view;
    }

    /// <summary>A row object from the pool, or a new copy of the template.</summary>
    public ScrollViewNodeBase Get()
    {
        if (_idle.TryPop(out var node))
        {
            node.Node.SetActive(true);
            return node;
        }
        var copy = _template!.Node.Clone(contentRect.Node);
        copy.SetActive(true);
        node = copy.GetComponent<ScrollViewNodeBase>()!;
        node.sNodeName = _template.Node.Name;
        node.Init();
        return node;
    }

    /// <summary>Takes a row object back into the pool.</summary>
    public void Take(ScrollViewNodeBase node)
    {
        node.Recycle();
        node.Node.SetActive(false);
        _idle.Push(node);
    }

    /// <summary>Places a row object at the slot of index <paramref name="index"/>.</summary>
    public void Place(ScrollViewNodeBase node, int index)
    {
        var rect = node.Node.Rect!;
        rect.AnchorMin = new Vector2(0, 1);
        rect.AnchorMax = new Vector2(0, 1);
        rect.Pivot = new Vector2(0, 1);
        rect.AnchoredPosition = new Vector2(config.padding.Left, -(config.padding.Top + (index * Step)));
        if (config.stretchMode == ScrollViewConfig.StretchMode.StretchChildNodes)
        {
            rect.SizeDelta = new Vector2(viewportRect.Rect.Width, RowHeight);
        }
    }

    /// <summary>Gives a row object a row and an index; the same row at the same index changes nothing.</summary>
    public void SetItemNodeAtIndex(ScrollViewNodeBase node, cfg.DataBase item, int index)
    {
        if (ReferenceEquals(node.itemData, item) && node.iCurListIndex == index)
        {
            return;
        }
        node.iCurListIndex = index;
        node.itemData = item;
        UpdateNodeDataAndIndexCallBack?.Invoke(node, item);
    }

    /// <summary>Redraws every row: the row objects go back to the pool, then the rows in view are bound again.</summary>
    public void OnRebuild()
    {
        foreach (var node in lVisiableItemNodes)
        {
            Take(node);
        }
        lVisiableItemNodes.Clear();
        var count = dataList.lCurUsingData.Count;
        contentRect.SetSize(1, count == 0 ? 0 : config.padding.Top + (count * Step) - config.iSpacing + config.padding.Bottom);
        if (scrollRect is not null && contentRect.AnchoredPosition.Y > MathF.Max(0, contentRect.Size.Y - viewportRect.Rect.Height))
        {
            contentRect.AnchoredPosition = new Vector2(contentRect.AnchoredPosition.X, MathF.Max(0, contentRect.Size.Y - viewportRect.Rect.Height));
        }
        OnScrollValueChanged(scrollRect?.NormalizedPosition ?? Vector2.Zero);
    }

    /// <summary>Shows the rows in view: the add-ons first; when all of them let it, every row in range gets an object.</summary>
    public void OnScrollValueChanged(Vector2 value)
    {
        PinEndWhileLocked();
        // The range is kept with the sizes it was worked out from, so a later layout change brings it up to date.
        _lastPosition = contentRect.AnchoredPosition;
        _lastView = viewportRect.Rect.Size;
        var rows = dataList.lCurUsingData.Count;
        var top = MathF.Max(0, contentRect.AnchoredPosition.Y);
        var start = rows == 0 ? 0 : Math.Clamp((int)MathF.Floor((top - config.padding.Top) / Step), 0, rows - 1);
        var end = rows == 0 ? -1 : Math.Clamp((int)MathF.Floor((top + viewportRect.Rect.Height - config.padding.Top) / Step), 0, rows - 1);
        var goOn = true;
        foreach (var addOn in _addOns)
        {
            goOn &= addOn.OnScrollValueChanged(value, start, end);
        }
        if (goOn)
        {
            for (var i = start; i <= end; i++)
            {
                if (!lVisiableItemNodes.Exists(node => node.iCurListIndex == i))
                {
                    var node = Get();
                    Place(node, i);
                    SetItemNodeAtIndex(node, dataList.lCurUsingData[i], i);
                    lVisiableItemNodes.Add(node);
                }
            }
        }
    }

    /// <inheritdoc />
    protected override void OnLateUpdate()
    {
        if (contentRect is null)
        {
            return;
        }
        if (contentRect.AnchoredPosition != _lastPosition || viewportRect.Rect.Size != _lastView)
        {
            OnScrollValueChanged(scrollRect?.NormalizedPosition ?? Vector2.Zero);
        }
        if (config.stretchMode == ScrollViewConfig.StretchMode.StretchChildNodes)
        {
            var width = viewportRect.Rect.Width;
            contentRect.SetSize(0, width);
            foreach (var node in lVisiableItemNodes.Where(node => MathF.Abs(node.Node.Rect!.Size.X - width) > 0.5f))
            {
                node.Node.Rect!.SetSize(0, width);
            }
        }
        else if (config.stretchMode == ScrollViewConfig.StretchMode.StretchContent && lVisiableItemNodes.Count > 0)
        {
            var widest = lVisiableItemNodes.Max(node => node.Node.Rect!.Size.X) + config.padding.Horizontal;
            if (MathF.Abs(widest - contentRect.Size.X) > 0.5f)
            {
                contentRect.SetSize(0, widest);
            }
        }
    }

    private float RowHeight => _template?.Size.Y ?? 40;

    private float Step => RowHeight + config.iSpacing;

    private void Setup(EngineScroll scroll)
    {
        _template = config.lItemNodeSamples?.FirstOrDefault() ?? throw new InvalidOperationException("item node sample can not be null in config.");
        scrollRect = scroll;
        viewportRect = scroll.View!;
        contentRect = scroll.Content!;
        dataList = new ScrollDataList<cfg.DataBase>(config.iMaxDataCount) { UpdateDataCallBack = OnUpdateDataCallBack };
        _template.Node.SetActive(false);
        if (contentRect.Node.GetComponent<LinearLayout>() is { } layout)
        {
            layout.Enabled = false;
        }
        if (contentRect.Node.GetComponent<SizeFitter>() is { } fitter)
        {
            fitter.Enabled = false;
        }
        contentRect.AnchorMin = new Vector2(0, 1);
        contentRect.AnchorMax = new Vector2(0, 1);
        contentRect.Pivot = new Vector2(0, 1);
        contentRect.AnchoredPosition = Vector2.Zero;
        contentRect.SizeDelta = new Vector2(viewportRect.Rect.Width, 0);
        Node.GetComponents(_addOns);
        foreach (var addOn in _addOns.Where(a => !a.bInited))
        {
            addOn.Init();
        }
        scroll.OnValueChanged.AddListener(OnScrollValueChanged);
    }

    private void OnUpdateDataCallBack(bool bNeedRedraw, int[] lChangedIndex)
    {
        if (bNeedRedraw)
        {
            OnRebuild();
        }
    }
}
