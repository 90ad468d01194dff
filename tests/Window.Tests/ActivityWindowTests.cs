using PetHouse.Engine;

namespace PetHouse.Tests.Window;

/// <summary>One activity in each activity room and a night in bed, in the real window: the coins and the room's bar move.</summary>
[Collection(ActivityWindowCollection.Name)]
public class ActivityWindowTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(150);
    private readonly WindowTestDisplay display;

    public ActivityWindowTests(WindowTestDisplay display) => this.display = display;

    // The room bar's tiles after it has been dragged to its right end, and the first activity button.
    private const int BarY = 1180;
    private const int GymX = 308, PlaygroundX = 470, StageX = 632, BedX = 574;
    private const string FirstActivity = "652 170";
    private static readonly Rect CoinCounter = new(470, 30, 130, 56);
    private static Rect TileBar(int tileX) => new(tileX - 58, 1228, 116, 28);

    private static readonly string Script = $"""
        at 60 down 650 {BarY}
        at 62 move 500 {BarY}
        at 64 move 350 {BarY}
        at 66 move 200 {BarY}
        at 68 move 100 {BarY}
        at 70 up
        at 90 click {GymX} {BarY}
        at 150 screenshot gym-before.png
        at 155 click {FirstActivity}
        at 330 screenshot gym-after.png
        at 340 click {PlaygroundX} {BarY}
        at 400 screenshot playground-before.png
        at 405 click {FirstActivity}
        at 560 screenshot playground-after.png
        at 570 click {StageX} {BarY}
        at 630 screenshot stage-before.png
        at 635 click {FirstActivity}
        at 930 screenshot stage-after.png
        at 940 down 100 {BarY}
        at 942 move 250 {BarY}
        at 944 move 400 {BarY}
        at 946 move 550 {BarY}
        at 948 move 700 {BarY}
        at 950 up
        at 970 click {BedX} {BarY}
        at 1030 screenshot bed-awake.png
        at 1035 click {FirstActivity}
        at 1130 screenshot bed-asleep.png
        at 1140 quit
        """;

    [SkippableFact]
    public void Each_activity_room_pays_coins_and_fills_its_bar_and_the_pet_falls_asleep_in_a_dark_room()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        var started = DateTime.UtcNow;
        using var run = GameProcess.Run(new[] { "--seed", "5" }, Script, Timeout, data => GameProcess.Seed(data, s =>
        {
            foreach (var room in new[] { Constants.GYMROOM, Constants.PLAYGROUNDROOM, Constants.STAGEROOM })
                s.SetInt(room + UIButtonHandler.UnlockedSuffix, 1);
            foreach (var key in Constants.ROOM_ENERGY_KEYS) s.SetFloat(key, 30f);
        }));
        Assert.True(run.ExitCode == 0, run.Describe());

        foreach (var (room, tile) in new[] { ("gym", GymX), ("playground", PlaygroundX), ("stage", StageX) })
        {
            var before = run.Screenshot(room + "-before.png");
            var after = run.Screenshot(room + "-after.png");
            Assert.True(Differing(before, after, CoinCounter) > 20, $"the coin counter did not change in the {room}\n{run.Describe()}");
            // The bar fills to the right: more of its fill colour after than before.
            Assert.True(Differing(before, after, TileBar(tile)) > 60, $"the {room}'s bar did not grow\n{run.Describe()}");
        }

        // The energies keep falling with real time (a point a minute in these two rooms), so a run
        // slowed by a busy machine may have lost a point or two before the activity paid.
        float fallen = (float)Math.Floor((DateTime.UtcNow - started).TotalMinutes);
        using (var store = PrefsStore.Open(run.DataDir))
        {
            Assert.Equal(15, store.GetInt(Constants.COINS, -1));
            Assert.InRange(store.GetFloat(Constants.GYMROOM_ENERGY, 0f), 55f - fallen, 59f);
            Assert.InRange(store.GetFloat(Constants.PLAYGROUNDROOM_ENERGY, 0f), 45f - fallen, 49f);
            Assert.InRange(store.GetFloat(Constants.STAGEROOM_ENERGY, 0f), 55f, 78f);
            Assert.Equal(1, store.GetInt(Constants.IS_SLEEPING, 0));
        }

        // Asleep, the room itself is darker but the HUD is not.
        var awake = run.Screenshot("bed-awake.png");
        var asleep = run.Screenshot("bed-asleep.png");
        var view = new Rect(150, 420, 420, 400);
        Assert.True(Brightness(asleep, view) < Brightness(awake, view) * 0.75, "the bedroom did not darken");
        var levelsButton = new Rect(46, 148, 40, 40);
        Assert.InRange(Brightness(asleep, levelsButton), Brightness(awake, levelsButton) * 0.97, Brightness(awake, levelsButton) * 1.03);
    }

    private static int Differing(Screenshot a, Screenshot b, Rect area)
    {
        int n = 0;
        for (int y = (int)area.y; y < area.yMax; y++)
            for (int x = (int)area.x; x < area.xMax; x++)
                if (!Screenshot.Near(a.Pixel(x, y), b.Pixel(x, y), 30)) n++;
        return n;
    }

    private static double Brightness(Screenshot s, Rect area)
    {
        double sum = 0;
        int n = 0;
        for (int y = (int)area.y; y < area.yMax; y += 2)
            for (int x = (int)area.x; x < area.xMax; x += 2)
            {
                var c = s.Pixel(x, y);
                sum += c.r + c.g + c.b;
                n++;
            }
        return sum / n;
    }
}
