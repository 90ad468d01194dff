/*
 * Gives the launched programs an X display to draw on. Open takes the one named in the
 * environment, or else starts an Xvfb on a free number and waits for its socket; the returned
 * object owns that server, and Dispose ends it.
 */
using System.Diagnostics;

namespace PetHouse.StartupBench;

/// <summary>$DISPLAY when set; else a private Xvfb for the length of the run.</summary>
public sealed class BenchDisplay : IDisposable
{
    private readonly Process? server;
    public string Name { get; }

    private BenchDisplay(string name, Process? server)
    {
        Name = name;
        this.server = server;
    }

    public static BenchDisplay Open()
    {
        var fromEnv = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(fromEnv)) return new BenchDisplay(fromEnv, null);
        for (int n = 200; n < 260; n++)
        {
            // A lock file or a socket marks a number as taken, so :200 with either one moves the
            // search on to :201.
            if (File.Exists($"/tmp/.X{n}-lock") || File.Exists($"/tmp/.X11-unix/X{n}")) continue;
            var info = new ProcessStartInfo("Xvfb") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
            foreach (var a in new[] { $":{n}", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" }) info.ArgumentList.Add(a);
            Process p;
            try { p = Process.Start(info)!; }
            catch (System.ComponentModel.Win32Exception) { throw new InvalidOperationException("no DISPLAY and no Xvfb (apt-get install xvfb)"); }
            // Both pipes are redirected, so they have to be read: a server that filled an unread
            // pipe would block on its next write.
            p.ErrorDataReceived += (_, _) => { };
            p.OutputDataReceived += (_, _) => { };
            p.BeginErrorReadLine();
            p.BeginOutputReadLine();
            var clock = Stopwatch.StartNew();
            while (!p.HasExited && !File.Exists($"/tmp/.X11-unix/X{n}") && clock.Elapsed.TotalSeconds < 10) Thread.Sleep(20);
            if (!p.HasExited && File.Exists($"/tmp/.X11-unix/X{n}")) return new BenchDisplay($":{n}", p);
        }
        throw new InvalidOperationException("Xvfb did not start");
    }

    public void Dispose()
    {
        // A display taken from the environment has no server here and is left running.
        if (server == null || server.HasExited) return;
        server.Kill();
        server.WaitForExit(5000);
    }
}
