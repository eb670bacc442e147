using System.Numerics;
using Vorn.Engine;

namespace Vorn.DebugPanel;

/// <summary>
/// Moves <see cref="targetRect"/> with the pointer's drags, keeping the grab point under the finger; with
/// <see cref="bScreenRangeLimit"/> the target's pivot is held inside the screen every frame.
/// </summary>
public class DragableUI : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>What a drag moves; the own rectangle when unset at the first frame.</summary>
    public UiRect? targetRect;

    /// <summary>Keep the target inside the screen.</summary>
    public bool bScreenRangeLimit;

    /// <summary>True from the start of a drag to its end.</summary>
    [NonSerialized]
    public bool bOnDrag;

    [NonSerialized]
    private Vector3 offset;
    [NonSerialized]
    private float minWidth;
    [NonSerialized]
    private float maxWidth;
    [NonSerialized]
    private float minHeight;
    [NonSerialized]
    private float maxHeight;
    [NonSerialized]
    private int iLastScreenWidth;
    [NonSerialized]
    private int iLastScreenHeight;
    [NonSerialized]
    private Vector3 pos;

    /// <inheritdoc />
    protected override void OnStart()
    {
        targetRect ??= Node.Rect ?? Node.GetOrAddComponent<UiRect>();
        pos = targetRect.Node.Position;
        ComputeLimits();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (targetRect is null || !targetRect.IsAlive)
        {
            return;
        }
        var screen = Engine.Screen;
        if (screen.Width != iLastScreenWidth || screen.Height != iLastScreenHeight)
        {
            ComputeLimits();
        }
        if (!bScreenRangeLimit)
        {
            return;
        }
        var world = targetRect.Node.Position;
        pos = new Vector3(Clamp(world.X, minWidth, maxWidth), Clamp(world.Y, minHeight, maxHeight), pos.Z);
        targetRect.Node.Position = pos;
    }

    /// <summary>Drag start: remembers the target's offset from the pointer's point on its plane.</summary>
    public virtual void OnBeginDrag(PointerEvent e)
    {
        bOnDrag = true;
        if (targetRect is not null && TryWorldPoint(e.Position, out var point))
        {
            offset = targetRect.Node.Position - point;
        }
    }

    /// <summary>Drag move: the target follows the pointer.</summary>
    public virtual void OnDrag(PointerEvent e)
    {
        if (targetRect is not null && TryWorldPoint(e.Position, out var point))
        {
            targetRect.Node.Position = point + offset;
        }
    }

    /// <summary>Drag end.</summary>
    public virtual void OnEndDrag(PointerEvent e) => bOnDrag = false;

    // Lower bound wins over the upper one when the target is larger than the screen.
    private static float Clamp(float value, float low, float high) => value < low ? low : value > high ? high : value;

    private void ComputeLimits()
    {
        var screen = Engine.Screen;
        iLastScreenWidth = screen.Width;
        iLastScreenHeight = screen.Height;
        var scaler = Node.GetComponentInParent<CanvasScaler>();
        var s = scaler is null ? 1f : scaler.Node.LossyScale.Y;
        var size = targetRect?.Size ?? Vector2.Zero;
        minWidth = 0f;
        maxWidth = screen.Width - (s * size.X);
        minHeight = 0f;
        maxHeight = screen.Height - (s * size.Y);
    }

    private bool TryWorldPoint(Vector2 screen, out Vector3 point)
    {
        point = default;
        if (targetRect is null || !targetRect.ScreenToLocal(screen, out var local))
        {
            return false;
        }
        point = targetRect.Node.TransformPoint(new Vector3(local, 0f));
        return true;
    }
}
