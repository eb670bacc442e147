namespace Vorn.Comp;

/// <summary>The display kinds of an item cell.</summary>
public sealed class RenderGridType
{
    /// <summary>An icon image.</summary>
    public static readonly string Img = "img";

    /// <summary>A 3D model entity.</summary>
    public static readonly string Prefab = "prefab";
}
