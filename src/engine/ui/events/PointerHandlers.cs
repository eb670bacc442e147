namespace Vorn.Engine;

/// <summary>Receives the press of a button over the node or a node below it.</summary>
public interface IPointerDownHandler
{
    /// <summary>The button went down.</summary>
    void OnPointerDown(PointerEvent e);
}

/// <summary>Receives the release of a press that went down on this handler, wherever the pointer is.</summary>
public interface IPointerUpHandler
{
    /// <summary>The button went up.</summary>
    void OnPointerUp(PointerEvent e);
}

/// <summary>Receives a press and release on the same handler without a drag in between.</summary>
public interface IPointerClickHandler
{
    /// <summary>A click.</summary>
    void OnPointerClick(PointerEvent e);
}

/// <summary>Receives the pointer entering the node's area (the node or one below it becomes hovered).</summary>
public interface IPointerEnterHandler
{
    /// <summary>The pointer came in.</summary>
    void OnPointerEnter(PointerEvent e);
}

/// <summary>Receives the pointer leaving the node's area.</summary>
public interface IPointerExitHandler
{
    /// <summary>The pointer went out.</summary>
    void OnPointerExit(PointerEvent e);
}

/// <summary>Receives the start of a drag: the held pointer moved 10 pixels from where it went down.</summary>
public interface IBeginDragHandler
{
    /// <summary>A drag begins.</summary>
    void OnBeginDrag(PointerEvent e);
}

/// <summary>Receives each movement of a drag.</summary>
public interface IDragHandler
{
    /// <summary>The pointer moved while dragging.</summary>
    void OnDrag(PointerEvent e);
}

/// <summary>Receives the end of a drag.</summary>
public interface IEndDragHandler
{
    /// <summary>The drag ended.</summary>
    void OnEndDrag(PointerEvent e);
}

/// <summary>Receives the mouse wheel over the node.</summary>
public interface IScrollHandler
{
    /// <summary>The wheel turned.</summary>
    void OnScroll(PointerEvent e);
}

/// <summary>Receives the loss of focus when a press lands elsewhere (input fields end their edit with it).</summary>
public interface IDeselectHandler
{
    /// <summary>Another node was pressed.</summary>
    void OnDeselect(PointerEvent e);
}
