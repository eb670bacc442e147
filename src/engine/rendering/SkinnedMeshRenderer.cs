using System.Numerics;

namespace Vorn.Engine;

/// <summary>
/// Draws a mesh bent by bones: each vertex follows up to four bones by weight. <see cref="BindPoses"/> holds, per
/// bone, the matrix from the mesh's space to that bone's space at rest. The renderer's own node does not move the mesh.
/// </summary>
public sealed class SkinnedMeshRenderer : Renderer
{
    /// <summary>The most bones one mesh may use.</summary>
    public const int MaxBones = 64;

    // The mesh and its far stand-in last found sound, with the version and bone count each was checked at: the two
    // take turns as a figure comes near and goes away.
    [NonSerialized]
    private (Mesh? Mesh, int Version, int Bones) _sound;
    [NonSerialized]
    private (Mesh? Mesh, int Version, int Bones) _soundFar;

    /// <summary>The bone nodes, indexed by the mesh's joint indices.</summary>
    public Node[] Bones { get; set; } = [];

    /// <summary>Per bone, the inverse of its rest pose in the mesh's space.</summary>
    public Matrix4x4[] BindPoses { get; set; } = [];

    internal override bool IsSkinned => true;

    internal override int WriteMatrices(List<Matrix4x4> target)
    {
        var count = Math.Min(Bones.Length, BindPoses.Length);
        for (var i = 0; i < count; i++)
        {
            var bone = Bones[i];
            target.Add(BindPoses[i] * (bone is null || !bone.IsAlive ? Node.LocalToWorld : bone.LocalToWorld));
        }
        return count;
    }

    // The rest box moved by every bone holds any blend of them.
    internal override Bounds WorldBounds(Bounds meshBounds, ReadOnlySpan<Matrix4x4> matrices)
    {
        var box = meshBounds.Transformed(matrices[0]);
        for (var i = 1; i < matrices.Length; i++)
        {
            var moved = meshBounds.Transformed(matrices[i]);
            box = new Bounds(Vector3.Min(box.Min, moved.Min), Vector3.Max(box.Max, moved.Max));
        }
        return box;
    }

    internal override string? FindProblem(Mesh mesh)
    {
        var problem = MeshCheck.Problem(mesh);
        if (problem is not null)
        {
            return problem;
        }
        var checkedNow = (mesh, mesh.Version, Bones.Length);
        if (_sound == checkedNow || _soundFar == checkedNow)
        {
            return null;
        }
        problem = BoneProblem(mesh);
        if (problem is null && ReferenceEquals(Mesh?.Far, mesh))
        {
            _soundFar = checkedNow;
        }
        else if (problem is null)
        {
            _sound = checkedNow;
        }
        return problem;
    }

    private string? BoneProblem(Mesh mesh)
    {
        if (Bones.Length == 0 || BindPoses.Length < Bones.Length)
        {
            return "it has no bones or fewer bind poses than bones";
        }
        if (Bones.Length > MaxBones)
        {
            return $"it has {Bones.Length} bones, more than {MaxBones}";
        }
        if (mesh.Joints.Length != mesh.Positions.Length || mesh.Weights.Length != mesh.Positions.Length)
        {
            return "the mesh has no joints and weights for every vertex";
        }
        foreach (var joint in mesh.Joints)
        {
            if (joint.X >= Bones.Length || joint.Y >= Bones.Length || joint.Z >= Bones.Length || joint.W >= Bones.Length)
            {
                return "a vertex names a bone it does not have";
            }
        }
        return null;
    }
}
