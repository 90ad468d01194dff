namespace PetHouse.Engine;

/// <summary>
/// A text in its rectangle: wrapped at the rectangle's width, aligned at one of nine anchors,
/// optionally shrunk to fit (best fit). Lines are cached and rebuilt only when the text or a
/// setting changes. Scale from the hierarchy scales the glyphs; rotation moves the lines but
/// does not turn the glyphs.
/// </summary>
public sealed class Text : Graphic, ILayoutElement
{
    private string textValue = "";
    private readonly TextLayout layout = new();
    private TextLayout? widthProbe, heightProbe;
    private int visibleLines;
    private int usedSize;

    // What the last best-fit search was done for.
    private string? fitText; private Font? fitFont; private IRenderer? fitRenderer;
    private Vector2 fitRect; private int fitMin = -1, fitMax = -1; private float fitSpacing;
    private HorizontalWrapMode fitWrap; private int fitResult;

    public string text
    {
        get => textValue;
        set => textValue = value ?? "";
    }

    /// <summary>Null uses <see cref="Font.Default"/>.</summary>
    public Font? font;
    public int fontSize = 28;
    public TextAnchor alignment = TextAnchor.UpperLeft;
    public HorizontalWrapMode horizontalOverflow = HorizontalWrapMode.Wrap;
    public VerticalWrapMode verticalOverflow = VerticalWrapMode.Truncate;
    /// <summary>Multiplies the distance between lines.</summary>
    public float lineSpacing = 1f;
    /// <summary>Picks the largest size from <see cref="resizeTextMinSize"/> to <see cref="resizeTextMaxSize"/> at which the text fits.</summary>
    public bool resizeTextForBestFit;
    public int resizeTextMinSize = 10;
    public int resizeTextMaxSize = 40;

    public Text() => raycastTarget = false;

    private Font usedFont => font ?? Font.Default;

    /// <summary>The font size of the last layout (differs from <see cref="fontSize"/> under best fit).</summary>
    public int resolvedFontSize { get { Refresh(TextLayout.Metrics); return usedSize; } }

    /// <summary>Lines shown after wrapping and truncation.</summary>
    public int lineCount { get { Refresh(TextLayout.Metrics); return visibleLines; } }

    internal IReadOnlyList<string> Lines
    {
        get
        {
            Refresh(TextLayout.Metrics);
            var lines = new string[layout.LineCount];
            for (int i = 0; i < lines.Length; i++) lines[i] = layout.Line(i).ToString();
            return lines;
        }
    }

    /// <summary>Width of the longest line without wrapping, at <see cref="fontSize"/>.</summary>
    public float preferredWidth
    {
        get
        {
            widthProbe ??= new TextLayout();
            widthProbe.Build(TextLayout.Metrics, textValue, usedFont, fontSize, float.PositiveInfinity);
            return widthProbe.maxWidth;
        }
    }

    /// <summary>Height of all lines wrapped at the current width, at <see cref="fontSize"/>.</summary>
    public float preferredHeight
    {
        get
        {
            heightProbe ??= new TextLayout();
            float wrap = horizontalOverflow == HorizontalWrapMode.Wrap ? rectTransform.rect.width : float.PositiveInfinity;
            heightProbe.Build(TextLayout.Metrics, textValue, usedFont, fontSize, wrap);
            return TextLayout.BlockHeight(heightProbe.LineCount, fontSize, lineSpacing);
        }
    }

    private void Refresh(IRenderer r)
    {
        var rect = rectTransform.rect;
        float wrap = horizontalOverflow == HorizontalWrapMode.Wrap ? rect.width : float.PositiveInfinity;
        usedSize = resizeTextForBestFit ? BestFitSize(r, rect) : fontSize;
        layout.Build(r, textValue, usedFont, usedSize, wrap);
        visibleLines = layout.LineCount;
        if (verticalOverflow == VerticalWrapMode.Truncate)
        {
            // Keep at least one line so a slightly short rectangle does not blank the text.
            while (visibleLines > 1 && TextLayout.BlockHeight(visibleLines, usedSize, lineSpacing) > rect.height + 0.01f) visibleLines--;
        }
    }

    private int BestFitSize(IRenderer r, Rect rect)
    {
        int lo = Math.Min(resizeTextMinSize, resizeTextMaxSize), hi = Math.Max(resizeTextMinSize, resizeTextMaxSize);
        if (fitRenderer == r && fitFont == usedFont && fitMin == lo && fitMax == hi && fitRect == rect.size
            && fitSpacing == lineSpacing && fitWrap == horizontalOverflow && string.Equals(fitText, textValue, StringComparison.Ordinal))
            return fitResult;
        fitRenderer = r; fitFont = usedFont; fitMin = lo; fitMax = hi; fitRect = rect.size;
        fitSpacing = lineSpacing; fitWrap = horizontalOverflow; fitText = textValue;

        float wrap = horizontalOverflow == HorizontalWrapMode.Wrap ? rect.width : float.PositiveInfinity;
        int best = lo;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            layout.Build(r, textValue, usedFont, mid, wrap);
            bool fits = TextLayout.BlockHeight(layout.LineCount, mid, lineSpacing) <= rect.height + 0.01f
                        && layout.maxWidth <= rect.width + 0.01f;
            if (fits) { best = mid; lo = mid + 1; } else hi = mid - 1;
        }
        fitResult = best;
        return best;
    }

    protected override void OnDraw(IRenderer r, Vector2 offset, Color32 tint)
    {
        if (textValue.Length == 0) return;
        Refresh(r);
        var rt = rectTransform;
        var rect = rt.rect;
        var m = rt.canvasMatrix;
        float scale = MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
        float advance = usedSize * TextLayout.LineAdvance * lineSpacing;
        float block = TextLayout.BlockHeight(visibleLines, usedSize, lineSpacing);
        float h = AnchorMath.Horizontal(alignment), v = AnchorMath.Vertical(alignment);
        float top = rect.y + (rect.height - block) * v;
        var f = usedFont;
        for (int i = 0; i < visibleLines; i++)
        {
            var line = layout.Line(i);
            if (line.IsEmpty) continue;
            var local = new Vector2(rect.x + (rect.width - layout.widths[i]) * h, top + i * advance);
            r.DrawText(f, line, Vector2.Transform(local, m) + offset, usedSize * scale, tint);
        }
    }
}
