using System.Numerics;
using VornCannon.Bake.Models.Geometry;
using VornCannon.Bake.Models.Gltf;
using static VornCannon.Bake.Models.Geometry.Colour;

namespace VornCannon.Bake.Models;

/// <summary>
/// Obstacles, wooden or cool coloured and quieter than the figures: crate, plank, barrel, pole, block, wedge
/// and shield. Each mesh sits on its root node, centred on the origin.
/// </summary>
public sealed class PropModels : ModelStep
{
    public override string Name => "props";

    // Props on the floor being played span more of the view than this; those on the floors ahead less.
    public override float? FarBelow => 0.06f;

    public override IEnumerable<(string Path, ModelSpec Model)> Models()
    {
        yield return ("prop/crate", Single("crate", Crate(), Wood("crate_wood")));
        yield return ("prop/plank", Single("plank", Plank(), Wood("plank_wood")));
        yield return ("prop/barrel", Single("barrel", Barrel(), Wood("barrel_wood")));
        yield return ("prop/pole", Single("pole", Pole(), Cool("pole_paint")));
        yield return ("prop/block", Single("block", Block(), Cool("block_stone")));
        yield return ("prop/wedge", Single("wedge", Wedge(), Cool("wedge_stone")));
        yield return ("prop/shield", Single("shield", Shield(), Cool("shield_paint")));
        foreach (var special in SpecialProps.Models())
        {
            yield return special;
        }
        yield return ("chest/chest", ChestModel.Build());
        yield return ("chest/coins", ChestModel.Coins());
    }

    private static MaterialSpec Wood(string name) => new(name, Vector4.One) { Roughness = 0.8f };

    private static MaterialSpec Cool(string name) => new(name, Vector4.One) { Roughness = 0.5f };

    private static ModelSpec Single(string name, MeshData mesh, MaterialSpec material) =>
        new(new NodeSpec(name).With(mesh, material));

    /// <summary>A 1 m crate: a dark frame round each face, a diagonal brace and plank lines.</summary>
    private static MeshData Crate() => Blocks.RoundedBox(new Vector3(1), 0.06f, 0.085f).Paint((p, n) =>
    {
        var (u, v) = FaceCoordinates(p, n);
        if (MathF.Abs(u) > 0.38f || MathF.Abs(v) > 0.38f)
        {
            return Hex("#B86F34");
        }
        if (MathF.Abs(u - v) < 0.09f)
        {
            return Hex("#C97F3E");
        }
        var line = MathF.Abs(v % 0.19f) < 0.02f;
        return line ? Hex("#D8954F") : Hex("#F0B463");
    });

    private static MeshData Plank() => Blocks.RoundedBox(new Vector3(2.4f, 0.2f, 0.5f), 0.05f, 0.1f).Paint((p, n) =>
    {
        if (MathF.Abs(p.X) > 1.12f)
        {
            return Hex("#C27C3F");
        }
        var grain = MathF.Sin(p.Z * 40 + MathF.Sin(p.X * 3) * 2) > 0.6f;
        return grain ? Hex("#DE9C58") : Hex("#EDB36A");
    });

    private static MeshData Barrel()
    {
        var profile = new List<Vector2> { new(0, 0), new(0.3f, 0), new(0.36f, 0.01f), new(0.4f, 0.06f) };
        for (var i = 1; i < 8; i++)
        {
            var y = 0.06f + 0.88f * i / 8;
            profile.Add(new Vector2(0.4f + 0.06f * MathF.Sin(MathF.PI * (y - 0.06f) / 0.88f), y));
        }
        profile.AddRange([new(0.4f, 0.94f), new(0.36f, 0.99f), new(0.3f, 1), new(0.15f, 1), new(0, 1)]);
        return Lathe.Turn(profile, 24).Paint((p, n) =>
        {
            if (n.Y > 0.8f || n.Y < -0.8f)
            {
                return Hex("#C98446");
            }
            if (MathF.Abs(p.Y - 0.22f) < 0.05f || MathF.Abs(p.Y - 0.78f) < 0.05f)
            {
                return Hex("#5D6B84");
            }
            var stave = (int)MathF.Floor((MathF.Atan2(p.X, p.Z) + MathF.PI) / MathF.Tau * 12) % 2;
            return stave == 0 ? Hex("#E3A35E") : Hex("#D39050");
        }).Transformed(Matrix4x4.CreateTranslation(0, -0.5f, 0));
    }

    /// <summary>A 3 m post in white with blue bands.</summary>
    private static MeshData Pole()
    {
        var profile = new List<Vector2> { new(0, 0), new(0.12f, 0), new(0.16f, 0.04f) };
        for (var i = 1; i < 12; i++)
        {
            profile.Add(new Vector2(0.16f, 3f * i / 12));
        }
        profile.AddRange([new(0.16f, 2.96f), new(0.12f, 3), new(0, 3)]);
        return Lathe.Turn(profile, 16)
            .Paint((p, n) => (int)(p.Y / 0.5f) % 2 == 0 ? Hex("#F4F7FB") : Hex("#4C8FD6"))
            .Transformed(Matrix4x4.CreateTranslation(0, -1.5f, 0));
    }

    // The inner square's border fades over the last band, from 0.285 m out, as on a finer grid.
    private static MeshData Block() => Blocks.RoundedBox(new Vector3(1), 0.12f, arcSteps: 2, cuts: [-0.285f, 0.285f]).Paint((p, n) =>
    {
        var (u, v) = FaceCoordinates(p, n);
        return MathF.Abs(u) < 0.3f && MathF.Abs(v) < 0.3f ? Hex("#8698B8") : Hex("#67799B");
    });

    /// <summary>A 1 m wide three-sided pivot for seesaws, ridge up.</summary>
    private static MeshData Wedge()
    {
        var outline = new List<Vector2> { new(0, 0.35f), new(-0.5f, -0.35f), new(0.5f, -0.35f) };
        return Prism.Extrude(outline, 1).Paint((p, n) => MathF.Abs(n.Z) > 0.5f ? Hex("#7C8CAB") : Hex("#5D6E90"));
    }

    /// <summary>
    /// A steel shield 2.4 m wide and 1.6 m tall that bows out toward the cannon: a slate face with a pale ring round a
    /// gold boss, inside a thick darker rim with gold corners, so that it reads as something solid that stops a ball,
    /// never as a pane to break.
    /// </summary>
    private static MeshData Shield()
    {
        var mesh = Blocks.RoundedBox(new Vector3(2.2f, 1.4f, 0.14f), 0.05f, 0.3f, 1);
        foreach (var y in new[] { -0.72f, 0.72f })
        {
            mesh.Append(Blocks.RoundedBox(new Vector3(2.4f, 0.16f, 0.26f), 0.05f, 0.4f, 1), Matrix4x4.CreateTranslation(0, y, 0));
        }
        foreach (var x in new[] { -1.12f, 1.12f })
        {
            mesh.Append(Blocks.RoundedBox(new Vector3(0.16f, 1.6f, 0.26f), 0.05f, 2f, 1), Matrix4x4.CreateTranslation(x, 0, 0));
        }
        mesh.Append(Blocks.Ball(0.26f, 2), Matrix4x4.CreateScale(1, 1, 0.55f) * Matrix4x4.CreateTranslation(0, 0, -0.07f));
        // Bowed about the upright: the middle stands out 0.16 m toward the cannon.
        static Vector3 Bow(Vector3 p) => p with { Z = p.Z - (0.16f * (1 - (p.X * p.X / 1.44f))) };
        var shield = mesh.Displace(Bow).Paint((p, n) =>
        {
            var flat = Bow(p with { Z = 0 }).Z;
            if (MathF.Abs(p.X) > 1.03f || MathF.Abs(p.Y) > 0.63f)
            {
                var corner = MathF.Abs(p.X) > 1.04f && MathF.Abs(p.Y) > 0.64f;
                return corner ? Hex("#F2C14E") : Hex("#4F6082");
            }
            if (p.Z > flat + 0.05f)
            {
                return Hex("#60729A");
            }
            return new Vector2(p.X, p.Y).Length() < 0.27f ? Hex("#F2C14E") : Hex("#7D8FB0");
        });
        // A white ring round the boss, laid on the face.
        var ring = Lathe.Turn([new(0.36f, 0), new(0.46f, 0)], 28)
            .Transformed(Matrix4x4.CreateRotationX(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0, -0.078f))
            .Displace(Bow)
            .Paint((_, _) => Hex("#EEF3FA"));
        return shield.Append(ring);
    }

    /// <summary>Coordinates across the box face a normal points out of.</summary>
    internal static (float U, float V) FaceCoordinates(Vector3 p, Vector3 n)
    {
        var a = Vector3.Abs(n);
        if (a.X >= a.Y && a.X >= a.Z)
        {
            return (p.Z, p.Y);
        }
        return a.Y >= a.Z ? (p.X, p.Z) : (p.X, p.Y);
    }
}
