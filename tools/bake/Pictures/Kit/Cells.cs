/*
 * Draws level cards, a progress bar and a shop cell as SVG markup, and has Png.WriteSliced turn
 * each into a PNG plus a JSON file of stretch borders. Bake writes the three cards itself, with
 * faces from Buttons.Face, then hands the folder to Progress and Shop. Pictures that are swapped
 * or stacked share one size and one border so that they still line up after stretching; change
 * them together.
 */
using static VornCannon.Bake.Pictures.Svg;

namespace VornCannon.Bake.Pictures.Kit;

/// <summary>Stage-list cards, the stage progress bar and the shop cell with its selection frame.</summary>
public static class Cells
{
    /// <summary>Writes cell_current/done/locked, progress_bg/fill and shop_cell(_selected).</summary>
    public static void Bake(string folder)
    {
        // Card faces: current level amber, passed green, locked grey; same size so they swap in place.
        var card = new Border(56, 72, 56, 56);
        Png.WriteSliced(Path.Combine(folder, "cell_current.png"), 176, 172, card, Buttons.Face("#FFC933", false, true, 176, 172, 44));
        Png.WriteSliced(Path.Combine(folder, "cell_done.png"), 176, 172, card, Buttons.Face(Colour.Green, false, true, 176, 172, 44));
        Png.WriteSliced(Path.Combine(folder, "cell_locked.png"), 176, 172, card, Buttons.Face("#A9B3C2", false, false, 176, 172, 44));
        Progress(folder);
        Shop(folder);
    }

    private static void Progress(string folder)
    {
        var bg = string.Concat(
            Rect(2, 2, 76, 36, 18, Colour.Ink, "opacity=\"0.45\""),
            Rect(2, 2, 76, 36, 18, "none", "stroke=\"#FFFFFF\" stroke-opacity=\"0.7\" stroke-width=\"3\""));
        // The vertical borders take 20 + 20 of the 40 px height, so only the width can stretch: 80
        // - 44 leaves 36 px. The round ends stop at x = 20, inside the 22 px border, and so keep
        // their shape.
        Png.WriteSliced(Path.Combine(folder, "progress_bg.png"), 80, 40, new Border(22, 20, 22, 20), bg);
        // Starts at 5 where the background starts at 2, so a 3 px rim of background shows all
        // round a full bar.
        var fill = string.Concat(
            F($"<defs>{VGrad("g", "#FFE066", "#FFA41B")}</defs>"),
            Rect(5, 5, 70, 30, 15, "url(#g)", "stroke=\"#D9822B\" stroke-width=\"2\""),
            Rect(14, 9, 52, 7, 3.5, "#FFFFFF", "opacity=\"0.55\""));
        Png.WriteSliced(Path.Combine(folder, "progress_fill.png"), 80, 40, new Border(22, 20, 22, 20), fill);
    }

    // The skin picture sits on a pale well; the selection is a separate frame laid over the cell.
    private static void Shop(string folder)
    {
        const int size = 176;
        var slice = new Border(52, 60, 52, 52);
        // Painted back to front: blurred shadow, lip, face, well. Lip and face are the same size
        // but 8 px apart in y, which leaves 8 px of lip showing below.
        var body = string.Concat(
            F($"<defs>{Blur("s", 3)}{RGrad("w", 0.5, 0.4, 0.6, "#FFFFFF", "#EAF4FF")}</defs>"),
            Rect(6, 12, size - 12, size - 18, 36, "#000000", "opacity=\"0.2\" filter=\"url(#s)\""),
            Rect(4, 12, size - 8, size - 18, 36, "#D5C3A3"),
            Rect(4, 4, size - 8, size - 18, 36, "#FFFFFF", "stroke=\"#D5C3A3\" stroke-width=\"3\""),
            Rect(14, 14, size - 28, size - 38, 26, "url(#w)"));
        Png.WriteSliced(Path.Combine(folder, "shop_cell.png"), size, size, slice, body);
        // Strokes of 12, 8 and 2 px follow one centre line, so each leaves the edges of the one
        // beneath visible.
        var frame = string.Concat(
            F($"<defs>{Blur("glow", 4)}</defs>"),
            Rect(6, 6, size - 12, size - 20, 36, "none", "stroke=\"#FFE27A\" stroke-width=\"12\" filter=\"url(#glow)\""),
            Rect(6, 6, size - 12, size - 20, 36, "none", F($"stroke=\"{Colour.Amber}\" stroke-width=\"8\"")),
            Rect(6, 6, size - 12, size - 20, 36, "none", "stroke=\"#FFFFFF\" stroke-opacity=\"0.7\" stroke-width=\"2\""));
        Png.WriteSliced(Path.Combine(folder, "shop_cell_selected.png"), size, size, slice, frame);
    }
}
