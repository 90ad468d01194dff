/*
 * Draws on the painting screen through simulated touches and direct calls, then looks at the
 * stamps on show, the undo list and the picture's pixels. A stroke first appears as active objects
 * from the brush pool; lifting the finger, or running out of stamps, bakes them into the picture
 * as an undo step and hides them. World coordinates have their origin at the picture's centre with
 * y upwards, while picture rows count from the top, so tests convert between the two. OpenPainting
 * must come first, because Painter is looked up in the loaded scene.
 */
using PetHouse.ColoringBook;
using Painter = PetHouse.ColoringBook.Painter;

namespace PetHouse.Tests;

/// <summary>Stamps along a stroke, their bake into the picture, colours, the eraser and the eyedropper.</summary>
public class BrushTests : BookTest
{
    /// <summary>
    /// Pool objects stay in the list when hidden, so being active is what marks a stamp as on show.
    /// </summary>
    private static List<GameObject> Shown => Painter.brushPool!.pooledObjects.Where(s => s.activeSelf).ToList();

    [Fact]
    public void A_tap_shows_one_stamp_at_the_truncated_point_and_bakes_it_as_one_undo_step()
    {
        OpenPainting(0);
        var at = new Vector2(333.3f, 444.4f);
        run.backend.Press(0, at);
        run.Frame();
        var world = Camera.main!.ScreenToWorldPoint(at);

        var stamp = Assert.Single(Shown);
        // Truncation goes towards zero, so for negative coordinates it differs from rounding down:
        // -8.4 becomes -8, not -9.
        Assert.Equal(MathF.Truncate(world.X), stamp.transform.position.X);
        Assert.Equal(MathF.Truncate(world.Y), stamp.transform.position.Y);
        Assert.Equal(PaintingScene.CanvasDepth - Painter.brushOffset, stamp.transform.position.Z);

        run.backend.Release(0);
        run.Frame();
        Assert.Empty(Shown);
        Assert.Single(Painter.undoList);
        // The picture is 720 by 1200 around the origin: a stamp at (-8, 30) lands in column 352,
        // row 570.
        int x = (int)(stamp.transform.position.X + 360), row = (int)(600 - stamp.transform.position.Y);
        Assert.Equal(Painter.startColor, Painter.Picture.GetPixel(x, row));
        // The stamp is 40 across, so 40 pixels from its centre is well outside it and must still
        // be blank.
        Assert.Equal(Color32.white, Painter.Picture.GetPixel(x + 40, row));
    }

    [Fact]
    public void A_fast_stroke_is_bridged_by_evenly_spaced_stamps_and_none_at_either_end()
    {
        OpenPainting(0);
        var p = Painter;
        // The earlier point is set by hand at the stamps' own depth, so the distance to the press
        // is along x alone.
        p.prevBrushPos = new Vector3(0, 0, PaintingScene.CanvasDepth - p.brushOffset);
        var from = p.prevBrushPos;
        run.backend.Press(0, Camera.main!.WorldToScreenPoint(new Vector3(100, 0, 0)));
        run.Frame();

        // d = 100: N = floor(floor(100 / 1) / (0.4 x 10)) = 25 stamps between the two ends.
        var xs = Shown.Select(s => s.transform.position.X).OrderBy(v => v).ToList();
        // The 25 bridging stamps and the one under the finger make 26. They lie 100 / 26, about
        // 3.85, apart: the first at 3.85, the 25th at 96.15 and the last at 100, with none at 0.
        Assert.Equal(26, xs.Count);
        for (int i = 0; i < 25; i++) Assert.Equal(100f / 26 * (i + 1), xs[i], 3);
        Assert.Equal(100f, xs[^1]);
        Assert.DoesNotContain(from.X, xs);
    }

    [Fact]
    public void A_step_within_the_minimum_distance_shows_no_new_stamp()
    {
        OpenPainting(0);
        var start = Camera.main!.WorldToScreenPoint(new Vector3(100, 100, 0));
        // The two moves end 1.25 and 2.5 world units from the start, both short of the distance
        // needed for a new stamp.
        Drag(start, start + new Vector2(1, 0), start + new Vector2(2, 0));
        // minDrawDist 10 x size 0.4 = 4 world units; 1 pixel on screen is 1.25 of them.
        Assert.Single(Painter.undoList);
        var shown = Painter.Picture.pixels.Count(c => c == Painter.startColor);
        // A disc of radius 20 covers about 1257 pixels; the range leaves room for its edge.
        Assert.InRange(shown, 1100, 1400); // one disc of diameter 40
    }

    [Fact]
    public void A_stroke_longer_than_the_pool_is_baked_with_an_undo_step_when_the_pool_runs_dry_and_goes_on()
    {
        OpenPainting(0);
        var points = new List<Vector2>();
        // The points jump 500 pixels from side to side, about 625 world units, so each leg alone
        // asks for some 156 bridging stamps.
        for (int i = 0; i < 200; i++) points.Add(new Vector2(100 + (i % 2) * 500, 200 + i * 4));
        Drag(points.ToArray());
        // At least one step comes from the pool running dry and one from lifting the finger.
        Assert.True(Painter.undoList.Count >= 2, $"only {Painter.undoList.Count} undo steps");
        Assert.Empty(Shown);
    }

    /// <summary>
    /// Pure black is raised to 3, 3, 3, while other colours pass unchanged. Hidden stamps are
    /// recoloured too, so those shown later already match.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 255, 3, 3, 3, 255)]
    [InlineData(10, 200, 30, 255, 10, 200, 30, 255)]
    public void Black_paints_near_black(int r, int g, int b, int a, int er, int eg, int eb, int ea)
    {
        OpenPainting(0);
        Painter.ChangeColor(new Color32(r, g, b, a));
        Assert.Equal(new Color32(er, eg, eb, ea), Painter.selectedColor);
        Assert.All(Painter.brushPool!.pooledObjects, s => Assert.Equal(Painter.selectedColor, s.GetComponent<SpriteRenderer>()!.color));
    }

    [Fact]
    public void Clear_changes_nothing()
    {
        OpenPainting(0);
        var before = Painter.selectedColor;
        Painter.ChangeColor(Color32.clear);
        Assert.Equal(before, Painter.selectedColor);
    }

    [Fact]
    public void White_from_a_swatch_is_the_eraser_but_leaves_nothing_to_restore()
    {
        OpenPainting(0);
        Painter.ChangeColor(Color32.white);
        Assert.True(Painter.isEraser);
        // White goes into tempColor as well, so the change to fill mode finds no earlier colour to
        // bring back.
        Assert.Equal(Color32.white, Painter.tempColor);
        Controller.ChangeMode((int)ColoringBookGameController.Mode.Fill);
        Assert.Equal(Color32.white, Painter.selectedColor);
    }

    [Fact]
    public void Changing_the_size_rescales_the_stamps_on_show()
    {
        OpenPainting(0);
        run.backend.Press(0, new Vector2(300, 400));
        run.Frame();
        Painter.ChangeBrushSize(0.8f);
        Assert.All(Painter.brushPool!.pooledObjects, s => Assert.Equal(0.8f, s.transform.localScale.X));
    }

    /// <summary>
    /// At u = 1 the column would be 720, one too many, and is held at 719. v counts from the
    /// bottom, so v = 0 is row 1199 and v = 1 is row 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(1, 0)]
    [InlineData(0.999f, 0.0001f)]
    public void The_eyedropper_at_the_far_edges_reads_the_last_column_and_row(float u, float v)
    {
        OpenPainting(0);
        var p = Painter;
        var corner = new Color32(12, 34, 56, 255);
        int x = Math.Min((int)(u * 720), 719), row = 1199 - Math.Min((int)(v * 1200), 1199);
        p.Picture.SetPixel(x, row, corner);
        var (px, prow) = p.PixelAt(new WorldHit(null, Vector3.Zero, new Vector2(u, v)));
        Assert.Equal((x, row), (px, prow));
        Assert.Equal(corner, p.Picture.GetPixel(px, prow));
    }

    [Fact]
    public void The_eyedropper_takes_the_colour_under_the_pointer()
    {
        OpenPainting(3);
        var colour = new Color32(40, 160, 90, 255);
        Painter.Picture.SetPixel(360, 300, colour);
        Controller.ChangeMode((int)ColoringBookGameController.Mode.Eyedropper);
        run.Tap(ScreenOf(360, 300));
        Assert.Equal(colour, Painter.selectedColor);
        // The picked colour becomes the brush colour and is also kept apart as the eyedropper's
        // own.
        Assert.Equal(colour, Painter.eyedropperColor);
    }
}
