using System.Text.Json;

namespace Vorn.Engine;

/// <summary>
/// Assets loaded by path below the assets folder, e.g. "prefab/ui/button". Paths have no extension; a rooted path
/// or one with ".." is missing. Loaded assets are cached until unloaded. Loaders are registered per asset type.
/// </summary>
public sealed class Resources
{
    private readonly Engine _engine;
    private readonly Dictionary<Type, Loader> _loaders = [];
    private readonly Dictionary<(string Path, Type Type), object> _cache = [];
    private readonly Dictionary<(string Path, Type Type), Task<object>> _reading = [];
    private Node? _prototypeHolder;

    /// <summary>Turns a file into an asset of a requested type.</summary>
    public delegate object LoadFile(string file, string path, Type requested);

    private sealed record Loader(Type Type, string[] Extensions, LoadFile Load, bool OffThread);

    internal Resources(Engine engine, string root)
    {
        _engine = engine;
        Root = Path.GetFullPath(root);
        Register<TextAsset>([".json", ".txt", ".csv", ".md"], static (file, _, _) => new TextAsset(File.ReadAllText(file)));
        Register<Template>([".json"], (file, path, _) => Template.Read(this, path, file));
        Register<SettingsAsset>([".json"], (file, path, type) => SettingsReader.Read(this, file, path, type));
        Register<AudioClip>([".wav"], static (file, path, _) => AudioClip.ReadWav(path, File.ReadAllBytes(file)), offThread: true);
    }

    /// <summary>The assets folder.</summary>
    public string Root { get; }

    internal Node PrototypeHolder
    {
        get
        {
            if (_prototypeHolder is null || !_prototypeHolder.IsAlive)
            {
                _prototypeHolder = new Node("Prototypes", _engine);
                _prototypeHolder.SetActiveQuietly(false);
                _engine.Scenes.ActiveScene.RootList.Remove(_prototypeHolder);
                _engine.Scenes.AdoptRoot(_prototypeHolder, _engine.Scenes.Prototypes);
            }
            return _prototypeHolder;
        }
    }

    /// <summary>
    /// Registers how assets of type T (and types derived from it) are read from files with these extensions.
    /// <paramref name="offThread"/> says the loader reads its file and nothing else, so that it may run on a worker
    /// thread ahead of the load that needs it (see <see cref="Prefetch"/>).
    /// </summary>
    public void Register<T>(string[] extensions, LoadFile load, bool offThread = false) =>
        _loaders[typeof(T)] = new Loader(typeof(T), extensions, load, offThread);

    /// <summary>True when assets of this type can be loaded.</summary>
    public bool HasLoaderFor(Type type) => FindLoader(type) is not null;

    /// <summary>The full file name for a path with one of the extensions, or null when it isn't there or isn't allowed.</summary>
    public string? FindFile(string path, IEnumerable<string> extensions)
    {
        if (!IsSafe(path))
        {
            return null;
        }
        foreach (var extension in extensions)
        {
            var file = Path.Combine(Root, path + extension);
            if (File.Exists(file))
            {
                return file;
            }
        }
        return null;
    }

    /// <summary>Loads an asset, or null when it is missing; a broken file is logged with its name and the reason.</summary>
    public T? Load<T>(string path)
        where T : class => Load(path, typeof(T)) as T;

    /// <summary>Loads an asset of a run-time type, or null.</summary>
    public object? Load(string path, Type type)
    {
        path = Normalise(path);
        if (_cache.TryGetValue((path, type), out var cached))
        {
            return cached;
        }
        var loader = FindLoader(type);
        var file = loader is null ? null : FindFile(path, loader.Extensions);
        if (loader is null || file is null)
        {
            return null;
        }
        object asset;
        try
        {
            asset = _reading.Remove((path, type), out var reading) ? reading.GetAwaiter().GetResult() : loader.Load(file, path, type);
        }
        catch (AssetException exception)
        {
            Log.Error(exception.Message);
            return null;
        }
        catch (Exception exception) when (exception is JsonException or IOException or InvalidDataException or FormatException or InvalidOperationException or NotSupportedException or ArgumentException)
        {
            Log.Error($"{Path.GetRelativePath(Root, file)}: {exception.Message}");
            return null;
        }
        if (!type.IsInstanceOfType(asset))
        {
            return null;
        }
        _cache[(path, type)] = asset;
        return asset;
    }

    /// <summary>
    /// Starts reading the asset at this path on a worker thread, when exactly one loader that may run off the main
    /// thread has a file there; the <see cref="Load"/> of that path and the loader's type takes what was read,
    /// waiting for the rest. Nothing else changes: the asset is cached, and a broken file logged, by that load.
    /// </summary>
    public void Prefetch(string path)
    {
        if (!IsSafe(path) || path.IndexOf('/') < 0)
        {
            return;
        }
        path = Normalise(path);
        Loader? found = null;
        string? foundFile = null;
        foreach (var loader in _loaders.Values)
        {
            if (loader.OffThread && FindFile(path, loader.Extensions) is { } file)
            {
                if (found is not null)
                {
                    return; // more than one kind of asset fits: which one is wanted is not known here
                }
                (found, foundFile) = (loader, file);
            }
        }
        if (found is null || _cache.ContainsKey((path, found.Type)) || _reading.ContainsKey((path, found.Type)))
        {
            return;
        }
        _reading[(path, found.Type)] = Task.Run(() => found.Load(foundFile!, path, found.Type));
    }

    /// <summary>
    /// Reads the component types of the loaded assemblies now, so that the first template read need not; a host may
    /// call it on a worker thread while its window opens.
    /// </summary>
    public static void ReadComponentTypes() => TypeIndex.ReadAll();

    /// <summary>
    /// Loads an asset on a later frame. The callback and the request's completion never come before this returns.
    /// </summary>
    public ResourceRequest LoadAsync<T>(string path, Action<T?>? done = null)
        where T : class
    {
        var request = new ResourceRequest(path);
        _engine.Post(() =>
        {
            request.Asset = Load<T>(path);
            request.IsDone = true;
            done?.Invoke((T?)request.Asset);
        });
        return request;
    }

    /// <summary>Forgets a cached asset, so that the next load reads the file again.</summary>
    public void Unload(string path)
    {
        path = Normalise(path);
        foreach (var key in _cache.Keys.Where(k => k.Path == path).ToList())
        {
            _cache.Remove(key, out var asset);
            UnloadGpuCopies(asset!);
        }
        foreach (var key in _reading.Keys.Where(k => k.Path == path).ToList())
        {
            _reading.Remove(key);
        }
    }

    /// <summary>Forgets every cached asset.</summary>
    public void UnloadUnused()
    {
        foreach (var asset in _cache.Values)
        {
            UnloadGpuCopies(asset);
        }
        _cache.Clear();
        _reading.Clear();
    }

    /// <summary>The number of cached assets.</summary>
    public int CachedCount => _cache.Count;

    // What drawing copied to the GPU for an asset goes with it; drawn again after all, it is uploaded anew.
    private static void UnloadGpuCopies(object asset)
    {
        switch (asset)
        {
            case Texture texture:
                texture.Unload();
                break;
            case Sprite sprite:
                sprite.Texture.Unload();
                break;
            case SpriteSheet sheet:
                sheet.Texture.Unload();
                break;
            case Model model:
                foreach (var mesh in model.Meshes)
                {
                    mesh.Unload();
                }
                foreach (var material in model.Materials)
                {
                    material.Texture?.Unload();
                }
                break;
        }
    }

    private Loader? FindLoader(Type type)
    {
        for (var current = type; current is not null; current = current.BaseType)
        {
            if (_loaders.TryGetValue(current, out var loader))
            {
                return loader;
            }
        }
        return null;
    }

    private static string Normalise(string path) => path.Replace('\\', '/').Trim('/');

    private static bool IsSafe(string path) =>
        path.Length > 0 && !Path.IsPathRooted(path) && !path.Replace('\\', '/').Split('/').Contains("..") && path.IndexOf(':') < 0;
}

/// <summary>An asynchronous load that a routine can wait on.</summary>
public sealed class ResourceRequest(string path) : IWait
{
    /// <summary>The requested path.</summary>
    public string Path { get; } = path;

    /// <summary>The asset, once done; null when missing.</summary>
    public object? Asset { get; internal set; }

    /// <summary>True once the load has finished.</summary>
    public bool IsDone { get; internal set; }

    /// <summary>0 until done, then 1.</summary>
    public float Progress => IsDone ? 1f : 0f;
}
