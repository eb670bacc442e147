using System.Numerics;
using Vorn.Engine;

namespace VornCannon;

/// <summary>
/// Chooses the camera's resting pitch and field of view for the window's shape; the camera stays where the scene puts
/// it behind the cannon. The far point (the tops of the floor two steps ahead) is put at <see cref="FarHeight"/>, just
/// under the header, and the near point (the back of the cannon's pad) at <see cref="NearHeight"/>, at the bottom edge.
/// A narrow window must widen the view until the side of the current floor, <see cref="Edge"/>, fits across it; the
/// cannon then keeps its place at the bottom and the far point comes down into the sky below the header.
/// Points are in the cannon's space; heights and widths are in view units, −1 to 1.
/// </summary>
public sealed class CameraFraming : Behaviour
{
    /// <summary>The highest point that must show below the header.</summary>
    public Vector3 Far = new(0f, 6.6f, 59f);

    /// <summary>Where <see cref="Far"/> is put, bottom −1 to top 1.</summary>
    public float FarHeight = 0.72f;

    /// <summary>The lowest point of the cannon's place that shows.</summary>
    public Vector3 Near = new(0f, 0f, -1.7f);

    /// <summary>Where <see cref="Near"/> is put.</summary>
    public float NearHeight = -0.97f;

    /// <summary>The side of the current floor, which must fit across the view.</summary>
    public Vector3 Edge = new(5f, 0f, 15f);

    /// <summary>Where <see cref="Edge"/> may lie at most, left −1 to right 1.</summary>
    public float EdgeWidth = 1f;

    /// <summary>The resting pitch in degrees (down positive) and the vertical field of view for a camera at <paramref name="eye"/>.</summary>
    public (float Pitch, float FieldOfView) Solve(Vector3 eye, float aspect)
    {
        // Both ends fit at the pitch where each asks for the same half-height of the view.
        var pitch = Bisect(p => (Slope(eye, Far, p).Y / FarHeight) - (Slope(eye, Near, p).Y / NearHeight));
        var half = Slope(eye, Far, pitch).Y / FarHeight;
        var across = Slope(eye, Edge, pitch).X / (EdgeWidth * MathF.Max(aspect, 0.05f));
        if (across > half)
        {
            half = across;
            pitch = Bisect(p => Slope(eye, Near, p).Y - (NearHeight * half));
        }
        return (pitch, 2f * MathF.Atan(half) * Rotations.Rad2Deg);
    }

    // A point's view-space x and y over its depth, for a camera at eye pitched by the given degrees.
    private static Vector2 Slope(Vector3 eye, Vector3 point, float pitch)
    {
        var view = Vector3.Transform(point - eye, Quaternion.Inverse(Rotations.FromEuler(pitch, 0f, 0f)));
        var depth = MathF.Max(view.Z, 1e-3f);
        return new Vector2(view.X / depth, view.Y / depth);
    }

    // The pitch in [−45°, 80°] where an increasing function of the pitch crosses zero.
    private static float Bisect(Func<float, float> rising)
    {
        var (low, high) = (-45f, 80f);
        for (var i = 0; i < 40; i++)
        {
            var mid = (low + high) * 0.5f;
            if (rising(mid) < 0f)
            {
                low = mid;
            }
            else
            {
                high = mid;
            }
        }
        return (low + high) * 0.5f;
    }
}
