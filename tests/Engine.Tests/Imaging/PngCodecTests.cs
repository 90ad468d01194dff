/*
 * Exercises the PNG encoder and decoder from three sides: encoding a picture and decoding it
 * again, decoding stored files whose pixels are known from elsewhere, and refusing damaged or
 * oversized input with InvalidDataException. The refusal tests start from a valid encoded file,
 * patch bytes at fixed chunk offsets and then recompute that chunk's CRC where the check under
 * test lies behind the CRC check. The private helpers at the bottom do this surgery and depend on
 * the chunk order and offsets that the encoder produces. Fixed random seeds make a failing run
 * repeatable.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Imaging;

public class PngCodecTests
{
    /// <summary>
    /// Noise makes each row different and gives alpha values other than 255, so a dropped alpha
    /// channel or swapped channels would show. The odd, unequal sides (37 by 23) expose mixed-up
    /// width and height or a wrong row stride.
    /// </summary>
    [Fact]
    public void RoundTripKeepsEveryPixelIncludingAlpha()
    {
        var rng = new Random(1234);
        var image = new ImageData(37, 23);
        // The noise covers the whole picture first and row 5 is overwritten afterwards. There the
        // ramp reaches x = 36, giving 216 for red and 39 for blue, so the values stay within a
        // byte.
        for (int i = 0; i < image.pixels.Length; i++)
            image.pixels[i] = new Color32((byte)rng.Next(256), (byte)rng.Next(256), (byte)rng.Next(256), (byte)rng.Next(256));
        // A smooth region as well, so the adaptive filter picks something other than None.
        for (int x = 0; x < image.width; x++) image.SetPixel(x, 5, new Color32(x * 6, 100, 255 - x * 6, 255));

        var decoded = ImageData.DecodePng(image.EncodePng());

        Assert.Equal(image.width, decoded.width);
        Assert.Equal(image.height, decoded.height);
        Assert.Equal(image.pixels, decoded.pixels);
    }

    /// <summary>
    /// Passing a filter number to PngEncoder.Encode forces that filter instead of leaving the
    /// choice to the encoder, so each of the five PNG filters is undone by the decoder at least
    /// once per row. The first row and the first pixel of a row matter most: they have no neighbour
    /// above or to the left, and PNG counts the missing bytes as zero.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void RoundTripWithEachFilterOnEveryRow(byte filter)
    {
        var rng = new Random(filter);
        var image = new ImageData(9, 6);
        for (int i = 0; i < image.pixels.Length; i++)
            image.pixels[i] = new Color32((byte)rng.Next(256), (byte)rng.Next(256), (byte)rng.Next(256), (byte)rng.Next(256));

        Assert.Equal(image.pixels, ImageData.DecodePng(PngEncoder.Encode(image, filter)).pixels);
    }

    /// <summary>
    /// Length 0 must score 0 without touching the buffer. 31 leaves a remainder for code that works
    /// in blocks of 2, 4, 8, 16 or more bytes, and the two long buffers drive the sum far past what
    /// 16 bits can hold.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(31)]
    [InlineData(5000)]
    [InlineData(70000)]
    public void TheFilterScoreIsTheSumOfSignedMagnitudes(int length)
    {
        var rng = new Random(length);
        var bytes = new byte[length];
        rng.NextBytes(bytes);
        // 128 is the awkward byte: as a signed byte it is -128, whose magnitude does not fit in a
        // signed byte. Placing it by hand guarantees the case is covered whatever the generator
        // yields; the empty buffer has no slot for it.
        if (length > 0) bytes[0] = 128;
        long expected = 0;
        // Reads the byte as a signed number and adds its distance from zero: 5 adds 5, 128 adds
        // 128, 200 adds 56 and 255 adds 1.
        foreach (byte b in bytes) expected += b < 128 ? b : 256 - b;
        Assert.Equal(expected, PngFilter.Score(bytes));
    }

    [Fact]
    public void SaveAndLoadThroughAFile()
    {
        // A uniquely named directory keeps parallel runs apart, and the finally block removes it
        // with its contents even when the assertion fails.
        string dir = Directory.CreateTempSubdirectory("pethouse-png-").FullName;
        try
        {
            var image = new ImageData(4, 3, new Color32(10, 20, 30, 40));
            // One differing pixel in the last corner of a 4 by 3 picture makes a flip or shift on
            // only one side, saving or loading, visible; a uniform picture would hide it.
            image.SetPixel(3, 2, Color32.white);
            string path = Path.Combine(dir, "picture.png");
            image.SavePng(path);
            Assert.Equal(image.pixels, ImageData.LoadPng(path).pixels);
        }
        finally { Directory.Delete(dir, true); }
    }

    /// <summary>
    /// Pins the library's CRC to the variant PNG uses. FixCrcAt relies on the same function, so
    /// with another variant the patched files would be refused for their checksum and no longer
    /// reach the checks they aim at.
    /// </summary>
    [Fact]
    public void Crc32MatchesTheStandardCheckValue() =>
        Assert.Equal(0xCBF43926u, System.IO.Hashing.Crc32.HashToUInt32("123456789"u8));

    // Files built outside this codebase, each row using a chosen filter; the expected RGBA
    // comes from an independent decoder.
    [Theory]
    [MemberData(nameof(ForeignFiles))]
    public void DecodesOtherColourTypesAndBitDepths(string kind, string pngBase64, string expectedRgbaHex)
    {
        var image = ImageData.DecodePng(Convert.FromBase64String(pngBase64));
        var expected = Convert.FromHexString(expectedRgbaHex);

        // The stored pictures are all 5 by 5, so the expected hex holds 5 x 5 x 4 = 100 bytes.
        // Checking the size first gives a clearer failure than a pixel mismatch.
        Assert.Equal((5, 5), (image.width, image.height));
        // Views the pixel array as raw bytes without converting it, so the comparison also depends
        // on Color32 being four bytes laid out as r, g, b, a, with rows stored in the order of the
        // expected data.
        var actual = System.Runtime.InteropServices.MemoryMarshal.AsBytes(image.pixels.AsSpan()).ToArray();
        Assert.True(expected.AsSpan().SequenceEqual(actual), $"{kind}: pixels differ");
    }

    /// <summary>
    /// Each entry holds a label used in the failure message, the file as base64 and its pixels as
    /// RGBA hex, row by row. The "rgb8 all filters" entry has to stay first, because the
    /// interlacing test fetches its plain copy by position.
    /// </summary>
    public static TheoryData<string, string, string> ForeignFiles => new()
    {
        { "rgb8 all filters", "iVBORw0KGgoAAAANSUhEUgAAAAUAAAAFCAIAAAACDbGyAAAAW0lEQVR42gFQAK//AKVNyhglMLsdbRMs3tYjewEu2R4RmQGMp1JMKyO/BagCb4MWIUwSVQX455YMGJ99A0tRQgCLU6+MZJZhehbONQS0e3vHqMkyBBlW/vOhnnKCgx8JyQGAagAAAABJRU5ErkJggg==", "a54dcaff182530ffbb1d6dff132cdeffd6237bff2ed91eff3f721fffcb1971ff174494ffd6493cff9d5c34ff60be31ff201e69fffedaa0ffeee8b9ff997f5cff7c2999fffdafe5ff93253cffd654afff4dfad7ff1427a0ffaeb3feffe9232fff8af221ff" },
        { "rgba8 all filters reversed", "iVBORw0KGgoAAAANSUhEUgAAAAUAAAAFCAYAAACNbyblAAAAdElEQVR42gFpAJb/BB+e5JGmEydb8KUwEGkZWEZgXDW8AxoGc4UXw2SyM2k3sdSXsPER/XVTAjQxqzW8kOEVbGQnUn6ib+iAVhlpASJq4VMWRDnhyJ8Zhg3XNwY/XUf6API+O/nu9fefK0k0r4f1UgtpuUsN7lgs5oKjxAEAAAAASUVORK5CYII=", "1f9ee491c5b10becb5563bfc1e6f93427ecbc8fe2955e5cd8e46dc8ed4b7c2764d2a5a4d767706f85d8690024ad6bda3401be9c8cbccc935f6cd1f61226ae15338ae1a34004d33ba0d246ac04c81b1baf23e3bf9eef5f79f2b4934af87f5520b69b94b0d" },
        { "grey8 transparent key", "iVBORw0KGgoAAAANSUhEUgAAAAUAAAAFCAAAAACoBHk5AAAAAnRSTlMATX7+8BUAAAAnSURBVHjaY5qh17o7lEXO5cRbPqYj0epfZrJcnsLQ+JXJPHRR6EEAtpIMg2C0cyIAAAAASUVORK5CYII=", "989898ff2e2e2eff858585ffbbbbbbff555555ffb6b6b6ff727272ff4d4d4d00727272ff636363ff7a7a7affcdcdcdff747474ff666666fffcfcfcff4d4d4d000e0e0eff0e0e0eff8f8f8ffff1f1f1ff848484ff636363ffb0b0b0ffe4e4e4ffb2b2b2ff" },
        { "grey1", "iVBORw0KGgoAAAANSUhEUgAAAAUAAAAFAQAAAAClFBtIAAAAEklEQVR42mNoYFzBsoNhBeMOAA+MA0fqQ2n3AAAAAElFTkSuQmCC", "ffffffff000000ff000000ff000000ff000000ffffffffff000000ffffffffff000000ffffffffff000000ffffffffffffffffff000000ff000000ffffffffff000000ffffffffff000000ffffffffffffffffff000000ffffffffffffffffffffffffff" },
        { "grey2", "iVBORw0KGgoAAAANSUhEUgAAAAUAAAAFAgAAAADitGGYAAAAF0lEQVR42mMQZWAs52S5uYGhlIFx5nMAFtkEGv8/FT8AAAAASUVORK5CYII=", "000000ff555555ff555555ff555555ff000000ff555555ffffffffff555555ffffffffffaaaaaaff555555ff555555ff000000ff000000ff000000ff555555ffffffffff555555ff555555ff000000ffaaaaaaff555555ffaaaaaaff555555ffaaaaaaff" },
        { "grey4", "iVBORw0KGgoAAAANSUhEUgAAAAUAAAAFBAAAAABt9JQ4AAAAHUlEQVR42mPoddzA+DZ8D8uPAwEM/oYLGD+reAIAVhMIDedfWb0AAAAASUVORK5CYII=", "888888ffddddddff444444ff111111ffbbbbbbffeeeeeeffddddddff444444ff444444ff000000ffeeeeeeff555555ff000000ff444444ff555555ff444444ffffffffff333333ff111111ffaaaaaaffffffffff333333ff111111ff777777ff666666ff" },
        { "grey16", "iVBORw0KGgoAAAANSUhEUgAAAAUAAAAFEAAAAAD4lKV6AAAAQElEQVR42mPu7T1/XkPj3LnZs1kmTz579siReiBgvn5dQGDjRiGh+/dZ/v0LCurvz8zs6mIuKODlzcry8rKyAgAStBm8wKQIrAAAAABJRU5ErkJggg==", "8d8d8dff151515ff323232ffe7e7e7ff0e0e0eff202020ffe2e2e2ffa6a6a6ff666666ff8d8d8dffe7e7e7fff4f4f4ff7e7e7eff848484ff676767ffe5e5e5ff464646ffd5d5d5ff3e3e3effc8c8c8ffe2e2e2ffa1a1a1ff252525ff7b7b7bffdbdbdbff" },
        { "grey alpha8", "iVBORw0KGgoAAAANSUhEUgAAAAUAAAAFCAQAAAAnZu5uAAAAQklEQVR42gE3AMj/ASVsdtK0ffrG/W4DXvpGwsaYBGOCyAHXZN8/eRja8uE0A56SSuS0kGHCfPwBixTRduZOQvfILiPLHP+3/hjkAAAAAElFTkSuQmCC", "2525256c9b9b9b3e4f4f4fbb49494981464646ef70707030cbcbcbf953535372525252dccececeadd7d7d764b6b6b6a32f2f2fbb090909adeaeaeae1090909c4a9a9a99720202039757575352b2b2b878b8b8b145c5c5c8a424242d8848484cf4c4c4cfd" },
        { "palette1 transparency", "iVBORw0KGgoAAAANSUhEUgAAAAUAAAAFAQMAAAC3obSmAAAABlBMVEWnLY4dXdlxTctuAAAAAnRSTlMAgJsrThgAAAASSURBVHjaY/jAEsFkwXCARQAADn4CWymIDjoAAAAASUVORK5CYII=", "1d5dd9801d5dd9801d5dd9801d5dd980a72d8e00a72d8e001d5dd980a72d8e00a72d8e001d5dd9801d5dd980a72d8e00a72d8e00a72d8e00a72d8e001d5dd9801d5dd980a72d8e00a72d8e00a72d8e001d5dd9801d5dd980a72d8e001d5dd980a72d8e00" },
        { "palette2 transparency", "iVBORw0KGgoAAAANSUhEUgAAAAUAAAAFAgMAAADwAc52AAAADFBMVEWnLY4dXdkliQgthSqiTYomAAAABHRSTlMAgP8eO429CwAAABdJREFUeNpjuHaAJSSMSZ6BwZuBZZY0ACCHA2q/vFiLAAAAAElFTkSuQmCC", "2d852a1e1d5dd9801d5dd980258908ff2d852a1ea72d8e00258908ff258908ff258908ff258908ff1d5dd980a72d8e00258908ff1d5dd980258908ff1d5dd980a72d8e00258908ff2d852a1ea72d8e002d852a1e258908ff1d5dd9801d5dd980a72d8e00" },
        { "palette4 transparency", "iVBORw0KGgoAAAANSUhEUgAAAAUAAAAFBAMAAAB/QTvWAAAAMFBMVEWnLY4dXdkliQgthSpxIoc+6AWt1YlCFno4UoYZXGefnGmU5FuKsQmAEgcJYfN95DaHpnmDAAAABXRSTlMAgP8eyNBU8ToAAAAdSURBVHjaY9BQOcDy5e0FpjBnAYYvUwRYHhRLAgBNgQd1BRoLPgAAAABJRU5ErkJggg==", "258908ff385286ff258908ff712287c88ab109ff1d5dd9808ab109ffa72d8e00195c67ff195c67ff42167aff258908ff712287c88ab109ff9f9c69ff7de436ff712287c8195c67ff712287c81d5dd980801207ff712287c8a72d8e0042167aff258908ff" },
        { "palette8 transparency", "iVBORw0KGgoAAAANSUhEUgAAAAUAAAAFCAMAAAC6sdbXAAAAMFBMVEWnLY4dXdkliQgthSpxIoc+6AWt1YlCFno4UoYZXGefnGmU5FuKsQmAEgcJYfN95DaHpnmDAAAABXRSTlMAgP8eyNBU8ToAAAAnSURBVHjaY2BgZOFmZuFh+vyVnYn513++3wxMTPwcTCxs/78z8gAAX9YHRjagWxoAAAAASUVORK5CYII=", "a72d8e001d5dd980712287c894e45bff2d852a1e8ab109ff0961f3ff1d5dd980a72d8e0042167aff7de436ff385286ffa72d8e000961f3ff258908ff258908ff258908ff7de436ff385286ff258908ff385286ff42167affadd589ff42167aff0961f3ff" },
        { "rgb16 transparent key", "iVBORw0KGgoAAAANSUhEUgAAAAUAAAAFEAIAAABSnW3xAAAABnRSTlMKChQUHh5vl/WOAAAApklEQVR42gGbAGT/BPz8w8MnJ/n50NDw8HBwlJQ0NEREW1tQUJubhIRbWwEfH/j4iYkTE3d3cXFiYiMj8/NaWlxcT094eLGx7+8E09MQEAsLGBgMDCQk9fWysk1NfX04OPLy4uJgYI2NAUNDj485OXd35+fFxT4+U1MODllZODjv75WVzs6fnwQFBUZGd3cGBszMPz+xsTc3mppcXMvLQkJ+fjc3V1dNTEZhtTt1tQAAAABJRU5ErkJggg==", "fcc327fff59317ff65274bffa9829bff4406f6ff1ff889ff326ffaff9492edffeeee3cff669f2bfff20894ff0a141e0089c66bff6b262eff4886b8ff438f39ffba76fefff8c90cff5101fbffe6cf9aff48d5b0ffc0a13dffa900a6ffadcb3dff640694ff" },
        { "rgba16", "iVBORw0KGgoAAAANSUhEUgAAAAUAAAAFEAYAAADd//qmAAAA2ElEQVR42gHNADL/AoGBvr4hIcnJx8cnJ7i429uMjBgYj480NBoakpJMTH9/iIjf36GhYWEDf398fP7+aGilpaiotrb//2xsJiY+PnV1mZnV1ejoNjaEhB8fFBTv7wLDw6qqwcGurjIyzs6wsGtrb28MDJSUcnLl5S8vkJC5uRISKyu3t8rKAzs77Ozy8nJyo6MREenpRkZDQ+3turpAQAMDaGjz8wICtbXX18bGbm4CEhKKiufnv78BAefnBQUICEhIfX3T08zMR0dubqWlGRloaE1N4eEmJs5cZc1/Bx74AAAAAElFTkSuQmCC", "81be21c9c727b8db8c188f341a924c7f88dfa161bfdb0ecc682919d2e64692f8194157f1d4af90988285cf7a9af7c93d5552266afe70e7aae6da47627c2e59af2ea37abc84670ad3c4d36bc08aad1fff8eb8406e2f8a7fc4cce4dd9f0b4110d9f2fa0025" },
    };

    // The "rgb8 all filters" picture saved again with Adam7 interlacing by another program.
    [Fact]
    public void InterlacedFilesDecodeLikeTheirPlainCopy()
    {
        // Takes column 1, the base64 file, of the first entry. Comparing two decoded pictures
        // means the interlaced copy needs no pixel list of its own.
        var plain = ImageData.DecodePng(Convert.FromBase64String(ForeignFiles.First()[1]!.ToString()!));
        var image = ImageData.DecodePng(Convert.FromBase64String(Interlaced));
        Assert.Equal((5, 5), (image.width, image.height));
        Assert.Equal(plain.pixels, image.pixels);
    }

    // The plain file's header marked interlaced: its data is too short for the seven passes.
    [Fact]
    public void AFileWhoseDataDoesNotFitItsInterlacingIsRefused() =>
        Assert.Throws<InvalidDataException>(() => ImageData.DecodePng(Convert.FromBase64String(MislabelledInterlaced)));

    // A tiny file whose header declares a huge picture (up to 1 048 575 x 1 048 575): refused before any
    // pixel memory is set aside.
    [Theory]
    [InlineData(0x000FFFFF, 0x000FFFFF)]
    [InlineData(16385, 1)]
    [InlineData(8192, 8192)]
    public void CraftedHugeSizeIsRefusedWithoutALargeAllocation(int width, int height)
    {
        // A width of 16385 with height 1 has few pixels but a long side, while 8192 x 8192 has
        // shorter sides but 67,108,864 pixels, or 256 MiB at four bytes each. Both kinds have to
        // be refused, as does the case where both sides are huge.
        var png = new ImageData(2, 2, Color32.white).EncodePng();
        // The header fields sit at fixed places: 8 signature bytes, 4 for the chunk length and 4
        // for its type put the width at 16, and the height follows at 20. PNG stores both
        // big-endian.
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(16), width);
        System.Buffers.Binary.BinaryPrimitives.WriteInt32BigEndian(png.AsSpan(20), height);
        // Without a matching CRC the file could be refused as damaged, and the size check would go
        // untested.
        FixCrcAt(png, 8);
        Assert.Throws<InvalidDataException>(() => ImageData.DecodePng(png)); // warm the code paths once

        // The counter covers the current thread only, so tests running beside this one do not
        // disturb it. The earlier decode keeps one-time start-up allocations out of the
        // measurement.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var ex = Assert.Throws<InvalidDataException>(() => ImageData.DecodePng(png));
        // Read before the assertions so that their own allocations are not counted. The exception
        // and its message are included, which is why the limit is 64 KiB and not zero.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Contains("too large", ex.Message);
        Assert.True(allocated < 64 * 1024, $"allocated {allocated} bytes");
    }

    // A small deflate stream of zeros that inflates far beyond the 2 x 2 picture it belongs to.
    [Fact]
    public void ImageDataThatInflatesPastItsSizeIsRefused()
    {
        // Even as 8-bit RGBA a 2 x 2 picture needs only 2 x (1 + 8) = 18 bytes of scanlines, one
        // filter byte and two pixels per row.
        var png = new ImageData(2, 2, Color32.white).EncodePng();
        // The lambda ignores the real scanlines and returns 64 MiB of zeros, which compress very
        // well. The CRC is repaired so that the decoder goes on to inflate the data.
        var bomb = FixIdatCrc(ReplaceImageData(png, raw => new byte[64 * 1024 * 1024]));
        // Taken after the oversized buffer is built, so only the decoder's memory counts. Staying
        // under 4 MiB shows that it gives up early instead of inflating all 64 MiB and then
        // comparing lengths.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var ex = Assert.Throws<InvalidDataException>(() => ImageData.DecodePng(bomb));
        Assert.Contains("inflates", ex.Message);
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 4 * 1024 * 1024);
    }

    /// <summary>
    /// Has to hold the same pixels as the first entry of ForeignFiles; if one is replaced, the
    /// other must be too.
    /// </summary>
    private const string Interlaced = "iVBORw0KGgoAAAANSUhEUgAAAAUAAAAFCAIAAAF1CoEkAAAAYUlEQVQI1wFWAKn/AKVNygDWI3sBTfrXPfhKALsdbQCus/4AnVw0IB5p7ui5AxglMAcaxgJImQHrrsIAFCeg6SMvAy7ZHigGEKzgYrI4XMsn8gOCE00QsVxajmAJrIAiHXPSKyExq/QwwQAAAABJRU5ErkJggg==";
    private const string MislabelledInterlaced = "iVBORw0KGgoAAAANSUhEUgAAAAUAAAAFCAIAAAF1CoEkAAAAW0lEQVR42gFQAK//AMjv5X83ck9NN+orFABAdwATm0GA3zkyJJlixoVyAAUAmuuOoXzzeH4O0p0cC2P/ANcpg3TZvXT8Ea3XucplAwCVImn9Zp9jdu5xh5c3/V9xISS5VEIBpgAAAABJRU5ErkJggg==";

    /// <summary>
    /// Each function takes the bytes of a valid file and may edit them in place or return a new
    /// array. Changes behind a checksum repair it, so the intended check does the refusing. For
    /// example, 0x7F at byte 16 turns a width of 6 into 2,130,706,438, bytes 24 and 25 are the bit
    /// depth and colour type, and raw[0] is the first row's filter number, where PNG knows only 0
    /// to 4. Cutting 12 bytes removes the whole IEND chunk: length, type and CRC, with no data.
    /// </summary>
    public static TheoryData<string, Func<byte[], byte[]>> Corruptions => new()
    {
        { "empty", _ => [] },
        { "wrong signature", b => { b[1] = (byte)'X'; return b; } },
        { "truncated in the middle", b => b[..(b.Length / 2)] },
        { "missing IEND", b => b[..^12] },
        { "flipped bit in image data", b => { b[IdatDataOffset(b) + 3] ^= 0x10; return b; } },
        { "flipped bit in image data with a fixed CRC", b => FixIdatCrc(FlipDeflateByte(b)) },
        { "huge declared size", b => { b[16] = 0x7F; return FixCrcAt(b, 8); } },
        { "bad colour type", b => { b[25] = 5; return FixCrcAt(b, 8); } },
        { "bad bit depth", b => { b[24] = 3; return FixCrcAt(b, 8); } },
        { "unknown filter on a row", b => FixIdatCrc(ReplaceImageData(b, raw => { raw[0] = 9; return raw; })) },
        { "image data too short", b => FixIdatCrc(ReplaceImageData(b, raw => raw[..^5])) },
    };

    /// <summary>
    /// One assertion serves all kinds of damage: callers need to catch only InvalidDataException,
    /// so an index or argument error leaking out of the decoder fails the test just as a successful
    /// decode does.
    /// </summary>
    [Theory]
    [MemberData(nameof(Corruptions))]
    public void DamagedFilesThrowInvalidData(string kind, Func<byte[], byte[]> damage)
    {
        // Encoded afresh for each case because several of the damage functions write into the
        // array they receive.
        var good = new ImageData(6, 4, new Color32(200, 100, 50, 255)).EncodePng();
        // Record.Exception returns null when nothing is thrown, so the message below can tell a
        // missing exception from one of the wrong type.
        var ex = Record.Exception(() => ImageData.DecodePng(damage(good)));
        Assert.True(ex is InvalidDataException, $"{kind}: got {ex?.GetType().Name ?? "no exception"}");
    }

    // Our encoder writes IHDR (at 8) then a single IDAT (at 33).
    private const int IdatChunk = 33;
    /// <summary>
    /// Skips the chunk's 4 length bytes and 4 type bytes, so the compressed data starts at 33 + 8 =
    /// 41.
    /// </summary>
    private static int IdatDataOffset(byte[] png) => IdatChunk + 8;
    /// <summary>
    /// Reads the big-endian length at the start of the chunk. It counts the data only, not the type
    /// or the CRC.
    /// </summary>
    private static int IdatLength(byte[] png) =>
        (png[IdatChunk] << 24) | (png[IdatChunk + 1] << 16) | (png[IdatChunk + 2] << 8) | png[IdatChunk + 3];

    /// <summary>
    /// Inverts all eight bits of byte 45. Offset 4 lies past the two-byte zlib header, so the
    /// damage hits the deflate stream itself. The chunk's CRC no longer matches afterwards; the
    /// caller repairs it so that the fault has to be noticed at or after inflating.
    /// </summary>
    private static byte[] FlipDeflateByte(byte[] png)
    {
        png[IdatDataOffset(png) + 4] ^= 0xFF;
        return png;
    }

    private static byte[] FixIdatCrc(byte[] png) => FixCrcAt(png, IdatChunk);

    /// <summary>
    /// Recomputes the CRC of the chunk starting at chunkStart, writes it in place and returns the
    /// same array so that calls can be nested. The chunk's length field must already be right,
    /// since it decides both what is hashed and where the CRC goes.
    /// </summary>
    private static byte[] FixCrcAt(byte[] png, int chunkStart)
    {
        int length = (png[chunkStart] << 24) | (png[chunkStart + 1] << 16) | (png[chunkStart + 2] << 8) | png[chunkStart + 3];
        // PNG's CRC covers the type and the data but not the length. For IHDR, at 8 with 13 data
        // bytes, that is 17 bytes from 12, and the CRC lands at 29.
        uint crc = System.IO.Hashing.Crc32.HashToUInt32(png.AsSpan(chunkStart + 4, 4 + length));
        int at = chunkStart + 8 + length;
        png[at] = (byte)(crc >> 24); png[at + 1] = (byte)(crc >> 16); png[at + 2] = (byte)(crc >> 8); png[at + 3] = (byte)crc;
        return png;
    }

    /// <summary>Rewrites the decompressed scanlines of the IDAT chunk and recompresses them.</summary>
    private static byte[] ReplaceImageData(byte[] png, Func<byte[], byte[]> change)
    {
        // Assumes one IDAT chunk holding the whole zlib stream; with several, this would inflate
        // only a part of it.
        var compressed = png.AsSpan(IdatDataOffset(png), IdatLength(png)).ToArray();
        using var inflate = new System.IO.Compression.ZLibStream(new MemoryStream(compressed), System.IO.Compression.CompressionMode.Decompress);
        var raw = new MemoryStream();
        inflate.CopyTo(raw);
        var output = new MemoryStream();
        // Disposing the stream writes the last deflate block and the zlib checksum, so the output
        // may be read only after this block. The final argument keeps the memory stream open for
        // that read.
        using (var deflate = new System.IO.Compression.ZLibStream(output, System.IO.Compression.CompressionLevel.Fastest, true))
            deflate.Write(change(raw.ToArray()));
        var body = output.ToArray();
        // Builds a new file and leaves the input array alone: the unchanged bytes before IDAT, the
        // new chunk, then the rest. The new data may have another length, so the length field is
        // rewritten too.
        var result = new List<byte>(png[..IdatChunk]);
        result.AddRange([(byte)(body.Length >> 24), (byte)(body.Length >> 16), (byte)(body.Length >> 8), (byte)body.Length]);
        result.AddRange("IDAT"u8.ToArray());
        result.AddRange(body);
        // The CRC is left as zeros here, so callers pass the result through FixIdatCrc.
        result.AddRange([0, 0, 0, 0]);
        // Resumes after the old chunk, using the old data length plus its 4 CRC bytes, which keeps
        // the closing IEND chunk.
        result.AddRange(png[(IdatDataOffset(png) + IdatLength(png) + 4)..]);
        return result.ToArray();
    }
}
