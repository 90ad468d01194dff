namespace PetHouse;

/// <summary>
/// The developer's tools, each off unless asked for when the game starts. "--developer" (or
/// PETHOUSE_DEVELOPER=1) opens the development scene with the cheat keys instead of the splash;
/// "--screenshots" (or PETHOUSE_SCREENSHOTS=1) puts the screenshot tool in the rooms. The two are
/// apart because their keys overlap (S, R and D mean one thing to each). A player's game has neither.
/// </summary>
public static class DeveloperMode
{
    public const string CheatsSetting = "PETHOUSE_DEVELOPER";
    public const string ScreenshotsSetting = "PETHOUSE_SCREENSHOTS";

    public static bool Enabled { get; set; }
    public static bool Screenshots { get; set; }

    public static bool IsOn(string? setting) => setting?.Trim().ToLowerInvariant() is "1" or "true" or "yes" or "on";
}
