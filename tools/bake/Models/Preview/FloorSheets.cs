/*
 * Assembles each floor prefab from its JSON into one list of world triangles and renders the lists
 * as tiles of floors.png. Compose and ComposeBody call each other down the node tree: the first
 * works out a node's placement and pulls in a referenced prefab, the second adds the node's model
 * and goes on to its children. Models are loaded once and kept in model space for later floors,
 * while the figure counter starts afresh with each floor.
 */
using System.Numerics;
using System.Text.Json;

namespace VornCannon.Bake.Models.Preview;

/// <summary>
/// Renders every floor template as the cannon sees it onto one contact sheet in artifacts/, for a look by eye:
/// the floor's models with its items placed as the template places them (figures in the first skins).
/// </summary>
public sealed class FloorSheets : IBakeStep
{
    private const int Tile = 300;

    /// <summary>
    /// Keyed by path without extension. The lists are shared between placements, so they must stay
    /// unmoved; Moved makes changed copies instead.
    /// </summary>
    private readonly Dictionary<string, List<Triangle>> _models = [];
    private string _assets = string.Empty;
    private int _figures;

    public string Name => "floorsheets";

    public void Bake(string assets)
    {
        _assets = assets;
        var output = Path.GetFullPath(Path.Combine(assets, "..", "artifacts"));
        Directory.CreateDirectory(output);
        // Sorting by the number puts floor 2 before floor 10, which a text sort would not. A file
        // whose suffix is not an integer makes the parse throw.
        var files = Directory.GetFiles(Path.Combine(assets, "prefab", "floor"), "prefab_floor*.json")
            .OrderBy(f => int.Parse(Path.GetFileNameWithoutExtension(f)["prefab_floor".Length..], System.Globalization.CultureInfo.InvariantCulture));
        var tiles = new List<(string Label, SkiaSharp.SKImage Image)>();
        foreach (var file in files)
        {
            var triangles = new List<Triangle>();
            // Restarting the count makes a floor's figures independent of the floors drawn before
            // it.
            _figures = 0;
            using var json = JsonDocument.Parse(File.ReadAllText(file));
            Compose(json.RootElement, Matrix4x4.Identity, triangles);
            tiles.Add((Path.GetFileNameWithoutExtension(file), Rasteriser.Render(triangles, Tile, new View(Yaw: 180, Pitch: 22))));
        }
        ContactSheets.Save(tiles, Path.Combine(output, "floors.png"));
        foreach (var (_, image) in tiles)
        {
            image.Dispose();
        }
    }

    private void Compose(JsonElement node, Matrix4x4 parent, List<Triangle> into)
    {
        var name = node.TryGetProperty("name", out var n) ? n.GetString() : null;
        // Returning here drops the node together with its children and any prefab it uses.
        if (name is "pad" or "cannon_position")
        {
            return;
        }
        // Vectors are rows here, so the left matrix applies first: the node's own placement, then
        // its parent's.
        var world = Local(node) * parent;
        if (node.TryGetProperty("use", out var use))
        {
            // Only the body of the used prefab is taken: its root's own at, turn and scale are not
            // read, and the using node's placement stands in their place. The node's own model and
            // children are added afterwards.
            using var used = JsonDocument.Parse(File.ReadAllText(Path.Combine(_assets, use.GetString()! + ".json")));
            ComposeBody(used.RootElement, world, into);
        }
        ComposeBody(node, world, into);
    }

    // The node's own model (a figure wears the next skin) and its children.
    private void ComposeBody(JsonElement node, Matrix4x4 world, List<Triangle> into)
    {
        var model = node.TryGetProperty("model", out var m) ? m.GetString() : null;
        if (model is null && node.TryGetProperty("name", out var n) && n.GetString() == "figure")
        {
            // The remainder keeps the number within 01 to 08, so the ninth figure wears role_01
            // again. Only figures without a model of their own advance the counter.
            model = $"model/figure/role_{(_figures++ % 8) + 1:00}";
        }
        if (model is not null)
        {
            into.AddRange(Model(model).Select(t => Moved(t, world)));
        }
        if (node.TryGetProperty("children", out var children))
        {
            foreach (var child in children.EnumerateArray())
            {
                Compose(child, world, into);
            }
        }
    }

    private List<Triangle> Model(string path)
    {
        if (!_models.TryGetValue(path, out var triangles))
        {
            // A platform carries a look for each sky: the sheet shows the noon one.
            triangles = ModelPose.Load(Path.Combine(_assets, path + ".glb")).Triangles(path.StartsWith("model/floor/", StringComparison.Ordinal) ? FloorModels.Skies[0] : null);
            _models[path] = triangles;
        }
        return triangles;
    }

    // Scale, then the turn in z, x, y order, then the place, as the engine builds a node.
    private static Matrix4x4 Local(JsonElement node)
    {
        var at = node.TryGetProperty("at", out var a) ? Vector(a) : Vector3.Zero;
        var turn = node.TryGetProperty("turn", out var t) ? Vector(t) * (MathF.PI / 180f) : Vector3.Zero;
        var scale = node.TryGetProperty("scale", out var s) ? (s.ValueKind == JsonValueKind.Number ? new Vector3(s.GetSingle()) : Vector(s)) : Vector3.One;
        // CreateFromYawPitchRoll turns about z first, then x, then y. Absent properties leave the
        // identity, and a single number for scale applies to all three axes.
        return Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromYawPitchRoll(turn.Y, turn.X, turn.Z) * Matrix4x4.CreateTranslation(at);
    }

    private static Vector3 Vector(JsonElement e) => new(e[0].GetSingle(), e[1].GetSingle(), e[2].GetSingle());

    /// <summary>
    /// Normals take the matrix without its translation, and are brought back to unit length because
    /// a scale changes it.
    /// </summary>
    private static Triangle Moved(Triangle t, Matrix4x4 m) => t with
    {
        P0 = Vector3.Transform(t.P0, m),
        P1 = Vector3.Transform(t.P1, m),
        P2 = Vector3.Transform(t.P2, m),
        N0 = Vector3.Normalize(Vector3.TransformNormal(t.N0, m)),
        N1 = Vector3.Normalize(Vector3.TransformNormal(t.N1, m)),
        N2 = Vector3.Normalize(Vector3.TransformNormal(t.N2, m)),
    };
}
