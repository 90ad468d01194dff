/*
 * Follows a rewarded video from the player's request to the payment. A request stores a
 * RewardState and plays a video from the second network, or from the first when the second has
 * none. The fake network then reports the reward on another thread, where just a flag is set, and
 * the next frame pays according to the stored state. Tests therefore run a frame between finishing
 * a video and reading the balance.
 */
namespace PetHouse.Tests.Ads;

public class RewardedVideoTests : AdTest
{
    public static TheoryData<string, RewardState> Requests => new()
    {
        { "coins", RewardState.coins },
        { "gift", RewardState.giftPackage },
        { "sleep", RewardState.sleepEnergy },
        { "double", RewardState.doubleCoins },
    };

    /// <summary>
    /// Turns the short names in Requests into calls. An unknown name falls through to the double
    /// coins request, so a new row needs a case of its own here.
    /// </summary>
    private void Request(string what)
    {
        switch (what)
        {
            case "coins": ads.ShowFreeCoinsRewardVideo(); break;
            case "gift": ads.ShowGiftPackageRewardedVideo(); break;
            case "sleep": ads.ShowSleepEnergyRewardedVideo(); break;
            default: ads.ShowDoubleCoinsRewardedVideo(); break;
        }
    }

    [Theory]
    [MemberData(nameof(Requests))]
    public void With_no_video_the_player_is_told_and_the_request_is_remembered(string what, RewardState state)
    {
        StartWithAds(false, false);
        Request(what);
        Assert.True(hud.isPurchaseItemPanelOpen);
        Assert.Equal(AdvertisementManager.NoAdsMessage, PanelTitle);
        // The state is stored even though no video played. The frames that follow prove that a
        // remembered request alone does not pay.
        Assert.Equal(state, ads.rewardState);
        run.Frames(3);
        Assert.Equal(0, Coins);
    }

    [Fact]
    public void Free_coins_play_the_second_network_and_pay_100_once_in_the_frame_after_the_reward()
    {
        SetCoins(5);
        StartWithAds();
        ads.ShowFreeCoinsRewardVideo();
        Assert.Equal(1, second.videoShows);
        Assert.Equal(0, first.video.shows);

        second.FinishVideo(watched: true);
        Assert.NotEqual(Environment.CurrentManagedThreadId, OffThread.LastThreadId);
        Assert.Equal(5, Coins); // the callback only set a flag
        run.Frame();
        Assert.Equal(105, Coins);
        Assert.Equal("105", wallet.coinText!.text);
        // The flag is cleared when the reward is paid, so ten more frames leave 5 + 100 = 105 as
        // it is.
        run.Frames(10);
        Assert.Equal(105, Coins);
        Assert.False(hud.isPurchaseItemPanelOpen);
    }

    [Fact]
    public void Without_a_second_network_video_the_first_plays_and_pays()
    {
        // The second network is preferred, so it must have no video for the first one to be
        // reached.
        StartWithAds(secondFills: false);
        ads.ShowFreeCoinsRewardVideo();
        Assert.Equal(1, first.video.shows);
        first.video.Finish(watched: true);
        run.Frame();
        Assert.Equal(100, Coins);
        // One load from the start and one after the close.
        Assert.Equal(2, first.video.loads); // the next video is asked for after the close
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_video_closed_early_pays_nothing(bool onFirst)
    {
        // Exactly one network fills in each row, which settles where the video plays and which
        // fake has to finish it.
        StartWithAds(firstFills: onFirst, secondFills: !onFirst);
        ads.ShowFreeCoinsRewardVideo();
        if (onFirst) first.video.Finish(watched: false);
        else second.FinishVideo(watched: false);
        run.Frames(5);
        Assert.Equal(0, Coins);
    }

    [Fact]
    public void Sleep_energy_fills_the_bedroom()
    {
        Prefs.SetFloat(Constants.BEDROOM_ENERGY, 20f);
        StartWithAds();
        ads.ShowSleepEnergyRewardedVideo();
        second.FinishVideo(watched: true);
        run.Frame();
        Assert.Equal(100f, Prefs.GetFloat(Constants.BEDROOM_ENERGY));
    }

    [Fact]
    public void Double_coins_pay_the_level_up_reward_twice_over()
    {
        Prefs.SetInt(Constants.XP_LEVEL, 250);
        StartWithAds();
        xp.IncreaseXpValue(60);
        run.RunFor(8f);
        // The level-up panel is closed before the double is requested. The balance is read after
        // the video's reward and one more frame, and by then it must be 60.
        hud.OnButton_CloseCompleteXpLevel();
        hud.OnButton_RewardDoubleCoins();
        Assert.Equal(RewardState.doubleCoins, ads.rewardState);
        second.FinishVideo(watched: true);
        run.Frame();
        Assert.Equal(60, Coins);
    }

    [Theory]
    [InlineData(RewardState.coins)]
    [InlineData(RewardState.sleepEnergy)]
    [InlineData(RewardState.doubleCoins)]
    [InlineData(RewardState.giftPackage)]
    public void A_reward_whose_receiver_is_gone_is_skipped_once(RewardState state)
    {
        StartWithAds();
        // The objects that would receive a reward are removed after the start, and the state and
        // flag are set by hand, so the frame below meets a reward with nobody to take it.
        Wallet.instance = null;
        UIButtonHandler.instance = null;
        LivingRoom.instance = null;
        BedRoom.instance = null;
        ads.rewardState = state;
        ads.shouldRewardUser = true;
        run.Frame();
        // A cleared flag means the reward was dropped and will not be tried again each frame. The
        // check after it shows that the component is still running.
        Assert.False(ads.shouldRewardUser);
        Assert.True(ads.isActiveAndEnabled);
        Assert.Equal(0, Coins);
    }

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    [InlineData(false, false, false)]
    public void A_video_is_ready_when_either_network_has_one(bool firstFills, bool secondFills, bool ready)
    {
        StartWithAds(firstFills, secondFills);
        Assert.Equal(ready, ads.IsRewardedVideoReady);
    }

    [Fact]
    public void The_free_coins_offer_asks_for_the_coins_video_and_closes()
    {
        StartWithAds();
        hud.OnButton_FreeCoins();
        // Lets the panel's opening animation finish before the button is pressed; the second
        // Settle does the same for closing.
        Settle();
        hud.advertisementPanel!.GetComponent<AdvertisementPanel>()!.OnButton_Yes();
        Assert.Equal(1, second.videoShows);
        Assert.Equal(RewardState.coins, ads.rewardState);
        Settle();
        Assert.False(PanelAnimations.IsShown(hud.advertisementPanel));
    }

    [Fact]
    public void The_first_network_video_callbacks_are_subscribed_once_for_the_run()
    {
        StartWithAds(secondFills: false);
        Assert.Equal(1, first.video.RewardedHandlers);
        Assert.Equal("house-first-rewarded", first.video.unitId);
        ads.ShowFreeCoinsRewardVideo();
        first.video.Finish(watched: true);
        run.Frame();
        // The handlers are counted directly because the balance would not give a double
        // subscription away: two callbacks would set the same flag and still pay 100 once.
        Assert.Equal(1, first.video.RewardedHandlers);
        Assert.Equal(100, Coins);
    }
}
