using System.Globalization;

namespace PetHouse;

/// <summary>
/// The falling-blocks game's menus and dialogs on the shared mini-game shell: start menu, the
/// field with its controls, pause (the time scale stops), the end panel with the reward, and the
/// give-up and exit questions. Showing the field starts a game and hiding it clears the well.
/// Escape pauses a game in play and otherwise asks whether to go back to the games.
/// </summary>
public class MiniGame3UIManager : Behaviour
{
    public const int CoinsPerPoints = 100;

    public static MiniGame3UIManager? instance;

    public GameObject? mainPanel, gamePlayPanel, gamePlayUIPanel, gameOverPanel, pausePanel, quitPanel, exitPanel;
    public Text? scoreText, highScoreText;
    public Toggle? toggleSound, toggleMusic, togglePauseSound, togglePauseMusic;
    public GameObject? backgroundMusic;
    public AudioClip? buttonSound, deleteRow, setShape;
    public AudioSource? source;

    private MiniGameSwitches? switches;
    private MiniGamePanels panels = new();
    private readonly MiniGameEffects effects = new(MiniGame3Constants.Sound, EffectMode.Overlap);
    private readonly MiniGamePause pause = new(PauseStyle.TimeScale);

    private static MiniGame3GameScene? Game => MiniGame3GameScene.instance;

    protected override void Start()
    {
        // Falling blocks keeps the screen as the hub left it: upright.
        source = GetComponent<AudioSource>();
        effects.source = source;
        instance = this;
        panels = new MiniGamePanels(mainPanel, gamePlayPanel, gamePlayUIPanel, gameOverPanel, pausePanel, quitPanel)
            .Back(pausePanel, OnButton_Continue)
            .Back(quitPanel, OnButton_QuitNo)
            .Back(exitPanel, OnButton_ExitNo);
        panels.SceneStep(OnBackKey);
        switches = new MiniGameSwitches(MiniGame3Constants.Sound, MiniGame3Constants.Music, new MusicObject(() => backgroundMusic), Click)
        {
            menuSound = toggleSound, menuMusic = toggleMusic, pauseSound = togglePauseSound, pauseMusic = togglePauseMusic,
        };
        switches.StartUp();
    }

    private void Click() => effects.Play(buttonSound);

    public void UpdateSoundToggles() => switches?.Refresh();

    public void OnToggle_Sound(bool value) => switches?.OnSound(value);

    public void OnToggle_Music(bool value) => switches?.OnMusic(value);

    public void OnButton_Play()
    {
        Click();
        pause.Release();
        panels.Show(gamePlayUIPanel);
        panels.Show(gamePlayPanel);
        panels.Hide(mainPanel);
        panels.Hide(gameOverPanel);
        panels.Hide(pausePanel);
    }

    /// <summary>Hiding and showing the field again starts a new game.</summary>
    public void OnButton_Replay()
    {
        if (AdvertisementManager.instance) AdvertisementManager.instance!.ShowMiniGame3Interstitial();
        panels.Hide(mainPanel);
        panels.Hide(gameOverPanel);
        panels.Hide(pausePanel);
        panels.Show(gamePlayUIPanel);
        panels.Hide(gamePlayPanel);
        panels.Show(gamePlayPanel);
        Click();
        pause.Release();
    }

    public void OnButton_Home()
    {
        Click();
        pause.Release();
        panels.Show(mainPanel);
        panels.Hide(gameOverPanel);
        panels.Hide(gamePlayPanel);
        panels.Hide(gamePlayUIPanel);
        panels.Hide(pausePanel);
        panels.Hide(quitPanel);
    }

    public void OnButton_Pause()
    {
        Click();
        pause.Pause();
        panels.Show(pausePanel);
        UpdateSoundToggles();
    }

    public void OnButton_Continue()
    {
        Click();
        pause.Resume();
        panels.Hide(pausePanel);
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

    /// <summary>Asks whether to leave for the games (the menu's and end panel's exit buttons, and Escape).</summary>
    public void OpenExitPanel()
    {
        Click();
        panels.Show(exitPanel);
    }

    public void OnButton_Exit() => SceneManager.LoadScene(Constants.MINIGAMES);

    public void OnButton_ExitYes() => SceneManager.LoadScene(Constants.MINIGAMES);

    public void OnButton_ExitNo()
    {
        Click();
        panels.Hide(exitPanel);
    }

    /// <summary>The end of a game: the field is cleared, the end panel shows the score and the best, and the house is paid.</summary>
    public void OnGameOver()
    {
        var game = Game;
        int score = game ? game!.currentScore : 0;
        int best = game ? game!.getHighScore() : BestScore.Read(MiniGame3Constants.HIGH_SCORE);
        panels.Hide(gamePlayUIPanel);
        panels.Hide(mainPanel);
        panels.Hide(gamePlayPanel);
        panels.Hide(pausePanel);
        panels.Show(gameOverPanel);
        if (scoreText) scoreText!.text = score.ToString(CultureInfo.InvariantCulture);
        if (highScoreText) highScoreText!.text = best.ToString(CultureInfo.InvariantCulture);
        HouseReward.PayGame(score / CoinsPerPoints);
    }

    private bool InPlay => MiniGamePanels.IsShown(gamePlayPanel) && !MiniGamePanels.IsShown(pausePanel);

    private void OnBackKey()
    {
        if (InPlay) OnButton_Pause();
        else OpenExitPanel();
    }
}
