namespace PetHouse.Engine;

/// <summary>Runs the engine without a window for tests and benchmarks: a fresh engine, stepped by hand.</summary>
public sealed class HeadlessRunner : IDisposable
{
    public HeadlessBackend backend { get; } = new();

    public HeadlessRunner(int seed = 12345)
    {
        EngineLoop.ResetAll();
        EngineLoop.Use(backend);
        RandomSource.Seed(seed);
    }

    public void Frame(float dt = 1f / 60f) => EngineLoop.Step(dt);

    public void Frames(int count, float dt = 1f / 60f)
    {
        for (int i = 0; i < count; i++) EngineLoop.Step(dt);
    }

    /// <summary>Steps frames of <paramref name="dt"/> until at least <paramref name="seconds"/> of real time passed.</summary>
    public void RunFor(float seconds, float dt = 1f / 60f)
    {
        int n = (int)MathF.Ceiling(seconds / dt - 1e-4f);
        Frames(n, dt);
    }

    /// <summary>A tap: the finger goes down for one frame and lifts in the next.</summary>
    public void Tap(Vector2 canvasPoint, int finger = 0)
    {
        backend.Press(finger, canvasPoint);
        Frame();
        backend.Release(finger);
        Frame();
    }

    public void Dispose() => EngineLoop.ResetAll();
}
