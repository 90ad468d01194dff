using System.Diagnostics;

namespace PetHouse.StartupBench;

/// <summary>One launch: the time until the process says it drew its first frame, and its peak memory a moment later.</summary>
public static class Launch
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    /// <summary>How long the first scene stays up before its peak memory is read.</summary>
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(1);

    /// <param name="FirstFrame">seconds from the launch to the first frame drawn.</param>
    /// <param name="PeakMiB">peak memory a moment after that frame.</param>
    /// <param name="HousePeakMiB">peak memory a moment after the splash's Next opened the house (NaN when not asked for).</param>
    public readonly record struct Result(double FirstFrame, double PeakMiB, double HousePeakMiB)
    {
        public static Result Median(List<Result> runs) =>
            new(Middle(runs.Select(r => r.FirstFrame)), Middle(runs.Select(r => r.PeakMiB)), Middle(runs.Select(r => r.HousePeakMiB)));

        private static double Middle(IEnumerable<double> values)
        {
            var v = values.Order().ToArray();
            return v[v.Length / 2];
        }
    }

    /// <summary>Presses the splash's Next once it is up, as a player would, to reach the house.</summary>
    public static string NextOnTheSplash(int frame) => $"at {frame} click 360 1080";
    public const int NextFrame = 400;
    private const string HouseDrawn = "scene LivingRoom drawn";

    /// <summary>
    /// Plays a new game as far as the living room (Next on the splash, a tap on the cradle) and quits
    /// the ordinary way, so the folder holds everything a later launch keeps: a played game's save,
    /// the pictures and the list of what each scene drew.
    /// </summary>
    public static void Prime(string game, string dataFolder, string display)
    {
        var script = Path.Combine(dataFolder, "prime.txt");
        File.WriteAllLines(script, new[] { NextOnTheSplash(NextFrame), $"at {NextFrame + 200} click 360 640", $"at {NextFrame + 1300} quit" });
        var info = Info(game, dataFolder, display, script);
        using var p = Process.Start(info) ?? throw new InvalidOperationException($"could not start {game}");
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (!p.WaitForExit(Timeout)) Stop(p);
    }

    /// <summary>A launch on <paramref name="display"/>, with no advert and no network, optionally on a data folder and a script.</summary>
    public static ProcessStartInfo Info(string executable, string? dataFolder, string display, string? script = null)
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
        // No advert stands between the splash and the house, and nothing reaches for the network.
        info.Environment["PETHOUSE_ADS_FIRST"] = "nofill";
        info.Environment["PETHOUSE_ADS_SECOND"] = "nofill";
        info.Environment["PETHOUSE_PROBE"] = "off";
        if (dataFolder != null)
        {
            info.ArgumentList.Add("--data-dir");
            info.ArgumentList.Add(dataFolder);
        }
        if (script != null)
        {
            info.ArgumentList.Add("--autopilot");
            info.ArgumentList.Add(script);
        }
        return info;
    }

    /// <param name="toTheHouse">also go on from the splash into the house and read the peak memory there.</param>
    public static Result Run(string executable, string? dataFolder, string display, bool toTheHouse = false)
    {
        string? script = null;
        if (toTheHouse)
        {
            script = Path.Combine(dataFolder!, "to-the-house.txt");
            File.WriteAllText(script, NextOnTheSplash(NextFrame) + Environment.NewLine);
        }
        var info = Info(executable, dataFolder, display, script);
        if (toTheHouse) info.Environment["PETHOUSE_TRACE_STARTUP"] = "1";
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(info) ?? throw new InvalidOperationException($"could not start {executable}");
        using var houseDrawn = new ManualResetEventSlim();
        p.ErrorDataReceived += (_, e) => { if (e.Data?.Contains(HouseDrawn, StringComparison.Ordinal) == true) houseDrawn.Set(); };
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
        double housePeak = double.NaN;
        if (toTheHouse)
        {
            if (!houseDrawn.Wait(Timeout))
            {
                Stop(p);
                throw new InvalidOperationException($"{Path.GetFileName(executable)} never drew the living room after the splash");
            }
            Thread.Sleep(Settle);
            housePeak = PeakMiB(p.Id);
        }
        Stop(p);
        reader.Wait(TimeSpan.FromSeconds(5));
        return new Result(firstFrame.Value, peak, housePeak);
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
