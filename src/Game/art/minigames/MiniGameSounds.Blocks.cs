using PetHouse.Art.Sounds;

namespace PetHouse.Art.MiniGames;

/// <summary>The falling-blocks game's clips: a piece settling, rows dropping, and its music.</summary>
public static partial class MiniGameSounds
{
    private const float BlocksTempo = 140f;

    public static AudioClip BlocksSettle => Get("blocksSettle");
    public static AudioClip BlocksRows => Get("blocksRows");
    public static AudioClip BlocksMusic => Get("blocksMusic");

    private static void AddBlocks(SoundBook book)
    {
        // A soft wooden knock as a piece comes to rest.
        book.Effect("blocksSettle", 0.22f, c =>
        {
            DspEffects.Thud(c, 0.0f, 180f, 0.8f, 0.05f);
            DspEffects.Click(c, 0.0f, 1800f, 0.4f, 0.004f);
        });
        // The rows above tumble down with a rising sparkle.
        book.Effect("blocksRows", 0.7f, c =>
        {
            string[] run = { "C6", "E6", "G6" };
            for (int i = 0; i < run.Length; i++) c.Add(DspInstruments.Chime(DspNote.Hz(run[i]), c.rate, 0.35f, 0.6f), i * 0.06f);
            DspEffects.Sparkle(c, 0.05f, 0.5f, 8, 0.35f, 2500f, 5200f);
        });
        book.Loop("blocksMusic", 8 * 4 * 60f / BlocksTempo, BlocksTune, 0.55f);
    }

    // A bouncy minor tune over A minor - F - G - E, two bars each, on marimba and bass.
    private static readonly string[] blocksBass = { "A2", "E3", "A2", "E3", "F2", "C3", "F2", "C3", "G2", "D3", "G2", "D3", "E2", "B2", "E2", "G#2" };
    private static readonly (string note, float beat)[] blocksTune =
    {
        ("E5", 0), ("B4", 1), ("C5", 1.5f), ("D5", 2), ("C5", 3), ("B4", 3.5f),
        ("A4", 4), ("A4", 5), ("C5", 5.5f), ("E5", 6), ("D5", 7), ("C5", 7.5f),
        ("B4", 8), ("B4", 9), ("C5", 9.5f), ("D5", 10), ("E5", 11),
        ("C5", 12), ("A4", 13), ("A4", 14),
        ("D5", 16), ("F5", 17), ("A5", 17.5f), ("G5", 18), ("F5", 19),
        ("E5", 20), ("C5", 21), ("E5", 21.5f), ("D5", 22), ("C5", 23),
        ("B4", 24), ("B4", 25), ("C5", 25.5f), ("D5", 26), ("E5", 27),
        ("C5", 28), ("A4", 29), ("A4", 30),
    };

    private static void BlocksTune(DspCanvas c)
    {
        float beat = 60f / BlocksTempo;
        foreach (var (n, b) in blocksTune) c.Add(DspInstruments.Marimba(DspNote.Hz(n), c.rate, 0.7f), b * beat);
        ArcadeGroove.BassInPairs(c, blocksBass, beat, 0.7f);
        ArcadeGroove.KickAndHats(c, beat, 0.5f, 0.15f);
    }
}
