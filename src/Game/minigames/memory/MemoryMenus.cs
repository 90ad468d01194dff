/*
 * Builds the memory game's canvas and fills in the references its two managers work with. Build
 * makes the play controls first and then the menu, level choice, help, end and question panels, so
 * those come later on the canvas than the controls. Buttons and toggles are bound to
 * MiniGame4UIManager, which also receives the panels, while the running clock, score and best
 * texts go to MiniGame4GameManager.
 */
using PetHouse.Art;
using PetHouse.Art.MiniGames;

namespace PetHouse;

/// <summary>The memory game's panels on their landscape canvas, made of the shell's cards and bound to the UI manager's handlers.</summary>
public static class MemoryMenus
{
    /// <summary>
    /// The 180 is typed into the text and has to be kept equal to MemoryRules.CoinsPerPoints, which
    /// MemoryRules.Coins divides by.
    /// </summary>
    public const string HowToPlay =
        "The cards are dealt face up: remember where each picture is!\n" +
        "Then they turn over. Tap two cards to turn them: two of a kind stay found.\n" +
        "The sooner you find a pair, the more it scores.\n" +
        "Every 180 points is a coin for your pet.";

    /// <summary>Width of the side strips that hold the clock and the scores, beside the board.</summary>
    public const float SideWidth = 220f;

    public static void Build(MiniGame4UIManager ui, MiniGame4GameManager game)
    {
        var root = MiniGameUi.Canvas("MiniGame4Canvas").transform;
        BuildPlayControls(ui, game, root);
        var menu = MiniGameCards.Menu(root, "MainPanel", "Memory", MiniGameArt.Memory(), new[]
        {
            new CardButton("PlayButton", "Play", HudArt.Green, ui.OnButton_Play),
            new CardButton("InfoButton", "How to play", HudArt.Blue, ui.OnButton_Info),
        }, ui.OnToggle_Sound, ui.OnToggle_Music, ui.OpenExitPanel);
        (ui.mainPanel, ui.toggleSound, ui.toggleMusic) = (menu.Panel, menu.Sound, menu.Music);
        ui.selectModePanel = MiniGameChoiceCard.Build(root, "SelectModePanel", "Choose a level", null, new[]
        {
            new CardButton("EasyButton", "Easy", HudArt.Green, ui.OnButton_Easy),
            new CardButton("MediumButton", "Medium", HudArt.Orange, ui.OnButton_Medium),
            new CardButton("HardButton", "Hard", HudArt.Red, ui.OnButton_Hard),
        }, ui.OnButton_Home);
        ui.infoPanel = MiniGameCards.HowTo(root, "InfoPanel", HowToPlay, ui.OnButton_BackFromInfo);
        // The names cross here: ui.highScoreText receives the end panel's score and ui.bestText
        // its best, whereas game.highScoreText is the best shown beside the board during play.
        var won = MiniGameCards.End(root, "GameWonPanel", new EndContent("You found them all!", ui.OnButton_RePlay, ui.OnButton_Home, ui.OnButton_Exit)
        {
            Next = ui.OnButton_Next,
        });
        (ui.gameWonPanel, ui.highScoreText, ui.bestText) = (won.Panel, won.Score, won.Best);
        // Stays null when the end card comes back without a next button, so users of buttonNext
        // have to allow for that.
        ui.buttonNext = won.Next?.gameObject;
        ui.quitPanel = MiniGameCards.Question(root, "QuitPanel", "Give up this game?", ui.OnButton_QuitYes, ui.OnButton_QuitNo);
        ui.exitPanel = MiniGameCards.Question(root, "ExitPanel", "Back to the games?", ui.OnButton_ExitYes, ui.OnButton_ExitNo);
    }

    /// <summary>The clock on the left of the board, the score and best on its right, and the way out in the corner.</summary>
    private static void BuildPlayControls(MiniGame4UIManager ui, MiniGame4GameManager game, Transform root)
    {
        // The panel is switched off only after its strips are filled, and it stays hidden until
        // something shows it. In each strip a number sits 70 below its caption: 230 and 300, then
        // 400 and 470.
        var panel = UiKit.Node(root, "GamePlayUIPanel");
        ui.gamePlayUIPanel = panel;
        var left = Strip(panel.transform, "Left", UiKit.Left);
        Caption(left, "TimeCaption", "Time", 230);
        game.timerText = Number(left, "Time", 300);
        var right = Strip(panel.transform, "Right", UiKit.Right);
        Caption(right, "ScoreCaption", "Score", 230);
        game.scoreText = Number(right, "Score", 300);
        Caption(right, "BestCaption", "Best", 400);
        game.highScoreText = Number(right, "Best", 470);
        MiniGameUi.Round(right, "QuitButton", HudIcons.Close(), UiKit.Top, new Vector2(0, 40), ui.OnButton_Quit, new Vector2(96, 96));
        panel.SetActive(false);
    }

    private static Transform Strip(Transform panel, string name, Vector2 side)
    {
        var strip = UiKit.Node(panel, name, side, Vector2.Zero, new Vector2(SideWidth, CanvasSpace.Height), side);
        return strip.transform;
    }

    /// <summary>
    /// Twenty units narrower than the strip, leaving 200 of 220, so centred words keep 10 clear on
    /// each side.
    /// </summary>
    private static void Caption(Transform strip, string name, string word, float y) =>
        MiniGameUi.Words(strip, name, word, 34, UiKit.Top, new Vector2(0, y), new Vector2(SideWidth - 20, 44), Color32.white, outline: true);

    /// <summary>
    /// Shows 0 until its owner writes a value; the Text is returned, unlike a caption's, because
    /// the game manager has to keep it.
    /// </summary>
    private static Text Number(Transform strip, string name, float y) =>
        MiniGameUi.Words(strip, name, "0", 60, UiKit.Top, new Vector2(0, y), new Vector2(SideWidth - 20, 72), Color32.white, outline: true);
}
