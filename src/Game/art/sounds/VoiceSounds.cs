namespace PetHouse.Art.Sounds;

using static DspVoice;

/// <summary>The grown-up pet's voice: moods, needs and little idle noises.</summary>
internal static class VoiceSounds
{
    private static readonly VoiceStyle pet = VoiceStyle.Pet;
    private static readonly VoiceStyle shaky = pet with { vibratoHz = 13f, vibratoCents = 90f, jitter = 0.03f };
    private static readonly VoiceStyle sighing = pet with { breath = 0.3f, brightness = 0.7f };
    private static readonly VoiceStyle dizzy = pet with { vibratoHz = 3.5f, vibratoCents = 120f };
    private static readonly VoiceStyle grumpy = VoiceStyle.Gruff;

    public static void AddTo(SoundBook book)
    {
        // "Wee-hee!": two bright rising squeals.
        book.Effect("happy", 0.9f, c => Say(c, 0.02f, pet,
            new Syllable("i", 0.24f, 480f, 760f, 1f, Onset.W),
            new Syllable("ei", 0.34f, 620f, 930f, 1f, Onset.H)));

        // A giggle: quick "he-he-he" bouncing up, ending in a squeak.
        book.Effect("happines", 1.3f, c =>
        {
            float t = 0.02f;
            float[] pitches = { 700f, 640f, 720f, 660f, 780f };
            foreach (float p in pitches) t = Say(c, t, pet, new Syllable("e", 0.08f, p, p * 0.93f, 0.9f, Onset.H, 0.05f));
            Say(c, t + 0.03f, pet, new Syllable("i", 0.3f, 760f, 1000f, 1f, Onset.Y));
        });

        // "Woo-hoo!"
        book.Effect("excitement", 1.2f, c => Say(c, 0.02f, pet,
            new Syllable("u", 0.3f, 420f, 640f, 1f, Onset.W, 0.08f),
            new Syllable("uo", 0.55f, 560f, 980f, 1f, Onset.H)));

        // A friendly call: "hey!" up then down.
        book.Effect("hey", 0.55f, c =>
        {
            Sing(c, 0.02f, pet, new Syllable("ei", 0.16f, 470f, 640f, 1f, Onset.H));
            Sing(c, 0.26f, pet, new Syllable("i", 0.2f, 640f, 520f, 0.7f));
        });

        // "Mmm-naaw": a whine that falls, over a growling tummy.
        book.Effect("hunger", 1.4f, c =>
        {
            DspEffects.Rumble(c, 0.0f, 0.7f, 0.35f, 70f);
            Say(c, 0.1f, pet,
                new Syllable("m", 0.3f, 420f, 400f, 0.7f, Onset.M, 0.06f),
                new Syllable("ao", 0.75f, 560f, 330f, 1f, Onset.N));
        });

        // A grumble: "hmmph... nuh".
        book.Effect("dissatisfaction", 1.2f, c => Say(c, 0.02f, grumpy,
            new Syllable("m", 0.35f, 260f, 210f, 1f, Onset.H, 0.12f),
            new Syllable("@u", 0.45f, 300f, 190f, 0.9f, Onset.N)));

        // Fed up: a breathy sigh and a puff through the lips.
        book.Effect("fedUp", 1.3f, c =>
        {
            Say(c, 0.02f, sighing, new Syllable("@a", 0.65f, 380f, 250f, 1f, Onset.H));
            DspEffects.Smack(c, 0.82f, 0.5f, 1400f, 0.004f);
            BabySounds.Breath(c, 0.83f, 0.35f, 700f, 0.9f);
        });

        // "Eek!" trembling high, then shivering.
        book.Effect("frightened", 1.1f, c =>
        {
            float t = Say(c, 0.02f, shaky, new Syllable("i", 0.38f, 880f, 1150f, 1f, Onset.Y, 0.06f));
            for (int i = 0; i < 4; i++) t = Say(c, t, shaky, new Syllable("e", 0.07f, 820f - i * 40f, 780f - i * 40f, 0.55f, Onset.None, 0.05f));
        });

        // A big yawn: open "aaah", closing to a hum.
        book.Effect("yawn", 2.2f, c => Say(c, 0.05f, sighing with { breath = 0.2f },
            new Syllable("@aao", 1.3f, 430f, 240f, 1f, Onset.H, 0.02f),
            new Syllable("m", 0.5f, 250f, 205f, 0.55f, Onset.M)));

        // A smack of lips and a "mwah".
        book.Effect("kiss", 0.8f, c =>
        {
            DspEffects.Smack(c, 0.02f, 0.8f, 3500f, 0.006f);
            DspEffects.Pop(c, 0.03f, 1300f, 0.6f, 0.04f);
            Sing(c, 0.1f, pet, new Syllable("ua", 0.22f, 580f, 720f, 0.9f, Onset.M));
            DspEffects.Sparkle(c, 0.35f, 0.2f, 2, 0.25f, 3000f, 4200f);
        });

        // Dizzy: "whoooa" sliding down with a wide wobble.
        book.Effect("swoon", 1.5f, c => Say(c, 0.02f, dizzy,
            new Syllable("oa", 1.2f, 720f, 260f, 1f, Onset.W)));

        // First swoon form: two falling "ooh"s.
        book.Effect("swoon1", 1.4f, c => Say(c, 0.02f, dizzy,
            new Syllable("u", 0.45f, 640f, 420f, 1f, Onset.W, 0.1f),
            new Syllable("uo", 0.6f, 520f, 260f, 0.9f, Onset.W)));

        // Second swoon form: a slide whistle down and a dazed "uhh".
        book.Effect("swoon2", 1.6f, c =>
        {
            DspEffects.SlideWhistle(c, 0.0f, 0.7f, 1600f, 500f, 0.6f, 0.04f);
            Say(c, 0.75f, dizzy, new Syllable("@", 0.7f, 380f, 230f, 1f, Onset.H));
        });

        // Tickled: a fast, rising run of giggles.
        book.Effect("tickling", 1.6f, c =>
        {
            float t = 0.02f;
            for (int i = 0; i < 9; i++)
            {
                float p = 700f + 40f * i + (i % 2 == 0 ? 60f : 0f);
                t = Say(c, t, pet, new Syllable(i % 3 == 2 ? "e" : "i", 0.07f, p, p * 0.9f, 0.9f, Onset.H, 0.045f));
            }
            Say(c, t, pet, new Syllable("ia", 0.25f, 1000f, 800f, 0.9f, Onset.H));
        });

        // Waking up: a stretchy "mmmh-ah!".
        book.Effect("adultWakeUp", 1.6f, c => Say(c, 0.02f, pet,
            new Syllable("m", 0.55f, 240f, 340f, 0.8f, Onset.M, 0.04f),
            new Syllable("a", 0.55f, 360f, 520f, 1f, Onset.H)));

        // "Nuh-uh!": refusing.
        book.Effect("refusesToEat", 0.9f, c => Say(c, 0.02f, pet,
            new Syllable("@", 0.17f, 430f, 400f, 1f, Onset.N, 0.08f),
            new Syllable("@", 0.32f, 340f, 470f, 1f, Onset.H)));

        // "Uh-oh!" then an anxious little hum.
        book.Effect("goToToilet", 1.3f, c =>
        {
            float t = Say(c, 0.02f, pet,
                new Syllable("@", 0.18f, 520f, 500f, 1f, Onset.None, 0.06f),
                new Syllable("o", 0.32f, 430f, 320f, 1f, Onset.H, 0.12f));
            Say(c, t, shaky, new Syllable("m", 0.15f, 480f, 500f, 0.6f, Onset.M, 0.05f), new Syllable("m", 0.15f, 520f, 540f, 0.6f, Onset.M));
        });

        // Idle: humming a little tune on "mm".
        book.Effect("idle2", 1.6f, c =>
        {
            int[] tune = { 72, 76, 79, 76, 74, 72 };
            float t = 0.02f;
            foreach (int m in tune)
            {
                float hz = DspNote.Hz(m - 12);
                t = Say(c, t, pet with { breath = 0.03f }, new Syllable("m", 0.2f, hz, hz, 0.8f, Onset.None, 0.03f));
            }
        });

        // Idle: a whistled phrase.
        book.Effect("idle4", 1.5f, c =>
        {
            int[] tune = { 84, 88, 91, 88, 93 };
            float[] len = { 0.15f, 0.15f, 0.25f, 0.15f, 0.4f };
            float t = 0.02f;
            for (int i = 0; i < tune.Length; i++)
            {
                c.Add(DspInstruments.Whistle(DspNote.Hz(tune[i]), len[i], c.rate, ref c.rng), t);
                t += len[i] + 0.04f;
            }
        });

        // Idle: a curious "hmm?" and a "la-la".
        book.Effect("idle5", 1.3f, c =>
        {
            float t = Say(c, 0.02f, pet, new Syllable("m", 0.4f, 330f, 500f, 0.8f, Onset.H, 0.15f));
            Say(c, t, pet,
                new Syllable("a", 0.16f, 520f, 520f, 0.8f, Onset.N, 0.04f),
                new Syllable("a", 0.25f, 660f, 620f, 0.8f, Onset.N));
        });

        // Stretching: a strained "hnnngh" released in a sigh.
        book.Effect("stretching", 1.5f, c =>
        {
            float t = Say(c, 0.02f, grumpy with { vibratoHz = 9f, vibratoCents = 40f },
                new Syllable("m", 0.6f, 230f, 320f, 0.9f, Onset.H, 0.05f));
            Say(c, t, sighing, new Syllable("a@", 0.55f, 420f, 260f, 1f, Onset.H));
        });

        // Cuddled: soft pats and a contented purr-hum.
        book.Effect("pamperingGrownUp", 1.3f, c =>
        {
            for (int i = 0; i < 3; i++) DspEffects.Thud(c, 0.02f + i * 0.2f, 180f, 0.35f, 0.03f);
            Say(c, 0.55f, pet with { vibratoHz = 25f, vibratoCents = 35f }, new Syllable("mu", 0.65f, 380f, 440f, 0.9f, Onset.M));
        });

        // Falling over in a temper: an angry yell all the way down, and the bump.
        book.Effect("fallingAngry", 1.5f, c =>
        {
            Say(c, 0.02f, grumpy with { vibratoHz = 11f, vibratoCents = 60f }, new Syllable("a", 1.0f, 520f, 260f, 1f, Onset.W));
            DspEffects.Thud(c, 1.12f, 80f, 1f, 0.09f);
        });

        // "Nom-nom-nom" with chewing in between.
        book.Effect("eat", 1.3f, c =>
        {
            float t = 0.02f;
            for (int i = 0; i < 3; i++)
            {
                Sing(c, t, pet, new Syllable("o", 0.14f, 420f + 30f * i, 400f + 30f * i, 0.8f, i == 0 ? Onset.N : Onset.M));
                DspEffects.Crunch(c, t + 0.2f, 0.14f, 0.35f, 1500f, 6);
                t += 0.38f;
            }
        });
    }
}
