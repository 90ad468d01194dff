using System.Diagnostics;

namespace PetHouse.Tests.Window;

/// <summary>A key or a click faster than a frame (down and up between two frames) still counts, in the real window.</summary>
[Collection(QuickTapWindowCollection.Name)]
public sealed class QuickTapWindowTests : IDisposable
{
    private readonly WindowTestDisplay display;
    private readonly string root = Directory.CreateTempSubdirectory("pethouse-keytap-").FullName;

    public QuickTapWindowTests(WindowTestDisplay display) => this.display = display;

    public void Dispose()
    {
        try { Directory.Delete(root, true); } catch (IOException) { }
    }

    [SkippableFact]
    public void A_quick_tap_of_Escape_asks_whether_to_leave()
    {
        using var game = StartAndWait(out var xdotool, out var window);
        // xdotool sends the key's press and release back to back, well inside one frame.
        Run(xdotool, "mousemove", "--window", window, "100", "100");
        Run(xdotool, "key", "--window", window, "Escape");
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)) == 0, game.Describe());

        // Between the exit question and its buttons the card is plain cream; before the tap the sofa is there.
        var band = new Rect(150, 650, 420, 50);
        static bool Cream(Color32 c) => c.r > 235 && c.g > 222 && c.b > 195;
        var before = Screenshot.Load(Path.Combine(root, "before.png"));
        var after = Screenshot.Load(Path.Combine(root, "after.png"));
        int all = 420 * 50;
        Assert.True(before.CountPixels(Cream, band) < all * 3 / 10, "the exit question was open before the tap");
        Assert.True(after.CountPixels(Cream, band) > all * 7 / 10, "the quick Escape was lost: no exit question");
    }

    [SkippableFact]
    public void A_quick_click_on_the_gear_opens_the_settings_drawer()
    {
        using var game = StartAndWait(out var xdotool, out var window);
        // The gear sits at the top right: (656, 62) of the 720 x 1280 canvas is (328, 31) of the 360 x 640 window.
        Run(xdotool, "mousemove", "--window", window, "328", "31");
        Thread.Sleep(300);
        // A press and release sent back to back, as a touchpad tap or a quick click on a slow frame.
        Run(xdotool, "click", "1");
        Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)) == 0, game.Describe());

        // The drawer covers the column under the gear; without it only the clock's hand there moves.
        var before = Screenshot.Load(Path.Combine(root, "before.png"));
        var after = Screenshot.Load(Path.Combine(root, "after.png"));
        int changed = 0, all = 0;
        for (int y = 140; y < 740; y += 2)
            for (int x = 612; x < 690; x += 2, all++)
                if (!Screenshot.Near(before.Pixel(x, y), after.Pixel(x, y), 24)) changed++;
        Assert.True(changed > all / 2, $"the quick click was lost: {changed} of {all} pixels under the gear changed");
    }

    /// <summary>Starts the game in a 360 x 640 window and waits for its first screenshot; skips without a display or xdotool.</summary>
    private LaunchedGame StartAndWait(out string xdotool, out string window)
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        var tool = new[] { "/usr/bin/xdotool", "/usr/local/bin/xdotool" }.FirstOrDefault(File.Exists);
        Skip.If(tool == null, "xdotool is not installed (apt-get install xdotool)");
        xdotool = tool!;

        var script = Path.Combine(root, "pilot.txt");
        File.WriteAllText(script, "at 60 screenshot before.png\nat 400 screenshot after.png\nat 405 quit\n");
        var game = LaunchedGame.Start(Path.Combine(root, "data"), display.Display, root, "--autopilot", script, "--window", "360x640");
        var clock = Stopwatch.StartNew();
        while (!File.Exists(Path.Combine(root, "before.png")))
        {
            Assert.False(game.HasExited, game.Describe());
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), "the game did not get going\n" + game.Describe());
            Thread.Sleep(100);
        }
        window = Run(xdotool, "search", "--name", Application.productName).Split('\n', StringSplitOptions.RemoveEmptyEntries).First();
        return game;
    }

    private static string Run(string program, params string[] args)
    {
        var info = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = WindowTestDisplay.Active!.Display;
        using var p = Process.Start(info)!;
        string output = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, $"{program} {string.Join(' ', args)} failed: {p.StandardError.ReadToEnd()}");
        return output;
    }
}
