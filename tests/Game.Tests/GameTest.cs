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

    /// <summary>How long the work a test left on the workers may take to end before the test fails.</summary>
    internal TimeSpan workersLeftBehindLimit = TimeSpan.FromMinutes(1);

    /// <summary>
    /// The chooser's drawings, the gallery's reads and the pages got ready for the painting screen go
    /// on on their workers after their scene is gone; they end with the test that started them. Not at the next test's start: by then its
    /// field initialisers may have set the pictures aside, into which they would draw. Work that
    /// does not end fails the test that left it, rather than slowing every test after it unseen.
    /// </summary>
    private void WaitForWorkersLeftBehind()
    {
        var drawing = PictureThumbnails.Drawing;
        var reads = ThumbnailLoader.AllReadsEnded;
        var pages = PaintingCanvas.WorkUnderWay;
        if (Task.WhenAll(drawing, reads, pages).Wait(workersLeftBehindLimit)) return;
        var left = new List<string>();
        if (!drawing.IsCompleted) left.Add("the chooser's thumbnails are still being drawn");
        if (!reads.IsCompleted) left.Add($"{ThumbnailLoader.ReadsUnderWay} of the gallery's reads are still under way");
        if (!pages.IsCompleted) left.Add("a page for the painting screen is still being got ready");
        throw new InvalidOperationException(
            $"the test left work on the workers that did not end within {workersLeftBehindLimit.TotalSeconds} s: {string.Join("; ", left)}");
    }
}
