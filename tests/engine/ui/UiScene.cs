using System.Numerics;

namespace Vorn.Engine.Tests.Ui;

/// <summary>A headless engine with an overlay canvas at a screen size, and helpers to build UI and click it.</summary>
internal sealed class UiScene : TestEngine
{
    public UiScene(int width = 450, int height = 975, Vector2? reference = null)
        : base(new EngineSetup { Screen = (width, height) })
    {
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

    public TestEngine Test => this;

    public Node Root { get; }

    public Canvas Canvas { get; }

    public UiDrawList DrawList => Engine.Ui.DrawList;

    /// <summary>A child UI node with a rectangle at a position (pivot centre, anchors centre) and size.</summary>
    public Node Add(string name, Node? parent = null, Vector2? position = null, Vector2? size = null) => AddUi(parent ?? Root, name, position, size);

    /// <summary>A solid image.</summary>
    public Image Box(string name, Node? parent = null, Vector2? position = null, Vector2? size = null, Color? color = null)
    {
        var image = Add(name, parent, position, size).AddComponent<Image>();
        image.Color = color ?? Color.White;
        return image;
    }

    public string Save(string name) => UiRaster.Save(DrawList, Engine.Screen.Width, Engine.Screen.Height, name);
}
