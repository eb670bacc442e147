using System.Numerics;

namespace Vorn.Engine;

/// <summary>The triangles of sliced and filled images.</summary>
internal static class ImageMesh
{
    /// <summary>Nine quads: the border keeps its pixel size, shrunk evenly when the rectangle is smaller.</summary>
    public static void Sliced(UiMeshBuilder mesh, RectF rect, Sprite sprite, uint color)
    {
        var border = sprite.Border;
        var shrinkX = border.X + border.Z > rect.Width ? rect.Width / (border.X + border.Z) : 1f;
        var shrinkY = border.Y + border.W > rect.Height ? rect.Height / (border.Y + border.W) : 1f;
        Span<float> xs = [rect.X, rect.X + (border.X * shrinkX), rect.XMax - (border.Z * shrinkX), rect.XMax];
        Span<float> ys = [rect.Y, rect.Y + (border.Y * shrinkY), rect.YMax - (border.W * shrinkY), rect.YMax];
        var min = sprite.UvMin;
        var max = sprite.UvMax;
        var texture = sprite.Texture;
        Span<float> us = [min.X, min.X + (border.X / texture.Width), max.X - (border.Z / texture.Width), max.X];
        // Texture rows run from the top, so v falls as y rises.
        Span<float> vs = [max.Y, max.Y - (border.Y / texture.Height), min.Y + (border.W / texture.Height), min.Y];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                mesh.Quad(
                    new Vector2(xs[column], ys[row]),
                    new Vector2(xs[column + 1], ys[row + 1]),
                    new Vector2(us[column], vs[row + 1]),
                    new Vector2(us[column + 1], vs[row]),
                    color);
            }
        }
    }

    /// <summary>A part of the rectangle along one axis, growing from one end.</summary>
    public static void Linear(UiMeshBuilder mesh, RectF rect, Vector2 uvMin, Vector2 uvMax, float amount, bool vertical, bool fromFar, uint color)
    {
        if (amount <= 0f)
        {
            return;
        }
        var min = rect.Min;
        var max = rect.Max;
        var uv0 = uvMin;
        var uv1 = uvMax;
        if (vertical)
        {
            var cut = rect.Height * amount;
            var v = (uvMax.Y - uvMin.Y) * amount;
            if (fromFar)
            {
                min.Y = max.Y - cut;
                uv1.Y = uvMin.Y + v;
            }
            else
            {
                max.Y = min.Y + cut;
                uv0.Y = uvMax.Y - v;
            }
        }
        else
        {
            var cut = rect.Width * amount;
            var u = (uvMax.X - uvMin.X) * amount;
            if (fromFar)
            {
                min.X = max.X - cut;
                uv0.X = uvMax.X - u;
            }
            else
            {
                max.X = min.X + cut;
                uv1.X = uvMin.X + u;
            }
        }
        mesh.Quad(min, max, uv0, uv1, color);
    }

    /// <summary>A pie around the centre: the part swept clockwise from the origin's direction by amount × 360°.</summary>
    public static void Radial(UiMeshBuilder mesh, RectF rect, Vector2 uvMin, Vector2 uvMax, float amount, int origin, uint color)
    {
        if (amount <= 0f)
        {
            return;
        }
        var center = rect.Center;
        var start = (((origin % 4) + 4) % 4) switch
        {
            1 => 0f,
            2 => MathF.PI / 2f,
            3 => MathF.PI,
            _ => -MathF.PI / 2f,
        };
        // Clockwise: the angle falls as the fill grows.
        const float direction = -1f;
        var sweep = amount * MathF.Tau;
        var centerIndex = mesh.Vertex(center, Uv(center), color);
        var previous = mesh.Vertex(Edge(start), Uv(Edge(start)), color);
        var done = 0f;
        // Walk from edge point to edge point, stopping at every corner passed, so the pie's outline is exact.
        while (done < sweep - 1e-5f)
        {
            var next = MathF.Min(sweep, done + ToNextCorner(start + (direction * done)));
            var point = Edge(start + (direction * next));
            var index = mesh.Vertex(point, Uv(point), color);
            mesh.Triangle(centerIndex, previous, index);
            previous = index;
            done = next;
        }

        // The turn (in the fill's direction) from an angle to the next corner of the rectangle.
        float ToNextCorner(float angle)
        {
            var best = MathF.Tau;
            var half = rect.Size / 2f;
            Span<float> corners = [MathF.Atan2(half.Y, half.X), MathF.Atan2(half.Y, -half.X), MathF.Atan2(-half.Y, -half.X), MathF.Atan2(-half.Y, half.X)];
            foreach (var corner in corners)
            {
                var turn = ((direction * (corner - angle)) % MathF.Tau + MathF.Tau) % MathF.Tau;
                if (turn > 1e-4f && turn < best)
                {
                    best = turn;
                }
            }
            return best;
        }

        Vector2 Edge(float angle)
        {
            var ray = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            var half = rect.Size / 2f;
            var tx = MathF.Abs(ray.X) < 1e-6f ? float.MaxValue : half.X / MathF.Abs(ray.X);
            var ty = MathF.Abs(ray.Y) < 1e-6f ? float.MaxValue : half.Y / MathF.Abs(ray.Y);
            return center + (ray * MathF.Min(tx, ty));
        }

        Vector2 Uv(Vector2 point)
        {
            var f = (point - rect.Min) / rect.Size;
            return new Vector2(float.Lerp(uvMin.X, uvMax.X, f.X), float.Lerp(uvMax.Y, uvMin.Y, f.Y));
        }
    }
}
