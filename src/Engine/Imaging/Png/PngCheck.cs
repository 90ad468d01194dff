/*
 * Checks a whole PNG held in memory and returns its parsed header, or throws InvalidDataException
 * at the first rule broken. Validate walks the chunks once, has ReadHeader parse the IHDR body,
 * and adds up the IDAT lengths. RawLength then turns the header into the exact number of bytes the
 * image data must inflate to, and CheckInflatedSize gathers the IDAT bodies and inflates them to
 * compare. That order matters: the second walk over the chunks relies on the lengths the first one
 * has proved. No state is kept between calls.
 */
using System.Buffers;
using System.Buffers.Binary;
using System.IO.Compression;

namespace PetHouse.Engine;

/// <summary>
/// Everything a PNG must pass before any pixel memory is set aside for it: the signature, every
/// chunk's length and checksum, a sound header, a size within <see cref="MaxPixels"/>, and image
/// data that inflates to no more than that size needs. A crafted file of a few bytes that declares
/// a huge picture, or a small deflate stream that inflates to gigabytes, is refused here.
/// </summary>
internal static class PngCheck
{
    /// <summary>16.7 million pixels (64 MiB of RGBA): far above any picture or screenshot the game reads.</summary>
    public const long MaxPixels = 1L << 24;
    /// <summary>
    /// Applies to each side on its own, together with MaxPixels: 4096x4096 and 16384x1024 both
    /// reach exactly 2^24 pixels and pass, while 16384x1025 does not.
    /// </summary>
    public const int MaxSide = 16384;

    /// <summary>
    /// ReadHeader builds this only after its range checks, so RawLength can rely on positive sides
    /// and a valid pairing of depth and colour type.
    /// </summary>
    public readonly record struct Header(int width, int height, int bitDepth, int colorType, bool interlaced);

    private static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <summary>
    /// A null array throws ArgumentNullException; bad content throws InvalidDataException, which
    /// PngDecoder lets through to its caller.
    /// </summary>
    public static Header Validate(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(Signature))
            throw new InvalidDataException("Not a PNG file: the signature is missing.");

        Header? header = null;
        bool palette = false, ended = false;
        long compressedLength = 0;
        int pos = 8;
        // Only an IEND chunk ends the walk, so running out of bytes before one is an error. Bytes
        // after IEND are not looked at.
        while (!ended)
        {
            // The smallest chunk takes 12 bytes: 4 of length, 4 of type, no body and 4 of CRC.
            // This also keeps the subtraction in the next length test from going negative.
            if (data.Length - pos < 12)
                throw new InvalidDataException("PNG file is truncated: a chunk or the IEND marker is missing.");
            uint length = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(pos));
            // Once this passes, the casts of length to int are exact and the slices for body and
            // CRC stay inside the array.
            if (length > int.MaxValue || length > data.Length - pos - 12)
                throw new InvalidDataException("PNG chunk length runs past the end of the file.");
            var type = data.AsSpan(pos + 4, 4);
            var body = data.AsSpan(pos + 8, (int)length);
            uint storedCrc = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(pos + 8 + (int)length));
            string name = System.Text.Encoding.ASCII.GetString(type);
            // The CRC covers the type and the body but not the length field, hence the start at
            // pos + 4 and the extra 4 bytes.
            if (System.IO.Hashing.Crc32.HashToUInt32(data.AsSpan(pos + 4, 4 + (int)length)) != storedCrc)
                throw new InvalidDataException($"PNG chunk {name} is damaged (CRC mismatch).");
            // Moves to the next chunk early; type and body are slices already taken, so they still
            // refer to the current one.
            pos += 12 + (int)length;

            // Makes IHDR the first chunk, which also guarantees a header by the time IEND ends the
            // loop.
            if (header == null && name != "IHDR")
                throw new InvalidDataException("PNG file does not start with an IHDR chunk.");
            switch (name)
            {
                case "IHDR":
                    if (header != null) throw new InvalidDataException("PNG file has more than one IHDR chunk.");
                    header = ReadHeader(body);
                    break;
                case "PLTE":
                    // A palette holds 1 to 256 entries of 3 bytes, so 768 is the longest body and
                    // 10 bytes would be refused.
                    if (length == 0 || length % 3 != 0 || length > 256 * 3)
                        throw new InvalidDataException("PNG PLTE chunk has an invalid length.");
                    palette = true;
                    break;
                case "IDAT":
                    // Image data may be split over several IDAT chunks that form one zlib stream,
                    // so only the sum matters.
                    compressedLength += length;
                    break;
                case "IEND":
                    ended = true;
                    break;
                default:
                    // Bit 5 of the first letter clear means the chunk is critical: we cannot safely ignore it.
                    if ((type[0] & 0x20) == 0)
                        throw new InvalidDataException($"PNG file has an unknown critical chunk {name}.");
                    break;
            }
        }

        var h = header!.Value;
        if (h.colorType == 3 && !palette)
            throw new InvalidDataException("Palette PNG has no PLTE chunk.");
        // Also catches a file whose IDAT chunks are all empty.
        if (compressedLength == 0)
            throw new InvalidDataException("PNG file has no image data (IDAT).");
        CheckInflatedSize(data, compressedLength, RawLength(h));
        return h;
    }

    private static Header ReadHeader(ReadOnlySpan<byte> body)
    {
        if (body.Length != 13) throw new InvalidDataException("PNG IHDR chunk has the wrong length.");
        // The sizes are read as signed, so a stored value of 2^31 or more turns negative and fails
        // the test for <= 0.
        int width = BinaryPrimitives.ReadInt32BigEndian(body), height = BinaryPrimitives.ReadInt32BigEndian(body[4..]);
        int depth = body[8], colour = body[9];
        if (width <= 0 || height <= 0 || width > MaxSide || height > MaxSide || (long)width * height > MaxPixels)
            throw new InvalidDataException($"PNG image size {width}x{height} is invalid or too large (at most {MaxPixels} pixels).");
        bool depthOk = colour switch
        {
            0 => depth is 1 or 2 or 4 or 8 or 16,
            3 => depth is 1 or 2 or 4 or 8,
            2 or 4 or 6 => depth is 8 or 16,
            _ => throw new InvalidDataException($"PNG colour type {colour} is not valid."),
        };
        if (!depthOk)
            throw new InvalidDataException($"PNG bit depth {depth} is not valid for colour type {colour}.");
        if (body[10] != 0) throw new InvalidDataException("PNG uses an unknown compression method.");
        if (body[11] != 0) throw new InvalidDataException("PNG uses an unknown filter method.");
        if (body[12] > 1) throw new InvalidDataException("PNG uses an unknown interlace method.");
        return new Header(width, height, depth, colour, body[12] == 1);
    }

    /// <summary>The bytes of filtered scanlines the header promises, over all seven passes when interlaced.</summary>
    public static long RawLength(Header h)
    {
        // Samples per pixel: one grey or palette index, grey with alpha, RGB, and RGBA for what
        // remains, type 6.
        int channels = h.colorType switch { 0 or 3 => 1, 4 => 2, 2 => 3, _ => 4 };
        long bitsPerPixel = channels * h.bitDepth;
        // Each row is one filter byte plus its pixels rounded up to whole bytes: 10 pixels at 1
        // bit take 1 + 17 / 8 = 3 bytes. An empty pass has no rows, so not even filter bytes.
        long Rows(long w, long rows) => w == 0 || rows == 0 ? 0 : rows * (1 + (w * bitsPerPixel + 7) / 8);
        if (!h.interlaced) return Rows(h.width, h.height);
        // Start offsets and steps of the seven Adam7 passes, by column here and by row below.
        ReadOnlySpan<int> x0 = [0, 4, 0, 2, 0, 1, 0], dx = [8, 8, 4, 4, 2, 2, 1];
        ReadOnlySpan<int> y0 = [0, 0, 4, 0, 2, 0, 1], dy = [8, 8, 8, 4, 4, 2, 2];
        long total = 0;
        // Rounds up the count of columns and rows each pass touches. In the second pass (start 4,
        // step 8) a width of 5 gives 8 / 8 = 1 column, and a width of 4 gives 7 / 8 = 0.
        for (int p = 0; p < 7; p++)
            total += Rows((h.width - x0[p] + dx[p] - 1) / dx[p], (h.height - y0[p] + dy[p] - 1) / dy[p]);
        return total;
    }

    /// <summary>Inflates the image data into a small scratch buffer, refusing it once it passes what the header needs.</summary>
    private static void CheckInflatedSize(byte[] data, long compressedLength, long allowed)
    {
        var compressed = new byte[compressedLength];
        int at = 0, pos = 8;
        // Repeats the chunk walk without checks, as Validate has proved each length, and stops
        // once the summed IDAT bytes are copied.
        while (at < compressedLength)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(data.AsSpan(pos));
            if (data.AsSpan(pos + 4, 4).SequenceEqual("IDAT"u8))
            {
                data.AsSpan(pos + 8, length).CopyTo(compressed.AsSpan(at));
                at += length;
            }
            pos += 12 + length;
        }
        var scratch = ArrayPool<byte>.Shared.Rent(64 * 1024);
        try
        {
            using var zlib = new ZLibStream(new MemoryStream(compressed), CompressionMode.Decompress);
            long total = 0;
            int read;
            // The same buffer is overwritten by each read, so memory use does not grow with the
            // inflated size, and the limit is tested after each read.
            while ((read = zlib.Read(scratch, 0, scratch.Length)) > 0)
            {
                total += read;
                if (total > allowed)
                    throw new InvalidDataException($"PNG image data inflates to more than the {allowed} bytes its size needs.");
            }
            // With the test in the loop, this requires the total to equal the allowed size
            // exactly.
            if (total < allowed)
                throw new InvalidDataException("PNG image data ends before the last row.");
        }
        catch (InvalidDataException e) when (e.InnerException == null && !e.Message.StartsWith("PNG", StringComparison.Ordinal))
        {
            // Rewords errors raised by the inflater; the two thrown above already start with
            // "PNG", so the filter lets them pass unchanged.
            throw new InvalidDataException("PNG image data is corrupt: " + e.Message, e);
        }
        finally
        {
            ArrayPool<byte>.Shared.Return(scratch);
        }
    }
}
