using Vorn.Engine;

namespace Vorn;

/// <summary>
/// Turns image ids into sprites or textures. A result of 0 means delivered at once or nothing will be delivered;
/// a positive result names a pending load that <see cref="CancelLoad"/> can cancel.
/// </summary>
public interface IImageCommon
{
    /// <summary>Puts the sprite of the id, whole, on the UI image of the target's node (added when missing).</summary>
    int SetImgForTarget(Component target, string? sId);

    /// <summary>The same, cut to a rectangle of the sprite's texture in pixels (y from the top), pivot at the centre.</summary>
    int SetImgForTarget(Component target, string? sId, RectInt rect);

    /// <summary>The same with the given pivot, relative to the rectangle.</summary>
    int SetImgForTarget(Component target, string? sId, RectInt rect, System.Numerics.Vector2 v2Pivot);

    /// <summary>Hands the sprite of the id to the callback.</summary>
    int LoadSprite(string? sId, Action<Sprite?> callBack);

    /// <summary>Hands the texture of the id to the callback.</summary>
    int LoadTexture(string? sId, Action<Texture?> callBack);

    /// <summary>A pending load's callback will not run.</summary>
    void CancelLoad(int loadId);
}
