using BenchmarkDotNet.Attributes;
using PetHouse.Art.MiniGames;
using PetHouse.Engine;
using System.Numerics;

namespace PetHouse.Bench;

/// <summary>
/// One headless frame of a running submarine game: the world's layers scrolling, obstacle groups,
/// coin trails, salvos with their signs and pickups spawning from their pools, the submarine
/// rising and sinking, its trigger contacts, the missions hearing the distance, and the screens.
/// The submarine cannot be hurt (as during a boost) so the run never ends. Now and then the run is
/// wound back to its start (distance, speed and coins) so the world stays at the speeds of a real run
/// rather than growing without end. Setup checks, with the game thread's own allocation counter,
/// that a steady stretch of play (pickups, explosions, mission banners) allocates nothing; the
/// figure below is the whole process's, which also counts the workers of the engine and of the runner.
/// </summary>
[MemoryDiagnoser]
public class SubmarineFrameBench
{
    private const int HoldFrames = 40;
    private const int WindBackAt = 5000;
    private HeadlessRunner? run;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        run = MiniGameBench.Open(Constants.MINI_GAME_1, SubmarineScene.Build, "MiniGame1Coin ammount", "MiniGame1SoundEnabled", "MiniGame1MusicEnabled");
        MiniGame1GUIManager.instance!.OnPlayButtonClicked();
        run.Tap(new Vector2(400, 300));
        // Long enough for every pool, the salvos and the pickups to have come round at least once.
        for (int i = 0; i < 60 * 60 * 4; i++) Frame();
        if (!Running) throw new InvalidOperationException("the run ended while warming up");
        // The game's sounds are made on workers; they are done before anything is measured.
        foreach (var clip in new[] { MiniGameSounds.SubMusic, MiniGameSounds.SubCoin, MiniGameSounds.SubExplosion, MiniGameSounds.SubMission,
                     MiniGameSounds.SubPickup, MiniGameSounds.SubPowerup, MiniGameSounds.SubRevive, MiniGameSounds.Button })
            while (clip.loadState == AudioDataLoadState.Loading || clip.loadState == AudioDataLoadState.Unloaded) Thread.Sleep(10);
        if (!NumberTexts.WarmInBackground().Wait(TimeSpan.FromSeconds(30))) throw new InvalidOperationException("the number texts were not made in time");
        const int probeFrames = 60 * 60 * 2;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < probeFrames; i++) Frame();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        Console.WriteLine($"// game thread: {allocated} B over {probeFrames} steady frames (goal 0 B)");
        if (allocated != 0) throw new InvalidOperationException($"a steady run allocated {allocated} B on the game thread over {probeFrames} frames");
    }

    private static bool Running => MiniGame1PlayerManager.instance is { playerStatus: not (PlayerStatus.Sinking or PlayerStatus.Crashed) };

    [Benchmark(Description = "headless frame: running submarine game")]
    public void Frame()
    {
        var sub = MiniGame1PlayerManager.instance!;
        sub.playerVulnerability = PlayerVulnerability.Disabled;
        if (++frame % HoldFrames == 0)
        {
            // Up and down through the middle of the sea, over coins and obstacles alike.
            sub.UpdateInput((frame / HoldFrames) % 2 == 0);
            var world = MiniGame1LevelGenerator.instance!;
            if (world.distance > WindBackAt)
            {
                world.distance = 100f;
                world.speedMultiplier = 1f;
                MiniGame1GUIManager.instance!.levelManager!.collectedCoins = 0;
            }
        }
        run!.Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        bool running = Running;
        run?.Dispose();
        if (!running) throw new InvalidOperationException("the submarine sank during the run; the figures are not of a running game");
    }
}
