using System.Runtime.CompilerServices;

namespace Vorn.Engine;

/// <summary>
/// The pieces a mesh breaks into, kept per mesh version and piece count, so that every breakable sharing a mesh
/// shares its pieces and a break prepared ahead costs no cutting.
/// </summary>
internal static class PieceSets
{
    private static readonly ConditionalWeakTable<Mesh, Entry> s_entries = [];

    private sealed class Entry
    {
        public int Version = -1;
        public readonly Dictionary<(int Count, int Cap), (MeshPiece[]? Pieces, string? Problem)> Sets = [];
    }

    /// <summary>The pieces of <paramref name="mesh"/>, cut now when not kept; null with the reason when it cannot be cut.</summary>
    public static MeshPiece[]? Get(Mesh mesh, int count, int capSubMesh, out string? problem)
    {
        var entry = s_entries.GetOrCreateValue(mesh);
        if (entry.Version != mesh.Version)
        {
            entry.Version = mesh.Version;
            foreach (var (pieces, _) in entry.Sets.Values)
            {
                foreach (var piece in pieces ?? [])
                {
                    piece.Mesh.Unload();
                }
            }
            entry.Sets.Clear();
        }
        if (!entry.Sets.TryGetValue((count, capSubMesh), out var set))
        {
            // Seeded by the count alone: a mesh always breaks the same way, whatever broke before it.
            var pieces = PieceCutter.Into(mesh, count, capSubMesh, new GameRandom(count), out var refusal);
            set = (pieces?.Select(static p => FragmentKit.Centred(p, atHit: false)).ToArray(), refusal);
            entry.Sets[(count, capSubMesh)] = set;
        }
        problem = set.Problem;
        return set.Pieces;
    }
}
