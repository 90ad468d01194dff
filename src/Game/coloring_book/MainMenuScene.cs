/*
 * Builds the menu screen in code around one MainMenuController, which is made before the canvas
 * because the buttons take its methods as callbacks. Build lays out the card with its entries,
 * then the corner buttons and the sound panel, and fills the controller's fields as it goes. The
 * sound panel opens and closes through an animator whose bool the controller sets, so the two
 * share the parameter name, and the clips find the window by its object name.
 */
using PetHouse.Art;
using PetHouse.Art.ColoringBook;
using PetHouse.Art.MiniGames;

namespace PetHouse.ColoringBook;

/// <summary>The colouring book's main menu, "ColoringBookMainMenu", reached from the living room's easel.</summary>
public static class MainMenuScene
{
    public const string SoundWindow = "Window";
    /// <summary>
    /// Entries are 110 high, so a step of 130 leaves gaps of 20: they stand at 660, 790 and 920,
    /// and the last ends at 1030 inside the card's 1080.
    /// </summary>
    public const float EntryTop = 660, EntryStep = 130;
    /// <summary>The picture to colour the menu shows.</summary>
    public const int PreviewPicture = 1;

    public static void Build(Scene scene)
    {
        BookKeepers.Build();
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.backgroundColor = Ink.Hex("#f1dcc0");

        var menu = new GameObject("MainMenuController").AddComponent<MainMenuController>();
        var t = MiniGameUi.Canvas("MainMenuCanvas").transform;
        var card = UiKit.Card(t, "Card", UiKit.Top, new Vector2(0, 130), new Vector2(640, 1080));
        MiniGameUi.Words(card.transform, "Title", "Colouring Book", 64, UiKit.Top, new Vector2(0, 30), new Vector2(560, 90));
        var preview = UiKit.Picture(card.transform, "Preview", PictureTemplates.Overlay(PreviewPicture), UiKit.Top, new Vector2(0, 130), new Vector2(300, 500));
        preview.preserveAspect = true;

        // Each entry keeps its place whether or not the others are in the build yet.
        if (ColoringBookScenes.IsInBuild(Persistent.CHOOSE_PIC_SCENE_NAME))
            Entry(card.transform, "PicturesButton", BookIcons.Pictures(), "Pictures", EntryTop, () => menu.LoadScene(Persistent.CHOOSE_PIC_SCENE_NAME));
        // Needs no build check here, unlike its neighbours: CreateOwn names no scene but asks
        // Persistent to open picture 0.
        Entry(card.transform, "BlankPageButton", BookIcons.BlankPage(), "Blank page", EntryTop + EntryStep, menu.CreateOwn);
        if (ColoringBookScenes.IsInBuild(Persistent.GALLERY_SCENE_NAME))
            Entry(card.transform, "GalleryButton", BookIcons.Gallery(), "My pictures", EntryTop + 2 * EntryStep, () => menu.LoadScene(Persistent.GALLERY_SCENE_NAME));

        MiniGameUi.Round(t, "ExitButton", MiniGameIcons.Home(), UiKit.TopLeft, new Vector2(14, 14), menu.OnButton_Exit);
        MiniGameUi.Round(t, "SoundButton", HudIcons.Settings(), UiKit.TopRight, new Vector2(-14, 14), menu.ToggleSoundPanel);
        BuildSoundPanel(t, menu);
        // The controller's LateUpdate passes this to LoadingDisplay together with the load that
        // the exit button starts.
        menu.LoadingRaycaster = HudBuilder.BuildLoadingDisplay();
    }

    private static void Entry(Transform card, string name, Texture icon, string word, float y, Action onClick)
    {
        // The pill sits 30 right of the card's middle to balance the icon, which is set 70 out
        // past its left edge.
        var pill = UiKit.Pill(card, name, word, HudArt.Orange, UiKit.Top, new Vector2(30, y), new Vector2(420, 110), onClick);
        UiKit.Picture(pill.transform, "Icon", icon, UiKit.Left, new Vector2(-70, 0), new Vector2(110, 110));
    }

    private static void BuildSoundPanel(Transform t, MainMenuController menu)
    {
        var panel = UiKit.Node(t, "SoundPanel", UiKit.TopRight, new Vector2(-14, 120), new Vector2(130, 250));
        var window = UiKit.Card(panel.transform, SoundWindow, UiKit.Top, Vector2.Zero, new Vector2(130, 250));
        menu.musicOnSprite = HudIcons.MusicOn();
        menu.musicOffSprite = HudIcons.MusicOff();
        menu.sfxOnSprite = HudIcons.SoundOn();
        menu.sfxOffSprite = HudIcons.SoundOff();
        // The button gets the very texture kept in the field, because ToggleMusic tells on from
        // off by comparing the two. The "on" picture is provisional: the controller's Start picks
        // the one that matches the saved volume. The effects button works the same way.
        menu.musicBtn = MiniGameUi.Round(window.transform, "MusicButton", menu.musicOnSprite, UiKit.Top, new Vector2(0, 14), menu.ToggleMusic).gameObject.GetComponent<Image>();
        menu.sfxBtn = MiniGameUi.Round(window.transform, "SfxButton", menu.sfxOnSprite, UiKit.Top, new Vector2(0, 130), menu.ToggleSfx).gameObject.GetComponent<Image>();
        window.SetActive(false);
        // The animator sits on the panel, which stays active, and not on the window, which its
        // clips switch off and on.
        var animator = panel.AddComponent<Animator>();
        animator.controller = SoundPanelController;
        menu.soundPanel = animator;
    }

    private static AnimatorController? soundPanelController;

    /// <summary>
    /// Opening shows the window at once and grows it from 0.3 to full size in 0.2 seconds; closing
    /// hides it at time 0, with no shrinking.
    /// </summary>
    private static AnimatorController SoundPanelController => soundPanelController ??= new AnimatorControllerBuilder("SoundPanel")
        .Bool(MainMenuController.SoundPanelOpen)
        .State("Closed", new ClipBuilder("Closed", 0.05f).Active(SoundWindow, (0, false)).Build())
        .State("Open", new ClipBuilder("Open", 0.2f).Active(SoundWindow, (0, true)).Smooth().Scale(SoundWindow, (0, 0.3f), (0.2f, 1f)).Build())
        .Transition("Closed", "Open").If(MainMenuController.SoundPanelOpen)
        .Transition("Open", "Closed").IfNot(MainMenuController.SoundPanelOpen)
        .Build();
}
