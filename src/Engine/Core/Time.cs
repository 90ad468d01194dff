namespace PetHouse.Engine;

/// <summary>Frame time. Game time is scaled by <see cref="timeScale"/> and stands still while a <see cref="ScreenCover"/> is up; unscaled time is real time.</summary>
public static class Time
{
    /// <summary>Longest frame step the game sees, so a stall does not turn into one huge jump.</summary>
    public const float maximumDeltaTime = 1f / 3f;

    public static float timeScale = 1f;
    public static float fixedDeltaTime = 0.02f;

    public static float deltaTime { get; private set; }
    public static float unscaledDeltaTime { get; private set; }
    public static double timeAsDouble { get; private set; }
    public static double unscaledTimeAsDouble { get; private set; }
    public static float time => (float)timeAsDouble;
    public static float unscaledTime => (float)unscaledTimeAsDouble;
    public static float realtimeSinceStartup => (float)unscaledTimeAsDouble;
    public static float fixedTime { get; private set; }
    public static int frameCount { get; private set; }
    public static bool inFixedTimeStep { get; internal set; }

    private static float fixedAccumulator;

    internal static void Advance(float realDelta)
    {
        frameCount++;
        float clamped = Math.Clamp(realDelta, 0f, maximumDeltaTime);
        unscaledDeltaTime = clamped;
        unscaledTimeAsDouble += clamped;
        deltaTime = ScreenCover.IsUp ? 0f : clamped * Math.Max(0f, timeScale);
        timeAsDouble += deltaTime;
        fixedAccumulator += deltaTime;
    }

    /// <summary>Takes one fixed step out of the accumulated game time, if a whole one is there.</summary>
    internal static bool TakeFixedStep()
    {
        if (fixedDeltaTime <= 0 || fixedAccumulator < fixedDeltaTime) return false;
        fixedAccumulator -= fixedDeltaTime;
        fixedTime += fixedDeltaTime;
        return true;
    }

    internal static void Reset()
    {
        timeScale = 1f;
        fixedDeltaTime = 0.02f;
        deltaTime = unscaledDeltaTime = 0;
        timeAsDouble = unscaledTimeAsDouble = 0;
        fixedTime = 0;
        frameCount = 0;
        fixedAccumulator = 0;
    }
}
