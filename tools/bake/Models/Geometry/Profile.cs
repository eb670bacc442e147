using System.Numerics;

namespace VornCannon.Bake.Models.Geometry;

/// <summary>Ready-made lathe profiles.</summary>
public static class Profile
{
    /// <summary>A half circle from the south pole to the north pole in <paramref name="steps"/> steps.</summary>
    public static List<Vector2> Sphere(float radius, int steps)
    {
        var list = new List<Vector2>();
        for (var i = 0; i <= steps; i++)
        {
            var (s, c) = MathF.SinCos(-MathF.PI / 2 + MathF.PI * i / steps);
            list.Add(new Vector2(i == 0 || i == steps ? 0 : c * radius, s * radius));
        }
        return list;
    }
}
