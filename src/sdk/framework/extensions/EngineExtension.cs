using System.Numerics;
using Vorn.Engine;

namespace Vorn;

/// <summary>Operations on scene nodes and their components that the framework and the game share.</summary>
public static partial class EngineExtension
{
    // Filled and emptied inside each SetLayerRecursively call; holds nothing between calls.
    private static readonly List<Node> s_CachedTransforms = [];

    /// <summary>The node's component of kind T, added when it has none.</summary>
    public static T GetOrAddComponent<T>(this Node node)
        where T : Component, new() => node.GetComponent<T>() ?? node.AddComponent<T>();

    /// <summary>The node's component of a kind given at run time, added when it has none.</summary>
    public static Component GetOrAddComponent(this Node node, Type type) => node.GetComponent(type) ?? node.AddComponent(type);

    /// <summary>Whether the node belongs to a loaded, named scene; a template's prototype that was never placed does not.</summary>
    public static bool InScene(this Node node)
    {
        if (node.Scene is not { IsLoaded: true } scene || string.IsNullOrEmpty(scene.Name))
        {
            return false;
        }
        var scenes = node.Engine.Scenes;
        if (scene == scenes.Kept)
        {
            return true;
        }
        foreach (var loaded in scenes.Loaded)
        {
            if (loaded == scene)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>Sets the layer of the node and of every descendant, inactive ones included.</summary>
    public static void SetLayerRecursively(this Node node, int layer)
    {
        Collect(node, s_CachedTransforms);
        foreach (var each in s_CachedTransforms)
        {
            each.Layer = layer;
        }
        s_CachedTransforms.Clear();
    }

    /// <summary>(x, z) of a 3D vector: its point on the ground plane.</summary>
    public static Vector2 ToVector2(this Vector3 vector) => new(vector.X, vector.Z);

    /// <summary>The ground point (x, 0, y) of a 2D vector.</summary>
    public static Vector3 ToVector3(this Vector2 vector) => new(vector.X, 0f, vector.Y);

    /// <summary>The point (x, <paramref name="y"/>, the vector's y).</summary>
    public static Vector3 ToVector3(this Vector2 vector, float y) => new(vector.X, y, vector.Y);

    /// <summary>Turns the node about the world up axis to face a ground point; its own ground point changes nothing.</summary>
    public static void LookAt2D(this Node transform, Vector2 lookAtPoint2D)
    {
        var position = transform.Position;
        var direction = new Vector3(lookAtPoint2D.X - position.X, 0f, lookAtPoint2D.Y - position.Z);
        var length = direction.Length();
        // A direction too short to normalise has no heading either, so the rotation is kept.
        if (length <= 0.00001f)
        {
            return;
        }
        transform.Rotation = Rotations.LookRotation(direction / length, Vector3.UnitY);
    }

    private static void Collect(Node node, List<Node> results)
    {
        results.Add(node);
        foreach (var child in node.Children)
        {
            Collect(child, results);
        }
    }
}
