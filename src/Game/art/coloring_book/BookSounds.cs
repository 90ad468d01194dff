using PetHouse.Art.Sounds;

namespace PetHouse.Art.ColoringBook;

/// <summary>
/// The colouring book's five sounds, made on first use on a worker thread: a soft music-box loop,
/// the click of every button, a pencil's scratch and a rubber's rub (both loop while a stroke
/// goes on), and the splash of paint poured by the bucket.
/// </summary>
public static class BookSounds
{
    private const float Tempo = 96f;
    private static readonly LazySoundSet sounds = new(Write);

    public static AudioClip Music => Get("bookMusic");
    public static AudioClip Hint => Get("bookHint");
    public static AudioClip Pencil => Get("bookPencil");
    public static AudioClip Eraser => Get("bookEraser");
    public static AudioClip Bucket => Get("bookBucket");

    public static IReadOnlyCollection<string> Names => sounds.Names;

    public static AudioClip Get(string name) => sounds.Get(name);

    private static void Write(SoundBook book)
    {
        book.Effect("bookHint", 0.16f, c =>
        {
            c.Add(DspInstruments.Marimba(DspNote.Hz("E6"), c.rate, 0.6f), 0.002f, 0.7f);
            DspEffects.Click(c, 0.002f, 4200f, 0.25f, 0.002f);
        });
        // Graphite on paper: a bright, grainy scratch that loops without a seam.
        book.Loop("bookPencil", 0.6f, c =>
        {
            DspEffects.Rustle(c, 0.0f, 0.3f, 0.7f, 5200f);
            DspEffects.Rustle(c, 0.3f, 0.3f, 0.6f, 4600f);
        }, 0.35f);
        // A rubber rubbing: lower and softer than the pencil.
        book.Loop("bookEraser", 0.5f, c =>
        {
            DspEffects.Rustle(c, 0.0f, 0.25f, 0.7f, 1400f);
            DspEffects.Rustle(c, 0.25f, 0.25f, 0.6f, 1100f);
        }, 0.35f);
        book.Effect("bookBucket", 0.55f, c =>
        {
            DspEffects.Splash(c, 0.0f, 0.6f, 0.45f);
            DspEffects.Pop(c, 0.0f, 380f, 0.5f, 0.06f);
            c.Add(DspInstruments.Chime(DspNote.Hz("G5"), c.rate, 0.4f, 0.4f), 0.05f);
        });
        book.Loop("bookMusic", 16 * 60f / Tempo, Tune, 0.45f);
    }

    private static readonly (string note, float beat)[] melody =
    {
        ("C6", 0), ("E6", 1), ("G6", 2), ("E6", 3), ("F6", 4), ("A6", 5), ("G6", 6), ("E6", 7),
        ("D6", 8), ("F6", 9), ("E6", 10), ("C6", 11), ("D6", 12), ("B5", 13), ("C6", 14),
    };
    private static readonly string[] chords = { "C4", "F4", "G4", "C4" };

    private static void Tune(DspCanvas c)
    {
        float beat = 60f / Tempo;
        foreach (var (n, b) in melody) c.Add(DspInstruments.MusicBox(DspNote.Hz(n), c.rate, 1.6f, 0.6f), b * beat);
        for (int i = 0; i < chords.Length; i++) c.Add(DspInstruments.Pad(DspNote.Hz(chords[i]), beat * 3.6f, c.rate, 0.35f), i * 4 * beat);
    }
}
