using System.Runtime.CompilerServices;

namespace PetHouse.Engine;

/// <summary>
/// Source-over compositing onto straight-alpha pixels, in integer arithmetic: float-to-byte
/// conversions cost several times more than the blend itself.
/// </summary>
internal static class ColorBlend
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void SourceOver(ref Color32 dst, Color32 src) => SourceOver(ref dst, src, 255);

    /// <summary>Blends <paramref name="src"/> with its alpha scaled by <paramref name="coverage"/> (0..255).</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void SourceOver(ref Color32 dst, Color32 src, int coverage)
    {
        int a = coverage == 255 ? src.a : Div255(src.a * coverage);
        if (a == 255) { dst = src; return; }
        if (a == 0) return;
        int keep = 255 - a;
        if (dst.a == 255)
        {
            dst = new Color32(
                (byte)Div255(src.r * a + dst.r * keep),
                (byte)Div255(src.g * a + dst.g * keep),
                (byte)Div255(src.b * a + dst.b * keep),
                (byte)255);
            return;
        }
        if (dst.a == 0)
        {
            dst = new Color32(src.r, src.g, src.b, (byte)a);
            return;
        }
        Mixed(ref dst, src, a, keep);
    }

    /// <summary>Both pixels partly transparent: weight each colour by its share of the resulting alpha.</summary>
    private static void Mixed(ref Color32 dst, Color32 src, int a, int keep)
    {
        int ws = a * 255, wd = dst.a * keep, total = ws + wd, half = total >> 1;
        dst = new Color32(
            (byte)((src.r * ws + dst.r * wd + half) / total),
            (byte)((src.g * ws + dst.g * wd + half) / total),
            (byte)((src.b * ws + dst.b * wd + half) / total),
            (byte)((total + 127) / 255));
    }

    /// <summary>Rounded x / 255 for 0 &lt;= x &lt;= 255 * 255.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static int Div255(int x)
    {
        x += 128;
        return (x + (x >> 8)) >> 8;
    }
}
