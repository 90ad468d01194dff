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
        // With the lock held no other copy runs here, so a temporary file left now was left by a killed one.
        ArtCacheFolder.RemoveLeftoverTemporaryFiles(dataDir);
        PetHouse.Art.Sounds.SoundCache.RemoveLeftoverTemporaryFile(Path.Combine(dataDir, PetHouse.Art.Sounds.SoundCache.FileName));
        ColoringBook.PictureFiles.RemoveLeftoverPartial(dataDir);
        TextureCache.UseDiskCache(dataDir, ArtVersion);
        // The sounds can be made again; when the saved game needs their room, they give it up.
        DiskReserve.SetCache("made sounds", () => PetHouse.Art.Sounds.SoundCatalogue.Shared.GiveUpCache());
        PetHouse.Art.ArtWarmup.Start(new[] { GameScenes.Boot });
        StoreResult = Prefs.Open(dataDir);
        StartupTrace.Mark("save open");
        Reminders.Service = new DesktopReminderService(dataDir, systemReminders);
        Permissions.Current = GamePermissions.Desktop();
        DesktopServices.Configure(Environment.GetEnvironmentVariable);
        // Scheduling runs in the background; let it finish before the process ends.
        Application.quitting += () => Reminders.Service.Flush(TimeSpan.FromSeconds(3));
        // Pictures still being written to the data folder finish, and the list of what each scene drew is kept.
        Application.quitting += () => TextureCache.Flush(TimeSpan.FromSeconds(2));
    }

    /// <summary>
    /// The version of the drawing code: the builds of the game and of the engine's painter. Any
    /// change to either draws the pictures anew rather than loading stale ones.
    /// </summary>
    public static string ArtVersion =>
        Convert.ToHexStringLower(typeof(GameBoot).Assembly.ManifestModule.ModuleVersionId.ToByteArray()[..8])
        + Convert.ToHexStringLower(typeof(TextureCache).Assembly.ManifestModule.ModuleVersionId.ToByteArray()[..8]);

    /// <summary>Registers every scene in build order and loads the first.</summary>
    public static void Start()
    {
        // Start making the sounds now; the first frame does not wait for them.
        _ = PetHouse.Art.Sounds.SoundCatalogue.Shared;
        GameScenes.RegisterAll();
        ScriptedPlay.Hook();
        SaveBeforeClosePanel.Hook();
        if (DeveloperMode.Enabled) SceneManager.LoadScene(DevelopmentScene.Name);
        else SceneManager.LoadScene(0);
    }
}
