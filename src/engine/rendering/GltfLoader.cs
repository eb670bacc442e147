/*
 * Turns a glTF file into a Model by reading materials, meshes, the node tree, skins and clips in
 * that order. Materials, meshes and skins are referred to by their index in the file, so their
 * lists must keep the file's order. Reading the tree also fills a map from file nodes to model
 * nodes, which skins and clips need afterwards. Clips find their nodes by a path of names below
 * the root. The Mirror overloads carry positions, rotations and matrices into the engine's space,
 * and must be used together or the parts no longer fit.
 */
using System.Numerics;
using System.Text.Json.Nodes;
using SharpGLTF.Schema2;
using SkiaSharp;
using GltfMaterial = SharpGLTF.Schema2.Material;
using GltfNode = SharpGLTF.Schema2.Node;

namespace Vorn.Engine;

/// <summary>
/// Reads ".glb" and ".gltf" files into <see cref="Model"/>s. glTF is right-handed with +z forward, so x is mirrored
/// into the engine's left-handed space: positions, normals, poses, bind poses and clips alike, and the triangle
/// winding turns over with it.
/// </summary>
public static class GltfLoader
{
    /// <summary>Makes models loadable by path from resources.</summary>
    public static void Register(Resources resources) =>
        resources.Register<Model>([".glb", ".gltf"], static (file, path, _) => LoadChecked(file, Path.GetFileName(path)), offThread: true);

    // The reader throws its own kinds for a broken file; resources log invalid data by file name and go on.
    private static Model LoadChecked(string file, string name)
    {
        try
        {
            return Load(file, name);
        }
        catch (Exception exception) when (exception is not InvalidDataException and not IOException)
        {
            // Invalid-data and I/O errors pass through unchanged, a missing file among them; other
            // kinds are wrapped with their type and message, and the first exception is kept as
            // the inner one.
            throw new InvalidDataException($"not a readable glTF model ({exception.GetType().Name}: {exception.Message})", exception);
        }
    }

    /// <summary>Reads a model file.</summary>
    public static Model Load(string file, string name)
    {
        var gltf = ModelRoot.Load(file);
        // ToList keeps the file's order, so a node's material number is a position in this list.
        var materials = gltf.LogicalMaterials.Select(ReadMaterial).ToList();
        var meshes = gltf.LogicalMeshes.Select(m => ReadMesh(m)).ToList();
        // Runs once all meshes are read, because a mesh may name a far mesh that comes after it.
        LinkFar(gltf, meshes);
        // Filled by ReadNode as a side effect. The ToList on the roots makes that happen at once;
        // a lazy query would leave the map empty when the skins look up their joints.
        var nodes = new Dictionary<GltfNode, ModelNode>(ReferenceEqualityComparer.Instance);
        var skins = new List<ModelSkin>();
        // Falls back to the first scene when the file marks none as its default.
        var scene = gltf.DefaultScene ?? gltf.LogicalScenes.FirstOrDefault() ?? throw new InvalidDataException("the file has no scene");
        var roots = scene.VisualChildren.Select(n => ReadNode(n, gltf, nodes)).ToList();
        // A single top node becomes the root itself and keeps its own name; with none or several,
        // a new root with the given name holds them.
        var root = roots.Count == 1 ? roots[0] : new ModelNode { Name = name };
        if (roots.Count != 1)
        {
            root.Children.AddRange(roots);
        }
        foreach (var skin in gltf.LogicalSkins)
        {
            var joints = new ModelNode[skin.JointsCount];
            var poses = new Matrix4x4[skin.JointsCount];
            for (var i = 0; i < joints.Length; i++)
            {
                var (joint, inverseBind) = skin.GetJoint(i);
                // A joint outside the chosen scene has no model node, so the root stands in and
                // the joint numbers used by the vertices stay valid.
                joints[i] = nodes.TryGetValue(joint, out var found) ? found : root;
                // Mirroring an inverse gives the inverse of the mirrored matrix, so the file's
                // inverse bind poses need no further inversion.
                poses[i] = Mirror(inverseBind);
            }
            skins.Add(new ModelSkin(joints, poses));
        }
        var clips = gltf.LogicalAnimations.Select(a => ReadClip(a, nodes, root)).ToList();
        return new Model { Name = name, Root = root, Meshes = meshes, Materials = materials, Skins = skins, Clips = clips };
    }

    /// <summary>
    /// Reads a node and, by recursion, everything below it. Missing meshes, materials and skins are
    /// given as −1, and unnamed nodes get a name from their index, since clip paths are built from
    /// names.
    /// </summary>
    private static ModelNode ReadNode(GltfNode source, ModelRoot gltf, Dictionary<GltfNode, ModelNode> nodes)
    {
        var local = source.LocalTransform;
        var mesh = source.Mesh;
        var node = new ModelNode
        {
            Name = string.IsNullOrEmpty(source.Name) ? $"node{source.LogicalIndex}" : source.Name,
            Position = Mirror(local.Translation),
            Rotation = Mirror(local.Rotation),
            Scale = local.Scale,
            Mesh = mesh?.LogicalIndex ?? -1,
            Materials = mesh is null ? [] : mesh.Primitives.Select(p => p.Material?.LogicalIndex ?? -1).ToArray(),
            Skin = source.Skin?.LogicalIndex ?? -1,
        };
        nodes[source] = node;
        foreach (var child in source.VisualChildren)
        {
            node.Children.Add(ReadNode(child, gltf, nodes));
        }
        return node;
    }

    /// <summary>
    /// Joins all triangle primitives into one set of vertex lists, with one sub-mesh each. Every
    /// list must grow by the same count per primitive, so a missing attribute is filled in rather
    /// than skipped.
    /// </summary>
    private static Mesh ReadMesh(SharpGLTF.Schema2.Mesh source)
    {
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var colors = new List<Vector4>();
        var joints = new List<Vector4>();
        var weights = new List<Vector4>();
        var subMeshes = new List<int[]>();
        bool hasUvs = false, hasColors = false, skinned = false;
        foreach (var primitive in source.Primitives)
        {
            // Points, lines, strips and fans are left out: the index code below takes three
            // indices for each triangle.
            if (primitive.DrawPrimitiveType != PrimitiveType.TRIANGLES)
            {
                continue;
            }
            // A primitive numbers its vertices from zero, so its indices are moved up by what is
            // already there: after 24 vertices, index 0 becomes 24.
            var baseIndex = positions.Count;
            var p = primitive.GetVertexAccessor("POSITION")?.AsVector3Array() ?? throw new InvalidDataException($"mesh '{source.Name}' has no positions");
            var count = p.Count;
            positions.AddRange(p.Select(Mirror));
            // A zero normal marks a missing one, and the check at the end looks for it.
            Append(normals, primitive.GetVertexAccessor("NORMAL")?.AsVector3Array().Select(Mirror), count, Vector3.Zero);
            // The |= operator still calls Append when the flag is already true, which is needed as
            // the call also extends the list. One primitive with the attribute is enough to keep
            // the list for the whole mesh.
            hasUvs |= Append(uvs, primitive.GetVertexAccessor("TEXCOORD_0")?.AsVector2Array(), count, Vector2.Zero);
            hasColors |= Append(colors, primitive.GetVertexAccessor("COLOR_0")?.AsColorArray().Select(ToDisplay), count, Vector4.One);
            skinned |= Append(joints, primitive.GetVertexAccessor("JOINTS_0")?.AsVector4Array(), count, Vector4.Zero);
            // The fallback puts full weight on joint 0, so a primitive without weights in a
            // skinned mesh follows that joint instead of having no weight at all.
            Append(weights, primitive.GetVertexAccessor("WEIGHTS_0")?.AsVector4Array(), count, new Vector4(1f, 0f, 0f, 0f));
            // Without indices the vertices are taken in order: from base 24 with 3 vertices, 24,
            // 25, 26, which the swap below turns into 24, 26, 25.
            var indices = primitive.GetIndices()?.Select(i => (int)i + baseIndex).ToArray() ?? Enumerable.Range(baseIndex, count).ToArray();
            // Mirroring turns the winding over: swap the last two corners back.
            for (var i = 0; i + 2 < indices.Length; i += 3)
            {
                (indices[i + 1], indices[i + 2]) = (indices[i + 2], indices[i + 1]);
            }
            subMeshes.Add(indices);
        }
        var mesh = new Mesh
        {
            Name = string.IsNullOrEmpty(source.Name) ? $"mesh{source.LogicalIndex}" : source.Name,
            Positions = [.. positions],
            Uvs = hasUvs ? [.. uvs] : [],
            Colors = hasColors ? [.. colors] : [],
            Joints = skinned ? [.. joints] : [],
            Weights = skinned ? [.. weights] : [],
            SubMeshes = subMeshes,
        };
        // One zero normal, filled in or from the file, has the normals of the whole mesh computed,
        // and those the file gave are not used.
        if (normals.Any(n => n == Vector3.Zero))
        {
            mesh.ComputeNormals();
        }
        else
        {
            mesh.Normals = [.. normals];
            mesh.MarkChanged();
        }
        return mesh;
    }

    // A mesh's extras may name a coarser mesh of the file, {"far": index, "farBelow": share of the view's height}.
    private static void LinkFar(ModelRoot gltf, List<Mesh> meshes)
    {
        // Meshes without a "far" entry are passed over and keep no link from here.
        foreach (var source in gltf.LogicalMeshes)
        {
            if (source.Extras is not JsonObject extras || !extras.TryGetPropertyValue("far", out var far) || far is null)
            {
                continue;
            }
            var index = far.GetValue<int>();
            // With 5 meshes the valid numbers are 0 to 4. A mesh naming itself is refused as well,
            // so a far link always leads to another mesh.
            if (index < 0 || index >= meshes.Count || index == source.LogicalIndex)
            {
                throw new InvalidDataException($"mesh '{source.Name}' names far mesh {index}, which the file does not have");
            }
            meshes[source.LogicalIndex].Far = meshes[index];
            // A link without "farBelow" gets 0.
            meshes[source.LogicalIndex].FarBelow = extras["farBelow"]?.GetValue<float>() ?? 0f;
        }
    }

    // Appends an attribute, or the fallback for a primitive that lacks it; true when it was there.
    private static bool Append<T>(List<T> target, IEnumerable<T>? values, int count, T fallback)
    {
        // The fallback is repeated for the primitive's vertex count, which keeps this list in line
        // with the positions.
        if (values is null)
        {
            target.AddRange(Enumerable.Repeat(fallback, count));
            return false;
        }
        target.AddRange(values);
        return true;
    }

    /// <summary>
    /// glTF keeps colour factors and vertex colours linear; the renderer works in display (sRGB) values like the
    /// PNG textures, so colours are encoded on the way in. Alpha stays as it is.
    /// </summary>
    private static Vector4 ToDisplay(Vector4 linear) => new(Encode(linear.X), Encode(linear.Y), Encode(linear.Z), linear.W);

    /// <summary>
    /// The sRGB curve: a straight line near black and a power above it, so 0.001 gives about 0.013
    /// and 0.5 about 0.735. Negative input becomes 0, but values above 1 are not cut off, so a
    /// strong emission stays above 1.
    /// </summary>
    private static float Encode(float c) => c <= 0.0031308f ? 12.92f * Math.Max(c, 0f) : (1.055f * MathF.Pow(c, 1f / 2.4f)) - 0.055f;

    /// <summary>
    /// A channel the file lacks leaves the new material's own defaults in place.
    /// </summary>
    private static Material ReadMaterial(GltfMaterial source)
    {
        var material = new Material { Name = string.IsNullOrEmpty(source.Name) ? $"material{source.LogicalIndex}" : source.Name };
        var baseColor = source.FindChannel("BaseColor");
        if (baseColor is { } channel)
        {
            var c = ToDisplay(channel.Color);
            material.Color = new Color(c.X, c.Y, c.Z, c.W);
            material.Texture = ReadTexture(channel.Texture);
        }
        if (source.FindChannel("MetallicRoughness") is { } pbr)
        {
            // Gloss is the opposite of roughness: 0.3 rough gives 0.7 gloss. The clamp keeps it
            // between 0 and 1.
            material.Gloss = 1f - Math.Clamp(pbr.GetFactor("RoughnessFactor"), 0f, 1f);
        }
        if (source.FindChannel("Emissive") is { } emissive)
        {
            var e = ToDisplay(emissive.Color);
            material.Emission = new Color(e.X, e.Y, e.Z);
        }
        // Only BLEND counts as transparent; a material with an alpha cutoff (MASK) becomes opaque,
        // and so casts shadows too.
        material.Blend = source.Alpha == AlphaMode.BLEND ? BlendMode.Transparent : BlendMode.Opaque;
        material.CastsShadows = material.Blend == BlendMode.Opaque;
        material.DoubleSided = source.DoubleSided;
        return material;
    }

    /// <summary>
    /// Gives null when the channel has no texture or image, which leaves the material with its
    /// colour alone. An image that is there but cannot be decoded fails the load instead.
    /// </summary>
    private static Texture? ReadTexture(SharpGLTF.Schema2.Texture? source)
    {
        var image = source?.PrimaryImage;
        if (image is null)
        {
            return null;
        }
        using var bitmap = SKBitmap.Decode(image.Content.Content.ToArray()) ?? throw new InvalidDataException($"image '{image.Name}' cannot be decoded");
        // The decoder picks its own pixel layout, so the pixels are copied into four bytes each,
        // in red, green, blue, alpha order, before their bytes are handed on.
        using var rgba = new SKBitmap(new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.CopyTo(rgba, SKColorType.Rgba8888);
        // Only an explicit NEAREST magnification filter gives hard pixels; a texture without a
        // sampler is filtered linearly.
        var texture = new Texture(bitmap.Width, bitmap.Height, string.IsNullOrEmpty(image.Name) ? "texture" : image.Name)
        {
            Repeat = true,
            Mipmaps = true,
            Filter = source!.Sampler?.MagFilter == TextureInterpolationFilter.NEAREST ? TextureFilter.Nearest : TextureFilter.Linear,
        };
        texture.Replace(bitmap.Width, bitmap.Height, rgba.Bytes);
        _ = texture.MipLevels;
        return texture;
    }

    /// <summary>
    /// Resolves each channel in two lookups, from file node to model node and from there to its
    /// path below the root, so the finished clip holds names and no node references.
    /// </summary>
    private static AnimationClip ReadClip(SharpGLTF.Schema2.Animation source, Dictionary<GltfNode, ModelNode> nodes, ModelNode root)
    {
        var paths = new Dictionary<ModelNode, string>(ReferenceEqualityComparer.Instance);
        PathsBelow(root, string.Empty, paths);
        var channels = new List<AnimationChannel>();
        foreach (var channel in source.Channels)
        {
            // Channels without a target, or whose node is not under the root, are dropped; the
            // rest of the clip still loads.
            if (channel.TargetNode is not { } target || !nodes.TryGetValue(target, out var node) || !paths.TryGetValue(node, out var path))
            {
                continue;
            }
            // Other targets, such as morph weights, match no case and are ignored. Positions and
            // scales are widened to four numbers with a last 0, so all properties share one key
            // type.
            switch (channel.TargetNodePath)
            {
                case PropertyPath.translation when channel.GetTranslationSampler() is { } s:
                    channels.Add(Channel(path, AnimatedProperty.Position, s.InterpolationMode, Keys(s).Select(k => (k.Item1, new Vector4(Mirror(k.Item2), 0f)))));
                    break;
                case PropertyPath.scale when channel.GetScaleSampler() is { } s:
                    // Scale is not mirrored: flipping x before and after a scale along the axes
                    // leaves it the same.
                    channels.Add(Channel(path, AnimatedProperty.Scale, s.InterpolationMode, Keys(s).Select(k => (k.Item1, new Vector4(k.Item2, 0f)))));
                    break;
                case PropertyPath.rotation when channel.GetRotationSampler() is { } s:
                    channels.Add(Channel(path, AnimatedProperty.Rotation, s.InterpolationMode, Keys(s).Select(k => (k.Item1, AsVector(Mirror(k.Item2))))));
                    break;
            }
        }
        return new AnimationClip(string.IsNullOrEmpty(source.Name) ? $"clip{source.LogicalIndex}" : source.Name, channels);
    }

    /// <summary>
    /// Cubic keys carry two tangents beside the value; only the value is kept, and as the mode is
    /// not STEP the channel is not marked as stepped.
    /// </summary>
    private static IEnumerable<(float, T)> Keys<T>(IAnimationSampler<T> sampler) =>
        sampler.InterpolationMode == AnimationInterpolationMode.CUBICSPLINE
            ? sampler.GetCubicKeys().Select(k => (k.Key, k.Value.Value))
            : sampler.GetLinearKeys();

    private static AnimationChannel Channel(string path, AnimatedProperty property, AnimationInterpolationMode mode, IEnumerable<(float Time, Vector4 Value)> keys)
    {
        // Times and values are both taken from the keys, so they are listed once rather than
        // evaluated twice.
        var list = keys.ToList();
        return new AnimationChannel(path, property, list.Select(k => k.Time).ToArray(), list.Select(k => k.Value).ToArray(), mode == AnimationInterpolationMode.STEP);
    }

    /// <summary>
    /// The root's path is empty and its name appears in no path: a child "hip" gets "hip", and its
    /// child "leg" gets "hip/leg".
    /// </summary>
    private static void PathsBelow(ModelNode node, string path, Dictionary<ModelNode, string> paths)
    {
        paths[node] = path;
        foreach (var child in node.Children)
        {
            PathsBelow(child, path.Length == 0 ? child.Name : $"{path}/{child.Name}", paths);
        }
    }

    private static Vector4 AsVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    private static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);

    /// <summary>
    /// Mirroring x keeps turns about x and reverses those about y and z: 90 degrees about y, (0,
    /// 0.707, 0, 0.707), becomes (0, −0.707, 0, 0.707).
    /// </summary>
    private static Quaternion Mirror(Quaternion q) => new(q.X, -q.Y, -q.Z, q.W);

    /// <summary>
    /// Flips x on the way in and again on the way out. This negates the first row and first column,
    /// except M11, which is negated twice; a translation x in M41 changes sign, as it does for a
    /// position.
    /// </summary>
    private static Matrix4x4 Mirror(Matrix4x4 m)
    {
        var flip = Matrix4x4.CreateScale(-1f, 1f, 1f);
        return flip * m * flip;
    }
}
