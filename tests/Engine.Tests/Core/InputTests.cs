/*
 * Drives touches, keys and the camera through a headless backend. Press, Release and PressKey only
 * set up what happens; a test then runs a frame and reads the result from the static Input class.
 * A finger stays down across frames until it is released.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Core;

public class InputTests : IDisposable
{
    private readonly HeadlessRunner run = new();
    public void Dispose() => run.Dispose();

    [Fact]
    public void A_touch_begins_moves_holds_and_ends_once()
    {
        var phases = new List<TouchPhase>();
        // Frames without a touch add nothing, so the four phases expected below also prove that
        // Ended lasts a single frame.
        void Record() { if (Input.touchCount > 0) phases.Add(Input.GetTouch(0).phase); }
        run.backend.Press(0, new Vector2(10, 10)); run.Frame(); Record();
        Assert.True(Input.GetMouseButtonDown(0));
        run.backend.Press(0, new Vector2(20, 10)); run.Frame(); Record();
        Assert.Equal(new Vector2(10, 0), Input.GetTouch(0).deltaPosition);
        // Nothing new is injected here: the finger is still held where it was, which reads as
        // Stationary.
        run.Frame(); Record();
        run.backend.Release(0); run.Frame(); Record();
        Assert.True(Input.GetMouseButtonUp(0));
        run.Frame(); Record();
        Assert.Equal(new[] { TouchPhase.Began, TouchPhase.Moved, TouchPhase.Stationary, TouchPhase.Ended }, phases.ToArray());
        Assert.Equal(0, Input.touchCount);
    }

    [Fact]
    public void Several_injected_touches_are_tracked_apart()
    {
        run.backend.Press(0, new Vector2(100, 100));
        run.backend.Press(1, new Vector2(300, 300));
        run.Frame();
        Assert.Equal(2, Input.touchCount);
        run.backend.Press(1, new Vector2(320, 300));
        run.backend.Release(0);
        run.Frame();
        // Looking up by finger id keeps the test independent of the order of Touches.
        var byId = Input.Touches.ToDictionary(t => t.fingerId, t => t.phase);
        Assert.Equal(TouchPhase.Ended, byId[0]);
        Assert.Equal(TouchPhase.Moved, byId[1]);
    }

    [Fact]
    public void Escape_is_the_back_key_for_one_frame()
    {
        run.backend.PressKey(Key.Escape);
        run.Frame();
        Assert.True(Input.BackPressed);
        run.Frame();
        Assert.False(Input.BackPressed);
    }

    [Fact]
    public void The_camera_maps_world_units_to_canvas_pixels_and_back()
    {
        var cam = new GameObject("cam").AddComponent<Camera>();
        run.Frame();
        // The world origin sits in the middle of the 720 × 1280 canvas. One unit is 100 pixels and
        // Y is flipped, so (1, 1) lands at 360 + 100 and 640 − 100.
        Assert.Equal(new Vector2(360, 640), cam.WorldToScreenPoint(Vector3.Zero));
        Assert.Equal(new Vector2(460, 540), cam.WorldToScreenPoint(new Vector3(1, 1, 0)));
        var w = cam.ScreenToWorldPoint(new Vector2(460, 540));
        Assert.Equal(1f, w.X, 4);
        Assert.Equal(1f, w.Y, 4);
    }
}
