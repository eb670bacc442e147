using System.Collections;
using System.Numerics;
using Vorn.Engine;

namespace Vorn.Comp;

/// <summary>A pointer that runs back and forth over a row (or column) of cells, from the first cell's outer edge to the last's.</summary>
public class MarqueeLine : MarqueeBase
{
    // A pass without an authored curve moves straight: the world move would otherwise swing about the origin.
    private static readonly Curve Straight = Curve.Linear(0f, 0f, 1f, 1f);

    /// <summary>The cells form a row (else a column).</summary>
    public bool bHorizontal = true;

    /// <summary>Seconds of one full pass.</summary>
    public float fMoveTime = 1f;

    /// <summary>Easing of a full pass.</summary>
    public Curve? curveMove;

    /// <summary>The run is measured.</summary>
    [NonSerialized]
    public bool _bInitComplete;

    /// <summary>World position of the run's start.</summary>
    [NonSerialized]
    public Vector3 _v3StarPos;

    /// <summary>World position of the run's end.</summary>
    [NonSerialized]
    public Vector3 _v3EndPos;

    /// <summary>The pointer moves toward the start.</summary>
    [NonSerialized]
    public bool _bLeftDir;

    /// <summary>Length of the run.</summary>
    [NonSerialized]
    public float _fMagnitude;

    /// <inheritdoc />
    public override void PlayRun()
    {
        if (!_bInitComplete)
        {
            initGrid();
        }
        if (!_bInitComplete)
        {
            vorn.log.Error("MarqueeLine PlayRun Fail For bInitComplete = false path:" + NodeClassExtension.GetNodePath(this, null));
            return;
        }
        StopRun();
        _bRunning = true;
        StartRoutine(Run());
    }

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

    /// <inheritdoc />
    protected override void vorn_OnDisabled()
    {
        base.vorn_OnDisabled();
        StopRun();
    }

    private void initGrid()
    {
        if (!HasParts("MarqueeLine nodeGridParent Node is null or childCount =0  path:", "MarqueeLine nodeRun Node is null or childCount =0  path:"))
        {
            return;
        }
        var first = nodeGridParent!.GetChild(0);
        var last = nodeGridParent.GetChild(nodeGridParent.ChildCount - 1);
        var firstMin = first.Rect?.Rect.Min ?? Vector2.Zero;
        var lastMin = last.Rect?.Rect.Min ?? Vector2.Zero;
        var run = nodeRun!.Position;
        if (bHorizontal)
        {
            _v3StarPos = new Vector3(first.Position.X + (firstMin.X * first.LossyScale.X), run.Y, 0f);
            _v3EndPos = new Vector3(last.Position.X - (lastMin.X * last.LossyScale.X), run.Y, 0f);
        }
        else
        {
            _v3StarPos = new Vector3(run.X, first.Position.Y - (firstMin.Y * first.LossyScale.Y), 0f);
            _v3EndPos = new Vector3(run.X, last.Position.Y + (lastMin.Y * last.LossyScale.Y), 0f);
        }
        nodeRun.Position = _v3StarPos;
        _fMagnitude = Vector3.Distance(_v3EndPos, _v3StarPos);
        _bInitComplete = true;
    }

    private IEnumerator Run()
    {
        yield return null;
        var run = nodeRun!;
        var toEnd = Vector3.Distance(run.Position, _v3EndPos);
        if (MathF.Abs(toEnd - _fMagnitude) < 0.001f)
        {
            _bLeftDir = false;
            yield return Pass(_v3EndPos, fMoveTime, curveMove);
        }
        else if (_bLeftDir)
        {
            yield return Pass(_v3StarPos, Vector3.Distance(run.Position, _v3StarPos) / _fMagnitude * fMoveTime, null);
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

    private IEnumerator Pass(Vector3 target, float seconds, Curve? curve) =>
        UIExtension.FadeToMoveByWorldPosition(nodeRun!, target, seconds, null, curve ?? Straight);
}
