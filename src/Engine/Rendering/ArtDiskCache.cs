using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.IO.Hashing;
using System.Text;

namespace PetHouse.Engine;

/// <summary>
/// Drawn pictures kept in the data folder so later launches load them instead of drawing them
/// again. The folder is named after the version of the drawing code, so a changed recipe is drawn
/// anew rather than loaded stale; the caches of other versions are removed. Each picture is one
/// file: a header that names the picture and gives its size, with a sum of its own, then the packed
/// pixels (<see cref="PixelPacking"/>) with theirs. A file is only ever a faster way to a picture
/// the game can draw again: one that is not a regular file, names another picture or fails any
/// check is drawn anew and written again, never trusted.
/// Also kept: which pictures each scene asked for, so the next launch can load a scene's pictures
/// side by side before the scene is built.
/// </summary>
public sealed class ArtDiskCache
{
    public const string FolderPrefix = ArtCacheFolder.Prefix;
    private const string IndexFile = "scenes.txt";
    private const int MaxSide = 8192;
    private const int MaxNameBytes = 512;
    // The form of the files: "PHART002" held raw pixels; "PHART003" packed them behind a header that
    // named no picture and was not summed.
    private static ReadOnlySpan<byte> Magic => "PHART004"u8;
    // The magic, the width, the height, the sum of the packed pixels, their length and the length of
    // the name; then the picture's name (UTF-8), then the sum of all of the header before it.
    private const int FixedHeaderSize = 8 + 4 + 4 + 8 + 4 + 4;
    private const int HeaderSumSize = 8;
    private const int LongestHeader = FixedHeaderSize + MaxNameBytes + HeaderSumSize;

    // The packed pixels of the picture being read: each thread reuses its own, so loading makes no garbage once it has grown.
    [ThreadStatic] private static byte[]? packedBuffer;

    private readonly object indexGate = new();
    private readonly Dictionary<string, SortedSet<string>> usedByScene = new(StringComparer.Ordinal);
    private bool indexChanged;
    private bool writeFailureLogged;
    private bool reserveLogged;
    private bool diskFull;
    private bool givenUp;

    public string Folder { get; }

    /// <param name="dataFolder">the game's data folder.</param>
    /// <param name="version">identifies the drawing code; a different one is a different cache.</param>
    public ArtDiskCache(string dataFolder, string version)
    {
        Folder = Path.Combine(dataFolder, ArtCacheFolder.NameOf(version));
        ReadIndex();
    }

    /// <summary>
    /// The size of a stored picture from its header alone, without reading its pixels; false when it
    /// is missing, names another picture, or its header or length is wrong. The pixels' sum is
    /// checked when they are read.
    /// </summary>
    public bool TrySize(string name, out int width, out int height)
    {
        width = height = 0;
        try
        {
            using var file = Open(name);
            return file != null && ReadHeader(file, name, out width, out height, out _, out _);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    /// <summary>Loads a picture; null when it is missing or fails a check.</summary>
    public ImageData? TryLoad(string name) => Load(PathOf(name), name);

    /// <summary>
    /// Loads a picture from its file, whichever picture the file names; null when it is missing, fails
    /// a check or lies in the place of another picture's file.
    /// </summary>
    internal static ImageData? LoadFile(string path) => Load(path, null);

    private static ImageData? Load(string path, string? name)
    {
        try
        {
            using var file = OpenFile(path);
            // The file is known to be the picture, and its size checked, before anything is allocated for it.
            if (file == null || !ReadHeader(file, name, out int w, out int h, out ulong expected, out int packed)) return null;
            if (name == null && !LiesUnderItsOwnName(file, path)) return null;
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
            if (file == null || !ReadHeader(file, name, out int w, out int h, out ulong expected, out int packed)
                || w != width || h != height || into.Length < w * h) return false;
            return ReadPixels(file, packed, expected, into[..(w * h)]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or EndOfStreamException)
        {
            return false;
        }
    }

    private FileStream? Open(string name) => OpenFile(PathOf(name));

    /// <summary>Opens a file that may hold a picture; null when there is none, or too little to be one (a pipe, say).</summary>
    private static FileStream? OpenFile(string path) =>
        RegularFile.LengthOf(path) >= FixedHeaderSize
            ? new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read, 1, FileOptions.SequentialScan)
            : null;

    /// <summary>
    /// Reads and checks the header: its own sum, the picture it names (when <paramref name="name"/> is
    /// given), a size that fits, and a packed length that is exactly the rest of the file. Leaves the
    /// file at the packed pixels.
    /// </summary>
    private static bool ReadHeader(FileStream file, string? name, out int w, out int h, out ulong checksum, out int packed)
    {
        w = h = packed = 0;
        checksum = 0;
        Span<byte> header = stackalloc byte[LongestHeader];
        if (file.ReadAtLeast(header[..FixedHeaderSize], FixedHeaderSize, throwOnEndOfStream: false) != FixedHeaderSize
            || !header[..8].SequenceEqual(Magic)) return false;
        int nameLength = BinaryPrimitives.ReadInt32LittleEndian(header[28..]);
        if (nameLength <= 0 || nameLength > MaxNameBytes) return false;
        int summed = FixedHeaderSize + nameLength;
        var rest = header[FixedHeaderSize..(summed + HeaderSumSize)];
        if (file.ReadAtLeast(rest, rest.Length, throwOnEndOfStream: false) != rest.Length
            || BinaryPrimitives.ReadUInt64LittleEndian(header[summed..]) != Checksum(header[..summed])) return false;
        if (name != null && !NameIs(header[FixedHeaderSize..summed], name)) return false;
        w = BinaryPrimitives.ReadInt32LittleEndian(header[8..]);
        h = BinaryPrimitives.ReadInt32LittleEndian(header[12..]);
        checksum = BinaryPrimitives.ReadUInt64LittleEndian(header[16..]);
        packed = BinaryPrimitives.ReadInt32LittleEndian(header[24..]);
        return w > 0 && h > 0 && w <= MaxSide && h <= MaxSide
            && packed > 0 && packed <= PixelPacking.MaxPackedLength(w * h * 4)
            && file.Length == summed + HeaderSumSize + (long)packed;
    }

    private static bool NameIs(ReadOnlySpan<byte> stored, string name)
    {
        Span<byte> asked = stackalloc byte[MaxNameBytes];
        return Encoding.UTF8.TryGetBytes(name, asked, out int length) && asked[..length].SequenceEqual(stored);
    }

    /// <summary>Whether a file read for whatever picture it names lies where that picture's file belongs.</summary>
    private static bool LiesUnderItsOwnName(FileStream file, string path)
    {
        long at = file.Position;
        var header = new byte[LongestHeader];
        file.Position = 0;
        file.ReadExactly(header, 0, FixedHeaderSize);
        int nameLength = BinaryPrimitives.ReadInt32LittleEndian(header.AsSpan(28));
        file.ReadExactly(header, FixedHeaderSize, nameLength);
        file.Position = at;
        return Path.GetFileName(path) == FileNameOf(Encoding.UTF8.GetString(header, FixedHeaderSize, nameLength));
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
    /// Nothing is written that could leave less than <see cref="DiskReserve.Bytes"/> free, and once the
    /// disk is found full, or the cache gave its files up, no more pictures are written this session:
    /// the room they would take is what the saved game needs.
    /// </summary>
    public bool Save(string name, ImageData image)
    {
        if (Volatile.Read(ref diskFull) || Volatile.Read(ref givenUp)) return false;
        Span<byte> header = stackalloc byte[LongestHeader];
        // A name too long for a header is drawn at every launch rather than kept.
        if (!Encoding.UTF8.TryGetBytes(name, header[FixedHeaderSize..(FixedHeaderSize + MaxNameBytes)], out int nameLength) || nameLength == 0) return false;
        int summed = FixedHeaderSize + nameLength;
        header = header[..(summed + HeaderSumSize)];
        var raw = MemoryMarshal.AsBytes(image.pixels.AsSpan(0, image.width * image.height));
        if (!DiskReserve.LeavesRoomAfter(Folder, header.Length + PixelPacking.MaxPackedLength(raw.Length)))
        {
            LogOnce(ref reserveLogged, $"stopped keeping drawn pictures in {Folder}: the disk's last {DiskReserve.Bytes / 1048576} MiB are kept free for the saved game");
            return false;
        }
        var path = PathOf(name);
        var temp = TempPathOf(name);
        try
        {
            Directory.CreateDirectory(Folder);
            using (var file = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1))
            {
                // The header goes in once the packed pixels behind it are written and summed.
                file.Position = header.Length;
                var sum = new XxHash3();
                int packed = PixelPacking.PackTo(raw, file, sum);
                Magic.CopyTo(header);
                BinaryPrimitives.WriteInt32LittleEndian(header[8..], image.width);
                BinaryPrimitives.WriteInt32LittleEndian(header[12..], image.height);
                BinaryPrimitives.WriteUInt64LittleEndian(header[16..], sum.GetCurrentHashAsUInt64());
                BinaryPrimitives.WriteInt32LittleEndian(header[24..], packed);
                BinaryPrimitives.WriteInt32LittleEndian(header[28..], nameLength);
                BinaryPrimitives.WriteUInt64LittleEndian(header[summed..], Checksum(header[..summed]));
                file.Position = 0;
                file.Write(header);
            }
            // Given up while this one was being written: it must not take back the room just freed.
            if (Volatile.Read(ref givenUp))
            {
                ArtCacheFolder.TryDelete(temp);
                return false;
            }
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e)
        {
            ArtCacheFolder.TryDelete(temp);
            if (DiskReserve.IsDiskFull(e)) Volatile.Write(ref diskFull, true);
            LogOnce(ref writeFailureLogged, $"could not keep drawn pictures in {Folder}: {e.Message}");
            return false;
        }
    }

    private void LogOnce(ref bool logged, string message)
    {
        lock (indexGate)
        {
            if (logged) return;
            logged = true;
        }
        Log.Warn(message);
    }

    /// <summary>
    /// Gives this version's files up for the saved game: removes them, and writes nothing more this
    /// session (its pictures are drawn instead). How many bytes were freed.
    /// </summary>
    public long GiveUp()
    {
        Volatile.Write(ref givenUp, true);
        return ArtCacheFolder.Empty(Folder);
    }

    /// <summary>Whether the cache writes nothing more this session (the disk was full, or it gave its files up).</summary>
    public bool HasStopped => Volatile.Read(ref diskFull) || Volatile.Read(ref givenUp);

    public bool Contains(string name) => File.Exists(PathOf(name));

    /// <summary>Where this thread writes a picture before moving it into place.</summary>
    internal string TempPathOf(string name) => PathOf(name) + "." + Environment.ProcessId + "." + Environment.CurrentManagedThreadId + ".tmp";

    // A fact's file is four lines: this form, the fact's name, the fact, and the sum of the three
    // lines before it in hex. The form before held the name and the fact alone, unsummed.
    private const string FactForm = "PHFACT02";

    /// <summary>
    /// A small fact worked out from a drawing (where a piece sits); null when none is kept, or its file
    /// is of another form, another fact's, or not whole.
    /// </summary>
    public string? TryLoadFact(string name)
    {
        try
        {
            var path = Path.ChangeExtension(PathOf(name), ".fact");
            if (RegularFile.LengthOf(path) is not (> 0 and <= 4096)) return null;
            var file = File.ReadAllBytes(path);
            var lines = Encoding.UTF8.GetString(file).Split('\n');
            // Written again from the fact it holds, it must come out the same to the byte: the form, the
            // name (so a file never answers for another fact) and the sum all hold.
            return lines.Length == 5 && FactFile(name, lines[2]).AsSpan().SequenceEqual(file) ? lines[2] : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }

    private static byte[] FactFile(string name, string fact)
    {
        var summed = Encoding.UTF8.GetBytes(FactForm + "\n" + name + "\n" + fact + "\n");
        return [.. summed, .. Encoding.ASCII.GetBytes(Checksum(summed).ToString("x16") + "\n")];
    }

    public void SaveFact(string name, string fact)
    {
        if (name.Contains('\n') || fact.Contains('\n')) throw new ArgumentException("a fact and its name are one line each");
        if (HasStopped || !DiskReserve.LeavesRoomAfter(Folder, 4096)) return;
        var path = Path.ChangeExtension(PathOf(name), ".fact");
        var temp = path + "." + Environment.ProcessId + "." + Environment.CurrentManagedThreadId + ".tmp";
        try
        {
            Directory.CreateDirectory(Folder);
            File.WriteAllBytes(temp, FactFile(name, fact));
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ArtCacheFolder.TryDelete(temp);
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
        if (HasStopped) return;
        if (!DiskReserve.LeavesRoomAfter(Folder, Encoding.UTF8.GetByteCount(text)))
        {
            // Written once there is room: until then a scene's pictures are found one by one.
            lock (indexGate) indexChanged = true;
            return;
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
            ArtCacheFolder.TryDelete(temp);
            Log.Warn($"could not keep the list of pictures per scene: {e.Message}");
        }
    }

    /// <summary>Removes the caches of other versions of the drawing code (only what they made).</summary>
    public void RemoveOtherVersions() => ArtCacheFolder.RemoveOtherVersions(Path.GetDirectoryName(Folder)!, Folder);

    private void ReadIndex()
    {
        try
        {
            var path = Path.Combine(Folder, IndexFile);
            if (RegularFile.LengthOf(path) is not > 0) return;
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

    /// <summary>The file a picture is kept in (whether or not it is there).</summary>
    public string FileOf(string name) => PathOf(name);

    private string PathOf(string name) => Path.Combine(Folder, FileNameOf(name));

    /// <summary>Picture names may hold any character; file names are a digest of them.</summary>
    private static string FileNameOf(string name)
    {
        // A fast hash is plenty for naming files (nothing here is secret) and needs no crypto library in memory.
        Span<byte> digest = stackalloc byte[16];
        XxHash128.Hash(Encoding.UTF8.GetBytes(name), digest);
        return Convert.ToHexStringLower(digest[..12]) + ".px";
    }


    // Fast enough for full-screen pictures, and every bit of the input reaches every bit of the sum.
    internal static ulong Checksum(ReadOnlySpan<byte> data) => System.IO.Hashing.XxHash3.HashToUInt64(data);
}
