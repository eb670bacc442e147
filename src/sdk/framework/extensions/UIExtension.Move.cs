using System.Collections;
using System.Numerics;
using Vorn.Engine;

namespace Vorn;

public static partial class UIExtension
{
    /// <summary>Moves a node's local position to <paramref name="pos"/> over game seconds by an eased fraction; calls back, then sets the exact position.</summary>
    public static IEnumerator FadeToMove(Node transform, Vector3 pos, float duration, TEase.EaseType ease, Action? callBack = null)
    {
        var start = Vector3.Zero;
        return Animate(duration, real: false, endOfFrameFirst: true,
            () => start = transform.LocalPosition,
            p => transform.LocalPosition = start + ((pos - start) * Eased(p, ease)),
            () =>
            {
                callBack?.Invoke();
                transform.LocalPosition = pos;
            });
    }

    /// <summary>
    /// Moves a node's local position to <paramref name="pos"/> over game seconds: along the curves when
    /// <paramref name="curveX"/> is given (y and z by <paramref name="curveY"/>, or by curveX without it), else straight.
    /// </summary>
    public static IEnumerator FadeToMove(Node transform, Vector3 pos, float duration, Action? callBack = null, Curve? curveX = null, Curve? curveY = null)
    {
        var start = Vector3.Zero;
        return AnimateElapsed(duration, real: false, endOfFrameFirst: false,
            () => start = transform.LocalPosition,
            e => transform.LocalPosition = CurvePoint(start, pos, e, duration, curveX, curveY),
            () =>
            {
                transform.LocalPosition = pos;
                callBack?.Invoke();
            });
    }

    /// <summary>The rectangle form of the curve move: the anchored position's x and y go to <paramref name="pos"/>.</summary>
    public static IEnumerator FadeToMove(UiRect rect, Vector3 pos, float duration, Action? callBack = null, Curve? curveX = null, Curve? curveY = null)
    {
        var start = Vector3.Zero;
        return AnimateElapsed(duration, real: false, endOfFrameFirst: false,
            () => start = new Vector3(rect.AnchoredPosition, 0f),
            e =>
            {
                var at = CurvePoint(start, pos with { Z = 0f }, e, duration, curveX, curveY);
                rect.AnchoredPosition = new Vector2(at.X, at.Y);
            },
            () =>
            {
                rect.AnchoredPosition = new Vector2(pos.X, pos.Y);
                callBack?.Invoke();
            });
    }

    /// <summary>
    /// Moves a node's world position to <paramref name="pos"/> over game seconds: along the curves when given, else
    /// spherically about the world origin; calls back, then sets the exact position.
    /// </summary>
    public static IEnumerator FadeToMoveByWorldPosition(Node transform, Vector3 pos, float duration, Action? callBack = null, Curve? curveX = null, Curve? curveY = null)
    {
        var start = Vector3.Zero;
        return AnimateElapsed(duration, real: false, endOfFrameFirst: false,
            () => start = transform.Position,
            e => transform.Position = curveX is null
                ? SlerpFromOrigin(start, pos, duration > 0f ? e / duration : 1f)
                : CurvePoint(start, pos, e, duration, curveX, curveY),
            () =>
            {
                callBack?.Invoke();
                transform.Position = pos;
            });
    }

    /// <summary>Moves a node's local position along a quadratic Bezier arc through <paramref name="bezierPos"/> over game seconds.</summary>
    public static IEnumerator FadeToMove(Node transform, Vector3 pos, float duration, Vector3 bezierPos)
    {
        var start = Vector3.Zero;
        return Animate(duration, real: false, endOfFrameFirst: false,
            () => start = transform.LocalPosition,
            p => transform.LocalPosition = TVec.Bezier_2(start, bezierPos, pos, p),
            () => transform.LocalPosition = pos);
    }

    private static float Eased(float p, TEase.EaseType ease) => Math.Clamp(TEase.DoEaseMotion(0f, 1f, p, ease), 0f, 1f);

    // With curves the time is not clamped and neither are the curve values, so a curve above 1 overshoots.
    private static Vector3 CurvePoint(Vector3 start, Vector3 end, float elapsed, float duration, Curve? curveX, Curve? curveY)
    {
        if (curveX is null)
        {
            return Vector3.Lerp(start, end, Progress(elapsed, duration));
        }
        var q = duration > 0f ? elapsed / duration : 1f;
        var fx = curveX.Evaluate(q);
        var fy = (curveY ?? curveX).Evaluate(q);
        return new Vector3(start.X + ((end.X - start.X) * fx), start.Y + ((end.Y - start.Y) * fy), start.Z + ((end.Z - start.Z) * fy));
    }

    // Turns the direction by a fraction of the angle between the two and interpolates the length.
    private static Vector3 SlerpFromOrigin(Vector3 from, Vector3 to, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var lengthFrom = from.Length();
        var lengthTo = to.Length();
        if (lengthFrom < 1e-6f || lengthTo < 1e-6f)
        {
            return Vector3.Lerp(from, to, t);
        }
        var a = from / lengthFrom;
        var b = to / lengthTo;
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f));
        var length = lengthFrom + ((lengthTo - lengthFrom) * t);
        if (angle < 1e-5f)
        {
            return a * length;
        }
        var sin = MathF.Sin(angle);
        var direction = (a * (MathF.Sin((1f - t) * angle) / sin)) + (b * (MathF.Sin(t * angle) / sin));
        return direction * length;
    }
}
