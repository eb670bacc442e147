/*
 * Draws the wheel as three separate pictures: the disc, the pointer and a highlight for one slot.
 * Disc and Cursor share the canvas size, the centre and the Wedge geometry, so the highlight fits
 * over a slot when the two pictures are laid on each other. Angles are in SVG's sense, where 0°
 * points right and grows clockwise because y runs down, hence the 90° taken off to start from
 * straight up.
 */
using static VornCannon.Bake.Pictures.Svg;

namespace VornCannon.Bake.Pictures.Icons;

/// <summary>The lucky wheel: an eight-slot disc with a bulb rim, the pointer, and the cursor that lights one slot.</summary>
public static class Wheel
{
    private const int Size = 600;
    /// <summary>
    /// Wedge angles and bulb count follow from this number, but the colours repeat every four
    /// slots. With nine slots, the last and the first would be neighbours of the same colour.
    /// </summary>
    private const int Slots = 8;
    /// <summary>
    /// Radius of the coloured wedges; the rim adds 36 px, and 286 still fits the 300 px from centre
    /// to edge.
    /// </summary>
    private const double Radius = 250;

    /// <summary>Writes wheel_disc, wheel_pointer and wheel_cursor; slot 1 is centred straight up.</summary>
    public static void Bake(string folder)
    {
        Png.Write(Path.Combine(folder, "wheel_disc.png"), Size, Size, Disc());
        Png.Write(Path.Combine(folder, "wheel_pointer.png"), 128, 160, Pointer());
        Png.Write(Path.Combine(folder, "wheel_cursor.png"), Size, Size, Cursor());
    }

    /// <summary>
    /// Layers from the bottom up: shadow, rim, wedges, shading, ink ring, bulbs, hub.
    /// </summary>
    private static string Disc()
    {
        const double c = Size / 2.0;
        string[] colours = ["#FF6B6B", "#FFD43B", "#4DABF7", "#69DB7C"];
        var parts = new List<string>
        {
            F($"<defs>{Blur("s", 6)}{RGrad("rim", 0.5, 0.5, 0.5, "#FFCF4A", "#E08A00")}</defs>"),
            Circle(c, c + 8, Radius + 36, "#000000", "opacity=\"0.3\" filter=\"url(#s)\""),
            Circle(c, c, Radius + 36, "url(#rim)", Ink.Outline),
        };
        // Index 0 is slot 1, at the top, and the rest follow clockwise.
        for (var i = 0; i < Slots; i++)
        {
            parts.Add(Shape(Wedge(c, Radius, i), colours[i % colours.Length], "stroke=\"#FFFFFF\" stroke-width=\"6\" stroke-linejoin=\"round\""));
        }
        // A soft bright ring near the hub and a darker one near the rim give the flat wedges some volume.
        parts.Add(Circle(c, c, Radius - 10, "none", "stroke=\"#000000\" stroke-opacity=\"0.1\" stroke-width=\"20\""));
        // Covers the outer part of the white wedge strokes, which also straddle the wedge radius
        // by 3 px each way.
        parts.Add(Circle(c, c, Radius, "none", Ink.Outline));
        // Two bulbs per slot, 22.5° apart: even ones sit at slot centres in white, odd ones on the
        // slot boundaries in cream.
        for (var i = 0; i < Slots * 2; i++)
        {
            var a = ((i * 180.0 / Slots) - 90) * Math.PI / 180;
            // 18 px past the wedges is the middle of the 36 px rim.
            var (x, y) = (c + ((Radius + 18) * Math.Cos(a)), c + ((Radius + 18) * Math.Sin(a)));
            parts.Add(Circle(x, y, 10, i % 2 == 0 ? "#FFFFFF" : "#FFF3B0", "stroke=\"#B86E00\" stroke-width=\"3\""));
        }
        // The hub hides the point where all the wedge tips meet.
        parts.Add(Circle(c, c, 46, "#FFFFFF", Ink.Outline));
        parts.Add(Circle(c, c, 30, "#FFB319", "stroke=\"#D98A00\" stroke-width=\"4\""));
        parts.Add(Circle(c - 10, c - 12, 9, "#FFFFFF", "opacity=\"0.7\""));
        return string.Concat(parts);
    }

    // Wedge i spans 45° centred on i × 45° clockwise from straight up.
    private static string Wedge(double c, double r, int i)
    {
        // For wedge 0 the edges lie at -112.5° and -67.5°, which at radius 250 runs from (204.33,
        // 69.03) to (395.67, 69.03). The arc's large-arc flag is 0, which holds only while a slot
        // spans less than 180°.
        var step = 360.0 / Slots;
        var a0 = ((i * step) - (step / 2) - 90) * Math.PI / 180;
        var a1 = ((i * step) + (step / 2) - 90) * Math.PI / 180;
        return F($"M{c},{c} L{c + (r * Math.Cos(a0)):0.##},{c + (r * Math.Sin(a0)):0.##} A{r},{r} 0 0 1 {c + (r * Math.Cos(a1)):0.##},{c + (r * Math.Sin(a1)):0.##} Z");
    }

    /// <summary>
    /// Lights wedge 0 only; a turn of k × 45° about the picture's centre brings it over wedge k.
    /// The radii are a little smaller than the disc's, so the 8 px white line ends at 246, inside
    /// the ink ring.
    /// </summary>
    private static string Cursor()
    {
        const double c = Size / 2.0;
        return string.Concat(
            F($"<defs>{Blur("g", 8)}</defs>"),
            Shape(Wedge(c, Radius - 4, 0), "#FFFFFF", "opacity=\"0.35\""),
            Shape(Wedge(c, Radius - 8, 0), "none", "stroke=\"#FFF27A\" stroke-width=\"16\" stroke-linejoin=\"round\" filter=\"url(#g)\""),
            Shape(Wedge(c, Radius - 8, 0), "none", "stroke=\"#FFFFFF\" stroke-width=\"8\" stroke-linejoin=\"round\""));
    }

    // Points down at the slot under it from above the rim.
    private static string Pointer() => string.Concat(
        F($"<defs>{VGrad("g", "#FF7A7C", "#D92F34")}{Blur("s", 3)}</defs>"),
        Shape("M64,152 L22,66 A46,46 0 1 1 106,66 Z", "#000000", "opacity=\"0.3\" filter=\"url(#s)\" transform=\"translate(0,4)\""),
        Shape("M64,152 L22,66 A46,46 0 1 1 106,66 Z", "url(#g)", Ink.Outline),
        Circle(64, 50, 18, "#FFFFFF", Ink.Outline),
        Shape("M36,36 A34,34 0 0 1 58,16", "none", "stroke=\"#FFFFFF\" stroke-opacity=\"0.7\" stroke-width=\"6\" stroke-linecap=\"round\""));
}
