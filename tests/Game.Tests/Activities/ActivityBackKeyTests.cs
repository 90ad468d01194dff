/*
 * Checks that the back key goes to the open panel first and to the room only afterwards. The tests
 * open a panel in a real room scene, press Escape and let time run before looking at the panel and
 * the HUD.
 */
namespace PetHouse.Tests.Activities;

/// <summary>The panels of the activity rooms close with the back key, one press each, and open nothing beneath.</summary>
public class ActivityBackKeyTests : ActivityTest
{
    [Theory]
    [InlineData("skip sleep")]
    [InlineData("performances")]
    public void Escape_closes_the_panel_alone(string panel)
    {
        // The two panels hide differently, one by shrinking its scale and one by being
        // deactivated, so each case brings its own test of visibility.
        Func<bool> shown;
        if (panel == "skip sleep")
        {
            Prefs.SetInt(Constants.IS_SLEEPING, 1);
            Prefs.SetFloat(Constants.BEDROOM_ENERGY, 20f);
            Enter(Constants.BEDROOM);
            var room = BedRoom.instance!;
            Seconds(0.5f);
            shown = () => room.panelSkipSleep!.transform.localScale.X > 0.5f;
        }
        else
        {
            Enter(Constants.STAGEROOM);
            Press("PerformancesButton");
            var board = hud.transform.root.GetComponentsInChildren<PerformancesPanel>(true).Single();
            shown = () => board.gameObject.activeSelf;
        }
        Assert.True(shown());
        Escape();
        Seconds(0.5f);
        Assert.False(shown());
        Assert.False(hud.isSettingsOpen);
        Assert.False(hud.isExitPanelOpen);
        // The next press is the room's own: it asks whether to leave.
        Escape();
        Assert.True(hud.isExitPanelOpen);
    }

    [Fact]
    public void A_sleeping_pet_sleeps_on_after_the_countdown_is_put_away()
    {
        Prefs.SetInt(Constants.IS_SLEEPING, 1);
        Prefs.SetFloat(Constants.BEDROOM_ENERGY, 20f);
        Enter(Constants.BEDROOM);
        Seconds(0.5f);
        Escape();
        Seconds(3f);
        Assert.True(BedRoom.instance!.isSleep);
        // Sleep brings one point every three seconds; about 3.5 have passed, so exactly one has
        // arrived.
        Assert.Equal(21f, Energy(Constants.BEDROOM_ENERGY));
    }
}
