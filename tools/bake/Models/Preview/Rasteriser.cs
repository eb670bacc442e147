/*
 * Draws triangles into an image on the CPU. Render builds a Frame at three times the wanted size,
 * whose constructor frames the model with the camera and fills all triangles at once; ToImage then
 * converts the linear buffer to sRGB bytes, and Render scales the result down, with a coloured
 * outline if asked. Solid triangles must go before see-through ones, since the latter are tested
 * against the finished depth buffer and mixed with the colours already there.
 */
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
/// A small software renderer: solid triangles through a depth buffer, then see-through ones sorted back to
/// front; lit per pixel (<see cref="Lighting"/>), drawn supersampled and scaled down.
/// </summary>
public static class Rasteriser
{
    /// <summary>
    /// A 220 px picture is drawn at 660 px, so each final pixel draws on about nine lit ones and
    /// edges come out smooth.
    /// </summary>
    private const int Supersample = 3;

    /// <summary>Draws the triangles into a square picture of <paramref name="size"/> pixels on a clear background.</summary>
    public static SKImage Render(IReadOnlyList<Triangle> triangles, int size, View view, SKColor? outline = null)
    {
        var big = size * Supersample;
        // With no triangles there are no bounds to aim a camera at, so a blank picture is used
        // instead.
        using var raw = triangles.Count > 0 ? new Frame(big, triangles, view).ToImage() : SKImage.Create(new SKImageInfo(big, big));
        using var small = SKSurface.Create(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        small.Canvas.Clear(SKColors.Transparent);
        var sampling = new SKSamplingOptions(SKCubicResampler.Mitchell);
        if (outline is { } colour)
        {
            // A dark hull behind the picture: the shop's pictures read well on any panel.
            using var hull = new SKPaint();
            // The dilate runs first and widens the silhouette by 6.6 large pixels, 2.2 in the
            // final picture; SrcIn then keeps that shape's alpha but replaces its colour.
            hull.ImageFilter = SKImageFilter.CreateColorFilter(
                SKColorFilter.CreateBlendMode(colour, SKBlendMode.SrcIn),
                SKImageFilter.CreateDilate(2.2f * Supersample, 2.2f * Supersample));
            using var hullSurface = SKSurface.Create(new SKImageInfo(big, big, SKColorType.Rgba8888, SKAlphaType.Premul));
            hullSurface.Canvas.Clear(SKColors.Transparent);
            hullSurface.Canvas.DrawImage(raw, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest), hull);
            // The untouched picture goes on top, so that the hull shows only around it and through
            // its see-through parts.
            hullSurface.Canvas.DrawImage(raw, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
            using var withHull = hullSurface.Snapshot();
            small.Canvas.DrawImage(withHull, new SKRect(0, 0, size, size), sampling);
        }
        else
        {
            small.Canvas.DrawImage(raw, new SKRect(0, 0, size, size), sampling);
        }
        return small.Snapshot();
    }

    /// <summary>One picture being drawn: camera, depth buffer and linear colour buffer.</summary>
    private sealed class Frame
    {
        private readonly int size;
        /// <summary>
        /// Distance ahead of the camera of the nearest solid surface per pixel; float.MaxValue
        /// means nothing solid yet.
        /// </summary>
        private readonly float[] depth;
        /// <summary>
        /// Linear light premultiplied by alpha; the zero default is an empty, transparent pixel.
        /// </summary>
        private readonly Vector4[] colour;
        private readonly Matrix4x4 look;
        private readonly float focal;
        private readonly Vector3 eye;
        private readonly Vector3 sun;

        public Frame(int size, IReadOnlyList<Triangle> triangles, View view)
        {
            this.size = size;
            depth = new float[size * size];
            Array.Fill(depth, float.MaxValue);
            colour = new Vector4[size * size];
            var (centre, radius) = Bounds(triangles);
            var yaw = view.Yaw * MathF.PI / 180;
            var pitch = view.Pitch * MathF.PI / 180;
            var toEye = new Vector3(MathF.Sin(yaw) * MathF.Cos(pitch), MathF.Sin(pitch), MathF.Cos(yaw) * MathF.Cos(pitch));
            var halfFov = view.Fov * MathF.PI / 360;
            // A sphere of radius r just touches the view cone at distance r / sin(half the field
            // of view), so the model fits from any angle. With radius 1, 30 degrees and margin
            // 1.08 that is 1.08 / 0.259, about 4.17.
            eye = centre + toEye * (radius * view.Margin / MathF.Sin(halfFov));
            look = Matrix4x4.CreateLookAt(eye, centre, Vector3.UnitY);
            focal = 1 / MathF.Tan(halfFov);
            // This needs a view that is not straight up or down: at a pitch of 90 degrees both
            // vectors are parallel and the cross product has no direction.
            var right = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, toEye));
            // The sun is tied to the camera, above and to the left of the viewer, so models are
            // lit alike from whatever yaw they are seen.
            sun = Vector3.Normalize(toEye * 0.8f + Vector3.UnitY * 1.1f - right * 0.45f);

            foreach (var t in triangles.Where(t => !t.Surface.Blend))
            {
                Fill(t, blend: false);
            }
            // See-through faces: farthest first, over the solid picture, without writing depth.
            var clear = triangles.Where(t => t.Surface.Blend)
                .OrderBy(t => Vector3.Transform((t.P0 + t.P1 + t.P2) / 3, look).Z);
            // View-space z is negative ahead of the camera, so ascending order puts -6 before -2.
            // Each triangle is placed by its centre point alone.
            foreach (var t in clear)
            {
                Fill(t, blend: true);
            }
        }

        private Vector3 Project(Vector3 world)
        {
            var v = Vector3.Transform(world, look);
            // The camera looks along -Z, so the negated z is the distance ahead. The lower limit
            // keeps the division below from hitting zero or flipping sign for points beside or
            // behind the eye.
            var w = MathF.Max(-v.Z, 1e-4f);
            return new Vector3(size / 2f + v.X / w * focal * size / 2f, size / 2f - v.Y / w * focal * size / 2f, w);
        }

        private void Fill(in Triangle t, bool blend)
        {
            var a = Project(t.P0);
            var b = Project(t.P1);
            var c = Project(t.P2);
            // Twice the signed screen area; its sign tells the winding. Slivers near zero are
            // dropped because the weights below divide by it.
            var area = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
            // Screen y points down, so a front face (counter-clockwise) has a negative area here.
            if (MathF.Abs(area) < 1e-6f || (area > 0 && !t.Surface.DoubleSided && !blend))
            {
                return;
            }
            // The box around the triangle is cut to the picture, so the loops can't index outside
            // the buffers.
            var minX = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
            var maxX = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X))));
            var minY = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
            var maxY = Math.Min(size - 1, (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y))));
            var surface = t.Surface;
            for (var y = minY; y <= maxY; y++)
            {
                for (var x = minX; x <= maxX; x++)
                {
                    var px = x + 0.5f;
                    var py = y + 0.5f;
                    // Each weight is the share of the area opposite its corner, 1 at that corner
                    // and 0 on the far edge. Dividing by the signed area makes inside weights
                    // positive for either winding, so back faces that pass the test above work
                    // too.
                    var w0 = ((b.X - px) * (c.Y - py) - (b.Y - py) * (c.X - px)) / area;
                    var w1 = ((c.X - px) * (a.Y - py) - (c.Y - py) * (a.X - px)) / area;
                    var w2 = 1 - w0 - w1;
                    if (w0 < 0 || w1 < 0 || w2 < 0)
                    {
                        continue;
                    }
                    // Perspective-correct weights.
                    var p0 = w0 / a.Z;
                    var p1 = w1 / b.Z;
                    var p2 = w2 / c.Z;
                    var sum = p0 + p1 + p2;
                    p0 /= sum;
                    p1 /= sum;
                    p2 /= sum;
                    // Depth is interpolated through its reciprocal. Halfway on screen between
                    // depths 2 and 6 it is 1 / (0.25 + 0.083) = 3, not 4, and the nearer corner's
                    // corrected weight is 0.75.
                    var z = 1 / (w0 / a.Z + w1 / b.Z + w2 / c.Z);
                    var index = y * size + x;
                    // At equal depth the triangle drawn first keeps the pixel.
                    if (z >= depth[index])
                    {
                        continue;
                    }
                    var normal = Vector3.Normalize(t.N0 * p0 + t.N1 * p1 + t.N2 * p2);
                    var position = t.P0 * p0 + t.P1 * p1 + t.P2 * p2;
                    var albedo = surface.BaseColor * (t.C0 * p0 + t.C1 * p1 + t.C2 * p2);
                    if (surface.Texture is { } texture)
                    {
                        albedo *= texture.Sample(t.T0 * p0 + t.T1 * p1 + t.T2 * p2);
                    }
                    var lit = Lighting.Shade(normal, Vector3.Normalize(eye - position), albedo, sun, surface);
                    if (blend)
                    {
                        var under = colour[index];
                        var alpha = lit.W;
                        // The new colour is straight and gets multiplied by its alpha here, while
                        // the one underneath already is. A half-clear face gives alpha 0.5 over an
                        // empty pixel and stays at 1 over a solid one.
                        colour[index] = new Vector4(new Vector3(lit.X, lit.Y, lit.Z) * alpha + new Vector3(under.X, under.Y, under.Z) * (1 - alpha), alpha + under.W * (1 - alpha));
                    }
                    else
                    {
                        depth[index] = z;
                        colour[index] = new Vector4(lit.X, lit.Y, lit.Z, 1);
                    }
                }
            }
        }

        public SKImage ToImage()
        {
            var bytes = new byte[size * size * 4];
            for (var i = 0; i < colour.Length; i++)
            {
                var c = colour[i];
                // The colour buffer holds premultiplied light; undo it for the straight-alpha bitmap.
                var a = c.W;
                // Empty pixels have no colour to recover, so a factor of 0 avoids dividing by
                // zero. Alpha is stored linearly, without the sRGB curve.
                var k = a > 0 ? 1 / a : 0;
                bytes[i * 4] = Byte(c.X * k);
                bytes[i * 4 + 1] = Byte(c.Y * k);
                bytes[i * 4 + 2] = Byte(c.Z * k);
                bytes[i * 4 + 3] = (byte)MathF.Round(Math.Clamp(a, 0, 1) * 255);
            }
            return SKImage.FromPixelCopy(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul), bytes);
        }

        private static byte Byte(float linear) => (byte)MathF.Round(Colour.ToSrgb(linear) * 255);
    }

    /// <summary>
    /// Gives the middle of the bounding box and half its diagonal, a sphere that holds all corners:
    /// a 2 x 2 x 1 box has radius 1.5. The minimum keeps the camera off the centre when all points
    /// coincide.
    /// </summary>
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
