using PetHouse.Art;
using PetHouse.Art.MiniGames;

namespace PetHouse;

/// <summary>The snake's panels on their own canvas, bound to the UI manager's handlers.</summary>
public static class SnakeMenus
{
    public const string HowToPlay =
        "Swipe, press the arrow keys or tap the arrows to turn the snake.\n" +
        "Each fruit is 10 points and makes it longer.\nDon't bump into the hedges!\n" +
        "Hold your finger still to go faster.\nEvery 100 points is a coin for your pet.";

    public static void Build(MiniGame2UIManager ui)
    {
        var root = MiniGameUi.Canvas("MiniGame2Canvas").transform;
        BuildPlayControls(ui, root);
        BuildMain(ui, root);
        BuildInstructions(ui, root);
        BuildHighScore(ui, root);
        BuildGameOver(ui, root);
        BuildPause(ui, root);
        ui.quitPanel = MiniGameUi.Question(root, "QuitPanel", "Give up this game?", ui.OnButton_QuitYes, ui.OnButton_QuitNo);
        ui.exitPanel = MiniGameUi.Question(root, "ExitPanel", "Back to the games?", ui.OnButton_ExitYes, ui.OnButton_ExitNo);
    }

    private static void BuildMain(MiniGame2UIManager ui, Transform root)
    {
        var panel = MiniGameUi.Panel(root, "MainPanel", dim: true);
        ui.mainPanel = panel;
        var card = MiniGameUi.Card(panel.transform, "Snake", new Vector2(600, 920));
        UiKit.Picture(card.transform, "Picture", MiniGameArt.Snake(), UiKit.Top, new Vector2(0, 128), new Vector2(300, 220));
        MiniGameUi.Pill(card.transform, "PlayButton", "Play", HudArt.Green, UiKit.Top, new Vector2(0, 380), ui.OnButton_Play, new Vector2(340, 110));
        MiniGameUi.Pill(card.transform, "InstructionsButton", "How to play", HudArt.Blue, UiKit.Top, new Vector2(0, 512), ui.OnButton_Instructions, new Vector2(340, 96));
        MiniGameUi.Pill(card.transform, "HighScoreButton", "Best score", HudArt.Orange, UiKit.Top, new Vector2(0, 622), ui.OnButton_HighScore, new Vector2(340, 96));
        (ui.toggleSound, ui.toggleMusic) = MiniGameUi.Switches(card.transform, UiKit.Bottom, new Vector2(0, -70), ui.OnToggle_Sound, ui.OnToggle_Music);
        MiniGameUi.Round(card.transform, "ExitButton", MiniGameIcons.Back(), UiKit.TopLeft, new Vector2(-20, -20), ui.OpenExitPanel, new Vector2(96, 96));
    }

    private static void BuildInstructions(MiniGame2UIManager ui, Transform root)
    {
        var panel = MiniGameUi.Panel(root, "InstructionsPanel", dim: true);
        ui.instructionsPanel = panel;
        var card = MiniGameUi.Card(panel.transform, "How to play", new Vector2(620, 760));
        MiniGameUi.Words(card.transform, "Text", HowToPlay, 34, UiKit.Top, new Vector2(0, 340), new Vector2(540, 420));
        MiniGameUi.Pill(card.transform, "BackButton", "Back", HudArt.Blue, UiKit.Bottom, new Vector2(0, -70), ui.OnButton_Home, new Vector2(260, 100));
        panel.SetActive(false);
    }

    private static void BuildHighScore(MiniGame2UIManager ui, Transform root)
    {
        var panel = MiniGameUi.Panel(root, "HighScorePanel", dim: true);
        ui.highScorePanel = panel;
        var card = MiniGameUi.Card(panel.transform, "Best score", new Vector2(560, 620));
        UiKit.Picture(card.transform, "Trophy", MiniGameIcons.Trophy(), UiKit.Top, new Vector2(0, 200), new Vector2(170, 170));
        ui.highScoreText = MiniGameUi.Words(card.transform, "Best", "0", 80, UiKit.Top, new Vector2(0, 360), new Vector2(400, 110));
        MiniGameUi.Pill(card.transform, "BackButton", "Back", HudArt.Blue, UiKit.Bottom, new Vector2(0, -70), ui.OnButton_Home, new Vector2(260, 100));
        panel.SetActive(false);
    }

    private static void BuildPlayControls(MiniGame2UIManager ui, Transform root)
    {
        var panel = UiKit.Node(root, "GamePlayUIPanel");
        ui.gamePlayUIPanel = panel;
        var bar = UiKit.Node(panel.transform, "TopBar", UiKit.Top, Vector2.Zero, new Vector2(720, 124), UiKit.Top);
        bar.AddComponent<Image>().sprite = HudArt.Dim();
        MiniGameUi.Words(bar.transform, "ScoreCaption", "Score", 26, UiKit.TopLeft, new Vector2(90, 28), new Vector2(160, 34), Color32.white);
        ui.scoreText = MiniGameUi.Words(bar.transform, "Score", "0", 48, UiKit.TopLeft, new Vector2(90, 74), new Vector2(170, 60), Color32.white, outline: true);
        ui.timeText = MiniGameUi.Words(bar.transform, "Time", "Time: 0", 40, UiKit.Top, new Vector2(0, 62), new Vector2(300, 60), Color32.white, outline: true);
        MiniGameUi.Round(bar.transform, "PauseButton", MiniGameIcons.Pause(), UiKit.TopRight, new Vector2(-14, 10), ui.OnButton_Pause);

        var hint = MiniGameUi.Words(panel.transform, "StartHint", "Touch the screen to start", 40, UiKit.Centre, new Vector2(0, 200), new Vector2(600, 70), Color32.white, outline: true);
        hint.gameObject.AddComponent<SnakeStartHint>();

        var deck = UiKit.Node(panel.transform, "Deck", UiKit.Bottom, Vector2.Zero, new Vector2(720, 330), UiKit.Bottom);
        deck.AddComponent<Image>().sprite = HudArt.Dim();
        var pad = UiKit.Node(deck.transform, "ArrowPad", UiKit.Bottom, new Vector2(0, -4), new Vector2(330, 320), UiKit.Bottom);
        var size = new Vector2(100, 100);
        MiniGameUi.Round(pad.transform, "Up", MiniGameIcons.Arrow(0), UiKit.Centre, new Vector2(0, -105), ui.OnButton_Up, size);
        MiniGameUi.Round(pad.transform, "Down", MiniGameIcons.Arrow(180), UiKit.Centre, new Vector2(0, 105), ui.OnButton_Down, size);
        MiniGameUi.Round(pad.transform, "Left", MiniGameIcons.Arrow(270), UiKit.Centre, new Vector2(-110, 0), ui.OnButton_Left, size);
        MiniGameUi.Round(pad.transform, "Right", MiniGameIcons.Arrow(90), UiKit.Centre, new Vector2(110, 0), ui.OnButton_Right, size);
        panel.SetActive(false);
    }

    private static void BuildGameOver(MiniGame2UIManager ui, Transform root)
    {
        var panel = MiniGameUi.Panel(root, "GameOverPanel", dim: true);
        ui.gameOverPanel = panel;
        var card = MiniGameUi.Card(panel.transform, "Game over", new Vector2(600, 640));
        MiniGameUi.Words(card.transform, "ScoreCaption", "Score", 34, UiKit.Top, new Vector2(-130, 170), new Vector2(220, 44));
        ui.gameoverScoreText = MiniGameUi.Words(card.transform, "Score", "0", 70, UiKit.Top, new Vector2(-130, 240), new Vector2(240, 90));
        MiniGameUi.Words(card.transform, "BestCaption", "Best", 34, UiKit.Top, new Vector2(130, 170), new Vector2(220, 44));
        ui.gameOverHighScoreText = MiniGameUi.Words(card.transform, "Best", "0", 70, UiKit.Top, new Vector2(130, 240), new Vector2(240, 90));
        MiniGameUi.Pill(card.transform, "ReplayButton", "Play again", HudArt.Green, UiKit.Top, new Vector2(0, 350), ui.OnButton_Replay, new Vector2(360, 110));
        MiniGameUi.Round(card.transform, "HomeButton", MiniGameIcons.Home(), UiKit.Bottom, new Vector2(-90, -50), ui.OnButton_Home);
        MiniGameUi.Round(card.transform, "ExitButton", MiniGameIcons.Back(), UiKit.Bottom, new Vector2(90, -50), ui.OnButton_Exit);
        panel.SetActive(false);
    }

    private static void BuildPause(MiniGame2UIManager ui, Transform root)
    {
        var panel = MiniGameUi.Panel(root, "PausePanel", dim: true);
        ui.pausePanel = panel;
        var card = MiniGameUi.Card(panel.transform, "Paused", new Vector2(560, 640));
        (ui.togglePauseSound, ui.togglePauseMusic) = MiniGameUi.Switches(card.transform, UiKit.Top, new Vector2(0, 200), ui.OnToggle_Sound, ui.OnToggle_Music);
        MiniGameUi.Pill(card.transform, "ContinueButton", "Continue", HudArt.Green, UiKit.Top, new Vector2(0, 350), ui.OnButton_Continue, new Vector2(340, 110));
        MiniGameUi.Pill(card.transform, "QuitButton", "Give up", HudArt.Red, UiKit.Top, new Vector2(0, 480), ui.OnButton_Quit, new Vector2(300, 96));
        panel.SetActive(false);
    }
}
