namespace PetHouse.Engine;

/// <summary>A node of a layer's state machine: a clip played at a speed, with outgoing transitions.</summary>
public sealed class AnimatorState
{
    public string name { get; }
    /// <summary>"LayerName.StateName".</summary>
    public string fullPathName { get; }
    /// <summary>May be null: an empty state lasts one second and animates nothing.</summary>
    public AnimationClip? clip { get; }
    /// <summary>Playback rate; negative values are treated as 0.</summary>
    public float speed { get; }
    /// <summary>Free label, tested with <see cref="AnimatorStateInfo.IsTag"/>; "" when none.</summary>
    public string tag { get; }
    public int nameHash { get; }
    public int fullPathHash { get; }
    public int tagHash { get; }
    /// <summary>Index within its layer.</summary>
    public int index { get; }
    public IReadOnlyList<AnimatorStateTransition> transitions => transitionArray;

    internal AnimatorStateTransition[] transitionArray = Array.Empty<AnimatorStateTransition>();

    internal AnimatorState(string layerName, string name, AnimationClip? clip, float speed, string? tag, int index)
    {
        this.name = name;
        fullPathName = layerName + "." + name;
        this.clip = clip;
        this.speed = Math.Max(0f, speed);
        this.tag = tag ?? "";
        this.index = index;
        nameHash = Animator.StringToHash(name);
        fullPathHash = Animator.StringToHash(fullPathName);
        tagHash = Animator.StringToHash(this.tag);
    }

    /// <summary>Clip seconds, or 1 for an empty state.</summary>
    public float clipLength => clip?.length ?? 1f;
    public bool loop => clip?.loop ?? false;

    public override string ToString() => fullPathName;
}

/// <summary>
/// An edge of the state machine. It fires when all conditions hold and, with an exit time, once the
/// source state's normalized time reaches <see cref="exitTime"/> (for a looping source below 1: each
/// time a loop passes that fraction). It then cross-fades over <see cref="duration"/> seconds
/// (0 switches at once) and consumes the triggers its conditions use.
/// </summary>
public sealed class AnimatorStateTransition
{
    /// <summary>Null for a transition from Any State.</summary>
    public AnimatorState? source { get; internal set; }
    public AnimatorState destination { get; internal set; } = null!;
    public IReadOnlyList<AnimatorCondition> conditions => conditionArray;
    public bool hasExitTime { get; internal set; }
    public float exitTime { get; internal set; }
    /// <summary>Cross-fade in seconds.</summary>
    public float duration { get; internal set; }
    /// <summary>Any State only: whether it may restart the state that is already playing.</summary>
    public bool canTransitionToSelf { get; internal set; } = true;
    public bool isAnyState => source == null;

    internal AnimatorCondition[] conditionArray = Array.Empty<AnimatorCondition>();

    public override string ToString() => $"{source?.name ?? "Any State"} -> {destination.name}";
}

public enum AnimatorLayerBlending
{
    /// <summary>The layer's values replace those below it, by the layer weight.</summary>
    Override,
    /// <summary>The layer adds its change from each track's first key to the values below it, times the weight.</summary>
    Additive,
}

/// <summary>One layer: its states, its Any State transitions, its default state, weight and blending.</summary>
public sealed class AnimatorControllerLayer
{
    public string name { get; }
    public int index { get; }
    public IReadOnlyList<AnimatorState> states => stateArray;
    public IReadOnlyList<AnimatorStateTransition> anyStateTransitions => anyArray;
    public AnimatorState defaultState { get; internal set; } = null!;
    /// <summary>Starting weight; layer 0 always weighs 1.</summary>
    public float defaultWeight { get; }
    public AnimatorLayerBlending blending { get; }

    internal AnimatorState[] stateArray = Array.Empty<AnimatorState>();
    internal AnimatorStateTransition[] anyArray = Array.Empty<AnimatorStateTransition>();
    internal readonly Dictionary<string, AnimatorState> byName = new();

    internal AnimatorControllerLayer(string name, int index, float defaultWeight, AnimatorLayerBlending blending)
    {
        this.name = name;
        this.index = index;
        this.defaultWeight = index == 0 ? 1f : Math.Clamp(defaultWeight, 0f, 1f);
        this.blending = blending;
    }

    /// <summary>By short name or by "Layer.State".</summary>
    public AnimatorState? FindState(string stateName) => byName.TryGetValue(stateName, out var s) ? s : null;
}
