namespace PetHouse.Tests.Hud;

/// <summary>A level-up cut short by the end of a session is played and paid when the game comes back.</summary>
public class DueLevelUpTests : HudTest
{
    [Theory]
    [InlineData(0.1f)]  // the bar was still filling
    [InlineData(2f)]    // the wipe and the level strip were on screen
    [InlineData(12f)]   // the level-completed panel was waiting
    public void A_level_up_cut_short_comes_back_with_its_reward(float secondsBeforeTheEnd)
    {
        Prefs.SetInt(Constants.XP_LEVEL, 290);
        StartRoom(Constants.LIVINGROOM, Constants.KITCHENROOM);
        xp.IncreaseXpValue(15);
        run.RunFor(secondsBeforeTheEnd);

        // The session ends here: the room goes without its reward being taken.
        SceneManager.LoadScene(Constants.KITCHENROOM);
        run.Frames(2);
        Open(Constants.LIVINGROOM);
        run.RunFor(10f);

        Assert.True(hud.levelCompletedPanelShown);
        Assert.Equal("2", hud.textLevelCompletedLevel!.text);
        hud.OnButton_CloseCompleteXpLevel();
        hud.OnButton_CloseCoinsReward();
        Assert.Equal(UIButtonHandler.SingleReward(3), Coins);

        Open(Constants.KITCHENROOM);
        run.RunFor(10f);
        Assert.False(hud.levelCompletedPanelShown);
        Assert.False(hud.IsLevelUpPending);
    }
}
