/*
 * Runs particle bursts through a headless frame loop and checks how many particles live at chosen
 * times, then what they draw. MakeBurst creates a configured emitter, the runner advances time in
 * steps of Dt, and the drawing tests hand the burst a recording renderer. Expected counts follow
 * from lifetime, cycle length and rate, with times picked to stay clear of exact boundaries.
 */
namespace PetHouse.Tests.Particles;

public sealed class ParticleBurstTests : IDisposable
{
    private readonly HeadlessRunner runner = new();

    public void Dispose() => runner.Dispose();

    private const float Dt = 1f / 60f;

    /// <summary>
    /// The object is inactive while setup runs, because a burst can emit as soon as it is enabled.
    /// Activating it last makes that first emission use the configured values and not the defaults.
    /// </summary>
    private static ParticleBurst MakeBurst(Action<ParticleBurst> setup)
    {
        var go = new GameObject("Sparkles");
        go.SetActive(false);
        var burst = go.AddComponent<ParticleBurst>();
        setup(burst);
        go.SetActive(true);
        return burst;
    }

    [Fact]
    public void OneShotBurstLivesItsLifetimeThenStops()
    {
        var burst = MakeBurst(b => { b.count = 25; b.lifetime = new MinMax(0.5f, 1f); });

        Assert.Equal(25, burst.particleCount);
        Assert.True(burst.isPlaying);
        // 0.45 s is just short of the shortest lifetime, 0.5 s; the next run ends at 1.05 s, just
        // past the longest.
        runner.RunFor(0.45f, Dt);
        Assert.Equal(25, burst.particleCount);

        runner.RunFor(0.6f, Dt);
        Assert.Equal(0, burst.particleCount);
        Assert.False(burst.isPlaying);
    }

    [Fact]
    public void ParticlesDieAtTheirOwnLifetime()
    {
        var burst = MakeBurst(b => { b.count = 10; b.lifetime = 1f; b.emitOnEnable = false; });
        Assert.Equal(0, burst.particleCount);

        burst.Play();
        // 59 frames are about 0.983 s and 61 about 1.017 s. Frame 60 is avoided because summed
        // float steps may fall on either side of 1 s.
        runner.Frames(59, Dt);
        Assert.Equal(10, burst.particleCount);
        runner.Frames(2, Dt);
        Assert.Equal(0, burst.particleCount);
    }

    [Fact]
    public void LoopBurstsEveryCycleUntilStopped()
    {
        // The 10 s lifetime outlasts the test, so the count equals all particles emitted so far: 5
        // at the start and 5 when the first 0.5 s cycle ends.
        var burst = MakeBurst(b => { b.count = 5; b.lifetime = 10f; b.loop = true; b.duration = 0.5f; });

        runner.Frames(31, Dt); // past one cycle
        Assert.Equal(10, burst.particleCount);

        burst.Stop();
        runner.RunFor(2f, Dt);
        Assert.Equal(10, burst.particleCount); // no new ones, the old ones live on
        Assert.False(burst.isPlaying);

        burst.Stop(clear: true);
        Assert.Equal(0, burst.particleCount);
    }

    [Fact]
    public void RateEmitsThroughTheDurationAndTheCapHolds()
    {
        // 30 per second for 1 s gives 30, and the second second must add none. The 5 s lifetime
        // keeps deaths out of both counts.
        var rated = MakeBurst(b => { b.count = 0; b.rateOverTime = 30f; b.duration = 1f; b.lifetime = 5f; });
        var capped = MakeBurst(b => { b.count = 500; b.maxParticles = 40; b.lifetime = 5f; });

        runner.RunFor(2f, Dt);

        Assert.Equal(30, rated.particleCount);
        Assert.Equal(40, capped.particleCount);
    }

    [Theory]
    [InlineData(3f, -1)]   // gravity pulls particles down
    [InlineData(-3f, 1)]   // negative gravity lifts bubbles
    public void GravityBendsTheFlight(float gravity, int expectedSign)
    {
        new GameObject("Camera").AddComponent<Camera>();
        // Zero speed leaves gravity as the only cause of movement, and after 0.5 s of a 2 s life
        // all 20 particles are still there to draw.
        var burst = MakeBurst(b => { b.count = 20; b.speed = 0f; b.gravity = gravity; b.lifetime = 2f; });
        runner.Frames(30, Dt);

        var r = new PetHouse.Tests.UI.RecordingRenderer();
        burst.Draw(r, Camera.main!);

        // Screen y grows downwards, so rising particles sit above the emitter's screen point (640).
        Assert.Equal(20, r.circles.Count);
        Assert.All(r.circles, c => Assert.Equal(-expectedSign, MathF.Sign(c.Y - 640f)));
    }

    [Fact]
    public void FadingParticlesDrawTexturedQuadsWhenGivenAPicture()
    {
        new GameObject("Camera").AddComponent<Camera>();
        var picture = new Texture("confetti", new ImageData(4, 4, Color32.white));
        var burst = MakeBurst(b => { b.count = 6; b.texture = picture; b.lifetime = 1f; b.startColor = Color32.red; b.endColor = Color32.red.WithAlpha(0); });
        runner.Frames(30, Dt);

        var r = new PetHouse.Tests.UI.RecordingRenderer();
        burst.Draw(r, Camera.main!);

        Assert.Equal(6, r.quads.Count);
        Assert.All(r.quads, q => Assert.Same(picture, q.texture));
        // Alpha falls from 255 to 0 over 1 s, so 30 frames give about 127. One frame is worth
        // about 4, and the range allows for being a frame off.
        Assert.All(r.quads, q => Assert.InRange(q.tint.a, 120, 135)); // halfway through its life
    }
}
