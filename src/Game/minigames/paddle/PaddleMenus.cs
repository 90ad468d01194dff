/*
 * Lays out the paddle game's menus and dialogs under one canvas and stores the panels, toggles and
 * texts in the UI manager's fields. Buttons call the manager's handlers directly, so the flow from
 * page to page is decided there, and only layout and wording here. Build has to run before the
 * manager's Start, which copies these fields into its panel list and its sound switches.
 */
using PetHouse.Art;
using PetHouse.Art.MiniGames;

namespace PetHouse;

/// <summary>The paddle game's panels on their canvas, made of the shell's cards and bound to the UI manager's handlers.</summary>
public static class PaddleMenus
{
    /// <summary>
    /// The key help follows MiniGame5PlayerController.KeyControl, so change the two together. In a
    /// single-player match the bottom paddle also obeys W A S D while the arrows give no direction.
    /// </summary>
    public const string HowToPlay =
        "Drag your paddle to hit the ball into the goal at the other end.\n" +
        "Keep it out of your own goal! First to 6 points wins.\n" +
        "Keys: the arrows move the bottom paddle, W A S D the top one.\n" +
        "Play the computer, or a friend on the same screen.";

    public static void Build(MiniGame5UIManager ui)
    {
        var root = MiniGameUi.Canvas("MiniGame5Canvas").transform;
        BuildPlayControls(ui, root);
        var menu = MiniGameCards.Menu(root, "MainPanel", "Paddle Ball", MiniGameArt.Paddle(), new[]
        {
            new CardButton("PlayButton", "Play", HudArt.Green, ui.OnButton_Play),
            new CardButton("InstructionsButton", "How to play", HudArt.Blue, ui.OnButton_Instruction),
        }, ui.OnToggle_Sound, ui.OnToggle_Music, ui.OpenExitPanel);
        (ui.mainPanel, ui.toggleSound, ui.toggleMusic) = (menu.Panel, menu.Sound, menu.Music);
        ui.instructionsPanel = MiniGameCards.HowTo(root, "InstructionsPanel", HowToPlay, ui.OnButton_Home);
        ui.selectModePanel = MiniGameChoiceCard.Build(root, "SelectModePanel", "Who do you play?", null, new[]
        {
            new CardButton("AiButton", "Computer", HudArt.Orange, ui.OnButton_Ai),
            new CardButton("TwoPlayersButton", "2 Players", HudArt.Purple, ui.OnButton_2Players),
        }, ui.OnButton_Home);
        // The three handlers start a match at difficulty 1, 2 or 3, which PaddleRules.Coins turns
        // into 2, 4 or 6 coins when it ends.
        ui.aiChoseDifficultyPanel = MiniGameChoiceCard.Build(root, "AiChoseDifficultyPanel", "How good is the computer?", null, new[]
        {
            new CardButton("EasyButton", "Easy", HudArt.Green, ui.OnButton_Easy),
            new CardButton("MediumButton", "Medium", HudArt.Orange, ui.OnButton_Medium),
            new CardButton("HardButton", "Hard", HudArt.Red, ui.OnButton_Hard),
        }, ui.OnButton_Home);
        // The card is built without scores; OnGameOver writes who won into the message text kept
        // here, and skips the writing if that reference is null.
        var end = MiniGameCards.End(root, "GameOverPanel", new EndContent("Game over", ui.OnButton_Replay, ui.OnButton_Home, ui.OnButton_Exit)
        {
            ShowsScores = false,
        });
        (ui.gameOverPanel, ui.gameOverText) = (end.Panel, end.Message);
        // Give up opens the quit question and leaves this card shown, so answering no returns to a
        // match that is still paused. Answering yes goes through OnButton_Home, which releases the
        // pause.
        var pause = MiniGameCards.Pause(root, "PausePanel", ui.OnToggle_Sound, ui.OnToggle_Music, ui.OnButton_Resume,
            new[] { new CardButton("QuitButton", "Give up", HudArt.Red, ui.OnButton_Quit) });
        (ui.pausePanel, ui.togglePauseSound, ui.togglePauseMusic) = (pause.Panel, pause.Sound, pause.Music);
        ui.quitPanel = MiniGameCards.Question(root, "QuitPanel", "Give up this match?", ui.OnButton_QuitYes, ui.OnButton_QuitNo);
        ui.exitPanel = MiniGameCards.Question(root, "ExitPanel", "Back to the games?", ui.OnButton_ExitYes, ui.OnButton_ExitNo);
    }

    /// <summary>Each side's score beside its own goal, and the pause button in the top corner.</summary>
    private static void BuildPlayControls(MiniGame5UIManager ui, Transform root)
    {
        var panel = UiKit.Node(root, "GamePlayUIPanel");
        ui.gamePlayUIPanel = panel;
        (ui.player2Label, ui.player2Score) = Score(panel.transform, "Top", UiKit.TopLeft, new Vector2(0, 10), PaddleArt.ComputerColour);
        (ui.player1Label, ui.player1Score) = Score(panel.transform, "Bottom", UiKit.BottomLeft, new Vector2(0, -10), PaddleArt.PlayerColour);
        MiniGameUi.Round(panel.transform, "PauseButton", MiniGameIcons.Pause(), UiKit.TopRight, new Vector2(-16, 14), ui.OnButton_Pause, new Vector2(88, 88));
        // Hidden until a match starts, when the manager shows it together with the field.
        panel.SetActive(false);
    }

    /// <summary>
    /// Makes one side's box, named TopScore or BottomScore, and returns both texts for the caller
    /// to store: player 2 is the top side, player 1 the bottom.
    /// </summary>
    private static (Text label, Text score) Score(Transform panel, string name, Vector2 corner, Vector2 at, Color32 colour)
    {
        var box = UiKit.Node(panel, name + "Score", corner, at, new Vector2(214, 56), corner);
        var label = MiniGameUi.Words(box.transform, "Label", "Player :", 28, UiKit.Left, new Vector2(12, 0), new Vector2(150, 44), Ink.Lighter(colour, 0.6f), outline: true);
        label.alignment = TextAnchor.MiddleLeft;
        var score = MiniGameUi.Words(box.transform, "Points", "0", 40, UiKit.Left, new Vector2(160, 0), new Vector2(50, 52), Color32.white, outline: true);
        return (label, score);
    }
}
