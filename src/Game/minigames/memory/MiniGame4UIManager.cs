using System.Globalization;

namespace PetHouse;

/// <summary>
/// The memory game's menus and dialogs on the shared mini-game shell: start menu, how to play, the
/// choice of difficulty, the board with its clock and score, the won panel with Next, and the quit
/// and exit questions. The game has no pause: its quit question stops the clock until answered.
/// Escape asks to give up a game being played, backs out of a page or dialog, and otherwise asks
/// whether to go back to the games.
/// </summary>
public class MiniGame4UIManager : Behaviour
{
    public static MiniGame4UIManager? instance;

    public GameObject? mainPanel, selectModePanel, infoPanel, gamePlay, gamePlayUIPanel, gameWonPanel, quitPanel, exitPanel;
    public GameObject? buttonNext;
    public Text? highScoreText;
    /// <summary>The won panel's best of the difficulty, beside the finished game's score.</summary>
    public Text? bestText;
    public Toggle? toggleSound, toggleMusic;

    private MiniGameSwitches? switches;
    private MiniGamePanels panels = new();
    private readonly MiniGamePause pause = new(PauseStyle.None);

    private static MiniGame4GameManager? Game => MiniGame4GameManager.instance;
    private static MiniGame4SoundManager? Sounds => MiniGame4SoundManager.instance;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        instance = this;
        panels = new MiniGamePanels(mainPanel, selectModePanel, gamePlayUIPanel, gameWonPanel, gamePlay)
            .Back(selectModePanel, OnButton_Home)
            .Back(infoPanel, OnButton_BackFromInfo)
            .Back(gameWonPanel, OnButton_Home)
            .Back(quitPanel, OnButton_QuitNo)
            .Back(exitPanel, OnButton_ExitNo);
        panels.SceneStep(OnBackKey);
        switches = new MiniGameSwitches(MiniGame4Constants.SOUND, MiniGame4Constants.MUSIC, new SoundManagerMusic(), Click)
        {
            menuSound = toggleSound, menuMusic = toggleMusic,
        };
        switches.StartUp();
    }

    /// <summary>The music follows the switch through the sound manager, which holds the music source.</summary>
    private sealed class SoundManagerMusic : IMusicTarget
    {
        public void Set(bool on)
        {
            if (Sounds) Sounds!.BackgroundMusic(on);
        }
    }

    private static void Click() => MiniGame4SoundManager.Play(s => s.button);

    public void OnToggle_Sound(bool value) => switches?.OnSound(value);

    public void OnToggle_Music(bool value) => switches?.OnMusic(value);

    /// <summary>Whatever the manager and the game were doing stops: the deal, the clock, a judging.</summary>
    private void StopRoutines()
    {
        StopAllCoroutines();
        if (Game) Game!.StopAllCoroutines();
    }

    public void OnButton_Play()
    {
        StopRoutines();
        Click();
        panels.ShowOnly(selectModePanel);
    }

    public void OnButton_RePlay()
    {
        if (AdvertisementManager.instance) AdvertisementManager.instance!.ShowMiniGame4Interstitial();
        OnButton_Play();
    }

    public void OnButton_Home()
    {
        StopRoutines();
        Click();
        panels.ShowOnly(mainPanel);
        panels.Hide(exitPanel);
        panels.Hide(quitPanel);
        pause.Release();
    }

    public void OnButton_Info()
    {
        Click();
        panels.Show(infoPanel);
    }

    public void OnButton_BackFromInfo()
    {
        Click();
        panels.Hide(infoPanel);
    }

    /// <summary>Asks whether to give up the game; the clock and every wait stand still meanwhile.</summary>
    public void OnButton_Quit()
    {
        pause.Hold();
        Click();
        panels.Show(quitPanel);
    }

    public void OnButton_QuitYes() => OnButton_Home();

    public void OnButton_QuitNo()
    {
        pause.Release();
        panels.Hide(quitPanel);
        Click();
    }

    /// <summary>Asks whether to leave for the games (the menu's exit button and Escape).</summary>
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

    public void OnButton_Easy() => StartMode(MiniGame4GameManager.GAMEMODE.EASY);
    public void OnButton_Medium() => StartMode(MiniGame4GameManager.GAMEMODE.MEDIUM);
    public void OnButton_Hard() => StartMode(MiniGame4GameManager.GAMEMODE.HARD);

    private void StartMode(MiniGame4GameManager.GAMEMODE mode)
    {
        Click();
        panels.Hide(selectModePanel);
        panels.Show(gamePlay);
        panels.Show(gamePlayUIPanel);
        MiniGame4GameManager.GameMode = mode;
        if (Game) Game!.InitializeGameScene();
    }

    /// <summary>On to the next harder difficulty, straight into a new game.</summary>
    public void OnButton_Next()
    {
        if (AdvertisementManager.instance) AdvertisementManager.instance!.ShowMiniGame4Interstitial();
        StopRoutines();
        panels.ShowOnly();
        if (MiniGame4GameManager.GameMode == MiniGame4GameManager.GAMEMODE.MEDIUM) OnButton_Hard();
        else if (MiniGame4GameManager.GameMode == MiniGame4GameManager.GAMEMODE.EASY) OnButton_Medium();
    }

    /// <summary>Bound to nothing that needs it: the mode panel's way back is Home.</summary>
    public void OnButton_Back() { }

    /// <summary>The won panel with the finished game's score; it pays a coin per 180 points.</summary>
    public void OnGameWon()
    {
        int score = Game ? Game!.score : 0;
        MiniGame4SoundManager.Play(s => s.gameWon);
        panels.ShowOnly(gameWonPanel);
        if (highScoreText) highScoreText!.text = score.ToString(CultureInfo.InvariantCulture);
        if (bestText) bestText!.text = MemoryBest.Read(MiniGame4GameManager.GameMode).ToString(CultureInfo.InvariantCulture);
        HouseReward.PayGame(MemoryRules.Coins(score));
        if (buttonNext) buttonNext!.SetActive(MiniGame4GameManager.GameMode != MiniGame4GameManager.GAMEMODE.HARD);
    }

    private void OnBackKey()
    {
        if (MiniGamePanels.IsShown(gamePlay)) OnButton_Quit();
        else OpenExitPanel();
    }
}
