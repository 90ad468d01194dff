/*
 * Checks how Input counts repeated taps and how long it reports a right click or a turn of the
 * wheel. TapAt plays one whole tap with finger 0, so calling it twice makes a tap sequence whose
 * gap and distance the test chooses. The mouse tests send one event and expect it to be gone a
 * frame later.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Core;

public class TapCountAndMouseButtonTests : IDisposable
{
    private readonly HeadlessRunner run = new();
    public void Dispose() => run.Dispose();

    private int TapAt(Vector2 at, int framesAfter)
    {
        run.backend.Press(0, at);
        run.Frame();
        // Read while the finger is down, since the touch is over after the release. The release
        // takes one frame, and framesAfter adds idle frames to it.
        int count = Input.GetTouch(0).tapCount;
        run.backend.Release(0);
        run.Frames(1 + framesAfter);
        return count;
    }

    [Fact]
    public void Two_quick_taps_in_one_place_count_as_a_double_tap()
    {
        Assert.Equal(1, TapAt(new Vector2(200, 300), 5));
        // About 11 pixels away and a few frames later is still close enough to count as the second
        // tap.
        Assert.Equal(2, TapAt(new Vector2(210, 305), 5));
    }

    [Theory]
    [InlineData(30, 0f)]     // half a second later
    [InlineData(2, 200f)]    // soon, but far away
    public void A_slow_or_distant_second_tap_starts_counting_again(int framesBetween, float dx)
    {
        Assert.Equal(1, TapAt(new Vector2(200, 300), framesBetween));
        Assert.Equal(1, TapAt(new Vector2(200 + dx, 300), 0));
    }

    [Fact]
    public void A_held_touch_keeps_its_tap_count_until_it_ends()
    {
        TapAt(new Vector2(100, 100), 2);
        run.backend.Press(0, new Vector2(100, 100));
        run.Frame();
        // Moves the held finger by 20 pixels, which must not reset the count of 2.
        run.backend.Press(0, new Vector2(120, 100));
        run.Frame();
        Assert.Equal(2, Input.GetTouch(0).tapCount);
    }

    [Fact]
    public void The_right_button_is_down_for_one_frame_where_it_was_pressed()
    {
        run.backend.RightClick(new Vector2(50, 60));
        run.Frame();
        Assert.True(Input.GetMouseButtonDown(1));
        Assert.False(Input.GetMouseButtonDown(0));
        Assert.Equal(new Vector2(50, 60), Input.mousePosition);
        run.Frame();
        Assert.False(Input.GetMouseButtonDown(1));
    }

    [Fact]
    public void The_wheel_turns_for_one_frame_over_the_pointer()
    {
        run.backend.Scroll(new Vector2(400, 500), 2f);
        run.Frame();
        Assert.Equal(2f, Input.mouseScrollDelta);
        Assert.Equal(new Vector2(400, 500), Input.mousePosition);
        run.Frame();
        Assert.Equal(0f, Input.mouseScrollDelta);
    }
}
