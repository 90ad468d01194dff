using System.Diagnostics;
using System.Globalization;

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

    /// <summary>
    /// Under a window manager that draws title bars, on a screen smaller than the window the game
    /// would like: the player drags the landscape window up to the top edge, and the portrait window
    /// the hub turns it back to keeps its title bar on the screen, where it can be grabbed.
    /// </summary>
    [SkippableFact]
    public void Turned_taller_at_the_top_of_a_small_screen_the_window_keeps_its_title_bar_on_it()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        Skip.If(WindowGeometry.Xdotool == null, "xdotool is not installed (apt-get install xdotool)");
        var xvfb = WindowTools.FindOnPath("Xvfb");
        Skip.If(xvfb == null, "Xvfb is not installed (apt-get install xvfb)");
        var openbox = WindowTools.FindOnPath("openbox");
        var noManager = WindowTools.FailInCi(openbox == null ? "openbox is not installed (apt-get install openbox)" : null);
        Skip.If(noManager != null, noManager);

        using var screen = XvfbServer.TryStart(xvfb!, out var failure, "800x600x24") ?? throw new InvalidOperationException($"Xvfb did not start: {failure}");
        using var manager = new WindowManager(openbox!, screen.Display);
        WaitFor(() => FramedWindow.ManagerRunning(screen.Display), "openbox did not take the display", () => manager.HasExited);

        var data = Path.Combine(shots, "data");
        Directory.CreateDirectory(data);
        PreparedCache.SeedInto(data);
        File.WriteAllText(Path.Combine(shots, "pilot.txt"), "at 150 click 560 270\nat 320 click 185 270\nat 500 screenshot submarine.png\n");
        using var game = LaunchedGame.Start(data, screen.Display, shots, false, new Dictionary<string, string> { ["PETHOUSE_PACE"] = "fast" }, "--autopilot", "pilot.txt");
        string GameOutput() => $"the window and its frame: {Framed(screen.Display)?.ToString() ?? "not found"}\n{game.Describe()}";

        WaitFor(() => File.Exists(Shot("submarine")) && Framed(screen.Display) is { } f && Wide(f.client), "the submarine did not turn the window", () => game.HasExited, GameOutput);
        var (id, client, frame) = Framed(screen.Display)!.Value;
        Assert.True(OnScreen(frame), $"the landscape window's frame {frame} is not on the 800x600 screen");
        int titleBar = client.y - frame.y;
        Assert.True(titleBar > 0, $"the window manager drew no title bar: window {client}, frame {frame}");

        // As the player would drag it by its title bar: the frame's top on the screen's top.
        Tool(screen.Display, "windowmove", Text((long)id), Text(client.x), Text(titleBar));
        WaitFor(() => Framed(screen.Display) is { frame.y: 0 }, "the window did not move to the top", () => game.HasExited, GameOutput);
        Tool(screen.Display, "key", "--window", Text((long)id), "Escape");
        WaitFor(() => Framed(screen.Display) is { } f && !Wide(f.client), "the hub did not turn the window back", () => game.HasExited, GameOutput);

        var (_, portrait, portraitFrame) = Framed(screen.Display)!.Value;
        Assert.True((portrait.width, portrait.height) == (client.height, client.width), $"the landscape window {client} came back as {portrait}");
        Assert.True(OnScreen(portraitFrame) && portrait.y - portraitFrame.y == titleBar,
            $"turned back at the top, the window is {portrait} in the frame {portraitFrame}: its title bar is off the 800x600 screen");

        game.Signal("TERM");
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)) == 0, GameOutput());
    }

    private static bool Wide(WindowGeometry window) => window.width > window.height;

    private static bool OnScreen(WindowGeometry frame) => frame.x >= 0 && frame.y >= 0 && frame.x + frame.width <= 800 && frame.y + frame.height <= 600;

    private readonly record struct Framing(nuint id, WindowGeometry client, WindowGeometry frame);

    /// <summary>The game's window and its frame, once the window manager has framed it.</summary>
    private static Framing? Framed(string screen)
    {
        var found = WindowGeometry.Tool(screen, "search", "--name", Application.productName)?.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        if (found == null || !nuint.TryParse(found, out var id)) return null;
        return FramedWindow.Of(screen, id) is var (client, frame) ? new Framing(id, client, frame) : null;
    }

    private static string Text(long n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>A window manager on a display of the test's own, ended with the test.</summary>
    private sealed class WindowManager : IDisposable
    {
        private readonly Process process;

        public WindowManager(string program, string screen)
        {
            var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
            info.Environment["DISPLAY"] = screen;
            process = Process.Start(info)!;
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
        }

        public bool HasExited => process.HasExited;

        public void Dispose()
        {
            try { process.Kill(); } catch (InvalidOperationException) { }
            process.WaitForExit(10_000);
            process.Dispose();
        }
    }

    private static void Tool(string screen, params string[] args) =>
        Assert.True(WindowGeometry.Tool(screen, args) != null, $"xdotool {string.Join(' ', args)} failed");

    /// <summary>Waits for the game (or the window manager) to get there; the limit only ends a run that is stuck.</summary>
    private static void WaitFor(Func<bool> done, string stuck, Func<bool> gone, Func<string>? describe = null)
    {
        var clock = Stopwatch.StartNew();
        while (!done())
        {
            Assert.False(gone(), $"{stuck}: it ended\n{describe?.Invoke()}");
            Assert.True(clock.Elapsed < TimeSpan.FromMinutes(3), $"{stuck}\n{describe?.Invoke()}");
            Thread.Sleep(50);
        }
    }
}
