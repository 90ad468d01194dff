using System.Text;
using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse.Tests.Window;

/// <summary>What the launch tests share: a script that keeps pressing Next and closing the advert, and the scenes read off its pictures.</summary>
internal static class LaunchReel
{
    internal static readonly TimeSpan Timeout = TimeSpan.FromSeconds(170);
    internal const int Every = 60;

    internal static readonly Dictionary<string, string> RealStart = new() { ["PETHOUSE_SPLASH"] = "" };

    /// <summary>Pictures taken in the room the start ends in, after it came.</summary>
    internal const int RoomPictures = 3;
    /// <summary>Far past any start seen: the room never came.</summary>
    internal const int GiveUpFrame = 6000;

    // Each picture costs the game a long frame (game time stops at a third of a second a frame), and
    // the splash waits for the house's pictures however long the machine takes, so the script goes
    // on until the room the start ends in has been on screen for a few pictures.
    internal static string Script(string roomScene)
    {
        var b = new StringBuilder();
        var next = SplashScene.NextButtonCentre;
        var close = HouseAdScreen.CloseButtonCentre;
        for (int f = 20; f < GiveUpFrame; f += Every)
        {
            b.AppendLine($"at {f} screenshot shot{f:D4}.png");
            b.AppendLine($"at {f + 10} click {next.X} {next.Y}");
            b.AppendLine($"at {f + 25} click {close.X} {close.Y}");
        }
        b.AppendLine($"at {GiveUpFrame} quit");
        b.AppendLine($"after scene {roomScene}");
        b.AppendLine($"at {RoomPictures * Every} quit");
        return b.ToString();
    }

    /// <summary>Every picture's scene, with repeats and unrecognised pictures dropped.</summary>
    internal static (List<string> seen, string notes) Scenes(GameRun run)
    {
        var seen = new List<string>();
        var notes = new StringBuilder();
        for (int f = 20; File.Exists(run.PathOf($"shot{f:D4}.png")); f += Every)
        {
            var shot = run.Screenshot($"shot{f:D4}.png");
            var (scene, score) = Recognise(shot);
            notes.Append($"{f}:{scene}({score:P0}) ");
            if (score < 0.8) continue;
            if (seen.Count == 0 || seen[^1] != scene) seen.Add(scene);
        }
        return (seen, notes.ToString());
    }

    internal static void AssertInOrder((List<string> seen, string notes) shots, params string[] expected)
    {
        var seen = shots.seen;
        int i = 0;
        foreach (var s in seen) if (i < expected.Length && s == expected[i]) i++;
        Assert.True(i == expected.Length && seen[^1] == expected[^1],
            $"expected the scenes {string.Join(", ", expected)} in that order, ending on the last; saw {string.Join(", ", seen)}\n{shots.notes}");
    }

    private static readonly Lazy<ImageData> splash = new(() => SplashArt.Picture().image);
    private static readonly Lazy<ImageData> nursery = new(() => NurseryArt.Nursery().image);
    private static readonly Lazy<ImageData> living = new(() => RoomArt.Paint(Constants.LIVINGROOM));
    private static readonly Lazy<ImageData> bedroom = new(() => RoomArt.Paint(Constants.BEDROOM));
    private static readonly Lazy<ImageData>[] backdrops =
    {
        new(() => AdArt.Backdrop(AdArt.FirstNetworkColour).image),
        new(() => AdArt.Backdrop(AdArt.SecondNetworkColour).image),
    };

    private static readonly Color32 SplashBehind = new(74, 52, 110, 255);
    private static readonly Color32 CradleFade = new(12, 8, 24, 255);

    /// <summary>The scene a picture shows best, and how well (the share of sampled pixels that match).</summary>
    private static (string scene, double score) Recognise(Screenshot s)
    {
        var scores = new Dictionary<string, double>
        {
            // The house, as the splash dims it from full to half over its behind colour.
            ["splash"] = Faded(s, splash.Value, SplashBehind, new Rect(180, 560, 360, 360), 0f, 0.5f),
            // The nursery's upper wall, as it comes out of the dark and goes back into it.
            ["cradle"] = Faded(s, nursery.Value, CradleFade, new Rect(40, 80, 640, 420), 0f, 0.6f),
            // The advert's backdrop along the bottom, drawn at half size and stretched.
            ["advert"] = backdrops.Max(b => Match(s, new Rect(20, 1160, 680, 100), p => Half(b.Value, p))),
            ["living room"] = Match(s, new Rect(150, 130, 410, 420), p => living.Value.GetPixel((int)p.X, (int)p.Y)),
            // With the pet asleep the lights are down and its countdown covers the wall: the rug tells.
            ["bedroom"] = Faded(s, bedroom.Value, BedRoom.DarkColour, new Rect(130, 840, 440, 200), 0f, BedRoom.DarkAlpha),
        };
        var best = scores.MaxBy(kv => kv.Value);
        return (best.Key, best.Value);
    }

    private static Color32 Half(ImageData image, Vector2 p) => image.GetPixel(Math.Min(image.width - 1, (int)p.X / 2), Math.Min(image.height - 1, (int)p.Y / 2));

    private static double Faded(Screenshot s, ImageData picture, Color32 behind, Rect area, float least, float most)
    {
        double best = 0;
        for (float f = least; f <= most + 1e-3f; f += 0.1f)
        {
            float k = f;
            best = Math.Max(best, Match(s, area, p => Color32.Lerp(picture.GetPixel((int)p.X, (int)p.Y), behind, k)));
        }
        return best;
    }

    private static double Match(Screenshot s, Rect area, Func<Vector2, Color32> expected)
    {
        int same = 0, total = 0;
        for (int y = (int)area.y; y < area.yMax; y += 6)
            for (int x = (int)area.x; x < area.xMax; x += 6)
            {
                total++;
                if (Screenshot.Near(s.Pixel(x, y), expected(new Vector2(x, y)), 18)) same++;
            }
        return (double)same / total;
    }
}

/// <summary>
/// The real start of the game in the window: splash, entrance advert, and on to the right scene.
/// Frame rates under Xvfb vary, so the script presses Next and the advert's close button again and
/// again (each is harmless where it lands later on) and takes a picture every few frames; the test
/// then reads the scenes off the pictures in order.
/// </summary>
[Collection(StartCollection.Name)]
public class LaunchWindowTests
{
    private readonly WindowTestDisplay display;

    public LaunchWindowTests(WindowTestDisplay display) => this.display = display;

    [SkippableTheory]
    [InlineData(0, "living room")]
    [InlineData(1, "bedroom")]
    public void A_played_game_goes_from_the_splash_straight_to_its_room(int sleeping, string room)
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        var roomScene = sleeping == 1 ? Constants.BEDROOM : Constants.LIVINGROOM;
        using var run = GameProcess.Run(new[] { "--seed", "4" }, LaunchReel.Script(roomScene), LaunchReel.Timeout,
            data => GameProcess.Seed(data, s =>
            {
                s.SetInt(Constants.COINS, 40);
                s.SetInt(Constants.IS_SLEEPING, sleeping);
            }), LaunchReel.RealStart);
        Assert.True(run.ExitCode == 0, run.Describe());
        var seen = LaunchReel.Scenes(run);
        LaunchReel.AssertInOrder(seen, "splash", "advert", room);
        Assert.DoesNotContain("cradle", seen.seen);
        using var store = PrefsStore.Open(run.DataDir);
        Assert.Equal(40, store.GetInt(Constants.COINS, -1));
    }
}

/// <summary>A brand-new game's first launch, on a display of its own beside the played games' launches.</summary>
[Collection(NewGameCollection.Name)]
public class NewGameWindowTests
{
    private readonly WindowTestDisplay display;

    public NewGameWindowTests(WindowTestDisplay display) => this.display = display;

    [SkippableFact]
    public void A_brand_new_game_goes_from_the_splash_through_the_cradle_to_the_living_room_with_100_coins()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        // A new game's living room is the one its walkthrough starts in.
        using var run = GameProcess.Run(new[] { "--seed", "4" }, LaunchReel.Script(Constants.TUTORIAL), LaunchReel.Timeout, environment: LaunchReel.RealStart);
        Assert.True(run.ExitCode == 0, run.Describe());
        var seen = LaunchReel.Scenes(run);
        LaunchReel.AssertInOrder(seen, "splash", "advert", "cradle", "living room");
        using var store = PrefsStore.Open(run.DataDir);
        Assert.Equal(100, store.GetInt(Constants.COINS, -1));
        Assert.Equal(1, store.GetInt(Constants.FIRST_START, 0));
    }
}
