/*
 * Checks the basics of a run: the room is drawn, the coin balance reaches the screen, and closing
 * the window leaves a readable store and a reminders file. The drawing test compares two runs that
 * differ only in their seeded coins, so whatever differs between the pictures comes from the
 * balance. The closing test reads the files after the game has ended.
 */
namespace PetHouse.Tests.Window;

[Collection(PetWindowCollection.Name)]
public class FoundationWindowTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(90);
    private readonly WindowTestDisplay display;

    public FoundationWindowTests(WindowTestDisplay display) => this.display = display;

    private static GameRun RunWithCoins(int coins) =>
        GameProcess.Run(new[] { "--seed", "5" }, "at 60 screenshot room.png\nat 61 quit\n", Timeout,
            data => GameProcess.Seed(data, s => s.SetInt("Coins", coins)));

    [SkippableFact]
    public void The_living_room_draws_its_room_and_the_coin_counter_shows_the_balance()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        using var few = RunWithCoins(7);
        using var many = RunWithCoins(98765);
        Assert.True(few.ExitCode == 0, few.Describe());
        Assert.True(many.ExitCode == 0, many.Describe());
        var a = few.Screenshot("room.png");
        var b = many.Screenshot("room.png");

        Assert.True(a.DistinctColors() > 200, "the room should be drawn, not a flat fill");
        // Same seed, same frame: only the counter differs between the two runs.
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1;
        // Grows a box around all differing pixels. Without any difference maxX stays at -1.
        for (int y = 0; y < a.Height; y++)
            for (int x = 0; x < a.Width; x++)
            {
                if (Screenshot.Near(a.Pixel(x, y), b.Pixel(x, y), 8)) continue;
                minX = Math.Min(minX, x); maxX = Math.Max(maxX, x);
                minY = Math.Min(minY, y); maxY = Math.Max(maxY, y);
            }
        // Must come before the area is computed: with the untouched start values the product would
        // wrap round to 1 and pass the size check.
        Assert.True(maxX >= 0, "the coin counter does not show the balance");
        int area = (maxX - minX + 1) * (maxY - minY + 1);
        // The limit is 46080 pixels, a twentieth of the picture; a difference 100 wide and 40 high
        // gives 4000.
        Assert.True(area < 720 * 1280 / 20, $"the two balances differ over {minX},{minY}..{maxX},{maxY}, more than a counter");
    }

    [SkippableFact]
    public void Closing_the_window_saves_the_game_and_leaves_the_reminders()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        using var run = GameProcess.Run(Array.Empty<string>(), "at 30 quit\n", Timeout,
            data => GameProcess.Seed(data, s => s.SetInt("Coins", 321)));
        Assert.True(run.ExitCode == 0, run.Describe());

        using (var store = PrefsStore.Open(run.DataDir))
        {
            Assert.Equal(321, store.GetInt("Coins", -1));
            // The kitchen energy was not seeded, so 50 has to come from the game itself.
            Assert.Equal(50f, store.GetFloat("kitchenroomEnergy", -1));
            Assert.StartsWith("-", store.GetString("kitchenroomEnergy_Time", ""));
        }
        // The file is searched as raw text, not parsed as JSON, so the apostrophe is looked for in
        // its escaped form, a backslash followed by u2019.
        var reminders = File.ReadAllText(Path.Combine(run.DataDir, "reminders.json"));
        foreach (var text in new[] { "Let\\u2019s have fun", "Put me to bed", "I need to use the toilet", "Come and feed me", "I miss you, come back" })
            Assert.Contains(text, reminders);
    }
}
