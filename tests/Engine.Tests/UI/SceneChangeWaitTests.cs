namespace PetHouse.Tests.UI;

/// <summary>
/// A scene change held back until what its first frame shows is ready: the screen being left takes
/// no tap, key or back key meanwhile, and the screen that comes on takes them as usual.
/// </summary>
public sealed class SceneChangeWaitTests : UITest
{
    /// <summary>A screen with one button, its back-key step and a reader of the raw pointer and keys.</summary>
    private sealed class Screen : Behaviour
    {
        public int clicks, backs, touchesSeen, keys;
        protected internal override void Start() => BackKey.SetSceneStep(() => backs++);
        protected internal override void Update()
        {
            touchesSeen += Input.touchCount;
            if (Input.GetKeyDown(Key.Space)) keys++;
        }
    }

    private static readonly Vector2 OnTheButton = new(50, 50), BesideIt = new(400, 400);
    private readonly Dictionary<string, Screen> screens = new();
    private bool ready;

    public SceneChangeWaitTests()
    {
        foreach (var name in new[] { "Left", "Next" })
            SceneManager.Register(name, _ =>
            {
                var screen = new GameObject("Screen").AddComponent<Screen>();
                MakeButton("Button", MakeCanvas(), 0, 0, 100, 100).onClick.AddListener(() => screen.clicks++);
                screens[name] = screen;
            });
        SceneManager.LoadScene("Left");
        runner.Frame();
    }

    private void BeginTheWait()
    {
        SceneManager.LoadSceneAsync("Next").ActivateWhen(() => ready);
        runner.Frame();
    }

    private void Tap(Vector2 at, int finger = 0) => runner.Tap(at, finger);

    private void Press(Key key)
    {
        runner.backend.PressKey(key);
        runner.Frame();
    }

    [Fact]
    public void Taps_keys_and_the_back_key_on_the_screen_being_left_reach_nothing_while_the_change_waits()
    {
        // Down on the button before the change was asked for; it lifts during the wait.
        runner.backend.Press(1, OnTheButton);
        runner.Frame();
        BeginTheWait();
        runner.backend.Release(1);
        runner.Frame();
        Tap(OnTheButton);
        Tap(BesideIt);
        Press(Key.Escape);
        Press(Key.Space);
        runner.backend.RightClick(OnTheButton);
        runner.Frames(3);

        var left = screens["Left"];
        Assert.Equal("Left", SceneManager.GetActiveScene().name);
        Assert.Equal((0, 0, 0, 0), (left.clicks, left.backs, left.touchesSeen, left.keys));
    }

    [Fact]
    public void The_screen_that_comes_on_takes_input_as_usual_but_not_a_finger_put_down_while_it_waited()
    {
        BeginTheWait();
        runner.backend.Press(2, BesideIt);
        runner.Frames(2);
        ready = true;
        runner.Frames(3);
        var next = screens["Next"];
        Assert.Equal("Next", SceneManager.GetActiveScene().name);
        Assert.Equal(0, next.touchesSeen);
        runner.backend.Release(2);
        runner.Frames(2);
        Assert.Equal(0, next.touchesSeen);

        Tap(OnTheButton);
        Tap(BesideIt);
        Press(Key.Escape);
        Press(Key.Space);

        Assert.Equal((1, 1, 1), (next.clicks, next.backs, next.keys));
        Assert.Equal(2, next.touchesSeen); // the tap beside the button: down for a frame, then its lift
    }
}
