/*
 * Softens an image in place with repeated box averages, for Painter.Blur and Painter.Shadow. Blur
 * turns the pixels into integer channels, runs BoxPass along rows and then columns for each pass,
 * and converts the result back to straight alpha. The two methods share three scratch arrays that
 * are allocated on each call, and the image is written only after the last pass.
 */
namespace PetHouse.Engine;

internal static class ImageFilters
{
    /// <summary>
    /// Three box-blur passes each way, which is close to a Gaussian. Works on premultiplied
    /// colour so transparent pixels do not pull dark fringes into soft edges. Pixels beyond the
    /// border count as transparent.
    /// </summary>
    public static void Blur(ImageData image, int radius, int passes = 3)
    {
        if (radius <= 0) return;
        int w = image.width, h = image.height, n = w * h;
        var buf = new int[n * 4];
        var tmp = new int[n * 4];
        for (int i = 0; i < n; i++)
        {
            var c = image.pixels[i];
            // Colour times alpha and alpha times 255 share one 0..65025 scale, so the division at
            // the end recovers the colour: red 200 at alpha 128 gives 25600 and 32640, and 25600 *
            // 255 / 32640 = 200.
            buf[i * 4] = c.r * c.a; buf[i * 4 + 1] = c.g * c.a; buf[i * 4 + 2] = c.b * c.a; buf[i * 4 + 3] = c.a * 255;
        }
        var line = new int[Math.Max(w, h) * 4];
        for (int p = 0; p < passes; p++)
        {
            // The vertical step writes back into buf, so the result is there whatever the pass
            // count.
            BoxPass(buf, tmp, line, w, h, radius, horizontal: true);
            BoxPass(tmp, buf, line, w, h, radius, horizontal: false);
        }
        for (int i = 0; i < n; i++)
        {
            int a = buf[i * 4 + 3];
            // Zero alpha has no recoverable colour and would divide by zero below.
            if (a <= 0) { image.pixels[i] = default; continue; }
            image.pixels[i] = new Color32(
                (buf[i * 4] * 255 + a / 2) / a, (buf[i * 4 + 1] * 255 + a / 2) / a,
                (buf[i * 4 + 2] * 255 + a / 2) / a, (a + 127) / 255);
        }
    }

    /// <summary>A moving-window average along rows or columns, values scaled by 255 to keep precision.</summary>
    private static void BoxPass(int[] src, int[] dst, int[] line, int w, int h, int r, bool horizontal)
    {
        int length = horizontal ? w : h, lines = horizontal ? h : w;
        int window = 2 * r + 1, half = window / 2;
        for (int l = 0; l < lines; l++)
        {
            for (int i = 0; i < length; i++)
            {
                int idx = (horizontal ? l * w + i : i * w + l) * 4;
                line[i * 4] = src[idx]; line[i * 4 + 1] = src[idx + 1]; line[i * 4 + 2] = src[idx + 2]; line[i * 4 + 3] = src[idx + 3];
            }
            long s0 = 0, s1 = 0, s2 = 0, s3 = 0;
            // Preloads the right half of the window centred on pixel 0. Sums are still divided by
            // the full window, so missing neighbours count as zero.
            for (int i = 0; i <= r && i < length; i++)
            {
                s0 += line[i * 4]; s1 += line[i * 4 + 1]; s2 += line[i * 4 + 2]; s3 += line[i * 4 + 3];
            }
            for (int i = 0; i < length; i++)
            {
                int idx = (horizontal ? l * w + i : i * w + l) * 4;
                dst[idx] = (int)((s0 + half) / window); dst[idx + 1] = (int)((s1 + half) / window);
                dst[idx + 2] = (int)((s2 + half) / window); dst[idx + 3] = (int)((s3 + half) / window);
                // Slides the window to pixel i + 1. With r = 2 and i = 3 it covers 1..5, then adds
                // 6 and drops 1.
                int add = i + r + 1, remove = i - r;
                if (add < length) { s0 += line[add * 4]; s1 += line[add * 4 + 1]; s2 += line[add * 4 + 2]; s3 += line[add * 4 + 3]; }
                if (remove >= 0) { s0 -= line[remove * 4]; s1 -= line[remove * 4 + 1]; s2 -= line[remove * 4 + 2]; s3 -= line[remove * 4 + 3]; }
            }
        }
    }
}
