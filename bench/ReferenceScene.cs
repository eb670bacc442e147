using System.Numerics;
using Vorn.Engine;

namespace VornCannon.Bench;

/// <summary>
/// The fixed scene every whole-frame figure is set beside: 147 spheres of one mesh and material (one instanced
/// draw), each with a hull outline, lit by a sun with the 1024 shadow map, under a sky. Drawn in the same window
/// and process as the game, so that what the machine does to one it does to the other.
/// </summary>
internal sealed class ReferenceScene : IDisposable
{
    public const string Name = "147 outlined spheres, shadow map, sky";
    private const int Columns = 7;
    private const int Rows = 21;
    private const int Segments = 10;
    private const int Rings = 6;
    private readonly EngineRig _rig = new();

    public ReferenceScene(int width, int height)
    {
        var engine = _rig.Engine;
        engine.Screen.Resize(width, height);
        var camera = new Node("camera", engine).AddComponent<Camera>();
        camera.Sky = new Material { SkyTop = new Color(0.25f, 0.55f, 0.95f), SkyHorizon = new Color(0.75f, 0.88f, 1f) };
        new Node("sun", engine) { LocalEuler = new Vector3(50f, 30f, 0f) }.AddComponent<Light>();
        var mesh = Sphere(0.5f);
        var material = new Material { Color = new Color(1f, 0.55f, 0.2f), Gloss = 0.4f };
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var at = new Vector3((column - ((Columns - 1) / 2f)) * 1.25f, (row - ((Rows - 1) / 2f)) * 1.15f, 22f + (row % 3));
                var node = new Node($"sphere {row}.{column}", engine) { LocalPosition = at };
                var renderer = node.AddComponent<MeshRenderer>();
                renderer.Mesh = mesh;
                renderer.Material = material;
                node.AddComponent<Outline>();
            }
        }
        engine.Step(1f / 60f);
    }

    public Engine Engine => _rig.Engine;

    /// <summary>Triangles of one sphere.</summary>
    public static int SphereTriangles => Segments * (Rings - 1) * 2;

    public void Dispose() => _rig.Dispose();

    private static Mesh Sphere(float radius)
    {
        var positions = new List<Vector3>();
        for (var ring = 0; ring <= Rings; ring++)
        {
            var polar = MathF.PI * ring / Rings;
            for (var segment = 0; segment <= Segments; segment++)
            {
                var around = 2f * MathF.PI * segment / Segments;
                positions.Add(new Vector3(MathF.Sin(polar) * MathF.Cos(around), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(around)) * radius);
            }
        }
        var indices = new List<int>();
        for (var ring = 0; ring < Rings; ring++)
        {
            for (var segment = 0; segment < Segments; segment++)
            {
                var a = (ring * (Segments + 1)) + segment;
                var b = a + Segments + 1;
                if (ring > 0)
                {
                    indices.AddRange([a, a + 1, b]);
                }
                if (ring < Rings - 1)
                {
                    indices.AddRange([a + 1, b + 1, b]);
                }
            }
        }
        var mesh = new Mesh { Name = "sphere", Positions = [.. positions], Normals = [.. positions.Select(p => Vector3.Normalize(p))], SubMeshes = [[.. indices]] };
        mesh.MarkChanged();
        return mesh;
    }
}
