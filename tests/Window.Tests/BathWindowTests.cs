/*
 * Runs the seeded game through a timed input script, then judges the result twice: by counting
 * pixels in screenshots taken at fixed points, and by opening the saved store after the run. Both
 * tests seed a bathroom energy below the range they expect at the end, so an interaction without
 * effect fails on the store as well. Foam, Water and Differing look at every second pixel in both
 * directions, so their results and the thresholds compared with them are about a quarter of the
 * real pixel counts. Script coordinates, sampled areas and thresholds depend on each other and
 * have to change together.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Window;

/// <summary>The bathroom in the real window: a shower with sponge and shower head, and the toilet door slid open.</summary>
[Collection(BathWindowCollection.Name)]
public class BathWindowTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(120);
    // Where the pet's head and chest show above the tub in the shower.
    private static readonly Rect PetInTub = new(230, 620, 260, 260);

    private readonly WindowTestDisplay display;

    public BathWindowTests(WindowTestDisplay display) => this.display = display;

    /// <summary>
    /// Each tool is one unbroken drag from down to up. The rinsing picture is taken at 300, between
    /// the moves to x 400 and x 340, so the shower head is still held while its water is counted.
    /// </summary>
    private const string Shower = """
        at 60 scene BathRoom
        at 100 click 120 600
        at 170 screenshot clean.png
        at 180 down 100 825
        at 184 move 240 760
        at 188 move 300 680
        at 192 move 360 650
        at 196 move 420 680
        at 200 move 480 760
        at 204 move 420 820
        at 208 move 300 820
        at 212 move 250 860
        at 216 move 470 860
        at 220 move 360 760
        at 224 up
        at 260 screenshot soapy.png
        at 270 down 575 470
        at 274 move 500 470
        at 278 move 440 470
        at 282 move 400 470
        at 300 screenshot rinsing.png
        at 304 move 340 470
        at 308 move 280 470
        at 312 move 220 470
        at 316 move 160 470
        at 320 up
        at 380 screenshot rinsed.png
        at 381 quit
        """;

    [SkippableFact]
    public void The_sponge_soaps_the_pet_and_the_shower_head_rinses_it()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        using var run = GameProcess.Run(new[] { "--seed", "5" }, Shower, Timeout,
            data => GameProcess.Seed(data, s => s.SetFloat(Constants.BATHROOM_ENERGY, 40f)));
        Assert.True(run.ExitCode == 0, run.Describe());
        int clean = Foam(run.Screenshot("clean.png")), soapy = Foam(run.Screenshot("soapy.png")), rinsed = Foam(run.Screenshot("rinsed.png"));
        // The clean picture is the baseline, because Foam counts white of whatever origin.
        // PetInTub gives 130 by 130 = 16900 samples, so the sponge has to turn about 9% more of
        // them white.
        Assert.True(soapy > clean + 1500, $"the sponge left little foam: {clean} white before, {soapy} after\n{run.Describe()}");
        Assert.True(rinsed < clean + 400, $"foam is left after the rinse: {clean} white before, {rinsed} after");
        Assert.True(Water(run.Screenshot("rinsing.png")) > 40, "no water runs from the shower head");
        using var store = PrefsStore.Open(run.DataDir);
        // No coins were seeded, and the default of -1 makes a missing key fail instead of passing
        // for a balance.
        Assert.Equal(5, store.GetInt(Constants.COINS, -1));
        Assert.InRange(store.GetFloat(Constants.BATHROOM_ENERGY, 0f), 58f, 69f);
    }

    private const string Toilet = """
        at 60 scene ToiletRoom
        at 120 screenshot shut.png
        at 130 down 500 620
        at 134 move 450 620
        at 138 move 380 620
        at 142 move 300 620
        at 146 move 240 620
        at 150 up
        at 200 screenshot seated.png
        at 420 screenshot after.png
        at 421 quit
        """;

    [SkippableFact]
    public void The_toilet_door_slides_open_and_the_pet_sits_on_the_seat()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        using var run = GameProcess.Run(new[] { "--seed", "5" }, Toilet, Timeout,
            data => GameProcess.Seed(data, s => s.SetFloat(Constants.BATHROOM_ENERGY, 30f)));
        Assert.True(run.ExitCode == 0, run.Describe());
        var shut = run.Screenshot("shut.png");
        var seated = run.Screenshot("seated.png");
        var after = run.Screenshot("after.png");
        // The stall's opening: wooden door at first, the pet on the toilet, then the door again.
        var stall = new Rect(380, 430, 240, 360);
        // The stall gives 120 by 180 = 21600 samples: more than 4000 must change when the door
        // opens, and fewer than 800 may still differ once it has shut.
        Assert.True(Differing(shut, seated, stall) > 4000, "the stall looks the same with the door open");
        Assert.True(Differing(shut, after, stall) < 800, "the door did not shut again after the toilet");
        using var store = PrefsStore.Open(run.DataDir);
        Assert.InRange(store.GetFloat(Constants.BATHROOM_ENERGY, 0f), 49f, 60f);
        Assert.InRange(store.GetInt(Constants.COINS, -1), 3, 4);
    }

    private static int Foam(Screenshot shot)
    {
        int n = 0;
        for (int y = (int)PetInTub.y; y < PetInTub.yMax; y += 2)
            for (int x = (int)PetInTub.x; x < PetInTub.xMax; x += 2)
            {
                var p = shot.Pixel(x, y);
                if (p.r > 235 && p.g > 235 && p.b > 235) n++;
            }
        return n;
    }

    private static int Water(Screenshot shot)
    {
        int n = 0;
        // The square is centred on x 400, where the pointer holds the shower head in the rinsing
        // picture, and begins 90 pixels below it.
        for (int y = 560; y < 700; y += 2)
            for (int x = 330; x < 470; x += 2)
            {
                var p = shot.Pixel(x, y);
                // Blue has to lead red by more than 60, which keeps white foam out: (250, 250,
                // 250) has a lead of 0, while (120, 180, 230) counts with 110.
                if (p.b > 190 && p.b - p.r > 60) n++;
            }
        return n;
    }

    private static int Differing(Screenshot a, Screenshot b, Rect r)
    {
        int n = 0;
        for (int y = (int)r.y; y < r.yMax; y += 2)
            for (int x = (int)r.x; x < r.xMax; x += 2)
                if (!Screenshot.Near(a.Pixel(x, y), b.Pixel(x, y), 30)) n++;
        return n;
    }
}
