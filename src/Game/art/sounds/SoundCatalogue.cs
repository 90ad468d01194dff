using System.Collections.Concurrent;
using System.Diagnostics;
using PetHouse.Engine;

namespace PetHouse.Art.Sounds;

/// <summary>
/// Every clip of the game by name. Making the catalogue is instant: each clip knows its length at
/// once and gets its samples later, from the cache file or the synthesiser. <see cref="WarmUp"/>
/// fills them on worker threads (music first); an effect played before that is made on the spot,
/// while music waits in the background and starts a moment later.
/// </summary>
public sealed class SoundCatalogue
{
    public const int SampleRate = DspCanvas.Rate;

    private static readonly object sharedGate = new();
    private static SoundCatalogue? shared;

    private readonly Dictionary<string, AudioClip> clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, SoundRecipe> recipes;
    private readonly ConcurrentDictionary<string, bool> synthesised = new(StringComparer.Ordinal);
    private readonly object warmGate = new();
    private Task<Dictionary<string, short[]>?>? cacheRead;
    private Task? warmUp;
    // Held while the cache file is written or given up, so a file being written cannot outlive a give-up.
    private readonly object cacheFileGate = new();
    // The session in which the cache file was given up: it stays unwritten for that engine only.
    private int cacheGivenUpInSession = -1;

    /// <summary>The game's catalogue, cached in the data folder; warming up starts on first use.</summary>
    public static SoundCatalogue Shared
    {
        get
        {
            lock (sharedGate)
            {
                if (shared == null)
                {
                    shared = new SoundCatalogue(Application.dataPath);
                    shared.WarmUp();
                }
                return shared;
            }
        }
    }

    /// <summary>Makes <paramref name="catalogue"/> the game's catalogue (tests, or a boot that picks its own folder).</summary>
    public static void UseShared(SoundCatalogue catalogue)
    {
        ArgumentNullException.ThrowIfNull(catalogue);
        lock (sharedGate) shared = catalogue;
    }

    /// <summary>Where the samples are kept between launches; null keeps nothing.</summary>
    public string? CachePath { get; }

    /// <summary>What the last warm-up found in the cache file.</summary>
    public SoundCache.Status CacheStatus { get; private set; } = SoundCache.Status.Missing;

    public IReadOnlyList<string> Names => SoundNames.All;

    /// <param name="cacheFolder">folder for the cache file; null for none (tests of the synthesis alone).</param>
    public SoundCatalogue(string? cacheFolder)
    {
        recipes = new Dictionary<string, SoundRecipe>(SoundBook.Build().Recipes, StringComparer.Ordinal);
        CachePath = cacheFolder == null ? null : Path.Combine(cacheFolder, SoundCache.FileName);
        foreach (string name in SoundNames.All)
        {
            var recipe = recipes[name];
            var clip = AudioClip.CreateDeferredPcm(SoundNames.ClipName(name), recipe.FrameCount(SampleRate), 1, SampleRate,
                () => Produce(name));
            clip.loadInBackground = recipe.loops && name != "sleep";
            clips[name] = clip;
        }
    }

    /// <summary>The clip for a catalogue name (or a clip's own name, such as "Sleep").</summary>
    public AudioClip Get(string name) =>
        TryGet(name, out var clip) ? clip : throw new KeyNotFoundException($"no sound named \"{name}\"");

    public bool TryGet(string name, out AudioClip clip)
    {
        if (clips.TryGetValue(name, out clip!)) return true;
        if (name == SoundNames.SleepClipName) return clips.TryGetValue("sleep", out clip!);
        return false;
    }

    /// <summary>Length in seconds, known before the samples exist.</summary>
    public float Length(string name) => Get(name).length;

    /// <summary>True once every clip has its samples.</summary>
    public bool IsReady
    {
        get
        {
            foreach (var c in clips.Values) if (c.loadState != AudioDataLoadState.Loaded) return false;
            return true;
        }
    }

    /// <summary>Whether this catalogue had to synthesise the clip (false when it came from the cache).</summary>
    public bool WasSynthesised(string name) => synthesised.ContainsKey(name);

    /// <summary>
    /// Starts filling every clip on worker threads and returns at once; the task ends when all are
    /// loaded and a fresh cache file is written. Calling it again returns the same task.
    /// </summary>
    public Task WarmUp()
    {
        lock (warmGate)
        {
            StartCacheRead();
            return warmUp ??= Task.Run(FillAll);
        }
    }

    private void StartCacheRead()
    {
        if (cacheRead != null) return;
        cacheRead = CachePath == null
            ? Task.FromResult<Dictionary<string, short[]>?>(null)
            : Task.Run(ReadCache);
    }

    private Dictionary<string, short[]>? ReadCache()
    {
        var status = SoundCache.TryRead(CachePath!, SampleRate, out var found);
        CacheStatus = status;
        if (status == SoundCache.Status.Damaged) Log.Warn($"The sound cache {CachePath} is damaged; the sounds are made anew.");
        if (status != SoundCache.Status.Loaded) return null;
        // A cache from another set of names or lengths is as good as none.
        foreach (var (name, recipe) in recipes)
            if (!found.TryGetValue(name, out var s) || s.Length != recipe.FrameCount(SampleRate))
            {
                CacheStatus = SoundCache.Status.Stale;
                return null;
            }
        return found;
    }

    /// <summary>
    /// Gives the cache file up for the saved game: removes it and writes none again this session (the
    /// clips already made stay in memory). How many bytes were freed.
    /// </summary>
    public long GiveUpCache()
    {
        if (CachePath == null) return 0;
        lock (cacheFileGate)
        {
            cacheGivenUpInSession = DiskReserve.Session;
            return SoundCache.Remove(CachePath);
        }
    }

    private short[] Produce(string name)
    {
        Task<Dictionary<string, short[]>?> read;
        lock (warmGate)
        {
            StartCacheRead();
            read = cacheRead!;
        }
        var cached = read.Result;
        if (cached != null && cached.TryGetValue(name, out var samples)) return samples;
        synthesised[name] = true;
        return AudioClip.ToSamples(recipes[name].Render(SampleRate));
    }

    private void FillAll()
    {
        var watch = Stopwatch.StartNew();
        // The music that plays first comes first; the baby's variant, never played, comes last.
        var order = new List<string> { SoundNames.BackgroundMusic, SoundNames.BackgroundSleep };
        order.AddRange(SoundNames.All.Where(n => n is not (SoundNames.BackgroundMusic or SoundNames.BackgroundSleep or SoundNames.BackgroundMusicBaby)));
        order.Add(SoundNames.BackgroundMusicBaby);

        // Leave cores for the frame loop and the rest of start-up.
        var options = new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, Environment.ProcessorCount / 2) };
        Parallel.ForEach(System.Collections.Concurrent.Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering),
            options, name => clips[name].LoadAudioData());

        if (synthesised.IsEmpty || CachePath == null) return;
        try
        {
            var all = new Dictionary<string, float[]>(StringComparer.Ordinal);
            foreach (var (name, clip) in clips)
            {
                var data = new float[clip.samples];
                clip.GetData(data, 0);
                all[name] = data;
            }
            lock (cacheFileGate)
            {
                if (cacheGivenUpInSession == DiskReserve.Session) return;
                if (SoundCache.Write(CachePath, all, SampleRate)) Log.Info($"Sounds made in {watch.ElapsedMilliseconds} ms and kept in {CachePath}.");
                else Log.Warn($"The sounds were not kept in {CachePath}: the disk's last {DiskReserve.Bytes / 1048576} MiB are kept free for the saved game.");
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"The sound cache could not be written ({e.Message}); sounds will be made again next time.");
        }
    }
}
