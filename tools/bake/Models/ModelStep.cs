using VornCannon.Bake.Models.Geometry;
using VornCannon.Bake.Models.Gltf;

namespace VornCannon.Bake.Models;

/// <summary>A bake step that writes models as binary glTF below assets/model/.</summary>
public abstract class ModelStep : IBakeStep
{
    // A stand-in must save at least this share of the triangles to be worth its bytes.
    private const float LeanEnough = 0.7f;

    public abstract string Name { get; }

    /// <summary>
    /// The share of the view's height below which a mesh's far stand-in (the same recipe at coarse detail) is drawn:
    /// 0 for stand-ins that only cast shadows, null for none.
    /// </summary>
    public virtual float? FarBelow => null;

    /// <summary>The models of this step, by path below assets/model/ without extension.</summary>
    public abstract IEnumerable<(string Path, ModelSpec Model)> Models();

    public void Bake(string assets)
    {
        foreach (var (path, model) in WithStandIns())
        {
            GlbWriter.Write(model, Path.Combine(assets, "model", path + ".glb"));
        }
    }

    /// <summary>The models, each mesh that gets far leaner at coarse detail given that as its far stand-in.</summary>
    public IEnumerable<(string Path, ModelSpec Model)> WithStandIns()
    {
        if (FarBelow is not { } below)
        {
            return Models();
        }
        var coarse = Detail.Coarse(() => Models().ToDictionary(m => m.Path, m => m.Model));
        var models = Models().ToList();
        foreach (var (path, model) in models)
        {
            foreach (var (node, lean) in model.Root.Walk().Zip(coarse[path].Root.Walk()))
            {
                var triangles = node.Parts.Sum(p => p.Mesh.TriangleCount);
                if (!node.Breakable && triangles > 0 && lean.Parts.Sum(p => p.Mesh.TriangleCount) <= triangles * LeanEnough)
                {
                    node.Far = new FarSpec(lean.Parts, below);
                }
            }
        }
        return models;
    }
}
