/*
 * Exercises the house networks together with HouseAdScreen, the full-screen advert they present.
 * Two clocks are at work: loads and close reports come from other threads and are awaited in real
 * time with WaitFor, while the screen, its countdown and its close button advance with game
 * frames. A typical test waits until an advert is ready, shows it, runs a frame so that the screen
 * appears, and then closes it. Events land in the heard list through Note, and tests look them up
 * there.
 */
namespace PetHouse.Tests.Ads;

/// <summary>The desktop's stand-in networks and their full-screen house advert.</summary>
public class HouseAdvertTests : GameTest
{
    /// <summary>
    /// Filled by network threads as well as the test thread. This list is also the lock for both
    /// lists, and Note adds to the two together so that their entries match by index.
    /// </summary>
    private readonly List<string> heard = new();
    private readonly List<int> threads = new();

    private void Note(string what)
    {
        lock (heard)
        {
            heard.Add(what);
            threads.Add(Environment.CurrentManagedThreadId);
        }
    }

    private bool Heard(string what)
    {
        lock (heard) return heard.Contains(what);
    }

    /// <summary>
    /// Polls in real time for up to five seconds and runs no game frames. It suits conditions met
    /// by another thread; one that needs a frame would time out.
    /// </summary>
    private void WaitFor(Func<bool> condition) =>
        Assert.True(SpinWait.SpinUntil(condition, TimeSpan.FromSeconds(5)), "the stand-in network did not answer");

    private static HouseAdScreen Screen => HouseAdScreen.instance!;

    /// <summary>
    /// Handlers are attached before Initialize so that no event can be missed. The load may still
    /// be under way when this returns, even with loadSeconds at 0, so callers wait for readiness
    /// first.
    /// </summary>
    private HouseSecondNetwork SecondReady(HouseAdFill fill = HouseAdFill.Fill)
    {
        var network = new HouseSecondNetwork(fill, loadSeconds: 0f);
        network.InterstitialClosed += () => Note("closed");
        network.Rewarded += () => Note("rewarded");
        network.RewardedVideoClosed += () => Note("video closed");
        network.Initialize("key");
        network.LoadInterstitial();
        return network;
    }

    [Fact]
    public void An_interstitial_loads_off_the_frame_loop_shows_full_screen_and_reports_its_close_from_a_worker_thread()
    {
        var network = SecondReady();
        WaitFor(network.IsInterstitialReady);
        network.ShowInterstitial();
        // Showing takes the advert at once, before the screen has appeared; the screen is checked
        // after the next frame.
        Assert.False(network.IsInterstitialReady());
        run.Frame();
        Assert.True(Screen.IsShowing);
        Assert.True(Screen.advert!.activeInHierarchy);
        Assert.Equal(HouseSecondNetwork.Look, Screen.Look);
        Assert.False(Screen.closeButton!.activeSelf);

        run.RunFor(HouseAdScreen.CloseButtonSeconds + 0.1f);
        Assert.True(Screen.closeButton.activeSelf);
        Screen.OnButton_Close();
        Assert.False(Screen.IsShowing);
        WaitFor(() => Heard("closed"));
        // Holds the thread ids recorded by Note. The test thread's id must be missing, which
        // proves that the close was reported from elsewhere.
        Assert.DoesNotContain(Environment.CurrentManagedThreadId, threads);
    }

    /// <summary>
    /// The countdown starts at 5, so closing after 2 seconds earns nothing, while 0.1 seconds past
    /// RewardSeconds is just late enough to be paid.
    /// </summary>
    [Theory]
    [InlineData(2.0f, false)]
    [InlineData(HouseAdScreen.RewardSeconds + 0.1f, true)]
    public void A_rewarded_video_pays_only_when_its_countdown_ran_out(float watchedFor, bool rewarded)
    {
        var network = SecondReady();
        WaitFor(network.IsRewardedVideoAvailable);
        network.ShowRewardedVideo();
        run.Frame();
        Assert.Equal("5", Screen.countdownNumber!.text);
        Assert.True(Screen.closeButton!.activeSelf); // it may be closed early, for nothing
        run.RunFor(watchedFor);
        Assert.Equal(rewarded ? HouseAdScreen.EarnedText : HouseAdScreen.WatchText, Screen.rewardText!.text);
        Screen.OnButton_Close();
        WaitFor(() => Heard("video closed"));
        Assert.Equal(rewarded, Heard("rewarded"));
        // The reward must be heard before the close, so that a listener knows the outcome by the
        // time the video ends.
        if (rewarded) Assert.Equal(new[] { "rewarded", "video closed" }, heard);
        // The network loads the next video by itself.
        WaitFor(network.IsRewardedVideoAvailable);
    }

    [Theory]
    [InlineData(HouseAdFill.NoFill, "app")]
    [InlineData(HouseAdFill.Offline, "app")]
    [InlineData(HouseAdFill.Fill, "")]
    public void A_network_that_cannot_fill_never_has_an_advert(HouseAdFill fill, string appId)
    {
        var network = new HouseFirstNetwork(fill, loadSeconds: 0f);
        network.Initialize(appId);
        var interstitial = network.CreateInterstitial("unit");
        bool failed = false;
        var banner = network.CreateBanner("banner");
        banner.FailedToLoad += () => failed = true;
        // A load that brings nothing ends by saying so; the interstitial and the video have no other word for it.
        var ended = new List<string>();
        void Ended(string line) { lock (ended) ended.Add(line); }
        bool LoadEnded(string what) { lock (ended) return ended.Exists(l => l.Contains("first advert network " + what + ": ", StringComparison.Ordinal)); }
        // The log event is static and would keep this handler after the test, so the finally block
        // removes it even when the wait fails.
        Log.written += Ended;
        try
        {
            interstitial.Load();
            network.RewardedVideo.Load("video");
            banner.Load();
            // The flag is set by the banner's callback, possibly on another thread, hence the
            // volatile read. Waiting for all three loads to end gives the checks below their
            // meaning: nothing is loaded because the loads failed, not because they are still
            // running.
            WaitFor(() => Volatile.Read(ref failed) && LoadEnded("interstitial") && LoadEnded("rewarded video"));
        }
        finally { Log.written -= Ended; }
        Assert.False(interstitial.IsLoaded());
        Assert.False(network.RewardedVideo.IsLoaded());
        interstitial.Show();
        run.Frame();
        // The screen may not have been created at all in this test, so a missing instance counts
        // as not showing.
        Assert.True(HouseAdScreen.instance is null || !HouseAdScreen.instance.IsShowing);
    }

    [Fact]
    public void The_banner_stands_along_the_bottom_while_shown_and_loaded()
    {
        var network = new HouseFirstNetwork(HouseAdFill.Fill, loadSeconds: 0f);
        network.Initialize("app");
        var banner = network.CreateBanner("banner");
        bool loaded = false;
        banner.Loaded += () => loaded = true;
        banner.Load();
        WaitFor(() => Volatile.Read(ref loaded));
        banner.Show();
        run.Frame();
        Assert.True(Screen.BannerShown);
        banner.Hide();
        run.Frame();
        Assert.False(Screen.BannerShown);
        // Shown again and destroyed without a Hide, to prove that Destroy alone takes the banner
        // off the screen.
        banner.Show();
        banner.Destroy();
        run.Frame();
        Assert.False(Screen.BannerShown);
    }

    /// <summary>The back key on a house advert: (kind, seconds on screen, whether a press closes it, whether it paid).</summary>
    [Theory]
    [InlineData(HouseAdKind.Interstitial, 0.5f, false, false)]
    [InlineData(HouseAdKind.Interstitial, HouseAdScreen.CloseButtonSeconds + 0.1f, true, false)]
    [InlineData(HouseAdKind.RewardedVideo, 1f, true, false)]
    [InlineData(HouseAdKind.RewardedVideo, HouseAdScreen.RewardSeconds + 0.1f, true, true)]
    public void Escape_closes_an_advert_only_once_it_may_be_closed(HouseAdKind kind, float after, bool closes, bool paid)
    {
        // Stays null until the screen reports its end. That separates a refused key press (null)
        // from an advert closed without pay (false).
        bool? watched = null;
        HouseAdScreen.Present(kind, HouseFirstNetwork.Look, w => watched = w);
        // A scene step is registered to catch a key press that slips past the advert to the scene
        // beneath.
        BackKey.SetSceneStep(() => Note("scene step"));
        run.RunFor(after);
        // Press returns true even when the advert may not be closed yet: the key is used up by the
        // advert and does not reach the scene.
        Assert.True(BackKey.Press());
        run.Frame();
        Assert.Equal(!closes, Screen.IsShowing);
        Assert.Equal(closes ? paid : null, watched);
        Assert.False(Heard("scene step"));
        if (!closes)
        {
            // A second press, once the close button shows, closes it; nothing beneath is reached.
            run.RunFor(HouseAdScreen.CloseButtonSeconds);
            Assert.True(BackKey.Press());
            Assert.False(Screen.IsShowing);
            Assert.False(Heard("scene step"));
        }
    }

    [Fact]
    public void The_advert_stays_on_screen_while_the_scene_beneath_changes()
    {
        SceneManager.Register("A", _ => { });
        SceneManager.Register("B", _ => { });
        SceneManager.LoadScene("A");
        run.Frame();
        HouseAdScreen.Present(HouseAdKind.Interstitial, HouseFirstNetwork.Look, _ => { });
        SceneManager.LoadScene("B");
        run.Frames(2);
        Assert.True(Screen.IsShowing);
        // The back key must still know the screen as open after the scene change, or a press would
        // go to scene B.
        Assert.True(BackKey.IsOpen(Screen));
    }
}
