/*
 * Runs tweens on a headless game loop advanced in fixed 1/60 s steps, then compares the target's
 * position, scale, rotation, colour or alpha with the value worked out for that frame count. A
 * test starts a tween through Tween, steps the runner and reads the target or the returned handle,
 * so the counts passed to Frames are durations times 60. Timing, easing, delay, loops, kill,
 * restart, shake, pausing and per-frame allocation are covered. Exact equality is used where a
 * tween must land on its end value, and a tolerance where float rounding on the way is expected.
 */
namespace PetHouse.Tests.Tweens;

public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of this class for each test case, so the runner exists before
    /// the test body makes its first GameObject and is disposed after it.
    /// </summary>
    private readonly HeadlessRunner runner = new();

    public void Dispose() => runner.Dispose();

    /// <summary>
    /// Sixty steps make one second, so a 0.5 s tween takes 30 frames and a 0.25 s delay takes 15.
    /// </summary>
    private const float Dt = 1f / 60f;

    public enum Kind { Move, MoveLocal, Scale, Rotate, FadeGraphic, FadeGroup, Value, MoveUi }

    /// <summary>Starts a one-second tween of that kind towards 5 (or its vector) and returns a reader of the current value.</summary>
    private static (TweenHandle handle, Func<float> read) Start(Kind kind, float seconds = 1f)
    {
        // The MoveUi case reads go.rectTransform, so its object has to be made with ui set, as do
        // the two fades.
        var go = new GameObject("Target", null, ui: kind is Kind.FadeGraphic or Kind.FadeGroup or Kind.MoveUi);
        var t = go.transform;
        switch (kind)
        {
            case Kind.Move: return (Tween.MoveTo(t, new Vector3(5, -5, 0), seconds), () => t.position.X);
            case Kind.MoveLocal: return (Tween.MoveLocal(t, new Vector3(5, 0, 0), seconds), () => t.localPosition.X);
            case Kind.Scale: return (Tween.ScaleTo(t, 5f, seconds), () => t.localScale.Y);
            case Kind.Rotate: return (Tween.RotateTo(t, 5f, seconds), () => t.rotation);
            case Kind.FadeGraphic:
            {
                var img = go.AddComponent<Image>();
                // The fade has to start from 0 so that the reader covers the same 0 to 5 range as
                // the other kinds.
                img.color = img.color.WithAlpha(0);
                // Alpha is a byte here: a full 255 / 51 gives 5, which lets one set of asserts
                // serve every kind.
                return (Tween.FadeTo(img, 1f, seconds), () => img.color.a / 51f);
            }
            case Kind.FadeGroup:
            {
                var g = go.AddComponent<CanvasGroup>();
                g.alpha = 0;
                // Group alpha is a float from 0 to 1, so multiplying by 5 brings it to the shared
                // range.
                return (Tween.FadeTo(g, 1f, seconds), () => g.alpha * 5f);
            }
            case Kind.MoveUi:
            {
                var rt = go.rectTransform; // pivot starts at the canvas centre (360, 640)
                // The target is an absolute 365, and taking off the starting 360 leaves a reading
                // from 0 to 5.
                return (Tween.MoveTo(rt, new Vector3(365, 0, 0), seconds), () => rt.pivotPoint.X - 360f);
            }
            default:
            {
                float v = 0;
                // This tween has no object to read back from; its callback writes the captured
                // local and the reader returns that same local.
                return (Tween.Value(0, 5, seconds, x => v = x), () => v);
            }
        }
    }

    [Theory]
    [InlineData(Kind.Move)]
    [InlineData(Kind.MoveLocal)]
    [InlineData(Kind.Scale)]
    [InlineData(Kind.Rotate)]
    [InlineData(Kind.FadeGraphic)]
    [InlineData(Kind.FadeGroup)]
    [InlineData(Kind.Value)]
    [InlineData(Kind.MoveUi)]
    public void ReachesItsTargetExactlyAtItsDuration(Kind kind)
    {
        var (handle, read) = Start(kind);
        handle.SetEase(Ease.Linear); // a byte alpha would round an eased last frame up to the end
        bool completed = false;
        handle.OnComplete(() => completed = true);

        // After 59 of 60 frames a linear tween stands at 5 * 59 / 60, about 4.917, inside the
        // range below; the single frame after that must finish it.
        runner.Frames(59, Dt);
        float nearlyThere = read();
        bool activeBefore = handle.isActive;
        runner.Frame(Dt);

        Assert.InRange(nearlyThere, 4.5f, 4.9999f);
        Assert.True(activeBefore);
        // No tolerance: the last frame has to set the end value itself, not a sum or product that
        // only comes near it.
        Assert.Equal(5f, read());
        Assert.True(completed);
        Assert.False(handle.isActive);
    }

    /// <summary>
    /// Taken from the enum itself, so a newly added ease is tested without touching this list.
    /// </summary>
    public static TheoryData<Ease> AllEases => new(Enum.GetValues<Ease>());

    [Theory]
    [MemberData(nameof(AllEases))]
    public void EveryEaseStartsAtZeroAndEndsAtOne(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        // Progress outside 0 to 1 is held at the ends, so a long frame that runs past the duration
        // can't push a value beyond its target.
        Assert.Equal(0f, Easing.Evaluate(ease, -1f));
        Assert.Equal(1f, Easing.Evaluate(ease, 2f));
        float mid = Easing.Evaluate(ease, 0.5f);
        // The range is wider than 0 to 1 because back and elastic curves may leave it midway.
        Assert.InRange(mid, -0.5f, 1.5f);
    }

    /// <summary>
    /// InQuad is t squared, so 0.5 gives 0.25, and OutQuad mirrors it to 0.75. OutBounce first
    /// touches 1 at t = 1 / 2.75, where 7.5625 * t * t is exactly 1.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.3f, 0.3f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.OutBounce, 1f / 2.75f, 1f)]
    public void EasesHaveTheirShape(Ease ease, float t, float expected)
    {
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);
    }

    [Theory]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.OutElastic)]
    public void OvershootingEasesPassTheEnd(Ease ease)
    {
        // Samples 0.01 to 0.99 and leaves out both ends, so only a real overshoot during the run
        // can lift the peak above 1.
        float peak = Enumerable.Range(1, 99).Max(i => Easing.Evaluate(ease, i / 100f));
        Assert.True(peak > 1.01f);
    }

    [Fact]
    public void DelayHoldsTheStartAndReadsTheStartValueLate()
    {
        var t = new GameObject("Box").transform;
        var h = Tween.MoveLocal(t, new Vector3(10, 0, 0), 1f).SetDelay(0.5f).SetEase(Ease.Linear);

        // The delay is 30 frames, so 29 frames end just inside it.
        runner.Frames(29, Dt);
        Assert.Equal(0f, t.localPosition.X);
        t.localPosition = new Vector3(4, 0, 0); // moved by something else before the tween starts
        runner.Frames(31, Dt);                  // the last delay frame, then half of the run
        // The run goes from 4 to 10, so halfway is 7. A start value captured when the tween was
        // created would give 5 instead.
        Assert.Equal(4f + 6f * 0.5f, t.localPosition.X, 3);
        runner.Frames(59, Dt);

        Assert.Equal(10f, t.localPosition.X);
        Assert.True(h.isComplete);
    }

    /// <summary>
    /// An even number of yoyo cycles ends back at the start, an odd number at the target; restart
    /// ends at the target whatever the count.
    /// </summary>
    [Theory]
    [InlineData(2, LoopType.Yoyo, 0f)]
    [InlineData(3, LoopType.Yoyo, 10f)]
    [InlineData(3, LoopType.Restart, 10f)]
    public void LoopsPlayEveryCycleThenCompleteOnce(int loops, LoopType type, float end)
    {
        var t = new GameObject("Box").transform;
        int completions = 0;
        Tween.MoveLocal(t, new Vector3(10, 0, 0), 0.5f).SetEase(Ease.Linear).SetLoops(loops, type).OnComplete(() => completions++);
        // Sample i is taken after i + 1 frames, so samples[44] is 0.75 s in, which is one and a
        // half cycles of 0.5 s.
        var samples = new List<float>();

        // A cycle is 30 frames; the 10 extra ones would show a second completion or a value that
        // moves on after the end.
        for (int i = 0; i < loops * 30 + 10; i++)
        {
            runner.Frame(Dt);
            samples.Add(t.localPosition.X);
        }

        Assert.Equal(end, t.localPosition.X, 4);
        Assert.Equal(1, completions);
        // Halfway through the second cycle: yoyo is coming back, restart is going out again.
        Assert.Equal(5f, samples[44], 3);
        // Two frames after the middle, yoyo has dropped to about 4.33 while restart has climbed to
        // about 5.67.
        Assert.Equal(type == LoopType.Yoyo, samples[46] < samples[44]);
    }

    [Fact]
    public void InfiniteLoopRunsUntilKilled()
    {
        var t = new GameObject("Spinner").transform;
        var h = Tween.RotateTo(t, 360f, 1f).SetEase(Ease.Linear).SetLoops(-1);

        // Ten whole turns and a half, so the angle is 180; the loose tolerance allows for float
        // error summed over 630 frames.
        runner.RunFor(10.5f, Dt);
        Assert.True(h.isActive);
        Assert.Equal(180f, t.rotation, 1);

        Tween.Kill(t);
        // Ten more frames would turn it another 60 degrees if the tween were still running.
        runner.Frames(10, Dt);
        Assert.Equal(180f, t.rotation, 1);
        Assert.False(Tween.IsTweening(t));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void KillStopsWhereItIsOrJumpsToTheEnd(bool complete)
    {
        var t = new GameObject("Box").transform;
        int completions = 0;
        Tween.ScaleTo(t, 3f, 1f).OnComplete(() => completions++);
        runner.Frames(10, Dt);
        Assert.True(Tween.IsTweening(t));
        float partWay = t.localScale.X;

        Tween.Kill(t, complete);
        // Goes well past the 60 frames the tween would have needed, so a tween that survived the
        // kill would reach 3 and call back.
        runner.Frames(70, Dt);

        Assert.False(Tween.IsTweening(t));
        // A plain kill leaves the scale as it was and skips OnComplete; a completing kill jumps to
        // 3 and calls it once.
        Assert.Equal(complete ? 3f : partWay, t.localScale.X);
        Assert.Equal(complete ? 1 : 0, completions);
    }

    [Fact]
    public void DestroyedTargetEndsTheTweenQuietly()
    {
        var go = new GameObject("Doomed");
        int completions = 0;
        var errors = new List<string>();
        // The event is static, so the handler must come off in the finally block or it would stay
        // attached for later tests. Two delegates made from errors.Add compare equal, which is why
        // the removal finds this one.
        Log.written += errors.Add;
        try
        {
            var h = Tween.MoveTo(go.transform, Vector3.One, 1f).OnComplete(() => completions++);
            var shake = Tween.ShakeScale(go.transform, 0.1f, 1f);
            // A value tween knows no object of its own; SetTarget ties its life to go, so
            // destroying go must end it too.
            var value = Tween.Value(0, 1, 1f, _ => { }).SetTarget(go);
            runner.Frames(10, Dt);

            EngineObject.Destroy(go);
            // Runs past the one-second duration, so a tween that was still alive would have
            // completed and been counted.
            runner.Frames(70, Dt);

            Assert.Equal(0, completions);
            Assert.False(h.isActive || shake.isActive || value.isActive);
            Assert.Equal(0, TweenSystem.instance.activeCount);
            Assert.Empty(errors);
        }
        finally
        {
            Log.written -= errors.Add;
        }
    }

    [Theory]
    [InlineData(false, 0f)]
    [InlineData(true, 10f)]
    public void UnscaledTweensRunWhileTheGameIsPaused(bool unscaled, float expected)
    {
        var t = new GameObject("Menu").transform;
        Tween.MoveLocal(t, new Vector3(10, 0, 0), 0.5f).SetUpdate(unscaled);
        // With a time scale of 0 the scaled tween gets no time and stays at 0, while the unscaled
        // one finishes its 30 frames within the 40 run below.
        Time.timeScale = 0f;

        runner.Frames(40, Dt);

        Assert.Equal(expected, t.localPosition.X);
    }

    [Fact]
    public void TweenMadeDuringAFrameLastsItsFullDurationFromThere()
    {
        var t = new GameObject("Box").transform;
        var starter = t.gameObject.AddComponent<StartsTweenInUpdate>();
        runner.Frame(Dt);
        runner.Frame(Dt); // Update starts the tween this frame

        // If the tween also advanced in the frame that created it, it would be over after these 59
        // frames and the next assert would fail.
        runner.Frames(59, Dt);
        Assert.True(Tween.IsTweening(t));
        runner.Frame(Dt);
        Assert.False(Tween.IsTweening(t));
        Assert.Equal(2f, t.localPosition.X);
        Assert.Equal(1, starter.started);
    }

    private sealed class StartsTweenInUpdate : Behaviour
    {
        public int started;
        protected internal override void Update()
        {
            // Limits the start to the second frame; starting again on later frames would keep the
            // target tweening and break the timing checks.
            if (Time.frameCount != 2) return;
            started++;
            Tween.MoveLocal(transform, new Vector3(2, 0, 0), 1f);
        }
    }

    [Fact]
    public void A_finished_tween_restarts_from_where_its_target_is_now_with_its_delay_and_a_new_shake()
    {
        var go = new GameObject("Button");
        var t = go.transform;
        var grow = Tween.ScaleTo(t, 2f, 0.5f).SetDelay(0.25f);
        // Delay and run take 15 + 30 = 45 frames, so 60 is enough to finish.
        runner.Frames(60, Dt);
        Assert.True(grow.isComplete);

        // A scale that is neither the old start of 1 nor the end of 2 shows whether the restart
        // reads its start value afresh.
        t.localScale = new Vector3(4, 4, 4);
        Assert.Same(grow, grow.Restart());
        Assert.True(grow.isActive);
        runner.Frames(15, Dt); // the delay again: nothing moves yet
        Assert.Equal(4f, t.localScale.X, 3);
        runner.Frames(45, Dt);
        Assert.True(grow.isComplete);
        Assert.Equal(2f, t.localScale.X, 3);

        // A killed one plays again too; a running one is left alone.
        var shake = Tween.ShakeScale(t, 0.5f, 0.5f);
        runner.Frames(6, Dt);
        var firstPath = t.localScale.X;
        shake.Kill();
        // Puts the scale back to the same rest value, so that after another 6 frames only a
        // different shake path can make the readings differ.
        t.localScale = Vector3.One * 2;
        shake.Restart();
        // The second call meets a running tween and must do nothing; the active count of 1 shows
        // that it wasn't added twice.
        shake.Restart();
        Assert.Equal(1, TweenSystem.instance.activeCount);
        runner.Frames(6, Dt);
        Assert.NotEqual(firstPath, t.localScale.X);
        runner.Frames(40, Dt);
        Assert.Equal(2f, t.localScale.X, 4);
    }

    [Fact]
    public void Restarting_a_repeating_shake_allocates_nothing()
    {
        var t = new GameObject("Button").transform;
        var shake = Tween.ShakeScale(t, 0.1f, 0.5f);
        // One full run and one restart come before measuring, so that one-time allocations are not
        // counted.
        runner.Frames(40, Dt);
        shake.Restart();
        runner.Frames(40, Dt);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 5; i++)
        {
            shake.Restart();
            // Forty frames outlast the 30-frame shake, so each Restart in the loop acts on a
            // finished tween.
            runner.Frames(40, Dt);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1f, t.localScale.X, 4);
    }

    public enum ShakeKind { Position, UiPosition, Scale, Rotation }

    [Theory]
    [InlineData(ShakeKind.Position)]
    [InlineData(ShakeKind.UiPosition)]
    [InlineData(ShakeKind.Scale)]
    [InlineData(ShakeKind.Rotation)]
    public void ShakeMovesAboutThenReturnsExactly(ShakeKind kind)
    {
        var go = new GameObject("Hint", null, ui: kind == ShakeKind.UiPosition);
        var t = go.transform;
        // The resting values are mostly non-zero, so a shake that ended at zero instead of where
        // it began would be caught.
        t.localPosition = new Vector3(1, 2, 3);
        t.localScale = new Vector3(1, 1, 1);
        t.localRotation = 15f;
        if (go.transform is RectTransform rt0) rt0.anchoredPosition = new Vector2(30, 40);
        // Packs position, scale and rotation into one vector, so a single length shows movement in
        // whichever of them the shake touches.
        Func<Vector4> read = () => new Vector4(t.localPosition.X + (t is RectTransform r ? r.anchoredPosition.X : 0),
            t.localPosition.Y + (t is RectTransform r2 ? r2.anchoredPosition.Y : 0), t.localScale.X + t.localScale.Y, t.localRotation);
        var rest = read();
        switch (kind)
        {
            case ShakeKind.Scale: Tween.ShakeScale(t, new Vector3(0.15f, 0.15f, 0), 0.5f); break;
            case ShakeKind.Rotation: Tween.ShakeRotation(t, 20f, 0.5f); break;
            default: Tween.ShakePosition(t, 8f, 0.5f, vibrato: 20); break;
        }

        float furthest = 0;
        for (int i = 0; i < 30; i++)
        {
            runner.Frame(Dt);
            furthest = MathF.Max(furthest, (read() - rest).Length());
        }

        Assert.True(furthest > 0.05f, $"it shook ({furthest})");
        // Compared without tolerance after exactly 30 frames, the whole 0.5 s: the last frame must
        // restore the rest values themselves.
        Assert.Equal(rest, read());
        Assert.False(Tween.IsTweening(t));
    }

    [Fact]
    public void CrossFadeAlphaFadesTheDrawingAlphaOnly()
    {
        var img = new GameObject("Veil", null, ui: true).AddComponent<Image>();
        img.CrossFadeAlpha(0f, 0.5f, true);
        Time.timeScale = 0f;

        // The fade keeps running at a time scale of 0 because of the true argument above; 15 of
        // its 30 frames leave the renderer's alpha at one half.
        runner.Frames(15, Dt);
        float half = img.canvasRenderer.GetAlpha();
        runner.Frames(15, Dt);

        Assert.Equal(0.5f, half, 2);
        Assert.Equal(0f, img.canvasRenderer.GetAlpha());
        Assert.Equal(255, img.color.a);
    }

    [Fact]
    public void RunningTweensDoNotAllocatePerFrame()
    {
        // ToArray makes the objects once; a lazy query would create new ones on each pass.
        var targets = Enumerable.Range(0, 20).Select(i => new GameObject($"T{i}").transform).ToArray();
        float sink = 0;
        foreach (var t in targets)
        {
            Tween.MoveTo(t, Vector3.One, 10f).SetEase(Ease.OutElastic);
            Tween.ShakeRotation(t, 5f, 10f);
        }
        Tween.Value(0, 1, 10f, v => sink = v).SetLoops(-1, LoopType.Yoyo);
        // The first frames may allocate while things are set up, so they run before the counter is
        // read; the 10 s tweens are all still running afterwards.
        runner.Frames(3, Dt);

        long before = GC.GetAllocatedBytesForCurrentThread();
        runner.Frames(60, Dt);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that the value callback really ran, so the zero above wasn't measured on idle
        // tweens.
        Assert.InRange(sink, 0.01f, 1f);
    }
}
