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

    /// <summary>Raised after the size changed.</summary>
    public event Action? Resized;

    /// <summary>Sets the size; called by the host program when the window changes.</summary>
    public void Resize(int width, int height, float pixelDensity = 1f)
    {
        width = Math.Max(1, width);
        height = Math.Max(1, height);
        if (width == Width && height == Height && pixelDensity == PixelDensity)
        {
            return;
        }
        Width = width;
        Height = height;
        PixelDensity = pixelDensity;
        Resized?.Invoke();
    }
}
