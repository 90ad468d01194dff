namespace PetHouse.Engine;

/// <summary>
/// Steps every enabled <see cref="Animator"/> once a frame in the engine's late step, that is after
/// every Update, the routines and LateUpdate, and before drawing. So a trigger set in Update or in a
/// routine is seen in the same frame, and a LateUpdate cannot override an animated property (write it
/// from a routine that waits for the end of the frame, or leave that property out of the clips).
/// Its order (10) puts it after systems of order 0 (tweens), so a clip wins over a tween on the same
/// property. Animators step in the order they were enabled. Registers itself with the frame loop when
/// the first animator is enabled.
/// </summary>
public sealed class AnimationSystem : IEngineSystem
{
    public static readonly AnimationSystem instance = new();

    private readonly List<Animator?> animators = new(32);
    private bool hasGaps;

    private AnimationSystem() { }

    public int Order => 10;

    public static int Count
    {
        get
        {
            int n = 0;
            foreach (var a in instance.animators) if (a != null) n++;
            return n;
        }
    }

    internal static void Add(Animator a)
    {
        if (!EngineLoop.HasSystem(instance)) EngineLoop.RegisterSystem(instance);
        if (!instance.animators.Contains(a)) instance.animators.Add(a);
    }

    internal static void Remove(Animator a)
    {
        var list = instance.animators;
        int i = list.IndexOf(a);
        if (i < 0) return;
        // Leave a gap: removal can happen while the list is being stepped (an event disables an animator).
        list[i] = null;
        instance.hasGaps = true;
    }

    public void LateStep()
    {
        // Animators enabled during the pass are stepped too; they start this frame.
        for (int i = 0; i < animators.Count; i++)
        {
            var a = animators[i];
            if (a == null) continue;
            a.StepFrame(a.updateMode == AnimatorUpdateMode.UnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime);
        }
        if (hasGaps)
        {
            animators.RemoveAll(static a => a == null);
            hasGaps = false;
        }
    }

    public void Reset()
    {
        animators.Clear();
        hasGaps = false;
    }
}
