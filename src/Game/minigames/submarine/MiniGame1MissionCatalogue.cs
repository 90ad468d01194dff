/*
 * Builds the fixed list of missions that the mission manager works through. Each entry is a new
 * child object of the given parent, carrying one mission component whose goal fields are filled by
 * the helper for its kind. A mission's index in the returned array is its identity: the saved
 * slots hold that index, and the same index picks its character in the completion string.
 */
namespace PetHouse;

/// <summary>
/// The missions, in the order they are handed out: easy ones first, every kind early on. Each is a
/// scene object under the mission manager. The order is part of the save (the completion string
/// has one character per mission), so new missions go at the end.
/// </summary>
public static class MiniGame1MissionCatalogue
{
    /// <summary>
    /// An entry added at the end is absorbed by LoadData, which pads the saved string with '0'.
    /// Taking one out leaves the saved string too long, and LoadData then clears all progress.
    /// </summary>
    public static MiniGame1MissionTemplate[] Build(Transform parent)
    {
        var list = new List<MiniGame1MissionTemplate>
        {
            Distance(parent, "Travel over 250 m in one run", 250, DistanceMissionType.InOneRun),
            Coins(parent, "Collect over 20 coins in one run", 20, oneRun: true),
            Collision(parent, "Blow up a sea mine", SubmarineObstacles.Mine),
            Shop(parent, "Buy a shield in the shop", MiniGame1Tags.Shield),
            Crash(parent, "Crash before 100 m", CrashMissionTypes.CrashBefore, 100, 0),
            Distance(parent, "Travel over 1000 m in all", 1000, DistanceMissionType.InMultipleRun),
            Coins(parent, "Collect over 100 coins in all", 100, oneRun: false),
            Collision(parent, "Pick up a power-up", MiniGame1Tags.ExtraSpeed, MiniGame1Tags.Shield, MiniGame1Tags.SonicBlast, MiniGame1Tags.Revive),
            Distance(parent, "Go over 200 m without a coin", 200, DistanceMissionType.NoCoin),
            Crash(parent, "Crash between 300 m and 350 m", CrashMissionTypes.CrashBetween, 300, 350),
            Distance(parent, "Go over 500 m with no power-up", 500, DistanceMissionType.NoPowerup),
            Shop(parent, "Buy an extra speed or a sonic wave", MiniGame1Tags.ExtraSpeed, MiniGame1Tags.SonicBlast),
            Collision(parent, "Get hit by a torpedo", MiniGame1Tags.Torpedo),
            Coins(parent, "Collect over 60 coins in one run", 60, oneRun: true),
            Distance(parent, "Travel over 1000 m in one run", 1000, DistanceMissionType.InOneRun),
            Crash(parent, "Crash after 1500 m", CrashMissionTypes.CrashAfter, 0, 1500),
            Collision(parent, "Bump into a jellyfish", SubmarineObstacles.Jellyfish),
            Distance(parent, "Travel over 5000 m in all", 5000, DistanceMissionType.InMultipleRun),
            Shop(parent, "Buy a revive", MiniGame1Tags.Revive),
            Coins(parent, "Collect over 500 coins in all", 500, oneRun: false),
        };
        return list.ToArray();
    }

    /// <summary>
    /// Sets only the description; the goal fields keep their defaults until the calling helper
    /// fills them.
    /// </summary>
    private static T Mission<T>(Transform parent, string description) where T : MiniGame1MissionTemplate, new()
    {
        var m = new GameObject("Mission", parent).AddComponent<T>();
        m.description = description;
        return m;
    }

    /// <summary>
    /// The goal must be exceeded, and distances arrive as whole metres, so 250 is met at 251.
    /// </summary>
    private static MiniGame1MissionTemplate Distance(Transform p, string d, int metres, DistanceMissionType type)
    {
        var m = Mission<MiniGame1DistanceMission>(p, d);
        m.requiredDistance = metres;
        m.missionType = type;
        return m;
    }

    /// <summary>
    /// With oneRun false, earlier runs count too: 90 stored coins and 11 from this run pass a goal
    /// of 100.
    /// </summary>
    private static MiniGame1MissionTemplate Coins(Transform p, string d, int coins, bool oneRun)
    {
        var m = Mission<MiniGame1CoinMission>(p, d);
        m.requiredCoins = coins;
        m.inOneRune = oneRun;
        return m;
    }

    /// <summary>
    /// CrashBefore reads only min and CrashAfter only max, so the other is given as 0. CrashBetween
    /// includes both ends: 300 and 350 both count.
    /// </summary>
    private static MiniGame1MissionTemplate Crash(Transform p, string d, CrashMissionTypes type, int min, int max)
    {
        var m = Mission<MiniGame1CrashMission>(p, d);
        m.missionType = type;
        m.minDistance = min;
        m.maxDistance = max;
        return m;
    }

    /// <summary>
    /// One match is enough, and names are compared by exact text with what CollisionEvent receives.
    /// </summary>
    private static MiniGame1MissionTemplate Collision(Transform p, string d, params string[] names)
    {
        var m = Mission<MiniGame1CollisionMission>(p, d);
        m.requiredCollision = new List<string>(names);
        return m;
    }

    private static MiniGame1MissionTemplate Shop(Transform p, string d, params string[] names)
    {
        var m = Mission<MiniGame1ShopMission>(p, d);
        m.requiredPurchase = new List<string>(names);
        return m;
    }
}
