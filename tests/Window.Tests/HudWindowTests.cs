using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse.Tests.Window;

/// <summary>The room bar in the real window: every room is reached, and the locked ones are bought with coins.</summary>
[Collection(HudWindowCollection.Name)]
public class HudWindowTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(150);
    // A part of the screen that shows the room itself: below the top bar, above the pet, right of the side buttons.
    private static readonly Rect RoomView = new(150, 130, 410, 420);

    private readonly WindowTestDisplay display;

    public HudWindowTests(WindowTestDisplay display) => this.display = display;

    // Tile centres of the room bar: as it opens, and after it has been dragged to its right end.
    private const int BarY = 1180;
    private const int KitchenX = 250, BathX = 412, BedX = 574;
    private const int GymX = 308, PlaygroundX = 470, StageX = 632;
    // The message panel's buttons.
    private const string Yes = "232 786", Ok = "360 786";

    private static string BuyAndEnter(int first, int tileX, string shot) => $"""
        at {first} click {tileX} {BarY}
        at {first + 25} click {Yes}
        at {first + 50} click {Ok}
        at {first + 75} click {tileX} {BarY}
        at {first + 120} screenshot {shot}
        """;

    private static readonly string Walk = $"""
        at 60 screenshot living.png
        at 70 click {KitchenX} {BarY}
        at 110 screenshot kitchen.png
        at 120 click {BathX} {BarY}
        at 160 screenshot bath.png
        at 170 click 620 520
        at 260 screenshot toilet.png
        at 270 click {BedX} {BarY}
        at 310 screenshot bed.png
        at 320 down 650 {BarY}
        at 322 move 500 {BarY}
        at 324 move 350 {BarY}
        at 326 move 200 {BarY}
        at 328 move 100 {BarY}
        at 330 up
        {BuyAndEnter(370, GymX, "gym.png")}
        {BuyAndEnter(500, PlaygroundX, "playground.png")}
        {BuyAndEnter(630, StageX, "stage.png")}
        at 760 quit
        """;

    [SkippableFact]
    public void The_room_bar_reaches_every_room_and_buys_the_locked_ones()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        using var run = GameProcess.Run(new[] { "--seed", "3" }, Walk, Timeout,
            // A pet past its first start wears nothing, so each room shows as painted around it.
            data => GameProcess.Seed(data, s => { s.SetInt(Constants.COINS, 3500); s.SetInt(WardrobeUtils.FIRST_WARDROBE_START, 1); }));
        Assert.True(run.ExitCode == 0, run.Describe());

        var paintings = RoomArt.Rooms.ToDictionary(r => r, RoomArt.Paint);
        paintings[Constants.TOILETROOM] = ToiletView(paintings[Constants.TOILETROOM]);
        foreach (var (shot, room) in new[]
        {
            ("living.png", Constants.LIVINGROOM), ("kitchen.png", Constants.KITCHENROOM), ("bath.png", Constants.BATHROOM),
            ("toilet.png", Constants.TOILETROOM), ("bed.png", Constants.BEDROOM), ("gym.png", Constants.GYMROOM),
            ("playground.png", Constants.PLAYGROUNDROOM), ("stage.png", Constants.STAGEROOM),
        })
        {
            var screen = run.Screenshot(shot);
            var scores = paintings.ToDictionary(p => p.Key, p => Likeness(screen, p.Value));
            var best = scores.MaxBy(s => s.Value);
            Assert.True(best.Key == room && best.Value > 0.85,
                $"{shot} should show {room}; it looks most like {best.Key} ({best.Value:P0}, {room} {scores[room]:P0})\n{run.Describe()}");
        }

        using var store = PrefsStore.Open(run.DataDir);
        Assert.Equal(500, store.GetInt(Constants.COINS, -1));
        foreach (var room in new[] { Constants.GYMROOM, Constants.PLAYGROUNDROOM, Constants.STAGEROOM })
            Assert.Equal(1, store.GetInt(room + UIButtonHandler.UnlockedSuffix, 0));
    }

    /// <summary>The toilet room as it opens: its painting with the stall and the shut door in front of the toilet.</summary>
    private static ImageData ToiletView(ImageData painting)
    {
        var view = painting.Clone();
        var stall = BathArt.ToiletStall().image;
        var door = BathArt.ToiletDoor().image;
        view.Blit(stall, 0, (int)(RoomArt.Height / 2f - ToiletScene.StallY * RoomArt.PixelsPerUnit - stall.height / 2f));
        view.Blit(door, (int)(RoomArt.ToiletCentreX - door.width / 2f), (int)(RoomArt.Height / 2f - ToiletScene.DoorY * RoomArt.PixelsPerUnit - door.height / 2f));
        return view;
    }

    /// <summary>The share of sampled pixels in the room's view that match the room's painting.</summary>
    private static double Likeness(Screenshot screen, ImageData painting)
    {
        int same = 0, total = 0;
        for (int y = (int)RoomView.y; y < RoomView.yMax; y += 4)
            for (int x = (int)RoomView.x; x < RoomView.xMax; x += 4)
            {
                total++;
                if (Screenshot.Near(screen.Pixel(x, y), painting.GetPixel(x, y), 12)) same++;
            }
        return (double)same / total;
    }
}
