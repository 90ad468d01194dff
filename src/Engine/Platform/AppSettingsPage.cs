namespace PetHouse.Engine;

/// <summary>The game's own page in the system settings, where a refused permission can be allowed.</summary>
public interface IAppSettingsPage
{
    /// <summary>True when a page opened outside the game (a resume notice follows the player's return); false when there is none.</summary>
    bool Open();
}

/// <summary>The system the game runs on, as far as runtime permissions care.</summary>
public static class PlatformInfo
{
    /// <summary>The first platform level that asks the player for permissions at run time.</summary>
    public const int RuntimePermissionLevel = 23;

    /// <summary>The platform's level; the desktop behaves like a system that asks at run time.</summary>
    public static int Level { get; set; } = RuntimePermissionLevel;

    public static IAppSettingsPage SettingsPage { get; set; } = new NoSettingsPage();
}

/// <summary>A desktop has no settings page of the game.</summary>
public sealed class NoSettingsPage : IAppSettingsPage
{
    public bool Open() => false;
}
