using System.Numerics;
using VornCannon.Bake.Models;
using VornCannon.Bake.Models.Geometry;

namespace VornCannon.Bake.Tests;

public class FloorModelTests
{
    // A triangle whose level side is this short is a sliver a pixel or less wide wherever a floor is seen: the fans
    // around the point of an underside.
    private const float Sliver = 0.1f;

    // Each pixel falls in one sliver or its neighbour: where neighbouring slivers differ in colour, the point shows
    // speckled streaks.
    [Fact]
    public void No_floor_differs_in_colour_between_neighbouring_slivers_of_its_point()
    {
        var faults = new List<string>();
        foreach (var (path, model) in new FloorModels().Models().Where(m => m.Path.StartsWith("floor/", StringComparison.Ordinal)))
        {
            foreach (var node in model.Root.Walk())
            {
                foreach (var (mesh, _) in node.Parts)
                {
                    faults.AddRange(StreakedEdges(mesh).Select(at => $"{path}/{node.Name} at {at}"));
                }
            }
        }
        Assert.True(faults.Count == 0, $"{faults.Count} streaked edges, e.g.\n" + string.Join("\n", faults.Take(5)));
    }

    private static IEnumerable<Vector3> StreakedEdges(MeshData mesh)
    {
        var slivers = new Dictionary<(Vector3, Vector3), List<Vector4>>();
        for (var t = 0; t < mesh.Indices.Count; t += 3)
        {
            var corners = new[] { mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2] }.Select(v => Round(mesh.Positions[v])).ToArray();
            var sides = Enumerable.Range(0, 3).Select(k => (From: corners[k], To: corners[(k + 1) % 3])).ToArray();
            if (!sides.Any(s => MathF.Abs(s.From.Y - s.To.Y) < 1e-3f && Vector3.Distance(s.From, s.To) < Sliver))
            {
                continue;
            }
            foreach (var (from, to) in sides)
            {
                var key = from.X < to.X || (from.X == to.X && (from.Y < to.Y || (from.Y == to.Y && from.Z < to.Z))) ? (from, to) : (to, from);
                (slivers.TryGetValue(key, out var colours) ? colours : slivers[key] = []).Add(mesh.Colors[mesh.Indices[t]]);
            }
        }
        return slivers.Where(e => e.Value.Count == 2 && Vector4.Distance(e.Value[0], e.Value[1]) > 0.1f).Select(e => e.Key.Item1);
    }

    private static Vector3 Round(Vector3 v) => new(MathF.Round(v.X, 4), MathF.Round(v.Y, 4), MathF.Round(v.Z, 4));
}
