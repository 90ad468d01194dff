/*
 * Checks the hub's cards, loading display, store links and ways out. The constructor points the
 * shared static services at test doubles and registers the scenes, after which OpenHub loads the
 * hub and hands back its MiniGames component. Tests call that component's button handlers and
 * watch hub.async, which stays null until a load starts, then run frames and read the active
 * scene's name. Which scenes are registered matters, because a card whose scene is missing is
 * locked.
 */
namespace PetHouse.Tests.Games;

/// <summary>The mini-games hub in a headless engine, with the snake's scene and a stand-in living room.</summary>
public class HubTests : GameTest
{
    /// <summary>
    /// Collects the addresses instead of opening a browser. xUnit makes a new instance of the class
    /// for each test, so the list starts empty.
    /// </summary>
    private readonly RecordingUrlOpener urls = new();

    public HubTests()
    {
        // These are static and outlive a test, so they are set anew here; otherwise a NoBrowser or
        // a store chosen by one test would reach the next.
        UrlOpener.Current = urls;
        StoreLinks.Current = new StoreLinks();
        UIButtonHandler.instance = null;
        SceneManager.Register(Constants.LIVINGROOM, _ => new GameObject("Main Camera").AddComponent<Camera>());
        SceneManager.Register(Constants.MINI_GAME_2, SnakeScene.Build);
        SceneManager.Register(Constants.MINIGAMES, MiniGamesScene.Build);
    }

    private MiniGames OpenHub()
    {
        SceneManager.LoadScene(Constants.MINIGAMES);
        run.Frames(2);
        return GameObject.FindObjectOfType<MiniGames>()!;
    }

    private static string Active => SceneManager.GetActiveScene().name;

    /// <summary>
    /// The value is rounded, not cut (0.456 gives 46%), and not limited to 1: 12.5 gives 1,250%
    /// with a thousands separator.
    /// </summary>
    [Theory]
    [InlineData(0f, "0%")]
    [InlineData(0.456f, "46%")]
    [InlineData(0.9f, "90%")]
    [InlineData(1f, "100%")]
    [InlineData(12.5f, "1,250%")]
    public void The_loading_text_is_the_whole_percentage(float progress, string text) =>
        Assert.Equal(text, LoadingDisplay.Percent(progress));

    [Fact]
    public void The_loading_display_stays_off_until_a_load_runs_then_shows_its_progress()
    {
        var hub = OpenHub();
        var display = hub.LoadingRaycaster!;
        // Relies on the order of the children: the fill is the first child of the display's first
        // child.
        var fill = display.transform.GetChild(0).GetChild(0).gameObject.GetComponent<Image>()!;
        var text = display.GetComponentInChildren<Text>(true)!;
        run.Frames(3);
        Assert.False(display.GetComponent<Canvas>()!.enabled);
        Assert.Equal("0%", text.text);

        // An operation made by hand holds the progress at a fixed value, with no scene loading
        // behind it.
        hub.async = new AsyncOperation { progress = 0.456f };
        run.Frame();
        Assert.True(display.GetComponent<Canvas>()!.enabled);
        // The bar takes the exact progress, while the text and its colour go by the rounded 0.46.
        Assert.Equal(0.456f, fill.fillAmount, 4);
        Assert.Equal("46%", text.text);
        // Coloured by the value it shows in the same frame, not the one before.
        Assert.Equal(TextColor.ColorFor(0.46f, text.color.a), text.color);
    }

    /// <summary>
    /// Taking the smaller and larger of two opposite corners gives a rectangle of positive size
    /// whichever corner comes first, as the overlap test needs.
    /// </summary>
    private static Rect CanvasRectOf(Transform t)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        ((RectTransform)t).GetCanvasCorners(c);
        return Rect.MinMaxRect(MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y), MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[2].Y));
    }

    [Fact]
    public void The_loading_display_covers_no_card()
    {
        var hub = OpenHub();
        var cards = new[] { Constants.MINI_GAME_1, Constants.MINI_GAME_2, Constants.MINI_GAME_3, Constants.MINI_GAME_4, Constants.MINI_GAME_5 }
            .Select(scene => CanvasRectOf(GameObject.Find(scene + "Button")!.transform)).ToList();
        var display = hub.LoadingRaycaster!.transform;
        for (int i = 0; i < display.childCount; i++)
        {
            var part = CanvasRectOf(display.GetChild(i));
            Assert.All(cards, card => Assert.False(card.Overlaps(part), $"{display.GetChild(i).name} lies on a card"));
            // Keeps the part between the left and right edges: one 200 wide on a canvas of 720 may
            // start anywhere from 0 to 520. A part wider than the canvas fails, as the upper limit
            // drops below 0.
            Assert.InRange(part.xMin, 0f, CanvasSpace.Width - part.width);
        }
    }

    /// <summary>A desktop where no link opens; the address goes to the clipboard.</summary>
    private sealed class NoBrowser : IUrlOpener
    {
        public bool Open(string url)
        {
            // The hub learns of the problem through this report, which carries the address to
            // show; the false result alone has no address.
            UrlOpener.ReportFailure(new UrlFailure(url, onClipboard: true));
            return false;
        }
    }

    [Fact]
    public void A_store_link_that_cannot_be_opened_shows_its_address_until_ok_or_escape()
    {
        var hub = OpenHub();
        // Replaces the recorder from the constructor before the press, which is when the opener is
        // used.
        UrlOpener.Current = new NoBrowser();
        hub.OnButton_OpenApp(MiniGamesScene.OtherApps[0]);
        run.Frame();
        Assert.True(hub.linkProblemPanel!.activeSelf);
        Assert.Equal(UIButtonHandler.LinkFailedText(new UrlFailure(hub.generatedURL, true)), hub.linkProblemText!.text);
        Assert.Contains(MiniGamesScene.OtherApps[0], hub.linkProblemText.text);

        // With the problem card open, Escape closes only the card. The hub stays active, whereas
        // without the card the same key leaves for the living room.
        run.backend.PressKey(Key.Escape);
        run.Frames(2);
        Assert.False(hub.linkProblemPanel.activeSelf);
        Assert.Equal(Constants.MINIGAMES, Active);
    }

    [Fact]
    public void Entering_the_hub_after_a_paused_game_lets_time_run_again()
    {
        // Stands for the state a game leaves behind when it is left from its pause.
        Time.timeScale = 0f;
        OpenHub();
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void A_second_press_while_a_game_loads_is_ignored()
    {
        var hub = OpenHub();
        hub.OnButton_MiniGame2();
        var first = hub.async;
        Assert.NotNull(first);
        hub.OnButton_MiniGame2();
        // Close is held back too, not just a second game: hub.async must still be the same object,
        // and the load that ends is the one for the first press.
        hub.OnButton_Close();
        Assert.Same(first, hub.async);
        run.Frames(3);
        Assert.Equal(Constants.MINI_GAME_2, Active);
        Assert.False(SceneManager.IsLoading);
    }

    [Fact]
    public void A_game_that_is_not_in_the_game_yet_cannot_be_pressed_and_says_soon()
    {
        var hub = OpenHub();
        var tile = GameObject.Find(Constants.MINI_GAME_3 + "Button")!;
        Assert.False(tile.GetComponent<Button>()!.interactable);
        Assert.NotNull(tile.transform.Find("Soon"));
        Assert.True(GameObject.Find(Constants.MINI_GAME_2 + "Button")!.GetComponent<Button>()!.interactable);
        // Calls the handler past the locked button, so the handler must refuse by itself and start
        // no load.
        hub.OnButton_MiniGame3();
        Assert.Null(hub.async);
    }

    [Fact]
    public void Close_goes_back_to_the_living_room_a_moment_later()
    {
        var hub = OpenHub();
        hub.OnButton_Close();
        // The two waits enclose the delay: no load after 0.1 s, one under way after 0.2 s.
        run.RunFor(0.1f);
        Assert.Null(hub.async);
        run.RunFor(0.1f);
        Assert.NotNull(hub.async);
        run.Frames(3);
        Assert.Equal(Constants.LIVINGROOM, Active);
    }

    [Fact]
    public void Escape_leaves_the_hub_for_the_living_room()
    {
        OpenHub();
        run.backend.PressKey(Key.Escape);
        run.Frame();
        // Long enough for the short delay before the load and for the load itself.
        run.RunFor(0.3f);
        Assert.Equal(Constants.LIVINGROOM, Active);
    }

    /// <summary>
    /// The last case is a store value with no address of its own: nothing may be opened, and
    /// generatedURL must be empty rather than null.
    /// </summary>
    [Theory]
    [InlineData(UIButtonHandler.SelectStore.Google_Play, "https://play.google.com/store/apps/details?id=org.test.app")]
    [InlineData(UIButtonHandler.SelectStore.Amazon_Store, "http://www.amazon.com/gp/mas/dl/android?p=org.test.app")]
    [InlineData((UIButtonHandler.SelectStore)2, null)]
    public void Another_apps_page_opens_in_the_store_the_house_uses(UIButtonHandler.SelectStore store, string? expected)
    {
        var hub = OpenHub();
        UIButtonHandler.instance = new UIButtonHandler { Store = store };
        hub.OnButton_OpenApp("org.test.app");
        // Compares the whole list, so opening the right page twice would fail as well.
        Assert.Equal(expected == null ? Array.Empty<string>() : new[] { expected }, urls.Opened);
        Assert.Equal(expected ?? "", hub.generatedURL);
    }
}
