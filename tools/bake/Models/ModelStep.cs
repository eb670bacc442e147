using VornCannon.Bake.Models.Gltf;

namespace VornCannon.Bake.Models;

/// <summary>A bake step that writes models as binary glTF below assets/model/.</summary>
public abstract class ModelStep : IBakeStep
{
    public abstract string Name { get; }

    /// <summary>The models of this step, by path below assets/model/ without extension.</summary>
    public abstract IEnumerable<(string Path, ModelSpec Model)> Models();

    public void Bake(string assets)
    {
        foreach (var (path, model) in Models())
        {
            GlbWriter.Write(model, Path.Combine(assets, "model", path + ".glb"));
        }
    }
}
