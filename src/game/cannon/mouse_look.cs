using System.Numerics;
using Vorn.Engine;

namespace VornCannon;

/// <summary>Touch look: horizontal drag turns the cannon about y, vertical drag tilts the camera about x (clamped).</summary>
public sealed class mouse_look
{
    /// <summary>Degrees of yaw per pixel of horizontal movement.</summary>
    public float XSensitivity = 2f;

    /// <summary>Degrees of pitch per pixel of vertical movement.</summary>
    public float YSensitivity = 2f;

    /// <summary>Clamp the camera's pitch to [<see cref="MinimumX"/>, <see cref="MaximumX"/>].</summary>
    public bool clampVerticalRotation = true;

    /// <summary>Lowest pitch, degrees.</summary>
    public float MinimumX = -90f;

    /// <summary>Highest pitch, degrees.</summary>
    public float MaximumX = 90f;

    /// <summary>Ease toward the targets instead of applying them.</summary>
    public bool smooth;

    /// <summary>Easing rate per second.</summary>
    public float smoothTime = 5f;

    /// <summary>Target local rotation of the cannon.</summary>
    [NonSerialized]
    public Quaternion m_CharacterTargetRot = Quaternion.Identity;

    /// <summary>Target local rotation of the camera.</summary>
    [NonSerialized]
    public Quaternion m_CameraTargetRot = Quaternion.Identity;

    /// <summary>Takes the targets from the current local rotations.</summary>
    public void Init(Node character, Node camera)
    {
        m_CharacterTargetRot = character.LocalRotation;
        m_CameraTargetRot = camera.LocalRotation;
    }

    /// <summary>Applies this frame's drag of the held first touch; only the cannon's yaw and the camera's rotation change.</summary>
    public void LookRotation(Node character, Node camera)
    {
        var input = character.Engine.Input;
        if (!input.IsHeld(0))
        {
            return;
        }
        // A touch that has just begun has not moved yet, whatever the pointer did before the press.
        var delta = input.TouchCount > 0 && input.GetTouch(0) is { Phase: not TouchPhase.Began } touch ? touch.DeltaPosition : Vector2.Zero;
        m_CharacterTargetRot *= Rotations.FromEuler(0f, delta.X * XSensitivity, 0f);
        m_CameraTargetRot *= Rotations.FromEuler(-delta.Y * YSensitivity, 0f, 0f);
        if (clampVerticalRotation)
        {
            m_CameraTargetRot = ClampRotationAroundXAxis(m_CameraTargetRot);
        }
        var euler = character.LocalEuler;
        if (smooth)
        {
            var t = smoothTime * character.Engine.Time.DeltaTime;
            var yaw = Rotations.ToEuler(Quaternion.Slerp(character.LocalRotation, m_CharacterTargetRot, t)).Y;
            character.LocalEuler = new Vector3(euler.X, yaw, euler.Z);
            camera.LocalRotation = Quaternion.Slerp(camera.LocalRotation, m_CameraTargetRot, t);
        }
        else
        {
            character.LocalEuler = new Vector3(euler.X, Rotations.ToEuler(m_CharacterTargetRot).Y, euler.Z);
            camera.LocalRotation = m_CameraTargetRot;
        }
    }

    /// <summary>Limits the rotation's angle about x to [<see cref="MinimumX"/>, <see cref="MaximumX"/>].</summary>
    public Quaternion ClampRotationAroundXAxis(Quaternion q)
    {
        q.X /= q.W;
        q.Y /= q.W;
        q.Z /= q.W;
        q.W = 1f;
        var angle = 2f * Rotations.Rad2Deg * MathF.Atan(q.X);
        angle = Math.Clamp(angle, MinimumX, MaximumX);
        q.X = MathF.Tan(0.5f * Rotations.Deg2Rad * angle);
        return q;
    }
}
