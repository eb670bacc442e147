using System.Numerics;
using Vorn;
using Vorn.Engine;

namespace VornCannon;

/// <summary>Puts a skin's picture on a pop-up's icon, sized 160 × 160 when it arrives.</summary>
internal static class skin_icon
{
    /// <summary>Loads the picture of the shop id into the image; returns the load id (0 when delivered at once).</summary>
    public static int Load(Image? icon, int shopId) =>
        vorn.image.LoadSprite(skin_id.Picture(shopId), sprite =>
        {
            if (icon is { IsAlive: true } && sprite is not null)
            {
                icon.Sprite = sprite;
                icon.Rect.SizeDelta = new Vector2(160f, 160f);
            }
        });
}
