using System.Numerics;
using VornCannon.Bake.Models.Geometry;
using VornCannon.Bake.Models.Gltf;

namespace VornCannon.Bake.Models.Figures;

/// <summary>
/// Builds one chibi figure: a big head with a face on a small bean body, stubby arms and feet, each part
/// following one joint. Positions are in metres with the feet on y = 0, facing +Z.
/// </summary>
public sealed class FigureBuilder
{
    public const int Root = 0, Body = 1, Head = 2, ArmLeft = 3, ArmRight = 4, FootLeft = 5, FootRight = 6;
    public static readonly string[] JointNames = ["root", "body", "head", "arm_l", "arm_r", "foot_l", "foot_r"];
    /// <summary>Where each joint sits in the bind pose, in model space.</summary>
    public static readonly Vector3[] JointPositions =
    [
        Vector3.Zero, new(0, 0.3f, 0), new(0, 0.62f, 0), new(0.22f, 0.52f, 0), new(-0.22f, 0.52f, 0), new(0.12f, 0, 0), new(-0.12f, 0, 0),
    ];
    private static readonly int[] Parents = [-1, Root, Body, Body, Body, Root, Root];

    public const float HeadRadius = 0.36f;
    public static readonly Vector3 HeadCentre = new(0, 0.93f, 0);

    public MeshData Mesh { get; } = new();

    /// <summary>Adds a shape in one palette cell, posed in model space, following <paramref name="joint"/>.</summary>
    public FigureBuilder Part(MeshData shape, Matrix4x4 pose, int cell, int joint)
    {
        var uv = Palette.Uv(cell);
        Mesh.Append(shape.MapUv((_, _) => uv).Bind(joint), pose);
        return this;
    }

    /// <summary>Adds a shape whose cells are picked per triangle (stripes, bands).</summary>
    public FigureBuilder Painted(MeshData shape, Matrix4x4 pose, Func<Vector3, Vector3, int> cell, int joint)
    {
        Mesh.Append(shape.Bind(joint).PaintUv((c, n) => Palette.Uv(cell(c, n))), pose);
        return this;
    }

    /// <summary>A pose that lays a shape's +Z on the head's surface in direction <paramref name="direction"/>.</summary>
    public static Matrix4x4 OnHead(Vector3 direction, float lift = 0)
    {
        var n = Vector3.Normalize(direction);
        var up = MathF.Abs(n.Y) > 0.95f ? Vector3.UnitZ : Vector3.UnitY;
        return Matrix4x4.CreateWorld(Vector3.Zero, -n, up) * Matrix4x4.CreateTranslation(HeadCentre + n * (HeadRadius + lift));
    }

    /// <summary>Body, head, face, arms and feet: what every figure shares.</summary>
    public FigureBuilder Base(int bodyCell = Palette.Cloth)
    {
        Painted(Blocks.Blob(new Vector3(0.25f, 0.28f, 0.21f), 2), Matrix4x4.CreateTranslation(0, 0.36f, 0),
            (c, n) => c.Y < -0.12f ? Palette.Trim : bodyCell, Body);
        Part(Blocks.Ball(HeadRadius, 3), Matrix4x4.CreateTranslation(HeadCentre), Palette.Skin, Head);
        foreach (var side in new[] { -1f, 1f })
        {
            Part(Blocks.Blob(new Vector3(0.062f, 0.088f, 0.03f), 1), OnHead(new Vector3(side * 0.36f, 0.02f, 0.93f)), Palette.Eye, Head);
            Part(Blocks.Ball(0.025f, 1), OnHead(new Vector3(side * 0.34f + 0.04f, 0.11f, 0.93f), 0.02f), Palette.White, Head);
            Part(Blocks.Blob(new Vector3(0.06f, 0.035f, 0.015f), 1), OnHead(new Vector3(side * 0.62f, -0.22f, 0.75f)), Palette.Cheek, Head);
            var arm = side > 0 ? ArmLeft : ArmRight;
            var shoulder = JointPositions[arm];
            var hang = Matrix4x4.CreateRotationZ(side * 0.35f) * Matrix4x4.CreateTranslation(shoulder + new Vector3(side * 0.05f, -0.12f, 0));
            Part(Blocks.Blob(new Vector3(0.07f, 0.14f, 0.07f), 1), hang, bodyCell, arm);
            Part(Blocks.Ball(0.075f, 1), Matrix4x4.CreateTranslation(shoulder + new Vector3(side * 0.11f, -0.26f, 0)), Palette.Skin, arm);
            var foot = side > 0 ? FootLeft : FootRight;
            Part(Blocks.Blob(new Vector3(0.09f, 0.06f, 0.12f), 1), Matrix4x4.CreateTranslation(JointPositions[foot] + new Vector3(0, 0.06f, 0.03f)), Palette.Shoe, foot);
        }
        // A small open smile.
        Part(Blocks.Blob(new Vector3(0.05f, 0.03f, 0.015f), 1), OnHead(new Vector3(0, -0.34f, 0.94f)), Palette.Mouth, Head);
        return this;
    }

    /// <summary>The skeleton as nodes under <paramref name="root"/>; returns them in joint order.</summary>
    public static List<NodeSpec> Skeleton(NodeSpec root)
    {
        var joints = new List<NodeSpec>();
        for (var i = 0; i < JointNames.Length; i++)
        {
            var parent = Parents[i] < 0 ? root : joints[Parents[i]];
            var at = JointPositions[i] - (Parents[i] < 0 ? Vector3.Zero : JointPositions[Parents[i]]);
            var joint = new NodeSpec(JointNames[i]).At(at);
            parent.Add(joint);
            joints.Add(joint);
        }
        return joints;
    }
}
