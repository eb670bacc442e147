using System.Numerics;

namespace Vorn.Engine;

/// <summary>
/// Something a UI node draws: it fills a mesh in its rectangle's own space and may take pointer hits. A UiRect is
/// added to its node when missing.
/// </summary>
public abstract class Graphic : Component
{
    private Color _color = Color.White;
    private bool _raycastTarget = true;
    [NonSerialized]
    private Color _stateTint = Color.White;
    private bool _hidden;

    /// <summary>Tint multiplied with the texture; alpha 0 draws nothing but still takes hits.</summary>
    public Color Color
    {
        get => _color;
        set
        {
            if (_color != value)
            {
                _color = value;
                SetDirty();
            }
        }
    }

    /// <summary>True to take pointer hits.</summary>
    public bool RaycastTarget
    {
        get => _raycastTarget;
        set => _raycastTarget = value;
    }

    /// <summary>The node's rectangle.</summary>
    public UiRect Rect => Node.Rect ?? Node.GetOrAddComponent<UiRect>();

    /// <summary>False while a mask hides its own graphic; it still takes hits then.</summary>
    internal bool Draws => !_hidden && Node.GetComponent<Mask>() is not { IsActiveAndEnabled: true, ShowMaskGraphic: false };

    /// <summary>Hides the graphic while it keeps taking hits (a toggle's check mark when off).</summary>
    internal bool Hidden
    {
        get => _hidden;
        set
        {
            if (_hidden != value)
            {
                _hidden = value;
                SetDirty();
            }
        }
    }

    /// <summary>Asks for the UI to be drawn again.</summary>
    public void SetDirty()
    {
        if (IsCreated)
        {
            Engine.Ui.MarkDirty();
        }
    }

    /// <summary>The colour drawn: <see cref="Color"/> times the tint of a control's state.</summary>
    internal Color DrawnColor => _color * _stateTint;

    /// <summary>Shows a control's state: a tint over the colour and, for images, a sprite in place of their own.</summary>
    internal virtual void SetStateLook(Color tint, Sprite? sprite)
    {
        if (_stateTint != tint)
        {
            _stateTint = tint;
            SetDirty();
        }
    }

    /// <summary>Writes the graphic's triangles in its rectangle's own space.</summary>
    internal abstract void Populate(UiMeshBuilder mesh);

    /// <summary>True when a point in own space counts as a hit; the rectangle test has passed already.</summary>
    internal virtual bool HitsAt(Vector2 local) => true;

    /// <inheritdoc />
    protected internal override void OnCreate() => Node.GetOrAddComponent<UiRect>();

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.Ui.MarkDirty();

    /// <inheritdoc />
    protected internal override void OnDisable() => Engine.Ui.MarkDirty();

    /// <summary>Packs a colour, with an extra alpha factor, as RGBA8 (r in the low byte).</summary>
    internal static uint Pack(Color color, float alpha)
    {
        static uint B(float v) => (uint)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
        return B(color.R) | (B(color.G) << 8) | (B(color.B) << 16) | (B(color.A * alpha) << 24);
    }
}
