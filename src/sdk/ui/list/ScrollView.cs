using System.Numerics;
using Vorn.Engine;

namespace Vorn.List;

/// <summary>A vertical recycled list over an engine scroll view: rows of one template bound to data rows.</summary>
public sealed class ScrollView : Behaviour
{
    [NonSerialized]
    private readonly Stack<ScrollViewNodeBase> _pool = new();
    [NonSerialized]
    private Engine.ScrollView? _scroll;
    [NonSerialized]
    private ScrollViewConfig _config = new();
    [NonSerialized]
    private bool _bLock;
    [NonSerialized]
    private ScrollBase[] _addOns = [];

    /// <summary>Called with a row object and its row whenever the list gives the object a new row.</summary>
    [NonSerialized]
    public Action<ScrollViewNodeBase, cfg.DataBase>? UpdateNodeDataAndIndexCallBack;

    /// <summary>The list's rows.</summary>
    [NonSerialized]
    public ScrollDataList<cfg.DataBase> dataList = new(-1);

    /// <summary>The viewport.</summary>
    public UiRect viewportRect => _scroll!.View!;

    /// <summary>The scrolled content.</summary>
    public UiRect contentRect => _scroll!.Content!;

    /// <summary>True while the list is pinned to its end.</summary>
    public bool IsLocked => _bLock;

    /// <summary>Adds a list with the one row template and the given add-ons to the scroll view's node.</summary>
    public static ScrollView CreateScrollViewFromScrollRect(Engine.ScrollView scrollRect, UiRect templeteNodes, ScrollViewConfig config, Type[]? lCompTypes)
    {
        config.templeteNode = templeteNodes;
        templeteNodes.Node.SetActive(false);
        var view = scrollRect.Node.AddComponent<ScrollView>();
        view._scroll = scrollRect;
        view._config = config;
        view.dataList = new ScrollDataList<cfg.DataBase>(config.iMaxDataCount) { OnRedraw = view.Redraw };
        var addOns = new List<ScrollBase>();
        foreach (var type in lCompTypes ?? [])
        {
            var addOn = (ScrollBase)scrollRect.Node.AddComponent(type);
            addOn.scrollView = view;
            addOns.Add(addOn);
        }
        view._addOns = [.. addOns];
        scrollRect.OnValueChanged.AddListener(view.OnScrolled);
        return view;
    }

    /// <summary>Locking jumps to the end, stops dragging and keeps the end pinned; unlocking gives vertical scrolling back.</summary>
    public void SetLockScroll(bool state)
    {
        _bLock = state;
        if (state)
        {
            _scroll!.Vertical = false;
            _scroll.Horizontal = false;
            PinEnd();
        }
        else if (!_scroll!.Vertical && !_scroll.Horizontal)
        {
            _scroll.Vertical = true;
        }
    }

    /// <summary>Recycles every visible row object and binds the rows now in view again.</summary>
    public void Redraw()
    {
        foreach (var addOn in _addOns)
        {
            if (addOn is ScrollOnlyVisible visible)
            {
                foreach (var row in visible.Visible)
                {
                    Recycle(row);
                }
                visible.Forget();
            }
        }
        var rowHeight = RowHeight;
        contentRect.SetSize(1, Math.Max(0f, (dataList.iCurDataListCount * rowHeight) - _config.spacing));
        if (_bLock)
        {
            PinEnd();
        }
        OnScrolled(_scroll!.NormalizedPosition);
    }

    /// <summary>Gives a pooled row object the row at <paramref name="index"/> and places it.</summary>
    internal ScrollViewNodeBase Bind(int index)
    {
        var row = _pool.Count > 0 ? _pool.Pop() : Make();
        row.Node.SetActive(true);
        var data = dataList.lCurUsingData[index];
        row.iCurListIndex = index;
        row.itemData = data;
        var rect = row.rect;
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(_config.stretchMode == StretchMode.StretchChildNodes ? 1f : 0f, 1f);
        rect.Pivot = new Vector2(0f, 1f);
        rect.AnchoredPosition = new Vector2(0f, -index * RowHeight);
        if (_config.stretchMode == StretchMode.StretchChildNodes)
        {
            rect.SizeDelta = new Vector2(0f, TemplateHeight);
        }
        UpdateNodeDataAndIndexCallBack?.Invoke(row, data);
        return row;
    }

    /// <summary>Hands a row object back to the pool.</summary>
    internal void Recycle(ScrollViewNodeBase row)
    {
        row.OnHide(null);
        row.Node.SetActive(false);
        _pool.Push(row);
    }

    private float TemplateHeight => _config.templeteNode!.Size.Y;

    private float RowHeight => TemplateHeight + _config.spacing;

    private ScrollViewNodeBase Make()
    {
        var node = _config.templeteNode!.Node.Clone(contentRect.Node);
        node.SetActive(true);
        var row = node.GetComponent<ScrollViewNodeBase>()!;
        row.OnInit();
        return row;
    }

    private void PinEnd() => _scroll!.VerticalNormalizedPosition = 0f;

    private void OnScrolled(Vector2 value)
    {
        if (_bLock && _scroll!.VerticalNormalizedPosition > 0.0001f)
        {
            PinEnd();
        }
        var rowHeight = RowHeight;
        var top = Math.Max(0f, contentRect.AnchoredPosition.Y);
        var count = dataList.iCurDataListCount;
        var first = Math.Clamp((int)(top / rowHeight), 0, Math.Max(0, count - 1));
        var last = Math.Min(count - 1, (int)((top + viewportRect.Size.Y) / rowHeight));
        foreach (var addOn in _addOns)
        {
            addOn.OnScrollValueChanged(value, first, last);
        }
    }
}
