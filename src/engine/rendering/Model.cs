using System.Numerics;

namespace Vorn.Engine;

/// <summary>A node of a model: a local pose, an optional mesh with its materials and skin, and children.</summary>
public sealed class ModelNode
{
    /// <summary>The node's name.</summary>
    public string Name { get; init; } = "Node";

    /// <summary>Position relative to the parent.</summary>
    public Vector3 Position { get; init; }

    /// <summary>Rotation relative to the parent.</summary>
    public Quaternion Rotation { get; init; } = Quaternion.Identity;

    /// <summary>Scale relative to the parent.</summary>
    public Vector3 Scale { get; init; } = Vector3.One;

    /// <summary>Index into <see cref="Model.Meshes"/>, or −1.</summary>
    public int Mesh { get; init; } = -1;

    /// <summary>Indexes into <see cref="Model.Materials"/>, one per sub-mesh.</summary>
    public int[] Materials { get; init; } = [];

    /// <summary>Index into <see cref="Model.Skins"/>, or −1.</summary>
    public int Skin { get; init; } = -1;

    /// <summary>The children.</summary>
    public List<ModelNode> Children { get; } = [];
}

/// <summary>The bones of a skinned mesh, as nodes of the model, with their bind poses.</summary>
public sealed record ModelSkin(ModelNode[] Joints, Matrix4x4[] BindPoses);

/// <summary>
/// A loaded model: a tree of nodes with meshes, materials, skins and animation clips, in the engine's space.
/// <see cref="Instantiate(Engine)"/> builds it as scene nodes. Meshes and materials are shared by every copy.
/// </summary>
[SharedOnClone]
public sealed class Model
{
    /// <summary>The model's name.</summary>
    public string Name { get; init; } = "Model";

    /// <summary>The top node: the file's only root, or a node named after the model that holds several.</summary>
    public required ModelNode Root { get; init; }

    /// <summary>The meshes.</summary>
    public IReadOnlyList<Mesh> Meshes { get; init; } = [];

    /// <summary>The materials.</summary>
    public IReadOnlyList<Material> Materials { get; init; } = [];

    /// <summary>The skins.</summary>
    public IReadOnlyList<ModelSkin> Skins { get; init; } = [];

    /// <summary>The clips, whose node paths start below <see cref="Root"/>.</summary>
    public IReadOnlyList<AnimationClip> Clips { get; init; } = [];

    /// <summary>
    /// Builds the model as a root of the engine's active scene at the root's own local pose: nodes with mesh or
    /// skinned mesh renderers, and an <see cref="Animation"/> with the clips on the top node when there are any.
    /// Components are created and enabled once the whole tree exists.
    /// </summary>
    public Node Instantiate(Engine engine) => Instantiate(engine, null);

    /// <summary>Builds the model under <paramref name="parent"/>, in its engine, as <see cref="Instantiate(Engine)"/> does.</summary>
    public Node Instantiate(Node parent) => Instantiate(parent.Engine, parent);

    private Node Instantiate(Engine engine, Node? parent)
    {
        var built = new Dictionary<ModelNode, Node>(ReferenceEqualityComparer.Instance);
        var root = Build(Root, engine, built);
        Wire(built, root);
        if (parent is not null)
        {
            root.SetParent(parent, keepWorldPose: false);
        }
        root.SetActive(true);
        return root;
    }

    /// <summary>
    /// Builds the model into an existing node: the top node's renderer, clips and children go onto
    /// <paramref name="target"/>, whose own name, pose and activity stay. Templates use it to carry a model.
    /// </summary>
    public void InstantiateInto(Node target)
    {
        var built = new Dictionary<ModelNode, Node>(ReferenceEqualityComparer.Instance) { [Root] = target };
        foreach (var child in Root.Children)
        {
            var childNode = Build(child, target.Engine, built);
            childNode.SetParent(target, keepWorldPose: false);
            childNode.SetActiveQuietly(true);
        }
        Wire(built, target);
    }

    private void Wire(Dictionary<ModelNode, Node> built, Node root)
    {
        foreach (var (source, node) in built)
        {
            if (source.Mesh < 0 || source.Mesh >= Meshes.Count)
            {
                continue;
            }
            var materials = source.Materials.Where(i => i >= 0 && i < Materials.Count).Select(i => Materials[i]).ToArray();
            if (source.Skin >= 0 && source.Skin < Skins.Count)
            {
                var skin = Skins[source.Skin];
                var renderer = node.AddComponent<SkinnedMeshRenderer>();
                renderer.Mesh = Meshes[source.Mesh];
                renderer.Materials = materials;
                renderer.Bones = skin.Joints.Select(j => built.TryGetValue(j, out var bone) ? bone : node).ToArray();
                renderer.BindPoses = skin.BindPoses;
            }
            else
            {
                var renderer = node.AddComponent<MeshRenderer>();
                renderer.Mesh = Meshes[source.Mesh];
                renderer.Materials = materials;
            }
        }
        if (Clips.Count > 0)
        {
            root.AddComponent<Animation>().Clips = [.. Clips];
        }
    }

    private static Node Build(ModelNode source, Engine engine, Dictionary<ModelNode, Node> built)
    {
        var node = new Node(source.Name, engine);
        // Built switched off, so that nothing is created before its bones and materials are in place.
        node.SetActiveQuietly(false);
        node.LocalPosition = source.Position;
        node.LocalRotation = source.Rotation;
        node.LocalScale = source.Scale;
        built[source] = node;
        foreach (var child in source.Children)
        {
            var childNode = Build(child, engine, built);
            childNode.SetParent(node, keepWorldPose: false);
            childNode.SetActiveQuietly(true);
        }
        return node;
    }
}
