using System.Diagnostics;
using System.Globalization;
using PetHouse.Engine;

namespace PetHouse.Tests.Window;

/// <summary>
/// Follows the frame numbers a game run reports while it plays (see <see cref="Autopilot.ProgressTo"/>),
/// so a test gives up on a game that has stopped moving, not on one that is slow because the machine is.
/// </summary>
public sealed class GameProgress
{
    /// <summary>Set to "1" in the game's environment, it reports its frames.</summary>
    public const string Variable = "PETHOUSE_AUTOPILOT_PROGRESS";

    private readonly object gate = new();
    private int frame;
    private long movedAt = Stopwatch.GetTimestamp();

    /// <summary>The last frame the game reported; 0 before its first.</summary>
    public int Frame { get { lock (gate) return frame; } }

    /// <summary>How long since the game last reported a frame it had not reported before (or since it started).</summary>
    public TimeSpan StillFor { get { lock (gate) return Stopwatch.GetElapsedTime(movedAt); } }

    /// <summary>Reads one line of the game's standard error; true when it was a progress line, which is not worth keeping.</summary>
    public bool Take(string line)
    {
        if (!line.StartsWith(Autopilot.ProgressPrefix, StringComparison.Ordinal)) return false;
        if (int.TryParse(line.AsSpan(Autopilot.ProgressPrefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int n))
        {
            lock (gate)
            {
                if (n > frame)
                {
                    frame = n;
                    movedAt = Stopwatch.GetTimestamp();
                }
            }
        }
        return true;
    }

    /// <summary>
    /// However it moves on, a run that takes this long is stuck (a quit that is never let through, a
    /// script waiting for a scene that never comes): several times the slowest run seen on a loaded machine.
    /// </summary>
    public static readonly TimeSpan Ceiling = TimeSpan.FromMinutes(15);

    /// <summary>
    /// Waits for the process to end while it keeps moving on; false when it stood still for
    /// <paramref name="stall"/> or ran past <see cref="Ceiling"/>.
    /// </summary>
    public bool WaitForExit(Process process, TimeSpan stall)
    {
        var clock = Stopwatch.StartNew();
        while (!process.WaitForExit(200))
            if (StillFor > stall || clock.Elapsed > Ceiling) return false;
        return true;
    }

    public string Describe(TimeSpan stall) =>
        StillFor > stall ? $"no new frame for {stall.TotalSeconds:0} s, the last at {Frame}" : $"still running after {Ceiling.TotalMinutes:0} min, at frame {Frame}";
}
