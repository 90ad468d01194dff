namespace PetHouse.Engine;

/// <summary>
/// The back key (Escape on the desktop). Whatever opens on top of a scene (a panel, a drawer, a
/// dialog, a full-screen advert) says so with the step that closes it; one press closes the most
/// recently opened one and nothing beneath it. With nothing open, the scene's own step runs (a room
/// asks whether to leave, a game opens its pause dialog, a menu goes back).
/// </summary>
public sealed class BackKey : IEngineSystem
{
    // A layer with no close step holds the key: it takes every press and stays until Closed.
    private sealed record Layer(object Owner, Action? Close, Scene Scene);

    private static readonly BackKey system = new();
    private static readonly List<Layer> open = new();
    private static Action? sceneStep;
    private static Scene? sceneStepScene;
    private static int lastPressFrame = -1;

    public int Order => -1000;

    /// <summary>Something opened on top; <paramref name="close"/> is what one press does to it. Opening again moves it to the top.</summary>
    public static void Opened(object owner, Action close)
    {
        Hook();
        open.RemoveAll(l => ReferenceEquals(l.Owner, owner));
        open.Add(new Layer(owner, close, SceneManager.GetActiveScene()));
    }

    /// <summary>
    /// Something that must not be cut short (a sequence that pays at its end) is on screen: every
    /// press is swallowed while it is the newest layer, until <see cref="Closed"/>.
    /// </summary>
    public static void Hold(object owner)
    {
        Hook();
        open.RemoveAll(l => ReferenceEquals(l.Owner, owner));
        open.Add(new Layer(owner, null, SceneManager.GetActiveScene()));
    }

    /// <summary>It closed by other means (its own button); a press no longer reaches it.</summary>
    public static void Closed(object owner) => open.RemoveAll(l => ReferenceEquals(l.Owner, owner));

    public static bool IsOpen(object owner)
    {
        Prune();
        return open.Exists(l => ReferenceEquals(l.Owner, owner));
    }

    /// <summary>How many things a press would close one by one before the scene's own step.</summary>
    public static int OpenCount
    {
        get { Prune(); return open.Count; }
    }

    /// <summary>The active scene's own step when nothing is open; forgotten when another scene becomes active.</summary>
    public static void SetSceneStep(Action? step)
    {
        Hook();
        sceneStep = step;
        sceneStepScene = SceneManager.GetActiveScene();
    }

    /// <summary>One press, as if the key went down now. True when something took it.</summary>
    public static bool Press()
    {
        Prune();
        if (open.Count > 0)
        {
            var top = open[^1];
            if (top.Close == null) return true;
            open.RemoveAt(open.Count - 1);
            top.Close();
            return true;
        }
        if (sceneStep != null && ReferenceEquals(sceneStepScene, SceneManager.GetActiveScene()))
        {
            sceneStep();
            return true;
        }
        return false;
    }

    void IEngineSystem.PreUpdate()
    {
        if (!Input.BackPressed || lastPressFrame == Time.frameCount) return;
        lastPressFrame = Time.frameCount;
        Press();
    }

    void IEngineSystem.Reset()
    {
        open.Clear();
        sceneStep = null;
        sceneStepScene = null;
        lastPressFrame = -1;
    }

    private static void Hook()
    {
        if (!EngineLoop.HasSystem(system)) EngineLoop.RegisterSystem(system);
    }

    /// <summary>Layers whose owner died, or that belong to a scene no longer shown, are gone.</summary>
    private static void Prune()
    {
        var active = SceneManager.GetActiveScene();
        open.RemoveAll(l => l.Owner is EngineObject o
            ? EngineObject.IsGone(o)
            : !ReferenceEquals(l.Scene, active));
    }
}
