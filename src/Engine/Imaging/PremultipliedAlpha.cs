using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace PetHouse.Engine;

/// <summary>
/// Straight alpha to premultiplied, each channel rounded to nearest: c * a / 255. Every picture
/// goes through this on its way to the GPU, a room's worth in the frame it first shows, so it
/// works on four texels at a time where the processor can.
/// </summary>
public static class PremultipliedAlpha
{
    // Per texel the colour channels are multiplied by alpha and alpha by 255, which leaves it as it is.
    private static readonly Vector128<byte> AlphaOf = Vector128.Create((byte)3, 3, 3, 0xFF, 7, 7, 7, 0xFF, 11, 11, 11, 0xFF, 15, 15, 15, 0xFF);
    private static readonly Vector128<byte> OpaqueLanes = Vector128.Create((byte)0, 0, 0, 255, 0, 0, 0, 255, 0, 0, 0, 255, 0, 0, 0, 255);

    /// <summary><paramref name="destination"/> may be <paramref name="source"/> itself.</summary>
    public static void Apply(ReadOnlySpan<Color32> source, Span<Color32> destination)
    {
        if (destination.Length < source.Length) throw new ArgumentException("the destination is shorter than the source", nameof(destination));
        var from = MemoryMarshal.AsBytes(source);
        var to = MemoryMarshal.AsBytes(destination);
        int i = 0;
        if (Vector128.IsHardwareAccelerated)
        {
            var half = Vector128.Create((ushort)128);
            for (; i + 16 <= from.Length; i += 16)
            {
                var texels = Vector128.Create(from.Slice(i, 16));
                // Out-of-range shuffle indices give 0: the alpha lanes take 255 from the OR.
                var factors = Vector128.Shuffle(texels, AlphaOf) | OpaqueLanes;
                var low = DivideBy255(Vector128.WidenLower(texels) * Vector128.WidenLower(factors) + half);
                var high = DivideBy255(Vector128.WidenUpper(texels) * Vector128.WidenUpper(factors) + half);
                Vector128.Narrow(low, high).CopyTo(to.Slice(i, 16));
            }
        }
        for (int t = i / 4; t < source.Length; t++) destination[t] = Texel(source[t]);
    }

    /// <summary>One texel, the same rounding as the four-at-a-time path.</summary>
    private static Color32 Texel(Color32 c)
    {
        int a = c.a;
        if (a == 255) return c;
        if (a == 0) return default;
        return new Color32((c.r * a + 127) / 255, (c.g * a + 127) / 255, (c.b * a + 127) / 255, a);
    }

    // For x = c * a + 128 with c, a in 0..255, (x + x / 256) / 256 is exactly (c * a + 127) / 255.
    private static Vector128<ushort> DivideBy255(Vector128<ushort> x) => (x + (x >> 8)) >> 8;
}
