/*
 * Checks the engine's clocks, its fixed-step loop and its seeded random source. The time tests
 * pass a chosen frame length to the headless runner and compare what Time reports. The random
 * tests seed RandomSource first, so their draws are the same in every run.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Core;

public class TimeAndRandomTests : IDisposable
{
    private readonly HeadlessRunner run = new();
    public void Dispose() => run.Dispose();

    [Fact]
    public void Time_scale_slows_game_time_but_not_real_time()
    {
        Time.timeScale = 0;
        run.Frames(10, 0.1f);
        Assert.Equal(0f, Time.time);
        Assert.Equal(1f, Time.unscaledTime, 3);
        Time.timeScale = 2;
        run.Frame(0.1f);
        // A frame of 0.1 s at scale 2 gives 0.2 s of game time.
        Assert.Equal(0.2f, Time.deltaTime, 4);
    }

    [Fact]
    public void A_long_stall_is_cut_to_the_maximum_frame_step()
    {
        run.Frame(5f);
        Assert.Equal(Time.maximumDeltaTime, Time.deltaTime, 4);
    }

    [Fact]
    public void Fixed_steps_follow_accumulated_game_time()
    {
        var counter = new GameObject("f").AddComponent<FixedCounter>();
        run.Frame(0.001f);
        // Steps made during the first frame are dropped, so only the ten measured frames count.
        counter.steps = 0;
        run.Frames(10, 0.05f); // 0.5 s of game time at 0.02 s a step
        // 0.5 / 0.02 is 25. One step fewer is allowed, since rounding can leave the last one just
        // short.
        Assert.InRange(counter.steps, 24, 25);
    }

    private sealed class FixedCounter : Behaviour
    {
        public int steps;
        protected internal override void FixedUpdate() => steps++;
    }

    [Fact]
    public void Int_ranges_exclude_the_top_and_float_ranges_include_both_ends()
    {
        RandomSource.Seed(7);
        var ints = Enumerable.Range(0, 2000).Select(_ => RandomSource.Range(10, 15)).ToHashSet();
        // With 2000 draws over five values each value turns up, so the set shows both ends of the
        // range.
        Assert.Equal(new[] { 10, 11, 12, 13, 14 }, ints.OrderBy(x => x).ToArray());
        // An empty integer range returns its lower bound instead of throwing.
        Assert.Equal(3, RandomSource.Range(3, 3));
        for (int i = 0; i < 2000; i++) Assert.InRange(RandomSource.Range(-0.7f, 0.7f), -0.7f, 0.7f);
        Assert.Equal(2.5f, RandomSource.Range(2.5f, 2.5f));
    }

    [Fact]
    public void The_same_seed_gives_the_same_sequence()
    {
        RandomSource.Seed(99);
        var a = Enumerable.Range(0, 10).Select(_ => RandomSource.Range(0, 1000)).ToArray();
        RandomSource.Seed(99);
        var b = Enumerable.Range(0, 10).Select(_ => RandomSource.Range(0, 1000)).ToArray();
        Assert.Equal(a, b);
    }

    [Fact]
    public void The_wall_clock_is_injectable()
    {
        var clock = new ManualClock(new DateTime(2026, 1, 2, 3, 4, 5));
        Clock.Use(clock);
        // 90 minutes after 03:04:05 is 04:34:05.
        clock.Advance(TimeSpan.FromMinutes(90));
        Assert.Equal(new DateTime(2026, 1, 2, 4, 34, 5), Clock.Now);
    }
}
