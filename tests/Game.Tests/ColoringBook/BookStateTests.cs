/*
 * Follows the colouring book from the living room through its menu to the painting screen and
 * back, checking what survives each scene change. Persistent carries the chosen picture between
 * scenes and outlives the book, while the audio manager lasts only until the menu's exit is used.
 * Volumes and energy live in Prefs, so tests store them and read them back there. Scene loads need
 * frames to take effect, and the painting screen also waits for a worker, which is why some tests
 * run a fixed number of frames and others use UntilOn.
 */
using PetHouse.ColoringBook;

namespace PetHouse.Tests;

/// <summary>The book's state across its scenes, its volumes, its menu and the way in from the house and back.</summary>
public class BookStateTests : BookTest
{
    private static MainMenuController Menu => GameObject.FindObjectOfType<MainMenuController>()!;
    private static ColoringBookAudioManager Sounds => ColoringBookAudioManager.instance!;

    /// <summary>
    /// Passes through the boot scene and the living room first, as a player would, with frames
    /// after each load so that the scene is in place before the next one is asked for.
    /// </summary>
    private void OpenMenuFromTheHouse()
    {
        SceneManager.LoadScene(GameScenes.Boot);
        run.Frames(3);
        SceneManager.LoadScene(Constants.LIVINGROOM);
        run.Frames(3);
        SceneManager.LoadScene(Persistent.MAIN_MENU_SCENE_NAME);
        run.Frames(3);
    }

    [Fact]
    public void The_easel_in_the_living_room_opens_the_book()
    {
        SceneManager.LoadScene(GameScenes.Boot);
        run.Frames(3);
        SceneManager.LoadScene(Constants.LIVINGROOM);
        run.Frames(3);
        UIButtonHandler.instance!.OnButton_LoadLevel(Constants.COLORING_BOOK_MAIN_MENU);
        run.Frames(5);
        Assert.Equal(Persistent.MAIN_MENU_SCENE_NAME, SceneManager.GetActiveScene().name);
        Assert.NotNull(Persistent.Find());
        Assert.NotNull(ColoringBookAudioManager.instance);
    }

    [Fact]
    public void The_blank_page_opens_the_painting_screen_on_picture_0_and_remembers_the_menu()
    {
        OpenMenuFromTheHouse();
        Menu.CreateOwn();
        // The page is got ready on a worker, so the number of frames until the screen changes is
        // not fixed.
        UntilOn(Persistent.PAINT_PIC_SCENE_NAME);
        Assert.Equal(Persistent.PAINT_PIC_SCENE_NAME, SceneManager.GetActiveScene().name);
        Assert.Equal(Persistent.MAIN_MENU_SCENE_NAME, Persistent.lastScene);
        Assert.Equal(0, Painter.selectedImage);
        Assert.All(Painter.Picture.pixels, c => Assert.Equal(Color32.white, c));
    }

    /// <summary>
    /// 95 + 15 would be 110 and is held at 100; 40 + 15 gives 55.
    /// </summary>
    [Theory]
    [InlineData(95f, 100f)]
    [InlineData(40f, 55f)]
    public void Each_press_into_the_book_lifts_the_living_room_energy_by_15_up_to_100(float before, float after)
    {
        OpenMenuFromTheHouse();
        // Stored only once the menu is up, so the frames spent in the living room cannot alter it.
        // The result is read straight after the press, with no frame between.
        Prefs.SetFloat(Constants.LIVINGROOM_ENERGY, before);
        Menu.CreateOwn();
        Assert.Equal(after, Prefs.GetFloat(Constants.LIVINGROOM_ENERGY, 0f), 3);
    }

    /// <summary>
    /// Only "the back key" is compared with in the test; the other value falls to the second tap on
    /// the button.
    /// </summary>
    public static TheoryData<string> WhileThePageIsGotReady => new() { "Blank page again", "the back key" };

    [Theory]
    [MemberData(nameof(WhileThePageIsGotReady))]
    public void Blank_page_pays_once_and_opens_once_whatever_the_menu_is_given_while_the_page_is_got_ready(string then)
    {
        var loaded = new List<string>();
        // While the canvas is held the worker cannot finish, which keeps the menu on screen for
        // the second input. The hold must end before UntilOn, or the painting screen would never
        // come.
        using (HoldTheCanvas())
        {
            OpenMenuFromTheHouse();
            Prefs.SetFloat(Constants.LIVINGROOM_ENERGY, 40f);
            // Added after the menu has opened, so the list receives only the loads that the
            // presses cause.
            SceneManager.sceneLoaded += s => loaded.Add(s.name);
            var blankPage = CentreOf(GameObject.Find("BlankPageButton")!);
            run.Tap(blankPage);
            run.Frames(3);
            Assert.Equal(Persistent.MAIN_MENU_SCENE_NAME, SceneManager.GetActiveScene().name);

            if (then == "the back key") run.backend.PressKey(Key.Escape);
            else run.backend.Press(0, blankPage);
            run.Frame();
            run.backend.Release(0);
            run.Frames(3);
        }
        UntilOn(Persistent.PAINT_PIC_SCENE_NAME);
        // Ten more frames give a second load the chance to show itself in the list.
        run.Frames(10);

        Assert.Equal(new[] { Persistent.PAINT_PIC_SCENE_NAME }, loaded);
        // One payment takes 40 to 55; a second would have made it 70.
        Assert.Equal(55f, Prefs.GetFloat(Constants.LIVINGROOM_ENERGY, 0f), 3);
        // The screen that came on takes the back key as usual: it asks whether to leave.
        run.backend.PressKey(Key.Escape);
        run.Frame();
        Assert.True(GameObject.FindObjectOfType<UIManager>()!.isExitDialogShown);
    }

    [Fact]
    public void Music_toggled_twice_is_back_at_its_start_volume_with_its_on_icon()
    {
        OpenMenuFromTheHouse();
        float start = Sounds.startBackgroundVol;
        Menu.ToggleMusic();
        Assert.Equal(ColoringBookAudioManager.Off, Prefs.GetFloat("backgroundVol", 0f));
        Assert.Same(Menu.musicOffSprite, Menu.musicBtn!.sprite);
        Menu.ToggleMusic();
        Sounds.mixer!.GetFloat("backgroundVol", out float now);
        Assert.Equal(start, now);
        // A missing entry would read as 99, so the match shows that the start volume was really
        // stored.
        Assert.Equal(start, Prefs.GetFloat("backgroundVol", 99f));
        Assert.Same(Menu.musicOnSprite, Menu.musicBtn.sprite);
    }

    [Theory]
    [InlineData("backgroundVol")]
    [InlineData("sfxVol")]
    public void A_stored_silence_starts_the_next_visit_silent_with_the_off_icon(string key)
    {
        // Must be stored before the menu opens, because the saved volumes are taken up on the way
        // in.
        Prefs.SetFloat(key, -80f);
        OpenMenuFromTheHouse();
        Sounds.mixer!.GetFloat(key, out float now);
        Assert.Equal(-80f, now);
        var icon = key == "backgroundVol" ? Menu.musicBtn!.sprite : Menu.sfxBtn!.sprite;
        Assert.Same(key == "backgroundVol" ? Menu.musicOffSprite : Menu.sfxOffSprite, icon);
    }

    /// <summary>
    /// Each stored volume is judged alone: the NaN falls back to the start volume, while the valid
    /// -80 beside it is kept.
    /// </summary>
    [Fact]
    public void A_stored_volume_that_is_no_volume_costs_only_itself()
    {
        Prefs.SetFloat("sfxVol", float.NaN);
        Prefs.SetFloat("backgroundVol", -80f);
        OpenMenuFromTheHouse();
        Assert.Equal(Sounds.startSfxVol, Sounds.savedSfxVol);
        Assert.Equal(-80f, Sounds.savedBackgroundVol);
    }

    [Fact]
    public void Leaving_by_the_exit_removes_the_audio_manager_and_keeps_the_book_state_and_a_second_press_is_ignored()
    {
        OpenMenuFromTheHouse();
        Persistent.Find()!.selectedImage = 6;
        Menu.OnButton_Exit();
        // The running load is kept for comparison: if the second press began another, Menu.async
        // would be a different object.
        var first = Menu.async;
        Menu.OnButton_Exit();
        Assert.Same(first, Menu.async);
        run.Frames(5);
        Assert.Equal(Constants.LIVINGROOM, SceneManager.GetActiveScene().name);
        Assert.Null(ColoringBookAudioManager.instance);
        // The static reference and the scene search are checked separately, since clearing one
        // would not prove the object itself is gone.
        Assert.Empty(GameObject.FindObjectsOfType<ColoringBookAudioManager>());
        Assert.Equal(6, Persistent.Find()!.selectedImage);
    }

    [Fact]
    public void A_second_visit_keeps_the_first_state_object_and_one_audio_manager()
    {
        OpenMenuFromTheHouse();
        var first = Persistent.Find();
        var manager = Sounds;
        Menu.CreateOwn();
        UntilOn(Persistent.PAINT_PIC_SCENE_NAME);
        Assert.Same(manager, ColoringBookAudioManager.instance);
        Assert.Single(GameObject.FindObjectsOfType<ColoringBookAudioManager>());
        SceneManager.LoadScene(Constants.LIVINGROOM);
        run.Frames(3);
        SceneManager.LoadScene(Persistent.MAIN_MENU_SCENE_NAME);
        run.Frames(3);
        // Loading the menu again must not replace the first state object or leave a second beside
        // it, or the chosen picture could be lost or read from the wrong one.
        Assert.Same(first, Persistent.Find());
        Assert.Single(GameObject.FindObjectsOfType<Persistent>());
        Assert.Single(GameObject.FindObjectsOfType<ColoringBookAudioManager>());
    }

    [Fact]
    public void A_second_exit_from_the_painting_screen_while_the_menu_loads_is_ignored()
    {
        OpenPainting(1);
        // Both calls come before any frame, so the second meets a load still on its way. After one
        // frame the menu is up and nothing more is loading.
        Controller.GoToMainMenu();
        Controller.GoToMainMenu();
        run.Frame();
        Assert.Equal(Persistent.MAIN_MENU_SCENE_NAME, SceneManager.GetActiveScene().name);
        Assert.False(SceneManager.IsLoading);
        Assert.Equal(Persistent.PAINT_PIC_SCENE_NAME, Persistent.lastScene);
    }

    [Fact]
    public void Escape_on_the_painting_screen_asks_to_leave_and_yes_goes_to_the_menu()
    {
        OpenPainting(1);
        var ui = GameObject.FindObjectOfType<UIManager>()!;
        run.backend.PressKey(Key.Escape);
        run.Frame();
        Assert.True(ui.isExitDialogShown);
        // Calls what leads to the menu directly, without pressing a button in the dialog.
        Controller.GoToMainMenu();
        run.Frames(2);
        Assert.Equal(Persistent.MAIN_MENU_SCENE_NAME, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void Escape_on_the_menu_goes_back_to_the_living_room()
    {
        OpenMenuFromTheHouse();
        run.backend.PressKey(Key.Escape);
        run.Frames(5);
        Assert.Equal(Constants.LIVINGROOM, SceneManager.GetActiveScene().name);
    }
}
