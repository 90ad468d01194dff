namespace PetHouse.Tests.Window;

/// <summary>
/// The real window turns with the game: the submarine (landscape) from the hub (portrait) gives the
/// window the landscape shape, and the way back turns it back.
/// </summary>
[Collection(MiniGameWindowCollection.Name)]
public sealed class WindowTurnWindowTests : IDisposable
{
    private readonly WindowTestDisplay display;
    private readonly string shots = Directory.CreateTempSubdirectory("pethouse-turn-").FullName;

    public WindowTurnWindowTests(WindowTestDisplay display) => this.display = display;

    public void Dispose()
    {
        try { Directory.Delete(shots, true); } catch (IOException) { }
    }

    // Long stretches between the steps: the window is read while each screen is up.
    private string Script => $"""
        at 100 screenshot {Shot("house")}
        at 150 click 560 270
        at 300 screenshot {Shot("hub")}
        at 320 click 185 270
        at 500 screenshot {Shot("submarine")}
        at 700 key Escape
        at 900 screenshot {Shot("back")}
        at 1100 quit
        """;

    private string Shot(string name) => Path.Combine(shots, name + ".png");

    private WindowWatch Play(params string[] args)
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        Skip.If(WindowGeometry.Xdotool == null, "xdotool is not installed (apt-get install xdotool)");
        var watch = new WindowWatch(display.Display!, new[] { "house", "hub", "submarine", "back" }.Select(Shot).ToList());
        using var run = GameProcess.Run(args, Script, TimeSpan.FromSeconds(150));
        watch.Dispose();
        Assert.True(run.ExitCode == 0, run.Describe());
        Assert.Equal((1280, 720), (run.Screenshot(Shot("submarine")).Width, run.Screenshot(Shot("submarine")).Height));
        Assert.Equal((720, 1280), (run.Screenshot(Shot("back")).Width, run.Screenshot(Shot("back")).Height));
        return watch;
    }

    [SkippableFact]
    public void The_submarine_turns_the_window_to_landscape_and_the_hub_turns_it_back()
    {
        var watch = Play();
        var house = watch.At(Shot("house"));
        var game = watch.At(Shot("submarine"));
        var back = watch.At(Shot("back"));

        Assert.True(house.height > house.width, $"the house is not in a portrait window: {house}");
        Assert.Equal(house, watch.At(Shot("hub")));
        // Sides exchanged, about the same centre: the landscape game fills the window, no bars above and below.
        Assert.True((game.width, game.height) == (house.height, house.width), $"the submarine's window is {game}, the house's {house}");
        Assert.True(Math.Abs(game.Centre.x - house.Centre.x) <= 1 && Math.Abs(game.Centre.y - house.Centre.y) <= 1, $"the window moved: {house} became {game}");
        Assert.True(back == house, $"back at the hub the window is {back}, it was {house}");
    }

    [SkippableFact]
    public void A_start_size_asked_for_is_the_start_size_and_stays_the_landscape_one()
    {
        var watch = Play("--window", "1280x720");
        var house = watch.At(Shot("house"));
        var game = watch.At(Shot("submarine"));
        var back = watch.At(Shot("back"));
        var screen = WindowGeometry.Screen(display.Display!);

        Assert.Equal((1280, 720), (house.width, house.height));
        Assert.Equal((1280, 720), (game.width, game.height));
        // Portrait again for the hub: the landscape window stood on end, shrunk to fit the screen.
        Assert.True(back.height > back.width && back.height <= screen.height && back.width <= screen.width, $"back at the hub the window is {back}");
        Assert.Equal(9f / 16f, (float)back.width / back.height, 2);
        Assert.True(back.x >= 0 && back.y >= 0 && back.x + back.width <= screen.width && back.y + back.height <= screen.height, $"the window left the screen: {back}");
    }
}
