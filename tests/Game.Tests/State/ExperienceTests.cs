/*
 * Checks how stored experience points become a level and a bar fill, and how a gain is added and
 * kept within its limits. StartKeeper writes the points to Prefs first and then runs one frame, so
 * the keeper starts from them. The tests then compare the keeper's answers with the stored total.
 */
namespace PetHouse.Tests.State;

public class ExperienceTests : GameTest
{
    private XpLevel StartKeeper(int points)
    {
        Prefs.SetInt(Constants.XP_LEVEL, points);
        var keeper = Keeper<XpLevel>("XpLevel");
        run.Frame();
        return keeper;
    }

    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(99, 0, 0.99f)]
    [InlineData(100, 1, 0f)]
    [InlineData(250, 2, 0.5f)]
    [InlineData(6000, 60, 0f)]
    public void Level_and_fill_come_from_the_stored_points(int points, int level, float fill)
    {
        var xp = StartKeeper(points);
        Assert.Equal(level, xp.GetXpLevel());
        Assert.Equal(fill, xp.GetXpValue(), 5);
    }

    [Fact]
    public void A_gain_crossing_a_level_keeps_the_level_before_it()
    {
        var xp = StartKeeper(95);
        xp.IncreaseXpValue(10);
        Assert.Equal(105, Prefs.GetInt(Constants.XP_LEVEL));
        // The xpLevel field keeps 0, the level at 95 points, while GetXpLevel follows the new
        // total of 105: level 1, with 5 of 100 points filled.
        Assert.Equal(0, xp.xpLevel);
        Assert.Equal(1, xp.GetXpLevel());
        Assert.Equal(0.05f, xp.GetXpValue(), 5);
    }

    [Theory]
    [InlineData(5990, 15, 6000)]
    [InlineData(30, -50, 0)]
    [InlineData(300, -50, 250)]
    public void The_total_stays_between_nothing_and_the_cap(int start, int gain, int expected)
    {
        var xp = StartKeeper(start);
        xp.IncreaseXpValue(gain);
        Assert.Equal(expected, Prefs.GetInt(Constants.XP_LEVEL));
        Assert.Equal(expected, xp.xpValue);
    }
}
