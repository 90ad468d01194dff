/*
 * Opens two mini-games in one scripted launch of the game and judges three screenshots by counting
 * pixels of known colours inside fixed rectangles. The script's clicks and the test's rectangles
 * use the same canvas coordinates, so moving a card or a paddle's home means changing both. The
 * run must have ended with code 0 before a picture is read.
 */
using PetHouse.Art;
using PetHouse.Art.MiniGames;

namespace PetHouse.Tests.Window;

/// <summary>The memory game and paddle ball in the real window, each opened from its card on the hub and played a little.</summary>
[Collection(MiniGameWindowCollection.Name)]
public class MemoryAndPaddleWindowTests
{
    private readonly WindowTestDisplay display;

    public MemoryAndPaddleWindowTests(WindowTestDisplay display) => this.display = display;

    // Memory (landscape): Play, Easy, a card turned once the preview is over. Paddle ball (portrait):
    // Play, the computer, Easy, then the player's paddle dragged up and to the right.
    private const string Script = """
        at 30 scene MiniGames
        at 70 click 535 540
        at 120 click 885 275
        at 150 click 640 210
        at 345 screenshot board.png
        at 350 click 491 101
        at 370 screenshot turned.png
        at 380 scene MiniGames
        at 420 click 360 810
        at 470 click 360 675
        at 500 click 360 552
        at 530 click 360 520
        at 570 down 360 1040
        at 575 move 420 980
        at 580 move 480 930
        at 585 move 520 900
        at 600 screenshot paddle.png
        at 605 up
        at 610 quit
        """;

    [SkippableFact]
    public void Memory_and_paddle_ball_open_from_the_hub_and_answer_the_mouse()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        using var run = GameProcess.Run(new[] { "--seed", "5" }, Script, TimeSpan.FromSeconds(150));
        Assert.True(run.ExitCode == 0, run.Describe());

        var board = run.Screenshot("board.png");
        Assert.True(board.Width > board.Height, "the memory game is not in landscape");
        // 400 by 640 is 256000 pixels, so the backs need to fill only about a sixth of the area.
        var cards = new Rect(440, 40, 400, 640);
        Assert.True(board.CountPixels(Screenshot.NearTo(HudArt.Purple, 40), cards) > 40000, "no card backs on the board");

        var turned = run.Screenshot("turned.png");
        // The script's click at 491 101 lands in the middle of this box, which spans 452 to 530
        // across and 50 to 150 down.
        var first = new Rect(452, 50, 78, 100);
        Assert.True(turned.CountPixels(Screenshot.NearTo(HudArt.Cream, 12), first) > 3000, "the clicked card did not turn its face up");
        // The board was captured five frames before the click, so a card still lying open from the
        // preview fails here instead of passing as turned.
        Assert.True(board.CountPixels(Screenshot.NearTo(HudArt.Cream, 12), first) < 500, "the card was face up before the click");

        var paddle = run.Screenshot("paddle.png");
        Assert.True(paddle.Height > paddle.Width, "paddle ball is not in portrait");
        Assert.True(paddle.CountPixels(c => c.b > 220 && c.g > 220 && c.r > 180, new Rect(40, 160, 640, 960)) > 300000, "no ice on the table");
        // Centred on 520 900, where the drag's last move ends. The picture is taken before the
        // button is released.
        Assert.True(paddle.CountPixels(Screenshot.NearTo(PaddleArt.PlayerColour, 40), new Rect(380, 840, 280, 120)) > 1500, "the player's paddle did not follow the mouse");
        // Centred on 360 1040, where the drag began. A paddle drawn at both places, or one that
        // never moved, fails here.
        Assert.True(paddle.CountPixels(Screenshot.NearTo(PaddleArt.PlayerColour, 40), new Rect(250, 1000, 220, 80)) < 300, "the player's paddle stayed at home");
    }
}
