namespace Vorn.Engine;

/// <summary>
/// A solid rim around every renderer on its node and below, drawn as a hull pushed out along smoothed normals.
/// Switch it on and off with <see cref="Component.Enabled"/>.
/// </summary>
public sealed class Outline : Component
{
    [NonSerialized]
    internal readonly List<Renderer> Targets = [];

    /// <summary>The rim's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>The rim's width in pixels at a screen 1000 pixels tall (it scales with the screen).</summary>
    public float Width { get; set; } = 4f;

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.Rendering.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => Engine.Rendering.Remove(this);
}
