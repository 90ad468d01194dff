using System.Diagnostics;

namespace PetHouse.StartupBench;

/// <summary>One launch: the time until the process says it drew its first frame, and its peak memory a moment later.</summary>
public static class Launch
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    /// <summary>How long the first scene stays up before its peak memory is read.</summary>
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(1);

    public readonly record struct Result(double FirstFrame, double PeakMiB)
    {
        public static Result Median(List<Result> runs)
        {
            var t = runs.Select(r => r.FirstFrame).Order().ToArray();
            var m = runs.Select(r => r.PeakMiB).Order().ToArray();
            return new Result(t[t.Length / 2], m[m.Length / 2]);
        }
    }

    /// <summary>Plays a few seconds and quits the ordinary way, so the folder holds everything a later launch keeps.</summary>
    public static void Prime(string game, string dataFolder, string display)
    {
        var info = Info(game, dataFolder, display);
        info.ArgumentList.Add("--frames");
        info.ArgumentList.Add("600");
        using var p = Process.Start(info) ?? throw new InvalidOperationException($"could not start {game}");
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (!p.WaitForExit(Timeout)) Stop(p);
    }

    private static ProcessStartInfo Info(string executable, string? dataFolder, string display)
    {
        var info = new ProcessStartInfo(executable)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        info.Environment["DISPLAY"] = display;
        info.Environment["PETHOUSE_REPORT_FIRST_FRAME"] = "1";
        info.Environment["PETHOUSE_REMINDERS"] = "record";
        if (dataFolder != null)
        {
            info.ArgumentList.Add("--data-dir");
            info.ArgumentList.Add(dataFolder);
        }
        return info;
    }

    public static Result Run(string executable, string? dataFolder, string display)
    {
        var info = Info(executable, dataFolder, display);
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(info) ?? throw new InvalidOperationException($"could not start {executable}");
        p.ErrorDataReceived += (_, _) => { };
        p.BeginErrorReadLine();
        double? firstFrame = null;
        var reader = Task.Run(() =>
        {
            string? line;
            while ((line = p.StandardOutput.ReadLine()) != null)
                if (line == "first-frame" && firstFrame == null) firstFrame = clock.Elapsed.TotalSeconds;
        });
        while (firstFrame == null && !p.HasExited && clock.Elapsed < Timeout) Thread.Sleep(1);
        if (firstFrame == null)
        {
            Stop(p);
            throw new InvalidOperationException($"{Path.GetFileName(executable)} drew no frame (exit {(p.HasExited ? p.ExitCode : -1)})");
        }
        Thread.Sleep(Settle);
        double peak = PeakMiB(p.Id);
        Stop(p);
        reader.Wait(TimeSpan.FromSeconds(5));
        return new Result(firstFrame.Value, peak);
    }

    /// <summary>The high-water mark of the process's resident memory.</summary>
    private static double PeakMiB(int pid)
    {
        foreach (var line in File.ReadLines($"/proc/{pid}/status"))
            if (line.StartsWith("VmHWM:", StringComparison.Ordinal))
                return long.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1]) / 1024.0;
        return double.NaN;
    }

    private static void Stop(Process p)
    {
        try
        {
            if (!p.HasExited) p.Kill(entireProcessTree: true);
            p.WaitForExit(10_000);
        }
        catch (InvalidOperationException) { }
    }
}
