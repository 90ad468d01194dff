namespace PetHouse;

/// <summary>The best score of each difficulty, one stored key per difficulty ending in the difficulty's name.</summary>
public static class MemoryBest
{
    public static string Key(MiniGame4GameManager.GAMEMODE mode) => MiniGame4Constants.HIGH_SCORE + mode.ToString();

    /// <summary>The stored best; a missing, negative or unreadable one is 0.</summary>
    public static int Read(MiniGame4GameManager.GAMEMODE mode) => BestScore.Read(Key(mode));

    /// <summary>A missing, 0 or unusable best is stored as 0, so the key holds a number from the first game on.</summary>
    public static void EnsureStored(MiniGame4GameManager.GAMEMODE mode)
    {
        if (Read(mode) == 0) Prefs.SetInt(Key(mode), 0);
    }

    /// <summary>Stores the score when it beats the stored best; true when it did.</summary>
    public static bool Offer(MiniGame4GameManager.GAMEMODE mode, int score)
    {
        int before = Read(mode);
        return score > before && BestScore.Submit(Key(mode), score) == score;
    }
}
