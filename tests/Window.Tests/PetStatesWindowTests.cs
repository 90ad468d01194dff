/*
 * Puts the pet into different states in one launch and requires every pair of its screenshots to
 * differ within the same rectangle. It compares the pictures only with each other, so it shows
 * that the states are distinct, not that each one looks right.
 */
namespace PetHouse.Tests.Window;

[Collection(PetWindowCollection.Name)]
public class PetStatesWindowTests
{
    private readonly WindowTestDisplay display;

    public PetStatesWindowTests(WindowTestDisplay display) => this.display = display;

    /// <summary>
    /// Each state gets time to develop before its picture, from 39 frames for Eat to 120 for
    /// SleepingIdle.
    /// </summary>
    private const string Script = """
        at 60 screenshot idle.png
        at 61 pet Eat
        at 100 screenshot eat.png
        at 240 pet Swoon1
        at 320 screenshot swoon.png
        at 500 pet Piano
        at 590 screenshot piano.png
        at 840 pet SleepingIdle
        at 845 petbool Sleep 1
        at 960 screenshot sleep.png
        at 961 quit
        """;

    [SkippableFact]
    public void Idle_eat_swoon_an_instrument_and_sleep_each_look_different()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        using var run = GameProcess.Run(new[] { "--seed", "3" }, Script, TimeSpan.FromSeconds(120));
        Assert.True(run.ExitCode == 0, run.Describe());
        var names = new[] { "idle", "eat", "swoon", "piano", "sleep" };
        var shots = names.Select(n => run.Screenshot(n + ".png")).ToArray();
        var pet = new Rect(120, 560, 480, 520);
        // Starting j after i takes each pair once, which makes 10 comparisons for five pictures.
        for (int i = 0; i < shots.Length; i++)
            for (int j = i + 1; j < shots.Length; j++)
            {
                int differing = 0;
                // Steps of two sample every fourth pixel: 240 by 260 is 62400 samples, so 1500 is
                // about 2.4 percent of them.
                for (int y = (int)pet.y; y < pet.yMax; y += 2)
                    for (int x = (int)pet.x; x < pet.xMax; x += 2)
                        if (!Screenshot.Near(shots[i].Pixel(x, y), shots[j].Pixel(x, y), 24)) differing++;
                Assert.True(differing > 1500, $"{names[i]} and {names[j]} look alike ({differing} sampled pixels differ)");
            }
    }
}
