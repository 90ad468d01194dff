using System.Globalization;

namespace PetHouse;

/// <summary>The memory game's menus and panels.</summary>
public class MiniGame4UIManager : Behaviour
{
    public static MiniGame4UIManager? instance;

    public GameObject? mainPanel, selectModePanel, infoPanel, gamePlay, gamePlayUIPanel, gameWonPanel, quitPanel, exitPanel;
    public GameObject? buttonNext;
    public Text? highScoreText;
    public Toggle? toggleSound, toggleMusic;

    protected override void Awake() => instance = this;

    protected override void Start() => instance = this;

    /// <summary>The won panel with the finished game's score; it pays a coin per 180 points.</summary>
    public void OnGameWon()
    {
        var game = MiniGame4GameManager.instance;
        int score = game ? game!.score : 0;
        MiniGame4SoundManager.Play(s => s.gameWon);
        foreach (var p in new[] { mainPanel, selectModePanel, gamePlayUIPanel, gamePlay }) if (p) p!.SetActive(false);
        if (gameWonPanel) gameWonPanel!.SetActive(true);
        if (highScoreText) highScoreText!.text = score.ToString(CultureInfo.InvariantCulture);
        HouseReward.PayGame(MemoryRules.Coins(score));
        if (buttonNext) buttonNext!.SetActive(MiniGame4GameManager.GameMode != MiniGame4GameManager.GAMEMODE.HARD);
    }
}
