using VornCannon.Bake.Models;
using VornCannon.Bake.Models.Figures;
using VornCannon.Bake.Models.Gltf;

namespace VornCannon.Bake.Tests;

/// <summary>The names the game finds models by, and the size budgets of the meshes.</summary>
public class ModelContractTests
{
    private static Dictionary<string, ModelSpec> Models(ModelStep step) => step.Models().ToDictionary(m => m.Path, m => m.Model);

    private static HashSet<string> Names(ModelSpec model) => model.Root.Walk().Select(n => n.Name).ToHashSet();

    [Fact]
    public void The_cannon_has_its_parts_clips_and_skins_in_order()
    {
        var cannon = Models(new CannonModel())["cannon/cannon"];

        Assert.Superset(new HashSet<string> { "pao01", "pao011", "skin", "point", "sight" }, Names(cannon));
        Assert.Equal(["charge", "gun"], cannon.Clips.Select(c => c.Name));
        Assert.Equal(Enumerable.Range(1, 20).Select(i => $"cannon_{i:00}"), cannon.Materials.Select(m => m.Name));
        Assert.All(cannon.Clips, c => Assert.All(c.Channels, ch => Assert.Equal("skin", ch.Node)));
    }

    [Fact]
    public void Twenty_bullets_are_named_by_their_model_number_and_stay_lean()
    {
        var bullets = Models(new Bullets())["bullet/bullets"];

        Assert.Equal(Enumerable.Range(1, 20).Select(i => $"q{i:00}"), bullets.Root.Children.Select(c => c.Name));
        Assert.All(bullets.Root.Children, b => Assert.InRange(b.Parts.Sum(p => p.Mesh.TriangleCount), 1, 2500));
    }

    [Fact]
    public void Every_figure_is_skinned_with_two_colourways_and_two_idles()
    {
        var figures = Models(new FigureModels());

        Assert.Equal(8, figures.Count);
        foreach (var (path, model) in figures)
        {
            var name = Path.GetFileName(path);
            var mesh = model.Root.Walk().Single(n => n.SkinJoints != null);
            Assert.Equal(FigureBuilder.JointNames.Length, mesh.SkinJoints!.Count);
            Assert.Equal([name + "_a", name + "_b"], model.Materials.Select(m => m.Name));
            Assert.Equal(["idle_0", "idle_1"], model.Clips.Select(c => c.Name));
            Assert.InRange(mesh.Parts.Sum(p => p.Mesh.TriangleCount), 1, 5000);
            // Clips may only move joints that exist.
            Assert.All(model.Clips.SelectMany(c => c.Channels), ch => Assert.Contains(ch.Node, FigureBuilder.JointNames));
        }
    }

    [Theory]
    [InlineData("prop/glass", "skin_target", "boli")]
    [InlineData("prop/target", "skin_target", "beida")]
    [InlineData("prop/cage", "skin", "longzi")]
    public void Breakable_props_carry_their_mesh_under_the_moving_node(string path, string holder, string mesh)
    {
        var model = Models(new PropModels())[path];

        var node = model.Root.Walk().Single(n => n.Name == holder);
        var breakable = Assert.Single(node.Children);
        Assert.Equal(mesh, breakable.Name);
        Assert.True(breakable.Breakable);
        Assert.Contains("content", Names(model));
    }

    [Fact]
    public void Both_chests_have_a_lid_of_their_own_and_the_tnt_a_skin()
    {
        var props = Models(new PropModels());

        var chests = props["chest/chest"].Root;
        Assert.Equal("xiangzigai001", Assert.Single(chests.Children.Single(c => c.Name == "huang").Children).Name);
        Assert.Equal("xiangzigai002", Assert.Single(chests.Children.Single(c => c.Name == "zi").Children).Name);
        Assert.Contains("skin", Names(props["prop/tnt"]));
    }
}
