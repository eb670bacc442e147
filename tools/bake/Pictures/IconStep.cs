using VornCannon.Bake.Pictures.Icons;
using VornCannon.Bake.Pictures.Kit;
using static VornCannon.Bake.Pictures.Svg;

namespace VornCannon.Bake.Pictures;

/// <summary>Drawn icons under image/icon, the wheel under image/wheel, and the locked shop picture.</summary>
public sealed class IconStep : IBakeStep
{
    public string Name => "icons";

    public void Bake(string assets)
    {
        var icons = Path.Combine(assets, "image", "icon");
        Money.Bake(icons);
        Menu.Bake(icons);
        Play.Bake(icons);
        Wheel.Bake(Path.Combine(assets, "image", "wheel"));

        // A locked skin shows as a dark cannon silhouette under a padlock, at the shop's 175 px picture size.
        Png.Write(Path.Combine(assets, "image", "shop", "shop_unlock.png"), 176, 176, string.Concat(
            CannonArt.Draw(8, 4, 0.8, "#7F8BA0"),
            F($"<g transform=\"translate(64,72)\">{Marks.Lock(96, 1)}</g>")));
    }
}
