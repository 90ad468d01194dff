using System.Diagnostics;

namespace PetHouse.Engine;

/// <summary>
/// Asks a display again, for about a second, while it turns the game away. The clock and the pause
/// are handed in, so that a test can run through the second without waiting it.
/// </summary>
internal sealed class DisplayRetry(Func<TimeSpan> elapsed, Action<TimeSpan> pause)
{
    /// <summary>How long a display that turns the game away is asked again.</summary>
    public static readonly TimeSpan Patience = TimeSpan.FromSeconds(1);
    /// <summary>The wait between two tries.</summary>
    public static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(50);

    public static DisplayRetry RealTime()
    {
        var clock = Stopwatch.StartNew();
        return new DisplayRetry(() => clock.Elapsed, Thread.Sleep);
    }

    /// <summary>
    /// Tries until a try finds no problem, gives one that asking again cannot mend, or the patience is
    /// used up; null when the display answered, else the last try's problem.
    /// </summary>
    public string? Until(Func<(string? problem, bool final)> attempt)
    {
        var start = elapsed();
        while (true)
        {
            var (problem, final) = attempt();
            if (problem == null || final || elapsed() - start >= Patience) return problem;
            pause(Pause);
        }
    }
}
