using System.Globalization;

namespace PetHouse.ColoringBook;

/// <summary>
/// The saved pictures: PNG files named "imagevezazoz_" + N + "_" + n + ".png" in a pictures folder
/// of their own inside the data folder, N the picture's number (0 the blank page) and n the
/// smallest serial from 1 whose name nothing in the folder has taken. A file is never overwritten,
/// and never left half written: the bytes go to a temporary file beside the folder first and are
/// moved into place whole.
/// </summary>
public static class PictureFiles
{
    public const string FolderName = "pictures";
    /// <summary>The book's one temporary file, in the data folder; only one copy of the game runs there.</summary>
    public const string PartialName = "picture-being-saved.tmp";

    public static string Folder => Path.Combine(Application.dataPath, FolderName);

    /// <summary>How the written bytes are moved into place; tests make it fail.</summary>
    internal static Action<string, string> moveIntoPlace = (from, to) => File.Move(from, to, overwrite: false);

    public static string FileName(int picture, int serial) =>
        Persistent.SAVE_FILE_NAME + picture.ToString(CultureInfo.InvariantCulture) + "_" + serial.ToString(CultureInfo.InvariantCulture) + Persistent.SAVE_FILE_EXT;

    /// <summary>The full path of the next file for picture N: the smallest n whose name nothing has taken.</summary>
    public static string NextFreePath(int picture)
    {
        int n = 1;
        while (Taken(Path.Combine(Folder, FileName(picture, n)))) n++;
        return Path.Combine(Folder, FileName(picture, n));
    }

    /// <summary>Whether anything has the name: a file, a folder, or a link, even one that leads nowhere.</summary>
    private static bool Taken(string path)
    {
        if (Path.Exists(path)) return true;
        try { return new FileInfo(path).LinkTarget != null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    /// <summary>Writes a new file for picture N and returns its full path.</summary>
    /// <exception cref="IOException">the disk is full or the folder cannot be written; nothing is left behind</exception>
    /// <exception cref="UnauthorizedAccessException">the folder is not writable; nothing is left behind</exception>
    public static string Write(int picture, byte[] png)
    {
        Directory.CreateDirectory(Folder);
        string partial = Path.Combine(Application.dataPath, PartialName);
        try
        {
            using (var file = new FileStream(partial, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                file.Write(png);
                file.Flush(flushToDisk: true);
            }
            while (true)
            {
                string path = NextFreePath(picture);
                try
                {
                    moveIntoPlace(partial, path);
                    return path;
                }
                // Something took that name in the meantime: the next free one.
                catch (IOException) when (Taken(path)) { }
            }
        }
        catch
        {
            try { File.Delete(partial); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>
    /// Removes the temporary file a copy of the game killed in the middle of a save left in the data
    /// folder. Only while this copy holds the folder's lock, so no save of another copy is under way;
    /// nothing but the book's own temporary file is touched.
    /// </summary>
    /// <returns>whether a file was removed.</returns>
    public static bool RemoveLeftoverPartial(string dataFolder)
    {
        if (!DataFolderLock.Holds(dataFolder)) return false;
        var partial = Path.Combine(dataFolder, PartialName);
        try
        {
            // Only a plain file: a folder or link of that name is nobody's half-written picture.
            var info = new FileInfo(partial);
            if (!info.Exists || info.LinkTarget != null) return false;
            info.Delete();
            Log.Info($"colouring book: removed {PartialName}, a picture whose saving was cut short");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"colouring book: could not remove the half-saved picture {partial}: {e.Message}");
            return false;
        }
    }

    /// <summary>The picture number of a saved file: the second-last field of its path split at every "_"; -1 when there is none.</summary>
    public static int PictureNumberOf(string path)
    {
        var fields = path.Split('_');
        return fields.Length >= 2 && int.TryParse(fields[^2], NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : -1;
    }
}
