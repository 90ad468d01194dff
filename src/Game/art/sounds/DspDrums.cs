/*
 * Renders drum hits sample by sample into new mono buffers from sines, square tones, filtered
 * noise and decaying envelopes. Filters, phases and oscillators are locals, so hits share nothing
 * except the caller's DspRandom, which noisy hits advance by reference; reordering those calls
 * therefore changes their noise. DspCanvas.Add can mix a result in, but it copies sample for
 * sample, so the rate given here must match the canvas. Velocity only scales the output and leaves
 * the timbre alone.
 */
namespace PetHouse.Art.Sounds;

/// <summary>Synthesised percussion, one hit per call.</summary>
public static class DspDrums
{
    private const float TwoPi = 2f * MathF.PI;

    /// <summary>Kick: a sine that falls from a punchy start to a low boom, with a click on top.</summary>
    public static float[] Kick(int rate, float velocity = 1f, float low = 48f, float high = 160f, float tau = 0.14f)
    {
        int n = (int)(0.45f * rate);
        var o = new float[n];
        // Counts cycles, not radians. Because the pitch moves, each sample adds its own f / rate;
        // multiplying the current f by t would bend the pitch differently. Double precision keeps
        // rounding from building up over thousands of additions.
        double phase = 0;
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / rate;
            // With the defaults this starts at 160 Hz, is near 89 Hz after 30 ms (48 + 112 * 0.37)
            // and then settles towards 48 Hz.
            float f = low + (high - low) * MathF.Exp(-t / 0.03f);
            phase += f / rate;
            float s = MathF.Sin(TwoPi * (float)phase) * MathF.Exp(-t / tau);
            float click = t < 0.004f ? (1f - t / 0.004f) * 0.4f : 0f;
            o[i] = (s + click) * velocity * 0.9f;
        }
        return o;
    }

    /// <summary>Snare: a short tone body under a band of bright noise.</summary>
    public static float[] Snare(int rate, ref DspRandom rng, float velocity = 1f, float tone = 190f)
    {
        int n = (int)(0.3f * rate);
        var o = new float[n];
        // Each filter carries its past signal and cached coefficients, so the two bands need
        // separate instances.
        var bp = new DspSvf();
        var hp = new DspSvf();
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / rate;
            float body = MathF.Sin(TwoPi * tone * t) * MathF.Exp(-t / 0.05f) * 0.5f;
            // Drawn once and fed to both filters, so the two bands colour the same noise and the
            // generator advances one step per sample.
            float noise = rng.Bipolar();
            float snares = (bp.Band(noise, 2500f, 0.8f, rate) + 0.5f * hp.High(noise, 5000f, 0.7f, rate)) * MathF.Exp(-t / 0.09f);
            o[i] = (body + snares * 0.9f) * velocity * 0.8f;
        }
        return o;
    }

    /// <summary>Hi-hat: high-passed noise with a metallic edge; open hats ring longer.</summary>
    public static float[] HiHat(int rate, ref DspRandom rng, bool open = false, float velocity = 1f)
    {
        float tau = open ? 0.18f : 0.03f;
        int n = (int)((open ? 0.6f : 0.12f) * rate);
        var o = new float[n];
        var hp = new DspSvf();
        var ring = new DspSvf();
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / rate;
            float noise = rng.Bipolar();
            // Multiplying two square waves gives sum and difference tones, such as 7870 and 1570
            // Hz, instead of the two pitches themselves. The high-pass below then thins out the
            // lower ones.
            float metal = MathF.Sign(MathF.Sin(TwoPi * 3150f * t)) * MathF.Sign(MathF.Sin(TwoPi * 4720f * t)) * 0.3f;
            float s = hp.High(noise + metal, 7000f, 0.7f, rate) + 0.3f * ring.Band(noise, 9500f, 3f, rate);
            o[i] = s * MathF.Exp(-t / tau) * velocity * 0.45f;
        }
        return o;
    }

    /// <summary>Hand clap: three quick bursts (several hands) and a short room tail, band-passed.</summary>
    public static float[] Clap(int rate, ref DspRandom rng, float velocity = 1f, float centre = 1200f)
    {
        int n = (int)(0.25f * rate);
        var o = new float[n];
        var bp = new DspSvf();
        // Drawn once per clap, before any noise, so the gaps between bursts are equal within a
        // clap but vary from clap to clap.
        float spread = rng.Range(0.007f, 0.012f);
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / rate;
            float env = 0;
            for (int k = 0; k < 3; k++)
            {
                float tk = t - k * spread;
                // The loudest burst wins instead of the sum, so overlaps never push the envelope
                // above 1. With a 10 ms spread, at t = 15 ms the first burst has ended and the
                // second, 5 ms old, gives exp(-1.25), about 0.29.
                if (tk >= 0 && tk < 0.012f) env = Math.Max(env, MathF.Exp(-tk / 0.004f));
            }
            // Starts with the third burst at 0.6 and overtakes it about 2 ms later, since the
            // burst decays much faster.
            float tail = t > 2 * spread ? MathF.Exp(-(t - 2 * spread) / 0.05f) * 0.6f : 0f;
            o[i] = bp.Band(rng.Bipolar(), centre, 1.1f, rate) * Math.Max(env, tail) * velocity * 1.4f;
        }
        return o;
    }

    /// <summary>Tom: a tuned drum head whose pitch sags as it decays.</summary>
    public static float[] Tom(float hz, int rate, ref DspRandom rng, float velocity = 1f)
    {
        int n = (int)(0.5f * rate);
        var o = new float[n];
        double phase = 0;
        var lp = new DspSvf();
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / rate;
            float f = hz * (1f + 0.4f * MathF.Exp(-t / 0.04f));
            // Accumulated as in Kick, because the pitch glides from 1.4 * hz down to hz.
            phase += f / rate;
            float s = MathF.Sin(TwoPi * (float)phase) * MathF.Exp(-t / 0.18f);
            float skin = lp.Low(rng.Bipolar(), 1800f, 0.7f, rate) * MathF.Exp(-t / 0.015f) * 0.3f;
            o[i] = (s + skin) * velocity * 0.8f;
        }
        return o;
    }

    /// <summary>Conga: a higher tuned head with a bright slap at the start.</summary>
    public static float[] Conga(float hz, int rate, ref DspRandom rng, float velocity = 1f, bool slap = false)
    {
        int n = (int)(0.35f * rate);
        var o = new float[n];
        var bp = new DspSvf();
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / rate;
            float f = hz * (1f + 0.15f * MathF.Exp(-t / 0.02f));
            float s = MathF.Sin(TwoPi * f * t) * MathF.Exp(-t / (slap ? 0.05f : 0.12f));
            // Noise is drawn whether or not this is a slap, so the flag does not shift the random
            // sequence for later hits.
            float hit = bp.Band(rng.Bipolar(), slap ? 3000f : 1500f, 1f, rate) * MathF.Exp(-t / 0.008f) * (slap ? 0.8f : 0.3f);
            o[i] = (s + hit) * velocity * 0.7f;
        }
        return o;
    }

    /// <summary>Clave: a hard wooden click ringing near 2.5 kHz.</summary>
    public static float[] Clave(int rate, float velocity = 1f)
    {
        int n = (int)(0.12f * rate);
        var o = new float[n];
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / rate;
            // Both pitches are fixed, so the phase can come straight from t without an
            // accumulator.
            o[i] = (MathF.Sin(TwoPi * 2500f * t) + 0.3f * MathF.Sin(TwoPi * 3800f * t)) * MathF.Exp(-t / 0.025f) * velocity * 0.5f;
        }
        return o;
    }

    /// <summary>Crash cymbal: a wash of noise and clashing square tones that fades slowly.</summary>
    public static float[] Crash(int rate, ref DspRandom rng, float velocity = 1f, float seconds = 1.6f)
    {
        int n = (int)(seconds * rate);
        var o = new float[n];
        var hp = new DspSvf();
        var osc = new DspOsc[6];
        ReadOnlySpan<float> fr = stackalloc float[] { 2940f, 3810f, 4470f, 5530f, 6310f, 7180f };
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / rate;
            float metal = 0;
            // Called on the array element itself so that each oscillator's phase advances in place
            // from sample to sample.
            for (int k = 0; k < 6; k++) metal += osc[k].Square(fr[k], rate);
            float s = hp.High(rng.Bipolar() + metal * 0.15f, 4500f, 0.7f, rate);
            // The decay time follows the length, so the level at the end is about exp(-3.3), or
            // 4%, for any duration. The 2 ms ramp starts the crash from zero.
            o[i] = s * MathF.Exp(-t / (seconds * 0.3f)) * Math.Min(1f, t / 0.002f) * velocity * 0.4f;
        }
        return o;
    }

    /// <summary>Shaker grain: a soft hiss lasting a few tens of milliseconds.</summary>
    public static float[] Shaker(int rate, ref DspRandom rng, float velocity = 1f, float seconds = 0.07f)
    {
        int n = (int)(seconds * rate);
        var o = new float[n];
        var hp = new DspSvf();
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / rate;
            // The Hann window must span the same seconds as the buffer: it rises from 0 to its
            // peak halfway, at 35 ms by default, and returns to about 0 at the last sample.
            o[i] = hp.High(rng.Bipolar(), 5500f, 0.8f, rate) * DspEnvelope.Hann(t, seconds) * velocity * 0.4f;
        }
        return o;
    }

    /// <summary>Cowbell: two clashing square tones through a band-pass.</summary>
    public static float[] Cowbell(int rate, float velocity = 1f)
    {
        int n = (int)(0.4f * rate);
        var o = new float[n];
        var a = new DspOsc(0); var b = new DspOsc(0);
        var bp = new DspSvf();
        for (int i = 0; i < n; i++)
        {
            float t = (float)i / rate;
            float s = a.Square(540f, rate) + b.Square(800f, rate);
            // Centred on the upper tone, which therefore dominates the 540 Hz one. The band output
            // has a gain of q at its centre, so changing 1.5 alters loudness as well as width.
            o[i] = bp.Band(s, 800f, 1.5f, rate) * MathF.Exp(-t / 0.09f) * velocity * 0.35f;
        }
        return o;
    }
}
