using Vorn.Engine;

namespace Vorn.List;

/// <summary>Base of a scroll list's row object; the list gives it a row and an index and takes it back when it leaves the view.</summary>
public abstract class ScrollViewNodeBase : BaseNode, IPointerClickHandler
{
    private cfg.DataBase? _itemData;

    /// <summary>The row's rectangle.</summary>
    public UiRect? rect;

    /// <summary>The row's index among the shown rows.</summary>
    public int iCurListIndex = -1;

    /// <summary>The name of the template the row was made from.</summary>
    public string sNodeName = string.Empty;

    /// <summary>The row shown; a different row runs <see cref="OnShow"/>.</summary>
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

    /// <summary>Takes the rectangle, then <see cref="OnInit"/>.</summary>
    public void Init()
    {
        rect = Node.Rect;
        OnInit();
    }

    /// <summary>Forgets the row, then <see cref="OnHide"/>.</summary>
    public void Recycle()
    {
        _itemData = null;
        OnHide(null);
    }

    /// <summary>Runs when the row object gets a new row.</summary>
    public virtual void OnShow(object? userData)
    {
    }

    /// <summary>Runs when the list takes the row object back.</summary>
    public virtual void OnHide(object? userData)
    {
    }

    /// <summary>Runs once, when the list makes the row object from its template.</summary>
    public virtual void OnInit()
    {
    }

    /// <summary>Runs when the pointer is clicked on the row object.</summary>
    public virtual void OnPointerClick(PointerEvent e)
    {
    }
}
