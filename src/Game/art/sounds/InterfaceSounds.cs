namespace PetHouse.Art.Sounds;

/// <summary>Buttons, rewards and little signals of the interface.</summary>
internal static class InterfaceSounds
{
    public static void AddTo(SoundBook book)
    {
        // A soft, round button tap.
        book.Effect("buttonClick", 0.2f, c =>
        {
            DspEffects.Pop(c, 0.005f, 900f, 0.8f, 0.04f);
            DspEffects.Click(c, 0.005f, 4000f, 0.4f, 0.002f);
        });

        // A wall switch: the lever's clack and the spring settling.
        book.Effect("lightSwitch", 0.3f, c =>
        {
            DspEffects.Click(c, 0.01f, 1800f, 1f, 0.006f);
            DspEffects.Click(c, 0.035f, 2600f, 0.5f, 0.003f);
            DspEffects.Thud(c, 0.01f, 300f, 0.3f, 0.015f);
        });

        // A coin: two quick bright notes, the second ringing.
        book.Effect("coin", 0.6f, c =>
        {
            var a = new DspOsc(0);
            c.Draw(0.005f, 0.07f, t => a.Square(DspNote.Hz("B5"), c.rate, 0.5f) * 0.35f);
            var b = new DspOsc(0);
            c.Draw(0.075f, 0.5f, t => b.Square(DspNote.Hz("E6"), c.rate, 0.5f) * 0.35f * MathF.Exp(-t / 0.15f));
            c.Add(DspInstruments.Chime(DspNote.Hz("E7"), c.rate, 0.4f), 0.075f, 0.3f);
        });

        // Level up: a rising fanfare arpeggio, a big chord and a shower of sparkles.
        book.Effect("levelUpTransition", 2.2f, c =>
        {
            string[] run = { "C5", "E5", "G5", "C6", "E6" };
            for (int i = 0; i < run.Length; i++) c.Add(DspInstruments.Lead(DspNote.Hz(run[i]), 0.1f, c.rate, 0.9f, 0.5f), 0.02f + i * 0.09f);
            foreach (var n in new[] { "C4", "G4", "C5", "E5", "G5", "C6" })
                c.Add(DspInstruments.Lead(DspNote.Hz(n), 0.9f, c.rate, 0.5f, 0.4f), 0.5f);
            c.Add(DspDrums.Crash(c.rate, ref c.rng, 0.5f, 1.4f), 0.5f);
            c.Add(DspDrums.Kick(c.rate, 0.8f), 0.5f);
            DspEffects.Sparkle(c, 0.6f, 1.2f, 12, 0.45f, 2500f, 5000f);
        });

        // Unlocked: a key clicks in the lock and two chimes rise.
        book.Effect("unlockItem", 1.1f, c =>
        {
            DspEffects.Click(c, 0.02f, 2200f, 0.8f, 0.004f);
            DspEffects.Clank(c, 0.09f, 1500f, 0.4f, 0.03f);
            c.Add(DspInstruments.Chime(DspNote.Hz("G5"), c.rate, 0.8f), 0.22f);
            c.Add(DspInstruments.Chime(DspNote.Hz("D6"), c.rate, 0.9f), 0.36f);
            DspEffects.Sparkle(c, 0.45f, 0.4f, 4, 0.3f, 3500f, 5000f);
        });

        // Stars around a dazed head: chiming circles and birds tweeting.
        book.Effect("headStars", 1.6f, c =>
        {
            string[] circle = { "E6", "G6", "B6", "G6" };
            for (int i = 0; i < 10; i++) c.Add(DspInstruments.Chime(DspNote.Hz(circle[i % 4]), c.rate, 0.35f), 0.02f + i * 0.13f, 0.6f);
            for (int i = 0; i < 4; i++) BabySounds.Tweet(c, 0.1f + i * 0.32f, 3000f + 400f * (i % 2), 0.4f);
        });

        // Food appears: a pop and a ding.
        book.Effect("foodPopUp", 0.6f, c =>
        {
            DspEffects.Pop(c, 0.01f, 450f, 1f, 0.08f);
            c.Add(DspInstruments.Chime(DspNote.Hz("A6"), c.rate, 0.5f), 0.08f, 0.7f);
        });
    }
}
