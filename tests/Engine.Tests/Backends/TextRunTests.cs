/*
 * Covers two steps that prepare things for drawing: cutting text into zero-ended UTF-8 lines, and
 * multiplying texture colours by their alpha. A TextRun keeps its lines in one byte array with the
 * start of each, and TextRunCache hands the same run back for the same string object. The Line
 * helper decodes a line again so that tests can compare plain strings.
 */
using System.Text;

namespace PetHouse.Tests.Backends;

public class TextRunTests
{
    private static string Line(TextRun run, int i)
    {
        int start = run.lineStarts[i];
        int end = Array.IndexOf(run.utf8, (byte)0, start);
        return Encoding.UTF8.GetString(run.utf8, start, end - start);
    }

    [Theory]
    [InlineData("Let’s have fun", new[] { "Let’s have fun" })]
    [InlineData("Feed me…\n“Yum” – €5", new[] { "Feed me…", "“Yum” – €5" })]
    [InlineData("a\r\nb\n", new[] { "a", "b", "" })]
    [InlineData("", new[] { "" })]
    public void Lines_come_out_as_separate_nul_terminated_utf8(string text, string[] lines)
    {
        var run = new TextRun(text);

        Assert.Equal(lines.Length, run.LineCount);
        for (int i = 0; i < lines.Length; i++) Assert.Equal(lines[i], Line(run, i));
        Assert.Equal(0, run.utf8[^1]);
    }

    [Fact]
    public void The_same_string_instance_reuses_its_run_and_an_equal_copy_gets_its_own()
    {
        var cache = new TextRunCache();
        string label = "Coins: 10";
        // Equal characters in a new object: the cache goes by instance, not by content.
        string copy = new string(label.AsSpan());

        var first = cache.Get(label);
        Assert.Same(first, cache.Get(label));
        Assert.NotSame(first, cache.Get(copy));
    }

    [Fact]
    public void A_full_cache_starts_afresh_instead_of_growing()
    {
        var cache = new TextRunCache();
        for (int i = 0; i < TextRunCache.Capacity + 10; i++) cache.Get($"score {i}");

        Assert.InRange(cache.Count, 1, TextRunCache.Capacity);
    }

    /// <summary>
    /// Each colour becomes colour × alpha / 255, and alpha stays as it is: 200 × 128 / 255 = 100.4
    /// gives 100, while 3 × 51 / 255 = 0.6 gives 1.
    /// </summary>
    [Theory]
    [InlineData(200, 100, 50, 128, 100, 50, 25, 128)]
    [InlineData(255, 255, 255, 255, 255, 255, 255, 255)]
    [InlineData(255, 10, 0, 0, 0, 0, 0, 0)]
    [InlineData(255, 255, 255, 1, 1, 1, 1, 1)]
    [InlineData(101, 3, 254, 51, 20, 1, 51, 51)]
    public void Texels_are_premultiplied_rounding_to_nearest(int r, int g, int b, int a, int pr, int pg, int pb, int pa)
    {
        var dst = new Color32[1];
        RaylibTextureStore.Premultiply(new[] { new Color32(r, g, b, a) }, dst);
        Assert.Equal(new Color32(pr, pg, pb, pa), dst[0]);
    }
}
