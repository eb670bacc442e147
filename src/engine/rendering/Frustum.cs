using System.Numerics;

namespace Vorn.Engine;

/// <summary>The six planes of a view volume, taken from a view-projection matrix (row vectors, GL depth −1 to 1).</summary>
public struct Frustum
{
    private Plane _left;
    private Plane _right;
    private Plane _bottom;
    private Plane _top;
    private Plane _near;
    private Plane _far;

    /// <summary>The volume that <paramref name="viewProjection"/> maps into clip space.</summary>
    public static Frustum FromMatrix(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        // Clip coordinates are p * M: each plane is a sum of the w column with one of the others.
        var cx = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var cy = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var cz = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var cw = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            _left = Make(cw + cx),
            _right = Make(cw - cx),
            _bottom = Make(cw + cy),
            _top = Make(cw - cy),
            _near = Make(cw + cz),
            _far = Make(cw - cz),
        };
    }

    /// <summary>True when some of the box may lie inside the volume (a box near a corner may be kept).</summary>
    public readonly bool Intersects(Bounds box) =>
        Inside(_left, box) && Inside(_right, box) && Inside(_bottom, box) && Inside(_top, box) && Inside(_near, box) && Inside(_far, box);

    private static Plane Make(Vector4 v) => Plane.Normalize(new Plane(v.X, v.Y, v.Z, v.W));

    // The box's corner farthest along the plane's normal decides.
    private static bool Inside(Plane plane, Bounds box)
    {
        var n = plane.Normal;
        var corner = new Vector3(n.X >= 0 ? box.Max.X : box.Min.X, n.Y >= 0 ? box.Max.Y : box.Min.Y, n.Z >= 0 ? box.Max.Z : box.Min.Z);
        return Vector3.Dot(n, corner) + plane.D >= 0f;
    }
}
