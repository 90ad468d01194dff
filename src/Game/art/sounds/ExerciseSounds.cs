namespace PetHouse.Art.Sounds;

using static DspVoice;

/// <summary>The gym: grunts, breaths, creaking bars and clanking weights.</summary>
internal static class ExerciseSounds
{
    private static readonly VoiceStyle strain = VoiceStyle.Gruff with { breath = 0.12f, vibratoHz = 8f, vibratoCents = 30f };
    private static readonly VoiceStyle puff = VoiceStyle.Pet with { breath = 0.5f, brightness = 0.6f };

    public static void AddTo(SoundBook book)
    {
        // Squats: down with a whoosh, up with "hup!", twice.
        book.Effect("squats", 1.6f, c =>
        {
            for (int i = 0; i < 2; i++)
            {
                float t = 0.02f + i * 0.78f;
                DspEffects.Swoosh(c, t, 0.3f, 1200f, 500f, 0.4f, 1.2f);
                Sing(c, t + 0.33f, strain, new Syllable("u", 0.16f, 330f, 420f, 1f, Onset.H));
            }
        });

        // Push-ups: hands on the floor and a short grunt each time, three times.
        book.Effect("pushups", 1.6f, c =>
        {
            for (int i = 0; i < 3; i++)
            {
                float t = 0.02f + i * 0.52f;
                DspEffects.Thud(c, t, 130f, 0.6f, 0.03f);
                Sing(c, t + 0.12f, strain, new Syllable("@", 0.14f, 250f + 15f * i, 210f + 15f * i, 1f, Onset.None));
            }
        });

        // Pull-ups: the bar creaks while the pet strains upward.
        book.Effect("pullUps", 1.7f, c =>
        {
            for (int i = 0; i < 2; i++)
            {
                float t = 0.02f + i * 0.8f;
                Creak(c, t, 0.45f, 0.5f);
                Sing(c, t + 0.05f, strain, new Syllable("m", 0.5f, 220f, 360f, 0.9f, Onset.H));
            }
        });

        // Sit-ups: puffed breaths out, three times.
        book.Effect("abs", 1.6f, c =>
        {
            for (int i = 0; i < 3; i++)
            {
                float t = 0.02f + i * 0.5f;
                Sing(c, t, puff, new Syllable("u", 0.18f, 300f, 260f, 1f, Onset.H));
                BabySounds.Breath(c, t + 0.26f, 0.18f, 700f, 0.5f);
            }
        });

        // Flexing the six-pack: "hmph!" and a shine.
        book.Effect("sixPack", 1.4f, c =>
        {
            Sing(c, 0.02f, strain, new Syllable("m", 0.35f, 240f, 300f, 1f, Onset.H));
            c.Add(DspInstruments.Chime(DspNote.Hz("E6"), c.rate, 0.9f), 0.45f, 0.9f);
            c.Add(DspInstruments.Chime(DspNote.Hz("B6"), c.rate, 0.9f), 0.5f, 0.6f);
            DspEffects.Sparkle(c, 0.55f, 0.5f, 4, 0.3f, 3500f, 5000f);
        });

        // Lifting: the bar leaves the rack with a clank, a long strain, and down again.
        book.Effect("weights", 1.8f, c =>
        {
            DspEffects.Clank(c, 0.02f, 380f, 0.9f, 0.15f);
            Sing(c, 0.2f, strain, new Syllable("m@", 0.7f, 200f, 300f, 1f, Onset.H));
            DspEffects.Clank(c, 1.05f, 340f, 1f, 0.18f);
            DspEffects.Thud(c, 1.05f, 70f, 0.8f, 0.08f);
        });

        // Coach's whistle, then "hup, hup".
        book.Effect("exercise", 1.5f, c =>
        {
            var osc = new DspOsc(0);
            c.Draw(0.02f, 0.5f, t =>
            {
                float trill = 1f + 0.04f * MathF.Sign(MathF.Sin(2f * MathF.PI * 28f * t));
                return (osc.Sine(2900f * trill, c.rate) + 0.1f * c.rng.Bipolar()) * Math.Min(1f, t / 0.01f) * Math.Min(1f, (0.5f - t) / 0.03f) * 0.6f;
            });
            Sing(c, 0.7f, strain, new Syllable("u", 0.15f, 320f, 380f, 1f, Onset.H));
            Sing(c, 1.05f, strain, new Syllable("u", 0.15f, 340f, 420f, 1f, Onset.H));
        });
    }

    /// <summary>A creaking bar: a low, rough tone whose pitch wanders.</summary>
    private static void Creak(DspCanvas c, float at, float seconds, float gain)
    {
        var osc = new DspOsc(0);
        var bp = new DspSvf();
        c.Draw(at, seconds, t =>
        {
            float f = 140f + 50f * MathF.Sin(2f * MathF.PI * 2.5f * t) + 20f * c.rng.Bipolar();
            return bp.Band(osc.Saw(f, c.rate), 1100f, 4f, c.rate) * DspEnvelope.Hann(t, seconds) * 3f;
        }, gain);
    }
}
