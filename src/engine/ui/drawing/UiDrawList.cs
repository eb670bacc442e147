using System.Numerics;

namespace Vorn.Engine;

/// <summary>One corner of a UI triangle.</summary>
public struct UiVertex
{
    /// <summary>Screen pixels (z = 0) on overlay canvases, world units on camera canvases.</summary>
    public Vector3 Position;

    /// <summary>Texture coordinates, (0, 0) at the top-left of the texture.</summary>
    public Vector2 Uv;

    /// <summary>RGBA8 packed as r | g &lt;&lt; 8 | b &lt;&lt; 16 | a &lt;&lt; 24, straight alpha.</summary>
    public uint Color;
}

/// <summary>A rectangle in screen pixels, origin bottom-left.</summary>
public readonly record struct RectInt(int X, int Y, int Width, int Height);

/// <summary>A run of indices drawn with one texture, clip and transform.</summary>
public sealed class UiBatch
{
    /// <summary>The texture sampled; solid fills use <see cref="UiDrawList.White"/>.</summary>
    public Texture Texture = UiDrawList.White;

    /// <summary>First index in <see cref="UiDrawList.Indices"/>.</summary>
    public int FirstIndex;

    /// <summary>Number of indices (a multiple of 3).</summary>
    public int IndexCount;

    /// <summary>Clip rectangle in screen pixels, or null for none.</summary>
    public RectInt? Scissor;

    /// <summary>Maps vertex positions to clip space.</summary>
    public Matrix4x4 Transform = Matrix4x4.Identity;

    /// <summary>True on camera canvases: depth-tested against the scene.</summary>
    public bool DepthTest;
}

/// <summary>The frame's UI triangles in draw order. Lists are reused between frames.</summary>
public sealed class UiDrawList
{
    /// <summary>A white 1×1 texture for solid fills.</summary>
    public static readonly Texture White = MakeWhite();

    /// <summary>All vertices.</summary>
    public List<UiVertex> Vertices = [];

    /// <summary>Triangle indices into <see cref="Vertices"/>.</summary>
    public List<int> Indices = [];

    /// <summary>Batches in draw order.</summary>
    public List<UiBatch> Batches = [];

    /// <summary>Grows whenever the content changes; unchanged means the GPU copy is still good.</summary>
    public int Version;

    private static Texture MakeWhite()
    {
        var texture = new Texture(1, 1, "White");
        texture.Replace(1, 1, [255, 255, 255, 255]);
        return texture;
    }
}
