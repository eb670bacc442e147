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

        // A locked skin, cannon or ball alike, shows as a plain recessed disc under a padlock, at the shop's 175 px
        // picture size.
        Png.Write(Path.Combine(assets, "image", "shop", "shop_unlock.png"), 176, 176, string.Concat(
            Circle(88, 90, 66, "#C3CBD8"),
            Circle(88, 86, 66, "#D5DBE5", "stroke=\"#B4BDCC\" stroke-width=\"4\""),
            Circle(88, 94, 50, "#C3CBD8"),
            F($"<g transform=\"translate(40,38)\">{Marks.Lock(96, 1)}</g>")));
    }
}
