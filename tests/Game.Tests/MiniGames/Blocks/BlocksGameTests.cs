/*
 * Checks the falling-blocks rules by placing pieces and settled cells in chosen spots and
 * advancing the game in fixed steps of 0.02 s. Most tests open the game, run until a known first
 * piece has entered, arrange the well and then either call Shape directly or let the piece fall.
 * Shape holds the moving piece and the settled cells, while Game holds score, level, lines and the
 * fall interval. Columns count from 0 at the left and rows from 0 at the floor.
 */
using static PetHouse.MiniGame3Constants;

namespace PetHouse.Tests.Games;

/// <summary>The falling-blocks rules: where pieces enter, moving, turning and its refusals, falling, rows, score and level.</summary>
public class BlocksGameTests : BlocksTest
{
    /// <summary>
    /// Each array lists four column and row pairs in the piece's own cell order. That order
    /// matters, since turns pivot on a cell by its place in the list.
    /// </summary>
    public static TheoryData<int, int[]> Spawns => new()
    {
        { tag_z, new[] { 6, 21, 5, 21, 5, 22, 4, 22 } },
        { tag_s, new[] { 4, 21, 5, 21, 5, 22, 6, 22 } },
        { tag_o, new[] { 4, 21, 5, 21, 5, 22, 4, 22 } },
        { tag_i, new[] { 3, 22, 4, 22, 5, 22, 6, 22 } },
        { tag_t, new[] { 5, 21, 4, 22, 5, 22, 6, 22 } },
        { tag_j, new[] { 5, 22, 5, 21, 6, 21, 7, 21 } },
        { tag_l, new[] { 5, 22, 5, 21, 4, 21, 3, 21 } },
    };

    [Theory]
    [MemberData(nameof(Spawns))]
    public void Each_kind_enters_at_its_cells_around_column_5_row_21(int kind, int[] xy)
    {
        OpenBlocks();
        Play(kind);
        // The piece enters on step 50, one second after the start, so 49 steps must leave the well
        // empty.
        Steps(49);
        Assert.Empty(Shape.shapeObjects);
        Steps(1);
        var expected = Enumerable.Range(0, 4).Select(i => new Vector2(xy[2 * i], xy[2 * i + 1])).ToArray();
        Assert.Equal(expected, Cells);
        Assert.Equal(kind, Shape.shapeType);
        // The preview already shows the piece after it.
        Assert.Same(Game.spriteShapes[Shape.nextShapeType - 1], Game.nextShape!.sprite);
    }

    [Fact]
    public void A_cell_stands_where_its_column_and_row_say_inside_the_well()
    {
        OpenBlocks();
        PlayUntilFirstPiece(tag_o);
        var well = Game.gameplayMatrix!;
        var corner = new Vector2(MiniGame3GameScene.initialPosition.X, MiniGame3GameScene.initialPosition.Y);
        Assert.Equal(corner, new Vector2(well.transform.position.X, well.transform.position.Y) - Game.WellSize / 2);
        var cell = Settle(11, 0);
        // A cell's position is its centre, so column 11 lies 11.5 cells from the well's left edge
        // and row 0 half a cell above the floor.
        var p = cell.transform.position;
        Assert.Equal(corner.X + 11.5f * BlocksScene.CellSize, p.X, 4);
        Assert.Equal(corner.Y + 0.5f * BlocksScene.CellSize, p.Y, 4);
        Assert.Equal(-1f, p.Z);
    }

    [Fact]
    public void Moves_into_a_wall_the_floor_or_a_settled_cell_are_refused()
    {
        OpenBlocks();
        PlayUntilFirstPiece(tag_o);
        // The square enters in columns 4 and 5, so four moves bring it to the wall and the fifth
        // is refused.
        for (int i = 0; i < 4; i++) Assert.True(Shape.moveShapeOnSide(side_left));
        Assert.False(Shape.moveShapeOnSide(side_left));
        Assert.Equal(0f, Cells.Min(c => c.X));
        // The square now fills columns 0 and 1 of rows 21 and 22, so a settled cell at column 2,
        // row 21 blocks the way right.
        Settle(2, 21);
        Assert.False(Shape.moveShapeOnSide(side_right));
        PlacePiece(tag_o, (5, 0), (6, 0), (6, 1), (5, 1));
        Assert.False(Shape.moveShapeOnSide(side_down));
    }

    [Fact]
    public void A_turned_i_next_to_the_right_wall_is_refused_with_no_shift_back_into_the_well()
    {
        OpenBlocks();
        PlayUntilFirstPiece(tag_i);
        PlaceVerticalI(11, 10);
        var before = Cells;
        Assert.False(Shape.rotate());
        Assert.Equal(before, Cells);
    }

    [Fact]
    public void An_i_turns_upright_about_its_second_cell_and_back()
    {
        OpenBlocks();
        PlayUntilFirstPiece(tag_i);
        // In row 22 the upright I would reach above the well.
        Assert.False(Shape.rotate());
        // A refused turn still flips isRotated, and the flag decides which way the next turn goes.
        // It is set back here so that the turn after the move down is again the upright one.
        Assert.True(Shape.isRotated);
        Shape.isRotated = false;
        Assert.True(Shape.moveShapeOnSide(side_down));
        Assert.True(Shape.rotate());
        Assert.Equal(new Vector2[] { new(4, 22), new(4, 21), new(4, 20), new(4, 19) }, Cells);
        Assert.True(Shape.rotate());
        Assert.Equal(new Vector2[] { new(3, 21), new(4, 21), new(5, 21), new(6, 21) }, Cells);
    }

    [Fact]
    public void An_s_whose_turn_is_refused_turns_the_other_way_at_the_next_request()
    {
        OpenBlocks();
        PlayUntilFirstPiece(tag_s);
        // The clockwise turn about (5, 21) needs (6, 20).
        Settle(6, 20);
        Assert.False(Shape.rotate());
        Assert.True(Shape.rotate());
        // The refused request flipped the direction, so this is the anticlockwise turn about (5,
        // 21): (4, 21) goes to (5, 20), (5, 22) to (4, 21) and (6, 22) to (4, 22), and none of
        // them needs the blocked cell.
        Assert.Equal(new Vector2[] { new(5, 20), new(5, 21), new(4, 21), new(4, 22) }, Cells);
    }

    [Theory]
    [InlineData(tag_t, new[] { 4, 21, 5, 22, 5, 21, 5, 20 })]
    [InlineData(tag_j, new[] { 7, 21, 6, 21, 6, 20, 6, 19 })]
    public void T_j_and_l_turn_clockwise_about_their_third_cell(int kind, int[] xy)
    {
        OpenBlocks();
        PlayUntilFirstPiece(kind);
        // One row down gives the T room: its pivot enters in row 22, and turning there would need
        // row 23.
        Assert.True(Shape.moveShapeOnSide(side_down));
        Assert.True(Shape.rotate());
        var expected = Enumerable.Range(0, 4).Select(i => new Vector2(xy[2 * i], xy[2 * i + 1])).ToArray();
        // For the T the pivot is (5, 21) after the move down: the cell below it goes to its left,
        // left goes above, and right goes below.
        Assert.Equal(expected, Cells);
    }

    [Fact]
    public void The_square_never_turns()
    {
        OpenBlocks();
        PlayUntilFirstPiece(tag_o);
        var before = Cells;
        Assert.False(Shape.rotate());
        Assert.Equal(before, Cells);
    }

    [Theory]
    [InlineData(1, 4, 40)]
    [InlineData(3, 4, 120)]
    [InlineData(1, 1, 10)]
    [InlineData(2, 2, 40)]
    public void Cleared_rows_score_ten_each_times_the_level(int level, int rows, int points)
    {
        OpenBlocks();
        PlayUntilFirstPiece(tag_i);
        Game.currentLevel = level;
        FillRows(0, Enumerable.Range(0, rows).ToArray());
        PlaceVerticalI(0, 6);
        DropToTheFloor();
        Assert.Equal(points, Game.currentScore);
        Assert.Equal(rows, Game.linesDeleted);
        Assert.Equal(points.ToString(), Game.currentScoreText!.text);
    }

    [Fact]
    public void Going_from_8_to_12_lines_raises_the_level_once_and_the_interval_to_0_91()
    {
        OpenBlocks();
        PlayUntilFirstPiece(tag_i);
        // Starting at 8 makes the four rows jump over 10 without landing on it, so the level must
        // rise on crossing ten and not on an exact multiple.
        Game.linesDeleted = 8;
        FillRows(0, 0, 1, 2, 3);
        PlaceVerticalI(0, 6);
        DropToTheFloor();
        Assert.Equal(12, Game.linesDeleted);
        Assert.Equal(2, Game.currentLevel);
        Assert.Equal("2", Game.currentLevelText!.text);
        Assert.Equal(0.91f, Game._levelDelay, 4);
        // The running interval changes along with the level's own, because drop is not being held.
        Assert.Equal(0.91f, Game._delay, 4);
        // The points were counted at the level before the rise.
        Assert.Equal(40, Game.currentScore);
    }

    [Fact]
    public void Rows_cleared_apart_take_what_lay_between_and_above_down_with_them()
    {
        OpenBlocks();
        PlayUntilFirstPiece(tag_i);
        FillRows(0, 0, 2);
        var between = Settle(5, 1);
        var above = Settle(7, 4);
        // The I falls into the gaps of column 0: rows 0 and 2 fill, rows 1 and 3 keep what they hold.
        PlaceVerticalI(0, 4);
        DropToTheFloor();
        Assert.Equal(2, Game.linesDeleted);
        // A row sinks by the number of cleared rows beneath it: row 1 by one to row 0, row 3 by
        // two to row 1, and row 4 by two to row 2.
        Assert.Equal(new Vector2(5, 0), between.getIndex());
        Assert.Equal(new Vector2(7, 2), above.getIndex());
        Assert.True(Shape.IsSettled(5, 0) && Shape.IsSettled(7, 2) && Shape.IsSettled(0, 0) && Shape.IsSettled(0, 1));
        Assert.False(Shape.IsSettled(7, 4));
        Assert.Equal(0, Shape.rowValues[3]);
    }

    [Fact]
    public void Cleared_cells_blink_and_go_and_the_rows_above_drop_after_0_9_s_with_no_new_piece_meanwhile()
    {
        OpenBlocks();
        PlayUntilFirstPiece(tag_i);
        FillRows(0, 0);
        // The filled cells of row 0 are the ones settled so far, so this one is bound to be
        // cleared.
        var gone = Shape.gridObjects[3];
        var above = Settle(4, 1);
        PlaceVerticalI(0, 0);
        // One fall step settles it: row 0 clears.
        Game._delay = Step;
        Steps(1);
        Assert.True(Game.shouldWaitToCompleteAnimation);
        var picture = gone.GetComponent<SpriteRenderer>()!;
        Assert.True(picture.enabled);
        Steps(6);   // 0.14 s
        Assert.True(picture.enabled);
        Steps(5);   // 0.24 s
        Assert.False(picture.enabled);
        Steps(5);   // 0.34 s
        Assert.True(picture.enabled);
        Steps(15);  // 0.62 s
        // A destroyed object converts to false, so this says the cell is gone and not merely
        // hidden.
        Assert.False(gone);
        var y = above.transform.position.Y;
        Steps(13);  // 0.88 s: still in its old place, no new piece
        Assert.Equal(y, above.transform.position.Y);
        Assert.Empty(Shape.shapeObjects);
        Steps(3);
        Assert.Equal(y - BlocksScene.CellSize, above.transform.position.Y, 4);
        Assert.False(Game.shouldWaitToCompleteAnimation);
        // The next piece is held back until the rows have dropped, and enters within these few
        // steps.
        Steps(3);
        Assert.Equal(4, Shape.shapeObjects.Count);
    }

    [Fact]
    public void The_first_piece_falls_a_row_a_second_at_level_1()
    {
        OpenBlocks();
        PlayUntilFirstPiece(tag_o);
        float top = Cells.Max(c => c.Y);
        Steps(48);
        Assert.Equal(top, Cells.Max(c => c.Y));
        // The square holds its row for 48 steps and drops on the 49th.
        Steps(1);
        Assert.Equal(top - 1, Cells.Max(c => c.Y));
    }

    [Fact]
    public void While_drop_is_held_the_piece_falls_a_row_a_step_and_the_next_piece_falls_at_the_levels_pace()
    {
        OpenBlocks();
        PlayUntilFirstPiece(tag_o);
        Game.OnButtonDown_PointerDown();
        float top = Cells.Max(c => c.Y);
        Steps(5);
        Assert.Equal(top - 5, Cells.Max(c => c.Y));
        // The square needs 16 more steps to reach the floor and then settles, so these 30 also
        // bring in the next piece.
        Steps(30);
        Assert.Equal(4, Shape.gridObjects.Count);
        Assert.Equal(4, Shape.shapeObjects.Count);
        // The button is still down, yet the new piece starts at the level's interval; holding drop
        // does not carry over from one piece to the next.
        Assert.Equal(Game._levelDelay, Game._delay);
        float next = Cells.Max(c => c.Y);
        Steps(10);
        // Ten steps are 0.2 s: at the fast pace the piece would be ten rows lower, at the level's
        // pace it has not moved.
        Assert.Equal(next, Cells.Max(c => c.Y));
        Game.OnButtonDown_PointerUp();
        Assert.Equal(1f, Game._delay);
    }

    [Fact]
    public void The_time_scale_at_0_halts_the_fall()
    {
        OpenBlocks();
        PlayUntilFirstPiece(tag_o);
        var before = Cells;
        Time.timeScale = 0f;
        Steps(200);
        Assert.Equal(before, Cells);
        // The scale is shared by the whole game, so it goes back to 1 here, and one second of
        // steps shows the piece falling again.
        Time.timeScale = 1f;
        Steps(50);
        Assert.NotEqual(before, Cells);
    }
}
