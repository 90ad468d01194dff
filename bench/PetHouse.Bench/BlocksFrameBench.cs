using BenchmarkDotNet.Attributes;
using PetHouse.Engine;
using System.Numerics;

namespace PetHouse.Bench;

/// <summary>
/// One headless frame of a running falling-blocks game: the step routine, the falling piece moved
/// and turned, a well half full of settled cells and the whole interface. The piece is lifted back
/// to the top before it can settle, so the steady frame is the one measured (a settling piece makes
/// the next one's cells). Beside it, the same frame with a press of Left or Right, which the steady
/// frame should match in garbage.
/// </summary>
[MemoryDiagnoser]
public class BlocksFrameBench
{
    private HeadlessRunner? run;
    private int frame, presses;

    private static MiniGame3GameScene Game => MiniGame3GameScene.instance!;

    [GlobalSetup]
    public void Setup()
    {
        run = MiniGameBench.Open(Constants.MINI_GAME_3, BlocksScene.Build, MiniGame3Constants.Sound, MiniGame3Constants.Music);
        MiniGame3UIManager.instance!.OnButton_Play();
        Game.shape!.nextShapeType = MiniGame3Constants.tag_t;
        // Ten rows of settled cells, each with a gap so none clears.
        for (int row = 0; row < 10; row++)
            for (int column = 0; column < MiniGame3Constants.Columns; column++)
            {
                if (column == (row * 5) % MiniGame3Constants.Columns) continue;
                var cell = Game.MakeCell((row + column) % MiniGame3Constants.Colours, new Vector2(column, row))!;
                Game.shape.gridObjects.Add(cell);
                Game.shape.rowValues[row] |= 1 << column;
            }
        Game._levelDelay = Game._delay = 0.1f;
        for (int i = 0; i < 600; i++) Frame();
        if (Game.shape.shapeObjects.Count != 4 || Game.isGameOver) throw new InvalidOperationException("the piece settled while being kept up");
    }

    [Benchmark(Description = "headless frame: running falling-blocks game")]
    public void Frame()
    {
        var shape = Game.shape!;
        if (shape.shapeObjects.Count == 4)
        {
            if (++frame % 20 == 0) shape.moveShapeOnSide(frame % 40 == 0 ? MiniGame3Constants.side_left : MiniGame3Constants.side_right);
            if (frame % 30 == 0) shape.rotate();
            // Back to the top before it reaches the settled rows.
            float lowest = float.MaxValue;
            foreach (var cell in shape.shapeObjects) lowest = MathF.Min(lowest, cell.getIndex().Y);
            if (lowest <= 12)
                foreach (var cell in shape.shapeObjects) cell.setIndex(cell.getIndex() + new Vector2(0, 7));
        }
        run!.Frame(MiniGame3GameScene.TickStep);
    }

    [Benchmark(Description = "headless frame: falling-blocks game, Left or Right pressed")]
    public void SidePress()
    {
        run!.backend.PressKey(++presses % 2 == 0 ? Key.Left : Key.Right);
        Frame();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        bool running = MiniGame3GameScene.instance is { isGameOver: false, shape.shapeObjects.Count: 4 };
        run?.Dispose();
        if (!running) throw new InvalidOperationException("the game ended during the run; the figures are not of a running game");
    }
}
