using PetHouse.ColoringBook;

namespace PetHouse.Tests.State;

/// <summary>
/// The saved game on a disk that refuses writes, in every scene of the game booted as a player starts it:
/// the player is told once per stretch of failing writes that the progress cannot be saved, whichever
/// scene is on screen, and told again when writes went through and then fail anew.
/// </summary>
public class SaveProblemNoticeTests : GameTest
{
    private readonly string folder = Directory.CreateTempSubdirectory("pethouse-notice-").FullName;
    private readonly string previousDataPath = Application.dataPath;
    private int changes;

    public sealed record Row(string Name, string Scene, Action<SaveProblemNoticeTests> Open, Action<SaveProblemNoticeTests>? Change = null)
    {
        public override string ToString() => Name;
    }

    public static readonly Row[] Rows =
    {
        new("mini-games hub", Constants.MINIGAMES, t => { }),
        new("submarine start screen", Constants.MINI_GAME_1, t => { }),
        new("submarine shop, selling a shield", Constants.MINI_GAME_1, t => { Submarine.OnMenuButtonClicked(); Submarine.OnShopButtonClicked(); },
            t => { MiniGame1SaveManager.coinAmmount = 1000; Submarine.BuyPowerUp(2); }),
        new("snake", Constants.MINI_GAME_2, t => { }),
        new("falling blocks, a piece falling", Constants.MINI_GAME_3, t => MiniGame3UIManager.instance!.OnButton_Play()),
        new("memory pairs", Constants.MINI_GAME_4, t => { }),
        new("paddle ball", Constants.MINI_GAME_5, t => { }),
        new("jigsaw puzzle", Constants.PUZZLE, t => { }),
        new("colouring book menu", Persistent.MAIN_MENU_SCENE_NAME, t => { }),
        new("colouring book chooser", Persistent.CHOOSE_PIC_SCENE_NAME, t => { }),
        new("colouring book gallery", Persistent.GALLERY_SCENE_NAME, t => { }),
        new("colouring book painting screen", Persistent.PAINT_PIC_SCENE_NAME, t => { }),
        new("colouring book done picture", Persistent.DONE_PIC_SCENE_NAME, t => { }),
        new("food shop", Constants.FOOD_SHOP, t => { }),
    };

    public static TheoryData<string> RowNames
    {
        get
        {
            var names = new TheoryData<string>();
            foreach (var row in Rows) names.Add(row.Name);
            return names;
        }
    }

    private static MiniGame1GUIManager Submarine => MiniGame1GUIManager.instance!;

    public SaveProblemNoticeTests()
    {
        Prefs.Open(folder);
        Application.dataPath = folder;
        Wallet.instance = null;
        Character.instance = null;
        Persistent.lastScene = null;
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Boot);
        run.Frames(3);
    }

    public override void Dispose()
    {
        base.Dispose();
        Application.dataPath = previousDataPath;
        try { Directory.Delete(folder, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    private static SaveProblemNotice Notice => GameObject.FindObjectOfType<SaveProblemNotice>()!;

    private void Open(string scene)
    {
        // The book's screens are reached through its menu, which makes its long-lived state.
        if (scene.StartsWith("ColoringBook", StringComparison.Ordinal) && scene != Persistent.MAIN_MENU_SCENE_NAME)
        {
            SceneManager.LoadScene(Persistent.MAIN_MENU_SCENE_NAME);
            run.Frames(2);
            Persistent.Find()!.selectedImage = 1;
            Persistent.lastScene = Persistent.CHOOSE_PIC_SCENE_NAME;
        }
        SceneManager.LoadScene(scene);
        run.Frames(3);
        Assert.Equal(scene, SceneManager.GetActiveScene().name);
    }

    /// <summary>A change the save has to take: a room energy, as the needs keeper stores them.</summary>
    private void ChangeSomething() => Prefs.SetFloat(Constants.GYMROOM_ENERGY, 50f + ++changes % 40);

    private void RefuseWrites(bool refuse) => Prefs.Current.RefuseWritesForTest(refuse);

    /// <summary>How many times the banner came onto the screen in <paramref name="seconds"/> of play.</summary>
    private int BannerAppearances(float seconds)
    {
        int appearances = 0;
        bool was = Notice.IsShowing;
        for (float t = 0; t < seconds; t += 1f / 60f)
        {
            run.Frame();
            bool now = Notice.IsShowing;
            if (now && !was)
            {
                appearances++;
                Assert.Equal(SaveProblemNotice.Message, Notice.words!.text);
            }
            was = now;
        }
        return appearances;
    }

    [Theory]
    [MemberData(nameof(RowNames))]
    public void Failing_writes_are_told_once_per_stretch_over_the_scene(string name)
    {
        var row = Rows.Single(r => r.Name == name);
        Open(row.Scene);
        row.Open(this);
        run.Frames(5);
        Assert.False(Notice.IsShowing, "the notice is up before anything failed");

        RefuseWrites(true);
        (row.Change ?? (t => t.ChangeSomething()))(this);
        Assert.Equal(1, BannerAppearances(SaveProblemNotice.SlideSeconds + 0.2f));
        // Writes are tried again every half second and keep failing: still one notice, and it goes away.
        Assert.Equal(0, BannerAppearances(10f));
        Assert.NotNull(Prefs.WriteProblem);
        Assert.False(Notice.IsShowing, "the notice stays on screen");

        RefuseWrites(false);
        run.RunFor(1f);
        Assert.Null(Prefs.WriteProblem);
        RefuseWrites(true);
        ChangeSomething();
        Assert.Equal(1, BannerAppearances(6f));
        Assert.Equal(row.Scene, SceneManager.GetActiveScene().name);
    }

    [Fact]
    public void A_room_tells_it_in_its_own_panel_and_the_next_scene_does_not_tell_it_again()
    {
        Open(Constants.LIVINGROOM);
        RefuseWrites(true);
        ChangeSomething();
        Assert.Equal(0, BannerAppearances(2f));
        var hud = UIButtonHandler.instance!;
        Assert.True(hud.isPurchaseItemPanelOpen);
        Assert.Equal(UIButtonHandler.CannotSaveMessage, hud.purchaseItemPanelTitle!.text);
        hud.OnButton_PurchaseItemOK();

        Open(Constants.MINIGAMES);
        ChangeSomething();
        Assert.Equal(0, BannerAppearances(3f));

        RefuseWrites(false);
        run.RunFor(1f);
        RefuseWrites(true);
        ChangeSomething();
        Assert.Equal(1, BannerAppearances(3f));
    }

    [Fact]
    public void A_stretch_told_in_a_game_is_not_told_again_by_the_room_the_player_goes_back_to()
    {
        Open(Constants.MINI_GAME_2);
        RefuseWrites(true);
        ChangeSomething();
        Assert.Equal(1, BannerAppearances(2f));

        Open(Constants.LIVINGROOM);
        run.RunFor(2f);
        Assert.False(UIButtonHandler.instance!.isPurchaseItemPanelOpen);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_banner_fits_the_canvas_whole_upright_and_sideways(bool landscape)
    {
        // The snake lies on the landscape canvas, the hub stands on the portrait one.
        Open(landscape ? Constants.MINI_GAME_2 : Constants.MINIGAMES);
        Assert.Equal(landscape, CanvasSpace.IsLandscape);
        RefuseWrites(true);
        ChangeSomething();
        run.RunFor(SaveProblemNotice.SlideSeconds + 1f);
        Assert.True(Notice.IsShowing);

        var banner = CanvasRectOf(Notice.banner!);
        Assert.True(banner.xMin >= 0 && banner.yMin >= 0 && banner.xMax <= CanvasSpace.Width && banner.yMax <= CanvasSpace.Height,
            $"the banner {banner} runs out of the {CanvasSpace.Width} x {CanvasSpace.Height} canvas");
        // Whole and legible: the headless text metrics are wider than any real font's, so a little shrinking is allowed here.
        Assert.InRange(Notice.words!.resolvedFontSize, 24, Notice.words.fontSize);
        Assert.Equal(SaveProblemNotice.Message, Notice.words.text);
    }

    [Fact]
    public void A_button_under_the_banner_still_takes_its_tap_and_the_banner_goes_while_the_game_is_paused()
    {
        Open(Constants.MINI_GAME_3);
        var blocks = MiniGame3UIManager.instance!;
        blocks.OnButton_Play();
        run.Frames(2);
        RefuseWrites(true);
        ChangeSomething();
        run.RunFor(SaveProblemNotice.SlideSeconds + 0.2f);
        var pause = GameObject.FindObjectsOfType<Selectable>().Single(b => b.gameObject.name == "PauseButton").gameObject;
        Assert.True(CanvasRectOf(pause).Overlaps(CanvasRectOf(Notice.banner!)), "the pause button is not under the banner, so this proves nothing");

        run.Tap(CentreOf(pause));
        run.Frames(2);
        Assert.True(blocks.pausePanel!.activeSelf, "the tap on the pause button went to the banner");

        // The pause holds the game's time still; the notice keeps to the real clock and leaves on time.
        run.RunFor(SaveProblemNotice.ShownSeconds + SaveProblemNotice.SlideSeconds);
        Assert.False(Notice.IsShowing);
    }

    [Fact]
    public void Frames_with_the_banner_sliding_in_shown_and_sliding_out_allocate_nothing()
    {
        Open(Constants.MINI_GAME_2);
        run.RunFor(2f);
        RefuseWrites(true);
        ChangeSomething();
        run.Frames(2);
        Assert.True(Notice.IsShowing);
        // The disk has room again: the kept change is written (that write allocates), then nothing is left to write.
        RefuseWrites(false);
        run.RunFor(0.6f);
        Assert.Null(Prefs.WriteProblem);

        long before = GC.GetAllocatedBytesForCurrentThread();
        run.RunFor(SaveProblemNotice.ShownSeconds + 0.2f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.False(Notice.IsShowing);
        Assert.Equal(0, allocated);
    }

    private static Rect CanvasRectOf(GameObject ui)
    {
        Span<Vector2> corners = stackalloc Vector2[4];
        ui.rectTransform.GetCanvasCorners(corners);
        return Rect.MinMaxRect(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
    }
}
