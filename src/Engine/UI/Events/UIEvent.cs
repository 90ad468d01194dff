namespace PetHouse.Engine;

/// <summary>A list of listeners called in the order they were added (a button's onClick).</summary>
public sealed class UIEvent
{
    private readonly List<Action> listeners = new(2);
    private Action[] snapshot = Array.Empty<Action>();
    private bool dirty;

    public int listenerCount => listeners.Count;

    public void AddListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        dirty = true;
    }

    /// <summary>Removes one registration of the listener (delegates of the same method on the same object match).</summary>
    public void RemoveListener(Action listener)
    {
        if (listeners.Remove(listener)) dirty = true;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        dirty = true;
    }

    /// <summary>Calls the listeners registered when the call starts; changes made by a listener apply from the next call.</summary>
    public void Invoke()
    {
        if (dirty) { snapshot = listeners.ToArray(); dirty = false; }
        var calls = snapshot;
        for (int i = 0; i < calls.Length; i++) calls[i]();
    }
}

/// <summary>A list of listeners that receive a value (a toggle's new state, a slider's value).</summary>
public sealed class UIEvent<T>
{
    private readonly List<Action<T>> listeners = new(2);
    private Action<T>[] snapshot = Array.Empty<Action<T>>();
    private bool dirty;

    public int listenerCount => listeners.Count;

    public void AddListener(Action<T> listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        listeners.Add(listener);
        dirty = true;
    }

    public void RemoveListener(Action<T> listener)
    {
        if (listeners.Remove(listener)) dirty = true;
    }

    public void RemoveAllListeners()
    {
        listeners.Clear();
        dirty = true;
    }

    public void Invoke(T value)
    {
        if (dirty) { snapshot = listeners.ToArray(); dirty = false; }
        var calls = snapshot;
        for (int i = 0; i < calls.Length; i++) calls[i](value);
    }
}
