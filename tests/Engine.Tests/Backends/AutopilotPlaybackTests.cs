/*
 * Plays autopilot scripts through EngineLoop.Step and compares what the game saw, frame by frame,
 * with an expected log. PilotedBackend lets the pilot write into the polled input, PointerLog
 * turns that input into text during Update, and AfterFrame is called once the step is done. The
 * engine state is shared, so the constructor and Dispose both reset it. The first Step after a
 * reset is frame 1, and the frame numbers in scripts and expected lines rest on that.
 */
namespace PetHouse.Tests.Backends;

/// <summary>The autopilot played through the real frame loop and input, as the window backend plays it.</summary>
public class AutopilotPlaybackTests : IDisposable
{
    /// <summary>Headless, but with the autopilot asked for input every frame just as the window does.</summary>
    private sealed class PilotedBackend : IBackend
    {
        public readonly HeadlessBackend inner = new();
        public Autopilot? pilot;
        public IRenderer Renderer => inner.Renderer;
        public bool CloseRequested => false;
        public bool IsFocused => true;
        public bool IsMinimized => false;
        public float NextFrameDelta() => 1f / 60f;
        public void PollInput(RawInput into)
        {
            // The real input goes in first, so that the pilot can replace finger 0 and leave the
            // other fingers as they were polled. In the other order the real mouse would be
            // written after the script's.
            inner.PollInput(into);
            pilot?.FeedInput(Time.frameCount, into);
        }
        public void BeginDraw() { }
        public void EndDraw() { }
        public void SkipDraw() { }
        public ImageData CaptureScreen()
        {
            // A fixed picture with one red pixel lets the screenshot test recognise it after the
            // trip through a PNG file.
            var img = new ImageData(720, 1280, new Color32(10, 20, 30));
            img.SetPixel(5, 7, Color32.red);
            return img;
        }
        public void Dispose() { }
    }

    /// <summary>Writes what the pointer did each frame, as the game would see it in Update.</summary>
    private sealed class PointerLog : Behaviour
    {
        public readonly List<string> lines = new();
        protected internal override void Update()
        {
            // Touches are logged before the key, the wheel and the right button, so lines of one
            // frame come in this order.
            for (int i = 0; i < Input.touchCount; i++)
            {
                var t = Input.GetTouch(i);
                lines.Add($"{Time.frameCount} {t.fingerId} {t.phase} {t.position.X},{t.position.Y}");
            }
            if (Input.GetKeyDown(Key.Escape)) lines.Add($"{Time.frameCount} back");
            if (Input.mouseScrollDelta != 0) lines.Add($"{Time.frameCount} wheel {Input.mouseScrollDelta} at {Input.mousePosition.X},{Input.mousePosition.Y}");
            if (Input.GetMouseButtonDown(1)) lines.Add($"{Time.frameCount} right at {Input.mousePosition.X},{Input.mousePosition.Y}");
        }
    }

    private readonly PilotedBackend backend = new();
    private readonly PointerLog log;

    public AutopilotPlaybackTests()
    {
        // The reset must come before the backend is set and the log is created, since it clears
        // engine state that both belong to.
        EngineLoop.ResetAll();
        EngineLoop.Use(backend);
        log = new GameObject("log").AddComponent<PointerLog>();
        // The log outlives the scenes the "after" tests load.
        EngineObject.DontDestroyOnLoad(log.gameObject);
    }

    public void Dispose() => EngineLoop.ResetAll();

    private void Fly(string script, int frames)
    {
        backend.pilot = new Autopilot(AutopilotScript.Parse(script));
        for (int i = 0; i < frames; i++)
        {
            // Step polls the input and runs the updates of a frame, and AfterFrame then closes
            // that same frame for the pilot. Both must see the same Time.frameCount, so they are
            // called in pairs.
            EngineLoop.Step();
            backend.pilot.AfterFrame(Time.frameCount, backend);
        }
    }

    [Fact]
    public void A_click_is_a_press_on_its_frame_and_a_release_on_the_next()
    {
        // Six frames are flown although the click is over in frame 4, which shows that nothing
        // further is reported.
        Fly("at 3 click 360 640", 6);

        Assert.Equal(new[] { "3 0 Began 360,640", "4 0 Ended 360,640" }, log.lines);
    }

    [Fact]
    public void Down_move_up_drags_the_pointer()
    {
        Fly("at 2 down 100 200\nat 4 move 120 220\nat 6 up", 8);

        // Frames without a command keep the pointer down where it was: 3 and 5 are Stationary at
        // the last position given.
        Assert.Equal(new[]
        {
            "2 0 Began 100,200", "3 0 Stationary 100,200", "4 0 Moved 120,220",
            "5 0 Stationary 120,220", "6 0 Ended 120,220",
        }, log.lines);
    }

    [Fact]
    public void The_script_replaces_the_real_mouse_while_it_runs_and_hands_it_back_after()
    {
        // The real button is held from before frame 1. When the script's last pointer command is
        // over in frame 3, the game sees the held button as a new press in frame 4.
        backend.inner.Press(0, new Vector2(5, 5));
        Fly("at 2 down 50 60\nat 3 up", 5);

        // Frame 1 belongs to the script too: no pointer is down in it, whatever the real mouse does.
        Assert.Equal(new[] { "2 0 Began 50,60", "3 0 Ended 50,60", "4 0 Began 5,5", "5 0 Stationary 5,5" }, log.lines);
    }

    [Fact]
    public void Other_fingers_are_left_alone()
    {
        // The script drives finger 0, so finger 1 stays real. It is logged first because it was
        // already in the input when the pilot added its own touch.
        backend.inner.Press(1, new Vector2(300, 300));
        Fly("at 1 click 10 10", 1);

        Assert.Equal(new[] { "1 1 Began 300,300", "1 0 Began 10,10" }, log.lines);
    }

    [Fact]
    public void The_wheel_and_the_right_button_act_where_the_script_puts_them()
    {
        Fly("at 2 wheel 300 400 -1.5\nat 4 rightclick 100 120", 5);

        // Neither command puts a finger down, so there are no touch lines, yet the mouse position
        // still moves to where the command acts.
        Assert.Equal(new[] { "2 wheel -1.5 at 300,400", "4 right at 100,120" }, log.lines);
    }

    [Fact]
    public void A_scripted_key_is_pressed_on_its_frame()
    {
        Fly("at 3 key Escape", 5);

        // Two frames run after the key's own, and the single line shows that it counts as pressed
        // down in one frame and is not repeated.
        Assert.Equal(new[] { "3 back" }, log.lines);
    }

    [Fact]
    public void Game_verbs_reach_the_game_before_updates_of_their_frame()
    {
        var seen = new List<string>();
        void Handler(AutopilotCommand c) => seen.Add($"{c.verb} {string.Join(',', c.args)} at {Time.frameCount}, logged {log.lines.Count}");
        // Command is a static event, so the handler has to come off again in the finally block, or
        // it would go on hearing the scripts of other tests.
        Autopilot.Command += Handler;
        try
        {
            // One line is there from the start, so the counts in the handler can be told from an
            // empty log. The Escape line of frame 2 makes it two by frame 4.
            log.lines.Add("start");
            Fly("at 2 scene LivingRoom\nat 2 key Escape\nat 4 tickle pet 3", 5);
        }
        finally { Autopilot.Command -= Handler; }

        // Frame 2's key reaches Update after the scene command was handed over.
        Assert.Equal(new[] { "scene LivingRoom at 2, logged 1", "tickle pet,3 at 4, logged 2" }, seen);
    }

    [Fact]
    public void Screenshots_are_taken_after_their_frame_and_quit_waits_for_its_frame()
    {
        var dir = Path.Combine(Path.GetTempPath(), $"pilot-{Guid.NewGuid():N}");
        // Neither the folder nor its subfolder exists yet, so taking the screenshot has to create
        // them.
        var path = Path.Combine(dir, "sub", "shot.png");
        try
        {
            backend.pilot = new Autopilot(AutopilotScript.Parse($"at 2 screenshot {path}\nat 3 quit"));
            var quitAt = new List<bool>();
            for (int i = 0; i < 3; i++)
            {
                EngineLoop.Step();
                // Looked up between Step and AfterFrame: in frame 2 the file must not exist yet,
                // as the picture is taken in AfterFrame when the frame is complete.
                bool before = File.Exists(path);
                backend.pilot.AfterFrame(Time.frameCount, backend);
                quitAt.Add(backend.pilot.QuitRequested);
                if (Time.frameCount == 2) Assert.False(before);
            }

            Assert.Equal(new[] { false, false, true }, quitAt);
            var shot = ImageData.LoadPng(path);
            Assert.Equal((720, 1280), (shot.width, shot.height));
            Assert.Equal(Color32.red, shot.GetPixel(5, 7));
        }
        finally
        {
            if (Directory.Exists(dir)) Directory.Delete(dir, true);
        }
    }

    /// <summary>Does what a game would in its Update of each frame.</summary>
    private sealed class Stagehand : Behaviour
    {
        /// <summary>
        /// Starts as an action that does nothing, so Update can run before a test has set its own.
        /// </summary>
        public Action<int> act = _ => { };
        protected internal override void Update() => act(Time.frameCount);
    }

    // A ladder stands from the start; it is taken down in frame 3, as the attic is asked for, which
    // comes in frame 4; the ladder is put up again in frame 6.
    [Theory]
    [InlineData("after scene Attic\nat 2 click 10 10", new[] { "6 0 Began 10,10", "7 0 Ended 10,10" })]
    [InlineData("after shown Ladder\nat 1 click 10 10", new[] { "1 0 Began 10,10", "2 0 Ended 10,10" })]
    // Each "after" line waits from the one above it: the ladder seen before the attic does not count.
    [InlineData("after scene Attic\nafter shown Ladder\nat 1 click 10 10", new[] { "7 0 Began 10,10", "8 0 Ended 10,10" })]
    // Lines above the first "after" keep counting from the start.
    [InlineData("at 2 click 20 20\nafter scene Attic\nat 1 click 10 10", new[] { "2 0 Began 20,20", "3 0 Ended 20,20", "5 0 Began 10,10", "6 0 Ended 10,10" })]
    public void Lines_under_an_after_line_count_from_the_frame_that_first_drew_what_it_names(string script, string[] expected)
    {
        SceneManager.Register("Attic", _ => { });
        var ladder = new GameObject("Ladder");
        // The ladder has to survive the load of the attic in frame 4, because the same object is
        // switched on again in frame 6.
        EngineObject.DontDestroyOnLoad(ladder);
        var stagehand = new GameObject("stagehand").AddComponent<Stagehand>();
        EngineObject.DontDestroyOnLoad(stagehand.gameObject);
        stagehand.act = frame =>
        {
            if (frame == 3)
            {
                ladder.SetActive(false);
                SceneManager.LoadScene("Attic");
            }
            if (frame == 6) ladder.SetActive(true);
        };
        // The attic counts as frame 4, so "at 2" below it is frame 6 and "at 1" is frame 5. A
        // ladder standing from the start counts as frame 0, which makes "at 1" frame 1. Below the
        // attic line the ladder counts from its return in frame 6, so "at 1" is frame 7.
        Fly(script, 10);

        Assert.Equal(expected, log.lines);
    }

    [Fact]
    public void Lines_under_an_after_line_wait_for_ever_when_it_never_comes_and_the_script_keeps_the_pointer()
    {
        backend.inner.Press(0, new Vector2(5, 5));
        // The attic is never loaded, so the second click stays pending. Frames 3 to 6 would show a
        // press at 5,5 if the pointer had been handed back.
        Fly("at 1 click 20 20\nafter scene Attic\nat 1 click 10 10", 6);

        // The real mouse stays out while the script still has a click to make.
        Assert.Equal(new[] { "1 0 Began 20,20", "2 0 Ended 20,20" }, log.lines);
    }

    [Fact]
    public void A_screenshot_and_quit_under_an_after_line_wait_for_it()
    {
        SceneManager.Register("Attic", _ => { });
        var quitAt = new List<int>();
        backend.pilot = new Autopilot(AutopilotScript.Parse("at 100 quit\nafter scene Attic\nat 2 quit"));
        // The loop ends at the first quit, or after eight frames if none comes, so a failure shows
        // as an empty list and not as a hang.
        for (int i = 0; i < 8 && quitAt.Count == 0; i++)
        {
            EngineLoop.Step();
            backend.pilot.AfterFrame(Time.frameCount, backend);
            if (backend.pilot.QuitRequested) quitAt.Add(Time.frameCount);
            // The load is asked for after frame 2 has ended, so the attic comes in frame 3 and "at
            // 2 quit" below it falls on 3 + 2 = 5. The quit at 100 counts from the start and is
            // not reached.
            if (Time.frameCount == 2) SceneManager.LoadScene("Attic");
        }

        Assert.Equal(new[] { 5 }, quitAt);
        Assert.True(backend.pilot.HasScript);
    }

    [Fact]
    public void Progress_is_written_from_the_first_frame_only_when_asked_for()
    {
        var asked = new StringWriter();
        backend.pilot = new Autopilot(AutopilotScript.Parse("at 9 quit")) { ProgressTo = asked };
        EngineLoop.Step();
        backend.pilot.AfterFrame(Time.frameCount, backend);

        // One frame gives one line, the prefix followed by the frame number. Trim takes off the
        // line end, which differs between platforms.
        Assert.Equal(Autopilot.ProgressPrefix + "1", asked.ToString().Trim());
        Assert.Null(new Autopilot(AutopilotScript.Parse("at 9 quit")).ProgressTo);
    }
}
