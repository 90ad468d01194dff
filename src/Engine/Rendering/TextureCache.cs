using System.Collections.Concurrent;

namespace PetHouse.Engine;

/// <summary>
/// Procedural pictures are drawn once and kept by name. With a disk cache in use they are also kept
/// between launches: a picture is loaded from the data folder when it is there and drawn (then
/// written there in the background) when it is not. Safe to use from worker threads, so pictures
/// can be warmed side by side before the scene that needs them is built; and when a scene is asked
/// for, the pictures it used last time start loading at once, while the scene is still on its way.
/// </summary>
public static class TextureCache
{
    // An entry whose value is null was only hoped to be on disk and was not: it is drawn instead.
    private static readonly ConcurrentDictionary<string, Lazy<Texture?>> cache = new(StringComparer.Ordinal);
    private static readonly ConcurrentBag<Task> pendingWrites = new();
    private static readonly ConcurrentDictionary<string, string> facts = new(StringComparer.Ordinal);
    // Pictures the cache no longer holds on to: alive while some object of the scene on screen uses
    // them, garbage (and so off the GPU too) once none does; asked for again, they come back from disk.
    private static readonly ConcurrentDictionary<string, WeakReference<Texture>> letGo = new(StringComparer.Ordinal);
    private static ArtDiskCache? disk;

    /// <summary>The disk cache in use, or null (tests, tools).</summary>
    public static ArtDiskCache? Disk => disk;

    /// <summary>Keeps pictures between launches in <paramref name="dataFolder"/>, under <paramref name="version"/> of the drawing code.</summary>
    public static ArtDiskCache UseDiskCache(string dataFolder, string version)
    {
        disk = new ArtDiskCache(dataFolder, version);
        var d = disk;
        // What the cache holds can be drawn again; when the saved game needs its room, it gives it up.
        DiskReserve.SetCache(DiskReserveName, d.GiveUp);
        pendingWrites.Add(Task.Run(d.RemoveOtherVersions));
        return d;
    }

    private const string DiskReserveName = "drawn pictures";

    public static Texture Get(string name, Func<ImageData> draw)
    {
        while (true)
        {
            var lazy = cache.GetOrAdd(name, static (n, d) => Drawing(n, d), draw);
            Texture? texture;
            try { texture = lazy.Value; }
            catch
            {
                // A drawing that failed is tried again next time rather than remembered as failed.
                cache.TryRemove(new KeyValuePair<string, Lazy<Texture?>>(name, lazy));
                throw;
            }
            if (texture == null)
            {
                cache.TryUpdate(name, Drawing(name, draw), lazy);
                continue;
            }
            RecordUse(name);
            if (texture.IsWaitingForDrawing) texture.TakeDrawing(() => Reload(name, draw));
            return texture;
        }
    }

    public static bool TryGet(string name, out Texture texture)
    {
        if (cache.TryGetValue(name, out var lazy) && lazy.IsValueCreated && lazy.Value is Texture t)
        {
            texture = t;
            return true;
        }
        if (TakeBack(name) is Texture back)
        {
            texture = back;
            return true;
        }
        texture = null!;
        return false;
    }

    public static int Count => cache.Count;

    private static volatile string[]? uploadAhead;

    /// <summary>
    /// From the next frame on, the pictures <paramref name="scene"/> drew last time that are in memory
    /// and not yet on the GPU go there a few at a time (a loading screen asks for this, so that scene
    /// does not upload in its first frame). Without a disk cache there is no such list and nothing is done.
    /// </summary>
    public static void StartUploadingAhead(string scene)
    {
        var d = disk;
        if (d != null) uploadAhead = d.UsedBy(scene).ToArray();
    }

    public static bool IsUploadingAhead => uploadAhead != null;

    // Pictures an object on screen may show at any moment; only the scene thread adds and takes them.
    private static readonly List<Texture> texturesAhead = new();
    private static int texturesAheadDone;

    /// <summary>
    /// Once the scene on its way is on screen, <paramref name="texture"/> goes to the GPU, a few
    /// pictures a frame, if it is not there yet: an animation's sprite swaps are uploaded this way, so
    /// the frame in which a clip first shows one does not stop to upload it.
    /// </summary>
    public static void UploadAhead(Texture texture)
    {
        if (texture.gpuHandle == null && Environment.CurrentManagedThreadId == sceneThread) texturesAhead.Add(texture);
    }

    /// <summary>Forgets the pictures asked to go up ahead (all gone up, or a renderer that keeps no GPU copies).</summary>
    internal static void DropUploadsAhead()
    {
        if (texturesAhead.Count == 0) return;
        texturesAhead.Clear();
        texturesAheadDone = 0;
    }

    /// <summary>Forgets both lists of pictures to upload ahead (a new engine, a new test).</summary>
    internal static void ForgetUploadsAhead()
    {
        uploadAhead = null;
        DropUploadsAhead();
    }

    /// <summary>Uploads pictures on the lists until <paramref name="budget"/> is spent; a list is dropped once it is done.</summary>
    internal static void UploadSome(ITextureUploader uploader, TimeSpan budget)
    {
        long start = System.Diagnostics.Stopwatch.GetTimestamp();
        var names = uploadAhead;
        if (names != null)
        {
            foreach (var name in names)
            {
                if (!cache.TryGetValue(name, out var lazy) || !lazy.IsValueCreated || lazy.Value is not Texture t || t.gpuHandle != null) continue;
                if (System.Diagnostics.Stopwatch.GetElapsedTime(start) >= budget) return;
                try { uploader.Upload(t); }
                catch (PictureNotKept) when (t.IsWaitingForDrawing)
                {
                    // Its file went bad before the scene said how to draw it: the scene draws it when it asks.
                    cache.TryRemove(new KeyValuePair<string, Lazy<Texture?>>(name, lazy));
                }
            }
            uploadAhead = null;
        }
        // Not while a scene is on its way: its first frame would wait for them, and it uploads what it shows.
        if (SceneManager.IsLoading) return;
        while (texturesAheadDone < texturesAhead.Count)
        {
            var t = texturesAhead[texturesAheadDone];
            if (t.gpuHandle == null)
            {
                if (System.Diagnostics.Stopwatch.GetElapsedTime(start) >= budget) return;
                uploader.Upload(t);
            }
            texturesAhead[texturesAheadDone++] = null!;
        }
        DropUploadsAhead();
    }

    internal static IEnumerable<Texture> All =>
        cache.Values.Where(l => l.IsValueCreated && l.Value != null).Select(l => l.Value!);

    /// <summary>
    /// Lets go of every picture that can come back from disk: from now on only the objects that use
    /// it keep it, so the pictures of scenes no longer on screen become garbage and leave memory and
    /// the GPU. Called once a scene is on screen; pictures it still uses are taken back when asked for.
    /// </summary>
    /// <returns>How many pictures were let go.</returns>
    public static int LetGoOfPictures()
    {
        var d = disk;
        if (d == null) return 0;
        int count = 0;
        foreach (var (name, lazy) in cache)
        {
            if (!lazy.IsValueCreated || lazy.Value is not Texture t || !t.CanComeBack || !d.Contains(name)) continue;
            if (!cache.TryRemove(new KeyValuePair<string, Lazy<Texture?>>(name, lazy))) continue;
            letGo[name] = new WeakReference<Texture>(t);
            count++;
        }
        foreach (var (name, weak) in letGo)
            if (!weak.TryGetTarget(out _)) letGo.TryRemove(new KeyValuePair<string, WeakReference<Texture>>(name, weak));
        return count;
    }

    /// <summary>A let-go picture that is still alive, held by the cache again; null when it is gone.</summary>
    private static Texture? TakeBack(string name)
    {
        if (!letGo.TryGetValue(name, out var weak) || !weak.TryGetTarget(out var t)) return null;
        var held = cache.GetOrAdd(name, new Lazy<Texture?>(t));
        letGo.TryRemove(new KeyValuePair<string, WeakReference<Texture>>(name, weak));
        return held.IsValueCreated ? held.Value : t;
    }

    /// <summary>
    /// A small fact worked out from drawing something (where a cut-out piece sits in its room),
    /// kept like the pictures, so a later launch knows it without drawing. A kept fact that
    /// <paramref name="usable"/> turns down is worked out anew and written again.
    /// </summary>
    public static string Fact(string name, Func<string> work, Func<string, bool> usable)
    {
        if (facts.TryGetValue(name, out var known)) return known;
        var d = disk;
        var fact = d?.TryLoadFact(name);
        if (fact == null || !usable(fact))
        {
            fact = work();
            d?.SaveFact(name, fact);
        }
        return facts.GetOrAdd(name, fact);
    }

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

    /// <summary>Loads, side by side, the pictures <paramref name="scene"/> used at earlier launches, and waits for them.</summary>
    public static void PrefetchScene(string scene) => Task.WaitAll(StartPrefetch(scene));

    /// <summary>Starts loading, on worker threads, the pictures <paramref name="scene"/> used at earlier launches.</summary>
    public static Task[] StartPrefetch(string scene)
    {
        var d = disk;
        if (d == null) return Array.Empty<Task>();
        // What the scenes so far have drawn is written down now, not only when the game closes.
        pendingWrites.Add(Task.Run(d.SaveIndex));
        var fromDisk = new List<Lazy<Texture?>>();
        foreach (var name in d.UsedBy(scene))
        {
            // A picture the scene on screen still uses (the HUD's, the pet's) is the same picture here.
            if (TakeBack(name) != null) continue;
            var lazy = new Lazy<Texture?>(() => d.TrySize(name, out int w, out int h) ? FromDisk(d, name, w, h, () => Reload(name)).WaitingForDrawing() : null,
                LazyThreadSafetyMode.ExecutionAndPublication);
            // Whoever asks first supplies the recipe; until then the picture can only come from disk.
            if (cache.TryAdd(name, lazy)) fromDisk.Add(lazy);
        }
        if (fromDisk.Count == 0) return Array.Empty<Task>();
        // A few workers share the loads; a picture the scene asks for first is loaded by the scene itself.
        int workers = Math.Min(4, fromDisk.Count);
        var tasks = new Task[workers];
        for (int w = 0; w < workers; w++)
        {
            int first = w;
            tasks[w] = Task.Run(() => { for (int i = first; i < fromDisk.Count; i += workers) _ = fromDisk[i].Value; });
        }
        return tasks;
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
        facts.Clear();
        letGo.Clear();
        pendingWrites.Clear();
        disk = null;
        DiskReserve.SetCache(DiskReserveName, null);
        ForgetUploadsAhead();
    }

    /// <summary>
    /// Starts from no pictures and no disk cache, as a launch does, for a test that watches what gets
    /// painted. Disposing the handle goes back to the disk cache in use before and takes back the
    /// pictures held then, so objects made earlier in the process keep meeting the same pictures.
    /// </summary>
    internal static IDisposable SetAside()
    {
        Flush(TimeSpan.FromSeconds(5));
        var held = cache.ToArray();
        var known = facts.ToArray();
        var weak = letGo.ToArray();
        var before = disk;
        Reset();
        return new PutBack(() =>
        {
            Flush(TimeSpan.FromSeconds(5));
            disk = before;
            // The cache set aside gives up its files again; the one used meanwhile is no longer in use.
            DiskReserve.SetCache(DiskReserveName, before == null ? null : before.GiveUp);
            uploadAhead = null;
            foreach (var (name, lazy) in held) cache[name] = lazy;
            foreach (var (name, fact) in known) facts[name] = fact;
            foreach (var (name, w) in weak) letGo[name] = w;
        });
    }

    private sealed class PutBack(Action putBack) : IDisposable
    {
        public void Dispose() => putBack();
    }

    private static Lazy<Texture?> Drawing(string name, Func<ImageData> draw) =>
        new(() => Make(name, draw), LazyThreadSafetyMode.ExecutionAndPublication);

    [ThreadStatic] private static List<string>? madeForLater;

    /// <summary>
    /// Runs <paramref name="draw"/>, which asks for pictures through <see cref="Get"/>, so that every
    /// picture it makes ends up in the data folder; then lets go of the ones it made (pictures already
    /// in memory stay), so a scene shown later loads them instead of drawing them in its first frame.
    /// Without a disk cache the pictures simply stay in memory.
    /// </summary>
    public static void PrepareThrough(Action draw)
    {
        var d = disk;
        if (d == null) { draw(); return; }
        var made = new List<string>();
        madeForLater = made;
        try { draw(); }
        finally { madeForLater = null; }
        foreach (var name in made)
            if (d.Contains(name)) cache.TryRemove(name, out _);
    }

    /// <summary>
    /// A picture on disk, known by its size: the GPU upload reads its pixels straight into the
    /// backend's buffer, so loading a scene leaves no pixel arrays behind for the collector; whoever
    /// reads the pixels themselves loads them then.
    /// </summary>
    private static Texture FromDisk(ArtDiskCache d, string name, int width, int height, Func<ImageData> remake) =>
        Texture.NotLoadedYet(name, width, height, remake, StoredPixels(d, name, width, height));

    private static Texture Make(string name, Func<ImageData> draw)
    {
        if (letGo.TryRemove(name, out var weak) && weak.TryGetTarget(out var alive)) return alive;
        var d = disk;
        if (d == null) return new Texture(name, draw());
        var remake = Remake(d, name, draw);
        var later = madeForLater;
        later?.Add(name);
        // On disk already: its pixels are read when it is uploaded or something drawn from it reads them.
        if (d.TrySize(name, out int width, out int height)) return FromDisk(d, name, width, height, remake);
        var image = draw();
        var texture = new Texture(name, image, remake);
        // Made only for later: written now, since it is let go of as soon as the drawing is done.
        if (later != null) Store(d, name, image, texture);
        else pendingWrites.Add(Task.Run(() => Store(d, name, image, texture)));
        return texture;
    }

    // The ways back and the readers are made in methods of their own: a lambda made in Make would
    // share Make's closure, and so hold the drawn pixels for as long as the picture lives.
    private static Func<ImageData> Remake(ArtDiskCache d, string name, Func<ImageData> draw) => () => LoadOrRedraw(d, name, draw);

    /// <summary>
    /// From disk, or drawn anew when the file is gone or bad; a bad file is written again at once, so
    /// a damaged picture costs one drawing, not one at every launch.
    /// </summary>
    private static ImageData LoadOrRedraw(ArtDiskCache d, string name, Func<ImageData> draw)
    {
        if (d.TryLoad(name) is ImageData stored) return stored;
        var image = draw();
        // Written here rather than in the background: the pixels are about to be handed out, to be read or painted on.
        d.Save(name, image);
        return image;
    }

    private static Texture.PixelReader StoredPixels(ArtDiskCache d, string name, int width, int height) =>
        into => d.TryLoadInto(name, width, height, into);

    /// <summary>
    /// Writes a drawing to disk; from then on the picture needs no pixels of its own until it is
    /// uploaded or read, so a launch that draws everything anew does not hold all it made for later.
    /// </summary>
    private static void Store(ArtDiskCache d, string name, ImageData image, Texture texture)
    {
        if (d.Save(name, image)) texture.PixelsStored(StoredPixels(d, name, image.width, image.height));
    }

    /// <summary>From disk, or drawn anew (and written again) when the file is gone or bad.</summary>
    private static ImageData Reload(string name, Func<ImageData> draw) => disk is ArtDiskCache d ? LoadOrRedraw(d, name, draw) : draw();

    /// <summary>A picture loaded ahead, before anyone said how to draw it: from disk, or nothing to be had yet.</summary>
    private static ImageData Reload(string name) =>
        disk?.TryLoad(name) ?? throw new PictureNotKept($"picture \"{name}\" is no longer in memory nor on disk, and nothing has said how to draw it yet");

    /// <summary>A picture loaded ahead whose file went bad before anyone said how to draw it.</summary>
    private sealed class PictureNotKept(string message) : InvalidOperationException(message);

    private static int sceneThread = -1;

    /// <summary>Only the thread that builds and runs the scenes says which pictures a scene uses; warm-ups on workers do not.</summary>
    internal static void RecordUsesOn(int threadId) => sceneThread = threadId;

    private static void RecordUse(string name)
    {
        var d = disk;
        if (d == null || Environment.CurrentManagedThreadId != sceneThread) return;
        // The scene being built, when one is: pictures are asked for while its objects are made.
        d.RecordUse(SceneManager.SceneForNewObjects.name, name);
    }
}
