using System.Numerics;

namespace VornCannon.Desktop;

/// <summary>
/// Where the game draws inside the window, in drawable pixels with the origin at the bottom-left (as GL viewports
/// are). A window up to 3:4 wide is all game; a wider one keeps a centred 3:4 area for the UI, and the scene and
/// the input go on in the bands at its sides.
/// </summary>
internal readonly record struct GameArea(int X, int Y, int Width, int Height, float PixelDensity)
{
    /// <summary>The widest shape the game takes, width over height.</summary>
    public const float WidestAspect = 3f / 4f;

    /// <summary>The area for a window of <paramref name="pixelWidth"/> × <paramref name="pixelHeight"/> drawable pixels.</summary>
    public static GameArea Fit(int pixelWidth, int pixelHeight, float pixelDensity)
    {
        pixelWidth = Math.Max(1, pixelWidth);
        pixelHeight = Math.Max(1, pixelHeight);
        if (pixelWidth * 4L <= pixelHeight * 3L)
        {
            return new GameArea(0, 0, pixelWidth, pixelHeight, pixelDensity);
        }
        var width = Math.Max(1, (int)MathF.Round(pixelHeight * WidestAspect));
        return new GameArea((pixelWidth - width) / 2, 0, width, pixelHeight, pixelDensity);
    }

    /// <summary>
    /// Converts a window position in points (origin top-left, y down) to the game area's pixels (origin
    /// bottom-left, y up). Positions outside the area come out beyond 0…size.
    /// </summary>
    public Vector2 FromWindow(float pointX, float pointY, int windowPixelHeight)
    {
        var x = (pointX * PixelDensity) - X;
        var y = windowPixelHeight - (pointY * PixelDensity) - Y;
        return new Vector2(x, y);
    }
}
