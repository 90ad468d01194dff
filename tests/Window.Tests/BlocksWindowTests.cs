/*
 * Clicks its way from the living room to the falling blocks, plays two keys, pauses, and checks
 * one screenshot for each stage by counting pixels of an expected colour inside fixed areas. The
 * areas are laid out for a 720 by 1280 picture, so that size is asserted before they are used.
 * Nothing is read from the store.
 */
using PetHouse.Art;

namespace PetHouse.Tests.Window;

/// <summary>The falling blocks in the real window: from the living room's game screen through the hub's card to a piece falling, moved and turned by keys, and its pause.</summary>
[Collection(MiniGameWindowCollection.Name)]
public class BlocksWindowTests
{
    private readonly WindowTestDisplay display;

    public BlocksWindowTests(WindowTestDisplay display) => this.display = display;

    private const string Script = """
        at 60 click 560 270
        at 110 click 185 540
        at 160 screenshot menu.png
        at 170 click 360 730
        at 250 key Left
        at 256 key Space
        at 290 screenshot play.png
        at 295 key Escape
        at 320 screenshot pause.png
        at 321 quit
        """;

    /// <summary>The well on the upright canvas, and its top rows where pieces enter.</summary>
    private static readonly Rect Well = new(24, 48, 480, 920), Entry = new(24, 48, 480, 200);

    private static bool Navy(Color32 c) => c.b > c.r + 10 && c.r < 70 && c.g < 70;
    /// <summary>
    /// Wants a strong channel and a wide spread between channels, so saturated colours pass and
    /// greys do not: (200, 60, 60) spreads 140, plain white 0.
    /// </summary>
    private static bool Bright(Color32 c) => Math.Max(c.r, Math.Max(c.g, c.b)) > 180 && Math.Max(c.r, Math.Max(c.g, c.b)) - Math.Min(c.r, Math.Min(c.g, c.b)) > 90;

    [SkippableFact]
    public void The_hub_card_opens_the_falling_blocks_and_a_piece_falls_in_the_well()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        using var run = GameProcess.Run(new[] { "--seed", "7" }, Script, TimeSpan.FromSeconds(150));
        Assert.True(run.ExitCode == 0, run.Describe());

        var menu = run.Screenshot("menu.png");
        Assert.Equal((720, 1280), (menu.Width, menu.Height));
        Assert.True(menu.CountPixels(Screenshot.NearTo(HudArt.Green, 30), new Rect(220, 700, 280, 60)) > 5000, "no Play button on the falling blocks' menu");

        var play = run.Screenshot("play.png");
        // The remaining 30% of the well leaves room for the piece and anything else drawn over the
        // navy.
        Assert.True(play.CountPixels(Navy, Well) > Well.width * Well.height * 0.7f, "the well is not drawn");
        // The threshold is 2700 bright pixels, the area of three squares 30 pixels wide, so small
        // coloured details do not pass for a piece.
        Assert.True(play.CountPixels(Bright, Entry) > 3 * 30 * 30, "no piece near the top of the well");
        Assert.True(play.CountPixels(c => c.r > 200 && c.g > 200 && c.b > 220, new Rect(520, 210, 184, 184)) > 2000, "no next piece beside the well");

        var pause = run.Screenshot("pause.png");
        // The strip holds 80 by 380 = 30400 pixels, so about two thirds must have the card's light
        // colour.
        Assert.True(pause.CountPixels(c => c.r > 235 && c.g > 210 && c.b > 170, new Rect(95, 450, 80, 380)) > 20000, "the pause card is not up");
    }
}
