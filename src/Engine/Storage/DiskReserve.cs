namespace PetHouse.Engine;

/// <summary>
/// The room on the disk that the saved game keeps for itself. The caches in the data folder (drawn
/// pictures, made sounds) are only a faster way to what the game can make again, so they never
/// write into the last <see cref="Bytes"/> of free space; and when the saved game finds the disk
/// full all the same (something else filled it), they give up their files so it can be written.
/// </summary>
public static class DiskReserve
{
    /// <summary>
    /// What the caches leave free: the save's file and its write-ahead log (which grows to about
    /// 4 MiB between checkpoints), the log and the reminders, with room to spare.
    /// </summary>
    public const long Bytes = 16L * 1024 * 1024;

    private static readonly Func<string, long> OnDisk = FreeOnDisk;
    private static Func<string, long> freeSpace = OnDisk;
    private static readonly Lock gate = new();
    private static readonly Dictionary<string, Func<long>> caches = new(StringComparer.Ordinal);
    private static int probeFailureTold;

    /// <summary>
    /// The bytes free to this user on the disk that holds a folder; a test puts in a probe of its
    /// own. Null goes back to asking the disk.
    /// </summary>
    public static Func<string, long>? FreeSpace
    {
        get => freeSpace;
        set => freeSpace = value ?? OnDisk;
    }

    /// <summary>
    /// Whether writing <paramref name="bytes"/> into <paramref name="folder"/> still leaves the reserve
    /// free. Never throws: a probe that fails is taken for a roomy disk, as a disk that cannot say is.
    /// </summary>
    public static bool LeavesRoomAfter(string folder, long bytes)
    {
        long free;
        try { free = freeSpace(folder); }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            // Asked before every picture written: said once.
            if (Interlocked.Exchange(ref probeFailureTold, 1) == 0)
                Log.Warn($"could not tell the free space on the disk of {folder}, taken for enough: {e.Message}");
            return true;
        }
        // Subtracting first could wrap round for a probe's extreme answers.
        return free >= Bytes && free - Bytes >= bytes;
    }

    /// <summary>
    /// Names a cache that can give up its files for the saved game: <paramref name="giveUp"/> removes
    /// them, keeps the cache from writing again in this session and says how many bytes it freed.
    /// A later call with the same name replaces the earlier one; null forgets it.
    /// </summary>
    public static void SetCache(string name, Func<long>? giveUp)
    {
        lock (gate)
        {
            if (giveUp == null) caches.Remove(name);
            else caches[name] = giveUp;
        }
    }

    /// <summary>Has every cache give up its files; how many bytes that freed.</summary>
    public static long FreeCaches()
    {
        Func<long>[] all;
        lock (gate) all = caches.Values.ToArray();
        long freed = 0;
        foreach (var giveUp in all)
        {
            try { freed += giveUp(); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warn($"a cache could not give up its files: {e.Message}");
            }
        }
        return freed;
    }

    /// <summary>
    /// Runs <paramref name="act"/>; when it fails on a full disk, has the caches give up their files and
    /// runs it once more. When they freed nothing, the first failure is thrown as it was.
    /// <paramref name="arg"/> is handed through so that the end of a frame's write makes no closure.
    /// </summary>
    public static T WithRoomFromCaches<TArg, T>(Func<TArg, T> act, TArg arg, string doing)
    {
        try
        {
            return act(arg);
        }
        catch (Exception e) when (IsDiskFull(e))
        {
            long freed = FreeCaches();
            if (freed <= 0) throw;
            Log.Warn($"the disk was full ({e.Message}): the drawn pictures and sounds kept in the data folder were removed ({freed / 1048576.0:F1} MiB) to {doing}");
            return act(arg);
        }
    }

    /// <summary>
    /// Counts the engine's resets. A cache that gave up its files stops writing for the session it did
    /// so in, not for the engines after it.
    /// </summary>
    public static int Session { get; private set; }

    /// <summary>Goes back to asking the disk how much is free and forgets the caches (a new engine, a new test).</summary>
    internal static void Reset()
    {
        freeSpace = OnDisk;
        probeFailureTold = 0;
        lock (gate) caches.Clear();
        Session++;
    }

    // ENOSPC and EDQUOT on Linux.
    private const int NoSpace = 28, QuotaUsedUp = 122;

    /// <summary>Whether a failed write failed because the disk (or the user's quota) is full.</summary>
    public static bool IsDiskFull(Exception e) => e switch
    {
        // SQLite answers ENOSPC met while writing the file with SQLITE_FULL, but a used-up quota, and
        // ENOSPC met growing its shared-memory index or creating a file, with an I/O or can't-open
        // error: the OS's error behind it tells.
        Microsoft.Data.Sqlite.SqliteException s => (s.SqliteErrorCode & 0xFF) == 13
            || ((s.SqliteErrorCode & 0xFF) is 10 or 14 && SqliteOsError.Of(s) is NoSpace or QuotaUsedUp),
        // .NET carries the errno in the low bits of HResult for Unix IO errors.
        IOException => (e.HResult & 0xFFFF) is NoSpace or QuotaUsedUp || e.Message.Contains("No space left", StringComparison.OrdinalIgnoreCase),
        _ => false,
    };

    private static long FreeOnDisk(string folder) => FreeOnDisk(folder, static drive => drive.AvailableFreeSpace);

    /// <param name="available">reads the drive's free space (a test's stand-in for the disk's answer).</param>
    internal static long FreeOnDisk(string folder, Func<DriveInfo, long> available)
    {
        try
        {
            // The folder may not be made yet: its disk is the nearest folder above it that is.
            var at = new DirectoryInfo(Path.GetFullPath(folder));
            while (!at.Exists && at.Parent != null) at = at.Parent;
            return available(new DriveInfo(at.FullName));
        }
        // A disk that cannot say is taken for roomy, as before there was a reserve; so is one that reports
        // more free space than a long holds (some network and user-space file systems), which .NET
        // answers with an overflow.
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or OverflowException)
        {
            return long.MaxValue;
        }
    }
}
