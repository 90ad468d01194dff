namespace PetHouse;

/// <summary>How a stand-in network answers a load: with an advert, with none, or not at all (no connection).</summary>
public enum HouseAdFill
{
    Fill,
    NoFill,
    Offline,
}

public static class HouseAdFills
{
    /// <summary>The fill named by a setting: "nofill", "offline", anything else fills.</summary>
    public static HouseAdFill Parse(string? setting) => setting?.Trim().ToLowerInvariant() switch
    {
        "nofill" or "no-fill" => HouseAdFill.NoFill,
        "offline" => HouseAdFill.Offline,
        _ => HouseAdFill.Fill,
    };
}
