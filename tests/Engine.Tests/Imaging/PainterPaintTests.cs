/*
 * Paints into small images and checks single pixels for gradients, blending, strokes, line caps,
 * blur and shadows. Pixel n spans n to n + 1 and is judged at its centre, which is why some
 * gradient points lie on a half. Expected colours come from Color32.Lerp or from hand-worked
 * values, while the round stroke is checked against a separate distance calculation. AssertClose
 * takes up the rounding of 8-bit channels where an exact match would be too strict.
 */
using System.Numerics;
using PetHouse.Engine;

namespace PetHouse.Tests.Imaging;

public class PainterPaintTests
{
    private static readonly Color32 From = new(250, 20, 0, 255), To = new(10, 200, 120, 255);

    private static void AssertClose(Color32 expected, Color32 actual, int tolerance, string what)
    {
        // Each channel has to be within the tolerance by itself, and a tolerance of 0 asks for
        // equality.
        bool close = Math.Abs(expected.r - actual.r) <= tolerance && Math.Abs(expected.g - actual.g) <= tolerance &&
                     Math.Abs(expected.b - actual.b) <= tolerance && Math.Abs(expected.a - actual.a) <= tolerance;
        Assert.True(close, $"{what}: expected {expected}, got {actual}");
    }

    [Fact]
    public void LinearGradientRunsFromItsStartColourToItsEndColourAndClampsBeyond()
    {
        var img = new ImageData(100, 4, Color32.black);
        // The ends sit on the centres of pixels 10 and 90, so those two show the pure colours. The
        // centre of pixel 50 is 40 of 80 units along, exactly half way.
        new Painter(img).FillRect(new Rect(0, 0, 100, 4), Paint.Linear(new(10.5f, 0), new(90.5f, 0), From, To));

        AssertClose(From, img.GetPixel(10, 2), 1, "start");
        AssertClose(To, img.GetPixel(90, 2), 1, "end");
        AssertClose(Color32.Lerp(From, To, 0.5f), img.GetPixel(50, 2), 2, "middle");
        Assert.Equal(img.GetPixel(10, 2), img.GetPixel(0, 2));
        Assert.Equal(img.GetPixel(90, 2), img.GetPixel(99, 2));
    }

    [Fact]
    public void RadialGradientGoesFromCentreToRim()
    {
        var img = new ImageData(64, 64, Color32.black);
        // The circle is wider than the gradient, so the pixel 22 units out is still painted and
        // shows the end colour held beyond radius 20. The pixel 10 units out is half way.
        new Painter(img).FillCircle(new(32, 32), 30, Paint.Radial(new(32.5f, 32.5f), 20, From, To));

        AssertClose(From, img.GetPixel(32, 32), 2, "centre");
        AssertClose(To, img.GetPixel(32 + 22, 32), 1, "beyond the radius");
        AssertClose(Color32.Lerp(From, To, 0.5f), img.GetPixel(32 + 10, 32), 4, "half way");
    }

    [Fact]
    public void GradientToTransparentKeepsItsColourWhileFading()
    {
        var paint = Paint.Linear(new(0, 0), new(100, 0), new Color32(255, 255, 255, 255), Color32.clear);
        var mid = paint.ColorAt(new(50, 0));
        Assert.InRange(mid.a, 120, 135);
        // Mixing weights each colour by its alpha, so the fully transparent end lowers alpha
        // without tinting the white.
        Assert.Equal((255, 255, 255), (mid.r, mid.g, mid.b));
    }

    [Fact]
    public void MultiStopGradientPassesThroughEveryStop()
    {
        // The stops are given out of order on purpose: they must be sorted by position before
        // colours are looked up.
        var paint = Paint.Linear(new(0, 0), new(100, 0),
            new GradientStop(1, Color32.blue), new GradientStop(0, Color32.red), new GradientStop(0.5f, Color32.green));
        AssertClose(Color32.red, paint.ColorAt(new(0, 0)), 0, "first");
        AssertClose(Color32.green, paint.ColorAt(new(50, 0)), 3, "middle stop");
        AssertClose(Color32.blue, paint.ColorAt(new(100, 0)), 0, "last");
    }

    /// <summary>
    /// Each row holds a label, the source, what lies under it and the result. For half over half,
    /// alpha is 0.502 + 0.502 * 0.498 = 0.752, or 192. Red is 0.502 / 0.752 of 255, or 170, and
    /// blue gets the remaining 85.
    /// </summary>
    public static TheoryData<string, Color32, Color32, Color32> Blends => new()
    {
        { "half over opaque", new Color32(200, 100, 0, 128), new Color32(0, 0, 200, 255), new Color32(100, 50, 100, 255) },
        { "over transparent keeps the colour", new Color32(200, 100, 50, 77), Color32.clear, new Color32(200, 100, 50, 77) },
        { "half over half", new Color32(255, 0, 0, 128), new Color32(0, 0, 255, 128), new Color32(170, 0, 85, 192) },
        { "opaque replaces", new Color32(1, 2, 3, 255), new Color32(9, 9, 9, 9), new Color32(1, 2, 3, 255) },
        { "transparent changes nothing", new Color32(1, 2, 3, 0), new Color32(9, 8, 7, 6), new Color32(9, 8, 7, 6) },
    };

    [Theory]
    [MemberData(nameof(Blends))]
    public void FillsCompositeSourceOver(string kind, Color32 source, Color32 under, Color32 expected)
    {
        var img = new ImageData(8, 8, under);
        new Painter(img).FillRect(new Rect(0, 0, 8, 8), source);
        // Pixel (4, 4) is well inside the fill, so edge coverage plays no part in the result.
        AssertClose(expected, img.GetPixel(4, 4), 1, kind);
    }

    [Fact]
    public void TranslucentStrokeIsEvenWhereItsPiecesOverlap()
    {
        var img = new ImageData(64, 64, Color32.white);
        var ink = new Color32(0, 0, 0, 128);
        // A sharp turn and a crossing: both make the quads and joins overlap.
        new Painter(img).StrokePolyline(new Vector2[] { new(8, 8), new(56, 30), new(8, 52), new(40, 4) }, 8, ink);

        var expected = img.GetPixel(30, 18); // plain middle of the first segment
        Assert.InRange(expected.r, 126, 128);
        // The stroke has to be merged into one coverage before the ink is applied. If each piece
        // blended by itself, an overlap would take the half-transparent black twice and fall to
        // about 63 instead of 127.
        Assert.Equal(expected, img.GetPixel(53, 30)); // at the turn
        Assert.Equal(expected, img.GetPixel(30, 21)); // where the last segment crosses the first
    }

    /// <summary>
    /// Gives the distance from a point to the nearest place on any segment. Neighbouring points
    /// must differ, because the projection divides by the squared length of the segment. With fewer
    /// than two points the result stays float.MaxValue.
    /// </summary>
    private static float DistanceToPolyline(Vector2 p, IReadOnlyList<Vector2> pts)
    {
        float best = float.MaxValue;
        for (int i = 0; i + 1 < pts.Count; i++)
        {
            Vector2 a = pts[i], ab = pts[i + 1] - a;
            // The clamp keeps the nearest place on the segment, so beyond an end the distance is
            // measured to the end point. That is what makes the reference shape round at its ends
            // and turns.
            float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector2.Distance(p, a + ab * t));
        }
        return best;
    }

    [Fact]
    public void RoundStrokeCoversExactlyThePointsWithinHalfItsWidth()
    {
        var pts = new Vector2[] { new(5.3f, 6.1f), new(27.2f, 9.7f), new(10.4f, 26.6f), new(25.1f, 27.3f) };
        const float width = 5.5f;
        var img = new ImageData(32, 32, Color32.black);
        // No cap or join is passed, so the comparison also fixes round ones as the default.
        new Painter(img).StrokePolyline(pts, width, Color32.white);

        // 144 sample points per pixel, each in the middle of its own small cell, estimate the
        // covered share.
        const int grid = 12;
        for (int y = 0; y < 32; y++)
        for (int x = 0; x < 32; x++)
        {
            int inside = 0;
            for (int sy = 0; sy < grid; sy++)
            for (int sx = 0; sx < grid; sx++)
                if (DistanceToPolyline(new(x + (sx + 0.5f) / grid, y + (sy + 0.5f) / grid), pts) <= width / 2) inside++;
            float expected = inside / (float)(grid * grid), actual = img.GetPixel(x, y).r / 255f;
            // The margin of 0.05 allows for the coarse sampling and for 8-bit rounding.
            Assert.True(Math.Abs(expected - actual) < 0.05f, $"pixel ({x},{y}): {actual:F3} vs {expected:F3}");
        }
    }

    /// <summary>
    /// The line is 8 wide and ends at x = 30, so a cap can reach 4 further, to x = 34. Pixel 31
    /// lies within that reach, and a butt cap leaves it black.
    /// </summary>
    [Theory]
    [InlineData(LineCap.Butt, 0f)]
    [InlineData(LineCap.Square, 1f)]
    [InlineData(LineCap.Round, 1f)]
    public void LineCapsDecideWhatLiesBeyondTheEnds(LineCap cap, float coveredJustPastTheEnd)
    {
        var img = new ImageData(40, 20, Color32.black);
        new Painter(img).DrawLine(new(10, 10), new(30, 10), 8, Color32.white, cap);
        Assert.Equal(coveredJustPastTheEnd, img.GetPixel(31, 10).r / 255f);
        Assert.Equal(1f, img.GetPixel(20, 7).r / 255f);
        // The corner just past the end: only the square cap reaches it.
        Assert.Equal(cap == LineCap.Square ? 1f : 0f, img.GetPixel(33, 6).r / 255f);
    }

    [Fact]
    public void BlurSpreadsAPointEvenlyAndKeepsItsInk()
    {
        var img = new ImageData(21, 21, Color32.clear);
        img.SetPixel(10, 10, new Color32(40, 80, 160, 255));
        new Painter(img).Blur(2);

        Assert.True(img.GetPixel(10, 10).a < 255);
        Assert.Equal(img.GetPixel(8, 10), img.GetPixel(12, 10));
        AssertClose(img.GetPixel(10, 7), img.GetPixel(7, 10), 1, "same distance, other axis");
        Assert.True(img.GetPixel(10, 10).a > img.GetPixel(12, 10).a);
        Assert.Equal(0, img.GetPixel(0, 0).a);
        // Premultiplied blurring: faint pixels keep the true colour instead of darkening.
        AssertClose(new Color32(40, 80, 160, img.GetPixel(13, 10).a), img.GetPixel(13, 10), 3, "faint edge");
        // Blurring should move alpha about without changing its sum, which was 255 before. The
        // margin covers the rounding of many faint pixels, which may lose more than it gains.
        Assert.InRange(img.pixels.Sum(p => p.a), 255 - 40, 255 + 10);
    }

    [Fact]
    public void ShadowIsTheBlurredSilhouetteInTheShadowColour()
    {
        var shape = new ImageData(40, 40, Color32.clear);
        // The shape is red so that any of its colour leaking into the shadow would show.
        new Painter(shape).FillCircle(new(20, 20), 10, new Color32(255, 0, 0, 255));
        var shadow = Painter.Shadow(shape, new Color32(0, 0, 40, 128), 3);

        var centre = shadow.GetPixel(20, 20);
        Assert.Equal((0, 0, 40), (centre.r, centre.g, centre.b));
        // The centre is 10 units from the edge, too far for this blur to thin it, so it keeps the
        // shadow's alpha of 128 but for rounding.
        Assert.InRange(centre.a, 126, 129);
        // The silhouette ends at x = 30, so any alpha in pixel 31 comes from the blur.
        Assert.InRange(shadow.GetPixel(31, 20).a, 1, 100); // spread past the silhouette's edge
        Assert.Equal(0, shadow.GetPixel(0, 0).a);
    }
}
