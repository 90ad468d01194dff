using PetHouse.ColoringBook;

namespace PetHouse.Tests;

/// <summary>
/// Every control a player can touch stands wholly on the screen: each scene as it opens and each of
/// its windows, panels and cards opened as a player opens them, on the portrait canvas (720 x 1280)
/// or the landscape one (1280 x 720) of its scene. A control is anything that takes a touch (a
/// button, a toggle, a slider, a scroll area, a long press, the colour picker's area); its part left
/// visible by the masks above it must lie inside the canvas, where the window shows it.
///
/// The rows are the scenes, the panels of the back-key table (the same ways of opening them) and the
/// screens that table has no row for because the back key has nothing of its own to close there.
/// </summary>
public sealed class ControlsOnScreenTableTests : IDisposable
{
    public sealed record Row(string Name, string Scene, Action<ControlsOnScreenTableTests> Open, Func<ControlsOnScreenTableTests, bool> IsOpen)
    {
        public override string ToString() => Name;
    }

    private static Row Bare(string scene) => new(scene + " as it opens", scene, _ => { }, _ => SceneManager.GetActiveScene().name == scene);

    private static Row FurnitureWindowIn(string room) =>
        new("furniture window in the " + room, room, t => t.Tap(Hud.furnitureButton), _ => Hud.isFurnitureUpgradeWindowOpen);

    private static Row Shelf(string name, Action<FoodShop> open, Func<FoodShop, GameObject?> shelf) =>
        new("food shop's " + name + " shelf", Constants.FOOD_SHOP, _ => open(FoodShop.instance!), _ => shelf(FoodShop.instance!)!.activeSelf);

    /// <summary>The first-start and growing-up scenes are left out: they have no control, the pet itself takes their touches.</summary>
    private static readonly string[] Scenes =
    {
        Constants.LIVINGROOM, Constants.KITCHENROOM, Constants.BATHROOM, Constants.TOILETROOM, Constants.BEDROOM, Constants.GYMROOM,
        Constants.PLAYGROUNDROOM, Constants.STAGEROOM, Constants.WARDROBE, Constants.BRUSHING_ROOM, Constants.FOOD_SHOP, Constants.LEVELS_ROOM,
        Constants.TUTORIAL, Constants.BATHROOM_TUTORIAL,
        Constants.MINIGAMES, Constants.MINI_GAME_1, Constants.MINI_GAME_2, Constants.MINI_GAME_3, Constants.MINI_GAME_4, Constants.MINI_GAME_5, Constants.PUZZLE,
        Persistent.MAIN_MENU_SCENE_NAME, Persistent.CHOOSE_PIC_SCENE_NAME, Persistent.GALLERY_SCENE_NAME, Persistent.PAINT_PIC_SCENE_NAME, Persistent.DONE_PIC_SCENE_NAME,
    };

    private static readonly Row[] OwnRows =
    {
        new("splash with its Next button", GameScenes.Boot, t => t.RunFor(Hide_Splash.SpinnerDelay + Hide_Splash.SpinSeconds + 1f),
            _ => GameObject.FindObjectOfType<Hide_Splash>()!.IsNextShown),
        FurnitureWindowIn(Constants.KITCHENROOM),
        FurnitureWindowIn(Constants.BATHROOM),
        FurnitureWindowIn(Constants.TOILETROOM),
        FurnitureWindowIn(Constants.BEDROOM),
        FurnitureWindowIn(Constants.GYMROOM),
        FurnitureWindowIn(Constants.STAGEROOM),
        Shelf("baby food", s => s.OnButton_BabyFood(), s => s.panelBabyFood),
        Shelf("main meal", s => { Prefs.SetInt(Constants.XP_LEVEL, FoodShop.MainMealPoints); s.OnButton_MainMeal(); }, s => s.panelMainMeal),
        Shelf("sweets", s => { Prefs.SetInt(Constants.XP_LEVEL, FoodShop.CandyPoints); s.OnButton_CandyFood(); }, s => s.panelCandyFood),
        Shelf("drinks", s => { Prefs.SetInt(Constants.XP_LEVEL, FoodShop.DrinksPoints); s.OnButton_Drinks(); }, s => s.panelDrinks),
        new("wardrobe with a group chosen", Constants.WARDROBE, t => t.Tap(GameObject.Find("Groups")!.transform.GetChild(0).gameObject),
            _ => GameObject.FindObjectOfType<WardrobeUtils>()!.buyButton!.activeSelf),
        new("submarine run", Constants.MINI_GAME_1, t => { Submarine.OnPlayButtonClicked(); t.Tap(new Vector2(400, 300)); }, _ => Submarine.playPage!.activeSelf),
        new("house interstitial over the submarine", Constants.MINI_GAME_1, t => t.house.PresentAdvert(HouseAdKind.Interstitial, HouseAdScreen.CloseButtonSeconds + 0.1f),
            t => t.house.AdvertShown(HouseAdKind.Interstitial, closable: true)),
        new("rewarded video over the submarine", Constants.MINI_GAME_1, t => t.house.PresentAdvert(HouseAdKind.RewardedVideo, 0f),
            t => t.house.AdvertShown(HouseAdKind.RewardedVideo, closable: true)),
        new("progress-cannot-be-saved panel over the submarine", Constants.MINI_GAME_1, _ => SaveBeforeClosePanel.Show("the disk is full"), _ => SaveBeforeClosePanel.IsShown),
        new("snake run", Constants.MINI_GAME_2, t => { Snake.OnButton_Play(); t.Frames(2); t.Tap(new Vector2(360, 420)); }, _ => MiniGame2GameManager.instance!.isGameRunning),
        new("snake end panel", Constants.MINI_GAME_2, _ => { Snake.OnButton_Play(); MiniGame2GameManager.instance!.GameOver(); }, _ => Snake.gameOverPanel!.activeSelf),
        new("falling-blocks game", Constants.MINI_GAME_3, _ => Blocks.OnButton_Play(), _ => Blocks.gamePlayUIPanel!.activeSelf),
        new("falling-blocks end panel", Constants.MINI_GAME_3, t => { Blocks.OnButton_Play(); t.Frames(2); MiniGame3GameScene.instance!.isGameOver = true; },
            _ => Blocks.gameOverPanel!.activeSelf),
        new("memory table", Constants.MINI_GAME_4, t => t.house.DealMemory(), _ => MiniGame4UIManager.instance!.gamePlay!.activeSelf),
        new("paddle match", Constants.MINI_GAME_5, _ => MiniGame5UIManager.instance!.OnButton_2Players(), _ => MiniGame5UIManager.instance!.gamePlay!.activeSelf),
        new("gallery with a screenful of paintings", Persistent.GALLERY_SCENE_NAME, t => t.OpenGalleryOf(12),
            _ => GameObject.FindObjectOfType<GalleryController>()!.instancesList.Count == 12),
        new("brush sizes", Persistent.PAINT_PIC_SCENE_NAME, _ => BookController.ChangeMode((int)ColoringBookGameController.Mode.Brush),
            _ => GameObject.FindObjectOfType<UIManager>()!.isBrushSizePanelShown),
        new("eyedropper sample", Persistent.PAINT_PIC_SCENE_NAME, _ => BookController.ChangeMode((int)ColoringBookGameController.Mode.Eyedropper),
            _ => GameObject.FindObjectOfType<UIManager>()!.eyedropper!.activeSelf),
    };

    public static readonly Row[] Rows = Scenes.Select(Bare).Concat(OwnRows)
        .Concat(BackKeyTableTests.Rows.Select(r => new Row(r.Name, r.Scene, t => r.Open(t.house), t => r.IsOpen(t.house))))
        .ToArray();

    public static TheoryData<string> RowNames
    {
        get
        {
            var names = new TheoryData<string>();
            foreach (var row in Rows) names.Add(row.Name);
            return names;
        }
    }

    /// <summary>The game booted as the back-key table boots it, so that its rows open their panels here as they do there.</summary>
    private readonly BackKeyTableTests house;
    private readonly string dataDir = Directory.CreateTempSubdirectory("pethouse-controls-").FullName;
    private readonly string previousDataPath = Application.dataPath;

    public ControlsOnScreenTableTests()
    {
        Application.dataPath = dataDir;
        house = new BackKeyTableTests();
    }

    public void Dispose()
    {
        house.Dispose();
        Application.dataPath = previousDataPath;
        try { Directory.Delete(dataDir, true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }

    private static UIButtonHandler Hud => UIButtonHandler.instance!;
    private static MiniGame1GUIManager Submarine => MiniGame1GUIManager.instance!;
    private static MiniGame2UIManager Snake => MiniGame2UIManager.instance!;
    private static MiniGame3UIManager Blocks => MiniGame3UIManager.instance!;
    private static ColoringBookGameController BookController =>
        GameObject.FindWithTag(ColoringBookGameController.Tag)!.GetComponent<ColoringBookGameController>()!;

    private void Frames(int count)
    {
        for (int i = 0; i < count; i++) EngineLoop.Step(1f / 60f);
    }

    private void RunFor(float seconds) => Frames((int)MathF.Ceiling(seconds * 60f));

    /// <summary>A finger's tap: down for a frame, up in the next.</summary>
    private void Tap(Vector2 at)
    {
        var input = (HeadlessBackend)EngineLoop.Backend;
        input.Press(0, at);
        Frames(1);
        input.Release(0);
        Frames(1);
    }

    /// <summary>Saves <paramref name="count"/> white paintings and opens the gallery again, until their thumbnails are in.</summary>
    private void OpenGalleryOf(int count)
    {
        Directory.CreateDirectory(PictureFiles.Folder);
        var painting = new ImageData(720, 1200, Color32.white).EncodePng();
        for (int i = 0; i < count; i++) File.WriteAllBytes(Path.Combine(PictureFiles.Folder, PictureFiles.FileName(i % Art.ColoringBook.PictureTemplates.Count, i + 1)), painting);
        SceneManager.LoadScene(Persistent.GALLERY_SCENE_NAME);
        Frames(2);
        var gallery = GameObject.FindObjectOfType<GalleryController>()!;
        for (int i = 0; i < 3000 && gallery.loadingCount > 0; i++) { Thread.Sleep(2); Frames(1); }
    }

    private void Tap(GameObject? control) => Tap(ClipMath.CanvasBounds(control!.rectTransform).center);

    /// <summary>A control and its part left visible by the masks over it.</summary>
    private readonly record struct Control(string Path, Rect Seen);

    private static readonly Rect Unclipped = new(-1e5f, -1e5f, 2e5f, 2e5f);

    /// <summary>The controls that take touches now, walked as a touch is cast: groups that block no touch and everything outside a mask are left out.</summary>
    private static List<Control> TouchableControls()
    {
        var found = new List<Control>();
        foreach (var canvas in Canvas.DrawOrder())
            if (canvas.Visible) Collect(canvas.gameObject, false, Unclipped, canvas.gameObject.name, found);
        return found;
    }

    private static void Collect(GameObject go, bool blocked, Rect clip, string path, List<Control> found)
    {
        if (go.destroyed || !go.activeSelf) return;
        var bounds = go.transform is RectTransform rt ? ClipMath.CanvasBounds(rt) : Unclipped;
        foreach (var component in go.components)
        {
            if (component is CanvasGroup group && group.isActiveAndEnabled)
                blocked = group.ignoreParentGroups ? !group.blocksRaycasts : blocked || !group.blocksRaycasts;
            if (component is IClipper and Behaviour { isActiveAndEnabled: true }) clip = ClipMath.Intersect(clip, bounds);
        }
        if (!blocked && go.components.Any(TakesTouches))
        {
            var seen = ClipMath.Intersect(clip, bounds);
            if (seen.width > 0.5f && seen.height > 0.5f) found.Add(new Control(path, seen));
        }
        var t = go.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            Collect(child, blocked, clip, path + "/" + child.name, found);
        }
    }

    /// <summary>A backdrop's touch blocker only keeps touches from what is behind; it is no control.</summary>
    private static bool TakesTouches(Component c) =>
        c is Behaviour { isActiveAndEnabled: true } and not TouchBlocker
        && c is IPointerDownHandler or IPointerClickHandler or IDragHandler or ISecondaryClickHandler;

    private static bool OnCanvas(Rect r) =>
        r.xMin >= -0.5f && r.yMin >= -0.5f && r.xMax <= CanvasSpace.Width + 0.5f && r.yMax <= CanvasSpace.Height + 0.5f;

    private void Open(Row row)
    {
        // The splash is already on, as at launch: loaded again it would wait for a launch's notice that never comes.
        if (SceneManager.GetActiveScene().name != row.Scene) SceneManager.LoadScene(row.Scene);
        Frames(3);
        // The painting screen comes on when its picture is ready, from a worker.
        for (int i = 0; i < 1500 && SceneManager.GetActiveScene().name != row.Scene; i++) { Thread.Sleep(2); Frames(1); }
        row.Open(this);
        // As long as the back-key table lets its panels settle: a level-up's step is still the same.
        Frames(30);
        Assert.True(row.IsOpen(this), row.Name + " did not open");
    }

    [Theory]
    [MemberData(nameof(RowNames))]
    public void Every_control_stands_wholly_on_the_screen(string name)
    {
        Open(Rows.Single(r => r.Name == name));
        var controls = TouchableControls();
        Assert.NotEmpty(controls);
        var cut = controls.Where(c => !OnCanvas(c.Seen)).Select(c => $"{c.Path} at x {c.Seen.xMin:0}..{c.Seen.xMax:0}, y {c.Seen.yMin:0}..{c.Seen.yMax:0}").ToArray();
        Assert.True(cut.Length == 0, $"on the {CanvasSpace.Width} x {CanvasSpace.Height} screen of {name}, past its edge: {string.Join("; ", cut)}");
    }

    public static TheoryData<string> FurnitureWindows
    {
        get
        {
            var names = new TheoryData<string>();
            foreach (var row in Rows.Where(r => r.Name.StartsWith("furniture window", StringComparison.Ordinal))) names.Add(row.Name);
            return names;
        }
    }

    /// <summary>Kept to the card's edge, the furniture window's close button lies over none of the window's other controls nor the room's.</summary>
    [Theory]
    [MemberData(nameof(FurnitureWindows))]
    public void The_furniture_window_s_close_button_covers_no_other_control(string name)
    {
        Open(Rows.Single(r => r.Name == name));
        var controls = TouchableControls();
        var close = controls.Single(c => c.Path.EndsWith("/FurnitureUpgradeWindow/Card/Close", StringComparison.Ordinal));
        var covered = controls.Where(c => c != close && !c.Path.StartsWith(close.Path + "/", StringComparison.Ordinal) && Overlap(c.Seen, close.Seen))
            .Select(c => c.Path).ToArray();
        Assert.True(covered.Length == 0, $"the close button at {close.Seen} lies over {string.Join(", ", covered)}");
    }

    /// <summary>Touching edges are not an overlap.</summary>
    private static bool Overlap(Rect a, Rect b) =>
        a.xMin < b.xMax - 0.5f && b.xMin < a.xMax - 0.5f && a.yMin < b.yMax - 0.5f && b.yMin < a.yMax - 0.5f;
}
