using System.Numerics;
using VornCannon.Bake.Models.Geometry;
using VornCannon.Bake.Models.Gltf;
using static VornCannon.Bake.Models.Geometry.Colour;

namespace VornCannon.Bake.Models;

/// <summary>
/// Floating platforms with their top at y = 0, one look for each sky, as children named after it: under the noon
/// sky a round meadow with a sand rim on a rounded earth bulb; at sunset a six-sided mesa with a stepped terracotta rim
/// over red rock terraces; at mint dusk a squared-off lilac glade with a thick sand rim over a slate spire. The
/// lawn stays plain in each, so what stands on it reads at once. And soft clouds to float below and far away.
/// </summary>
public sealed class FloorModels : ModelStep
{
    public const float Radius = 4.6f;

    /// <summary>The skies, in the order the game chooses them, and so the names of each platform's looks.</summary>
    public static readonly string[] Skies = ["noon", "sunset", "mint"];

    public override string Name => "floors";

    // The floor being played spans more of the view than this, the floors ahead and the clouds less.
    public override float? FarBelow => 0.3f;

    public override IEnumerable<(string Path, ModelSpec Model)> Models()
    {
        var material = new MaterialSpec("floor", Vector4.One) { Roughness = 0.85f };
        yield return ("floor/floor_round", Platform("floor_round", Matrix4x4.Identity, material));
        yield return ("floor/floor_wide", Platform("floor_wide", Matrix4x4.CreateScale(1.15f, 1, 0.82f), material));
        yield return ("cloud/clouds", Clouds());
    }

    private static ModelSpec Platform(string name, Matrix4x4 stretch, MaterialSpec material)
    {
        var root = new NodeSpec(name);
        root.Add(new NodeSpec("noon").With(Meadow().Transformed(stretch), material));
        root.Add(new NodeSpec("sunset").With(Mesa().Transformed(stretch), material));
        root.Add(new NodeSpec("mint").With(Glade().Transformed(stretch), material));
        return new ModelSpec(root);
    }

    /// <summary>Round, with a soft sand bevel and a rounded earth bulb that tapers to a point.</summary>
    private static MeshData Meadow()
    {
        var profile = new List<Vector2>
        {
            new(0, -3.0f), new(0.6f, -2.93f), new(1.35f, -2.67f), new(2.3f, -2.25f), new(3.15f, -1.75f), new(3.85f, -1.25f),
            new(4.3f, -0.83f), new(4.52f, -0.65f), new(Radius, -0.55f), new(Radius, -0.2f), new(Radius, -0.1f), new(4.57f, -0.03f),
            new(4.5f, 0), new(4.1f, 0), new(0, 0),
        };
        var earth = Strata(["#D99A5B", "#C4834A", "#B5733F", "#A0643A", "#8E5634", "#7E4C2E"], -0.83f, -3.0f);
        return Lathe.Turn(profile, 56).Paint((p, n) =>
        {
            var r = new Vector2(p.X, p.Z).Length();
            if (p.Y > -0.18f)
            {
                return n.Y < 0.7f ? Hex("#5FBF45") : r > 4.05f ? Hex("#A6E36B") : Hex("#7ED957");
            }
            return p.Y > -0.6f ? Hex("#F2C27E") : earth(p.Y);
        });
    }

    /// <summary>Six-sided with round corners: a terracotta rim in two steps over terraces of red rock.</summary>
    private static MeshData Mesa()
    {
        var profile = new List<Vector2>
        {
            new(0, -3.3f), new(0.5f, -3.2f), new(1.1f, -2.95f), new(1.5f, -2.6f), new(1.5f, -2.6f), new(2.3f, -2.45f),
            new(2.7f, -2.0f), new(2.7f, -2.0f), new(3.4f, -1.85f), new(3.8f, -1.35f), new(3.8f, -1.35f), new(4.35f, -1.2f),
            new(4.35f, -0.62f), new(4.35f, -0.62f), new(Radius, -0.5f), new(Radius, -0.12f), new(4.55f, -0.03f),
            new(4.48f, 0), new(4.0f, 0), new(0, 0),
        };
        var rock = Strata(["#E0875A", "#CC6E45", "#B85C3C", "#A24C33", "#8C3F2C", "#763426"], -1.2f, -3.3f);
        return Smooth(Lathe.Turn(profile, 48).Displace(Plan(6, 14f, 0.96f))).Paint((p, n) =>
        {
            var r = Flat(p, 6, 14f, 0.96f);
            if (p.Y > -0.15f)
            {
                return n.Y < 0.7f ? Hex("#5E9A2E") : r > 4.0f ? Hex("#9CC548") : Hex("#7CB23A");
            }
            if (p.Y > -0.6f)
            {
                return Hex("#E07B45");
            }
            return p.Y > -1.25f ? Hex("#C8623A") : rock(p.Y);
        });
    }

    /// <summary>Squared off with round corners: a lilac lawn, a thick sand rim, and a slate spire.</summary>
    private static MeshData Glade()
    {
        var profile = new List<Vector2>
        {
            new(0, -4.0f), new(0.35f, -3.7f), new(0.8f, -3.1f), new(1.4f, -2.55f), new(2.2f, -2.05f), new(3.0f, -1.6f),
            new(3.7f, -1.15f), new(4.2f, -0.85f), new(4.2f, -0.85f), new(4.45f, -0.78f), new(Radius, -0.62f),
            new(Radius, -0.16f), new(4.52f, -0.04f), new(4.42f, 0), new(4.0f, 0), new(0, 0),
        };
        var slate = Strata(["#8A8FD0", "#767BC0", "#6469AE", "#555A9C", "#484C89", "#3D4077"], -0.85f, -3.3f);
        return Smooth(Lathe.Turn(profile, 48).Displace(Plan(4, 6f, 0.95f))).Paint((p, n) =>
        {
            var r = Flat(p, 4, 6f, 0.95f);
            if (p.Y > -0.15f)
            {
                return n.Y < 0.7f ? Hex("#5546A8") : r > 3.95f ? Hex("#9A8CE6") : Hex("#7262C8");
            }
            if (p.Y > -0.8f)
            {
                return Hex("#E2C48A");
            }
            // One colour down to the point: the spire's last rings are slivers thinner than a pixel, and a colour that
            // changed across them showed as bright speckled streaks.
            return slate(p.Y);
        });
    }

    // Level bands of colour from the top of the underside down to its bottom.
    private static Func<float, Vector4> Strata(string[] colours, float top, float bottom) =>
        y => Hex(colours[Math.Clamp((int)((top - y) / (top - bottom) * colours.Length), 0, colours.Length - 1)]);

    // Reshapes a round platform into a polygon of the given sides with round corners (the higher the sharpness, the
    // tighter they are), with its flat sides at a share of the round radius; one side faces the cannon.
    private static Func<Vector3, Vector3> Plan(int sides, float sharpness, float flat) => p =>
    {
        var scale = PlanScale(MathF.Atan2(p.X, p.Z), sides, sharpness, flat);
        return new Vector3(p.X * scale, p.Y, p.Z * scale);
    };

    // The radius a point of the reshaped platform had before, so that rings of colour follow the new outline.
    private static float Flat(Vector3 p, int sides, float sharpness, float flat) =>
        new Vector2(p.X, p.Z).Length() / PlanScale(MathF.Atan2(p.X, p.Z), sides, sharpness, flat);

    // A soft maximum of how squarely the direction faces each side: 1 straight at a side, less toward a corner.
    private static float PlanScale(float angle, int sides, float sharpness, float flat)
    {
        float Facing(float a)
        {
            var sum = 0f;
            for (var k = 0; k < sides; k++)
            {
                sum += MathF.Pow(MathF.Max(MathF.Cos(a - (MathF.Tau * k / sides)), 0f), sharpness);
            }
            return MathF.Pow(sum, 1f / sharpness);
        }
        return flat * Facing(0f) / Facing(angle);
    }

    // Averages the normals of vertices that share a place and nearly a direction: the lathe's seam and its poles, whose
    // normals the reshaping took from one side only. Hard edges, whose copies face apart, stay hard.
    private static MeshData Smooth(MeshData mesh)
    {
        foreach (var group in Enumerable.Range(0, mesh.VertexCount).GroupBy(i => MeshData.Round(mesh.Positions[i])))
        {
            foreach (var i in group)
            {
                var sum = group.Where(j => Vector3.Dot(mesh.Normals[i], mesh.Normals[j]) > 0.5f).Aggregate(Vector3.Zero, (s, j) => s + mesh.Normals[j]);
                mesh.Normals[i] = Vector3.Normalize(sum);
            }
        }
        return mesh;
    }

    private static ModelSpec Clouds()
    {
        var material = new MaterialSpec("cloud", Vector4.One) { Roughness = 1, Emissive = new Vector3(0.12f, 0.13f, 0.16f) };
        var root = new NodeSpec("clouds");
        var random = new Random(17);
        for (var c = 1; c <= 3; c++)
        {
            var puffs = new List<(Vector3 At, float Size)>();
            var count = 4 + c;
            for (var i = 0; i < count; i++)
            {
                var x = (i - (count - 1) / 2f) * 1.1f;
                var size = 1.0f + (float)random.NextDouble() * 0.8f - MathF.Abs(x) * 0.12f;
                puffs.Add((new Vector3(x, (float)random.NextDouble() * 0.4f + size * 0.3f, (float)(random.NextDouble() - 0.5) * 0.9f), size));
            }
            var mesh = new MeshData();
            foreach (var (at, size) in puffs)
            {
                mesh.Append(Outside(Blocks.Ball(size, 2).Transformed(Matrix4x4.CreateTranslation(at)), puffs.Where(p => p.At != at)));
            }
            // A flat, slightly blue underside.
            mesh.Shade((p, n) => Mix(Hex("#C9DDF5"), Hex("#FFFFFF"), 0.55f + 0.6f * n.Y));
            root.Add(new NodeSpec($"cloud_{c:00}").With(mesh.Transformed(Matrix4x4.CreateScale(1, 0.7f, 0.8f)), material));
        }
        return new ModelSpec(root);
    }

    // The puffs overlap deeply: a triangle whose corners all lie inside another puff lies wholly inside it (a ball is
    // convex) and is never seen, so it is left out.
    private static MeshData Outside(MeshData ball, IEnumerable<(Vector3 At, float Size)> others)
    {
        var hidden = ball.Positions.Select(p => others.Any(o => Vector3.Distance(p, o.At) < o.Size * 0.99f)).ToArray();
        var kept = new MeshData().Append(ball);
        kept.Indices.Clear();
        for (var t = 0; t < ball.Indices.Count; t += 3)
        {
            if (!(hidden[ball.Indices[t]] && hidden[ball.Indices[t + 1]] && hidden[ball.Indices[t + 2]]))
            {
                kept.AddTriangle(ball.Indices[t], ball.Indices[t + 1], ball.Indices[t + 2]);
            }
        }
        return kept;
    }
}
