/*
 * Paints the splash and the window icon as SVG markup, which Bake renders through Png.Write.
 * Splash appends layers from back to front: sky, rays and glow, clouds, far floors, the shot's
 * dotted path, near clouds, the big floor with the cannon, and sparkles. Later layers cover
 * earlier ones, so the order of the appends sets the depth. Icon reuses Rays, the platform and the
 * cannon on a small clipped tile with its own definitions.
 */
using System.Text;
using static VornCannon.Bake.Pictures.Svg;

namespace VornCannon.Bake.Pictures;

/// <summary>The portrait splash picture (no text: the title is laid over it) and the 256 px window icon.</summary>
public sealed class SplashStep : IBakeStep
{
    /// <summary>
    /// Positions in Splash are absolute for this 750 x 1624 canvas, so changing these constants
    /// resizes the canvas and sky but does not move the scene. MockScreen draws the picture at the
    /// same size.
    /// </summary>
    private const int W = 750;
    private const int H = 1624;

    /// <summary>
    /// Program compares this name with the command-line arguments to choose steps.
    /// </summary>
    public string Name => "splash";

    public void Bake(string assets)
    {
        Png.Write(Path.Combine(assets, "image", "splash", "splash.png"), W, H, Splash());
        Png.Write(Path.Combine(assets, "image", "app", "icon.png"), 256, 256, Icon());
    }

    private static string Splash()
    {
        var s = new StringBuilder();
        s.Append(F($"<defs>{VGrad("sky", "#3FA9F5", Scenery.Horizon)}{RGrad("sun", 0.5, 0.5, 0.5, "#FFFBE0", "#FFFBE0")}"));
        // Written out by hand because RGrad takes no opacity; fading to zero at the rim leaves the
        // glow circle without a visible edge.
        s.Append(F($"<radialGradient id=\"glow\" cx=\"0.5\" cy=\"0.5\" r=\"0.5\"><stop offset=\"0\" stop-color=\"#FFFFFF\" stop-opacity=\"0.75\"/><stop offset=\"1\" stop-color=\"#FFFFFF\" stop-opacity=\"0\"/></radialGradient>"));
        // Scenery.Cloud refers to the filter id soft without defining it, so a drawing with clouds
        // has to define it here.
        s.Append(Blur("soft", 5)).Append(Blur("haze", 24)).Append("</defs>");
        s.Append(F($"<rect width=\"{W}\" height=\"{H}\" fill=\"url(#sky)\"/>"));

        // The burst the title sits on: soft rays from one point, a glow, and sparkles.
        s.Append(Rays(375, 430, 900, 18, 0.13));
        s.Append(Circle(375, 430, 300, "url(#glow)"));

        s.Append(Scenery.Cloud(120, 1010, 300, 0.7)).Append(Scenery.Cloud(640, 960, 260, 0.6)).Append(Scenery.Cloud(380, 1080, 380, 0.5));
        s.Append(Scenery.Cloud(610, 700, 180, 0.55)).Append(Scenery.Cloud(110, 760, 150, 0.5));

        // The chain of floors steps forward, sideways and up into the haze.
        s.Append(Scenery.Platform(560, 800, 150, 0.6));
        // Figure has no haze setting, so its colour is mixed toward the horizon by hand to match
        // the distant floor.
        s.Append(Scenery.Crate(545, 800, 22)).Append(Scenery.Figure(580, 796, 30, Colour.Mix("#FF6B3D", Scenery.Horizon, 0.55)));
        s.Append(Scenery.Platform(220, 930, 230, 0.42));
        // A crate's y is its bottom edge: the third stands at 928 - 34 = 894, on top of the other
        // two and midway between them.
        s.Append(Scenery.Crate(200, 928, 34)).Append(Scenery.Crate(236, 928, 34)).Append(Scenery.Crate(218, 894, 34));
        s.Append(Scenery.Platform(480, 1110, 330, 0.2));
        s.Append(Scenery.Crate(410, 1106, 50)).Append(Scenery.Crate(410, 1056, 50));
        s.Append(Scenery.Figure(480, 1108, 76, "#FF6B3D")).Append(Scenery.Figure(548, 1104, 70, "#FFB319"));
        // Stands on the upper of the two stacked crates, whose top is at 1056 - 50 = 1006.
        s.Append(Scenery.Figure(410, 1004, 58, "#FF4D6D"));

        s.Append(Trajectory());
        s.Append(Scenery.Cloud(40, 1330, 260, 0.9)).Append(Scenery.Cloud(720, 1290, 240, 0.9));
        s.Append(Scenery.Platform(375, 1470, 980, 0));
        s.Append(CannonArt.Draw(375 - 200, 1226, 2.0));
        s.Append(Sparkles());
        return s.ToString();
    }

    // A dotted arc from the muzzle to the near figures: the shot about to be taken.
    private static string Trajectory()
    {
        var s = new StringBuilder();
        // t runs from 0.1 to 0.9, leaving out both ends of the curve. It climbs from (375, 1270)
        // through y = 1115 at t = 0.5 toward (482, 1060), the head of the middle figure, while the
        // dots shrink from 8.6 to 5.4 and fade.
        for (var i = 1; i <= 9; i++)
        {
            var t = i / 10.0;
            var x = 375 + (107 * t);
            var y = 1270 - (410 * t) + (200 * t * t);
            s.Append(Circle(x, y, 9 - (t * 4), "#FFFFFF", F($"opacity=\"{0.95 - (t * 0.5):0.##}\"")));
        }
        return s.ToString();
    }

    /// <summary>
    /// Four tips with an inner radius of only 0.28 of the outer give thin, cross-shaped glints.
    /// </summary>
    private static string Sparkles()
    {
        (double X, double Y, double R)[] stars = [(170, 300, 22), (590, 250, 16), (640, 560, 24), (110, 560, 14), (470, 180, 12)];
        return string.Concat(stars.Select(p => Shape(Star(p.X, p.Y, p.R, p.R * 0.28, 4), "#FFFFFF", "opacity=\"0.9\"")));
    }

    private static string Rays(double cx, double cy, double r, int count, double opacity)
    {
        var s = new StringBuilder(F($"<g opacity=\"{opacity:0.##}\">"));
        for (var i = 0; i < count; i++)
        {
            // Each wedge fills half of its share of the circle, so rays and gaps are equally wide:
            // 18 rays give a 20 degree step and 10 degree wedges. The small offset tilts the whole
            // burst by about 4 degrees.
            var a0 = (i * 2 * Math.PI / count) - 0.07;
            var a1 = a0 + (Math.PI / count);
            s.Append(Shape(F($"M{cx},{cy} L{cx + (r * Math.Cos(a0)):0.#},{cy + (r * Math.Sin(a0)):0.#} L{cx + (r * Math.Cos(a1)):0.#},{cy + (r * Math.Sin(a1)):0.#} Z"), "#FFFFFF"));
        }
        return s.Append("</g>").ToString();
    }

    // The window icon: the cannon on its floor inside a sky tile with the same burst.
    private static string Icon() => string.Concat(
        F($"<defs>{VGrad("sky", "#3FA9F5", Scenery.Horizon)}<clipPath id=\"tile\">{Rect(8, 8, 240, 240, 56, "#000")}</clipPath></defs>"),
        Rect(8, 12, 240, 240, 56, "#1C5E95"),
        "<g clip-path=\"url(#tile)\">",
        Rect(0, 0, 256, 256, 0, "url(#sky)"),
        Rays(128, 96, 300, 14, 0.18),
        Scenery.Platform(128, 226, 300, 0),
        CannonArt.Draw(28, 40, 1.0),
        "</g>",
        Rect(8, 8, 240, 240, 56, "none", "stroke=\"#FFFFFF\" stroke-opacity=\"0.6\" stroke-width=\"6\""));
}
