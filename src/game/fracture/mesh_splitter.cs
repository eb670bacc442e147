using System.Numerics;
using Vorn.Engine;

namespace VornCannon;

/// <summary>Heard by behaviours on a <see cref="mesh_splitter"/>'s node just before it splits.</summary>
public interface ISplitListener
{
    /// <summary>The mesh is about to be split by these planes (point, normal).</summary>
    void PreSplit((Vector3 Point, Vector3 Normal)[] planes);
}

/// <summary>
/// Splits its node's mesh into four pieces when a bullet strikes it or when asked, once per generation; the pieces
/// drop under <see cref="fragmentParent"/>. <see cref="Reset"/> makes it whole again.
/// </summary>
public sealed class mesh_splitter : Behaviour, ICollisionListener
{
    /// <summary>Parent of the pieces.</summary>
    public Node? fragmentParent;

    /// <summary>Splits left: 0 once split.</summary>
    public int generation = 1;

    /// <summary>Layers whose touch splits the mesh.</summary>
    public string[] splitBy = ["bullect"];

    /// <summary>Makes it whole again: the splits come back and the node shows.</summary>
    public void Reset()
    {
        Node.SetActive(true);
        if (Node.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Enabled = true;
        }
    }

    /// <summary>Splits the mesh by two planes through a world point: the listeners hear first, then the pieces fall.</summary>
    public void Split(Vector3 point)
    {
        if (generation <= 0 || Node.GetComponent<MeshRenderer>() is not { Mesh: not null } renderer)
        {
            return;
        }
        generation--;
        var planes = new[] { (point, Node.Right), (point, Node.Up) };
        var listeners = new List<ISplitListener>();
        Node.GetComponents(listeners);
        foreach (var listener in listeners)
        {
            listener.PreSplit(planes);
        }
        foreach (var piece in MeshPieces.Of(renderer.Mesh, 4))
        {
            var fragment = new Node("piece", Engine) { Layer = GameLayers.Fragment };
            fragment.SetActive(false);
            fragment.SetParent(fragmentParent, keepWorldPose: false);
            fragment.AddComponent<MeshRenderer>().Mesh = piece.Mesh;
            fragment.GetComponent<MeshRenderer>()!.Material = renderer.Material;
            fragment.AddComponent<BoxCollider>().size = Vector3.Max(piece.Mesh.Bounds.Size, new Vector3(0.05f));
            var body = fragment.AddComponent<Body>();
            body.mass = 0.3f;
            fragment.LocalScale = Node.LossyScale;
            fragment.SetPositionAndRotation(Node.TransformPoint(piece.Centre), Node.Rotation);
            fragment.SetActive(true);
            var away = fragment.Position - point;
            body.Velocity = (away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.UnitY) * 3f;
        }
        renderer.Enabled = false;
    }

    /// <inheritdoc />
    public void OnCollisionBegin(Collision collision)
    {
        if (generation <= 0 || Array.IndexOf(splitBy, Layers.LayerToName(collision.OtherLayer)) < 0)
        {
            return;
        }
        Split(collision.Contacts.Count > 0 ? collision.Contacts[0].Point : Node.Position);
    }
}
