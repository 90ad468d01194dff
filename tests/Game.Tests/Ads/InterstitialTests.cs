/*
 * Checks which network shows an interstitial at each place in the game, and how the dark overlay
 * and the banner behave around it. StartWithAds sets up both fake networks, filling or not, and
 * Shown runs a request and names the network that answered, or none. The mini-game tests repeat a
 * request and follow the counter stored in Prefs, which decides whose turn it is. The later tests
 * close adverts through the fakes, whose callbacks arrive on another thread, and then run frames
 * to see the overlay lift.
 */
namespace PetHouse.Tests.Ads;

public class InterstitialTests : AdTest
{
    /// <summary>
    /// The counter before the call picks the turn: 0 none, 1 second, 2 none, 3 first, then back to
    /// 0. When the first network has nothing, its turn goes to the second, so the other row reads
    /// second where this one reads first.
    /// </summary>
    [Theory]
    [InlineData(true, "none second none first none second none first")]
    [InlineData(false, "none second none second none second none second")]
    public void Mini_game_1_retries_run_a_cycle_of_four(bool firstFills, string expected)
    {
        StartWithAds(firstFills);
        var shown = new List<string>();
        var counters = new List<int>();
        for (int i = 0; i < 8; i++)
        {
            shown.Add(Shown(ads.ShowMiniGame1Interstitial));
            counters.Add(Prefs.GetInt("prefsadcounter1minigame"));
        }
        Assert.Equal(expected, string.Join(' ', shown));
        Assert.Equal(new[] { 1, 2, 3, 0, 1, 2, 3, 0 }, counters);
    }

    /// <summary>
    /// int.MinValue is a multiple of four, so it reads as 0: nothing is shown and 1 is stored. It
    /// is worth its own row because it has no positive counterpart in an int, so merely dropping
    /// the sign would not work.
    /// </summary>
    [Theory]
    [InlineData(57, "second", 2)]  // 57 is 1 within the cycle
    [InlineData(-1, "first", 0)]   // -1 is 3 within the cycle
    [InlineData(int.MinValue, "none", 1)]
    public void A_bad_stored_mini_game_1_counter_is_read_within_its_cycle(int stored, string expected, int after)
    {
        Prefs.SetInt("prefsadcounter1minigame", stored);
        StartWithAds();
        Assert.Equal(expected, Shown(ads.ShowMiniGame1Interstitial));
        Assert.Equal(after, Prefs.GetInt("prefsadcounter1minigame"));
        Shown(ads.ShowMiniGame1Interstitial);
        Assert.InRange(Prefs.GetInt("prefsadcounter1minigame"), 0, 3);
    }

    /// <summary>
    /// Replays 3 and 6 belong to the first network and the rest to the second. In the row for game
    /// 4 the first network does not fill, so the second takes those turns too.
    /// </summary>
    [Theory]
    [InlineData(2, true, "second second first second second first")]
    [InlineData(3, true, "second second first second second first")]
    [InlineData(4, false, "second second second second second second")]
    [InlineData(5, true, "second second first second second first")]
    public void Mini_games_2_to_5_give_every_third_replay_to_the_first_network(int game, bool firstFills, string expected)
    {
        StartWithAds(firstFills);
        Action show = game switch
        {
            2 => ads.ShowMiniGame2Interstitial,
            3 => ads.ShowMiniGame3Interstitial,
            4 => ads.ShowMiniGame4Interstitial,
            _ => ads.ShowMiniGame5Interstitial,
        };
        var shown = new List<string>();
        for (int i = 0; i < 6; i++) shown.Add(Shown(show));
        Assert.Equal(expected, string.Join(' ', shown));
        // Unlike the counter of game 1, this one is not wrapped: six replays leave 6. The check
        // below it shows that game 1 keeps a separate key.
        Assert.Equal(6, Prefs.GetInt($"prefsadcounter{game}minigame"));
        Assert.Equal(0, Prefs.GetInt("prefsadcounter1minigame"));
    }

    [Theory]
    [InlineData(true, true, "first")]
    [InlineData(false, true, "second")]
    [InlineData(false, false, "none")]
    public void The_entrance_and_the_hub_exit_prefer_the_first_network(bool firstFills, bool secondFills, string expected)
    {
        StartWithAds(firstFills, secondFills);
        Assert.Equal(expected, Shown(ads.ShowEntranceInterstitial));
        // Expects the same network again. Showing uses up a fake advert, so this passes only if a
        // new one has been loaded since the line above.
        Assert.Equal(expected, Shown(ads.ShowMiniGamesExitInterstitial));
    }

    [Fact]
    public void No_advert_ready_shows_nothing_and_leaves_the_screen_clear()
    {
        StartWithAds(false, false);
        ads.ShowEntranceInterstitial();
        Assert.Equal(0f, FadeAlpha);
        Assert.False(ads.IsFadeRaised);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_overlay_darkens_for_an_interstitial_and_lifts_a_frame_after_it_closed(bool fromFirst)
    {
        StartWithAds(firstFills: fromFirst);
        ads.ShowEntranceInterstitial();
        Assert.Equal(0.9f, FadeAlpha, 2);
        Assert.True(ads.IsFadeRaised);

        if (fromFirst) first.Current.Close();
        else second.CloseInterstitial();
        Assert.NotEqual(Environment.CurrentManagedThreadId, OffThread.LastThreadId);
        Assert.Equal(0.9f, FadeAlpha, 2); // the callback only set a flag
        // After the close the overlay holds at 0.9 for a moment: still dark at 0.25 seconds,
        // partly faded at 0.45, and fully clear by 2.05.
        run.RunFor(0.25f);
        Assert.Equal(0.9f, FadeAlpha, 2);
        run.RunFor(0.2f);
        Assert.False(ads.IsFadeRaised);
        Assert.True(FadeAlpha is < 0.9f and > 0f, $"fading, at {FadeAlpha}");
        run.RunFor(1.6f);
        Assert.Equal(0f, FadeAlpha);
    }

    [Fact]
    public void A_closed_first_network_interstitial_is_replaced_by_a_fresh_one()
    {
        StartWithAds();
        // Kept before the close, because Current points at the replacement afterwards. No frame is
        // run in between, so the old advert is destroyed and the new one loaded within the close
        // callback itself.
        var shownOne = first.Current;
        ads.ShowEntranceInterstitial();
        shownOne.Close();
        Assert.True(shownOne.destroyed);
        Assert.Equal(2, first.interstitials.Count);
        Assert.Equal(1, first.Current.loads);
        Assert.Equal("house-first-interstitial", first.Current.unitId);
    }

    [Fact]
    public void A_closed_second_network_interstitial_asks_for_the_next()
    {
        StartWithAds(firstFills: false);
        // Taken as a starting point, since loads may already have been asked for during the start.
        int loads = second.interstitialLoads;
        ads.ShowEntranceInterstitial();
        second.CloseInterstitial();
        Assert.Equal(loads + 1, second.interstitialLoads);
    }

    [Fact]
    public void The_banner_shows_only_in_the_mini_games_hub()
    {
        StartWithAds(true, true, Constants.LIVINGROOM, Constants.KITCHENROOM);
        // The hub is registered as an empty scene, so the banner appears because of the scene's
        // name and not because of anything built in it.
        SceneManager.Register(Constants.MINIGAMES, _ => { });
        var banner = first.banners.Single();
        Assert.False(banner.shown);
        SceneManager.LoadScene(Constants.MINIGAMES);
        run.Frames(2);
        Assert.True(banner.shown);
        Open(Constants.KITCHENROOM);
        Assert.False(banner.shown);
    }

    [Fact]
    public void Every_scene_load_lifts_the_overlay()
    {
        StartWithAds(true, true, Constants.LIVINGROOM, Constants.KITCHENROOM);
        // The advert is deliberately left unclosed, so the scene load is the one thing here that
        // can lift the overlay.
        ads.ShowEntranceInterstitial();
        Open(Constants.KITCHENROOM);
        Assert.False(ads.IsFadeRaised);
        run.RunFor(1.6f);
        Assert.Equal(0f, FadeAlpha);
    }
}
