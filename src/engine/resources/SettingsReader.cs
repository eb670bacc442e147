/*
 * Turns a settings file into a new instance of the requested class, filled from the JSON by a
 * ValueReader and stamped with the path it was loaded from.
 */
using System.Text.Json;

namespace Vorn.Engine;

/// <summary>Reads a settings asset: a JSON object whose members set the asset's public fields and properties.</summary>
internal static class SettingsReader
{
    public static object Read(Resources resources, string file, string path, Type type)
    {
        // SettingsAsset itself is abstract, so asking for it also ends here; Resources.Load
        // catches the exception, logs it and returns null.
        if (!typeof(SettingsAsset).IsAssignableFrom(type) || type.IsAbstract)
        {
            throw new InvalidOperationException($"{type.Name} is not a settings asset type");
        }
        using var document = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var asset = (SettingsAsset)Activator.CreateInstance(type)!;
        var reader = new ValueReader(resources, path);
        reader.Fill(asset, document.RootElement, type.Name, null);
        asset.AssetPath = path;
        return asset;
    }
}
