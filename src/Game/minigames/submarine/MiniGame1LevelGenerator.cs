namespace PetHouse;

/// <summary>
/// Drives the world of a run: the speed factor (growing while <see cref="canModifySpeed"/>), the
/// distance (10 m per second at factor 1), the layers' speed and pause, and the ramps that bring the
/// world to a stop after a crash and back to speed after a revive.
/// </summary>
public class MiniGame1LevelGenerator : Behaviour
{
    public const float MetresPerSecond = 10f;
    public const float ContinueRampSeconds = 0.5f;

    public static MiniGame1LevelGenerator? instance;

    public MiniGame1GUIManager? guiManager;
    public MiniGame1MissionManager? missionManager;
    public List<MiniGame1MovingLayer> movingLayers = new();
    public List<MiniGame1ScrollingLayer> scrollingLayers = new();
    public MiniGame1TorpedoLayer? torpedoLayer;
    public MiniGame1PowerupLayer? powerupLayer;
    public MiniGame1ParticleLayer? particleLayer;
    public float speedIncreaseRate = 0.01f;
    public float distance;
    public float hangarStartPosX;
    public float speedMultiplier = 1f;
    public float lastSpeedMultiplier;
    public bool paused = true;
    public bool canModifySpeed;

    /// <summary>The world was brought to a stop (or is ramping there) since it last ran.</summary>
    public bool isStopped;

    private struct Ramp
    {
        public bool running;
        public float from, to, progress, rate;
        public bool reportsCrash;
    }

    // One ramp at a time: a new one replaces the last, so a revive's ramp is never pulled back down by the crash's.
    private Ramp ramp;
    private int lastDistanceShown = -1;

    protected override void Awake()
    {
        instance = this;
        paused = true;
        speedMultiplier = 1f;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    public void StartToGenerate()
    {
        paused = false;
        canModifySpeed = true;
        isStopped = false;
        foreach (var layer in movingLayers) layer.StartGenerating();
        foreach (var layer in scrollingLayers) layer.SetPauseState(false);
        torpedoLayer?.StartGenerating();
        powerupLayer?.StartGenerating();
        particleLayer?.StartGenerating();
    }

    /// <summary>The world ramps to a stop over <paramref name="time"/> seconds; the missions hear of the crash at its end.</summary>
    public void StopGeneration(float time)
    {
        canModifySpeed = false;
        lastSpeedMultiplier = speedMultiplier;
        isStopped = true;
        EnableSpawning(false);
        StartRamp(0f, time, reportsCrash: true);
    }

    /// <summary>
    /// Back to the speed the run had, over half a second. A world that was never stopped (a revive
    /// while still sinking) keeps the speed it has.
    /// </summary>
    public void ContinueGeneration()
    {
        EnableSpawning(true);
        float target = isStopped ? lastSpeedMultiplier : speedMultiplier;
        isStopped = false;
        StartRamp(target, ContinueRampSeconds, reportsCrash: false);
    }

    public void Reset()
    {
        speedMultiplier = 1f;
        lastSpeedMultiplier = 1f;
        paused = true;
        canModifySpeed = false;
        isStopped = false;
        distance = 0f;
        lastDistanceShown = -1;
        ramp = default;
        StopAllCoroutines();
        foreach (var layer in movingLayers) layer.Reset();
        foreach (var layer in scrollingLayers) layer.SetPauseState(true);
        EnableSpawning(true);
        torpedoLayer?.Reset();
        powerupLayer?.Reset();
        particleLayer?.Reset();
    }

    /// <summary>A fresh world waiting for the next press: nothing spawns and nothing ramps until the run starts.</summary>
    public void HoldForNextRun()
    {
        canModifySpeed = false;
        lastSpeedMultiplier = 1f;
        EnableSpawning(false);
    }

    public void SetPauseState(bool flag)
    {
        paused = flag;
        foreach (var layer in movingLayers) layer.SetPauseState(flag);
        torpedoLayer?.SetPauseState(flag);
        powerupLayer?.SetPauseState(flag);
        foreach (var layer in scrollingLayers) layer.SetPauseState(flag);
        particleLayer?.SetPauseState(flag);
    }

    public void StartExtraSpeed(float newFactor)
    {
        canModifySpeed = false;
        lastSpeedMultiplier = speedMultiplier;
        speedMultiplier = newFactor;
        powerupLayer?.UpdateSpeedMultiplier(newFactor);
        torpedoLayer?.UpdateSpeedMultiplier(newFactor);
    }

    public void EndExtraSpeed()
    {
        canModifySpeed = true;
        speedMultiplier = lastSpeedMultiplier;
    }

    public void AddExplosionParticle(Vector2 point) => particleLayer?.AddExplosion(point);

    public int CurrentDistance() => (int)distance;

    private void EnableSpawning(bool flag)
    {
        torpedoLayer?.EnableSpawning(flag);
        powerupLayer?.EnableSpawning(flag);
    }

    private void StartRamp(float target, float time, bool reportsCrash)
    {
        ramp = new Ramp
        {
            running = true,
            from = speedMultiplier,
            to = target,
            progress = 0f,
            rate = time > 0f ? 1f / time : float.PositiveInfinity,
            reportsCrash = reportsCrash,
        };
    }

    protected override void Update()
    {
        StepRamp();
        if (paused) return;
        if (canModifySpeed)
        {
            speedMultiplier += speedIncreaseRate * Time.deltaTime;
            powerupLayer?.UpdateSpeedMultiplier(speedMultiplier);
            torpedoLayer?.UpdateSpeedMultiplier(speedMultiplier);
        }
        distance += speedMultiplier * MetresPerSecond * Time.deltaTime;
        foreach (var layer in movingLayers) layer.UpdateSpeedMultiplier(speedMultiplier);
        foreach (var layer in scrollingLayers) layer.UpdateSpeedMultiplier(speedMultiplier);
        particleLayer?.UpdateSpeedMultiplier(speedMultiplier);

        int shown = (int)distance;
        if (shown != lastDistanceShown)
        {
            lastDistanceShown = shown;
            guiManager?.UpdateDistance(shown);
        }
        missionManager?.DistanceEvent(shown);
    }

    private void StepRamp()
    {
        if (!ramp.running) return;
        if (ramp.progress >= 1f)
        {
            ramp.running = false;
            if (ramp.reportsCrash) missionManager?.CrashEvent(CurrentDistance());
            return;
        }
        if (paused) return;
        ramp.progress += Time.deltaTime * ramp.rate;
        speedMultiplier = ramp.progress >= 1f ? ramp.to : ramp.from + (ramp.to - ramp.from) * ramp.progress;
    }

    /// <summary>A ramp is under way (to a stop or back to speed).</summary>
    public bool IsRamping => ramp.running;
}
