namespace VornCannon.Desktop.Drawing;

/// <summary>Where a frame ends up: a framebuffer (0 for the window's) and the rectangle in it, in pixels from the bottom-left.</summary>
public readonly record struct DrawTarget(uint Framebuffer, int X, int Y, int Width, int Height)
{
    /// <summary>The rectangle at (<paramref name="x"/>, <paramref name="y"/>) of the window's own framebuffer.</summary>
    public static DrawTarget Window(int x, int y, int width, int height) => new(0, x, y, width, height);
}
