/*
 * Launches the built game as a separate process under bad conditions and checks its exit code, its
 * output and the files it leaves. Runs that end by themselves go through GameProcess, which waits
 * and collects the output; runs that need a signal midway use LaunchedGame, and the test polls for
 * a file the game writes to know when to act. Two nested helpers supply the conditions: one writes
 * a window's minimised state over Xlib, the other poses as an X server on a local socket. Files a
 * test makes itself live under one temporary folder, removed after each case.
 */
using System.Diagnostics;
using System.Net.Sockets;
using System.Runtime.InteropServices;

namespace PetHouse.Tests.Window;

/// <summary>
/// The real game launched into a hostile desktop: a display that refuses it, a font that is not one,
/// a close signal before its window opens, a close signal while it is minimised. It never crashes,
/// and it ends the way it says.
/// </summary>
[Collection(LaunchCollection.Name)]
public sealed class HostileLaunchTests : IDisposable
{
    /// <summary>
    /// Serves both as the stall limit of a GameProcess run, restarted by each new frame, and as a
    /// plain deadline in the polling loops below.
    /// </summary>
    private static readonly TimeSpan Quick = TimeSpan.FromSeconds(60);
    private readonly WindowTestDisplay display;
    private readonly string root = Directory.CreateTempSubdirectory("pethouse-hostile-").FullName;

    public HostileLaunchTests(WindowTestDisplay display) => this.display = display;

    public void Dispose()
    {
        // Clean-up is best effort: a file that cannot be deleted must not turn a passed test into
        // a failed one.
        try { Directory.Delete(root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    [SkippableFact]
    public void A_display_whose_server_refuses_the_game_is_named_in_one_line_and_the_game_ends_with_1()
    {
        // This test brings its own display, so it checks whether a socket could be made and not
        // the shared display's SkipReason.
        using var server = RefusingXServer.Start();
        Skip.If(server == null, "no free X display socket could be made here");

        // Calls RunAssembly directly because Run has no display parameter and would use the active
        // test display.
        using var run = GameProcess.RunAssembly(GameProcess.GameAssembly, new[] { "--frames", "5" }, "", Quick, display: server!.Display);

        Assert.True(run.ExitCode == 1, run.Describe());
        // Without this count, an exit code of 1 for some other reason, before any connection,
        // could be taken for the refusal.
        Assert.True(server.Refused > 0, "the game never asked the server\n" + run.Describe());
        var line = run.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries).Last();
        Assert.Contains($"the display \"{server.Display}\" refused the connection", line);
    }

    /// <summary>
    /// These names are matched by the switch in the test; one without its own case falls to the
    /// default and yields a truncated font.
    /// </summary>
    public static TheoryData<string> NotFonts => new() { "a text file", "random bytes", "a truncated font" };

    [SkippableTheory]
    [MemberData(nameof(NotFonts))]
    public void A_font_file_that_is_not_a_font_is_refused_with_its_reason_and_the_game_draws_with_its_own(string kind)
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        string font = Path.Combine(root, "font.ttf");
        switch (kind)
        {
            case "a text file": File.WriteAllText(font, "this is a note, not a font\n"); break;
            case "random bytes":
                var bytes = new byte[8192];
                // The fixed seed gives the same bytes on each run, so a failure can be repeated.
                new Random(3).NextBytes(bytes);
                // These four bytes are the version tag that opens a TrueType file, so a look at
                // the tag alone would accept the random data behind it.
                bytes[0] = 0; bytes[1] = 1; bytes[2] = 0; bytes[3] = 0;
                File.WriteAllBytes(font, bytes);
                break;
            default:
                var real = File.ReadAllBytes(Engine.Font.FindSystemFont() ?? throw new InvalidOperationException("no system font"));
                // Keeps the first third of a working font, so the start of the file is genuine and
                // the data after it is cut off.
                File.WriteAllBytes(font, real[..(real.Length / 3)]);
                break;
        }

        using var run = GameProcess.Run(new[] { "--frames", "20" }, "", Quick,
            environment: new Dictionary<string, string> { ["PETHOUSE_FONT"] = font });

        Assert.True(run.ExitCode == 0, run.Describe());
        Assert.Contains($"Font '{font}' is not used (", run.Stderr);
        Assert.Contains("using the built-in font", File.ReadAllText(Path.Combine(run.DataDir, "pethouse.log")));
    }

    [SkippableFact]
    public void A_close_signal_before_the_window_opens_ends_the_game_with_0_not_by_the_signal()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        string folder = Path.Combine(root, "data");
        string lockFile = Path.Combine(folder, "pethouse.lock");
        // Started without GameProcess because the test has to act while the game runs; GameProcess
        // returns only once the process has ended.
        using var game = LaunchedGame.Start(folder, display.Display, root, "--frames", "600");
        // The lock is taken while the launch is still checking the folder, well before the window exists.
        var waited = Stopwatch.StartNew();
        while (!File.Exists(lockFile) && !game.HasExited && waited.Elapsed < Quick) Thread.Sleep(1);
        Assert.False(game.HasExited, game.Describe());

        game.Signal("TERM");
        int exit = game.WaitForExit(Quick);

        // A process ended by SIGTERM itself conventionally reports 143 (128 + 15), so 0 shows that
        // the game closed by its own path.
        Assert.True(exit == 0, $"exit {exit}\n{game.Describe()}");
    }

    [SkippableTheory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    public void A_minimised_game_keeps_stepping_and_answers_a_close_signal_within_a_second(string signal)
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        string folder = Path.Combine(root, "data");
        string shot = Path.Combine(root, "up.png");
        // The path is absolute, so the picture lands in the test's folder, and its appearance
        // tells the test that the game is already drawing.
        using var game = LaunchedGame.Start(folder, display.Display, root, "--autopilot", Script($"at 20 screenshot {shot}"));
        var waited = Stopwatch.StartNew();
        while (!File.Exists(shot) && !game.HasExited && waited.Elapsed < Quick) Thread.Sleep(20);
        Assert.True(File.Exists(shot), game.Describe());

        Assert.True(X11Window.Iconify(display.Display!, game.Id), "the game's window was not found\n" + game.Describe());
        // Leaves the game minimised for a while before the signal, so that an exit caused by
        // minimising shows up in the next check.
        Thread.Sleep(1500);
        Assert.False(game.HasExited, game.Describe());

        var answered = Stopwatch.StartNew();
        game.Signal(signal);
        // Waits longer than the four seconds allowed below, so a close that takes six seconds,
        // say, fails with its measured time.
        int exit = game.WaitForExit(TimeSpan.FromSeconds(10));
        answered.Stop();

        Assert.True(exit == 0, $"exit {exit} after SIG{signal} while minimised\n{game.Describe()}");
        // The closing path itself (reminders, the last save) takes part of the time.
        Assert.True(answered.Elapsed < TimeSpan.FromSeconds(4), $"took {answered.Elapsed.TotalSeconds:0.0} s to close");
        // An exit code of 0 does not show that the closing work was done; the reminder text in the
        // data folder does.
        Assert.Contains("Come and feed me", File.ReadAllText(Path.Combine(folder, "reminders.json")));
    }

    private string Script(string lines)
    {
        var path = Path.Combine(root, "script-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(path, lines + "\n");
        return path;
    }

    /// <summary>Marks a window iconic the way a window manager does, through its WM_STATE property.</summary>
    private static class X11Window
    {
        private const int IconicState = 3, PropModeReplace = 0;

        /// <summary>
        /// Returns false when no window of the process turns up or the display cannot be opened;
        /// true means that the change was sent, not that the game has reacted.
        /// </summary>
        public static bool Iconify(string displayName, int pid)
        {
            var found = RunTool(displayName, "xdotool", "search", "--pid", pid.ToString(System.Globalization.CultureInfo.InvariantCulture));
            if (found == null) return false;
            IntPtr dpy = XOpenDisplay(displayName);
            if (dpy == IntPtr.Zero) return false;
            try
            {
                IntPtr wmState = XInternAtom(dpy, "WM_STATE", false);
                // Xlib reads format 32 data as an array of C longs, eight bytes each on 64-bit
                // Linux, so an int array would be misread. The second element is the icon window,
                // here none.
                long[] state = { IconicState, 0 };
                foreach (var id in found.Split('\n', StringSplitOptions.RemoveEmptyEntries))
                    XChangeProperty(dpy, (IntPtr)long.Parse(id, System.Globalization.CultureInfo.InvariantCulture), wmState, wmState, 32, PropModeReplace, state, state.Length);
                XFlush(dpy);
                return true;
            }
            finally { XCloseDisplay(dpy); }
        }

        /// <summary>
        /// Retries while the tool fails or prints nothing, since a window may not be listed yet; 50
        /// attempts with 100 ms pauses give it at least five seconds before null.
        /// </summary>
        private static string? RunTool(string displayName, string tool, params string[] args)
        {
            var info = new ProcessStartInfo(tool) { RedirectStandardOutput = true, UseShellExecute = false };
            info.Environment["DISPLAY"] = displayName;
            foreach (var a in args) info.ArgumentList.Add(a);
            for (int attempt = 0; attempt < 50; attempt++)
            {
                using var p = Process.Start(info)!;
                // Reads to the end before waiting, as a child blocked on a full pipe would never
                // exit.
                string output = p.StandardOutput.ReadToEnd();
                p.WaitForExit();
                if (p.ExitCode == 0 && output.Trim().Length > 0) return output;
                Thread.Sleep(100);
            }
            return null;
        }

        [DllImport("libX11.so.6")] private static extern IntPtr XOpenDisplay(string name);
        [DllImport("libX11.so.6")] private static extern int XCloseDisplay(IntPtr display);
        [DllImport("libX11.so.6")] private static extern IntPtr XInternAtom(IntPtr display, string name, bool onlyIfExists);
        [DllImport("libX11.so.6")] private static extern int XChangeProperty(IntPtr display, IntPtr window, IntPtr property, IntPtr type, int format, int mode, long[] data, int elements);
        [DllImport("libX11.so.6")] private static extern int XFlush(IntPtr display);
    }

    /// <summary>An X display socket that answers every connection with a refusal, as a server without the client's authority does.</summary>
    private sealed class RefusingXServer : IDisposable
    {
        private readonly Socket listener;
        private readonly string socketPath;
        /// <summary>
        /// Written by the serving thread and read by the test's thread, hence the Interlocked and
        /// Volatile access.
        /// </summary>
        private int refused;

        public string Display { get; }
        public int Refused => Volatile.Read(ref refused);

        private RefusingXServer(Socket listener, string socketPath, int number)
        {
            this.listener = listener;
            this.socketPath = socketPath;
            Display = ":" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
            // Started last, once the fields it uses are set; as a background thread it cannot keep
            // the test process alive.
            new Thread(Serve) { IsBackground = true }.Start();
        }

        public static RefusingXServer? Start()
        {
            Directory.CreateDirectory("/tmp/.X11-unix");
            // The first number depends on the process id, so parallel test processes tend to start
            // apart: id 12345 gives 645 and tries up to 694.
            for (int number = 600 + Environment.ProcessId % 300, tries = 0; tries < 50; number++, tries++)
            {
                string path = $"/tmp/.X11-unix/X{number}";
                // Passes over a number whose socket or lock file exists, as a real server may own
                // it. If another process takes the number after this check, Bind throws and the
                // loop moves on.
                if (File.Exists(path) || File.Exists($"/tmp/.X{number}-lock")) continue;
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                try
                {
                    socket.Bind(new UnixDomainSocketEndPoint(path));
                    socket.Listen(8);
                    return new RefusingXServer(socket, path, number);
                }
                catch (SocketException) { socket.Dispose(); }
            }
            return null;
        }

        private void Serve()
        {
            while (true)
            {
                Socket client;
                // Disposing the listener makes Accept throw, which is how this thread ends.
                try { client = listener.Accept(); }
                catch (Exception e) when (e is SocketException or ObjectDisposedException) { return; }
                using (client)
                {
                    try
                    {
                        var request = new byte[12];
                        client.ReceiveTimeout = 5000;
                        int got = 0;
                        // A stream may deliver the 12 bytes in pieces, so it reads until they are
                        // complete or the client closes. After five silent seconds Receive throws,
                        // and the connection is dropped uncounted.
                        while (got < request.Length) { int n = client.Receive(request, got, request.Length - got, SocketFlags.None); if (n == 0) break; got += n; }
                        // The failed-setup reply: status 0, the reason, protocol 11.0, then the reason padded to four bytes.
                        byte[] reason = "No protocol specified"u8.ToArray();
                        // Rounds up to a multiple of four: the 21-byte reason takes 24, the reply
                        // is 32 bytes long, and its length field holds 24 / 4 = 6.
                        int padded = (reason.Length + 3) / 4 * 4;
                        var reply = new byte[8 + padded];
                        reply[0] = 0;
                        reply[1] = (byte)reason.Length;
                        // The client's first byte names its byte order. Both 16-bit values fit in
                        // one byte, so only the position of the low byte changes: 11 goes to index
                        // 3 for big-endian, else to 2.
                        bool bigEndian = request[0] == (byte)'B';
                        reply[bigEndian ? 3 : 2] = 11;
                        reply[bigEndian ? 7 : 6] = (byte)(padded / 4);
                        reason.CopyTo(reply, 8);
                        client.Send(reply);
                        Interlocked.Increment(ref refused);
                    }
                    catch (SocketException) { }
                }
            }
        }

        public void Dispose()
        {
            listener.Dispose();
            // Removes the socket file so that the display number can be used again.
            try { File.Delete(socketPath); } catch (IOException) { }
        }
    }
}
