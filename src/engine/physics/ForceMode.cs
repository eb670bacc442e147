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
    None = 0,
    PositionX = 1,
    PositionY = 2,
    PositionZ = 4,
    RotationX = 8,
    RotationY = 16,
    RotationZ = 32,
    Position = PositionX | PositionY | PositionZ,
    Rotation = RotationX | RotationY | RotationZ,
    All = Position | Rotation,
}
