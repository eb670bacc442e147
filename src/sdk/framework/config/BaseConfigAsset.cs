using Vorn.Engine;

namespace Vorn;

/// <summary>
/// A settings asset with one lazily loaded instance per class, from "config/" + the class name (and an older path for
/// "Module…" classes). While no asset exists a default-valued instance serves and loading is tried again on each access.
/// </summary>
public abstract class BaseConfigAsset<T> : SettingsAsset
    where T : BaseConfigAsset<T>, new()
{
    private static T? _instance;
    private static T? _temInstance;

    // Made once per T, on the first use of the asset.
    static BaseConfigAsset() => FrameworkState.OnReset(Clear);

    /// <summary>The asset, or the class defaults while it is missing.</summary>
    public static T instance
    {
        get
        {
            if (_instance is not null)
            {
                return _instance;
            }
            _instance = Load(getPath()) ?? Load(getPathOld());
            return _instance ?? (_temInstance ??= new T());
        }
    }

    /// <summary>Forgets the loaded and the default instance; the next access loads again.</summary>
    public static void Clear()
    {
        _instance = null;
        _temInstance = null;
    }

    /// <summary>"config/" + the class name.</summary>
    public static string getPath() => "config/" + typeof(T).Name;

    /// <summary>
    /// For a class N beginning with "Module": "config/" + N less a trailing "Config" with a lower-case first letter
    /// + "/" + N; otherwise <see cref="getPath"/>.
    /// </summary>
    public static string getPathOld()
    {
        var name = typeof(T).Name;
        if (!name.StartsWith("Module", StringComparison.Ordinal))
        {
            return getPath();
        }
        var folder = name.EndsWith("Config", StringComparison.Ordinal) ? name[..^"Config".Length] : name;
        return "config/" + char.ToLowerInvariant(folder[0]) + folder[1..] + "/" + name;
    }

    // Settings are read synchronously and kept for the whole run.
    private static T? Load(string path) => Engine.Engine.HasCurrent ? Engine.Engine.Current.Resources.Load<T>(path) : null;
}
