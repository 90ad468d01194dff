/*
 * Builds a PNG in memory as the signature followed by one IHDR, one IDAT and one IEND chunk.
 * Encode filters each row, either with the forced filter or with the one ChooseFilter finds
 * through PngFilter, and feeds it to a single zlib stream. WriteChunk frames each part with its
 * length and CRC.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace PetHouse.Engine;

/// <summary>Writes 8-bit RGBA, non-interlaced PNGs.</summary>
internal static class PngEncoder
{
    internal static ReadOnlySpan<byte> Signature => [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    /// <param name="forcedFilter">Use this filter on every row instead of choosing per row (for tests).</param>
    public static byte[] Encode(ImageData image, byte? forcedFilter = null)
    {
        // Bytes per pixel, which must agree with the bit depth and colour type written to the
        // header; filters use it to find the pixel to the left.
        const int bpp = 4;
        int stride = image.width * bpp;
        var output = new MemoryStream();
        output.Write(Signature);

        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], image.height);
        header[8] = 8;  // bit depth
        header[9] = 6;  // colour type: RGBA
        header[10] = 0; // deflate
        header[11] = 0; // adaptive filtering
        header[12] = 0; // not interlaced
        WriteChunk(output, "IHDR", header);

        // A chunk's length comes before its data, so the compressed size must be known before IDAT
        // is written.
        var compressed = new MemoryStream();
        // The stream has to be disposed before the result is read, since that writes the last
        // block and checksum; leaveOpen keeps the buffer usable afterwards.
        using (var zlib = new ZLibStream(compressed, CompressionLevel.Optimal, leaveOpen: true))
        {
            // Starts as zeros, which is what PNG filters take as the row above the first.
            var prior = new byte[stride];
            var row = new byte[stride];
            // One byte longer than a row, for the filter type in front.
            var best = new byte[stride + 1];
            var trial = new byte[stride];
            for (int y = 0; y < image.height; y++)
            {
                var rowPixels = image.pixels.AsSpan(y * image.width, image.width);
                System.Runtime.InteropServices.MemoryMarshal.AsBytes(rowPixels).CopyTo(row);
                if (forcedFilter is byte forced)
                {
                    best[0] = forced;
                    PngFilter.Apply(forced, row, prior, bpp, best.AsSpan(1));
                }
                else
                {
                    ChooseFilter(row, prior, bpp, best, trial);
                }
                // The swap after this keeps the unfiltered row as the next one's prior and reuses
                // the older buffer.
                zlib.Write(best);
                (prior, row) = (row, prior);
            }
        }
        // GetBuffer can be longer than what was written, so it is cut to Length.
        WriteChunk(output, "IDAT", compressed.GetBuffer().AsSpan(0, (int)compressed.Length));
        WriteChunk(output, "IEND", ReadOnlySpan<byte>.Empty);
        return output.ToArray();
    }

    /// <summary>Picks the filter whose output has the smallest sum of absolute signed bytes, the usual cheap predictor of compressed size.</summary>
    private static void ChooseFilter(byte[] row, byte[] prior, int bpp, byte[] best, byte[] trial)
    {
        long bestScore = long.MaxValue;
        for (byte type = PngFilter.None; type <= PngFilter.Paeth; type++)
        {
            PngFilter.Apply(type, row, prior, bpp, trial);
            long score = PngFilter.Score(trial);
            // A strict comparison keeps the lower-numbered filter on a tie: an all-zero first row
            // scores 0 with None and stays there.
            if (score < bestScore)
            {
                bestScore = score;
                best[0] = type;
                trial.CopyTo(best, 1);
            }
        }
    }

    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);
        Span<byte> typeBytes = stackalloc byte[4];
        for (int i = 0; i < 4; i++) typeBytes[i] = (byte)type[i];
        output.Write(typeBytes);
        output.Write(data);
        // The length is left out of the CRC, matching what PngCheck verifies.
        var crc32 = new System.IO.Hashing.Crc32();
        crc32.Append(typeBytes);
        crc32.Append(data);
        uint crc = crc32.GetCurrentHashAsUInt32();
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        output.Write(word);
    }
}
