using System.Globalization;

namespace PetHouse.Engine;

/// <summary>Appends time-stamped lines to the game's log file in its data folder.</summary>
internal static class SaveLog
{
    public const string FileName = "pethouse.log";

    public static void Append(string dataDir, DateTime when, string message)
    {
        string line = when.ToString("yyyy-MM-dd HH:mm:ss", CultureInfo.InvariantCulture) + " " + message + Environment.NewLine;
        File.AppendAllText(Path.Combine(dataDir, FileName), line);
    }
}
