namespace Vorn.List;

/// <summary>An add-on of a recycled list.</summary>
public abstract class ScrollBase : Engine.Behaviour
{
    /// <summary>The list the add-on serves.</summary>
    [NonSerialized]
    public ScrollView? scrollView;

    /// <summary>The view scrolled or was redrawn; returns true when the view must do more itself.</summary>
    public abstract bool OnScrollValueChanged(System.Numerics.Vector2 value, int iFirst, int iLast);
}
