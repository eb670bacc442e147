/*
 * Renders SVG shapes through Png and checks single pixels, the border file written beside a sliced
 * picture, and the number format of the SVG text. Files go to a temporary folder made for each
 * test instance and deleted in Dispose.
 */
using System.Globalization;
using SkiaSharp;
using VornCannon.Bake.Pictures;
using SvgText = VornCannon.Bake.Pictures.Svg;

namespace VornCannon.Bake.Tests;

public sealed class PngTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("bake-png").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Sliced_picture_gets_its_border_sidecar_in_left_bottom_right_top_order()
    {
        var path = Path.Combine(_dir, "ui", "panel.png");
        // The four border values differ so that a swapped side shows in the JSON. The "ui" folder
        // does not exist yet; WriteSliced has to create it.
        Png.WriteSliced(path, 40, 30, new Border(1, 2, 3, 4), SvgText.Rect(0, 0, 40, 30, 4, "#FF0000"));

        Assert.Equal("{\"border\":[1,2,3,4]}", File.ReadAllText(Path.Combine(_dir, "ui", "panel.json")));
        using var bitmap = SKBitmap.Decode(path);
        Assert.Equal((40, 30), (bitmap.Width, bitmap.Height));
        Assert.Equal(SKColors.Red, bitmap.GetPixel(20, 15));
        // The corner radius of 4 leaves the outermost pixel outside the shape, so it stays
        // transparent.
        Assert.Equal(0, bitmap.GetPixel(0, 0).Alpha);
    }

    // Numbers in SVG must keep a period whatever the machine's culture, or shapes silently vanish.
    [Fact]
    public void Svg_numbers_ignore_the_current_culture()
    {
        var before = CultureInfo.CurrentCulture;
        // German writes 10.5 as "10,5", which SVG would read as two numbers.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            using var bitmap = Png.Render(20, 20, SvgText.Circle(10.5, 10.5, 6.5, "#0000FF"));
            Assert.Equal(SKColors.Blue, bitmap.GetPixel(10, 10));
            // The star starts at its top point: 10 - 9.5 = 0.5.
            Assert.Matches(@"^M10,0\.5 ", SvgText.Star(10, 10, 9.5, 4.25));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }
}
