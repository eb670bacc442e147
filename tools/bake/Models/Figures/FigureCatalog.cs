/*
 * Lists the eight figures and builds what sets each one apart from the shared base body.
 * FigureModels walks All in order, calls Base on a new FigureBuilder, runs the figure's Dress on
 * it, then turns both palettes into materials for the one mesh. The dress methods therefore name
 * Palette cells instead of colours, and a part changes between colourways only if its cell does.
 * Parts tied to Head are placed from the head's centre, those tied to Body from the model's
 * origin.
 */
using System.Numerics;
using VornCannon.Bake.Models.Geometry;
using static VornCannon.Bake.Models.Figures.FigureBuilder;

namespace VornCannon.Bake.Models.Figures;

/// <summary>The eight figures, told apart by outline: what each wears on its head, and two colourways each.</summary>
public static class FigureCatalog
{
    /// <summary>
    /// Dress returns nothing: it adds its parts to the builder it is given, which must already hold
    /// the base body. The mesh wears A; B travels in the same file as a second material.
    /// </summary>
    public sealed record Figure(string Look, Palette A, Palette B, Action<FigureBuilder> Dress);

    /// <summary>
    /// Skin of the human figures. The animals pass their own, equal to their hat colour in both
    /// palettes, so that ears drawn in Hat match the head.
    /// </summary>
    private const string Face = "#FFD2A8";

    /// <summary>
    /// Order matters: the index gives the file name and the liveliness, so bear at index 7 becomes
    /// role_08 with 0.8 + 0.05 * 7 = 1.15. Inserting a figure earlier renames all that follow.
    /// </summary>
    public static IReadOnlyList<Figure> All { get; } =
    [
        new("cap", new(Face, "#FF4D4D", "#FFD23F", "#FFB319", "#FF4D4D"), new(Face, "#FF7A1A", "#FFFFFF", "#FF5FA2", "#FFFFFF"), Cap),
        new("bunny", new("#FFF4F0", "#FF5FA2", "#FFD23F", "#FFF4F0", "#FFB3C6"), new("#FFE9C7", "#FFB319", "#FF4D4D", "#FFE9C7", "#FF8FA3"), Bunny),
        new("knight", new(Face, "#E8281F", "#F4C842", "#FF4D4D", "#F4C842"), new(Face, "#FF8A1F", "#FFFFFF", "#FFD23F", "#FFFFFF"), Knight),
        new("cat", new("#FFB347", "#FF4D6D", "#FFFFFF", "#FFB347", "#FFFFFF"), new("#F4F4F4", "#FFB319", "#FF4D4D", "#F4F4F4", "#FFB347"), Cat),
        new("wizard", new(Face, "#C2309E", "#F4C842", "#8E2BD8", "#F4C842"), new(Face, "#E8281F", "#FFD23F", "#FF7A1A", "#FFD23F"), Wizard),
        new("viking", new(Face, "#D9463B", "#8A5228", "#C9D3E3", "#F4C842", hair: "#FF8A1F"), new(Face, "#FFB319", "#D9463B", "#C9D3E3", "#F4C842", hair: "#FFD23F"), Viking),
        new("chef", new(Face, "#FF4D4D", "#FFFFFF", "#FFFFFF", "#FF4D4D", hair: "#6B3E1E"), new(Face, "#FF8A1F", "#FFFFFF", "#FFFFFF", "#2E9BFF", hair: "#2A2320"), Chef),
        new("bear", new("#C07A45", "#FFD23F", "#FF4D4D", "#C07A45", "#F3D3A8"), new("#F4A0B8", "#FF4D4D", "#FFD23F", "#F4A0B8", "#FFE3EC"), Bear),
    ];

    /// <summary>
    /// Matrices apply left to right, so a rotation written before At turns a part about its own
    /// origin and only then moves it to the head.
    /// </summary>
    private static Matrix4x4 At(Vector3 offset) => Matrix4x4.CreateTranslation(HeadCentre + offset);

    private static void Cap(FigureBuilder f)
    {
        // Painted takes a function that picks the cell, which lets a single dome carry both the
        // trim band and the hat colour.
        f.Painted(Lathe.Turn(Profile.Dome(0.375f, 0.34f), 14), At(new Vector3(0, 0.06f, 0)), (c, n) => c.Y < 0.05f ? Palette.HatTrim : Palette.Hat, Head);
        // The positive X rotation dips the front edge of the peak.
        f.Part(Blocks.Blob(new Vector3(0.22f, 0.025f, 0.2f), 2), Matrix4x4.CreateRotationX(0.18f) * At(new Vector3(0, 0.1f, 0.36f)), Palette.Hat, Head);
        f.Part(Blocks.Ball(0.045f, 1), At(new Vector3(0, 0.41f, 0)), Palette.HatTrim, Head);
    }

    private static void Bunny(FigureBuilder f)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            // Negating side leans each ear's top outward, by about 0.28 * sin(0.18) = 0.05.
            var tilt = Matrix4x4.CreateRotationZ(-side * 0.18f) * At(new Vector3(side * 0.15f, 0.56f, -0.04f));
            f.Part(Blocks.Blob(new Vector3(0.085f, 0.28f, 0.055f), 2), tilt, Palette.Hat, Head);
            // Shifted in the ear's own frame before the tilt, so it follows the lean. Its front
            // reaches 0.045 + 0.02 = 0.065, just past the ear's 0.055, and so stays visible.
            f.Part(Blocks.Blob(new Vector3(0.045f, 0.2f, 0.02f), 2), Matrix4x4.CreateTranslation(0, 0, 0.045f) * tilt, Palette.HatTrim, Head);
        }
        f.Part(Blocks.Ball(0.08f, 1), Matrix4x4.CreateTranslation(0, 0.2f, -0.22f), Palette.White, Body);
    }

    private static void Knight(FigureBuilder f)
    {
        // Metal and Gold are the same in every palette, so between colourways only the plume
        // changes here.
        f.Part(Lathe.Turn(Profile.Dome(0.395f, 0.4f), 14), At(new Vector3(0, 0.04f, 0)), Palette.Metal, Head);
        f.Part(Lathe.Ring(0.385f, 0.035f, 16, 4), At(new Vector3(0, 0.05f, 0)), Palette.Gold, Head);
        // Height, depth and radius of each plume ball, front to back. Neighbours sit closer than
        // their radii added together, so they merge into one crest.
        foreach (var (y, z, r) in new[] { (0.44f, 0.06f, 0.08f), (0.47f, -0.08f, 0.095f), (0.42f, -0.22f, 0.085f), (0.33f, -0.32f, 0.07f) })
        {
            f.Part(Blocks.Ball(r, 2), At(new Vector3(0, y, z)), Palette.Hat, Head);
        }
    }

    private static void Cat(FigureBuilder f)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var pose = Matrix4x4.CreateRotationZ(-side * 0.45f) * At(new Vector3(side * 0.22f, 0.25f, -0.02f));
            f.Part(Lathe.Turn(Profile.Cone(0.13f, 0.24f), 10), pose, Palette.Hat, Head);
            f.Part(Lathe.Turn(Profile.Cone(0.07f, 0.15f), 8), Matrix4x4.CreateTranslation(0, 0.03f, 0.07f) * pose, Palette.Inner, Head);
        }
        var tail = new[] { new Vector3(0, 0.16f, -0.22f), new Vector3(0, 0.2f, -0.32f), new Vector3(0, 0.3f, -0.38f), new Vector3(0, 0.42f, -0.4f) };
        for (var i = 0; i < tail.Length; i++)
        {
            // Only the last ball, the tip, takes the trim colour.
            f.Part(Blocks.Ball(0.06f, 1), Matrix4x4.CreateTranslation(tail[i]), i == tail.Length - 1 ? Palette.HatTrim : Palette.Hat, Body);
        }
    }

    private static void Wizard(FigureBuilder f)
    {
        // One frame for brim, cone, band and bobble, tipped backward; the beard uses At directly
        // and stays upright.
        var hat = Matrix4x4.CreateRotationX(-0.2f) * At(new Vector3(0, 0.2f, -0.02f));
        f.Part(Lathe.Cylinder(0.46f, 0.04f, 0.015f, 16), hat, Palette.Hat, Head);
        // Points are radius and height; starting and ending at radius 0 closes the shape at both
        // ends.
        f.Part(Lathe.Turn([new(0, 0), new(0.3f, 0), new(0.23f, 0.2f), new(0.12f, 0.42f), new(0.03f, 0.62f), new(0, 0.64f)], 16), hat, Palette.Hat, Head);
        f.Part(Lathe.Ring(0.28f, 0.03f, 14, 4), Matrix4x4.CreateTranslation(0, 0.05f, 0) * hat, Palette.HatTrim, Head);
        f.Part(Blocks.Ball(0.05f, 1), Matrix4x4.CreateTranslation(0, 0.66f, 0) * hat, Palette.HatTrim, Head);
        f.Part(Blocks.Blob(new Vector3(0.2f, 0.13f, 0.1f), 2), At(new Vector3(0, -0.27f, 0.22f)), Palette.White, Head);
    }

    private static void Viking(FigureBuilder f)
    {
        f.Part(Lathe.Turn(Profile.Dome(0.39f, 0.38f), 14), At(new Vector3(0, 0.06f, 0)), Palette.Hat, Head);
        f.Part(Lathe.Ring(0.385f, 0.04f, 16, 4), At(new Vector3(0, 0.07f, 0)), Palette.HatTrim, Head);
        foreach (var side in new[] { -1f, 1f })
        {
            var horn = Matrix4x4.CreateRotationZ(-side * 0.9f) * At(new Vector3(side * 0.33f, 0.2f, 0));
            f.Part(Lathe.Turn(Profile.Cone(0.08f, 0.28f), 10), horn, Palette.White, Head);
        }
        // Uses the Hair cell, which this figure sets by name in both palettes.
        f.Part(Blocks.Blob(new Vector3(0.24f, 0.14f, 0.12f), 2), At(new Vector3(0, -0.28f, 0.2f)), Palette.Hair, Head);
    }

    private static void Chef(FigureBuilder f)
    {
        f.Part(Lathe.Cylinder(0.3f, 0.08f, 0.02f, 14), At(new Vector3(0, 0.24f, 0)), Palette.HatTrim, Head);
        f.Part(Lathe.Cylinder(0.27f, 0.32f, 0.03f, 14), At(new Vector3(0, 0.3f, 0)), Palette.Hat, Head);
        for (var i = 0; i < 5; i++)
        {
            // Five balls 72 degrees apart, the first at the front. Neighbours are about 0.2 apart
            // with radius 0.15, so they overlap.
            var (s, c) = MathF.SinCos(MathF.Tau * i / 5);
            f.Part(Blocks.Ball(0.15f, 2), At(new Vector3(s * 0.17f, 0.64f, c * 0.17f)), Palette.Hat, Head);
        }
        // Fills the gap the ring leaves in the middle and raises the crown.
        f.Part(Blocks.Ball(0.16f, 2), At(new Vector3(0, 0.72f, 0)), Palette.Hat, Head);
        foreach (var side in new[] { -1f, 1f })
        {
            // Turned before it is placed, so that each half's outer end lifts.
            f.Part(Blocks.Blob(new Vector3(0.08f, 0.03f, 0.02f), 1), Matrix4x4.CreateRotationZ(side * 0.3f) * OnHead(new Vector3(side * 0.13f, -0.2f, 0.97f)), Palette.Hair, Head);
        }
    }

    private static void Bear(FigureBuilder f)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var ear = At(new Vector3(side * 0.24f, 0.27f, -0.02f));
            f.Part(Blocks.Ball(0.11f, 2), ear, Palette.Hat, Head);
            // Reaches 0.12 forward against the ear's 0.11, so it shows in front.
            f.Part(Blocks.Blob(new Vector3(0.06f, 0.06f, 0.02f), 1), Matrix4x4.CreateTranslation(0, 0, 0.1f) * ear, Palette.HatTrim, Head);
        }
        f.Part(Blocks.Blob(new Vector3(0.13f, 0.09f, 0.07f), 2), OnHead(new Vector3(0, -0.32f, 0.95f), -0.02f), Palette.HatTrim, Head);
        // Borrows the Eye cell, so the nose stays dark in both colourways.
        f.Part(Blocks.Blob(new Vector3(0.05f, 0.035f, 0.03f), 1), OnHead(new Vector3(0, -0.2f, 0.98f), 0.06f), Palette.Eye, Head);
    }
}
