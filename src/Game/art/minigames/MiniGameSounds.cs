using PetHouse.Art.Sounds;

namespace PetHouse.Art.MiniGames;

/// <summary>
/// The sounds of the mini-games and the puzzle, made on first use. Each clip is synthesised on a
/// worker thread as soon as a scene asks for it, so the music is ready by the time a game starts.
/// </summary>
public static partial class MiniGameSounds
{
    private const float SnakeTempo = 128f;
    private static readonly LazySoundSet sounds = new(Write);

    public static AudioClip Button => Get("miniButton");
    public static AudioClip SnakeBite => Get("snakeBite");
    public static AudioClip SnakeDie => Get("snakeDie");
    public static AudioClip SnakeSwipe => Get("snakeSwipe");
    public static AudioClip SnakeMusic => Get("snakeMusic");
    public static AudioClip PiecePickedUp => Get("piecePickedUp");
    public static AudioClip PieceCorrect => Get("pieceCorrect");
    public static AudioClip PuzzleFinished => Get("puzzleFinished");
    public static AudioClip SubCoin => Get("subCoin");
    public static AudioClip SubExplosion => Get("subExplosion");
    public static AudioClip SubMission => Get("subMission");
    public static AudioClip SubPickup => Get("subPickup");
    public static AudioClip SubPowerup => Get("subPowerup");
    public static AudioClip SubRevive => Get("subRevive");
    public static AudioClip SubMusic => Get("subMusic");

    public static IReadOnlyCollection<string> Names => sounds.Names;

    public static AudioClip Get(string name) => sounds.Get(name);

    private static void Write(SoundBook book)
    {
        // A light wooden tap for the games' buttons.
        book.Effect("miniButton", 0.18f, c =>
        {
            c.Add(DspInstruments.Marimba(DspNote.Hz("G5"), c.rate, 0.7f), 0.003f, 0.8f);
            DspEffects.Click(c, 0.003f, 3500f, 0.3f, 0.002f);
        });
        // A crunchy bite with a happy blip.
        book.Effect("snakeBite", 0.35f, c =>
        {
            DspEffects.Crunch(c, 0.0f, 0.12f, 0.8f, 2200f, 12);
            DspEffects.Pop(c, 0.06f, 700f, 0.7f, 0.05f);
            c.Add(DspInstruments.Chime(DspNote.Hz("E6"), c.rate, 0.25f, 0.6f), 0.09f, 0.5f);
        });
        // Bonk on the wall and a sad falling whistle.
        book.Effect("snakeDie", 1.1f, c =>
        {
            DspEffects.Thud(c, 0.0f, 120f, 1f, 0.07f);
            DspEffects.Boing(c, 0.02f, 0.35f, 500f, 180f, 0.6f);
            DspEffects.SlideWhistle(c, 0.35f, 0.7f, 900f, 250f, 0.6f);
        });
        // A quick whoosh for a turn.
        book.Effect("snakeSwipe", 0.16f, c => DspEffects.Swoosh(c, 0.0f, 0.15f, 900f, 2600f, 0.8f));
        book.Loop("snakeMusic", 8 * 4 * 60f / SnakeTempo, SnakeTune, 0.6f);
        // Paper lifting off the table.
        book.Effect("piecePickedUp", 0.2f, c =>
        {
            DspEffects.Rustle(c, 0.0f, 0.12f, 0.6f, 3500f);
            DspEffects.Pop(c, 0.0f, 520f, 0.5f, 0.04f);
        });
        // The piece clicks into its place with a bright ding.
        book.Effect("pieceCorrect", 0.55f, c =>
        {
            DspEffects.Click(c, 0.0f, 2600f, 0.9f, 0.004f);
            c.Add(DspInstruments.Chime(DspNote.Hz("A5"), c.rate, 0.5f, 0.8f), 0.03f);
            c.Add(DspInstruments.Chime(DspNote.Hz("E6"), c.rate, 0.45f, 0.6f), 0.1f);
        });
        // A little fanfare with sparkles for a finished picture.
        book.Effect("puzzleFinished", 1.8f, c =>
        {
            string[] run = { "C5", "E5", "G5", "C6" };
            for (int i = 0; i < run.Length; i++) c.Add(DspInstruments.Lead(DspNote.Hz(run[i]), 0.12f, c.rate, 0.8f, 0.4f), i * 0.11f);
            foreach (var n in new[] { "C5", "E5", "G5", "C6" }) c.Add(DspInstruments.Lead(DspNote.Hz(n), 0.7f, c.rate, 0.45f, 0.35f), 0.48f);
            DspEffects.Sparkle(c, 0.5f, 1.1f, 10, 0.4f, 2500f, 5000f);
        });
        AddSubmarine(book);
        AddMemorySounds(book);
        AddPaddleSounds(book);
        AddBlocks(book);
    }

    private const float SubTempo = 112f;

    private static void AddSubmarine(SoundBook book)
    {
        // A bright double ding for a coin.
        book.Effect("subCoin", 0.3f, c =>
        {
            c.Add(DspInstruments.Chime(DspNote.Hz("B5"), c.rate, 0.2f, 0.6f), 0f);
            c.Add(DspInstruments.Chime(DspNote.Hz("E6"), c.rate, 0.25f, 0.6f), 0.06f);
        });
        // A muffled underwater boom with bubbles.
        book.Effect("subExplosion", 1.0f, c =>
        {
            DspEffects.Thud(c, 0f, 70f, 1f, 0.18f);
            DspEffects.Rumble(c, 0f, 0.7f, 0.7f, 60f);
            DspEffects.Water(c, 0.1f, 0.6f, 300f, 900f, 0.5f, 14);
        });
        // A short fanfare when a mission is done.
        book.Effect("subMission", 1.0f, c =>
        {
            string[] run = { "G5", "C6", "E6" };
            for (int i = 0; i < run.Length; i++) c.Add(DspInstruments.Lead(DspNote.Hz(run[i]), 0.14f, c.rate, 0.7f, 0.4f), i * 0.1f);
            c.Add(DspInstruments.Lead(DspNote.Hz("G6"), 0.4f, c.rate, 0.6f, 0.4f), 0.3f);
        });
        // Bubbly blip up for a pickup.
        book.Effect("subPickup", 0.4f, c =>
        {
            DspEffects.Water(c, 0f, 0.25f, 500f, 1400f, 0.6f, 8);
            c.Add(DspInstruments.Marimba(DspNote.Hz("C6"), c.rate, 0.7f), 0.05f);
        });
        // A rising whoosh as a power-up goes off.
        book.Effect("subPowerup", 0.6f, c =>
        {
            DspEffects.Swoosh(c, 0f, 0.5f, 400f, 3000f, 0.8f);
            DspEffects.Sparkle(c, 0.1f, 0.4f, 6, 0.3f, 2500f, 5000f);
        });
        // A warm chord with sparkles for the revive.
        book.Effect("subRevive", 1.3f, c =>
        {
            foreach (var n in new[] { "C5", "E5", "G5" }) c.Add(DspInstruments.Pad(DspNote.Hz(n), 0.8f, c.rate, 0.4f), 0f);
            DspEffects.Sparkle(c, 0.1f, 1f, 12, 0.4f, 2000f, 5000f);
        });
        book.Loop("subMusic", 8 * 4 * 60f / SubTempo, SubTune, 0.55f);
    }

    // A bouncy sea shanty: A minor and C major in turns over a rolling bass.
    private static readonly string[] subBass = { "A2", "E2", "A2", "E2", "C2", "G2", "C2", "G2", "F2", "C3", "G2", "D3", "A2", "E2", "A2", "E2" };
    private static readonly (string note, float beat, float length)[] subTune =
    {
        ("E5", 0, 0.5f), ("A5", 0.5f, 0.5f), ("A5", 1, 0.5f), ("B5", 1.5f, 0.5f), ("C6", 2, 1), ("B5", 3, 1),
        ("A5", 4, 0.5f), ("G5", 4.5f, 0.5f), ("E5", 5, 1), ("G5", 6, 1.5f),
        ("C6", 8, 0.5f), ("B5", 8.5f, 0.5f), ("C6", 9, 0.5f), ("D6", 9.5f, 0.5f), ("E6", 10, 1), ("D6", 11, 1),
        ("C6", 12, 0.5f), ("B5", 12.5f, 0.5f), ("G5", 13, 1), ("E5", 14, 1.5f),
        ("F5", 16, 0.5f), ("A5", 16.5f, 0.5f), ("C6", 17, 1), ("B5", 18, 0.5f), ("A5", 18.5f, 0.5f), ("G5", 19, 1),
        ("A5", 20, 0.5f), ("B5", 20.5f, 0.5f), ("C6", 21, 1), ("B5", 22, 1.5f),
        ("A5", 24, 0.5f), ("C6", 24.5f, 0.5f), ("E6", 25, 1), ("D6", 26, 0.5f), ("B5", 26.5f, 0.5f), ("G5", 27, 1),
        ("E5", 28, 0.5f), ("G#5", 28.5f, 0.5f), ("A5", 29, 2),
    };

    private static void SubTune(DspCanvas c)
    {
        float beat = 60f / SubTempo;
        foreach (var (n, b, len) in subTune)
            c.Add(DspInstruments.Lead(DspNote.Hz(n), len * beat * 0.8f, c.rate, 0.5f, 0.5f), b * beat);
        ArcadeGroove.BassInPairs(c, subBass, beat, 0.8f);
        ArcadeGroove.KickAndHats(c, beat, 0.5f, 0.15f);
    }

    // A perky loop over a walking bass: C - F - G - C, two bars each.
    private static readonly string[] bassLine = { "C2", "G2", "C3", "G2", "F2", "C3", "F2", "A2", "G2", "D3", "G2", "B2", "C2", "G2", "E2", "G2" };
    private static readonly (string note, float beat, float length)[] tune =
    {
        ("C5", 0, 0.5f), ("E5", 0.5f, 0.5f), ("G5", 1, 1), ("E5", 2, 0.5f), ("G5", 2.5f, 0.5f), ("A5", 3, 1),
        ("G5", 4, 0.5f), ("F5", 4.5f, 0.5f), ("E5", 5, 1), ("D5", 6, 1.5f),
        ("F5", 8, 0.5f), ("A5", 8.5f, 0.5f), ("C6", 9, 1), ("A5", 10, 0.5f), ("F5", 10.5f, 0.5f), ("A5", 11, 1),
        ("G5", 12, 0.5f), ("A5", 12.5f, 0.5f), ("G5", 13, 0.5f), ("F5", 13.5f, 0.5f), ("E5", 14, 1.5f),
        ("D5", 16, 0.5f), ("G5", 16.5f, 0.5f), ("B5", 17, 1), ("G5", 18, 0.5f), ("B5", 18.5f, 0.5f), ("D6", 19, 1),
        ("C6", 20, 0.5f), ("B5", 20.5f, 0.5f), ("A5", 21, 0.5f), ("G5", 21.5f, 0.5f), ("F5", 22, 1.5f),
        ("E5", 24, 0.5f), ("G5", 24.5f, 0.5f), ("C6", 25, 1), ("B5", 26, 0.5f), ("G5", 26.5f, 0.5f), ("E5", 27, 1),
        ("D5", 28, 0.5f), ("E5", 28.5f, 0.5f), ("C5", 29, 2),
    };

    private static void SnakeTune(DspCanvas c)
    {
        float beat = 60f / SnakeTempo;
        for (int i = 0; i < tune.Length; i++)
        {
            var (n, b, len) = tune[i];
            c.Add(DspInstruments.Lead(DspNote.Hz(n), len * beat * 0.8f, c.rate, 0.55f, 0.25f), b * beat);
        }
        ArcadeGroove.BassInPairs(c, bassLine, beat, 0.8f);
        for (int b = 0; b < 32; b++)
        {
            if (b % 2 == 0) c.Add(DspDrums.Kick(c.rate, 0.6f), b * beat);
            else c.Add(DspDrums.Snare(c.rate, ref c.rng, 0.35f), b * beat);
            c.Add(DspDrums.HiHat(c.rate, ref c.rng, false, 0.2f), (b + 0.5f) * beat);
        }
    }
}
