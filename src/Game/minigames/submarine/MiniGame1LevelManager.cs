namespace PetHouse;

/// <summary>
/// The run's conductor: starts, pauses, resumes, restarts and ends a run, and passes what the
/// submarine meets (coins, obstacles, pickups) on to the missions and the screens.
/// </summary>
public class MiniGame1LevelManager : Behaviour
{
    public const float ContinueAfterRevive = 1f;
    public const float StopRampSeconds = 2f;

    public MiniGame1PlayerManager? playerManager;
    public MiniGame1GUIManager? guiManager;
    public MiniGame1LevelGenerator? levelGenerator;
    public MiniGame1MissionManager? missionManager;
    public MiniGame1PowerupManager? powerupManager;
    public MiniGame1InputManager? inputManager;
    public bool isGameRestarted;
    public int collectedCoins;

    /// <summary>How many of this run's coins are already in the purse: the run's result is stored at the crash and again at its finish.</summary>
    private int coinsInPurse;

    protected override void Awake()
    {
        // Before the screens and the submarine start: both read what was saved.
        collectedCoins = 0;
        MiniGame1SaveManager.LoadData();
        MiniGame1SaveManager.LoadMissionData();
    }

    protected override void Start() => missionManager?.LoadData();

    public void StartLevel()
    {
        collectedCoins = 0;
        coinsInPurse = 0;
        powerupManager?.StartRun();
        playerManager?.EnableSubmarine();
        levelGenerator?.StartToGenerate();
        missionManager?.BeginRun();
        missionManager?.LoadData();
    }

    public void PauseLevel() => SetPaused(true);
    public void ResumeLevel() => SetPaused(false);

    private void SetPaused(bool flag)
    {
        playerManager?.SetPauseState(flag ? PlayerState.Disabled : PlayerState.Enabled);
        levelGenerator?.SetPauseState(flag);
        powerupManager?.SetPauseState(flag);
    }

    /// <summary>Retry: a fresh world, waiting for the next press. The run just left counts for the missions once.</summary>
    public void Restart()
    {
        // A revive's call back into the world belongs to the run being left.
        CancelInvoke(nameof(ContinueGeneration));
        playerManager?.Reset();
        powerupManager?.Reset();
        levelGenerator?.Reset();
        levelGenerator?.HoldForNextRun();
        missionManager?.EndRun();
        missionManager?.SaveData();
        isGameRestarted = true;
    }

    public void LevelEnded()
    {
        SaveStats();
        missionManager?.EndRun();
        missionManager?.SaveData();
        missionManager?.LoadData();
    }

    /// <summary>
    /// The best distance and the run's coins into the purse, made durable at once. Called at the crash
    /// and again at the finish: each coin is added once, and the best can only grow.
    /// </summary>
    public void SaveStats()
    {
        int run = levelGenerator ? levelGenerator!.CurrentDistance() : 0;
        if (run > MiniGame1SaveManager.bestDistance) MiniGame1SaveManager.bestDistance = run;
        // A purse near the largest number stops there rather than wrapping round to a negative one.
        MiniGame1SaveManager.coinAmmount = Wallet.Saturated((long)MiniGame1SaveManager.coinAmmount + (collectedCoins - coinsInPurse));
        coinsInPurse = collectedCoins;
        MiniGame1SaveManager.SavePurse();
    }

    public void ReviveUsed()
    {
        playerManager?.Revive();
        Invoke(nameof(ContinueGeneration), ContinueAfterRevive);
    }

    public void ContinueGeneration() => levelGenerator?.ContinueGeneration();

    public void StopLevel() => levelGenerator?.StopGeneration(StopRampSeconds);

    public void CoinCollected(Vector2 contactPoint)
    {
        collectedCoins++;
        guiManager?.UpdateCoins(collectedCoins);
        missionManager?.CoinEvent(collectedCoins);
    }

    public void Collision(string name, Vector2 contactPoint)
    {
        levelGenerator?.AddExplosionParticle(contactPoint);
        missionManager?.CollisionEvent(name);
    }

    public void PowerupPickup(string name)
    {
        missionManager?.CollisionEvent(name);
        guiManager?.ShowPowerup(name);
    }

    public void QuitToMain()
    {
        playerManager?.Reset();
        levelGenerator?.Reset();
        missionManager?.EndRun();
        missionManager?.SaveData();
    }

    public int CollectedCoins() => collectedCoins;

    protected override void Update()
    {
        if (!isGameRestarted || inputManager == null || !inputManager.PressedThisFrame) return;
        levelGenerator?.ContinueGeneration();
        StartLevel();
        isGameRestarted = false;
        guiManager?.OnRunRestarted();
    }
}
