using System.Runtime.InteropServices;
using StbImageSharp;

namespace PetHouse.Engine;

/// <summary>
/// Reads PNGs of every standard colour type, bit depth and interlacing into RGBA8 through
/// StbImageSharp. Pictures come from disk and from the network, so nothing in a file is trusted:
/// its structure, checksums and declared size are checked first (<see cref="PngCheck"/>), and the
/// decoder only runs on a file whose pixels and inflated data fit the limits.
/// </summary>
internal static class PngDecoder
{
    /// <exception cref="InvalidDataException">The bytes are not a PNG this game accepts.</exception>
    public static ImageData Decode(byte[] data)
    {
        var header = PngCheck.Validate(data);
        ImageResult result;
        try
        {
            result = ImageResult.FromMemory(data, ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IndexOutOfRangeException or NullReferenceException)
        {
            throw new InvalidDataException("PNG image data is corrupt: " + e.Message, e);
        }
        if (result.Width != header.width || result.Height != header.height || result.Data.Length != header.width * header.height * 4)
            throw new InvalidDataException("PNG image data does not match its header.");
        var pixels = MemoryMarshal.Cast<byte, Color32>(result.Data.AsSpan()).ToArray();
        return new ImageData(header.width, header.height, pixels);
    }
}
