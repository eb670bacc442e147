namespace Vorn.Engine;

/// <summary>Clips what lies below the node to the node's rectangle (its screen bounds), for drawing and for hits.</summary>
public sealed class Mask : Component
{
    private bool _showMaskGraphic = true;

    /// <summary>False to hide the node's own graphic while it still takes hits.</summary>
    public bool ShowMaskGraphic
    {
        get => _showMaskGraphic;
        set
        {
            _showMaskGraphic = value;
            if (IsCreated)
            {
                Engine.Ui.MarkDirty();
            }
        }
    }

    /// <inheritdoc />
    protected internal override void OnCreate() => Node.GetOrAddComponent<UiRect>();

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.Ui.MarkDirty();

    /// <inheritdoc />
    protected internal override void OnDisable() => Engine.Ui.MarkDirty();
}
