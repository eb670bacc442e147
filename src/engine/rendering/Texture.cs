namespace Vorn.Engine;

/// <summary>How a texture is sampled.</summary>
public enum TextureFilter
{
    /// <summary>Smooth: blends neighbouring pixels.</summary>
    Linear,
    /// <summary>Blocky: the nearest pixel, for pixel art and exact copies.</summary>
    Nearest,
}

/// <summary>
/// An RGBA image with 8 bits a channel, straight alpha, rows from the top. Pixels live in memory so that hit tests
/// and effects can read them; change <see cref="Version"/> after editing so drawing uploads them again.
/// </summary>
[SharedOnClone]
public sealed class Texture
{
    /// <summary>Makes a blank (transparent) texture.</summary>
    public Texture(int width, int height, string name = "Texture")
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Pixels = new byte[Width * Height * 4];
        Name = name;
    }

    /// <summary>A name for messages.</summary>
    public string Name { get; set; }

    /// <summary>Width in pixels.</summary>
    public int Width { get; private set; }

    /// <summary>Height in pixels.</summary>
    public int Height { get; private set; }

    /// <summary>RGBA bytes, row by row from the top.</summary>
    public byte[] Pixels { get; private set; }

    /// <summary>How it is sampled.</summary>
    public TextureFilter Filter { get; set; } = TextureFilter.Linear;

    /// <summary>True to repeat beyond 0–1 coordinates, else clamp.</summary>
    public bool Repeat { get; set; }

    /// <summary>True to build mipmaps when uploaded (for textures seen at a distance).</summary>
    public bool Mipmaps { get; set; }

    /// <summary>Grows on every change that drawing must pick up.</summary>
    public int Version { get; private set; }

    /// <summary>The drawing layer's copy of this texture on the GPU, once it has made one.</summary>
    public GpuCopy? GpuCopy { get; set; }

    /// <summary>Lets the drawing layer free its copy of this texture; drawn again, it is uploaded anew.</summary>
    public void Unload() => GpuCopy?.Release();

    /// <summary>The colour of a pixel; (0, 0) is the top-left.</summary>
    public Color GetPixel(int x, int y)
    {
        x = Math.Clamp(x, 0, Width - 1);
        y = Math.Clamp(y, 0, Height - 1);
        var i = ((y * Width) + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    /// <summary>Sets a pixel; call <see cref="Apply"/> when done.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        if ((uint)x >= Width || (uint)y >= Height)
        {
            return;
        }
        var i = ((y * Width) + x) * 4;
        Pixels[i] = ToByte(color.R);
        Pixels[i + 1] = ToByte(color.G);
        Pixels[i + 2] = ToByte(color.B);
        Pixels[i + 3] = ToByte(color.A);
    }

    /// <summary>Replaces size and pixels at once.</summary>
    public void Replace(int width, int height, byte[] rgba)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException("Pixel data does not match the size.", nameof(rgba));
        }
        Width = width;
        Height = height;
        Pixels = rgba;
        Apply();
    }

    /// <summary>Marks the pixels as changed.</summary>
    public void Apply() => Version++;

    /// <summary>
    /// The mip chain below the full image: each level half the one above (rounded down, at least 1 × 1), each pixel
    /// the mean of the 2 × 2 above it, down to 1 × 1. Made when first asked for after a change, so that a loader
    /// can make it on its own thread rather than the drawing making it on the first frame.
    /// </summary>
    public IReadOnlyList<byte[]> MipLevels
    {
        get
        {
            var chain = _mips;
            if (chain.Version != Version)
            {
                chain = (Version, MipChain.Below(Pixels, Width, Height));
                _mips = chain;
            }
            return chain.Levels;
        }
    }

    private (int Version, byte[][] Levels) _mips = (-1, []);

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
