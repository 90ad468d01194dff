namespace PetHouse.Engine;

/// <summary>
/// Scenes are registered by name in build order; a scene is a recipe that creates its objects.
/// One scene is active at a time; loading another destroys every object not marked to survive.
/// </summary>
public static class SceneManager
{
    private sealed record Entry(string Name, Action<Scene> Build, ScreenOrientation Orientation);

    private sealed class PendingLoad
    {
        public Entry entry = null!;
        public AsyncOperation? op;
        public Scene? built;
    }

    private static readonly List<Entry> build = new();
    private static readonly List<PendingLoad> pending = new();
    private static Scene? building;
    private static Scene active = new("Empty", -1) { isLive = true };

    /// <summary>The scene that holds objects that survive scene loads.</summary>
    public static Scene Persistent { get; private set; } = new("DontDestroyOnLoad", -1) { isLive = true };

    public static event Action<Scene>? sceneLoaded;
    public static event Action<Scene>? sceneUnloaded;

    public static int sceneCountInBuildSettings => build.Count;

    internal static Scene SceneForNewObjects => building ?? active;

    public static Scene GetActiveScene() => active;

    public static bool IsLoading => pending.Count > 0;

    /// <summary>A scene change is held back until what its first frame shows is ready (<see cref="AsyncOperation.ActivateWhen"/>).</summary>
    internal static bool IsWaitingUntilReady
    {
        get
        {
            for (int i = 0; i < pending.Count; i++)
                if (pending[i].op is { } op && op.WaitsUntilReady) return true;
            return false;
        }
    }

    /// <param name="orientation">
    /// How the scene holds the screen: it is built on that canvas (its definition may set
    /// <see cref="Screen.orientation"/> itself as it starts) and the canvas turns to it when the scene
    /// becomes active, before any of its objects wake.
    /// </param>
    public static void Register(string name, Action<Scene> buildScene, ScreenOrientation orientation = ScreenOrientation.Portrait)
    {
        if (build.Exists(e => e.Name == name)) throw new ArgumentException($"scene \"{name}\" is registered twice");
        build.Add(new Entry(name, buildScene, orientation));
    }

    /// <summary>The orientation a registered scene is shown in; portrait for a name not in the build.</summary>
    public static ScreenOrientation OrientationOf(string name) => build.Find(e => e.Name == name)?.Orientation ?? ScreenOrientation.Portrait;

    public static int GetBuildIndex(string name) => build.FindIndex(e => e.Name == name);

    public static string? GetSceneNameByBuildIndex(int index) => index >= 0 && index < build.Count ? build[index].Name : null;

    /// <summary>Replaces the active scene at the start of the next frame.</summary>
    public static void LoadScene(string name) => Queue(Find(name), null);

    public static void LoadScene(int buildIndex) => Queue(Find(buildIndex), null);

    public static AsyncOperation LoadSceneAsync(string name) => QueueAsync(Find(name));

    public static AsyncOperation LoadSceneAsync(int buildIndex) => QueueAsync(Find(buildIndex));

    private static AsyncOperation QueueAsync(Entry e)
    {
        var op = new AsyncOperation { sceneName = e.Name };
        Queue(e, op);
        return op;
    }

    private static Entry Find(string name) =>
        build.Find(e => e.Name == name) ?? throw new ArgumentException($"no scene \"{name}\" in the build");

    private static Entry Find(int index) =>
        index >= 0 && index < build.Count ? build[index] : throw new ArgumentOutOfRangeException(nameof(index), $"no scene at build position {index}");

    private static void Queue(Entry e, AsyncOperation? op)
    {
        pending.Add(new PendingLoad { entry = e, op = op });
        StartupTrace.SceneAskedFor(e.Name);
        // Its pictures load from the data folder while the scene is on its way.
        TextureCache.StartPrefetch(e.Name);
    }

    /// <summary>
    /// Called by the loop after this frame's updates and routines, before its late updates (so a loading
    /// display shows the load built) and its drawing: a background load asked for in this frame is built
    /// now, in the time the frame would otherwise spend waiting for its turn on screen, so the next frame
    /// only has to let it in.
    /// </summary>
    internal static void BuildAhead()
    {
        if (pending.Count > 0 && pending[0].op != null) BuildIfNotYet(pending[0]);
    }

    /// <summary>Called once per frame by the loop before any Update.</summary>
    internal static void ProcessPending()
    {
        if (pending.Count == 0) return;
        var load = pending[0];
        if (load.op == null)
        {
            pending.RemoveAt(0);
            Activate(BuildScene(load.entry));
            return;
        }
        // A background load goes on screen as soon as it is built and let in: the loading display had
        // its frame when the load was asked for. Held back, it waits at 0.9.
        BuildIfNotYet(load);
        if (!load.op.MayActivate) return;
        pending.RemoveAt(0);
        Activate(load.built!);
        load.op.Complete();
    }

    private static void BuildIfNotYet(PendingLoad load)
    {
        if (load.built != null) return;
        load.built = BuildScene(load.entry);
        load.op!.progress = 0.9f;
    }

    private static Scene BuildScene(Entry e)
    {
        var scene = new Scene(e.Name, build.IndexOf(e));
        var previous = building;
        var shown = Screen.orientation;
        building = scene;
        // A scene built in the background is laid out on its own canvas while the old one is still
        // on screen. Its definition may turn the screen itself; the scene keeps what it ends with.
        Screen.orientation = e.Orientation;
        try
        {
            e.Build(scene);
            scene.orientation = Screen.orientation;
        }
        finally
        {
            building = previous;
            Screen.orientation = shown;
        }
        return scene;
    }

    private static void Activate(Scene scene)
    {
        var old = active;
        old.isLive = false;
        // Objects made by the old scene's farewell callbacks belong to the incoming scene.
        active = scene;
        World.UnloadScene(old);
        sceneUnloaded?.Invoke(old);
        scene.isLive = true;
        Screen.orientation = scene.orientation;
        World.ActivateScene(scene);
        sceneLoaded?.Invoke(scene);
    }

    /// <summary>Forgets every scene and registration (tests and a fresh boot).</summary>
    internal static void Reset()
    {
        build.Clear();
        pending.Clear();
        building = null;
        active = new Scene("Empty", -1) { isLive = true };
        Persistent = new Scene("DontDestroyOnLoad", -1) { isLive = true };
        sceneLoaded = null;
        sceneUnloaded = null;
    }
}
