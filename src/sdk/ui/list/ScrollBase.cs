using System.Numerics;
using Vorn.Engine;

namespace Vorn.List;

/// <summary>
/// An add-on of a scroll list on the list's own object. The list goes on with its own work only when every add-on
/// answers true.
/// </summary>
public class ScrollBase : Behaviour
{
    /// <summary>The list served.</summary>
    [NonSerialized]
    public ScrollView? scrollView;

    /// <summary>Set by <see cref="Init"/>.</summary>
    [NonSerialized]
    public bool bInited;

    /// <summary>Finds the list on the same object.</summary>
    public virtual void Init()
    {
        scrollView = Node.GetComponent<ScrollView>();
        bInited = true;
    }

    /// <summary>The list is redrawn with a new visible range.</summary>
    public virtual bool OnRebuild(int newStartIndex, int newEndIndex) => true;

    /// <summary>Items changed without a redraw.</summary>
    public virtual bool OnDataChanged_ResetChangedNodes(int[] lChangedIndex) => true;

    /// <summary>The list scrolled to a new visible range.</summary>
    public virtual bool OnScrollValueChanged(Vector2 value, int newStartIndex, int newEndIndex) => true;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (!bInited)
        {
            Init();
        }
    }
}
