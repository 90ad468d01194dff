namespace PetHouse.Engine;

/// <summary>Source-over compositing onto straight-alpha pixels.</summary>
internal static class ColorBlend
{
    public static void SourceOver(ref Color32 dst, Color32 src)
    {
        if (src.a == 255) { dst = src; return; }
        if (src.a == 0) return;
        float sa = src.a * (1f / 255f);
        SourceOverPremultiplied(ref dst, src.r * sa, src.g * sa, src.b * sa, sa);
    }

    /// <summary>
    /// Composites a premultiplied source (colour channels 0..255 already scaled by alpha, alpha 0..1)
    /// over a straight-alpha destination pixel.
    /// </summary>
    public static void SourceOverPremultiplied(ref Color32 dst, float pr, float pg, float pb, float pa)
    {
        if (pa <= 0f) return;
        if (pa >= 1f)
        {
            dst = new Color32(ToByte(pr), ToByte(pg), ToByte(pb), (byte)255);
            return;
        }
        float da = dst.a * (1f / 255f) * (1f - pa);
        float outA = pa + da;
        float inv = 1f / outA;
        dst = new Color32(
            ToByte((pr + dst.r * da) * inv),
            ToByte((pg + dst.g * da) * inv),
            ToByte((pb + dst.b * da) * inv),
            ToByte(outA * 255f));
    }

    private static byte ToByte(float v) => v >= 255f ? (byte)255 : v <= 0f ? (byte)0 : (byte)(v + 0.5f);
}
