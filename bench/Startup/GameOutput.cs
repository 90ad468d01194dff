using System.Diagnostics;

namespace PetHouse.StartupBench;

/// <summary>
/// What a launched game writes on stderr besides its timing lines (its warnings and errors), kept
/// so that a launch that fails can say why, with its exit code.
/// </summary>
public sealed class GameOutput
{
    private const int Kept = 40;
    private readonly Queue<string> said = new();

    /// <summary>The start-up trace's lines ("startup ... ms ...") are timings, not the game's words.</summary>
    public static bool IsTiming(string line) => line.StartsWith("startup ", StringComparison.Ordinal);

    public void Add(string? line)
    {
        if (line == null || IsTiming(line)) return;
        lock (said)
        {
            said.Enqueue(line);
            if (said.Count > Kept) said.Dequeue();
        }
    }

    /// <summary>The exit code (or that it still ran) and the last lines the game said.</summary>
    public string Describe(Process p)
    {
        string exit = p.HasExited ? $"exit {p.ExitCode}" : "still running, stopped";
        string[] lines;
        lock (said) lines = said.ToArray();
        if (lines.Length == 0) return $"{exit}; it said nothing on stderr";
        return $"{exit}; it said on stderr:{Environment.NewLine}  " + string.Join(Environment.NewLine + "  ", lines);
    }
}

/// <summary>A launch that did not get as far as it should have, with the game's own reason.</summary>
public sealed class LaunchFailed(string message) : Exception(message);
