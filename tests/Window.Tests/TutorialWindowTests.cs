using System.Text;
using System.Text.RegularExpressions;
using PetHouse.Engine;

namespace PetHouse.Tests.Window;

/// <summary>
/// A brand-new game in the real window: the splash, the cradle, the living room's and the
/// bathroom's walkthroughs, then free play. The script does what a player told by the pet would do,
/// over and over (each press only counts where the walkthrough has enabled its button), so it
/// gets through whatever the splash's warm-up takes; the scenes are read from the game's trace.
/// </summary>
[Collection(TutorialWindowCollection.Name)]
public class TutorialWindowTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(240);
    private const int Cycle = 75;
    /// <summary>
    /// Far more frames than the walkthroughs take, however long the splash's warm-up keeps the game
    /// there: the script quits soon after free play begins, and at this frame only when it never does.
    /// </summary>
    private const int GiveUpFrame = 20000;

    private readonly WindowTestDisplay display;

    public TutorialWindowTests(WindowTestDisplay display) => this.display = display;

    // Canvas points of what the walkthroughs point at, in the order a player would press them.
    private static readonly (string what, int x, int y)[] Presses =
    {
        ("next", (int)SplashScene.NextButtonCentre.X, (int)SplashScene.NextButtonCentre.Y),
        ("advert close", (int)HouseAdScreen.CloseButtonCentre.X, (int)HouseAdScreen.CloseButtonCentre.Y),
        ("anywhere", 360, 560),
        ("microphone", 654, 1022),
        ("furniture", 654, 912),
        ("floor arrow", 314, 958),
        ("buy", 360, 1124),
        ("message OK", 360, 786),
        ("window close", 686, 844),
        ("left cheek", 296, 795),
        ("bathroom tile", 412, 1180),
        ("sink", 490, 552),
    };

    private static string Script()
    {
        var b = new StringBuilder();
        for (int f = 20; f + Cycle < GiveUpFrame; f += Cycle)
            for (int i = 0; i < Presses.Length; i++)
                b.AppendLine($"at {f + i * 6} click {Presses[i].x} {Presses[i].y}");
        b.AppendLine($"at {GiveUpFrame} quit");
        b.AppendLine($"after scene {Constants.BATHROOM_TUTORIAL}");
        b.AppendLine($"after scene {Constants.LIVINGROOM}");
        b.AppendLine("at 30 quit");
        return b.ToString();
    }

    [SkippableFact]
    public void A_new_game_goes_through_the_splash_the_cradle_and_both_walkthroughs_into_free_play()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        var folder = Directory.CreateTempSubdirectory("pethouse-voice-").FullName;
        EndOfRun.DeleteFolder(folder);
        var voice = Path.Combine(folder, "voice.wav");
        File.WriteAllBytes(voice, WavFile.EncodeMono16(Enumerable.Range(0, 44100).Select(i => 0.3f * MathF.Sin(i * 0.05f)).ToArray(), 44100));
        var environment = new Dictionary<string, string>
        {
            ["PETHOUSE_SPLASH"] = "",
            ["PETHOUSE_TRACE_STARTUP"] = "1",
            ["PETHOUSE_MICROPHONE_FILE"] = voice,
        };
        using var run = GameProcess.Run(new[] { "--seed", "4" }, Script(), Timeout, environment: environment);
        Assert.True(run.ExitCode == 0, run.Describe());

        var scenes = Regex.Matches(run.Stderr, @"scene (\S+) drawn").Select(m => m.Groups[1].Value).ToList();
        var expected = new[] { Constants.FIRST_START_SCENE, Constants.TUTORIAL, Constants.BATHROOM_TUTORIAL, Constants.LIVINGROOM };
        int at = 0;
        foreach (var s in scenes) if (at < expected.Length && s == expected[at]) at++;
        Assert.True(at == expected.Length, $"scenes in order: {string.Join(", ", scenes)}\n{run.Describe()}");

        using var store = PrefsStore.Open(run.DataDir);
        Assert.Equal(1, store.GetInt(Constants.FIRST_START, 0));
        // The carpet of the purchase lesson was bought, which took the balance to 0 before the brushing paid again.
        Assert.Equal(1, store.GetInt(FurnitureUtils.CurrentKey(Constants.TUTORIAL, TutorialScenes.FloorSlot), 0));
        Assert.True(store.GetFloat(Constants.BATHROOM_ENERGY, 0f) > 60f, "the pet never brushed its teeth at the sink");
    }
}
