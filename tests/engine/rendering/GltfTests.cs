/*
 * Checks how glTF files become engine models, nodes, materials, skins and clips, and how resources
 * and templates load them. WriteRig builds a small skinned and animated file with SharpGLTF,
 * LoadRig puts it among the test engine's assets and loads it by path, and most checks then look
 * at the instantiated nodes. The loader mirrors x, so values written in glTF space come back with
 * x negated. The loading tests also cover broken files and models read ahead for a template, where
 * the order of writing, loading and unloading matters.
 */
using System.Numerics;
using SharpGLTF.Memory;
using SharpGLTF.Schema2;
using SharpGLTF.Transforms;

namespace Vorn.Engine.Tests;

public sealed class GltfTests
{
    // glTF's own space: a triangle facing +z (counter-clockwise), skinned to a joint at x = 0.5 that a clip moves to x = 2.
    private static void WriteRig(string file)
    {
        var model = ModelRoot.CreateModel();
        var scene = model.UseScene("scene");
        var rig = scene.CreateNode("rig");
        // A turn and an offset on all three axes, so that a wrong sign in the mirroring shows up.
        rig.LocalTransform = new AffineTransform(Vector3.One, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f), new Vector3(1f, 2f, 3f));
        var body = rig.CreateNode("body");
        var joint = rig.CreateNode("joint");
        joint.LocalTransform = new AffineTransform(Vector3.One, Quaternion.Identity, new Vector3(0.5f, 0f, 0f));

        var material = model.CreateMaterial("red");
        material.InitializePBRMetallicRoughness();
        var baseColor = material.FindChannel("BaseColor")!.Value;
        // glTF keeps colours linear: 0.214 is the display value 0.5.
        baseColor.Color = new Vector4(0.21404f, 0f, 0f, 0.5f);
        material.Alpha = AlphaMode.BLEND;

        var primitive = model.CreateMesh("tri").CreatePrimitive();
        primitive.Material = material;
        primitive.SetVertexAccessor("POSITION", Floats(model, DimensionType.VEC3, 0, 0, 0, 1, 0, 0, 0, 1, 0));
        primitive.SetVertexAccessor("NORMAL", Floats(model, DimensionType.VEC3, 0, 0, 1, 0, 0, 1, 0, 0, 1));
        // Each corner names joint 0 with a weight of 1, so the triangle follows the single joint
        // completely.
        primitive.SetVertexAccessor("JOINTS_0", Floats(model, DimensionType.VEC4, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0));
        primitive.SetVertexAccessor("WEIGHTS_0", Floats(model, DimensionType.VEC4, 1, 0, 0, 0, 1, 0, 0, 0, 1, 0, 0, 0));
        body.Mesh = primitive.LogicalParent;
        var skin = model.CreateSkin("skin");
        // Binding uses the nodes' world matrices as they are now, so the rig and joint transforms
        // have to be set before.
        skin.BindJoints(body.WorldMatrix, [joint]);
        body.Skin = skin;

        // One second from x = 0.5 to x = 2.5, which puts the joint at 1.5 after half a second.
        model.CreateAnimation("wave").CreateTranslationChannel(joint, new Dictionary<float, Vector3> { [0f] = new(0.5f, 0f, 0f), [1f] = new(2.5f, 0f, 0f) }, true);
        model.SaveGLB(file);
    }

    /// <summary>
    /// Packs floats into an accessor of their own. Pass only VEC3 or VEC4, with complete elements:
    /// anything but VEC3 is counted as four wide, so 9 values as VEC3 and 12 as VEC4 both make
    /// three vertices.
    /// </summary>
    private static Accessor Floats(ModelRoot model, DimensionType dimensions, params float[] values)
    {
        var bytes = new byte[values.Length * 4];
        // BlockCopy counts in bytes, not in elements.
        System.Buffer.BlockCopy(values, 0, bytes, 0, bytes.Length);
        var accessor = model.CreateAccessor();
        var width = dimensions == DimensionType.VEC3 ? 3 : 4;
        accessor.SetVertexData(model.UseBufferView(bytes), 0, values.Length / width, new AttributeFormat(dimensions, EncodingType.FLOAT, false));
        if (dimensions == DimensionType.VEC3)
        {
            // glTF requires minimum and maximum values on the POSITION accessor.
            accessor.UpdateBounds();
        }
        return accessor;
    }

    private static Model LoadRig(TestEngine test)
    {
        // The file has to be in place before Load, which takes the path below the assets folder
        // without its extension.
        var file = Path.Combine(test.Assets, "model", "rig.glb");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        WriteRig(file);
        return test.Engine.Resources.Load<Model>("model/rig")!;
    }

    [Fact]
    public void AModelIsMirroredIntoOurSpaceWithItsFrontKept()
    {
        using var test = new TestEngine();
        var model = LoadRig(test);

        var root = model.Instantiate(test.Engine);

        Assert.Equal("rig", root.Name);
        Assert.Equal(new Vector3(-1f, 2f, 3f), root.LocalPosition);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        // Mirroring x keeps the x and w parts of a rotation and negates y and z, so the turn about
        // the y axis changes direction.
        Assert.Equal(new Quaternion(turn.X, -turn.Y, -turn.Z, turn.W), root.LocalRotation);
        var mesh = root.Find("body")!.GetComponent<SkinnedMeshRenderer>()!.Mesh!;
        Assert.Equal([Vector3.Zero, new(-1f, 0f, 0f), Vector3.UnitY], mesh.Positions);
        // Our front is clockwise: the corners' cross product must agree with the normals.
        var t = mesh.SubMeshes[0];
        // Mirroring alone would reverse the triangle: (-1, 0, 0) × (0, 1, 0) points to -z, against
        // the normal. The check passes only if the loader also swaps the order of the corners.
        var face = Vector3.Cross(mesh.Positions[t[1]] - mesh.Positions[t[0]], mesh.Positions[t[2]] - mesh.Positions[t[0]]);
        Assert.True(Vector3.Dot(face, mesh.Normals[0]) > 0f);
        Assert.Equal(Vector3.UnitZ, mesh.Normals[0]);
    }

    [Theory]
    [InlineData("figure/role_07", "role_07_mesh")]
    [InlineData("floor/floor_round", "noon")]
    [InlineData("floor/floor_wide", "mint")]
    public void ABakedModelCarriesALeanerStandInOfTheSameSizeThatNoNodeHolds(string path, string mesh)
    {
        using var test = new TestEngine();
        // Reads the repository's own baked asset directly through the loader, past the test
        // engine's assets folder.
        var model = GltfLoader.Load(Path.Combine(VornCannon.Testing.Repository.Assets, "model", path + ".glb"), path);

        var full = model.Meshes.Single(m => m.Name == mesh);
        var far = full.Far!;
        Assert.InRange(far.TriangleCount, full.TriangleCount / 4, full.TriangleCount * 6 / 10);
        Assert.InRange(full.FarBelow, 0.01f, 0.5f);
        Assert.Equal(full.SubMeshes.Count, far.SubMeshes.Count);
        Assert.Equal(full.Joints.Select(static j => j.X).Distinct().Order(), far.Joints.Select(static j => j.X).Distinct().Order());
        // A stand-in of another size would jump as it takes over.
        Assert.True(Vector3.Distance(full.Bounds.Size, far.Bounds.Size) < full.Bounds.Size.Length() * 0.03f, $"{full.Bounds} against {far.Bounds}");
        var built = model.Instantiate(test.Engine);
        Assert.DoesNotContain(far, built.GetComponentsInChildren<Renderer>().Select(r => r.Mesh));
    }

    [Fact]
    public void MaterialsSkinsAndClipsBecomeComponentsOfTheBuiltNodes()
    {
        using var test = new TestEngine();
        var root = LoadRig(test).Instantiate(test.Engine);
        var joint = root.Find("joint")!;
        var skinned = root.Find("body")!.GetComponent<SkinnedMeshRenderer>()!;

        Assert.Equal(BlendMode.Transparent, skinned.Material!.Blend);
        // The linear red of 0.21404 arrives as the display value 0.5, while alpha is taken over as
        // it is.
        Assert.Equal((0.5f, 0f, 0.5f), (MathF.Round(skinned.Material.Color.R, 3), skinned.Material.Color.G, skinned.Material.Color.A));
        Assert.Same(joint, Assert.Single(skinned.Bones));
        // At rest the skin puts the mesh where its own node is.
        var rest = skinned.BindPoses[0] * joint.LocalToWorld;
        Assert.Equal(Round(skinned.Node.LocalToWorld), Round(rest));

        var animation = root.GetComponent<Animation>()!;
        Assert.Equal("joint", Assert.Single(Assert.Single(animation.Clips).Channels).NodePath);
        Assert.True(animation.Play("wave"));
        test.Frame(30);
        // 30 frames are half a second: 0.5 + 2 · 0.5 = 1.5, negated by the mirroring.
        Assert.Equal(-1.5f, joint.LocalPosition.X, 2);
    }

    [Fact]
    public void TemplatesPlaceModelsAndMaterialsByPathOrInline()
    {
        using var test = new TestEngine();
        // Called only for the file it writes, which the template below names as its model.
        LoadRig(test);
        test.WriteAsset("material/glass.json", """{ "Color": "#BFEAFF40", "Blend": "Transparent" }""");
        test.WriteAsset("prefab/figure.json", """
            { "name": "figure", "model": "model/rig",
              "children": [
                { "name": "pane", "components": [ { "type": "MeshRenderer", "Materials": ["material/glass", { "Name": "rim", "Gloss": 0.9 }] } ] },
                { "name": "eye", "components": [ { "type": "Camera", "Sky": { "SkyTop": "#3FA9F5", "SkyHorizon": "#D6F3FF" } } ] } ] }
            """);

        var figure = test.Engine.Resources.Load<Template>("prefab/figure")!.Instantiate();
        var materials = figure.Find("pane")!.GetComponent<MeshRenderer>()!.Materials;
        // The name "glass" comes from the asset's path, as its JSON gives none. The last two hex
        // digits are alpha: 0x40 is 64 of 255, about 0.25.
        Assert.Equal(("glass", BlendMode.Transparent, 0.25f), (materials[0].Name, materials[0].Blend, MathF.Round(materials[0].Color.A, 2)));
        Assert.Equal(("rim", 0.9f), (materials[1].Name, materials[1].Gloss));
        Color.TryParseHex("#3FA9F5", out var top);
        Assert.Equal(top, figure.Find("eye")!.GetComponent<Camera>()!.Sky!.SkyTop);
        Assert.NotNull(figure.Find("body")!.GetComponent<SkinnedMeshRenderer>());

        var copy = figure.Clone();
        // The model's nodes sit directly below the figure and are copied with it. A clone that
        // also built the model again would have two bodies.
        Assert.Single(copy.Children, c => c.Name == "body");
        Assert.NotNull(copy.Find("body")!.GetComponent<SkinnedMeshRenderer>());
    }

    [Fact]
    public void AFileThatIsNotAModelIsLoggedByNameAndGivesNothing()
    {
        using var test = new TestEngine();
        using var errors = new LogCapture();
        test.WriteAsset("model/junk.glb", "not a model at all");

        Assert.Null(test.Engine.Resources.Load<Model>("model/junk"));
        // Exactly one error, so a failure reported both by the loader and by the resource cache
        // would not pass.
        Assert.Contains("junk.glb", Assert.Single(errors.Errors));
    }

    [Fact]
    public void ModelsNamedByATemplateAreReadAheadAndTakenByTheirLoadErrorsAndAll()
    {
        using var test = new TestEngine();
        using var errors = new LogCapture();
        var file = Path.Combine(test.Assets, "model", "rig.glb");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        WriteRig(file);
        test.WriteAsset("model/junk.glb", "not a model at all");
        test.WriteAsset("prefab/pair.json", """{ "name": "pair", "children": [ { "name": "a", "model": "model/rig" }, { "name": "b", "model": "model/junk" } ] }""");

        Assert.NotNull(test.Engine.Resources.Load<Template>("prefab/pair"));
        // Keeping quiet here must not lose the error: the explicit load of the broken model below
        // has to return null and log it once.
        Assert.Empty(errors.Errors); // read ahead, but a broken file is told by the load that needs it

        Assert.Single(test.Engine.Resources.Load<Model>("model/rig")!.Skins);
        Assert.Null(test.Engine.Resources.Load<Model>("model/junk"));
        Assert.Contains("junk.glb", Assert.Single(errors.Errors));
    }

    [Fact]
    public void AModelReadAheadAndThenUnloadedIsReadAgainFromItsFile()
    {
        using var test = new TestEngine();
        var file = Path.Combine(test.Assets, "model", "rig.glb");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // Junk at first, so that a result kept from reading ahead can be told from a fresh read.
        test.WriteAsset("model/rig.glb", "not a model at all");
        test.WriteAsset("prefab/one.json", """{ "name": "one", "model": "model/rig" }""");
        test.Engine.Resources.Load<Template>("prefab/one");

        WriteRig(file);
        // Unload has to drop what was read ahead as well as a loaded model; otherwise the load
        // below would be given the junk's failure and return null.
        test.Engine.Resources.Unload("model/rig");

        Assert.NotNull(test.Engine.Resources.Load<Model>("model/rig"));
    }

    /// <summary>
    /// Rounds every element to four decimals, so that two matrices reached by different
    /// multiplications can be compared for equality.
    /// </summary>
    private static Matrix4x4 Round(Matrix4x4 m)
    {
        // Adding 0 turns a negative zero into a plain one: -0.00001 rounds to -0 and comes out as
        // 0.
        static float R(float v) => MathF.Round(v, 4) + 0f;
        return new Matrix4x4(R(m.M11), R(m.M12), R(m.M13), R(m.M14), R(m.M21), R(m.M22), R(m.M23), R(m.M24), R(m.M31), R(m.M32), R(m.M33), R(m.M34), R(m.M41), R(m.M42), R(m.M43), R(m.M44));
    }
}
