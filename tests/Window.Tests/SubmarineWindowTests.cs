using PetHouse.Art;

namespace PetHouse.Tests.Window;

/// <summary>The submarine run in the real window: from the living room's game screen to the hub, its card, Play and a held rise.</summary>
[Collection(MiniGameWindowCollection.Name)]
public class SubmarineWindowTests
{
    private readonly WindowTestDisplay display;

    public SubmarineWindowTests(WindowTestDisplay display) => this.display = display;

    private const string Script = """
        at 60 click 560 270
        at 110 click 185 270
        at 170 screenshot start.png
        at 180 click 800 400
        at 200 down 900 250
        at 260 screenshot run.png
        at 261 up
        at 262 quit
        """;

    private static bool Sea(Color32 c) => c.b > 120 && c.b > c.r + 40;
    private static bool Hull(Color32 c) => c.r > 220 && c.g > 160 && c.b < 120;

    [SkippableFact]
    public void The_hub_card_opens_the_submarine_in_landscape_and_a_held_press_lifts_it()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        using var run = GameProcess.Run(new[] { "--seed", "5" }, Script, TimeSpan.FromSeconds(120));
        Assert.True(run.ExitCode == 0, run.Describe());

        var start = run.Screenshot("start.png");
        Assert.Equal((1280, 720), (start.Width, start.Image.height));
        Assert.True(start.CountPixels(Screenshot.NearTo(HudArt.Green, 30), new Rect(620, 340, 360, 120)) > 8000, "no Play button on the start screen");
        Assert.True(start.CountPixels(Sea, new Rect(0, 150, 600, 300)) > 60000, "no sea behind the start screen");

        var play = run.Screenshot("run.png");
        // At rest the submarine sits at mid-height on the left; a second of holding lifts it well above.
        var high = new Rect(180, 60, 220, 200);
        var rest = new Rect(180, 280, 220, 110);
        Assert.True(play.CountPixels(Hull, high) > 1500, "the held press did not lift the submarine");
        Assert.True(play.CountPixels(Hull, rest) < play.CountPixels(Hull, high) / 3, "the submarine stayed where it started");
        Assert.True(play.CountPixels(Screenshot.NearTo(HudArt.Purple, 30), new Rect(500, 20, 280, 75)) > 5000, "no distance counter on the play page");
    }
}
