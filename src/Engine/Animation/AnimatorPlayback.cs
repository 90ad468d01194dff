namespace PetHouse.Engine;

/// <summary>
/// One run of a state: its time in clip seconds, unwrapped so loops keep counting; a double, so a
/// loop that has been playing for days still samples smoothly.
/// </summary>
internal struct StatePlayback
{
    public AnimatorState? state;
    public double time;
    public double previousTime;
    /// <summary>Just entered: an event exactly at the start time still fires on the first advance.</summary>
    public bool fresh;
    /// <summary>Distinguishes runs, so a state that starts again rewrites its discrete keys.</summary>
    public int run;

    public float normalizedTime => state == null ? 0f : (float)(time / state.clipLength);

    public static StatePlayback Start(AnimatorState state, float normalizedTime, int run) => new()
    {
        state = state,
        time = (double)normalizedTime * state.clipLength,
        previousTime = (double)normalizedTime * state.clipLength,
        fresh = true,
        run = run,
    };
}

/// <summary>What one layer is playing right now.</summary>
internal sealed class LayerRuntime
{
    public readonly AnimatorControllerLayer layer;
    public float weight;
    public StatePlayback current;
    public StatePlayback next;
    /// <summary>Non-null while cross-fading from <see cref="current"/> to <see cref="next"/>.</summary>
    public AnimatorStateTransition? transition;
    public float elapsed;

    public LayerRuntime(AnimatorControllerLayer layer) => this.layer = layer;

    public bool inTransition => transition != null;
    public float blend => transition == null ? 0f : transition.duration <= 0 ? 1f : Math.Clamp(elapsed / transition.duration, 0f, 1f);
}
