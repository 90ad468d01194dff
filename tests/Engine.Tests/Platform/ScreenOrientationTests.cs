/*
 * Turns the screen and checks that the canvas size, the root rectangle, screen captures, cameras,
 * letter-boxing and touches follow it. The orientation is set directly, through a scene's
 * registration, or by a scene's own definition while it is being built. For scenes the order
 * matters: a scene is built on a canvas of its own shape, yet the shown canvas turns only when the
 * scene is activated. The screen is shared static state, so a HeadlessRunner is created for each
 * test and disposed after it.
 */
namespace PetHouse.Tests.Platform;

/// <summary>The desktop form of the orientation call: the canvas turns, and what reads it follows.</summary>
public class ScreenOrientationTests : IDisposable
{
    private readonly HeadlessRunner run = new();
    public void Dispose() => run.Dispose();

    [Theory]
    [InlineData(ScreenOrientation.Portrait, 720, 1280)]
    [InlineData(ScreenOrientation.PortraitUpsideDown, 720, 1280)]
    [InlineData(ScreenOrientation.LandscapeLeft, 1280, 720)]
    [InlineData(ScreenOrientation.LandscapeRight, 1280, 720)]
    public void The_canvas_takes_the_shape_of_the_orientation(ScreenOrientation orientation, int width, int height)
    {
        Screen.orientation = orientation;
        Assert.Equal((width, height), ((int)CanvasSpace.Width, (int)CanvasSpace.Height));
        Assert.Equal((width, height), (Screen.width, Screen.height));
        Assert.Equal(new Rect(0, 0, width, height), RectTransform.CanvasRect);
        // The picture is taken from the backend, so this shows that the drawing surface turned and
        // not just the numbers reported about it.
        var shot = run.backend.CaptureScreen();
        Assert.Equal((width, height), (shot.width, shot.height));
    }

    [Fact]
    public void A_value_that_is_no_orientation_is_refused_and_changes_nothing()
    {
        // C# lets any integer be cast to an enum, so the setter itself has to refuse 99.
        Assert.Throws<ArgumentOutOfRangeException>(() => Screen.orientation = (ScreenOrientation)99);
        Assert.Equal(ScreenOrientation.Portrait, Screen.orientation);
        Assert.Equal(720f, CanvasSpace.Width);
    }

    [Fact]
    public void A_landscape_scene_is_built_on_its_own_canvas_and_turns_the_screen_before_its_objects_wake()
    {
        // One list collects the events of both scenes, so the final comparison checks their order
        // as well as the widths.
        var seen = new List<(string when, float width)>();
        SceneManager.Register("Menu", _ => seen.Add(("menu built", CanvasSpace.Width)));
        SceneManager.Register("Game", _ =>
        {
            seen.Add(("game built", CanvasSpace.Width));
            // The list is handed over after AddComponent returns. Awake has to run later than
            // that, at activation, or it would find null and "woke" would be missing.
            new GameObject("probe").AddComponent<WakeProbe>().seen = seen;
        }, ScreenOrientation.LandscapeLeft);
        SceneManager.LoadScene("Menu");
        run.Frame();

        var load = SceneManager.LoadSceneAsync("Game");
        // Holding back the activation separates building from showing, so the canvas can be looked
        // at in between.
        load.allowSceneActivation = false;
        run.Frame();
        // Built, not yet shown: the menu still has its portrait canvas.
        Assert.Equal(720f, CanvasSpace.Width);
        load.allowSceneActivation = true;
        run.Frame();
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.orientation);

        // The menu was registered without an orientation and still brings portrait back, so the
        // landscape of the game scene does not linger.
        SceneManager.LoadScene("Menu");
        run.Frame();
        Assert.Equal(ScreenOrientation.Portrait, Screen.orientation);
        Assert.Equal(new[] { ("menu built", 720f), ("game built", 1280f), ("woke", 1280f), ("menu built", 720f) }, seen);
    }

    [Fact]
    public void A_scene_definition_may_turn_the_screen_itself_without_turning_the_one_on_show()
    {
        float builtOn = 0;
        SceneManager.Register("Game", _ =>
        {
            Screen.orientation = ScreenOrientation.LandscapeRight;
            builtOn = CanvasSpace.Width;
        });
        var load = SceneManager.LoadSceneAsync("Game");
        load.allowSceneActivation = false;
        run.Frame();
        // The definition saw 1280 after its own turn, while the canvas on show kept 720.
        Assert.Equal((1280f, 720f), (builtOn, CanvasSpace.Width));
        load.allowSceneActivation = true;
        run.Frame();
        Assert.Equal(ScreenOrientation.LandscapeRight, SceneManager.GetActiveScene().orientation);
        Assert.Equal(1280f, CanvasSpace.Width);
    }

    [Fact]
    public void Cameras_keep_their_height_in_world_units_and_widen_in_landscape()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.orthographicSize = 5;
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        // The view is twice the orthographic size high, so 720 pixels over 10 units give 72 per
        // unit, whatever the width.
        Assert.Equal(72f, camera.PixelsPerUnit, 3);
        // 640 / 72 units right of the centre is 640 pixels, which lands on x = 1280. World y
        // points up and screen y down, so -5 is the bottom edge, 720.
        Assert.Equal(new Vector2(1280, 720), camera.WorldToScreenPoint(new Vector3(640f / 72f, -5f, 0)));
    }

    [Theory]
    [InlineData(540, 960, 0, 328, 540, 303.75f)]     // a portrait window: bars above and below
    [InlineData(1280, 720, 0, 0, 1280, 720)]
    [InlineData(1920, 1000, 71, 0, 1777.78f, 1000)]
    public void A_landscape_canvas_is_letter_boxed_into_any_window(int w, int h, float x, float y, float aw, float ah)
    {
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        // The smaller ratio sets the scale: for 540 x 960 it is 540 / 1280, which makes the height
        // 303.75 and leaves a bar of 328.125, expected as the whole number 328. For 1920 x 1000 it
        // is 1000 / 720, with bars of 71 at the sides.
        var box = Letterbox.Fit(w, h);
        Assert.Equal((x, y), (box.area.x, box.area.y));
        Assert.Equal(aw, box.area.width, 2);
        Assert.Equal(ah, box.area.height, 2);
        // The far corner of the box has to map to the far corner of the canvas, which checks
        // offset and scale together.
        var corner = box.WindowToCanvas(new Vector2(box.area.max.X, box.area.max.Y));
        Assert.Equal(1280f, corner.X, 2);
        Assert.Equal(720f, corner.Y, 2);
    }

    [Fact]
    public void A_touch_lands_on_a_button_laid_out_on_the_landscape_canvas()
    {
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        var root = new GameObject("canvas", null, ui: true);
        root.rectTransform.Stretch();
        root.AddComponent<Canvas>();
        var go = new GameObject("button", root.transform, ui: true);
        // Against the right edge, where a portrait canvas has nothing.
        go.rectTransform.Place(new Vector2(1, 0.5f), new Vector2(-50, 0), new Vector2(100, 100), new Vector2(0.5f, 0.5f));
        go.AddComponent<Image>();
        int clicks = 0;
        go.AddComponent<Button>().onClick.AddListener(() => clicks++);
        run.Frame();
        // The button is 100 wide and its centre is 50 in from the right edge, so it spans x 1180
        // to 1280 and this touch hits its middle.
        run.Tap(new Vector2(1230, 360));
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Records the canvas width at the moment its object wakes.
    /// </summary>
    private sealed class WakeProbe : Behaviour
    {
        public List<(string, float)>? seen;
        protected internal override void Awake() => seen?.Add(("woke", CanvasSpace.Width));
    }
}
