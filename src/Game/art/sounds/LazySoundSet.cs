namespace PetHouse.Art.Sounds;

/// <summary>
/// A scene's own set of clips, made on first use: the recipes are written once when a clip is first
/// asked for, and each clip is synthesised on a worker thread as soon as it is asked for, so music
/// is ready by the time its scene starts.
/// </summary>
public sealed class LazySoundSet
{
    private readonly Action<SoundBook> write;
    private readonly Dictionary<string, AudioClip> made = new(StringComparer.Ordinal);
    private readonly object gate = new();
    private Dictionary<string, SoundRecipe>? recipes;

    /// <param name="write">adds every recipe of the set to the book it is given.</param>
    public LazySoundSet(Action<SoundBook> write)
    {
        ArgumentNullException.ThrowIfNull(write);
        this.write = write;
    }

    public IReadOnlyCollection<string> Names => Recipes.Keys;

    public AudioClip Get(string name)
    {
        lock (gate)
        {
            if (made.TryGetValue(name, out var clip)) return clip;
            var recipe = Recipes[name];
            clip = AudioClip.CreateDeferred(name, recipe.FrameCount(DspCanvas.Rate), 1, DspCanvas.Rate, () => recipe.Render(DspCanvas.Rate));
            clip.loadInBackground = true;
            clip.LoadAudioDataAsync();
            made[name] = clip;
            return clip;
        }
    }

    private Dictionary<string, SoundRecipe> Recipes
    {
        get
        {
            lock (gate)
            {
                if (recipes == null)
                {
                    var book = new SoundBook();
                    write(book);
                    recipes = new Dictionary<string, SoundRecipe>(book.Recipes, StringComparer.Ordinal);
                }
                return recipes;
            }
        }
    }
}
