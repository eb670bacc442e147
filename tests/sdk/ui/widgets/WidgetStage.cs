using System.Numerics;
using Vorn.Engine;

namespace VornSDK.Tests.Ui;

/// <summary>
/// A started headless game with an overlay canvas of its own at 450 × 975 pixels, and the player's pointer:
/// press, move and release each take one frame.
/// </summary>
internal sealed class WidgetStage : IDisposable
{
    public WidgetStage(IReadOnlyDictionary<string, string>? templates = null, Action<UiWorld>? prepare = null)
    {
        World = new UiWorld(templates: templates, start: false);
        Engine.Screen.Resize(450, 975);
        prepare?.Invoke(World);
        World.Start();
        Root = new Node("StageCanvas", Engine);
        Root.AddComponent<Canvas>().SortingOrder = 20000;
    }

    public UiWorld World { get; }

    public Engine Engine => World.Engine;

    public Node Root { get; }

    /// <summary>A UI node under the parent (the canvas by default), centred, at a position and size.</summary>
    public Node Add(string name, Node? parent = null, Vector2? position = null, Vector2? size = null) => World.AddUi(parent ?? Root, name, position, size);

    public void Frame(int count = 1) => World.Frame(count);

    public Vector2 CenterOf(Node node) => World.CenterOf(node);

    public void Press(Vector2 at) => World.Press(at);

    public void MoveTo(Vector2 at) => World.MoveTo(at);

    public void Release(Vector2 at) => World.Release(at);

    public void Click(Node node) => World.Click(CenterOf(node));

    /// <summary>Presses, moves in steps to the end point and releases there.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 5) => World.Drag(from, to, steps);

    /// <summary>Adds a row to a shipped table before start-up.</summary>
    public static void AddRow(UiWorld world, string table, string row)
    {
        var file = Path.Combine(world.Assets, "config", "table", table + ".json");
        var rows = System.Text.Json.Nodes.JsonNode.Parse(File.ReadAllText(file))!.AsArray();
        rows.Add(System.Text.Json.Nodes.JsonNode.Parse(row));
        File.WriteAllText(file, rows.ToJsonString());
    }

    public void Dispose() => World.Dispose();
}
