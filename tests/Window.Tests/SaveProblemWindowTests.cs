using System.Diagnostics;
using System.Runtime.InteropServices;

namespace PetHouse.Tests.Window;

/// <summary>
/// The real game on a disk that fills up while it is played. The first save that finds it full takes
/// the room of the drawn pictures and sounds kept in the data folder. Once that room is gone too,
/// closing the window keeps it open on the panel that says the progress cannot be saved, Retry saves
/// and closes once there is room again, and a close signal ends it with 1 and the reason after a few
/// seconds of trying, leaving the file as it was.
/// </summary>
[Collection(LaunchCollection.Name)]
public sealed class SaveProblemWindowTests : IDisposable
{
    private static readonly TimeSpan Quick = TimeSpan.FromSeconds(60);
    // The settings button, then the drawer's sound switch: a change the save must take.
    private const string ChangeSomething = "at 150 click 656 64\nat 200 click 648 168\nat 260 screenshot changed.png\n";
    // The sound switch again, once the caches' room is taken too.
    private const string ChangeAgain = "at 400 click 648 168\nat 460 screenshot changed-again.png\n";
    private readonly WindowTestDisplay display;
    private readonly string root = Directory.CreateTempSubdirectory("pethouse-fulldisk-").FullName;
    private SmallDisk? disk;

    public SaveProblemWindowTests(WindowTestDisplay display) => this.display = display;

    public void Dispose()
    {
        disk?.Dispose();
        try { Directory.Delete(root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    private string Data => Path.Combine(disk!.Path, "data");

    private void MountSmallDisk()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        Skip.IfNot(Environment.UserName == "root", "needs root to mount a small disk");
        disk = new SmallDisk(96);
        Skip.IfNot(disk.Mounted, "this machine does not allow mounting");
    }

    private LaunchedGame Start(string script)
    {
        File.WriteAllText(Path.Combine(root, "script.txt"), script);
        // A game played before: its pictures and sounds are in the data folder, taking their room on the disk.
        PreparedCache.SeedInto(Data);
        return LaunchedGame.Start(Data, display.Display, root, "--autopilot", Path.Combine(root, "script.txt"));
    }

    /// <summary>
    /// The disk fills and the first change is saved anyway, while the game runs, in the room of the
    /// pictures and sounds kept in the data folder; the disk fills again and the second change is not.
    /// </summary>
    private void FillTwiceAroundTheCaches(LaunchedGame game)
    {
        WaitForFile("up.png", game);
        Assert.True(CachedBytes() > 10 << 20, "the data folder holds no caches to give up");
        disk!.Fill();
        WaitForFile("changed.png", game);

        Assert.Equal(0, StoredSound());
        Assert.Equal(0, CachedBytes());
        var log = File.ReadAllText(Path.Combine(Data, "pethouse.log"));
        Assert.Contains("were removed", log);
        Assert.DoesNotContain("could not write the saved game", log);
        disk!.Fill();
        WaitForFile("changed-again.png", game);
    }

    private long CachedBytes() =>
        Directory.EnumerateDirectories(Data, "art-*").SelectMany(d => Directory.EnumerateFiles(d)).Sum(f => new FileInfo(f).Length)
        + Directory.EnumerateFiles(Data, "sounds-*.bin").Sum(f => new FileInfo(f).Length);

    private void WaitForFile(string name, LaunchedGame game)
    {
        var waited = Stopwatch.StartNew();
        while (!File.Exists(Path.Combine(root, name)) && !game.HasExited && waited.Elapsed < Quick) Thread.Sleep(10);
        Assert.True(File.Exists(Path.Combine(root, name)), $"no {name}\n{game.Describe()}");
    }

    private int StoredSound()
    {
        using var store = PrefsStore.Open(Data);
        return store.GetInt(Constants.SOUND, -1);
    }

    [SkippableFact]
    public void Closing_the_window_on_a_full_disk_keeps_it_open_and_Retry_saves_and_closes_once_there_is_room()
    {
        MountSmallDisk();
        using var game = Start("at 30 screenshot up.png\n" + ChangeSomething + ChangeAgain + "at 620 screenshot held.png\n" +
            $"at 760 click {SaveBeforeClosePanel.RetryCentre.X} {SaveBeforeClosePanel.RetryCentre.Y}\nat 1700 quit\n");
        FillTwiceAroundTheCaches(game);

        Assert.True(X11Window.RequestClose(display.Display!, game.Id), "the game's window was not found\n" + game.Describe());
        WaitForFile("held.png", game);

        Assert.False(game.HasExited, "the game closed and dropped the progress it could not save\n" + game.Describe());
        var held = Screenshot.Load(Path.Combine(root, "held.png"));
        // Beside the word, on the button's green.
        var retry = held.Pixel((int)SaveBeforeClosePanel.RetryCentre.X - 100, (int)SaveBeforeClosePanel.RetryCentre.Y);
        Assert.True(retry.g > retry.r + 40 && retry.g > retry.b + 40, $"no green Retry button where it belongs: {retry}");

        disk!.Empty();
        int exit = game.WaitForExit(Quick);

        Assert.True(exit == 0, $"exit {exit}\n{game.Describe()}");
        Assert.Equal(1, StoredSound());
    }

    [SkippableFact]
    public void A_close_signal_on_a_full_disk_tries_for_a_few_seconds_then_ends_with_1_and_the_reason()
    {
        MountSmallDisk();
        using var game = Start("at 30 screenshot up.png\n" + ChangeSomething + ChangeAgain);
        FillTwiceAroundTheCaches(game);
        byte[] before = File.ReadAllBytes(Path.Combine(Data, "save.db"));

        var answered = Stopwatch.StartNew();
        game.Signal("TERM");
        int exit = game.WaitForExit(Quick);

        Assert.True(exit == 1, $"exit {exit}\n{game.Describe()}");
        Assert.InRange(answered.Elapsed.TotalSeconds, 2.0, 15.0);
        Assert.Contains("closed without saving", game.Stderr);
        Assert.Contains("closed without saving", File.ReadAllText(Path.Combine(Data, "pethouse.log")));
        disk!.Empty();
        Assert.Equal(before, File.ReadAllBytes(Path.Combine(Data, "save.db")));
        Assert.Equal(0, StoredSound());
    }

    /// <summary>Asks the game's window to close the way a window manager's close button does (WM_DELETE_WINDOW).</summary>
    private static class X11Window
    {
        private const int ClientMessage = 33;

        public static bool RequestClose(string displayName, int pid)
        {
            var info = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, UseShellExecute = false };
            foreach (var a in new[] { "search", "--pid", pid.ToString(System.Globalization.CultureInfo.InvariantCulture) }) info.ArgumentList.Add(a);
            info.Environment["DISPLAY"] = displayName;
            string found;
            using (var p = Process.Start(info)!)
            {
                found = p.StandardOutput.ReadToEnd();
                p.WaitForExit();
            }
            IntPtr dpy = XOpenDisplay(displayName);
            if (dpy == IntPtr.Zero) return false;
            try
            {
                IntPtr protocols = XInternAtom(dpy, "WM_PROTOCOLS", false), delete = XInternAtom(dpy, "WM_DELETE_WINDOW", false);
                bool sent = false;
                foreach (var id in found.Split('\n', StringSplitOptions.RemoveEmptyEntries))
                {
                    long window = long.Parse(id, System.Globalization.CultureInfo.InvariantCulture);
                    // An XClientMessageEvent laid out as the 24 longs of an XEvent.
                    var e = new long[24];
                    e[0] = ClientMessage;
                    e[2] = 1;
                    e[3] = dpy;
                    e[4] = window;
                    e[5] = protocols;
                    e[6] = 32;
                    e[7] = delete;
                    sent |= XSendEvent(dpy, (IntPtr)window, false, 0, e) != 0;
                }
                XFlush(dpy);
                return sent;
            }
            finally { XCloseDisplay(dpy); }
        }

        [DllImport("libX11.so.6")] private static extern IntPtr XOpenDisplay(string name);
        [DllImport("libX11.so.6")] private static extern int XCloseDisplay(IntPtr display);
        [DllImport("libX11.so.6")] private static extern IntPtr XInternAtom(IntPtr display, string name, bool onlyIfExists);
        [DllImport("libX11.so.6")] private static extern int XSendEvent(IntPtr display, IntPtr window, bool propagate, long mask, long[] e);
        [DllImport("libX11.so.6")] private static extern int XFlush(IntPtr display);
    }
}
