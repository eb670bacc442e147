namespace Vorn.Engine;

/// <summary>How <see cref="Body.AddForce"/> changes velocity, applied at the next physics step.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons over one step: Δv = F · step / mass.</summary>
    Force,

    /// <summary>An acceleration over one step, whatever the mass: Δv = a · step (2000 for one step gives 40 units a second).</summary>
    Acceleration,

    /// <summary>An impulse: Δv = J / mass.</summary>
    Impulse,

    /// <summary>A velocity change: Δv = v.</summary>
    VelocityChange,
}

/// <summary>Axes along or about which a body may not move.</summary>
[Flags]
public enum Freeze
{
    /// <summary>Free on every axis.</summary>
    None = 0,
    /// <summary>No movement along x.</summary>
    PositionX = 1,
    /// <summary>No movement along y.</summary>
    PositionY = 2,
    /// <summary>No movement along z.</summary>
    PositionZ = 4,
    /// <summary>No turning about x.</summary>
    RotationX = 8,
    /// <summary>No turning about y.</summary>
    RotationY = 16,
    /// <summary>No turning about z.</summary>
    RotationZ = 32,
    /// <summary>No movement along any axis; turning stays free.</summary>
    Position = PositionX | PositionY | PositionZ,
    /// <summary>No turning about any axis; movement stays free.</summary>
    Rotation = RotationX | RotationY | RotationZ,
    /// <summary>Held in place: neither moves nor turns.</summary>
    All = Position | Rotation,
}
