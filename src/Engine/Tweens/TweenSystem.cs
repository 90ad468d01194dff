namespace PetHouse.Engine;

/// <summary>Steps every running tween once per frame, after LateUpdate. Registered with the frame loop by the first tween.</summary>
public sealed class TweenSystem : IEngineSystem
{
    private readonly List<TweenHandle> running = new(64);

    public static TweenSystem instance { get; } = new();

    private TweenSystem() { }

    /// <summary>Tweens still waiting or running.</summary>
    public int activeCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < running.Count; i++) if (running[i].isActive) n++;
            return n;
        }
    }

    internal void Add(TweenHandle h)
    {
        if (!EngineLoop.HasSystem(this)) EngineLoop.RegisterSystem(this);
        if (h.listed) return;
        h.listed = true;
        running.Add(h);
    }

    public void LateStep()
    {
        int frame = Time.frameCount;
        int count = running.Count;
        for (int i = 0; i < count; i++)
        {
            var h = running[i];
            if (!h.isActive) continue;
            // A tween made during this frame starts counting from the next one, so it lasts its full duration.
            if (h.createdFrame == frame) continue;
            if (TweenRunner.TargetGone(h)) { h.killed = true; continue; }
            try
            {
                if (!TweenRunner.Advance(h, h.unscaled ? Time.unscaledDeltaTime : Time.deltaTime)) h.completed = true;
            }
            catch (Exception e)
            {
                h.killed = true;
                Log.Error($"tween on {h.target}: {e}");
            }
        }
        // Compact in place; tweens added by completion handlers sit past the old count and are kept.
        int w = 0;
        for (int i = 0; i < running.Count; i++)
        {
            if (running[i].isActive) running[w++] = running[i];
            else running[i].listed = false;
        }
        running.RemoveRange(w, running.Count - w);
    }

    internal void Kill(object target, bool complete)
    {
        for (int i = 0; i < running.Count; i++)
        {
            var h = running[i];
            if (h.isActive && Equals(h.target, target)) h.Kill(complete);
        }
    }

    internal bool IsTweening(object target)
    {
        for (int i = 0; i < running.Count; i++)
            if (running[i].isActive && Equals(running[i].target, target)) return true;
        return false;
    }

    internal void KillAll()
    {
        for (int i = 0; i < running.Count; i++) running[i].killed = true;
    }

    public void Reset()
    {
        // Handles kept by callers must not go on calling themselves active once they are off the list.
        KillAll();
        foreach (var h in running) h.listed = false;
        running.Clear();
    }
}
