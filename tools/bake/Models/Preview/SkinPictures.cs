/*
 * Renders the cannon once per skin and each bullet model once, and writes them as PNGs into the
 * assets' skin folder. The cannon is loaded a single time and recoloured by swapping material
 * names while posing. Montage reads the written folder back at the end, so it must follow the
 * saves, and it also shows any other PNGs lying there.
 */
using SkiaSharp;

namespace VornCannon.Bake.Models.Preview;

/// <summary>
/// The shop's pictures, rendered from the real models: "pNN" is the cannon in material NN,
/// "qNN" the bullet model NN; 192 px on a clear background with a dark hull.
/// </summary>
public sealed class SkinPictures : IBakeStep
{
    public const int Size = 192;
    private static readonly SKColor Hull = SKColor.Parse("#22304A");

    public string Name => "skinpics";

    public void Bake(string assets)
    {
        var folder = Path.Combine(assets, "image", "skin");
        Directory.CreateDirectory(folder);
        var cannon = ModelPose.Load(Path.Combine(assets, "model", "cannon", "cannon.glb"));
        foreach (var skin in CannonSkins.All)
        {
            var material = CannonSkins.MaterialName(skin.Number);
            // Only materials named "cannon_" with a digit at the end take the skin; the cannon's
            // other materials stay as modelled.
            var triangles = cannon.Triangles(swap: name => name.StartsWith("cannon_", StringComparison.Ordinal) && char.IsDigit(name[^1]) ? material : name);
            Save(Rasteriser.Render(triangles, Size, new View(Yaw: 62, Pitch: 16, Margin: 1.02f), Hull), Path.Combine(folder, $"p{skin.Number:00}.png"));
        }
        var bullets = ModelPose.Load(Path.Combine(assets, "model", "bullet", "bullets.glb"));
        // The children of the collection's root are the single bullets, and their node names
        // become the file names.
        foreach (var node in bullets.Model.DefaultScene.VisualChildren.First().VisualChildren)
        {
            Save(Rasteriser.Render(bullets.Triangles(node.Name), Size, new View(Yaw: 20, Pitch: 18, Margin: 1.12f), Hull), Path.Combine(folder, node.Name + ".png"));
        }
        Montage(folder, Path.GetFullPath(Path.Combine(assets, "..", "artifacts", "skin_pictures.png")));
    }

    private static void Save(SKImage image, string path)
    {
        // Save takes ownership of the image and disposes it, so callers can pass a fresh render or
        // snapshot directly.
        using (image)
        using (var data = image.Encode(SKEncodedImageFormat.Png, 100))
        {
            File.WriteAllBytes(path, data.ToArray());
        }
    }

    // All pictures side by side on a panel colour, for a look by eye.
    private static void Montage(string folder, string output)
    {
        var files = Directory.GetFiles(folder, "*.png").Order().ToArray();
        const int columns = 10;
        // Rounds up, so 23 pictures take (23 + 9) / 10 = 3 rows.
        var rows = (files.Length + columns - 1) / columns;
        using var surface = SKSurface.Create(new SKImageInfo(columns * Size, rows * Size));
        surface.Canvas.Clear(SKColor.Parse("#FFF8EC"));
        for (var i = 0; i < files.Length; i++)
        {
            using var image = SKImage.FromEncodedData(files[i]);
            surface.Canvas.DrawImage(image, i % columns * Size, i / columns * Size, new SKSamplingOptions(SKFilterMode.Linear));
        }
        Directory.CreateDirectory(Path.GetDirectoryName(output)!);
        Save(surface.Snapshot(), output);
    }
}
