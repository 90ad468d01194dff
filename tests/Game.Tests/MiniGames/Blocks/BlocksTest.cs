using static PetHouse.MiniGame3Constants;

namespace PetHouse.Tests.Games;

/// <summary>The falling-blocks scene in a headless engine, with the house's keepers to pay into.</summary>
public abstract class BlocksTest : GameTest
{
    /// <summary>One frame is one step of the game's 0.02 s routine.</summary>
    protected const float Step = MiniGame3GameScene.TickStep;

    protected BlocksTest()
    {
        Wallet.instance = null;
        Keeper<XpLevel>("XpLevel");
        Keeper<EnergyHandler>("EnergyHandler");
        run.Frame();
        SceneManager.Register(Constants.MINI_GAME_3, BlocksScene.Build);
        SceneManager.Register(Constants.MINIGAMES, _ => new GameObject("Main Camera").AddComponent<Camera>());
    }

    protected void OpenBlocks()
    {
        SceneManager.LoadScene(Constants.MINI_GAME_3);
        run.Frames(2);
    }

    protected static MiniGame3UIManager Ui => MiniGame3UIManager.instance!;
    protected static MiniGame3GameScene Game => MiniGame3GameScene.instance!;
    protected static MiniGame3Shape Shape => Game.shape!;

    /// <summary>Play, with the first piece (entering after 1 s) of the kind asked for.</summary>
    protected void Play(int firstKind = tag_o)
    {
        Ui.OnButton_Play();
        Shape.nextShapeType = firstKind;
    }

    protected void Steps(int count) => run.Frames(count, Step);

    /// <summary>Play and wait for the first piece.</summary>
    protected void PlayUntilFirstPiece(int kind = tag_o)
    {
        Play(kind);
        Steps(51);
        Assert.Equal(4, Shape.shapeObjects.Count);
    }

    protected static Vector2[] Cells => Shape.shapeObjects.Select(c => c.getIndex()).ToArray();

    /// <summary>A settled cell at (<paramref name="column"/>, <paramref name="row"/>).</summary>
    protected static MiniGame3Box Settle(int column, int row)
    {
        var box = Game.MakeCell(0, new Vector2(column, row))!;
        Shape.gridObjects.Add(box);
        Shape.rowValues[row] |= 1 << column;
        return box;
    }

    /// <summary>Rows <paramref name="rows"/> settled full except <paramref name="gap"/>.</summary>
    protected static void FillRows(int gap, params int[] rows)
    {
        foreach (int r in rows)
            for (int c = 0; c < Columns; c++)
                if (c != gap) Settle(c, r);
    }

    /// <summary>Replaces the falling piece with one of <paramref name="kind"/> at these cells, in cell order.</summary>
    protected static void PlacePiece(int kind, params (int x, int y)[] cells)
    {
        foreach (var old in Shape.shapeObjects) EngineObject.Destroy(old.gameObject);
        Shape.shapeObjects.Clear();
        Shape.shapeType = kind;
        foreach (var (x, y) in cells) Shape.shapeObjects.Add(Game.MakeCell(1, new Vector2(x, y))!);
    }

    /// <summary>A vertical I in <paramref name="column"/>, rows <paramref name="bottom"/> to bottom + 3, as a turned I lies.</summary>
    protected static void PlaceVerticalI(int column, int bottom)
    {
        PlacePiece(tag_i, (column, bottom + 3), (column, bottom + 2), (column, bottom + 1), (column, bottom));
        Shape.isRotated = true;
    }

    /// <summary>Lets the falling piece drop with the rules until it settles.</summary>
    protected static void DropToTheFloor()
    {
        for (int i = 0; i < 30 && Shape.tick(); i++) { }
    }
}
