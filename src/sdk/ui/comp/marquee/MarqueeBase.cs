using Vorn.Engine;

namespace Vorn.Comp;

/// <summary>The pointer of a multiplier bar: it runs over the cells until stopped, then tells the cell under it.</summary>
public class MarqueeBase : BaseNode
{
    /// <summary>The node whose children are the cells, in order.</summary>
    public Node? nodeGridParent;

    /// <summary>The pointer.</summary>
    public Node? nodeRun;

    /// <summary>The pointer runs.</summary>
    [NonSerialized]
    public bool _bRunning;

    /// <summary>The pointer runs.</summary>
    public virtual bool IsRunning => _bRunning;

    /// <summary>Starts the pointer.</summary>
    public virtual void PlayRun()
    {
    }

    /// <summary>Halts the pointer where it is.</summary>
    public virtual void StopRun()
    {
        StopAllRoutines();
        _bRunning = false;
    }

    /// <summary>The index of the cell under the pointer, −1 for none.</summary>
    public virtual int GetStopPointGridIndex() => 0;

    /// <summary>Whether the cells and the pointer are there; logs the first missing one's line with the node's path.</summary>
    protected bool HasParts(string noCells, string noPointer)
    {
        if (nodeGridParent is null || nodeGridParent.ChildCount == 0)
        {
            vorn.log.Error(noCells + vorn.ui.TNode.GetNodeChildPath(Node, null));
            return false;
        }
        if (nodeRun is null)
        {
            vorn.log.Error(noPointer + vorn.ui.TNode.GetNodeChildPath(Node, null));
            return false;
        }
        return true;
    }
}
