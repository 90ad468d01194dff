namespace PetHouse.Art.Sounds;

/// <summary>How the sound of a syllable begins before its vowel.</summary>
public enum Onset { None, H, M, N, W, Y, B, P, K, S, Sh, T }

/// <summary>
/// One sung/spoken syllable: a vowel glide (for example "ai" goes from a to i), a pitch glide in Hz,
/// its length and loudness, how it begins, and whether it trails off in a breath.
/// </summary>
public readonly record struct Syllable(string vowels, float seconds, float pitchFrom, float pitchTo,
    float loudness = 1f, Onset onset = Onset.None, float gap = 0.04f);

/// <summary>The character of a voice: how small its throat is and how it wobbles.</summary>
public readonly record struct VoiceStyle(float formantScale = 1.35f, float breath = 0.06f, float vibratoHz = 6f,
    float vibratoCents = 25f, float jitter = 0.01f, float brightness = 1f)
{
    public static readonly VoiceStyle Pet = new(1.35f, 0.06f, 6f, 30f, 0.012f, 1f);
    public static readonly VoiceStyle Baby = new(1.6f, 0.08f, 7f, 40f, 0.02f, 1.1f);
    public static readonly VoiceStyle Gruff = new(1.15f, 0.1f, 5f, 15f, 0.025f, 0.8f);
}

/// <summary>
/// Cartoon voice: a buzzing glottal pulse shaped by three moving vowel formants (a small source-filter
/// talker). Enough to make squeaks, giggles, yawns and grumbles read as a little creature speaking.
/// </summary>
public static class DspVoice
{
    private const float TwoPi = 2f * MathF.PI;

    // F1, F2, F3 of each vowel for an adult voice; a style scales them up for small creatures.
    private static (float f1, float f2, float f3) Formants(char vowel) => vowel switch
    {
        'a' => (800f, 1200f, 2500f),
        'e' => (500f, 1800f, 2500f),
        'i' => (300f, 2300f, 3000f),
        'o' => (480f, 850f, 2500f),
        'u' => (340f, 700f, 2400f),
        'm' => (250f, 1100f, 2300f),
        _ => (550f, 1500f, 2500f), // schwa
    };

    /// <summary>Says the syllables one after another from <paramref name="at"/>; returns the time it ends.</summary>
    public static float Say(DspCanvas canvas, float at, VoiceStyle style, params Syllable[] syllables)
    {
        float t = at;
        foreach (var s in syllables)
        {
            Sing(canvas, t, style, s);
            t += s.seconds + s.gap;
        }
        return t;
    }

    public static void Sing(DspCanvas c, float at, VoiceStyle style, Syllable s)
    {
        int rate = c.rate;
        float onsetLen = s.onset switch
        {
            Onset.None => 0f, Onset.B => 0.02f, Onset.P or Onset.T => 0.015f, Onset.K => 0.03f,
            Onset.S or Onset.Sh => 0.08f, Onset.H => 0.06f, _ => 0.06f,
        };
        float total = onsetLen + s.seconds;
        int start = c.Index(at);
        int n = (int)(total * rate);
        var osc = new DspOsc(0);
        var f1 = new DspSvf(); var f2 = new DspSvf(); var f3 = new DspSvf();
        var tilt = new DspOnePole();
        var hiss = new DspSvf();
        float vibPhase = c.rng.Next();
        string v = string.IsNullOrEmpty(s.vowels) ? "@" : s.vowels;
        float jitterValue = 0;

        for (int i = 0; i < n; i++)
        {
            float t = (float)i / rate;
            float tv = t - onsetLen; // time into the vowel
            float u = Math.Clamp(tv / Math.Max(1e-3f, s.seconds), 0f, 1f);

            // Vowel glide through the letters in order.
            float pos = u * (v.Length - 1);
            int vi = Math.Min(v.Length - 1, (int)pos);
            int vj = Math.Min(v.Length - 1, vi + 1);
            float vf = pos - vi;
            var a = Formants(v[vi]);
            var b = Formants(v[vj]);
            float fa = Lerp(a.f1, b.f1, vf), fb = Lerp(a.f2, b.f2, vf), fc = Lerp(a.f3, b.f3, vf);
            if (tv < 0.05f && s.onset is Onset.W or Onset.M or Onset.N or Onset.Y)
            {
                var on = Formants(s.onset == Onset.W ? 'u' : s.onset == Onset.Y ? 'i' : 'm');
                float k = Math.Clamp(1f - (tv + onsetLen) / (onsetLen + 0.05f), 0f, 1f);
                fa = Lerp(fa, on.f1, k); fb = Lerp(fb, on.f2, k); fc = Lerp(fc, on.f3, k);
            }
            fa *= style.formantScale; fb *= style.formantScale; fc *= style.formantScale;

            // Pitch: exponential glide, vibrato that grows in, a little irregularity.
            if ((i & 255) == 0) jitterValue = c.rng.Bipolar() * style.jitter;
            float f0 = s.pitchFrom * MathF.Pow(s.pitchTo / s.pitchFrom, u);
            float vib = style.vibratoCents / 1200f * MathF.Sin(TwoPi * (style.vibratoHz * t + vibPhase)) * Math.Min(1f, u * 3f);
            f0 *= MathF.Pow(2f, vib) * (1f + jitterValue);

            bool voiced = tv >= 0 || s.onset is Onset.M or Onset.N or Onset.W or Onset.Y or Onset.B;
            float pulse = voiced ? tilt.Low(osc.Saw(f0, rate), 2500f * style.brightness, rate) : 0f;
            float noise = c.rng.Bipolar();
            float src = pulse + noise * style.breath;

            float formed = f1.Band(src, fa, 6f, rate) * 1.0f
                         + f2.Band(src, fb, 8f, rate) * 0.55f
                         + f3.Band(src, fc, 10f, rate) * 0.25f;

            // Loudness: soft start and end of the vowel.
            // Voiced onsets hum into the vowel, so the vowel rises from where they left off.
            float onsetLevel = s.onset switch { Onset.M or Onset.N => 0.35f, Onset.W or Onset.Y => 0.5f, _ => 0f };
            float env = tv < 0
                ? onsetLevel * (t / onsetLen)
                : Math.Min(1f, onsetLevel + (1f - onsetLevel) * tv / 0.025f) * Math.Min(1f, (s.seconds - tv) / 0.06f);
            float sample = formed * Math.Max(0f, env) * s.loudness * 2.2f;

            // Consonant noise before the vowel.
            if (tv < 0)
            {
                float k = t / Math.Max(1e-3f, onsetLen);
                sample += s.onset switch
                {
                    Onset.H => hiss.Band(noise, fb, 1.5f, rate) * 0.5f * k * s.loudness,
                    Onset.S => hiss.High(noise, 5000f, 0.7f, rate) * 0.35f * DspEnvelope.Hann(t, onsetLen) * s.loudness,
                    Onset.Sh => hiss.Band(noise, 2800f, 1.2f, rate) * 0.45f * DspEnvelope.Hann(t, onsetLen) * s.loudness,
                    Onset.P or Onset.T => hiss.High(noise, 3000f, 0.7f, rate) * 0.6f * (1f - k) * s.loudness,
                    Onset.K => hiss.Band(noise, 2000f, 1.5f, rate) * 0.7f * (1f - k) * s.loudness,
                    _ => 0f,
                };
            }
            c.Put(start + i, sample);
        }
    }

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
