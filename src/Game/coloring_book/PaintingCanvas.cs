using PetHouse.Art.ColoringBook;

namespace PetHouse.ColoringBook;

/// <summary>
/// The painting screen's picture, made once and kept: the 720 x 1200 canvas lives from one visit
/// to the next with its copy on the GPU, so opening the screen copies the page into it instead of
/// making and uploading a new one. While the book's menu is up, the blank page is got ready on a
/// worker thread and put on the GPU a little at a time, so the screen opened from the menu only
/// shows what is there; a picture chosen in the chooser or the gallery is put on it the same way
/// before the screen comes on.
/// </summary>
public static partial class PaintingCanvas
{
    private static Texture? canvas;
    // The page the canvas shows untouched, and the canvas's version then: anything painted since moves the version on.
    private static int cleanPage = -1, cleanVersion = -1;
    // The saved painting it shows untouched instead of the page's template, if any.
    private static string? cleanFile;
    // A painting screen has the canvas: what is got ready ahead no longer touches it.
    private static bool inUse;
    private static Task<Texture[]>? ahead;

    /// <summary>The kept canvas; made on first use.</summary>
    public static Texture Canvas
    {
        get
        {
            var c = canvas;
            if (c != null) return c;
            lock (typeof(PaintingCanvas))
                return canvas ??= new Texture("coloring_book/canvas", new ImageData(PictureTemplates.Width, PictureTemplates.Height)) { keepPixels = true };
        }
    }

    /// <summary>
    /// The painting screen takes the canvas, showing page <paramref name="page"/> as drawn (copied in
    /// only when it shows something else), until <see cref="Release"/>. Opening the saved painting
    /// <paramref name="file"/>, the canvas keeps it when it was read in while the screen was on its way.
    /// </summary>
    public static Texture ShowPage(int page, ImageData template, string? file = null)
    {
        var c = Canvas;
        lock (c)
        {
            inUse = true;
            if (file != null && IsClean(c, page, file)) return c;
        }
        return Fill(page, template, whenFree: false);
    }

    /// <summary>Whether the canvas shows the saved painting <paramref name="file"/> of page <paramref name="page"/> as read, unpainted.</summary>
    public static bool Shows(int page, string file)
    {
        var c = Canvas;
        lock (c) return IsClean(c, page, file);
    }

    /// <summary>The painting screen is gone: the next visit to the menu may get the canvas ready again.</summary>
    public static void Release()
    {
        lock (Canvas)
        {
            inUse = false;
            ahead = null;
        }
    }

    private static Texture Fill(int page, ImageData template, bool whenFree)
    {
        var c = Canvas;
        lock (c)
        {
            if (whenFree && inUse) return c;
            if (IsClean(c, page, null)) return c;
            CopyIn(c, page, null, template);
        }
        return c;
    }

    /// <summary>Puts <paramref name="picture"/> on the canvas, noting it shows <paramref name="file"/> (or page's template) untouched. Under the canvas's lock.</summary>
    private static void CopyIn(Texture c, int page, string? file, ImageData picture)
    {
        picture.pixels.AsSpan().CopyTo(c.image.pixels);
        c.Apply();
        cleanPage = page;
        cleanFile = file;
        cleanVersion = c.version;
    }

    private static bool IsClean(Texture c, int page, string? file) =>
        cleanPage == page && cleanFile == file && cleanVersion == c.version && c.image.width == PictureTemplates.Width;

    /// <summary>The blank page being got ready by <see cref="PrepareBlankPage"/> until the painting screen takes it; null when none is.</summary>
    internal static Task? BlankPageOnItsWay => ahead;

    /// <summary>
    /// Gets the blank page ready (its template, its outline and the canvas showing it) on a worker
    /// once <paramref name="screen"/>'s scene is tidied, then hands them to the GPU over its next
    /// frames; they stay held until the painting screen takes them. Called by the book's screens as
    /// they start. Not before the tidy: the pictures of the scene before are still held until then,
    /// and the page's would come on top of them. A page asked for sooner is got ready as any other.
    /// </summary>
    public static void PrepareBlankPage(Behaviour screen) => screen.StartCoroutine(GetBlankPageReady());

    private static IEnumerator GetBlankPageReady()
    {
        yield return new WaitUntil(() => PictureTidy.SceneOnScreenTidied);
        var ready = ahead ??= Track(Task.Run(() =>
        {
            var page = PictureTemplates.Page(0);
            page.keepPixels = true;
            var outline = PictureTemplates.Overlay(0);
            return new[] { Fill(0, page.image, whenFree: true), outline };
        }));
        yield return new WaitUntil(() => ready.IsCompleted);
        if (!ready.IsCompletedSuccessfully)
        {
            Log.Warn($"colouring book: the blank page could not be got ready: {ready.Exception?.InnerException?.Message}");
            ahead = null;
            yield break;
        }
        foreach (var t in ready.Result) TextureCache.UploadAhead(t);
    }

    // Every page got ready on a worker so far, done or not: the screens let go of what they asked
    // for, but whoever ends the engine (a test) waits for it, so it never lands on the next one's canvas.
    private static Task workLeft = Task.CompletedTask;

    /// <summary>Ends once every page got ready on a worker so far is done, whether it went well or not.</summary>
    internal static Task WorkUnderWay
    {
        get { lock (typeof(PaintingCanvas)) return workLeft; }
    }

    private static T Track<T>(T work) where T : Task
    {
        lock (typeof(PaintingCanvas))
            workLeft = Task.WhenAll(workLeft, work).ContinueWith(static _ => { }, CancellationToken.None,
                TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return work;
    }

    /// <summary>A fresh engine (a test) starts without the kept canvas and what was got ready.</summary>
    internal static void Forget()
    {
        canvas = null;
        inUse = false;
        ahead = null;
        cleanPage = cleanVersion = -1;
        cleanFile = null;
        opening = null;
    }
}
