using System.Text.Json;

namespace Vorn.Engine;

/// <summary>
/// A node tree read from JSON: the source of prefab copies and scenes. The file's root is one node; for a scene its
/// children become the scene's roots. See <see cref="TemplateReader"/> for the format.
/// </summary>
[SharedOnClone]
public sealed class Template
{
    private readonly Func<Node> _build;
    private Node? _prototype;

    internal Template(string path, Func<Node> build)
    {
        Path = path;
        _build = build;
    }

    /// <summary>The resource path.</summary>
    public string Path { get; }

    /// <summary>The tree as read, never active; copies are made from it.</summary>
    public Node Prototype => _prototype ??= _build();

    /// <summary>A copy of the tree under <paramref name="parent"/> (a root of the active scene when null), named as in the file.</summary>
    public Node Instantiate(Node? parent = null) => Prototype.Clone(parent, Prototype.Name);

    internal void InstantiateRoots(Scene scene)
    {
        // One copy of the whole tree, made beside the inactive prototype so that nothing wakes yet, keeps the
        // references between roots pointing at the copies; then each root wakes as it joins the scene.
        var copies = Prototype.Clone(Prototype.Parent, Prototype.Name);
        foreach (var copy in copies.Children.ToArray())
        {
            var active = copy.ActiveSelf;
            copy.SetActiveQuietly(false);
            copy.SetParent(null, keepWorldPose: false);
            if (copy.Scene != scene)
            {
                copy.Scene.RootList.Remove(copy);
                scene.RootList.Add(copy);
                copy.SetSceneOfRoot(scene);
            }
            copy.SetActive(active);
        }
        copies.Destroy();
    }

    internal static Template Read(Resources resources, string path, string file)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(file), new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        var json = document.RootElement.Clone();
        // The models and sounds it names are read on worker threads while the tree is built.
        PrefetchNamed(resources, json);
        return new Template(path, () => new TemplateReader(resources, path).Build(json));
    }

    private static void PrefetchNamed(Resources resources, JsonElement json)
    {
        switch (json.ValueKind)
        {
            case JsonValueKind.String:
                resources.Prefetch(json.GetString()!);
                break;
            case JsonValueKind.Array:
                foreach (var item in json.EnumerateArray())
                {
                    PrefetchNamed(resources, item);
                }
                break;
            case JsonValueKind.Object:
                foreach (var property in json.EnumerateObject())
                {
                    PrefetchNamed(resources, property.Value);
                }
                break;
        }
    }
}
