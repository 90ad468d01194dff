/*
 * Tests the bedside clock, the connection checker and the rate, more-apps and share buttons. The
 * scene tests go through Boot before they load a room, while the checker runs on a bare object
 * with scripted answers. Links opens the information panel and picks the store; opened addresses
 * are then read from the recording opener, and a share, which finishes on a worker, is waited for
 * frame by frame.
 */
using PetHouse.Tests.Ads;

namespace PetHouse.Tests.Hud;

public class ClockAndLinksTests : GameTest
{
    /// <summary>
    /// Drops the static wallet and character first, so that the scenes loaded next do not meet
    /// objects from an earlier test.
    /// </summary>
    private void Boot()
    {
        Wallet.instance = null;
        Character.instance = null;
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Boot);
        run.Frames(3);
    }

    [Fact]
    public void The_bedside_clock_shows_hours_and_minutes_and_turns_over_at_midnight()
    {
        clock.Now = new DateTime(2026, 6, 15, 23, 59, 59, DateTimeKind.Local);
        Boot();
        SceneManager.LoadScene(Constants.BEDROOM);
        run.Frames(3);
        var time = GameObject.FindObjectOfType<UpdateTime>()!;
        Assert.Equal("23:59", time.textTime!.text);
        clock.Advance(TimeSpan.FromSeconds(1));
        // The label has 1.05 s of frames to catch up with the clock; the test does not ask it to
        // change at once.
        run.RunFor(1.05f);
        Assert.Equal("00:00", time.textTime.text);
    }

    /// <summary>
    /// The time passed in has 42 seconds, which are cut off and not rounded: 09:05:42 shows 09:05.
    /// </summary>
    [Theory]
    [InlineData(9, 5, "09:05")]
    [InlineData(0, 0, "00:00")]
    [InlineData(13, 30, "13:30")]
    public void Two_digit_hours_from_00_to_23(int hour, int minute, string shown) =>
        Assert.Equal(shown, UpdateTime.Format(new DateTime(2026, 1, 1, hour, minute, 42)));

    [Fact]
    public void The_probe_logs_and_asks_again_every_7_5_seconds_until_the_network_answers()
    {
        var probe = new ScriptedProbe(false, false, true);
        Connectivity.Probe = probe;
        var lines = new List<string>();
        // The finally block can remove this handler because two delegates made from the same list
        // and method compare equal. Left in place, it would go on collecting lines from later
        // tests.
        Log.written += lines.Add;
        try
        {
            var checker = new GameObject("InternetChecker").AddComponent<InternetChecker>();
            // The first request comes only after a full wait: none at 0.1 s before its end, one at
            // 0.1 s after it.
            run.RunFor(InternetChecker.WaitSeconds - 0.1f);
            Assert.Equal(0, probe.requests);
            run.RunFor(0.2f);
            Assert.Equal(1, probe.requests);
            Assert.False(checker.isConnected);
            // In all, a little over four waits have now passed, yet only three requests are
            // expected, because the third answer is true and ends the asking.
            run.RunFor(InternetChecker.WaitSeconds * 3);
            Assert.Equal(3, probe.requests);
            Assert.True(checker.isConnected);
            Assert.Contains(lines, l => l.Contains("Internet is False"));
            Assert.Contains(lines, l => l.Contains("Internet is True"));
        }
        finally { Log.written -= lines.Add; }
    }

    /// <summary>
    /// The store is set after the room has loaded, so it replaces whatever the component started
    /// with. When share is null the component keeps its own way of sharing.
    /// </summary>
    private RateMe Links(RateMe.SelectStore store, Func<string, bool>? share = null)
    {
        Boot();
        SceneManager.LoadScene(Constants.LIVINGROOM);
        run.Frames(3);
        // The links sit in the information panel, as a player finds them.
        UIButtonHandler.instance!.OnButton_Settings();
        UIButtonHandler.instance.OnButton_Info();
        run.Frames(30);
        var links = GameObject.FindObjectOfType<RateMe>()!;
        links.Store = store;
        if (share != null) links.share = share;
        return links;
    }

    /// <summary>Frames until the share's worker is done and its answer is shown in the message panel.</summary>
    private UIButtonHandler UntilTheShareIsAnswered()
    {
        var hud = UIButtonHandler.instance!;
        // The sleep gives the worker real time and the frame lets the game show its answer. After
        // 200 rounds the loop gives up without failing, so callers must assert that the panel is
        // open.
        for (int i = 0; i < 200 && !hud.isPurchaseItemPanelOpen; i++) { Thread.Sleep(5); run.Frame(); }
        return hud;
    }

    /// <summary>
    /// The cast throws unless the current opener is the recording one.
    /// </summary>
    private static List<string> Opened => ((RecordingUrlOpener)UrlOpener.Current).Opened;

    [Fact]
    public void The_information_panel_rates_and_lists_the_makers_apps_with_blanks_made_plus()
    {
        Application.companyName = "Pet House Studio";
        var links = Links(RateMe.SelectStore.Google_Play);
        links.OnButton_Rate();
        links.OnButton_MoreApps();
        // A second tap must open the same address again, with the blanks replaced in the same way.
        links.OnButton_MoreApps();
        Assert.Equal(new[]
        {
            "https://play.google.com/store/apps/details?id=org.pethouse.game",
            "https://play.google.com/store/apps/developer?id=Pet+House+Studio",
            "https://play.google.com/store/apps/developer?id=Pet+House+Studio",
        }, Opened);
    }

    [Fact]
    public void The_second_store_uses_plain_http_and_its_app_list_shows_all()
    {
        var links = Links(RateMe.SelectStore.Amazon_Store);
        links.OnButton_Rate();
        links.OnButton_MoreApps();
        Assert.Equal(new[]
        {
            "http://www.amazon.com/gp/mas/dl/android?p=org.pethouse.game",
            "http://www.amazon.com/gp/mas/dl/android?p=org.pethouse.game&showAll=1",
        }, Opened);
    }

    [Fact]
    public void With_the_app_store_rate_and_more_apps_do_nothing_and_share_sends_an_empty_text()
    {
        var shared = new List<string>();
        var links = Links(RateMe.SelectStore.App_Store, t => { shared.Add(t); return true; });
        links.OnButton_Rate();
        links.OnButton_MoreApps();
        links.OnButton_Share();
        Assert.True(UntilTheShareIsAnswered().isPurchaseItemPanelOpen);
        Assert.Empty(Opened);
        Assert.Equal(new[] { "" }, shared);
    }

    [Theory]
    [InlineData(true, RateMe.SharedMessage)]
    [InlineData(false, RateMe.NotSharedMessage)]
    public void Sharing_puts_the_apps_page_on_the_clipboard_and_says_where_it_went(bool copied, string message)
    {
        var shared = new List<string>();
        var links = Links(RateMe.SelectStore.Google_Play, t => { shared.Add(t); return copied; });
        links.OnButton_Share();
        var hud = UntilTheShareIsAnswered();
        const string page = "https://play.google.com/store/apps/details?id=org.pethouse.game";
        Assert.Equal(new[] { page }, shared);
        Assert.True(hud.isPurchaseItemPanelOpen);
        // Both outcomes end with the page address; only the message before it tells whether the
        // copy succeeded.
        Assert.Equal(message + page, hud.purchaseItemPanelTitle!.text);
    }
}
