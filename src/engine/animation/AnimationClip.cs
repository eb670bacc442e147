using System.Numerics;

namespace Vorn.Engine;

/// <summary>What a channel of a clip moves.</summary>
public enum AnimatedProperty
{
    /// <summary>The node's local position.</summary>
    Position,
    /// <summary>The node's local rotation.</summary>
    Rotation,
    /// <summary>The node's local scale.</summary>
    Scale,
}

/// <summary>
/// Key frames for one property of one node, found by its path below the animated node ("" for that node itself).
/// Values are Vector4: x, y, z for position and scale, a quaternion (x, y, z, w) for rotation.
/// </summary>
public sealed record AnimationChannel(string NodePath, AnimatedProperty Property, float[] Times, Vector4[] Values, bool Step = false);

/// <summary>A named animation: channels of key frames over a length in seconds.</summary>
[SharedOnClone]
public sealed class AnimationClip(string name, IReadOnlyList<AnimationChannel> channels)
{
    /// <summary>The clip's name, by which it is played.</summary>
    public string Name { get; } = name;

    /// <summary>The channels.</summary>
    public IReadOnlyList<AnimationChannel> Channels { get; } = channels;

    /// <summary>The time of the last key frame.</summary>
    public float Length { get; } = channels.Count == 0 ? 0f : channels.Max(static c => c.Times.Length == 0 ? 0f : c.Times[^1]);

    /// <summary>True to play it again and again.</summary>
    public bool Loop { get; set; }
}
