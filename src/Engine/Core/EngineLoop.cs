namespace PetHouse.Engine;

/// <summary>An engine service stepped by the frame loop (tweens, animation, physics, audio, UI events).</summary>
public interface IEngineSystem
{
    /// <summary>Order among systems in the same phase; lower first.</summary>
    int Order => 0;
    /// <summary>After input, before any Update: the UI takes first pick of touches here.</summary>
    void PreUpdate() { }
    void FixedStep() { }
    /// <summary>After LateUpdate, before drawing.</summary>
    void LateStep() { }
    /// <summary>After drawing and the end-of-frame routines.</summary>
    void EndOfFrame() { }
    /// <summary>Forget all state (a fresh boot or the next test).</summary>
    void Reset() { }
}

/// <summary>
/// The frame loop. One <see cref="Step(float)"/> is one frame: time, input, scene loads, Start,
/// fixed steps, Update, routines, the build of a background load asked for in the frame, LateUpdate,
/// systems, drawing, end-of-frame work, destroys.
/// </summary>
public static class EngineLoop
{
    private static readonly RawInput raw = new();
    private static readonly List<IEngineSystem> systems = new();
    private static IBackend? backend;
    private static bool resumeSentAtLaunch;
    private static bool paused;

    public static Color32 background = new(30, 30, 38, 255);

    public static IBackend Backend => backend ?? throw new InvalidOperationException("no backend in use");
    public static bool HasBackend => backend != null;
    public static bool IsPaused => paused;

    public static void Use(IBackend b)
    {
        backend = b;
        TextureCache.RecordUsesOn(Environment.CurrentManagedThreadId);
        resumeSentAtLaunch = false;
        paused = false;
    }

    public static void RegisterSystem(IEngineSystem s)
    {
        if (systems.Contains(s)) return;
        systems.Add(s);
        systems.Sort(static (a, b) => a.Order.CompareTo(b.Order));
    }

    public static bool HasSystem(IEngineSystem s) => systems.Contains(s);

    public static void Step() => Step(Backend.NextFrameDelta());

    public static void Step(float realDelta)
    {
        var b = Backend;
        Time.Advance(realDelta);
        b.PollInput(raw);
        // While a scene change waits for what its first frame shows, the screen being left takes no input:
        // a second tap there would ask for the change again, the back key would lead somewhere else.
        Input.BeginFrame(raw, ignore: SceneManager.IsWaitingUntilReady);

        SceneManager.ProcessPending();
        World.RunStarts();
        CheckPauseState(b);

        while (Time.TakeFixedStep())
        {
            Time.inFixedTimeStep = true;
            for (int i = 0; i < systems.Count; i++) systems[i].FixedStep();
            World.RunFixedUpdate();
            Routines.Run(RoutinePhase.Fixed);
            Time.inFixedTimeStep = false;
        }

        for (int i = 0; i < systems.Count; i++) systems[i].PreUpdate();
        World.RunUpdate();
        Routines.Run(RoutinePhase.Update);
        SceneManager.BuildAhead();
        World.RunLateUpdate();
        for (int i = 0; i < systems.Count; i++) systems[i].LateStep();

        // A minimised window shows nothing, so nothing is drawn; the game itself goes on.
        if (b.IsMinimized) b.SkipDraw();
        else
        {
            b.BeginDraw();
            RenderRegistry.Render(b.Renderer, Camera.main ? Camera.main!.backgroundColor : background);
            b.EndDraw();
            if (b.Renderer is ITextureUploader uploader) TextureCache.UploadSome(uploader, UploadAheadBudget);
            else TextureCache.DropUploadsAhead();
        }

        Routines.Run(RoutinePhase.EndOfFrame);
        for (int i = 0; i < systems.Count; i++) systems[i].EndOfFrame();
        World.FlushDestroys();
        FlushSave();
        PictureTidy.AfterFrame(b.Renderer);
    }

    /// <summary>How long a frame may spend putting pictures on the GPU ahead of need.</summary>
    private static readonly TimeSpan UploadAheadBudget = TimeSpan.FromMilliseconds(4);

    /// <summary>Everything written this frame reaches the saved game in one transaction; a failed write waits for a later frame.</summary>
    private static void FlushSave() => Prefs.FlushPending();

    /// <summary>One resume notice at launch; then a pause when the window loses focus or is minimised, a resume when it comes back.</summary>
    private static void CheckPauseState(IBackend b)
    {
        if (!resumeSentAtLaunch)
        {
            resumeSentAtLaunch = true;
            paused = false;
            World.BroadcastPause(false);
            return;
        }
        bool shouldPause = b.IsMinimized || !b.IsFocused;
        if (shouldPause == paused) return;
        paused = shouldPause;
        World.BroadcastPause(paused);
    }

    /// <summary>The closing path: a pause notice (unless already paused), then quit notices, then the end-of-frame work.</summary>
    public static void Shutdown()
    {
        if (!paused)
        {
            paused = true;
            World.BroadcastPause(true);
        }
        try
        {
            World.BroadcastQuit();
            Application.RaiseQuitting();
            for (int i = 0; i < systems.Count; i++) systems[i].EndOfFrame();
        }
        finally
        {
            // Whatever a quitting handler did, the player's progress is written last.
            Prefs.Save();
        }
    }

    /// <summary>Forgets every scene, object, routine and system state.</summary>
    public static void ResetAll()
    {
        foreach (var s in systems.ToArray()) s.Reset();
        systems.Clear();
        World.Reset();
        Routines.Clear();
        SceneManager.Reset();
        RenderRegistry.Reset();
        PictureTidy.Reset();
        TextureCache.ForgetUploadsAhead();
        Time.Reset();
        Input.Reset();
        ScreenCover.Reset();
        Camera.Reset();
        Screen.Reset();
        Clock.Reset();
        Application.Reset();
        ClosingSave.Reset();
        DiskReserve.Reset();
        backend = null;
        resumeSentAtLaunch = false;
        paused = false;
    }
}
