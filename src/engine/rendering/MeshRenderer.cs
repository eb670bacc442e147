using System.Numerics;

namespace Vorn.Engine;

/// <summary>Draws a mesh at its node's pose; renderers of the same mesh and material are drawn together.</summary>
public sealed class MeshRenderer : Renderer
{
    internal override bool IsSkinned => false;

    internal override int WriteMatrices(List<Matrix4x4> target)
    {
        target.Add(Node.LocalToWorld);
        return 1;
    }

    internal override Bounds WorldBounds(Bounds meshBounds, ReadOnlySpan<Matrix4x4> matrices) => meshBounds.Transformed(matrices[0]);
}
