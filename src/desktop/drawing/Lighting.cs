using System.Numerics;
using Vorn.Engine;

namespace VornCannon.Desktop.Drawing;

/// <summary>The sun, fills, shadow and haze settings of a view, as the lit programs read them.</summary>
internal readonly record struct Lighting(Light? Sun, Color Horizon, bool ShadowReady)
{
    // Without a sun the scene is lit evenly from above, so that it is never black.
    private static readonly Vector3 s_defaultDirection = Vector3.Normalize(new Vector3(0.3f, -1f, 0.5f));

    public void Apply(ShaderProgram program, RenderQueue queue)
    {
        var sun = Sun;
        program.Set(Uniform.SunDirection, sun is null ? s_defaultDirection : Vector3.Normalize(sun.Node.Forward));
        var intensity = sun?.Intensity ?? 0.8f;
        var color = sun?.Color ?? Color.White;
        program.Set(Uniform.SunColor, new Vector3(color.R, color.G, color.B) * intensity);
        program.SetRgb(Uniform.SkyFill, sun?.SkyFill ?? new Color(0.55f, 0.6f, 0.7f));
        program.SetRgb(Uniform.GroundFill, sun?.GroundFill ?? new Color(0.35f, 0.35f, 0.38f));
        program.Set(Uniform.Rim, sun?.Rim ?? 0f);
        var shadowed = ShadowReady && queue.HasShadows;
        program.Set(Uniform.HasShadow, shadowed ? 1 : 0);
        program.Set(Uniform.ShadowStrength, shadowed ? queue.Shadow.Strength : 0f);
        program.Set(Uniform.ShadowTexel, 1f / ShadowFit.MapSize);
        program.Set(Uniform.ShadowViewProj, shadowed ? queue.Shadow.ViewProjection : Matrix4x4.Identity);
        program.Set(Uniform.NormalOffset, shadowed ? queue.Shadow.TexelSize * 1.5f : 0f);
        program.SetRgb(Uniform.HazeColor, Horizon);
        program.Set(Uniform.Haze, sun is null ? new Vector2(1e6f, 2e6f) : new Vector2(sun.HazeStart, MathF.Max(sun.HazeEnd, sun.HazeStart + 0.01f)));
    }
}
