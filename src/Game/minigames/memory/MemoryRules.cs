namespace PetHouse;

/// <summary>
/// The memory game's numbers: the board of each difficulty, how long its cards are shown before
/// they turn, what a match is worth by the clock, what a game pays and the camera for a tall screen.
/// </summary>
public static class MemoryRules
{
    public const int Rows = 5;
    /// <summary>Gap between cards, as a share of a card's size.</summary>
    public const float Spacing = 1.1f;
    public const int CoinsPerPoints = 180;
    public const float DealStep = 0.1f;
    public const float DealFlight = 1f;
    /// <summary>How many card heights above its place a card starts its flight.</summary>
    public const float DealHeight = 5f;
    public const float JudgeSeconds = 1f;
    public const float FadeStep = 0.08f;
    public const float FadeWait = 0.03f;
    /// <summary>Faces dealt are 1 to 7; the card carries 9 but the last two never come up.</summary>
    public const int FirstFace = 1, FacesDealtBelow = 8;

    public static int Columns(MiniGame4GameManager.GAMEMODE mode) => mode switch
    {
        MiniGame4GameManager.GAMEMODE.MEDIUM => 6,
        MiniGame4GameManager.GAMEMODE.HARD => 8,
        _ => 4,
    };

    public static int Cards(MiniGame4GameManager.GAMEMODE mode) => Rows * Columns(mode);

    public static float PreviewSeconds(MiniGame4GameManager.GAMEMODE mode) => mode switch
    {
        MiniGame4GameManager.GAMEMODE.MEDIUM => 4.5f,
        MiniGame4GameManager.GAMEMODE.HARD => 6f,
        _ => 3f,
    };

    /// <summary>What one match is worth with the clock at <paramref name="seconds"/>; past 330 s it is worth the full 100 again.</summary>
    public static int ScoreFactor(int seconds)
    {
        if (seconds <= 30) return 100;
        if (seconds <= 60) return 90;
        if (seconds <= 120) return 80;
        if (seconds > 330) return 100;
        // 121 to 150 is 70, then 10 less for each further 30 s down to 10 at 301 to 330.
        return 70 - (seconds - 121) / 30 * 10;
    }

    public static int Coins(int score) => Math.Max(0, score) / CoinsPerPoints;

    /// <summary>
    /// The camera's half-height for a screen of this height / width; only tall screens have a row in
    /// the table, any other ratio (a landscape one, say) keeps the authored size.
    /// </summary>
    public static float CameraSize(float heightOverWidth, float authored)
    {
        float r = heightOverWidth;
        if (r >= 1.85f && r < 3f) return 8.6f;
        if (r >= 1.65f && r < 1.85f) return 9.5f;
        if (r >= 1.45f && r < 1.65f) return 10.5f;
        if (r >= 1.2f && r < 1.45f) return 12.5f;
        return authored;
    }

    /// <summary>Where the card of row r (0 at the top) and column c sits: the grid centred on the origin.</summary>
    public static Vector3 CardPlace(int row, int column, int columns, float cardWidth, float cardHeight) =>
        new(Spacing * cardWidth * (column - (columns - 1) / 2f), Spacing * cardHeight * (2 - row), 0);
}
