using System.Numerics;

namespace Vorn;

/// <summary>Vector geometry: rotations about a centre, by radians and by Euler angles, and Bezier points.</summary>
public static partial class TVec
{
    private const float Deg2Rad = 0.017453292f;
    private const float Rad2Deg = 57.295776f;

    /// <summary>The point turned by <paramref name="angle"/> degrees about <paramref name="axis"/> through <paramref name="center"/>.</summary>
    public static Vector3 RotateRound(Vector3 position, Vector3 center, Vector3 axis, float angle)
    {
        var rotation = Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle * Deg2Rad);
        return center + Vector3.Transform(position - center, rotation);
    }

    /// <summary>The point of the quadratic Bezier curve at <paramref name="t"/>, which is not clamped.</summary>
    public static Vector3 Bezier_2(Vector3 p0, Vector3 p1, Vector3 p2, float t)
    {
        var a = Mix(p0, p1, t);
        var b = Mix(p1, p2, t);
        return Mix(a, b, t);
    }

    /// <summary>The point of the cubic Bezier curve at <paramref name="t"/>, which is not clamped.</summary>
    public static Vector3 Bezier_3(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        Mix(Bezier_2(p0, p1, p2, t), Bezier_2(p1, p2, p3, t), t);

    /// <summary>The vector turned counter-clockwise by <paramref name="radians"/>.</summary>
    public static Vector2 rotateSelf(Vector2 vector2, float radians)
    {
        var (sin, cos) = MathF.SinCos(radians);
        return new Vector2((vector2.X * cos) - (vector2.Y * sin), (vector2.X * sin) + (vector2.Y * cos));
    }

    /// <summary>The direction turned by the negated Euler angles: about x, then z, then y.</summary>
    public static Vector3 GetDirByRotate(Vector3 startDir, Vector3 rotateVal)
    {
        var (sx, cx) = MathF.SinCos(-rotateVal.X * Deg2Rad);
        var (sz, cz) = MathF.SinCos(-rotateVal.Z * Deg2Rad);
        var (sy, cy) = MathF.SinCos(-rotateVal.Y * Deg2Rad);
        var y1 = (startDir.Y * cx) - (startDir.Z * sx);
        var z1 = (startDir.Y * sx) + (startDir.Z * cx);
        var x2 = (startDir.X * cz) - (y1 * sz);
        var y2 = (startDir.X * sz) + (y1 * cz);
        var x3 = (x2 * cy) + (z1 * sy);
        var z3 = (-x2 * sy) + (z1 * cy);
        return new Vector3(x3, y2, z3);
    }

    // (1 − t)·first + t·second, in the nested form the curves have always used.
    private static Vector3 Mix(Vector3 first, Vector3 second, float t) => ((1f - t) * first) + (t * second);
}
