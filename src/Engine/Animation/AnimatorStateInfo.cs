namespace PetHouse.Engine;

/// <summary>
/// A snapshot of a playing state. <see cref="normalizedTime"/> counts passes through the clip:
/// 0.5 is half way through the first pass, 2.25 a quarter into the third (a non-looping clip keeps
/// counting past 1 while it holds its last pose). <see cref="length"/> is the state's duration in
/// seconds at its own speed (clip length / state speed; the animator's speed is not included).
/// The default value (no state) has an empty name and matches nothing.
/// </summary>
public readonly struct AnimatorStateInfo
{
    private readonly AnimatorState? state;

    public readonly float normalizedTime;

    internal AnimatorStateInfo(AnimatorState state, float normalizedTime)
    {
        this.state = state;
        this.normalizedTime = normalizedTime;
    }

    public bool isValid => state != null;
    public string name => state?.name ?? "";
    public string fullPathName => state?.fullPathName ?? "";
    public int shortNameHash => state?.nameHash ?? 0;
    public int fullPathHash => state?.fullPathHash ?? 0;
    public int tagHash => state?.tagHash ?? 0;
    public string tag => state?.tag ?? "";
    public bool loop => state?.loop ?? false;
    public float speed => state?.speed ?? 0f;
    public float length => state == null ? 0f : state.speed > 0 ? state.clipLength / state.speed : float.PositiveInfinity;
    public AnimationClip? clip => state?.clip;

    /// <summary>True for the state's short name or its "Layer.State" full name.</summary>
    public bool IsName(string stateName) => state != null && (state.name == stateName || state.fullPathName == stateName);

    public bool IsTag(string tagName) => state != null && state.tag.Length > 0 && state.tag == tagName;

    public override string ToString() => state == null ? "(none)" : $"{state.fullPathName} @ {normalizedTime:0.###}";
}

/// <summary>The cross-fade a layer is in; the default value means no transition.</summary>
public readonly struct AnimatorTransitionInfo
{
    private readonly AnimatorStateTransition? transition;

    /// <summary>Progress of the cross-fade, 0..1.</summary>
    public readonly float normalizedTime;

    internal AnimatorTransitionInfo(AnimatorStateTransition transition, float normalizedTime)
    {
        this.transition = transition;
        this.normalizedTime = normalizedTime;
    }

    public bool isValid => transition != null;
    /// <summary>Whether the transition started from Any State (a trigger reaction rather than a state's own exit).</summary>
    public bool anyState => transition != null && transition.isAnyState;
    public float duration => transition?.duration ?? 0f;
    public string sourceName => transition?.source?.name ?? (transition != null ? "Any State" : "");
    public string destinationName => transition?.destination.name ?? "";
}
