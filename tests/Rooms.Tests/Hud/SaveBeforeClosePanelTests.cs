/*
 * Drives a refused close through its three ways out: retry, quit anyway and going back to the
 * game. The constructor boots the game, points the preferences at a temporary folder and blocks
 * writing, so a test begins with 77 coins that exist in memory alone. ClosingSave.MayClose then
 * answers false and brings up the panel, which the tests work with taps and the Escape key.
 */
namespace PetHouse.Tests.Hud;

/// <summary>Closing the game while its progress cannot be saved: the window stays, and the panel asks.</summary>
public sealed class SaveBeforeClosePanelTests : GameTest
{
    private readonly string folder = Directory.CreateTempSubdirectory("pethouse-closing-").FullName;

    public SaveBeforeClosePanelTests()
    {
        Hide_Splash.skipToHouse = true;
        GameBoot.Start();
        run.RunFor(1f);
        Prefs.Open(folder);
        // Writing is refused before the coins change, so the 77 cannot reach the folder until a
        // test allows it.
        Prefs.Current.RefuseWritesForTest(true);
        Prefs.SetInt(Constants.COINS, 77);
        run.Frame();
    }

    public override void Dispose()
    {
        // Writing is allowed again before the base class shuts the game down, and the folder goes
        // last, once nothing uses it.
        Prefs.Current.RefuseWritesForTest(false);
        base.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    private SaveBeforeClosePanel Panel => SaveBeforeClosePanel.Current!;

    /// <summary>
    /// Single makes the lookup strict: a missing label or two with the same name fail the test.
    /// </summary>
    private static string TextOf(GameObject root, string name) =>
        root.GetComponentsInChildren<Text>().Single(t => t.gameObject.name == name).text;

    [Fact]
    public void A_close_that_cannot_save_keeps_the_game_on_a_panel_that_says_so_over_the_room()
    {
        Assert.False(ClosingSave.MayClose());
        run.Frame();

        Assert.True(SaveBeforeClosePanel.IsShown);
        Assert.Equal(SaveBeforeClosePanel.Title, TextOf(Panel.window!, "Title"));
        Assert.Equal(SaveBeforeClosePanel.Explanation, TextOf(Panel.window!, "Explanation"));
        Assert.Equal(Constants.LIVINGROOM, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Retry_says_it_still_fails_and_closes_the_game_once_the_save_goes_through()
    {
        ClosingSave.MayClose();
        run.Frame();

        // Writing is still refused, so the retry must keep the panel open and must not ask the
        // application to quit.
        run.Tap(SaveBeforeClosePanel.RetryCentre);
        run.Frame();
        Assert.True(SaveBeforeClosePanel.IsShown);
        Assert.Equal(SaveBeforeClosePanel.StillFailing, Panel.status!.text);
        Assert.False(Application.isQuitRequested);

        Prefs.Current.RefuseWritesForTest(false);
        run.Tap(SaveBeforeClosePanel.RetryCentre);
        run.Frame();
        Assert.False(SaveBeforeClosePanel.IsShown);
        Assert.True(Application.isQuitRequested);
        Assert.True(ClosingSave.MayClose());
        // The running store is closed first, so the 77 read next comes from the folder and not
        // from memory.
        Prefs.Close();
        using var saved = PrefsStore.Open(folder);
        Assert.Equal(77, saved.GetInt(Constants.COINS));
    }

    [Fact]
    public void Quit_anyway_closes_without_the_progress()
    {
        ClosingSave.MayClose();
        run.Frame();

        run.Tap(SaveBeforeClosePanel.QuitCentre);
        run.Frame();

        Assert.False(SaveBeforeClosePanel.IsShown);
        Assert.True(Application.isQuitRequested);
        // The player has accepted the loss, so the next close request is let through although
        // writing is still refused.
        Assert.True(ClosingSave.MayClose());
        Assert.False(ClosingSave.ReportAfterClosing());
    }

    [Fact]
    public void Escape_goes_back_to_the_game_and_nothing_behind_the_panel_took_the_tap()
    {
        ClosingSave.MayClose();
        run.Frame();
        int coins = Prefs.GetInt(Constants.COINS);

        run.backend.PressKey(Key.Escape);
        run.Frame();

        Assert.False(SaveBeforeClosePanel.IsShown);
        // Escape withdraws the close itself as well as the panel, so the game carries on as if it
        // had not been asked.
        Assert.False(ClosingSave.IsHeld);
        Assert.False(Application.isQuitRequested);
        Assert.Equal(coins, Prefs.GetInt(Constants.COINS));
        Assert.Equal(Constants.LIVINGROOM, SceneManager.GetActiveScene().name);
    }
}
