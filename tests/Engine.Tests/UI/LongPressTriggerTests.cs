/*
 * These tests check when holding a button counts as a long press and when it stays a tap.
 * `Thumbnail` builds a button with the trigger and has both callbacks write to one list, so a test
 * sees which fired, how often and in what order. `Hold` presses and lets time pass in small
 * frames, and the test then lifts, moves or keeps the finger down.
 */
namespace PetHouse.Tests.UI;

public sealed class LongPressTriggerTests : UITest
{
    private (Button button, LongPressTrigger trigger, List<string> calls) Thumbnail(Component parent)
    {
        var button = MakeButton("Thumb", parent, 100, 100, 200, 200);
        var trigger = button.gameObject.AddComponent<LongPressTrigger>();
        var calls = new List<string>();
        button.onClick.AddListener(() => calls.Add("tap"));
        trigger.onLongPress.AddListener(() => calls.Add("long"));
        return (button, trigger, calls);
    }

    /// <summary>
    /// Leaves the finger down, so the caller decides how the press ends. The short first frame
    /// registers the press before the timed part begins.
    /// </summary>
    private void Hold(Vector2 at, float seconds)
    {
        runner.backend.Press(0, at);
        runner.Frame(0.01f);
        runner.RunFor(seconds, 0.05f);
    }

    [Fact]
    public void A_hold_past_the_threshold_fires_once_and_its_release_is_no_tap()
    {
        var (_, _, calls) = Thumbnail(MakeCanvas());
        runner.Frame();
        Hold(new Vector2(200, 200), 2.5f);
        runner.backend.Release(0);
        runner.Frames(2);
        Assert.Equal(new[] { "long" }, calls);
    }

    /// <summary>
    /// Two frames of 0.5 s add up to exactly 1.0 without rounding, so this tests the boundary
    /// itself: the hold must exceed the threshold to fire.
    /// </summary>
    [Fact]
    public void A_hold_of_exactly_the_threshold_does_not_fire_and_is_a_tap()
    {
        var (_, trigger, calls) = Thumbnail(MakeCanvas());
        trigger.durationThreshold = 1.0f;
        runner.Frame();
        runner.backend.Press(0, new Vector2(200, 200));
        runner.Frame(0.5f);
        runner.Frame(0.5f);
        runner.backend.Release(0);
        runner.Frames(2);
        Assert.Equal(new[] { "tap" }, calls);
    }

    /// <summary>
    /// Neither hold of 0.7 s fires, and they must not be added together. The second finger press is
    /// never lifted, which is why there is one tap and not two.
    /// </summary>
    [Fact]
    public void Lifting_starts_the_count_over()
    {
        var (_, _, calls) = Thumbnail(MakeCanvas());
        runner.Frame();
        Hold(new Vector2(200, 200), 0.7f);
        runner.backend.Release(0);
        runner.Frame();
        Hold(new Vector2(200, 200), 0.7f);
        Assert.Equal(new[] { "tap" }, calls);
    }

    [Fact]
    public void Leaving_the_object_starts_the_count_over()
    {
        var (_, _, calls) = Thumbnail(MakeCanvas());
        runner.Frame();
        Hold(new Vector2(200, 200), 0.5f);
        // Pressing a finger that is already down moves it. (600, 600) is outside the button's
        // 100..300, so the long wait there must not count.
        runner.backend.Press(0, new Vector2(600, 600));
        runner.RunFor(1.5f, 0.05f);
        Assert.Empty(calls);
    }

    [Fact]
    public void A_scroll_that_starts_under_the_finger_cancels_the_long_press()
    {
        var canvas = MakeCanvas();
        var view = Ui("View", canvas, 0, 0, 720, 1280);
        view.AddComponent<Image>();
        var content = Ui("Content", view.rectTransform, 0, 0, 720, 3000);
        var scroll = view.AddComponent<ScrollRect>();
        scroll.content = content.rectTransform;
        scroll.horizontal = false;
        var (_, _, calls) = Thumbnail(content.rectTransform);
        runner.Frame();
        runner.backend.Press(0, new Vector2(200, 200));
        runner.Frame(0.05f);
        // A move of 60 px starts the scroll. The finger is still over the thumbnail afterwards, so
        // it is the drag, not leaving the object, that must cancel the press.
        runner.backend.Press(0, new Vector2(200, 260));
        runner.Frame(0.05f);
        runner.backend.Press(0, new Vector2(200, 262));
        runner.RunFor(1.5f, 0.05f);
        Assert.Empty(calls);
    }

    [Fact]
    public void A_right_click_fires_it_at_once_without_a_tap()
    {
        var (_, _, calls) = Thumbnail(MakeCanvas());
        runner.Frame();
        runner.backend.RightClick(new Vector2(200, 200));
        runner.Frames(2);
        // This second right click is away from the button and must add nothing.
        runner.backend.RightClick(new Vector2(600, 600));
        runner.Frames(2);
        Assert.Equal(new[] { "long" }, calls);
    }
}
