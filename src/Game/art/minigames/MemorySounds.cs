/*
 * Adds the memory game's four effects and its looping tune to the sound book the mini-games share.
 * AddMemorySounds, called from Write, files each clip under a name, with a length in seconds and a
 * callback that fills the canvas; the properties fetch clips by those same names, so both
 * spellings must agree. MemoryTune is the music's callback and reads the two note tables bar by
 * bar.
 */
using PetHouse.Art.Sounds;

namespace PetHouse.Art.MiniGames;

/// <summary>The memory game's sounds: a card flip, a match, a miss, the win and its music.</summary>
public static partial class MiniGameSounds
{
    private const float MemoryTempo = 100f;

    public static AudioClip MemoryFlip => Get("memoryFlip");
    public static AudioClip MemoryMatch => Get("memoryMatch");
    public static AudioClip MemoryMiss => Get("memoryMiss");
    public static AudioClip MemoryWon => Get("memoryWon");
    public static AudioClip MemoryMusic => Get("memoryMusic");

    private static void AddMemorySounds(SoundBook book)
    {
        // A card snapping over on the felt.
        book.Effect("memoryFlip", 0.14f, c =>
        {
            DspEffects.Swoosh(c, 0.0f, 0.08f, 1800f, 3800f, 0.5f);
            DspEffects.Click(c, 0.06f, 2400f, 0.7f, 0.005f);
        });
        // Two bright rising notes.
        book.Effect("memoryMatch", 0.6f, c =>
        {
            c.Add(DspInstruments.Chime(DspNote.Hz("E6"), c.rate, 0.4f, 0.7f), 0.0f);
            c.Add(DspInstruments.Chime(DspNote.Hz("B6"), c.rate, 0.45f, 0.7f), 0.1f);
            DspEffects.Sparkle(c, 0.12f, 0.35f, 5, 0.25f);
        });
        // A soft falling "uh-oh".
        book.Effect("memoryMiss", 0.45f, c =>
        {
            c.Add(DspInstruments.Marimba(DspNote.Hz("E4"), c.rate, 0.6f), 0.0f);
            c.Add(DspInstruments.Marimba(DspNote.Hz("C4"), c.rate, 0.6f), 0.15f);
        });
        book.Effect("memoryWon", 1.6f, c =>
        {
            string[] run = { "G4", "C5", "E5", "G5", "C6" };
            for (int i = 0; i < run.Length; i++) c.Add(DspInstruments.MusicBox(DspNote.Hz(run[i]), c.rate, 0.9f, 0.8f), i * 0.1f);
            DspEffects.Sparkle(c, 0.5f, 1f, 12, 0.35f);
        });
        // Eight bars of four beats at 0.6 s each make 19.2 s, the span MemoryTune fills; a new bar
        // count has to change in both places.
        book.Loop("memoryMusic", 8 * 4 * 60f / MemoryTempo, MemoryTune, 0.55f);
    }

    // A calm music-box tune over a plucked bass: F - Dm - Bb - C.
    private static readonly string[] memoryBass = { "F2", "C3", "D2", "A2", "A#1", "F2", "C2", "G2" };
    private static readonly string[] memoryTune = { "A5", "C6", "F5", "A5", "D6", "C6", "A5", "F5", "D5", "F5", "A#5", "A5", "G5", "E5", "G5", "C6" };

    private static void MemoryTune(DspCanvas c)
    {
        float beat = 60f / MemoryTempo;
        for (int bar = 0; bar < 8; bar++)
        {
            c.Add(DspInstruments.Bass(DspNote.Hz(memoryBass[bar]), beat * 1.6f, c.rate, 0.6f), bar * 4 * beat);
            c.Add(DspInstruments.Bass(DspNote.Hz(memoryBass[bar]), beat * 0.8f, c.rate, 0.45f), (bar * 4 + 2) * beat);
            // Two melody notes per bar, on beats 0 and 2: bar 3 plays entries 6 and 7, at 7.2 s
            // and 8.4 s.
            for (int n = 0; n < 2; n++)
                c.Add(DspInstruments.MusicBox(DspNote.Hz(memoryTune[(bar * 2 + n) % memoryTune.Length]), c.rate, 1.2f, 0.55f), (bar * 4 + n * 2) * beat);
        }
        // Shakers fall halfway between beats, the last at 18.9 s, just inside the loop.
        for (int b = 0; b < 32; b++) c.Add(DspDrums.Shaker(c.rate, ref c.rng, 0.15f), (b + 0.5f) * beat);
    }
}
