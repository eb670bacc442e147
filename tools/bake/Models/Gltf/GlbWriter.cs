/*
 * Turns a model plan into a glTF scene in memory and saves it as the last step, so an exception
 * while building leaves a file already at the path as it was. Materials go in first, then Build
 * walks the node tree, writing meshes and recording the glTF node made for each plan node. Skins
 * and clips find their targets in that record, so they have to follow the walk. A material cache
 * keyed by name is shared through the whole run.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;
using VornCannon.Bake.Models.Geometry;

namespace VornCannon.Bake.Models.Gltf;

/// <summary>Writes a <see cref="ModelSpec"/> as a binary glTF file (+Y up, front +Z, metres).</summary>
public static class GlbWriter
{
    public static void Write(ModelSpec plan, string path)
    {
        var model = ModelRoot.CreateModel();
        var scene = model.UseScene("scene");
        var materials = new Dictionary<string, Material>();
        // Creating these before the meshes gives them the lowest material indices, in plan order;
        // a mesh that uses one later gets it from the cache.
        foreach (var m in plan.Materials)
        {
            Use(model, materials, m);
        }
        // NodeSpec has no equality of its own, so the keys compare by reference and two nodes with
        // the same name stay apart.
        var nodes = new Dictionary<NodeSpec, Node>();
        var root = scene.CreateNode(plan.Root.Name);
        Build(model, materials, plan.Root, root, nodes);
        // Joints may sit anywhere in the tree, even after the mesh they deform, hence a second
        // pass. A joint outside the tree makes the lookup throw.
        foreach (var (nodeSpec, node) in nodes)
        {
            if (nodeSpec.SkinJoints is { } joints)
            {
                var skin = model.CreateSkin(nodeSpec.Name);
                // The order matters: the joint numbers stored on the vertices are positions in
                // this list.
                skin.BindJoints(joints.Select(j => nodes[j]).ToArray());
                node.Skin = skin;
            }
        }
        foreach (var clip in plan.Clips)
        {
            WriteClip(model, clip, nodes);
        }
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        model.SaveGLB(path);
    }

    /// <summary>
    /// The caller creates the glTF node, already attached to its parent; this fills it in and
    /// recurses into the children.
    /// </summary>
    private static void Build(ModelRoot model, Dictionary<string, Material> materials, NodeSpec plan, Node node, Dictionary<NodeSpec, Node> nodes)
    {
        nodes[plan] = node;
        node.LocalTransform = new SharpGLTF.Transforms.AffineTransform(plan.Scale, plan.Rotation, plan.Translation);
        // A node without parts, such as a plain joint or group, gets no mesh, and its Far is then
        // ignored.
        if (plan.Parts.Count > 0)
        {
            var mesh = WriteMesh(model, materials, plan, plan.Name, plan.Parts);
            if (plan.Far is { } far)
            {
                // The stand-in is a mesh of its own that no node holds; the main mesh names it and when it serves.
                var stand = WriteMesh(model, materials, plan, plan.Name + "_far", far.Parts);
                mesh.Extras = new JsonObject { ["far"] = stand.LogicalIndex, ["farBelow"] = far.Below };
            }
            node.Mesh = mesh;
        }
        foreach (var child in plan.Children)
        {
            Build(model, materials, child, node.CreateNode(child.Name), nodes);
        }
    }

    private static Mesh WriteMesh(ModelRoot model, Dictionary<string, Material> materials, NodeSpec plan, string name, List<(MeshData Mesh, MaterialSpec Material)> parts)
    {
        var mesh = model.CreateMesh(name);
        foreach (var (data, material) in parts)
        {
            if (plan.Breakable && !MeshChecks.IsClosed(data))
            {
                throw new InvalidOperationException($"{name}: the mesh of {material.Name} is not closed");
            }
            WritePrimitive(model, mesh.CreatePrimitive(), data, Use(model, materials, material), plan.SkinJoints != null);
        }
        return mesh;
    }

    private static void WritePrimitive(ModelRoot model, MeshPrimitive primitive, MeshData data, Material material, bool skinned)
    {
        primitive.Material = material;
        primitive.DrawPrimitiveType = PrimitiveType.TRIANGLES;
        var positions = Vertex(model, "POSITION", data.Positions.SelectMany(p => new[] { p.X, p.Y, p.Z }), DimensionType.VEC3);
        // glTF requires the minimum and maximum on the position accessor.
        positions.UpdateBounds();
        primitive.SetVertexAccessor("POSITION", positions);
        primitive.SetVertexAccessor("NORMAL", Vertex(model, "NORMAL", data.Normals.SelectMany(n => new[] { n.X, n.Y, n.Z }), DimensionType.VEC3));
        // Vertex colours multiply the base colour, so an all-white stream would change nothing and
        // is left out. One other colour brings in the whole stream, since a primitive's attributes
        // must have equal counts.
        if (data.Colors.Any(c => c != Vector4.One))
        {
            primitive.SetVertexAccessor("COLOR_0", Vertex(model, "COLOR_0", data.Colors.SelectMany(c => new[] { c.X, c.Y, c.Z, c.W }), DimensionType.VEC4));
        }
        if (material.FindChannel("BaseColor")?.Texture != null)
        {
            primitive.SetVertexAccessor("TEXCOORD_0", Vertex(model, "TEXCOORD_0", data.Uvs.SelectMany(u => new[] { u.X, u.Y }), DimensionType.VEC2));
        }
        if (skinned)
        {
            // glTF takes four joints per vertex, so joint 3 is stored as 3, 0, 0, 0 with weights
            // 1, 0, 0, 0: eight bytes per vertex here.
            var joints = data.Joints.SelectMany(j => new[] { (ushort)j, (ushort)0, (ushort)0, (ushort)0 }).SelectMany(BitConverter.GetBytes).ToArray();
            var jointView = model.UseBufferView(joints, 0, BufferMode.ARRAY_BUFFER);
            var jointAccessor = model.CreateAccessor("JOINTS_0");
            jointAccessor.SetVertexData(jointView, 0, data.VertexCount, new AttributeFormat(DimensionType.VEC4, EncodingType.UNSIGNED_SHORT, false));
            primitive.SetVertexAccessor("JOINTS_0", jointAccessor);
            primitive.SetVertexAccessor("WEIGHTS_0", Vertex(model, "WEIGHTS_0", data.Joints.SelectMany(_ => new[] { 1f, 0, 0, 0 }), DimensionType.VEC4));
        }
        // With 65535 vertices the highest index is 65534, which still fits; one vertex more would
        // need 65535, a value glTF reserves in 16-bit indices.
        var large = data.VertexCount > ushort.MaxValue;
        var indexBytes = large
            ? data.Indices.SelectMany(i => BitConverter.GetBytes((uint)i)).ToArray()
            : data.Indices.SelectMany(i => BitConverter.GetBytes((ushort)i)).ToArray();
        // One triangle in 16-bit indices takes 6 bytes and is padded to 8; the accessor below
        // counts the indices themselves, so the padding is not read.
        var indexView = model.UseBufferView(Pad(indexBytes), 0, BufferMode.ELEMENT_ARRAY_BUFFER);
        var indices = model.CreateAccessor("indices");
        indices.SetIndexData(indexView, 0, data.Indices.Count, large ? IndexEncodingType.UNSIGNED_INT : IndexEncodingType.UNSIGNED_SHORT);
        primitive.SetIndexAccessor(indices);
    }

    /// <summary>
    /// Packs the floats tightly into a buffer view of their own. The vertex count comes from the
    /// width: 12 floats as VEC3 make 4 vertices in 48 bytes.
    /// </summary>
    private static Accessor Vertex(ModelRoot model, string name, IEnumerable<float> values, DimensionType dimensions)
    {
        var floats = values.ToArray();
        var bytes = new byte[floats.Length * 4];
        System.Buffer.BlockCopy(floats, 0, bytes, 0, bytes.Length);
        var view = model.UseBufferView(bytes, 0, BufferMode.ARRAY_BUFFER);
        var accessor = model.CreateAccessor(name);
        var width = dimensions switch { DimensionType.VEC2 => 2, DimensionType.VEC3 => 3, _ => 4 };
        accessor.SetVertexData(view, 0, floats.Length / width, new AttributeFormat(dimensions, EncodingType.FLOAT, false));
        return accessor;
    }

    // Buffer views must start on four-byte boundaries.
    private static byte[] Pad(byte[] bytes) => bytes.Length % 4 == 0 ? bytes : [.. bytes, .. new byte[4 - bytes.Length % 4]];

    /// <summary>
    /// The name alone identifies a material: a later spec with a known name gets the first one,
    /// even if its other settings differ.
    /// </summary>
    private static Material Use(ModelRoot model, Dictionary<string, Material> materials, MaterialSpec plan)
    {
        if (materials.TryGetValue(plan.Name, out var found))
        {
            return found;
        }
        var m = model.CreateMaterial(plan.Name);
        m.InitializePBRMetallicRoughness();
        var baseColor = m.FindChannel("BaseColor")!.Value;
        baseColor.Color = plan.BaseColor;
        if (plan.Texture != null)
        {
            // Nearest sampling keeps neighbouring palette cells from blending into each other,
            // both close up and at a distance.
            var filter = plan.Pixelated ? TextureInterpolationFilter.NEAREST : TextureInterpolationFilter.LINEAR;
            var mip = plan.Pixelated ? TextureMipMapFilter.NEAREST : TextureMipMapFilter.LINEAR_MIPMAP_LINEAR;
            baseColor.SetTexture(0, model.UseImage(new MemoryImage(plan.Texture)), null, TextureWrapMode.REPEAT, TextureWrapMode.REPEAT, mip, filter);
        }
        var mr = m.FindChannel("MetallicRoughness")!.Value;
        mr.SetFactor("MetallicFactor", plan.Metallic);
        mr.SetFactor("RoughnessFactor", plan.Roughness);
        if (plan.Emissive != Vector3.Zero)
        {
            var emissive = m.FindChannel("Emissive")!.Value;
            emissive.Color = new Vector4(plan.Emissive, 1);
        }
        if (plan.Blend)
        {
            m.Alpha = AlphaMode.BLEND;
        }
        m.DoubleSided = plan.DoubleSided;
        materials[plan.Name] = m;
        return m;
    }

    /// <summary>
    /// Channels refer to nodes by name, so an animated node needs a unique one; a name that matches
    /// no node makes First throw.
    /// </summary>
    private static void WriteClip(ModelRoot model, ClipSpec clip, Dictionary<NodeSpec, Node> nodes)
    {
        var animation = model.CreateAnimation(clip.Name);
        foreach (var channel in clip.Channels)
        {
            var node = nodes.First(n => n.Key.Name == channel.Node).Value;
            switch (channel.Path)
            {
                case ChannelSpec.Rotation:
                    // Rotation keys must be unit quaternions in glTF, hence the normalising. The
                    // final true asks for linear interpolation between keys.
                    animation.CreateRotationChannel(node, channel.Keys.ToDictionary(k => k.Key, k => Quaternion.Normalize(new Quaternion(k.Value.X, k.Value.Y, k.Value.Z, k.Value.W))), true);
                    break;
                case ChannelSpec.Translation:
                    animation.CreateTranslationChannel(node, channel.Keys.ToDictionary(k => k.Key, k => new Vector3(k.Value.X, k.Value.Y, k.Value.Z)), true);
                    break;
                // Any path other than rotation or translation is written as scale.
                default:
                    animation.CreateScaleChannel(node, channel.Keys.ToDictionary(k => k.Key, k => new Vector3(k.Value.X, k.Value.Y, k.Value.Z)), true);
                    break;
            }
        }
    }
}
