using System.Numerics;

namespace Vorn.Engine.Tests;

/// <summary>Small scenes for drawing tests: a camera, meshes and captured error lines.</summary>
internal static class Fixtures
{
    /// <summary>A unit square facing −z (towards a camera that looks along +z), clockwise from the front.</summary>
    public static Mesh Square(string name = "square")
    {
        var mesh = new Mesh
        {
            Name = name,
            Positions = [new(-0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f)],
            SubMeshes = [[0, 1, 2, 0, 2, 3]],
        };
        mesh.MarkChanged();
        return mesh;
    }

    /// <summary>A camera at the origin looking along +z, on a 1000 × 500 screen.</summary>
    public static Camera Camera(Engine engine, float fieldOfView = 90f)
    {
        engine.Screen.Resize(1000, 500);
        var camera = new Node("Camera", engine).AddComponent<Camera>();
        camera.FieldOfView = fieldOfView;
        return camera;
    }

    public static MeshRenderer Renderer(Engine engine, string name, Vector3 at, Mesh mesh, Material? material = null)
    {
        var node = new Node(name, engine) { LocalPosition = at };
        var renderer = node.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material ?? new Material();
        return renderer;
    }
}
