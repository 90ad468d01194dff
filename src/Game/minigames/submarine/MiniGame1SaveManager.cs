namespace PetHouse;

/// <summary>
/// The submarine game's saved state, kept in static values while the scene runs and written to the
/// store at once on every change. The stored keys keep the spaces they have always had.
/// </summary>
public static class MiniGame1SaveManager
{
    public const string COIN_AMMOUNT = "MiniGame1Coin ammount";
    public const string BEST_DISTANCE = "MiniGame1Best Distance";
    public const string EXTRA_SPEED = "MiniGame1Extra Speed";
    public const string SHIELD = "MiniGame1Shield";
    public const string SONIC_WAVE = "MiniGame1Sonic Wave";
    public const string REVIVE = "MiniGame1Revive";
    public const string SOUND_ENABLED = "MiniGame1SoundEnabled";
    public const string MUSIC_ENABLED = "MiniGame1MusicEnabled";
    public const string SKIN_ID = "MiniGame1Skin ID";
    public const string SKIN_2_UNLOCKED = "MiniGame1Skin 2 Unlocked";
    public const string MISSIONS = "MiniGame1Missions";
    public static readonly string[] MissionSlotKeys = { "MiniGame1Mission1", "MiniGame1Mission2", "MiniGame1Mission3" };
    public static readonly string[] MissionDataKeys = { "MiniGame1Mission1Data", "MiniGame1Mission2Data", "MiniGame1Mission3Data" };

    public static int coinAmmount, bestDistance, extraSpeed, shield, sonicWave, revive;
    public static int currentSkinID, skin2Unlocked, soundEnabled = 1, musicEnabled = 1;
    public static int[] missionID = { -1, -1, -1 };
    public static int[] missionData = new int[3];
    public static string missionDataString = "";

    public static void LoadData()
    {
        if (Stored(COIN_AMMOUNT))
        {
            coinAmmount = Count(COIN_AMMOUNT);
            bestDistance = Count(BEST_DISTANCE);
            extraSpeed = Count(EXTRA_SPEED);
            shield = Count(SHIELD);
            sonicWave = Count(SONIC_WAVE);
            revive = Count(REVIVE);
            soundEnabled = Switch(SOUND_ENABLED);
            musicEnabled = Switch(MUSIC_ENABLED);
        }
        else
        {
            coinAmmount = bestDistance = extraSpeed = shield = sonicWave = revive = 0;
            currentSkinID = skin2Unlocked = 0;
            soundEnabled = musicEnabled = 1;
            WriteTen();
        }
        if (!Stored(SKIN_ID))
        {
            currentSkinID = 0;
            skin2Unlocked = 0;
            Prefs.SetInt(SKIN_ID, 0);
            Prefs.SetInt(SKIN_2_UNLOCKED, 0);
        }
        else
        {
            skin2Unlocked = Read(SKIN_2_UNLOCKED, 0) == 1 ? 1 : 0;
            int skin = Read(SKIN_ID, 0);
            // A skin that was never bought, or one the game does not have, is the first one.
            currentSkinID = skin == 1 && skin2Unlocked == 1 ? 1 : 0;
        }
    }

    /// <summary>
    /// A key the save holds, readable or not. Only a key never written means a first visit: one the save
    /// could not read still has the rest of the game's progress beside it.
    /// </summary>
    private static bool Stored(string key) => Prefs.HasKey(key) || Prefs.IsUnreadable(key);

    /// <summary>
    /// A value the save could not read costs only itself: it reads as its own default, which is written
    /// under its key alone, and the other values are read as they are.
    /// </summary>
    private static int Read(string key, int ownDefault)
    {
        if (!Prefs.IsUnreadable(key)) return Prefs.GetInt(key, 0);
        Prefs.SetInt(key, ownDefault);
        return ownDefault;
    }

    /// <summary>A count or a purse can only be 0 or more; anything else reads as 0 (and the log says so).</summary>
    private static int Count(string key) => Prefs.IsUnreadable(key) ? Read(key, 0) : Prefs.GetCount(key, 0);

    /// <summary>A missing switch reads as off; one that is there but cannot be read as on, its first-launch value.</summary>
    private static int Switch(string key) =>
        Prefs.IsUnreadable(key) ? Read(key, 1) : Prefs.GetInt(key, Prefs.HasKey(key) ? 1 : 0) == 0 ? 0 : 1;

    /// <summary>The ten values, written at once (they reach the disk at the end of the frame).</summary>
    public static void SaveData() => WriteTen();

    /// <summary>The same, made durable before it returns: for changes of the purse.</summary>
    public static void SavePurse()
    {
        WriteTen();
        Prefs.Save();
    }

    private static void WriteTen()
    {
        Prefs.SetInt(COIN_AMMOUNT, coinAmmount);
        Prefs.SetInt(BEST_DISTANCE, bestDistance);
        Prefs.SetInt(EXTRA_SPEED, extraSpeed);
        Prefs.SetInt(SHIELD, shield);
        Prefs.SetInt(SONIC_WAVE, sonicWave);
        Prefs.SetInt(REVIVE, revive);
        Prefs.SetInt(SOUND_ENABLED, soundEnabled);
        Prefs.SetInt(MUSIC_ENABLED, musicEnabled);
        Prefs.SetInt(SKIN_ID, currentSkinID);
        Prefs.SetInt(SKIN_2_UNLOCKED, skin2Unlocked);
    }

    public static void LoadMissionData()
    {
        missionID = new[] { -1, -1, -1 };
        missionData = new int[3];
        if (!Stored(MISSIONS))
        {
            missionDataString = "";
            SaveMissionData();
            return;
        }
        missionDataString = Prefs.GetString(MISSIONS, "");
        if (Prefs.IsUnreadable(MISSIONS)) Prefs.SetString(MISSIONS, missionDataString);
        for (int i = 0; i < 3; i++)
        {
            // A missing slot is empty; the mission list drops one that names no mission it has.
            missionID[i] = Prefs.GetInt(MissionSlotKeys[i], -1);
            missionData[i] = Prefs.GetCount(MissionDataKeys[i], 0);
        }
    }

    public static void SaveMissionData()
    {
        for (int i = 0; i < 3; i++)
        {
            Prefs.SetInt(MissionSlotKeys[i], missionID[i]);
            Prefs.SetInt(MissionDataKeys[i], missionData[i]);
        }
        Prefs.SetString(MISSIONS, missionDataString);
    }

    public static void ResetMissions()
    {
        missionID = new[] { -1, -1, -1 };
        missionData = new int[3];
        missionDataString = "";
        SaveMissionData();
    }
}
