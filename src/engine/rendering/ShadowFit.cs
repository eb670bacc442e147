using System.Numerics;

namespace Vorn.Engine;

/// <summary>Places the sun's square shadow map in front of a camera, snapped to whole texels so edges do not crawl.</summary>
public static class ShadowFit
{
    /// <summary>The shadow map's side in texels.</summary>
    public const int MapSize = 1024;

    /// <summary>How far, in units, the volume reaches towards and away from the sun around its centre.</summary>
    public const float DepthReach = 80f;

    /// <summary>The volume for a sun and a camera pose.</summary>
    public static ShadowView For(Light sun, Vector3 eye, Vector3 forward)
    {
        var direction = Vector3.Normalize(sun.Node.Forward);
        var up = MathF.Abs(direction.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var rotation = Rotations.LookRotation(direction, up);
        // Light space about the world origin: the centre moves in whole texels as the camera moves.
        var toLight = Matrix4x4.CreateFromQuaternion(Quaternion.Inverse(rotation));
        var size = MathF.Max(sun.ShadowDistance, 1f);
        var texel = size / MapSize;
        var center = Vector3.Transform(eye + (forward * sun.ShadowCenter), toLight);
        center = new Vector3(MathF.Round(center.X / texel) * texel, MathF.Round(center.Y / texel) * texel, center.Z);
        var half = size * 0.5f;
        var near = center.Z - DepthReach;
        var far = center.Z + DepthReach;
        var ortho = new Matrix4x4(
            1f / half, 0f, 0f, 0f,
            0f, 1f / half, 0f, 0f,
            0f, 0f, 2f / (far - near), 0f,
            -center.X / half, -center.Y / half, (-2f * near / (far - near)) - 1f, 1f);
        return new ShadowView(toLight * ortho, direction, Math.Clamp(sun.ShadowStrength, 0f, 1f), texel);
    }
}
