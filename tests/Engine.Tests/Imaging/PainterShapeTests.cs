/*
 * Measures how much of each pixel Painter covers. Some tests read single pixels whose coverage is
 * known, one compares the sum over the image with the area from geometry, and one compares each
 * pixel with a sampled winding count. Black, Coverage and TotalCoverage set up the canvas and turn
 * pixels into numbers for them. The first test stands apart: it paints a colour on white to see
 * the two mix at the edge.
 */
using System.Numerics;
using PetHouse.Engine;

namespace PetHouse.Tests.Imaging;

/// <summary>Shapes are painted white on opaque black, so a pixel's red channel is its coverage.</summary>
public class PainterShapeTests
{
    private static ImageData Black(int w, int h) => new(w, h, Color32.black);
    private static float Coverage(ImageData img, int x, int y) => img.GetPixel(x, y).r / 255f;

    /// <summary>
    /// One fully covered pixel counts as 1, so the sum is in square pixels and can be compared
    /// directly with an area.
    /// </summary>
    private static double TotalCoverage(ImageData img)
    {
        double sum = 0;
        foreach (var p in img.pixels) sum += p.r / 255.0;
        return sum;
    }

    [Fact]
    public void FilledCircleCoversItsCentreLeavesCornersAndBlendsItsEdge()
    {
        var img = new ImageData(40, 40, Color32.white);
        var colour = new Color32(200, 30, 90, 255);
        new Painter(img).FillCircle(new Vector2(20, 20), 12.3f, colour);

        Assert.Equal(colour, img.GetPixel(20, 20));
        Assert.Equal(colour, img.GetPixel(12, 20));
        // The circle's top is at 20 - 12.3 = 7.7, so pixel (20, 6) lies just outside it and must
        // be untouched.
        foreach (var (x, y) in new[] { (0, 0), (39, 0), (0, 39), (39, 39), (20, 6) })
            Assert.Equal(Color32.white, img.GetPixel(x, y));
        // Pixel 32 spans 32..33 and the edge is at 32.3: about 30 % covered, so a mix of both colours.
        var edge = img.GetPixel(32, 20);
        // Green is 30 inside and 255 outside. At 30 % coverage it is 255 - 0.3 * 225 = 187.5, in
        // the middle of the allowed 165 to 210.
        Assert.InRange(edge.g, 30 + (255 - 30) * 0.6, 30 + (255 - 30) * 0.8);
        Assert.Equal(255, edge.a);
    }

    /// <summary>
    /// Each area comes from a formula. Rounding corners of radius 8 removes (4 - pi) * 64. The
    /// cubic with its control points straight above its ends encloses 0.6 of width times height.
    /// The quadratic rises to half its control point's height, 20, and encloses two thirds of that
    /// box. Shapes over a border count only what is inside: from x = -10.5, a width of 30 leaves
    /// 19.5, and from 50.5 to 64 there are 13.5.
    /// </summary>
    public static TheoryData<string, Action<Painter>, double> Areas => new()
    {
        { "circle", p => p.FillCircle(new(32, 32), 20.5f, Color32.white), Math.PI * 20.5 * 20.5 },
        { "small circle", p => p.FillCircle(new(10.3f, 11.7f), 2.2f, Color32.white), Math.PI * 2.2 * 2.2 },
        { "rotated ellipse", p => p.FillEllipse(new(32, 32), 25, 9, 33, Color32.white), Math.PI * 25 * 9 },
        { "rect off the grid", p => p.FillRect(new Rect(3.25f, 4.5f, 20.1f, 7.3f), Color32.white), 20.1 * 7.3 },
        { "rounded rect", p => p.FillRoundedRect(new Rect(4, 6, 50, 30), 8, Color32.white), 50 * 30 - (4 - Math.PI) * 64 },
        { "half disc from an arc", p => p.FillPath(new PathBuilder().Arc(new(32, 32), 20, 0, 180).Close(), Color32.white), Math.PI * 200 },
        { "cubic lens", p => p.FillPath(new PathBuilder().MoveTo(10, 32).CubicTo(new(10, 8), new(54, 8), new(54, 32)).Close(), Color32.white), 0.6 * 44 * 24 * 1.0 },
        { "quadratic lens", p => p.FillPath(new PathBuilder().MoveTo(10, 40).QuadTo(new(32, 0), new(54, 40)).Close(), Color32.white), 2.0 / 3.0 * 44 * 20 },
        { "over the left and bottom borders", p => p.FillRect(new Rect(-10.5f, 50.5f, 30, 30), Color32.white), 19.5 * 13.5 },
        { "over the right and top borders", p => p.FillRect(new Rect(50.5f, -5, 30, 20), Color32.white), 13.5 * 15 },
        { "circle cut by the right border", p => p.FillCircle(new(64, 32), 10, Color32.white), Math.PI * 50 },
    };

    [Theory]
    [MemberData(nameof(Areas))]
    public void CoverageAddsUpToTheShapesArea(string shape, Action<Painter> draw, double area)
    {
        var img = Black(64, 64);
        draw(new Painter(img));
        // The margin is half a percent plus half a pixel. The fixed part matters for the small
        // circle, whose area is only about 15.
        Assert.True(Math.Abs(TotalCoverage(img) - area) < area * 0.005 + 0.5, $"{shape}: covered {TotalCoverage(img):F2} of {area:F2}");
    }

    [Fact]
    public void RotatedEllipseFollowsItsRotation()
    {
        var img = Black(64, 64);
        new Painter(img).FillEllipse(new(32, 32), 25, 6, 90, Color32.white);
        // A quarter turn makes the long radius of 25 vertical, so a pixel about 22 above the
        // centre is filled. One 20 to the side is beyond the short radius of 6.
        Assert.Equal(1f, Coverage(img, 32, 10));
        Assert.Equal(0f, Coverage(img, 52, 32));
    }

    // Reference: the winding rule evaluated on a fine grid of points inside each pixel.
    private static float ReferenceCoverage(IReadOnlyList<Vector2> poly, FillRule rule, int x, int y, int grid)
    {
        int inside = 0;
        for (int sy = 0; sy < grid; sy++)
        for (int sx = 0; sx < grid; sx++)
        {
            float px = x + (sx + 0.5f) / grid, py = y + (sy + 0.5f) / grid;
            int w = 0;
            for (int i = 0; i < poly.Count; i++)
            {
                // The remainder joins the last point back to the first, so the list need not
                // repeat its start.
                Vector2 a = poly[i], b = poly[(i + 1) % poly.Count];
                // The sign tells on which side of the edge the sample lies, so only edges on one
                // side of it are counted.
                float side = (b.X - a.X) * (py - a.Y) - (px - a.X) * (b.Y - a.Y);
                // One end of the edge is included and the other is not, so a sample level with a
                // shared corner does not count both edges that pass through it. Horizontal edges
                // satisfy neither test. Opposite directions add and subtract.
                if (a.Y <= py && b.Y > py && side > 0) w++;
                else if (a.Y > py && b.Y <= py && side < 0) w--;
            }
            // Testing the lowest bit also works for negative counts: -1 & 1 is 1, so it is odd.
            if (rule == FillRule.NonZero ? w != 0 : (w & 1) != 0) inside++;
        }
        return inside / (float)(grid * grid);
    }

    [Theory]
    [InlineData(FillRule.NonZero)]
    [InlineData(FillRule.EvenOdd)]
    public void SelfCrossingPolygonsMatchAFinelySampledReference(FillRule rule)
    {
        // Fixed seeds, one for each rule, make a failing trial come back with the same polygon.
        var rng = new Random(rule == FillRule.NonZero ? 11 : 12);
        for (int trial = 0; trial < 6; trial++)
        {
            var poly = new List<Vector2>();
            // The count n is drawn once per polygon and is 4 to 9. Coordinates run from -2 to 26
            // on a 24-pixel image, so points can fall outside and clipping is tested too.
            for (int i = 0, n = 4 + rng.Next(6); i < n; i++)
                poly.Add(new((float)(rng.NextDouble() * 28 - 2), (float)(rng.NextDouble() * 28 - 2)));
            var img = Black(24, 24);
            new Painter(img).FillPolygon(poly, Color32.white, rule);

            for (int y = 0; y < 24; y++)
            for (int x = 0; x < 24; x++)
            {
                float expected = ReferenceCoverage(poly, rule, x, y, 16);
                // The reference takes 256 samples per pixel, and 0.04 leaves room for its error
                // along slanted edges.
                Assert.True(Math.Abs(Coverage(img, x, y) - expected) < 0.04f,
                    $"trial {trial}, pixel ({x},{y}): {Coverage(img, x, y):F3} vs {expected:F3}");
            }
        }
    }

    [Theory]
    [InlineData(FillRule.EvenOdd, 0f)]
    [InlineData(FillRule.NonZero, 1f)]
    public void NestedOutlinesCutAHoleOnlyUnderEvenOdd(FillRule rule, float centreCoverage)
    {
        var img = Black(40, 40);
        // Both squares wind the same way, so only even-odd leaves the inner one empty.
        var path = new PathBuilder().Rect(new Rect(4, 4, 32, 32)).Rect(new Rect(12, 12, 16, 16));
        new Painter(img).FillPath(path, Color32.white, rule);

        // The centre lies in both squares and has a winding count of 2, which is not zero but is
        // even. Pixel (6, 20) lies only in the outer square, so both rules fill it.
        Assert.Equal(centreCoverage, Coverage(img, 20, 20));
        Assert.Equal(1f, Coverage(img, 6, 20));
        Assert.Equal(0f, Coverage(img, 1, 1));
    }

    [Fact]
    public void PolygonEvenOddLeavesTheStarsCentreEmpty()
    {
        var star = new List<Vector2>();
        for (int i = 0; i < 5; i++)
        {
            // Each step is two fifths of a turn, which joins every second corner and makes the
            // outline cross itself. Taking off a quarter turn puts the first point at the top, at
            // y = 34 - 28 = 6.
            float a = MathF.PI * 2 * i * 2 / 5 - MathF.PI / 2;
            star.Add(new(32 + 28 * MathF.Cos(a), 34 + 28 * MathF.Sin(a)));
        }
        var evenOdd = Black(64, 64);
        var nonZero = Black(64, 64);
        new Painter(evenOdd).FillPolygon(star, Color32.white, FillRule.EvenOdd);
        new Painter(nonZero).FillPolygon(star, Color32.white);

        // The outline goes round the centre twice, so even-odd leaves it empty and non-zero, the
        // default used above, fills it.
        Assert.Equal(0f, Coverage(evenOdd, 32, 34));
        Assert.Equal(1f, Coverage(nonZero, 32, 34));
        Assert.Equal(1f, Coverage(evenOdd, 32, 10)); // a point of the star
    }
}
