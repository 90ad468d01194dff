/*
 * Primes a warm data folder, launches the blank window and the game in turn, tours the rooms, then
 * prints two tables of figures against their goals. The order matters: priming fills the folder
 * that the picture list, the warm launches and the tours use, and its size is read after the tours
 * but before it is deleted. The tables are reached only if no launch failed; a LaunchFailed ends
 * the run with exit code 1.
 */
using PetHouse.StartupBench;

// Launch, memory and room visits of the game beside a bare raylib window, in one run:
//   dotnet run -c Release --project bench/Startup [-- --runs N]
// The memory yardstick uploads and draws the living room's own pictures, so the ratio is what the
// game costs beyond the pictures themselves. Each figure is printed beside its goal.
int runs = 5;
// Stops one short of the end so that args[i + 1] exists. A value that is not a positive number
// leaves the count as it was, and the last good one wins.
for (int i = 0; i < args.Length - 1; i++)
    if (args[i] == "--runs" && int.TryParse(args[i + 1], out var n) && n > 0) runs = n;

// Read from this program's own output path, so the game and the blank window are taken from the
// same kind of build as the bench.
string configuration = AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Debug{Path.DirectorySeparatorChar}") ? "Debug" : "Release";
var root = Repo.Root();
var game = Repo.Executable(root, "src/Game", configuration, "PetHouse");
var blank = Repo.Executable(root, "bench/BlankWindow", configuration, "BlankWindow");

using var display = BenchDisplay.Open();
Console.WriteLine($"{configuration} build, display {display.Name}, {Environment.ProcessorCount} cores, {runs} runs each, medians:");

var warmFolder = Directory.CreateTempSubdirectory("pethouse-bench-warm-").FullName;
var blankRuns = new List<Launch.Result>();
var anchorRuns = new List<Launch.Result>();
var warmRuns = new List<Launch.Result>();
var freshRuns = new List<Launch.Result>();
int pictures;
List<RoomVisits.Visit> visits;
double tourPeak, wholeTourPeak;
DataFolderSize.Parts folderAfterTours;
// The data folders go whatever happens: a launch that fails must not leave hundreds of MiB behind.
try
{
    Anchor.PlayedGame(warmFolder);
    Launch.Prime(game, warmFolder, display.Name); // the pictures, sounds and lists a later launch finds
    var pictureList = Path.Combine(warmFolder, "living-room-pictures.txt");
    // Needs the primed folder: the list comes from the picture cache that the launch above left
    // there.
    pictures = Anchor.WritePictureList(warmFolder, "LivingRoom", pictureList);

    for (int i = 0; i < runs; i++)
    {
        // Interleaved, so a busy moment of the machine weighs on all alike.
        blankRuns.Add(Launch.Run(blank, null, display.Name));
        // The same blank program, now drawing the living room's pictures; only its memory is used
        // below, while the plain run gives the launch time.
        anchorRuns.Add(Launch.Run(blank, null, display.Name, pictures: pictureList));
        warmRuns.Add(Launch.Run(game, warmFolder, display.Name, toTheHouse: true));
        // A new empty folder for each run, since a launch fills its folder and the next one would
        // no longer be a first launch.
        var fresh = Directory.CreateTempSubdirectory("pethouse-bench-fresh-").FullName;
        try { freshRuns.Add(Launch.Run(game, fresh, display.Name, toTheHouse: true, newGame: true)); }
        finally { Directory.Delete(fresh, recursive: true); }
    }
    (visits, tourPeak, wholeTourPeak) = RoomVisits.Run(game, warmFolder, display.Name);
    folderAfterTours = DataFolderSize.Of(warmFolder);
}
catch (LaunchFailed e)
{
    Console.Error.WriteLine(e.Message);
    return 1;
}
finally
{
    Directory.Delete(warmFolder, recursive: true);
}

// Each figure gets its own median, so the three in one result may come from different runs. With 5
// runs it is the third smallest; with 4 it is also the third, the upper of the middle two.
var b = Launch.Result.Median(blankRuns);
var a = Launch.Result.Median(anchorRuns);
var w = Launch.Result.Median(warmRuns);
var f = Launch.Result.Median(freshRuns);
// A comparison with NaN is false, so a figure that could not be read shows as NOT met.
static string Met(bool met) => met ? "met" : "NOT met";
Console.WriteLine();
Console.WriteLine("| measure | Pet House | yardstick | ratio | goal |");
Console.WriteLine("|---|---|---|---|---|");
// The goal is a multiple of the yardstick from this same run: a blank window at 0.50 s allows a
// warm launch of up to 1.00 s.
Console.WriteLine($"| launch to the first scene drawn, warm data folder | {w.FirstFrame:F2} s | {b.FirstFrame:F2} s (blank window) | {w.FirstFrame / b.FirstFrame:F2}x | 2x: {Met(w.FirstFrame <= 2 * b.FirstFrame)} |");
Console.WriteLine($"| launch to the first scene drawn, fresh data folder | {f.FirstFrame:F2} s | {b.FirstFrame:F2} s (blank window) | {f.FirstFrame / b.FirstFrame:F2}x | 3x: {Met(f.FirstFrame <= 3 * b.FirstFrame)} |");
// The yardstick is the window's PeakMiB, as its HousePeakMiB is NaN: that run was never sent to
// the house.
Console.WriteLine($"| peak memory with the living room on screen (through the splash's Next), warm | {w.HousePeakMiB:F0} MiB | {a.PeakMiB:F0} MiB (window drawing its {pictures} pictures) | {w.HousePeakMiB / a.PeakMiB:F2}x | 1.35x: {Met(w.HousePeakMiB <= 1.35 * a.PeakMiB)} |");
Console.WriteLine($"| peak memory after a tour of every room, the hub, the snake and back | {tourPeak:F0} MiB | {w.HousePeakMiB:F0} MiB (the living room's) | {tourPeak / w.HousePeakMiB:F2}x | 1.1x: {Met(tourPeak <= 1.1 * w.HousePeakMiB)} |");
Console.WriteLine($"| peak memory after the whole tour, read where it ends: the house's tour, the submarine, the colouring book's menu, blank page, chooser, first picture and gallery | {wholeTourPeak:F0} MiB | {w.HousePeakMiB:F0} MiB (the living room's) | {wholeTourPeak / w.HousePeakMiB:F2}x | 1.1x: {Met(wholeTourPeak <= 1.1 * w.HousePeakMiB)} |");
Console.WriteLine($"| peak memory of a first launch (through the cradle) | {f.HousePeakMiB:F0} MiB | {w.HousePeakMiB:F0} MiB (warm) | {f.HousePeakMiB / w.HousePeakMiB:F2}x | 1.2x: {Met(f.HousePeakMiB <= 1.2 * w.HousePeakMiB)} |");
Console.WriteLine($"| (for reference) bare blank window | {b.PeakMiB:F0} MiB | | | |");
var size = folderAfterTours;
Console.WriteLine($"| data folder after the {RoomVisits.Tours} tours (art-*/ {size.ArtMiB:F0} MiB, sounds {size.SoundsMiB:F0} MiB, the rest {size.RestMiB:F1} MiB) | {size.TotalMiB:F0} MiB | | | 40 MiB: {Met(size.TotalMiB <= 40)} |");
Console.WriteLine();
Console.WriteLine($"| visit (the living room first, from the splash's Next) | from the ask to the room drawn, middle of {RoomVisits.Tours} tours | the tours | goal | main thread per steady frame | goal | peak memory so far, first tour |");
Console.WriteLine("|---|---|---|---|---|---|---|");
foreach (var v in visits)
{
    string how = v.How != null ? $" ({v.How})" : "";
    // A null here prints as not measured, and its goal as NOT met, because null == 0 is false.
    string bytes = v.SteadyBytes is long s ? $"{s} B" : "not measured";
    string each = string.Join(", ", v.Ms.Select(ms => ms.ToString("F0", System.Globalization.CultureInfo.InvariantCulture)));
    string peakSoFar = double.IsNaN(v.PeakMiB) ? "not read" : $"{v.PeakMiB:F0} MiB";
    Console.WriteLine($"| {v.Room}{how} | {v.MedianMs:F0} ms | {each} | 100 ms: {Met(v.MedianMs < 100)} | {bytes} | 0 B: {Met(v.SteadyBytes == 0)} | {peakSoFar} |");
}
// A missed goal shows only in the tables; the exit code is still 0.
return 0;
