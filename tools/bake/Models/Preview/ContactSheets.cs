/*
 * Draws the .glb files below the model folder as labelled tiles: one PNG sheet per file, plus
 * overview.png with the first tile of each. Bake poses a file through ModelPose, has Rasteriser
 * draw the tiles and passes them to Save, which lays them out in a grid. The models are read from
 * disk, so they must have been written before this step runs.
 */
using SkiaSharp;

namespace VornCannon.Bake.Models.Preview;

/// <summary>
/// Renders every model below assets/model/ onto contact sheets in artifacts/ for a look by eye: the rest pose,
/// or else each member of a collection file (a root named in the plural, with children), and two moments of each clip.
/// </summary>
public sealed class ContactSheets : IBakeStep
{
    private const int Tile = 220;
    private const int Columns = 6;

    public string Name => "sheets";

    public void Bake(string assets)
    {
        var output = Path.GetFullPath(Path.Combine(assets, "..", "artifacts"));
        Directory.CreateDirectory(output);
        var overview = new List<(string Label, SKImage Image)>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(assets, "model"), "*.glb", SearchOption.AllDirectories).Order())
        {
            var pose = ModelPose.Load(file);
            var tiles = new List<(string Label, SKImage Image)>();
            var root = pose.Model.DefaultScene.VisualChildren.First();
            // A root such as "bullets" with children is treated as a collection and gets a tile
            // per child; a childless root is drawn whole even if its name ends in "s".
            if (!root.Name.EndsWith('s') || !root.VisualChildren.Any())
            {
                tiles.Add(("rest", Rasteriser.Render(pose.Triangles(), Tile, View.Standard)));
                tiles.Add(("back", Rasteriser.Render(pose.Triangles(), Tile, new View(Yaw: 200, Pitch: 25))));
                tiles.Add(("low", Rasteriser.Render(pose.Triangles(), Tile, new View(Yaw: 30, Pitch: -8))));
            }
            else
            {
                foreach (var child in root.VisualChildren)
                {
                    tiles.Add((child.Name, Rasteriser.Render(pose.Triangles(child.Name), Tile, View.Standard)));
                }
            }
            foreach (var clip in pose.Model.LogicalAnimations)
            {
                foreach (var at in new[] { 0.25f, 0.6f })
                {
                    // A clip of 2 s is shown at 0.50 s and 1.20 s.
                    var time = clip.Duration * at;
                    tiles.Add(($"{clip.Name} {time:0.00}s", Rasteriser.Render(pose.Triangles(clip: clip.Name, time: time), Tile, View.Standard)));
                }
            }
            // Folders are folded into the file name, so cannon/cannon.glb becomes
            // cannon_cannon.png and equal names in different folders stay apart.
            var name = Path.GetRelativePath(Path.Combine(assets, "model"), file).Replace('/', '_').Replace(".glb", ".png");
            Save(tiles, Path.Combine(output, name));
            // The first image is still needed for the overview sheet, so only the others are
            // disposed here; it is released after the last Save.
            overview.Add((Path.GetFileNameWithoutExtension(file), tiles[0].Image));
            foreach (var (_, image) in tiles.Skip(1))
            {
                image.Dispose();
            }
        }
        Save(overview, Path.Combine(output, "overview.png"));
        foreach (var (_, image) in overview)
        {
            image.Dispose();
        }
    }

    internal static void Save(List<(string Label, SKImage Image)> tiles, string path)
    {
        // Fewer than six tiles make a narrower sheet. The list must hold at least one tile, since
        // the next line divides by the column count; 8 tiles give 6 columns and (8 + 5) / 6 = 2
        // rows.
        var columns = Math.Min(Columns, tiles.Count);
        var rows = (tiles.Count + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(columns * Tile, rows * (Tile + 20)));
        var canvas = surface.Canvas;
        using var sky = new SKPaint();
        sky.Shader = SKShader.CreateLinearGradient(new SKPoint(0, 0), new SKPoint(0, rows * (Tile + 20)), [SKColor.Parse("#3FA9F5"), SKColor.Parse("#D6F3FF")], SKShaderTileMode.Clamp);
        canvas.DrawRect(new SKRect(0, 0, columns * Tile, rows * (Tile + 20)), sky);
        using var font = new SKFont(SKTypeface.Default, 14);
        using var ink = new SKPaint { Color = SKColor.Parse("#22304A"), IsAntialias = true };
        for (var i = 0; i < tiles.Count; i++)
        {
            // Each cell is 20 px taller than its picture to leave room for the label: tile 7 of a
            // six-column sheet lands at x = 220, y = 240.
            var x = i % columns * Tile;
            var y = i / columns * (Tile + 20);
            canvas.DrawImage(tiles[i].Image, x, y, new SKSamplingOptions(SKFilterMode.Linear));
            canvas.DrawText(tiles[i].Label, x + 6, y + Tile + 14, SKTextAlign.Left, font, ink);
        }
        using var image = surface.Snapshot();
        using var data = image.Encode(SKEncodedImageFormat.Png, 90);
        File.WriteAllBytes(path, data.ToArray());
    }
}
