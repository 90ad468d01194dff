namespace PetHouse;

/// <summary>
/// The saved form of a moment: a signed 64-bit number whose low 62 bits are the UTC ticks of the
/// moment and whose top bits mark it as local time. Reading applies today's time-zone offset, so
/// moving to another zone does not shift the instant.
/// </summary>
public static class LocalStamp
{
    private const long TicksCeiling = 0x4000000000000000; // 2^62
    private const ulong LocalMask = 0x8000000000000000;   // top bits 1 and 0

    public static long ToBinary(DateTime local)
    {
        // A local reading keeps its summer-time marker for the repeated autumn hour, so converting it
        // (rather than subtracting today's offset) gives the right instant in that hour too.
        var asLocal = local.Kind == DateTimeKind.Local ? local : DateTime.SpecifyKind(local, DateTimeKind.Local);
        long ticks = asLocal.ToUniversalTime().Ticks;
        if (ticks < 0) ticks += TicksCeiling;
        return (long)((ulong)ticks | LocalMask);
    }

    public static string ToText(DateTime local) => ToBinary(local).ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Reads a stamp back as local time; false for text that is not a stamp (a damaged or hand-edited save).</summary>
    public static bool TryParse(string? text, out DateTime local)
    {
        local = default;
        if (string.IsNullOrWhiteSpace(text)) return false;
        if (!long.TryParse(text, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out long value))
            return false;
        try
        {
            local = DateTime.FromBinary(value);
            if (local.Kind == DateTimeKind.Utc) local = local.ToLocalTime();
            local = DateTime.SpecifyKind(local, DateTimeKind.Local);
            return true;
        }
        catch (ArgumentException)
        {
            return false;
        }
    }
}
