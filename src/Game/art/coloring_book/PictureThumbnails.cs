using PetHouse.ColoringBook;

namespace PetHouse.Art.ColoringBook;

/// <summary>The chooser's small copies of the pictures to colour: a quarter of each side, kept like every drawing.</summary>
public static class PictureThumbnails
{
    /// <summary>
    /// How many pages are drawn at once for their thumbnails: each drawing needs a whole page for
    /// itself, so a first visit to the chooser does not draw all of them side by side.
    /// </summary>
    public static readonly int Workers = Math.Clamp(Environment.ProcessorCount / 4, 1, 3);

    public static string Name(int number) => "coloring_book/thumbnail" + number;

    /// <summary>
    /// The thumbnails of <paramref name="numbers"/>, each task done as its picture is: a few workers
    /// take them in order, and each one draws the pages it has to into one page of its own.
    /// Thumbnails already kept (in memory or in the data folder) come back at once.
    /// </summary>
    public static Task<Texture>[] Pages(IReadOnlyList<int> numbers)
    {
        var done = new TaskCompletionSource<Texture>[numbers.Count];
        for (int i = 0; i < done.Length; i++) done[i] = new TaskCompletionSource<Texture>(TaskCreationOptions.RunContinuationsAsynchronously);
        int next = -1;
        var workers = new Task[Math.Min(Workers, numbers.Count)];
        for (int w = 0; w < workers.Length; w++)
        {
            workers[w] = Task.Run(() =>
            {
                ImageData? page = null;
                for (int i = Interlocked.Increment(ref next); i < numbers.Count; i = Interlocked.Increment(ref next))
                {
                    int number = numbers[i];
                    try { done[i].SetResult(TextureCache.Get(Name(number), () => draw(number, page ??= new ImageData(PictureTemplates.Width, PictureTemplates.Height)))); }
                    catch (Exception e) { done[i].SetException(e); }
                }
            });
        }
        lock (workersGate) drawing = drawing.IsCompleted ? Task.WhenAll(workers) : Task.WhenAll(workers.Append(drawing));
        return done.Select(d => d.Task).ToArray();
    }

    private static readonly object workersGate = new();
    private static Task drawing = Task.CompletedTask;

    /// <summary>
    /// Done once every worker started so far has ended. Workers go on after their chooser is gone
    /// (what they draw is kept for the next visit); a fresh engine waits for them here, so that none
    /// draws into what comes after.
    /// </summary>
    internal static Task Drawing
    {
        get { lock (workersGate) return drawing; }
    }

    /// <summary>How a worker draws a thumbnail into its page; tests watch which pages are used.</summary>
    internal static Func<int, ImageData, ImageData> draw = Draw;

    /// <summary>The thumbnail of picture <paramref name="number"/>, its page drawn into <paramref name="page"/>.</summary>
    public static ImageData Draw(int number, ImageData page) => ThumbnailLoader.Reduce(PictureTemplates.PageImage(number, page));
}
