namespace PetHouse;

/// <summary>The paddle game's menus and panels.</summary>
public class MiniGame5UIManager : Behaviour
{
    public static MiniGame5UIManager? instance;

    public Text? player1Label, player2Label, player1Score, player2Score, gameOverText;
    public GameObject? gameOverPanel, backgroundMusic;

    protected override void Awake() => instance = this;

    /// <summary>The end panel with who won; the reward goes to the house whoever won.</summary>
    public void OnGameOver(string message)
    {
        if (gameOverText) gameOverText!.text = message;
        if (gameOverPanel) gameOverPanel!.SetActive(true);
        var game = MiniGame5GameManager.instance;
        if (game) HouseReward.PayGame(PaddleRules.Coins(game!.matchMode, game.lastDifficulty));
    }
}
