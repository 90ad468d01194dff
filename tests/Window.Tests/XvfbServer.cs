using System.Diagnostics;

namespace PetHouse.Tests.Window;

/// <summary>
/// A private Xvfb on a display number that is really free. Lock files and sockets that a killed
/// server left behind (its process is gone) are removed rather than skipped, so they can never use
/// up the numbers; a number another live server holds, in this run or another, is passed over.
/// </summary>
public sealed class XvfbServer : IDisposable
{
    private const int First = 90, Last = 400;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(15);
    private Process? process;

    public string Display { get; }
    public int Number { get; }
    /// <summary>The server's own process id (the one in its lock file).</summary>
    internal int ProcessId => process?.Id ?? 0;

    private XvfbServer(Process process, int number)
    {
        this.process = process;
        Number = number;
        Display = $":{number}";
    }

    /// <summary>Starts a server; null with <paramref name="failure"/> saying why when none would start.</summary>
    private static readonly object claiming = new();

    /// <param name="screen">The screen's size and depth, as Xvfb takes it.</param>
    public static XvfbServer? TryStart(string server, out string? failure, string screen = "1280x1024x24")
    {
        // Collections of this run start their servers at the same moment: one at a time here, so
        // two never race for one number (other runs on the machine are told apart by the lock file).
        lock (claiming) return TryStartAny(server, screen, out failure);
    }

    private static XvfbServer? TryStartAny(string server, string screen, out string? failure)
    {
        failure = null;
        // Several collections (and other test runs on this machine) start servers at once: begin at
        // a different number each time so they rarely race for the same one.
        int offset = Random.Shared.Next(Last - First);
        for (int i = 0; i < Last - First; i++)
        {
            int n = First + (offset + i) % (Last - First);
            if (!Free(n)) continue;
            var started = TryStartOn(server, n, screen, out failure);
            if (started != null) return started;
        }
        failure ??= "no free display number";
        return null;
    }

    /// <summary>Whether display :n is free, after clearing what a dead server left there.</summary>
    internal static bool Free(int n, string root = "/tmp")
    {
        var lockFile = Path.Combine(root, $".X{n}-lock");
        var socket = Path.Combine(root, ".X11-unix", $"X{n}");
        if (File.Exists(lockFile))
        {
            if (LockOwnerAlive(lockFile)) return false;
            TryDelete(lockFile);
            TryDelete(socket);
            return !File.Exists(lockFile) && !File.Exists(socket);
        }
        if (!File.Exists(socket)) return true;
        // A socket without a lock file: a server always writes its lock first, so nobody serves it.
        TryDelete(socket);
        return !File.Exists(socket);
    }

    private static bool LockOwnerAlive(string lockFile)
    {
        string text;
        try { text = File.ReadAllText(lockFile).Trim(); }
        catch (IOException) { return true; }
        catch (UnauthorizedAccessException) { return true; }
        // A lock still being written reads empty: take it as held.
        if (!int.TryParse(text, out int pid) || pid <= 0) return text.Length == 0;
        return Directory.Exists($"/proc/{pid}");
    }

    private static int LockPid(int n)
    {
        try { return int.TryParse(File.ReadAllText($"/tmp/.X{n}-lock").Trim(), out int pid) ? pid : -1; }
        catch (IOException) { return -1; }
        catch (UnauthorizedAccessException) { return -1; }
    }

    private static void TryDelete(string path)
    {
        try { File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    private static XvfbServer? TryStartOn(string server, int n, string screen, out string? failure)
    {
        var info = new ProcessStartInfo(server)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        // -noreset: between two games the server has no client, and a server that resets then
        // refuses whoever connects during the reset.
        foreach (var a in new[] { $":{n}", "-screen", "0", screen, "-nolisten", "tcp", "-noreset" }) info.ArgumentList.Add(a);
        var p = ServerProcess.Start(info);
        // Drain its chatter so it never blocks on a full pipe.
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();

        var socket = $"/tmp/.X11-unix/X{n}";
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < StartTimeout)
        {
            if (p.HasExited)
            {
                failure = $"Xvfb :{n} exited with code {p.ExitCode}";
                ServerProcess.Stop(p);
                return null;
            }
            // The socket is ours only when the lock names our server: another that won the number
            // makes a socket too, while ours is on its way out.
            if (File.Exists(socket) && LockPid(n) == p.Id)
            {
                failure = null;
                return new XvfbServer(p, n);
            }
            Thread.Sleep(50);
        }
        ServerProcess.Stop(p);
        failure = $"Xvfb :{n} made no socket within {StartTimeout.TotalSeconds} s";
        return null;
    }

    public void Dispose()
    {
        if (process == null) return;
        ServerProcess.Stop(process);
        process = null;
        // A server killed before it could tidy up leaves its files; the next run must find the number free.
        Free(Number);
    }
}
