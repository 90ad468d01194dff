namespace PetHouse.Art.Sounds;

/// <summary>Amplitude and parameter shapes over time (all times in seconds).</summary>
public static class DspEnvelope
{
    /// <summary>Attack-decay-sustain-release for a note held <paramref name="hold"/> seconds.</summary>
    public static float Adsr(float t, float attack, float decay, float sustain, float release, float hold)
    {
        if (t < 0) return 0;
        float level;
        if (t < attack) level = t / attack;
        else if (t < attack + decay) level = 1f - (1f - sustain) * ((t - attack) / decay);
        else level = sustain;
        if (t <= hold) return level;
        float r = (t - hold) / Math.Max(1e-4f, release);
        float atRelease = hold < attack ? hold / attack : hold < attack + decay ? 1f - (1f - sustain) * ((hold - attack) / decay) : sustain;
        return r >= 1f ? 0f : atRelease * (1f - r);
    }

    /// <summary>A short linear attack, then exponential decay with time constant <paramref name="tau"/>.</summary>
    public static float Perc(float t, float attack, float tau)
    {
        if (t < 0) return 0;
        if (t < attack) return t / attack;
        return MathF.Exp(-(t - attack) / tau);
    }

    /// <summary>Smooth rise and fall over <paramref name="length"/> (raised cosine); 0 outside.</summary>
    public static float Hann(float t, float length)
    {
        if (t < 0 || t > length) return 0;
        return 0.5f - 0.5f * MathF.Cos(2f * MathF.PI * t / length);
    }

    /// <summary>Straight-line segments through (time, value) points; flat before the first and after the last.</summary>
    public static float Curve(float t, ReadOnlySpan<float> timesAndValues)
    {
        int n = timesAndValues.Length / 2;
        if (n == 0) return 0;
        if (t <= timesAndValues[0]) return timesAndValues[1];
        for (int i = 1; i < n; i++)
        {
            float t1 = timesAndValues[i * 2];
            if (t <= t1)
            {
                float t0 = timesAndValues[i * 2 - 2], v0 = timesAndValues[i * 2 - 1], v1 = timesAndValues[i * 2 + 1];
                return t1 <= t0 ? v1 : v0 + (v1 - v0) * (t - t0) / (t1 - t0);
            }
        }
        return timesAndValues[n * 2 - 1];
    }
}
