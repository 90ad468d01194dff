/*
 * Pins down the order of a behaviour's lifecycle calls, and what becomes of objects and routines
 * that are hidden, destroyed or kept across scenes. Probe components write the calls into
 * journals, which the tests compare after stepping frames through HeadlessRunner. Destroy takes
 * hold at the end of a frame, so a test runs one before it looks, whereas SetActive works at once.
 * The second class covers callbacks that change the objects while the engine is busy waking or
 * destroying them, as well as failing wait conditions and a full reset.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Core;

public class LifecycleTests : IDisposable
{
    private readonly HeadlessRunner run = new();
    public void Dispose() => run.Dispose();

    [Fact]
    public void Calls_come_in_order_and_start_precedes_the_first_update()
    {
        var go = new GameObject("a");
        var p = go.AddComponent<Probe>();
        var journal = p.journal;
        run.Frame();
        run.Frame();
        go.SetActive(false);
        EngineObject.Destroy(go);
        run.Frame();
        // The first frame reports the focus as p.Resume, between Start and the first Update.
        // OnDisable appears once, because the object was already hidden when it was destroyed.
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Resume", "p.Update", "p.LateUpdate", "p.Update", "p.LateUpdate", "p.OnDisable", "p.OnDestroy" },
            journal.ToArray());
    }

    [Fact]
    public void A_component_on_an_inactive_object_wakes_only_when_it_is_shown()
    {
        var go = new GameObject("hidden");
        go.SetActive(false);
        var p = go.AddComponent<Probe>();
        run.Frames(2);
        Assert.Empty(p.journal);
        go.SetActive(true);
        run.Frame();
        // There is no p.Resume here, because the window's focus did not change after the probe
        // woke.
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate" }, p.journal.ToArray());
    }

    [Fact]
    public void A_destroyed_object_reads_as_gone_and_calls_on_it_are_safe()
    {
        var go = new GameObject("x");
        var p = go.AddComponent<Probe>();
        run.Frame();
        // An engine object converts to bool: true while it lives and false once destroyed, even
        // though the C# reference is still not null.
        Assert.True(go);
        EngineObject.Destroy(go);
        Assert.True(go); // still there until the end of the frame
        run.Frame();
        Assert.False(go);
        Assert.False(p);
        go.SetActive(true);
        go.AddComponent<Probe>();
        // Starting a routine on a destroyed component still returns a Routine, one that has
        // already ended, so the caller gets no null.
        var r = p.StartCoroutine(Forever());
        Assert.False(r.IsRunning);
        Assert.Null(GameObject.Find("x"));
    }

    /// <summary>
    /// It never finishes by itself, so a false IsRunning means that something else ended it.
    /// </summary>
    private static IEnumerator Forever() { while (true) yield return null; }

    [Fact]
    public void Disabling_a_parent_disables_the_children_and_ends_their_routines()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.transform);
        var host = child.AddComponent<RoutineHost>();
        run.Frame();
        var r = host.StartCoroutine(Forever());
        parent.SetActive(false);
        // No frame has run since SetActive, so the child and its routine must both have stopped
        // within that call.
        Assert.False(child.activeInHierarchy);
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void Pause_and_resume_follow_the_window_focus()
    {
        var p = new GameObject("p").AddComponent<Probe>();
        run.Frame();
        run.backend.focused = false;
        // Two frames without focus give one Pause, since only a change is told.
        run.Frame();
        run.Frame();
        run.backend.focused = true;
        run.Frame();
        Assert.Equal(new[] { "p.Resume", "p.Pause", "p.Resume" }, p.journal.Where(j => j is "p.Pause" or "p.Resume").ToArray());
        EngineLoop.Shutdown();
        // The window has focus again, so Shutdown sends a Pause before Quit.
        Assert.Equal(new[] { "p.Pause", "p.Quit" }, p.journal.TakeLast(2).ToArray());
    }

    [Fact]
    public void Transform_world_position_follows_parent_rotation_and_scale()
    {
        var parent = new GameObject("parent");
        parent.transform.localPosition = new Vector3(1, 2, 0);
        parent.transform.localRotation = 90;
        parent.transform.localScale = new Vector3(2, 2, 1);
        var child = new GameObject("child", parent.transform);
        child.transform.localPosition = new Vector3(1, 0, 0);
        // The child's (1, 0) is scaled to (2, 0), turned by 90 degrees to (0, 2) and moved by the
        // parent's (1, 2), which gives (1, 4).
        var p = child.transform.position;
        Assert.Equal(1f, p.X, 4);
        Assert.Equal(4f, p.Y, 4);
        // Leaving the parent keeps the place in the world, so the local position takes on the old
        // world value.
        child.transform.SetParent(null);
        Assert.Equal(1f, child.transform.localPosition.X, 4);
        Assert.Equal(4f, child.transform.localPosition.Y, 4);
    }

    [Fact]
    public void SendMessage_calls_the_named_method_on_every_behaviour()
    {
        var go = new GameObject("m");
        var a = go.AddComponent<Messenger>();
        var b = go.AddComponent<Messenger>();
        go.SendMessage("Ping");
        // A name that no behaviour has is passed over without an exception.
        go.SendMessage("NoSuchMethod");
        Assert.Equal(1, a.pings);
        Assert.Equal(1, b.pings);
    }

    [Fact]
    public void SendMessage_with_an_argument_reaches_only_methods_taking_that_type()
    {
        var go = new GameObject("m");
        var a = go.AddComponent<Messenger>();
        go.SendMessage("Heard", 0.5f);
        go.SendMessage("Heard", "words");
        // Ping takes no parameter, so a message that carries an argument misses it, just as the
        // string above misses Heard(float).
        go.SendMessage("Ping", 3f);
        Assert.Equal(new object[] { 0.5f }, a.heard);
        Assert.Equal(0, a.pings);
    }

    private sealed class Messenger : Behaviour
    {
        public int pings;
        public readonly List<object> heard = new();
        /// <summary>
        /// Both methods are private and have no direct caller: SendMessage finds them by name, so a
        /// rename must be carried into the strings in the tests.
        /// </summary>
        private void Ping() => pings++;
        private void Heard(float value) => heard.Add(value);
    }
}

public class LifecycleEdgeTests : IDisposable
{
    private readonly HeadlessRunner run = new();
    public void Dispose() => run.Dispose();

    private sealed class MovesItselfOnAwake : Behaviour
    {
        protected internal override void Awake() => DontDestroyOnLoad(gameObject);
    }

    private sealed class DestroysSibling : Behaviour
    {
        public Behaviour? sibling;
        public int destroyed;
        /// <summary>
        /// This destroys another component from within a destroy callback; the counter would reveal
        /// a second call.
        /// </summary>
        protected internal override void OnDestroy() { destroyed++; DestroyImmediate(sibling); }
    }

    private sealed class DestroysOwnerOnDisable : Behaviour
    {
        public int destroyed;
        /// <summary>
        /// When the owner is already being destroyed, this asks for the same destruction again from
        /// inside it.
        /// </summary>
        protected internal override void OnDisable() => DestroyImmediate(gameObject);
        protected internal override void OnDestroy() => destroyed++;
    }

    [Fact]
    public void A_root_that_moves_itself_while_waking_does_not_stop_the_next_from_waking()
    {
        Probe? next = null;
        SceneManager.Register("Room", _ =>
        {
            // The keeper comes first, so it moves out while next is still waiting to wake. A plain
            // walk over a shrinking list would skip next.
            new GameObject("keeper").AddComponent<MovesItselfOnAwake>();
            next = new GameObject("next").AddComponent<Probe>();
        });
        SceneManager.LoadScene("Room");
        run.Frame();
        Assert.Contains("p.Start", next!.journal);
    }

    [Fact]
    public void An_object_made_to_survive_while_its_scene_is_built_still_wakes()
    {
        Probe? keeper = null;
        SceneManager.Register("Room", _ =>
        {
            var go = new GameObject("keeper");
            keeper = go.AddComponent<Probe>();
            EngineObject.DontDestroyOnLoad(go);
        });
        SceneManager.LoadScene("Room");
        run.Frame();
        Assert.Contains("p.Start", keeper!.journal);
    }

    [Fact]
    public void Destroy_callbacks_that_destroy_more_neither_crash_nor_run_twice()
    {
        var go = new GameObject("x");
        var a = go.AddComponent<DestroysSibling>();
        var b = go.AddComponent<Probe>();
        a.sibling = b;
        var c = go.AddComponent<DestroysOwnerOnDisable>();
        run.Frame();
        // This one destruction sets off both nested ones: a destroys b, and c destroys go again.
        // Each component must still hear OnDestroy exactly once.
        EngineObject.Destroy(go);
        run.Frame();
        Assert.False(go);
        Assert.Equal(1, a.destroyed);
        Assert.Equal(1, c.destroyed);
        Assert.Equal(1, b.journal.Count(j => j == "p.OnDestroy"));
    }

    [Fact]
    public void A_wait_condition_that_fails_ends_its_routine_not_the_game()
    {
        var host = new GameObject("host").AddComponent<RoutineHost>();
        run.Frame();
        // Reading Value of a null int? throws, so both conditions fail when they are evaluated.
        // Waits reaches its condition during StartCoroutine, WaitsLater only once a frame steps
        // it.
        int? missing = null;
        IEnumerator Waits() { yield return new WaitUntil(() => missing!.Value > 0); }
        IEnumerator WaitsLater() { yield return null; yield return new WaitUntil(() => missing!.Value > 0); }
        var now = host.StartCoroutine(Waits());
        var later = host.StartCoroutine(WaitsLater());
        run.Frames(3);
        Assert.False(now.IsRunning);
        Assert.False(later.IsRunning);
    }

    [Fact]
    public void After_a_fresh_boot_old_objects_read_as_gone()
    {
        var go = new GameObject("old");
        var p = go.AddComponent<Probe>();
        EngineObject.DontDestroyOnLoad(go);
        run.Frame();
        // DontDestroyOnLoad protects an object from scene changes but not from this reset, which
        // works without a further frame.
        EngineLoop.ResetAll();
        Assert.False(go);
        Assert.False(p);
    }
}
