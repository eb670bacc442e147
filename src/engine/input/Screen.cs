namespace Vorn.Engine;

/// <summary>The game's drawing area in pixels.</summary>
public sealed class Screen
{
    /// <summary>Width in pixels.</summary>
    public int Width { get; private set; } = 750;

    /// <summary>Height in pixels.</summary>
    public int Height { get; private set; } = 1624;

    /// <summary>Pixels per logical point of the display (2 on a typical high-DPI screen).</summary>
    public float PixelDensity { get; private set; } = 1f;

    /// <summary>
    /// Width in pixels that the 3D view spans, centred on the screen: the screen's own width, or more where the host
    /// draws the scene on beside a screen narrower than its window. Points beside the screen lie beyond 0…width.
    /// </summary>
    public int ViewWidth { get; private set; } = 750;

    /// <summary>Raised after the size changed.</summary>
    public event Action? Resized;

    /// <summary>
    /// Sets the size, and the width the 3D view spans (the screen's when less); called by the host program when the
    /// window changes.
    /// </summary>
    public void Resize(int width, int height, float pixelDensity = 1f, int viewWidth = 0)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        viewWidth = Math.Max(width, viewWidth);
        if (width == Width && height == Height && pixelDensity == PixelDensity && viewWidth == ViewWidth)
        {
            return;
        }
        Width = width;
        Height = height;
        PixelDensity = pixelDensity;
        ViewWidth = viewWidth;
        Resized?.Invoke();
    }
}
