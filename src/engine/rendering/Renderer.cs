using System.Numerics;

namespace Vorn.Engine;

/// <summary>
/// Draws a mesh with one material per sub-mesh (the last material serves sub-meshes beyond the list). A mesh that
/// cannot be drawn, or a pose that is not a number, is refused with an error naming the node, and the node is not
/// drawn until it is mended.
/// </summary>
public abstract class Renderer : Component
{
    [NonSerialized]
    private int _refusedVersion = -1;
    [NonSerialized]
    private Mesh? _refusedMesh;
    [NonSerialized]
    private bool _poseRefused;

    /// <summary>True when the mesh was made for this renderer alone (a split's piece): it goes from the GPU with it.</summary>
    [NonSerialized]
    internal bool ownsMesh;

    /// <summary>The mesh drawn; shared, not copied.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The materials, one per sub-mesh.</summary>
    public Material[] Materials { get; set; } = [];

    /// <summary>The first material; setting it replaces the first slot (and makes one when there is none).</summary>
    public Material? Material
    {
        get => Materials.Length > 0 ? Materials[0] : null;
        set
        {
            if (value is null)
            {
                Materials = [];
            }
            else if (Materials.Length == 0)
            {
                Materials = [value];
            }
            else
            {
                Materials[0] = value;
            }
        }
    }

    /// <summary>True to cast shadows (and the materials allow it).</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>The material of a sub-mesh, or null when there is none.</summary>
    public Material? MaterialFor(int subMesh) => Materials.Length == 0 ? null : Materials[Math.Min(subMesh, Materials.Length - 1)];

    /// <summary>True when the mesh is sound; logs the fault once per mesh version otherwise.</summary>
    internal bool CheckMesh(Mesh mesh)
    {
        var problem = FindProblem(mesh);
        if (problem is null)
        {
            return true;
        }
        if (_refusedMesh != mesh || _refusedVersion != mesh.Version)
        {
            _refusedMesh = mesh;
            _refusedVersion = mesh.Version;
            Log.Error($"{GetType().Name} on '{Node.Path}' refused mesh '{mesh.Name}': {problem}.");
        }
        return false;
    }

    /// <summary>True when every value is a number; logs once each time the pose goes bad.</summary>
    internal bool CheckPose(ReadOnlySpan<Matrix4x4> matrices)
    {
        foreach (var m in matrices)
        {
            if (!IsFinite(m))
            {
                if (!_poseRefused)
                {
                    _poseRefused = true;
                    Log.Error($"{GetType().Name} on '{Node.Path}' refused a pose that is not a number; it is not drawn.");
                }
                return false;
            }
        }
        _poseRefused = false;
        return true;
    }

    /// <summary>Null when the mesh can be drawn by this renderer, else what is wrong.</summary>
    internal virtual string? FindProblem(Mesh mesh) => MeshCheck.Problem(mesh);

    /// <summary>Writes the world matrices drawing needs (one for a mesh, one per bone when skinned) and returns how many.</summary>
    internal abstract int WriteMatrices(List<Matrix4x4> target);

    /// <summary>The world box of what the matrices just written draw.</summary>
    internal abstract Bounds WorldBounds(Bounds meshBounds, ReadOnlySpan<Matrix4x4> matrices);

    /// <summary>True when drawing goes through bone matrices.</summary>
    internal abstract bool IsSkinned { get; }

    /// <inheritdoc />
    protected internal override void OnEnable() => Engine.Rendering.Add(this);

    /// <inheritdoc />
    protected internal override void OnDisable() => Engine.Rendering.Remove(this);

    /// <inheritdoc />
    protected internal override void OnDestroy()
    {
        if (ownsMesh)
        {
            Mesh?.Unload();
        }
    }

    private static bool IsFinite(in Matrix4x4 m) =>
        float.IsFinite(m.M11 + m.M12 + m.M13 + m.M14) && float.IsFinite(m.M21 + m.M22 + m.M23 + m.M24) &&
        float.IsFinite(m.M31 + m.M32 + m.M33 + m.M34) && float.IsFinite(m.M41 + m.M42 + m.M43 + m.M44);
}
