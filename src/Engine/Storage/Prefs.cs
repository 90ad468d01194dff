namespace PetHouse.Engine;

/// <summary>
/// The game's saved settings and progress. Until <see cref="Open"/> is called the values live in memory only,
/// so code that stores values runs in tests without a file. The engine loop calls <see cref="FlushPending"/>
/// once at the end of every frame.
/// </summary>
public static class Prefs
{
    private static PrefsStore current = PrefsStore.CreateInMemory();

    /// <summary>The store in use; never null.</summary>
    public static PrefsStore Current => current;

    /// <summary>
    /// Saves and closes the current store, then opens the save in <paramref name="dataDir"/>. The result tells
    /// whether a damaged save had to be kept aside, with the message to show the player.
    /// </summary>
    public static StoreOpenResult Open(string dataDir)
    {
        UseMemory();
        ForgetWriteProblem();
        // A save opened on a full disk may have no room for the index SQLite keeps beside it.
        current = DiskReserve.WithRoomFromCaches(PrefsStore.Open, dataDir, "open the saved game");
        return current.OpenResult;
    }

    /// <summary>Saves and closes the current store and goes back to a fresh, empty in-memory store.</summary>
    public static void UseMemory()
    {
        PrefsStore old = current;
        current = PrefsStore.CreateInMemory();
        ForgetWriteProblem();
        try { old.Dispose(); }
        catch (Exception e) when (IsWriteFailure(e))
        {
            Log.Error($"the saved game could not be written before closing: {e.Message}");
        }
    }

    /// <summary>Saves and closes the save file; later values live in memory only.</summary>
    public static void Close() => UseMemory();

    public static int GetInt(string key, int defaultValue = 0) => current.GetInt(key, defaultValue);

    /// <summary>A stored count (coins, foods, visits): never below 0.</summary>
    public static int GetCount(string key, int defaultValue = 0) => current.GetCount(key, defaultValue);

    /// <summary>A stored position in a list of <paramref name="count"/> entries; one outside it reads as <paramref name="defaultValue"/>.</summary>
    public static int GetIndex(string key, int count, int defaultValue = 0) => current.GetIndex(key, count, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => current.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => current.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => current.SetInt(key, value);

    public static void SetFloat(string key, float value) => current.SetFloat(key, value);

    public static void SetString(string key, string? value) => current.SetString(key, value);

    public static bool HasKey(string key) => current.HasKey(key);

    /// <summary>The save holds <paramref name="key"/> but could not read it: it reads as its default, yet is not missing.</summary>
    public static bool IsUnreadable(string key) => current.IsUnreadable(key);

    public static void DeleteKey(string key) => current.DeleteKey(key);

    public static void DeleteAll() => current.DeleteAll();

    /// <summary>
    /// Why the last write to the save file failed (a full disk, a file made read-only), or null once writes go
    /// through again. The changes stay in memory and are written at a later frame.
    /// </summary>
    public static string? WriteProblem { get; private set; }

    /// <summary>
    /// True when <see cref="WriteProblem"/> is the disk's (full, read-only, busy, failing), which clears by itself
    /// once space is made; false when the save itself refuses the write, which no waiting mends.
    /// </summary>
    public static bool WriteProblemIsTheDisk { get; private set; }

    /// <summary>Raised once when writes start failing (not again until one has gone through).</summary>
    public static event Action<string>? writeFailed;

    /// <summary>
    /// How many stretches of failing writes have begun so far (a stretch ends when a write goes through). Never
    /// goes back, so whoever tells the player once per stretch can tell a new stretch from the one it told.
    /// </summary>
    public static int WriteFailureStretches { get; private set; }

    // While writes fail, the end of a frame tries again only every so many frames, not every frame.
    private const int RetryFrames = 30;
    private static int failedAtFrame;

    /// <summary>Writes every change and returns once it is on disk; on failure the changes wait for a later frame.</summary>
    public static void Save() => Write(durable: true);

    /// <summary>How many frames so far ended with changes to write: the start-up trace leaves them out of a scene's steady frames.</summary>
    internal static int FramesWithChanges { get; private set; }

    /// <summary>Writes this frame's changes in one transaction; does nothing when nothing changed.</summary>
    public static void FlushPending()
    {
        if (!current.HasPendingChanges) return;
        FramesWithChanges++;
        if (WriteProblem != null && Time.frameCount - failedAtFrame is >= 0 and < RetryFrames) return;
        Write(durable: false);
    }

    private static void Write(bool durable)
    {
        try
        {
            WriteMakingRoom(durable);
            if (WriteProblem != null) Log.Info("the saved game is being written again");
            WriteProblem = null;
        }
        catch (Exception e) when (IsWriteFailure(e))
        {
            failedAtFrame = Time.frameCount;
            if (WriteProblem != null) return;
            WriteProblem = e.Message;
            WriteFailureStretches++;
            WriteProblemIsTheDisk = IsDiskFailure(e);
            if (WriteProblemIsTheDisk) Log.Error($"could not write the saved game, will keep trying: {e.Message}");
            else Log.Error($"the saved game refuses every write, and it is not a full or read-only disk: {e.Message}. Progress made now is kept in memory only; the file is left as it is");
            writeFailed?.Invoke(e.Message);
        }
    }

    /// <summary>
    /// Writes; when the disk is full the caches in the data folder give up their files (they can be
    /// made again, the progress cannot) and the write is tried once more.
    /// </summary>
    private static void WriteMakingRoom(bool durable) =>
        DiskReserve.WithRoomFromCaches(WriteOnce, durable, "write the saved game");

    private static bool WriteOnce(bool durable)
    {
        if (durable) current.Save();
        else current.FlushPending();
        return true;
    }

    private static bool IsWriteFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException;

    // Full, read-only, busy or locked by another process, a failing disk, a file that cannot be opened.
    private static bool IsDiskFailure(Exception e) => e switch
    {
        Microsoft.Data.Sqlite.SqliteException s => (s.SqliteErrorCode & 0xFF) is 5 or 6 or 8 or 10 or 13 or 14 or 15,
        _ => true,
    };

    /// <summary>Forgets an earlier write failure (a new store, a new test).</summary>
    internal static void ForgetWriteProblem()
    {
        WriteProblem = null;
        WriteProblemIsTheDisk = false;
        failedAtFrame = 0;
    }
}
