using System.Numerics;
using System.Runtime.CompilerServices;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Vorn.Engine;

/// <summary>
/// A piece of a mesh re-centred on its centre of mass, with that centre in the source mesh's space, and the few
/// points of its outline that its collider's hull is made of.
/// </summary>
public readonly record struct MeshPiece(Mesh Mesh, Mesh Hull, Vector3 Centre, float Volume);

/// <summary>Makes and places fragment nodes: a mesh renderer, a convex mesh collider and a body each.</summary>
internal static class FragmentKit
{
    private const int HullPoints = 48;
    private static readonly Vector3[] s_hullDirections = [.. CubeDirections()];

    /// <summary>
    /// Moves a fresh piece's points so that its centre of mass is its origin. Pieces made ahead get a sampled hull;
    /// at a hit (<paramref name="atHit"/>) a quicker one of the outermost points.
    /// </summary>
    public static MeshPiece Centred(Mesh piece, bool atHit)
    {
        var centre = MeshSplitter.Centroid(piece);
        var positions = piece.Positions;
        for (var i = 0; i < positions.Length; i++)
        {
            positions[i] -= centre;
        }
        piece.MarkChanged();
        return new MeshPiece(piece, atHit ? OutermostPoints(piece) : SampledHull(piece), centre, MathF.Abs(MeshSplitter.Volume(piece)));
    }

    /// <summary>
    /// A sample of the piece's hull: a hull of a few dozen points builds in a fraction of the time of one of hundreds,
    /// and debris needs no finer shape. Thirty prepared pane pieces take their first step a fifth quicker with it than
    /// with the outermost points alone.
    /// </summary>
    private static Mesh SampledHull(Mesh piece)
    {
        if (piece.Positions.Length <= HullPoints)
        {
            return piece;
        }
        var points = piece.Positions.Select(static p => new JVector(p.X, p.Y, p.Z)).ToArray();
        var hull = new Mesh { Name = piece.Name + " hull", Positions = [.. ShapeHelper.SampleHull(points, 1).Select(static v => new Vector3(v.X, v.Y, v.Z))] };
        hull.MarkChanged();
        return hull;
    }

    // A split runs too rarely for its loops to warm up to optimized code on their own, and a hit must not stall the frame.
    /// <summary>The piece's outermost points in 26 directions (to the faces, edges and corners of a cube).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Mesh OutermostPoints(Mesh piece)
    {
        var positions = piece.Positions;
        if (positions.Length <= HullPoints)
        {
            return piece;
        }
        Span<int> chosen = stackalloc int[26];
        var count = 0;
        foreach (var direction in s_hullDirections)
        {
            var best = 0;
            var reach = float.NegativeInfinity;
            for (var i = 0; i < positions.Length; i++)
            {
                var d = Vector3.Dot(positions[i], direction);
                if (d > reach)
                {
                    (best, reach) = (i, d);
                }
            }
            if (!chosen[..count].Contains(best))
            {
                chosen[count++] = best;
            }
        }
        var points = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            points[i] = positions[chosen[i]];
        }
        var hull = new Mesh { Name = piece.Name + " hull", Positions = points };
        hull.MarkChanged();
        return hull;
    }

    private static IEnumerable<Vector3> CubeDirections()
    {
        for (var x = -1; x <= 1; x++)
        {
            for (var y = -1; y <= 1; y++)
            {
                for (var z = -1; z <= 1; z++)
                {
                    if (x != 0 || y != 0 || z != 0)
                    {
                        yield return Vector3.Normalize(new Vector3(x, y, z));
                    }
                }
            }
        }
    }

    /// <summary>An inactive fragment node with its renderer, collider and body.</summary>
    public static Node Create(Engine engine, string name, int layer)
    {
        var node = new Node(name, engine) { Layer = layer };
        node.SetActive(false);
        node.AddComponent<MeshRenderer>();
        node.AddComponent<MeshCollider>();
        node.AddComponent<Body>();
        return node;
    }

    /// <summary>Gives a fragment its piece, materials and mass and puts it where the piece lies in <paramref name="source"/>.</summary>
    public static void Fit(Node fragment, MeshPiece piece, Node source, Material[] materials, float mass)
    {
        var renderer = fragment.GetComponent<MeshRenderer>()!;
        renderer.Mesh = piece.Mesh;
        renderer.Materials = materials;
        var collider = fragment.GetComponent<MeshCollider>()!;
        collider.mesh = piece.Hull;
        collider.MarkChanged();
        var body = fragment.GetComponent<Body>()!;
        body.mass = Math.Max(mass, 1e-3f);
        fragment.LocalScale = source.LossyScale;
        fragment.SetPositionAndRotation(source.TransformPoint(piece.Centre), source.Rotation);
    }

    /// <summary>Starts a fragment flying from <paramref name="centre"/> at <paramref name="speed"/>, on top of <paramref name="carried"/>.</summary>
    public static void Launch(Node fragment, Vector3 centre, float speed, Vector3 carried)
    {
        var away = fragment.Position - centre;
        var direction = away.LengthSquared() > 1e-8f ? Vector3.Normalize(away) : Vector3.UnitY;
        fragment.GetComponent<Body>()!.Velocity = carried + (direction * speed);
    }

    /// <summary>Builds a piece's hull for a node of <paramref name="scale"/> ahead of its first use (0.7 ms each).</summary>
    public static void PrepareHull(Mesh piece, Vector3 scale, Node owner)
    {
        try
        {
            MeshHulls.Get(piece, scale);
        }
        catch (Exception exception) when (exception is InvalidOperationException or ArgumentException)
        {
            Log.Error($"Fragments of '{owner.Path}' have a piece without a hull: {exception.Message}");
        }
    }

    /// <summary>The source's materials for its sub-meshes, then the cap's at <paramref name="capSubMesh"/>.</summary>
    public static Material[] MaterialsFor(Renderer source, int capSubMesh, Material? cap)
    {
        if ((cap ?? source.MaterialFor(0)) is not { } fallback)
        {
            return [];
        }
        var materials = new Material[capSubMesh + 1];
        for (var i = 0; i < capSubMesh; i++)
        {
            materials[i] = source.MaterialFor(i) ?? fallback;
        }
        materials[capSubMesh] = fallback;
        return materials;
    }
}
