/*
 * Softens one channel in place: Blur runs Box along the rows into a scratch array, then down the
 * columns back into the caller's array, three times over, so each pair of passes ends with the
 * result in values.
 */
namespace PetHouse;

/// <summary>A near-Gaussian blur of a single 0..255 channel: three box passes each way with running sums.</summary>
public static class AlphaBlur
{
    public static void Blur(int[] values, int width, int height, int radius)
    {
        if (radius <= 0) return;
        var tmp = new int[values.Length];
        var line = new int[Math.Max(width, height)];
        for (int pass = 0; pass < 3; pass++)
        {
            Box(values, tmp, line, width, height, radius, true);
            Box(tmp, values, line, width, height, radius, false);
        }
    }

    private static void Box(int[] src, int[] dst, int[] line, int w, int h, int r, bool horizontal)
    {
        int length = horizontal ? w : h, lines = horizontal ? h : w, window = 2 * r + 1;
        // Fixed-point reciprocal: an integer division per pixel would dominate the blur.
        int inv = (1 << 16) / window;
        int step = horizontal ? 1 : w;
        for (int l = 0; l < lines; l++)
        {
            int start = horizontal ? l * w : l;
            for (int i = 0, idx = start; i < length; i++, idx += step) line[i] = src[idx];
            int sum = 0;
            // Pixels outside the image add nothing while the divisor stays the full window, so
            // edges fade: with r = 1, a row of 255s starts with (255 + 255) / 3 = 170.
            for (int i = 0; i <= r && i < length; i++) sum += line[i];
            for (int i = 0, idx = start; i < length; i++, idx += step)
            {
                dst[idx] = (sum * inv + (1 << 15)) >> 16;
                int add = i + r + 1, remove = i - r;
                if (add < length) sum += line[add];
                if (remove >= 0) sum -= line[remove];
            }
        }
    }
}
