using System.Diagnostics;

namespace PetHouse.Tests.Window;

/// <summary>
/// A test host that is killed outright (SIGKILL: no handler of its own runs) leaves none of its
/// displays and sound daemons behind. <see cref="ServerHolder"/> stands for the host here.
/// </summary>
public sealed class KilledTestHostTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(30);
    // The holder's temporary folders (the sound daemon's) land here, so that none is left either.
    private readonly string temp = Directory.CreateTempSubdirectory("pethouse-holder-").FullName;

    public void Dispose()
    {
        try { Directory.Delete(temp, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    [SkippableTheory]
    [InlineData("display", "Xvfb")]
    [InlineData("sound", "pulseaudio")]
    public void A_server_ends_with_the_killed_test_host_that_started_it(string server, string program)
    {
        var missing = WindowTools.FailInCi(WindowTools.FindOnPath(program) == null ? $"{program} is not installed" : null);
        Skip.If(missing != null, missing);
        var info = new ProcessStartInfo(GameProcess.DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PetHouse.Window.Tests.dll"));
        info.ArgumentList.Add(server);
        info.Environment["TMPDIR"] = temp;
        using var holder = Process.Start(info)!;
        var started = holder.StandardOutput.ReadLineAsync();
        int pid = 0;
        try
        {
            Assert.True(started.Wait(Limit) && int.TryParse(started.Result, out pid),
                $"the holder started no {server}: {(holder.HasExited ? holder.StandardError.ReadToEnd() : "it is stuck")}");
            // .NET starts processes from whatever thread asks, and that thread may end long before the run.
            Assert.True(Running(pid), $"{program} (pid {pid}) ended with the thread that started it");

            holder.Kill();
            holder.WaitForExit();

            Assert.True(Ends(pid), $"{program} (pid {pid}) outlived the killed host that started it");
        }
        finally
        {
            if (!holder.HasExited) holder.Kill();
            if (pid > 0 && Running(pid)) KillLeft(pid, program);
        }
    }

    private static void KillLeft(int pid, string program)
    {
        try
        {
            using var left = Process.GetProcessById(pid);
            if (left.ProcessName == program) left.Kill();
        }
        catch (ArgumentException) { } // it ended meanwhile
    }

    /// <summary>Whether the process runs; a zombie (ended, not yet reaped by whoever adopted it) does not.</summary>
    private static bool Running(int pid)
    {
        string stat;
        try { stat = File.ReadAllText($"/proc/{pid}/stat"); }
        catch (IOException) { return false; }
        // "pid (name) state ...": the name may hold spaces and brackets, the state follows the last ')'.
        return stat[(stat.LastIndexOf(')') + 2)..][0] != 'Z';
    }

    private static bool Ends(int pid)
    {
        var clock = Stopwatch.StartNew();
        while (Running(pid))
        {
            if (clock.Elapsed > Limit) return false;
            Thread.Sleep(50);
        }
        return true;
    }
}
