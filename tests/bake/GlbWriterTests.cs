/*
 * Builds small models in memory, runs them through GlbWriter and checks what comes out. One model
 * is written to disk and loaded again with SharpGLTF, so its names, skin, vertex streams and clip
 * are judged by an independent reader; the other has a hole and must make the writer throw. xUnit
 * creates a new instance for each test, so each gets its own temporary folder, which Dispose
 * deletes afterwards.
 */
using System.Numerics;
using SharpGLTF.Schema2;
using VornCannon.Bake.Models.Geometry;
using VornCannon.Bake.Models.Gltf;

namespace VornCannon.Bake.Tests;

public sealed class GlbWriterTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("glb").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    [Fact]
    public void A_skinned_model_reads_back_with_its_joints_materials_and_clip()
    {
        var root = new NodeSpec("thing");
        var hip = new NodeSpec("hip").At(new Vector3(0, 1, 0));
        root.Add(hip);
        var white = new MaterialSpec("plain", Vector4.One);
        // The 0 is a position in the SkinJoints list of the node below, where hip is the sole
        // entry.
        var mesh = Blocks.Ball(0.5f, 2).Bind(0);
        root.Add(new NodeSpec("thing_mesh") { SkinJoints = [hip] }.With(mesh, white));
        var plan = new ModelSpec(root);
        // No mesh uses this material, so finding it in the file shows that listed materials are
        // written even when unused.
        plan.Materials.Add(new MaterialSpec("spare", Colour.Hex("#FF0000")) { Blend = true });
        plan.Clips.Add(new ClipBuilder("bob").Move("hip", (0, Vector3.Zero), (1, Vector3.UnitY)).Build());
        var path = Path.Combine(folder, "thing.glb");

        GlbWriter.Write(plan, path);
        var model = ModelRoot.Load(path);

        // "plain" is never added to plan.Materials; the writer picks it up from the mesh and
        // places it after the listed ones.
        Assert.Equal(["spare", "plain"], model.LogicalMaterials.Select(m => m.Name));
        Assert.Equal(AlphaMode.BLEND, model.LogicalMaterials[0].Alpha);
        var node = model.LogicalNodes.Single(n => n.Name == "thing_mesh");
        Assert.Equal("hip", Assert.Single(node.Skin.Joints).Name);
        var primitive = Assert.Single(node.Mesh.Primitives);
        Assert.NotNull(primitive.GetVertexAccessor("JOINTS_0"));
        Assert.NotNull(primitive.GetVertexAccessor("WEIGHTS_0"));
        // White vertex colours and untextured materials carry no colour or UV stream.
        Assert.Null(primitive.GetVertexAccessor("COLOR_0"));
        Assert.Null(primitive.GetVertexAccessor("TEXCOORD_0"));
        var clip = Assert.Single(model.LogicalAnimations);
        Assert.Equal("bob", clip.Name);
        Assert.Equal(1, clip.Duration, 3);
    }

    [Fact]
    public void A_breakable_mesh_with_a_hole_is_refused()
    {
        var holed = Blocks.RoundedBox(new Vector3(1), 0.1f);
        // Three indices make one triangle, so dropping them leaves a triangular hole in a closed
        // box.
        holed.Indices.RemoveRange(0, 3);
        var plan = new ModelSpec(new NodeSpec("pane") { Breakable = true }.With(holed, new MaterialSpec("glass", Vector4.One)));

        var error = Assert.Throws<InvalidOperationException>(() => GlbWriter.Write(plan, Path.Combine(folder, "pane.glb")));
        Assert.Contains("pane", error.Message);
    }
}
