namespace PetHouse.Art.Sounds;

/// <summary>Cartoon effect building blocks drawn straight onto a canvas.</summary>
public static class DspEffects
{
    private const float TwoPi = 2f * MathF.PI;

    /// <summary>Air rushing past: band-passed noise whose centre sweeps from <paramref name="fromHz"/> to <paramref name="toHz"/>.</summary>
    public static void Swoosh(DspCanvas c, float at, float seconds, float fromHz, float toHz, float gain = 1f, float q = 1.5f)
    {
        var f = new DspSvf();
        c.Draw(at, seconds, t =>
        {
            float u = t / seconds;
            float hz = fromHz * MathF.Pow(toHz / fromHz, u);
            float env = MathF.Pow(DspEnvelope.Hann(t, seconds), 1.5f);
            return f.Band(c.rng.Bipolar(), hz, q, c.rate) * env;
        }, gain);
    }

    /// <summary>Spring boing: a tone that drops in pitch while wobbling, dying away.</summary>
    public static void Boing(DspCanvas c, float at, float seconds, float fromHz, float toHz, float gain = 1f, float wobbleHz = 14f)
    {
        var osc = new DspOsc(0);
        c.Draw(at, seconds, t =>
        {
            float u = t / seconds;
            float hz = fromHz * MathF.Pow(toHz / fromHz, MathF.Sqrt(u));
            float wobble = 1f + 0.12f * MathF.Sin(TwoPi * wobbleHz * t) * (1f - u);
            float env = Math.Min(1f, t / 0.004f) * MathF.Exp(-3.5f * u) * Math.Min(1f, (seconds - t) / 0.03f);
            return (osc.Triangle(hz * wobble, c.rate) * 0.8f + 0.2f * MathF.Sin(TwoPi * hz * 2f * wobble * t)) * env;
        }, gain);
    }

    /// <summary>Bubble pop: a short upward chirp.</summary>
    public static void Pop(DspCanvas c, float at, float hz, float gain = 1f, float seconds = 0.05f)
    {
        var osc = new DspOsc(0);
        float total = seconds * 1.6f; // let the ring die out instead of stopping it mid-swing
        c.Draw(at, total, t =>
        {
            float u = Math.Min(1f, t / seconds);
            float f = hz * (1f + 1.2f * u * u);
            float fadeOut = Math.Min(1f, (total - t) / (0.3f * seconds));
            return osc.Sine(f, c.rate) * MathF.Exp(-t / (seconds * 0.35f)) * Math.Min(1f, t / 0.001f) * fadeOut;
        }, gain);
    }

    /// <summary>A body or object landing: low sine thump with a dull noise layer.</summary>
    public static void Thud(DspCanvas c, float at, float hz = 90f, float gain = 1f, float tau = 0.08f)
    {
        var lp = new DspSvf();
        double phase = 0;
        c.Draw(at, tau * 5f, t =>
        {
            float f = hz * (1f + 1.5f * MathF.Exp(-t / 0.015f));
            phase += f / c.rate;
            float body = MathF.Sin(TwoPi * (float)phase) * MathF.Exp(-t / tau);
            float dull = lp.Low(c.rng.Bipolar(), 600f, 0.7f, c.rate) * MathF.Exp(-t / (tau * 0.4f)) * 0.6f;
            return body + dull;
        }, gain);
    }

    /// <summary>Skin slap or smack: a sharp, bright noise crack with a short resonance.</summary>
    public static void Smack(DspCanvas c, float at, float gain = 1f, float brightHz = 2500f, float tau = 0.018f)
    {
        var bp = new DspSvf();
        var hp = new DspSvf();
        c.Draw(at, tau * 8f, t =>
        {
            float n = c.rng.Bipolar();
            float s = bp.Band(n, brightHz, 1.2f, c.rate) + 0.5f * hp.High(n, 4000f, 0.7f, c.rate);
            return s * MathF.Exp(-t / tau) * 1.5f;
        }, gain);
    }

    /// <summary>Punch: a boxing-glove impact, a thump under a short smack.</summary>
    public static void Punch(DspCanvas c, float at, float gain = 1f, float hz = 110f)
    {
        Thud(c, at, hz, gain, 0.07f);
        Smack(c, at, gain * 0.5f, 1400f, 0.012f);
    }

    /// <summary>Slide whistle between two pitches (falling things, rising surprise).</summary>
    public static void SlideWhistle(DspCanvas c, float at, float seconds, float fromHz, float toHz, float gain = 1f, float vibrato = 0.01f)
    {
        var osc = new DspOsc(0);
        c.Draw(at, seconds, t =>
        {
            float u = t / seconds;
            float f = fromHz * MathF.Pow(toHz / fromHz, u) * (1f + vibrato * MathF.Sin(TwoPi * 7f * t));
            float env = Math.Min(1f, t / 0.02f) * Math.Min(1f, (seconds - t) / 0.05f);
            return (osc.Sine(f, c.rate) + 0.1f * c.rng.Bipolar()) * env;
        }, gain);
    }

    /// <summary>Noise washing like water or a rushing flush, with its brightness following a curve.</summary>
    public static void Water(DspCanvas c, float at, float seconds, float fromHz, float toHz, float gain = 1f, int bubbles = 20)
    {
        var lp = new DspSvf();
        var bp = new DspSvf();
        c.Draw(at, seconds, t =>
        {
            float u = t / seconds;
            float hz = fromHz + (toHz - fromHz) * u;
            float n = c.rng.Bipolar();
            float env = Math.Min(1f, t / 0.05f) * Math.Min(1f, (seconds - t) / (seconds * 0.4f));
            return (lp.Low(n, hz, 0.8f, c.rate) * 0.7f + bp.Band(n, hz * 1.8f, 2f, c.rate) * 0.4f) * env;
        }, gain);
        for (int i = 0; i < bubbles; i++)
            Pop(c, at + c.rng.Range(0f, seconds * 0.9f), c.rng.Range(400f, 1400f), gain * c.rng.Range(0.2f, 0.5f), c.rng.Range(0.02f, 0.06f));
    }

    /// <summary>Splash: a burst of noisy water that settles, with droplets.</summary>
    public static void Splash(DspCanvas c, float at, float gain = 1f, float seconds = 0.6f)
    {
        var bp = new DspSvf();
        c.Draw(at, seconds, t =>
        {
            float u = t / seconds;
            float hz = 3500f * MathF.Pow(0.25f, u);
            return bp.Band(c.rng.Bipolar(), hz, 0.8f, c.rate) * MathF.Exp(-t / (seconds * 0.25f)) * Math.Min(1f, t / 0.005f) * 1.4f;
        }, gain);
        for (int i = 0; i < 10; i++)
            Pop(c, at + c.rng.Range(0.05f, seconds), c.rng.Range(700f, 2200f), gain * c.rng.Range(0.15f, 0.35f), 0.03f);
    }

    /// <summary>Crunching or chewing: a train of short, gritty noise grains.</summary>
    public static void Crunch(DspCanvas c, float at, float seconds, float gain = 1f, float centreHz = 1800f, int grains = 25)
    {
        for (int i = 0; i < grains; i++)
        {
            float t0 = at + c.rng.Range(0f, seconds);
            float hz = centreHz * c.rng.Range(0.6f, 1.6f);
            float g = gain * c.rng.Range(0.3f, 1f);
            var bp = new DspSvf();
            float len = c.rng.Range(0.005f, 0.02f);
            c.Draw(t0, len * 4f, t => bp.Band(c.rng.Bipolar(), hz, 1.5f, c.rate) * MathF.Exp(-t / len), g);
        }
    }

    /// <summary>Cloth or paper rustle: noise in soft, irregular gusts.</summary>
    public static void Rustle(DspCanvas c, float at, float seconds, float gain = 1f, float centreHz = 3000f)
    {
        var bp = new DspSvf();
        var gust = new DspOnePole();
        c.Draw(at, seconds, t =>
        {
            float g = MathF.Abs(gust.Low(c.rng.Bipolar(), 12f, c.rate)) * 8f;
            return bp.Band(c.rng.Bipolar(), centreHz, 0.9f, c.rate) * Math.Min(1f, g) * DspEnvelope.Hann(t, seconds);
        }, gain);
    }

    /// <summary>Magic sparkle: scattered high chime pings.</summary>
    public static void Sparkle(DspCanvas c, float at, float seconds, int count, float gain = 1f, float lowHz = 1800f, float highHz = 4200f)
    {
        for (int i = 0; i < count; i++)
        {
            float t = at + seconds * i / Math.Max(1, count) + c.rng.Range(0f, seconds / Math.Max(1, count));
            float hz = c.rng.Range(lowHz, highHz);
            c.Add(DspInstruments.Chime(hz, c.rate, 0.5f), t, gain * c.rng.Range(0.4f, 0.9f));
        }
    }

    /// <summary>Low rumble, for ominous and earthy things.</summary>
    public static void Rumble(DspCanvas c, float at, float seconds, float gain = 1f, float hz = 90f)
    {
        var lp = new DspSvf();
        var lfo = new DspOnePole();
        c.Draw(at, seconds, t =>
        {
            float wobble = 1f + 2f * lfo.Low(c.rng.Bipolar(), 4f, c.rate);
            return lp.Low(c.rng.Bipolar(), hz * Math.Max(0.3f, wobble), 1.5f, c.rate) * DspEnvelope.Hann(t, seconds) * 2f;
        }, gain);
    }

    /// <summary>Fast flapping, like wings or paper: amplitude-chopped, band-passed noise.</summary>
    public static void Flutter(DspCanvas c, float at, float seconds, float flapsPerSecond, float gain = 1f, float centreHz = 1500f)
    {
        var bp = new DspSvf();
        c.Draw(at, seconds, t =>
        {
            float flap = MathF.Pow(MathF.Max(0f, MathF.Sin(TwoPi * flapsPerSecond * t)), 3f);
            return bp.Band(c.rng.Bipolar(), centreHz, 1.2f, c.rate) * flap * DspEnvelope.Hann(t, seconds) * 1.5f;
        }, gain);
    }

    /// <summary>A mechanical click (switches and buttons).</summary>
    public static void Click(DspCanvas c, float at, float hz = 3000f, float gain = 1f, float tau = 0.004f)
    {
        var bp = new DspSvf();
        c.Draw(at, tau * 8f, t =>
            (bp.Band(c.rng.Bipolar(), hz, 2f, c.rate) + MathF.Sin(TwoPi * hz * 0.5f * t)) * MathF.Exp(-t / tau), gain);
    }

    /// <summary>Metal clank (weights, chains): inharmonic partials ringing briefly.</summary>
    public static void Clank(DspCanvas c, float at, float hz = 420f, float gain = 1f, float tau = 0.12f)
    {
        Span<float> ratios = stackalloc float[] { 1f, 2.41f, 3.87f, 5.3f };
        float[] r = ratios.ToArray();
        c.Draw(at, tau * 5f, t =>
        {
            float s = 0;
            for (int k = 0; k < r.Length; k++) s += MathF.Sin(TwoPi * hz * r[k] * t) * MathF.Exp(-t * (k + 1) / tau) / (k + 1);
            return s * Math.Min(1f, t / 0.0008f);
        }, gain);
        Smack(c, at, gain * 0.3f, 3500f, 0.006f);
    }

    /// <summary>Glass breaking: a crack followed by tinkling shards.</summary>
    public static void Shatter(DspCanvas c, float at, float gain = 1f)
    {
        Smack(c, at, gain, 4000f, 0.03f);
        for (int i = 0; i < 18; i++)
        {
            float t = at + 0.02f + c.rng.Range(0f, 0.5f) * c.rng.Next();
            c.Add(DspInstruments.Chime(c.rng.Range(2500f, 6000f), c.rate, 0.25f), t, gain * c.rng.Range(0.2f, 0.6f));
        }
    }
}
