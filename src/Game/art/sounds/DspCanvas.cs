namespace PetHouse.Art.Sounds;

/// <summary>
/// A mono buffer that a recipe draws sounds into. With <see cref="wrap"/> set, anything that runs
/// past the end continues at the start, which makes music loops seamless by construction.
/// </summary>
public sealed class DspCanvas
{
    public const int Rate = 22050;

    public readonly float[] data;
    public readonly int rate;
    public readonly bool wrap;
    /// <summary>The recipe's own noise, seeded from the sound's name.</summary>
    public DspRandom rng;

    public DspCanvas(float seconds, string seedName, bool wrap = false, int rate = Rate)
    {
        this.rate = rate;
        this.wrap = wrap;
        data = new float[Math.Max(1, (int)MathF.Round(seconds * rate))];
        rng = DspRandom.FromName(seedName);
    }

    public int Length => data.Length;
    public float Seconds => (float)data.Length / rate;

    public int Index(float seconds) => (int)MathF.Round(seconds * rate);

    /// <summary>Adds one sample at frame <paramref name="i"/>; outside the buffer it wraps or is dropped.</summary>
    public void Put(int i, float v)
    {
        if ((uint)i < (uint)data.Length) { data[i] += v; return; }
        if (!wrap) return;
        i %= data.Length;
        if (i < 0) i += data.Length;
        data[i] += v;
    }

    /// <summary>Mixes <paramref name="source"/> in, starting at <paramref name="atSeconds"/>.</summary>
    public void Add(float[] source, float atSeconds, float gain = 1f)
    {
        int start = Index(atSeconds);
        for (int i = 0; i < source.Length; i++) Put(start + i, source[i] * gain);
    }

    /// <summary>Draws <paramref name="seconds"/> of a per-sample generator (given the time since its start).</summary>
    public void Draw(float atSeconds, float seconds, Func<float, float> sample, float gain = 1f)
    {
        int start = Index(atSeconds);
        int n = (int)(seconds * rate);
        float dt = 1f / rate;
        for (int i = 0; i < n; i++) Put(start + i, sample(i * dt) * gain);
    }

    /// <summary>Scales so the loudest sample reaches <paramref name="peak"/> (silence stays silent).</summary>
    public void Normalize(float peak)
    {
        float max = 0;
        for (int i = 0; i < data.Length; i++) max = Math.Max(max, MathF.Abs(data[i]));
        if (max < 1e-6f) return;
        float k = peak / max;
        for (int i = 0; i < data.Length; i++) data[i] *= k;
    }

    /// <summary>Short fades at both ends so a one-time sound starts and stops without a click.</summary>
    public void FadeEdges(float inSeconds = 0.003f, float outSeconds = 0.02f)
    {
        int a = Math.Min(data.Length, Index(inSeconds));
        for (int i = 0; i < a; i++) data[i] *= (float)i / a;
        int b = Math.Min(data.Length, Index(outSeconds));
        for (int i = 0; i < b; i++) data[data.Length - 1 - i] *= (float)i / b;
    }

    /// <summary>Feedback echo. On a wrapping canvas it runs the loop twice so the echo of the end lands on the start.</summary>
    public void Echo(float delaySeconds, float feedback, float wet, float darkenHz = 3000f)
    {
        int d = Math.Max(1, Index(delaySeconds));
        var line = new float[d];
        var lp = new DspOnePole();
        int passes = wrap ? 2 : 1;
        var dry = (float[])data.Clone();
        int w = 0;
        for (int pass = 0; pass < passes; pass++)
        {
            for (int i = 0; i < data.Length; i++)
            {
                float delayed = line[w];
                line[w] = lp.Low(dry[i] + delayed * feedback, darkenHz, rate);
                if (++w == d) w = 0;
                if (pass == passes - 1) data[i] = dry[i] + delayed * wet;
            }
        }
    }

    /// <summary>Soft saturation: keeps peaks round when many layers pile up.</summary>
    public void SoftClip(float drive = 1f)
    {
        for (int i = 0; i < data.Length; i++) data[i] = MathF.Tanh(data[i] * drive);
    }
}
