/*
 * Walks one launch from the living room to the hub, the snake's menu, a round and its pause, then
 * jumps to the puzzle by scene name. Each click relies on the screen the earlier steps opened, so
 * the script's order and frame gaps matter. The test reads the five screenshots once the run has
 * ended and checks them by colour counts in fixed rectangles and by canvas size.
 */
using PetHouse.Art;

namespace PetHouse.Tests.Window;

/// <summary>The mini-games in the real window: the hub from the living room's game screen, a running snake, its pause, a puzzle.</summary>
[Collection(PetWindowCollection.Name)]
public class MiniGamesWindowTests
{
    private readonly WindowTestDisplay display;

    public MiniGamesWindowTests(WindowTestDisplay display) => this.display = display;

    private const string Script = """
        at 60 click 560 270
        at 110 screenshot hub.png
        at 120 click 535 270
        at 170 screenshot menu.png
        at 180 click 885 220
        at 220 click 640 400
        at 250 screenshot run.png
        at 255 key Escape
        at 280 screenshot pause.png
        at 290 scene PuzzleGame
        at 350 click 107 210
        at 400 screenshot puzzle.png
        at 401 quit
        """;

    /// <summary>The snake's lawn on its landscape canvas, between the score bar and the arrows.</summary>
    private static readonly Rect Field = new(40, 120, 1200, 450);

    /// <summary>
    /// Strict enough to leave out pale tints: 246 in all three channels passes, 245 in any one does
    /// not.
    /// </summary>
    private static bool White(Color32 c) => c.r > 245 && c.g > 245 && c.b > 245;
    /// <summary>
    /// Compares green with the other channels, so many shades of grass pass: (100, 160, 60) does.
    /// Darkening shrinks the gaps: at 30 percent brightness that is (30, 48, 18), which fails
    /// because 48 is not above 55.
    /// </summary>
    private static bool Lawn(Color32 c) => c.g > c.r + 25 && c.g > c.b + 40;

    [SkippableFact]
    public void The_hub_opens_from_the_living_room_and_its_snake_and_puzzle_are_drawn_in_play()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        using var run = GameProcess.Run(new[] { "--seed", "5" }, Script, TimeSpan.FromSeconds(150));
        Assert.True(run.ExitCode == 0, run.Describe());

        var hub = run.Screenshot("hub.png");
        // Holds the point 535 270 that the script clicks next, so the card is checked where it is
        // used.
        var snakeCard = new Rect(400, 175, 270, 180);
        Assert.True(hub.CountPixels(Lawn, snakeCard) > 12000, "no green snake card where the hub shows it");
        Assert.True(hub.CountPixels(c => c.r > 230 && c.g > 170 && c.b < 120, snakeCard) > 2000, "no yellow snake on its card");
        Assert.True(hub.DominantColor(new Rect(0, 1000, 720, 60)).b > 200, "the hub's backdrop is missing");

        var menu = run.Screenshot("menu.png");
        // Centred on the script's next click, 885 220.
        Assert.True(menu.CountPixels(Screenshot.NearTo(HudArt.Green, 30), new Rect(740, 185, 290, 70)) > 5000, "no Play button on the snake's menu");
        Assert.Equal((1280, 720), (menu.Width, menu.Height));

        var play = run.Screenshot("run.png");
        // The field has 540000 pixels, so more than 432000 must be grass. The rest is left for the
        // snake, the fruit and anything else drawn there.
        Assert.True(play.CountPixels(Lawn, Field) > Field.width * Field.height * 0.8f, "the field is not a lawn");
        Assert.True(play.CountPixels(White, Field) > 30, "no snake's eyes on the lawn");
        Assert.True(play.CountPixels(c => c.r > 180 && c.g < 120 && c.b < 130, Field) > 150, "no fruit on the lawn");

        var pause = run.Screenshot("pause.png");
        // A strip of 12000 pixels, of which more than 10000 must be the card's light colour.
        Assert.True(pause.CountPixels(c => c.r > 235 && c.g > 210 && c.b > 170, new Rect(390, 325, 480, 25)) > 10000, "the pause card is not up");
        // Measured against the same launch's running field, which the check above holds over
        // 432000, so the limit cannot shrink to nothing.
        Assert.True(pause.CountPixels(Lawn, Field) < play.CountPixels(Lawn, Field) / 2, "the field is not dimmed behind the pause");

        var puzzle = run.Screenshot("puzzle.png");
        Assert.Equal((720, 1280), (puzzle.Width, puzzle.Height));
        var tray = new Rect(20, 700, 680, 560);
        Assert.True(puzzle.CountPixels(c => c.b > 200 && c.r < 150, tray) > 20000, "no pieces of sky in the tray");
        // A flat or empty board has few colours, while a drawn picture has many shades.
        Assert.True(puzzle.DistinctColors(new Rect(140, 70, 440, 590)) > 50, "the board shows no picture to match");
    }
}
