namespace PetHouse.Engine;

/// <summary>
/// A component with a lifecycle and timed routines. Override only what you need; the
/// engine calls Awake once, OnEnable/OnDisable as it is switched, Start before its first
/// Update, then Update/LateUpdate/FixedUpdate every frame while active and enabled.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabledValue = true;
    internal bool awoken;
    internal bool started;
    internal bool enabledNotified;
    internal readonly List<Routine> routines = new(2);

    public bool enabled
    {
        get => enabledValue;
        set
        {
            if (enabledValue == value || destroyed) return;
            enabledValue = value;
            if (!awoken) return;
            if (value && gameObject.activeInHierarchy) World.NotifyEnable(this);
            else if (!value) World.NotifyDisable(this);
        }
    }

    public bool isActiveAndEnabled => !destroyed && enabledValue && awoken && gameObject.activeInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }
    protected internal virtual void OnApplicationPause(bool paused) { }
    protected internal virtual void OnApplicationQuit() { }

    /// <summary>Starts a routine; it runs up to its first wait at once.</summary>
    public Routine StartCoroutine(IEnumerator steps)
    {
        var r = new Routine(this, steps);
        if (!isActiveAndEnabled)
        {
            // Mirrors the usual engine rule: an inactive owner cannot run routines.
            r.Finish();
            return r;
        }
        routines.Add(r);
        Routines.Add(r);
        r.Step(RoutinePhase.Immediate);
        return r;
    }

    public void StopCoroutine(Routine? r)
    {
        if (r == null || r.owner != this) return;
        r.Finish();
    }

    public void StopAllCoroutines()
    {
        for (int i = routines.Count - 1; i >= 0; i--) routines[i].Finish();
        routines.Clear();
    }

    // The calls Invoke has scheduled and not yet made, so that CancelInvoke can find them by name.
    private List<(string methodName, Routine routine)>? invokes;

    /// <summary>Calls a method of this behaviour by name after a delay in game seconds.</summary>
    public void Invoke(string methodName, float delay)
    {
        var routine = StartCoroutine(InvokeLater(methodName, delay));
        if (!routine.IsRunning) return;
        invokes ??= new();
        invokes.RemoveAll(i => !i.routine.IsRunning);
        invokes.Add((methodName, routine));
    }

    /// <summary>Drops every call to <paramref name="methodName"/> that Invoke has scheduled and not yet made.</summary>
    public void CancelInvoke(string methodName)
    {
        if (invokes == null) return;
        foreach (var (name, routine) in invokes)
            if (name == methodName) routine.Finish();
        invokes.RemoveAll(i => !i.routine.IsRunning);
    }

    private IEnumerator InvokeLater(string methodName, float delay)
    {
        if (delay > 0) yield return new WaitForSeconds(delay);
        MessageDispatcher.Invoke(this, methodName);
    }
}
