using System.IO.Hashing;
using System.Text;
using System.Text.RegularExpressions;

namespace PetHouse.Engine;

/// <summary>
/// The picture cache's folders in the data folder, and what in them is the cache's own. The data
/// folder may be one of the player's own (<c>--data-dir</c>), so only folders of the cache's own
/// name ("art-" and 32 hex digits) are ever the cache's, and in them only the files it writes; the
/// housekeeping here removes nothing else.
/// </summary>
public static partial class ArtCacheFolder
{
    public const string Prefix = "art-";

    // The game's version of its drawing code is 32 hex digits; any other version is turned into
    // such digits, so every folder the cache makes has the one form.
    private const int VersionDigits = 32;

    // Pictures and facts named by a digest, the scene index, and each of them half-written under a
    // temporary name (a process and a thread number, or a process number alone).
    [GeneratedRegex(@"^(?:[0-9a-f]{24}\.(?:px|fact)|scenes\.txt)(?:\.[0-9]+(?:\.[0-9]+)?\.tmp)?$", RegexOptions.CultureInvariant)]
    private static partial Regex OwnFile();

    /// <summary>The name of the folder that keeps the pictures of <paramref name="version"/> of the drawing code.</summary>
    public static string NameOf(string version)
    {
        if (version.Length == VersionDigits && IsLowerHex(version)) return Prefix + version;
        Span<byte> digest = stackalloc byte[16];
        XxHash128.Hash(Encoding.UTF8.GetBytes(version), digest);
        return Prefix + Convert.ToHexStringLower(digest);
    }

    /// <summary>Whether a folder's name is of the form the cache gives its folders.</summary>
    public static bool IsCacheFolderName(string name) =>
        name.Length == Prefix.Length + VersionDigits && name.StartsWith(Prefix, StringComparison.Ordinal)
        && IsLowerHex(name.AsSpan(Prefix.Length));

    /// <summary>Whether a file's name is of a kind the cache writes in its folder.</summary>
    public static bool IsCacheFileName(string name) => OwnFile().IsMatch(name);

    /// <summary>
    /// Removes the half-written files that a copy of the game killed while writing left behind, in the
    /// caches of every version. Only while this process holds the data folder's lock: then no other copy
    /// runs there, so none of them is still being written.
    /// </summary>
    /// <returns>How many files were removed.</returns>
    public static int RemoveLeftoverTemporaryFiles(string dataFolder)
    {
        if (!DataFolderLock.Holds(dataFolder) || !Directory.Exists(dataFolder)) return 0;
        int removed = 0;
        try
        {
            foreach (var dir in Directory.EnumerateDirectories(dataFolder, Prefix + "*"))
            {
                if (!IsCacheFolderName(Path.GetFileName(dir)) || IsLink(dir)) continue;
                foreach (var temp in Directory.EnumerateFiles(dir, "*.tmp"))
                {
                    if (!IsCacheFileName(Path.GetFileName(temp))) continue;
                    TryDelete(temp);
                    if (!File.Exists(temp)) removed++;
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"could not remove half-written pictures: {e.Message}");
        }
        return removed;
    }

    /// <summary>
    /// Removes the caches in <paramref name="dataFolder"/> other than <paramref name="keep"/>: in each
    /// folder of the cache's own name, the files of its own kinds, then the folder once it is empty.
    /// Anything else (a folder of another name, a file or folder the cache never writes) is left where
    /// it is, and said so in one line.
    /// </summary>
    public static void RemoveOtherVersions(string dataFolder, string keep)
    {
        var kept = new List<string>();
        try
        {
            if (!Directory.Exists(dataFolder)) return;
            foreach (var dir in Directory.EnumerateDirectories(dataFolder, Prefix + "*"))
            {
                var name = Path.GetFileName(dir);
                if (string.Equals(Path.GetFullPath(dir), Path.GetFullPath(keep), StringComparison.Ordinal)) continue;
                if (!IsCacheFolderName(name) || IsLink(dir))
                {
                    kept.Add(name + "/");
                    continue;
                }
                RemoveOwnFiles(dir, kept);
                DeleteIfEmpty(dir);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"could not remove old drawn pictures: {e.Message}");
        }
        if (kept.Count > 0)
            Log.Info($"left in {dataFolder} what the picture cache did not make: {string.Join(", ", kept.Take(10))}"
                + (kept.Count > 10 ? $" and {kept.Count - 10} more" : ""));
    }

    /// <summary>
    /// Removes the files of the cache's own kinds in <paramref name="folder"/>, then the folder when
    /// nothing else is in it; the bytes freed.
    /// </summary>
    public static long Empty(string folder)
    {
        var others = new List<string>();
        long freed;
        try
        {
            freed = RemoveOwnFiles(folder, others);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"could not remove the drawn pictures in {folder}: {e.Message}");
            return 0;
        }
        DeleteIfEmpty(folder);
        if (others.Count > 0) Log.Info($"left in {folder} what the picture cache did not make: {string.Join(", ", others.Take(10))}");
        return freed;
    }

    /// <summary>Removes the cache's own files in <paramref name="folder"/>; the bytes freed. What else is there goes on <paramref name="others"/>.</summary>
    private static long RemoveOwnFiles(string folder, List<string> others)
    {
        long freed = 0;
        if (!Directory.Exists(folder)) return 0;
        string shown = Path.GetFileName(folder) + "/";
        foreach (var entry in new DirectoryInfo(folder).EnumerateFileSystemInfos())
        {
            if (entry is not FileInfo file || !IsCacheFileName(file.Name))
            {
                others.Add(shown + entry.Name);
                continue;
            }
            long length = file.Length;
            TryDelete(file.FullName);
            if (!File.Exists(file.FullName)) freed += length;
        }
        return freed;
    }

    private static void DeleteIfEmpty(string folder)
    {
        try
        {
            if (Directory.Exists(folder) && !Directory.EnumerateFileSystemEntries(folder).Any()) Directory.Delete(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    // A folder of the right name that links elsewhere is not the cache's to empty.
    private static bool IsLink(string path) => (File.GetAttributes(path) & FileAttributes.ReparsePoint) != 0;

    private static bool IsLowerHex(ReadOnlySpan<char> text)
    {
        foreach (char c in text)
            if (!char.IsAsciiDigit(c) && c is not (>= 'a' and <= 'f')) return false;
        return true;
    }

    /// <summary>Removes a file if it can; a file that stays costs only its room.</summary>
    internal static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
