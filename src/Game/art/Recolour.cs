using PetHouse.Engine;

namespace PetHouse.Art;

/// <summary>
/// Repaints a drawn picture in another colour by turning the hue of its coloured pixels; whites,
/// greys and near-blacks keep theirs, so highlights, outlines in ink and cream patches survive.
/// </summary>
public static class Recolour
{
    /// <summary>Pixels less saturated than this count as white, grey or black.</summary>
    public const float GreyBelow = 0.18f;

    /// <summary>The hue (0..360) that most of the picture's coloured pixels share.</summary>
    public static float DominantHue(ImageData image)
    {
        var bins = new float[36];
        foreach (var p in image.pixels)
        {
            if (p.a < 40) continue;
            ToHsv(p, out float h, out float s, out float v);
            if (s < GreyBelow || v < 0.15f) continue;
            bins[(int)(h / 10f) % 36] += s * v * p.a;
        }
        int best = 0;
        for (int i = 1; i < bins.Length; i++) if (bins[i] > bins[best]) best = i;
        return best * 10f + 5f;
    }

    /// <summary>A copy whose dominant hue becomes <paramref name="hue"/>; saturation and value are scaled.</summary>
    public static ImageData ToHue(ImageData source, float hue, float saturation = 1f, float value = 1f)
    {
        float turn = hue - DominantHue(source);
        return Map(source, (x, h) => h + turn, saturation, value);
    }

    /// <summary>How much of the picture's painted area is coloured rather than white, grey or black (0..1).</summary>
    public static float ColouredShare(ImageData image)
    {
        int painted = 0, coloured = 0;
        foreach (var p in image.pixels)
        {
            if (p.a < 40) continue;
            painted++;
            ToHsv(p, out _, out float s, out _);
            if (s >= GreyBelow) coloured++;
        }
        return painted == 0 ? 0 : coloured / (float)painted;
    }

    /// <summary>A copy with its whites and greys washed in <paramref name="hue"/>, for pieces made mostly of white.</summary>
    public static ImageData Tint(ImageData source, float hue, float strength = 0.45f)
    {
        var copy = source.Clone();
        for (int i = 0; i < copy.pixels.Length; i++)
        {
            var p = copy.pixels[i];
            if (p.a == 0) continue;
            ToHsv(p, out _, out float s, out float v);
            if (s >= GreyBelow || v < 0.3f) continue;
            copy.pixels[i] = FromHsv(hue, strength * MathF.Min(1f, v * 1.2f), MathF.Min(1f, v * 0.97f), p.a);
        }
        return copy;
    }

    /// <summary>A copy whose coloured pixels run through the rainbow from left to right.</summary>
    public static ImageData Rainbow(ImageData source) => Map(source, (x, _) => x * 300f, 1.1f, 1.05f);

    /// <summary>
    /// A copy in which only pixels with a hue between <paramref name="hueFrom"/> and <paramref name="hueTo"/>
    /// and at least <paramref name="minValue"/> bright are turned to <paramref name="hue"/> (keeping their
    /// spread around the band's middle) and rescaled; everything else is left as drawn.
    /// </summary>
    public static ImageData Band(ImageData source, float hueFrom, float hueTo, float minValue, float hue, float saturation, float value)
    {
        var copy = source.Clone();
        float middle = (hueFrom + hueTo) / 2f;
        for (int i = 0; i < copy.pixels.Length; i++)
        {
            var p = copy.pixels[i];
            if (p.a == 0) continue;
            ToHsv(p, out float h, out float s, out float v);
            if (s < GreyBelow || v < minValue || h < hueFrom || h > hueTo) continue;
            copy.pixels[i] = FromHsv(hue + (h - middle), Math.Clamp(s * saturation, 0f, 1f), Math.Clamp(v * value, 0f, 1f), p.a);
        }
        return copy;
    }

    private static ImageData Map(ImageData source, Func<float, float, float> hueAt, float saturation, float value)
    {
        var copy = new ImageData(source.width, source.height);
        for (int y = 0; y < source.height; y++)
            for (int x = 0; x < source.width; x++)
            {
                int i = y * source.width + x;
                var p = source.pixels[i];
                if (p.a == 0) continue;
                ToHsv(p, out float h, out float s, out float v);
                if (s < GreyBelow) { copy.pixels[i] = p; continue; }
                float nh = hueAt(x / (float)Math.Max(1, source.width - 1), h);
                copy.pixels[i] = FromHsv(nh, Math.Clamp(s * saturation, 0f, 1f), Math.Clamp(v * value, 0f, 1f), p.a);
            }
        return copy;
    }

    public static void ToHsv(Color32 c, out float h, out float s, out float v)
    {
        float r = c.r / 255f, g = c.g / 255f, b = c.b / 255f;
        float max = MathF.Max(r, MathF.Max(g, b)), min = MathF.Min(r, MathF.Min(g, b));
        float d = max - min;
        v = max;
        s = max <= 0 ? 0 : d / max;
        if (d <= 0) { h = 0; return; }
        if (max == r) h = 60f * (((g - b) / d) % 6f);
        else if (max == g) h = 60f * ((b - r) / d + 2f);
        else h = 60f * ((r - g) / d + 4f);
        if (h < 0) h += 360f;
    }

    public static Color32 FromHsv(float h, float s, float v, byte a)
    {
        h = ((h % 360f) + 360f) % 360f;
        float c = v * s, x = c * (1 - MathF.Abs(h / 60f % 2f - 1)), m = v - c;
        float r, g, b;
        if (h < 60) (r, g, b) = (c, x, 0);
        else if (h < 120) (r, g, b) = (x, c, 0);
        else if (h < 180) (r, g, b) = (0, c, x);
        else if (h < 240) (r, g, b) = (0, x, c);
        else if (h < 300) (r, g, b) = (x, 0, c);
        else (r, g, b) = (c, 0, x);
        return new Color32((byte)MathF.Round((r + m) * 255), (byte)MathF.Round((g + m) * 255), (byte)MathF.Round((b + m) * 255), a);
    }
}
