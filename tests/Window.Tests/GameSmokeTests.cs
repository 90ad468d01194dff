/*
 * Runs the built game once without a script and checks that it exits with 0 and leaves a full-size
 * screenshot that is not one flat colour.
 */
using PetHouse.Engine;

namespace PetHouse.Tests.Window;

[Collection(PetWindowCollection.Name)]
public class GameSmokeTests
{
    private readonly WindowTestDisplay display;

    public GameSmokeTests(WindowTestDisplay display) => this.display = display;

    [SkippableFact]
    public void The_game_opens_draws_its_first_scene_and_quits_cleanly()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        using var run = GameProcess.Run(new[] { "--screenshot", "first.png" }, "", TimeSpan.FromSeconds(90));

        Assert.True(run.ExitCode == 0, run.Describe());
        var shot = run.Screenshot("first.png");
        Assert.Equal((720, 1280), (shot.Width, shot.Height));
        var main = shot.DominantColor();
        // The limit is 1% of the picture: of 921600 pixels, more than 9216 must differ from the
        // dominant colour.
        Assert.True(shot.CountPixels(c => !Screenshot.Near(c, main, 0)) > 720 * 1280 / 100,
            $"the first screen is (nearly) one flat colour {main}\n{run.Describe()}");
    }
}
