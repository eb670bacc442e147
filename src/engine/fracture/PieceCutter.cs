using System.Numerics;

namespace Vorn.Engine;

/// <summary>Cuts a mesh into several closed pieces: by given planes, or into a number of pieces of about equal size.</summary>
public static class PieceCutter
{
    /// <summary>The reason given when no plane cuts the mesh.</summary>
    public const string AllMiss = "every cut misses the mesh";

    /// <summary>
    /// The pieces of <paramref name="mesh"/> cut by every plane in turn (a plane that misses a piece leaves it whole);
    /// null with the reason when a cut is refused or every plane misses.
    /// </summary>
    public static List<Mesh>? ByPlanes(Mesh mesh, IReadOnlyList<Plane> planes, int capSubMesh, out string? problem)
    {
        var pieces = new List<Mesh> { mesh };
        problem = null;
        foreach (var plane in planes)
        {
            var next = new List<Mesh>(pieces.Count * 2);
            foreach (var piece in pieces)
            {
                var result = MeshSplitter.Split(piece, plane, capSubMesh);
                if (result.Succeeded)
                {
                    next.Add(result.Front!);
                    next.Add(result.Back!);
                }
                else if (result.Missed)
                {
                    next.Add(piece);
                }
                else
                {
                    problem = result.Problem;
                    return null;
                }
            }
            pieces = next;
        }
        if (pieces.Count == 1)
        {
            problem = AllMiss;
            return null;
        }
        return pieces;
    }

    /// <summary>
    /// About <paramref name="count"/> pieces: the largest piece is halved through its centre of mass, across its
    /// longest side with a turn from <paramref name="random"/>, until there are enough. Null with the reason when the
    /// first cut is refused; fewer pieces when later ones are.
    /// </summary>
    public static List<Mesh>? Into(Mesh mesh, int count, int capSubMesh, GameRandom random, out string? problem)
    {
        problem = null;
        var pieces = new List<(Mesh Mesh, float Volume)> { (mesh, MathF.Abs(MeshSplitter.Volume(mesh))) };
        while (pieces.Count < count)
        {
            var largest = 0;
            for (var i = 1; i < pieces.Count; i++)
            {
                largest = pieces[i].Volume > pieces[largest].Volume ? i : largest;
            }
            var (piece, _) = pieces[largest];
            var halves = Halve(piece, capSubMesh, random, out var refusal);
            if (halves is null)
            {
                if (pieces.Count == 1)
                {
                    problem = refusal;
                    return null;
                }
                break;
            }
            pieces[largest] = halves.Value.Front;
            pieces.Add(halves.Value.Back);
        }
        return [.. pieces.Select(static p => p.Mesh)];
    }

    private static ((Mesh, float) Front, (Mesh, float) Back)? Halve(Mesh piece, int capSubMesh, GameRandom random, out string? problem)
    {
        var size = MeshCheck.BoundsOf(piece).Size;
        var longest = size.X >= size.Y && size.X >= size.Z ? Vector3.UnitX : size.Y >= size.Z ? Vector3.UnitY : Vector3.UnitZ;
        var centre = MeshSplitter.Centroid(piece);
        problem = null;
        // A few tries: a turned plane through a concave piece's centre can miss it.
        for (var attempt = 0; attempt < 4; attempt++)
        {
            var normal = Vector3.Normalize(longest + (random.InsideUnitSphere() * (0.5f + (attempt * 0.15f))));
            var result = MeshSplitter.Split(piece, new Plane(normal, -Vector3.Dot(normal, centre)), capSubMesh);
            if (result.Succeeded)
            {
                return ((result.Front!, MathF.Abs(MeshSplitter.Volume(result.Front!))), (result.Back!, MathF.Abs(MeshSplitter.Volume(result.Back!))));
            }
            problem = result.Problem;
            if (!result.Missed)
            {
                return null;
            }
        }
        return null;
    }
}
