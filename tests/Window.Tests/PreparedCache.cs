using System.Diagnostics;
using System.Runtime.InteropServices;

namespace PetHouse.Tests.Window;

/// <summary>
/// The art and sound the game draws and synthesises on a first launch, made once per test run and
/// given to every later launch's data folder, so a test that is not about a first launch does not
/// spend its seconds (and the machine's cores) making them again. The files are hard links where
/// the file system allows: the game replaces cache files by renaming, never writes into them.
/// </summary>
public static class PreparedCache
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);
    private static readonly Lazy<string?> folder = new(Prepare, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>Why the cache could not be made, when it could not (launches then start empty).</summary>
    public static string? Failure { get; private set; }

    /// <summary>Puts the prepared cache into a fresh data folder; does nothing when there is none.</summary>
    public static void SeedInto(string dataDir)
    {
        var source = folder.Value;
        if (source == null) return;
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(dataDir, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            if (link(file, target) != 0) File.Copy(file, target, overwrite: true);
        }
    }

    /// <summary>
    /// Runs the game through its splash (whose loading draws every room's pictures to disk) until the
    /// data folder stops growing, then closes it as the window's close button would.
    /// </summary>
    private static string? Prepare()
    {
        var display = WindowTestDisplay.Active?.Display;
        if (display == null) { Failure = "no display"; return null; }
        var root = Directory.CreateTempSubdirectory("pethouse-prepared-").FullName;
        EndOfRun.DeleteFolder(root);
        var data = Path.Combine(root, "data");
        var script = Path.Combine(root, "autopilot.txt");
        File.WriteAllText(script, "at 100000 quit\n");
        using var game = LaunchedGame.Start(data, display, root, asNobody: false, environment: new() { ["PETHOUSE_SPLASH"] = "" },
            "--autopilot", script);
        var clock = Stopwatch.StartNew();
        long lastSize = -1;
        var lastChange = clock.Elapsed;
        while (clock.Elapsed < Limit && !game.HasExited)
        {
            Thread.Sleep(250);
            long size = CacheSize(data);
            if (size != lastSize) { lastSize = size; lastChange = clock.Elapsed; continue; }
            // The splash spins for five seconds; after that, three quiet seconds mean all is drawn.
            if (size > 0 && clock.Elapsed > TimeSpan.FromSeconds(6) && clock.Elapsed - lastChange > TimeSpan.FromSeconds(3)) break;
        }
        game.Signal("TERM");
        int exit = game.WaitForExit(TimeSpan.FromSeconds(30));
        if (exit != 0 || CacheSize(data) == 0)
        {
            Failure = $"the preparing run ended with {exit}\n{game.Describe()}";
            return null;
        }
        var cache = Path.Combine(root, "cache");
        Directory.CreateDirectory(cache);
        foreach (var dir in Directory.EnumerateDirectories(data, "art-*")) Directory.Move(dir, Path.Combine(cache, Path.GetFileName(dir)));
        foreach (var file in Directory.EnumerateFiles(data, "sounds-*.bin")) File.Move(file, Path.Combine(cache, Path.GetFileName(file)));
        // Half-written pictures of the closing moment are no part of it.
        foreach (var tmp in Directory.EnumerateFiles(cache, "*.tmp", SearchOption.AllDirectories)) File.Delete(tmp);
        return cache;
    }

    private static long CacheSize(string data)
    {
        if (!Directory.Exists(data)) return 0;
        long size = 0;
        try
        {
            foreach (var dir in Directory.EnumerateDirectories(data, "art-*"))
                foreach (var f in Directory.EnumerateFiles(dir)) size += new FileInfo(f).Length;
            foreach (var f in Directory.EnumerateFiles(data, "sounds-*.bin")) size += new FileInfo(f).Length;
        }
        catch (IOException) { } // a picture renamed into place while we looked
        return size;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int link(string oldPath, string newPath);
}
