using VornCannon.Bake.Models;
using VornCannon.Bake.Models.Figures;
using VornCannon.Bake.Models.Gltf;

namespace VornCannon.Bake.Tests;

/// <summary>The names the game finds models by, and the size budgets of the meshes.</summary>
public class ModelContractTests
{
    /// <summary>
    /// ToDictionary throws on a repeated key, so two models of one step with the same path fail the
    /// test that asks for them.
    /// </summary>
    private static Dictionary<string, ModelSpec> Models(ModelStep step) => step.Models().ToDictionary(m => m.Path, m => m.Model);

    /// <summary>
    /// A set hides repeated names; tests that need a name to be unique walk the tree and use
    /// Single.
    /// </summary>
    private static HashSet<string> Names(ModelSpec model) => model.Root.Walk().Select(n => n.Name).ToHashSet();

    [Theory]
    [InlineData("props", "prop/block", "block", true)]
    [InlineData("props", "prop/glass", "boli", false)]
    [InlineData("cannon", "cannon/cannon", "pao01", true)]
    [InlineData("figures", "figure/role_02", "role_02_mesh", true)]
    public void Meshes_that_get_far_leaner_at_coarse_detail_carry_that_as_their_stand_in_but_breakables_do_not(string step, string path, string node, bool standsIn)
    {
        // Single throws unless exactly one step has the name given in the test data.
        var baked = new ModelStep[] { new PropModels(), new CannonModel(), new FigureModels() }.Single(s => s.Name == step);

        var mesh = baked.WithStandIns().Single(m => m.Path == path).Model.Root.Walk().Single(n => n.Name == node);

        Assert.Equal(standsIn, mesh.Far is not null);
        if (mesh.Far is { } far)
        {
            Assert.Equal(baked.FarBelow, far.Below);
            Assert.InRange(far.Parts.Sum(p => p.Mesh.TriangleCount), 1, mesh.Parts.Sum(p => p.Mesh.TriangleCount) * 0.7);
            Assert.Equal(mesh.Parts.Select(p => p.Material.Name), far.Parts.Select(p => p.Material.Name));
        }
    }

    [Fact]
    public void The_cannon_has_its_parts_clips_and_skins_in_order()
    {
        var cannon = Models(new CannonModel())["cannon/cannon"];

        // Superset takes the required names first; the model may have further nodes.
        Assert.Superset(new HashSet<string> { "pao01", "pao011", "skin", "point", "sight" }, Names(cannon));
        Assert.Equal(["charge", "gun"], cannon.Clips.Select(c => c.Name));
        // The order counts here as well as the names, which run from cannon_01 to cannon_20 with
        // two digits.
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
            // The last part of the path gives the material prefix: "figure/role_02" needs
            // role_02_a and role_02_b, in that order.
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
        // Assert.Single returns the only child, so a second node under the holder fails here
        // before the name is compared.
        var breakable = Assert.Single(node.Children);
        Assert.Equal(mesh, breakable.Name);
        Assert.True(breakable.Breakable);
        Assert.Contains("content", Names(model));
    }

    [Fact]
    public void Both_chests_have_a_lid_of_their_own_and_the_tnt_a_skin()
    {
        var props = Models(new PropModels());

        // Both chests are children of one root, and each must have exactly one child, its lid,
        // under a name that differs between the two.
        var chests = props["chest/chest"].Root;
        Assert.Equal("xiangzigai001", Assert.Single(chests.Children.Single(c => c.Name == "huang").Children).Name);
        Assert.Equal("xiangzigai002", Assert.Single(chests.Children.Single(c => c.Name == "zi").Children).Name);
        Assert.Contains("skin", Names(props["prop/tnt"]));
    }

    [Fact]
    public void Every_platform_has_a_lean_look_for_each_sky_whose_lawn_is_level_and_reaches_the_floors_edge()
    {
        foreach (var (path, model) in Models(new FloorModels()).Where(m => m.Key.StartsWith("floor/", StringComparison.Ordinal)))
        {
            Assert.Equal(["noon", "sunset", "mint"], model.Root.Children.Select(c => c.Name));
            foreach (var look in model.Root.Children)
            {
                var mesh = Assert.Single(look.Parts).Mesh;
                Assert.InRange(mesh.TriangleCount, 300, 2000);
                // The highest point must lie at height 0, to three decimals, so nothing may stand
                // above the lawn.
                Assert.Equal(0f, mesh.Bounds().Max.Y, 3);
                if (path != "floor/floor_round")
                {
                    continue;
                }
                // Items stand up to 3.9 m out: the lawn reaches past that in every direction.
                var lawn = Enumerable.Range(0, mesh.VertexCount).Where(i => mesh.Positions[i].Y > -1e-3f && mesh.Normals[i].Y > 0.9f).Select(i => mesh.Positions[i]).ToList();
                for (var sector = 0; sector < 24; sector++)
                {
                    // Atan2 gives -π to π, which is shifted and scaled to 0 to 24, so a sector
                    // spans 15 degrees; a point straight along +Z gives 0.5 * 24 = sector 12. An
                    // angle of exactly π gives 24, which the remainder wraps to 0. Max throws on
                    // an empty sequence, so a sector without any lawn vertex fails too.
                    var reach = lawn.Where(p => (int)((MathF.Atan2(p.X, p.Z) + MathF.PI) / MathF.Tau * 24) % 24 == sector).Max(p => MathF.Sqrt((p.X * p.X) + (p.Z * p.Z)));
                    Assert.True(reach > 4.2f, $"{path}/{look.Name} reaches only {reach:F2} m in sector {sector}");
                }
            }
        }
    }

    [Fact]
    public void No_cannon_skin_is_painted_so_near_white_that_the_light_from_behind_burns_it_flat()
    {
        foreach (var skin in CannonSkins.All)
        {
            using var bitmap = SkiaSharp.SKBitmap.Decode(CannonSkins.Texture(skin));
            // A pixel is as pale as its lowest channel: (255, 255, 40) counts as 40, while (210,
            // 205, 220) counts as 205 and is over the limit. One such pixel is enough to fail the
            // skin.
            var palest = bitmap.Pixels.Max(p => Math.Min(p.Red, Math.Min(p.Green, p.Blue)));
            Assert.True(palest <= 200, $"cannon {skin.Number} ({skin.Look}) has paint as pale as {palest} in every channel");
        }
    }
}
