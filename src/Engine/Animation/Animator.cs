namespace PetHouse.Engine;

public enum AnimatorUpdateMode
{
    /// <summary>Game time: follows <see cref="Time.timeScale"/> and stops while it is 0.</summary>
    Normal,
    /// <summary>Real time: keeps playing while the game is paused (menus, panels).</summary>
    UnscaledTime,
}

/// <summary>
/// Plays an <see cref="AnimatorController"/> on this object and the rig under it.
/// <para>Each frame, in the engine's late step (after Update, routines and LateUpdate; see
/// <see cref="AnimationSystem"/>), every layer first checks its transitions (Any State ones first, then
/// those of the current state, in authoring order; while cross-fading only Any State transitions may
/// interrupt), then advances its states by the frame time × <see cref="speed"/> × state speed. Then the
/// layers are blended into the rig and, last, the events passed this frame are sent with
/// <see cref="GameObject.SendMessage"/> to this object's behaviours. An event fires once for every
/// pass over its time, also when one long frame jumps over it or over several loops.</para>
/// <para>Triggers stay set until a transition that tests them fires (which consumes them) or
/// <see cref="ResetTrigger"/>. Unknown parameter or state names are ignored, with one warning in the log
/// per name. While a layer cross-fades, the current state is still the source state;
/// <see cref="GetNextAnimatorStateInfo"/> gives the destination. Disabling the animator keeps its pose;
/// enabling it again restarts the default states with default parameters unless
/// <see cref="keepStateOnDisable"/> is set. A steady frame allocates nothing.</para>
/// <para>Binding: when the controller is set on an awake animator (or at Awake, for objects built in a
/// scene callback), every track path is resolved under this object and the current values are kept
/// as the rest pose, so build the rig first (or call <see cref="Rebind"/> after changing it). A float
/// property that no playing state animates is written back to its rest value each frame, so game code
/// should not move properties the clips own. The active flag and sprite swaps are written only when a
/// state run starts or their keyed value changes, so game code may show and hide props in between.</para>
/// </summary>
public sealed class Animator : Behaviour
{
    private AnimatorController? controllerValue;
    private readonly AnimatorPose pose = new();
    private LayerRuntime[] layers = Array.Empty<LayerRuntime>();
    private float[] floats = Array.Empty<float>();
    private int[] ints = Array.Empty<int>();
    private bool[] bools = Array.Empty<bool>();
    private readonly List<string> pendingEvents = new(8);
    private HashSet<string>? warned;
    private int runCounter;
    private bool initialized;
    private bool wasDisabled;

    /// <summary>Playback rate of every layer (1 = normal; 0 freezes the pose).</summary>
    public float speed = 1f;
    public AnimatorUpdateMode updateMode = AnimatorUpdateMode.Normal;
    /// <summary>When true, a disable/enable cycle resumes where it stopped instead of restarting.</summary>
    public bool keepStateOnDisable;

    /// <summary>The state machine to play. Setting it (re)binds the rig and starts the default states.</summary>
    public AnimatorController? controller
    {
        get => controllerValue;
        set
        {
            if (controllerValue == value) return;
            if (initialized) pose.RestoreRest();
            controllerValue = value;
            initialized = false;
            if (awoken) Initialize();
        }
    }

    public bool isInitialized => initialized;
    public int layerCount => layers.Length;
    public int parameterCount => controllerValue?.parameterArray.Length ?? 0;
    public IReadOnlyList<AnimatorControllerParameter> parameters => controllerValue?.parameters ?? Array.Empty<AnimatorControllerParameter>();

    /// <summary>A stable hash of a name (FNV-1a), as used for <see cref="AnimatorStateInfo.tagHash"/> and the name hashes.</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            uint h = 2166136261;
            foreach (char c in name) { h ^= c; h *= 16777619; }
            return (int)h;
        }
    }

    // ---- lifecycle ----

    protected internal override void Awake()
    {
        if (controllerValue != null && !initialized) Initialize();
    }

    protected internal override void OnEnable()
    {
        if (wasDisabled && !keepStateOnDisable && initialized) Restart();
        wasDisabled = false;
        AnimationSystem.Add(this);
    }

    protected internal override void OnDisable()
    {
        wasDisabled = true;
        AnimationSystem.Remove(this);
    }

    private void Initialize()
    {
        var c = controllerValue;
        if (c == null) { layers = Array.Empty<LayerRuntime>(); return; }
        pose.Bind(gameObject, c, WarnOnce);
        layers = new LayerRuntime[c.layerArray.Length];
        for (int i = 0; i < layers.Length; i++) layers[i] = new LayerRuntime(c.layerArray[i]);
        int n = c.parameterArray.Length;
        floats = new float[n]; ints = new int[n]; bools = new bool[n];
        initialized = true;
        UploadSpritesAhead(c);
        Restart();
    }

    /// <summary>The pictures the clips swap in go to the GPU now, a few a frame, not in the frame a clip first shows one.</summary>
    private static void UploadSpritesAhead(AnimatorController c)
    {
        foreach (var layer in c.layerArray)
            foreach (var state in layer.stateArray)
            {
                if (state.clip == null) continue;
                foreach (var track in state.clip.spriteArray)
                    for (int k = 0; k < track.keyCount; k++)
                        if (track.SpriteOfKey(k) is Texture t) TextureCache.UploadAhead(t);
            }
    }

    /// <summary>Default parameters, default states at time 0, layer weights from the controller; the pose follows at once.</summary>
    private void Restart()
    {
        var ps = controllerValue!.parameterArray;
        for (int i = 0; i < ps.Length; i++)
        {
            floats[i] = ps[i].defaultFloat;
            ints[i] = ps[i].defaultInt;
            bools[i] = ps[i].defaultBool;
        }
        foreach (var L in layers)
        {
            L.weight = L.layer.defaultWeight;
            L.current = StatePlayback.Start(L.layer.defaultState, 0f, ++runCounter);
            L.next = default;
            L.transition = null;
            L.elapsed = 0;
        }
        pose.Evaluate(layers);
    }

    /// <summary>Resolves the clips' paths again (after the rig was rebuilt), keeping the playing states.</summary>
    public void Rebind()
    {
        if (!initialized || controllerValue == null) return;
        pose.RestoreRest();
        pose.Bind(gameObject, controllerValue, WarnOnce);
        pose.Evaluate(layers);
    }

    // ---- parameters ----

    public bool HasParameter(string parameterName) => controllerValue != null && controllerValue.FindParameter(parameterName) >= 0;

    private int Param(string parameterName, AnimatorControllerParameterType type)
    {
        if (controllerValue == null || !initialized) { WarnOnce($"no controller, so no parameter \"{parameterName}\""); return -1; }
        int i = controllerValue.FindParameter(parameterName);
        if (i < 0) { WarnOnce($"no parameter \"{parameterName}\""); return -1; }
        var actual = controllerValue.parameterArray[i].type;
        if (actual != type) { WarnOnce($"parameter \"{parameterName}\" is a {actual}, not a {type}"); return -1; }
        return i;
    }

    public void SetTrigger(string parameterName)
    {
        int i = Param(parameterName, AnimatorControllerParameterType.Trigger);
        if (i >= 0) bools[i] = true;
    }

    public void ResetTrigger(string parameterName)
    {
        int i = Param(parameterName, AnimatorControllerParameterType.Trigger);
        if (i >= 0) bools[i] = false;
    }

    /// <summary>Whether a trigger is set and not consumed yet.</summary>
    public bool IsTriggerSet(string parameterName)
    {
        int i = Param(parameterName, AnimatorControllerParameterType.Trigger);
        return i >= 0 && bools[i];
    }

    public void SetBool(string parameterName, bool value)
    {
        int i = Param(parameterName, AnimatorControllerParameterType.Bool);
        if (i >= 0) bools[i] = value;
    }

    public bool GetBool(string parameterName)
    {
        int i = Param(parameterName, AnimatorControllerParameterType.Bool);
        return i >= 0 && bools[i];
    }

    public void SetFloat(string parameterName, float value)
    {
        int i = Param(parameterName, AnimatorControllerParameterType.Float);
        if (i >= 0) floats[i] = value;
    }

    public float GetFloat(string parameterName)
    {
        int i = Param(parameterName, AnimatorControllerParameterType.Float);
        return i >= 0 ? floats[i] : 0f;
    }

    public void SetInteger(string parameterName, int value)
    {
        int i = Param(parameterName, AnimatorControllerParameterType.Int);
        if (i >= 0) ints[i] = value;
    }

    public int GetInteger(string parameterName)
    {
        int i = Param(parameterName, AnimatorControllerParameterType.Int);
        return i >= 0 ? ints[i] : 0;
    }

    // ---- states ----

    private LayerRuntime? Layer(int layerIndex)
    {
        if ((uint)layerIndex < (uint)layers.Length) return layers[layerIndex];
        return null;
    }

    public string GetLayerName(int layerIndex) => Layer(layerIndex)?.layer.name ?? "";

    public int GetLayerIndex(string layerName)
    {
        for (int i = 0; i < layers.Length; i++) if (layers[i].layer.name == layerName) return i;
        return -1;
    }

    /// <summary>Layer 0 always weighs 1.</summary>
    public float GetLayerWeight(int layerIndex) => layerIndex == 0 && layers.Length > 0 ? 1f : Layer(layerIndex)?.weight ?? 0f;

    /// <summary>0..1; ignored for layer 0. The pose follows in the next evaluation.</summary>
    public void SetLayerWeight(int layerIndex, float weight)
    {
        var L = Layer(layerIndex);
        if (L != null && layerIndex > 0) L.weight = Math.Clamp(weight, 0f, 1f);
    }

    /// <summary>By short name or "Layer.State".</summary>
    public bool HasState(int layerIndex, string stateName) => Layer(layerIndex)?.layer.FindState(stateName) != null;

    public AnimatorStateInfo GetCurrentAnimatorStateInfo(int layerIndex)
    {
        var L = Layer(layerIndex);
        return L?.current.state == null ? default : new AnimatorStateInfo(L.current.state, L.current.normalizedTime);
    }

    /// <summary>The destination of the running cross-fade, or the default value when none runs.</summary>
    public AnimatorStateInfo GetNextAnimatorStateInfo(int layerIndex)
    {
        var L = Layer(layerIndex);
        return L == null || !L.inTransition ? default : new AnimatorStateInfo(L.next.state!, L.next.normalizedTime);
    }

    public AnimatorTransitionInfo GetAnimatorTransitionInfo(int layerIndex)
    {
        var L = Layer(layerIndex);
        return L?.transition == null ? default : new AnimatorTransitionInfo(L.transition, L.blend);
    }

    public bool IsInTransition(int layerIndex) => Layer(layerIndex)?.inTransition ?? false;

    /// <summary>Jumps straight to a state (no cross-fade), at a normalized time.</summary>
    public void Play(string stateName, int layer = 0, float normalizedTime = 0f)
    {
        var L = Layer(layer);
        var s = L?.layer.FindState(stateName);
        if (L == null || s == null) { WarnOnce($"no state \"{stateName}\" on layer {layer}"); return; }
        L.current = StatePlayback.Start(s, normalizedTime, ++runCounter);
        L.next = default;
        L.transition = null;
        L.elapsed = 0;
    }

    /// <summary>Cross-fades to a state over <paramref name="durationSeconds"/>, as if an Any State transition had fired.</summary>
    public void CrossFade(string stateName, float durationSeconds, int layer = 0)
    {
        var L = Layer(layer);
        var s = L?.layer.FindState(stateName);
        if (L == null || s == null) { WarnOnce($"no state \"{stateName}\" on layer {layer}"); return; }
        StartTransition(L, new AnimatorStateTransition { source = null, destination = s, duration = Math.Max(0f, durationSeconds) });
    }

    // ---- stepping ----

    /// <summary>Advances by <paramref name="deltaTime"/> seconds and writes the pose; the frame loop calls this.</summary>
    public void StepFrame(float deltaTime)
    {
        if (!initialized || layers.Length == 0) return;
        float dt = Math.Max(0f, deltaTime * speed);
        pendingEvents.Clear();
        for (int i = 0; i < layers.Length; i++)
        {
            var L = layers[i];
            CheckTransitions(L);
            bool withEvents = i == 0 || L.weight > 0f;
            Advance(ref L.current, dt, withEvents);
            if (L.inTransition)
            {
                Advance(ref L.next, dt, withEvents);
                L.elapsed += dt;
                if (L.elapsed >= L.transition!.duration) FinishTransition(L);
            }
        }
        pose.Evaluate(layers);
        SendEvents();
    }

    private void CheckTransitions(LayerRuntime L)
    {
        var any = L.layer.anyArray;
        for (int i = 0; i < any.Length; i++)
        {
            var t = any[i];
            if (t == L.transition) continue;
            var playing = L.inTransition ? L.next.state : L.current.state;
            if (!t.canTransitionToSelf && t.destination == playing) continue;
            if (!ConditionsHold(t)) continue;
            if (t.hasExitTime && !ExitTimeReached(ref L.current, t.exitTime)) continue;
            StartTransition(L, t);
            return;
        }
        if (L.inTransition || L.current.state == null) return;
        var own = L.current.state.transitionArray;
        for (int i = 0; i < own.Length; i++)
        {
            var t = own[i];
            if (t.hasExitTime && !ExitTimeReached(ref L.current, t.exitTime)) continue;
            if (!ConditionsHold(t)) continue;
            StartTransition(L, t);
            return;
        }
    }

    private static bool ExitTimeReached(ref StatePlayback p, float exitTime)
    {
        if (p.state == null) return false;
        double len = p.state.clipLength, now = p.time / len;
        if (!p.state.loop || exitTime >= 1f) return now >= exitTime - 1e-6;
        // A looping source may leave in any pass once that pass has reached the exit fraction.
        double before = p.previousTime / len;
        return now - Math.Floor(now) >= exitTime || Math.Floor(now - exitTime) > Math.Floor(before - exitTime);
    }

    private bool ConditionsHold(AnimatorStateTransition t)
    {
        var cs = t.conditionArray;
        for (int i = 0; i < cs.Length; i++)
        {
            var c = cs[i];
            int p = c.parameterIndex;
            var type = controllerValue!.parameterArray[p].type;
            float number = type == AnimatorControllerParameterType.Int ? ints[p] : floats[p];
            bool ok = c.mode switch
            {
                AnimatorConditionMode.If => bools[p],
                AnimatorConditionMode.IfNot => !bools[p],
                AnimatorConditionMode.Greater => number > c.threshold,
                AnimatorConditionMode.Less => number < c.threshold,
                AnimatorConditionMode.Equals => ints[p] == (int)c.threshold,
                _ => ints[p] != (int)c.threshold,
            };
            if (!ok) return false;
        }
        return true;
    }

    private void StartTransition(LayerRuntime L, AnimatorStateTransition t)
    {
        var ps = controllerValue!.parameterArray;
        var cs = t.conditionArray;
        for (int i = 0; i < cs.Length; i++)
            if (ps[cs[i].parameterIndex].type == AnimatorControllerParameterType.Trigger) bools[cs[i].parameterIndex] = false;

        // An interrupted cross-fade continues from the state it was heading to.
        if (L.inTransition) L.current = L.next;
        L.next = StatePlayback.Start(t.destination, 0f, ++runCounter);
        L.transition = t;
        L.elapsed = 0f;
        if (t.duration <= 0f) FinishTransition(L);
    }

    private static void FinishTransition(LayerRuntime L)
    {
        L.current = L.next;
        L.next = default;
        L.transition = null;
        L.elapsed = 0f;
    }

    private void Advance(ref StatePlayback p, float dt, bool withEvents)
    {
        var s = p.state;
        if (s == null) return;
        double t0 = p.time, t1 = t0 + (double)dt * s.speed;
        p.previousTime = t0;
        p.time = t1;
        if (withEvents && s.clip != null && s.clip.eventArray.Length > 0) CollectEvents(s.clip, t0, t1, p.fresh);
        p.fresh = false;
    }

    private void CollectEvents(AnimationClip clip, double t0, double t1, bool includeStart)
    {
        var evs = clip.eventArray;
        if (!clip.loop)
        {
            for (int i = 0; i < evs.Length; i++)
            {
                double e = evs[i].time;
                if ((e > t0 || (includeStart && e == t0)) && e <= t1) pendingEvents.Add(evs[i].functionName);
            }
            return;
        }
        double len = clip.length;
        long firstPass = (long)Math.Floor(t0 / len), lastPass = (long)Math.Floor(t1 / len);
        // A frame spans at most a few passes; cap it so a tiny clip cannot flood the handlers.
        if (lastPass - firstPass > 64) firstPass = lastPass - 64;
        for (long k = firstPass; k <= lastPass; k++)
        {
            double baseTime = k * len;
            for (int i = 0; i < evs.Length; i++)
            {
                double e = baseTime + evs[i].time;
                if ((e > t0 || (includeStart && e == t0)) && e <= t1) pendingEvents.Add(evs[i].functionName);
            }
        }
    }

    private void SendEvents()
    {
        for (int i = 0; i < pendingEvents.Count; i++)
        {
            if (!isActiveAndEnabled) break;
            try { gameObject.SendMessage(pendingEvents[i]); }
            catch (Exception e) { Log.Error($"animation event \"{pendingEvents[i]}\" on {name}: {e.InnerException ?? e}"); }
        }
        pendingEvents.Clear();
    }

    private void WarnOnce(string message)
    {
        warned ??= new HashSet<string>();
        if (warned.Add(message)) Log.Warn($"Animator on {name}: {message}");
    }
}
