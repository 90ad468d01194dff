namespace PetHouse.Art.Sounds;

/// <summary>Flips, spins, jumps, bounces, balloons and dressing up.</summary>
internal static class MotionSounds
{
    public static void AddTo(SoundBook book)
    {
        // Backward flip: two rising whooshes as it turns over, then the landing.
        book.Effect("backFlip", 1.0f, c =>
        {
            DspEffects.Swoosh(c, 0.0f, 0.3f, 400f, 1600f, 0.9f);
            DspEffects.Swoosh(c, 0.28f, 0.3f, 500f, 2200f, 0.9f);
            DspEffects.Thud(c, 0.7f, 100f, 0.9f, 0.06f);
        });

        // Forward flip: one long falling whoosh, landing on a springy note.
        book.Effect("frontFlip", 1.0f, c =>
        {
            DspEffects.Swoosh(c, 0.0f, 0.55f, 2600f, 450f, 1f, 2f);
            DspEffects.Thud(c, 0.6f, 110f, 0.7f, 0.05f);
            DspEffects.Boing(c, 0.62f, 0.3f, 500f, 380f, 0.4f, 20f);
        });

        // Spinning: whooshes that come faster and higher.
        book.Effect("spin", 1.3f, c =>
        {
            float t = 0f, len = 0.3f, hz = 500f;
            for (int i = 0; i < 6 && t < 1.1f; i++)
            {
                DspEffects.Swoosh(c, t, len, hz, hz * 2.2f, 0.8f, 2.5f);
                t += len * 0.75f; len *= 0.82f; hz *= 1.15f;
            }
        });

        // Hula hoop: a steady whirr with the hoop's beads rattling each turn.
        book.Effect("hulahoop", 2.2f, c =>
        {
            for (int i = 0; i < 5; i++)
            {
                float t = 0.02f + i * 0.42f;
                DspEffects.Swoosh(c, t, 0.42f, 700f, 1100f, 0.7f, 3f);
                for (int g = 0; g < 5; g++) c.Add(DspDrums.Shaker(c.rate, ref c.rng, 0.5f, 0.025f), t + 0.15f + g * 0.025f);
            }
        });

        // Skipping rope: whoosh over the head, slap on the floor, three times.
        book.Effect("ropeJump", 1.6f, c =>
        {
            for (int i = 0; i < 3; i++)
            {
                float t = 0.02f + i * 0.5f;
                DspEffects.Swoosh(c, t, 0.3f, 900f, 2500f, 0.7f, 2f);
                DspEffects.Smack(c, t + 0.3f, 0.7f, 1500f, 0.01f);
                DspEffects.Thud(c, t + 0.36f, 140f, 0.5f, 0.03f);
            }
        });

        // A jump: a rising "bwoop" and a light landing.
        book.Effect("jump", 0.65f, c =>
        {
            var osc = new DspOsc(0);
            c.Draw(0.01f, 0.28f, t =>
            {
                float f = 220f * MathF.Pow(4f, t / 0.28f);
                return osc.Square(f, c.rate, 0.35f) * 0.4f * Math.Min(1f, (0.28f - t) / 0.05f);
            });
            DspEffects.Thud(c, 0.45f, 150f, 0.6f, 0.03f);
        });

        // Falling: the classic whistle down and a bump.
        book.Effect("falling", 1.4f, c =>
        {
            DspEffects.SlideWhistle(c, 0.0f, 1.05f, 1400f, 280f, 0.8f);
            DspEffects.Thud(c, 1.08f, 75f, 1f, 0.09f);
        });

        // Pilates ball, one big squashy bounce.
        book.Effect("pilatesBall1", 0.8f, c =>
        {
            DspEffects.Thud(c, 0.01f, 90f, 0.7f, 0.05f);
            DspEffects.Boing(c, 0.01f, 0.7f, 190f, 85f, 1f, 9f);
        });

        // Two springy bounces, higher.
        book.Effect("pilatesBall2", 0.9f, c =>
        {
            DspEffects.Boing(c, 0.01f, 0.4f, 420f, 260f, 1f, 16f);
            DspEffects.Boing(c, 0.45f, 0.4f, 470f, 300f, 0.8f, 16f);
        });

        // Rubber squeaking as the pet rolls on the ball, then a bounce.
        book.Effect("pilatesBall3", 1.1f, c =>
        {
            ImpactSounds.Squeak(c, 0.02f, 0.3f, 700f, 1000f, 0.8f);
            ImpactSounds.Squeak(c, 0.35f, 0.25f, 1100f, 800f, 0.7f);
            DspEffects.Boing(c, 0.65f, 0.42f, 320f, 180f, 0.8f, 12f);
        });

        // A ball dropped: bounces coming quicker and quieter.
        book.Effect("pilatesBall4", 1.2f, c =>
        {
            float t = 0.01f, gap = 0.4f, g = 1f;
            for (int i = 0; i < 6; i++)
            {
                DspEffects.Thud(c, t, 160f + 15f * i, g, 0.04f);
                DspEffects.Pop(c, t, 600f + 40f * i, g * 0.4f, 0.05f);
                t += gap; gap *= 0.62f; g *= 0.72f;
            }
        });

        // A balloon blown up (rising rubbery tone over air), tied with a squeak.
        book.Effect("ballon", 1.3f, c =>
        {
            var bp = new DspSvf();
            var osc = new DspOsc(0);
            c.Draw(0.02f, 0.9f, t =>
            {
                float u = t / 0.9f;
                float air = bp.Band(c.rng.Bipolar(), 900f + 1500f * u, 1.5f, c.rate) * 0.6f;
                float rubber = osc.Saw(180f + 260f * u, c.rate) * 0.15f;
                return (air + rubber) * DspEnvelope.Hann(t, 0.9f);
            });
            ImpactSounds.Squeak(c, 0.98f, 0.2f, 1400f, 1800f, 0.7f);
        });

        // Twisting a balloon animal: three rubbery squeals of different pitch.
        book.Effect("ballonLobi", 1.2f, c =>
        {
            ImpactSounds.Squeak(c, 0.02f, 0.28f, 600f, 950f, 0.9f);
            ImpactSounds.Squeak(c, 0.38f, 0.22f, 1200f, 700f, 0.9f);
            ImpactSounds.Squeak(c, 0.7f, 0.35f, 500f, 1500f, 0.9f);
        });

        // A fish-shaped balloon: blub-blub, then it pops.
        book.Effect("ballonFish", 1.1f, c =>
        {
            for (int i = 0; i < 3; i++) DspEffects.Pop(c, 0.02f + i * 0.18f, 260f + 70f * i, 0.8f, 0.12f);
            DspEffects.Smack(c, 0.7f, 1f, 3000f, 0.02f);
            DspEffects.Swoosh(c, 0.72f, 0.3f, 3000f, 800f, 0.4f);
        });

        // Changing clothes: rustling fabric and a magic puff.
        book.Effect("wardrobeChanging1", 1.1f, c =>
        {
            DspEffects.Rustle(c, 0.0f, 0.55f, 0.8f, 2800f);
            DspEffects.Swoosh(c, 0.5f, 0.35f, 800f, 4000f, 0.6f, 1f);
            DspEffects.Sparkle(c, 0.6f, 0.4f, 5, 0.5f, 2500f, 4500f);
        });

        // Zipped up and ready: a zip, then "ta-da".
        book.Effect("wardrobeChanging2", 1.2f, c =>
        {
            float t = 0.02f, gap = 0.018f;
            while (t < 0.45f)
            {
                DspEffects.Click(c, t, 2500f + 3000f * t, 0.5f, 0.002f);
                t += gap; gap *= 0.96f;
            }
            c.Add(DspInstruments.Chime(DspNote.Hz("G5"), c.rate, 0.6f), 0.55f, 0.8f);
            c.Add(DspInstruments.Chime(DspNote.Hz("C6"), c.rate, 0.8f), 0.72f, 1f);
        });

        // Combing hair: three long brush strokes with bristles ticking.
        book.Effect("combHair", 1.3f, c =>
        {
            for (int s = 0; s < 3; s++)
            {
                float t0 = 0.02f + s * 0.42f;
                var hp = new DspSvf();
                c.Draw(t0, 0.36f, t => hp.High(c.rng.Bipolar(), 4500f, 0.7f, c.rate) * DspEnvelope.Hann(t, 0.36f) * 0.6f);
                for (int k = 0; k < 12; k++) DspEffects.Click(c, t0 + 0.03f + k * 0.025f, 5000f, 0.15f, 0.0015f);
            }
        });
    }
}
