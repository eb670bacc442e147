namespace Vorn.Engine;

/// <summary>
/// The loaded scenes: the active one (where new nodes go), the scene of kept nodes, additive loading and unloading.
/// </summary>
public sealed class Scenes
{
    private readonly Engine _engine;
    private readonly List<Scene> _loaded = [];
    private int _nextHandle;

    internal Scenes(Engine engine)
    {
        _engine = engine;
        ActiveScene = CreateScene("Main");
        Kept = new Scene("KeptNodes", string.Empty, ++_nextHandle) { IsLoaded = true };
        Prototypes = new Scene("Prototypes", string.Empty, ++_nextHandle) { IsLoaded = true, IsLive = false };
    }

    /// <summary>The scene that receives new root nodes.</summary>
    public Scene ActiveScene { get; private set; }

    /// <summary>The scene of nodes kept across scene loads.</summary>
    public Scene Kept { get; }

    internal Scene Prototypes { get; }

    /// <summary>The loaded scenes, kept nodes not included, in load order.</summary>
    public IReadOnlyList<Scene> Loaded => _loaded;

    /// <summary>Raised after a scene has been loaded (with its nodes active).</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Raised after a scene has been unloaded.</summary>
    public event Action<Scene>? SceneUnloaded;

    /// <summary>Makes a new empty scene, loaded but not active.</summary>
    public Scene CreateScene(string name, string path = "")
    {
        var scene = new Scene(name, path, ++_nextHandle) { IsLoaded = true };
        _loaded.Add(scene);
        return scene;
    }

    /// <summary>The loaded scene of this name or path, or null.</summary>
    public Scene? Get(string nameOrPath) =>
        _loaded.FirstOrDefault(s => s.Name == nameOrPath || (s.ScenePath.Length > 0 && s.ScenePath == nameOrPath));

    /// <summary>Makes a loaded scene the active one; returns false for a scene that isn't loaded.</summary>
    public bool SetActive(Scene scene)
    {
        if (!scene.IsLoaded || !_loaded.Contains(scene))
        {
            return false;
        }
        ActiveScene = scene;
        return true;
    }

    /// <summary>Keeps a root node (and its subtree) across scene loads.</summary>
    public void Keep(Node node)
    {
        var root = node.Root;
        if (root.Scene == Kept)
        {
            return;
        }
        root.Scene.RootList.Remove(root);
        Kept.RootList.Add(root);
        root.SetSceneOfRoot(Kept);
    }

    /// <summary>
    /// Loads a scene template from resources. Without <paramref name="additive"/> every other scene is unloaded first
    /// and the new one becomes active.
    /// </summary>
    public Scene Load(string path, bool additive = false)
    {
        var template = _engine.Resources.Load<Template>(path) ?? throw new FileNotFoundException($"Scene '{path}' not found.", path);
        if (!additive)
        {
            foreach (var old in _loaded.ToArray())
            {
                Unload(old);
            }
        }
        var scene = CreateScene(System.IO.Path.GetFileName(path), path);
        scene.IsLoaded = false;
        var previous = ActiveScene;
        ActiveScene = scene;
        try
        {
            template.InstantiateRoots(scene);
        }
        finally
        {
            if (additive && previous.IsLoaded)
            {
                ActiveScene = previous;
            }
        }
        scene.IsLoaded = true;
        SceneLoaded?.Invoke(scene);
        return scene;
    }

    /// <summary>Loads a scene on a later frame; the callback never runs before this returns.</summary>
    public IWait LoadAsync(string path, bool additive, Action<Scene?>? done)
    {
        var request = new SceneRequest();
        _engine.Post(() =>
        {
            try
            {
                request.Scene = Load(path, additive);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, $"Loading scene '{path}'");
            }
            request.IsDone = true;
            done?.Invoke(request.Scene);
        });
        return request;
    }

    /// <summary>Destroys a scene's nodes at once and forgets it; the active scene moves to another loaded one.</summary>
    public bool Unload(Scene scene)
    {
        if (!_loaded.Remove(scene))
        {
            return false;
        }
        scene.IsLoaded = false;
        foreach (var root in scene.RootList.ToArray())
        {
            Destroyer.DestroyNode(root);
        }
        scene.RootList.Clear();
        if (ActiveScene == scene)
        {
            ActiveScene = _loaded.LastOrDefault() ?? CreateScene("Main");
        }
        SceneUnloaded?.Invoke(scene);
        return true;
    }

    internal void AdoptRoot(Node node, Scene scene)
    {
        scene.RootList.Add(node);
        node.SetSceneOfRoot(scene);
    }

    /// <summary>Every root of every loaded scene and of the kept nodes.</summary>
    public SceneRoots AllRoots() => new(_loaded, Kept);

    /// <summary>The first node of this name in any loaded scene (kept nodes included), or null.</summary>
    public Node? Find(string name, bool includeInactive = false)
    {
        foreach (var root in AllRoots())
        {
            var found = root.FindDeep(name, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    private sealed class SceneRequest : IWait
    {
        public Scene? Scene { get; set; }

        public bool IsDone { get; set; }
    }
}
