using System.Globalization;

namespace PetHouse;

/// <summary>
/// One mission of the catalogue. Each kind answers only its own progress report; the manager never
/// sends a kind another kind's report.
/// </summary>
public abstract class MiniGame1MissionTemplate : Behaviour
{
    public string description = "";
    public bool isCompleted;

    public virtual void UpdateMission(int distance, int collectedCoins, bool powerupUsed) => throw new NotImplementedException();
    public virtual void UpdateMission(int missionValue) => throw new NotImplementedException();
    public virtual void UpdateMission(string missionValue) => throw new NotImplementedException();
    public virtual void SetCompletition(bool toValue) => isCompleted = toValue;
    public virtual bool IsCompleted() => isCompleted;
    public virtual void SetStoredValue(int savedValue) { }
    public virtual int MissionData() => 0;
    public virtual string MissionDescription() => description;
    public virtual string MissionStatus() => "";

    /// <summary>A run starts: progress counted from here belongs to it.</summary>
    public virtual void BeginRun() { }

    /// <summary>The run is over: what it added is kept with the stored progress, once.</summary>
    public virtual void EndRun() { }

    protected static string Progress(int n, int threshold) =>
        n.ToString(CultureInfo.InvariantCulture) + "/" + threshold.ToString(CultureInfo.InvariantCulture);
}

/// <summary>
/// The part shared by the missions that count over several runs: the stored progress of earlier
/// runs and what the current run has added. A run's count joins the stored progress when the run
/// ends, and reports after that (the world still coasting to a stop) are not counted again.
/// </summary>
public abstract class MiniGame1CountingMission : MiniGame1MissionTemplate
{
    public int storedValue;
    public int receivedValue;
    private bool runOpen = true;

    protected abstract bool Cumulative { get; }
    protected abstract int Threshold { get; }

    /// <summary>Whether a report of this run is taken (a one-run goal always; a cumulative one only while its run is open).</summary>
    protected bool Counting => !Cumulative || runOpen;

    protected int Total => Cumulative ? storedValue + receivedValue : receivedValue;

    public override void SetStoredValue(int savedValue) => storedValue = savedValue;

    /// <summary>
    /// What is stored for the slot: the progress of the finished runs. A run under way joins it when
    /// it ends, so a save in the middle of a run (a mission completed, a pause) never counts it twice.
    /// </summary>
    public override int MissionData() => Cumulative ? storedValue : 0;

    public override void BeginRun()
    {
        runOpen = true;
        receivedValue = 0;
    }

    public override void EndRun()
    {
        if (!Cumulative || !runOpen) return;
        storedValue += receivedValue;
        receivedValue = 0;
        runOpen = false;
    }

    public override string MissionStatus() => Progress(isCompleted ? Threshold : storedValue + receivedValue, Threshold);
}

/// <summary>Collect more than <see cref="requiredCoins"/> coins, in one run or over all runs.</summary>
public class MiniGame1CoinMission : MiniGame1CountingMission
{
    public int requiredCoins;
    public bool inOneRune;

    protected override bool Cumulative => !inOneRune;
    protected override int Threshold => requiredCoins;

    public override void UpdateMission(int missionValue)
    {
        if (!Counting) return;
        receivedValue = missionValue;
        if (Total > requiredCoins) isCompleted = true;
    }

    public override string MissionStatus() =>
        Progress(isCompleted ? requiredCoins : (inOneRune ? receivedValue : storedValue + receivedValue), requiredCoins);
}

public enum DistanceMissionType { InOneRun = 0, InMultipleRun = 1, NoCoin = 2, NoPowerup = 3 }

/// <summary>Travel more than <see cref="requiredDistance"/> metres: in one run, over all runs, without a coin, or without a power-up.</summary>
public class MiniGame1DistanceMission : MiniGame1CountingMission
{
    public int requiredDistance;
    public DistanceMissionType missionType;

    protected override bool Cumulative => missionType == DistanceMissionType.InMultipleRun;
    protected override int Threshold => requiredDistance;

    public override void UpdateMission(int distance, int collectedCoins, bool powerupUsed)
    {
        if (!Counting) return;
        receivedValue = distance;
        bool done = missionType switch
        {
            DistanceMissionType.InOneRun => distance > requiredDistance,
            DistanceMissionType.InMultipleRun => distance + storedValue > requiredDistance,
            DistanceMissionType.NoCoin => collectedCoins == 0 && distance > requiredDistance,
            _ => distance > requiredDistance && !powerupUsed,
        };
        if (done) isCompleted = true;
    }

    public override string MissionStatus() =>
        Progress(isCompleted ? requiredDistance : (Cumulative ? storedValue + receivedValue : receivedValue), requiredDistance);
}

public enum CrashMissionTypes { CrashBefore = 0, CrashBetween = 1, CrashAfter = 2 }

/// <summary>Crash before, between or after given distances.</summary>
public class MiniGame1CrashMission : MiniGame1MissionTemplate
{
    public CrashMissionTypes missionType;
    public int minDistance, maxDistance;

    public override void UpdateMission(int missionValue)
    {
        bool done = missionType switch
        {
            CrashMissionTypes.CrashBefore => missionValue < minDistance,
            CrashMissionTypes.CrashBetween => missionValue >= minDistance && missionValue <= maxDistance,
            _ => missionValue > maxDistance,
        };
        if (done) isCompleted = true;
    }
}

/// <summary>Hit, or pick up, one of the named things.</summary>
public class MiniGame1CollisionMission : MiniGame1MissionTemplate
{
    public List<string> requiredCollision = new();

    public override void UpdateMission(string missionValue)
    {
        if (requiredCollision.Contains(missionValue)) isCompleted = true;
    }
}

/// <summary>Buy one of the named power-ups in the shop.</summary>
public class MiniGame1ShopMission : MiniGame1MissionTemplate
{
    public List<string> requiredPurchase = new();

    public override void UpdateMission(string missionValue)
    {
        if (requiredPurchase.Contains(missionValue)) isCompleted = true;
    }
}
