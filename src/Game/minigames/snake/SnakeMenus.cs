using PetHouse.Art;
using PetHouse.Art.MiniGames;

namespace PetHouse;

/// <summary>The snake's panels on their own landscape canvas, made of the shell's cards and bound to the UI manager's handlers.</summary>
public static class SnakeMenus
{
    public const string HowToPlay =
        "Swipe, press the arrow keys or tap the arrows to turn the snake.\n" +
        "Each fruit is 10 points and makes it longer.\nDon't bump into the hedges!\n" +
        "Hold your finger still to go faster.\nEvery 100 points is a coin for your pet.";

    /// <summary>Heights of the score bar along the top and the deck of arrows along the bottom, in canvas pixels.</summary>
    public const float TopBarHeight = 90f, DeckHeight = 120f;
    /// <summary>The score caption's and the clock's text size on the score bar.</summary>
    private const int BarTextSize = 40;

    public static void Build(MiniGame2UIManager ui)
    {
        var root = MiniGameUi.Canvas("MiniGame2Canvas").transform;
        BuildPlayControls(ui, root);
        var menu = MiniGameCards.Menu(root, "MainPanel", "Snake", MiniGameArt.Snake(), new[]
        {
            new CardButton("PlayButton", "Play", HudArt.Green, ui.OnButton_Play),
            new CardButton("InstructionsButton", "How to play", HudArt.Blue, ui.OnButton_Instructions),
            new CardButton("HighScoreButton", "Best score", HudArt.Orange, ui.OnButton_HighScore),
        }, ui.OnToggle_Sound, ui.OnToggle_Music, ui.OpenExitPanel);
        (ui.mainPanel, ui.toggleSound, ui.toggleMusic) = (menu.Panel, menu.Sound, menu.Music);
        ui.instructionsPanel = MiniGameCards.HowTo(root, "InstructionsPanel", HowToPlay, ui.OnButton_Home);
        (ui.highScorePanel, ui.highScoreText) = MiniGameCards.BestScore(root, "HighScorePanel", ui.OnButton_Home);
        var end = MiniGameCards.End(root, "GameOverPanel", new EndContent("Game over", ui.OnButton_Replay, ui.OnButton_Home, ui.OnButton_Exit));
        (ui.gameOverPanel, ui.gameoverScoreText, ui.gameOverHighScoreText) = (end.Panel, end.Score, end.Best);
        var pause = MiniGameCards.Pause(root, "PausePanel", ui.OnToggle_Sound, ui.OnToggle_Music, ui.OnButton_Continue,
            new[] { new CardButton("QuitButton", "Give up", HudArt.Red, ui.OnButton_Quit) });
        (ui.pausePanel, ui.togglePauseSound, ui.togglePauseMusic) = (pause.Panel, pause.Sound, pause.Music);
        ui.quitPanel = MiniGameCards.Question(root, "QuitPanel", "Give up this game?", ui.OnButton_QuitYes, ui.OnButton_QuitNo);
        ui.exitPanel = MiniGameCards.Question(root, "ExitPanel", "Back to the games?", ui.OnButton_ExitYes, ui.OnButton_ExitNo);
    }

    /// <summary>Score, clock and pause along the top; left and right arrows at the lower left, up and down at the lower right.</summary>
    private static void BuildPlayControls(MiniGame2UIManager ui, Transform root)
    {
        var panel = UiKit.Node(root, "GamePlayUIPanel");
        ui.gamePlayUIPanel = panel;
        var bar = UiKit.Node(panel.transform, "TopBar", UiKit.Top, Vector2.Zero, new Vector2(CanvasSpace.Width, TopBarHeight), UiKit.Top);
        bar.AddComponent<Image>().sprite = HudArt.Dim();
        // The caption reads as one with the clock: the same size in a box as tall as the clock's, so it is not shrunk to fit.
        MiniGameUi.Words(bar.transform, "ScoreCaption", "Score", BarTextSize, UiKit.Left, new Vector2(30, 0), new Vector2(140, 60), Color32.white);
        ui.scoreText = MiniGameUi.Words(bar.transform, "Score", "0", 48, UiKit.Left, new Vector2(180, 0), new Vector2(180, 60), Color32.white, outline: true);
        ui.timeText = MiniGameUi.Words(bar.transform, "Time", "Time: 0", BarTextSize, UiKit.Centre, Vector2.Zero, new Vector2(320, 60), Color32.white, outline: true);
        MiniGameUi.Round(bar.transform, "PauseButton", MiniGameIcons.Pause(), UiKit.Right, new Vector2(-16, 0), ui.OnButton_Pause, new Vector2(80, 80));

        var hint = MiniGameUi.Words(panel.transform, "StartHint", "Touch the screen to start", 40, UiKit.Centre, new Vector2(0, 140), new Vector2(600, 70), Color32.white, outline: true);
        hint.gameObject.AddComponent<SnakeStartHint>();

        var deck = UiKit.Node(panel.transform, "Deck", UiKit.Bottom, Vector2.Zero, new Vector2(CanvasSpace.Width, DeckHeight), UiKit.Bottom);
        deck.AddComponent<Image>().sprite = HudArt.Dim();
        var size = new Vector2(100, 100);
        MiniGameUi.Round(deck.transform, "Left", MiniGameIcons.Arrow(270), UiKit.Left, new Vector2(30, 0), ui.OnButton_Left, size);
        MiniGameUi.Round(deck.transform, "Right", MiniGameIcons.Arrow(90), UiKit.Left, new Vector2(150, 0), ui.OnButton_Right, size);
        MiniGameUi.Round(deck.transform, "Down", MiniGameIcons.Arrow(180), UiKit.Right, new Vector2(-150, 0), ui.OnButton_Down, size);
        MiniGameUi.Round(deck.transform, "Up", MiniGameIcons.Arrow(0), UiKit.Right, new Vector2(-30, 0), ui.OnButton_Up, size);
        panel.SetActive(false);
    }
}
