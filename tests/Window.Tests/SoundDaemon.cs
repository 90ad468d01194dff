using System.Diagnostics;

namespace PetHouse.Tests.Window;

/// <summary>
/// Real sound devices for window tests: a private PulseAudio daemon of this test run, with two
/// null sinks, one the game's speaker and one feeding a virtual microphone (a remapped source over
/// that sink's monitor, since capture libraries do not list monitors as microphones). Its runtime,
/// state and home folders are its own, so parallel runs and any desktop daemon are never touched;
/// it is killed on dispose. Without pulseaudio installed, <see cref="SkipReason"/> says so and the
/// games run silent. Window tests reach it through <see cref="WindowTestSound"/>.
/// </summary>
public sealed class SoundDaemon : IDisposable
{
    public const string Speaker = "pethouse_speaker";
    public const string MicrophoneFeed = "pethouse_micfeed";
    public const string MicrophoneSource = "pethouse_microphone";
    public const int Rate = 44100;
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(15);

    private readonly string? folder;
    private Process? daemon;

    public string? SkipReason { get; }
    /// <summary>"unix:/path", the value of PULSE_SERVER for clients of this daemon.</summary>
    public string? Server { get; }
    /// <summary>The daemon's own process id, while it runs.</summary>
    internal int ProcessId => daemon?.Id ?? 0;
    private string? clientConfig;

    public SoundDaemon()
    {
        var pulseaudio = WindowTools.FindOnPath("pulseaudio");
        if (pulseaudio == null || WindowTools.FindOnPath("pactl") == null || WindowTools.FindOnPath("paplay") == null || WindowTools.FindOnPath("parecord") == null)
        {
            SkipReason = "pulseaudio is not installed (apt-get install pulseaudio pulseaudio-utils)";
            return;
        }
        folder = Directory.CreateTempSubdirectory("pethouse-pulse-").FullName;
        var socket = Path.Combine(folder, "native");
        foreach (var sub in new[] { "run", "state", "home" }) Directory.CreateDirectory(Path.Combine(folder, sub));
        var script = Path.Combine(folder, "setup.pa");
        File.WriteAllText(script, $"""
            load-module module-native-protocol-unix auth-anonymous=1 socket={socket}
            load-module module-null-sink sink_name={Speaker} rate={Rate}
            load-module module-null-sink sink_name={MicrophoneFeed} rate={Rate}
            load-module module-remap-source source_name={MicrophoneSource} master={MicrophoneFeed}.monitor
            set-default-sink {Speaker}
            set-default-source {MicrophoneSource}

            """);
        clientConfig = Path.Combine(folder, "client.conf");
        File.WriteAllText(clientConfig, "autospawn = no\n");

        var info = new ProcessStartInfo(pulseaudio)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = folder,
        };
        foreach (var a in new[] { "-n", "--daemonize=no", "--exit-idle-time=-1", "--use-pid-file=no", "--system=false",
                     "--disable-shm=yes", "--log-target=stderr", "-F", script })
            info.ArgumentList.Add(a);
        info.Environment["PULSE_RUNTIME_PATH"] = Path.Combine(folder, "run");
        info.Environment["PULSE_STATE_PATH"] = Path.Combine(folder, "state");
        info.Environment["XDG_RUNTIME_DIR"] = Path.Combine(folder, "run");
        info.Environment["XDG_CONFIG_HOME"] = Path.Combine(folder, "home");
        info.Environment["HOME"] = Path.Combine(folder, "home");
        info.Environment.Remove("PULSE_SERVER");
        info.Environment.Remove("DBUS_SESSION_BUS_ADDRESS");
        var log = new System.Text.StringBuilder();
        var p = ServerProcess.Start(info);
        p.OutputDataReceived += (_, e) => { if (e.Data != null) lock (log) log.AppendLine(e.Data); };
        p.ErrorDataReceived += (_, e) => { if (e.Data != null) lock (log) log.AppendLine(e.Data); };
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        daemon = p;
        Server = "unix:" + socket;

        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < StartTimeout)
        {
            if (p.HasExited) break;
            if (File.Exists(socket) && Client("pactl", "list", "short", "sources").output.Contains(MicrophoneSource)) return;
            Thread.Sleep(100);
        }
        string why;
        lock (log) why = log.ToString();
        SkipReason = $"the test sound daemon did not start: {why}";
        Server = null;
        Stop();
    }

    /// <summary>What a client of this daemon needs in its environment (nothing when there is none).</summary>
    public IReadOnlyDictionary<string, string> ClientEnvironment => Server == null
        ? new Dictionary<string, string>()
        : new Dictionary<string, string> { ["PULSE_SERVER"] = Server, ["PULSE_CLIENTCONFIG"] = clientConfig! };

    /// <summary>Starts one of pulseaudio's own clients (paplay, parecord) against this daemon.</summary>
    public Process StartClient(string program, params string[] args)
    {
        var info = ClientInfo(program, args);
        return Process.Start(info)!;
    }

    /// <summary>Runs a client to its end (at most 10 s).</summary>
    public (int code, string output) Client(string program, params string[] args)
    {
        using var p = Process.Start(ClientInfo(program, args))!;
        var output = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(10000)) { try { p.Kill(); } catch (InvalidOperationException) { } }
        p.WaitForExit();
        return (p.ExitCode, output.Wait(2000) ? output.Result : "");
    }

    private ProcessStartInfo ClientInfo(string program, string[] args)
    {
        var info = new ProcessStartInfo(program)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            RedirectStandardInput = true,
        };
        foreach (var a in args) info.ArgumentList.Add(a);
        foreach (var (k, v) in ClientEnvironment) info.Environment[k] = v;
        return info;
    }

    private void Stop()
    {
        if (daemon != null)
        {
            ServerProcess.Stop(daemon);
            daemon = null;
        }
        if (folder != null)
        {
            try { Directory.Delete(folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
        }
    }

    public void Dispose() => Stop();
}
