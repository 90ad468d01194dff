using System.Globalization;

namespace PetHouse.Engine;

/// <summary>Moves an unusable save file out of the way without ever replacing an earlier one.</summary>
internal static class DamagedSaveAside
{
    private static readonly string[] Companions = { "-wal", "-shm" };

    /// <summary>
    /// Renames <paramref name="path"/> to "path.damaged-YYYYMMDD-HHMMSS" (with "-2", "-3"... when that name is
    /// taken) and its -wal and -shm files to the same new name plus their suffix, so that the moved file still
    /// opens with the changes its write-ahead log holds. Returns the new path of the main file.
    /// </summary>
    public static string Move(string path, DateTime when)
    {
        string target = FreeName(path, when);
        File.Move(path, target, overwrite: false);
        foreach (string suffix in Companions)
        {
            if (File.Exists(path + suffix))
                File.Move(path + suffix, target + suffix, overwrite: false);
        }
        return target;
    }

    /// <summary>
    /// Copies the file and its write-ahead log to a free "damaged-" name, leaving them in place; the caller
    /// must not be writing to it meanwhile. The copy is synced before this returns, so a change made to the
    /// original afterwards never leaves the player without the file as it was.
    /// </summary>
    public static string Copy(string path, DateTime when)
    {
        string target = FreeName(path, when);
        CopySynced(path, target);
        if (File.Exists(path + "-wal"))
            CopySynced(path + "-wal", target + "-wal");
        return target;
    }

    private static void CopySynced(string from, string to)
    {
        using var source = new FileStream(from, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var copy = new FileStream(to, FileMode.CreateNew, FileAccess.Write, FileShare.None);
        source.CopyTo(copy);
        copy.Flush(flushToDisk: true);
    }

    private static string FreeName(string path, DateTime when)
    {
        string stem = path + ".damaged-" + when.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        string target = stem;
        for (int counter = 2; IsTaken(target); counter++)
            target = stem + "-" + counter.ToString(CultureInfo.InvariantCulture);
        return target;
    }

    private static bool IsTaken(string target)
    {
        if (File.Exists(target) || Directory.Exists(target))
            return true;
        foreach (string suffix in Companions)
        {
            if (File.Exists(target + suffix))
                return true;
        }
        return false;
    }
}
