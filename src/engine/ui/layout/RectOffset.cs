namespace Vorn.Engine;

/// <summary>Padding inside a rectangle, in own units. Assign a new one to a layout group to change it.</summary>
// Immutable, so copies of a layout group share it.
[SharedOnClone]
public sealed record RectOffset(float Left, float Right, float Top, float Bottom)
{
    /// <summary>No padding.</summary>
    public RectOffset()
        : this(0f, 0f, 0f, 0f)
    {
    }

    /// <summary>Left plus right.</summary>
    public float Horizontal => Left + Right;

    /// <summary>Top plus bottom.</summary>
    public float Vertical => Top + Bottom;
}
