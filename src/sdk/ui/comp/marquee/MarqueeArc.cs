using System.Collections;
using System.Numerics;
using Vorn.Engine;

namespace Vorn.Comp;

/// <summary>
/// A pointer that swings over cells laid out on an arc, or on a full circle whose radius fits the cells. Angles are
/// clockwise from the node's up direction; the pointer's rotation z is counter-clockwise, so it points at −z.
/// </summary>
public class MarqueeArc : MarqueeBase
{
    /// <summary>The cells close a full circle, whose radius is computed.</summary>
    [CustomLabel("整圆")] public bool bCircle;

    /// <summary>The arc's radius (computed for a circle).</summary>
    [CustomLabel("圆弧半径")] public float iArcRadius;

    /// <summary>Pointer speed in degrees per second.</summary>
    [CustomLabel("跑动速度")] public float iRunSpeed = 300f;

    /// <summary>Swing back and forth (else restart from the start).</summary>
    [CustomLabel("往返跑动")] public bool bPingPong = true;

    /// <summary>A decoration placed above the first cell.</summary>
    [CustomLabel("指针图片")] public Node? NodeImagePoint;

    /// <summary>−A/2, A being the total angle.</summary>
    [NonSerialized]
    public float fStartAngle;

    /// <summary>+A/2.</summary>
    [NonSerialized]
    public float fEndAngle;

    /// <summary>Each cell's central angle in degrees.</summary>
    [NonSerialized]
    public List<float> lAngle = [];

    /// <summary>The total angle (360 for a circle).</summary>
    [NonSerialized]
    public float fAllAngle;

    /// <summary>Seconds of one sweep.</summary>
    [NonSerialized]
    public float fRunTime;

    private static readonly ErrorLines Errors = new(
        "MarqueeArc PlayRun Fail For bInitComplete = false path:",
        "MarqueeArc nodeGridParent Node is null or childCount =0  path:",
        "MarqueeArc nodeRun Node is null or childCount =0  path:");

    /// <inheritdoc />
    public override void PlayRun() => Play(Errors, initGrid, Run);

    /// <inheritdoc />
    public override int GetStopPointGridIndex()
    {
        if (!_bInitComplete)
        {
            return -1;
        }
        var z = nodeRun!.LocalEuler.Z;
        z = ((z % 360f) + 360f) % 360f;
        // The pointer's angle is taken into (−180, 180], so every angle of a full circle falls on a cell.
        var theta = -z;
        if (theta <= -180f)
        {
            theta += 360f;
        }
        var s = fStartAngle;
        for (var i = 0; i < lAngle.Count; i++)
        {
            if (TMath.IsGreaterEqualThanByFloat(theta, s, 0.1f) && TMath.IsLessEqualThanByFloat(theta, s + lAngle[i], 0.1f))
            {
                return i;
            }
            s += lAngle[i];
        }
        return -1;
    }

    private void initGrid()
    {
        var widths = new List<float>();
        foreach (var cell in nodeGridParent!.Children)
        {
            widths.Add(cell.Rect?.Size.X ?? 0f);
        }
        lAngle = [];
        if (bCircle)
        {
            iArcRadius = TVec.GetCircleRadiusByLines(widths, lAngle, -1f, 0.1f);
            vorn.log.Debug(TString.format("MarqueeArc.initGrid:newCircleRadius = ${0}", iArcRadius));
            fAllAngle = 360f;
        }
        else
        {
            fAllAngle = TVec.GetCircleAngleByLines(widths, iArcRadius, lAngle);
        }
        fStartAngle = -fAllAngle / 2f;
        fEndAngle = fAllAngle / 2f;
        Node.LocalRotation = Quaternion.Identity;
        fRunTime = MathF.Abs(fEndAngle - fStartAngle) / iRunSpeed;
        var theta = fStartAngle;
        for (var i = 0; i < nodeGridParent!.ChildCount && i < lAngle.Count; i++)
        {
            var cell = nodeGridParent.GetChild(i);
            var half = lAngle[i] / 2f;
            theta += half;
            var d = (iArcRadius * MathF.Cos(half * (MathF.PI / 180f))) + ((cell.Rect?.Size.Y ?? 0f) / 2f);
            var r = theta * (MathF.PI / 180f);
            cell.LocalPosition = new Vector3(d * MathF.Sin(r), d * MathF.Cos(r), 0f);
            cell.LocalEuler = new Vector3(0f, 0f, -theta);
            theta += half;
        }
        if (NodeImagePoint is not null)
        {
            NodeImagePoint.LocalPosition = new Vector3(0f, iArcRadius + (nodeGridParent.GetChild(0).Rect?.Size.Y ?? 0f), 0f);
        }
    }

    private IEnumerator Run()
    {
        yield return null;
        SetZ(fStartAngle);
        yield return null;
        while (true)
        {
            yield return Sweep(fStartAngle, fEndAngle);
            if (!bPingPong)
            {
                SetZ(fStartAngle);
                yield return null;
                continue;
            }
            yield return null;
            SetZ(fEndAngle);
            yield return null;
            yield return Sweep(fEndAngle, fStartAngle);
            SetZ(fStartAngle);
            yield return null;
        }
    }

    private IEnumerator Sweep(float from, float to)
    {
        var t = 0f;
        while (t < fRunTime)
        {
            t += Engine.Time.DeltaTime;
            SetZ(TEase.linear(from, to, fRunTime > 0f ? t / fRunTime : 1f));
            yield return null;
        }
    }

    private void SetZ(float z) => nodeRun!.LocalEuler = new Vector3(0f, 0f, z);
}
