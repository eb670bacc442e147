namespace Vorn.Engine;

/// <summary>A key of a <see cref="Curve"/>: time, value and the slopes on either side.</summary>
public readonly record struct CurveKey(float Time, float Value, float InSlope = 0f, float OutSlope = 0f);

/// <summary>
/// A curve through keys, with cubic Hermite segments; before the first key and after the last it holds their values.
/// </summary>
public sealed class Curve
{
    /// <summary>The keys in time order.</summary>
    public List<CurveKey> keys = [];

    /// <summary>An empty curve (evaluates to 0).</summary>
    public Curve()
    {
    }

    /// <summary>A curve through the given keys.</summary>
    public Curve(params CurveKey[] keys) => this.keys = [.. keys.OrderBy(static k => k.Time)];

    /// <summary>The curve's value at a time.</summary>
    public float Evaluate(float time)
    {
        if (keys.Count == 0)
        {
            return 0f;
        }
        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }
        if (time >= keys[^1].Time)
        {
            return keys[^1].Value;
        }
        var i = 1;
        while (keys[i].Time < time)
        {
            i++;
        }
        var a = keys[i - 1];
        var b = keys[i];
        var span = b.Time - a.Time;
        if (span <= 0f)
        {
            return b.Value;
        }
        var t = (time - a.Time) / span;
        var t2 = t * t;
        var t3 = t2 * t;
        return (((2f * t3) - (3f * t2) + 1f) * a.Value) + ((t3 - (2f * t2) + t) * span * a.OutSlope)
            + (((-2f * t3) + (3f * t2)) * b.Value) + ((t3 - t2) * span * b.InSlope);
    }
}
