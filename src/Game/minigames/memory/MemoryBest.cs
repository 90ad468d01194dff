namespace PetHouse;

/// <summary>
/// The best score of each difficulty, one stored key per difficulty. A stored best that is negative
/// or not a whole number (a damaged save) reads as 0 and is written back as 0; no other key is touched.
/// </summary>
public static class MemoryBest
{
    public static string Key(MiniGame4GameManager.GAMEMODE mode) => MiniGame4Constants.HIGH_SCORE + mode.ToString();

    public static int Read(MiniGame4GameManager.GAMEMODE mode)
    {
        string key = Key(mode);
        int stored = Prefs.GetInt(key, -1);
        return stored < 0 ? 0 : stored;
    }

    /// <summary>A missing, 0 or unreadable best is stored as 0, so the key holds a number from the first game on.</summary>
    public static void EnsureStored(MiniGame4GameManager.GAMEMODE mode)
    {
        string key = Key(mode);
        if (Prefs.GetInt(key, -1) <= 0) Prefs.SetInt(key, 0);
    }

    /// <summary>Stores the score when it beats the stored best; true when it did.</summary>
    public static bool Offer(MiniGame4GameManager.GAMEMODE mode, int score)
    {
        if (score <= Read(mode)) return false;
        Prefs.SetInt(Key(mode), score);
        return true;
    }
}
