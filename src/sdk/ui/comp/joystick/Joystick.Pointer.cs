/*
 * Turns pointer events into the joystick's output: a press places the ring and runs the first drag
 * step, each drag step measures the finger from the ring's centre, formats that offset and moves
 * ring, handle and cursor, and a release clears it all. The steps share input, fInputAngle,
 * outputVec and state with the rest of the class. OnStart must have run first, since it fills
 * rect, canvas, cam and a missing config.
 */
using System.Numerics;
using Vorn.Engine;
using static Vorn.Enums;

namespace Vorn.Comp;

public sealed partial class Joystick
{
    /// <summary>A finger went down: the ring may jump to it, then the first drag step runs.</summary>
    public void OnPointerDown(PointerEvent eventData)
    {
        if (config!.followType != JoystickConfig.FollowType.Fixed)
        {
            var own = rect!;
            var size = own.Size;
            var pivot = own.Pivot;
            var anchorMax = outlineRect!.AnchorMax;
            // The local point counts from the pivot, so pivot times size moves it to the lower
            // left corner and anchorMax times size makes it relative to the anchor. With width
            // 400, pivot 0.5, anchorMax 0 and local 30, x becomes 230.
            outlineRect.AnchoredPosition = own.ScreenToLocal(eventData.Position, out var local)
                ? new Vector2((pivot.X * size.X) + local.X - (anchorMax.X * size.X), (pivot.Y * size.Y) + local.Y - (anchorMax.Y * size.Y))
                : Vector2.Zero;
        }
        OnJoystickPointerDown?.Invoke(this);
        // Must precede OnDrag, which returns unless the state is Down or Acting.
        state = JoystickConfig.State.Down;
        OnDrag(eventData);
    }

    /// <summary>A drag step: the input from the finger's offset, formatted, the ring's follow, the handle and the cursor.</summary>
    public void OnDrag(PointerEvent eventData)
    {
        if (state == JoystickConfig.State.Down)
        {
            state = JoystickConfig.State.Acting;
        }
        if (state != JoystickConfig.State.Acting)
        {
            return;
        }
        // Set before ApplyAlpha, which picks the acting alpha by this flag.
        bIsDraging = true;
        ApplyAlpha();
        var ring = outlineRect!;
        var centre = cam is null ? curCtrCenterPos : ScreenPoint(ring.Node.Position);
        var half = ring.Size / 2f;
        var k = canvas?.ScaleFactor ?? 1f;
        var delta = eventData.Position - centre;
        // Length 1 is the ring's edge: with half size 100 and scale 2, a finger 100 pixels right
        // gives x 0.5.
        input = new Vector2(delta.X / (half.X * k), delta.Y / (half.Y * k));
        var up = new Vector2(ring.Node.Up.X, ring.Node.Up.Y);
        // Taken before FormatInput, whose axis options read this angle.
        fInputAngle = CalcAngle(up, input);
        FormatInput();
        outputVec = input;
        fAngleFromUp = CalcAngle(up, outputVec);
        var dir = Normalised(delta);
        var m = input.Length();
        // The ring moves by the formatted length beyond 1, so a maximum of 1 or less keeps it
        // still; at 1.5 and half size 100 it moves 50.
        if (config!.followType == JoystickConfig.FollowType.Follow && m > 1f)
        {
            ring.AnchoredPosition += new Vector2(half.X * dir.X * (m - 1f), half.Y * dir.Y * (m - 1f));
        }
        var outLength = outputVec.Length();
        Vector2 v;
        if (config.bSyncHandleDir)
        {
            v = config.bHandleToEdge || outLength > 1f ? Normalised(outputVec) : outputVec;
        }
        else
        {
            // Finger's direction with the formatted length, capped at the edge.
            v = config.bHandleToEdge || outLength > 1f ? dir : dir * outLength;
        }
        if (handleRect is not null)
        {
            handleRect.AnchoredPosition = new Vector2(half.X * v.X, half.Y * v.Y);
        }
        if (!config.bHideCursor)
        {
            UpdateCursor();
        }
        OnJoystickDrag?.Invoke(this);
    }

    /// <summary>The finger went up: everything back to rest; the ring keeps its acting alpha until idle.</summary>
    public void OnPointerUp(PointerEvent? eventData)
    {
        bIsDraging = false;
        state = JoystickConfig.State.None;
        // Restarts the countdown that OnUpdate runs while the state is None.
        idleTimeCounter = config?.timeToIdle ?? 0f;
        if (config is { bDragEndBackToOriginPos: true } && outlineRect is not null)
        {
            outlineRect.Node.LocalPosition = new Vector3(originalPos, 0f);
        }
        ShowCursor(false);
        if (handleRect is not null)
        {
            handleRect.AnchoredPosition = Vector2.Zero;
        }
        input = Vector2.Zero;
        outputVec = Vector2.Zero;
        fAngleFromUp = 0f;
        // Raised after the clearing, so listeners read a zero outputVec.
        OnJoystickPointerUp?.Invoke(this);
    }

    /// <summary>Pointer up without event data.</summary>
    public void Reset() => OnPointerUp(null);

    /// <summary>
    /// Dead zone and maximum come first; the Vertical, Horizontal and Axis_4 options may then
    /// shorten the input further.
    /// </summary>
    private void FormatInput()
    {
        var range = config!.fValidMagnitudeRange;
        var m = input.Length();
        if (m < range.X)
        {
            input = Vector2.Zero;
            return;
        }
        if (m > range.Y)
        {
            input = m > 0f ? input / m * range.Y : Vector2.Zero;
        }
        switch (config.axisOption)
        {
            case JoystickConfig.AxisOption.Vertical:
                input = input with { X = 0f };
                break;
            case JoystickConfig.AxisOption.Horizontal:
                input = input with { Y = 0f };
                break;
            case JoystickConfig.AxisOption.Axis_4:
                var c = fInputAngle / 45f;
                // From 45 to 135 and from 225 to 315 degrees, bounds included, only x stays.
                input = (c >= 1f && c <= 3f) || (c >= 5f && c <= 7f) ? input with { Y = 0f } : input with { X = 0f };
                break;
            case JoystickConfig.AxisOption.Axis_8:
                // Even steps are multiples of 45 degrees and odd ones go up by one: 30 degrees
                // gives step 1, then 2, so 45. The length is kept.
                var e = (int)MathF.Round(fInputAngle / 22.5f, MidpointRounding.ToEven);
                input = FromAngle(((e % 2 != 0) ? e + 1 : e) * 22.5f) * input.Length();
                break;
            case JoystickConfig.AxisOption.Custom:
                _custom_vec = FromAngle(NearestCustomAngle());
                input = _custom_vec * input.Length();
                break;
        }
    }

    /// <summary>
    /// On a tie the earlier angle wins; fewer than two angles give 0, straight up.
    /// </summary>
    private float NearestCustomAngle()
    {
        var angles = config!.lCustomAxisOptionAngles;
        if (angles is null || angles.Length < 2)
        {
            return 0f;
        }
        var best = angles[0];
        foreach (var angle in angles)
        {
            if (MathF.Abs(angle - fInputAngle) < MathF.Abs(best - fInputAngle))
            {
                best = angle;
            }
        }
        return best;
    }

    private void UpdateCursor()
    {
        if (cursorRect is null)
        {
            return;
        }
        if (outputVec == Vector2.Zero)
        {
            ShowCursor(false);
            return;
        }
        ShowCursor(true);
        var ring = outlineRect!.Node;
        // Negated because the angle is clockwise while a positive turn about Z is
        // counterclockwise.
        cursorRect.Node.Rotation = ring.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -fAngleFromUp * (MathF.PI / 180f));
        var offset = Normalised(outputVec) * config!.fCursorOffset;
        cursorRect.Node.Position = ring.Position + new Vector3(offset, 0f);
    }

    private Vector2 ScreenPoint(Vector3 world) => UiSpace.WorldToScreen(canvas!.RootCanvas, world);

    /// <summary>
    /// Clockwise from up, hence sine for x: 90 degrees gives (1, 0).
    /// </summary>
    private static Vector2 FromAngle(float degrees)
    {
        var radians = degrees * (MathF.PI / 180f);
        return new Vector2(MathF.Sin(radians), MathF.Cos(radians));
    }

    /// <summary>
    /// Near-zero vectors give zero instead of a division by zero.
    /// </summary>
    private static Vector2 Normalised(Vector2 v)
    {
        var length = v.Length();
        return length <= 0.00001f ? Vector2.Zero : v / length;
    }
}
