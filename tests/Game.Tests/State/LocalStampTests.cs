/*
 * Checks that a local time survives the trip through LocalStamp's text, and that other text is
 * refused.
 */
namespace PetHouse.Tests.State;

public class LocalStampTests
{
    [Fact]
    public void The_stamp_is_the_platforms_local_binary_form_and_reads_back()
    {
        var local = new DateTime(2026, 12, 18, 13, 45, 12, 345, DateTimeKind.Local);
        var text = LocalStamp.ToText(local);
        // ToBinary sets the top bit for a local time, which makes the number negative.
        Assert.StartsWith("-", text);
        Assert.Equal(local.ToBinary().ToString(), text);
        Assert.True(LocalStamp.TryParse(text, out var back));
        Assert.Equal(local, back);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("12abc")]
    [InlineData("-")]
    public void Text_that_is_no_stamp_does_not_parse(string? text) => Assert.False(LocalStamp.TryParse(text, out _));
}
