using Vorn.Engine;

namespace VornCannon.Bench;

/// <summary>Meshes of the game's art, read from the repository's assets folder.</summary>
internal static class Art
{
    /// <summary>The first mesh of a prop model, e.g. "glass".</summary>
    public static Mesh Mesh(string prop) => GltfLoader.Load(Path.Combine(Repository.Assets, "model", "prop", prop + ".glb"), prop).Meshes[0];
}
