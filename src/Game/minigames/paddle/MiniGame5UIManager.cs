namespace PetHouse;

/// <summary>
/// The paddle game's menus and dialogs on the shared mini-game shell: start menu, how to play, the
/// choice between the computer and a second player, the computer's difficulty, the field with its
/// scores and pause, the end panel with who won, and the quit and exit questions. Escape pauses a
/// match, backs out of a page or dialog, and otherwise asks whether to go back to the games.
/// </summary>
public class MiniGame5UIManager : Behaviour
{
    public static MiniGame5UIManager? instance;

    public GameObject? mainPanel, instructionsPanel, selectModePanel, aiChoseDifficultyPanel, gamePlayUIPanel, gameOverPanel;
    public GameObject? pausePanel, quitPanel, exitPanel, gamePlay;
    public Text? gameOverText, player1Label, player2Label, player1Score, player2Score;
    public Toggle? toggleSound, toggleMusic, togglePauseSound, togglePauseMusic;
    public GameObject? backgroundMusic;

    private MiniGameSwitches? switches;
    private MiniGamePanels panels = new();
    private readonly MiniGamePause pause = new(PauseStyle.TimeScale);

    private static MiniGame5GameManager? Game => MiniGame5GameManager.instance;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        instance = this;
        panels = new MiniGamePanels(mainPanel, instructionsPanel, selectModePanel, aiChoseDifficultyPanel, gamePlayUIPanel, gameOverPanel,
                quitPanel, exitPanel, pausePanel, gamePlay)
            .Back(instructionsPanel, OnButton_Home)
            .Back(selectModePanel, OnButton_Home)
            .Back(aiChoseDifficultyPanel, OnButton_Home)
            .Back(gameOverPanel, OnButton_Home)
            .Back(pausePanel, OnButton_Resume)
            .Back(quitPanel, OnButton_QuitNo)
            .Back(exitPanel, OnButton_ExitNo);
        panels.SceneStep(OnBackKey);
        switches = new MiniGameSwitches(MiniGame5Constants.SOUND, MiniGame5Constants.MUSIC, new MusicObject(() => backgroundMusic), Click, MusicClick.WhenOn)
        {
            menuSound = toggleSound, menuMusic = toggleMusic, pauseSound = togglePauseSound, pauseMusic = togglePauseMusic,
        };
        switches.StartUp();
    }

    private static void Click() => MiniGame5SoundManager.Play(s => s.button);

    /// <summary>Shows exactly these panels of the game's list.</summary>
    public void ActivatePanel(params GameObject?[] shown) => panels.ShowOnly(shown);

    public void UpdateSoundToggles() => switches?.Refresh();

    public void OnToggle_Sound(bool value) => switches?.OnSound(value);

    public void OnToggle_Music(bool value) => switches?.OnMusic(value);

    public void OnButton_Play()
    {
        Click();
        ActivatePanel(selectModePanel);
    }

    /// <summary>The same match again: against the computer at its last difficulty, or two players.</summary>
    public void OnButton_Replay()
    {
        Click();
        if (AdvertisementManager.instance) AdvertisementManager.instance!.ShowMiniGame5Interstitial();
        var game = Game;
        if (game && game!.matchMode == MiniGame5GameManager.MatchMode.multiplayer) OnButton_2Players();
        else if (game && game!.lastDifficulty == 3) OnButton_Hard();
        else if (game && game!.lastDifficulty == 2) OnButton_Medium();
        else OnButton_Easy();
    }

    public void OnButton_Home()
    {
        pause.Release();
        Click();
        MatchMusic(false);
        ActivatePanel(mainPanel);
    }

    public void OnButton_Instruction()
    {
        Click();
        ActivatePanel(instructionsPanel);
    }

    public void OnButton_Pause()
    {
        panels.Show(pausePanel);
        pause.Pause();
        UpdateSoundToggles();
    }

    public void OnButton_Resume()
    {
        panels.Hide(pausePanel);
        pause.Resume();
    }

    public void OnButton_Quit()
    {
        Click();
        panels.Show(quitPanel);
    }

    public void OnButton_QuitYes() => OnButton_Home();

    public void OnButton_QuitNo()
    {
        Click();
        panels.Hide(quitPanel);
    }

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

    public void OnButton_Ai()
    {
        Click();
        ActivatePanel(aiChoseDifficultyPanel);
    }

    public void OnButton_Easy() => StartAgainstComputer(1);
    public void OnButton_Medium() => StartAgainstComputer(2);
    public void OnButton_Hard() => StartAgainstComputer(3);

    private void StartAgainstComputer(int difficulty)
    {
        Click();
        ActivatePanel(gamePlayUIPanel, gamePlay);
        MatchMusic(true);
        if (Game) Game!.StartSingleplayerMatch(difficulty);
    }

    public void OnButton_2Players()
    {
        Click();
        ActivatePanel(gamePlay, gamePlayUIPanel);
        MatchMusic(true);
        if (Game) Game!.StartMultiplayerMatch();
    }

    /// <summary>The music object's first child plays during a match only.</summary>
    private void MatchMusic(bool on)
    {
        if (backgroundMusic && backgroundMusic!.transform.childCount > 0) backgroundMusic.transform.GetChild(0).gameObject.SetActive(on);
    }

    /// <summary>The end panel with who won; the reward goes to the house whoever won.</summary>
    public void OnGameOver(string message)
    {
        MatchMusic(false);
        ActivatePanel(gameOverPanel);
        if (gameOverText) gameOverText!.text = message;
        RewardPlayer();
    }

    private static void RewardPlayer()
    {
        var game = Game;
        if (game) HouseReward.PayGame(PaddleRules.Coins(game!.matchMode, game.lastDifficulty));
    }

    private void OnBackKey()
    {
        if (MiniGamePanels.IsShown(gamePlay)) OnButton_Pause();
        else OpenExitPanel();
    }
}
