using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace PetHouse.StartupBench;

/// <summary>
/// Every room's first visit in one session: a script opens the rooms one after another and the
/// game's own trace says how long each took from being asked for to being on screen.
/// </summary>
public static partial class RoomVisits
{
    public static readonly string[] Rooms =
    {
        "KitchenRoom", "BathRoom", "ToiletRoom", "BedRoom", "GymRoom", "PlaygroundRoom", "StageRoom", "LivingRoom",
    };

    [GeneratedRegex(@"scene (\S+) drawn (\d+) ms after it was asked for")]
    private static partial Regex DrawnLine();

    /// <returns>Milliseconds from asking for each room to seeing it drawn, in visiting order, the house's first room first.</returns>
    public static List<(string room, double ms)> Run(string game, string dataFolder, string display)
    {
        var script = Path.Combine(dataFolder, "room-visits.txt");
        // As a player would: Next on the splash opens the living room; from there every other room,
        // and back to the living room.
        const int firstVisit = Launch.NextFrame + 200;
        var lines = Rooms.Select((room, i) => $"at {firstVisit + i * 60} scene {room}")
            .Prepend(Launch.NextOnTheSplash(Launch.NextFrame))
            .Append($"at {firstVisit + Rooms.Length * 60} quit");
        File.WriteAllLines(script, lines);

        var info = Launch.Info(game, dataFolder, display, script);
        info.Environment["PETHOUSE_TRACE_STARTUP"] = "1";
        using var p = Process.Start(info) ?? throw new InvalidOperationException($"could not start {game}");
        var found = new List<(string, double)>();
        p.OutputDataReceived += (_, _) => { };
        p.BeginOutputReadLine();
        string? line;
        bool skippedLaunch = false;
        while ((line = p.StandardError.ReadLine()) != null)
        {
            var m = DrawnLine().Match(line);
            if (!m.Success) continue;
            // The first scene of the launch is measured by the launch itself.
            if (!skippedLaunch) { skippedLaunch = true; continue; }
            found.Add((m.Groups[1].Value, double.Parse(m.Groups[2].Value, CultureInfo.InvariantCulture)));
        }
        p.WaitForExit(30_000);
        return found;
    }
}
