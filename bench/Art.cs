using Vorn.Engine;

namespace VornCannon.Bench;

/// <summary>Meshes of the game's art, read from the assets folder above the bench.</summary>
internal static class Art
{
    /// <summary>The first mesh of a prop model, e.g. "glass".</summary>
    public static Mesh Mesh(string prop)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var file = Path.Combine(dir.FullName, "assets", "model", "prop", prop + ".glb");
            if (File.Exists(file))
            {
                return GltfLoader.Load(file, prop).Meshes[0];
            }
        }
        throw new FileNotFoundException($"assets/model/prop/{prop}.glb not found above the bench");
    }
}
