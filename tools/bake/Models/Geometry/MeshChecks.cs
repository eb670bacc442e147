namespace VornCannon.Bake.Models.Geometry;

/// <summary>Checks made on meshes before they are written.</summary>
public static class MeshChecks
{
    /// <summary>
    /// True when the surface is closed: with coincident vertices merged, every edge borders exactly
    /// two triangles that run along it in opposite directions.
    /// </summary>
    public static bool IsClosed(MeshData mesh)
    {
        var ids = new Dictionary<System.Numerics.Vector3, int>();
        var welded = mesh.Positions.Select(p =>
        {
            var key = MeshData.Round(p);
            if (!ids.TryGetValue(key, out var id))
            {
                id = ids.Count;
                ids[key] = id;
            }
            return id;
        }).ToArray();
        var edges = new Dictionary<(int, int), int>();
        for (var i = 0; i < mesh.Indices.Count; i += 3)
        {
            var t = new[] { welded[mesh.Indices[i]], welded[mesh.Indices[i + 1]], welded[mesh.Indices[i + 2]] };
            if (t[0] == t[1] || t[1] == t[2] || t[0] == t[2])
            {
                continue;
            }
            for (var k = 0; k < 3; k++)
            {
                var edge = (t[k], t[(k + 1) % 3]);
                edges[edge] = edges.GetValueOrDefault(edge) + 1;
            }
        }
        return edges.All(e => e.Value == 1 && edges.GetValueOrDefault((e.Key.Item2, e.Key.Item1)) == 1);
    }
}
