using System.Buffers.Binary;
using System.IO.Compression;

namespace PetHouse.Engine;

/// <summary>
/// Reads non-interlaced PNGs of every standard colour type and bit depth into RGBA8.
/// 16-bit samples are rounded to the nearest 8-bit value.
/// </summary>
internal static class PngDecoder
{
    // Guards against headers that would make us allocate gigabytes for a tiny file.
    private const long MaxPixels = 1L << 28;

    private sealed class Header
    {
        public int width, height, bitDepth, colorType, channels;
        public Color32[]? palette;
        public bool hasTransparentKey;
        public ushort keyR, keyG, keyB;
    }

    public static ImageData Decode(byte[] data)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (data.Length < 8 || !data.AsSpan(0, 8).SequenceEqual(PngEncoder.Signature))
            throw new InvalidDataException("Not a PNG file: the signature is missing.");

        Header? header = null;
        var idat = new MemoryStream();
        bool ended = false;
        int pos = 8;
        while (!ended)
        {
            if (data.Length - pos < 12)
                throw new InvalidDataException("PNG file is truncated: a chunk or the IEND marker is missing.");
            uint length = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(pos));
            if (length > int.MaxValue || length > data.Length - pos - 12)
                throw new InvalidDataException("PNG chunk length runs past the end of the file.");
            var typeSpan = data.AsSpan(pos + 4, 4);
            string type = System.Text.Encoding.ASCII.GetString(typeSpan);
            var body = data.AsSpan(pos + 8, (int)length);
            uint storedCrc = BinaryPrimitives.ReadUInt32BigEndian(data.AsSpan(pos + 8 + (int)length));
            if (System.IO.Hashing.Crc32.HashToUInt32(data.AsSpan(pos + 4, 4 + (int)length)) != storedCrc)
                throw new InvalidDataException($"PNG chunk {type} is damaged (CRC mismatch).");
            pos += 12 + (int)length;

            if (header == null && type != "IHDR")
                throw new InvalidDataException("PNG file does not start with an IHDR chunk.");
            switch (type)
            {
                case "IHDR":
                    if (header != null) throw new InvalidDataException("PNG file has more than one IHDR chunk.");
                    header = ReadHeader(body);
                    break;
                case "PLTE":
                    header!.palette = ReadPalette(body);
                    break;
                case "tRNS":
                    ReadTransparency(header!, body);
                    break;
                case "IDAT":
                    idat.Write(body);
                    break;
                case "IEND":
                    ended = true;
                    break;
                default:
                    // Bit 5 of the first letter clear means the chunk is critical: we cannot safely ignore it.
                    if ((typeSpan[0] & 0x20) == 0)
                        throw new InvalidDataException($"PNG file has an unknown critical chunk {type}.");
                    break;
            }
        }

        if (header!.colorType == 3 && header.palette == null)
            throw new InvalidDataException("Palette PNG has no PLTE chunk.");
        if (idat.Length == 0)
            throw new InvalidDataException("PNG file has no image data (IDAT).");
        idat.Position = 0;
        return DecodePixels(header, idat);
    }

    private static Header ReadHeader(ReadOnlySpan<byte> body)
    {
        if (body.Length != 13) throw new InvalidDataException("PNG IHDR chunk has the wrong length.");
        var h = new Header
        {
            width = BinaryPrimitives.ReadInt32BigEndian(body),
            height = BinaryPrimitives.ReadInt32BigEndian(body[4..]),
            bitDepth = body[8],
            colorType = body[9],
        };
        if (h.width <= 0 || h.height <= 0 || (long)h.width * h.height > MaxPixels)
            throw new InvalidDataException($"PNG image size {h.width}x{h.height} is invalid or too large.");
        h.channels = h.colorType switch
        {
            0 => 1, 2 => 3, 3 => 1, 4 => 2, 6 => 4,
            _ => throw new InvalidDataException($"PNG colour type {h.colorType} is not valid."),
        };
        bool depthOk = h.colorType switch
        {
            0 => h.bitDepth is 1 or 2 or 4 or 8 or 16,
            3 => h.bitDepth is 1 or 2 or 4 or 8,
            _ => h.bitDepth is 8 or 16,
        };
        if (!depthOk)
            throw new InvalidDataException($"PNG bit depth {h.bitDepth} is not valid for colour type {h.colorType}.");
        if (body[10] != 0) throw new InvalidDataException("PNG uses an unknown compression method.");
        if (body[11] != 0) throw new InvalidDataException("PNG uses an unknown filter method.");
        if (body[12] == 1) throw new NotSupportedException("Interlaced PNG images are not supported; save the image without interlacing.");
        if (body[12] != 0) throw new InvalidDataException("PNG uses an unknown interlace method.");
        return h;
    }

    private static Color32[] ReadPalette(ReadOnlySpan<byte> body)
    {
        if (body.Length == 0 || body.Length % 3 != 0 || body.Length > 256 * 3)
            throw new InvalidDataException("PNG PLTE chunk has an invalid length.");
        var palette = new Color32[body.Length / 3];
        for (int i = 0; i < palette.Length; i++)
            palette[i] = new Color32(body[i * 3], body[i * 3 + 1], body[i * 3 + 2], (byte)255);
        return palette;
    }

    private static void ReadTransparency(Header h, ReadOnlySpan<byte> body)
    {
        switch (h.colorType)
        {
            case 0 when body.Length == 2:
                h.hasTransparentKey = true;
                h.keyR = h.keyG = h.keyB = BinaryPrimitives.ReadUInt16BigEndian(body);
                break;
            case 2 when body.Length == 6:
                h.hasTransparentKey = true;
                h.keyR = BinaryPrimitives.ReadUInt16BigEndian(body);
                h.keyG = BinaryPrimitives.ReadUInt16BigEndian(body[2..]);
                h.keyB = BinaryPrimitives.ReadUInt16BigEndian(body[4..]);
                break;
            case 3:
                if (h.palette == null || body.Length > h.palette.Length)
                    throw new InvalidDataException("PNG tRNS chunk does not match the palette.");
                for (int i = 0; i < body.Length; i++) h.palette[i].a = body[i];
                break;
            default:
                throw new InvalidDataException($"PNG tRNS chunk is not valid for colour type {h.colorType}.");
        }
    }

    private static ImageData DecodePixels(Header h, Stream compressed)
    {
        int bitsPerPixel = h.channels * h.bitDepth;
        int rowBytes = (int)(((long)h.width * bitsPerPixel + 7) / 8);
        int bpp = Math.Max(1, bitsPerPixel / 8);
        var image = new ImageData(h.width, h.height);
        var row = new byte[rowBytes];
        var prior = new byte[rowBytes];
        var filterByte = new byte[1];

        using var zlib = new ZLibStream(compressed, CompressionMode.Decompress);
        for (int y = 0; y < h.height; y++)
        {
            ReadExactly(zlib, filterByte);
            ReadExactly(zlib, row);
            PngFilter.Unfilter(filterByte[0], row, prior, bpp);
            ConvertRow(h, row, image.pixels.AsSpan(y * h.width, h.width));
            (prior, row) = (row, prior);
        }
        return image;
    }

    private static void ReadExactly(Stream zlib, byte[] buffer)
    {
        int read;
        try { read = zlib.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false); }
        catch (InvalidDataException e) { throw new InvalidDataException("PNG image data is corrupt: " + e.Message, e); }
        if (read < buffer.Length)
            throw new InvalidDataException("PNG image data ends before the last row.");
    }

    private static void ConvertRow(Header h, ReadOnlySpan<byte> row, Span<Color32> dst)
    {
        int depth = h.bitDepth;
        switch (h.colorType)
        {
            case 0:
                for (int x = 0; x < dst.Length; x++)
                {
                    int v = Sample(row, x, depth);
                    byte g = ToByte(v, depth);
                    byte a = h.hasTransparentKey && v == h.keyR ? (byte)0 : (byte)255;
                    dst[x] = new Color32(g, g, g, a);
                }
                break;
            case 2:
                for (int x = 0; x < dst.Length; x++)
                {
                    int r = Sample(row, x * 3, depth), g = Sample(row, x * 3 + 1, depth), b = Sample(row, x * 3 + 2, depth);
                    byte a = h.hasTransparentKey && r == h.keyR && g == h.keyG && b == h.keyB ? (byte)0 : (byte)255;
                    dst[x] = new Color32(ToByte(r, depth), ToByte(g, depth), ToByte(b, depth), a);
                }
                break;
            case 3:
                var palette = h.palette!;
                for (int x = 0; x < dst.Length; x++)
                {
                    int index = Sample(row, x, depth);
                    if (index >= palette.Length)
                        throw new InvalidDataException($"PNG pixel uses palette entry {index} but the palette has {palette.Length}.");
                    dst[x] = palette[index];
                }
                break;
            case 4:
                for (int x = 0; x < dst.Length; x++)
                {
                    byte g = ToByte(Sample(row, x * 2, depth), depth);
                    dst[x] = new Color32(g, g, g, ToByte(Sample(row, x * 2 + 1, depth), depth));
                }
                break;
            case 6:
                for (int x = 0; x < dst.Length; x++)
                {
                    int i = x * 4;
                    dst[x] = new Color32(ToByte(Sample(row, i, depth), depth), ToByte(Sample(row, i + 1, depth), depth),
                        ToByte(Sample(row, i + 2, depth), depth), ToByte(Sample(row, i + 3, depth), depth));
                }
                break;
        }
    }

    /// <summary>Raw value of the i-th sample of a row at the given bit depth.</summary>
    private static int Sample(ReadOnlySpan<byte> row, int i, int depth)
    {
        switch (depth)
        {
            case 8: return row[i];
            case 16: return (row[i * 2] << 8) | row[i * 2 + 1];
            default:
                int bit = i * depth;
                int shift = 8 - depth - (bit & 7);
                return (row[bit >> 3] >> shift) & ((1 << depth) - 1);
        }
    }

    private static byte ToByte(int value, int depth) => depth switch
    {
        8 => (byte)value,
        16 => (byte)((value * 255 + 32767) / 65535),
        _ => (byte)(value * 255 / ((1 << depth) - 1)),
    };
}
