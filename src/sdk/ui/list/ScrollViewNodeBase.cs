using Vorn.Engine;

namespace Vorn.List;

/// <summary>Base of a list's row object.</summary>
public class ScrollViewNodeBase : BaseNode, IPointerClickHandler
{
    /// <summary>The row shown.</summary>
    [NonSerialized]
    public cfg.DataBase? itemData;

    /// <summary>The row's index among the shown rows.</summary>
    [NonSerialized]
    public int iCurListIndex = -1;

    /// <summary>The row object's rectangle.</summary>
    public UiRect rect => Node.Rect ?? Node.GetOrAddComponent<UiRect>();

    /// <summary>Once, when the list makes the row object from its template.</summary>
    public virtual void OnInit()
    {
    }

    /// <summary>When the list recycles the row object.</summary>
    public virtual void OnHide(object? userData)
    {
        itemData = null;
        iCurListIndex = -1;
    }

    /// <summary>A click on the row; nothing by default.</summary>
    public virtual void OnPointerClick(PointerEvent e)
    {
    }
}
