using PetHouse.Art.ColoringBook;
using PetHouse.ColoringBook;

namespace PetHouse.Tests;

/// <summary>
/// A fresh headless engine per test: an in-memory saved game, a hand-moved wall clock starting
/// at a fixed local time, recorded reminders and no component instances left from other tests.
/// </summary>
public abstract class GameTest : IDisposable
{
    protected readonly HeadlessRunner run;
    protected readonly ManualClock clock = new(new DateTime(2026, 6, 15, 9, 0, 0, DateTimeKind.Local));
    protected readonly RecordingReminderService reminders = new();

    protected GameTest()
    {
        run = new HeadlessRunner();
        Prefs.UseMemory();
        Clock.Use(clock);
        Reminders.Service = reminders;
        UrlOpener.Current = new RecordingUrlOpener(); // never the desktop's browser from a test
        UrlOpener.ForgetFailures();
        // No advert fills and nothing reaches the network unless a test says otherwise.
        AdNetworks.First = new Ads.FakeFirstNetwork(fills: false);
        AdNetworks.Second = new Ads.FakeSecondNetwork(fills: false);
        Connectivity.Probe = new OfflineProbe();
        CrossPromotion.Plugin = new HouseCrossPromotion();
        DeveloperMode.Enabled = false;
        DeveloperMode.Screenshots = false;
        Screenshot.living = null;
        AdvertisementManager.instance = null;
        HouseAdScreen.instance = null;
        Hide_Splash.skipToHouse = false;
        PlatformInfo.Level = PlatformInfo.RuntimePermissionLevel;
        PlatformInfo.SettingsPage = new NoSettingsPage();
        Permissions.Current = new DesktopPermissions();
        EnergyHandler.instance = null;
        XpLevel.instance = null;
        UIButtonHandler.instance = null;
        Constants.CURRENT_SCROLL_POSITION = 0;
    }

    /// <summary>Makes a long-lived keeper object the way the game's first scene does.</summary>
    protected static T Keeper<T>(string name) where T : Behaviour, new()
        => new GameObject(name).AddComponent<T>();

    /// <summary>The middle of an interface object on the canvas, where a finger taps it.</summary>
    protected static Vector2 CentreOf(GameObject ui)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        ui.rectTransform.GetCanvasCorners(corners);
        return (corners[0] + corners[2]) / 2f;
    }

    public virtual void Dispose()
    {
        run.Dispose();
        Prefs.UseMemory();
        WaitForWorkersLeftBehind();
    }

    /// <summary>
    /// The chooser's drawings and the gallery's reads go on on their workers after their scene is
    /// gone; they end with the test that started them. Not at the next test's start: by then its
    /// field initialisers may have set the pictures aside, into which they would draw.
    /// </summary>
    private static void WaitForWorkersLeftBehind() =>
        Task.WhenAll(PictureThumbnails.Drawing, ThumbnailLoader.AllReadsEnded).Wait(TimeSpan.FromMinutes(1));
}
