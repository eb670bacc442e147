using System.Collections;
using Vorn.Engine;

namespace Vorn.Comp;

/// <summary>The pointer of a multiplier bar: it runs over the cells until stopped, then tells the cell under it.</summary>
public class MarqueeBase : BaseNode
{
    /// <summary>The node whose children are the cells, in order.</summary>
    [CustomLabel("格子父节点")] public Node? nodeGridParent;

    /// <summary>The pointer.</summary>
    [CustomLabel("跑动节点")] public Node? nodeRun;

    /// <summary>The pointer runs.</summary>
    [NonSerialized]
    public bool _bRunning;

    /// <summary>The cells are measured and laid out.</summary>
    [NonSerialized]
    public bool _bInitComplete;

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

    /// <inheritdoc />
    protected override void vorn_OnDisabled()
    {
        base.vorn_OnDisabled();
        StopRun();
    }

    /// <summary>
    /// Lays the cells out on the first start, then (re)starts the run routine. The UI is laid out before measuring:
    /// a window shown this frame has not placed its cells yet, and what was measured then would miss them.
    /// </summary>
    protected void Play(ErrorLines lines, Action layOut, Func<IEnumerator> run)
    {
        if (!_bInitComplete && HasParts(lines))
        {
            Engine.Ui.ForceUpdate();
            layOut();
            _bInitComplete = true;
        }
        if (!_bInitComplete)
        {
            vorn.log.Error(lines.NotLaidOut + NodeClassExtension.GetNodePath(this, null));
            return;
        }
        StopRun();
        _bRunning = true;
        StartRoutine(run());
    }

    // Logs the first missing part's line with the node's path.
    private bool HasParts(ErrorLines lines)
    {
        if (nodeGridParent is null || nodeGridParent.ChildCount == 0)
        {
            vorn.log.Error(lines.NoCells + vorn.ui.TNode.GetNodeChildPath(Node, null));
            return false;
        }
        if (nodeRun is null)
        {
            vorn.log.Error(lines.NoPointer + vorn.ui.TNode.GetNodeChildPath(Node, null));
            return false;
        }
        return true;
    }

    /// <summary>A variant's error lines, each followed by the node's path.</summary>
    protected sealed record ErrorLines(string NotLaidOut, string NoCells, string NoPointer);
}
