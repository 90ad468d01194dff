/*
 * Builds the stage effects for a SoundBook: applause, solo instruments, drum numbers and dances.
 * Each callback turns a small score, kept in local arrays or worked out from loop counters, into
 * start times and adds one synthesised hit or note at a time to the canvas. Most pieces count in
 * beats or eighths and scale them to seconds, while the piano, harp and saxophone are timed in
 * seconds directly. The 0.02 s in the start times is a short lead-in before the first sound.
 * Noise-based instruments share the canvas's random generator by ref, so the order of calls
 * affects how they come out.
 */
namespace PetHouse.Art.Sounds;

/// <summary>The stage: instruments the pet plays, the dances, and the audience's applause.</summary>
internal static class PerformanceSounds
{
    public static void AddTo(SoundBook book)
    {
        // An audience clapping: many hands, swelling quickly and dying away.
        book.Effect("applause", 2.6f, c =>
        {
            for (int i = 0; i < 220; i++)
            {
                float u = c.rng.Next();
                // Squaring u crowds the claps towards the start: u = 0.5 lands at 0.56 s instead
                // of halfway. The added jitter keeps the latest clap below 2.38 s.
                float t = 0.02f + 2.4f * u * u * 0.9f + c.rng.Range(0f, 0.2f);
                // The level climbs over the first 0.25 s and then falls; both branches give about
                // 1 at 0.25 s, so there is no jump where they meet.
                float g = c.rng.Range(0.3f, 1f) * (t < 0.25f ? t / 0.25f : Math.Max(0.15f, 1.1f - t / 2.6f));
                c.Add(DspDrums.Clap(c.rate, ref c.rng, g, c.rng.Range(800f, 2200f)), t);
            }
        });

        // Piano: a cheerful phrase over a walking left hand, ending on a chord.
        book.Effect("piano", 3.0f, c =>
        {
            (string n, float t, float d)[] melody =
            {
                ("E5", 0f, 0.25f), ("G5", 0.25f, 0.25f), ("C6", 0.5f, 0.25f), ("B5", 0.75f, 0.25f),
                ("A5", 1.0f, 0.25f), ("F5", 1.25f, 0.25f), ("A5", 1.5f, 0.25f), ("G5", 1.75f, 0.25f),
                ("E5", 2.0f, 0.2f), ("D5", 2.25f, 0.2f), ("C5", 2.5f, 0.45f),
            };
            foreach (var (n, t, d) in melody) c.Add(DspInstruments.Piano(DspNote.Hz(n), d, c.rate, ref c.rng, 0.9f), 0.02f + t);
            (string[] notes, float t, float d)[] chords =
            {
                (new[] { "C3", "G3", "E4" }, 0f, 0.9f), (new[] { "F3", "C4", "A4" }, 1.0f, 0.45f),
                (new[] { "G3", "D4", "B4" }, 1.5f, 0.45f), (new[] { "C3", "G3", "C4", "E4" }, 2.0f, 0.9f),
            };
            foreach (var (notes, t, d) in chords)
                foreach (var n in notes) c.Add(DspInstruments.Piano(DspNote.Hz(n), d, c.rate, ref c.rng, 0.55f), 0.02f + t);
        });

        // Harp: a glissando up the scale, then a gently rolled chord.
        book.Effect("harp", 3.0f, c =>
        {
            int[] scale = { 60, 62, 64, 65, 67, 69, 71, 72, 74, 76, 77, 79, 81, 83, 84 };
            // Fifteen notes 0.045 s apart end at 0.65 s, so the sweep is over before the rolled
            // chord enters at 0.95 s.
            for (int i = 0; i < scale.Length; i++) c.Add(DspInstruments.Harp(DspNote.Hz(scale[i]), c.rate, ref c.rng, 1.6f, 0.7f), 0.02f + i * 0.045f);
            int[] chord = { 53, 60, 65, 69, 72, 77 };
            for (int i = 0; i < chord.Length; i++) c.Add(DspInstruments.Harp(DspNote.Hz(chord[i]), c.rate, ref c.rng, 2.0f, 0.9f), 0.95f + i * 0.09f);
            int[] close = { 60, 64, 67, 72 };
            for (int i = 0; i < close.Length; i++) c.Add(DspInstruments.Harp(DspNote.Hz(close[i]), c.rate, ref c.rng, 1.2f, 0.8f), 1.9f + i * 0.07f);
        });

        // Saxophone: a short bluesy lick with a held last note.
        book.Effect("saxophone", 3.2f, c =>
        {
            (string n, float d)[] lick =
            {
                ("F4", 0.22f), ("Ab4", 0.14f), ("A4", 0.22f), ("C5", 0.45f), ("Bb4", 0.22f), ("A4", 0.22f),
                ("F4", 0.4f), ("G4", 0.2f), ("Ab4", 0.12f), ("A4", 0.12f), ("F4", 0.7f),
            };
            float t = 0.02f;
            foreach (var (n, d) in lick)
            {
                c.Add(DspInstruments.Sax(DspNote.Hz(n), d * 0.95f, c.rate, ref c.rng), t);
                // The lick stores durations only, so each start is the sum of those before it and
                // a changed duration shifts the notes that follow. Playing 95% of a duration
                // leaves a small break between notes.
                t += d;
            }
            // The echo works on the whole canvas, so it has to come after the last note.
            c.Echo(0.11f, 0.25f, 0.2f, 2500f);
        });

        // Drum kit, first number: a rock beat that ends in a tom fill.
        book.Effect("drum1", 3.1f, c =>
        {
            const float beat = 0.5f;
            // Hats fall every half beat, louder on the beat (even e) than between beats.
            for (int e = 0; e < 8; e++) c.Add(DspDrums.HiHat(c.rate, ref c.rng, false, e % 2 == 0 ? 0.8f : 0.5f), 0.02f + e * beat / 2);
            foreach (float b in new[] { 0f, 1.5f, 2f }) c.Add(DspDrums.Kick(c.rate), 0.02f + b * beat);
            foreach (float b in new[] { 1f, 3f }) c.Add(DspDrums.Snare(c.rate, ref c.rng), 0.02f + b * beat);
            float[] toms = { 220f, 220f, 165f, 165f, 120f, 120f, 95f, 95f };
            // The fill takes over at beat 4, two strokes per pitch, a quarter beat (0.125 s)
            // apart: from 2.02 to 2.895 s.
            for (int i = 0; i < toms.Length; i++) c.Add(DspDrums.Tom(toms[i], c.rate, ref c.rng), 0.02f + 4 * beat + i * beat / 4);
            c.Add(DspDrums.Crash(c.rate, ref c.rng, 0.8f, 1.0f), 0.02f + 6 * beat - 0.02f);
            c.Add(DspDrums.Kick(c.rate), 0.02f + 6 * beat - 0.02f);
        });

        // Drum kit, second number: a marching snare with rolls over booming toms.
        book.Effect("drum2", 3.1f, c =>
        {
            const float beat = 0.6f;
            for (int b = 0; b < 5; b++) c.Add(DspDrums.Tom(b % 2 == 0 ? 90f : 130f, c.rate, ref c.rng), 0.02f + b * beat);
            float[] hits = { 0f, 0.5f, 0.75f, 1f, 1.5f, 2f, 2.25f, 2.5f, 2.75f };
            foreach (float h in hits) c.Add(DspDrums.Snare(c.rate, ref c.rng, 0.8f, 240f), 0.02f + h * beat);
            // The roll fills beats 3 to 5 with strokes 0.075 s apart, swelling from 0.3 to 0.86;
            // the tom on beat 4 sounds beneath it.
            for (int i = 0; i < 16; i++)
                c.Add(DspDrums.Snare(c.rate, ref c.rng, 0.3f + 0.6f * i / 16f, 240f), 0.02f + 3f * beat + i * beat / 8);
            // Placed 0.05 s ahead of beat 5, at 2.97 s, right behind the last roll stroke at 2.945
            // s.
            c.Add(DspDrums.Crash(c.rate, ref c.rng, 0.8f, 0.9f), 0.02f + 5f * beat - 0.05f);
        });

        // A drum solo: tumbling toms and a crash.
        book.Effect("drums", 2.6f, c =>
        {
            float[] pitches = { 260f, 230f, 200f, 260f, 200f, 170f, 140f, 200f, 140f, 120f, 100f, 90f };
            for (int i = 0; i < pitches.Length; i++)
            {
                float t = 0.02f + i * 0.14f;
                // Accents come every third stroke and the kick every fourth, so the two patterns
                // coincide only on the first of the twelve strokes.
                c.Add(DspDrums.Tom(pitches[i], c.rate, ref c.rng, 0.7f + 0.3f * (i % 3 == 0 ? 1f : 0f)), t);
                if (i % 4 == 0) c.Add(DspDrums.Kick(c.rate, 0.8f), t);
            }
            // The toms end at 1.56 s, so the closing hit at 1.8 s comes after a gap longer than
            // the 0.14 s between strokes.
            c.Add(DspDrums.Crash(c.rate, ref c.rng, 1f, 1.0f), 1.8f);
            c.Add(DspDrums.Kick(c.rate), 1.8f);
            c.Add(DspDrums.Snare(c.rate, ref c.rng), 1.8f);
        });

        // A pop dance: four-on-the-floor, claps, bouncing bass and a hook.
        book.Effect("dance", 2.7f, c =>
        {
            const float beat = 60f / 124f;
            for (int b = 0; b < 5; b++)
            {
                float t = 0.02f + b * beat;
                c.Add(DspDrums.Kick(c.rate), t);
                if (b % 2 == 1) c.Add(DspDrums.Clap(c.rate, ref c.rng), t);
                c.Add(DspDrums.HiHat(c.rate, ref c.rng, true, 0.5f), t + beat / 2);
                // The harmony changes every two beats: A1 on beats 0 and 1, F2 on 2 and 3, G2 on
                // 4.
                string root = b < 2 ? "A1" : b < 4 ? "F2" : "G2";
                c.Add(DspInstruments.Bass(DspNote.Hz(root), beat * 0.4f, c.rate), t);
                // The octave answers on the off-beat, together with the hat.
                c.Add(DspInstruments.Bass(DspNote.Hz(root) * 2f, beat * 0.3f, c.rate, 0.8f), t + beat / 2);
            }
            (string n, float b)[] hook = { ("A4", 0f), ("C5", 0.5f), ("E5", 1f), ("D5", 1.75f), ("C5", 2f), ("A4", 2.5f), ("C5", 3f), ("G4", 3.5f), ("A4", 4f) };
            // Notes of 0.4 beat keep hook notes half a beat apart detached.
            foreach (var (n, b) in hook) c.Add(DspInstruments.Lead(DspNote.Hz(n), beat * 0.4f, c.rate, 0.8f), 0.02f + b * beat);
        });

        // Disco: steady kick, open hats, cowbell, octave bass and string stabs.
        book.Effect("dance1", 3.2f, c =>
        {
            const float beat = 60f / 118f;
            for (int b = 0; b < 6; b++)
            {
                float t = 0.02f + b * beat;
                c.Add(DspDrums.Kick(c.rate, 0.9f), t);
                c.Add(DspDrums.HiHat(c.rate, ref c.rng, true, 0.6f), t + beat / 2);
                if (b % 2 == 1) c.Add(DspDrums.Snare(c.rate, ref c.rng, 0.7f), t);
                c.Add(DspDrums.Cowbell(c.rate, 0.4f), t + beat * 0.75f);
                float root = DspNote.Hz(b < 3 ? "D2" : "G2");
                // Four bass notes to the beat alternate root and octave; each lasts 0.18 of a beat
                // in a slot of 0.25, which keeps them short and separate.
                for (int k = 0; k < 4; k++) c.Add(DspInstruments.Bass(root * (k % 2 == 0 ? 1f : 2f), beat * 0.18f, c.rate), t + k * beat / 4);
            }
            foreach (float b in new[] { 0.5f, 1.5f, 2.25f, 3.5f, 4.5f, 5.25f })
            {
                // The chord changes at beat 3, just as the bass root does above; move one and the
                // other has to follow.
                string[] chord = b < 3 ? new[] { "D4", "F4", "A4" } : new[] { "G4", "B4", "D5" };
                foreach (var n in chord) c.Add(DspInstruments.Lead(DspNote.Hz(n), beat * 0.2f, c.rate, 0.6f, 0.5f), 0.02f + b * beat);
            }
        });

        // Salsa: clave, congas, the bell, a piano montuno and a bass that anticipates.
        book.Effect("dance2", 3.2f, c =>
        {
            const float eighth = 0.19f;
            int[] clave = { 0, 3, 6, 10, 12 }; // 3-2 son clave, in eighths over two bars
            foreach (int e in clave) c.Add(DspDrums.Clave(c.rate, 0.8f), 0.02f + e * eighth);
            for (int bar = 0; bar < 2; bar++)
            {
                float t0 = 0.02f + bar * 8 * eighth;
                for (int e = 0; e < 8; e++)
                {
                    float t = t0 + e * eighth;
                    // The open, higher conga strokes fall on the fourth and eighth eighths of the
                    // bar, the rest are lower and softer.
                    bool open = e == 3 || e == 7;
                    c.Add(DspDrums.Conga(open ? 330f : 250f, c.rate, ref c.rng, open ? 0.9f : 0.5f, e == 2 || e == 6), t);
                    c.Add(DspDrums.Cowbell(c.rate, e % 2 == 0 ? 0.35f : 0.2f), t);
                }
                // Montuno: syncopated broken chords.
                string[][] chords = { new[] { "C5", "E5", "G5" }, new[] { "F5", "A5", "C6" }, new[] { "G5", "B5", "D6" }, new[] { "F5", "A5", "C6" } };
                int[] pattern = { 0, 1, 3, 4, 6, 7 };
                for (int i = 0; i < pattern.Length; i++)
                {
                    // Integer division turns the eighth into a chord slot, and the second bar
                    // starts two slots later. The first bar reads slots 0, 0, 1, 2, 3, 3 (C, C, F,
                    // G, F, F), the second 2, 2, 3, 0, 1, 1.
                    var chord = chords[(pattern[i] / 2 + bar * 2) % 4];
                    foreach (var n in chord) c.Add(DspInstruments.Piano(DspNote.Hz(n), eighth * 0.8f, c.rate, ref c.rng, 0.5f), t0 + pattern[i] * eighth);
                }
                // The bass never plays on the first eighth of a bar. Its second note starts on
                // eighth 6 and lasts 2.5, so it leans over the bar line into what follows.
                c.Add(DspInstruments.Bass(DspNote.Hz(bar == 0 ? "G2" : "C2"), eighth * 2.5f, c.rate), t0 + 3 * eighth);
                c.Add(DspInstruments.Bass(DspNote.Hz(bar == 0 ? "C2" : "G2"), eighth * 2.5f, c.rate), t0 + 6 * eighth);
            }
        });

        // Ballet: a small waltz, music box over plucked strings.
        book.Effect("ballet", 3.3f, c =>
        {
            const float beat = 60f / 100f;
            string[] bass = { "C3", "G3", "F3", "C3", "G2" };
            for (int bar = 0; bar < 2; bar++)
            {
                float t0 = 0.02f + bar * 3 * beat;
                // The index bar * 2 gives C3 for the first bar and F3 for the second, matching the
                // chords and the pad chosen below.
                c.Add(DspInstruments.Pluck(DspNote.Hz(bass[bar * 2]), c.rate, ref c.rng, 0.6f), t0, 0.7f);
                string[] pah = bar == 0 ? new[] { "E4", "G4" } : new[] { "F4", "A4" };
                // The plucked pair answers the bass on the second and third beats, the waltz's
                // "pah-pah".
                for (int b = 1; b < 3; b++)
                    foreach (var n in pah) c.Add(DspInstruments.Pluck(DspNote.Hz(n), c.rate, ref c.rng, 0.4f), t0 + b * beat, 0.4f);
                c.Add(DspInstruments.Pad(DspNote.Hz(bar == 0 ? "C4" : "F4"), 3 * beat - 0.3f, c.rate, 0.6f), t0);
            }
            (string n, float b)[] tune = { ("G5", 0), ("E5", 1), ("G5", 2), ("C6", 3), ("A5", 4.5f), ("F5", 5f), ("E5", 5.5f) };
            // Tune positions count beats from the start of the piece, so 3 is the first beat of
            // the second bar.
            foreach (var (n, b) in tune) c.Add(DspInstruments.MusicBox(DspNote.Hz(n), c.rate, 1.2f), 0.02f + b * beat);
        });
    }
}
