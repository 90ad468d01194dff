using System.Buffers.Binary;
using System.Globalization;
using System.Text.RegularExpressions;
using PetHouse.Art.ColoringBook;

namespace PetHouse.ColoringBook;

/// <summary>One saved painting: its file, the picture it was painted on and when it was last written.</summary>
public sealed record SavedPicture(string path, int picture, DateTime lastWriteUtc);

/// <summary>
/// Which files of the pictures folder are this book's saved paintings: named "imagevezazoz_N_n.png"
/// with a picture number N the book has, a PNG of 720 x 1200 by its header, at the folder's top level.
/// Anything else there (other programs' files, other sizes, files that are not PNGs) is not ours to
/// show or to delete.
/// </summary>
public static partial class SavedPictureFiles
{
    public const int Width = PictureTemplates.Width, Height = PictureTemplates.Height;

    // The name the painting screen gives a saved painting, picture and serial written without leading zeros.
    [GeneratedRegex("^" + Persistent.SAVE_FILE_NAME + @"(0|[1-9][0-9]{0,8})_([1-9][0-9]{0,8})\" + Persistent.SAVE_FILE_EXT + "$", RegexOptions.CultureInvariant)]
    private static partial Regex NamePattern();

    private static ReadOnlySpan<byte> PngStart => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R'];

    /// <summary>The picture number in a saved painting's file name, or -1 when the name is not one of ours.</summary>
    public static int PictureNumber(string fileName, int pictureCount)
    {
        var m = NamePattern().Match(fileName);
        if (!m.Success) return -1;
        int n = int.Parse(m.Groups[1].ValueSpan, NumberStyles.None, CultureInfo.InvariantCulture);
        return n <= pictureCount ? n : -1;
    }

    /// <summary>
    /// The book's paintings in <paramref name="folder"/>, newest first. Files written at the same
    /// moment come in the reverse of the folder's listing order. A missing folder lists nothing.
    /// </summary>
    /// <param name="pictureCount">the highest picture number the book has; 0 is the blank page.</param>
    public static List<SavedPicture> List(string folder, int pictureCount) => List(folder, pictureCount, out _);

    /// <param name="problem">
    /// why the folder could not be read (a file in its place, no permission), already logged; null
    /// when it was read or is simply not there yet (nothing saved).
    /// </param>
    public static List<SavedPicture> List(string folder, int pictureCount, out string? problem)
    {
        problem = null;
        var found = new List<SavedPicture>();
        string[] files;
        try
        {
            if (File.Exists(folder)) throw new IOException("a file is in the place of the folder");
            if (!Directory.Exists(folder)) return found;
            files = Directory.GetFiles(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = e.Message;
            Log.Warn($"colouring book: the saved pictures in {folder} cannot be read: {e.Message}");
            return found;
        }
        foreach (var path in files)
        {
            if (Own(path, pictureCount) is { } picture) found.Add(picture);
        }
        // Oldest first, keeping the listing's order among equal times; then all of it turned round.
        var sorted = found.OrderBy(p => p.lastWriteUtc).ToList();
        sorted.Reverse();
        return sorted;
    }

    /// <summary>The painting at <paramref name="path"/> when it is one of ours in <paramref name="folder"/>; otherwise null.</summary>
    public static SavedPicture? Find(string folder, string path, int pictureCount)
    {
        string full, dir;
        try
        {
            full = Path.GetFullPath(path);
            dir = Path.GetFullPath(folder);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException) { return null; }
        if (!string.Equals(Path.GetDirectoryName(full), Path.TrimEndingDirectorySeparator(dir), StringComparison.Ordinal)) return null;
        return Own(full, pictureCount);
    }

    /// <summary>Deletes a painting of ours; anything else is left where it is. True when a file went.</summary>
    public static bool Delete(string folder, string path, int pictureCount)
    {
        if (Find(folder, path, pictureCount) is not { } picture) return false;
        try
        {
            File.Delete(picture.path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"colouring book: could not delete {picture.path}: {e.Message}");
            return false;
        }
    }

    private static SavedPicture? Own(string path, int pictureCount)
    {
        int picture = PictureNumber(Path.GetFileName(path), pictureCount);
        if (picture < 0) return null;
        try
        {
            var info = new FileInfo(path);
            // A link could point anywhere: only plain files of the folder are ours.
            if (!info.Exists || info.LinkTarget != null || !HasPaintingHeader(path)) return null;
            return new SavedPicture(info.FullName, picture, info.LastWriteTimeUtc);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    /// <summary>The PNG signature and a header saying 720 x 1200; the rest is checked when the picture is decoded.</summary>
    private static bool HasPaintingHeader(string path)
    {
        Span<byte> head = stackalloc byte[24];
        using var file = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, 1, FileOptions.None);
        if (file.ReadAtLeast(head, head.Length, throwOnEndOfStream: false) < head.Length) return false;
        if (!head[..16].SequenceEqual(PngStart)) return false;
        return BinaryPrimitives.ReadUInt32BigEndian(head[16..]) == Width && BinaryPrimitives.ReadUInt32BigEndian(head[20..]) == Height;
    }
}
