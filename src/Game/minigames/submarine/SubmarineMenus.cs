/*
 * Builds the submarine game's whole interface in code: one canvas, with a start page, a play page,
 * a mission banner and a set of panels beneath it. Build runs the helpers in drawing order; each
 * makes its nodes, passes the GUI manager's handlers to the buttons, and stores on the GUI,
 * mission and music managers the texts, images and objects that change later. This class keeps no
 * state of its own, so those stored references are the only link afterwards. In the positions, y
 * grows downwards: 130 from the top edge is below it, and -40 from the bottom edge is above it.
 */
using PetHouse.Art;
using PetHouse.Art.MiniGames;

namespace PetHouse;

/// <summary>The submarine game's screens on the landscape canvas, bound to the GUI manager's handlers.</summary>
public static class SubmarineMenus
{
    /// <summary>
    /// Five lines, shown by TextPanel at size 32 in a box 330 high. The keys 1, 2, 3 named here
    /// follow the order of the buttons in BuildPlay, so reordering those means rewording this.
    /// </summary>
    public const string HowToPlay =
        "Hold the mouse button (or the space bar) to rise; let go to sink.\n" +
        "Pick up coins, dodge rocks, mines and jellyfish.\n" +
        "A red sign warns of a torpedo coming at that height.\n" +
        "Press a power-up's button (or 1, 2, 3) to use it: extra speed, shield, sonic wave.\n" +
        "With a revive in the shop you can go on after a crash.";

    /// <summary>
    /// The rewards and the number of missions are plain words here, not computed, so a change to
    /// the rules of the game has to be repeated in this text.
    /// </summary>
    public const string Info =
        "Coins you pick up go into the submarine's own purse, to spend in its shop.\n" +
        "Three missions at a time: finish one and the next comes along.\n" +
        "Every run pays your pet a coin for each 150 m, 30 living-room energy and 5 experience.";

    /// <summary>
    /// Shop captions, matched by index with SubmarineScene.PowerupNames: BuildShop takes the icon
    /// from that array and the caption from this one, so both must keep the same order.
    /// </summary>
    private static readonly string[] itemNames = { "Extra speed", "Shield", "Sonic wave", "Revive" };

    /// <summary>
    /// The managers must already exist with their button, text and label arrays allocated, because
    /// the helpers write into those arrays by index. Call it once per GUI manager: powerupIcons is
    /// appended to, so a second call would add four more entries after the first four.
    /// </summary>
    public static void Build(MiniGame1GUIManager ui, MiniGame1MissionManager missions, MiniGame1MusicHandler sounds)
    {
        // Siblings made later are drawn over earlier ones, so the order of these calls matters.
        // The menu comes before the cards it opens, and the two questions come last so that they
        // cover the page or panel they are asked from.
        var root = MiniGameUi.Canvas("MiniGame1Canvas").transform;
        BuildStart(ui, sounds, root);
        BuildPlay(ui, root);
        BuildBanner(missions, root);
        BuildMenu(ui, sounds, root);
        BuildMissions(ui, missions, root);
        BuildShop(ui, root);
        ui.howToUsePanel = TextPanel(ui, root, "HowToUsePanel", "How to play", HowToPlay);
        ui.infoPanel = TextPanel(ui, root, "InfoPanel", "About", Info);
        BuildPause(ui, missions, root);
        // Asked from the pause panel's "Start screen" button, so it has to be built after
        // BuildPause to lie on top of it.
        ui.confirmationPanel = Question(root, "ConfirmationPanel", "Leave this run for the start screen?", ui.ConfirmationButtonYesClicked, ui.CloseConfirmationWindow);
        ui.exitPanel = Question(root, "ExitPanel", "Back to the games?", ui.OnButton_ExitYes, ui.OnButton_ExitNo);
    }

    /// <summary>
    /// The start page is the one page left switched on; the play page and the panels are each
    /// switched off as they are built, so this is what the player sees first.
    /// </summary>
    private static void BuildStart(MiniGame1GUIManager ui, MiniGame1MusicHandler sounds, Transform root)
    {
        var page = UiKit.Node(root, "StartPage");
        ui.startPage = page;
        var title = UiKit.Node(page.transform, "Title", UiKit.Top, new Vector2(160, 130), new Vector2(620, 150));
        UiKit.Sliced(title, HudArt.Pill(HudArt.Blue), HudArt.PillBorder, 1.4f).raycastTarget = false;
        MiniGameUi.Words(title.transform, "Words", "Deep Sea Dash", 70, UiKit.Centre, new Vector2(0, -6), new Vector2(560, 120), Color32.white, outline: true);
        // The mover reads the title's resting position in its Start and bobs around it, so the
        // title must have its final place before then. Moving the title elsewhere later would be
        // undone by the next bob.
        var mover = page.AddComponent<MiniGame1StartScreen>();
        mover.bobbing = title.rectTransform;
        ui.backgroundMover = mover;

        MiniGameUi.Pill(page.transform, "PlayButton", "Play", HudArt.Green, UiKit.Centre, new Vector2(160, 40), ui.OnPlayButtonClicked, new Vector2(360, 130));
        MiniGameUi.Pill(page.transform, "MenuButton", "Menu", HudArt.Orange, UiKit.Centre, new Vector2(160, 180), ui.OnMenuButtonClicked, new Vector2(300, 104));
        var best = UiKit.Node(page.transform, "Best", UiKit.Bottom, new Vector2(160, -40), new Vector2(420, 70));
        UiKit.Sliced(best, HudArt.Pill(HudArt.Purple), HudArt.PillBorder, 0.7f).raycastTarget = false;
        ui.distanceBest = MiniGameUi.Words(best.transform, "Words", "0M", 40, UiKit.Centre, new Vector2(30, -3), new Vector2(300, 56), Color32.white, outline: true);
        MiniGameUi.Words(best.transform, "Caption", "Best", 30, UiKit.Left, new Vector2(70, -3), new Vector2(110, 50), Color32.white, outline: true);

        MiniGameUi.Round(page.transform, "ExitButton", MiniGameIcons.Back(), UiKit.TopLeft, new Vector2(20, 20), ui.OpenExitPanel);
        // Slot 0 of both arrays is the start page's pair of buttons, and BuildMenu fills slot 1.
        // The Image is stored, not the button, so the picture can be changed when the setting
        // does.
        sounds.soundButton[0] = MiniGameUi.Round(page.transform, "SoundButton", HudIcons.SoundOn(), UiKit.TopRight, new Vector2(-140, 20), ui.OnSoundButtonClicked).GetComponent<Image>();
        sounds.musicButton[0] = MiniGameUi.Round(page.transform, "MusicButton", HudIcons.MusicOn(), UiKit.TopRight, new Vector2(-20, 20), ui.OnMusicButtonClicked).GetComponent<Image>();
    }

    /// <summary>
    /// The counters sit along the top edge and the power-ups along the bottom right. The revive
    /// button is in the middle of the screen, apart from the others.
    /// </summary>
    private static void BuildPlay(MiniGame1GUIManager ui, Transform root)
    {
        var page = UiKit.Node(root, "PlayPage");
        ui.playPage = page;
        var coins = UiKit.Node(page.transform, "Coins", UiKit.TopLeft, new Vector2(20, 20), new Vector2(220, 80));
        UiKit.Sliced(coins, HudArt.Pill(HudArt.Blue), HudArt.PillBorder, 0.8f).raycastTarget = false;
        UiKit.Picture(coins.transform, "Icon", SubmarineArt.Coin(), UiKit.Left, new Vector2(14, 0), new Vector2(56, 56));
        ui.coinAmmountPlayPage = MiniGameUi.Words(coins.transform, "Count", "0", 44, UiKit.Centre, new Vector2(26, -3), new Vector2(130, 60), Color32.white, outline: true);
        var distance = UiKit.Node(page.transform, "Distance", UiKit.Top, new Vector2(0, 20), new Vector2(280, 80));
        UiKit.Sliced(distance, HudArt.Pill(HudArt.Purple), HudArt.PillBorder, 0.8f).raycastTarget = false;
        ui.distancePlayPage = MiniGameUi.Words(distance.transform, "Metres", "0", 46, UiKit.Centre, new Vector2(-20, -3), new Vector2(170, 60), Color32.white, outline: true);
        MiniGameUi.Words(distance.transform, "Unit", "m", 36, UiKit.Right, new Vector2(-30, -3), new Vector2(50, 56), Color32.white, outline: true);
        MiniGameUi.Round(page.transform, "PauseButton", MiniGameIcons.Pause(), UiKit.TopRight, new Vector2(-20, 14), ui.OnPauseButtonClicked);

        string[] names = SubmarineScene.PowerupNames;
        for (int i = 0; i < 3; i++)
        {
            // A copy made inside the loop, so that each button's handler keeps its own number.
            // Capturing i itself would make all three pass 3, its value after the loop.
            int n = i + 1;
            // Placed leftwards from the corner: x is -268, -144 and -20 for i = 0, 1 and 2. A step
            // of 124 with buttons 112 wide leaves a gap of 12.
            var icon = MiniGameUi.Round(page.transform, names[i] + "Button", SubmarineIcons.Button(names[i]), UiKit.BottomRight,
                new Vector2(-20 - (2 - i) * 124, -20), () => ui.UsePowerUp(n), new Vector2(112, 112));
            MiniGameUi.Words(icon.transform, "Key", n.ToString(System.Globalization.CultureInfo.InvariantCulture), 26, UiKit.TopLeft, new Vector2(-4, -6), new Vector2(34, 34), Color32.white, outline: true);
            icon.gameObject.SetActive(false);
            // The position in this list is the power-up's number less one: 0 to 2 are added here
            // and the revive follows as 3, matching the 1 to 4 passed to UsePowerUp.
            ui.powerupIcons.Add(icon.gameObject);
        }
        var revive = MiniGameUi.Round(page.transform, "ReviveButton", SubmarineIcons.Button(MiniGame1Tags.Revive), UiKit.Centre, new Vector2(0, -20), () => ui.UsePowerUp(4), new Vector2(180, 180));
        MiniGameUi.Words(revive.transform, "Label", "Revive!", 40, UiKit.Bottom, new Vector2(0, 56), new Vector2(240, 56), Color32.white, outline: true);
        // A child of the revive button, so the countdown appears and disappears with it and needs
        // no switching of its own.
        var clock = UiKit.Node(revive.transform, "Seconds", UiKit.TopRight, new Vector2(10, -10), new Vector2(64, 64));
        clock.AddComponent<Image>().sprite = SubmarineIcons.Clock();
        clock.GetComponent<Image>()!.raycastTarget = false;
        ui.reviveSeconds = MiniGameUi.Words(clock.transform, "Count", "", 34, UiKit.Centre, new Vector2(0, -2), new Vector2(56, 50), Color32.white, outline: true);
        revive.gameObject.SetActive(false);
        ui.powerupIcons.Add(revive.gameObject);
        page.SetActive(false);
    }

    /// <summary>
    /// The width 760 is written again in BannerHidden; change both together, or the banner may no
    /// longer wait fully outside the screen.
    /// </summary>
    public static readonly Vector2 BannerSize = new(760, 110);
    /// <summary>
    /// Below the top row (the coins, the distance and the pause button, down to 118), and in from the
    /// right along that height, so neither the banner nor its way in covers the run's counters.
    /// </summary>
    public static readonly Vector2 BannerShown = new(0, 130);
    /// <summary>
    /// Measured from the top centre: half the screen, half the banner and 40 more, which puts the
    /// banner's left edge 40 beyond the right edge of the screen. The height equals BannerShown's,
    /// so the way in is purely sideways.
    /// </summary>
    public static readonly Vector2 BannerHidden = new(CanvasSpace.LongSide / 2f + 760 / 2f + 40, 130);

    /// <summary>
    /// The banner is never switched off here; it starts out of sight at BannerHidden, the same
    /// place its mover is given as hiddenAt.
    /// </summary>
    private static void BuildBanner(MiniGame1MissionManager missions, Transform root)
    {
        var banner = UiKit.Node(root, "MissionBanner", UiKit.Top, BannerHidden, BannerSize);
        UiKit.Sliced(banner, HudArt.Pill(HudArt.Green), HudArt.PillBorder, 1f).raycastTarget = false;
        MiniGameUi.Words(banner.transform, "Caption", "Mission done!", 28, UiKit.Top, new Vector2(0, 10), new Vector2(500, 36), Color32.white, outline: true);
        var text = MiniGameUi.Words(banner.transform, "Text", "", 38, UiKit.Top, new Vector2(0, 44), new Vector2(700, 52), Color32.white, outline: true);
        // One line, shrunk to fit: a long mission neither spills out of the banner nor has to be
        // broken into lines in the middle of a run.
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        // Best fit picks a size between 22 and 38. The upper bound equals the size the text was
        // made with, so a short mission keeps its full size and only a long one shrinks.
        text.resizeTextForBestFit = true;
        text.resizeTextMinSize = 22;
        text.resizeTextMaxSize = 38;
        missions.missionNotificationText = text;
        var mover = banner.AddComponent<MiniGame1MissionBanner>();
        mover.hiddenAt = BannerHidden;
        mover.shownAt = BannerShown;
        missions.missionController = mover;
    }

    /// <summary>A hidden panel over a dimmed screen with a titled card in its middle.</summary>
    private static GameObject Page(Transform root, string name, string title, Vector2 size, out GameObject card)
    {
        // The card is handed out because callers add their contents to it, while the panel
        // returned is what gets shown and hidden. Adding to the card after the panel is switched
        // off is fine, since children follow their parent's state.
        var panel = MiniGameUi.Panel(root, name, dim: true);
        card = UiKit.Card(panel.transform, "Card", UiKit.Centre, Vector2.Zero, size);
        // The title leaves 100 free on each side, which suits a close button in the corner: a card
        // 760 wide gets a title of 560. A card must therefore be wider than 200.
        UiKit.Label(card.transform, "Title", title, 50, UiKit.TextBrown, TextAnchor.MiddleCenter, UiKit.Top, new Vector2(0, 30), new Vector2(size.X - 200, 76));
        panel.SetActive(false);
        return panel;
    }

    /// <summary>A yes/no question in a card over a dimmed screen, hidden until asked.</summary>
    private static GameObject Question(Transform root, string name, string question, Action yes, Action no)
    {
        // The buttons only run the actions they are given. Nothing here hides the panel after an
        // answer, so each handler has to do that itself.
        var panel = MiniGameUi.Panel(root, name, dim: true);
        var card = UiKit.Card(panel.transform, "Card", UiKit.Centre, Vector2.Zero, new Vector2(640, 380));
        MiniGameUi.Words(card.transform, "Question", question, 44, UiKit.Top, new Vector2(0, 60), new Vector2(560, 150));
        MiniGameUi.Pill(card.transform, "Yes", "Yes", HudArt.Green, UiKit.Bottom, new Vector2(-140, -40), yes, new Vector2(240, 100));
        MiniGameUi.Pill(card.transform, "No", "No", HudArt.Red, UiKit.Bottom, new Vector2(140, -40), no, new Vector2(240, 100));
        panel.SetActive(false);
        return panel;
    }

    private static void BuildMenu(MiniGame1GUIManager ui, MiniGame1MusicHandler sounds, Transform root)
    {
        // Smaller than every card it opens (the missions, shop, how-to and info cards), so none of it,
        // its close button included, shows around them.
        ui.menuPanel = Page(root, "MenuPanel", "Menu", new Vector2(760, 560), out var card);
        var c = card.transform;
        // A grid of two by two: columns at -170 and 170 with buttons 310 wide, rows at 150 and 280
        // with buttons 100 high, so the gaps are 30 both ways.
        MiniGameUi.Pill(c, "MissionsButton", "Missions", HudArt.Green, UiKit.Top, new Vector2(-170, 150), ui.OnMissionsButtonClicked, new Vector2(310, 100));
        MiniGameUi.Pill(c, "ShopButton", "Shop", HudArt.Orange, UiKit.Top, new Vector2(170, 150), ui.OnShopButtonClicked, new Vector2(310, 100));
        MiniGameUi.Pill(c, "HowToButton", "How to play", HudArt.Blue, UiKit.Top, new Vector2(-170, 280), ui.OnHowToUseButtonClicked, new Vector2(310, 100));
        MiniGameUi.Pill(c, "InfoButton", "About", HudArt.Purple, UiKit.Top, new Vector2(170, 280), ui.OnButtonInfoClicked, new Vector2(310, 100));
        // Second copies of the start page's buttons, with the same handlers. Both slots of each
        // array show one setting, so a change of picture has to reach both.
        sounds.soundButton[1] = MiniGameUi.Round(c, "SoundButton", HudIcons.SoundOn(), UiKit.Top, new Vector2(-66, 410), ui.OnSoundButtonClicked).GetComponent<Image>();
        sounds.musicButton[1] = MiniGameUi.Round(c, "MusicButton", HudIcons.MusicOn(), UiKit.Top, new Vector2(66, 410), ui.OnMusicButtonClicked).GetComponent<Image>();
        MiniGameUi.Round(c, "CloseButton", HudIcons.Close(), UiKit.TopRight, new Vector2(-20, 20), ui.BackToMainMenu, new Vector2(96, 96));
    }

    private static void BuildMissions(MiniGame1GUIManager ui, MiniGame1MissionManager missions, Transform root)
    {
        ui.missionsPanel = Page(root, "MissionsPanel", "Missions", new Vector2(900, 620), out var card);
        MissionRows(card.transform, 130, missions.missionText, missions.missionStatus);
        MiniGameUi.Pill(card.transform, "BackButton", "Back", HudArt.Blue, UiKit.Bottom, new Vector2(0, -40), ui.BackToMenuPanel, new Vector2(260, 96));
    }

    /// <summary>Three rows of a mission's description and its progress.</summary>
    private static void MissionRows(Transform card, float top, Text?[] descriptions, Text?[] statuses)
    {
        // Fills the caller's arrays in place, so each needs at least Slots entries. With top = 130
        // the first three rows start at 130, 236 and 342, and the third ends at 434, above the
        // Back button, which starts at 484 on a card 620 high.
        for (int i = 0; i < MiniGame1MissionManager.Slots; i++)
        {
            var row = UiKit.Node(card, "Mission" + (i + 1), UiKit.Top, new Vector2(0, top + i * 106), new Vector2(800, 92));
            UiKit.Sliced(row, HudArt.Pill(HudArt.Cream), HudArt.PillBorder, 0.7f).raycastTarget = false;
            UiKit.Picture(row.transform, "Star", SubmarineIcons.Mission(), UiKit.Left, new Vector2(14, 0), new Vector2(70, 70));
            descriptions[i] = UiKit.Label(row.transform, "Description", "", 30, UiKit.TextBrown, TextAnchor.MiddleLeft, UiKit.Left, new Vector2(100, 0), new Vector2(520, 80));
            statuses[i] = UiKit.Label(row.transform, "Status", "", 30, HudArt.Brown, TextAnchor.MiddleRight, UiKit.Right, new Vector2(-28, 0), new Vector2(150, 80));
        }
    }

    /// <summary>
    /// Four power-up tiles above two skin tiles. Every purchase goes through BuyPowerUp: 1 to 4 are
    /// the power-ups in the order of PowerupNames, 5 and 6 are the skins.
    /// </summary>
    private static void BuildShop(MiniGame1GUIManager ui, Transform root)
    {
        ui.shopPanel = Page(root, "ShopPanel", "Shop", new Vector2(1120, 660), out var card);
        var c = card.transform;
        var purse = UiKit.Node(c, "Purse", UiKit.TopLeft, new Vector2(40, 34), new Vector2(220, 70));
        UiKit.Sliced(purse, HudArt.Pill(HudArt.Blue), HudArt.PillBorder, 0.7f).raycastTarget = false;
        UiKit.Picture(purse.transform, "Icon", SubmarineArt.Coin(), UiKit.Left, new Vector2(12, 0), new Vector2(50, 50));
        ui.coinAmmountShop = MiniGameUi.Words(purse.transform, "Coins", "0", 38, UiKit.Centre, new Vector2(24, -3), new Vector2(130, 56), Color32.white, outline: true);

        // Five prices but four amounts: slots 0 to 3 belong to the power-ups and price slot 4 to
        // the second skin, which has no count.
        ui.shopItemsPrices = new Text?[5];
        ui.shopItemsAmmount = new Text?[4];
        string[] names = SubmarineScene.PowerupNames;
        for (int i = 0; i < 4; i++)
        {
            int n = i + 1;
            // Tile centres at -390, -130, 130 and 390. Tiles 240 wide leave gaps of 20, and the
            // outer edges at 510 stay inside the card's half width of 560.
            float x = -390 + i * 260;
            var tile = UiKit.Node(c, names[i], UiKit.Top, new Vector2(x, 130), new Vector2(240, 270));
            UiKit.Sliced(tile, HudArt.Pill(HudArt.CreamShade), HudArt.PillBorder, 0.6f).raycastTarget = false;
            UiKit.Picture(tile.transform, "Icon", SubmarineIcons.Button(names[i]), UiKit.Top, new Vector2(0, 14), new Vector2(104, 104));
            MiniGameUi.Words(tile.transform, "Name", itemNames[i], 30, UiKit.Top, new Vector2(0, 120), new Vector2(220, 40));
            ui.shopItemsAmmount[i] = MiniGameUi.Words(tile.transform, "Owned", "0", 30, UiKit.TopRight, new Vector2(-14, 12), new Vector2(60, 40), HudArt.Brown);
            var buy = MiniGameUi.Pill(tile.transform, "BuyButton", "", HudArt.Green, UiKit.Bottom, new Vector2(0, -14), () => ui.BuyPowerUp(n), new Vector2(200, 84));
            ui.shopItemsPrices[i] = PriceTag(buy);
        }
        for (int skin = 0; skin < 2; skin++)
        {
            int n = 5 + skin;
            float x = -200 + skin * 400;
            var tile = UiKit.Node(c, "Skin" + skin, UiKit.Top, new Vector2(x, 420), new Vector2(360, 200));
            // The image and the button are on the tile itself, so a press anywhere on it counts,
            // and the stored image is the tile's whole background.
            var button = tile.AddComponent<Image>();
            button.sprite = HudArt.Pill(HudArt.Blue);
            var press = tile.AddComponent<Button>();
            press.onClick.AddListener(() => ui.BuyPowerUp(n));
            UiKit.Picture(tile.transform, "Picture", SubmarineArt.Sub(skin, 0), UiKit.Top, new Vector2(0, 10), new Vector2(216, 135));
            ui.playerShopButtons[skin] = button;
            ui.skinLabels[skin] = MiniGameUi.Words(tile.transform, "Label", "", 32, UiKit.Bottom, new Vector2(0, -10), new Vector2(200, 44), Color32.white, outline: true);
            // Only the second skin has a price: MiniGame1SaveManager keeps an unlocked flag for
            // that one and falls back to skin 0 without asking for any.
            if (skin == 1)
            {
                ui.shopItemsPrices[4] = PriceTag(press, UiKit.Bottom, new Vector2(0, -8));
                // PriceTag returns the amount's text, whose parent is the node that also holds the
                // coin. Hiding that parent removes both, so the text must stay a direct child of
                // it.
                ui.skinPriceTag = ui.shopItemsPrices[4]!.transform.parent!.gameObject;
            }
        }
        // The three backgrounds are told apart only by their index, so keep the order red, blue,
        // gold.
        ui.buttonSprites = new Texture?[] { HudArt.Pill(HudArt.Red), HudArt.Pill(HudArt.Blue), HudArt.Pill(HudArt.Gold) };
        // Inside its corner: nothing of the shop shows outside its card.
        MiniGameUi.Round(c, "CloseButton", HudIcons.Close(), UiKit.TopRight, new Vector2(-20, 20), ui.BackToMenuPanel, new Vector2(96, 96));
    }

    /// <summary>A coin and the price on a buy button; the price text is the one the shop fills.</summary>
    private static Text PriceTag(Button button, Vector2? anchor = null, Vector2? pos = null)
    {
        // With no anchor or position given, the tag sits in the middle of the button, as on the
        // power-up tiles; the skin tile passes its own so that the tag stays clear of the picture.
        var tag = UiKit.Node(button.transform, "Price", anchor ?? UiKit.Centre, pos ?? new Vector2(0, -3), new Vector2(170, 50));
        UiKit.Picture(tag.transform, "Coin", SubmarineArt.Coin(), UiKit.Left, Vector2.Zero, new Vector2(42, 42));
        return MiniGameUi.Words(tag.transform, "Amount", "", 34, UiKit.Right, Vector2.Zero, new Vector2(120, 48), Color32.white, outline: true);
    }

    /// <summary>
    /// Both text cards return to the menu, not to the start page. The text box runs from 120 to 450
    /// and the Back button starts at 464, so a longer text needs a taller card.
    /// </summary>
    private static GameObject TextPanel(MiniGame1GUIManager ui, Transform root, string name, string title, string text)
    {
        var panel = Page(root, name, title, new Vector2(1000, 600), out var card);
        MiniGameUi.Words(card.transform, "Text", text, 32, UiKit.Top, new Vector2(0, 120), new Vector2(900, 330));
        MiniGameUi.Pill(card.transform, "BackButton", "Back", HudArt.Blue, UiKit.Bottom, new Vector2(0, -40), ui.BackToMenuPanel, new Vector2(260, 96));
        return panel;
    }

    private static void BuildPause(MiniGame1GUIManager ui, MiniGame1MissionManager missions, Transform root)
    {
        // Built by hand rather than with Page, because Page does not give back its title label and
        // this one is stored on the GUI manager so that its words can change.
        var panel = MiniGameUi.Panel(root, "PausePanel", dim: true);
        ui.pausePanel = panel;
        var card = UiKit.Card(panel.transform, "Card", UiKit.Centre, Vector2.Zero, new Vector2(1040, 660));
        var c = card.transform;
        ui.pauseTitle = UiKit.Label(c, "Title", "Paused", 50, UiKit.TextBrown, TextAnchor.MiddleCenter, UiKit.Top, new Vector2(0, 30), new Vector2(600, 70));
        ui.finishDistance = StatPill(c, "Distance", "Distance", new Vector2(-200, 110), HudArt.Purple);
        ui.finishCoins = StatPill(c, "RunCoins", "Coins", new Vector2(200, 110), HudArt.Blue);
        var rows = UiKit.Node(c, "Missions", UiKit.Top, new Vector2(0, 196), new Vector2(900, 330));
        // A second set of rows with its own arrays, separate from the missions panel's, so new
        // mission text must be written to both. Here top is 0 because the parent node is already
        // 196 down the card.
        MissionRows(rows.transform, 0, missions.missionTextPause, missions.missionStatusPause);
        // The only one of the three buttons that is stored, so it can be changed or hidden on its
        // own while Retry and "Start screen" stay as they are.
        ui.resumeButton = MiniGameUi.Pill(c, "ResumeButton", "Resume", HudArt.Green, UiKit.Bottom, new Vector2(-300, -34), ui.OnResumeButtonClicked, new Vector2(260, 96));
        MiniGameUi.Pill(c, "RetryButton", "Retry", HudArt.Orange, UiKit.Bottom, new Vector2(0, -34), ui.OnRetryButtonClicked, new Vector2(260, 96));
        MiniGameUi.Pill(c, "HomeButton", "Start screen", HudArt.Blue, UiKit.Bottom, new Vector2(300, -34), ui.ShowConfirmationWindow, new Vector2(280, 96));
        panel.SetActive(false);
    }

    /// <summary>
    /// Returns only the value's text, since the caption never changes. Pills 340 wide at -200 and
    /// 200 leave 60 between them.
    /// </summary>
    private static Text StatPill(Transform parent, string name, string caption, Vector2 pos, Color32 colour)
    {
        var pill = UiKit.Node(parent, name, UiKit.Top, pos, new Vector2(340, 70));
        UiKit.Sliced(pill, HudArt.Pill(colour), HudArt.PillBorder, 0.7f).raycastTarget = false;
        MiniGameUi.Words(pill.transform, "Caption", caption, 28, UiKit.Left, new Vector2(26, -3), new Vector2(130, 50), Color32.white, outline: true);
        return MiniGameUi.Words(pill.transform, "Value", "0", 38, UiKit.Right, new Vector2(-26, -3), new Vector2(170, 56), Color32.white, outline: true);
    }
}
