namespace PetHouse.Engine;

/// <summary>
/// The game's saved settings and progress. Until <see cref="Open"/> is called the values live in memory only,
/// so code that stores values runs in tests without a file. The engine loop calls <see cref="FlushPending"/>
/// once at the end of every frame.
/// </summary>
public static class Prefs
{
    private static PrefsStore current = PrefsStore.CreateInMemory();

    /// <summary>The store in use; never null.</summary>
    public static PrefsStore Current => current;

    /// <summary>
    /// Saves and closes the current store, then opens the save in <paramref name="dataDir"/>. The result tells
    /// whether a damaged save had to be kept aside, with the message to show the player.
    /// </summary>
    public static StoreOpenResult Open(string dataDir)
    {
        UseMemory();
        current = PrefsStore.Open(dataDir);
        return current.OpenResult;
    }

    /// <summary>Saves and closes the current store and goes back to a fresh, empty in-memory store.</summary>
    public static void UseMemory()
    {
        PrefsStore old = current;
        current = PrefsStore.CreateInMemory();
        old.Dispose();
    }

    /// <summary>Saves and closes the save file; later values live in memory only.</summary>
    public static void Close() => UseMemory();

    public static int GetInt(string key, int defaultValue = 0) => current.GetInt(key, defaultValue);

    public static float GetFloat(string key, float defaultValue = 0f) => current.GetFloat(key, defaultValue);

    public static string GetString(string key, string defaultValue = "") => current.GetString(key, defaultValue);

    public static void SetInt(string key, int value) => current.SetInt(key, value);

    public static void SetFloat(string key, float value) => current.SetFloat(key, value);

    public static void SetString(string key, string? value) => current.SetString(key, value);

    public static bool HasKey(string key) => current.HasKey(key);

    public static void DeleteKey(string key) => current.DeleteKey(key);

    public static void DeleteAll() => current.DeleteAll();

    /// <summary>Writes every change and returns once it is on disk.</summary>
    public static void Save() => current.Save();

    /// <summary>Writes this frame's changes in one transaction; does nothing when nothing changed.</summary>
    public static void FlushPending() => current.FlushPending();
}
