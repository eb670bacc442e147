using System.Numerics;
using SkiaSharp;
using VornCannon.Bake.Models.Geometry;
using VornCannon.Bake.Models.Gltf;
using static VornCannon.Bake.Models.Geometry.Colour;

namespace VornCannon.Bake.Models;

/// <summary>Props with rules of their own: the TNT barrel, the glass pane, the ring target and the cage.</summary>
public static class SpecialProps
{
    public static IEnumerable<(string Path, ModelSpec Model)> Models()
    {
        yield return ("prop/tnt", Tnt());
        yield return ("prop/glass", Glass());
        yield return ("prop/target", Target());
        yield return ("prop/cage", Cage());
    }

    /// <summary>A red barrel with a white band that reads "TNT" from every side; the barrel is the child "skin".</summary>
    private static ModelSpec Tnt()
    {
        var profile = new List<Vector2> { new(0, 0), new(0.3f, 0), new(0.37f, 0.02f), new(0.4f, 0.08f) };
        for (var i = 1; i < 10; i++)
        {
            profile.Add(new Vector2(0.4f, 0.08f + 0.84f * i / 10));
        }
        profile.AddRange([new(0.4f, 0.92f), new(0.37f, 0.98f), new(0.3f, 1), new(0, 1)]);
        // Image rows run top down, the profile bottom up.
        var v = profile.Select(p => 0.95f - Math.Clamp((p.Y - 0.08f) / 0.84f, 0, 1) * 0.9f).ToList();
        v[0] = v[1] = v[^1] = v[^2] = 0.01f;
        var mesh = Lathe.Turn(profile, 28, v: v).Transformed(Matrix4x4.CreateTranslation(0, -0.5f, 0));
        var material = new MaterialSpec("tnt", Vector4.One) { Roughness = 0.45f, Texture = TntLabel() };
        var root = new NodeSpec("tnt").Add(new NodeSpec("skin").With(mesh, material));
        return new ModelSpec(root);
    }

    // Letters are drawn as shapes, not with a font, so the bake does not depend on installed faces.
    private static byte[] TntLabel()
    {
        const int w = 128, h = 64;
        using var surface = SKSurface.Create(new SKImageInfo(w, h));
        var c = surface.Canvas;
        c.Clear(SKColor.Parse("#E8281F"));
        using var dark = new SKPaint { Color = SKColor.Parse("#8E1414"), IsAntialias = true };
        using var white = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var ink = new SKPaint { Color = SKColor.Parse("#22304A"), IsAntialias = true };
        c.DrawRect(0, 0, w, 5, dark);
        c.DrawRect(0, h - 5, w, 5, dark);
        c.DrawRect(0, 20, w, 24, white);
        for (var half = 0; half < 2; half++)
        {
            var x = 12 + half * 64f;
            Letter(c, ink, x, 23, 'T');
            Letter(c, ink, x + 14, 23, 'N');
            Letter(c, ink, x + 28, 23, 'T');
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        return data.ToArray();
    }

    private static void Letter(SKCanvas c, SKPaint paint, float x, float y, char letter)
    {
        const float width = 12, height = 18, stroke = 4;
        if (letter == 'T')
        {
            c.DrawRect(x, y, width, stroke, paint);
            c.DrawRect(x + (width - stroke) / 2, y, stroke, height, paint);
            return;
        }
        c.DrawRect(x, y, stroke, height, paint);
        c.DrawRect(x + width - stroke, y, stroke, height, paint);
        using var builder = new SKPathBuilder();
        builder.MoveTo(x, y);
        builder.LineTo(x + stroke + 0.5f, y);
        builder.LineTo(x + width, y + height);
        builder.LineTo(x + width - stroke - 0.5f, y + height);
        builder.Close();
        using var path = builder.Snapshot();
        c.DrawPath(path, paint);
    }

    /// <summary>
    /// A pale pane, 1.6 by 2 m: clear in the middle, bright and opaque at its edges inside a thin cool line, with two glints.
    /// Tree: glass / skin_target / boli, and an empty "content" for the shards.
    /// </summary>
    private static ModelSpec Glass()
    {
        var size = new Vector3(1.6f, 2f, 0.1f);
        var pane = Blocks.RoundedBox(size, 0.04f, 0.08f).Shade((p, n) =>
        {
            var edge = MathF.Min(size.X / 2 - MathF.Abs(p.X), size.Y / 2 - MathF.Abs(p.Y));
            var glint = MathF.Abs(p.X + p.Y * 0.6f - 0.35f) < 0.08f || MathF.Abs(p.X + p.Y * 0.6f - 0.1f) < 0.03f;
            var rim = Math.Clamp(1 - edge / 0.14f, 0, 1);
            var clear = Hex("#9ADDF7", glint ? 0.7f : 0.35f);
            // A thin cool line round the outside keeps the pane apart from a pale sky.
            return edge < 0.05f ? Hex("#45AEE0", 0.95f) : Vector4.Lerp(clear, new Vector4(1, 1, 1, 0.95f), rim);
        });
        var material = new MaterialSpec("glass", Vector4.One) { Roughness = 0.05f, Blend = true, Emissive = new Vector3(0.08f, 0.12f, 0.14f) };
        var boli = new NodeSpec("boli") { Breakable = true }.With(pane, material);
        var root = new NodeSpec("glass").Add(new NodeSpec("skin_target").Add(boli)).Add(new NodeSpec("content"));
        return new ModelSpec(root);
    }

    /// <summary>A thick disc facing ±Z with red and white rings. Tree: target / skin_target / beida, and "content".</summary>
    private static ModelSpec Target()
    {
        const float radius = 0.7f;
        var disc = Lathe.Cylinder(radius, 0.16f, 0.05f, 36, rings: 10).Paint((p, n) =>
        {
            var r = new Vector2(p.X, p.Z).Length();
            if (MathF.Abs(n.Y) < 0.5f)
            {
                return Hex("#FFFFFF");
            }
            // Colour rings follow the cap's mesh rings, two to a band, so their borders are round.
            var ring = (int)(r / ((radius - 0.05f) / 5));
            return ring % 2 == 0 ? Hex("#E8281F") : Hex("#FFFFFF");
        });
        var mesh = disc.Transformed(Matrix4x4.CreateTranslation(0, -0.08f, 0) * Matrix4x4.CreateRotationX(MathF.PI / 2));
        var material = new MaterialSpec("target", Vector4.One) { Roughness = 0.4f };
        var beida = new NodeSpec("beida") { Breakable = true }.With(mesh, material);
        var root = new NodeSpec("target").Add(new NodeSpec("skin_target").Add(beida)).Add(new NodeSpec("content"));
        return new ModelSpec(root);
    }

    /// <summary>A round bird cage big enough for a figure. Tree: cage / skin / longzi, and "content".</summary>
    private static ModelSpec Cage()
    {
        var mesh = new MeshData();
        var bar = Lathe.Cylinder(0.045f, 1.5f, 0.015f, 8).Tint(Hex("#7D8FB3"));
        for (var i = 0; i < 12; i++)
        {
            var (s, c) = MathF.SinCos(MathF.Tau * i / 12);
            mesh.Append(bar, Matrix4x4.CreateTranslation(0.66f * s, 0.05f, 0.66f * c));
        }
        mesh.Append(Lathe.Cylinder(0.78f, 0.14f, 0.05f, 32).Tint(Hex("#4A5A7D")));
        var dome = new List<Vector2> { new(0, 1.5f), new(0.76f, 1.5f), new(0.76f, 1.56f), new(0.6f, 1.72f), new(0.35f, 1.82f), new(0, 1.86f) };
        mesh.Append(Lathe.Turn(dome, 32).Tint(Hex("#4A5A7D")));
        mesh.Append(Lathe.Ring(0.68f, 0.04f, 32, 8).Tint(Hex("#E8B04A")), Matrix4x4.CreateTranslation(0, 0.8f, 0));
        mesh.Append(Lathe.Ring(0.12f, 0.035f, 16, 8).Tint(Hex("#E8B04A")), Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 1.97f, 0));
        var material = new MaterialSpec("cage_metal", Vector4.One) { Roughness = 0.35f, Metallic = 0.3f };
        var longzi = new NodeSpec("longzi") { Breakable = true }.With(mesh, material);
        var root = new NodeSpec("cage").Add(new NodeSpec("skin").Add(longzi)).Add(new NodeSpec("content"));
        return new ModelSpec(root);
    }
}
