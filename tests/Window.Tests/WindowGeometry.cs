using System.Diagnostics;
using System.Globalization;

namespace PetHouse.Tests.Window;

/// <summary>A window's place and size on the X screen, as the X server has it.</summary>
public readonly record struct WindowGeometry(int x, int y, int width, int height)
{
    public (int x, int y) Centre => (x + width / 2, y + height / 2);

    public static string? Xdotool => new[] { "/usr/bin/xdotool", "/usr/local/bin/xdotool" }.FirstOrDefault(File.Exists);

    /// <summary>The game's window on the display, or null while it has none.</summary>
    public static WindowGeometry? OfGame(string display)
    {
        var id = Tool(display, "search", "--name", Application.productName)?.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault();
        if (id == null) return null;
        var shell = Tool(display, "getwindowgeometry", "--shell", id);
        if (shell == null) return null;
        var values = shell.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(l => l.Split('=')).Where(kv => kv.Length == 2)
            .ToDictionary(kv => kv[0], kv => int.Parse(kv[1], CultureInfo.InvariantCulture));
        return new WindowGeometry(values["X"], values["Y"], values["WIDTH"], values["HEIGHT"]);
    }

    /// <summary>The X screen's size.</summary>
    public static (int width, int height) Screen(string display)
    {
        var words = (Tool(display, "getdisplaygeometry") ?? throw new InvalidOperationException("xdotool cannot read the screen")).Split(' ');
        return (int.Parse(words[0], CultureInfo.InvariantCulture), int.Parse(words[1], CultureInfo.InvariantCulture));
    }

    internal static string? Tool(string display, params string[] args)
    {
        var info = new ProcessStartInfo(Xdotool!) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        using var p = Process.Start(info)!;
        string output = p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        return p.ExitCode == 0 ? output : null;
    }

    public override string ToString() => $"{width}x{height} at {x},{y}";
}

/// <summary>
/// Watches the game's window while a scripted run goes on: the window's geometry at the moment each
/// of the given files (the script's screenshots) appears, that is, while that screen was up.
/// </summary>
public sealed class WindowWatch : IDisposable
{
    private readonly Dictionary<string, WindowGeometry> seen = new();
    private readonly CancellationTokenSource stop = new();
    private readonly Task watching;

    public WindowWatch(string display, IReadOnlyList<string> files)
    {
        watching = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                // The files first, then the window: a screen whose file is there was up before the window was read.
                var taken = files.Where(f => !seen.ContainsKey(f) && File.Exists(f)).ToList();
                if (WindowGeometry.OfGame(display) is { } g)
                    lock (seen)
                        foreach (var f in taken) seen[f] = g;
                Thread.Sleep(15);
            }
        });
    }

    /// <summary>The window while the screen of that file was up; fails when the window was not seen then.</summary>
    public WindowGeometry At(string file)
    {
        lock (seen) return seen.TryGetValue(file, out var g) ? g : throw new Xunit.Sdk.XunitException($"the window was not seen when {Path.GetFileName(file)} was taken");
    }

    public void Dispose()
    {
        stop.Cancel();
        watching.Wait();
        stop.Dispose();
    }
}
