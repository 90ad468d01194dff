using System.Collections.Concurrent;

namespace PetHouse.Engine;

/// <summary>
/// Procedural pictures are drawn once and kept by name. With a disk cache in use they are also kept
/// between launches: a picture is loaded from the data folder when it is there and drawn (then
/// written there in the background) when it is not. Safe to use from worker threads, so pictures
/// can be warmed side by side before the scene that needs them is built.
/// </summary>
public static class TextureCache
{
    private static readonly ConcurrentDictionary<string, Lazy<Texture>> cache = new(StringComparer.Ordinal);
    private static readonly ConcurrentBag<Task> pendingWrites = new();
    private static ArtDiskCache? disk;

    /// <summary>The disk cache in use, or null (tests, tools).</summary>
    public static ArtDiskCache? Disk => disk;

    /// <summary>Keeps pictures between launches in <paramref name="dataFolder"/>, under <paramref name="version"/> of the drawing code.</summary>
    public static ArtDiskCache UseDiskCache(string dataFolder, string version)
    {
        disk = new ArtDiskCache(dataFolder, version);
        var d = disk;
        pendingWrites.Add(Task.Run(d.RemoveOtherVersions));
        return d;
    }

    public static Texture Get(string name, Func<ImageData> draw)
    {
        var lazy = cache.GetOrAdd(name, static (n, d) => new Lazy<Texture>(() => Make(n, d), LazyThreadSafetyMode.ExecutionAndPublication), draw);
        try
        {
            var texture = lazy.Value;
            RecordUse(name);
            return texture;
        }
        catch
        {
            // A drawing that failed is tried again next time rather than remembered as failed.
            cache.TryRemove(new KeyValuePair<string, Lazy<Texture>>(name, lazy));
            throw;
        }
    }

    public static bool TryGet(string name, out Texture texture)
    {
        if (cache.TryGetValue(name, out var lazy) && lazy.IsValueCreated)
        {
            texture = lazy.Value;
            return true;
        }
        texture = null!;
        return false;
    }

    public static int Count => cache.Count;

    internal static IEnumerable<Texture> All => cache.Values.Where(l => l.IsValueCreated).Select(l => l.Value);

    /// <summary>
    /// Makes sure a picture is on disk for later without keeping it in memory now (pictures of
    /// scenes that are not shown yet). Without a disk cache nothing is done.
    /// </summary>
    public static void Prepare(string name, Func<ImageData> draw)
    {
        var d = disk;
        if (d == null || TryGet(name, out _) || d.Contains(name)) return;
        d.Save(name, draw());
    }

    /// <summary>Loads, side by side, the pictures <paramref name="scene"/> used at earlier launches.</summary>
    public static void PrefetchScene(string scene)
    {
        var d = disk;
        if (d == null) return;
        var names = d.UsedBy(scene).Where(n => !cache.ContainsKey(n)).ToArray();
        var loaded = new ImageData?[names.Length];
        Parallel.For(0, names.Length, i => loaded[i] = d.TryLoad(names[i]));
        for (int i = 0; i < names.Length; i++)
        {
            if (loaded[i] is not ImageData image) continue;
            string name = names[i];
            // Whoever asks first supplies the recipe; until then the picture can only come from disk.
            cache.TryAdd(name, new Lazy<Texture>(new Texture(name, image, () => Reload(name))));
        }
    }

    /// <summary>Writes the per-scene list and waits (briefly) for pictures still being written.</summary>
    public static void Flush(TimeSpan wait)
    {
        try { Task.WaitAll(pendingWrites.ToArray(), wait); }
        catch (AggregateException) { }
        disk?.SaveIndex();
    }

    /// <summary>Forgets everything (tests).</summary>
    public static void Reset()
    {
        Flush(TimeSpan.FromSeconds(5));
        cache.Clear();
        pendingWrites.Clear();
        disk = null;
    }

    private static Texture Make(string name, Func<ImageData> draw)
    {
        var d = disk;
        if (d == null) return new Texture(name, draw());
        Func<ImageData> remake = () => d.TryLoad(name) ?? draw();
        if (d.TryLoad(name) is ImageData cached) return new Texture(name, cached, remake);
        var image = draw();
        pendingWrites.Add(Task.Run(() => d.Save(name, image)));
        return new Texture(name, image, remake);
    }

    private static ImageData Reload(string name)
    {
        var d = disk ?? throw new InvalidOperationException($"picture \"{name}\" is no longer in memory and there is no disk cache");
        return d.TryLoad(name) ?? throw new InvalidOperationException($"picture \"{name}\" is no longer in memory nor on disk");
    }

    private static void RecordUse(string name)
    {
        var d = disk;
        if (d == null) return;
        var scene = SceneManager.GetActiveScene();
        if (scene != null) d.RecordUse(scene.name, name);
    }
}
