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

    /// <summary>
    /// The bytes free to this user on the disk that holds a folder; a test puts in a probe of its
    /// own. Null goes back to asking the disk.
    /// </summary>
    public static Func<string, long>? FreeSpace
    {
        get => freeSpace;
        set => freeSpace = value ?? OnDisk;
    }

    /// <summary>Whether writing <paramref name="bytes"/> into <paramref name="folder"/> still leaves the reserve free.</summary>
    public static bool LeavesRoomAfter(string folder, long bytes) => freeSpace(folder) - bytes >= Bytes;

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

    /// <summary>Goes back to asking the disk how much is free (a new engine, a new test).</summary>
    internal static void Reset() => freeSpace = OnDisk;

    /// <summary>Whether a failed write failed because the disk (or the user's quota) is full.</summary>
    public static bool IsDiskFull(Exception e) => e switch
    {
        // SQLITE_FULL
        Microsoft.Data.Sqlite.SqliteException s => (s.SqliteErrorCode & 0xFF) == 13,
        // ENOSPC (28) and EDQUOT (122): .NET carries the errno in the low bits of HResult for Unix IO errors.
        IOException => (e.HResult & 0xFFFF) is 28 or 122 || e.Message.Contains("No space left", StringComparison.OrdinalIgnoreCase),
        _ => false,
    };

    private static long FreeOnDisk(string folder)
    {
        try
        {
            // The folder may not be made yet: its disk is the nearest folder above it that is.
            var at = new DirectoryInfo(Path.GetFullPath(folder));
            while (!at.Exists && at.Parent != null) at = at.Parent;
            return new DriveInfo(at.FullName).AvailableFreeSpace;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // A disk that cannot say is taken for roomy, as before there was a reserve.
            return long.MaxValue;
        }
    }
}
