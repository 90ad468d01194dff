namespace PetHouse.Engine;

internal enum RoutinePhase { Immediate, Update, EndOfFrame, Fixed }

/// <summary>A running timed routine: a stack of iterators (nested routines) and what the top one waits for.</summary>
public sealed class Routine
{
    private enum WaitKind { NextFrame, GameTime, RealTime, Until, While, EndOfFrame, Fixed, Other, Operation }

    internal readonly Behaviour owner;
    private readonly List<IEnumerator> stack = new(2);
    private WaitKind kind;
    private double resumeAt;
    private Func<bool>? condition;
    private Routine? other;
    private AsyncOperation? operation;
    private int startedFrame;
    // When a timed wait ends, the next wait of the same step counts from the moment the first one
    // was due rather than from this frame, so a chain of short waits does not drift by a frame each.
    private double dueGame = double.NaN, dueReal = double.NaN;
    private int dueGameFrame = -1, dueRealFrame = -1;
    private const double Epsilon = 1e-6;

    public bool IsRunning { get; private set; } = true;

    internal Routine(Behaviour owner, IEnumerator steps)
    {
        this.owner = owner;
        stack.Add(steps);
    }

    internal void Finish()
    {
        if (!IsRunning) return;
        IsRunning = false;
        stack.Clear();
        owner.routines.Remove(this);
    }

    private bool Ready(RoutinePhase phase)
    {
        switch (kind)
        {
            case WaitKind.NextFrame: return phase == RoutinePhase.Update && Time.frameCount > startedFrame;
            case WaitKind.GameTime:
                if (phase != RoutinePhase.Update || Time.timeAsDouble < resumeAt - Epsilon) return false;
                dueGame = resumeAt; dueGameFrame = Time.frameCount;
                return true;
            case WaitKind.RealTime:
                if (phase != RoutinePhase.Update || Time.unscaledTimeAsDouble < resumeAt - Epsilon) return false;
                dueReal = resumeAt; dueRealFrame = Time.frameCount;
                return true;
            case WaitKind.Until: return phase == RoutinePhase.Update && condition!();
            case WaitKind.While: return phase == RoutinePhase.Update && !condition!();
            case WaitKind.EndOfFrame: return phase == RoutinePhase.EndOfFrame;
            case WaitKind.Fixed: return phase == RoutinePhase.Fixed;
            case WaitKind.Other: return phase == RoutinePhase.Update && !other!.IsRunning;
            case WaitKind.Operation: return phase == RoutinePhase.Update && operation!.isDone;
            default: return false;
        }
    }

    private void Fail(Exception e)
    {
        Log.Error($"routine of {owner.name} failed: {e}");
        Finish();
    }

    /// <summary>Advances the routine if what it waits for has come; false once it has ended.</summary>
    internal bool Step(RoutinePhase phase)
    {
        if (!IsRunning) return false;
        try
        {
            if (phase != RoutinePhase.Immediate && !Ready(phase)) return true;
        }
        catch (Exception e)
        {
            Fail(e);
            return false;
        }
        // Several nested levels can end in one step, so loop until something waits.
        while (IsRunning && stack.Count > 0)
        {
            var top = stack[^1];
            bool more, waits;
            try
            {
                more = top.MoveNext();
                if (!IsRunning) return false;
                if (!more)
                {
                    stack.RemoveAt(stack.Count - 1);
                    continue;
                }
                // A wait's condition is game code too, and may fail as well.
                waits = Wait(top.Current);
            }
            catch (Exception e)
            {
                Fail(e);
                return false;
            }
            if (waits) return true;
        }
        Finish();
        return false;
    }

    /// <summary>
    /// Where a wait of <paramref name="seconds"/> ends: counted from the moment the wait before it was
    /// due (NaN when none ended in this frame), unless that end has passed already. Waits shorter than
    /// the frames would otherwise run up a debt of steps, paid one a frame for as long as it lasts,
    /// even while game time stands still under a pause.
    /// </summary>
    private static double EndOf(float seconds, double due, double now)
    {
        double chained = due + seconds;
        return chained > now ? chained : now + seconds;
    }

    private bool Wait(object? current)
    {
        condition = null; other = null; operation = null;
        startedFrame = Time.frameCount;
        switch (current)
        {
            case null: kind = WaitKind.NextFrame; return true;
            case WaitForSeconds w:
                kind = WaitKind.GameTime;
                resumeAt = EndOf(w.seconds, dueGameFrame == Time.frameCount ? dueGame : double.NaN, Time.timeAsDouble);
                return true;
            case WaitForSecondsRealtime w:
                kind = WaitKind.RealTime;
                resumeAt = EndOf(w.seconds, dueRealFrame == Time.frameCount ? dueReal : double.NaN, Time.unscaledTimeAsDouble);
                return true;
            case WaitUntil w:
                if (w.condition()) return false;
                kind = WaitKind.Until; condition = w.condition; return true;
            case WaitWhile w:
                if (!w.condition()) return false;
                kind = WaitKind.While; condition = w.condition; return true;
            case WaitForEndOfFrame: kind = WaitKind.EndOfFrame; return true;
            case WaitForFixedUpdate: kind = WaitKind.Fixed; return true;
            case IEnumerator nested: stack.Add(nested); return false;
            case Routine r:
                if (!r.IsRunning) return false;
                kind = WaitKind.Other; other = r; return true;
            case AsyncOperation op:
                if (op.isDone) return false;
                kind = WaitKind.Operation; operation = op; return true;
            default: kind = WaitKind.NextFrame; return true;
        }
    }
}

/// <summary>All running routines, stepped by the frame loop in start order.</summary>
internal static class Routines
{
    private static readonly List<Routine> all = new(64);

    public static int Count => all.Count;

    public static void Add(Routine r) => all.Add(r);

    public static void Run(RoutinePhase phase)
    {
        // Routines started during this pass are in the list already and had their first
        // step; they are skipped by the frame test inside Step.
        int n = all.Count;
        for (int i = 0; i < n && i < all.Count; i++)
        {
            var r = all[i];
            if (r.IsRunning) r.Step(phase);
        }
        all.RemoveAll(static r => !r.IsRunning);
    }

    public static void Clear() => all.Clear();
}
