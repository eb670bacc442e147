using System.Numerics;
using static Vorn.Enums;

namespace Vorn.Comp;

public sealed partial class Joystick
{
    /// <summary>The settings record.</summary>
    public JoystickConfig? GetConfig() => config;

    /// <summary>Replaces the settings record.</summary>
    public void SetConfig(JoystickConfig newConfig) => config = newConfig;

    /// <summary>How the ring follows the finger; fixed also puts the ring back at its first-frame position.</summary>
    public Joystick SetFollowType(JoystickConfig.FollowType type)
    {
        config!.followType = type;
        if (type == JoystickConfig.FollowType.Fixed)
        {
            BackToOrigin();
        }
        return this;
    }

    /// <summary>The directions the input may point in.</summary>
    public Joystick SetAxisOption(JoystickConfig.AxisOption option)
    {
        config!.axisOption = option;
        return this;
    }

    /// <summary>The angles of the custom axis option, clockwise degrees from up.</summary>
    public Joystick SetCustomAxisOptionAngles(float[] angles)
    {
        config!.lCustomAxisOptionAngles = angles;
        return this;
    }

    /// <summary>Whether the handle follows the formatted direction rather than the finger's.</summary>
    public Joystick SetSyncHandleDir(bool flag)
    {
        config!.bSyncHandleDir = flag;
        return this;
    }

    /// <summary>The ring's alpha while acting.</summary>
    public Joystick SetActingAlpha(float value)
    {
        config!.actingAlpha = value;
        ApplyAlpha();
        return this;
    }

    /// <summary>The ring's alpha while not acting.</summary>
    public Joystick SetIdleAlpha(float value)
    {
        config!.idleAlpha = value;
        ApplyAlpha();
        return this;
    }

    /// <summary>Seconds without input until the idle state.</summary>
    public Joystick SetTimeToIdle(float seconds)
    {
        config!.timeToIdle = seconds;
        return this;
    }

    /// <summary>Whether the handle always sits on the ring's edge.</summary>
    public Joystick SetHandleToEdge(bool flag)
    {
        config!.bHandleToEdge = flag;
        return this;
    }

    /// <summary>The dead zone (x) and the maximum (y) of the input's length.</summary>
    public Joystick SetValidMagnitudeRange(Vector2 range)
    {
        config!.fValidMagnitudeRange = range;
        return this;
    }

    /// <summary>Whether the ring goes back to its first-frame position on pointer up; also puts it back now.</summary>
    public Joystick SetBackToOriginPos(bool flag)
    {
        config!.bDragEndBackToOriginPos = flag;
        BackToOrigin();
        return this;
    }

    /// <summary>Whether the direction cursor stays hidden.</summary>
    public Joystick SetHideCursor(bool flag)
    {
        config!.bHideCursor = flag;
        return this;
    }

    /// <summary>The cursor's distance from the ring's centre.</summary>
    public Joystick SetCursorOffset(float offset)
    {
        config!.fCursorOffset = offset;
        return this;
    }

    /// <summary>Whether only the input area's opaque pixels take the pointer.</summary>
    public Joystick SetCustomHitTestShapeImage(bool flag)
    {
        config!.bEnableCustomHitTestShapeImage = flag;
        inputHandler?.SetIgnoreInvisibleAreaHItTest(flag);
        return this;
    }

    private void BackToOrigin()
    {
        if (outlineRect is not null)
        {
            outlineRect.Node.LocalPosition = new System.Numerics.Vector3(originalPos, 0f);
        }
    }
}
