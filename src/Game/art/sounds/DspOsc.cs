namespace PetHouse.Art.Sounds;

/// <summary>
/// Oscillators as phase accumulators. Saw and square are band-limited with polyBLEP so bright
/// notes do not alias at our low sample rate.
/// </summary>
public struct DspOsc
{
    public double phase;

    public DspOsc(double startPhase) => phase = startPhase;

    /// <summary>Advances by one sample at <paramref name="hz"/> and returns the phase before the step (0..1).</summary>
    private float Step(float hz, int rate, out float inc)
    {
        inc = hz / rate;
        float p = (float)phase;
        phase += inc;
        if (phase >= 1.0) phase -= Math.Floor(phase);
        return p;
    }

    public float Sine(float hz, int rate) => MathF.Sin(2f * MathF.PI * Step(hz, rate, out _));

    public float Triangle(float hz, int rate)
    {
        float p = Step(hz, rate, out _);
        return 4f * MathF.Abs(p - 0.5f) - 1f;
    }

    public float Saw(float hz, int rate)
    {
        float p = Step(hz, rate, out float inc);
        return 2f * p - 1f - PolyBlep(p, inc);
    }

    public float Square(float hz, int rate, float duty = 0.5f)
    {
        float p = Step(hz, rate, out float inc);
        float v = p < duty ? 1f : -1f;
        v += PolyBlep(p, inc);
        float q = p - duty;
        if (q < 0) q += 1f;
        v -= PolyBlep(q, inc);
        return v;
    }

    /// <summary>Sine with its phase pushed by <paramref name="modulation"/> (in cycles): the FM building block.</summary>
    public float Fm(float hz, int rate, float modulation)
    {
        float p = Step(hz, rate, out _);
        return MathF.Sin(2f * MathF.PI * (p + modulation));
    }

    private static float PolyBlep(float t, float dt)
    {
        if (dt <= 0) return 0;
        if (t < dt) { t /= dt; return t + t - t * t - 1f; }
        if (t > 1f - dt) { t = (t - 1f) / dt; return t * t + t + t + 1f; }
        return 0;
    }
}
