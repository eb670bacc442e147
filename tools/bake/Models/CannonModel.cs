using System.Numerics;
using VornCannon.Bake.Models.Geometry;
using VornCannon.Bake.Models.Gltf;

namespace VornCannon.Bake.Models;

/// <summary>
/// The player's cannon: a turned barrel with rings on a two-wheeled carriage. The barrel ("pao01") and the
/// carriage body ("pao011") wear the skin material; its texture is an atlas of four bands (see <see cref="CannonSkins"/>).
/// </summary>
public sealed class CannonModel : ModelStep
{
    /// <summary>Height of the barrel's axis above the floor.</summary>
    public const float AxisHeight = 0.95f;
    /// <summary>Distance from the trunnions to the muzzle's mouth.</summary>
    public const float MuzzleZ = 1.25f;

    public override string Name => "cannon";

    // The cannon is always near: its stand-in only casts its shadow.
    public override float? FarBelow => 0f;

    public override IEnumerable<(string Path, ModelSpec Model)> Models()
    {
        var skins = CannonSkins.All.Select(CannonSkins.Material).ToList();
        var skin = skins[0];
        var wood = new MaterialSpec("cannon_wood", Colour.Hex("#D89050")) { Roughness = 0.75f };
        var iron = new MaterialSpec("cannon_iron", Colour.Hex("#3A4150")) { Roughness = 0.45f, Metallic = 0.3f };

        var root = new NodeSpec("cannon");
        var carriage = new NodeSpec("carriage").With(Wheels(), wood).With(Axle(), iron);
        root.Add(carriage);
        root.Add(new NodeSpec("pao011").With(CarriageBody(), skin));
        var mount = new NodeSpec("mount").At(new Vector3(0, AxisHeight, 0));
        var animated = new NodeSpec("skin");
        animated.Add(new NodeSpec("pao01").With(Barrel(), skin));
        mount.Add(animated);
        root.Add(mount);
        root.Add(new NodeSpec("point").At(new Vector3(0, AxisHeight, MuzzleZ)));
        // The shot leaves at 40 m/s; 15 m ahead it has dropped by g t² / 2.
        const float speed = 40, range = 15;
        var drop = 0.5f * 9.81f * (range / speed) * (range / speed);
        root.Add(new NodeSpec("sight").At(new Vector3(0, AxisHeight - drop, MuzzleZ + range)));

        var model = new ModelSpec(root);
        model.Materials.AddRange(skins);
        model.Clips.Add(new ClipBuilder("charge")
            .Size("skin", (0, Vector3.One), (0.35f, new Vector3(1.16f, 1.16f, 0.93f)), (0.5f, new Vector3(1.12f, 1.12f, 0.95f)))
            .Build());
        model.Clips.Add(new ClipBuilder("gun")
            .Size("skin", (0, new Vector3(1.12f, 1.12f, 0.95f)), (0.06f, new Vector3(0.9f, 0.9f, 1.12f)), (0.22f, new Vector3(1.04f, 1.04f, 0.98f)), (0.4f, Vector3.One))
            .Move("skin", (0, Vector3.Zero), (0.06f, new Vector3(0, 0.03f, -0.32f)), (0.25f, new Vector3(0, 0, 0.04f)), (0.4f, Vector3.Zero))
            .Build());
        yield return ("cannon/cannon", model);
    }

    /// <summary>The barrel along +Z, trunnions at the origin; atlas bands: body, trim, bore.</summary>
    private static MeshData Barrel()
    {
        // (radius, position along the barrel), breech to muzzle.
        var body = new List<Vector2>
        {
            new(0, -0.86f), new(0.2f, -0.85f), new(0.34f, -0.8f), new(0.41f, -0.7f), new(0.43f, -0.58f),
            new(0.4f, -0.2f), new(0.36f, 0.4f), new(0.33f, 0.95f), new(0.36f, 1.05f), new(0.4f, 1.14f),
            new(0.41f, 1.2f), new(0.4f, 1.24f), new(0.4f, 1.24f), new(0.26f, 1.25f), new(0.26f, 1.25f), new(0.24f, 1.2f), new(0.23f, 0.9f), new(0, 0.9f),
        };
        // The lip wears the trim band and the bore the dark band; the repeated points are the borders.
        var v = body.Select((p, i) => i >= 14 ? 0.97f : i >= 12 ? 0.72f : 0.02f + 0.58f * (p.Y + 0.86f) / 2.1f).ToList();
        var mesh = new MeshData();
        mesh.Append(Lathe.Turn(body, 28, v: v));
        foreach (var (at, r) in new[] { (-0.56f, 0.45f), (-0.12f, 0.41f), (0.5f, 0.375f), (1.1f, 0.42f) })
        {
            // Thin bands: six sides round the tube are as round on screen as ten.
            mesh.Append(Lathe.Ring(r - 0.03f, 0.045f, 28, sides: 6).WithV(0.72f), Matrix4x4.CreateTranslation(0, at, 0));
        }
        // The knob at the breech.
        mesh.Append(Blocks.Ball(0.11f, 3).WithV(0.72f), Matrix4x4.CreateTranslation(0, -0.96f, 0));
        mesh.Append(Lathe.Cylinder(0.06f, 0.14f, 0.02f, 10).WithV(0.72f), Matrix4x4.CreateTranslation(0, -0.94f, 0));
        // Trunnions: the pins the barrel turns on.
        var pin = Lathe.Cylinder(0.09f, 1.02f, 0.03f, 12).WithV(0.72f);
        var barrel = mesh.Transformed(Matrix4x4.CreateRotationX(MathF.PI / 2));
        barrel.Append(pin, Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(0.51f, 0, 0));
        return barrel;
    }

    /// <summary>Side cheeks that hold the trunnions, on a low trail; atlas band: carriage.</summary>
    private static MeshData CarriageBody()
    {
        var mesh = new MeshData();
        var trail = Blocks.RoundedBox(new Vector3(0.74f, 0.26f, 1.7f), 0.1f, 0.3f);
        mesh.Append(trail, Matrix4x4.CreateTranslation(0, 0.42f, -0.2f));
        foreach (var side in new[] { -1f, 1f })
        {
            var cheek = Blocks.RoundedBox(new Vector3(0.16f, 0.62f, 1.1f), 0.07f, 0.3f);
            // Lean the cheeks back so the carriage reads as a wedge from behind.
            var pose = Matrix4x4.CreateRotationX(-0.12f) * Matrix4x4.CreateTranslation(side * 0.4f, 0.72f, -0.15f);
            mesh.Append(cheek, pose);
        }
        return mesh.MapUv((p, n) => new Vector2(p.Z * 0.25f + p.X * 0.1f, 0.875f));
    }

    private static MeshData Wheels()
    {
        var mesh = new MeshData();
        foreach (var side in new[] { -1f, 1f })
        {
            var wheel = Lathe.Cylinder(0.48f, 0.2f, 0.07f, 30, rings: 4)
                .Paint((p, n) =>
                {
                    var r = MathF.Sqrt(p.X * p.X + p.Z * p.Z);
                    var angle = MathF.Atan2(p.X, p.Z);
                    var spoke = MathF.Abs(MathF.Sin(angle * 3)) < 0.28f;
                    if (r > 0.36f)
                    {
                        return Colour.Hex("#A8642E");
                    }
                    if (r < 0.13f)
                    {
                        return Colour.Hex("#E8B04A");
                    }
                    return spoke ? Colour.Hex("#F0C27A") : Vector4.One;
                });
            var pose = Matrix4x4.CreateTranslation(0, -0.1f, 0) * Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(side * 0.62f, 0.48f, 0.05f);
            mesh.Append(wheel, pose);
        }
        return mesh;
    }

    private static MeshData Axle()
    {
        var axle = Lathe.Cylinder(0.07f, 1.5f, 0.02f, 12);
        var mesh = axle.Transformed(Matrix4x4.CreateTranslation(0, -0.75f, 0) * Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 0.48f, 0.05f));
        foreach (var side in new[] { -1f, 1f })
        {
            mesh.Append(Lathe.Ring(0.44f, 0.06f, 30, sides: 6), Matrix4x4.CreateRotationZ(MathF.PI / 2) * Matrix4x4.CreateTranslation(side * 0.62f, 0.48f, 0.05f));
        }
        return mesh;
    }
}
