using System.Numerics;
using SkiaSharp;
using VornCannon.Bake.Models.Geometry;

namespace VornCannon.Bake.Models.Preview;

/// <summary>Where the preview camera looks from: yaw about Y from the model's front (+Z), pitch down, in degrees.</summary>
public readonly record struct View(float Yaw, float Pitch, float Fov = 30, float Margin = 1.08f)
{
    /// <summary>Three-quarter view from the front left, slightly above.</summary>
    public static View Standard => new(30, 20);
}

/// <summary>
/// A small painter's-algorithm renderer: triangles sorted back to front, lit per vertex with a warm sun
/// over the viewer's shoulder, a cool sky fill, a rim and a highlight, drawn supersampled and scaled down.
/// </summary>
public static class Rasteriser
{
    private const int Supersample = 3;
    private static readonly Vector3 SunColour = new(1.05f, 0.96f, 0.85f);
    private static readonly Vector3 SkyColour = new(0.42f, 0.52f, 0.68f);
    private static readonly Vector3 GroundColour = new(0.30f, 0.26f, 0.22f);

    /// <summary>Draws the triangles into a square picture of <paramref name="size"/> pixels on a clear background.</summary>
    public static SKImage Render(IReadOnlyList<Triangle> triangles, int size, View view, SKColor? outline = null)
    {
        var big = size * Supersample;
        using var surface = SKSurface.Create(new SKImageInfo(big, big, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(SKColors.Transparent);
        if (triangles.Count > 0)
        {
            Draw(canvas, triangles, big, view);
        }
        using var raw = surface.Snapshot();
        using var small = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        small.Canvas.Clear(SKColors.Transparent);
        using var scaled = raw.ToRasterImage();
        var sampling = new SKSamplingOptions(SKCubicResampler.Mitchell);
        if (outline is { } colour)
        {
            // A dark hull behind the picture: the shop's pictures read well on any panel.
            using var hull = new SKPaint();
            hull.ImageFilter = SKImageFilter.CreateColorFilter(
                SKColorFilter.CreateBlendMode(colour, SKBlendMode.SrcIn),
                SKImageFilter.CreateDilate(2.2f * Supersample, 2.2f * Supersample));
            using var hullSurface = SKSurface.Create(new SKImageInfo(big, big, SKColorType.Rgba8888, SKAlphaType.Premul));
            hullSurface.Canvas.Clear(SKColors.Transparent);
            hullSurface.Canvas.DrawImage(raw, 0, 0, new SKSamplingOptions(SKFilterMode.Linear), hull);
            hullSurface.Canvas.DrawImage(raw, 0, 0, new SKSamplingOptions(SKFilterMode.Linear));
            using var withHull = hullSurface.Snapshot();
            small.Canvas.DrawImage(withHull, new SKRect(0, 0, size, size), sampling);
        }
        else
        {
            small.Canvas.DrawImage(scaled, new SKRect(0, 0, size, size), sampling);
        }
        return small.Snapshot();
    }

    private static void Draw(SKCanvas canvas, IReadOnlyList<Triangle> triangles, int size, View view)
    {
        var (centre, radius) = Bounds(triangles);
        var yaw = view.Yaw * MathF.PI / 180;
        var pitch = view.Pitch * MathF.PI / 180;
        var toEye = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
        var halfFov = view.Fov * MathF.PI / 360;
        var distance = radius * view.Margin / MathF.Sin(halfFov);
        var eye = centre + toEye * distance;
        var look = Matrix4x4.CreateLookAt(eye, centre, Vector3.UnitY);
        var focal = 1 / MathF.Tan(halfFov);
        var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, toEye));
        var sun = Vector3.Normalize(toEye * 0.8f + Vector3.UnitY * 1.1f - right * 0.45f);

        var items = new List<(float Depth, Triangle Tri, Vector3 S0, Vector3 S1, Vector3 S2)>(triangles.Count);
        foreach (var t in triangles)
        {
            var a = Vector3.Transform(t.P0, look);
            var b = Vector3.Transform(t.P1, look);
            var c = Vector3.Transform(t.P2, look);
            var s0 = Project(a);
            var s1 = Project(b);
            var s2 = Project(c);
            var facing = (s1.X - s0.X) * (s2.Y - s0.Y) - (s1.Y - s0.Y) * (s2.X - s0.X);
            // Screen y points down, so a front face (counter-clockwise) has a negative area here.
            if (facing > 0 && !t.Surface.DoubleSided && !t.Surface.Blend)
            {
                continue;
            }
            items.Add(((a.Z + b.Z + c.Z) / 3, t, s0, s1, s2));
        }
        // Farthest first; see-through faces after the solid ones at the same depth.
        items.Sort((x, y) => x.Depth.CompareTo(y.Depth));

        var points = new List<SKPoint>();
        var texs = new List<SKPoint>();
        var colours = new List<SKColor>();
        SKImage? texture = null;
        bool started = false;
        foreach (var item in items)
        {
            var tex = item.Tri.Surface.Texture;
            if (started && tex != texture)
            {
                Flush(canvas, points, texs, colours, texture);
            }
            texture = tex;
            started = true;
            var t = item.Tri;
            Emit(t.P0, t.N0, t.C0, t.T0, item.S0, t.Surface);
            Emit(t.P1, t.N1, t.C1, t.T1, item.S1, t.Surface);
            Emit(t.P2, t.N2, t.C2, t.T2, item.S2, t.Surface);
        }
        Flush(canvas, points, texs, colours, texture);

        Vector3 Project(Vector3 v)
        {
            var w = MathF.Max(-v.Z, 1e-4f);
            return new Vector3(size / 2f + v.X / w * focal * size / 2f, size / 2f - v.Y / w * focal * size / 2f, w);
        }

        void Emit(Vector3 p, Vector3 n, Vector4 c, Vector2 uv, Vector3 s, Surface surface)
        {
            points.Add(new SKPoint(s.X, s.Y));
            texs.Add(new SKPoint(uv.X * (texture?.Width ?? 1), uv.Y * (texture?.Height ?? 1)));
            colours.Add(Shade(n, Vector3.Normalize(eye - p), c, sun, surface));
        }
    }

    /// <summary>Per-vertex light: sun, sky and ground fill, a cool rim, and a highlight that sharpens with gloss.</summary>
    private static SKColor Shade(Vector3 n, Vector3 v, Vector4 vertexColour, Vector3 sun, Surface surface)
    {
        if (Vector3.Dot(n, v) < 0 && (surface.DoubleSided || surface.Blend))
        {
            n = -n;
        }
        var albedo = surface.BaseColor * vertexColour;
        var colour = new Vector3(albedo.X, albedo.Y, albedo.Z);
        var gloss = 1 - surface.Roughness;
        var metal = surface.Metallic;
        var diffuse = SunColour * MathF.Max(0, Vector3.Dot(n, sun)) * 0.95f;
        var fill = Vector3.Lerp(GroundColour, SkyColour, 0.5f + 0.5f * n.Y);
        var lit = colour * (diffuse + fill) * (1 - 0.75f * metal);
        var half = Vector3.Normalize(sun + v);
        var highlight = MathF.Pow(MathF.Max(0, Vector3.Dot(n, half)), 8 + 120 * gloss * gloss) * (0.08f + 0.9f * gloss);
        var reflect = Vector3.Reflect(-v, n);
        var sky = Vector3.Lerp(new Vector3(0.35f, 0.3f, 0.28f), new Vector3(1.0f, 1.0f, 1.05f), 0.5f + 0.5f * reflect.Y);
        var specTint = Vector3.Lerp(Vector3.One, colour, metal);
        lit += specTint * (highlight * SunColour + sky * metal * 0.8f);
        var rim = MathF.Pow(1 - MathF.Max(0, Vector3.Dot(n, v)), 3) * 0.3f;
        lit += new Vector3(0.75f, 0.85f, 1.0f) * rim;
        lit += surface.Emissive;
        var alpha = Math.Clamp(albedo.W, 0, 1);
        if (surface.Blend)
        {
            // Glass catches light at grazing angles.
            alpha = Math.Clamp(alpha + rim * 1.5f + highlight * 0.5f, 0, 1);
        }
        return new SKColor(Byte(lit.X), Byte(lit.Y), Byte(lit.Z), (byte)(alpha * 255));

        static byte Byte(float linear) => (byte)MathF.Round(Colour.ToSrgb(linear) * 255);
    }

    private static void Flush(SKCanvas canvas, List<SKPoint> points, List<SKPoint> texs, List<SKColor> colours, SKImage? texture)
    {
        if (points.Count == 0)
        {
            return;
        }
        // Vertex colours are modulated with the paint's colour or texture.
        using var paint = new SKPaint { IsAntialias = false, Color = SKColors.White };
        if (texture != null)
        {
            paint.Shader = texture.ToShader(SKShaderTileMode.Repeat, SKShaderTileMode.Repeat, new SKSamplingOptions(SKFilterMode.Linear));
        }
        canvas.DrawVertices(SKVertexMode.Triangles, [.. points], texture != null ? [.. texs] : null, [.. colours], SKBlendMode.Modulate, null, paint);
        points.Clear();
        texs.Clear();
        colours.Clear();
    }

    private static (Vector3 Centre, float Radius) Bounds(IReadOnlyList<Triangle> triangles)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var t in triangles)
        {
            min = Vector3.Min(min, Vector3.Min(t.P0, Vector3.Min(t.P1, t.P2)));
            max = Vector3.Max(max, Vector3.Max(t.P0, Vector3.Max(t.P1, t.P2)));
        }
        return ((min + max) / 2, MathF.Max(Vector3.Distance(min, max) / 2, 1e-3f));
    }
}
