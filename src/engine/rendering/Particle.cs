using System.Numerics;

namespace Vorn.Engine;

/// <summary>How particles face.</summary>
public enum ParticleAlignment
{
    /// <summary>Square to the camera.</summary>
    Billboard,

    /// <summary>Lying flat, facing up (rings on the ground).</summary>
    Horizontal,
}

/// <summary>One live particle, in world space; <see cref="Color"/> and <see cref="Size"/> are its current look.</summary>
public struct Particle
{
    /// <summary>World position.</summary>
    public Vector3 Position;

    /// <summary>Velocity in units per second.</summary>
    public Vector3 Velocity;

    /// <summary>Seconds since birth.</summary>
    public float Age;

    /// <summary>Seconds it lives.</summary>
    public float Life;

    /// <summary>Size at birth, in units.</summary>
    public float StartSize;

    /// <summary>Current size, in units.</summary>
    public float Size;

    /// <summary>Current turn in degrees.</summary>
    public float Rotation;

    /// <summary>Turn rate in degrees per second.</summary>
    public float Spin;

    /// <summary>Colour at birth.</summary>
    public Color StartColor;

    /// <summary>Current colour.</summary>
    public Color Color;
}
