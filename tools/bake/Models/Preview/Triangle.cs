using System.Numerics;

namespace VornCannon.Bake.Models.Preview;

/// <summary>What the preview knows of a material.</summary>
public sealed record Surface(Vector4 BaseColor, float Roughness, float Metallic, Vector3 Emissive, bool Blend, bool DoubleSided, Texels? Texture);

/// <summary>A posed triangle in world space, ready to be lit and drawn.</summary>
public readonly record struct Triangle(
    Vector3 P0, Vector3 P1, Vector3 P2,
    Vector3 N0, Vector3 N1, Vector3 N2,
    Vector4 C0, Vector4 C1, Vector4 C2,
    Vector2 T0, Vector2 T1, Vector2 T2,
    Surface Surface);
