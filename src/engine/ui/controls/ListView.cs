using System.Collections;
using System.Numerics;

namespace Vorn.Engine;

/// <summary>A row of a <see cref="ListView"/>: told which data row it shows whenever it is (re)used.</summary>
public interface IListViewItem
{
    /// <summary>The item now shows this row.</summary>
    void onUpdateItem(object row);
}

/// <summary>
/// A vertical list over a <see cref="ScrollPane"/> on the same node that keeps item nodes only for the rows in view:
/// items are copies of <see cref="ItemTemplate"/>, reused as rows scroll in and out. Index 0 is at the top. Set
/// <see cref="list_data"/> and <see cref="totalItemCount"/>, then call <see cref="refresh"/>.
/// </summary>
public sealed class ListView : Behaviour
{
    [NonSerialized]
    private readonly Dictionary<int, Node> _shown = [];
    [NonSerialized]
    private readonly Stack<Node> _idle = new();
    [NonSerialized]
    private readonly List<int> _leaving = [];
    [NonSerialized]
    private readonly List<IListViewItem> _receivers = [];
    [NonSerialized]
    private int _first = -1;
    [NonSerialized]
    private int _last = -1;

    /// <summary>The rows; item i shows <c>list_data[i]</c>.</summary>
    public IList? list_data;

    /// <summary>How many rows the list has (at most the rows of <see cref="list_data"/>).</summary>
    public int totalItemCount;

    /// <summary>The node copied for each item; it is kept inactive.</summary>
    public Node? ItemTemplate { get; set; }

    /// <summary>Item height in own units; the template's height when 0.</summary>
    public float ItemHeight { get; set; }

    /// <summary>Space between items.</summary>
    public float Spacing { get; set; }

    /// <summary>Space above the first item.</summary>
    public float PaddingTop { get; set; }

    /// <summary>Space below the last item.</summary>
    public float PaddingBottom { get; set; }

    /// <summary>The items in view by row index.</summary>
    public IReadOnlyDictionary<int, Node> ShownItems => _shown;

    private ScrollPane? Scroll => Node.GetComponent<ScrollPane>();

    private int Count => Math.Max(0, Math.Min(totalItemCount, list_data?.Count ?? 0));

    private float Step => Height + Spacing;

    private float Height => ItemHeight > 0f ? ItemHeight : ItemTemplate?.Rect?.Size.Y ?? 100f;

    /// <summary>Sizes the content for the rows and gives every item in view its row again.</summary>
    public void refresh()
    {
        if (Scroll is not { Content: { } content } scroll)
        {
            return;
        }
        var count = Count;
        content.AnchorMin = new Vector2(content.AnchorMin.X, 1f);
        content.AnchorMax = new Vector2(content.AnchorMax.X, 1f);
        content.Pivot = new Vector2(content.Pivot.X, 1f);
        content.SetSize(1, count == 0 ? 0f : PaddingTop + (count * Step) - Spacing + PaddingBottom);
        scroll.RowStep = Step;
        foreach (var index in _shown.Keys.ToList())
        {
            Recycle(index);
        }
        _first = _last = -1;
        Show();
    }

    /// <summary>Scrolls so that the row sits at the top of the view, as far as the content allows.</summary>
    public void scrollByItemIndex(int index)
    {
        if (Scroll is not { Content: { } content, View: { } view } scroll)
        {
            return;
        }
        scroll.StopMovement();
        var travel = MathF.Max(0f, content.Size.Y - view.Size.Y);
        var y = Math.Clamp(PaddingTop + (Math.Clamp(index, 0, Math.Max(0, Count - 1)) * Step), 0f, travel);
        content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, y);
        Show();
    }

    /// <inheritdoc />
    protected internal override void OnCreate() => ItemTemplate?.SetActive(false);

    /// <inheritdoc />
    protected internal override void OnLateUpdate() => Show();

    // Brings the items in view up to date: rows that left go back to the pool, rows that came in get an item.
    private void Show()
    {
        if (Scroll is not { Content: { } content, View: { } view } || ItemTemplate is null)
        {
            return;
        }
        var count = Count;
        var top = content.AnchoredPosition.Y;
        var first = count == 0 ? 0 : Math.Clamp((int)MathF.Floor((top - PaddingTop) / Step), 0, count - 1);
        var last = count == 0 ? -1 : Math.Clamp((int)MathF.Floor((top + view.Size.Y - PaddingTop) / Step), 0, count - 1);
        if (first == _first && last == _last)
        {
            return;
        }
        _first = first;
        _last = last;
        _leaving.Clear();
        foreach (var index in _shown.Keys)
        {
            if (index < first || index > last)
            {
                _leaving.Add(index);
            }
        }
        foreach (var index in _leaving)
        {
            Recycle(index);
        }
        for (var i = first; i <= last; i++)
        {
            if (!_shown.ContainsKey(i))
            {
                Bind(i, content);
            }
        }
    }

    private void Bind(int index, UiRect content)
    {
        var item = _idle.Count > 0 ? _idle.Pop() : ItemTemplate!.Clone(content.Node);
        var rect = item.GetOrAddComponent<UiRect>();
        rect.AnchorMin = new Vector2(0f, 1f);
        rect.AnchorMax = new Vector2(1f, 1f);
        rect.Pivot = new Vector2(0.5f, 1f);
        rect.SizeDelta = new Vector2(0f, Height);
        rect.AnchoredPosition = new Vector2(0f, -(PaddingTop + (index * Step)));
        item.SetActive(true);
        _shown[index] = item;
        _receivers.Clear();
        item.GetComponents(_receivers);
        foreach (var receiver in _receivers)
        {
            receiver.onUpdateItem(list_data![index]!);
        }
    }

    private void Recycle(int index)
    {
        if (_shown.Remove(index, out var item) && item.IsAlive)
        {
            item.SetActive(false);
            _idle.Push(item);
        }
    }
}
