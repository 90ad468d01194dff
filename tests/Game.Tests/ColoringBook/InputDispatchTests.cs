/*
 * Drives presses, drags and releases through the test backend and counts which input events come
 * out in each mode. Count hooks a counter to each of the five events, and a test calls it after
 * opening the painting, so nothing raised during opening is counted. The asserts then compare the
 * counters with the frames a touch was held.
 */
using PetHouse.ColoringBook;
using Mode = PetHouse.ColoringBook.ColoringBookGameController.Mode;

namespace PetHouse.Tests;

/// <summary>Touches on the canvas turned into the input events by mode.</summary>
public class InputDispatchTests : BookTest
{
    private int fills, presses, ups, pans, zooms;

    private void Count()
    {
        ColoringBookInputManager.OnClickedFill += () => fills++;
        ColoringBookInputManager.OnPressedBrush += () => presses++;
        ColoringBookInputManager.OnClickUpBrush += () => ups++;
        ColoringBookInputManager.OnPanning += () => pans++;
        ColoringBookInputManager.OnZooming += () => zooms++;
    }

    [Fact]
    public void A_tap_in_Fill_mode_fills_once_at_its_release()
    {
        OpenPainting(1);
        Controller.ChangeMode((int)Mode.Fill);
        Count();
        var at = ScreenOf(360, 600);
        run.backend.Press(0, at);
        run.Frames(3);
        // Three frames of holding raise nothing, since until the release the touch could still
        // turn into a pan.
        Assert.Equal(0, fills);
        run.backend.Release(0);
        run.Frame();
        Assert.Equal(1, fills);
    }

    [Fact]
    public void A_drag_past_the_dead_zone_in_Fill_mode_pans_and_does_not_fill_and_Fill_comes_back()
    {
        OpenPainting(1);
        Controller.ChangeMode((int)Mode.Fill);
        Count();
        Drag(new Vector2(300, 500), new Vector2(300, 500), new Vector2(330, 540), new Vector2(380, 600), new Vector2(420, 650));

        Assert.Equal(0, fills);
        Assert.True(pans > 0);
        // Panning borrows the touch only for the length of the drag; the mode must be Fill again
        // and the temporary zoom flag cleared once it ends.
        Assert.Equal(Mode.Fill, Controller.currentMode);
        Assert.False(InputManager.tempZooming);
    }

    [Fact]
    public void A_brush_touch_paints_each_frame_it_is_held_and_ends_the_stroke_at_its_release()
    {
        OpenPainting(1);
        Count();
        Drag(new Vector2(300, 500), new Vector2(310, 500), new Vector2(320, 500));
        // One press event for each of the three points of the drag, and a single end of stroke. No
        // mode is set because the screen opens in Brush.
        Assert.Equal(3, presses);
        Assert.Equal(1, ups);
    }

    [Fact]
    public void A_touch_that_began_on_the_interface_never_reaches_the_canvas()
    {
        OpenPainting(1);
        Count();
        // From the row of colours up onto the picture.
        Drag(new Vector2(50, 1130), new Vector2(60, 900), new Vector2(80, 700));
        Assert.Equal(0, presses);
        Assert.Empty(Painter.undoList);
        // The flag that marks a touch as the interface's must be cleared by its release, or the
        // next touch on the canvas would be ignored too.
        Assert.False(InputManager.clickedUI);
    }

    [Fact]
    public void Two_fingers_zoom_only_in_Zoom_mode()
    {
        OpenPainting(1);
        Count();
        run.backend.Press(0, new Vector2(300, 500));
        run.backend.Press(1, new Vector2(400, 600));
        run.Frames(2);
        Assert.Equal(0, zooms);
        // Both fingers lift before the mode changes, so the second half starts with fresh touches.
        run.backend.ReleaseAll();
        run.Frames(2);
        Controller.ChangeMode((int)Mode.Zoom);
        run.backend.Press(0, new Vector2(300, 500));
        run.backend.Press(1, new Vector2(400, 600));
        run.Frames(2);
        // Two frames with both fingers down give two zoom events, even though the fingers do not
        // move.
        Assert.Equal(2, zooms);
    }
}
