namespace PetHouse.Engine;

public static class Application
{
    public static string productName = "Pet House";
    public static string identifier = "org.pethouse.game";
    public static string companyName = "Pet House Studio";
    public static string version = "1.0";

    /// <summary>The persistent data folder (the saved game, logs, caches).</summary>
    public static string dataPath = Path.Combine(Path.GetTempPath(), "pethouse");

    public static bool isQuitRequested { get; private set; }
    public static bool isFocused => !EngineLoop.HasBackend || EngineLoop.Backend.IsFocused;

    /// <summary>Never dimming the screen is what a game wants while played; a desktop window has nothing to do.</summary>
    public static int sleepTimeout;

    public static event Action? quitting;

    public static void Quit() => isQuitRequested = true;

    /// <summary>A quit that was held (the progress could not be saved) and that the player called off.</summary>
    internal static void CancelQuit() => isQuitRequested = false;

    internal static void RaiseQuitting() => quitting?.Invoke();

    internal static void Reset()
    {
        isQuitRequested = false;
        quitting = null;
    }
}
