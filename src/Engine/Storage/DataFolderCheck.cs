using System.Text;

namespace PetHouse.Engine;

/// <summary>
/// Makes sure the data folder can hold the saved game before anything is opened in it, and names
/// what is wrong when it cannot: a file in its place, a file among its parents, no permission to
/// write, a read-only disk, a path too long for the database, "save.db" taken by a folder.
/// </summary>
public static class DataFolderCheck
{
    /// <summary>The longest file path the database opens, in bytes (its -wal companion must fit too).</summary>
    public const int MaxDatabasePathBytes = 512;
    private const string ProbeFileName = ".pethouse-write-check";

    /// <summary>Creates <paramref name="folder"/> when missing; throws <see cref="DataFolderProblem"/> when it cannot be used.</summary>
    public static void Prepare(string folder)
    {
        if (PathProblem(folder) is DataFolderProblem tooLong) throw tooLong;
        var save = Path.Combine(folder, SaveDatabase.FileName);
        if (File.Exists(folder))
            throw new DataFolderProblem(folder, "it is a file, not a folder");
        try { Directory.CreateDirectory(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            throw new DataFolderProblem(folder, CreateReason(folder, e), e);
        }
        if (Directory.Exists(save))
            throw new DataFolderProblem(folder, $"\"{SaveDatabase.FileName}\" in it is a folder, not a saved game");
        CheckWritable(folder);
    }

    /// <summary>The problem when the saved game's path in <paramref name="folder"/> is too long for the database; else null.</summary>
    public static DataFolderProblem? PathProblem(string folder) =>
        Encoding.UTF8.GetByteCount(Path.Combine(folder, SaveDatabase.FileName) + "-wal") >= MaxDatabasePathBytes
            ? new DataFolderProblem(folder, $"the path is too long for the saved game (at most {MaxDatabasePathBytes - 12} bytes)")
            : null;

    private static string CreateReason(string folder, Exception e)
    {
        if (e is PathTooLongException) return "the path is too long";
        if (e is UnauthorizedAccessException) return "there is no permission to create it";
        for (var parent = Path.GetDirectoryName(folder); !string.IsNullOrEmpty(parent); parent = Path.GetDirectoryName(parent))
        {
            if (File.Exists(parent)) return $"\"{parent}\" is a file, not a folder";
        }
        return ReadOnlyDisk(e) ? "it is on a read-only disk" : "it cannot be created (" + e.Message.TrimEnd('.') + ")";
    }

    private static void CheckWritable(string folder)
    {
        var probe = Path.Combine(folder, ProbeFileName);
        try
        {
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
        }
        catch (UnauthorizedAccessException e)
        {
            throw new DataFolderProblem(folder, ReadOnlyDisk(e) ? "it is on a read-only disk" : "there is no permission to write in it", e);
        }
        catch (IOException e)
        {
            throw new DataFolderProblem(folder, ReadOnlyDisk(e) ? "it is on a read-only disk" : "nothing can be written in it (" + e.Message.TrimEnd('.') + ")", e);
        }
    }

    // EROFS is 30 on Linux; .NET carries the errno in the low bits of HResult for Unix IO errors.
    private static bool ReadOnlyDisk(Exception e) =>
        e.Message.Contains("read-only file system", StringComparison.OrdinalIgnoreCase) || (e.HResult & 0xFFFF) == 30;
}
