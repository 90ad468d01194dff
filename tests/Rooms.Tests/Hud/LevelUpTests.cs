/*
 * Checks the level-up sequence: a gain that carries the stored experience past a multiple of 100
 * fills the bar, grows a wipe, shows the level strip and ends on the level-completed panel. A test
 * stores the starting points, starts a room, adds the gain and runs simulated time before it reads
 * the hud. Closing the completed panel opens the coin reward, and the coins are paid when that
 * closes or once a video has been watched, so the close calls must come in that order.
 */
namespace PetHouse.Tests.Hud;

public class LevelUpTests : HudTest
{
    /// <summary>
    /// Reads the X scale alone: above 1 the wipe is spreading over the room, at 0 it is gone. The
    /// image must exist, so a room has to be started first.
    /// </summary>
    private float WipeScale => hud.imageXpFade!.transform.localScale.X;
    /// <summary>
    /// The bar is hidden by switching off the parent that holds the fill image, so the parent's
    /// flag is the one to ask.
    /// </summary>
    private bool XpBarShown => hud.imageXpBarFill!.transform.parent!.gameObject.activeSelf;

    /// <summary>From 250 points, a gain to 310 (level 2 to 3), played up to the level-completed panel.</summary>
    private void LevelUpToThree(string room = "LivingRoom")
    {
        // Stored before the room starts so that the gain counts from 250: 250 + 60 = 310 passes
        // 300.
        Prefs.SetInt(Constants.XP_LEVEL, 250);
        StartRoom(room);
        xp.IncreaseXpValue(60);
        // Eight seconds are enough for the filling, the wipe, the strip and the glide, so callers
        // find the completed panel open.
        run.RunFor(8f);
    }

    [Fact]
    public void The_sequence_wipes_shows_the_strip_glides_and_ends_on_the_completed_panel()
    {
        Prefs.SetInt(Constants.XP_LEVEL, 290);
        StartRoom(Constants.LIVINGROOM);
        xp.IncreaseXpValue(15);
        // The bar runs 0.90 -> 1.00 -> 0.05 first (16 steps of 0.01 s at one a frame).
        run.Frames(16);
        Assert.False(hud.xpLevelPanelShown);
        run.RunFor(0.5f);
        Assert.True(WipeScale > 1f, "the wipe grows over the room");
        Assert.False(hud.xpLevelPanelShown);

        run.RunFor(1f);
        Assert.True(hud.xpLevelPanelShown);
        Assert.False(XpBarShown);

        run.RunFor(3.5f);
        Assert.Equal(0f, WipeScale);

        run.RunFor(3f);
        Assert.True(hud.levelCompletedPanelShown);
        Assert.False(hud.xpLevelPanelShown);
        Assert.True(XpBarShown);
        // 305 points reach level 3, and the panel names the level just finished, which is 2.
        Assert.Equal("2", hud.textLevelCompletedLevel!.text);
        Assert.Equal(0f, WipeScale);

        Assert.Same(hud._content, hud.miniPlayer!.parent);
        // The expected place is level 3's pivot plus the resting offset; the glide may end up to 2
        // units away from it.
        var rest = hud.levels[3].pivotPoint + UIButtonHandler.MiniPlayerRest;
        Assert.True(Vector2.Distance(rest, hud.miniPlayer.pivotPoint) <= 2f, $"the mini picture rests over level 3, not at {hud.miniPlayer.pivotPoint}");
    }

    [Fact]
    public void The_room_cannot_be_left_while_a_level_up_is_due_or_on_screen()
    {
        Prefs.SetInt(Constants.XP_LEVEL, 290);
        StartRoom(Constants.LIVINGROOM);
        xp.IncreaseXpValue(15);
        run.RunFor(0.3f); // still filling the bar
        // The press comes before any level-up panel is visible, so the pending level-up alone has
        // to block it.
        hud.OnButton_LoadLevel(Constants.KITCHENROOM);
        run.RunFor(0.2f);
        Assert.Equal(Constants.LIVINGROOM, SceneManager.GetActiveScene().name);
        run.RunFor(8f);
        Assert.True(hud.levelCompletedPanelShown);
        hud.OnButton_LoadLevel(Constants.KITCHENROOM);
        run.RunFor(0.2f);
        Assert.Equal(Constants.LIVINGROOM, SceneManager.GetActiveScene().name);
        hud.OnButton_CloseCompleteXpLevel();
        // The level-up stays pending until both panels are closed; this second close pays the 30
        // coins and frees the room buttons.
        hud.OnButton_CloseCoinsReward();
        Assert.Equal(30, Coins);
        Assert.False(hud.IsLevelUpPending); // the room bar works again
    }

    [Fact]
    public void The_toilet_keeps_its_experience_bar_hidden()
    {
        LevelUpToThree(Constants.TOILETROOM);
        Assert.True(hud.levelCompletedPanelShown);
        // Other rooms bring the bar back after the strip; here the end of the sequence must not
        // switch it on.
        Assert.False(XpBarShown);
    }

    [Fact]
    public void Closing_the_panels_pays_the_single_reward_once_and_cheers()
    {
        SetCoins(7);
        LevelUpToThree();
        hud.OnButton_CloseCompleteXpLevel();
        Assert.False(hud.levelCompletedPanelShown);
        Assert.True(hud.panelCoinsReward!.activeSelf);
        Assert.True(hud.panelSingleCoins!.activeSelf);
        Assert.False(hud.panelDoubleCoins!.activeSelf);
        Assert.Equal("30", hud.textSingleCoinsValue!.text);

        // Payment happens on this close: 7 + 30 = 37, and the wallet text follows without a frame
        // in between.
        hud.OnButton_CloseCoinsReward();
        Assert.Equal(37, Coins);
        Assert.Equal("37", wallet.coinText!.text);
        Assert.False(hud.panelCoinsReward.activeSelf);
    }

    [Fact]
    public void A_watched_video_doubles_the_reward_and_closing_then_pays_nothing_more()
    {
        var videos = new Ads.FakeSecondNetwork();
        AdNetworks.Second = videos;
        Keeper<AdvertisementManager>("AdvertisementManager");
        LevelUpToThree();
        hud.OnButton_CloseCompleteXpLevel();
        hud.OnButton_RewardDoubleCoins();
        Assert.Equal(1, videos.videoShows);
        // Starting the video pays nothing; the coins wait for the report that it was watched to
        // the end.
        Assert.Equal(0, Coins);
        videos.FinishVideo(watched: true);
        run.Frame();
        Assert.Equal(60, Coins);
        Assert.Equal("60", hud.textDoubleCoinsValue!.text);
        Assert.False(hud.panelSingleCoins!.activeSelf);
        Assert.True(hud.panelDoubleCoins!.activeSelf);

        // A repeated completion report and the normal close must both add nothing: the total stays
        // at 60, not 90 or 120.
        hud.OnRewardVideoCompleted();
        hud.OnButton_CloseCoinsReward();
        Assert.Equal(60, Coins);
        Assert.False(hud.panelCoinsReward!.activeSelf);
    }

    [Fact]
    public void Without_a_video_the_player_is_told_and_keeps_the_single_reward()
    {
        // No network is given to the manager here, so the request for a double reward ends in a
        // message and the single 30 stays due until the panel closes.
        Keeper<AdvertisementManager>("AdvertisementManager");
        LevelUpToThree();
        hud.OnButton_CloseCompleteXpLevel();
        hud.OnButton_RewardDoubleCoins();
        Assert.Equal(0, Coins);
        Assert.True(hud.isPurchaseItemPanelOpen);
        Assert.Equal(AdvertisementManager.NoAdsMessage, PanelTitle);
        hud.OnButton_PurchaseItemOK();
        hud.OnButton_CloseCoinsReward();
        Assert.Equal(30, Coins);
    }

    [Fact]
    public void A_second_gain_during_the_run_does_not_lose_the_crossing()
    {
        Prefs.SetInt(Constants.XP_LEVEL, 290);
        StartRoom(Constants.LIVINGROOM);
        xp.IncreaseXpValue(15);
        run.Frames(3);
        // This lands while the bar is still filling for the first gain. The total is 290 + 15 + 1
        // = 306, so the bar must end at 0.06 and the passing of 300 must still be celebrated.
        xp.IncreaseXpValue(1);
        Assert.Equal(xp.GetXpLevel(), xp.xpLevel);
        run.RunFor(8f);
        Assert.True(hud.levelCompletedPanelShown);
        Assert.Equal(0.06f, hud.imageXpBarFill!.fillAmount, 4);
        hud.OnButton_CloseCompleteXpLevel();
        Assert.Equal("30", hud.textSingleCoinsValue!.text);
    }

    [Fact]
    public void Several_levels_in_one_gain_play_once_for_the_last_level()
    {
        Prefs.SetInt(Constants.XP_LEVEL, 250);
        StartRoom(Constants.LIVINGROOM);
        // 250 + 260 = 510 passes 300, 400 and 500 in one go. One sequence plays, naming level 4 as
        // finished and offering 40 coins.
        xp.IncreaseXpValue(260);
        run.RunFor(8f);
        Assert.True(hud.levelCompletedPanelShown);
        Assert.Equal("4", hud.textLevelCompletedLevel!.text);
        hud.OnButton_CloseCompleteXpLevel();
        run.RunFor(8f);
        Assert.False(hud.levelCompletedPanelShown);
        Assert.Equal("40", hud.textSingleCoinsValue!.text);
    }

    [Fact]
    public void A_level_up_while_the_panels_are_open_waits_for_them()
    {
        LevelUpToThree();
        // 310 + 100 = 410 passes 400 while the completed panel is still open, so the new strip is
        // held back until both panels have closed.
        xp.IncreaseXpValue(100);
        run.RunFor(8f);
        Assert.True(hud.levelCompletedPanelShown);
        Assert.False(hud.xpLevelPanelShown);
        hud.OnButton_CloseCompleteXpLevel();
        hud.OnButton_CloseCoinsReward();
        run.RunFor(2f);
        Assert.True(hud.xpLevelPanelShown);
        run.RunFor(6f);
        Assert.True(hud.levelCompletedPanelShown);
        Assert.Equal("3", hud.textLevelCompletedLevel!.text);
    }
}
