using System.Diagnostics;
using System.Text;

namespace PetHouse.Tests.Window;

/// <summary>
/// The built game started as its own process on a data folder the test chooses, left running so the
/// test can start a second copy, send it a signal or kill it. Output is collected as it comes.
/// </summary>
public sealed class LaunchedGame : IDisposable
{
    private readonly Process process;
    private readonly StringBuilder stdout = new(), stderr = new();

    private LaunchedGame(Process process)
    {
        this.process = process;
        process.OutputDataReceived += (_, e) => { lock (stdout) if (e.Data != null) stdout.AppendLine(e.Data); };
        process.ErrorDataReceived += (_, e) => { lock (stderr) if (e.Data != null) stderr.AppendLine(e.Data); };
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;
    public bool HasExited => process.HasExited;
    public string Stderr { get { lock (stderr) return stderr.ToString(); } }
    public string Stdout { get { lock (stdout) return stdout.ToString(); } }

    /// <param name="display">The X display; null starts it with no display at all.</param>
    /// <param name="workDir">Where relative paths of an autopilot script land.</param>
    public static LaunchedGame Start(string dataDir, string? display, string workDir, params string[] args) =>
        Start(dataDir, display, workDir, asNobody: false, args);

    /// <param name="asNobody">Runs the game as the unprivileged user 65534 (through setpriv; the tests must run as root).</param>
    public static LaunchedGame Start(string dataDir, string? display, string workDir, bool asNobody, params string[] args) =>
        Start(dataDir, display, workDir, asNobody, null, args);

    /// <param name="environment">Variables set for the game on top of the test defaults (an empty value still counts).</param>
    public static LaunchedGame Start(string dataDir, string? display, string workDir, bool asNobody,
        Dictionary<string, string>? environment, params string[] args)
    {
        var info = new ProcessStartInfo(asNobody ? "setpriv" : GameProcess.DotnetHost())
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
            WorkingDirectory = workDir,
        };
        if (asNobody)
        {
            foreach (var a in new[] { "--reuid=65534", "--regid=65534", "--clear-groups", GameProcess.DotnetHost() }) info.ArgumentList.Add(a);
            info.Environment["HOME"] = Path.GetTempPath();
        }
        info.ArgumentList.Add(Path.Combine(asNobody ? ReadableBuild.Folder : AppContext.BaseDirectory, GameProcess.GameAssembly));
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(dataDir);
        foreach (var a in args) info.ArgumentList.Add(a);
        info.Environment.Remove("DISPLAY");
        info.Environment.Remove("WAYLAND_DISPLAY");
        info.Environment.Remove("PETHOUSE_DATA_DIR");
        if (display != null) info.Environment["DISPLAY"] = display;
        info.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        info.Environment["PETHOUSE_REMINDERS"] = "record";
        // Straight into the living room, and no connectivity probe, as for every scripted run.
        info.Environment["PETHOUSE_SPLASH"] = "skip";
        info.Environment["PETHOUSE_PROBE"] = "off";
        foreach (var (k, v) in environment ?? new Dictionary<string, string>()) info.Environment[k] = v;
        var p = Process.Start(info)!;
        p.StandardInput.Close();
        return new LaunchedGame(p);
    }

    /// <summary>Waits for the end; -1 when it did not end in time (it is then killed).</summary>
    public int WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            Kill();
            return -1;
        }
        process.WaitForExit();
        return process.ExitCode;
    }

    public void Signal(string name)
    {
        using var kill = Process.Start(new ProcessStartInfo("kill") { ArgumentList = { "-s", name, Id.ToString(System.Globalization.CultureInfo.InvariantCulture) }, UseShellExecute = false })!;
        kill.WaitForExit();
    }

    /// <summary>As kill -9: no closing path runs.</summary>
    public void Kill()
    {
        try { process.Kill(entireProcessTree: true); } catch (InvalidOperationException) { }
        process.WaitForExit(10_000);
    }

    public string Describe() => $"--- stdout\n{Stdout}\n--- stderr\n{Stderr}";

    public void Dispose()
    {
        if (!process.HasExited) Kill();
        process.Dispose();
    }
}
