/*
 * Checks the parsing, blending and comparison of Color32 and the edge rules of Rect, with plain
 * calls and no game loop.
 */
using System.Numerics;
using PetHouse.Engine;

namespace PetHouse.Tests.Imaging;

public class ColorAndRectTests
{
    /// <summary>
    /// The leading # is optional, letter case does not matter, and alpha is 255 when only six
    /// digits are given. The hex pair 80 is 128.
    /// </summary>
    [Theory]
    [InlineData("#ff8000", 255, 128, 0, 255)]
    [InlineData("#FF800080", 255, 128, 0, 128)]
    [InlineData("0a0b0c", 10, 11, 12, 255)]
    public void FromHexReadsRgbAndOptionalAlpha(string hex, int r, int g, int b, int a) =>
        Assert.Equal(new Color32(r, g, b, a), Color32.FromHex(hex));

    /// <summary>
    /// Neither a three-digit short form nor seven digits will do, and one bad digit spoils the
    /// text. Failure is an exception, not a default colour.
    /// </summary>
    [Theory]
    [InlineData("#fff")]
    [InlineData("#12345g")]
    [InlineData("#1234567")]
    [InlineData("")]
    public void FromHexRejectsMalformedText(string hex) =>
        Assert.Throws<FormatException>(() => Color32.FromHex(hex));

    [Fact]
    public void LerpBlendsEachChannelAndClampsT()
    {
        var a = new Color32(0, 100, 200, 0);
        var b = new Color32(100, 100, 0, 255);
        // A quarter of the way from 200 to 0 is 150, and alpha 63.75 is rounded to 64, not cut to
        // 63.
        Assert.Equal(new Color32(25, 100, 150, 64), Color32.Lerp(a, b, 0.25f));
        Assert.Equal(b, Color32.Lerp(a, b, 7f));
        Assert.Equal(a, Color32.Lerp(a, b, -1f));
    }

    [Fact]
    public void ColoursCompareByValueAndIntChannelsClamp()
    {
        Assert.True(new Color32(1, 2, 3) == new Color32(1, 2, 3, 255));
        Assert.True(new Color32(1, 2, 3, 4) != new Color32(1, 2, 3, 5));
        // Channels outside 0 to 255 are clamped, not wrapped: 300 becomes 255, -5 becomes 0 and
        // 999 becomes 255.
        Assert.Equal(new Color32(255, 0, 128, 255), new Color32(300, -5, 128, 999));
        Assert.Equal("#0a0b0c80", new Color32(10, 11, 12, 128).ToHex());
    }

    /// <summary>
    /// The rectangle runs from (10, 20) up to (40, 50), so x = 40 already belongs to a neighbour on
    /// the right.
    /// </summary>
    [Theory]
    [InlineData(10, 20, true)]
    [InlineData(39.9f, 49.9f, true)]
    [InlineData(40, 30, false)]  // max edges are outside
    [InlineData(9.9f, 30, false)]
    public void RectContainsIsHalfOpen(float x, float y, bool inside) =>
        Assert.Equal(inside, new Rect(10, 20, 30, 30).Contains(new Vector2(x, y)));

    [Theory]
    [InlineData(30, 40, 10, 10, true)]
    [InlineData(40, 20, 5, 5, false)]  // touching the right edge only
    [InlineData(0, 0, 100, 100, true)] // containing it
    [InlineData(-5, 0, 4, 100, false)]
    public void RectOverlapsNeedsSharedInterior(float x, float y, float w, float h, bool overlaps)
    {
        var r = new Rect(10, 20, 30, 30);
        Assert.Equal(overlaps, r.Overlaps(new Rect(x, y, w, h)));
        // Asked both ways round, because the answer must not depend on which rectangle is the
        // receiver.
        Assert.Equal(overlaps, new Rect(x, y, w, h).Overlaps(r));
    }

    [Fact]
    public void RectCornersAndCentre()
    {
        var r = new Rect(10, 20, 30, 40);
        Assert.Equal(new Vector2(10, 20), r.min);
        Assert.Equal(new Vector2(40, 60), r.max);
        Assert.Equal(new Vector2(25, 40), r.center);
        // MinMaxRect takes two corners, not a size: 10 + 30 = 40 and 20 + 40 = 60.
        Assert.Equal(r, Rect.MinMaxRect(10, 20, 40, 60));
    }
}
