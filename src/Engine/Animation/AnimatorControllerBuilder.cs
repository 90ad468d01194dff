namespace PetHouse.Engine;

/// <summary>
/// Authors an <see cref="AnimatorController"/> in code. States added before any <see cref="Layer"/>
/// call go to layer 0 ("Base Layer"). The first state of a layer is its default unless
/// <see cref="DefaultState"/> says otherwise. Condition, exit-time and duration calls apply to the
/// transition added last. States may be named before they are added; names are checked by
/// <see cref="Build"/>, which throws on any authoring mistake.
/// <code>
/// var c = new AnimatorControllerBuilder("Pet")
///     .Bool("Sleeping")
///     .State("Idle", idle).State("HeadPunch", headPunch)
///     .AnyState("HeadPunch").If("HeadPunch").Duration(0.1f)
///     .Transition("HeadPunch", "Idle").ExitTime(1f).Duration(0.15f)
///     .Layer("Overlay", weight: 0f).State("Blink", blink)
///     .Build();
/// </code>
/// </summary>
public sealed class AnimatorControllerBuilder
{
    private sealed class LayerDraft
    {
        public string name = "";
        public float weight;
        public AnimatorLayerBlending blending;
        public string? defaultState;
        public readonly List<(string name, AnimationClip? clip, float speed, string? tag)> states = new();
        public readonly List<TransitionDraft> transitions = new();
    }

    private sealed class TransitionDraft
    {
        public string? from;
        public string to = "";
        public readonly List<(AnimatorConditionMode mode, string parameter, float threshold)> conditions = new();
        public bool hasExitTime;
        public float exitTime;
        public float duration;
        public bool toSelf = true;
    }

    public const string BaseLayerName = "Base Layer";

    private readonly string name;
    private readonly List<AnimatorControllerParameter> parameters = new();
    private readonly List<LayerDraft> layers = new();
    private TransitionDraft? lastTransition;

    public AnimatorControllerBuilder(string name) => this.name = name;

    // ---- parameters ----

    public AnimatorControllerBuilder Trigger(string parameter) => Declare(new(parameter, AnimatorControllerParameterType.Trigger));
    public AnimatorControllerBuilder Bool(string parameter, bool defaultValue = false) => Declare(new(parameter, AnimatorControllerParameterType.Bool, defaultBool: defaultValue));
    public AnimatorControllerBuilder Float(string parameter, float defaultValue = 0f) => Declare(new(parameter, AnimatorControllerParameterType.Float, defaultFloat: defaultValue));
    public AnimatorControllerBuilder Int(string parameter, int defaultValue = 0) => Declare(new(parameter, AnimatorControllerParameterType.Int, defaultInt: defaultValue));

    private AnimatorControllerBuilder Declare(AnimatorControllerParameter p)
    {
        if (parameters.Any(x => x.name == p.name)) throw new ArgumentException($"parameter \"{p.name}\" is declared twice");
        parameters.Add(p);
        return this;
    }

    // ---- layers and states ----

    /// <summary>Starts a new layer; the first call names layer 0 when no state was added yet.</summary>
    public AnimatorControllerBuilder Layer(string layerName, float weight = 1f, AnimatorLayerBlending blending = AnimatorLayerBlending.Override)
    {
        layers.Add(new LayerDraft { name = layerName, weight = weight, blending = blending });
        lastTransition = null;
        return this;
    }

    private LayerDraft Current
    {
        get
        {
            if (layers.Count == 0) layers.Add(new LayerDraft { name = BaseLayerName, weight = 1f });
            return layers[^1];
        }
    }

    public AnimatorControllerBuilder State(string stateName, AnimationClip? clip, float speed = 1f, string? tag = null)
    {
        var l = Current;
        if (l.states.Any(s => s.name == stateName)) throw new ArgumentException($"state \"{stateName}\" is added twice to layer \"{l.name}\"");
        l.states.Add((stateName, clip, speed, tag));
        return this;
    }

    public AnimatorControllerBuilder DefaultState(string stateName)
    {
        Current.defaultState = stateName;
        return this;
    }

    // ---- transitions ----

    public AnimatorControllerBuilder Transition(string from, string to)
    {
        lastTransition = new TransitionDraft { from = from, to = to };
        Current.transitions.Add(lastTransition);
        return this;
    }

    /// <summary>
    /// A transition from whatever state plays. Tested before the current state's own transitions and
    /// also during a cross-fade. One that tests only bools or numbers keeps firing while they hold, so
    /// give it <see cref="CanTransitionToSelf"/>(false).
    /// </summary>
    public AnimatorControllerBuilder AnyState(string to)
    {
        lastTransition = new TransitionDraft { from = null, to = to };
        Current.transitions.Add(lastTransition);
        return this;
    }

    /// <summary>Shortcut: from Any State to <paramref name="state"/> when <paramref name="trigger"/> is set (declared if new).</summary>
    public AnimatorControllerBuilder AnyStateOnTrigger(string trigger, string state, float duration = 0f)
        => AnyState(state).If(trigger).Duration(duration);

    private TransitionDraft Last => lastTransition ?? throw new InvalidOperationException("add a transition before its conditions");

    /// <summary>Trigger set, or bool true. A name not declared yet is declared as a trigger.</summary>
    public AnimatorControllerBuilder If(string parameter)
    {
        if (!parameters.Any(p => p.name == parameter)) Trigger(parameter);
        Last.conditions.Add((AnimatorConditionMode.If, parameter, 0));
        return this;
    }

    public AnimatorControllerBuilder IfNot(string boolParameter) => Condition(AnimatorConditionMode.IfNot, boolParameter, 0);
    public AnimatorControllerBuilder Greater(string parameter, float threshold) => Condition(AnimatorConditionMode.Greater, parameter, threshold);
    public AnimatorControllerBuilder Less(string parameter, float threshold) => Condition(AnimatorConditionMode.Less, parameter, threshold);
    public AnimatorControllerBuilder IntEquals(string parameter, int value) => Condition(AnimatorConditionMode.Equals, parameter, value);
    public AnimatorControllerBuilder IntNotEqual(string parameter, int value) => Condition(AnimatorConditionMode.NotEqual, parameter, value);

    public AnimatorControllerBuilder Condition(AnimatorConditionMode mode, string parameter, float threshold)
    {
        Last.conditions.Add((mode, parameter, threshold));
        return this;
    }

    /// <summary>The source state's normalized time at which the transition may fire (1 = end of the first pass).</summary>
    public AnimatorControllerBuilder ExitTime(float normalizedTime)
    {
        Last.hasExitTime = true;
        Last.exitTime = Math.Max(0f, normalizedTime);
        return this;
    }

    /// <summary>Cross-fade seconds; 0 (the default) switches at once.</summary>
    public AnimatorControllerBuilder Duration(float seconds)
    {
        Last.duration = Math.Max(0f, seconds);
        return this;
    }

    /// <summary>Any State only: whether the transition may restart its destination while it plays (default true).</summary>
    public AnimatorControllerBuilder CanTransitionToSelf(bool allowed)
    {
        Last.toSelf = allowed;
        return this;
    }

    // ---- build ----

    public AnimatorController Build()
    {
        if (layers.Count == 0)
            throw new InvalidOperationException($"controller \"{name}\" has no states");
        var ps = parameters.ToArray();
        var index = new Dictionary<string, int>();
        for (int i = 0; i < ps.Length; i++) index[ps[i].name] = i;

        var built = new AnimatorControllerLayer[layers.Count];
        for (int li = 0; li < layers.Count; li++)
        {
            var d = layers[li];
            if (d.states.Count == 0) throw new InvalidOperationException($"layer \"{d.name}\" has no states");
            var layer = new AnimatorControllerLayer(d.name, li, d.weight, d.blending);
            var states = new AnimatorState[d.states.Count];
            for (int si = 0; si < states.Length; si++)
            {
                var s = d.states[si];
                states[si] = new AnimatorState(d.name, s.name, s.clip, s.speed, s.tag, si);
                layer.byName[s.name] = states[si];
                layer.byName[states[si].fullPathName] = states[si];
            }
            layer.stateArray = states;
            layer.defaultState = d.defaultState == null ? states[0] : Find(layer, d.defaultState);

            var any = new List<AnimatorStateTransition>();
            var outgoing = states.ToDictionary(s => s, _ => new List<AnimatorStateTransition>());
            foreach (var td in d.transitions)
            {
                var t = new AnimatorStateTransition
                {
                    source = td.from == null ? null : Find(layer, td.from),
                    destination = Find(layer, td.to),
                    hasExitTime = td.hasExitTime,
                    exitTime = td.exitTime,
                    duration = td.duration,
                    canTransitionToSelf = td.toSelf,
                };
                t.conditionArray = td.conditions.Select(c => MakeCondition(c, ps, index, t)).ToArray();
                if (!t.hasExitTime && t.conditionArray.Length == 0)
                    throw new InvalidOperationException($"transition {t} in layer \"{d.name}\" has neither conditions nor an exit time");
                if (t.source == null) any.Add(t); else outgoing[t.source].Add(t);
            }
            layer.anyArray = any.ToArray();
            foreach (var s in states) s.transitionArray = outgoing[s].ToArray();
            built[li] = layer;
        }
        return new AnimatorController(name, built, ps);
    }

    private static AnimatorState Find(AnimatorControllerLayer layer, string stateName)
        => layer.FindState(stateName) ?? throw new InvalidOperationException($"layer \"{layer.name}\" has no state \"{stateName}\"");

    private static AnimatorCondition MakeCondition((AnimatorConditionMode mode, string parameter, float threshold) c,
        AnimatorControllerParameter[] ps, Dictionary<string, int> index, AnimatorStateTransition t)
    {
        if (!index.TryGetValue(c.parameter, out int i))
            throw new InvalidOperationException($"transition {t} tests \"{c.parameter}\", which is not declared");
        var type = ps[i].type;
        bool ok = c.mode switch
        {
            AnimatorConditionMode.If => type is AnimatorControllerParameterType.Trigger or AnimatorControllerParameterType.Bool,
            AnimatorConditionMode.IfNot => type == AnimatorControllerParameterType.Bool,
            AnimatorConditionMode.Greater or AnimatorConditionMode.Less => type is AnimatorControllerParameterType.Float or AnimatorControllerParameterType.Int,
            _ => type == AnimatorControllerParameterType.Int,
        };
        if (!ok) throw new InvalidOperationException($"transition {t}: {c.mode} cannot test the {type} \"{c.parameter}\"");
        return new AnimatorCondition(c.mode, c.parameter, c.threshold, i);
    }
}
