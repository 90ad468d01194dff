namespace PetHouse.Engine;

/// <summary>
/// One running tween. Settings chain (<c>Tween.ScaleTo(t, Vector3.One, 0.5f).SetEase(Ease.OutBack).SetDelay(0.2f)</c>)
/// and take effect when the tween starts, after its delay; the start value is read at that moment.
/// </summary>
public sealed class TweenHandle
{
    internal readonly TweenKind kind;
    internal readonly object? targetObject;
    internal object? explicitTarget;
    internal readonly float duration;
    internal Vector3 from, to;
    internal Action<float>? onValue;
    internal ShakePath? shake;
    /// <summary>Move-to on a UI element: <see cref="to"/> is where its pivot should end up on the canvas.</summary>
    internal bool toIsCanvasPoint;

    internal float delay, delayLeft;
    internal Ease ease = Ease.OutQuad;
    internal int loops = 1;
    internal LoopType loopType;
    internal bool unscaled;
    internal Action? onComplete;

    internal int createdFrame;
    internal bool started;
    internal double elapsed;
    internal int completedLoops;
    internal bool killed;
    internal bool completed;
    /// <summary>On the tween system's list: a killed tween stays there until the end of the frame.</summary>
    internal bool listed;

    internal TweenHandle(TweenKind kind, object? target, float duration)
    {
        this.kind = kind;
        targetObject = target;
        this.duration = Math.Max(0f, duration);
        createdFrame = Time.frameCount;
    }

    /// <summary>What <see cref="Tween.Kill"/> and <see cref="Tween.IsTweening"/> match: the object given by <see cref="SetTarget"/>, else the tweened object.</summary>
    public object? target => explicitTarget ?? targetObject;

    /// <summary>Seconds per cycle.</summary>
    public float Duration => duration;

    /// <summary>Still waiting or running: not completed and not killed.</summary>
    public bool isActive => !killed && !completed;

    public bool isComplete => completed;

    /// <summary>Seconds to wait before starting (game or real time, as the tween's update).</summary>
    public TweenHandle SetDelay(float seconds) { delay = delayLeft = Math.Max(0f, seconds); return this; }

    /// <summary>Default <see cref="Ease.OutQuad"/>.</summary>
    public TweenHandle SetEase(Ease e) { ease = e; return this; }

    /// <summary>Plays <paramref name="count"/> cycles in all; -1 loops until killed.</summary>
    public TweenHandle SetLoops(int count, LoopType type = LoopType.Restart)
    {
        loops = count < 0 ? -1 : Math.Max(1, count);
        loopType = type;
        return this;
    }

    /// <summary>True runs on real time, ignoring <see cref="Time.timeScale"/> (for pause menus).</summary>
    public TweenHandle SetUpdate(bool unscaledTime) { unscaled = unscaledTime; return this; }

    /// <summary>Called once when the last cycle ends; not called when the tween is killed or its target is destroyed.</summary>
    public TweenHandle OnComplete(Action action) { onComplete += action; return this; }

    /// <summary>Ties the tween to another object: Kill/IsTweening find it by that object, and it ends quietly when that object is destroyed.</summary>
    public TweenHandle SetTarget(object t) { explicitTarget = t; return this; }

    /// <summary>
    /// Plays a tween that has ended (completed or killed) once more, from its target's value at that
    /// moment, with the same settings and, for a shake, a new random path: a decoration that repeats
    /// makes no new tween each time. Completion handlers were used up; give them again with OnComplete.
    /// A tween still running is left as it is.
    /// </summary>
    public TweenHandle Restart()
    {
        if (isActive) return this;
        started = killed = completed = false;
        elapsed = 0;
        completedLoops = 0;
        delayLeft = delay;
        createdFrame = Time.frameCount;
        shake?.Shuffle();
        TweenSystem.instance.Add(this);
        return this;
    }

    /// <summary>Stops the tween where it is, or first jumps to its end value and calls OnComplete.</summary>
    public void Kill(bool complete = false)
    {
        if (!isActive) return;
        if (complete) TweenRunner.Finish(this);
        killed = true;
    }
}
