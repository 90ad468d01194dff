/*
 * Checks that PremultipliedAlpha.Apply multiplies colour channels by alpha / 255, rounds to the
 * nearest integer and keeps alpha. Hand-picked texels fix the rule, then a long run compares all
 * channel and alpha pairs with a plain integer reference.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Imaging;

public class PremultipliedAlphaTests
{
    /// <summary>
    /// With alpha 51, or one fifth, 101 becomes 20.2 and rounds to 20, 3 becomes 0.6 and rounds to
    /// 1, and 254 becomes 50.8 and rounds to 51.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 50, 128, 100, 50, 25, 128)]
    [InlineData(255, 255, 255, 255, 255, 255, 255, 255)]
    [InlineData(255, 10, 0, 0, 0, 0, 0, 0)]
    [InlineData(255, 255, 255, 1, 1, 1, 1, 1)]
    [InlineData(101, 3, 254, 51, 20, 1, 51, 51)]
    public void Texels_are_premultiplied_rounding_to_nearest(int r, int g, int b, int a, int pr, int pg, int pb, int pa)
    {
        var dst = new Color32[1];
        PremultipliedAlpha.Apply(new[] { new Color32(r, g, b, a) }, dst);
        Assert.Equal(new Color32(pr, pg, pb, pa), dst[0]);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_channel_and_alpha_pair_rounds_as_one_texel_does_in_whole_runs_and_the_tail(bool inPlace)
    {
        // Every (channel, alpha) pair, in a run whose length is not a multiple of four texels.
        var source = new Color32[256 * 256 + 3];
        for (int i = 0; i < source.Length; i++)
        {
            int c = i & 255, a = (i >> 8) & 255;
            source[i] = new Color32(c, 255 - c, c ^ 0x5A, a);
        }
        var destination = inPlace ? source : new Color32[source.Length];
        // ToArray computes the expected texels now; in the in-place case Apply overwrites the
        // source they come from.
        var expected = source.Select(Reference).ToArray();

        PremultipliedAlpha.Apply(source, destination);

        for (int i = 0; i < expected.Length; i++)
            if (destination[i] != expected[i]) Assert.Fail($"texel {i}: {destination[i]}, expected {expected[i]}");
    }

    /// <summary>
    /// Adding 127 before dividing rounds to nearest: 3 x 51 = 153, and 280 / 255 gives 1.
    /// </summary>
    private static Color32 Reference(Color32 c) =>
        new((c.r * c.a + 127) / 255, (c.g * c.a + 127) / 255, (c.b * c.a + 127) / 255, c.a);

    [Fact]
    public void A_destination_shorter_than_the_source_is_refused() =>
        Assert.Throws<ArgumentException>(() => PremultipliedAlpha.Apply(new Color32[5], new Color32[4]));
}
