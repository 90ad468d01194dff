using System.Buffers.Binary;

namespace PetHouse.Engine;

/// <summary>
/// Whether a file is a TrueType or OpenType font that the native rasteriser can read safely. That
/// rasteriser trusts the file's table directory and offsets without checking them against its size,
/// so a text file, random bytes or a truncated font would crash the process; this looks first.
/// </summary>
public static class FontFileCheck
{
    /// <summary>Larger than any font a game would name; a bigger file is not read.</summary>
    public const long MaxBytes = 64L * 1024 * 1024;
    private const int HeaderSize = 12, RecordSize = 16, MaxTables = 512;

    /// <summary>
    /// The bytes of a font file, read no further than <see cref="MaxBytes"/> (a device such as /dev/zero
    /// says its length is 0 and never ends); null with the reason when it is a folder or larger.
    /// </summary>
    public static byte[]? Read(string path, out string? problem)
    {
        problem = null;
        if (Directory.Exists(path))
        {
            problem = "it is a folder";
            return null;
        }
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        var data = new MemoryStream();
        var buffer = new byte[81920];
        for (int n; (n = stream.Read(buffer)) > 0;)
        {
            data.Write(buffer, 0, n);
            if (data.Length > MaxBytes)
            {
                problem = $"it is larger than {MaxBytes / (1024 * 1024)} MiB";
                return null;
            }
        }
        return data.ToArray();
    }

    /// <summary>Null when the font can be handed to the rasteriser; else why not, in words for the log.</summary>
    public static string? Problem(ReadOnlySpan<byte> data)
    {
        if (data.Length < HeaderSize) return $"it is too short to be a font ({data.Length} bytes)";
        if (data.Length > MaxBytes) return $"it is larger than {MaxBytes / (1024 * 1024)} MiB";
        int start = 0;
        uint tag = BinaryPrimitives.ReadUInt32BigEndian(data);
        if (tag == Tag("ttcf"))
        {
            // A collection: the rasteriser reads its first font.
            if (data.Length < 16 || BinaryPrimitives.ReadUInt32BigEndian(data[8..]) == 0) return "it is a font collection without fonts";
            uint first = BinaryPrimitives.ReadUInt32BigEndian(data[12..]);
            if (first > data.Length - HeaderSize) return "its first font lies beyond the end of the file";
            start = (int)first;
            tag = BinaryPrimitives.ReadUInt32BigEndian(data[start..]);
        }
        bool outlinesInCff = tag == Tag("OTTO");
        if (tag != 0x00010000 && tag != Tag("true") && !outlinesInCff) return "it does not start like a TrueType or OpenType font";

        int tables = BinaryPrimitives.ReadUInt16BigEndian(data[(start + 4)..]);
        if (tables is 0 or > MaxTables) return $"its table directory holds {tables} tables";
        if ((long)start + HeaderSize + (long)tables * RecordSize > data.Length) return "its table directory runs past the end of the file";

        var found = new Dictionary<uint, (int offset, int length)>();
        for (int i = 0; i < tables; i++)
        {
            var record = data.Slice(start + HeaderSize + i * RecordSize, RecordSize);
            uint name = BinaryPrimitives.ReadUInt32BigEndian(record);
            uint offset = BinaryPrimitives.ReadUInt32BigEndian(record[8..]);
            uint length = BinaryPrimitives.ReadUInt32BigEndian(record[12..]);
            if ((ulong)offset + length > (ulong)data.Length)
                return $"its \"{TagText(name)}\" table runs past the end of the file (truncated?)";
            found.TryAdd(name, ((int)offset, (int)length));
        }

        foreach (var (name, minimum) in Required(outlinesInCff))
        {
            if (!found.TryGetValue(Tag(name), out var table)) return $"it has no \"{name}\" table";
            if (table.length < minimum) return $"its \"{name}\" table is too short";
        }
        return outlinesInCff ? null : GlyphLocationProblem(data, found);
    }

    private static IEnumerable<(string name, int minimum)> Required(bool outlinesInCff)
    {
        yield return ("cmap", 4);
        yield return ("head", 54);
        yield return ("hhea", 36);
        yield return ("hmtx", 4);
        yield return ("maxp", 6);
        if (outlinesInCff) yield return ("CFF ", 4);
        else
        {
            yield return ("loca", 4);
            yield return ("glyf", 0);
        }
    }

    /// <summary>Every glyph's place in "glyf", as "loca" gives it, must lie inside "glyf".</summary>
    private static string? GlyphLocationProblem(ReadOnlySpan<byte> data, Dictionary<uint, (int offset, int length)> found)
    {
        var head = found[Tag("head")];
        var maxp = found[Tag("maxp")];
        var loca = found[Tag("loca")];
        var glyf = found[Tag("glyf")];
        bool longOffsets = BinaryPrimitives.ReadInt16BigEndian(data[(head.offset + 50)..]) != 0;
        int glyphs = BinaryPrimitives.ReadUInt16BigEndian(data[(maxp.offset + 4)..]);
        int entry = longOffsets ? 4 : 2;
        if ((long)(glyphs + 1) * entry > loca.length) return "its \"loca\" table is shorter than its glyph count needs";
        for (int i = 0; i <= glyphs; i++)
        {
            var at = data[(loca.offset + i * entry)..];
            long place = longOffsets ? BinaryPrimitives.ReadUInt32BigEndian(at) : BinaryPrimitives.ReadUInt16BigEndian(at) * 2L;
            if (place > glyf.length) return "its \"loca\" table points outside its glyphs";
        }
        return null;
    }

    private static uint Tag(string name) =>
        (uint)name[0] << 24 | (uint)name[1] << 16 | (uint)name[2] << 8 | name[3];

    private static string TagText(uint tag)
    {
        Span<char> text = stackalloc char[4];
        for (int i = 0; i < 4; i++)
        {
            char c = (char)((tag >> (24 - 8 * i)) & 0xFF);
            text[i] = c is >= ' ' and <= '~' ? c : '?';
        }
        return new string(text);
    }
}
