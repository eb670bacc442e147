using System.Numerics;
using VornCannon.Bake.Models.Geometry;

namespace VornCannon.Bake.Models.Gltf;

/// <summary>A metallic-roughness material; colours are linear.</summary>
public sealed record MaterialSpec(string Name, Vector4 BaseColor)
{
    public float Roughness { get; init; } = 0.55f;
    public float Metallic { get; init; }
    public Vector3 Emissive { get; init; }
    /// <summary>Alpha-blended (glass).</summary>
    public bool Blend { get; init; }
    public bool DoubleSided { get; init; }
    /// <summary>PNG bytes of the base colour texture, if any.</summary>
    public byte[]? Texture { get; init; }
    /// <summary>Sample the texture without filtering (palette textures).</summary>
    public bool Pixelated { get; init; }
}

/// <summary>One node of a model: its pose, its mesh parts and its children.</summary>
public sealed class NodeSpec(string name)
{
    public string Name { get; } = name;
    public Vector3 Translation { get; set; }
    public Quaternion Rotation { get; set; } = Quaternion.Identity;
    public Vector3 Scale { get; set; } = Vector3.One;
    public List<(MeshData Mesh, MaterialSpec Material)> Parts { get; } = [];
    public List<NodeSpec> Children { get; } = [];
    /// <summary>The game breaks or splits this mesh, so each part must be a closed surface.</summary>
    public bool Breakable { get; set; }
    /// <summary>Joints that deform this node's mesh, in joint index order.</summary>
    public List<NodeSpec>? SkinJoints { get; set; }
    /// <summary>
    /// A coarser stand-in for the mesh, drawn while the mesh spans less than <see cref="FarSpec.Below"/> of the
    /// view's height; the same materials and joints.
    /// </summary>
    public FarSpec? Far { get; set; }

    public NodeSpec At(Vector3 translation)
    {
        Translation = translation;
        return this;
    }

    public NodeSpec Turned(Quaternion rotation)
    {
        Rotation = rotation;
        return this;
    }

    public NodeSpec With(MeshData mesh, MaterialSpec material)
    {
        Parts.Add((mesh, material));
        return this;
    }

    public NodeSpec Add(NodeSpec child)
    {
        Children.Add(child);
        return this;
    }

    public IEnumerable<NodeSpec> Walk() => Children.SelectMany(c => c.Walk()).Prepend(this);
}

/// <summary>The parts of a mesh's far stand-in and the share of the view's height below which it is drawn.</summary>
public sealed record FarSpec(List<(MeshData Mesh, MaterialSpec Material)> Parts, float Below);

/// <summary>Key frames of one animated property of one node.</summary>
public sealed record ChannelSpec(string Node, string Path, SortedDictionary<float, Vector4> Keys)
{
    public const string Translation = "translation";
    public const string Rotation = "rotation";
    public const string Scale = "scale";
}

/// <summary>A named animation clip.</summary>
public sealed record ClipSpec(string Name, List<ChannelSpec> Channels);

/// <summary>A whole file: one root node, its clips and the materials the game can swap in.</summary>
public sealed class ModelSpec(NodeSpec root)
{
    public NodeSpec Root { get; } = root;
    public List<ClipSpec> Clips { get; } = [];
    /// <summary>
    /// Materials written first, in this order, whether or not a mesh uses them: the skins the game swaps in.
    /// </summary>
    public List<MaterialSpec> Materials { get; } = [];
}
