using System.Buffers.Binary;
using System.IO.Hashing;
using K4os.Compression.LZ4;

namespace PetHouse.Engine;

/// <summary>
/// How a picture's pixels are packed in the data folder: LZ4 at its fastest level. Drawn art is
/// mostly flat colour and empty space, so it shrinks many times over (zstd would shrink it further
/// but unpacks at half the speed), and unpacking a room's pictures costs only a few milliseconds
/// more than reading their raw pixels did. The pixels are packed a block at a time, each block
/// behind its packed length, so writing a picture needs a buffer the size of a block, not of the
/// picture: a first launch writes many pictures side by side.
/// </summary>
internal static class PixelPacking
{
    // Four times LZ4's reach back, so splitting costs next to nothing in size.
    internal const int BlockSize = 256 * 1024;

    [ThreadStatic] private static byte[]? blockBuffer;

    /// <summary>The most room <paramref name="rawLength"/> bytes can take once packed.</summary>
    public static long MaxPackedLength(int rawLength)
    {
        int full = rawLength / BlockSize, rest = rawLength % BlockSize;
        return full * (4L + LZ4Codec.MaximumOutputSize(BlockSize)) + (rest > 0 ? 4 + LZ4Codec.MaximumOutputSize(rest) : 0);
    }

    /// <summary>Writes <paramref name="raw"/> packed to <paramref name="to"/>, adding what it writes to <paramref name="hash"/>; how many bytes.</summary>
    public static int PackTo(ReadOnlySpan<byte> raw, Stream to, XxHash3 hash)
    {
        var buffer = blockBuffer ??= new byte[4 + LZ4Codec.MaximumOutputSize(BlockSize)];
        int written = 0;
        for (int at = 0; at < raw.Length; at += BlockSize)
        {
            int packed = LZ4Codec.Encode(raw.Slice(at, Math.Min(BlockSize, raw.Length - at)), buffer.AsSpan(4), LZ4Level.L00_FAST);
            BinaryPrimitives.WriteInt32LittleEndian(buffer, packed);
            var piece = buffer.AsSpan(0, 4 + packed);
            to.Write(piece);
            hash.Append(piece);
            written += piece.Length;
        }
        return written;
    }

    /// <summary>Unpacks into all of <paramref name="into"/>; false unless <paramref name="packed"/> fills it exactly, to its last byte.</summary>
    public static bool Unpack(ReadOnlySpan<byte> packed, Span<byte> into)
    {
        while (!into.IsEmpty)
        {
            if (packed.Length < 4) return false;
            int length = BinaryPrimitives.ReadInt32LittleEndian(packed);
            packed = packed[4..];
            if (length <= 0 || length > packed.Length) return false;
            int size = Math.Min(BlockSize, into.Length);
            if (LZ4Codec.Decode(packed[..length], into[..size]) != size) return false;
            packed = packed[length..];
            into = into[size..];
        }
        return packed.IsEmpty;
    }
}
