using System.Globalization;

namespace PetHouse.ColoringBook;

/// <summary>
/// The saved pictures: PNG files named "imagevezazoz_" + N + "_" + n + ".png" in a pictures folder
/// of their own inside the data folder, N the picture's number (0 the blank page) and n the
/// smallest free serial from 1. A file is never overwritten, and never left half written: the bytes
/// go to a temporary file beside the folder first and are moved into place whole.
/// </summary>
public static class PictureFiles
{
    public const string FolderName = "pictures";
    private const string PartialName = "picture-being-saved.tmp";

    public static string Folder => Path.Combine(Application.dataPath, FolderName);

    public static string FileName(int picture, int serial) =>
        Persistent.SAVE_FILE_NAME + picture.ToString(CultureInfo.InvariantCulture) + "_" + serial.ToString(CultureInfo.InvariantCulture) + Persistent.SAVE_FILE_EXT;

    /// <summary>The full path of the next file for picture N: the smallest n whose file does not exist.</summary>
    public static string NextFreePath(int picture)
    {
        int n = 1;
        while (File.Exists(Path.Combine(Folder, FileName(picture, n)))) n++;
        return Path.Combine(Folder, FileName(picture, n));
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
                    File.Move(partial, path, overwrite: false);
                    return path;
                }
                // Another file took that name in the meantime: the next free one.
                catch (IOException) when (File.Exists(path)) { }
            }
        }
        catch
        {
            try { File.Delete(partial); } catch (IOException) { } catch (UnauthorizedAccessException) { }
            throw;
        }
    }

    /// <summary>The picture number of a saved file: the second-last field of its path split at every "_"; -1 when there is none.</summary>
    public static int PictureNumberOf(string path)
    {
        var fields = path.Split('_');
        return fields.Length >= 2 && int.TryParse(fields[^2], NumberStyles.None, CultureInfo.InvariantCulture, out int n) ? n : -1;
    }
}
