using System.Text;

namespace PetHouse.Engine;

/// <summary>
/// A text as raylib wants it: UTF-8, one NUL-terminated piece per line, written into a buffer kept
/// from call to call, so drawing or measuring a text (even one never seen before, such as a line
/// just wrapped) allocates nothing.
/// </summary>
internal sealed class Utf8Lines
{
    private byte[] bytes = new byte[256];
    private int[] starts = new int[8];

    public int LineCount { get; private set; }

    /// <summary>The encoded text; valid until the next <see cref="Encode"/>.</summary>
    public byte[] Bytes => bytes;

    /// <summary>Byte offset of line <paramref name="i"/>'s first byte in <see cref="Bytes"/>.</summary>
    public int StartOf(int i) => starts[i];

    public void Encode(ReadOnlySpan<char> text)
    {
        int room = Encoding.UTF8.GetMaxByteCount(text.Length) + 1;
        if (bytes.Length < room) bytes = new byte[Math.Max(room, bytes.Length * 2)];
        int count = Encoding.UTF8.GetBytes(text, bytes);
        LineCount = 0;
        AddLine(0);
        // No byte of a multi-byte UTF-8 sequence is 0x0A or 0x0D, so lines can be cut at the byte level.
        int written = 0;
        for (int i = 0; i < count; i++)
        {
            byte b = bytes[i];
            if (b == (byte)'\r') continue;
            if (b == (byte)'\n')
            {
                bytes[written++] = 0;
                AddLine(written);
            }
            else bytes[written++] = b;
        }
        bytes[written] = 0;
    }

    private void AddLine(int start)
    {
        if (LineCount == starts.Length) Array.Resize(ref starts, starts.Length * 2);
        starts[LineCount++] = start;
    }
}
