using Vorn.Engine;

namespace Vorn;

/// <summary>
/// What the loader asks of the engine's resources beyond a typed load: a load of whatever a path holds, and every
/// asset of a type under a folder.
/// </summary>
internal static class AssetFiles
{
    // An untyped request takes the asset type that the file's extension suggests, first match winning.
    private static readonly (string Extension, Type Type)[] s_anyTypes =
    [
        (".json", typeof(Template)),
        (".wav", typeof(AudioClip)),
        (".png", typeof(Texture)),
        (".txt", typeof(TextAsset)),
        (".csv", typeof(TextAsset)),
        (".md", typeof(TextAsset)),
    ];

    /// <summary>Loads a path as T, or as whatever its file holds when no type is given; null when missing.</summary>
    public static object? Load(Resources resources, string path, Type? type)
    {
        if (type is not null && type != typeof(object))
        {
            return resources.Load(path, type);
        }
        foreach (var (extension, anyType) in s_anyTypes)
        {
            if (resources.FindFile(path, [extension]) is not null)
            {
                return resources.Load(path, anyType);
            }
        }
        return null;
    }

    /// <summary>Every asset of the type below the folder, in path order; an empty array when none matches.</summary>
    public static Array LoadAll(Resources resources, string folder, Type? type)
    {
        var assets = new List<object>();
        // Sprites of a sliced sheet come from the sheet's one picture, in the sheet's order.
        if (type == typeof(Sprite) && resources.FindFile(folder, [".png"]) is not null && resources.Load<SpriteSheet>(folder) is { } sheet)
        {
            assets.AddRange(sheet.Names.Select(name => sheet[name]!));
        }
        foreach (var path in assets.Count > 0 ? [] : Paths(resources, folder))
        {
            if (Load(resources, path, type) is { } asset)
            {
                assets.Add(asset);
            }
        }
        var array = Array.CreateInstance(type ?? typeof(object), assets.Count);
        for (var i = 0; i < assets.Count; i++)
        {
            array.SetValue(assets[i], i);
        }
        return array;
    }

    /// <summary>The resource paths (no extension) of the files below a folder, sorted, each once.</summary>
    public static IEnumerable<string> Paths(Resources resources, string folder)
    {
        folder = folder.Replace('\\', '/').Trim('/');
        // Like a single path, a folder never leaves the assets folder.
        if (Path.IsPathRooted(folder) || folder.Split('/').Contains("..") || folder.Contains(':', StringComparison.Ordinal))
        {
            return [];
        }
        var directory = Path.Combine(resources.Root, folder);
        if (!Directory.Exists(directory))
        {
            return [];
        }
        return Directory.EnumerateFiles(directory, "*", SearchOption.AllDirectories)
            .Select(file => Path.ChangeExtension(Path.GetRelativePath(resources.Root, file), null).Replace('\\', '/'))
            .Distinct(StringComparer.Ordinal)
            .Order(StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>An asset's own name: assets loaded by path are named by it, so the text after its last "/".</summary>
    public static string? ShortName(object asset)
    {
        var name = asset switch
        {
            Node node => node.Name,
            Component component => component.Name,
            _ => asset.GetType().GetProperty("Name")?.GetValue(asset) as string,
        };
        return name?[(name.LastIndexOf('/') + 1)..];
    }
}
