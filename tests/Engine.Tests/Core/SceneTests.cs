/*
 * Checks how scenes are registered, loaded and swapped by stepping a headless game loop one frame
 * at a time. Each test registers scene builders with SceneManager, asks for a load and runs frames
 * before it looks at the new scene. xUnit makes a new instance of the class for each test, so each
 * has its own runner, which Dispose ends. The OnUpdate behaviour lets a test act from inside a
 * running frame.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Core;

public class SceneTests : IDisposable
{
    private readonly HeadlessRunner run = new();
    public void Dispose() => run.Dispose();

    private static void Register()
    {
        SceneManager.Register("First", _ => new GameObject("in first").AddComponent<Probe>().label = "first");
        SceneManager.Register("Second", _ => new GameObject("in second").AddComponent<Probe>().label = "second");
    }

    [Fact]
    public void Scenes_are_found_by_name_and_build_position()
    {
        Register();
        // Positions count from zero in the order of registration, so First is 0 and Second is 1.
        Assert.Equal(1, SceneManager.GetBuildIndex("Second"));
        SceneManager.LoadScene(1);
        run.Frame();
        Assert.Equal("Second", SceneManager.GetActiveScene().name);
        Assert.NotNull(GameObject.Find("in second"));
        Assert.Throws<ArgumentException>(() => SceneManager.LoadScene("Missing"));
    }

    [Fact]
    public void Loading_destroys_the_old_scene_but_keeps_survivors()
    {
        Register();
        SceneManager.LoadScene("First");
        run.Frame();
        var old = GameObject.Find("in first")!;
        var keeper = new GameObject("keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        SceneManager.LoadScene("Second");
        run.Frame();
        // The variable still holds a reference. It is the engine object's conversion to bool that
        // turns false once the object is destroyed.
        Assert.False(old);
        Assert.True(keeper);
        Assert.Same(keeper, GameObject.Find("keeper"));
    }

    [Fact]
    public void A_background_load_shows_progress_and_waits_while_activation_is_held()
    {
        Register();
        SceneManager.LoadScene("First");
        run.Frame();
        var loaded = new List<string>();
        // Subscribed only after First is live, so the list holds nothing but what the background
        // load reports.
        SceneManager.sceneLoaded += s => loaded.Add(s.name);
        var op = SceneManager.LoadSceneAsync("Second");
        op.allowSceneActivation = false;
        Assert.Equal(0f, op.progress);
        run.Frames(3);
        // While activation is held, progress stops at 0.9 however many frames pass. The last tenth
        // stands for the activation itself.
        Assert.Equal(0.9f, op.progress);
        Assert.False(op.isDone);
        Assert.Equal("First", SceneManager.GetActiveScene().name);
        Assert.Null(GameObject.Find("in second")); // built but not live yet
        op.allowSceneActivation = true;
        run.Frame();
        Assert.True(op.isDone);
        Assert.Equal(1f, op.progress);
        Assert.Equal(new[] { "Second" }, loaded.ToArray());
    }

    [Fact]
    public void A_background_load_held_until_ready_comes_on_in_the_first_frame_after_it_is()
    {
        Register();
        SceneManager.LoadScene("First");
        run.Frame();
        bool ready = false;
        var op = SceneManager.LoadSceneAsync("Second");
        // The condition captures the local variable, so setting ready later is enough to let the
        // next frame activate the scene.
        op.ActivateWhen(() => ready);
        run.Frames(3);
        Assert.Equal(0.9f, op.progress);
        Assert.Equal("First", SceneManager.GetActiveScene().name);
        ready = true;
        run.Frame();
        Assert.True(op.isDone);
        Assert.Equal("Second", SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void A_background_load_is_built_in_the_frame_that_asks_for_it_and_is_on_screen_in_the_next()
    {
        int builtIn = -1;
        AsyncOperation? op = null;
        // Update may run in every frame, and ??= makes sure that only the first run asks for the
        // load.
        SceneManager.Register("First", _ => new GameObject("asker").AddComponent<OnUpdate>().action = () => op ??= SceneManager.LoadSceneAsync("Second"));
        SceneManager.Register("Second", _ => { builtIn = Time.frameCount; new GameObject("in second"); });
        SceneManager.LoadScene("First");
        run.Frame();

        // The frame count has not moved since the frame ended, so equality shows that First went
        // live, asked for Second and had it built within one frame.
        Assert.Equal(Time.frameCount, builtIn);
        Assert.Equal(0.9f, op!.progress);
        Assert.Equal("First", SceneManager.GetActiveScene().name);

        run.Frame();
        Assert.Equal("Second", SceneManager.GetActiveScene().name);
        Assert.True(op.isDone);
        Assert.NotNull(GameObject.Find("in second"));
    }

    [Fact]
    public void Objects_built_by_a_scene_wake_when_it_becomes_active()
    {
        Probe? probe = null;
        SceneManager.Register("Room", _ => probe = new GameObject("thing").AddComponent<Probe>());
        SceneManager.LoadScene("Room");
        run.Frame();
        // The journal proves the order of the calls, and that one frame is enough for start-up and
        // the first update.
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Resume", "p.Update", "p.LateUpdate" }, probe!.journal.ToArray());
    }
}

internal sealed class OnUpdate : Behaviour
{
    /// <summary>
    /// May stay null, in which case Update does nothing.
    /// </summary>
    public Action? action;
    protected internal override void Update() => action?.Invoke();
}
