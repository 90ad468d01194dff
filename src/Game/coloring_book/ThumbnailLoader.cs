namespace PetHouse.ColoringBook;

/// <summary>
/// Reads saved paintings into small pictures on worker threads, a few at a time, so that a gallery
/// of hundreds opens at once and fills in as they arrive. A picture that cannot be read, or is not
/// 720 x 1200 after all, comes back as null.
/// </summary>
public static class ThumbnailLoader
{
    /// <summary>Each side of a thumbnail is this many times smaller than the painting's.</summary>
    public const int Shrink = 4;
    public const int Width = SavedPictureFiles.Width / Shrink, Height = SavedPictureFiles.Height / Shrink;

    // Enough workers to keep up with scrolling, few enough to leave the frame loop its cores.
    private static readonly SemaphoreSlim workers = new(Math.Clamp(Environment.ProcessorCount / 2, 1, 4));

    /// <summary>How a file's bytes become pixels; tests hold it back to see that nothing waits on it.</summary>
    public static Func<byte[], ImageData> decode = ImageData.DecodePng;

    private static readonly object gate = new();
    private static int underWay;
    // Done once the reads under way have all ended; null while none is.
    private static TaskCompletionSource? busy;

    /// <summary>Reads asked for that have not ended yet, those given up included.</summary>
    public static int ReadsUnderWay => Volatile.Read(ref underWay);

    /// <summary>
    /// Done once every read asked for so far has ended. A gallery left without being destroyed (a
    /// fresh engine) does not give up its reads; whoever starts anew waits for them here.
    /// </summary>
    internal static Task AllReadsEnded
    {
        get { lock (gate) return busy?.Task ?? Task.CompletedTask; }
    }

    public static Task<ImageData?> LoadAsync(string path, CancellationToken cancel)
    {
        lock (gate)
            if (underWay++ == 0) busy = new TaskCompletionSource(TaskCreationOptions.RunContinuationsAsynchronously);
        var read = Task.Run(async () =>
        {
            await workers.WaitAsync(cancel).ConfigureAwait(false);
            try
            {
                cancel.ThrowIfCancellationRequested();
                return Read(path);
            }
            finally { workers.Release(); }
        }, cancel);
        read.ContinueWith(static _ => Ended(), CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
        return read;
    }

    private static void Ended()
    {
        lock (gate)
        {
            if (--underWay > 0) return;
            busy!.SetResult();
            busy = null;
        }
    }

    private static ImageData? Read(string path)
    {
        try
        {
            var painting = decode(File.ReadAllBytes(path));
            if (painting.width != SavedPictureFiles.Width || painting.height != SavedPictureFiles.Height) return null;
            return Reduce(painting);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException or InvalidOperationException or ArgumentException)
        {
            Log.Warn($"colouring book: the saved picture {Path.GetFileName(path)} cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>Each thumbnail pixel is the average of a square of the painting's pixels.</summary>
    public static ImageData Reduce(ImageData painting)
    {
        var small = new ImageData(Width, Height);
        var src = painting.pixels;
        const int area = Shrink * Shrink;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                int r = 0, g = 0, b = 0, a = 0;
                for (int dy = 0; dy < Shrink; dy++)
                {
                    int row = (y * Shrink + dy) * painting.width + x * Shrink;
                    for (int dx = 0; dx < Shrink; dx++)
                    {
                        var p = src[row + dx];
                        r += p.r; g += p.g; b += p.b; a += p.a;
                    }
                }
                small.pixels[y * Width + x] = new Color32((byte)(r / area), (byte)(g / area), (byte)(b / area), (byte)(a / area));
            }
        }
        return small;
    }
}
