/*
 * Fills a SoundBook with three looping tunes, synthesised from note and chord tables. AddTo hands
 * the book a name, a length in seconds and a drawing method, and that method fills the canvas c it
 * is given. The melodic part is drawn on a second canvas of the same length and rate, gets its
 * echo there, and is then mixed into c at time 0, so bass, pads and drums stay free of that echo.
 * Table positions are in beats and become seconds through 60 / tempo, so a tempo constant governs
 * both the loop length and the notes in it.
 */
namespace PetHouse.Art.Sounds;

/// <summary>
/// The three background loops. Each is drawn on a wrapping canvas: notes that ring past the last
/// bar sound over the first, so the loop point cannot be heard.
/// </summary>
internal static class MusicLoops
{
    public const float HouseTempo = 112f;
    public const float BabyTempo = 90f;
    public const float LullabyTempo = 66f;
    /// <summary>
    /// The tables are written out for eight bars: the melody ends on beat 32, the lullaby on beat
    /// 24. Changing this number alone moves the loop end away from the notes.
    /// </summary>
    private const int Bars = 8;

    public static void AddTo(SoundBook book)
    {
        // Four beats a bar give 32 * 60 / 112 = 17.14 s; the lullaby counts three, so 24 * 60 / 66
        // = 21.82 s. A length that is not a whole number of bars would make the pulse stumble at
        // the repeat.
        book.Loop(SoundNames.BackgroundMusic, Bars * 4 * 60f / HouseTempo, HouseTune, 0.7f);
        book.Loop(SoundNames.BackgroundSleep, Bars * 3 * 60f / LullabyTempo, Lullaby, 0.6f);
        book.Loop(SoundNames.BackgroundMusicBaby, Bars * 4 * 60f / BabyTempo, BabyTune, 0.6f);
    }

    // The house tune: a bouncy eight-bar melody in C over C-Am-F-G (start beat, length in beats).
    private static readonly (string note, float beat, float length)[] melody =
    {
        ("E5", 0, 1), ("G5", 1, 0.5f), ("A5", 1.5f, 0.5f), ("G5", 2, 1), ("E5", 3, 1),
        ("C5", 4, 0.5f), ("D5", 4.5f, 0.5f), ("E5", 5, 1), ("A4", 6, 1.5f),
        ("F5", 8, 1), ("A5", 9, 0.5f), ("G5", 9.5f, 0.5f), ("F5", 10, 1), ("C5", 11, 1),
        ("D5", 12, 0.5f), ("E5", 12.5f, 0.5f), ("F5", 13, 0.5f), ("G5", 13.5f, 1.5f), ("B4", 15, 1),
        ("E5", 16, 1), ("G5", 17, 0.5f), ("A5", 17.5f, 0.5f), ("C6", 18, 1), ("G5", 19, 1),
        ("A5", 20, 0.5f), ("G5", 20.5f, 0.5f), ("E5", 21, 1), ("C5", 22, 1), ("D5", 23, 1),
        ("F5", 24, 0.5f), ("E5", 24.5f, 0.5f), ("D5", 25, 1), ("G5", 26, 0.5f), ("F5", 26.5f, 0.5f), ("D5", 27, 1),
        ("C5", 28, 1.5f), ("G4", 29.5f, 0.5f), ("C5", 30, 0.5f), ("D5", 31, 1),
    };

    // One chord per half bar: root for the bass, then the chord tones.
    private static readonly string[][] halfBarChords =
    {
        new[] { "C2", "C4", "E4", "G4" }, new[] { "C2", "C4", "E4", "G4" },
        new[] { "A1", "A3", "C4", "E4" }, new[] { "A1", "A3", "C4", "E4" },
        new[] { "F1", "A3", "C4", "F4" }, new[] { "F1", "A3", "C4", "F4" },
        new[] { "G1", "B3", "D4", "G4" }, new[] { "G1", "B3", "D4", "G4" },
        new[] { "C2", "C4", "E4", "G4" }, new[] { "C2", "C4", "E4", "G4" },
        new[] { "A1", "A3", "C4", "E4" }, new[] { "A1", "A3", "C4", "E4" },
        new[] { "F1", "A3", "C4", "F4" }, new[] { "G1", "B3", "D4", "G4" },
        new[] { "C2", "C4", "E4", "G4" }, new[] { "G1", "B3", "D4", "G4" },
    };

    private static void HouseTune(DspCanvas c)
    {
        float beat = 60f / HouseTempo;

        var lead = new DspCanvas(c.Seconds, "house-lead", true, c.rate);
        foreach (var (n, b, len) in melody)
        {
            float hz = DspNote.Hz(n);
            // Sounding 85% of the written length leaves a gap before the next note: one beat is
            // 0.536 s, of which 0.455 s is played.
            lead.Add(DspInstruments.Lead(hz, len * beat * 0.85f, c.rate, 0.9f), b * beat);
            lead.Add(DspInstruments.Marimba(hz * 2f, c.rate, 0.5f), b * beat);
        }
        // Echo only after the last note is in and before the mix below; 0.75 beat is 0.40 s here
        // and follows the tempo.
        lead.Echo(beat * 0.75f, 0.3f, 0.25f, 2500f);
        c.Add(lead.data, 0, 0.9f);

        for (int h = 0; h < halfBarChords.Length; h++)
        {
            var chord = halfBarChords[h];
            float t0 = h * 2 * beat;
            float root = DspNote.Hz(chord[0]);
            // The bass figure fills two beats: the root, its octave on the second beat, then the
            // fifth above the root (1.5 times its frequency) half a beat later.
            c.Add(DspInstruments.Bass(root, beat * 0.45f, c.rate), t0);
            c.Add(DspInstruments.Bass(root * 2f, beat * 0.3f, c.rate, 0.8f), t0 + beat);
            c.Add(DspInstruments.Bass(root * 1.5f, beat * 0.3f, c.rate, 0.7f), t0 + beat * 1.5f);
            // Off-beat chord stabs keep it skipping along.
            for (int k = 0; k < 2; k++)
                for (int i = 1; i < chord.Length; i++)
                    c.Add(DspInstruments.Marimba(DspNote.Hz(chord[i]), c.rate, 0.35f), t0 + (k + 0.5f) * beat);
        }

        int beats = Bars * 4;
        for (int b = 0; b < beats; b++)
        {
            float t = b * beat;
            if (b % 2 == 0) c.Add(DspDrums.Kick(c.rate, 0.8f), t);
            // Picks beats 7, 15, 23 and 31, the last beat of every second bar, for an extra kick
            // half a beat late.
            if (b % 4 == 3 && b % 8 == 7) c.Add(DspDrums.Kick(c.rate, 0.5f), t + beat * 0.5f);
            // The generator goes in by ref, so draws made there advance the canvas's own state;
            // reordering these calls changes the noise later hits get.
            if (b % 2 == 1) c.Add(DspDrums.Clap(c.rate, ref c.rng, 0.55f), t);
            c.Add(DspDrums.HiHat(c.rate, ref c.rng, false, 0.3f), t);
            c.Add(DspDrums.HiHat(c.rate, ref c.rng, false, 0.2f), t + beat * 0.5f);
        }
        // A little snare run into the repeat.
        for (int i = 0; i < 4; i++) c.Add(DspDrums.Snare(c.rate, ref c.rng, 0.25f + 0.1f * i), (beats - 1 + i * 0.25f) * beat);
    }

    // The gentle variant: the same tune, slower, on music box and marimba with a soft pulse.
    private static void BabyTune(DspCanvas c)
    {
        float beat = 60f / BabyTempo;
        var lead = new DspCanvas(c.Seconds, "baby-lead", true, c.rate);
        // The written length is dropped: the music box gets a fixed 1.5 s, longer than the one
        // second that the longest note (1.5 beats) takes here, so neighbouring notes overlap.
        foreach (var (n, b, _) in melody)
        {
            float hz = DspNote.Hz(n);
            lead.Add(DspInstruments.MusicBox(hz * 2f, c.rate, 1.5f, 0.8f), b * beat);
            lead.Add(DspInstruments.Marimba(hz, c.rate, 0.6f), b * beat);
        }
        lead.Echo(beat, 0.35f, 0.3f, 2000f);
        c.Add(lead.data, 0);

        for (int h = 0; h < halfBarChords.Length; h++)
        {
            var chord = halfBarChords[h];
            float t0 = h * 2 * beat;
            c.Add(DspInstruments.Bass(DspNote.Hz(chord[0]) * 2f, beat * 0.8f, c.rate, 0.7f), t0);
            // Only the middle chord tone is held, for 1.6 of the chord's two beats; index 2
            // requires at least three entries in a row of the table.
            c.Add(DspInstruments.Pad(DspNote.Hz(chord[2]), beat * 1.6f, c.rate, 0.5f), t0);
        }
        for (int b = 0; b < Bars * 4; b++)
        {
            if (b % 4 == 0) c.Add(DspDrums.Kick(c.rate, 0.4f, 50f, 110f, 0.1f), b * beat);
            c.Add(DspDrums.Shaker(c.rate, ref c.rng, 0.35f), (b + 0.5f) * beat);
        }
    }

    // The lullaby: a slow waltz on a music box with a soft pad and a low plucked bass.
    private static readonly (string note, float beat, float length)[] lullaby =
    {
        ("E6", 0, 1.5f), ("D6", 1.5f, 0.5f), ("C6", 2, 1),
        ("B5", 3, 1), ("D6", 4, 1), ("G5", 5, 1),
        ("A5", 6, 1.5f), ("B5", 7.5f, 0.5f), ("C6", 8, 1),
        ("A5", 9, 2), ("F5", 11, 1),
        ("G5", 12, 1), ("C6", 13, 1), ("E6", 14, 1),
        ("F6", 15, 1), ("E6", 16, 1), ("C6", 17, 1),
        ("D6", 18, 1.5f), ("B5", 19.5f, 0.5f), ("G5", 20, 1),
        ("C6", 21, 3),
    };

    /// <summary>
    /// One row per bar of three beats: the bass note, then exactly the three tones the broken chord
    /// in Lullaby reads. The drawing loops run over the rows, so their number has to match Bars.
    /// </summary>
    private static readonly string[][] lullabyChords =
    {
        new[] { "C3", "C4", "E4", "G4" }, new[] { "G2", "B3", "D4", "G4" }, new[] { "A2", "A3", "C4", "E4" },
        new[] { "F2", "A3", "C4", "F4" }, new[] { "C3", "C4", "E4", "G4" }, new[] { "F2", "A3", "C4", "F4" },
        new[] { "G2", "B3", "D4", "G4" }, new[] { "C3", "C4", "E4", "G4" },
    };

    private static void Lullaby(DspCanvas c)
    {
        float beat = 60f / LullabyTempo;
        var box = new DspCanvas(c.Seconds, "lullaby-box", true, c.rate);
        // Short notes still ring for 1.8 s, longer ones 0.8 s past their written length. The
        // closing three-beat C6 gets 3.53 s from 19.09 s on, which runs past the loop end and
        // needs the wrapping canvas.
        foreach (var (n, b, len) in lullaby)
            box.Add(DspInstruments.MusicBox(DspNote.Hz(n), c.rate, Math.Max(1.8f, len * beat + 0.8f), 0.9f), b * beat);
        for (int bar = 0; bar < lullabyChords.Length; bar++)
        {
            var chord = lullabyChords[bar];
            // The chord is broken over the off-beats an octave up: C5, E5 and G5 at beats 0.5, 1.5
            // and 2.5 of the first bar.
            for (int k = 0; k < 3; k++)
                box.Add(DspInstruments.MusicBox(DspNote.Hz(chord[1 + k]) * 2f, c.rate, 1.5f, 0.3f), (bar * 3 + k + 0.5f) * beat);
        }
        box.Echo(beat * 0.5f, 0.4f, 0.35f, 1800f);
        c.Add(box.data, 0);

        for (int bar = 0; bar < lullabyChords.Length; bar++)
        {
            var chord = lullabyChords[bar];
            float t0 = bar * 3 * beat;
            c.Add(DspInstruments.Harp(DspNote.Hz(chord[0]), c.rate, ref c.rng, 2.5f, 0.6f, 0.05f), t0);
            // The pad stops 0.4 s before the bar does (2.33 of 2.73 s), so successive chords do
            // not smear together.
            for (int i = 1; i < chord.Length; i++) c.Add(DspInstruments.Pad(DspNote.Hz(chord[i]), 3 * beat - 0.4f, c.rate, 0.45f), t0);
        }
    }
}
