namespace Vorn.Engine;

/// <summary>Halves an RGBA image again and again by the mean of each 2 × 2, as drawing samples it from afar.</summary>
internal static class MipChain
{
    /// <summary>The levels below a <paramref name="width"/> × <paramref name="height"/> image, down to 1 × 1.</summary>
    public static byte[][] Below(byte[] pixels, int width, int height)
    {
        var levels = new List<byte[]>();
        while (width > 1 || height > 1)
        {
            var (w, h) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
            var half = new byte[w * h * 4];
            for (var y = 0; y < h; y++)
            {
                // An odd edge folds its last row or column into the pixel beside it.
                var (y0, y1) = (Math.Min(y * 2, height - 1), Math.Min((y * 2) + 1, height - 1));
                for (var x = 0; x < w; x++)
                {
                    var (x0, x1) = (Math.Min(x * 2, width - 1), Math.Min((x * 2) + 1, width - 1));
                    for (var c = 0; c < 4; c++)
                    {
                        var sum = pixels[(((y0 * width) + x0) * 4) + c] + pixels[(((y0 * width) + x1) * 4) + c]
                            + pixels[(((y1 * width) + x0) * 4) + c] + pixels[(((y1 * width) + x1) * 4) + c];
                        half[(((y * w) + x) * 4) + c] = (byte)((sum + 2) / 4);
                    }
                }
            }
            levels.Add(half);
            (pixels, width, height) = (half, w, h);
        }
        return [.. levels];
    }
}
