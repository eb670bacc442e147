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
        // Bottom tip to top centre: a rounded earth bulb, a straight rim with a bevel, then the lawn.
        var profile = new List<Vector2>
        {
            new(0, -3.0f), new(0.6f, -2.93f), new(1.35f, -2.67f), new(2.3f, -2.25f), new(3.15f, -1.75f), new(3.85f, -1.25f),
            new(4.3f, -0.83f), new(4.52f, -0.65f), new(Radius, -0.55f), new(Radius, -0.2f), new(Radius, -0.1f), new(4.57f, -0.03f),
            new(4.5f, 0), new(4.1f, 0), new(3.2f, 0), new(2.2f, 0), new(1.2f, 0), new(0.4f, 0), new(0, 0),
        };
        string[] strata = ["#D99A5B", "#C4834A", "#B5733F", "#A0643A", "#8E5634", "#7E4C2E"];
        var mesh = Lathe.Turn(profile, 56).Paint((p, n) =>
        {
            var r = new Vector2(p.X, p.Z).Length();
            if (p.Y > -0.18f)
            {
                // A plain lawn, so what stands on it reads at once, with a lighter ring and a grass lip.
                return n.Y < 0.7f ? Hex("#5FBF45") : r > 4.05f ? Hex("#A6E36B") : Hex("#7ED957");
            }
            if (p.Y > -0.6f)
            {
                return Hex("#F2C27E");
            }
            // Bands follow the profile's rows, so their borders are level rings.
            var band = profile.Count(q => q.Y < p.Y && q.Y <= -0.83f);
            return Hex(strata[Math.Clamp(strata.Length - band, 0, strata.Length - 1)]);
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
                mesh.Append(Blocks.Ball(size, 2), Matrix4x4.CreateTranslation(at));
            }
            // A flat, slightly blue underside.
            mesh.Shade((p, n) => Mix(Hex("#C9DDF5"), Hex("#FFFFFF"), 0.55f + 0.6f * n.Y));
            root.Add(new NodeSpec($"cloud_{c:00}").With(mesh.Transformed(Matrix4x4.CreateScale(1, 0.7f, 0.8f)), material));
        }
        return new ModelSpec(root);
    }
}
