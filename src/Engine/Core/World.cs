/*
 * Takes behaviours through their lives, from Awake and OnEnable over Start and the update passes
 * to OnDisable and OnDestroy. ActivateTree wakes or enables what an object and its children hold,
 * NotifyEnable queues behaviours for RunStarts, and the update passes then call those that are
 * started and active. Destroy only queues; FlushDestroys carries it out through DestroyNow and
 * then drops dead behaviours from the live list. The update passes index that list directly, so it
 * must not be compacted while one of them runs. Flags on each object guard against repeated or
 * nested calls, and the searches at the end walk the active and persistent scenes.
 */
namespace PetHouse.Engine;

/// <summary>The engine's bookkeeping of live behaviours, lifecycle calls and pending destroys.</summary>
internal static class World
{
    /// <summary>
    /// Holds behaviours in the order they woke, disabled ones too; destroyed ones stay until
    /// CompactLive.
    /// </summary>
    private static readonly List<Behaviour> live = new(256);
    /// <summary>
    /// A behaviour enabled, disabled and enabled again before its Start is in here twice; the
    /// started flag keeps Start to one call.
    /// </summary>
    private static readonly List<Behaviour> startQueue = new(64);
    private static readonly List<EngineObject> destroyQueue = new(16);
    /// <summary>
    /// Due times are in game time, so they wait while a ScreenCover is up or the time scale is 0.
    /// </summary>
    private static readonly List<(EngineObject obj, double at)> delayedDestroys = new();
    private static bool liveDirty;

    public static int LiveBehaviourCount => live.Count;

    // ---- lifecycle ----

    public static void Awaken(Component c)
    {
        if (c is not Behaviour b || b.awoken || b.destroyed) return;
        // Set before Awake runs, so activating the same tree from inside Awake does not wake it
        // twice.
        b.awoken = true;
        live.Add(b);
        Safe(b, static x => x.Awake());
        // Awake runs even on a disabled behaviour, OnEnable does not. The state is read after
        // Awake because Awake may have switched off or destroyed its own object.
        if (b.enabled && b.gameObject.activeInHierarchy && !b.destroyed) NotifyEnable(b);
    }

    public static void NotifyEnable(Behaviour b)
    {
        // This flag pairs the calls: OnEnable comes once per switch-on, and OnDisable only after
        // an OnEnable.
        if (b.enabledNotified) return;
        b.enabledNotified = true;
        Safe(b, static x => x.OnEnable());
        if (!b.started) startQueue.Add(b);
    }

    public static void NotifyDisable(Behaviour b)
    {
        if (!b.enabledNotified) return;
        b.enabledNotified = false;
        b.StopAllCoroutines();
        Safe(b, static x => x.OnDisable());
    }

    // Lifecycle calls may add, remove, move or destroy objects and components, so each pass
    // works on a copy of the lists and skips what has gone or moved meanwhile.

    public static void ActivateTree(GameObject go)
    {
        // Objects of a scene still being built stop here and stay asleep until the scene goes
        // live.
        if (go.destroyed || !go.activeInHierarchy || !go.scene.isLive) return;
        var comps = Copy(go.components, out int n);
        try
        {
            for (int i = 0; i < n; i++)
            {
                // Checked again for each component, since the callback before it may have
                // destroyed or switched off the object.
                if (comps[i] is not Behaviour b || b.destroyed || go.destroyed || !go.activeInHierarchy) continue;
                if (!b.awoken) Awaken(b);
                else if (b.enabled) NotifyEnable(b);
            }
        }
        finally { Return(comps, n); }
        // Copied only after the object's own callbacks, so children they created are included.
        var children = Copy(go.transform.Children, out int m);
        try
        {
            for (int i = 0; i < m; i++)
                if (children[i].parent == go.transform) ActivateTree(children[i].gameObject);
        }
        finally { Return(children, m); }
    }

    public static void DeactivateTree(GameObject go)
    {
        var comps = Copy(go.components, out int n);
        try
        {
            for (int i = 0; i < n; i++)
                if (comps[i] is Behaviour b && b.awoken && !b.destroyed) NotifyDisable(b);
        }
        finally { Return(comps, n); }
        var children = Copy(go.transform.Children, out int m);
        try
        {
            // A child switched off by itself was already inactive, and so was all beneath it.
            for (int i = 0; i < m; i++)
                if (children[i].parent == go.transform && children[i].gameObject.activeSelf) DeactivateTree(children[i].gameObject);
        }
        finally { Return(children, m); }
    }

    // Switching a tree on and off is how pools recycle objects many times a minute, so the copies
    // are borrowed rather than made anew each time.
    private static T[] Copy<T>(IReadOnlyList<T> list, out int count) where T : class
    {
        count = list.Count;
        // The pool may hand out a longer array than asked for, so callers loop to count and not to
        // the array's length.
        var copy = System.Buffers.ArrayPool<T>.Shared.Rent(Math.Max(1, count));
        for (int i = 0; i < count; i++) copy[i] = list[i];
        return copy;
    }

    private static void Return<T>(T[] copy, int count) where T : class
    {
        // Clears the used slots so the pooled array does not keep dead objects in memory.
        Array.Clear(copy, 0, count);
        System.Buffers.ArrayPool<T>.Shared.Return(copy);
    }

    public static void ActivateScene(Scene scene)
    {
        foreach (var root in scene.GetRootGameObjects().ToArray())
            if (root.scene == scene && root.transform.parent == null) ActivateTree(root);
    }

    public static void UnloadScene(Scene scene)
    {
        var roots = new List<GameObject>(scene.GetRootGameObjects());
        // Runs at once, not through the queue, so the old scene's farewell callbacks are over
        // before the next scene's objects wake.
        foreach (var go in roots) DestroyNow(go);
    }

    public static void RunStarts()
    {
        // Start may add components whose Start must also run before their first Update.
        for (int i = 0; i < startQueue.Count; i++)
        {
            var b = startQueue[i];
            if (b.started || b.destroyed) continue;
            // Inactive behaviours stay in the queue, as the clean-up below removes only started or
            // destroyed ones, and get their Start once active.
            if (!b.isActiveAndEnabled) continue;
            // Set before the call, so a Start that throws is not repeated and the behaviour still
            // gets its updates.
            b.started = true;
            Safe(b, static x => x.Start());
        }
        startQueue.RemoveAll(static b => b.started || b.destroyed);
    }

    public static void RunUpdate()
    {
        // The count is fixed up front: behaviours woken during the pass are appended behind it and
        // have had no Start yet.
        int n = live.Count;
        for (int i = 0; i < n; i++)
        {
            var b = live[i];
            if (b.started && b.isActiveAndEnabled) Safe(b, static x => x.Update());
        }
    }

    public static void RunLateUpdate()
    {
        int n = live.Count;
        for (int i = 0; i < n; i++)
        {
            var b = live[i];
            if (b.started && b.isActiveAndEnabled) Safe(b, static x => x.LateUpdate());
        }
    }

    public static void RunFixedUpdate()
    {
        int n = live.Count;
        for (int i = 0; i < n; i++)
        {
            var b = live[i];
            if (b.started && b.isActiveAndEnabled) Safe(b, static x => x.FixedUpdate());
        }
    }

    public static void BroadcastPause(bool paused)
    {
        var snapshot = live.ToArray();
        // Needs no Start first, so a behaviour may hear of a pause before its Start has run.
        foreach (var b in snapshot)
            if (b.isActiveAndEnabled) Safe(b, x => x.OnApplicationPause(paused));
    }

    public static void BroadcastQuit()
    {
        var snapshot = live.ToArray();
        // Unlike the pause, quitting also reaches behaviours that are disabled or inactive.
        foreach (var b in snapshot)
            if (!b.destroyed && b.awoken) Safe(b, static x => x.OnApplicationQuit());
    }

    private static void Safe(Behaviour b, Action<Behaviour> call)
    {
        // One failing callback is logged and the pass goes on to the next behaviour.
        try { call(b); }
        catch (Exception e) { Log.Error($"{b.GetType().Name} on {b.name}: {e}"); }
    }

    // ---- destroying ----

    public static void Destroy(EngineObject? o, float delay)
    {
        if (o is null || o.destroyed || o.destroyPending) return;
        // A delayed destroy does not mark the object as pending, so a plain Destroy can still
        // overtake it. Asked at 10 with delay 5, it falls due at 15; if the object went earlier,
        // DestroyNow finds it destroyed and does nothing.
        if (delay > 0) { delayedDestroys.Add((o, Time.timeAsDouble + delay)); return; }
        o.destroyPending = true;
        destroyQueue.Add(o);
    }

    public static void FlushDestroys()
    {
        // Runs backwards so that removing an entry, or a callback appending one, does not shift
        // those still to be visited.
        for (int i = delayedDestroys.Count - 1; i >= 0; i--)
        {
            if (Time.timeAsDouble < delayedDestroys[i].at) continue;
            var o = delayedDestroys[i].obj;
            delayedDestroys.RemoveAt(i);
            DestroyNow(o);
        }
        // Delayed or direct destroys may have left dead behaviours even when the queue is empty.
        if (destroyQueue.Count == 0) { CompactLive(); return; }
        // Destroying may queue more; take the queue as it is now.
        var batch = destroyQueue.ToArray();
        // Cleared before the batch runs, so what OnDestroy callbacks queue waits for the next
        // flush.
        destroyQueue.Clear();
        foreach (var o in batch) DestroyNow(o);
        CompactLive();
    }

    public static void DestroyNow(EngineObject? o)
    {
        if (o is null || o.destroyed) return;
        switch (o)
        {
            case GameObject go: DestroyGameObject(go); break;
            // Must come before the Component case: destroying a transform takes its whole object
            // along.
            case Transform t: DestroyGameObject(t.gameObject); break;
            case Component c: DestroyComponent(c); break;
        }
    }

    private static void DestroyGameObject(GameObject go)
    {
        if (go.destroyed || go.destroying) return;
        go.destroying = true;
        var t = go.transform;
        // Children go first, then components from last to first, and the object is marked
        // destroyed only after that, so OnDestroy still finds its object and transform. The copy
        // is needed because each child removes itself from the list.
        foreach (var child in t.Children.ToArray())
            if (child.parent == t) DestroyGameObject(child.gameObject);
        var comps = go.components.ToArray();
        for (int i = comps.Length - 1; i >= 0; i--)
            if (comps[i] is not Transform) DestroyComponent(comps[i]);
        go.destroyed = true;
        t.destroyed = true;
        if (t.parent != null) t.parent.RemoveChildForDestroy(t);
        else go.scene.RemoveRoot(go);
    }

    private static void DestroyComponent(Component c)
    {
        if (c.destroyed || c.destroying) return;
        c.destroying = true;
        if (c is Behaviour b)
        {
            // A behaviour that never woke gets no OnDestroy.
            if (b.awoken)
            {
                NotifyDisable(b);
                Safe(b, static x => x.OnDestroy());
            }
            // Stops routines that OnDisable or OnDestroy started, and those of a behaviour that
            // was never enabled.
            b.StopAllCoroutines();
            liveDirty = true;
        }
        c.destroyed = true;
        c.gameObject.components.Remove(c);
    }

    private static void CompactLive()
    {
        if (!liveDirty) return;
        live.RemoveAll(static b => b.destroyed);
        liveDirty = false;
    }

    // ---- scenes ----

    public static void MarkPersistent(GameObject go)
    {
        // The whole tree moves, because scenes list only roots and children share their root's
        // scene.
        var root = go.transform.root.gameObject;
        if (root.scene == SceneManager.Persistent) return;
        MoveToScene(root, SceneManager.Persistent);
    }

    public static void MoveToScene(GameObject go, Scene scene)
    {
        // Read before the scene is reassigned, to tell afterwards whether the object crossed
        // between a live scene and one that is not.
        bool wasLive = go.scene.isLive;
        if (go.transform.parent == null) go.scene.RemoveRoot(go);
        SetSceneRecursive(go, scene);
        if (go.transform.parent == null) scene.AddRoot(go);
        // An object of a scene still being built that joins a running one starts running now.
        if (!wasLive && scene.isLive) ActivateTree(go);
        else if (wasLive && !scene.isLive) DeactivateTree(go);
    }

    private static void SetSceneRecursive(GameObject go, Scene scene)
    {
        go.scene = scene;
        var t = go.transform;
        for (int i = 0; i < t.childCount; i++) SetSceneRecursive(t.GetChild(i).gameObject, scene);
    }

    /// <summary>
    /// A scene still being built is not among these, so searches do not see its objects.
    /// </summary>
    private static IEnumerable<Scene> LiveScenes()
    {
        yield return SceneManager.GetActiveScene();
        yield return SceneManager.Persistent;
    }

    public static IEnumerable<GameObject> AllObjects(bool includeInactive)
    {
        foreach (var s in LiveScenes())
            foreach (var root in s.GetRootGameObjects().ToArray())
                foreach (var go in Walk(root, includeInactive)) yield return go;
    }

    private static IEnumerable<GameObject> Walk(GameObject go, bool includeInactive)
    {
        // An inactive object hides its whole subtree, so checking activeSelf is enough on the way
        // down.
        if (go.destroyed || (!includeInactive && !go.activeSelf)) yield break;
        yield return go;
        var t = go.transform;
        for (int i = 0; i < t.childCount; i++)
            foreach (var c in Walk(t.GetChild(i).gameObject, includeInactive)) yield return c;
    }

    public static GameObject? FindByName(string name)
    {
        foreach (var go in AllObjects(false)) if (go.name == name) return go;
        return null;
    }

    public static GameObject? FindByTag(string tag)
    {
        foreach (var go in AllObjects(false)) if (go.tag == tag) return go;
        return null;
    }

    public static List<GameObject> FindAllByTag(string tag) => AllObjects(false).Where(g => g.tag == tag).ToList();

    public static T? FindOfType<T>(bool includeInactive) where T : class
    {
        foreach (var go in AllObjects(includeInactive))
        {
            var c = go.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    public static List<T> FindAllOfType<T>(bool includeInactive) where T : class
    {
        var list = new List<T>();
        // The switch concerns objects only: disabled components are listed too, and one object can
        // add several.
        foreach (var go in AllObjects(includeInactive))
            for (int i = 0; i < go.components.Count; i++)
                if (go.components[i] is T t && !go.components[i].destroyed) list.Add(t);
        return list;
    }

    internal static void Reset()
    {
        // Statics elsewhere may still point at these; they must read as gone after a fresh boot.
        foreach (var b in live)
        {
            // Only flags are set; no OnDisable or OnDestroy is called.
            b.destroyed = true;
            if (b.gameObject is { } go) { go.destroyed = true; go.transform.destroyed = true; }
        }
        // Reads the scenes from SceneManager, so this has to run before SceneManager.Reset
        // replaces them with empty ones.
        foreach (var s in LiveScenes().ToArray())
            foreach (var root in s.GetRootGameObjects())
                foreach (var go in Walk(root, true).ToArray()) { go.destroyed = true; go.transform.destroyed = true; }
        live.Clear();
        startQueue.Clear();
        destroyQueue.Clear();
        delayedDestroys.Clear();
        liveDirty = false;
    }
}
