/*
 * Checks that Utf8Lines, which encodes into a buffer it keeps between calls, shows nothing of an
 * earlier text and stops allocating once that buffer is large enough.
 */
using System.Text;

namespace PetHouse.Tests.Backends;

public class Utf8LinesTests
{
    private static string Line(Utf8Lines lines, int i)
    {
        int start = lines.StartOf(i);
        int end = Array.IndexOf(lines.Bytes, (byte)0, start);
        return Encoding.UTF8.GetString(lines.Bytes, start, end - start);
    }

    [Theory]
    [InlineData("Let’s have fun", new[] { "Let’s have fun" })]
    [InlineData("Feed me…\n“Yum” – €5", new[] { "Feed me…", "“Yum” – €5" })]
    [InlineData("a\r\nb\n", new[] { "a", "b", "" })]
    [InlineData("", new[] { "" })]
    public void Lines_come_out_as_separate_nul_terminated_utf8(string text, string[] lines)
    {
        var encoded = new Utf8Lines();
        // The buffer is reused: what a longer text left in it must not show through.
        encoded.Encode(new string('x', 600) + "\n" + new string('y', 40) + "\n\n\n\n\n\n\n\n\nz");
        // The text before had more lines than any case here, so stale line starts would show up as
        // well as stale bytes.
        encoded.Encode(text);

        Assert.Equal(lines.Length, encoded.LineCount);
        for (int i = 0; i < lines.Length; i++) Assert.Equal(lines[i], Line(encoded, i));
    }

    [Fact]
    public void Encoding_a_text_once_the_buffer_is_big_enough_allocates_nothing()
    {
        var encoded = new Utf8Lines();
        const string text = "Put me to bed,\ni am sleepy";
        encoded.Encode(text);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The span covers ten characters of the first line, the break and six of the second, so
        // both ends fall inside a line. Substring would allocate a string and spoil the
        // measurement.
        encoded.Encode(text.AsSpan(4, 17));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(new[] { "me to bed,", "i am s" }, new[] { Line(encoded, 0), Line(encoded, 1) });
    }
}
