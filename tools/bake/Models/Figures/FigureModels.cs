using VornCannon.Bake.Models.Gltf;

namespace VornCannon.Bake.Models.Figures;

/// <summary>
/// One skinned file per figure, "figure/role_NN": root "role_NN", the joints under it, the mesh "role_NN_mesh"
/// in material "role_NN_a" (the second colourway "role_NN_b" is in the file too), clips "idle_0" and "idle_1".
/// </summary>
public sealed class FigureModels : ModelStep
{
    public override string Name => "figures";

    // Figures on the floor being played span more of the view than this; those on the floors ahead less.
    public override float? FarBelow => 0.06f;

    public override IEnumerable<(string Path, ModelSpec Model)> Models()
    {
        for (var i = 0; i < FigureCatalog.All.Count; i++)
        {
            var figure = FigureCatalog.All[i];
            var name = $"role_{i + 1:00}";
            var builder = new FigureBuilder().Base();
            figure.Dress(builder);
            var a = Colourway(name + "_a", figure.A);
            var b = Colourway(name + "_b", figure.B);
            var root = new NodeSpec(name);
            var joints = FigureBuilder.Skeleton(root);
            root.Add(new NodeSpec(name + "_mesh") { SkinJoints = joints }.With(builder.Mesh, a));
            var model = new ModelSpec(root);
            model.Materials.AddRange([a, b]);
            var lively = 0.8f + 0.05f * i;
            model.Clips.Add(FigureClips.Breathe(lively));
            model.Clips.Add(FigureClips.Wave(lively));
            yield return ($"figure/{name}", model);
        }
    }

    private static MaterialSpec Colourway(string name, Palette palette) =>
        new(name, System.Numerics.Vector4.One) { Texture = palette.Png(), Pixelated = true, Roughness = 0.6f };
}
