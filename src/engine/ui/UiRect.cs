using System.Numerics;

namespace Vorn.Engine;

/// <summary>
/// The rectangle of a UI node, placed in its parent's rectangle by anchors (fractions of the parent, 0–1), a pivot
/// (fraction of its own size) and offsets in parent units. Rotation and scale are the node's own. A node with a
/// UiRect is a UI node. New rectangles are centred in their parent, 100 × 100.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _anchored;
    private Vector2 _sizeDelta = new(100f);
    [NonSerialized]
    private Vector2 _reference;
    [NonSerialized]
    private Vector2 _applied;
    [NonSerialized]
    private bool _placed;

    /// <summary>The lower-left anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMin { get => _anchorMin; set => Set(ref _anchorMin, value); }

    /// <summary>The upper-right anchor, as a fraction of the parent's rectangle.</summary>
    public Vector2 AnchorMax { get => _anchorMax; set => Set(ref _anchorMax, value); }

    /// <summary>The point the rectangle turns and scales about, as a fraction of its size.</summary>
    public Vector2 Pivot { get => _pivot; set => Set(ref _pivot, value); }

    /// <summary>The pivot's offset from the anchors' reference point, in parent units.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return _anchored;
        }
        set
        {
            Sync();
            Set(ref _anchored, value);
        }
    }

    /// <summary>The size beyond the distance between the anchors, in parent units.</summary>
    public Vector2 SizeDelta { get => _sizeDelta; set => Set(ref _sizeDelta, value); }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - (_sizeDelta * _pivot);
        set
        {
            var shift = value - OffsetMin;
            _sizeDelta -= shift;
            _anchored += shift * (Vector2.One - _pivot);
            Changed();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + (_sizeDelta * (Vector2.One - _pivot));
        set
        {
            var shift = value - OffsetMax;
            _sizeDelta += shift;
            _anchored += shift * _pivot;
            Changed();
        }
    }

    /// <summary>The size in own units: the anchors' span of the parent plus <see cref="SizeDelta"/>; may be negative.</summary>
    public Vector2 Size => (ParentSize * (_anchorMax - _anchorMin)) + _sizeDelta;

    /// <summary>The rectangle in the node's own space (the pivot at the origin): x, y of the lower-left corner, then size.</summary>
    public RectF Rect
    {
        get
        {
            var size = Size;
            return new RectF(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    /// <summary>The parent's rectangle, or null when the parent is no UI node.</summary>
    public UiRect? ParentRect => Node.Parent is { } parent ? parent.Rect ?? parent.GetComponent<UiRect>() : null;

    /// <summary>Sets the size along one axis (0 = x, 1 = y) keeping the anchors, by changing <see cref="SizeDelta"/>.</summary>
    public void SetSize(int axis, float size)
    {
        var parent = ParentSize;
        var delta = _sizeDelta;
        if (axis == 0)
        {
            delta.X = size - (parent.X * (_anchorMax.X - _anchorMin.X));
        }
        else
        {
            delta.Y = size - (parent.Y * (_anchorMax.Y - _anchorMin.Y));
        }
        SizeDelta = delta;
    }

    /// <summary>Stretches the rectangle over its parent: anchors (0, 0) and (1, 1), no offsets.</summary>
    public void Fill()
    {
        Sync();
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        _anchored = Vector2.Zero;
        Changed();
    }

    /// <summary>Writes the four corners in world space: lower-left, upper-left, upper-right, lower-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var rect = Rect;
        var matrix = Node.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(rect.X, rect.Y, 0f), matrix);
        corners[1] = Vector3.Transform(new Vector3(rect.X, rect.YMax, 0f), matrix);
        corners[2] = Vector3.Transform(new Vector3(rect.XMax, rect.YMax, 0f), matrix);
        corners[3] = Vector3.Transform(new Vector3(rect.XMax, rect.Y, 0f), matrix);
    }

    /// <summary>
    /// Converts a screen point (pixels, origin bottom-left) to this rectangle's own space; false when the point's ray
    /// misses the rectangle's plane (a camera canvas seen edge-on).
    /// </summary>
    public bool ScreenToLocal(Vector2 screen, out Vector2 local) => UiSpace.ScreenToLocal(this, screen, out local);

    /// <summary>True when a screen point lies inside the rectangle.</summary>
    public bool Contains(Vector2 screen) => ScreenToLocal(screen, out var local) && Rect.Contains(local);

    /// <summary>Moves the node so its pivot sits at the anchors' reference point plus the anchored position.</summary>
    internal void Place()
    {
        Sync();
        var parent = ParentRect;
        // A root canvas lies where the UI puts it, over the screen or before its camera; its own anchors move nothing,
        // else stretching it between two layouts would carry everything on it to the origin for the rest of the frame.
        if (parent is null && Node.GetComponent<Canvas>() is { IsRoot: true })
        {
            return;
        }
        var reference = Vector2.Zero;
        if (parent is not null)
        {
            var area = parent.Rect;
            var low = area.Min + (area.Size * _anchorMin);
            var high = area.Min + (area.Size * _anchorMax);
            reference = low + ((high - low) * _pivot);
        }
        _reference = reference;
        var target = reference + _anchored;
        var position = Node.LocalPosition;
        if (!_placed || position.X != target.X || position.Y != target.Y)
        {
            Node.LocalPosition = new Vector3(target, position.Z);
        }
        _applied = target;
        _placed = true;
    }

    /// <inheritdoc />
    protected internal override void OnCreate() => Node.Rect = this;

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.Ui.MarkDirty();

    /// <inheritdoc />
    protected internal override void OnDestroy()
    {
        if (Node.Rect == this)
        {
            Node.Rect = null;
        }
        Engine.Ui.MarkDirty();
    }

    private Vector2 ParentSize => ParentRect?.Size ?? Vector2.Zero;

    // Someone moved the node itself (a tween, a script): take its position as the new anchored position.
    private void Sync()
    {
        if (!_placed)
        {
            return;
        }
        var position = Node.LocalPosition;
        if (position.X != _applied.X || position.Y != _applied.Y)
        {
            _anchored = new Vector2(position.X, position.Y) - _reference;
            _applied = new Vector2(position.X, position.Y);
        }
    }

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
        {
            return;
        }
        field = value;
        Changed();
    }

    private void Changed()
    {
        if (IsCreated)
        {
            Place();
            Engine.Ui.MarkDirty();
        }
    }
}
