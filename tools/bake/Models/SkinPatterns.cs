/*
 * Draws decorative patterns with SkiaSharp into a rectangle of a canvas, over whatever is there
 * already. Patterns without settings are plain methods; those with settings return a delegate of
 * the same shape, so a caller can hold either as one kind of value and run it later. Positions
 * come from the rectangle, while many sizes, such as dot radii and stroke widths, are fixed
 * pixels. Shapes that may cross the left or right edge go through Tiled, and the others are spaced
 * so that the two edges meet. Random patterns create a generator with a fixed seed on each run, so
 * the same area gives the same picture. No clip is set here, so shapes can reach past the
 * rectangle.
 */
using SkiaSharp;

namespace VornCannon.Bake.Models;

/// <summary>
/// Patterns painted over a skin's body band. X runs around the barrel and must tile; Y runs from breech to muzzle.
/// </summary>
public static class SkinPatterns
{
    public static void Plain(SKCanvas canvas, SKRect area)
    {
        // A soft sheen band so that a plain barrel still reads as turned metal.
        using var paint = Fill("#FFFFFF", 40);
        canvas.DrawRect(new SKRect(area.Left, area.Top + area.Height * 0.1f, area.Right, area.Top + area.Height * 0.16f), paint);
    }

    /// <summary>Rings around the barrel.</summary>
    public static Action<SKCanvas, SKRect> Bands(string colour, int count, float width) => (canvas, area) =>
    {
        // The paint is made inside the delegate, so each run owns and disposes its own and the
        // delegate can be run again.
        using var paint = Fill(colour);
        for (var i = 0; i < count; i++)
        {
            // The half step centres each ring in its share of the height: with count 3 the centres
            // lie at 1/6, 1/2 and 5/6. The width is a fraction of the area's height, so rings
            // touch once it reaches 1 / count.
            var y = area.Top + area.Height * (i + 0.5f) / count;
            canvas.DrawRect(new SKRect(area.Left, y - area.Height * width / 2, area.Right, y + area.Height * width / 2), paint);
        }
    };

    /// <summary>Lengthwise grooves.</summary>
    public static Action<SKCanvas, SKRect> Flutes(string colour) => (canvas, area) =>
    {
        using var paint = Fill(colour);
        for (var i = 0; i < 8; i++)
        {
            // Grooves start at eighths of the width, so the gap across the seam equals the others.
            // The last starts at 7/8 and its 5 pixels stay inside while the area is at least 40
            // wide.
            var x = area.Left + area.Width * i / 8;
            canvas.DrawRect(new SKRect(x, area.Top, x + 5, area.Bottom), paint);
        }
    };

    /// <summary>Diagonal stripes that wind round the barrel.</summary>
    public static Action<SKCanvas, SKRect> Spiral(string colour, int count) => (canvas, area) =>
    {
        using var paint = Fill(colour);
        var step = area.Width / count;
        // Stripes start from one full width left of the area to one width right of it, because
        // each leans right by half the width on its way down. Without the negative starts the
        // lower left corner would stay bare. The pattern repeats after count steps, which is
        // exactly one width, so the edges match for a whole count.
        for (var i = -count; i < count * 2; i++)
        {
            var x = area.Left + i * step;
            using var path = new SKPathBuilder();
            path.MoveTo(x, area.Top);
            // A stripe fills 45% of a step: with width 256 and count 4, a step is 64 and a stripe
            // 28.8 wide.
            path.LineTo(x + step * 0.45f, area.Top);
            path.LineTo(x + step * 0.45f + area.Width / 2, area.Bottom);
            path.LineTo(x + area.Width / 2, area.Bottom);
            path.Close();
            DrawPath(canvas, path, paint);
        }
    };

    public static Action<SKCanvas, SKRect> Camouflage(string a, string b, string c) => (canvas, area) =>
    {
        // One generator serves all three colours, so each gets its own places. Creating it inside
        // the colour loop would stack the blobs on the same spots, with later colours hiding
        // earlier ones where they overlap.
        var random = new Random(3);
        foreach (var colour in new[] { a, b, c })
        {
            using var paint = Fill(colour);
            for (var i = 0; i < 7; i++)
            {
                // The order of these four draws fixes the picture; adding, removing or swapping
                // one moves all later blobs.
                var x = area.Left + (float)random.NextDouble() * area.Width;
                var y = area.Top + (float)random.NextDouble() * area.Height;
                var w = 14 + (float)random.NextDouble() * 18;
                var h = 8 + (float)random.NextDouble() * 12;
                Tiled(area, x, dx => canvas.DrawOval(new SKRect(dx - w / 2, y - h / 2, dx + w / 2, y + h / 2), paint));
            }
        }
    };

    /// <summary>Wavy stripes across the barrel, thick at the middle and pointed at the ends.</summary>
    public static Action<SKCanvas, SKRect> Tiger(string colour) => (canvas, area) =>
    {
        using var paint = Fill(colour);
        var random = new Random(11);
        for (var i = 0; i < 9; i++)
        {
            var y = area.Top + area.Height * (i + 0.5f) / 9;
            var x0 = area.Left + (float)random.NextDouble() * area.Width;
            var length = 50 + (float)random.NextDouble() * 40;
            Tiled(area, x0, x =>
            {
                using var path = new SKPathBuilder();
                path.MoveTo(x, y);
                // The upper curve is pulled up and the lower one runs nearly flat, and they meet
                // at both ends, which makes the points. Halfway along they lie at y - 3 and y +
                // 1.5, so the stripe is 4.5 pixels thick there.
                path.QuadTo(x + length / 2, y - 7, x + length, y + 2);
                path.QuadTo(x + length / 2, y + 2, x, y);
                path.Close();
                DrawPath(canvas, path, paint);
            });
        }
    };

    public static Action<SKCanvas, SKRect> Dots(string colour, int rows, int columns) => (canvas, area) =>
    {
        using var paint = Fill(colour);
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < columns; c++)
            {
                // Odd rows shift by half a column: with width 120 and 6 columns, even rows start
                // at 0 and odd rows at 10. The dot at 0 straddles the seam, and its other half
                // comes from the copy at 120.
                var x = area.Left + area.Width * (c + (r % 2) * 0.5f) / columns;
                var y = area.Top + area.Height * (r + 0.5f) / rows;
                Tiled(area, x, dx => canvas.DrawCircle(dx, y, 4.5f, paint));
            }
        }
    };

    public static Action<SKCanvas, SKRect> Cracks(string bright, string glow) => (canvas, area) =>
    {
        using var wide = Stroke(glow, 3.5f);
        using var thin = Stroke(bright, 1.5f);
        var random = new Random(5);
        for (var i = 0; i < 10; i++)
        {
            var x = area.Left + (float)random.NextDouble() * area.Width;
            var y = area.Top + (float)random.NextDouble() * area.Height;
            using var path = new SKPathBuilder();
            path.MoveTo(x, y);
            for (var k = 0; k < 4; k++)
            {
                // Each step moves up to 12 pixels sideways but between 6 up and 14 down, so a
                // crack wanders toward the muzzle.
                x += (float)(random.NextDouble() * 24 - 12);
                y += (float)(random.NextDouble() * 20 - 6);
                path.LineTo(x, y);
            }
            // The path already holds absolute positions, so the tiling starts from 0 and shifts
            // the canvas instead of the points. Save and Restore keep one copy's shift from adding
            // to the next.
            Tiled(area, 0, dx =>
            {
                canvas.Save();
                canvas.Translate(dx, 0);
                // The wide glow goes first so that the thin bright line stays visible on top of
                // it.
                DrawPath(canvas, path, wide);
                DrawPath(canvas, path, thin);
                canvas.Restore();
            });
        }
    };

    /// <summary>Flames licking back from the muzzle, red to yellow.</summary>
    public static void Flames(SKCanvas canvas, SKRect area)
    {
        // The longest flames are painted first; the other order would bury the shorter ones.
        foreach (var (colour, reach) in new[] { ("#E8281F", 0.75f), ("#FF7A1A", 0.55f), ("#FFD23F", 0.35f) })
        {
            using var paint = Fill(colour);
            using var path = new SKPathBuilder();
            path.MoveTo(area.Left - 16, area.Bottom);
            for (var i = 0; i <= 8; i++)
            {
                var x = area.Left + area.Width * i / 8;
                // Even tongues reach full length and odd ones 70%: with height 100 and reach 0.75,
                // the tips stand 75 and 52.5 above the bottom. Tongues 0 and 8 are both even, so
                // the tips at the two edges are equally high.
                var tip = area.Bottom - area.Height * reach * (i % 2 == 0 ? 1 : 0.7f);
                path.QuadTo(x - 4, tip + 20, x, tip);
                path.QuadTo(x + 4, tip + 18, x + 8, area.Bottom - area.Height * reach * 0.3f);
            }
            path.LineTo(area.Right + 16, area.Bottom);
            path.Close();
            DrawPath(canvas, path, paint);
        }
    }

    public static Action<SKCanvas, SKRect> Grain(string colour) => (canvas, area) =>
    {
        using var paint = Stroke(colour, 2);
        for (var i = 0; i < 10; i++)
        {
            // Dividing by the number of lines leaves the last at 9/10 of the width, so none is
            // drawn twice at the seam.
            var x = area.Left + area.Width * i / 10;
            using var path = new SKPathBuilder();
            path.MoveTo(x, area.Top);
            path.CubicTo(x + 6, area.Top + area.Height * 0.3f, x - 6, area.Top + area.Height * 0.6f, x + 2, area.Bottom);
            DrawPath(canvas, path, paint);
        }
    };

    public static Action<SKCanvas, SKRect> Checks(string colour, int columns) => (canvas, area) =>
    {
        using var paint = Fill(colour);
        // Cells are square and sized from the width alone, so the row count follows from the
        // height and the last row may pass the bottom.
        var cell = area.Width / columns;
        for (var r = 0; r * cell < area.Height; r++)
        {
            // Odd rows start one cell later. The columns must be even for the seam to alternate:
            // with 8, row 0 fills 0, 2, 4 and 6, leaving 7 empty beside 0; with 7, filled cells 6
            // and 0 would meet.
            for (var c = r % 2; c < columns; c += 2)
            {
                canvas.DrawRect(new SKRect(area.Left + c * cell, area.Top + r * cell, area.Left + (c + 1) * cell, area.Top + (r + 1) * cell), paint);
            }
        }
    };

    public static void Stars(SKCanvas canvas, SKRect area)
    {
        var random = new Random(8);
        using var dim = Fill("#6B4FD8");
        using var bright = Fill("#FFFFFF");
        for (var i = 0; i < 40; i++)
        {
            var x = area.Left + (float)random.NextDouble() * area.Width;
            var y = area.Top + (float)random.NextDouble() * area.Height;
            var r = 0.8f + (float)random.NextDouble() * 1.8f;
            // The halo, 2.2 times the star's radius, must come before the white core or it would
            // cover it.
            Tiled(area, x, dx => canvas.DrawCircle(dx, y, r * 2.2f, dim));
            Tiled(area, x, dx => canvas.DrawCircle(dx, y, r, bright));
        }
    }

    public static void Rainbow(SKCanvas canvas, SKRect area)
    {
        string[] colours = ["#FF4D4D", "#FF9F1C", "#FFE14D", "#4CD137", "#2E9BFF", "#8E5CFF"];
        for (var i = 0; i < colours.Length; i++)
        {
            using var paint = Fill(colours[i]);
            var y0 = area.Top + area.Height * i / colours.Length;
            // The extra pixel runs under the next stripe, so no thin gap shows where soft edges
            // meet at a fractional height.
            canvas.DrawRect(new SKRect(area.Left, y0, area.Right, y0 + area.Height / colours.Length + 1), paint);
        }
    }

    public static void Leopard(SKCanvas canvas, SKRect area)
    {
        var random = new Random(21);
        using var ring = Stroke("#5A3418", 3);
        using var spot = Fill("#C97A2B");
        for (var i = 0; i < 22; i++)
        {
            var x = area.Left + (float)random.NextDouble() * area.Width;
            var y = area.Top + (float)random.NextDouble() * area.Height;
            var r = 4 + (float)random.NextDouble() * 3;
            Tiled(area, x, dx =>
            {
                canvas.DrawCircle(dx, y, r, spot);
                // The arc sweeps 250 degrees clockwise from 200, leaving the ring open for 110
                // degrees at the lower left.
                canvas.DrawArc(new SKRect(dx - r, y - r, dx + r, y + r), 200, 250, false, ring);
            });
        }
    }

    public static Action<SKCanvas, SKRect> Argyle(string diamond, string line) => (canvas, area) =>
    {
        using var fill = Fill(diamond);
        using var stroke = Stroke(line, 1.2f);
        var w = area.Width / 4;
        var h = area.Height / 2;
        // Rows centre on the top, middle and bottom edges, so the outer two show half diamonds
        // within the area. The fifth column puts the right half of the seam's diamond, the one
        // centred on the left edge, back at the right edge in even rows.
        for (var r = 0; r < 3; r++)
        {
            for (var c = 0; c < 5; c++)
            {
                var cx = area.Left + c * w + (r % 2) * w / 2;
                var cy = area.Top + r * h;
                using var path = new SKPathBuilder();
                path.MoveTo(cx, cy - h / 2);
                path.LineTo(cx + w / 4, cy);
                path.LineTo(cx, cy + h / 2);
                path.LineTo(cx - w / 4, cy);
                path.Close();
                DrawPath(canvas, path, fill);
                DrawPath(canvas, path, stroke);
            }
        }
    };

    public static Action<SKCanvas, SKRect> Pixels(string light, string dark) => (canvas, area) =>
    {
        var random = new Random(4);
        using var a = Fill(light);
        using var b = Fill(dark);
        const int cell = 8;
        for (var y = area.Top; y < area.Bottom; y += cell)
        {
            for (var x = area.Left; x < area.Right; x += cell)
            {
                // A pick of 2 paints nothing, so about a third of the cells keep the colour
                // beneath.
                var pick = random.Next(3);
                if (pick < 2)
                {
                    canvas.DrawRect(new SKRect(x, y, x + cell, y + cell), pick == 0 ? a : b);
                }
            }
        }
    };

    public static Action<SKCanvas, SKRect> Chevrons(string colour) => (canvas, area) =>
    {
        using var paint = Stroke(colour, 4);
        for (var row = 0; row < 4; row++)
        {
            var y = area.Top + 10 + row * area.Height / 4;
            using var path = new SKPathBuilder();
            path.MoveTo(area.Left, y);
            for (var i = 0; i < 8; i++)
            {
                var x = area.Left + area.Width * i / 8;
                path.LineTo(x + area.Width / 16, y + 8);
                // Each tooth dips 8 pixels and returns to y, so the line leaves and enters the
                // area at the same height and joins round the barrel.
                path.LineTo(x + area.Width / 8, y);
            }
            DrawPath(canvas, path, paint);
        }
    };

    // Draws a shape at x and again one width to either side, so that it wraps round the barrel.
    private static void Tiled(SKRect area, float x, Action<float> draw)
    {
        // The callback runs three times, so random values must be drawn before it or the copies
        // would differ. With a width of 128, an oval 20 wide at 120 ends at 130; the copy at -8
        // supplies the missing 2 pixels at the left edge.
        draw(x);
        draw(x - area.Width);
        draw(x + area.Width);
    }

    private static void DrawPath(SKCanvas canvas, SKPathBuilder builder, SKPaint paint)
    {
        // A snapshot leaves the builder intact, so the same outline can be drawn again with
        // another paint, as Cracks and Argyle do.
        using var path = builder.Snapshot();
        canvas.DrawPath(path, paint);
    }

    /// <summary>
    /// The alpha argument replaces any alpha in the colour text. The caller owns the paint and must
    /// dispose it.
    /// </summary>
    private static SKPaint Fill(string colour, byte alpha = 255) =>
        new() { IsAntialias = true, Color = SKColor.Parse(colour).WithAlpha(alpha), Style = SKPaintStyle.Fill };

    /// <summary>
    /// Round caps and joins keep the bends of cracks and chevrons free of spikes. The caller
    /// disposes this paint too.
    /// </summary>
    private static SKPaint Stroke(string colour, float width) =>
        new() { IsAntialias = true, Color = SKColor.Parse(colour), Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
}
