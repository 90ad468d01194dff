using System.Globalization;

namespace PetHouse;

/// <summary>
/// The snake's menus and dialogs: start menu, how to play, best score, the field with its controls,
/// the end panel, pause with its own switches, and the quit and exit questions. Escape pauses a
/// running game, backs out of a menu page, and otherwise asks whether to go back to the games.
/// </summary>
public class MiniGame2UIManager : Behaviour
{
    public static MiniGame2UIManager? instance;

    public GameObject? mainPanel, instructionsPanel, highScorePanel, gamePlayUIPanel, gamePlayPanel, gameOverPanel;
    public GameObject? pausePanel, quitPanel, exitPanel;
    public Text? scoreText, timeText, gameoverScoreText, gameOverHighScoreText, highScoreText;
    public Toggle? toggleSound, toggleMusic, togglePauseSound, togglePauseMusic;
    public GameObject? backgroundMusic;

    private GameObject?[] List => new[] { mainPanel, instructionsPanel, highScorePanel, gamePlayUIPanel, gamePlayPanel, gameOverPanel };

    private static MiniGame2GameManager? Game => MiniGame2GameManager.instance;

    protected override void Start()
    {
        // The desktop window keeps the portrait canvas, so the field is laid out upright.
        instance = this;
        if (Prefs.HasKey(MiniGame2Constants.SOUND)) SetWidget(toggleSound, Prefs.GetInt(MiniGame2Constants.SOUND) == 1);
        else
        {
            Prefs.SetInt(MiniGame2Constants.SOUND, 1);
            SetWidget(toggleSound, true);
        }
        if (Prefs.HasKey(MiniGame2Constants.MUSIC)) SetWidget(toggleMusic, Prefs.GetInt(MiniGame2Constants.MUSIC) == 1);
        else
        {
            Prefs.SetInt(MiniGame2Constants.MUSIC, 1);
            SetWidget(toggleMusic, true);
        }
        if (backgroundMusic) backgroundMusic!.SetActive(toggleMusic != null && toggleMusic.isOn);
        UpdateSoundToggles();
        BackKey.SetSceneStep(OnBackKey);
    }

    private static void SetWidget(Toggle? widget, bool on)
    {
        if (widget != null) widget.isOn = on;
    }

    private static void Click()
    {
        var sounds = MiniGame2SoundManager.instance;
        if (sounds) sounds!.PlaySound(sounds.button);
    }

    public void UpdateSoundToggles()
    {
        bool sound = Prefs.GetInt(MiniGame2Constants.SOUND, 0) == 1, music = Prefs.GetInt(MiniGame2Constants.MUSIC, 0) == 1;
        SetWidget(toggleSound, sound);
        SetWidget(togglePauseSound, sound);
        SetWidget(toggleMusic, music);
        SetWidget(togglePauseMusic, music);
    }

    public void OnToggle_Sound(bool value)
    {
        if (value)
        {
            Prefs.SetInt(MiniGame2Constants.SOUND, 1);
            Click();
        }
        else Prefs.SetInt(MiniGame2Constants.SOUND, 0);
        UpdateSoundToggles();
    }

    public void OnToggle_Music(bool value)
    {
        Click();
        Prefs.SetInt(MiniGame2Constants.MUSIC, value ? 1 : 0);
        if (backgroundMusic) backgroundMusic!.SetActive(value);
        UpdateSoundToggles();
    }

    public void OnButton_Play()
    {
        Click();
        MiniGameUi.ShowOnly(List, gamePlayUIPanel, gamePlayPanel);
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
        MiniGameUi.ShowOnly(List, mainPanel);
        BackKey.Closed(instructionsPanel!);
        BackKey.Closed(highScorePanel!);
    }

    public void OnButton_Instructions()
    {
        Click();
        MiniGameUi.ShowOnly(List, instructionsPanel);
        if (instructionsPanel) BackKey.Opened(instructionsPanel!, OnButton_Home);
    }

    public void OnButton_HighScore()
    {
        Click();
        MiniGameUi.ShowOnly(List, highScorePanel);
        if (highScoreText) highScoreText!.text = Prefs.GetInt(MiniGame2Constants.HIGH_SCORE, 0).ToString(CultureInfo.InvariantCulture);
        if (highScorePanel) BackKey.Opened(highScorePanel!, OnButton_Home);
    }

    public void OnButton_Pause()
    {
        if (!Game || !Game!.isGameRunning) return;
        Click();
        Game.isGameRunning = false;
        Game.PauseClock();
        if (pausePanel) pausePanel!.SetActive(true);
        UpdateSoundToggles();
        if (pausePanel) BackKey.Opened(pausePanel!, OnButton_Continue);
    }

    public void OnButton_Continue()
    {
        Click();
        if (Game)
        {
            Game!.isGameRunning = true;
            Game.ContinueClock();
        }
        if (pausePanel) pausePanel!.SetActive(false);
        if (pausePanel) BackKey.Closed(pausePanel!);
    }

    public void OnButton_Quit()
    {
        if (quitPanel) quitPanel!.SetActive(true);
        if (quitPanel) BackKey.Opened(quitPanel!, OnButton_QuitNo);
    }

    public void OnButton_QuitYes()
    {
        Hide(quitPanel);
        Hide(pausePanel);
        OnButton_Home();
    }

    public void OnButton_QuitNo() => Hide(quitPanel);

    /// <summary>Asks whether to leave for the games (the menu's exit button and Escape).</summary>
    public void OpenExitPanel()
    {
        Click();
        if (!exitPanel) return;
        exitPanel!.SetActive(true);
        BackKey.Opened(exitPanel, OnButton_ExitNo);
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
        Hide(exitPanel);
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
        MiniGameUi.ShowOnly(List, gameOverPanel);
        if (gameoverScoreText && scoreText) gameoverScoreText!.text = scoreText!.text;
        if (gameOverHighScoreText) gameOverHighScoreText!.text = Prefs.GetInt(MiniGame2Constants.HIGH_SCORE, 0).ToString(CultureInfo.InvariantCulture);
    }

    private void OnBackKey()
    {
        if (Game && Game!.isGameRunning) OnButton_Pause();
        else OpenExitPanel();
    }

    private static void Hide(GameObject? panel)
    {
        if (!panel) return;
        panel!.SetActive(false);
        BackKey.Closed(panel);
    }
}
