namespace PetHouse.Engine;

/// <summary>A scene load in the background: progress runs to 0.9 while it loads and to 1 when it activates.</summary>
public sealed class AsyncOperation
{
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    private bool allowActivation = true;

    /// <summary>The scene being loaded, for the start-up trace.</summary>
    internal string? sceneName;

    /// <summary>While false, the loaded scene waits at 0.9 and does not replace the current one.</summary>
    public bool allowSceneActivation
    {
        get => allowActivation;
        set
        {
            // A scene built ahead is asked for, as far as the player can tell, when it is let in.
            if (value && !allowActivation && !isDone && sceneName != null) StartupTrace.SceneAskedFor(sceneName);
            allowActivation = value;
        }
    }
    public event Action<AsyncOperation>? completed;

    private Func<bool>? readyWhen;

    /// <summary>
    /// Holds the loaded scene back, at 0.9, until <paramref name="ready"/> answers true: what its first
    /// frame shows is still being got ready elsewhere. Unlike <see cref="allowSceneActivation"/> the wait
    /// is part of the load, so the scene still counts as asked for when the load began. Meanwhile the
    /// screen being left takes no taps, keys or back key: the change is already under way.
    /// </summary>
    public void ActivateWhen(Func<bool> ready) => readyWhen = ready;

    internal bool MayActivate => allowActivation && (readyWhen == null || readyWhen());

    internal bool WaitsUntilReady => readyWhen != null && !isDone && !readyWhen();

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
