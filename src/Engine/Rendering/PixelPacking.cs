using K4os.Compression.LZ4;

namespace PetHouse.Engine;

/// <summary>
/// How a picture's pixels are packed in the data folder: LZ4 at its fastest level. Drawn art is
/// mostly flat colour and empty space, so it shrinks many times over (zstd would shrink it further
/// but unpacks at half the speed), and unpacking a room's pictures costs only a few milliseconds
/// more than reading their raw pixels did.
/// </summary>
internal static class PixelPacking
{
    /// <summary>The most room <paramref name="rawLength"/> bytes can take once packed.</summary>
    public static int MaxPackedLength(int rawLength) => LZ4Codec.MaximumOutputSize(rawLength);

    /// <summary>Packs <paramref name="raw"/> into <paramref name="into"/> (at least <see cref="MaxPackedLength"/> long); the packed length.</summary>
    public static int Pack(ReadOnlySpan<byte> raw, Span<byte> into) => LZ4Codec.Encode(raw, into, LZ4Level.L00_FAST);

    /// <summary>Unpacks into all of <paramref name="into"/>; false unless <paramref name="packed"/> fills it exactly.</summary>
    public static bool Unpack(ReadOnlySpan<byte> packed, Span<byte> into) => LZ4Codec.Decode(packed, into) == into.Length;
}
