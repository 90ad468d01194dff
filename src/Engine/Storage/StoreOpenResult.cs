namespace PetHouse.Engine;

public enum StoreOpenOutcome
{
    /// <summary>Values live in memory only; nothing is written to disk.</summary>
    InMemory,
    /// <summary>No save existed (or it was empty); a new one was made.</summary>
    Created,
    /// <summary>An existing save was opened and read.</summary>
    Opened,
    /// <summary>The file found was damaged or not a save; it was kept aside and a new save was made.</summary>
    Recovered,
    /// <summary>The save's table had the wrong shape; it was copied aside and its values carried into a right one.</summary>
    Repaired,
}

/// <summary>
/// How opening the saved game went. When <see cref="Outcome"/> is <see cref="StoreOpenOutcome.Recovered"/>,
/// <see cref="Message"/> says what was wrong and where the old file now is, ready to show to the player.
/// </summary>
public sealed record StoreOpenResult(StoreOpenOutcome Outcome, string? Message = null, string? AsidePath = null);
