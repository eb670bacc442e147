namespace Vorn.Engine;

/// <summary>How a root canvas is placed.</summary>
public enum CanvasMode
{
    /// <summary>Over everything, in screen pixels.</summary>
    Overlay,

    /// <summary>On a plane in front of a camera, at <see cref="Canvas.PlaneDistance"/>; nearer scene objects draw over it.</summary>
    Camera,
}

/// <summary>
/// A surface that UI nodes below it draw on. A root canvas (no canvas above it) covers the screen; a nested canvas
/// draws with its parent unless <see cref="OverrideSorting"/> gives it an order of its own. Canvases draw by
/// <see cref="SortingOrder"/>, then in hierarchy order; their nodes depth first.
/// </summary>
public sealed class Canvas : Component
{
    private CanvasMode _mode;
    private bool _overrideSorting;
    private int _sortingOrder;
    private float _planeDistance = 100f;

    /// <summary>Overlay or camera placement; only root canvases use it.</summary>
    public CanvasMode Mode { get => _mode; set => Set(ref _mode, value); }

    /// <summary>The camera of a camera-mode canvas; the main camera when null.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Distance from the camera to a camera-mode canvas, in world units.</summary>
    public float PlaneDistance { get => _planeDistance; set => Set(ref _planeDistance, value); }

    /// <summary>True for a nested canvas that sorts by its own <see cref="SortingOrder"/>.</summary>
    public bool OverrideSorting { get => _overrideSorting; set => Set(ref _overrideSorting, value); }

    /// <summary>Draw order among canvases: higher draws later (on top) and is hit first.</summary>
    public int SortingOrder { get => _sortingOrder; set => Set(ref _sortingOrder, value); }

    /// <summary>Extra texture channels asked for by content; kept for templates, drawing needs none.</summary>
    public int AdditionalChannels { get; set; }

    /// <summary>Screen pixels per canvas unit of a root canvas, set by its <see cref="CanvasScaler"/>.</summary>
    public float ScaleFactor { get; internal set; } = 1f;

    /// <summary>True when no canvas lies above this one.</summary>
    public bool IsRoot => FindParentCanvas() is null;

    /// <summary>The topmost canvas above this one, or this one.</summary>
    public Canvas RootCanvas
    {
        get
        {
            var root = this;
            while (root.FindParentCanvas() is { } parent)
            {
                root = parent;
            }
            return root;
        }
    }

    /// <summary>The order this canvas draws at: its own when it is a root or overrides, else its parent's.</summary>
    public int EffectiveOrder => IsRoot || _overrideSorting ? _sortingOrder : FindParentCanvas()!.EffectiveOrder;

    /// <summary>True when the canvas draws on its own: a root, or a nested canvas with override sorting.</summary>
    internal bool DrawsAlone => _overrideSorting || IsRoot;

    /// <summary>The nearest active canvas strictly above this node.</summary>
    internal Canvas? FindParentCanvas()
    {
        for (var node = Node.Parent; node is not null; node = node.Parent)
        {
            if (node.GetComponent<Canvas>() is { IsActiveAndEnabled: true } canvas)
            {
                return canvas;
            }
        }
        return null;
    }

    /// <inheritdoc />
    protected internal override void OnCreate() => Node.GetOrAddComponent<UiRect>();

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.Ui.AddCanvas(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => Engine.Ui.RemoveCanvas(this);

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        if (IsCreated)
        {
            Engine.Ui.MarkHierarchyChanged();
        }
    }
}
