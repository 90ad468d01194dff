using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The desktop's stand-ins for the phone's services, chosen by settings (environment variables):
/// PETHOUSE_ADS_FIRST and PETHOUSE_ADS_SECOND ("fill", "nofill", "offline") say how each advert
/// network answers; PETHOUSE_STORAGE_PERMISSION ("grant", "deny", "deny-once") how the storage
/// permission is answered; PETHOUSE_PROBE=off keeps the connectivity probe off the network;
/// PETHOUSE_SPLASH=skip opens the living room at once (development and test runs).
/// </summary>
public static class DesktopServices
{
    public static void Configure(Func<string, string?> setting)
    {
        AdNetworks.First = new HouseFirstNetwork(HouseAdFills.Parse(setting("PETHOUSE_ADS_FIRST")));
        AdNetworks.Second = new HouseSecondNetwork(HouseAdFills.Parse(setting("PETHOUSE_ADS_SECOND")));
        var storage = new DesktopStoragePermission(Permissions.Current, DesktopStoragePermission.Parse(setting("PETHOUSE_STORAGE_PERMISSION")));
        Permissions.Current = storage;
        PlatformInfo.SettingsPage = storage;
        Hide_Splash.skipToHouse = setting("PETHOUSE_SPLASH")?.Trim().ToLowerInvariant() == "skip";
        DeveloperMode.Enabled |= DeveloperMode.IsOn(setting(DeveloperMode.CheatsSetting));
        DeveloperMode.Screenshots |= DeveloperMode.IsOn(setting(DeveloperMode.ScreenshotsSetting));
        Connectivity.Probe = setting("PETHOUSE_PROBE")?.Trim().ToLowerInvariant() == "off" ? new OfflineProbe() : new WebConnectivityProbe();
    }
}
