namespace PetHouse.Tests.Backends;

public class LetterboxTests
{
    [Theory]
    // window w, h → canvas area x, y, w, h
    [InlineData(720, 1280, 0, 0, 720, 1280)]
    [InlineData(540, 960, 0, 0, 540, 960)]
    [InlineData(1280, 720, 437, 0, 405, 720)]      // wide: bars left and right
    [InlineData(720, 2000, 0, 360, 720, 1280)]     // tall: bars above and below
    [InlineData(1000, 1000, 218, 0, 562.5f, 1000)] // odd offset rounds down to a whole pixel
    public void Canvas_fits_whole_and_centred(int w, int h, float x, float y, float aw, float ah)
    {
        var box = Letterbox.Fit(w, h);

        Assert.Equal(x, box.area.x);
        Assert.Equal(y, box.area.y);
        Assert.Equal(aw, box.area.width, 3);
        Assert.Equal(ah, box.area.height, 3);
        Assert.Equal(720f / 1280f, box.area.width / box.area.height, 4);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(540, 960)]
    [InlineData(333, 1777)]
    public void Window_and_canvas_points_map_both_ways(int w, int h)
    {
        var box = Letterbox.Fit(w, h);
        foreach (var p in new[] { Vector2.Zero, new Vector2(720, 1280), new Vector2(360, 640), new Vector2(17.5f, 1001) })
        {
            var back = box.WindowToCanvas(box.CanvasToWindow(p));
            Assert.Equal(p.X, back.X, 3);
            Assert.Equal(p.Y, back.Y, 3);
        }
        // The canvas's corners land on the area's corners.
        Assert.Equal(box.area.position, box.CanvasToWindow(Vector2.Zero));
        Assert.Equal(box.area.max.X, box.CanvasToWindow(new Vector2(720, 1280)).X, 3);
    }

    [Fact]
    public void A_click_on_a_bar_maps_outside_the_canvas()
    {
        var box = Letterbox.Fit(1280, 720);
        var p = box.WindowToCanvas(new Vector2(100, 360));
        Assert.True(p.X < 0);
        Assert.Equal(640, p.Y, 3);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 500)]
    public void A_zero_sized_window_still_gives_finite_numbers(int w, int h)
    {
        var p = Letterbox.Fit(w, h).WindowToCanvas(new Vector2(10, 10));
        Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y));
    }

    [Theory]
    // monitor w, h → window w, h
    [InlineData(1920, 1080, 516, 918)]
    [InlineData(2560, 1440, 540, 960)]
    [InlineData(1280, 1024, 489, 870)]
    [InlineData(0, 0, 540, 960)]
    [InlineData(400, 1600, 340, 604)] // a narrow monitor limits the height through the width
    public void First_window_is_portrait_and_fits_the_monitor(int mw, int mh, int ww, int wh)
    {
        Assert.Equal((ww, wh), WindowSizing.Initial(mw, mh));
    }
}
