/*
 * Plays the jigsaw in its real scene and checks how pictures are cut, how pieces are dragged and
 * placed, what a finished picture pays and what the picker shows. A test opens the scene, picks a
 * picture and runs a frame to let the board set itself up, then drags pieces with a simulated
 * finger or sets the count of pieces left to 0. Progress is read from Prefs, so a test that needs
 * earlier progress writes it before the scene opens.
 */
using PetHouse.Art.MiniGames;

namespace PetHouse.Tests.Games;

/// <summary>The jigsaw puzzle's real scene: the grid table, dragging pieces, the finish and its reward, the picker's marks.</summary>
public class PuzzleTests : GameTest
{
    public PuzzleTests()
    {
        // The wallet is static and would otherwise carry over from an earlier test. The experience
        // and energy keepers get a frame to start before any scene uses them.
        Wallet.instance = null;
        Keeper<XpLevel>("XpLevel");
        Keeper<EnergyHandler>("EnergyHandler");
        run.Frame();
        SceneManager.Register(Constants.PUZZLE, PuzzleScene.Build);
        // The living room is just a camera here: Escape needs a scene to go to, and nothing in it
        // is tested.
        SceneManager.Register(Constants.LIVINGROOM, _ => new GameObject("Main Camera").AddComponent<Camera>());
    }

    private static PuzzleUIManager Ui => PuzzleUIManager.instance!;
    private static PuzzleGameManager Board => Ui.puzzleGameManager!;

    private void OpenPuzzle()
    {
        SceneManager.LoadScene(Constants.PUZZLE);
        run.Frames(2);
    }

    /// <summary>
    /// Inactive objects are included, so the pieces of a picture that is not open can be read too.
    /// </summary>
    private List<PuzzlePiece> Pieces(int picture) => Ui.Puzzle[picture].GetComponentsInChildren<PuzzlePiece>(true);

    private static Vector2 Canvas(Vector3 world) => Camera.main!.WorldToScreenPoint(world);

    /// <summary>Presses on the piece, drags it in a few steps to <paramref name="to"/> and lets go.</summary>
    private void Drag(PuzzlePiece piece, Vector3 to)
    {
        // Both ends are worked out before the press, because the piece moves with the finger
        // afterwards.
        var from = Canvas(piece.transform.position);
        var end = Canvas(to);
        run.backend.Press(0, from);
        run.Frame();
        // The finger stops at 25, 50, 75 and 100 percent of the way with a frame at each, so the
        // piece is over its target before the release.
        for (int i = 1; i <= 4; i++)
        {
            run.backend.Press(0, Vector2.Lerp(from, end, i / 4f));
            run.Frame();
        }
        run.backend.Release(0);
        run.Frame();
    }

    private void SolveAll(int picture)
    {
        foreach (var piece in Pieces(picture))
        {
            // The slot is found by the piece's own number and not by its place in the list.
            Drag(piece, Board.Slot(piece.pieceNumber)!.transform.position);
            run.Frame();
        }
    }

    [Theory]
    [InlineData(0, 2, 2, 5.5f, 7.5f)]
    [InlineData(3, 2, 3, 5.5f, 7.5f)]
    [InlineData(5, 2, 4, 5.5f, 7.5f)]
    [InlineData(6, 4, 4, 4.5f, 4.5f)]
    [InlineData(9, 4, 5, 3.5f, 4.5f)]
    [InlineData(10, 5, 5, 3.5f, 3.5f)]
    [InlineData(13, 5, 6, 2.5f, 3.0f)]
    [InlineData(15, 6, 6, 2.5f, 2.5f)]
    [InlineData(16, 1, 1, 2.5f, 2.5f)]
    public void Each_picture_is_cut_by_its_grid_and_its_slots_take_their_size(int picture, int rows, int columns, float slotW, float slotH)
    {
        Assert.Equal((rows, columns), PuzzleGrid.For(picture));
        Assert.Equal(new Vector2(slotW, slotH), PuzzleGrid.SlotSize(rows * columns));
        // An index past the last picture still has an entry in the grid table, 1 by 1, but no
        // scene objects, so only the table is checked for it.
        if (picture >= PuzzlePictures.Count) return;
        OpenPuzzle();
        Ui.OnButton_PickImage(picture);
        run.Frame();
        Assert.Equal(rows * columns, Board.positionColliders.Length);
        Assert.Equal(rows * columns, Pieces(picture).Count);
        Assert.Equal(rows * columns, Board.numberOfPiecesLeft);
        Assert.Equal(2f * rows * columns, Board.energyToGive);
        var first = Board.positionColliders[0];
        Assert.Equal("position1", first.gameObject.name);
        // Slots run row by row from the top left of a 10 x 13.33 picture laid around the origin.
        Assert.Equal(-5f + 5f / columns, first.transform.position.X, 3);
        // The first slot's centre is half a cell in from the picture's corner. For 2 by 2 that is
        // x = -5 + 2.5 = -2.5 and y = 6.667 - 3.333 = 3.333.
        Assert.Equal(20f / 3f - 20f / 3f / rows, first.transform.position.Y, 3);
        Assert.Equal(new Vector2(slotW, slotH), first.size);
    }

    [Theory]
    [InlineData(0, 10f, 2, 8f)]
    [InlineData(12, 10f, 10, 60f)]
    [InlineData(6, 94.9f, 8, 32f)]
    [InlineData(0, 95f, 0, 8f)]
    [InlineData(2, 99f, 0, 12f)]
    public void A_finished_picture_pays_half_its_pieces_in_coins_and_experience_while_the_living_room_is_below_95(
        int picture, float energy, int coins, float energyGained)
    {
        Prefs.SetFloat(Constants.LIVINGROOM_ENERGY, energy);
        EnergyHandler.instance!.AddEnergy(Constants.LIVINGROOM_ENERGY, 0);
        OpenPuzzle();
        Ui.OnButton_PickImage(picture);
        run.Frame();
        // Setting the count to 0 makes the board finish on the next frame without any dragging.
        Board.numberOfPiecesLeft = 0;
        run.Frame();
        // Four pieces pay 2 coins and sixteen pay 8, half the count, but picture 12, with 30
        // pieces, pays 10. At 94.9 energy the coins are still paid; from 95 on they are not.
        Assert.Equal(coins, Prefs.GetInt(Constants.COINS));
        Assert.Equal(coins, Prefs.GetInt(Constants.XP_LEVEL));
        // Energy is given at every level, two for each piece, and stops at 100: 94.9 + 32 ends at
        // 100.
        Assert.Equal(Math.Min(100f, energy + energyGained), Prefs.GetFloat(Constants.LIVINGROOM_ENERGY), 3);
        // The unlock mark belongs to the next picture, the solved mark to this one.
        Assert.Equal(1, Prefs.GetInt(Constants.PUZZLE_UNLOCKED + (picture + 1)));
        Assert.Equal(1, Prefs.GetInt(Constants.PUZZLE_SOLVED + picture));
        // The count stays at 0 after the finish, so further frames must not pay a second time.
        run.Frames(5);
        Assert.Equal(coins, Prefs.GetInt(Constants.COINS));
    }

    [Fact]
    public void Solving_the_first_picture_by_hand_opens_the_second_and_flashes_white()
    {
        OpenPuzzle();
        Assert.Equal(1, Prefs.GetInt(Constants.PUZZLE_UNLOCKED + 0));
        Assert.False(Ui.imagePuzzles[1].GetComponent<Button>()!.interactable);
        Ui.OnButton_PickImage(0);
        run.Frame();
        SolveAll(0);
        Assert.All(Pieces(0), p => Assert.True(p.isInPosition));
        Assert.Equal(2, Prefs.GetInt(Constants.COINS));
        // The flash has not begun when the last piece lands; it shows 0.4 s later and is gone
        // after 1.4 s.
        Assert.Equal(0, Board.flash!.color.a);
        run.RunFor(0.4f);
        Assert.True(Board.flash.color.a > 0);
        run.RunFor(1f);
        Assert.Equal(0, Board.flash.color.a);

        Ui.OnButton_BackFromGame();
        Assert.True(Ui.panelPickImage!.activeSelf);
        var thumb = Ui.imagePuzzles[0];
        Assert.True(thumb.transform.GetChild(PuzzleUIManager.SolvedChild).gameObject.activeSelf);
        Assert.Same(Ui.spriteColorPuzzle[0], thumb.sprite);
        Assert.True(Ui.imagePuzzles[1].GetComponent<Button>()!.interactable);
        Assert.False(Ui.imagePuzzles[1].transform.GetChild(PuzzleUIManager.LockChild).gameObject.activeSelf);
        // Solving one picture opens only the next, so the third stays locked.
        Assert.True(Ui.imagePuzzles[2].transform.GetChild(PuzzleUIManager.LockChild).gameObject.activeSelf);
    }

    [Fact]
    public void A_piece_dropped_anywhere_but_its_own_slot_stays_where_it_was_dropped()
    {
        OpenPuzzle();
        Ui.OnButton_PickImage(6);
        run.Frame();
        var piece = Pieces(6).First(p => p.pieceNumber == 1);
        // Picture 6 is 4 by 4, so slot 16 is the last one, in the corner opposite to slot 1.
        var wrongSlot = Board.Slot(16)!.transform.position;
        Drag(piece, wrongSlot);
        run.RunFor(0.6f);
        Assert.False(piece.isInPosition);
        Assert.Equal(wrongSlot.X, piece.transform.position.X, 1);
        Assert.Equal(16, Board.numberOfPiecesLeft);

        // Dropping 0.5 away from the slot's centre is near enough: the piece counts as placed and
        // ends exactly on the centre.
        Drag(piece, Board.Slot(1)!.transform.position + new Vector3(0.4f, -0.3f, 0));
        run.RunFor(0.6f);
        Assert.True(piece.isInPosition);
        Assert.Equal(Board.Slot(1)!.transform.position.X, piece.transform.position.X, 3);
        Assert.Equal(15, Board.numberOfPiecesLeft);
    }

    [Fact]
    public void A_tap_on_a_loose_piece_does_not_place_it()
    {
        OpenPuzzle();
        Ui.OnButton_PickImage(0);
        run.Frame();
        foreach (var piece in Pieces(0))
        {
            var at = piece.transform.position;
            run.Tap(Canvas(at));
            Assert.False(piece.isInPosition);
            // The position is compared exactly, so a tap may not shift the piece at all.
            Assert.Equal(at, piece.transform.position);
        }
        Assert.Equal(4, Board.numberOfPiecesLeft);
    }

    /// <summary>A piece's drawn picture in world units, tabs included: (left, bottom, right, top).</summary>
    private static (float x0, float y0, float x1, float y1) Drawn(PuzzlePiece piece)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        piece.GetComponent<SpriteRenderer>()!.GetWorldCorners(c);
        float x0 = float.MaxValue, y0 = float.MaxValue, x1 = float.MinValue, y1 = float.MinValue;
        // Taking the extremes of all four corners gives the right box whatever order the corners
        // come in.
        foreach (var p in c) (x0, y0, x1, y1) = (MathF.Min(x0, p.X), MathF.Min(y0, p.Y), MathF.Max(x1, p.X), MathF.Max(y1, p.Y));
        return (x0, y0, x1, y1);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    [InlineData(6)]
    [InlineData(11)]
    [InlineData(15)]
    public void Every_piece_lies_whole_in_the_tray_and_apart_from_the_others(int picture)
    {
        OpenPuzzle();
        Ui.OnButton_PickImage(picture);
        run.Frame();
        var camera = Camera.main!;
        // The orthographic size is half the height of the view, so this is the lower edge of the
        // screen.
        float bottom = camera.transform.position.Y - camera.orthographicSize;
        var boxes = Pieces(picture).Select(Drawn).ToList();
        foreach (var b in boxes)
        {
            Assert.InRange(b.x0, PuzzleScene.TrayTopLeft.X - 0.01f, PuzzleScene.TrayBottomRight.X + 0.01f);
            Assert.InRange(b.x1, PuzzleScene.TrayTopLeft.X - 0.01f, PuzzleScene.TrayBottomRight.X + 0.01f);
            // Y grows upwards, so the tray's bottom right corner gives the lower limit and its top
            // left the upper one.
            Assert.InRange(b.y0, PuzzleScene.TrayBottomRight.Y - 0.01f, PuzzleScene.TrayTopLeft.Y + 0.01f);
            Assert.InRange(b.y1, PuzzleScene.TrayBottomRight.Y - 0.01f, PuzzleScene.TrayTopLeft.Y + 0.01f);
            Assert.True(b.y0 > bottom, "a piece runs off the bottom of the screen");
        }
        for (int i = 0; i < boxes.Count; i++)
            for (int j = i + 1; j < boxes.Count; j++)
            {
                var (a, b) = (boxes[i], boxes[j]);
                // Two boxes are apart if a gap separates them along either axis; touching edges
                // count as apart.
                bool apart = a.x1 <= b.x0 || b.x1 <= a.x0 || a.y1 <= b.y0 || b.y1 <= a.y0;
                Assert.True(apart, $"pieces {i + 1} and {j + 1} of picture {picture} overlap in the tray");
            }
    }

    [Fact]
    public void A_piece_picked_up_from_the_tray_has_its_size_on_the_board_and_goes_back_to_its_tray_size()
    {
        OpenPuzzle();
        Ui.OnButton_PickImage(0);
        run.Frame();
        var piece = Pieces(0)[0];
        // Pieces lie shrunk in the tray. The scale must be exactly 1 on the board, and the piece's
        // own trayScale again after going back.
        Assert.True(piece.transform.localScale.X < 1f);
        Drag(piece, Board.Slot(piece.pieceNumber)!.transform.position);
        run.RunFor(0.6f);
        Assert.True(piece.isInPosition);
        Assert.Equal(1f, piece.transform.localScale.X);
        Ui.OnButton_BackFromGame();
        Assert.Equal(piece.trayScale, piece.transform.localScale.X);
    }

    [Fact]
    public void Going_back_from_an_unfinished_picture_pays_nothing_and_puts_the_pieces_back_in_the_tray()
    {
        OpenPuzzle();
        Ui.OnButton_PickImage(0);
        run.Frame();
        var piece = Pieces(0)[0];
        var tray = piece.trayPlace;
        Drag(piece, Board.Slot(piece.pieceNumber)!.transform.position);
        run.RunFor(0.6f);
        Ui.OnButton_BackFromGame();
        Assert.False(Ui.Puzzle[0].activeSelf);
        Assert.False(piece.isInPosition);
        Assert.Equal(tray, piece.transform.position);
        Assert.Equal(0, Prefs.GetInt(Constants.COINS));
        // One of four pieces was placed, and the count still stands at 3 after going back,
        // although the piece itself is no longer marked as placed.
        Assert.Equal(3, Board.numberOfPiecesLeft);
    }

    [Fact]
    public void Scrambling_only_swaps_a_pictures_pieces_among_their_places()
    {
        OpenPuzzle();
        // Sorted places show that the same set is in use before and after; the unsorted list shows
        // that the pieces changed places within it.
        var before = Pieces(8).Select(p => p.transform.position).OrderBy(p => p.X).ThenBy(p => p.Y).ToArray();
        var order = Pieces(8).Select(p => p.transform.position).ToArray();
        Ui.ScramblePosition();
        var after = Pieces(8).Select(p => p.transform.position).ToArray();
        Assert.Equal(before, after.OrderBy(p => p.X).ThenBy(p => p.Y).ToArray());
        Assert.NotEqual(order, after);
    }

    [Fact]
    public void A_solved_picture_can_be_played_again_and_pays_again()
    {
        // The marks are written before the scene opens, as if the picture had been solved on an
        // earlier visit. No coins are set, so the 2 at the end come from this second solving
        // alone.
        Prefs.SetInt(Constants.PUZZLE_SOLVED + 0, 1);
        Prefs.SetInt(Constants.PUZZLE_UNLOCKED + 1, 1);
        OpenPuzzle();
        Assert.True(Ui.imagePuzzles[0].GetComponent<Button>()!.interactable);
        Ui.OnButton_PickImage(0);
        run.Frame();
        SolveAll(0);
        Assert.Equal(2, Prefs.GetInt(Constants.COINS));
    }

    [Fact]
    public void Escape_goes_from_a_picture_to_the_picker_and_from_the_picker_to_the_living_room()
    {
        OpenPuzzle();
        Ui.OnButton_PickImage(1);
        run.Frame();
        run.backend.PressKey(Key.Escape);
        run.Frame();
        Assert.True(Ui.panelPickImage!.activeSelf);
        Assert.False(Ui.Puzzle[1].activeSelf);
        // The first Escape only closes the picture, and the puzzle scene stays loaded; the second,
        // pressed in the picker, changes the scene, which is given a few frames to happen.
        Assert.Equal(Constants.PUZZLE, SceneManager.GetActiveScene().name);
        run.backend.PressKey(Key.Escape);
        run.Frames(4);
        Assert.Equal(Constants.LIVINGROOM, SceneManager.GetActiveScene().name);
    }
}
