using System.Numerics;
using VornCannon.Desktop;

namespace VornCannon.Desktop.Tests;

public sealed class GameAreaTests
{
    [Theory]
    [InlineData(750, 1624, 0, 750)]    // the design shape: all game
    [InlineData(300, 1000, 0, 300)]    // narrower than 3:4: all game
    [InlineData(750, 1000, 0, 750)]    // exactly 3:4
    [InlineData(1600, 1000, 425, 750)] // wider: a centred 3:4 area
    [InlineData(1001, 1000, 125, 750)]
    public void Fits_at_most_three_to_four(int width, int height, int x, int areaWidth)
    {
        var area = GameArea.Fit(width, height, 1f);

        Assert.Equal((x, 0, areaWidth, height), (area.X, area.Y, area.Width, area.Height));
    }

    [Fact]
    public void A_window_of_no_size_still_has_an_area()
    {
        var area = GameArea.Fit(0, 0, 1f);

        Assert.Equal((1, 1), (area.Width, area.Height));
    }

    [Theory]
    [InlineData(1f, 425f, 0f, 0f, 1000f)]     // top-left of a centred area
    [InlineData(1f, 425f, 1000f, 0f, 0f)]     // bottom-left of a centred area
    [InlineData(1f, 800f, 250f, 375f, 750f)]
    [InlineData(2f, 400f, 125f, 375f, 750f)]  // high DPI: points are two pixels
    [InlineData(1f, 100f, 500f, -325f, 500f)] // on the left bar: outside the area
    public void Converts_window_points_to_area_pixels_with_y_up(float density, float pointX, float pointY, float x, float y)
    {
        var area = GameArea.Fit(1600, 1000, density);

        Assert.Equal(new Vector2(x, y), area.FromWindow(pointX, pointY, 1000));
    }

    [Theory]
    [InlineData(1920, 1050, 436, 945)] // a common desktop: fitted to nine tenths of the height
    [InlineData(3840, 2100, 750, 1624)] // a large display: never above design size
    [InlineData(400, 2000, 360, 779)]   // a narrow display: fitted to the width
    public void The_first_window_fits_the_display_in_the_design_shape(int usableWidth, int usableHeight, int width, int height)
    {
        Assert.Equal((width, height), SdlWindow.FitDesign(usableWidth, usableHeight));
    }
}
