namespace PetHouse;

/// <summary>
/// A mini-game's stored best score. A stored value that is not a whole number, or is below 0,
/// cannot be a score: it reads as 0 and the next finished game replaces it; nothing else is touched.
/// </summary>
public static class BestScore
{
    /// <summary>The stored best, or 0 when it is missing or unusable.</summary>
    public static int Read(string key) => TryRead(key, out int best) ? best : 0;

    /// <summary>Stores <paramref name="score"/> when nothing usable is stored yet or it beats the stored best; answers the best now stored.</summary>
    public static int Submit(string key, int score)
    {
        if (!TryRead(key, out int best) || score > best)
        {
            Prefs.SetInt(key, score);
            return score;
        }
        return best;
    }

    private static bool TryRead(string key, out int best)
    {
        best = 0;
        if (!Prefs.HasKey(key)) return false;
        // A key that holds some other kind of value answers whichever default it is asked with.
        int value = Prefs.GetInt(key, -1);
        if (value == -1 && Prefs.GetInt(key, -2) == -2) return false;
        if (value < 0) return false;
        best = value;
        return true;
    }
}
