using Vorn.Engine;

namespace VornCannon.Testing;

/// <summary>How an <see cref="EngineRig"/> makes its engine; everything left out takes the engine's default.</summary>
public sealed record EngineSetup
{
    /// <summary>The assets folder; a fresh temporary one, deleted with the rig, when null.</summary>
    public string? Assets { get; init; }

    /// <summary>Writes into the assets folder before the engine exists.</summary>
    public Action<string>? Prepare { get; init; }

    public AppInfo? App { get; init; }

    public KeyValueStore? Store { get; init; }

    /// <summary>Leave the store open when the rig is disposed, so a second rig over it is a restart.</summary>
    public bool KeepStore { get; init; }

    /// <summary>The device clock.</summary>
    public IClock? Clock { get; init; }

    /// <summary>The screen size in pixels.</summary>
    public (int Width, int Height)? Screen { get; init; }
}
