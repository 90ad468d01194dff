namespace PetHouse.Engine;

/// <summary>A scene load in the background: progress runs to 0.9 while it loads and to 1 when it activates.</summary>
public sealed class AsyncOperation
{
    public float progress { get; internal set; }
    public bool isDone { get; internal set; }
    /// <summary>While false, the loaded scene waits at 0.9 and does not replace the current one.</summary>
    public bool allowSceneActivation = true;
    public event Action<AsyncOperation>? completed;

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
        completed?.Invoke(this);
    }
}
