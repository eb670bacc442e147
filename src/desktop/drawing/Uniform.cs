namespace VornCannon.Desktop.Drawing;

/// <summary>
/// The uniforms of every program, each named in GLSL "u_" and its name with a small first letter (ViewProj is
/// u_viewProj). A program looks all of them up once when it is linked; one it lacks has location −1, which GL ignores.
/// </summary>
internal enum Uniform
{
    ViewProj,
    Eye,
    Texture,
    Color,

    // Meshes
    OutlinePixels,
    Bones,
    Gloss,
    Emission,
    Glass,
    ShadowMap,
    SunDirection,
    SunColor,
    SkyFill,
    GroundFill,
    Rim,
    HasShadow,
    ShadowStrength,
    ShadowTexel,
    ShadowViewProj,
    NormalOffset,
    HazeColor,
    Haze,

    // Sky, particles and ribbons, edge smoothing, the UI
    InverseViewProj,
    Top,
    Horizon,
    Tint,
    Round,
    HasTexture,
    Depth,
    Texel,
    Clip,
    Right,
    Up,
    Scene,
    Origin,
}
