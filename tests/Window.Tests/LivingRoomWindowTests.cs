using PetHouse.Art;

namespace PetHouse.Tests.Window;

/// <summary>
/// The living room in the real window: the jellyfish gag from the drawer electrifies the pet, and
/// a tap on the gift box plays the gift video whose reward opens the wheel, which spins and pays.
/// </summary>
[Collection(LivingRoomWindowCollection.Name)]
public class LivingRoomWindowTests
{
    private readonly WindowTestDisplay display;

    public LivingRoomWindowTests(WindowTestDisplay display) => this.display = display;

    // The gift video and the wheel come when the game's advert network and its reward answer, which
    // takes the machine its own time: those steps wait until they are on screen.
    private static readonly string Script = $"""
        at 60 screenshot room.png
        at 70 click 654 170
        at 90 click 330 170
        at 160 screenshot shock1.png
        at 175 screenshot shock2.png
        at 190 screenshot shock3.png
        at 700 click 180 690
        at {GiveUpFrame} quit
        after shown Advert
        at {VideoFrames} click {HouseAdScreen.CloseButtonCentre.X} {HouseAdScreen.CloseButtonCentre.Y}
        after shown SpinButton
        at 30 screenshot wheel.png
        at 40 click 360 970
        at 740 screenshot prize.png
        at 741 quit
        """;

    /// <summary>The rewarded video's countdown and a little more.</summary>
    private const int VideoFrames = (int)(HouseAdScreen.RewardSeconds * 60) + 40;
    /// <summary>Long after the whole script would have played: the video or the wheel never came.</summary>
    private const int GiveUpFrame = 6000;

    private static readonly Rect Pet = new(200, 620, 320, 400);
    private static bool Electric(Color32 c) => c.b > 200 && c.g > 170 && c.r < c.b - 20;

    [SkippableFact]
    public void The_jellyfish_shocks_the_pet_and_the_gift_video_opens_a_wheel_that_pays_its_prize()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        using var run = GameProcess.Run(new[] { "--seed", "5" }, Script, TimeSpan.FromSeconds(180),
            // A pet past its first start wears nothing, so its fur is there to be seen and then hidden.
            data => GameProcess.Seed(data, s => { s.SetInt(GiftAnimation.FirstGiftKey, 1); s.SetInt(WardrobeUtils.FIRST_WARDROBE_START, 1); }));
        Assert.True(run.ExitCode == 0, run.Describe());

        var room = run.Screenshot("room.png");
        int calm = room.CountPixels(Electric, Pet);
        Assert.True(room.CountPixels(c => c.r > 230 && c.g < 140 && c.b > 140, new Rect(100, 590, 170, 160)) > 1500, "no pink gift box on the sofa");
        Assert.True(room.CountPixels(c => c.r > 230 && c.g > 120 && c.g < 200 && c.b < 90, new Rect(560, 620, 160, 180)) > 400, "no fire in the fireplace");

        int shocked = new[] { "shock1.png", "shock2.png", "shock3.png" }.Max(n => run.Screenshot(n).CountPixels(Electric, Pet));
        Assert.True(shocked > calm + 8000, $"the pet never glowed: {calm} electric pixels calm, {shocked} shocked");

        var wheel = run.Screenshot("wheel.png");
        var disc = new Rect(90, 300, 540, 540);
        Assert.True(wheel.DistinctColors(disc) > 200, "no wheel of fortune");
        Assert.True(wheel.CountPixels(Screenshot.NearTo(HudArt.Green, 30), new Rect(220, 920, 280, 100)) > 5000, "no spin button");
        Assert.True(wheel.CountPixels(c => c.r > 200 && c.g > 140 && c.b < 120 && c.r > c.b + 120, Pet) < room.CountPixels(c => c.r > 200 && c.g > 140 && c.b < 120 && c.r > c.b + 120, Pet) / 3,
            "the pet is still shown under the wheel");

        var prize = run.Screenshot("prize.png");
        Assert.True(prize.CountPixels(c => c.r > 240 && c.g > 225 && c.b > 200, new Rect(120, 320, 480, 560)) > 60000, "no prize card");
        // The first spin of a new game always lands on the lunchbox.
        Assert.True(prize.CountPixels(c => c.b > 200 && c.r < 120, new Rect(240, 440, 240, 220)) > 4000, "the lunchbox is not on the card");
    }
}
