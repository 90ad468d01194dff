using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace PetHouse.StartupBench;

/// <summary>
/// A tour of the house in one session, as a player makes it: Next on the splash opens the living
/// room, then every other room through the room bar, the mini-games hub and the snake, and the
/// living room again, where the peak memory of the house's tour is read. Then the openings that
/// are not rooms: the submarine through its card on the hub and back with Escape, the colouring
/// book's menu and its painting screen (the menu's blank page, then the chooser's first picture),
/// the menu again and its gallery, and the living room once more, where the whole tour's peak is
/// read. The game's own trace says how long each scene took from the click to being drawn and what
/// its steady frames allocate on the main thread; the peak so far is read as each visit's steady
/// frames are counted.
/// The tour is made three times in the same data folder, the first visiting each room for the
/// first time in it, and each visit's time is the middle one of the three; the first tour stays
/// long enough in each room to count its steady frames, the others only until it has settled.
/// </summary>
public static partial class RoomVisits
{
    // The room bar along the bottom: tiles 148 wide, 14 apart; dragged to its right end it shows the last three.
    private const int BarY = 1180;

    // The hub's first card, the submarine's (300 x 220, its top edge 150 below the canvas's, 175 left of the middle).
    private const string SubmarineCard = "click 185 260";

    /// <summary>The tour: each step is a frame's script line and the scene it should open.</summary>
    private static readonly (string line, string? scene)[] Steps =
    {
        ("click 250 " + BarY, "KitchenRoom"),
        ("click 412 " + BarY, "BathRoom"),
        ("click 574 " + BarY, "BedRoom"),
        ("drag", null),
        ("click 308 " + BarY, "GymRoom"),
        ("click 470 " + BarY, "PlaygroundRoom"),
        ("click 632 " + BarY, "StageRoom"),
        ("scene MiniGames", "MiniGames"),
        ("scene MiniGame2", "MiniGame2"),
        ("scene LivingRoom", "LivingRoom"),
        // The house's tour ends here; its peak memory is read in this visit.
        ("scene MiniGames", "MiniGames"),
        (SubmarineCard, "MiniGame1"),
        ("key Escape", "MiniGames"),
        ("scene ColoringBookMainMenu", "ColoringBookMainMenu"),
        // The menu's blank page.
        ("click 360 975", "ColoringBookColoring"),
        ("scene ColoringBookChoosePicture", "ColoringBookChoosePicture"),
        // The chooser's first picture.
        ("click 132 310", "ColoringBookColoring"),
        ("scene ColoringBookMainMenu", "ColoringBookMainMenu"),
        (GalleryEntry, "ColoringBookGallery"),
        // The whole tour ends here; its peak memory is read in this visit.
        ("scene LivingRoom", "LivingRoom"),
    };

    // The menu's third entry, "My pictures", below the blank page's.
    private const string GalleryEntry = "click 360 1105";

    /// <summary>The visit (its place in the tour, the splash's living room being 0) in which the house's tour ends.</summary>
    private static int HouseTourEnd => Array.IndexOf(Expected, "LivingRoom", 1);

    /// <summary>How a visit was opened, where the scene's name alone does not say: by the line of its step.</summary>
    private static string? How(string line) => line switch
    {
        "click 360 975" => "the menu's blank page",
        "click 132 310" => "the chooser's first picture",
        GalleryEntry => "My pictures",
        SubmarineCard => "hub card",
        "key Escape" => "back key",
        _ when line.StartsWith("click", StringComparison.Ordinal) && line.EndsWith(" " + BarY, StringComparison.Ordinal) => "room bar",
        _ => null,
    };

    /// <summary>
    /// Frames on each scene in the first tour: long enough for its steady frames to be counted (the
    /// trace takes 1080, and two more for each change to the game saved meanwhile, which it leaves
    /// out). Later tours stay 10 s, past a room's opening touches.
    /// </summary>
    private const int FramesPerStep = 1650, FramesPerStepLater = 600;

    public const int Tours = 3;

    /// <param name="Ms">the visit's time in each tour, in order.</param>
    /// <param name="How">how it was opened, when the script did not simply open the scene.</param>
    /// <param name="PeakMiB">the process's peak memory so far, read in this visit of the first tour (NaN when it was not).</param>
    public readonly record struct Visit(string Room, string? How, IReadOnlyList<double> Ms, long? SteadyBytes, double PeakMiB)
    {
        public double MedianMs => Ms.Order().ElementAt(Ms.Count / 2);
    }

    [GeneratedRegex(@"scene (\S+) drawn (\d+) ms after it was asked for")]
    private static partial Regex DrawnLine();

    [GeneratedRegex(@"scene (\S+) steady frames allocate (\d+) B each")]
    private static partial Regex SteadyLine();

    private static string[] Expected => Steps.Where(x => x.scene != null).Select(x => x.scene!).Prepend("LivingRoom").ToArray();

    private static string?[] Hows => Steps.Where(x => x.scene != null).Select(x => How(x.line)).Prepend(null).ToArray();

    /// <returns>Each visit in order (the living room from the splash first), and the first tour's peak memory at the end of its house part and at its end.</returns>
    public static (List<Visit> visits, double housePeakMiB, double endPeakMiB) Run(string game, string dataFolder, string display)
    {
        var (first, steady, peaks) = Tour(game, dataFolder, display, FramesPerStep);
        var times = first.Select(ms => new List<double> { ms }).ToList();
        for (int t = 1; t < Tours; t++)
        {
            var (later, _, _) = Tour(game, dataFolder, display, FramesPerStepLater);
            for (int i = 0; i < times.Count && i < later.Count; i++) times[i].Add(later[i]);
        }
        var visits = Expected.Take(times.Count)
            .Select((room, i) => new Visit(room, Hows[i], times[i], steady.TryGetValue(room, out var b) ? b : null, peaks[i])).ToList();
        return (visits, peaks[HouseTourEnd], peaks[^1]);
    }

    /// <returns>each visit's time in the order of the tour, the steady bytes per room, the peak memory so far read in each visit.</returns>
    private static (List<double> ms, Dictionary<string, long> steady, double[] peakMiB) Tour(string game, string dataFolder, string display, int framesPerStep)
    {
        var script = Path.Combine(dataFolder, "room-visits.txt");
        var lines = new List<string> { Launch.NextOnTheSplash(Launch.NextFrame) };
        int frame = Launch.NextFrame + framesPerStep;
        foreach (var (line, _) in Steps)
        {
            if (line == "drag")
            {
                // To the bar's right end, as a finger would.
                lines.Add($"at {frame} down 650 {BarY}");
                for (int i = 1; i <= 5; i++) lines.Add($"at {frame + 2 * i} move {650 - 110 * i} {BarY}");
                lines.Add($"at {frame + 12} up");
                frame += 30;
                continue;
            }
            lines.Add($"at {frame} {line}");
            frame += framesPerStep;
        }
        lines.Add($"at {frame} quit");
        File.WriteAllLines(script, lines);

        var info = Launch.Info(game, dataFolder, display, script);
        info.Environment["PETHOUSE_TRACE_STARTUP"] = "1";
        using var p = Process.Start(info) ?? throw new InvalidOperationException($"could not start {game}");
        var drawn = new List<(string, double)>();
        var steady = new Dictionary<string, long>();
        var output = new GameOutput();
        p.OutputDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        var peaks = Enumerable.Repeat(double.NaN, Expected.Length).ToArray();
        string? line2;
        while ((line2 = p.StandardError.ReadLine()) != null)
        {
            output.Add(line2);
            var m = DrawnLine().Match(line2);
            if (m.Success && m.Groups[1].Value != "Splash")
                drawn.Add((m.Groups[1].Value, double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)));
            var s = SteadyLine().Match(line2);
            if (!s.Success) continue;
            steady[s.Groups[1].Value] = long.Parse(s.Groups[2].Value, CultureInfo.InvariantCulture);
            // The high-water mark of everything up to this visit (the house's tour's in the living room that ends it).
            if (drawn.Count > 0 && drawn.Count <= peaks.Length && s.Groups[1].Value == drawn[^1].Item1)
                peaks[drawn.Count - 1] = Launch.PeakMiB(p.Id);
        }
        if (!p.WaitForExit(30_000)) p.Kill(entireProcessTree: true);
        p.WaitForExit();
        if (p.ExitCode != 0 || !drawn.Select(d => d.Item1).SequenceEqual(Expected))
            Console.WriteLine($"warning: the tour saw {string.Join(", ", drawn.Select(d => d.Item1))}, not {string.Join(", ", Expected)} ({output.Describe(p)})");
        return (drawn.Select(d => d.Item2).ToList(), steady, peaks);
    }
}
