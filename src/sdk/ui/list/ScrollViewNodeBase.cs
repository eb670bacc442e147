using Vorn.Engine;

namespace Vorn.List;

/// <summary>Base of the item nodes of a scroll list; it is given an item, shown and recycled by the list.</summary>
public class ScrollViewNodeBase : BaseNode, IPointerDownHandler, IPointerClickHandler
{
    [NonSerialized]
    private cfg.DataBase? _itemData;

    /// <summary>The node's rectangle, taken by <see cref="Init"/>.</summary>
    [NonSerialized]
    public UiRect? rect;

    /// <summary>Its item's index in the data list's view.</summary>
    [NonSerialized]
    public int iCurListIndex;

    /// <summary>The name of the template it was cloned from, which names its pool.</summary>
    public string sNodeName = string.Empty;

    /// <summary>The item shown; writing another object stores it and runs <see cref="OnShow"/> with it.</summary>
    public cfg.DataBase? itemData
    {
        get => _itemData;
        set
        {
            if (ReferenceEquals(_itemData, value))
            {
                return;
            }
            _itemData = value;
            OnShow(value);
        }
    }

    /// <summary>Takes the node's rectangle, then runs <see cref="OnInit"/>.</summary>
    public void Init()
    {
        rect = Node.Rect ?? Node.GetOrAddComponent<UiRect>();
        OnInit();
    }

    /// <summary>Forgets the item, then runs <see cref="OnHide"/>.</summary>
    public void Recycle()
    {
        _itemData = null;
        OnHide(null);
    }

    /// <summary>The node was given a new item.</summary>
    public virtual void OnShow(object? userData)
    {
    }

    /// <summary>The node went back to its pool.</summary>
    public virtual void OnHide(object? userData)
    {
    }

    /// <summary>Once, when the node is made from its template.</summary>
    public virtual void OnInit()
    {
    }

    /// <summary>A click on the node.</summary>
    public virtual void OnPointerClick(PointerEvent e)
    {
    }

    /// <summary>A press on the node.</summary>
    public virtual void OnPointerDown(PointerEvent e)
    {
    }
}
