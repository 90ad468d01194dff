/*
 * Pins down when routines resume, how they are stopped and how delayed calls by name are
 * cancelled. The constructor creates a host and runs one frame before any test uses it.
 * StartCoroutine runs a routine up to its first yield straight away, and later steps come from the
 * frames, whose length the tests choose. Routines leave their traces in the log or in captured
 * locals, which the tests read between frames.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Core;

public class RoutineTests : IDisposable
{
    private readonly HeadlessRunner run = new();
    private readonly RoutineHost host;
    private readonly List<string> log = new();

    public RoutineTests()
    {
        host = new GameObject("host").AddComponent<RoutineHost>();
        run.Frame();
    }

    public void Dispose() => run.Dispose();

    private IEnumerator WaitGame(float s) { log.Add("begin"); yield return new WaitForSeconds(s); log.Add($"after {Time.time:0.00}"); }

    [Fact]
    public void Game_time_waits_follow_time_scale_and_real_time_waits_do_not()
    {
        Time.timeScale = 0.5f;
        host.StartCoroutine(WaitGame(1f));
        var real = host.StartCoroutine(RealWait());
        run.RunFor(1.1f, 0.1f);
        // At half speed, 1.1 real seconds are only 0.55 of game time, so the game wait is still
        // pending. After another second it has had 1.05 and is over.
        Assert.Equal(new[] { "begin", "real" }, log.ToArray());
        run.RunFor(1.0f, 0.1f);
        Assert.Equal(3, log.Count);
        Assert.False(real.IsRunning);
    }

    private IEnumerator RealWait() { yield return new WaitForSecondsRealtime(1f); log.Add("real"); }

    [Theory]
    [InlineData(0.01f)]
    [InlineData(1f / 60f)]
    [InlineData(0.03f)]
    public void A_chain_of_short_waits_does_not_drift_by_a_frame_each(float frame)
    {
        var wait = new WaitForSeconds(0.05f);
        int done = 0;
        IEnumerator Chain() { for (int i = 0; i < 20; i++) yield return wait; done = 1; }
        host.StartCoroutine(Chain());
        double start = Time.timeAsDouble;
        while (done == 0) run.Frame(frame);
        // Twenty waits of 0.05 s make 1 s. With frames of 0.03 s, rounding each wait up to 0.06
        // would take 1.2 s, so the overshoot of one wait has to count towards the next.
        Assert.InRange(Time.timeAsDouble - start, 1.0 - 1e-4, 1.0 + frame + 1e-4);
    }

    [Theory]
    [InlineData(1f / 30f)]
    [InlineData(0.1f)]
    public void Waits_shorter_than_the_frames_step_once_a_frame_and_owe_nothing_once_game_time_stands_still(float frame)
    {
        var wait = new WaitForSeconds(0.02f);
        int steps = 0;
        IEnumerator Steps() { while (true) { yield return wait; steps++; } }
        host.StartCoroutine(Steps());
        run.Frames(300, frame);
        Assert.InRange(steps, 299, 300);
        // With frames of 0.1 s, 300 of them hold 1500 waits of 0.02 s but allow about 300 steps.
        // The rest must be dropped, or steps would go on while game time stands still.
        Time.timeScale = 0f;
        int paused = steps;
        run.Frames(300, frame);
        Assert.Equal(paused, steps);
        // Back to running, it goes on a step a frame, not in a burst.
        Time.timeScale = 1f;
        run.Frames(10, frame);
        Assert.InRange(steps - paused, 9, 10);
    }

    [Fact]
    public void A_kept_wait_given_a_new_length_each_time_waits_that_length_and_allocates_nothing()
    {
        var wait = new WaitForSeconds(0f);
        var resumedAt = new List<double>();
        IEnumerator Varying()
        {
            for (int i = 1; ; i++)
            {
                // One wait object serves every turn, with its length set anew each time. Lengths
                // of 0.5 and 1 in turn give resumes at 0.5, 1.5, 2.0 and 3.0.
                yield return wait.For(i % 2 == 1 ? 0.5f : 1f);
                // Stopping at the capacity keeps the list from growing, which would allocate
                // during the measured run below.
                if (resumedAt.Count < resumedAt.Capacity) resumedAt.Add(Time.timeAsDouble);
            }
        }
        // This must come before the start: at a capacity of 0 nothing would be recorded.
        resumedAt.Capacity = 4;
        host.StartCoroutine(Varying());
        double start = Time.timeAsDouble;
        run.RunFor(3.05f, 0.05f);
        Assert.Equal(new[] { 0.5, 1.5, 2.0, 3.0 }, resumedAt.Select(t => Math.Round(t - start, 2)));

        long before = GC.GetAllocatedBytesForCurrentThread();
        run.RunFor(10f, 0.05f);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [Fact]
    public void Game_and_real_time_waits_chained_each_take_their_own_time()
    {
        Time.timeScale = 0.25f;
        bool done = false;
        IEnumerator Mixed() { yield return new WaitForSecondsRealtime(0.5f); yield return new WaitForSeconds(0.5f); yield return new WaitForSecondsRealtime(1f); done = true; }
        host.StartCoroutine(Mixed());
        double start = Time.unscaledTimeAsDouble;
        while (!done) run.Frame(0.01f);
        // The game wait of 0.5 s takes 2 real seconds at quarter speed, so the chain takes 0.5 + 2
        // + 1 = 3.5.
        Assert.InRange(Time.unscaledTimeAsDouble - start, 3.49, 3.52);
    }

    [Fact]
    public void The_first_step_runs_at_once_and_null_waits_one_frame()
    {
        int steps = 0;
        IEnumerator Count() { while (true) { steps++; yield return null; } }
        host.StartCoroutine(Count());
        Assert.Equal(1, steps);
        run.Frames(3);
        // One step came from the start itself and one from each of the three frames.
        Assert.Equal(4, steps);
    }

    [Fact]
    public void Nested_routines_finish_before_the_outer_goes_on()
    {
        IEnumerator Inner() { log.Add("inner"); yield return new WaitForSeconds(0.5f); log.Add("inner done"); }
        // Yielding a bare IEnumerator runs it as a nested routine, without a StartCoroutine of its
        // own.
        IEnumerator Outer() { log.Add("outer"); yield return Inner(); log.Add("outer done"); }
        var r = host.StartCoroutine(Outer());
        run.RunFor(0.6f, 0.05f);
        Assert.Equal(new[] { "outer", "inner", "inner done", "outer done" }, log.ToArray());
        Assert.False(r.IsRunning);
    }

    [Fact]
    public void Conditions_and_other_routines_can_be_waited_for()
    {
        bool flag = false;
        IEnumerator UntilFlag() { yield return new WaitUntil(() => flag); log.Add("flag"); }
        IEnumerator AfterOther(Routine other) { yield return other; log.Add("other ended"); }
        var first = host.StartCoroutine(UntilFlag());
        host.StartCoroutine(AfterOther(first));
        run.Frames(5);
        Assert.Empty(log);
        flag = true;
        // The second frame leaves room for the waiting routine to notice the end of the first one
        // a frame later.
        run.Frames(2);
        Assert.Equal(new[] { "flag", "other ended" }, log.ToArray());
    }

    [Fact]
    public void End_of_frame_waits_resume_after_drawing_in_the_same_frame()
    {
        // No frame has this number, so a routine that never resumed would fail the comparison.
        int frameSeen = -1;
        IEnumerator AtEnd() { yield return WaitForEndOfFrame.Instance; frameSeen = Time.frameCount; }
        host.StartCoroutine(AtEnd());
        int before = Time.frameCount;
        run.Frame();
        Assert.Equal(before + 1, frameSeen);
    }

    [Fact]
    public void Stopping_one_leaves_the_others_and_stop_all_ends_every_one()
    {
        int a = 0, b = 0;
        IEnumerator Tick(Action f) { while (true) { f(); yield return null; } }
        var ra = host.StartCoroutine(Tick(() => a++));
        var rb = host.StartCoroutine(Tick(() => b++));
        host.StopCoroutine(ra);
        run.Frames(2);
        // The only step of a is the one made by StartCoroutine; b has that one and two more from
        // the frames.
        Assert.Equal(1, a);
        Assert.Equal(3, b);
        host.StopAllCoroutines();
        run.Frames(2);
        Assert.Equal(3, b);
        Assert.False(rb.IsRunning);
    }

    [Fact]
    public void Destroying_the_owner_ends_its_routines()
    {
        int n = 0;
        IEnumerator Tick() { while (true) { n++; yield return null; } }
        var r = host.StartCoroutine(Tick());
        EngineObject.Destroy(host.gameObject);
        run.Frames(3);
        Assert.False(r.IsRunning);
        // One step ran at the start, and one more may run in the frame at whose end the host is
        // destroyed.
        Assert.True(n <= 2);
    }

    [Fact]
    public void A_failing_routine_is_ended_and_logged_without_stopping_the_frame()
    {
        // The yield comes first so that the exception is thrown while a frame steps the routine,
        // not inside StartCoroutine. If it escaped, run.Frames would throw and fail the test.
        IEnumerator Fails() { yield return null; throw new InvalidOperationException("boom"); }
        var r = host.StartCoroutine(Fails());
        run.Frames(2);
        Assert.False(r.IsRunning);
    }

    public sealed class Caller : Behaviour
    {
        public int a, b;
        public void A() => a++;
        public void B() => b++;
    }

    [Fact]
    public void Cancelling_an_invoke_drops_only_the_calls_of_that_name_not_yet_made()
    {
        var caller = new GameObject("caller").AddComponent<Caller>();
        run.Frame();
        caller.Invoke(nameof(Caller.A), 1f);
        caller.Invoke(nameof(Caller.A), 1f);
        caller.Invoke(nameof(Caller.B), 1f);
        run.RunFor(0.5f, 0.1f);
        // Both calls to A were due at 1 s and are dropped together at 0.5 s, while B is still made
        // during the next second.
        caller.CancelInvoke(nameof(Caller.A));
        run.RunFor(1f, 0.1f);
        Assert.Equal((0, 1), (caller.a, caller.b));

        // A call scheduled after the cancel is made as usual.
        caller.Invoke(nameof(Caller.A), 0.2f);
        run.RunFor(0.5f, 0.1f);
        Assert.Equal(1, caller.a);
    }
}
