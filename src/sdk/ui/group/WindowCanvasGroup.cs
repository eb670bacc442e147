using Vorn.Engine;

namespace Vorn;

/// <summary>
/// The root canvas of a window group: an overlay canvas on the UI layer that scales the design size to the screen
/// and sorts at the group's depth × <see cref="DepthFactor"/>. The scene group's canvas can be put in camera mode.
/// </summary>
public sealed class WindowCanvasGroup : Behaviour
{
    /// <summary>Sorting orders per group depth.</summary>
    public const int DepthFactor = 10000;

    private int _iDepth;
    private Canvas? _cachedCanvas;
    private CanvasScaler? _canvasScaler;

    /// <summary>The group's canvas.</summary>
    public Canvas Canvas => _cachedCanvas ??= Node.GetOrAddComponent<Canvas>();

    /// <summary>The group depth.</summary>
    public int Depth => _iDepth;

    /// <inheritdoc />
    protected override void OnCreate()
    {
        var layer = Engine.Layers.NameToLayer(SDKConfig.instance.sUIGroup);
        if (layer >= 0)
        {
            Node.Layer = layer;
        }
        _cachedCanvas = Node.GetOrAddComponent<Canvas>();
        _cachedCanvas.AdditionalChannels = 7;
        _cachedCanvas.Mode = CanvasMode.Overlay;
        _canvasScaler = Node.GetOrAddComponent<CanvasScaler>();
        _canvasScaler.Mode = ScaleMode.ScaleWithScreenSize;
        _canvasScaler.ReferenceResolution = vorn.ui.TAdapter.designSize;
        _canvasScaler.Match = ScreenMatch.Expand;
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        Canvas.OverrideSorting = true;
        Canvas.SortingOrder = _iDepth * DepthFactor;
        (Node.Rect ?? Node.GetOrAddComponent<UiRect>()).Fill();
    }

    /// <summary>Stores the depth and sorts the canvas at depth × <see cref="DepthFactor"/>.</summary>
    public void SetDepth(int depth)
    {
        _iDepth = depth;
        Canvas.OverrideSorting = true;
        Canvas.SortingOrder = depth * DepthFactor;
    }

    /// <summary>Takes the current design size as the scaler's reference resolution.</summary>
    public void onResolutionChange()
    {
        if (_canvasScaler is not null)
        {
            _canvasScaler.ReferenceResolution = vorn.ui.TAdapter.designSize;
        }
    }
}
