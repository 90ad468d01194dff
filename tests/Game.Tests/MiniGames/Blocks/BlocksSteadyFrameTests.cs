using static PetHouse.MiniGame3Constants;

namespace PetHouse.Tests.Games;

/// <summary>
/// A falling-blocks game in play makes no garbage on the game's thread, also in the frames that
/// press Left or Right (a key or the buttons on screen) and repeat the move while it is held.
/// </summary>
public class BlocksSteadyFrameTests : BlocksTest
{
    /// <summary>Long enough for the move at once and one repeat 0.3 s later.</summary>
    private const int HeldSteps = 20;

    private static readonly Key[] SideKeys = { Key.Left, Key.Right };

    // The column of one cell of the piece after each press, kept without making garbage.
    private readonly float[] columns = new float[4 * 6];
    private int seen;

    private float Column => Shape.shapeObjects[1].getIndex().X;

    private void Note() => columns[seen++] = Column;

    /// <summary>Left and Right by key, then by button: each held through one repeat, then let go.</summary>
    private void PressEveryWay()
    {
        foreach (var key in SideKeys)
        {
            run.backend.HoldKey(key);
            Steps(HeldSteps);
            run.backend.ReleaseKey(key);
            Steps(1);
            Note();
        }
        Game.OnButton_Left();
        Steps(HeldSteps);
        Game.handleTouchEnd();
        Steps(1);
        Note();
        Game.OnButton_Right();
        Steps(HeldSteps);
        Game.handleTouchEnd();
        Steps(1);
        Note();
    }

    [Fact]
    public void Left_and_right_presses_and_their_repeats_allocate_nothing_on_the_game_thread()
    {
        OpenBlocks();
        PlayUntilFirstPiece(tag_o);
        float start = Column;
        // Once round every way first, so that what is made on first use is behind.
        PressEveryWay();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int round = 0; round < 5; round++) PressEveryWay();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Every press moved the piece two columns (at once and once repeated), and back.
        for (int i = 0; i < seen; i++) Assert.Equal(i % 2 == 0 ? start - 2 : start, columns[i]);
        Assert.Equal(4, Shape.shapeObjects.Count);
        Assert.Equal(0, allocated);
    }
}
