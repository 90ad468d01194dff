using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.IO.Hashing;
using System.Text;

namespace PetHouse.Engine;

/// <summary>
/// Drawn pictures kept in the data folder so later launches load them instead of drawing them
/// again. The folder is named after the version of the drawing code, so a changed recipe is drawn
/// anew rather than loaded stale; folders of other versions are removed. Each picture is one file
/// of packed pixels (<see cref="PixelPacking"/>) behind a small header and a checksum of what is
/// packed: a file that fails any check, or is of an older form, is drawn anew.
/// Also kept: which pictures each scene asked for, so the next launch can load a scene's pictures
/// side by side before the scene is built.
/// </summary>
public sealed class ArtDiskCache
{
    public const string FolderPrefix = "art-";
    private const string IndexFile = "scenes.txt";
    private const int MaxSide = 8192;
    // The form of the files: the raw pixels of earlier builds were "PHART002".
    private static ReadOnlySpan<byte> Magic => "PHART003"u8;
    // The magic, the width, the height, the checksum of the packed pixels, their length.
    private const int HeaderSize = 8 + 4 + 4 + 8 + 4;

    // The packed pixels of the picture being read: each thread reuses its own, so loading makes no garbage once it has grown.
    [ThreadStatic] private static byte[]? packedBuffer;

    private readonly object indexGate = new();
    private readonly Dictionary<string, SortedSet<string>> usedByScene = new(StringComparer.Ordinal);
    private bool indexChanged;
    private bool writeFailureLogged;
    private bool diskFull;

    public string Folder { get; }

    /// <param name="dataFolder">the game's data folder.</param>
    /// <param name="version">identifies the drawing code; a different one is a different cache.</param>
    public ArtDiskCache(string dataFolder, string version)
    {
        Folder = Path.Combine(dataFolder, FolderPrefix + Sanitise(version));
        ReadIndex();
    }

    /// <summary>
    /// The size of a stored picture from its header alone, without reading its pixels; false when it
    /// is missing or the header or the length is wrong. The checksum is checked when it is loaded.
    /// </summary>
    public bool TrySize(string name, out int width, out int height)
    {
        width = height = 0;
        try
        {
            using var file = Open(name);
            return ReadHeader(file, out width, out height, out _, out _);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Loads a picture; null when it is missing or fails a check.</summary>
    public ImageData? TryLoad(string name) => LoadFile(PathOf(name));

    /// <summary>Loads a picture from its file; null when it is missing or fails a check.</summary>
    internal static ImageData? LoadFile(string path)
    {
        try
        {
            using var file = OpenFile(path);
            // Sizes are checked before anything is allocated for them.
            if (!ReadHeader(file, out int w, out int h, out ulong expected, out int packed)) return null;
            var pixels = new Color32[w * h];
            return ReadPixels(file, packed, expected, pixels) ? new ImageData(w, h, pixels) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException)
        {
            return null;
        }
    }

    /// <summary>
    /// Reads a picture of exactly <paramref name="width"/> by <paramref name="height"/> into
    /// <paramref name="into"/> (a reused buffer, so loading for the GPU makes no garbage); false when
    /// it is missing, of another size or fails a check, and then the buffer's content is undefined.
    /// </summary>
    public bool TryLoadInto(string name, int width, int height, Span<Color32> into)
    {
        try
        {
            using var file = Open(name);
            if (!ReadHeader(file, out int w, out int h, out ulong expected, out int packed) || w != width || h != height || into.Length < w * h) return false;
            return ReadPixels(file, packed, expected, into[..(w * h)]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException)
        {
            return false;
        }
    }

    private FileStream Open(string name) => OpenFile(PathOf(name));

    private static FileStream OpenFile(string path) =>
        new(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan);

    private static bool ReadHeader(FileStream file, out int w, out int h, out ulong checksum, out int packed)
    {
        w = h = packed = 0;
        checksum = 0;
        Span<byte> header = stackalloc byte[HeaderSize];
        if (file.Read(header) != HeaderSize || !header[..8].SequenceEqual(Magic)) return false;
        w = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
        h = BinaryPrimitives.ReadInt32LittleEndian(header[12..]);
        checksum = BinaryPrimitives.ReadUInt64LittleEndian(header[16..]);
        packed = BinaryPrimitives.ReadInt32LittleEndian(header[24..]);
        return w > 0 && h > 0 && w <= MaxSide && h <= MaxSide
            && packed > 0 && packed <= PixelPacking.MaxPackedLength(w * h * 4) && file.Length == HeaderSize + (long)packed;
    }

    /// <summary>Reads the packed pixels, checks them against their checksum, and only then unpacks them into <paramref name="pixels"/>.</summary>
    private static bool ReadPixels(FileStream file, int packedLength, ulong expected, Span<Color32> pixels)
    {
        var buffer = packedBuffer;
        if (buffer == null || buffer.Length < packedLength)
            packedBuffer = buffer = new byte[(packedLength + 0xFFFF) & ~0xFFFF];
        var packed = buffer.AsSpan(0, packedLength);
        file.ReadExactly(packed);
        return Checksum(packed) == expected && PixelPacking.Unpack(packed, MemoryMarshal.AsBytes(pixels));
    }

    /// <summary>
    /// Writes a picture atomically (a torn file never replaces a good one); failures only cost the cache.
    /// True when the picture is on disk now.
    /// Once the disk is found full no more pictures are written this session: the room they would take
    /// is what the saved game needs.
    /// </summary>
    public bool Save(string name, ImageData image)
    {
        if (Volatile.Read(ref diskFull)) return false;
        var path = PathOf(name);
        var temp = TempPathOf(name);
        try
        {
            Directory.CreateDirectory(Folder);
            var raw = MemoryMarshal.AsBytes(image.pixels.AsSpan(0, image.width * image.height));
            Span<byte> header = stackalloc byte[HeaderSize];
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1))
            {
                // The header goes in once the packed pixels behind it are written and summed.
                file.Write(header);
                var sum = new XxHash3();
                int packed = PixelPacking.PackTo(raw, file, sum);
                Magic.CopyTo(header);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], image.width);
                BinaryPrimitives.WriteInt32LittleEndian(header[12..], image.height);
                BinaryPrimitives.WriteUInt64LittleEndian(header[16..], sum.GetCurrentHashAsUInt64());
                BinaryPrimitives.WriteInt32LittleEndian(header[24..], packed);
                file.Position = 0;
                file.Write(header);
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e)
        {
            TryDelete(temp);
            if (IsDiskFull(e)) Volatile.Write(ref diskFull, true);
            lock (indexGate)
            {
                if (writeFailureLogged) return false;
                writeFailureLogged = true;
            }
            Log.Warn($"could not keep drawn pictures in {Folder}: {e.Message}");
            return false;
        }
    }

    public bool Contains(string name) => File.Exists(PathOf(name));

    /// <summary>Where this thread writes a picture before moving it into place.</summary>
    internal string TempPathOf(string name) => PathOf(name) + "." + Environment.ProcessId + "." + Environment.CurrentManagedThreadId + ".tmp";

    /// <summary>A small fact worked out from a drawing (where a piece sits), or null when none is kept.</summary>
    public string? TryLoadFact(string name)
    {
        try
        {
            var path = Path.ChangeExtension(PathOf(name), ".fact");
            if (!File.Exists(path) || new FileInfo(path).Length > 4096) return null;
            var lines = File.ReadAllLines(path);
            // The name is kept beside the fact, so a file can never answer for another.
            return lines.Length == 2 && lines[0] == name ? lines[1] : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    public void SaveFact(string name, string fact)
    {
        if (name.Contains('\n') || fact.Contains('\n')) throw new ArgumentException("a fact and its name are one line each");
        var path = Path.ChangeExtension(PathOf(name), ".fact");
        var temp = path + "." + Environment.ProcessId + "." + Environment.CurrentManagedThreadId + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            File.WriteAllLines(temp, new[] { name, fact });
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
        }
    }

    /// <summary>Notes that <paramref name="scene"/> uses the picture.</summary>
    public void RecordUse(string scene, string name)
    {
        lock (indexGate)
        {
            if (!usedByScene.TryGetValue(scene, out var names)) usedByScene[scene] = names = new SortedSet<string>(StringComparer.Ordinal);
            if (names.Add(name)) indexChanged = true;
        }
    }

    /// <summary>The pictures <paramref name="scene"/> used at earlier launches.</summary>
    public IReadOnlyList<string> UsedBy(string scene)
    {
        lock (indexGate) return usedByScene.TryGetValue(scene, out var names) ? names.ToArray() : Array.Empty<string>();
    }

    /// <summary>Writes the scene index when it changed.</summary>
    public void SaveIndex()
    {
        string text;
        lock (indexGate)
        {
            if (!indexChanged) return;
            indexChanged = false;
            var sb = new StringBuilder();
            foreach (var (scene, names) in usedByScene)
                foreach (var name in names) sb.Append(scene).Append('\t').Append(name).Append('\n');
            text = sb.ToString();
        }
        var path = Path.Combine(Folder, IndexFile);
        var temp = path + "." + Environment.ProcessId + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            File.WriteAllText(temp, text);
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e)
        {
            TryDelete(temp);
            Log.Warn($"could not keep the list of pictures per scene: {e.Message}");
        }
    }

    /// <summary>
    /// Removes the half-written pictures that a copy of the game killed while writing left behind, in the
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
            foreach (var dir in Directory.EnumerateDirectories(dataFolder, FolderPrefix + "*"))
                foreach (var temp in Directory.EnumerateFiles(dir, "*.tmp"))
                {
                    TryDelete(temp);
                    if (!File.Exists(temp)) removed++;
                }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"could not remove half-written pictures: {e.Message}");
        }
        return removed;
    }

    /// <summary>Removes the caches of other versions of the drawing code.</summary>
    public void RemoveOtherVersions()
    {
        try
        {
            var parent = Path.GetDirectoryName(Folder)!;
            if (!Directory.Exists(parent)) return;
            foreach (var dir in Directory.EnumerateDirectories(parent, FolderPrefix + "*"))
                if (!string.Equals(Path.GetFullPath(dir), Path.GetFullPath(Folder), StringComparison.Ordinal))
                    Directory.Delete(dir, recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"could not remove old drawn pictures: {e.Message}");
        }
    }

    private void ReadIndex()
    {
        try
        {
            var path = Path.Combine(Folder, IndexFile);
            if (!File.Exists(path)) return;
            foreach (var line in File.ReadLines(path))
            {
                int tab = line.IndexOf('\t');
                if (tab <= 0 || tab == line.Length - 1) continue;
                var scene = line[..tab];
                if (!usedByScene.TryGetValue(scene, out var names)) usedByScene[scene] = names = new SortedSet<string>(StringComparer.Ordinal);
                names.Add(line[(tab + 1)..]);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Only the head start is lost; pictures are still found one by one.
        }
    }

    /// <summary>Picture names may hold any character; file names are a digest of them.</summary>
    /// <summary>The file a picture is kept in (whether or not it is there).</summary>
    public string FileOf(string name) => PathOf(name);

    private string PathOf(string name)
    {
        // A fast hash is plenty for naming files (nothing here is secret) and needs no crypto library in memory.
        Span<byte> digest = stackalloc byte[16];
        XxHash128.Hash(Encoding.UTF8.GetBytes(name), digest);
        return Path.Combine(Folder, Convert.ToHexStringLower(digest[..12]) + ".px");
    }

    private static string Sanitise(string version)
    {
        var sb = new StringBuilder(version.Length);
        foreach (char c in version) sb.Append(char.IsAsciiLetterOrDigit(c) || c == '-' ? c : '_');
        return sb.ToString();
    }

    // ENOSPC (28) and EDQUOT (122): .NET carries the errno in the low bits of HResult for Unix IO errors.
    /// <summary>Whether a failed write failed because the disk (or the user's quota) is full.</summary>
    public static bool IsDiskFull(Exception e) =>
        e is IOException && ((e.HResult & 0xFFFF) is 28 or 122 || e.Message.Contains("No space left", StringComparison.OrdinalIgnoreCase));

    private static void TryDelete(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    // Fast enough for full-screen pictures, and every bit of the input reaches every bit of the sum.
    internal static ulong Checksum(ReadOnlySpan<byte> data) => System.IO.Hashing.XxHash3.HashToUInt64(data);
}
