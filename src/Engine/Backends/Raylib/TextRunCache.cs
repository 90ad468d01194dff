using System.Text;

namespace PetHouse.Engine;

/// <summary>
/// A string as raylib wants it: UTF-8, one NUL-terminated piece per line. Built once per string
/// instance so drawing the same label every frame allocates nothing.
/// </summary>
internal sealed class TextRun
{
    public readonly byte[] utf8;
    /// <summary>Byte offset of each line's first byte in <see cref="utf8"/>.</summary>
    public readonly int[] lineStarts;

    public int LineCount => lineStarts.Length;

    public TextRun(string text)
    {
        if (text.Contains('\r')) text = text.Replace("\r", "");
        int byteCount = Encoding.UTF8.GetByteCount(text);
        utf8 = new byte[byteCount + 1];
        Encoding.UTF8.GetBytes(text, utf8);
        int lines = 1;
        for (int i = 0; i < byteCount; i++) if (utf8[i] == (byte)'\n') lines++;
        lineStarts = new int[lines];
        // No byte of a multi-byte UTF-8 sequence is 0x0A, so line breaks can be cut at the byte level.
        for (int i = 0, line = 1; i < byteCount; i++)
        {
            if (utf8[i] != (byte)'\n') continue;
            utf8[i] = 0;
            lineStarts[line++] = i + 1;
        }
    }
}

/// <summary>Text runs keyed by string reference: labels keep their string instance from frame to frame.</summary>
internal sealed class TextRunCache
{
    /// <summary>Changing texts (counters, timers) make new strings; past this many the cache starts afresh.</summary>
    public const int Capacity = 1024;

    private readonly Dictionary<string, TextRun> runs = new(ReferenceEqualityComparer.Instance);

    public int Count => runs.Count;

    public TextRun Get(string text)
    {
        if (runs.TryGetValue(text, out var run)) return run;
        if (runs.Count >= Capacity) runs.Clear();
        run = new TextRun(text);
        runs.Add(text, run);
        return run;
    }
}
