namespace PetHouse.Art.Sounds;

/// <summary>Pitched instrument notes, each returned as its own buffer to be mixed onto a canvas.</summary>
public static class DspInstruments
{
    private const float TwoPi = 2f * MathF.PI;

    /// <summary>
    /// Adds amp·sin(2πft)·e^(-t/tau) to <paramref name="o"/> by rotating a phasor, which costs a few
    /// multiplications a sample instead of a sine and an exponential. Partials above the top are skipped.
    /// </summary>
    public static void AddDecayingSine(Span<float> o, float hz, float amp, float tau, int rate)
    {
        if (hz >= rate * 0.45f || amp == 0f) return;
        double w = 2 * Math.PI * hz / rate;
        double r = Math.Exp(-1.0 / (Math.Max(1e-4f, tau) * rate));
        double cr = r * Math.Cos(w), ci = r * Math.Sin(w);
        double re = amp, im = 0;
        for (int i = 0; i < o.Length; i++)
        {
            o[i] += (float)im;
            double nr = re * cr - im * ci;
            im = re * ci + im * cr;
            re = nr;
            if ((i & 1023) == 1023 && Math.Abs(re) + Math.Abs(im) < 1e-5) break;
        }
    }

    private static void Attack(float[] o, float seconds, int rate)
    {
        int n = Math.Min(o.Length, Math.Max(1, (int)(seconds * rate)));
        for (int i = 0; i < n; i++) o[i] *= (float)i / n;
    }

    /// <summary>Additive piano: slightly stretched partials, upper ones dying first, and a felt-hammer knock.</summary>
    public static float[] Piano(float hz, float hold, int rate, ref DspRandom rng, float velocity = 1f)
    {
        const float tail = 0.25f;
        const float inharm = 0.0004f;
        float tau1 = Math.Clamp(2.2f * 262f / hz, 0.35f, 3f);
        int n = (int)((hold + tail) * rate);
        var o = new float[n];
        int partials = Math.Clamp((int)(5000f / hz), 3, 10);
        for (int k = 0; k < partials; k++)
        {
            int m = k + 1;
            float amp = velocity / MathF.Pow(m, 1.1f) * (m == 1 ? 1f : 0.6f + 0.4f * velocity) * 0.35f;
            AddDecayingSine(o, hz * m * MathF.Sqrt(1 + inharm * m * m), amp, tau1 / (1f + 0.7f * k), rate);
        }
        Attack(o, 0.002f, rate);
        var knock = new DspSvf();
        int hammer = Math.Min(n, (int)(0.02f * rate));
        for (int i = 0; i < hammer; i++)
            o[i] += knock.Low(rng.Bipolar(), Math.Min(2500f, hz * 3f), 0.7f, rate) * (1f - (float)i / hammer) * 0.15f;
        int releaseStart = (int)(hold * rate);
        for (int i = releaseStart; i < n; i++) o[i] *= Math.Max(0f, 1f - (float)(i - releaseStart) / (tail * rate));
        return o;
    }

    /// <summary>Music-box tine: a pure ring with a brief metallic ping on top.</summary>
    public static float[] MusicBox(float hz, int rate, float seconds = 1.8f, float velocity = 1f)
    {
        var o = new float[(int)(seconds * rate)];
        float v = velocity * 0.5f;
        AddDecayingSine(o, hz, v, 0.9f, rate);
        AddDecayingSine(o, hz * 2f, 0.12f * v, 0.4f, rate);
        AddDecayingSine(o, hz * 6.27f, 0.22f * v, 0.05f, rate);
        Attack(o, 0.0015f, rate);
        return o;
    }

    /// <summary>Wooden bar (marimba): fundamental with the bar's fourth and tenth partials, short and round.</summary>
    public static float[] Marimba(float hz, int rate, float velocity = 1f)
    {
        var o = new float[(int)(0.9f * rate)];
        float v = velocity * 0.5f;
        AddDecayingSine(o, hz, v, 0.32f, rate);
        AddDecayingSine(o, hz * 4f, 0.35f * v, 0.06f, rate);
        AddDecayingSine(o, hz * 10f, 0.08f * v, 0.015f, rate);
        Attack(o, 0.001f, rate);
        return o;
    }

    /// <summary>Glockenspiel-like chime: bright, bell partials, long ring.</summary>
    public static float[] Chime(float hz, int rate, float seconds = 1.2f, float velocity = 1f)
    {
        var o = new float[(int)(seconds * rate)];
        float v = velocity * 0.4f;
        AddDecayingSine(o, hz, v, 0.6f * seconds, rate);
        AddDecayingSine(o, hz * 2.76f, 0.45f * v, 0.25f * seconds, rate);
        AddDecayingSine(o, hz * 5.4f, 0.2f * v, 0.1f * seconds, rate);
        AddDecayingSine(o, hz * 8.93f, 0.08f * v, 0.05f * seconds, rate);
        Attack(o, 0.001f, rate);
        return o;
    }

    /// <summary>Harp string: Karplus-Strong, warm and long.</summary>
    public static float[] Harp(float hz, int rate, ref DspRandom rng, float seconds = 2.2f, float velocity = 1f, float brightness = 0.45f)
    {
        var o = DspKarplus.Pluck(hz, seconds, rate, ref rng, brightness, 2.4f);
        for (int i = 0; i < o.Length; i++) o[i] *= velocity * 0.8f;
        return o;
    }

    /// <summary>Bright plucked string for guitar-like lines.</summary>
    public static float[] Pluck(float hz, int rate, ref DspRandom rng, float seconds = 0.8f, float velocity = 1f)
    {
        var o = DspKarplus.Pluck(hz, seconds, rate, ref rng, 0.75f, 0.9f);
        for (int i = 0; i < o.Length; i++) o[i] *= velocity * 0.8f;
        return o;
    }

    /// <summary>
    /// Saxophone: a reed-like mix of saw and square, brightened by loudness through a moving low-pass,
    /// a body resonance, breath noise, a scoop into the note and delayed vibrato.
    /// </summary>
    public static float[] Sax(float hz, float hold, int rate, ref DspRandom rng, float velocity = 1f)
    {
        float release = 0.08f;
        int n = (int)((hold + release) * rate);
        var o = new float[n];
        var osc = new DspOsc(0);
        var osc2 = new DspOsc(0.3);
        var tone = new DspSvf();
        var body = new DspSvf();
        var breath = new DspSvf();
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / rate;
            float env = DspEnvelope.Adsr(t, 0.04f, 0.1f, 0.8f, release, hold) * velocity;
            float scoop = t < 0.06f ? -0.7f * (1f - t / 0.06f) : 0f;
            float vib = t > 0.25f ? 0.12f * MathF.Sin(TwoPi * 5.2f * t) * Math.Min(1f, (t - 0.25f) / 0.3f) : 0f;
            float f = DspNote.Transpose(hz, scoop + vib);
            float reed = 0.6f * osc.Saw(f, rate) + 0.4f * osc2.Square(f, rate, 0.42f);
            float bright = tone.Low(reed, 600f + 3200f * env, 0.9f, rate);
            float res = body.Band(bright, 1300f, 2.5f, rate);
            float air = breath.Band(rng.Bipolar(), 2500f, 1.5f, rate) * 0.08f;
            o[i] = (bright * 0.7f + res * 0.5f + air) * env * 0.6f;
        }
        return o;
    }

    /// <summary>Round synth bass: triangle plus sine an octave down, plucked.</summary>
    public static float[] Bass(float hz, float hold, int rate, float velocity = 1f)
    {
        float release = 0.06f;
        int n = (int)((hold + release) * rate);
        var o = new float[n];
        var a = new DspOsc(0);
        var b = new DspOsc(0);
        var lp = new DspSvf();
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / rate;
            float env = DspEnvelope.Adsr(t, 0.005f, 0.15f, 0.6f, release, hold) * velocity;
            float s = 0.7f * a.Triangle(hz, rate) + 0.5f * b.Sine(hz * 0.5f, rate) + 0.25f * MathF.Sin(TwoPi * hz * 2f * t);
            o[i] = lp.Low(s, 400f + 900f * env, 0.8f, rate) * env * 0.6f;
        }
        return o;
    }

    /// <summary>Bright, friendly square-wave lead with a quick pluck and soft vibrato.</summary>
    public static float[] Lead(float hz, float hold, int rate, float velocity = 1f, float duty = 0.3f)
    {
        float release = 0.1f;
        int n = (int)((hold + release) * rate);
        var o = new float[n];
        var osc = new DspOsc(0);
        var lp = new DspSvf();
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / rate;
            float env = DspEnvelope.Adsr(t, 0.006f, 0.12f, 0.55f, release, hold) * velocity;
            float vib = t > 0.15f ? 0.08f * MathF.Sin(TwoPi * 5.5f * t) : 0f;
            float s = osc.Square(DspNote.Transpose(hz, vib), rate, duty);
            o[i] = lp.Low(s, 1200f + 2800f * env, 0.7f, rate) * env * 0.35f;
        }
        return o;
    }

    /// <summary>Soft sustained pad: a few detuned triangles behind a slow swell, for lullabies.</summary>
    public static float[] Pad(float hz, float hold, int rate, float velocity = 1f)
    {
        float release = 0.8f;
        int n = (int)((hold + release) * rate);
        var o = new float[n];
        var a = new DspOsc(0); var b = new DspOsc(0.33); var c = new DspOsc(0.66);
        var lp = new DspSvf();
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / rate;
            float env = DspEnvelope.Adsr(t, 0.6f, 0.3f, 0.8f, release, hold) * velocity;
            float s = a.Triangle(hz, rate) + b.Triangle(hz * 1.004f, rate) + 0.6f * c.Sine(hz * 2f * 0.998f, rate);
            o[i] = lp.Low(s, 1400f, 0.6f, rate) * env * 0.18f;
        }
        return o;
    }

    /// <summary>A whistled note: sine with breathy noise, as a pet would whistle.</summary>
    public static float[] Whistle(float hz, float hold, int rate, ref DspRandom rng, float velocity = 1f)
    {
        int n = (int)((hold + 0.05f) * rate);
        var o = new float[n];
        var osc = new DspOsc(0);
        var air = new DspSvf();
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / rate;
            float env = DspEnvelope.Adsr(t, 0.03f, 0.05f, 0.85f, 0.05f, hold) * velocity;
            float vib = 0.15f * MathF.Sin(TwoPi * 6f * t);
            float s = osc.Sine(DspNote.Transpose(hz, vib), rate) + 0.15f * air.Band(rng.Bipolar(), hz, 4f, rate);
            o[i] = s * env * 0.5f;
        }
        return o;
    }
}
