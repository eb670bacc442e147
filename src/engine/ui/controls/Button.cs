namespace Vorn.Engine;

/// <summary>A control that reports a click: a press and release on it without a drag, while interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Runs on each click.</summary>
    public UiEvent OnClick { get; set; } = new();

    /// <inheritdoc />
    public void OnPointerClick(PointerEvent e)
    {
        if (e.Button == 0 && IsInteractable)
        {
            OnClick.Invoke();
        }
    }
}
