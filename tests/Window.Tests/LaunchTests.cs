/*
 * Starts the built game as a separate process on data folders prepared under one temporary root,
 * then judges it from outside by its exit code, its stderr and the files it leaves. Tests of
 * refused starts pass "--frames 5", so a game that wrongly accepts the folder still ends by
 * itself. Tests that need a running game pass an autopilot script without a quit step and wait for
 * its screenshot before they start a second copy or send a signal. Processes are disposed at the
 * end of each test method, before Dispose deletes the root they work in.
 */
using Microsoft.Data.Sqlite;

namespace PetHouse.Tests.Window;

/// <summary>
/// Launching the real game where something is wrong: it says what, in one line that names the data
/// folder, and ends with code 1, never with a crash; one copy per data folder; the signals of logout,
/// shutdown and Ctrl+C close it the way its window does.
/// </summary>
[Collection(LaunchCollection.Name)]
public sealed class LaunchTests : IDisposable
{
    /// <summary>
    /// Limits a single wait, either for the game to end or for its first picture; a test with
    /// several launches may take longer in total.
    /// </summary>
    private static readonly TimeSpan Quick = TimeSpan.FromSeconds(60);
    private readonly WindowTestDisplay display;
    /// <summary>
    /// Also the games' work folder in most tests, so the relative screenshot names of a script land
    /// here.
    /// </summary>
    private readonly string root = Directory.CreateTempSubdirectory("pethouse-launch-").FullName;

    public LaunchTests(WindowTestDisplay display) => this.display = display;

    public void Dispose()
    {
        // A leftover that cannot be deleted must not turn a passed test into a failed one.
        try { Directory.Delete(root, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    /// <summary>Each case makes a data folder that cannot be used and gives the words that must explain why.</summary>
    public static TheoryData<string> UnusableFolders => new()
    {
        "the path is a file", "a folder inside a file", "save.db is a folder", "a row without a key",
        "a row without a kind", "a path too long for the database", "a save from a newer version",
    };

    /// <summary>
    /// Returns the folder to start the game on and words its message must contain. The folder
    /// itself need not exist: two cases put a plain file in the way and one only builds a path.
    /// </summary>
    private (string folder, string reason) MakeUnusable(string kind)
    {
        string file = Path.Combine(root, "plain-file");
        string folder = Path.Combine(root, "data");
        switch (kind)
        {
            case "the path is a file":
                File.WriteAllText(file, "not a folder");
                return (file, "is a file, not a folder");
            case "a folder inside a file":
                File.WriteAllText(file, "not a folder");
                return (Path.Combine(file, "pethouse"), "is a file, not a folder");
            case "save.db is a folder":
                Directory.CreateDirectory(Path.Combine(folder, "save.db"));
                return (folder, "is a folder");
            case "a row without a key":
            case "a row without a kind":
                Directory.CreateDirectory(folder);
                using (var c = Raw(Path.Combine(folder, "save.db")))
                {
                    // The columns carry no NOT NULL, otherwise the inserts below would be rejected
                    // before the game ever saw such a row.
                    Exec(c, "CREATE TABLE prefs (key TEXT, kind INTEGER, ivalue INTEGER, fvalue REAL, svalue TEXT)");
                    Exec(c, "PRAGMA application_id = 1346917206");
                    Exec(c, "PRAGMA user_version = 1");
                    // Both cases share this setup and differ only here: "a row without a key" ends
                    // with "key" and gets a NULL key, while "a row without a kind" gets the key
                    // Coins and a NULL kind.
                    Exec(c, kind.EndsWith("key") ? "INSERT INTO prefs VALUES (NULL, 1, 5, NULL, NULL)" : "INSERT INTO prefs VALUES ('Coins', NULL, 5, NULL, NULL)");
                }
                return (folder, "no key or no kind");
            case "a path too long for the database":
                // Each name has 200 characters, within the usual limit of 255 for one name, but
                // with separators the three add over 600 to the path. Nothing is created on disk.
                return (Path.Combine(root, new string('a', 200), new string('b', 200), new string('c', 200)), "too long");
            case "a save from a newer version":
                // A save written the ordinary way, of which only the version number is then
                // raised, so the version is the one thing left to object to.
                GameProcess.Seed(folder, s => s.SetInt(Constants.COINS, 55));
                using (var c = Raw(Path.Combine(folder, "save.db"))) Exec(c, "PRAGMA user_version = 2");
                return (folder, "newer version");
            default:
                throw new ArgumentOutOfRangeException(nameof(kind));
        }
    }

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void An_unusable_data_folder_is_named_with_its_reason_and_the_game_ends_with_1(string kind)
    {
        var (folder, reason) = MakeUnusable(kind);
        var save = Path.Combine(folder, "save.db");
        // Taken before the launch. It stays null where save.db is missing or is itself a folder,
        // since File.Exists is false for both.
        byte[]? saveBefore = File.Exists(save) ? File.ReadAllBytes(save) : null;

        using var game = LaunchedGame.Start(folder, display.Display, root, "--frames", "5");
        int exit = game.WaitForExit(Quick);

        // A game that hangs fails here too, because WaitForExit kills it and returns -1.
        Assert.True(exit == 1, $"exit {exit}\n{game.Describe()}");
        var lines = game.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        // Exactly one line may hold the reason, and the folder is then looked for in that same
        // line, so a message split over two lines fails.
        var said = Assert.Single(lines, l => l.Contains(reason));
        Assert.Contains(folder, said);
        // Stack trace lines in .NET begin with these characters.
        Assert.DoesNotContain("   at ", game.Stderr);
        Assert.DoesNotContain("Unhandled exception", game.Stderr);
        // Refusing a save must leave it byte for byte as it was, and the next check makes sure no
        // copy was set aside as damaged.
        if (saveBefore != null) Assert.Equal(saveBefore, File.ReadAllBytes(save));
        Assert.Empty(Directory.Exists(folder) ? Directory.GetFiles(folder, "*.damaged-*") : Array.Empty<string>());
    }

    private static bool IsRoot => Environment.UserName == "root";

    [SkippableTheory]
    [InlineData("locked", "there is no permission to write in it")]
    [InlineData("locked/pethouse", "there is no permission to create it")]
    public void A_data_folder_the_player_may_not_write_is_named_with_its_reason(string under, string reason)
    {
        // Root may write anywhere, so the game is run as an unprivileged user on a folder that root owns.
        Skip.IfNot(IsRoot && File.Exists("/usr/bin/setpriv"), "needs root and setpriv to run the game as another user");
        // Mode 755. The temporary folder is created for its owner alone, so without this the
        // unprivileged user could not even reach the locked folder inside.
        File.SetUnixFileMode(root, (UnixFileMode)0b111_101_101);
        var locked = Directory.CreateDirectory(Path.Combine(root, "locked")).FullName;
        File.SetUnixFileMode(locked, (UnixFileMode)0b111_101_101);
        // "locked" exists but cannot be written in, while "locked/pethouse" does not exist and
        // cannot be created; the two give different messages.
        var folder = Path.Combine(root, under);

        using var game = LaunchedGame.Start(folder, display.Display, Path.GetTempPath(), asNobody: true, "--frames", "5");
        int exit = game.WaitForExit(Quick);
        Assert.True(exit == 1, $"exit {exit}\n{game.Describe()}");
        Assert.Contains($"\"{folder}\": {reason}", game.Stderr);
        Assert.DoesNotContain("   at ", game.Stderr);
    }

    [SkippableFact]
    public void A_data_folder_on_a_read_only_disk_is_named_with_its_reason()
    {
        Skip.IfNot(IsRoot, "needs root to mount a read-only disk");
        var mount = Directory.CreateDirectory(Path.Combine(root, "readonly")).FullName;
        // The disk is read-only from the start, so even root, whom file modes do not stop, cannot
        // write there.
        Skip.IfNot(Run("mount", "-t", "tmpfs", "-o", "ro,size=1m", "tmpfs", mount), "this machine does not allow mounting");
        try
        {
            using var game = LaunchedGame.Start(mount, display.Display, root, "--frames", "5");
            int exit = game.WaitForExit(Quick);
            Assert.True(exit == 1, $"exit {exit}\n{game.Describe()}");
            Assert.Contains($"\"{mount}\": it is on a read-only disk", game.Stderr);
        }
        finally
        {
            // Runs after the game in the try block is disposed, and before Dispose, which could
            // not remove the root with a disk still mounted in it.
            Run("umount", mount);
        }
    }

    /// <summary>
    /// True only for exit code 0 within ten seconds; a program that is not installed counts as
    /// false, which lets the caller skip.
    /// </summary>
    private static bool Run(string program, params string[] args)
    {
        var info = new System.Diagnostics.ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args) info.ArgumentList.Add(a);
        try
        {
            using var p = System.Diagnostics.Process.Start(info)!;
            p.WaitForExit(10_000);
            return p.HasExited && p.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception) { return false; }
    }

    [Theory]
    [InlineData(null, "neither DISPLAY nor WAYLAND_DISPLAY")]
    [InlineData(UnusedDisplay, "does not answer")]
    public void Without_a_display_the_game_says_so_and_ends_with_1(string? noDisplay, string reason)
    {
        // Attribute arguments must be constants, so the marker text is swapped here for a number
        // found at run time. Null stays null and starts the game with no display variable.
        if (noDisplay == UnusedDisplay) noDisplay = DisplayNobodyServes();
        using var game = LaunchedGame.Start(Path.Combine(root, "data"), noDisplay, root, "--frames", "5");
        int exit = game.WaitForExit(Quick);
        Assert.True(exit == 1, $"exit {exit}\n{game.Describe()}");
        Assert.Contains(reason, game.Stderr);
    }

    private const string UnusedDisplay = "a display nobody serves";

    // Above the numbers the tests' own servers take (other collections may be starting one right
    // now), and checked free on this machine.
    private static string DisplayNobodyServes()
    {
        // An X server n keeps a lock file and a socket under these names. If either exists for
        // 1900, the next try is 1901, and so on.
        for (int n = 1900; ; n++)
            if (!File.Exists($"/tmp/.X{n}-lock") && !File.Exists($"/tmp/.X11-unix/X{n}")) return ":" + n;
    }

    [SkippableFact]
    public void A_second_copy_on_the_same_folder_refuses_and_a_killed_copy_leaves_it_free()
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        var folder = Path.Combine(root, "data");
        using var first = LaunchedGame.Start(folder, display.Display, root, "--autopilot", Script("at 20 screenshot first.png"));
        // The picture proves that the first copy is up and running on the folder; starting the
        // second earlier would leave open which of them came first.
        WaitFor(() => File.Exists(Path.Combine(root, "first.png")), first);

        using (var second = LaunchedGame.Start(folder, display.Display, root, "--frames", "5"))
        {
            int exit = second.WaitForExit(Quick);
            Assert.True(exit == 1, $"exit {exit}\n{second.Describe()}");
            Assert.Contains("already running", second.Stderr);
            Assert.Contains(folder, second.Stderr);
        }
        Assert.False(first.HasExited, "the first copy was disturbed by the second\n" + first.Describe());

        // No closing code runs in the killed copy, so the third start shows that its hold on the
        // folder ends with the process.
        first.Kill();
        using var third = LaunchedGame.Start(folder, display.Display, root, "--frames", "5");
        int thirdExit = third.WaitForExit(Quick);
        Assert.True(thirdExit == 0, $"after kill -9 the folder stayed locked: exit {thirdExit}\n{third.Describe()}");
    }

    [SkippableTheory]
    [InlineData("TERM")]
    [InlineData("INT")]
    [InlineData("HUP")]
    public void A_close_signal_takes_the_closing_path_hands_over_the_reminders_saves_and_ends_with_0(string signal)
    {
        Skip.If(display.SkipReason != null, display.SkipReason);
        var folder = Path.Combine(root, "data");
        using var game = LaunchedGame.Start(folder, display.Display, root, "--autopilot", Script("at 20 screenshot up.png"));
        WaitFor(() => File.Exists(Path.Combine(root, "up.png")), game);

        game.Signal(signal);
        int exit = game.WaitForExit(Quick);

        // A process that simply died of the signal would report 128 plus its number, such as 143
        // for TERM, so 0 means the game handled it.
        Assert.True(exit == 0, $"exit {exit} after SIG{signal}\n{game.Describe()}");
        var reminders = File.ReadAllText(Path.Combine(folder, "reminders.json"));
        Assert.Contains("I miss you, come back", reminders);
        Assert.Contains("Come and feed me", reminders);
        // Read only after the game has ended, so this sees what the closing path left on disk.
        using var store = PrefsStore.Open(folder);
        Assert.True(store.HasKey(Constants.LIVINGROOM_ENERGY + "_Time"), "the saved game does not hold the energies");
    }

    private string Script(string lines)
    {
        // The random part keeps scripts in the same root from overwriting each other.
        var path = Path.Combine(root, "script-" + Guid.NewGuid().ToString("N") + ".txt");
        File.WriteAllText(path, lines + "\n");
        return path;
    }

    private static void WaitFor(Func<bool> done, LaunchedGame game)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!done())
        {
            // Fails at once with the game's output when it has ended, rather than waiting out the
            // full limit for a picture that cannot come.
            Assert.False(game.HasExited, "the game ended early\n" + game.Describe());
            Assert.True(clock.Elapsed < Quick, "the game did not get going\n" + game.Describe());
            Thread.Sleep(100);
        }
    }

    private static SqliteConnection Raw(string path)
    {
        // Without pooling, disposing the connection really closes the file, so no handle of the
        // test's is left on the save when the game opens it.
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        c.Open();
        return c;
    }

    private static void Exec(SqliteConnection c, string sql)
    {
        using var command = c.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
