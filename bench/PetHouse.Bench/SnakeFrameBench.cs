using BenchmarkDotNet.Attributes;
using PetHouse.Engine;
using System.Numerics;

namespace PetHouse.Bench;

/// <summary>
/// One headless frame of a running snake game: the head moving, its body following through its
/// queues, the clock ticking, the hedges' trigger contacts and the whole interface. The snake is
/// steered round a square so it never reaches a hedge, and the food is taken off the lawn so the
/// steady frame is the one measured (an eaten fruit makes a new segment).
/// </summary>
[MemoryDiagnoser]
public class SnakeFrameBench
{
    private const int SideFrames = 50;
    private HeadlessRunner? run;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        run = MiniGameBench.Open(Constants.MINI_GAME_2, SnakeScene.Build, MiniGame2Constants.SOUND, MiniGame2Constants.MUSIC);
        MiniGame2UIManager.instance!.OnButton_Play();
        run.Frames(2);
        run.Tap(new Vector2(360, 420));
        var game = MiniGame2GameManager.instance!;
        foreach (var food in game.generateSnakeFood) EngineObject.Destroy(food);
        game.generateSnakeFood.Clear();
        MiniGame2Player.instance!.transform.position = new Vector3(1.5f, -2f, 0);
        for (int i = 0; i < 40 * SideFrames; i++) Frame();
        if (!game.isGameRunning) throw new InvalidOperationException("the snake crashed while being steered round its square");
    }

    [Benchmark(Description = "headless frame: running snake game")]
    public void Frame()
    {
        if (++frame % SideFrames == 0)
        {
            // Round the square: up, left, down, right, each a quarter turn to the left.
            var head = MiniGame2Player.instance!;
            switch ((frame / SideFrames) % 4)
            {
                case 0: head.OnMoveUp(); break;
                case 1: head.OnMoveLeft(); break;
                case 2: head.OnMoveDown(); break;
                default: head.OnMoveRight(); break;
            }
            // The clock's texts are made ahead for the first hour; a benchmark runs for many more.
            MiniGame2GameManager.instance!.startTime = Time.time;
        }
        run!.Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        bool running = MiniGame2GameManager.instance is { isGameRunning: true };
        run?.Dispose();
        if (!running) throw new InvalidOperationException("the snake crashed during the run; the figures are not of a running game");
    }
}
