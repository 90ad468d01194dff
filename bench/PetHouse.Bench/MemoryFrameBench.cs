using BenchmarkDotNet.Attributes;
using PetHouse.Engine;
using System.Numerics;

namespace PetHouse.Bench;

/// <summary>
/// One headless frame of a memory game being played: a hard board of 40 cards face down, each
/// card watching the pointer, the clock ticking, the labels and the whole interface. The warm-up
/// tries cards the way a player does (misses that turn back); the measured frames are the steady
/// ones between two tries.
/// </summary>
[MemoryDiagnoser]
public class MemoryFrameBench
{
    private const int TryEvery = 90;
    private HeadlessRunner? run;

    [GlobalSetup]
    public void Setup()
    {
        run = MiniGameBench.Open(Constants.MINI_GAME_4, MemoryScene.Build, MiniGame4Constants.SOUND, MiniGame4Constants.MUSIC);
        MiniGame4UIManager.instance!.OnButton_Play();
        MiniGame4UIManager.instance.OnButton_Hard();
        run.RunFor(MemoryRules.PreviewSeconds(MiniGame4GameManager.GAMEMODE.HARD) + 0.5f);
        for (int i = 0; i < 20 * TryEvery; i++)
        {
            if (i % TryEvery == 0) TryCard(i / TryEvery);
            Frame();
        }
        if (!Playing) throw new InvalidOperationException("the memory game is not being played after the warm-up");
    }

    private static bool Playing => MiniGame4UIManager.instance is { } ui && ui.gamePlay!.activeSelf && !ui.gameWonPanel!.activeSelf;

    [Benchmark(Description = "headless frame: memory game being played (40 cards)")]
    public void Frame()
    {
        var game = MiniGame4GameManager.instance!;
        // The clock's texts are made ahead for the first hour; a benchmark runs for many more.
        if (game.timer > 3000) game.timer = 0;
        run!.Frame();
    }

    /// <summary>The same card twice is always a miss: it turns back a second later.</summary>
    private static void TryCard(int n)
    {
        var game = MiniGame4GameManager.instance!;
        var card = game.squaresList[n % game.squaresList.Count];
        game.SquareTouched(card);
        game.SquareTouched(card);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        bool playing = Playing;
        run?.Dispose();
        if (!playing) throw new InvalidOperationException("the memory game ended during the run; the figures are not of a game being played");
    }
}
