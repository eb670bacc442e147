using System.Numerics;
using Vorn;
using Vorn.DebugPanel;
using Vorn.Engine;

namespace VornSDK.Tests.DebugPanel;

/// <summary>
/// A headless game in editor mode with the shipped configuration and an in-memory store, the framework started and
/// the debug canvas in place; overlays are opened on that canvas and driven by clicks and typing.
/// </summary>
internal sealed class OverlayWorld : FrameworkRig
{
    public OverlayWorld(Action<string>? prepare = null)
        : base(new EngineSetup
        {
            Prepare = assets =>
            {
                CopyShipped(assets, "config", "image", "prefab", "audio");
                prepare?.Invoke(assets);
            },
            App = new AppInfo { IsEditor = true },
            Store = KeyValueStore.InMemory(),
        })
    {
        Assert.True(Start(), "start-up did not complete");
        Frame(2);
    }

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

    /// <summary>A press and a release at a screen point, one frame each, after a settling frame.</summary>
    public void ClickAt(Vector2 at)
    {
        Frame();
        Click(at);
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
}
