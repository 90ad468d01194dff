/*
 * Registers the paddle game's effects and music in a SoundBook and exposes each as a clip fetched
 * by key. The keys asked for by the properties are the ones AddPaddleSounds registers, so a
 * renamed key must change in both places. Each effect has a length in seconds and a callback that
 * mixes sounds into a canvas at given start times. PaddleTune builds the music the same way from
 * two note tables.
 */
using PetHouse.Art.Sounds;

namespace PetHouse.Art.MiniGames;

/// <summary>The paddle game's sounds: the ball's knock, a point for either side, the match's end and its music.</summary>
public static partial class MiniGameSounds
{
    /// <summary>
    /// Beats per minute, so a beat lasts 60 / 140, about 0.43 s. The loop's length and the tune's
    /// note times both derive from it and stay in step.
    /// </summary>
    private const float PaddleTempo = 140f;

    public static AudioClip PaddleKnock => Get("paddleKnock");
    public static AudioClip PaddlePlayerScores => Get("paddlePlayerScores");
    public static AudioClip PaddleComputerScores => Get("paddleComputerScores");
    public static AudioClip PaddleWin => Get("paddleWin");
    public static AudioClip PaddleLose => Get("paddleLose");
    public static AudioClip PaddleMusic => Get("paddleMusic");

    private static void AddPaddleSounds(SoundBook book)
    {
        // A hollow plastic knock.
        book.Effect("paddleKnock", 0.12f, c =>
        {
            DspEffects.Pop(c, 0.0f, 900f, 0.8f, 0.04f);
            DspEffects.Click(c, 0.0f, 3200f, 0.4f, 0.003f);
        });
        // A cheer of three notes.
        book.Effect("paddlePlayerScores", 0.7f, c =>
        {
            string[] run = { "C5", "E5", "G5" };
            // Notes start 0.09 s apart but last 0.12 s, so neighbours overlap slightly and the run
            // sounds joined.
            for (int i = 0; i < run.Length; i++) c.Add(DspInstruments.Lead(DspNote.Hz(run[i]), 0.12f, c.rate, 0.7f, 0.4f), i * 0.09f);
            DspEffects.Sparkle(c, 0.25f, 0.4f, 6, 0.3f);
        });
        // A grumpy buzz going down.
        book.Effect("paddleComputerScores", 0.6f, c =>
        {
            c.Add(DspInstruments.Lead(DspNote.Hz("D4"), 0.15f, c.rate, 0.6f, 0.2f), 0.0f);
            c.Add(DspInstruments.Lead(DspNote.Hz("A3"), 0.3f, c.rate, 0.6f, 0.2f), 0.16f);
        });
        book.Effect("paddleWin", 1.4f, c =>
        {
            // The test below is strict, so the note at 0.4 s gets the long 0.6 s and ends at 1.0
            // s, inside the effect's 1.4 s.
            foreach (var (n, at) in new[] { ("C5", 0f), ("E5", 0.12f), ("G5", 0.24f), ("C6", 0.4f) })
                c.Add(DspInstruments.Lead(DspNote.Hz(n), at < 0.4f ? 0.1f : 0.6f, c.rate, 0.7f, 0.35f), at);
            DspEffects.Sparkle(c, 0.45f, 0.9f, 10, 0.35f);
        });
        book.Effect("paddleLose", 1.1f, c => DspEffects.SlideWhistle(c, 0.0f, 0.9f, 700f, 220f, 0.6f));
        // Eight bars of four beats give 32 * 60 / 140, about 13.7 s. The 8 and 4 must match
        // PaddleTune's loops, or the music would be cut or end in silence.
        book.Loop("paddleMusic", 8 * 4 * 60f / PaddleTempo, PaddleTune, 0.55f);
    }

    // A quick arcade loop: Am - F - C - G, two bars each.
    private static readonly string[] paddleBass = { "A2", "A2", "F2", "F2", "C3", "C3", "G2", "G2" };
    /// <summary>
    /// Four notes to a chord, and both bars of a chord play the same four. Bar 5, beat 3 reads
    /// index (5 / 2) * 4 + 3 = 11, an E5.
    /// </summary>
    private static readonly string[] paddleArp = { "A4", "C5", "E5", "C5", "F4", "A4", "C5", "A4", "C5", "E5", "G5", "E5", "G4", "B4", "D5", "B4" };

    private static void PaddleTune(DspCanvas c)
    {
        float beat = 60f / PaddleTempo;
        for (int bar = 0; bar < 8; bar++)
            for (int q = 0; q < 4; q++)
            {
                float at = (bar * 4 + q) * beat;
                c.Add(DspInstruments.Bass(DspNote.Hz(paddleBass[bar]), beat * 0.7f, c.rate, 0.7f), at);
                // The lead falls half a beat after the bass. The last one starts at beat 31.5 and
                // lasts 0.4 of a beat, so it ends before the loop turns at beat 32.
                c.Add(DspInstruments.Lead(DspNote.Hz(paddleArp[(bar / 2) * 4 + q]), beat * 0.4f, c.rate, 0.35f, 0.25f), at + beat * 0.5f);
                c.Add(q % 2 == 0 ? DspDrums.Kick(c.rate, 0.55f) : DspDrums.Snare(c.rate, ref c.rng, 0.3f), at);
                c.Add(DspDrums.HiHat(c.rate, ref c.rng, false, 0.18f), at + beat * 0.5f);
            }
    }
}
