namespace PetHouse.Engine;

/// <summary>
/// One running game per data folder: a lock on "pethouse.lock" held for the life of the process.
/// The system lets go of it when the process ends in any way (also kill -9), so a crash never
/// leaves the folder locked.
/// </summary>
public static class DataFolderLock
{
    public const string FileName = "pethouse.lock";
    private static FileStream? held;

    /// <summary>Takes the lock, or throws <see cref="DataFolderProblem"/> when another copy of the game holds it.</summary>
    public static void Acquire(string folder)
    {
        if (held != null) return;
        var path = Path.Combine(folder, FileName);
        try
        {
            // On Linux and macOS FileShare.None is an exclusive flock on the open file.
            held = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            throw new DataFolderProblem(folder, "the game is already running there; close it first", e);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderProblem(folder, "its lock file cannot be opened (" + e.Message.TrimEnd('.') + ")", e);
        }
    }

    /// <summary>Whether this process holds the lock of <paramref name="folder"/>, so that no other copy runs there.</summary>
    public static bool Holds(string folder) =>
        held != null && string.Equals(held.Name, Path.GetFullPath(Path.Combine(folder, FileName)), StringComparison.Ordinal);

    /// <summary>Lets go of the lock (tests, and a clean close).</summary>
    public static void Release()
    {
        held?.Dispose();
        held = null;
    }

    // ERROR_SHARING_VIOLATION (32) and ERROR_LOCK_VIOLATION (33) are what .NET reports for a held flock.
    private static bool IsHeldElsewhere(IOException e) => (e.HResult & 0xFFFF) is 32 or 33 or 11;
}
