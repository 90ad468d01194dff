/*
 * Keeps up to three missions active, feeds them events from the run and the shop, and records the
 * ones completed. LoadData must come first: it checks the saved state, fills the slots and
 * prepares the strings that Complete uses. Each event method then offers its report to slots
 * holding the matching kind of mission, and a finished one goes through Complete, which saves at
 * once. A completed mission stays in its slot until the next LoadData replaces it. At the end of a
 * run the order is EndRun, SaveData, LoadData, because loading overwrites the missions' stored
 * progress with the saved values.
 */
using System.Text;

namespace PetHouse;

/// <summary>
/// Three mission slots filled in catalogue order, their progress from the run and the shop, the
/// banner when one is done, and the completion string ("0" open, "1" done, one per mission).
/// </summary>
public class MiniGame1MissionManager : Behaviour
{
    /// <summary>
    /// The initialiser of missionID and the test in NextOpenMission spell out three slots by hand,
    /// so they must change along with this number.
    /// </summary>
    public const int Slots = 3;
    /// <summary>
    /// Counted from the start of the slide in, so 0.35 s of it passes while the banner is still
    /// moving.
    /// </summary>
    public const float BannerSeconds = 2f;
    public const string CompletedText = "Completed";

    public MiniGame1LevelManager? levelManager;
    public MiniGame1PowerupManager? powerupManager;
    public Text?[] missionText = new Text?[Slots];
    public Text?[] missionStatus = new Text?[Slots];
    public Text?[] missionTextPause = new Text?[Slots];
    public Text?[] missionStatusPause = new Text?[Slots];
    public Text? missionNotificationText;
    public MiniGame1MissionTemplate[] missions = Array.Empty<MiniGame1MissionTemplate>();
    public MiniGame1MissionBanner? missionController;
    /// <summary>
    /// Index into missions for each slot, -1 when empty; missionData holds the stored progress for
    /// the same slot.
    /// </summary>
    public int[] missionID = { -1, -1, -1 };
    public int[] missionData = new int[Slots];
    public string data = "";

    public void LoadData()
    {
        missionID = MiniGame1SaveManager.missionID;
        missionData = MiniGame1SaveManager.missionData;
        data = MiniGame1SaveManager.missionDataString ?? "";
        int n = missions.Length;
        if (data.Length > n || !OnlyDigits(data)) ResetAll();
        else if (data.Length < n)
        {
            data = data + new string('0', n - data.Length);
            MiniGame1SaveManager.missionDataString = data;
        }
        // Only sets missions to done; clearing them is left to ResetAll.
        for (int i = 0; i < n; i++)
            if (data[i] == '1') missions[i].SetCompletition(true);
        // Must precede the loops below, which index missions with the slot's id unchecked.
        DropBadSlots();
        // Slots are filled one after another, so each search sees the earlier picks: three empty
        // slots with nothing done get 0, 1 and 2. If mission 1 is then completed, its slot gets 3.
        for (int slot = 0; slot < Slots; slot++)
        {
            int id = missionID[slot];
            if (id != -1 && !missions[id].IsCompleted()) continue;
            missionID[slot] = NextOpenMission();
            missionData[slot] = 0;
        }
        for (int slot = 0; slot < Slots; slot++)
        {
            int id = missionID[slot];
            if (id != -1 && !missions[id].IsCompleted()) missions[id].SetStoredValue(missionData[slot]);
        }
        MiniGame1SaveManager.SaveMissionData();
        // Needs the final slot ids and data, so it follows the filling.
        PrepareCompletions();
        RefreshTexts();
    }

    /// <summary>
    /// The completion string after each set of the three slots is done, made when the slots are
    /// filled, so finishing a mission in the middle of a run stores a string made beforehand.
    /// </summary>
    private readonly string[] completionAfter = new string[1 << Slots];
    /// <summary>
    /// Bit set of the slots completed since the strings were prepared, used as the index into
    /// completionAfter: slots 0 and 2 give 1 + 4 = 5.
    /// </summary>
    private int slotsDone;

    private void PrepareCompletions()
    {
        slotsDone = 0;
        // The same string object as data, not just equal text; Complete relies on that to
        // recognise its place in the table.
        completionAfter[0] = data;
        for (int mask = 1; mask < completionAfter.Length; mask++)
        {
            var chars = data.ToCharArray();
            for (int slot = 0; slot < Slots; slot++)
            {
                int id = missionID[slot];
                // An empty slot changes nothing. With data "0000" and slots 0, 1, 2, mask 5 gives
                // "1010".
                if ((mask & (1 << slot)) != 0 && id >= 0 && id < chars.Length) chars[id] = '1';
            }
            completionAfter[mask] = new string(chars);
        }
    }

    private static bool OnlyDigits(string s)
    {
        foreach (char c in s)
            if (c != '0' && c != '1') return false;
        return true;
    }

    /// <summary>
    /// Leaves the slots empty for LoadData to fill, and LoadData also does the saving.
    /// </summary>
    private void ResetAll()
    {
        data = new string('0', missions.Length);
        for (int slot = 0; slot < Slots; slot++)
        {
            missionID[slot] = -1;
            missionData[slot] = 0;
        }
        foreach (var m in missions) m.SetCompletition(false);
        MiniGame1SaveManager.missionDataString = data;
    }

    /// <summary>A slot naming no mission of the catalogue (or one another slot already holds) is empty.</summary>
    private void DropBadSlots()
    {
        for (int slot = 0; slot < Slots; slot++)
        {
            int id = missionID[slot];
            bool bad = id < -1 || id >= missions.Length;
            // The loop stops at the first match, since another pass would overwrite bad. The
            // earlier slot keeps the mission: 4, 4, 7 becomes 4, -1, 7.
            for (int other = 0; other < slot && !bad; other++) bad = id != -1 && missionID[other] == id;
            if (!bad) continue;
            missionID[slot] = -1;
            missionData[slot] = 0;
        }
    }

    /// <summary>
    /// Relies on data having a character for each mission, which LoadData ensures. Returns -1 when
    /// each open mission is already in a slot.
    /// </summary>
    private int NextOpenMission()
    {
        for (int i = 0; i < missions.Length; i++)
        {
            if (data[i] != '0') continue;
            if (missionID[0] == i || missionID[1] == i || missionID[2] == i) continue;
            return i;
        }
        return -1;
    }

    public void RefreshTexts()
    {
        for (int slot = 0; slot < Slots; slot++)
        {
            int id = missionID[slot];
            string description = id == -1 ? CompletedText : missions[id].MissionDescription();
            string status = id == -1 ? "" : missions[id].MissionStatus();
            SetText(missionText, slot, description);
            SetText(missionTextPause, slot, description);
            SetText(missionStatus, slot, status);
            SetText(missionStatusPause, slot, status);
        }
    }

    private static void SetText(Text?[] texts, int slot, string value)
    {
        if (slot < texts.Length && texts[slot] != null) texts[slot]!.text = value;
    }

    public void SaveData()
    {
        // The progress array is the save manager's own, written in place.
        if (missionData.Length != Slots) missionData = new int[Slots];
        for (int slot = 0; slot < Slots; slot++)
        {
            int id = missionID[slot];
            // For cumulative missions this is the progress of finished runs only, so EndRun must
            // come before a save that should include the current run.
            missionData[slot] = id == -1 ? 0 : missions[id].MissionData();
        }
        MiniGame1SaveManager.missionData = missionData;
        MiniGame1SaveManager.missionID = missionID;
        MiniGame1SaveManager.missionDataString = data;
        MiniGame1SaveManager.SaveMissionData();
    }

    /// <summary>A run starts: the slots' missions count from here.</summary>
    public void BeginRun()
    {
        // Covers missions outside the slots too, because StartLevel calls LoadData afterwards and
        // may bring one of them in.
        foreach (var m in missions) m.BeginRun();
    }

    /// <summary>The run is over: its counts join the stored progress, once.</summary>
    public void EndRun()
    {
        // A repeated call adds nothing, as a cumulative mission closes its run the first time.
        foreach (var m in missions) m.EndRun();
    }

    /// <summary>
    /// Takes the run's coin total so far, not an increment.
    /// </summary>
    public void CoinEvent(int collectedCoins)
    {
        for (int slot = 0; slot < Slots; slot++)
            {
            if (Open(slot) is not MiniGame1CoinMission m) continue;
            m.UpdateMission(collectedCoins);
            if (m.IsCompleted()) Complete(slot, m);
        }
    }

    /// <summary>
    /// Called on each unpaused frame of the level generator. Without a level manager or power-up
    /// manager, the run counts as having no coins or no power-up used.
    /// </summary>
    public void DistanceEvent(int distance)
    {
        int coins = levelManager ? levelManager!.CollectedCoins() : 0;
        bool used = powerupManager && powerupManager!.PowerupUsed();
        for (int slot = 0; slot < Slots; slot++)
        {
            if (Open(slot) is not MiniGame1DistanceMission m) continue;
            m.UpdateMission(distance, coins, used);
            if (m.IsCompleted()) Complete(slot, m);
        }
    }

    /// <summary>
    /// Reported when the stopping ramp ends, so the distance includes the coasting: a 2 s stop
    /// begun at 95 m at factor 1 reports about 105 m. A revive that replaces the ramp first means
    /// no report.
    /// </summary>
    public void CrashEvent(int distance)
    {
        for (int slot = 0; slot < Slots; slot++)
            {
            if (Open(slot) is not MiniGame1CrashMission m) continue;
            m.UpdateMission(distance);
            if (m.IsCompleted()) Complete(slot, m);
        }
    }

    /// <summary>
    /// Obstacles hit and power-ups picked up both arrive here.
    /// </summary>
    public void CollisionEvent(string name)
    {
        for (int slot = 0; slot < Slots; slot++)
            {
            if (Open(slot) is not MiniGame1CollisionMission m) continue;
            m.UpdateMission(name);
            if (m.IsCompleted()) Complete(slot, m);
        }
    }

    public void ShopEvent(string bought)
    {
        for (int slot = 0; slot < Slots; slot++)
            {
            if (Open(slot) is not MiniGame1ShopMission m) continue;
            m.UpdateMission(bought);
            if (m.IsCompleted()) Complete(slot, m);
        }
    }

    /// <summary>The slot's mission while it is set and not yet done.</summary>
    private MiniGame1MissionTemplate? Open(int slot)
    {
        int id = missionID[slot];
        if (id < 0 || id >= missions.Length) return null;
        var m = missions[id];
        return m.IsCompleted() ? null : m;
    }

    private void Complete(int slot, MiniGame1MissionTemplate mission)
    {
        MiniGame1MusicHandler.instance?.PlayMissionCompleteSound();
        if (missionNotificationText) missionNotificationText!.text = mission.MissionDescription();
        missionController?.ReadyToMove(BannerSeconds);
        int index = Array.IndexOf(missions, mission);
        // The prepared string is used only while data is still the very object the table expects;
        // otherwise the table is out of step and the string is edited directly.
        if (index >= 0 && missionID[slot] == index && ReferenceEquals(completionAfter[slotsDone], data))
        {
            // If slot 2 was done earlier and slot 0 finishes now, 4 becomes 5 and entry 5 has both
            // marked.
            slotsDone |= 1 << slot;
            data = completionAfter[slotsDone];
        }
        else if (index >= 0)
        {
            // Makes a string outside the table, so later completions also come this way until
            // LoadData prepares a new one.
            var chars = new StringBuilder(data);
            chars[index] = '1';
            data = chars.ToString();
        }
        // Comes last so that the updated data is what gets stored.
        SaveData();
    }

    /// <summary>The mission in a slot, or null for an empty one.</summary>
    public MiniGame1MissionTemplate? InSlot(int slot) => missionID[slot] >= 0 && missionID[slot] < missions.Length ? missions[missionID[slot]] : null;
}
