/*
 * Turns a glTF file into a flat list of lit-ready triangles in world space. Triangles walks the
 * mesh nodes, picks those under the wanted subtree, works out joint matrices for skinned ones, and
 * lets Add transform the vertices and SurfaceOf translate the material. Calls don't alter the
 * loaded model, so one instance can serve many poses; the only state that grows is the cache of
 * translated materials.
 */
using System.Numerics;
using SharpGLTF.Schema2;

namespace VornCannon.Bake.Models.Preview;

/// <summary>Reads a written model back and poses it: world triangles at a moment of a clip, skinning included.</summary>
public sealed class ModelPose(ModelRoot model)
{
    /// <summary>
    /// Kept across calls so that a material's texture is decoded once, not again for each pose.
    /// </summary>
    private readonly Dictionary<Material, Surface> surfaces = [];

    public ModelRoot Model { get; } = model;

    public static ModelPose Load(string path) => new(ModelRoot.Load(path));

    /// <summary>
    /// Triangles of the nodes below <paramref name="subtree"/> (all when null), at <paramref name="time"/> of
    /// <paramref name="clip"/>; <paramref name="swap"/> replaces materials by name (skins).
    /// </summary>
    public List<Triangle> Triangles(string? subtree = null, string? clip = null, float time = 0, Func<string, string>? swap = null)
    {
        // An unknown clip name throws. Without a clip the animation stays null and the nodes' rest
        // transforms are used.
        var animation = clip == null ? null : Model.LogicalAnimations.First(a => a.Name == clip);
        var list = new List<Triangle>();
        foreach (var node in Model.LogicalNodes)
        {
            if (node.Mesh == null || (subtree != null && !Below(node, subtree)))
            {
                continue;
            }
            var world = node.GetWorldMatrix(animation, time);
            Matrix4x4[]? joints = null;
            if (node.Skin is { } skin)
            {
                joints = Enumerable.Range(0, skin.JointsCount).Select(i =>
                {
                    var (joint, inverseBind) = skin.GetJoint(i);
                    // The inverse bind matrix comes first: it carries a vertex from the mesh's
                    // bind pose into the joint's space, and the joint's world matrix then carries
                    // it to where the joint is now.
                    return inverseBind * joint.GetWorldMatrix(animation, time);
                }).ToArray();
            }
            foreach (var primitive in node.Mesh.Primitives)
            {
                var material = primitive.Material;
                // If the model has no material by the swapped name, the primitive keeps its own.
                if (swap != null && Model.LogicalMaterials.FirstOrDefault(m => m.Name == swap(material.Name)) is { } other)
                {
                    material = other;
                }
                Add(list, primitive, world, joints, SurfaceOf(material));
            }
        }
        return list;
    }

    private static bool Below(Node node, string name)
    {
        // The walk starts at the node itself, so a mesh node that bears the name counts as part of
        // the subtree.
        for (var n = node; n != null; n = n.VisualParent)
        {
            if (n.Name == name)
            {
                return true;
            }
        }
        return false;
    }

    private static void Add(List<Triangle> list, MeshPrimitive primitive, Matrix4x4 world, Matrix4x4[]? joints, Surface surface)
    {
        var positions = primitive.GetVertexAccessor("POSITION").AsVector3Array();
        var normals = primitive.GetVertexAccessor("NORMAL").AsVector3Array();
        // Colours, texture coordinates and skin data are optional, unlike positions and normals,
        // which are used without a null check.
        var colors = primitive.GetVertexAccessor("COLOR_0")?.AsVector4Array();
        var uvs = primitive.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array();
        var jointIds = primitive.GetVertexAccessor("JOINTS_0")?.AsVector4Array();
        var weights = primitive.GetVertexAccessor("WEIGHTS_0")?.AsVector4Array();
        var p = new Vector3[positions.Count];
        var n = new Vector3[positions.Count];
        for (var i = 0; i < p.Length; i++)
        {
            var m = world;
            if (joints != null && jointIds != null && weights != null)
            {
                var j = jointIds[i];
                var w = weights[i];
                // The weighted joint matrices replace the node's world matrix, as glTF lays down
                // for skinned meshes, because the joints already lead to world space. With weights
                // 0.75 and 0.25 the vertex ends up three quarters of the way towards the first
                // joint's result.
                m = joints[(int)j.X] * w.X + joints[(int)j.Y] * w.Y + joints[(int)j.Z] * w.Z + joints[(int)j.W] * w.W;
            }
            p[i] = Vector3.Transform(positions[i], m);
            n[i] = Vector3.Normalize(Vector3.TransformNormal(normals[i], m));
        }
        foreach (var (a, b, c) in primitive.GetTriangleIndices())
        {
            // Vertices were transformed once above and are only looked up here, however many
            // triangles share them. Missing colours become white, which leaves the base colour
            // unchanged when multiplied.
            list.Add(new Triangle(
                p[a], p[b], p[c], n[a], n[b], n[c],
                colors?[a] ?? Vector4.One, colors?[b] ?? Vector4.One, colors?[c] ?? Vector4.One,
                uvs?[a] ?? Vector2.Zero, uvs?[b] ?? Vector2.Zero, uvs?[c] ?? Vector2.Zero,
                surface));
        }
    }

    private Surface SurfaceOf(Material material)
    {
        if (surfaces.TryGetValue(material, out var found))
        {
            return found;
        }
        var baseColor = material.FindChannel("BaseColor");
        var mr = material.FindChannel("MetallicRoughness");
        var emissive = material.FindChannel("Emissive");
        Texels? texture = null;
        if (baseColor?.Texture is { PrimaryImage.Content: var image } map)
        {
            texture = new Texels(image.Content.ToArray(), map.Sampler?.MagFilter == TextureInterpolationFilter.NEAREST);
        }
        var e = emissive?.Color ?? Vector4.Zero;
        // Absent channels fall back to white, fully rough, non-metallic and unlit by itself. Only
        // the BLEND alpha mode counts as see-through; any other is drawn as solid.
        var surface = new Surface(
            baseColor?.Color ?? Vector4.One,
            mr?.GetFactor("RoughnessFactor") ?? 1,
            mr?.GetFactor("MetallicFactor") ?? 0,
            new Vector3(e.X, e.Y, e.Z),
            material.Alpha == AlphaMode.BLEND,
            material.DoubleSided,
            texture);
        surfaces[material] = surface;
        return surface;
    }
}
