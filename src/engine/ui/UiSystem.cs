using System.Numerics;

namespace Vorn.Engine;

/// <summary>
/// Canvases, layout, drawing and pointer events of the UI. Each frame, pointer events run before updates (phase 5);
/// layout and the draw list are rebuilt after late updates (phase 7), and only when something changed.
/// </summary>
public sealed class UiSystem
{
    private readonly Engine _engine;
    private readonly List<Canvas> _canvases = [];
    private readonly List<ScrollPane> _panes = [];
    private readonly UiBuilder _builder;
    private bool _dirty = true;
    private bool _building;
    private int _screenWidth;
    private int _screenHeight;

    internal UiSystem(Engine engine)
    {
        _engine = engine;
        _builder = new UiBuilder(engine, Glyphs);
        Pointer = new PointerRouter(engine, _builder);
        SpriteLoader.Register(engine.Resources);
    }

    /// <summary>The glyphs the labels of this engine are drawn from.</summary>
    internal GlyphAtlas Glyphs { get; } = new();

    /// <summary>This frame's UI triangles in draw order.</summary>
    public UiDrawList DrawList { get; } = new();

    /// <summary>How many times layout and the draw list were rebuilt (a screen that does not change stays put).</summary>
    public int BuildCount { get; private set; }

    /// <summary>The pointer state: what is pressed, dragged and hovered.</summary>
    public PointerRouter Pointer { get; }

    /// <summary>Tells the UI that the node tree changed, so layout and drawing order are rebuilt.</summary>
    public void MarkHierarchyChanged() => MarkDirty();

    /// <summary>Tells the UI that something it draws or lays out changed.</summary>
    public void MarkDirty()
    {
        if (!_building)
        {
            _dirty = true;
        }
    }

    /// <summary>Lays out and rebuilds the draw list now if anything changed (tests and tools; the frame does it itself).</summary>
    public void ForceUpdate() => Layout();

    internal void AddCanvas(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
        {
            _canvases.Add(canvas);
        }
        MarkDirty();
    }

    internal void RemoveCanvas(Canvas canvas)
    {
        _canvases.Remove(canvas);
        MarkDirty();
    }

    internal void AddPane(ScrollPane pane) => _panes.Add(pane);

    internal void RemovePane(ScrollPane pane) => _panes.Remove(pane);

    internal void ProcessPointer() => Pointer.Process();

    /// <summary>
    /// Lays out at once when the screen changed size since the last layout, so that a resize frame's callbacks,
    /// pointer events and updates see the new canvas scales and rectangles rather than the last frame's.
    /// </summary>
    internal void FollowScreen()
    {
        var screen = _engine.Screen;
        if (screen.Width != _screenWidth || screen.Height != _screenHeight)
        {
            Layout();
        }
    }

    internal void Layout()
    {
        var screen = _engine.Screen;
        if (screen.Width != _screenWidth || screen.Height != _screenHeight)
        {
            _screenWidth = screen.Width;
            _screenHeight = screen.Height;
            _dirty = true;
        }
        PlaceCameraCanvases();
        if (!_dirty)
        {
            return;
        }
        _building = true;
        var atlas = Glyphs.Generation;
        try
        {
            foreach (var canvas in _canvases)
            {
                if (canvas.IsRoot)
                {
                    PlaceRoot(canvas);
                }
            }
            LayoutPass.Run(_canvases);
            FollowPanes();
            _builder.Build(_canvases, DrawList);
            BuildCount++;
        }
        finally
        {
            _building = false;
            _dirty = Glyphs.Generation != atlas;
        }
    }

    // Scroll bars shown or hidden for the sizes just laid out take or give back room, so the layout runs once more.
    private void FollowPanes()
    {
        var changed = false;
        for (var i = 0; i < _panes.Count; i++)
        {
            changed |= _panes[i].FollowSizes();
        }
        if (changed)
        {
            LayoutPass.Run(_canvases);
        }
    }

    // A root canvas covers the screen: overlay ones in pixels, camera ones on their plane in front of the camera.
    private void PlaceRoot(Canvas canvas)
    {
        var width = Math.Max(1, _screenWidth);
        var height = Math.Max(1, _screenHeight);
        var scale = canvas.Node.GetComponent<CanvasScaler>() is { IsActiveAndEnabled: true } scaler ? scaler.ScaleFor(width, height) : 1f;
        canvas.ScaleFactor = scale;
        var rect = canvas.Node.Rect ?? canvas.Node.GetOrAddComponent<UiRect>();
        var node = canvas.Node;
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f);
        rect.SizeDelta = new Vector2(width / scale, height / scale);
        if (UiSpace.CameraOf(canvas) is { } camera)
        {
            var distance = canvas.PlaneDistance;
            var worldHeight = 2f * distance * MathF.Tan(camera.FieldOfView * 0.5f * Rotations.Deg2Rad);
            node.Position = camera.Node.Position + (camera.Node.Forward * distance);
            node.Rotation = camera.Node.Rotation;
            SetWorldScale(node, worldHeight / (height / scale));
        }
        else
        {
            node.Position = new Vector3(width / 2f, height / 2f, 0f);
            node.Rotation = Quaternion.Identity;
            SetWorldScale(node, scale);
        }
        rect.AnchoredPosition = new Vector2(node.LocalPosition.X, node.LocalPosition.Y);
    }

    private void PlaceCameraCanvases()
    {
        foreach (var canvas in _canvases)
        {
            if (canvas.Mode == CanvasMode.Camera && canvas.IsRoot && UiSpace.CameraOf(canvas) is { } camera)
            {
                var target = camera.Node.Position + (camera.Node.Forward * canvas.PlaneDistance);
                if (Vector3.DistanceSquared(canvas.Node.Position, target) > 1e-10f || canvas.Node.Rotation != camera.Node.Rotation)
                {
                    _dirty = true;
                }
            }
        }
    }

    private static void SetWorldScale(Node node, float scale)
    {
        var parent = node.Parent?.LossyScale ?? Vector3.One;
        var local = new Vector3(Divide(scale, parent.X), Divide(scale, parent.Y), Divide(scale, parent.Z));
        if (node.LocalScale != local)
        {
            node.LocalScale = local;
        }

        static float Divide(float a, float b) => MathF.Abs(b) < 1e-12f ? a : a / b;
    }
}
