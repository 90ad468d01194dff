/*
 * Serves the current time through one replaceable IClock, so Use redirects later reads of
 * Clock.Now until Reset installs a new SystemClock.
 */
namespace PetHouse.Engine;

/// <summary>The wall clock, injectable so tests can move time (and set it back).</summary>
public interface IClock
{
    DateTime Now { get; }
}

public sealed class SystemClock : IClock
{
    public DateTime Now => DateTime.Now;
}

public sealed class ManualClock : IClock
{
    public DateTime Now { get; set; }

    public ManualClock(DateTime start) => Now = start;

    /// <summary>
    /// Now stands still between calls; a negative span moves it back.
    /// </summary>
    public void Advance(TimeSpan by) => Now += by;
}

public static class Clock
{
    private static IClock current = new SystemClock();

    public static DateTime Now => current.Now;

    public static IClock Current => current;

    public static void Use(IClock clock) => current = clock;

    /// <summary>
    /// EngineLoop.ResetAll calls this, so a clock given to Use must be given again afterwards.
    /// </summary>
    internal static void Reset() => current = new SystemClock();
}
