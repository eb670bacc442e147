using System.Text.Json;

namespace Vorn.Engine;

/// <summary>
/// Reads materials from JSON files whose members set a <see cref="Material"/>'s properties, e.g.
/// <c>{ "Color": "#BFEAFF40", "Blend": "Transparent", "Gloss": 0.9 }</c>; the name is the file's unless given.
/// </summary>
public static class MaterialLoader
{
    /// <summary>Makes materials loadable by path from resources.</summary>
    public static void Register(Resources resources) =>
        resources.Register<Material>([".json"], (file, path, _) => Read(resources, file, path));

    private static Material Read(Resources resources, string file, string path)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var material = new Material { Name = Path.GetFileName(path) };
        new ValueReader(resources, path).Fill(material, document.RootElement, "Material", null);
        return material;
    }
}
