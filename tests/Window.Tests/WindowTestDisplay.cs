using System.Diagnostics;

namespace PetHouse.Tests.Window;

/// <summary>
/// An X display for window tests: $DISPLAY when set, else a private Xvfb started here and stopped on
/// dispose. Without either, <see cref="SkipReason"/> says why and the tests skip themselves.
/// </summary>
public sealed class WindowTestDisplay : IDisposable
{
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(15);
    private Process? xvfb;

    /// <summary>The display the tests of this run use (set while a fixture is alive).</summary>
    public static WindowTestDisplay? Active { get; private set; }

    /// <summary>":N", or null when there is none.</summary>
    public string? Display { get; }
    public string? SkipReason { get; }
    public bool StartedHere => xvfb != null;

    public WindowTestDisplay()
    {
        Active = this;
        var fromEnv = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(fromEnv))
        {
            Display = fromEnv;
            return;
        }
        var server = FindOnPath("Xvfb");
        if (server == null)
        {
            SkipReason = "no DISPLAY is set and Xvfb is not installed (apt-get install xvfb)";
            return;
        }
        string? failure = null;
        for (int n = 90; n < 190 && Display == null; n++)
        {
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            failure = TryStart(server, n);
            if (failure == null) Display = $":{n}";
        }
        if (Display == null) SkipReason = $"Xvfb did not start: {failure ?? "no free display number"}";
    }

    /// <summary>Starts Xvfb on :n and waits for its socket; returns why it failed, or null.</summary>
    private string? TryStart(string server, int n)
    {
        var info = new ProcessStartInfo(server)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (var a in new[] { $":{n}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
        var p = Process.Start(info)!;
        // Drain its chatter so it never blocks on a full pipe.
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();

        var socket = $"/tmp/.X11-unix/X{n}";
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < StartTimeout)
        {
            if (p.HasExited) return $"Xvfb :{n} exited with code {p.ExitCode}";
            if (File.Exists(socket))
            {
                xvfb = p;
                return null;
            }
            Thread.Sleep(50);
        }
        Stop(p);
        return $"Xvfb :{n} made no socket within {StartTimeout.TotalSeconds} s";
    }

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator))
        {
            if (dir.Length == 0) continue;
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }

    private static void Stop(Process p)
    {
        try
        {
            if (!p.HasExited)
            {
                p.Kill();
                p.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException) { }
        p.Dispose();
    }

    public void Dispose()
    {
        if (xvfb != null) Stop(xvfb);
        xvfb = null;
        if (Active == this) Active = null;
    }
}

[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<WindowTestDisplay>, ICollectionFixture<WindowTestSound>
{
    /// <summary>Window tests share one display and one sound daemon, and run one after another.</summary>
    public const string Name = "Window";
}
