using System.Diagnostics;
using PetHouse.StartupBench;

// Launch to first drawn frame and peak memory of the game, beside a blank raylib window, and the
// first visit of every room, in one run:
//   dotnet run -c Release --project bench/Startup [-- --runs N]
int runs = 7;
for (int i = 0; i < args.Length - 1; i++)
    if (args[i] == "--runs" && int.TryParse(args[i + 1], out var n) && n > 0) runs = n;

string configuration = AppContext.BaseDirectory.Contains($"{Path.DirectorySeparatorChar}Debug{Path.DirectorySeparatorChar}") ? "Debug" : "Release";
var root = Repo.Root();
var game = Repo.Executable(root, "src/Game", configuration, "PetHouse");
var blank = Repo.Executable(root, "bench/BlankWindow", configuration, "BlankWindow");

using var display = BenchDisplay.Open();
Console.WriteLine($"{configuration} build, display {display.Name}, {Environment.ProcessorCount} cores, {runs} runs each, medians:");

var warmFolder = Directory.CreateTempSubdirectory("pethouse-bench-warm-").FullName;
Launch.Prime(game, warmFolder, display.Name); // the pictures, sounds and save a later launch finds

var blankRuns = new List<Launch.Result>();
var warmRuns = new List<Launch.Result>();
var freshRuns = new List<Launch.Result>();
for (int i = 0; i < runs; i++)
{
    // Interleaved, so a busy moment of the machine weighs on all three alike.
    blankRuns.Add(Launch.Run(blank, null, display.Name));
    warmRuns.Add(Launch.Run(game, warmFolder, display.Name, toTheHouse: true));
    var fresh = Directory.CreateTempSubdirectory("pethouse-bench-fresh-").FullName;
    freshRuns.Add(Launch.Run(game, fresh, display.Name));
    Directory.Delete(fresh, recursive: true);
}
var visits = RoomVisits.Run(game, warmFolder, display.Name);
Directory.Delete(warmFolder, recursive: true);

var b = Launch.Result.Median(blankRuns);
var w = Launch.Result.Median(warmRuns);
var f = Launch.Result.Median(freshRuns);
Console.WriteLine();
Console.WriteLine("| measure | Pet House | blank window | ratio |");
Console.WriteLine("|---|---|---|---|");
Console.WriteLine($"| launch to the first scene drawn, warm data folder | {w.FirstFrame:F2} s | {b.FirstFrame:F2} s | {w.FirstFrame / b.FirstFrame:F2}x |");
Console.WriteLine($"| launch to the first scene drawn, fresh data folder | {f.FirstFrame:F2} s | {b.FirstFrame:F2} s | {f.FirstFrame / b.FirstFrame:F2}x |");
Console.WriteLine($"| peak memory with the first scene drawn, warm | {w.PeakMiB:F0} MiB | {b.PeakMiB:F0} MiB | {w.PeakMiB / b.PeakMiB:F2}x |");
Console.WriteLine($"| peak memory with the living room drawn (after the splash's Next), warm | {w.HousePeakMiB:F0} MiB | {b.PeakMiB:F0} MiB | {w.HousePeakMiB / b.PeakMiB:F2}x |");
Console.WriteLine($"| peak memory with the first scene drawn, fresh | {f.PeakMiB:F0} MiB | {b.PeakMiB:F0} MiB | {f.PeakMiB / b.PeakMiB:F2}x |");
Console.WriteLine();
Console.WriteLine("| first visit of (the living room first, from the splash's Next) | from the ask to the room drawn |");
Console.WriteLine("|---|---|");
foreach (var (room, ms) in visits) Console.WriteLine($"| {room} | {ms:F0} ms |");
return 0;
