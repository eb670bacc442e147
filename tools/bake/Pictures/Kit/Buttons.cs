using static VornCannon.Bake.Pictures.Svg;

namespace VornCannon.Bake.Pictures.Kit;

/// <summary>Fat rounded buttons with a darker lower lip; the pressed face sinks onto the lip.</summary>
public static class Buttons
{
    private const int Width = 128;
    private const int Height = 124;
    private const int Lip = 12;
    private const int Radius = 40;

    /// <summary>Stretch only the flat middle of the face; the lip and shadow stay in the bottom border.</summary>
    public static readonly Border Slice = new(48, 64, 48, 52);

    /// <summary>Writes btn_&lt;name&gt; and btn_&lt;name&gt;_pressed for every colour, and the grey disabled face.</summary>
    public static void Bake(string folder)
    {
        (string Name, string Colour)[] faces =
        [
            ("green", Colour.Green), ("amber", Colour.Amber), ("blue", Colour.Blue), ("red", Colour.Red),
        ];
        foreach (var (name, colour) in faces)
        {
            Png.WriteSliced(Path.Combine(folder, $"btn_{name}.png"), Width, Height, Slice, Face(colour, pressed: false, gloss: true));
            Png.WriteSliced(Path.Combine(folder, $"btn_{name}_pressed.png"), Width, Height, Slice, Face(colour, pressed: true, gloss: true));
        }
        Png.WriteSliced(Path.Combine(folder, "btn_grey.png"), Width, Height, Slice, Face(Colour.Grey, pressed: false, gloss: false));
        Round(folder);
    }

    /// <summary>One 128 × 124 button face.</summary>
    public static string Face(string colour, bool pressed, bool gloss) => Face(colour, pressed, gloss, Width, Height, Radius);

    /// <summary>One face: shadow, lip, body with a top-lit gradient, inner rim and a soft gloss band.</summary>
    public static string Face(string colour, bool pressed, bool gloss, int width, int height, int radius)
    {
        var sink = pressed ? Lip - 4 : 0;
        var top = 4 + sink;
        var body = height - 12 - Lip - 4;
        var lipColour = Colour.Shade(colour, 0.28);
        var edge = Colour.Shade(colour, 0.42);
        return string.Concat(
            F($"<defs>{VGrad("g", Colour.Tint(colour, 0.22), colour)}{Blur("s", 3)}</defs>"),
            Rect(6, top + 8, width - 12, body + Lip, radius, "#000000", "opacity=\"0.22\" filter=\"url(#s)\""),
            Rect(4, top + (pressed ? 4 : Lip), width - 8, body, radius, lipColour, F($"stroke=\"{edge}\" stroke-width=\"3\"")),
            Rect(4, top, width - 8, body, radius, "url(#g)", F($"stroke=\"{edge}\" stroke-width=\"3\"")),
            Rect(9, top + 5, width - 18, body - 10, radius - 5, "none", "stroke=\"#FFFFFF\" stroke-opacity=\"0.35\" stroke-width=\"3\""),
            gloss ? Rect(16, top + 9, width - 32, 32, 16, "#FFFFFF", "opacity=\"0.28\"") : "");
    }

    /// <summary>Round icon buttons, 128 px, in blue and amber; not sliced.</summary>
    private static void Round(string folder)
    {
        (string Name, string Colour)[] faces = [("blue", Colour.Blue), ("amber", Colour.Amber)];
        foreach (var (name, colour) in faces)
        {
            foreach (var pressed in new[] { false, true })
            {
                var sink = pressed ? 8 : 0;
                var edge = Colour.Shade(colour, 0.42);
                var body = string.Concat(
                    F($"<defs>{VGrad("g", Colour.Tint(colour, 0.22), colour)}{Blur("s", 3)}</defs>"),
                    Circle(64, 70 + sink, 54, "#000000", "opacity=\"0.22\" filter=\"url(#s)\""),
                    Circle(64, pressed ? 64 : 68, 54, Colour.Shade(colour, 0.28), F($"stroke=\"{edge}\" stroke-width=\"3\"")),
                    Circle(64, 56 + sink, 54, "url(#g)", F($"stroke=\"{edge}\" stroke-width=\"3\"")),
                    Circle(64, 56 + sink, 48, "none", "stroke=\"#FFFFFF\" stroke-opacity=\"0.35\" stroke-width=\"3\""),
                    F($"<ellipse cx=\"64\" cy=\"{34 + sink}\" rx=\"34\" ry=\"16\" fill=\"#FFFFFF\" opacity=\"0.28\"/>"));
                Png.Write(Path.Combine(folder, $"btn_round_{name}{(pressed ? "_pressed" : "")}.png"), 128, 128, body);
            }
        }
    }
}
