using System.Numerics;

namespace Vorn.Engine;

/// <summary>
/// A ribbon behind a moving node: points are left where the node was and fade over <see cref="Time"/> seconds of
/// game time, tapering from <see cref="WidthStart"/> at the node to <see cref="WidthEnd"/> at the tail.
/// </summary>
public sealed class Trail : Behaviour
{
    /// <summary>The most points a trail keeps.</summary>
    public const int MaxPoints = 48;

    [NonSerialized]
    private readonly Vector3[] _points = new Vector3[MaxPoints];
    [NonSerialized]
    private readonly float[] _ages = new float[MaxPoints];
    [NonSerialized]
    private int _count;

    /// <summary>Seconds a point lasts.</summary>
    public float Time { get; set; } = 0.3f;

    /// <summary>Distance in units the node moves before a new point is left.</summary>
    public float MinDistance { get; set; } = 0.15f;

    /// <summary>Width in units at the node.</summary>
    public float WidthStart { get; set; } = 0.3f;

    /// <summary>Width in units at the tail.</summary>
    public float WidthEnd { get; set; }

    /// <summary>Colour at the node.</summary>
    public Color ColorStart { get; set; } = Color.White;

    /// <summary>Colour at the tail.</summary>
    public Color ColorEnd { get; set; } = new(1f, 1f, 1f, 0f);

    /// <summary>The look: texture and blend.</summary>
    public Material? Material { get; set; }

    /// <summary>False to stop leaving points; those left still fade.</summary>
    public bool Emitting { get; set; } = true;

    /// <summary>Points from the newest (at the node) to the oldest.</summary>
    public ReadOnlySpan<Vector3> Points => _points.AsSpan(0, _count);

    /// <summary>The age in seconds of each point, as in <see cref="Points"/>.</summary>
    public ReadOnlySpan<float> Ages => _ages.AsSpan(0, _count);

    /// <summary>Forgets every point (after a teleport, so that no streak joins the two places).</summary>
    public void Clear() => _count = 0;

    /// <summary>The width at a point's age.</summary>
    public float WidthAt(float age) => WidthStart + ((WidthEnd - WidthStart) * Math.Clamp(age / MathF.Max(Time, 1e-3f), 0f, 1f));

    /// <summary>The colour at a point's age.</summary>
    public Color ColorAt(float age) => Color.Lerp(ColorStart, ColorEnd, age / MathF.Max(Time, 1e-3f));

    /// <inheritdoc />
    protected internal override void OnEnable()
    {
        Engine.Rendering.Add(this);
        _count = 0;
    }

    /// <inheritdoc />
    protected internal override void OnDisable() => Engine.Rendering.Remove(this);

    /// <inheritdoc />
    protected internal override void OnLateUpdate() => Advance(Engine.Time.FrameDelta, Node.Position);

    /// <summary>Ages the points by <paramref name="dt"/> and follows the node to <paramref name="head"/>.</summary>
    internal void Advance(float dt, Vector3 head)
    {
        var keep = 0;
        for (var i = 0; i < _count; i++)
        {
            var age = _ages[i] + dt;
            if (age < Time)
            {
                _points[keep] = _points[i];
                _ages[keep++] = age;
            }
        }
        _count = keep;
        if (!Emitting || !float.IsFinite(head.X + head.Y + head.Z))
        {
            return;
        }
        // The newest point rides on the node; a new one is left once the node has moved far enough from the next.
        if (_count >= 2 && Vector3.Distance(_points[1], head) < MinDistance)
        {
            _points[0] = head;
            _ages[0] = 0f;
            return;
        }
        var shift = Math.Min(_count, MaxPoints - 1);
        Array.Copy(_points, 0, _points, 1, shift);
        Array.Copy(_ages, 0, _ages, 1, shift);
        _points[0] = head;
        _ages[0] = 0f;
        _count = shift + 1;
    }
}
