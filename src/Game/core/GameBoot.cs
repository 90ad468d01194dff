namespace PetHouse;

/// <summary>Sets up the saved game, logging and platform services, then registers the scenes.</summary>
public static class GameBoot
{
    public static StoreOpenResult? StoreResult { get; private set; }

    /// <summary>
    /// Opens the player's save in the data folder and wires the desktop services to it. Throws
    /// <see cref="DataFolderProblem"/> when the folder cannot be used or another copy of the game runs on it.
    /// </summary>
    public static void Configure(string dataDir, bool systemReminders)
    {
        DataFolderCheck.Prepare(dataDir);
        DataFolderLock.Acquire(dataDir);
        Application.dataPath = dataDir;
        Log.UseFile(Path.Combine(dataDir, "pethouse.log"));
        StoreResult = Prefs.Open(dataDir);
        Reminders.Service = new DesktopReminderService(dataDir, systemReminders);
        Permissions.Current = GamePermissions.Desktop();
        DesktopServices.Configure(Environment.GetEnvironmentVariable);
        // Scheduling runs in the background; let it finish before the process ends.
        Application.quitting += () => Reminders.Service.Flush(TimeSpan.FromSeconds(3));
    }

    /// <summary>Registers every scene in build order and loads the first.</summary>
    public static void Start()
    {
        // Start making the sounds now; the first frame does not wait for them.
        _ = PetHouse.Art.Sounds.SoundCatalogue.Shared;
        GameScenes.RegisterAll();
        ScriptedPlay.Hook();
        SceneManager.LoadScene(0);
    }
}
