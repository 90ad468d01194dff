using System.Diagnostics;
using System.Text;

namespace PetHouse.Tests.Window;

/// <summary>How a run of the built game (or the probe) ended.</summary>
public sealed class GameRun : IDisposable
{
    public int ExitCode { get; init; }
    /// <summary>The game stopped moving on (no new frame for the run's limit) and was killed.</summary>
    public bool TimedOut { get; init; }
    /// <summary>Why it was killed, when it was.</summary>
    public string Stall { get; init; } = "";
    public string Stdout { get; init; } = "";
    public string Stderr { get; init; } = "";
    /// <summary>The fresh data folder the run was given.</summary>
    public string DataDir { get; init; } = "";
    /// <summary>The run's working folder: relative screenshot paths in the script land here.</summary>
    public string WorkDir { get; init; } = "";

    public string PathOf(string relative) => Path.Combine(WorkDir, relative);

    /// <summary>A screenshot the script saved, by the path written in the script.</summary>
    public Screenshot Screenshot(string path)
    {
        var full = Path.IsPathRooted(path) ? path : PathOf(path);
        Assert.True(File.Exists(full), $"no screenshot at {full}\n{Describe()}");
        return Window.Screenshot.Load(full);
    }

    /// <summary>Exit code and output, for assertion messages.</summary>
    public string Describe() =>
        $"exit {ExitCode}{(TimedOut ? $" (killed: {Stall})" : "")}\n--- stdout\n{Stdout}\n--- stderr\n{Stderr}";

    public void Dispose()
    {
        try { Directory.Delete(WorkDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}

/// <summary>
/// Runs the built game as its own process, on the window tests' display, with software OpenGL, a
/// fresh data folder and an autopilot script.
/// </summary>
public static class GameProcess
{
    public const string GameAssembly = "PetHouse.dll";
    public const string ProbeAssembly = "WindowProbe.dll";

    /// <summary>
    /// Runs the game with "--data-dir FRESH --autopilot SCRIPT" (no script when empty) plus <paramref name="extraArgs"/>.
    /// It opens straight into the living room unless <paramref name="environment"/> sets PETHOUSE_SPLASH otherwise.
    /// </summary>
    /// <param name="timeout">How long the game may go without drawing a new frame (or, at first, without
    /// drawing any) before it counts as stuck and is killed; a slow machine only makes the run longer.</param>
    public static GameRun Run(string[] extraArgs, string autopilotScript, TimeSpan timeout, Action<string>? prepareData = null,
        IReadOnlyDictionary<string, string>? environment = null) =>
        RunAssembly(GameAssembly, extraArgs, autopilotScript, timeout, prepareData: prepareData, environment: environment);

    /// <summary>Writes values into the saved game of a data folder before the game starts on it.</summary>
    public static void Seed(string dataDir, Action<PrefsStore> write)
    {
        using var store = PrefsStore.Open(dataDir);
        write(store);
        store.Save();
    }

    /// <summary>The same for the window probe, a tiny scene that exercises the backend.</summary>
    public static GameRun RunProbe(string[] extraArgs, string autopilotScript, TimeSpan timeout) =>
        RunAssembly(ProbeAssembly, extraArgs, autopilotScript, timeout);

    /// <param name="preparedCache">Starts the data folder with the art and sound a first launch makes (see
    /// <see cref="PreparedCache"/>); false for a test about what a first launch does.</param>
    public static GameRun RunAssembly(string assemblyFile, string[] extraArgs, string autopilotScript, TimeSpan timeout,
        string? display = null, Action<string>? prepareData = null, IReadOnlyDictionary<string, string>? environment = null,
        bool preparedCache = true)
    {
        display ??= WindowTestDisplay.Active?.Display
            ?? throw new InvalidOperationException("no display: use the window test collection or pass one");
        var dll = Path.Combine(AppContext.BaseDirectory, assemblyFile);
        if (!File.Exists(dll)) throw new FileNotFoundException($"{assemblyFile} is not next to the tests", dll);

        var work = Directory.CreateTempSubdirectory("pethouse-window-").FullName;
        var data = Path.Combine(work, "data");
        Directory.CreateDirectory(data);
        if (preparedCache && assemblyFile == GameAssembly) PreparedCache.SeedInto(data);
        prepareData?.Invoke(data);

        var info = new ProcessStartInfo(DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            WorkingDirectory = work,
        };
        info.ArgumentList.Add(dll);
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(data);
        if (autopilotScript.Length > 0)
        {
            var script = Path.Combine(work, "autopilot.txt");
            File.WriteAllText(script, autopilotScript);
            info.ArgumentList.Add("--autopilot");
            info.ArgumentList.Add(script);
        }
        foreach (var a in extraArgs) info.ArgumentList.Add(a);
        info.Environment["DISPLAY"] = display;
        info.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        // Test runs must never leave real desktop reminders behind.
        info.Environment["PETHOUSE_REMINDERS"] = "record";
        // Nor reach out to the network: the advert manager's connectivity probe stays home.
        info.Environment["PETHOUSE_PROBE"] = "off";
        info.Environment["PETHOUSE_SPLASH"] = "skip";
        // Scripted frames are fixed 60 Hz steps, so a script need not wait for the clock between them.
        info.Environment["PETHOUSE_PACE"] = "fast";
        info.Environment[GameProgress.Variable] = "1";
        info.Environment.Remove("WAYLAND_DISPLAY");
        info.Environment.Remove("PETHOUSE_DATA_DIR");
        info.Environment.Remove("PETHOUSE_MICROPHONE_FILE");
        // The run's own sound daemon, when there is one, is the game's speaker and microphone.
        foreach (var (k, v) in WindowTestSound.Active?.ClientEnvironment ?? new Dictionary<string, string>()) info.Environment[k] = v;
        foreach (var (k, v) in environment ?? new Dictionary<string, string>()) info.Environment[k] = v;

        var progress = new GameProgress();
        var stdout = new StringBuilder();
        var stderr = new StringBuilder();
        using var p = new Process { StartInfo = info };
        p.OutputDataReceived += (_, e) => { if (e.Data != null) lock (stdout) stdout.AppendLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null && !progress.Take(e.Data)) lock (stderr) stderr.AppendLine(e.Data); };
        p.Start();
        p.StandardInput.Close();
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        bool timedOut = !progress.WaitForExit(p, timeout);
        if (timedOut)
        {
            try { p.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
            p.WaitForExit(5000);
        }
        else p.WaitForExit(); // lets the output readers finish

        return new GameRun
        {
            ExitCode = timedOut ? -1 : p.ExitCode,
            TimedOut = timedOut,
            Stall = timedOut ? progress.Describe(timeout) : "",
            Stdout = Text(stdout),
            Stderr = Text(stderr),
            DataDir = data,
            WorkDir = work,
        };
    }

    private static string Text(StringBuilder output)
    {
        lock (output) return output.ToString();
    }

    /// <summary>The dotnet host that runs these tests, else the one on PATH.</summary>
    internal static string DotnetHost()
    {
        var self = Environment.ProcessPath;
        if (self != null && Path.GetFileNameWithoutExtension(self) == "dotnet") return self;
        var root = Environment.GetEnvironmentVariable("DOTNET_ROOT");
        if (!string.IsNullOrEmpty(root) && File.Exists(Path.Combine(root, "dotnet"))) return Path.Combine(root, "dotnet");
        return "dotnet";
    }
}
