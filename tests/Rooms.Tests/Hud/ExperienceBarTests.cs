/*
 * Tests the experience bar, where 100 points make a level and the remainder is the fill. StartWith
 * stores the points before the room opens, since the bar takes its start from them; a test then
 * adds experience and RecordFill samples the fill frame by frame. The recorded hundredths are
 * compared with the whole expected run, so a skipped or repeated step fails.
 */
namespace PetHouse.Tests.Hud;

public class ExperienceBarTests : HudTest
{
    // Shorter than the bar's 0.01 s step, so every step of the run is seen.
    private const float Step = 0.004f;

    private void StartWith(int points, string room = "LivingRoom")
    {
        Prefs.SetInt(Constants.XP_LEVEL, points);
        StartRoom(room);
    }

    /// <summary>
    /// Samples before each frame, so the first entry is the fill right after the gain. A value
    /// equal to the last one is dropped, which leaves one entry per change however many frames it
    /// stayed.
    /// </summary>
    private List<int> RecordFill(float seconds)
    {
        var seen = new List<int>();
        for (float t = 0; t < seconds; t += Step)
        {
            // Rounding keeps a float such as 0.57 from being cut down to 56 hundredths.
            int hundredths = (int)MathF.Round(hud.imageXpBarFill!.fillAmount * 100f);
            if (seen.Count == 0 || seen[^1] != hundredths) seen.Add(hundredths);
            run.Frame(Step);
        }
        return seen;
    }

    private static List<int> Run(int from, int to) => Enumerable.Range(from, to - from + 1).ToList();

    // The first step is taken at the moment of the gain, so the old fill is never drawn again.
    private static List<int> RunAfter(int from, int to) => Run(from + 1, to);

    [Fact]
    public void No_part_of_the_fill_lies_under_the_level_star()
    {
        StartWith(5);
        var fill = hud.imageXpBarFill!.rectTransform;
        var star = fill.parent!.Find("Star")!.gameObject.GetComponent<Image>()!;
        Span<Vector2> f = stackalloc Vector2[4], r = stackalloc Vector2[4];
        fill.GetCanvasCorners(f);
        star.rectTransform.GetCanvasCorners(r);
        var picture = star.sprite!.image;
        // Picture pixels per canvas unit, measured on the width and used for the rows as well, so
        // it relies on the star keeping its proportions.
        float scale = picture.width / (r[2].X - r[0].X);
        // Every opaque pixel of the star, on the rows the fill covers, ends left of where the fill begins.
        for (float y = f[0].Y; y <= f[2].Y; y++)
            for (int px = 0; px < picture.width; px++)
            {
                // Turns a canvas row into a picture row; rows of the fill above or below the star
                // are skipped.
                int py = (int)((y - r[0].Y) * scale);
                if (py < 0 || py >= picture.height || picture.GetPixel(px, py).a < 128) continue;
                Assert.True(r[0].X + px / scale < f[0].X, $"the star covers the fill at ({r[0].X + px / scale}, {y})");
            }
    }

    [Fact]
    public void The_bar_starts_at_the_stored_experience()
    {
        StartWith(250);
        Assert.Equal(0.5f, hud.imageXpBarFill!.fillAmount);
        Assert.Equal("2", hud.textXpLevel!.text);
    }

    [Fact]
    public void A_gain_within_the_level_runs_the_bar_up_in_hundredths_every_hundredth_of_a_second()
    {
        StartWith(250);
        xp.IncreaseXpValue(30);
        var seen = RecordFill(1f);
        Assert.Equal(RunAfter(50, 80), seen);
        Assert.False(hud.xpLevelPanelShown);
        Assert.Equal("2", hud.textXpLevel!.text);
    }

    /// <summary>
    /// In the first case 250 + 60 = 310, so the bar runs 51 to 100 and then 1 to 10.
    /// </summary>
    [Theory]
    [InlineData(250, 60, 10)]   // 2 -> 3, the fill 0.50 is above the target 0.10
    [InlineData(290, 15, 5)]    // 2 -> 3, the fill 0.90 is above the target 0.05
    public void A_level_crossing_runs_to_full_starts_again_and_goes_on(int points, int gain, int target)
    {
        StartWith(points);
        xp.IncreaseXpValue(gain);
        var seen = RecordFill(2f);
        var expected = RunAfter(points % 100, 100);
        // The bar empties and takes its first step in the same moment.
        expected.AddRange(Run(1, target));
        Assert.Equal(expected, seen);
        Assert.Equal("3", hud.textXpLevel!.text);
    }

    [Fact]
    public void A_crossing_whose_target_lies_above_the_fill_only_runs_up()
    {
        StartWith(250);
        // 250 + 110 = 360: the level rises to 3, but the target 0.60 is above the fill 0.50, so
        // the bar goes straight from 51 to 60 without emptying. The level-up panel must still
        // follow.
        xp.IncreaseXpValue(110);
        Assert.Equal(RunAfter(50, 60), RecordFill(1f));
        Assert.Equal("3", hud.textXpLevel!.text);
        run.RunFor(1.2f);
        Assert.True(hud.xpLevelPanelShown);
    }

    [Fact]
    public void At_the_cap_a_gain_moves_nothing_and_starts_no_level_up()
    {
        // 6000 points are level 60 with an empty bar, and the 50 more change neither.
        StartWith(6000);
        xp.IncreaseXpValue(50);
        Assert.Equal(new List<int> { 0 }, RecordFill(0.5f));
        run.RunFor(3f);
        Assert.False(hud.xpLevelPanelShown);
        Assert.Equal("60", hud.textXpLevel!.text);
    }

    [Fact]
    public void Passed_levels_show_no_lock_on_the_strip()
    {
        StartWith(250);
        for (int level = 0; level <= 4; level++)
            Assert.Equal(level > 2, hud.levels[level].GetChild(1).gameObject.activeSelf);
        // 350 points reach level 3, and its lock must go at once, before any frame is run.
        xp.IncreaseXpValue(100);
        Assert.False(hud.levels[3].GetChild(1).gameObject.activeSelf);
        Assert.True(hud.levels[4].GetChild(1).gameObject.activeSelf);
    }
}
