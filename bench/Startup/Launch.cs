using System.Diagnostics;

namespace PetHouse.StartupBench;

/// <summary>One launch: the time until the process says it drew its first frame, and its peak memory a moment later.</summary>
public static class Launch
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);
    /// <summary>The peak is read once it has not risen for this long: the warm-up behind a scene is over by then.</summary>
    private static readonly TimeSpan Settle = TimeSpan.FromSeconds(3);
    private static readonly TimeSpan SettleAtMost = TimeSpan.FromSeconds(30);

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
    private const string HouseDrawn = " drawn ";

    /// <summary>
    /// Plays a played game's launch as far as the living room (Next on the splash) and quits the
    /// ordinary way, so the folder holds everything a later launch keeps: the pictures, the sounds
    /// and the list of what each scene drew.
    /// </summary>
    public static void Prime(string game, string dataFolder, string display)
    {
        var script = Path.Combine(dataFolder, "prime.txt");
        File.WriteAllLines(script, new[] { NextOnTheSplash(NextFrame), $"at {NextFrame + 1300} quit" });
        var info = Info(game, dataFolder, display, script);
        using var p = Process.Start(info) ?? throw new InvalidOperationException($"could not start {game}");
        var output = new GameOutput();
        p.OutputDataReceived += (_, _) => { };
        p.ErrorDataReceived += (_, e) => output.Add(e.Data);
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        // A slow machine may not reach the quit in time: what it kept by then is kept all the same.
        if (!p.WaitForExit(Timeout))
        {
            Stop(p);
            Console.WriteLine($"warning: priming the data folder did not reach its quit in {Timeout.TotalSeconds:F0} s; what it kept by then is used");
            return;
        }
        p.WaitForExit();
        if (p.ExitCode != 0) throw new LaunchFailed($"{Path.GetFileName(game)} failed priming the data folder ({output.Describe(p)})");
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
    /// <param name="pictures">for the blank window: a list of picture files it uploads and draws.</param>
    /// <param name="newGame">the data folder is empty: past the splash a tap wakes the baby in the cradle.</param>
    public static Result Run(string executable, string? dataFolder, string display, bool toTheHouse = false,
        string? pictures = null, bool newGame = false)
    {
        string? script = null;
        if (toTheHouse)
        {
            script = Path.Combine(dataFolder!, "to-the-house.txt");
            var lines = new List<string> { NextOnTheSplash(NextFrame) };
            if (newGame) lines.Add($"at {NextFrame + 200} click 360 640");
            File.WriteAllLines(script, lines);
        }
        var info = Info(executable, dataFolder, display, script);
        if (pictures != null)
        {
            info.ArgumentList.Add("--pictures");
            info.ArgumentList.Add(pictures);
        }
        if (toTheHouse) info.Environment["PETHOUSE_TRACE_STARTUP"] = "1";
        var clock = Stopwatch.StartNew();
        using var p = Process.Start(info) ?? throw new InvalidOperationException($"could not start {executable}");
        using var houseDrawn = new ManualResetEventSlim();
        int scenesDrawn = 0;
        var output = new GameOutput();
        p.ErrorDataReceived += (_, e) =>
        {
            output.Add(e.Data);
            if (e.Data?.Contains(HouseDrawn, StringComparison.Ordinal) != true || !e.Data.Contains("after it was asked for", StringComparison.Ordinal)) return;
            // The splash itself is the launch's first scene, not the house.
            if (e.Data.Contains("scene Splash ", StringComparison.Ordinal)) return;
            Interlocked.Increment(ref scenesDrawn);
            houseDrawn.Set();
        };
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
            // Its last lines on stderr may still be on their way once it has exited.
            if (p.HasExited) p.WaitForExit();
            else Stop(p);
            throw new LaunchFailed($"{Path.GetFileName(executable)} drew no frame ({output.Describe(p)})");
        }
        double peak = SettledPeakMiB(p.Id);
        double housePeak = double.NaN;
        if (toTheHouse)
        {
            // Past the splash: the scene Next opens (and, for a new game, the cradle's tap) drawn.
            while (!houseDrawn.Wait(Timeout) || (newGame && scenesDrawn < 2))
            {
                if (clock.Elapsed > Timeout * 2)
                {
                    Stop(p);
                    throw new LaunchFailed($"{Path.GetFileName(executable)} never drew the house after the splash ({output.Describe(p)})");
                }
                houseDrawn.Reset();
            }
            housePeak = SettledPeakMiB(p.Id);
        }
        Stop(p);
        reader.Wait(TimeSpan.FromSeconds(5));
        return new Result(firstFrame.Value, peak, housePeak);
    }

    /// <summary>The high-water mark once it has stopped rising (the work behind the scene on screen is done).</summary>
    public static double SettledPeakMiB(int pid)
    {
        var clock = Stopwatch.StartNew();
        double peak = PeakMiB(pid);
        var since = clock.Elapsed;
        while (clock.Elapsed - since < Settle && clock.Elapsed < SettleAtMost)
        {
            Thread.Sleep(250);
            double now = PeakMiB(pid);
            if (now > peak + 0.5) { peak = now; since = clock.Elapsed; }
        }
        return PeakMiB(pid);
    }

    /// <summary>The high-water mark of the process's resident memory.</summary>
    public static double PeakMiB(int pid)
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
