using System.Globalization;

namespace PetHouse;

/// <summary>
/// The snake's menus and dialogs on the shared mini-game shell: start menu, how to play, best
/// score, the field with its controls, the end panel, pause with its own switches, and the quit
/// and exit questions. Escape pauses a running game, backs out of a menu page or dialog, and
/// otherwise asks whether to go back to the games.
/// </summary>
public class MiniGame2UIManager : Behaviour
{
    public static MiniGame2UIManager? instance;

    public GameObject? mainPanel, instructionsPanel, highScorePanel, gamePlayUIPanel, gamePlayPanel, gameOverPanel;
    public GameObject? pausePanel, quitPanel, exitPanel;
    public Text? scoreText, timeText, gameoverScoreText, gameOverHighScoreText, highScoreText;
    public Toggle? toggleSound, toggleMusic, togglePauseSound, togglePauseMusic;
    public GameObject? backgroundMusic;

    private MiniGameSwitches? switches;
    private MiniGamePanels panels = new();
    private MiniGamePause? pause;

    private static MiniGame2GameManager? Game => MiniGame2GameManager.instance;

    /// <summary>The snake's pause clears the game's running flag and leaves the time scale alone.</summary>
    public MiniGamePause Pause => pause ??= new MiniGamePause(PauseStyle.Flag,
        () => Game && Game!.isGameRunning,
        running => { if (Game) Game!.isGameRunning = running; });

    protected override void Start()
    {
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        instance = this;
        panels = new MiniGamePanels(mainPanel, instructionsPanel, highScorePanel, gamePlayUIPanel, gamePlayPanel, gameOverPanel)
            .Back(instructionsPanel, OnButton_Home)
            .Back(highScorePanel, OnButton_Home)
            .Back(pausePanel, OnButton_Continue)
            .Back(quitPanel, OnButton_QuitNo)
            .Back(exitPanel, OnButton_ExitNo);
        panels.SceneStep(OnBackKey);
        switches = new MiniGameSwitches(MiniGame2Constants.SOUND, MiniGame2Constants.MUSIC, new MusicObject(() => backgroundMusic), Click)
        {
            menuSound = toggleSound, menuMusic = toggleMusic, pauseSound = togglePauseSound, pauseMusic = togglePauseMusic,
        };
        switches.StartUp();
    }

    private static void Click()
    {
        var sounds = MiniGame2SoundManager.instance;
        if (sounds) sounds!.PlaySound(sounds.button);
    }

    public void UpdateSoundToggles() => switches?.Refresh();

    public void OnToggle_Sound(bool value) => switches?.OnSound(value);

    public void OnToggle_Music(bool value) => switches?.OnMusic(value);

    public void OnButton_Play()
    {
        Click();
        panels.ShowOnly(gamePlayUIPanel, gamePlayPanel);
        if (Game) Game!.ResetGame();
    }

    public void OnButton_Replay()
    {
        if (AdvertisementManager.instance) AdvertisementManager.instance!.ShowMiniGame2Interstitial();
        OnButton_Play();
    }

    public void OnButton_Home()
    {
        Click();
        panels.ShowOnly(mainPanel);
    }

    public void OnButton_Instructions()
    {
        Click();
        panels.ShowOnly(instructionsPanel);
    }

    public void OnButton_HighScore()
    {
        Click();
        panels.ShowOnly(highScorePanel);
        if (highScoreText) highScoreText!.text = BestScore.Read(MiniGame2Constants.HIGH_SCORE).ToString(CultureInfo.InvariantCulture);
    }

    public void OnButton_Pause()
    {
        if (!Pause.CanPause) return;
        Click();
        Pause.Pause();
        Game?.PauseClock();
        panels.Show(pausePanel);
        UpdateSoundToggles();
    }

    public void OnButton_Continue()
    {
        Click();
        Pause.Resume();
        Game?.ContinueClock();
        panels.Hide(pausePanel);
    }

    public void OnButton_Quit() => panels.Show(quitPanel);

    public void OnButton_QuitYes()
    {
        panels.Hide(quitPanel);
        panels.Hide(pausePanel);
        OnButton_Home();
    }

    public void OnButton_QuitNo() => panels.Hide(quitPanel);

    /// <summary>Asks whether to leave for the games (the menu's exit button and Escape).</summary>
    public void OpenExitPanel()
    {
        Click();
        panels.Show(exitPanel);
    }

    public void OnButton_Exit() => SceneManager.LoadScene(Constants.MINIGAMES);

    public void OnButton_ExitYes()
    {
        Click();
        SceneManager.LoadScene(Constants.MINIGAMES);
    }

    public void OnButton_ExitNo()
    {
        Click();
        panels.Hide(exitPanel);
    }

    public void OnButton_Left() => Turn(Direction.Left);
    public void OnButton_Right() => Turn(Direction.Right);
    public void OnButton_Up() => Turn(Direction.Up);
    public void OnButton_Down() => Turn(Direction.Down);

    private enum Direction { Left, Right, Up, Down }

    private static void Turn(Direction d)
    {
        if (MiniGame2GameManager.instance) MiniGame2GameManager.instance!.OnArrowPressed();
        var head = MiniGame2Player.instance;
        if (!head) return;
        switch (d)
        {
            case Direction.Left: head!.OnMoveLeft(); break;
            case Direction.Right: head!.OnMoveRight(); break;
            case Direction.Up: head!.OnMoveUp(); break;
            default: head!.OnMoveDown(); break;
        }
    }

    /// <summary>The end panel, with the score of the game and the best score, which the game has stored already.</summary>
    public void OnGameOver()
    {
        panels.ShowOnly(gameOverPanel);
        if (gameoverScoreText && scoreText) gameoverScoreText!.text = scoreText!.text;
        if (gameOverHighScoreText) gameOverHighScoreText!.text = BestScore.Read(MiniGame2Constants.HIGH_SCORE).ToString(CultureInfo.InvariantCulture);
    }

    private void OnBackKey()
    {
        if (Pause.CanPause) OnButton_Pause();
        else OpenExitPanel();
    }
}
