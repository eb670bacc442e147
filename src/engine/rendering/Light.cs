namespace Vorn.Engine;

/// <summary>
/// The sun: light along its node's +z, with soft shadows, a fill from the sky above and the ground below, a rim
/// on edges facing away from the camera, and haze that fades far surfaces into the sky's horizon colour.
/// The first enabled light is the one used.
/// </summary>
public sealed class Light : Component
{
    /// <summary>The sun's colour.</summary>
    public Color Color { get; set; } = new(1f, 0.95f, 0.85f);

    /// <summary>The sun's strength (1 is full).</summary>
    public float Intensity { get; set; } = 0.85f;

    /// <summary>Fill light on surfaces facing up.</summary>
    public Color SkyFill { get; set; } = new(0.44f, 0.52f, 0.64f);

    /// <summary>Fill light on surfaces facing down.</summary>
    public Color GroundFill { get; set; } = new(0.30f, 0.28f, 0.32f);

    /// <summary>Strength of the rim on edges that face away from the camera, 0 for none.</summary>
    public float Rim { get; set; } = 0.25f;

    /// <summary>True to cast shadows.</summary>
    public bool Shadows { get; set; } = true;

    /// <summary>How dark shadows are: 0 none, 1 no sunlight at all.</summary>
    public float ShadowStrength { get; set; } = 0.75f;

    /// <summary>Side of the square, in units, that the shadow map covers in front of the main camera.</summary>
    public float ShadowDistance { get; set; } = 34f;

    /// <summary>How far in front of the camera, in units, the shadowed square is centred.</summary>
    public float ShadowCenter { get; set; } = 18f;

    /// <summary>Distance from the camera, in units, at which haze begins.</summary>
    public float HazeStart { get; set; } = 40f;

    /// <summary>Distance at which surfaces are fully hazed into the horizon colour.</summary>
    public float HazeEnd { get; set; } = 160f;

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.Rendering.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => Engine.Rendering.Remove(this);
}
