/*
 * Checks how pictures and their JSON descriptions load as textures, sprites and sheets, and which
 * vertices an image makes from a sprite in its sliced and filled types. The loading tests write
 * files into the scene's asset folder with WritePng and WriteAsset and then load them by path
 * without the extension. The drawing tests run a frame and read the vertices and indices from the
 * scene's draw list.
 */
using System.Numerics;
using SkiaSharp;

namespace Vorn.Engine.Tests.Ui;

public sealed class SpriteTests
{
    /// <summary>
    /// Fills the picture with one colour except for a red pixel at the top left, which shows
    /// whether it was loaded the right way up. Missing folders are created first, so a path may be
    /// nested.
    /// </summary>
    private static void WritePng(UiScene ui, string path, int width, int height, SKColor color)
    {
        using var bitmap = new SKBitmap(width, height);
        bitmap.Erase(color);
        bitmap.SetPixel(0, 0, SKColors.Red);
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        var file = Path.Combine(ui.Test.Assets, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, data.ToArray());
    }

    [Fact]
    public void Pictures_load_as_textures_and_sprites_with_their_border()
    {
        using var ui = new UiScene();
        WritePng(ui, "image/panel.png", 40, 20, SKColors.Blue);
        ui.Test.WriteAsset("image/panel.json", """{"border":[4,5,6,7]}""");

        var texture = ui.Engine.Resources.Load<Texture>("image/panel")!;
        var sprite = ui.Engine.Resources.Load<Sprite>("image/panel")!;

        Assert.Equal((40, 20), (texture.Width, texture.Height));
        // Red at (0, 0) shows that texture rows count from the top, and blue at (39, 19) is the
        // opposite corner.
        Assert.Equal(new Color(1, 0, 0), texture.GetPixel(0, 0));
        Assert.Equal(new Color(0, 0, 1), texture.GetPixel(39, 19));
        Assert.Equal(new Vector4(4, 5, 6, 7), sprite.Border);
        Assert.Equal(new Vector2(40, 20), sprite.Size);
    }

    /// <summary>
    /// The JSON beside the picture names its sprites, and the name is added to the sheet's path as
    /// a last segment. An unknown name gives null.
    /// </summary>
    [Fact]
    public void Sprites_of_a_sheet_load_by_sheet_path_and_name_with_y_from_the_top()
    {
        using var ui = new UiScene();
        WritePng(ui, "image/ui/atlas.png", 64, 32, SKColors.White);
        ui.Test.WriteAsset("image/ui/atlas.json", """{"sprites":{"star":{"rect":[0,0,16,8],"border":[1,1,1,1]},"moon":{"rect":[16,8,32,24]}}}""");

        var star = SpriteLoader.Load(ui.Engine.Resources, "image/ui/atlas/star")!;
        var moon = SpriteLoader.Load(ui.Engine.Resources, "image/ui/atlas/moon")!;

        Assert.Same(star.Texture, moon.Texture);
        Assert.Equal(new Vector2(0, 0), star.UvMin);
        Assert.Equal(1f, star.AlphaAt(new Vector2(0, 0.99f)));
        // The moon's rectangle starts at (16, 8) and is 32 by 24 on a sheet of 64 by 32. That
        // gives 16/64 and 8/32 for the minimum, and 48/64 and 32/32 for the maximum.
        Assert.Equal(new Vector2(0.25f, 0.25f), moon.UvMin);
        Assert.Equal(new Vector2(0.75f, 1f), moon.UvMax);
        Assert.Null(SpriteLoader.Load(ui.Engine.Resources, "image/ui/atlas/sun"));
    }

    [Fact]
    public void A_broken_picture_or_sheet_is_missing_with_an_error_not_a_crash()
    {
        using var ui = new UiScene();
        ui.Test.WriteAsset("image/bad.png", "not a picture");
        WritePng(ui, "image/sheet.png", 8, 8, SKColors.White);
        // The picture itself is valid, but the rectangle ends at 4 + 8 = 12 on a sheet 8 wide, and
        // that makes the whole sheet fail to load.
        ui.Test.WriteAsset("image/sheet.json", """{"sprites":{"x":{"rect":[4,4,8,8]}}}""");

        Assert.Null(ui.Engine.Resources.Load<Sprite>("image/bad"));
        Assert.Null(ui.Engine.Resources.Load<SpriteSheet>("image/sheet"));
        Assert.Null(TextureCodec.Decode([]));
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_its_middle()
    {
        using var ui = new UiScene(400, 800);
        var texture = new Texture(30, 30);
        var image = ui.Box("panel", size: new Vector2(200, 100));
        image.Sprite = new Sprite(texture, border: new Vector4(10, 10, 10, 10));
        image.Type = ImageType.Sliced;
        ui.Frame();

        var xs = ui.DrawList.Vertices.Select(v => v.Position.X).Distinct().Order().ToArray();
        var us = ui.DrawList.Vertices.Select(v => MathF.Round(v.Uv.X, 4)).Distinct().Order().ToArray();
        // The image spans x 100 to 300. Its borders stay 10 wide, so the inner edges are at 110
        // and 290, and in the texture they are at 10/30 and 20/30.
        Assert.Equal([100f, 110f, 290f, 300f], xs);
        Assert.Equal([0f, 0.3333f, 0.6667f, 1f], us);
        // Nine patches of two triangles each.
        Assert.Equal(9 * 6, ui.DrawList.Indices.Count);
    }

    /// <summary>
    /// A quarter of the 200 wide image is 50. Origin 0 fills from the left edge at 100, and origin
    /// 1 from the right edge at 300.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 100f, 150f)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 250f, 300f)]
    public void A_filled_image_shows_its_amount_from_its_origin(FillMethod method, int origin, float amount, float left, float right)
    {
        using var ui = new UiScene(400, 800);
        var image = ui.Box("bar", size: new Vector2(200, 20));
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        ui.Frame();

        Assert.Equal(left, ui.DrawList.Vertices.Min(v => v.Position.X), 3);
        Assert.Equal(right, ui.DrawList.Vertices.Max(v => v.Position.X), 3);
    }

    [Fact]
    public void A_radial_fill_covers_its_share_of_the_turn()
    {
        using var ui = new UiScene(400, 800);
        var image = ui.Box("clock", size: new Vector2(100, 100));
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Radial360;
        image.FillAmount = 0.5f;
        ui.Frame();

        // From the bottom, clockwise, half a turn covers the left half exactly, corners included.
        Assert.Equal(150f, ui.DrawList.Vertices.Min(v => v.Position.X), 2);
        Assert.Equal(200f, ui.DrawList.Vertices.Max(v => v.Position.X), 2);
        Assert.Contains(ui.DrawList.Vertices, v => Vector3.Distance(v.Position, new Vector3(150, 450, 0)) < 0.01f);
        Assert.Contains(ui.DrawList.Vertices, v => Vector3.Distance(v.Position, new Vector3(150, 350, 0)) < 0.01f);
        var area = 0f;
        var vertices = ui.DrawList.Vertices;
        var indices = ui.DrawList.Indices;
        for (var i = 0; i < indices.Count; i += 3)
        {
            var a = vertices[indices[i]].Position;
            var b = vertices[indices[i + 1]].Position;
            var c = vertices[indices[i + 2]].Position;
            // Half the cross product of two sides is the triangle's area. The absolute value makes
            // the winding irrelevant.
            area += MathF.Abs(((b.X - a.X) * (c.Y - a.Y)) - ((c.X - a.X) * (b.Y - a.Y))) / 2f;
        }
        // Half of the 100 by 100 image. Together with the limits checked above, this rules out
        // both gaps and overlapping triangles.
        Assert.Equal(5000f, area, 0);
    }
}
