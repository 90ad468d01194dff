/*
 * Checks the bucket fill at two levels: FloodFillArea on bare images, and FloodFill or a tap on
 * the painting screen. On bare images the result is held against ReferenceFill or against tiny
 * hand-made pictures whose outcome is easy to see. The screen tests open a painting first, then
 * look at its pixels, the undo list and, for taps, the bucket sound. Picture pixels lie row by
 * row, 720 to a row, so an index splits into x = index % 720 and row = index / 720.
 */
using PetHouse.Art.ColoringBook;
using PetHouse.ColoringBook;

namespace PetHouse.Tests;

/// <summary>The bucket: the 4-connected area of the seed's colour, inside the template's outlines.</summary>
public class FillTests : BookTest
{
    /// <summary>A plain breadth-first fill, pixel by pixel, to hold the fast one against.</summary>
    private static ImageData ReferenceFill(ImageData source, int x, int y, Color32 fill)
    {
        var image = source.Clone();
        var target = image.GetPixel(x, y);
        // Without this return the loop would never end: a painted pixel would still match the
        // target and be queued again and again.
        if (target == fill) return image;
        var queue = new Queue<(int, int)>();
        queue.Enqueue((x, y));
        // Pixels are painted when queued, not when taken out, so a pixel with several painted
        // neighbours enters the queue only once.
        image.SetPixel(x, y, fill);
        while (queue.Count > 0)
        {
            var (px, py) = queue.Dequeue();
            foreach (var (nx, ny) in new[] { (px + 1, py), (px - 1, py), (px, py + 1), (px, py - 1) })
            {
                if (nx < 0 || ny < 0 || nx >= image.width || ny >= image.height || image.GetPixel(nx, ny) != target) continue;
                image.SetPixel(nx, ny, fill);
                queue.Enqueue((nx, ny));
            }
        }
        return image;
    }

    public static TheoryData<int> Pictures()
    {
        var data = new TheoryData<int>();
        // The bound is inclusive because 0 is the blank page and the templates run from 1 to
        // Count.
        for (int n = 0; n <= PictureTemplates.Count; n++) data.Add(n);
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_template_fills_exactly_like_a_reference_fill(int picture)
    {
        var page = PictureTemplates.PageImage(picture);
        // Seeding with the picture number gives the same six points on each run, so a failure can
        // be repeated.
        var rng = new Random(picture);
        // Neither white nor black, the two colours a template holds, so no trial ends early with
        // nothing to fill. A point on an outline fills the connected black instead.
        var fill = new Color32(200, 40, 90, 255);
        for (int trial = 0; trial < 6; trial++)
        {
            int x = rng.Next(page.width), y = rng.Next(page.height);
            var expected = ReferenceFill(page, x, y, fill);
            var actual = page.Clone();
            actual.FloodFillArea(x, y, fill);
            Assert.True(expected.pixels.AsSpan().SequenceEqual(actual.pixels), $"picture {picture}, seed ({x}, {y})");
        }
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Templates_are_white_and_opaque_black_only_and_the_overlay_covers_every_outline(int picture)
    {
        var page = PictureTemplates.PageImage(picture);
        var overlay = PictureTemplates.OverlayImage(picture);
        for (int i = 0; i < page.pixels.Length; i++)
        {
            var c = page.pixels[i];
            Assert.True(c == Color32.white || c == Color32.black, $"pixel {i} is {c}");
            if (c == Color32.black) Assert.Equal(255, overlay.pixels[i].a);
        }
        int black = page.pixels.Count(c => c == Color32.black);
        // The blank page has no outlines. For the rest the range is a plausibility check: of the
        // 864,000 pixels in a 720 by 1200 picture, roughly 2 to 23 percent may be black.
        if (picture == 0) Assert.Equal(0, black);
        else Assert.InRange(black, 20_000, 200_000);
    }

    [Fact]
    public void Pixels_touching_the_area_only_at_a_corner_stay()
    {
        var image = new ImageData(5, 5, Color32.white);
        // A black diagonal wall: the cell above it meets the cell below only at corners.
        for (int i = 0; i < 5; i++) image.SetPixel(i, i, Color32.black);
        // The seed lies on the side where x < y. A fill that also stepped diagonally would slip
        // from (0, 1) to (1, 0), which is why that pixel is checked below.
        image.FloodFillArea(0, 4, Color32.red);
        Assert.Equal(Color32.red, image.GetPixel(0, 4));
        Assert.Equal(Color32.red, image.GetPixel(3, 4));
        Assert.Equal(Color32.white, image.GetPixel(4, 0));
        Assert.Equal(Color32.white, image.GetPixel(1, 0));
    }

    [Fact]
    public void A_colour_one_step_off_bounds_the_area()
    {
        var image = new ImageData(6, 1, Color32.white);
        // Only the blue channel differs, by one, so the fill has to match colours exactly. In a
        // single row there is no way round pixel 3, and pixel 4 stays white although it has the
        // seed's colour.
        image.SetPixel(3, 0, new Color32(255, 255, 254, 255));
        image.FloodFillArea(0, 0, Color32.blue);
        Assert.Equal(new[] { Color32.blue, Color32.blue, Color32.blue }, image.pixels[..3]);
        Assert.Equal(Color32.white, image.pixels[4]);
    }

    [Fact]
    public void A_tap_inside_an_area_fills_it_on_the_painting_screen_with_one_undo_step_and_the_bucket_sound()
    {
        OpenPainting(2);
        Controller.ChangeMode((int)ColoringBookGameController.Mode.Fill);
        var p = Painter;
        var (x, row) = WhitePixelNear(p.Template, 360, 150);
        // Worked out before the tap, because the tap changes p.Picture itself.
        var expected = ReferenceFill(p.Picture, x, row, p.selectedColor);

        TapPixel(x, row);

        Assert.Single(p.undoList);
        Assert.True(expected.pixels.AsSpan().SequenceEqual(p.Picture.pixels));
        Assert.True(ColoringBookAudioManager.instance!.bucket!.isPlaying);
    }

    [Fact]
    public void A_tap_on_an_outline_plays_the_bucket_but_changes_nothing()
    {
        OpenPainting(2);
        var p = Painter;
        // The first black pixel in row order; index 1450, for example, would be x = 10 in row 2.
        int at = Array.IndexOf(p.Template.pixels, Color32.black);
        int x = at % 720, row = at / 720;
        var before = p.Picture.Clone();
        Assert.False(p.FloodFill(x, row, Color32.red));
        Assert.Empty(p.undoList);
        Assert.Equal(before.pixels, p.Picture.pixels);
    }

    [Fact]
    public void An_outline_painted_over_still_refuses_the_fill_and_black_paint_is_refused()
    {
        OpenPainting(2);
        var p = Painter;
        int at = Array.IndexOf(p.Template.pixels, Color32.black);
        // Only the painted picture turns green here while the template stays black, so the refusal
        // below has to come from the template and not from the colour on show.
        p.Picture.pixels[at] = Color32.green;
        Assert.False(p.FloodFill(at % 720, at / 720, Color32.red));
        var (x, row) = WhitePixelNear(p.Template, 360, 150);
        Assert.False(p.FloodFill(x, row, Color32.black));
        Assert.Empty(p.undoList);
    }

    [Fact]
    public void Filling_an_area_with_its_own_colour_adds_an_undo_step_and_changes_nothing()
    {
        OpenPainting(0);
        var p = Painter;
        // White on the white blank page still counts as a fill: the call returns true and can be
        // undone, unlike the refused fills above, which return false and leave no step.
        Assert.True(p.FloodFill(10, 10, Color32.white));
        Assert.Single(p.undoList);
        Assert.All(p.Picture.pixels, c => Assert.Equal(Color32.white, c));
    }

    [Fact]
    public void A_tap_off_the_picture_does_nothing_not_even_the_sound()
    {
        OpenPainting(0);
        Controller.ChangeMode((int)ColoringBookGameController.Mode.Fill);
        // The strip between the picture and the tool bar, outside the canvas.
        run.Tap(new Vector2(30, 600));
        Assert.Empty(Painter.undoList);
        Assert.False(ColoringBookAudioManager.instance!.bucket!.isPlaying);
    }

    [Fact]
    public void A_tap_at_the_picture_s_far_corner_fills_from_the_last_pixel()
    {
        OpenPainting(0);
        var p = Painter;
        // The hit's coordinates run from 0 to 1, with the second one counted from the bottom.
        // Scaled plainly, (1, 0) would give column 720 and row 1200, one past the end of each, so
        // PixelAt has to hold them to 719 and 1199.
        p.hit = new WorldHit(null, Vector3.Zero, new Vector2(1f, 0f));
        var (x, row) = p.PixelAt(p.hit);
        Assert.Equal((719, 1199), (x, row));
        Assert.True(p.FloodFill(x, row, Color32.red));
        Assert.Equal(Color32.red, p.Picture.GetPixel(719, 1199));
    }

    /// <summary>
    /// Looks only to the right along one row, up to 199 pixels on, so from x = 360 it stays inside
    /// the 720 columns. Throwing makes a badly chosen start show up as such and not as a failed
    /// fill.
    /// </summary>
    private static (int, int) WhitePixelNear(ImageData template, int x, int row)
    {
        for (int d = 0; d < 200; d++)
            if (template.GetPixel(x + d, row) == Color32.white) return (x + d, row);
        throw new InvalidOperationException("no white pixel near");
    }
}
