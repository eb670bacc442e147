using System.Collections;
using System.Numerics;
using Vorn.Engine;

namespace Vorn.Comp;

/// <summary>
/// A pointer that runs back and forth over a row (or column) of cells, from the first cell's outer edge to the last's.
/// The run is kept and moved in the pointer's parent's space, so it stays on the cells however the canvas scales or
/// moves after the layout.
/// </summary>
public class MarqueeLine : MarqueeBase
{
    /// <summary>The cells form a row (else a column).</summary>
    [CustomLabel("横向")] public bool bHorizontal = true;

    /// <summary>Seconds of one full pass.</summary>
    [CustomLabel("单程时间(秒)")] public float fMoveTime = 1f;

    /// <summary>Easing of a full pass.</summary>
    [CustomLabel("移动曲线")] public Curve? curveMove;

    /// <summary>The run's start, in the pointer's parent's space.</summary>
    [NonSerialized]
    public Vector3 _v3StarPos;

    /// <summary>The run's end, in the pointer's parent's space.</summary>
    [NonSerialized]
    public Vector3 _v3EndPos;

    /// <summary>The pointer moves toward the start.</summary>
    [NonSerialized]
    public bool _bLeftDir;

    /// <summary>Length of the run.</summary>
    [NonSerialized]
    public float _fMagnitude;

    private static readonly ErrorLines Errors = new(
        "MarqueeLine PlayRun Fail For bInitComplete = false path:",
        "MarqueeLine nodeGridParent Node is null or childCount =0  path:",
        "MarqueeLine nodeRun Node is null or childCount =0  path:");

    /// <inheritdoc />
    public override void PlayRun() => Play(Errors, initGrid, Run);

    /// <inheritdoc />
    public override int GetStopPointGridIndex()
    {
        if (nodeGridParent is null || nodeRun is null)
        {
            return -1;
        }
        var at = new Vector2(nodeRun.Position.X, nodeRun.Position.Y);
        for (var i = 0; i < nodeGridParent.ChildCount; i++)
        {
            if (nodeGridParent.GetChild(i).Rect is { } cell && TMath.IsPointInRectangle(at, cell))
            {
                return i;
            }
        }
        return -1;
    }

    // The outer edges of the first and last cells (for centred pivots), measured in the world and kept in the
    // pointer's parent's space; the run keeps the pointer's own height (row) or place across (column).
    private void initGrid()
    {
        var first = nodeGridParent!.GetChild(0);
        var last = nodeGridParent.GetChild(nodeGridParent.ChildCount - 1);
        var firstMin = first.Rect?.Rect.Min ?? Vector2.Zero;
        var lastMin = last.Rect?.Rect.Min ?? Vector2.Zero;
        var run = nodeRun!.Position;
        Vector3 start;
        Vector3 end;
        if (bHorizontal)
        {
            start = new Vector3(first.Position.X + (firstMin.X * first.LossyScale.X), run.Y, run.Z);
            end = new Vector3(last.Position.X - (lastMin.X * last.LossyScale.X), run.Y, run.Z);
        }
        else
        {
            start = new Vector3(run.X, first.Position.Y - (firstMin.Y * first.LossyScale.Y), run.Z);
            end = new Vector3(run.X, last.Position.Y + (lastMin.Y * last.LossyScale.Y), run.Z);
        }
        var space = nodeRun.Parent;
        _v3StarPos = space?.InverseTransformPoint(start) ?? start;
        _v3EndPos = space?.InverseTransformPoint(end) ?? end;
        nodeRun.LocalPosition = _v3StarPos;
        _fMagnitude = Vector3.Distance(_v3EndPos, _v3StarPos);
    }

    private IEnumerator Run()
    {
        yield return null;
        var at = nodeRun!.LocalPosition;
        var toEnd = Vector3.Distance(at, _v3EndPos);
        if (MathF.Abs(toEnd - _fMagnitude) < 0.001f)
        {
            _bLeftDir = false;
            yield return Pass(_v3EndPos, fMoveTime, curveMove);
        }
        else if (_bLeftDir)
        {
            yield return Pass(_v3StarPos, Vector3.Distance(at, _v3StarPos) / _fMagnitude * fMoveTime, null);
        }
        else
        {
            yield return Pass(_v3EndPos, toEnd / _fMagnitude * fMoveTime, null);
        }
        while (true)
        {
            _bLeftDir = !_bLeftDir;
            yield return Pass(_bLeftDir ? _v3StarPos : _v3EndPos, fMoveTime, curveMove);
        }
    }

    // Without a curve the pass runs straight at constant speed.
    private IEnumerator Pass(Vector3 target, float seconds, Curve? curve) =>
        UIExtension.FadeToMove(nodeRun!, target, seconds, null, curve);
}
