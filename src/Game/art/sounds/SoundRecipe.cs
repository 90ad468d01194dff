namespace PetHouse.Art.Sounds;

/// <summary>How one clip is made: its length, whether it loops, and the drawing code.</summary>
public sealed record SoundRecipe(string name, float seconds, bool loops, Action<DspCanvas> draw, float peak)
{
    /// <summary>Runs the recipe into fresh samples (deterministic: the noise is seeded by the name).</summary>
    public float[] Render(int rate = DspCanvas.Rate)
    {
        var canvas = new DspCanvas(seconds, name, loops, rate);
        draw(canvas);
        canvas.Normalize(peak);
        // Ringing tails are eased out rather than cut where the clip ends.
        if (!loops) canvas.FadeEdges(0.003f, Math.Min(0.08f, seconds * 0.1f));
        else RotateSeamIntoTails(canvas.data, canvas.Index(SeamShiftSeconds));
        return canvas.data;
    }

    /// <summary>
    /// Loops start on a downbeat, whose attack would sit right at the seam; turning the buffer a
    /// few milliseconds puts the seam among ringing tails instead, where it is smooth.
    /// </summary>
    public const float SeamShiftSeconds = 0.01f;

    private static void RotateSeamIntoTails(float[] data, int shift)
    {
        if (shift <= 0 || shift >= data.Length) return;
        var copy = (float[])data.Clone();
        Array.Copy(copy, 0, data, shift, data.Length - shift);
        Array.Copy(copy, data.Length - shift, data, 0, shift);
    }

    public int FrameCount(int rate = DspCanvas.Rate) => Math.Max(1, (int)MathF.Round(seconds * rate));
}

/// <summary>Collects the recipes of every sound family.</summary>
public sealed class SoundBook
{
    private readonly Dictionary<string, SoundRecipe> recipes = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, SoundRecipe> Recipes => recipes;

    /// <summary>A one-time effect, normalised to a common peak.</summary>
    public void Effect(string name, float seconds, Action<DspCanvas> draw, float peak = 0.85f) =>
        Add(new SoundRecipe(name, seconds, false, draw, peak));

    /// <summary>A loop: whatever runs past the end continues at the start.</summary>
    public void Loop(string name, float seconds, Action<DspCanvas> draw, float peak = 0.7f) =>
        Add(new SoundRecipe(name, seconds, true, draw, peak));

    private void Add(SoundRecipe r)
    {
        if (!recipes.TryAdd(r.name, r)) throw new InvalidOperationException($"sound \"{r.name}\" has two recipes");
    }

    /// <summary>Every recipe of the game.</summary>
    public static SoundBook Build()
    {
        var book = new SoundBook();
        VoiceSounds.AddTo(book);
        BabySounds.AddTo(book);
        ImpactSounds.AddTo(book);
        MotionSounds.AddTo(book);
        ExerciseSounds.AddTo(book);
        WaterSounds.AddTo(book);
        NatureSounds.AddTo(book);
        BodySounds.AddTo(book);
        PerformanceSounds.AddTo(book);
        InterfaceSounds.AddTo(book);
        MusicLoops.AddTo(book);
        return book;
    }
}
