using System.Numerics;
using VornCannon.Bake.Models.Geometry;
using VornCannon.Bake.Models.Gltf;
using static VornCannon.Bake.Models.Geometry.Colour;

namespace VornCannon.Bake.Models;

/// <summary>
/// Floating platforms with their top at y = 0: a grass top, a sand rim with a bevel, and a rocky underside
/// that tapers to a point; and soft clouds to float below and far away.
/// </summary>
public sealed class FloorModels : ModelStep
{
    public const float Radius = 4.6f;

    public override string Name => "floors";

    public override IEnumerable<(string Path, ModelSpec Model)> Models()
    {
        var material = new MaterialSpec("floor", Vector4.One) { Roughness = 0.85f };
        yield return ("floor/floor_round", Platform("floor_round", Matrix4x4.Identity, material));
        yield return ("floor/floor_wide", Platform("floor_wide", Matrix4x4.CreateScale(1.15f, 1, 0.82f), material));
        yield return ("cloud/clouds", Clouds());
    }

    private static ModelSpec Platform(string name, Matrix4x4 stretch, MaterialSpec material)
    {
        var profile = new List<Vector2>
        {
            new(0, -2.7f), new(0.45f, -2.6f), new(1.1f, -2.2f), new(1.9f, -1.7f), new(2.8f, -1.15f), new(3.6f, -0.75f),
            new(4.25f, -0.55f), new(4.55f, -0.4f), new(Radius, -0.22f), new(Radius, -0.12f), new(4.56f, -0.04f), new(4.48f, 0),
            new(4.1f, 0), new(3.2f, 0), new(2.2f, 0), new(1.2f, 0), new(0.4f, 0), new(0, 0),
        };
        var mesh = Lathe.Turn(profile, 56).Paint((p, n) =>
        {
            var r = new Vector2(p.X, p.Z).Length();
            if (p.Y > -0.02f && n.Y > 0.7f)
            {
                // A lighter ring near the edge, and a faint checker of grass tufts.
                var tuft = (MathF.Floor(p.X / 1.1f) + MathF.Floor(p.Z / 1.1f)) % 2 == 0;
                return r > 4.05f ? Hex("#A6E36B") : tuft ? Hex("#7ED957") : Hex("#74CF4F");
            }
            if (p.Y > -0.3f)
            {
                return Hex("#FFE2A8");
            }
            var band = (int)MathF.Floor(-p.Y / 0.45f + MathF.Sin(MathF.Atan2(p.X, p.Z) * 5) * 0.25f);
            string[] strata = ["#D9955B", "#C47F4A", "#E0A66E", "#B06C3E", "#C98B5A", "#9A5C36"];
            return Hex(strata[Math.Clamp(band, 0, strata.Length - 1)]);
        });
        var root = new NodeSpec(name).With(mesh.Transformed(stretch), material);
        return new ModelSpec(root);
    }

    private static ModelSpec Clouds()
    {
        var material = new MaterialSpec("cloud", Vector4.One) { Roughness = 1, Emissive = new Vector3(0.12f, 0.13f, 0.16f) };
        var root = new NodeSpec("clouds");
        var random = new Random(17);
        for (var c = 1; c <= 3; c++)
        {
            var mesh = new MeshData();
            var puffs = 4 + c;
            for (var i = 0; i < puffs; i++)
            {
                var x = (i - (puffs - 1) / 2f) * 1.1f;
                var size = 1.0f + (float)random.NextDouble() * 0.8f - MathF.Abs(x) * 0.12f;
                var at = new Vector3(x, (float)random.NextDouble() * 0.4f + size * 0.3f, (float)(random.NextDouble() - 0.5) * 0.9f);
                mesh.Append(Blocks.Ball(size, 4), Matrix4x4.CreateTranslation(at));
            }
            // A flat, slightly blue underside.
            mesh.Shade((p, n) => Mix(Hex("#C9DDF5"), Hex("#FFFFFF"), 0.55f + 0.6f * n.Y));
            root.Add(new NodeSpec($"cloud_{c:00}").With(mesh.Transformed(Matrix4x4.CreateScale(1, 0.7f, 0.8f)), material));
        }
        return new ModelSpec(root);
    }
}
