/*
 * Sends key, touch and mouse input through the headless backend and reads it back through Input
 * while ScreenCover is raised and lowered. A cover belongs to the object it was raised with, and
 * the same object has to be passed to lower it. Backend input is read after a frame has run,
 * whereas raising the cover silences the scene at once. GetKey, GetTouch and touchCount show what
 * the scene hears, while Touches and BackPressed show what still gets through to the sheet.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Core;

/// <summary>A full-screen sheet that takes the game over: what the scene beneath still hears, and its game time.</summary>
public class ScreenCoverTests : IDisposable
{
    private readonly HeadlessRunner run = new();
    /// <summary>
    /// Only its identity matters, as the owner passed to Raise and Lower.
    /// </summary>
    private readonly object sheet = new();
    public void Dispose() => run.Dispose();

    /// <summary>
    /// Escape is not listed, because the back key is meant to get through and is checked on its
    /// own.
    /// </summary>
    private static readonly Key[] GameKeys = { Key.Space, Key.Left, Key.Right, Key.Up, Key.Down, Key.W, Key.A, Key.S, Key.D, Key.Digit1, Key.Digit4 };

    /// <summary>
    /// Joins the held state and the fresh press, so a false result means both are silent for every
    /// key in the list.
    /// </summary>
    private static bool AnyKeyHeard() => GameKeys.Any(k => Input.GetKey(k) || Input.GetKeyDown(k));

    [Fact]
    public void Nothing_pressed_under_the_cover_reaches_the_screen_but_the_back_key_still_comes_through()
    {
        ScreenCover.Raise(sheet);
        foreach (var k in GameKeys) run.backend.HoldKey(k);
        run.backend.PressKey(Key.Escape);
        run.backend.Press(0, new Vector2(300, 400));
        run.backend.Scroll(new Vector2(300, 400), 2f);
        run.backend.RightClick(new Vector2(300, 400));
        run.Frame();

        Assert.False(AnyKeyHeard());
        Assert.Equal(0, Input.touchCount);
        Assert.False(Input.GetMouseButtonDown(0));
        Assert.False(Input.GetMouseButtonDown(1));
        Assert.Equal(0f, Input.mouseScrollDelta);
        // The interface (the sheet's own buttons) still reads every touch, and the back key is the sheet's.
        Assert.Single(Input.Touches);
        Assert.True(Input.BackPressed);
    }

    [Fact]
    public void A_key_held_through_the_cover_is_no_fresh_press_until_it_is_let_go_and_pressed_again()
    {
        run.backend.HoldKey(Key.Space);
        run.Frame();
        Assert.True(Input.GetKeyDown(Key.Space));
        run.Frame();
        ScreenCover.Raise(sheet);
        // From the moment it goes up, also in the frame it came.
        Assert.False(Input.GetKey(Key.Space));
        // Space was down before the cover came and Left goes down beneath it. Neither may be heard
        // after the cover is lowered while it is still held.
        run.backend.HoldKey(Key.Left);
        run.Frames(3);
        ScreenCover.Lower(sheet);
        run.Frames(2);
        Assert.False(Input.GetKey(Key.Space) || Input.GetKeyDown(Key.Space));
        Assert.False(Input.GetKey(Key.Left) || Input.GetKeyDown(Key.Left));

        // The release gets a frame of its own, so that the next hold is seen as a new press. Left
        // is never released and therefore stays silent to the end.
        run.backend.ReleaseKey(Key.Space);
        run.Frame();
        run.backend.HoldKey(Key.Space);
        run.Frame();
        Assert.True(Input.GetKeyDown(Key.Space));
        Assert.True(Input.GetKey(Key.Space));
        Assert.False(Input.GetKey(Key.Left));
    }

    [Fact]
    public void A_finger_the_screen_was_following_is_cancelled_once_and_then_stays_the_covers_for_its_life()
    {
        var phases = new List<TouchPhase>();
        // Adds one entry per call, with -1 for a frame without a touch, so the position in the
        // list tells which frame it was.
        void Record() { if (Input.touchCount > 0) phases.Add(Input.GetTouch(0).phase); else phases.Add((TouchPhase)(-1)); }
        run.backend.Press(0, new Vector2(100, 100));
        run.Frame(); Record();
        run.backend.Press(0, new Vector2(110, 100));
        run.Frame(); Record();
        ScreenCover.Raise(sheet);
        // The count drops as soon as the cover is up, but the cancelled phase is only delivered by
        // the next frame.
        Assert.Equal(0, Input.touchCount);
        run.backend.Press(0, new Vector2(120, 100));
        run.Frame(); Record();
        run.Frame(); Record();
        ScreenCover.Lower(sheet);
        run.backend.Press(0, new Vector2(130, 100));
        run.Frame(); Record();
        run.backend.Release(0);
        run.Frame(); Record();

        // The first two frames are uncovered. The first covered frame reports the cancel and the
        // second nothing. The move and the release after lowering are also silent, because the
        // finger is still the one the cover took.
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Moved, TouchPhase.Canceled, (TouchPhase)(-1), (TouchPhase)(-1), (TouchPhase)(-1) }, phases.ToArray());
    }

    [Fact]
    public void A_touch_begun_under_the_cover_never_reaches_the_screen_even_after_the_cover_has_gone()
    {
        ScreenCover.Raise(sheet);
        run.backend.Press(1, new Vector2(200, 200));
        run.Frames(2);
        ScreenCover.Lower(sheet);
        run.Frame();
        Assert.Equal(0, Input.touchCount);
        run.backend.Release(1);
        run.Frame();
        Assert.Equal(0, Input.touchCount);
        // The same finger number is used again. Its release ended the old touch, so this press is
        // a new one and starts with Began.
        run.backend.Press(1, new Vector2(200, 200));
        run.Frame();
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).phase);
    }

    [Fact]
    public void Game_time_stands_still_under_the_cover_and_real_time_goes_on()
    {
        run.Frames(6);
        double game = Time.timeAsDouble, real = Time.unscaledTimeAsDouble;
        float fixedTime = Time.fixedTime;
        ScreenCover.Raise(sheet);
        run.Frames(60);
        Assert.Equal(game, Time.timeAsDouble);
        Assert.Equal(fixedTime, Time.fixedTime);
        Assert.Equal(0f, Time.deltaTime);
        // Sixty default frames make one second, so real time has moved on by 1.0 while game time
        // kept its exact value.
        Assert.Equal(1.0, Time.unscaledTimeAsDouble - real, 3);
        // The pause does not go through timeScale, so a scale set by the game is not overwritten.
        Assert.Equal(1f, Time.timeScale);

        ScreenCover.Lower(sheet);
        run.Frames(60);
        Assert.Equal(1.0, Time.timeAsDouble - game, 3);
    }

    [Fact]
    public void Only_its_owner_takes_the_cover_down_and_a_destroyed_owner_leaves_none()
    {
        ScreenCover.Raise(sheet);
        // Lowering with another object is ignored without an exception.
        ScreenCover.Lower(new object());
        Assert.True(ScreenCover.IsUp);
        ScreenCover.Lower(sheet);
        Assert.False(ScreenCover.IsUp);

        var owner = new GameObject("Advert");
        ScreenCover.Raise(owner);
        Assert.True(ScreenCover.IsUp);
        EngineObject.Destroy(owner);
        // The check follows a frame, by which time the destroyed owner no longer keeps the cover
        // up.
        run.Frame();
        Assert.False(ScreenCover.IsUp);
    }
}
