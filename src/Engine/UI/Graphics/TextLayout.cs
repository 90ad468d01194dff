namespace PetHouse.Engine;

/// <summary>
/// Text broken into lines for one set of settings. It is rebuilt only when a setting changes, so an
/// unchanged text draws every frame from the cached lines; and since a line is a stretch of the text
/// itself, not a copy, laying out a new text allocates nothing either.
/// </summary>
internal sealed class TextLayout
{
    /// <summary>Distance between line tops, per unit of font size, before the text's own line spacing.</summary>
    public const float LineAdvance = 1.15f;

    private static readonly CountingRenderer fallbackMetrics = new();

    private readonly List<(int start, int length)> lines = new(4);
    public readonly List<float> widths = new(4);
    public float maxWidth;

    private string? keyText;
    private Font? keyFont;
    private int keySize = -1;
    private float keyWrapWidth = float.NaN;
    private IRenderer? keyRenderer;

    /// <summary>The renderer whose metrics lay text out when nothing is being drawn.</summary>
    public static IRenderer Metrics => EngineLoop.HasBackend ? EngineLoop.Backend.Renderer : fallbackMetrics;

    public int LineCount => lines.Count;

    /// <summary>Line <paramref name="i"/> of the text last laid out.</summary>
    public ReadOnlySpan<char> Line(int i) => keyText.AsSpan(lines[i].start, lines[i].length);

    public static float BlockHeight(int lineCount, int size, float lineSpacing) =>
        lineCount <= 0 ? 0f : (lineCount - 1) * size * LineAdvance * lineSpacing + size;

    /// <summary>Lays the text out; <paramref name="wrapWidth"/> is infinity for no wrapping. Returns false when the cache was still valid.</summary>
    public bool Build(IRenderer r, string text, Font? font, int size, float wrapWidth)
    {
        if (keySize == size && keyWrapWidth.Equals(wrapWidth) && keyFont == font && keyRenderer == r
            && (ReferenceEquals(keyText, text) || string.Equals(keyText, text, StringComparison.Ordinal)))
            return false;
        keyText = text; keyFont = font; keySize = size; keyWrapWidth = wrapWidth; keyRenderer = r;

        lines.Clear(); widths.Clear(); maxWidth = 0;
        if (text.Length == 0) return true;
        int start = 0;
        while (true)
        {
            int nl = text.IndexOf('\n', start);
            int end = nl < 0 ? text.Length : nl;
            int stop = end > start && text[end - 1] == '\r' ? end - 1 : end;
            WrapParagraph(r, text, start, stop, font, size, wrapWidth);
            if (nl < 0) break;
            start = nl + 1;
        }
        return true;
    }

    private void WrapParagraph(IRenderer r, string s, int start, int end, Font? font, int size, float maxW)
    {
        if (float.IsPositiveInfinity(maxW) || start == end) { Add(r, s, start, end - start, font, size); return; }
        int pos = start;
        while (pos < end)
        {
            int lineEnd = -1, scan = pos;
            while (scan < end)
            {
                int wordEnd = scan;
                while (wordEnd < end && s[wordEnd] == ' ') wordEnd++;
                while (wordEnd < end && s[wordEnd] != ' ') wordEnd++;
                if (Width(r, s.AsSpan(pos, wordEnd - pos).TrimEnd(), font, size) > maxW) break;
                lineEnd = scan = wordEnd;
            }
            if (lineEnd < 0)
            {
                // Even the first word is too wide: cut it where it stops fitting.
                int wordEnd = pos;
                while (wordEnd < end && s[wordEnd] != ' ') wordEnd++;
                lineEnd = pos + 1;
                while (lineEnd < wordEnd && Width(r, s.AsSpan(pos, lineEnd + 1 - pos), font, size) <= maxW) lineEnd++;
            }
            Add(r, s, pos, s.AsSpan(pos, lineEnd - pos).TrimEnd().Length, font, size);
            pos = lineEnd;
            while (pos < end && s[pos] == ' ') pos++;
        }
    }

    private void Add(IRenderer r, string s, int start, int length, Font? font, int size)
    {
        float w = Width(r, s.AsSpan(start, length), font, size);
        lines.Add((start, length));
        widths.Add(w);
        if (w > maxWidth) maxWidth = w;
    }

    private static float Width(IRenderer r, ReadOnlySpan<char> s, Font? font, int size) => s.IsEmpty ? 0f : r.MeasureText(font, s, size).X;
}
