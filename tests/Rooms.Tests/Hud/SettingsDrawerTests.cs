/*
 * Checks the settings drawer and what hangs on it: the info and exit panels, the back key, leaving
 * the game, the store links, music and the furniture window. Button presses change open flags on
 * the hud at once, and the animated panels follow, so tests compare the flags directly but call
 * Settle before asking what is on screen. Info and exit need the open drawer, exclude each other
 * and close with it. The back key undoes one step at a time, beginning with whatever lies on top.
 */
namespace PetHouse.Tests.Hud;

public class SettingsDrawerTests : HudTest
{
    /// <summary>
    /// Reading the three flags together lets one comparison also catch a panel that should have
    /// closed when another opened.
    /// </summary>
    private (bool drawer, bool info, bool exit) State => (hud.isSettingsOpen, hud.isInfoPanelOpen, hud.isExitPanelOpen);

    [Fact]
    public void Info_and_exit_open_only_from_the_open_drawer_and_close_with_it()
    {
        StartRoom(Constants.LIVINGROOM);
        // With the drawer shut both presses must do nothing, not even open the drawer.
        hud.OnButton_Info();
        hud.OnButton_Exit();
        Assert.Equal((false, false, false), State);

        hud.OnButton_Settings();
        Assert.Equal((true, false, false), State);
        hud.OnButton_Info();
        Assert.Equal((true, true, false), State);
        // Exit takes the place of info, so the two are not open side by side.
        hud.OnButton_Exit();
        Assert.Equal((true, false, true), State);
        hud.OnButton_Info();
        Assert.Equal((true, true, false), State);
        hud.OnButton_Info();
        Assert.Equal((true, false, false), State);
        hud.OnButton_Exit();
        // Closing the drawer with exit still open must take exit along, or it would be left
        // without its parent.
        hud.OnButton_Settings();
        Assert.Equal((false, false, false), State);
        Settle();
        Assert.False(PanelAnimations.IsShown(hud.settingsPanel));
        Assert.False(PanelAnimations.IsShown(hud.exitPanel));
    }

    [Fact]
    public void The_panels_follow_their_flags_on_screen()
    {
        StartRoom(Constants.LIVINGROOM);
        hud.OnButton_Settings();
        hud.OnButton_Exit();
        Settle();
        Assert.True(PanelAnimations.IsShown(hud.settingsPanel));
        Assert.True(PanelAnimations.IsShown(hud.exitPanel));
        // No closes the question alone and leaves the drawer open behind it.
        hud.OnButton_ExitNo();
        Settle();
        Assert.False(hud.isExitPanelOpen);
        Assert.False(PanelAnimations.IsShown(hud.exitPanel));
        Assert.True(PanelAnimations.IsShown(hud.settingsPanel));
    }

    [Fact]
    public void The_drawer_stays_shut_while_a_window_or_a_recording_is_open_or_the_pet_showers()
    {
        StartRoom(Constants.BATHROOM);
        BathRoom.instance!.isInShower = true;
        hud.OnButton_Settings();
        Assert.False(hud.isSettingsOpen);
        BathRoom.instance.isInShower = false;

        // One flag is raised at a time and lowered again, so each has to block the drawer by
        // itself. The press after the loop shows that the drawer opens once they are clear.
        foreach (var block in new Action<bool>[] { v => hud.isMicrophoneEnabled = v, v => hud.isFurnitureUpgradeWindowOpen = v, v => hud.isPotionCabinetOpen = v })
        {
            block(true);
            hud.OnButton_Settings();
            Assert.False(hud.isSettingsOpen);
            block(false);
        }
        hud.OnButton_Settings();
        Assert.True(hud.isSettingsOpen);
    }

    [Fact]
    public void The_back_key_asks_to_leave_and_then_steps_back()
    {
        StartRoom(Constants.LIVINGROOM);
        run.backend.PressKey(Key.Escape);
        run.Frame();
        // From a bare room the key opens the drawer and the exit question together; the next two
        // presses close them in reverse order.
        Assert.Equal((true, false, true), State);
        run.backend.PressKey(Key.Escape);
        run.Frame();
        Assert.Equal((true, false, false), State);
        run.backend.PressKey(Key.Escape);
        run.Frame();
        Assert.Equal((false, false, false), State);
    }

    [Fact]
    public void The_back_key_closes_a_message_or_a_window_before_anything_else()
    {
        StartRoom(Constants.KITCHENROOM);
        hud.OnButton_PotionCabinet();
        // The message lies over the open cabinet, so the first press must close the message and
        // the second the cabinet.
        hud.ShowItemPurchasePanel("", false, "Wake me up");
        run.backend.PressKey(Key.Escape);
        run.Frame();
        Assert.False(hud.isPurchaseItemPanelOpen);
        Assert.True(hud.isPotionCabinetOpen);
        run.backend.PressKey(Key.Escape);
        run.Frame();
        Assert.False(hud.isPotionCabinetOpen);
        // Closing a window uses up the key press, so the same press must not go on to open the
        // exit question.
        Assert.Equal((false, false, false), State);

        hud.OnButton_FurnitureUpgrade();
        run.backend.PressKey(Key.Escape);
        run.Frame();
        Assert.False(hud.isFurnitureUpgradeWindowOpen);
        Assert.Equal((false, false, false), State);
    }

    [Fact]
    public void Leaving_schedules_the_reminders_saves_and_quits()
    {
        StartRoom(Constants.LIVINGROOM);
        hud.OnButton_Settings();
        hud.OnButton_Exit();
        hud.OnButton_ExitYes();
        Assert.True(Application.isQuitRequested);
        // Five reminders are scheduled on leaving, and the one checked by its text has the id 5.
        Assert.Contains(reminders.Scheduled, r => r.id == 5 && r.text == "I miss you, come back");
        Assert.Equal(5, reminders.Scheduled.Count);
    }

    [Theory]
    [InlineData(UIButtonHandler.SelectStore.Google_Play, "https://play.google.com/store/apps/details?id=org.pethouse.game",
        "https://play.google.com/store/apps/developer?id=Pet+House+Studio")]
    [InlineData(UIButtonHandler.SelectStore.Amazon_Store, "http://www.amazon.com/gp/mas/dl/android?p=org.pethouse.game",
        "http://www.amazon.com/gp/mas/dl/android?p=org.pethouse.game&showAll=1")]
    public void The_store_links_open_in_the_browser(UIButtonHandler.SelectStore store, string rate, string moreApps)
    {
        StartRoom(Constants.LIVINGROOM);
        // The store is chosen after the room has started, so the links have to be worked out when
        // a button is pressed.
        hud.Store = store;
        hud.OnButton_Rate();
        hud.OnButton_MoreApps();
        // Pressed twice on purpose: the link must open again each time, which the doubled entry in
        // the expected list confirms.
        hud.OnButton_MoreApps();
        hud.OnButton_PrivacyPolicy();
        Assert.Equal(new[] { rate, moreApps, moreApps, new StoreLinks().privacyPolicy }, urls.Opened);
    }

    [Fact]
    public void Music_switches_off_and_on_with_its_picture()
    {
        StartRoom(Constants.LIVINGROOM);
        // The press flips the stored value, so starting from 1 the first press gives 0 and the off
        // picture, the second 1 and the on picture.
        Prefs.SetInt(Constants.MUSIC, 1);
        var picture = hud.musicButton!.GetComponent<Image>()!;
        hud.OnButton_Music();
        Assert.Equal(0, Prefs.GetInt(Constants.MUSIC));
        Assert.Same(hud.spriteMusicOff, picture.sprite);
        hud.OnButton_Music();
        Assert.Equal(1, Prefs.GetInt(Constants.MUSIC));
        Assert.Same(hud.spriteMusicOn, picture.sprite);
    }

    [Fact]
    public void A_sleeping_pet_will_not_fart()
    {
        // Stored before the room starts, so the pet is asleep from the beginning and the press
        // brings up a message.
        Prefs.SetInt(Constants.IS_SLEEPING, 1);
        StartRoom(Constants.LIVINGROOM);
        hud.OnButton_Fart();
        Assert.True(hud.isPurchaseItemPanelOpen);
        Assert.Equal("Wake me up", PanelTitle);
    }

    [Fact]
    public void The_furniture_window_swaps_with_the_buttons()
    {
        StartRoom(Constants.LIVINGROOM);
        hud.OnButton_FurnitureUpgrade();
        Assert.True(hud.isFurnitureUpgradeWindowOpen);
        Assert.True(hud.furnitureUpgradeWindowPanel!.activeSelf);
        // The window and the button panel take turns: opening one hides the other, and the second
        // press restores the buttons.
        Assert.False(hud.UIButtons_Panel!.activeSelf);
        hud.OnButton_FurnitureUpgrade();
        Assert.False(hud.isFurnitureUpgradeWindowOpen);
        Assert.False(hud.furnitureUpgradeWindowPanel.activeSelf);
        Assert.True(hud.UIButtons_Panel.activeSelf);

        // An open drawer blocks the furniture window, just as an open window blocks the drawer.
        hud.isSettingsOpen = true;
        hud.OnButton_FurnitureUpgrade();
        Assert.False(hud.isFurnitureUpgradeWindowOpen);
    }

    [Theory]
    [InlineData("PlaygroundRoom", false)]
    [InlineData("GymRoom", true)]
    public void The_playground_has_no_furniture_button(string room, bool shown)
    {
        StartRoom(room);
        Assert.Equal(shown, hud.furnitureButton!.activeSelf);
    }
}
