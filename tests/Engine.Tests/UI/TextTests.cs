/*
 * Pins down text layout with numbers that can be worked out by hand from the headless metrics.
 * Tests either read the laid-out result straight from the Text or run a frame, draw the canvas
 * into a RecordingRenderer and inspect the recorded calls. Lines after the first advance by 1.15 x
 * size, a figure that the height checks rely on.
 */
namespace PetHouse.Tests.UI;

/// <summary>Headless metrics: every character is 0.55 x size wide, a line is size high.</summary>
public sealed class TextTests : UITest
{
    private static Text MakeText(Component parent, string s, float w, float h, int size = 20)
    {
        var t = Ui("Label", parent, 100, 100, w, h).AddComponent<Text>();
        t.text = s;
        t.fontSize = size;
        return t;
    }

    /// <summary>
    /// At size 10 a character is 5.5 wide. "Feed the" takes 44 of the 60 px and "Feed the puppy"
    /// would take 77, so the break falls before "puppy". A word wider than the box is cut by
    /// characters: 44 px hold exactly eight.
    /// </summary>
    [Theory]
    [InlineData("Feed the puppy now", 60f, new[] { "Feed the", "puppy now" })]
    [InlineData("Feed the puppy now", 1000f, new[] { "Feed the puppy now" })]
    [InlineData("Two\nlines", 1000f, new[] { "Two", "lines" })]
    [InlineData("Supercalifragilistic", 44f, new[] { "Supercal", "ifragili", "stic" })]
    [InlineData("", 100f, new string[0])]
    public void WrapsAtWordsWithinTheRectangle(string s, float width, string[] lines)
    {
        var canvas = MakeCanvas();
        var t = MakeText(canvas, s, width, 500, size: 10);
        t.verticalOverflow = VerticalWrapMode.Overflow;

        Assert.Equal(lines, t.Lines);
    }

    /// <summary>
    /// "Hello" at size 20 is 5 x 0.55 x 20 = 55 wide and 20 high. The expected point is the text's
    /// top-left corner, so the centred case gives 222.5 and 190.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 100f, 100f)]
    [InlineData(TextAnchor.MiddleCenter, 100f + (300f - 55f) / 2f, 100f + (200f - 20f) / 2f)]
    [InlineData(TextAnchor.LowerRight, 100f + 300f - 55f, 300f - 20f)]
    public void AlignsInsideTheRectangle(TextAnchor anchor, float x, float y)
    {
        var canvas = MakeCanvas();
        var t = MakeText(canvas, "Hello", 300, 200);
        t.alignment = anchor;
        runner.Frame();

        var r = new RecordingRenderer();
        canvas.DrawOverlay(r);

        var call = r.texts.Single();
        Assert.Equal("Hello", call.text);
        Assert.Equal(x, call.position.X, 3);
        Assert.Equal(y, call.position.Y, 3);
        Assert.Equal(20f, call.size);
    }

    [Fact]
    public void BestFitPicksTheLargestSizeThatFits()
    {
        var canvas = MakeCanvas();
        var t = MakeText(canvas, "Level up", 200, 60);
        t.resizeTextForBestFit = true;
        t.resizeTextMinSize = 10;
        t.resizeTextMaxSize = 60;

        // 8 characters fit 200 px on one line up to size 45 (8 x 0.55 x 45 = 198), and one line 45 high fits 60.
        Assert.Equal(45, t.resolvedFontSize);
        Assert.Equal(1, t.lineCount);

        // At 45 these 19 characters need about 470 px on one line, and two lines need about 97 of
        // the 60 px, so the size has to drop after the text changes.
        t.text = "Level up now please";
        Assert.True(t.resolvedFontSize < 45);
        Assert.True(t.resolvedFontSize >= 10);
    }

    [Fact]
    public void TruncatesLinesThatDoNotFitButKeepsTheFirst()
    {
        var canvas = MakeCanvas();
        var t = MakeText(canvas, "one two three four", 40, 50, size: 20);

        Assert.Equal(2, t.lineCount); // 20 + 23 = 43 fits in 50, a third line would not

        // Not even one line of 20 fits a height of 5, yet the first stays.
        t.rectTransform.sizeDelta = new Vector2(40, 5);
        Assert.Equal(1, t.lineCount);
    }

    [Fact]
    public void OutlinedTextDrawsEveryLineFiveTimes()
    {
        var canvas = MakeCanvas();
        // A character is 11 wide, so a width of 12 puts "a" and "b" on separate lines: two lines,
        // five draws each.
        var t = MakeText(canvas, "a b", 12, 100);
        t.gameObject.AddComponent<Outline>();
        runner.Frame();

        var r = new RecordingRenderer();
        canvas.DrawOverlay(r);

        Assert.Equal(10, r.texts.Count);
    }

    [Fact]
    public void PreferredSizeDrivesAFitter()
    {
        var canvas = MakeCanvas();
        var t = MakeText(canvas, "Hello world again", 70, 10, size: 10);
        t.gameObject.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        runner.Frame();

        Assert.Equal(2, t.lineCount);
        // The fitter grows the height from 10 to 21.5, which leaves room for the second line. The
        // preferred width below ignores wrapping: all 17 characters on one line, 93.5.
        Assert.Equal(10f + 11.5f, t.rectTransform.rect.height, 3);
        Assert.Equal(17 * 0.55f * 10f, t.preferredWidth, 3);
    }
}
