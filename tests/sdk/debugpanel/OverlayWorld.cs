using System.Numerics;
using Vorn;
using Vorn.DebugPanel;
using Vorn.Engine;

namespace VornSDK.Tests.DebugPanel;

/// <summary>
/// A headless game in editor mode with the shipped configuration and an in-memory store, the framework started and
/// the debug canvas in place; overlays are opened on that canvas and driven by clicks and typing.
/// </summary>
internal sealed class OverlayWorld : IDisposable
{
    public OverlayWorld(Action<string>? prepare = null)
    {
        Assets = Directory.CreateTempSubdirectory("vorn-debug-").FullName;
        var shipped = Content.ShippedTablesTests.AssetsRoot();
        foreach (var folder in new[] { "config", "image", "prefab", "audio" })
        {
            Copy(Path.Combine(shipped, folder), Path.Combine(Assets, folder));
        }
        prepare?.Invoke(Assets);
        Engine = new Engine(Assets, new AppInfo { IsEditor = true }) { Store = KeyValueStore.InMemory() };
        vorn.Init(() => { });
        RunUntil(() => vorn.bInitComplete, 20);
        Frame(2);
    }

    public Engine Engine { get; }

    public string Assets { get; }

    /// <summary>The debug panel's canvas, parent of every overlay.</summary>
    public Node Canvas => ModuleEntry.GetModuleInternal<DebugModule>().mainCanGo;

    /// <summary>Opens an overlay on the debug canvas, built at once, and runs its first frame and one laid-out frame.</summary>
    public T Open<T>()
        where T : DebugComp_Base, new()
    {
        var page = DebugComp_Base.Init<T>(Canvas);
        Frame(2);
        return page;
    }

    public void Frame(int count = 1)
    {
        for (var i = 0; i < count; i++)
        {
            Engine.Step(1f / 60f);
        }
    }

    public void RunUntil(Func<bool> condition, int maxFrames = 300)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
        {
            Frame();
        }
        Assert.True(condition(), "condition not reached");
    }

    /// <summary>The node at a path below <paramref name="root"/>, trying every same-named sibling.</summary>
    public static Node Find(Node root, string path) =>
        FindAll(root, path.Split('/')).FirstOrDefault() ?? throw new InvalidOperationException($"no node '{path}'");

    /// <summary>Every node at a path below <paramref name="root"/>, in tree order.</summary>
    public static IEnumerable<Node> FindAll(Node root, params string[] parts)
    {
        if (parts.Length == 0)
        {
            yield return root;
            yield break;
        }
        foreach (var child in root.Children.Where(c => c.Name == parts[0]).ToList())
        {
            foreach (var found in FindAll(child, parts[1..]))
            {
                yield return found;
            }
        }
    }

    /// <summary>The screen point of a node's centre, after a layout pass.</summary>
    public Vector2 CenterOf(Node node)
    {
        Engine.Ui.ForceUpdate();
        Span<Vector3> corners = stackalloc Vector3[4];
        node.Rect!.GetWorldCorners(corners);
        var c = (corners[0] + corners[2]) / 2f;
        return new Vector2(c.X, c.Y);
    }

    /// <summary>A press and a release at a screen point, one frame each, after a settling frame.</summary>
    public void ClickAt(Vector2 at)
    {
        Frame();
        Engine.Input.Enqueue(InputEvent.Down(at));
        Frame();
        Engine.Input.Enqueue(InputEvent.Up(at));
        Frame();
    }

    public void Click(Node node) => ClickAt(CenterOf(node));

    /// <summary>Clicks the input field, types the text and presses Enter.</summary>
    public void Type(Node field, string text)
    {
        Click(field);
        var input = field.GetComponent<InputField>()!;
        input.Text = string.Empty;
        Engine.Input.Enqueue(InputEvent.Typed(text));
        Frame();
        Engine.Input.Enqueue(InputEvent.Pressed(Key.Enter));
        Frame();
        Engine.Input.Enqueue(InputEvent.Released(Key.Enter));
        Frame();
    }

    /// <summary>The text of the label on a node or its first labelled descendant.</summary>
    public static string TextOf(Node node) => (node.GetComponent<Label>() ?? node.GetComponentInChildren<Label>(true))?.Text ?? string.Empty;

    public void Dispose()
    {
        if (vorn.Manager is { } manager)
        {
            manager.bExiting = true;
            manager.ClearModuleAndData();
            manager.Shutdown();
        }
        ModuleEntry.Shutdown();
        vorn.bInitComplete = false;
        vorn.ClearAllModule();
        Engine.Dispose();
        Directory.Delete(Assets, recursive: true);
    }

    private static void Copy(string from, string to)
    {
        if (!Directory.Exists(from))
        {
            return;
        }
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
