using BenchmarkDotNet.Attributes;
using PetHouse.Engine;
using System.Numerics;

namespace PetHouse.Bench;

/// <summary>
/// One headless frame of a paddle-ball match against the computer: the ball at its top speed
/// bouncing across the player's half off the side walls (its sub-stepped physics, contacts and
/// speed rule), the computer's paddle steering home, the player's paddle following a finger that
/// sways along the goal line, and the whole interface. The ball is kept out of the goals so the
/// steady frame is the one measured (a point parks and serves the ball anew).
/// </summary>
[MemoryDiagnoser]
public class PaddleFrameBench
{
    private HeadlessRunner? run;
    private Camera? camera;
    private int frame;

    [GlobalSetup]
    public void Setup()
    {
        run = MiniGameBench.Open(Constants.MINI_GAME_5, PaddleScene.Build, MiniGame5Constants.SOUND, MiniGame5Constants.MUSIC);
        MiniGame5UIManager.instance!.OnButton_Play();
        MiniGame5UIManager.instance.OnButton_Ai();
        MiniGame5UIManager.instance.OnButton_Hard();
        run.Frames(20);
        camera = Camera.main;
        var ball = MiniGame5Physics.instance!.World.ball;
        ball.Place(new Vector2(0, -2.5f));
        ball.velocity = new Vector2(15f, 0);
        for (int i = 0; i < 3000; i++) Frame();
        if (!Rallying) throw new InvalidOperationException("the ball left its rally during the warm-up");
    }

    private static bool Rallying =>
        MiniGame5GameManager.instance is { matchStatus: MiniGame5GameManager.MatchStatus.game, bottomPoints: 0, topPoints: 0 };

    [Benchmark(Description = "headless frame: paddle-ball match in play")]
    public void Frame()
    {
        float x = MathF.Sin(++frame * 0.05f) * 2f;
        run!.backend.Press(0, camera!.WorldToScreenPoint(new Vector3(x, -4.2f, 0)));
        run.Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        bool rallying = Rallying;
        run?.Dispose();
        if (!rallying) throw new InvalidOperationException("a point was scored during the run; the figures are not of a steady rally");
    }
}
