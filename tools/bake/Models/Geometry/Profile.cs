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

    /// <summary>A closed dome: flat base of <paramref name="radius"/> at y = 0, rising to <paramref name="height"/>.</summary>
    public static List<Vector2> Dome(float radius, float height, int steps = 8)
    {
        var list = new List<Vector2> { new(0, 0), new(radius, 0) };
        for (var i = 1; i <= steps; i++)
        {
            var (s, c) = MathF.SinCos(MathF.PI / 2 * i / steps);
            list.Add(new Vector2(i == steps ? 0 : c * radius, s * height));
        }
        return list;
    }

    /// <summary>A closed cone: base of <paramref name="radius"/> at y = 0, tip at <paramref name="height"/>.</summary>
    public static List<Vector2> Cone(float radius, float height) =>
        [new(0, 0), new(radius * 0.9f, 0), new(radius, height * 0.05f), new(radius * 0.5f, height * 0.5f), new(radius * 0.08f, height * 0.95f), new(0, height)];
}
