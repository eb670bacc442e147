using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>The scene node that parents the level map and holds the figure materials, two for each figure skin.</summary>
public sealed class map_content : BaseNode
{
    /// <summary>The scene's map parent.</summary>
    public static map_content? instance;

    // Forgotten when the framework shuts down, so that a closed engine's nodes do not stay reachable.
    static map_content() => FrameworkState.OnReset(static () => instance = null);

    /// <summary>Figure materials: skin n has materials 2n and 2n + 1.</summary>
    public List<Material> list_role_mat = [];

    /// <summary>The eight figure models whose two materials ("…_a", "…_b") fill <see cref="list_role_mat"/> when it is empty.</summary>
    public List<Model> role_models = [];

    /// <inheritdoc />
    protected override void VornOnCreate()
    {
        instance = this;
        if (list_role_mat.Count > 0)
        {
            return;
        }
        foreach (var model in role_models)
        {
            var a = model.Materials.FirstOrDefault(m => m.Name.EndsWith("_a", StringComparison.Ordinal));
            var b = model.Materials.FirstOrDefault(m => m.Name.EndsWith("_b", StringComparison.Ordinal));
            if (a is not null && b is not null)
            {
                list_role_mat.Add(a);
                list_role_mat.Add(b);
            }
        }
    }

    /// <summary>One of the two materials of figure skin <paramref name="index"/>, picked at random.</summary>
    public Material getMaterialRole(int index)
    {
        var variant = Engine.Random.Value > 0.5f ? 1 : 0;
        return list_role_mat[(index * 2) + variant];
    }
}
