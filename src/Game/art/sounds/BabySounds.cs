namespace PetHouse.Art.Sounds;

using static DspVoice;

/// <summary>The baby pet: coos, whimpers, a baby's snore, and the nursery's things.</summary>
internal static class BabySounds
{
    private static readonly VoiceStyle baby = VoiceStyle.Baby;
    private static readonly VoiceStyle dizzyBaby = baby with { vibratoHz = 4f, vibratoCents = 140f };

    public static void AddTo(SoundBook book)
    {
        // A bonk on the head and a little "ow".
        book.Effect("babyHeadPunch", 0.8f, c =>
        {
            Bonk(c, 0.01f, 620f);
            Say(c, 0.18f, baby, new Syllable("au", 0.32f, 820f, 600f, 1f, Onset.None));
        });

        // A kick to the foot: thump and a surprised giggle.
        book.Effect("babyFootPunch", 0.7f, c =>
        {
            DspEffects.Thud(c, 0.01f, 140f, 0.9f, 0.05f);
            DspEffects.Smack(c, 0.01f, 0.4f, 1800f, 0.01f);
            Say(c, 0.2f, baby, new Syllable("i", 0.1f, 900f, 850f, 0.9f, Onset.H, 0.04f), new Syllable("i", 0.16f, 950f, 1100f, 0.9f, Onset.H));
        });

        // Dizzy baby: a wobbly "oooh" and tweeting.
        book.Effect("babySwoon", 1.4f, c =>
        {
            Say(c, 0.02f, dizzyBaby, new Syllable("uo", 0.9f, 900f, 420f, 1f, Onset.W));
            for (int i = 0; i < 3; i++) Tweet(c, 0.95f + i * 0.13f, 3200f + 300f * i, 0.25f);
        });

        // Being cuddled: pats and a happy coo.
        book.Effect("pamperingBaby", 1.2f, c =>
        {
            for (int i = 0; i < 2; i++) DspEffects.Thud(c, 0.02f + i * 0.18f, 220f, 0.3f, 0.025f);
            Say(c, 0.4f, baby, new Syllable("ao", 0.3f, 700f, 880f, 0.9f, Onset.None, 0.05f), new Syllable("u", 0.3f, 820f, 700f, 0.8f, Onset.W));
        });

        // Baby eating: "mm-mm", munching, "yum!".
        book.Effect("eatBaby", 1.3f, c =>
        {
            float t = Say(c, 0.02f, baby,
                new Syllable("m", 0.14f, 620f, 640f, 0.8f, Onset.M, 0.05f),
                new Syllable("m", 0.14f, 700f, 720f, 0.8f, Onset.M, 0.05f));
            DspEffects.Crunch(c, t, 0.35f, 0.3f, 1200f, 10);
            Say(c, t + 0.42f, baby, new Syllable("@a", 0.3f, 760f, 980f, 1f, Onset.Y));
        });

        // A baby's rattle, shaken three times.
        book.Effect("rattle", 1.3f, c =>
        {
            for (int shake = 0; shake < 3; shake++)
            {
                float t0 = 0.03f + shake * 0.38f;
                for (int g = 0; g < 14; g++)
                {
                    float t = t0 + c.rng.Range(0f, 0.2f);
                    c.Add(DspDrums.Shaker(c.rate, ref c.rng, c.rng.Range(0.3f, 0.9f), 0.03f), t);
                    DspEffects.Click(c, t, c.rng.Range(2500f, 4500f), c.rng.Range(0.1f, 0.3f), 0.002f);
                }
            }
        });

        // Baby asleep: slow soft breathing with a tiny sigh.
        book.Effect("babySleep", 2.8f, c =>
        {
            for (int b = 0; b < 2; b++)
            {
                float t = 0.05f + b * 1.4f;
                Breath(c, t, 0.6f, 900f, 0.5f);
                Say(c, t + 0.65f, baby with { breath = 0.4f, brightness = 0.5f }, new Syllable("m", 0.45f, 420f, 360f, 0.35f, Onset.H));
            }
        }, 0.6f);

        // Baby on the potty: a strain, a plop, a relieved "ahh".
        book.Effect("babyToilet", 1.6f, c =>
        {
            Say(c, 0.02f, baby with { vibratoHz = 10f, vibratoCents = 50f }, new Syllable("m", 0.45f, 560f, 700f, 0.8f, Onset.N));
            DspEffects.Pop(c, 0.6f, 320f, 0.8f, 0.09f);
            DspEffects.Splash(c, 0.62f, 0.3f, 0.3f);
            Say(c, 0.95f, baby with { breath = 0.2f }, new Syllable("a", 0.5f, 800f, 600f, 0.9f, Onset.H));
        });

        // New nappy: tape ripping, rustle, then a giggle.
        book.Effect("changePampers", 1.4f, c =>
        {
            TapeRip(c, 0.02f, 0.22f);
            DspEffects.Rustle(c, 0.25f, 0.45f, 0.5f, 2500f);
            TapeRip(c, 0.72f, 0.15f);
            Say(c, 0.95f, baby, new Syllable("i", 0.1f, 950f, 900f, 0.8f, Onset.H, 0.04f), new Syllable("i", 0.18f, 1000f, 1150f, 0.8f, Onset.H));
        });

        // "Nyaa!": a whiny no.
        book.Effect("babyRefusesToEat", 1.1f, c => Say(c, 0.02f, baby with { vibratoHz = 8f, vibratoCents = 60f },
            new Syllable("ia", 0.25f, 760f, 820f, 1f, Onset.N, 0.06f),
            new Syllable("a", 0.55f, 820f, 520f, 1f, Onset.N)));

        // Gnawing a bone: hard cracks and grinding.
        book.Effect("eatBone", 1.5f, c =>
        {
            for (int i = 0; i < 4; i++)
            {
                float t = 0.03f + i * 0.34f;
                DspEffects.Smack(c, t, 0.8f, 2200f, 0.008f);
                DspEffects.Crunch(c, t, 0.2f, 0.7f, 2600f, 14);
            }
        });

        // Baby waking: a yawn-coo rising to a question.
        book.Effect("babyWakeUp", 1.4f, c => Say(c, 0.02f, baby with { breath = 0.12f },
            new Syllable("ao", 0.55f, 560f, 720f, 0.9f, Onset.H, 0.08f),
            new Syllable("u", 0.45f, 660f, 900f, 1f, Onset.W)));

        // An egg falls (whistle down) and cracks open.
        book.Effect("fallingEgg", 1.3f, c =>
        {
            DspEffects.SlideWhistle(c, 0.0f, 0.75f, 1500f, 420f, 0.6f);
            DspEffects.Smack(c, 0.8f, 1f, 3000f, 0.01f);
            DspEffects.Crunch(c, 0.8f, 0.12f, 0.8f, 3200f, 12);
            DspEffects.Splash(c, 0.84f, 0.35f, 0.35f);
        });
    }

    /// <summary>Hollow cartoon bonk: a wooden tone that drops.</summary>
    internal static void Bonk(DspCanvas c, float at, float hz)
    {
        var osc = new DspOsc(0);
        c.Draw(at, 0.25f, t => osc.Sine(hz * (1f - 0.35f * t / 0.25f), c.rate) * MathF.Exp(-t / 0.06f) * Math.Min(1f, t / 0.001f));
        DspEffects.Thud(c, at, 160f, 0.6f, 0.04f);
    }

    internal static void Tweet(DspCanvas c, float at, float hz, float gain)
    {
        var osc = new DspOsc(0);
        c.Draw(at, 0.08f, t => osc.Sine(hz * (1f + 0.3f * MathF.Sin(2f * MathF.PI * 40f * t)), c.rate) * DspEnvelope.Hann(t, 0.08f), gain);
    }

    internal static void Breath(DspCanvas c, float at, float seconds, float hz, float gain)
    {
        var bp = new DspSvf();
        c.Draw(at, seconds, t => bp.Band(c.rng.Bipolar(), hz, 0.8f, c.rate) * DspEnvelope.Hann(t, seconds), gain);
    }

    /// <summary>Sticky tape pulled off: noise chopped very fast.</summary>
    internal static void TapeRip(DspCanvas c, float at, float seconds)
    {
        var bp = new DspSvf();
        c.Draw(at, seconds, t =>
        {
            float chop = MathF.Sin(2f * MathF.PI * (90f + 120f * t / seconds) * t) > 0.2f ? 1f : 0.15f;
            return bp.Band(c.rng.Bipolar(), 2200f, 0.9f, c.rate) * chop * Math.Min(1f, (seconds - t) / 0.02f) * 1.4f;
        });
    }
}
