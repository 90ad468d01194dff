/*
 * Feeds good and damaged fonts to FontFileCheck and expects a null problem for a usable font and a
 * written reason for the rest. Problem judges bytes already in memory, while Read takes a path and
 * also guards against folders and endless input. The good sample is the machine's own system font,
 * and several damaged samples are cut or patched from it, so these tests need a font installed.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Rendering;

/// <summary>A file named as the text font reaches the native rasteriser only when it is a whole, readable font.</summary>
public sealed class FontFileCheckTests
{
    private static byte[] SystemFont()
    {
        string? path = Font.FindSystemFont();
        Assert.True(path != null, "no TrueType font on this machine (the CI installs fonts-dejavu-core)");
        return File.ReadAllBytes(path!);
    }

    [Fact]
    public void The_system_font_is_accepted() => Assert.Null(FontFileCheck.Problem(SystemFont()));

    public static TheoryData<string> Unusable => new()
    {
        "empty", "a text file", "random bytes", "the first half of a font", "a font cut after its table directory",
        "a header with no tables", "a glyph table pointing outside",
    };

    [Theory]
    [MemberData(nameof(Unusable))]
    public void A_file_that_is_not_a_usable_font_is_refused_with_a_reason(string kind)
    {
        byte[] font = SystemFont();
        // The cut keeps the 12-byte header and 16 bytes per table record, with the count read
        // big-endian from bytes 4 and 5: 18 tables would leave 12 + 288 = 300 bytes, a full
        // directory whose tables are all missing. The last arm also catches any name not listed
        // above it.
        byte[] data = kind switch
        {
            "empty" => Array.Empty<byte>(),
            "a text file" => "[Desktop Entry]\nName=Not a font\nExec=true\n"u8.ToArray(),
            "random bytes" => RandomBytes(4096),
            "the first half of a font" => font[..(font.Length / 2)],
            "a font cut after its table directory" => font[..(12 + 16 * (font[4] << 8 | font[5]))],
            "a header with no tables" => new byte[] { 0, 1, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0 },
            _ => WithLocaPointingOutside(font),
        };

        string? problem = FontFileCheck.Problem(data);

        Assert.False(string.IsNullOrWhiteSpace(problem), kind);
    }

    [Fact]
    public void Random_bytes_behind_a_font_header_are_refused()
    {
        for (int seed = 0; seed < 200; seed++)
        {
            byte[] data = RandomBytes(2048, seed);
            // These four bytes are the TrueType version tag, so a check of the tag alone would let
            // the data through. The seeds are fixed, so a failure repeats.
            data[0] = 0; data[1] = 1; data[2] = 0; data[3] = 0;
            Assert.NotNull(FontFileCheck.Problem(data));
        }
    }

    private static byte[] RandomBytes(int count, int seed = 7)
    {
        var bytes = new byte[count];
        new Random(seed).NextBytes(bytes);
        return bytes;
    }

    private static byte[] WithLocaPointingOutside(byte[] font)
    {
        byte[] copy = (byte[])font.Clone();
        int tables = copy[4] << 8 | copy[5];
        for (int i = 0; i < tables; i++)
        {
            int record = 12 + i * 16;
            if (System.Text.Encoding.ASCII.GetString(copy, record, 4) != "loca") continue;
            // A record holds a 4-byte tag and a 4-byte checksum before the big-endian offset,
            // hence record + 8. With four-byte entries, bytes 4 to 7 of the table are entry 1,
            // which becomes 0x7F7F7F7F, or 2,139,062,143.
            int offset = copy[record + 8] << 24 | copy[record + 9] << 16 | copy[record + 10] << 8 | copy[record + 11];
            // The second glyph's place, far beyond the end of the glyphs.
            for (int b = 4; b < 8; b++) copy[offset + b] = 0x7F;
            return copy;
        }
        throw new InvalidOperationException("the system font has no glyph locations");
    }
}

/// <summary>Reading the file named as the font stops at the size limit, whatever the file says its length is.</summary>
public sealed class FontFileReadTests
{
    [Fact]
    public void A_device_that_never_ends_is_refused_at_the_limit_instead_of_filling_memory()
    {
        Assert.Null(FontFileCheck.Read("/dev/zero", out string? problem));
        Assert.Contains("larger than", problem);
    }

    [Fact]
    public void A_folder_is_refused_and_a_font_is_read_whole()
    {
        Assert.Null(FontFileCheck.Read(Path.GetTempPath(), out string? problem));
        Assert.Contains("folder", problem);
        string font = Font.FindSystemFont()!;
        // The same variable still holds the folder's reason here, so the null check below also
        // shows that a successful read clears it.
        Assert.Equal(File.ReadAllBytes(font), FontFileCheck.Read(font, out problem));
        Assert.Null(problem);
    }
}
