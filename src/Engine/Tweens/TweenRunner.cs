/*
 * Carries a tween from its delay to its last cycle, keeping all state in the handle. TweenSystem
 * checks TargetGone, then calls Advance once per frame; Advance uses up the delay, has Begin read
 * the start value, counts cycles and writes through Apply. Finish writes the end value and runs
 * the completion handlers, and is also reached from TweenHandle.Kill.
 */
namespace PetHouse.Engine;

/// <summary>Advances one tween and writes its value to the target; no allocation per step.</summary>
internal static class TweenRunner
{
    /// <summary>
    /// Elapsed time is a sum of float steps and can stop a hair short of the duration; without this
    /// slack the cycle would take one more frame.
    /// </summary>
    private const double EndTolerance = 1e-5;

    /// <summary>
    /// Either object being destroyed ends the tween. A null target, or one that is not an
    /// EngineObject, never counts as gone.
    /// </summary>
    public static bool TargetGone(TweenHandle h) =>
        (h.targetObject is EngineObject o && !o) || (h.explicitTarget is EngineObject e && !e);

    /// <summary>Moves the tween on by <paramref name="dt"/> seconds; false once it has finished.</summary>
    public static bool Advance(TweenHandle h, float dt)
    {
        if (h.delayLeft > 0f)
        {
            h.delayLeft -= dt;
            if (h.delayLeft > 0f) return true;
            // Time left over from the delay goes into the tween: 0.05 s left and a 0.08 s step
            // give 0.03 s of motion.
            dt = -h.delayLeft;
            h.delayLeft = 0f;
        }
        // Runs only after the delay, so changes made to the target while waiting are part of the
        // start value.
        if (!h.started) Begin(h);
        h.elapsed += dt;
        while (h.duration <= 0f || h.elapsed >= h.duration - EndTolerance)
        {
            h.completedLoops++;
            if (h.loops >= 0 && h.completedLoops >= h.loops) { Finish(h); return false; }
            // Surplus time carries into the next cycle. Max guards the tolerance: 0.999995 of 1 s
            // ends the cycle and would otherwise leave a negative time.
            h.elapsed = h.duration <= 0f ? 0 : Math.Max(0, h.elapsed - h.duration);
            // A zero-length cycle would keep this loop spinning, so one is played per step.
            if (h.duration <= 0f) { Apply(h, 1f, 1f); return true; }
        }
        float raw = (float)(h.elapsed / h.duration);
        Apply(h, raw, CycleProgress(h, raw));
        return true;
    }

    private static float CycleProgress(TweenHandle h, float raw)
    {
        // Yoyo plays its second, fourth and later cycles in reverse; there raw 0.25 is eased as
        // 0.75.
        bool backwards = h.loopType == LoopType.Yoyo && h.completedLoops % 2 == 1;
        return Easing.Evaluate(h.ease, backwards ? 1f - raw : raw);
    }

    /// <summary>Jumps to the value the last cycle ends on and reports completion.</summary>
    public static void Finish(TweenHandle h)
    {
        // A tween killed with complete during its delay has not read its start value yet, and a
        // shake would settle on zero without it.
        if (!h.started) Begin(h);
        // Two yoyo cycles go out and back, so they end on the start value. Endless loops (-1) end
        // on the target value.
        bool endsAtStart = h.loopType == LoopType.Yoyo && h.loops > 0 && h.loops % 2 == 0;
        Apply(h, 1f, endsAtStart ? 0f : 1f);
        h.completed = true;
        var done = h.onComplete;
        // Cleared before the call, so handlers run once and any added by a handler are kept.
        h.onComplete = null;
        if (done == null) return;
        try { done(); }
        catch (Exception e) { Log.Error($"tween completion handler: {e}"); }
    }

    private static void Begin(TweenHandle h)
    {
        h.started = true;
        // Value has no case: its start is given at creation and survives a restart.
        switch (h.kind)
        {
            case TweenKind.Position: h.from = ((Transform)h.targetObject!).position; break;
            case TweenKind.LocalPosition: h.from = ((Transform)h.targetObject!).localPosition; break;
            case TweenKind.AnchoredPosition:
            {
                var rt = (RectTransform)h.targetObject!;
                h.from = new Vector3(rt.anchoredPosition, 0);
                if (h.toIsCanvasPoint)
                {
                    var pv = rt.pivotPoint;
                    // Turns the canvas point into an anchored position by adding the pivot's
                    // remaining distance: anchored X 10, pivot at 110 and goal 150 give 50.
                    h.to = new Vector3(rt.anchoredPosition.X + h.to.X - pv.X, rt.anchoredPosition.Y + h.to.Y - pv.Y, 0);
                }
                break;
            }
            case TweenKind.Scale: h.from = ((Transform)h.targetObject!).localScale; break;
            case TweenKind.Rotation: h.from = new Vector3(((Transform)h.targetObject!).rotation, 0, 0); break;
            case TweenKind.LocalRotation: h.from = new Vector3(((Transform)h.targetObject!).localRotation, 0, 0); break;
            case TweenKind.GraphicAlpha: h.from = new Vector3(((Graphic)h.targetObject!).color.a / 255f, 0, 0); break;
            case TweenKind.GroupAlpha: h.from = new Vector3(((CanvasGroup)h.targetObject!).alpha, 0, 0); break;
            case TweenKind.ShakePosition: h.from = ((Transform)h.targetObject!).localPosition; break;
            case TweenKind.ShakeAnchored: h.from = new Vector3(((RectTransform)h.targetObject!).anchoredPosition, 0); break;
            case TweenKind.ShakeScale: h.from = ((Transform)h.targetObject!).localScale; break;
            case TweenKind.ShakeRotation: h.from = new Vector3(((Transform)h.targetObject!).localRotation, 0, 0); break;
        }
    }

    /// <summary>
    /// Shakes follow raw, the cycle's plain time, so easing and yoyo do not affect them; the other
    /// kinds follow p.
    /// </summary>
    private static void Apply(TweenHandle h, float raw, float p)
    {
        var v = h.from + (h.to - h.from) * p;
        switch (h.kind)
        {
            case TweenKind.Position: ((Transform)h.targetObject!).position = v; break;
            case TweenKind.LocalPosition: ((Transform)h.targetObject!).localPosition = v; break;
            case TweenKind.AnchoredPosition: ((RectTransform)h.targetObject!).anchoredPosition = new Vector2(v.X, v.Y); break;
            case TweenKind.Scale: ((Transform)h.targetObject!).localScale = v; break;
            case TweenKind.Rotation: ((Transform)h.targetObject!).rotation = v.X; break;
            case TweenKind.LocalRotation: ((Transform)h.targetObject!).localRotation = v.X; break;
            case TweenKind.GraphicAlpha:
            {
                var g = (Graphic)h.targetObject!;
                // Clamped because an overshooting ease can leave 0..1, which does not fit the
                // byte.
                g.color = g.color.WithAlpha((byte)MathF.Round(Math.Clamp(v.X, 0f, 1f) * 255f));
                break;
            }
            case TweenKind.GroupAlpha: ((CanvasGroup)h.targetObject!).alpha = v.X; break;
            case TweenKind.Value: h.onValue!(v.X); break;
            case TweenKind.ShakePosition: ((Transform)h.targetObject!).localPosition = h.from + h.shake!.Evaluate(raw); break;
            case TweenKind.ShakeAnchored:
            {
                var o = h.shake!.Evaluate(raw);
                ((RectTransform)h.targetObject!).anchoredPosition = new Vector2(h.from.X + o.X, h.from.Y + o.Y);
                break;
            }
            case TweenKind.ShakeScale: ((Transform)h.targetObject!).localScale = h.from + h.shake!.Evaluate(raw); break;
            case TweenKind.ShakeRotation: ((Transform)h.targetObject!).localRotation = h.from.X + h.shake!.Evaluate(raw).X; break;
        }
    }
}
