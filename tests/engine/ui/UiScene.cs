using System.Numerics;

namespace Vorn.Engine.Tests.Ui;

/// <summary>A headless engine with an overlay canvas at a screen size, and helpers to build UI and click it.</summary>
internal sealed class UiScene : IDisposable
{
    private readonly TestEngine _test = new();

    public UiScene(int width = 450, int height = 975, Vector2? reference = null)
    {
        Engine.Screen.Resize(width, height);
        Root = new Node("Canvas", Engine);
        Canvas = Root.AddComponent<Canvas>();
        if (reference is { } size)
        {
            var scaler = Root.AddComponent<CanvasScaler>();
            scaler.Mode = ScaleMode.ScaleWithScreenSize;
            scaler.ReferenceResolution = size;
            scaler.Match = ScreenMatch.Expand;
        }
    }

    public Engine Engine => _test.Engine;

    public TestEngine Test => _test;

    public Node Root { get; }

    public Canvas Canvas { get; }

    public UiDrawList DrawList => Engine.Ui.DrawList;

    /// <summary>A child UI node with a rectangle at a position (pivot centre, anchors centre) and size.</summary>
    public Node Add(string name, Node? parent = null, Vector2? position = null, Vector2? size = null)
    {
        var node = new Node(name, Engine);
        node.SetParent(parent ?? Root, keepWorldPose: false);
        var rect = node.AddComponent<UiRect>();
        rect.AnchoredPosition = position ?? Vector2.Zero;
        rect.SizeDelta = size ?? new Vector2(100f);
        return node;
    }

    /// <summary>A solid image.</summary>
    public Image Box(string name, Node? parent = null, Vector2? position = null, Vector2? size = null, Color? color = null)
    {
        var image = Add(name, parent, position, size).AddComponent<Image>();
        image.Color = color ?? Color.White;
        return image;
    }

    public void Frame(int count = 1) => _test.Frame(count);

    /// <summary>The screen point of a node's centre.</summary>
    public Vector2 CenterOf(Node node)
    {
        Engine.Ui.ForceUpdate();
        Span<Vector3> corners = stackalloc Vector3[4];
        node.Rect!.GetWorldCorners(corners);
        var c = (corners[0] + corners[2]) / 2f;
        return new Vector2(c.X, c.Y);
    }

    public void Press(Vector2 at)
    {
        Engine.Input.Enqueue(InputEvent.Down(at));
        Frame();
    }

    public void MoveTo(Vector2 at)
    {
        Engine.Input.Enqueue(InputEvent.Move(at));
        Frame();
    }

    public void Release(Vector2 at)
    {
        Engine.Input.Enqueue(InputEvent.Up(at));
        Frame();
    }

    public void Click(Vector2 at)
    {
        Press(at);
        Release(at);
    }

    /// <summary>Presses, moves in steps to the end point and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5)
    {
        Press(from);
        for (var i = 1; i <= steps; i++)
        {
            MoveTo(Vector2.Lerp(from, to, (float)i / steps));
        }
        Release(to);
    }

    public string Save(string name) => UiRaster.Save(DrawList, Engine.Screen.Width, Engine.Screen.Height, name);

    public void Dispose() => _test.Dispose();
}
