namespace Vorn.Engine;

/// <summary>A set of root nodes loaded together; scenes can be loaded additively and unloaded.</summary>
public sealed class Scene
{
    internal readonly List<Node> RootList = [];

    internal Scene(string name, string path, int handle)
    {
        Name = name;
        ScenePath = path;
        Handle = handle;
    }

    /// <summary>The scene's name: the last part of its path.</summary>
    public string Name { get; }

    /// <summary>The resource path it was loaded from (empty for scenes made in code).</summary>
    public string ScenePath { get; }

    /// <summary>A number unique to this scene in this process.</summary>
    public int Handle { get; }

    /// <summary>True from the end of loading until unloading begins.</summary>
    public bool IsLoaded { get; internal set; }

    /// <summary>False for the hidden scene that holds template prototypes, whose nodes never run.</summary>
    internal bool IsLive { get; init; } = true;

    /// <summary>The root nodes in order.</summary>
    public IReadOnlyList<Node> Roots => RootList;

    /// <summary>The number of root nodes.</summary>
    public int RootCount => RootList.Count;

    /// <summary>The first node of this name anywhere in the scene, or null.</summary>
    public Node? Find(string name, bool includeInactive = true)
    {
        foreach (var root in RootList)
        {
            var found = root.FindDeep(name, includeInactive);
            if (found is not null)
            {
                return found;
            }
        }
        return null;
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
