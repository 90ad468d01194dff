namespace PetHouse.Tests.State;

/// <summary>
/// Runs a test class again with the process's local zone set away from UTC (and with summer time),
/// so a local time stored without its conversion to UTC shows up even on a build machine kept on UTC.
/// </summary>
public sealed class ZoneAwayFromUtc : IDisposable
{
    /// <summary>UTC-3:30, with summer time: neither a whole hour nor the same all year.</summary>
    public const string Zone = "America/St_Johns";
    private readonly string? before = Environment.GetEnvironmentVariable("TZ");

    public ZoneAwayFromUtc()
    {
        Environment.SetEnvironmentVariable("TZ", Zone);
        TimeZoneInfo.ClearCachedData();
        Assert.NotEqual(TimeSpan.Zero, TimeZoneInfo.Local.GetUtcOffset(DateTime.UtcNow));
    }

    public void Dispose()
    {
        Environment.SetEnvironmentVariable("TZ", before);
        TimeZoneInfo.ClearCachedData();
    }
}

public sealed class LocalStampTestsAwayFromUtc : LocalStampTests, IDisposable
{
    private readonly ZoneAwayFromUtc zone = new();
    public void Dispose() => zone.Dispose();
}

public sealed class EnergyDecayTestsAwayFromUtc : EnergyDecayTests
{
    private readonly ZoneAwayFromUtc zone = new();
    public override void Dispose() { base.Dispose(); zone.Dispose(); }
}

public sealed class ReminderTestsAwayFromUtc : ReminderTests
{
    private readonly ZoneAwayFromUtc zone = new();
    public override void Dispose() { base.Dispose(); zone.Dispose(); }
}
