/*
 * Builds the falling-blocks game's canvas and wires it both ways: buttons get handlers from the UI
 * manager or the game, and those two get back the panels, toggles, labels and preview image they
 * work with. BlocksScene calls Build once both components exist, just before it hides the playing
 * field. The play controls are laid out from the well's corner and size, so they move along when
 * the well's cell counts change.
 */
using PetHouse.Art;
using PetHouse.Art.MiniGames;

namespace PetHouse;

/// <summary>The falling-blocks game's panels on their own upright canvas, made of the shell's cards.</summary>
public static class BlocksMenus
{
    /// <summary>
    /// Hold and the Rotate button subtract half this width to turn a centre into a left edge. Left
    /// at 90 and Right at 240 are 150 apart, so buttons 132 wide leave an 18-pixel gap.
    /// </summary>
    public static readonly Vector2 ControlSize = new(132, 132);

    public static void Build(MiniGame3UIManager ui, MiniGame3GameScene game)
    {
        var root = MiniGameUi.Canvas("MiniGame3Canvas").transform;
        BuildPlayControls(ui, game, root);
        var menu = MiniGameCards.Menu(root, "MainPanel", "Falling Blocks", MiniGameArt.Blocks(),
            new[] { new CardButton("PlayButton", "Play", HudArt.Green, ui.OnButton_Play) },
            ui.OnToggle_Sound, ui.OnToggle_Music, ui.OpenExitPanel);
        (ui.mainPanel, ui.toggleSound, ui.toggleMusic) = (menu.Panel, menu.Sound, menu.Music);
        var end = MiniGameCards.End(root, "GameOverPanel", new EndContent("Game over", ui.OnButton_Replay, ui.OnButton_Home, ui.OnButton_Exit));
        (ui.gameOverPanel, ui.scoreText, ui.highScoreText) = (end.Panel, end.Score, end.Best);
        var pause = MiniGameCards.Pause(root, "PausePanel", ui.OnToggle_Sound, ui.OnToggle_Music, ui.OnButton_Continue,
            new[] { new CardButton("QuitButton", "Give up", HudArt.Red, ui.OnButton_Quit) });
        (ui.pausePanel, ui.togglePauseSound, ui.togglePauseMusic) = (pause.Panel, pause.Sound, pause.Music);
        ui.quitPanel = MiniGameCards.Question(root, "QuitPanel", "Give up this game?", ui.OnButton_QuitYes, ui.OnButton_QuitNo);
        ui.exitPanel = MiniGameCards.Question(root, "ExitPanel", "Back to the games?", ui.OnButton_ExitYes, ui.OnButton_ExitNo);
    }

    /// <summary>Pause, the next piece and the counts beside the well; left, right, turn and drop under it.</summary>
    private static void BuildPlayControls(MiniGame3UIManager ui, MiniGame3GameScene game, Transform root)
    {
        var panel = UiKit.Node(root, "GamePlayUIPanel");
        ui.gamePlayUIPanel = panel;
        // The side column fills what the well leaves, with 16 pixels free on either side. With
        // 40-pixel cells on a 720-wide canvas, left is 24 + 480 + 16 = 520 and width is 720 - 520
        // - 16 = 184, just over the 180 that captions and counts take.
        float left = BlocksScene.WellCanvasCorner.X + BlocksScene.WellCanvasSize.X + 16;
        float width = CanvasSpace.Width - left - 16;
        var side = UiKit.Node(panel.transform, "SidePanel", UiKit.TopLeft, new Vector2(left, BlocksScene.WellCanvasCorner.Y), new Vector2(width, BlocksScene.WellCanvasSize.Y));
        MiniGameUi.Round(side.transform, "PauseButton", MiniGameIcons.Pause(), UiKit.Top, new Vector2(0, 0), ui.OnButton_Pause, new Vector2(96, 96));
        Caption(side.transform, "NextCaption", "Next", 120);
        var box = UiKit.Node(side.transform, "NextBox", UiKit.Top, new Vector2(0, 164), new Vector2(width, width));
        box.AddComponent<Image>().sprite = HudArt.Dim();
        // Starts without a picture; the game hands this image to a new MiniGame3Shape each time
        // the field is enabled.
        game.nextShape = UiKit.Picture(box.transform, "NextShape", null, UiKit.Centre, Vector2.Zero, new Vector2(width - 16, width - 16));
        // Starts 24 below the square box, whose height equals the column's width. A count ends 108
        // pixels down (number at 44, 64 high), so steps of 130 leave 22 between counts.
        float y = 164 + width + 24;
        game.currentScoreText = Count(side.transform, "Score", y);
        game.linesDeletedText = Count(side.transform, "Lines", y + 130);
        game.currentLevelText = Count(side.transform, "Level", y + 260);

        float deckTop = BlocksScene.WellCanvasCorner.Y + BlocksScene.WellCanvasSize.Y + 12;
        var deck = UiKit.Node(panel.transform, "Deck", UiKit.TopLeft, new Vector2(0, deckTop), new Vector2(CanvasSpace.Width, CanvasSpace.Height - deckTop));
        // The side buttons need no release handler: the game's Update clears both held flags when
        // finger 0 lifts. Drop needs one, because its press sets the short fall delay and only the
        // release puts the level's delay back.
        Hold(deck.transform, "Left", MiniGameIcons.Arrow(270), new Vector2(90, 0), game.OnButton_Left, null);
        Hold(deck.transform, "Right", MiniGameIcons.Arrow(90), new Vector2(240, 0), game.OnButton_Right, null);
        MiniGameUi.Round(deck.transform, "Rotate", BlocksIcons.Rotate(), UiKit.Left, new Vector2(CanvasSpace.Width - 240 - ControlSize.X / 2, 0), game.OnButton_Rotate, ControlSize);
        Hold(deck.transform, "Drop", BlocksIcons.Drop(), new Vector2(CanvasSpace.Width - 90, 0), game.OnButtonDown_PointerDown, game.OnButtonDown_PointerUp);
        panel.SetActive(false);
    }

    private static void Caption(Transform parent, string name, string word, float y) =>
        MiniGameUi.Words(parent, name, word, 30, UiKit.Top, new Vector2(0, y), new Vector2(180, 40), Color32.white, outline: true);

    /// <summary>
    /// The "0" only holds the place: the game's OnEnable writes the starting values, so Level shows
    /// 1.
    /// </summary>
    private static Text Count(Transform parent, string word, float y)
    {
        Caption(parent, word + "Caption", word, y);
        return MiniGameUi.Words(parent, word, "0", 52, UiKit.Top, new Vector2(0, y + 44), new Vector2(180, 64), Color32.white, outline: true);
    }

    /// <summary>A round control that acts on press (and on release, when given), centred at <paramref name="centre"/> on the deck's middle line.</summary>
    private static void Hold(Transform deck, string name, Texture picture, Vector2 centre, Action pressed, Action? released)
    {
        var go = UiKit.Node(deck, name, UiKit.Left, new Vector2(centre.X - ControlSize.X / 2, centre.Y), ControlSize);
        var image = go.AddComponent<Image>();
        image.sprite = picture;
        image.preserveAspect = true;
        go.AddComponent<FixButtonRaycasting>();
        var press = go.AddComponent<PressButton>();
        press.pressed = pressed;
        press.released = released;
    }
}
