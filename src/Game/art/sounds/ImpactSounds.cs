namespace PetHouse.Art.Sounds;

using static DspVoice;

/// <summary>Hits, slaps, kicks and crashes.</summary>
internal static class ImpactSounds
{
    private static readonly VoiceStyle oof = VoiceStyle.Gruff with { breath = 0.15f };

    public static void AddTo(SoundBook book)
    {
        // A punch landing and an "oof".
        book.Effect("hit", 0.6f, c =>
        {
            DspEffects.Punch(c, 0.01f, 1f, 100f);
            Sing(c, 0.12f, oof, new Syllable("u@", 0.22f, 300f, 220f, 0.8f, Onset.H));
        });

        // A sharp open-hand slap with a little room around it.
        book.Effect("slap", 0.45f, c =>
        {
            DspEffects.Smack(c, 0.01f, 1f, 2600f, 0.02f);
            DspEffects.Smack(c, 0.01f, 0.5f, 900f, 0.01f);
            c.Echo(0.045f, 0.3f, 0.25f, 4000f);
        });

        // A bonk on the head, the cartoon way.
        book.Effect("shortHeadPunch", 0.55f, c =>
        {
            BabySounds.Bonk(c, 0.01f, 420f);
            DspEffects.Smack(c, 0.01f, 0.4f, 1600f, 0.008f);
        });

        // A punch in the tummy: a deep thump and the wind knocked out.
        book.Effect("stomachPunch1", 0.7f, c =>
        {
            DspEffects.Punch(c, 0.01f, 1f, 75f);
            Sing(c, 0.1f, oof with { breath = 0.35f }, new Syllable("@", 0.3f, 250f, 180f, 0.7f, Onset.H));
        });

        // The other tummy punch: a squishy belly boing.
        book.Effect("stomachPunch2", 0.7f, c =>
        {
            DspEffects.Thud(c, 0.01f, 90f, 0.9f, 0.05f);
            DspEffects.Boing(c, 0.03f, 0.55f, 260f, 110f, 0.9f, 18f);
        });

        // A kick: a quick swing and a thump.
        book.Effect("legsPunch1", 0.55f, c =>
        {
            DspEffects.Swoosh(c, 0.0f, 0.16f, 600f, 1800f, 0.6f);
            DspEffects.Punch(c, 0.15f, 0.9f, 130f);
        });

        // A foot poke: two light taps and a rubbery squeak.
        book.Effect("legsPunch2", 0.6f, c =>
        {
            DspEffects.Thud(c, 0.01f, 200f, 0.6f, 0.03f);
            DspEffects.Thud(c, 0.12f, 230f, 0.6f, 0.03f);
            Squeak(c, 0.22f, 0.25f, 900f, 1300f, 0.7f);
        });

        // A rubber ball struck by hand: a hollow tonal pop.
        book.Effect("ballHit", 0.45f, c =>
        {
            var osc = new DspOsc(0);
            c.Draw(0.01f, 0.3f, t => osc.Sine(380f * (1f - 0.2f * t), c.rate) * MathF.Exp(-t / 0.05f));
            DspEffects.Smack(c, 0.01f, 0.6f, 1500f, 0.006f);
        });

        // A ball kicked away: the boot thump, then it flies off.
        book.Effect("ballKick", 0.7f, c =>
        {
            DspEffects.Thud(c, 0.01f, 120f, 1f, 0.04f);
            DspEffects.Smack(c, 0.01f, 0.5f, 1100f, 0.01f);
            DspEffects.Swoosh(c, 0.08f, 0.5f, 1800f, 500f, 0.5f, 2f);
        });

        // Three heavy blows on a hanging bag, its chain jingling.
        book.Effect("punchingBag", 1.1f, c =>
        {
            for (int i = 0; i < 3; i++)
            {
                float t = 0.02f + i * 0.3f;
                DspEffects.Thud(c, t, 70f, 1f, 0.09f);
                DspEffects.Smack(c, t, 0.45f, 700f, 0.02f);
                DspEffects.Clank(c, t + 0.06f, 1800f + 300f * i, 0.12f, 0.05f);
            }
        });

        // The camera falls and smashes.
        book.Effect("cameraCrash", 1.3f, c =>
        {
            DspEffects.Thud(c, 0.02f, 110f, 1f, 0.07f);
            DspEffects.Shatter(c, 0.03f, 0.8f);
            for (int i = 0; i < 5; i++) DspEffects.Clank(c, 0.25f + i * 0.13f, c.rng.Range(600f, 1400f), 0.25f, 0.04f);
        });

        // Footsteps: four soft steps, left and right.
        book.Effect("feet", 1.1f, c =>
        {
            for (int i = 0; i < 4; i++)
            {
                float t = 0.02f + i * 0.26f;
                DspEffects.Thud(c, t, i % 2 == 0 ? 120f : 135f, 0.8f, 0.035f);
                DspEffects.Rustle(c, t, 0.06f, 0.3f, 1800f);
            }
        });
    }

    /// <summary>Rubber squeak: a bright tone that flutters quickly in pitch.</summary>
    internal static void Squeak(DspCanvas c, float at, float seconds, float fromHz, float toHz, float gain)
    {
        var osc = new DspOsc(0);
        var bp = new DspSvf();
        c.Draw(at, seconds, t =>
        {
            float u = t / seconds;
            float f = fromHz * MathF.Pow(toHz / fromHz, u) * (1f + 0.05f * MathF.Sin(2f * MathF.PI * 35f * t));
            return bp.Band(osc.Saw(f, c.rate), f * 2f, 3f, c.rate) * DspEnvelope.Hann(t, seconds) * 2f;
        }, gain);
    }
}
