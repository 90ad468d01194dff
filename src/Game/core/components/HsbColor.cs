/*
 * Converts 8-bit colours to hue, saturation and brightness and back, so that Lerp can blend
 * through the hues: half way from red (0) to green (1/3) is 1/6, a full yellow.
 */
namespace PetHouse;

/// <summary>Hue, saturation and brightness, each 0..1, and the way to and from red, green and blue.</summary>
public readonly record struct HsbColor(float h, float s, float b)
{
    public static HsbColor FromRgb(Color32 c)
    {
        float r = c.r / 255f, g = c.g / 255f, bl = c.b / 255f;
        float max = MathF.Max(r, MathF.Max(g, bl)), min = MathF.Min(r, MathF.Min(g, bl)), d = max - min;
        float h = 0;
        if (d > 0)
        {
            // Red with more blue than green gives a negative hue, wrapped below: (255, 0, 128)
            // gives -0.084, then 0.916.
            if (max == r) h = (g - bl) / d / 6f;
            else if (max == g) h = ((bl - r) / d + 2f) / 6f;
            else h = ((r - g) / d + 4f) / 6f;
            if (h < 0) h += 1f;
        }
        return new HsbColor(h, max > 0 ? d / max : 0, max);
    }

    public Color32 ToRgb(byte alpha = 255)
    {
        float h6 = (h - MathF.Floor(h)) * 6f;
        // A tiny negative hue can round up to a full turn, making h6 exactly 6; the remainder
        // brings it back to sector 0.
        int sector = (int)h6 % 6;
        float f = h6 - MathF.Floor(h6);
        float p = b * (1 - s), q = b * (1 - s * f), t = b * (1 - s * (1 - f));
        var (r, g, bl) = sector switch
        {
            0 => (b, t, p),
            1 => (q, b, p),
            2 => (p, b, t),
            3 => (p, q, b),
            4 => (t, p, b),
            _ => (b, p, q),
        };
        return new Color32((int)MathF.Round(r * 255), (int)MathF.Round(g * 255), (int)MathF.Round(bl * 255), alpha);
    }

    public static HsbColor Lerp(HsbColor a, HsbColor z, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        // Hue runs straight between the two numbers, not the shorter way round.
        return new HsbColor(a.h + (z.h - a.h) * t, a.s + (z.s - a.s) * t, a.b + (z.b - a.b) * t);
    }
}
