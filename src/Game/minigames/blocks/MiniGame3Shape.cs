using static PetHouse.MiniGame3Constants;

namespace PetHouse;

/// <summary>
/// The rules of one falling-blocks game: the settled cells as a bit mask per row, the falling
/// piece, the next piece, moving, rotating without any wall kick, settling and clearing rows.
/// </summary>
public class MiniGame3Shape
{
    /// <summary>Cell offsets of each kind (x right, y up) from where pieces enter, in cell order; kind k at k - 1.</summary>
    public static readonly Vector2[][] Offsets =
    {
        new Vector2[] { new(1, 0), new(0, 0), new(0, 1), new(-1, 1) },   // z
        new Vector2[] { new(-1, 0), new(0, 0), new(0, 1), new(1, 1) },   // s
        new Vector2[] { new(-1, 0), new(0, 0), new(0, 1), new(-1, 1) },  // o
        new Vector2[] { new(-2, 1), new(-1, 1), new(0, 1), new(1, 1) },  // i
        new Vector2[] { new(0, 0), new(-1, 1), new(0, 1), new(1, 1) },   // t
        new Vector2[] { new(0, 1), new(0, 0), new(1, 0), new(2, 0) },    // j
        new Vector2[] { new(0, 1), new(0, 0), new(-1, 0), new(-2, 0) },  // l
    };

    public readonly int[] rowValues = new int[Rows];
    public readonly List<MiniGame3Box> gridObjects = new(Rows * Columns);
    public readonly List<MiniGame3Box> shapeObjects = new(tag_MAXCOORDINATES);
    public int shapeType, shapeColor, nextShapeType, nextShapeColor;
    public Image? nextShapeObject;
    public MiniGame3Box? box;
    public bool isRotated;

    private readonly MiniGame3GameScene scene;
    private readonly Vector2[] moved = new Vector2[tag_MAXCOORDINATES];

    public MiniGame3Shape(MiniGame3GameScene scene, Image? preview)
    {
        this.scene = scene;
        nextShapeObject = preview;
        setNextShape();
    }

    /// <summary>Draws the next piece's colour and kind and shows it in the preview.</summary>
    public void setNextShape()
    {
        nextShapeColor = RandomSource.Range(0, Colours);
        nextShapeType = RandomSource.Range(1, Kinds + 1);
        if (nextShapeObject != null && scene.spriteShapes.Length >= nextShapeType) nextShapeObject.sprite = scene.spriteShapes[nextShapeType - 1];
    }

    /// <summary>The next piece enters the well (its cells are made even when taken); answers whether they were free.</summary>
    public bool createNewShape()
    {
        shapeType = nextShapeType;
        shapeColor = nextShapeColor;
        shapeObjects.Clear();
        var offsets = Offsets[shapeType - 1];
        for (int i = 0; i < offsets.Length; i++)
        {
            moved[i] = MiniGame3GameScene.initialIndex + offsets[i];
            box = scene.MakeCell(shapeColor, moved[i]);
            if (box != null) shapeObjects.Add(box);
        }
        setNextShape();
        return IsValid(moved);
    }

    /// <summary>One fall step: true when the piece went down a row; otherwise it settles (if there is one) and rows clear.</summary>
    public bool tick()
    {
        if (shapeObjects.Count != tag_MAXCOORDINATES) return false;
        if (moveShapeOnSide(side_down)) return true;

        scene.PlayClip(scene.SettleClip);
        for (int i = 0; i < shapeObjects.Count; i++)
        {
            var index = shapeObjects[i].getIndex();
            int row = (int)index.Y;
            if (row >= tag_maxYGridValue) scene.isGameOver = true;
            if (row >= 0 && row < Rows) rowValues[row] |= 1 << (int)index.X;
        }
        gridObjects.AddRange(shapeObjects);
        shapeObjects.Clear();
        DeleteFullRows();
        return false;
    }

    /// <summary>Moves the piece one cell left (1), right (2) or down (3) when the cells there are free.</summary>
    public bool moveShapeOnSide(int side)
    {
        if (shapeObjects.Count == 0) return false;
        var step = side switch
        {
            side_left => new Vector2(-1, 0),
            side_right => new Vector2(1, 0),
            side_down => new Vector2(0, -1),
            _ => Vector2.Zero,
        };
        if (step == Vector2.Zero) return false;
        for (int i = 0; i < shapeObjects.Count; i++) moved[i] = shapeObjects[i].getIndex() + step;
        if (!IsValid(moved.AsSpan(0, shapeObjects.Count))) return false;
        Take();
        return true;
    }

    /// <summary>
    /// Turns the piece a quarter: the square never; z, s and i about their second cell, one way and
    /// then back (the direction flips at every request, refused or not); t, j and l clockwise about
    /// their third cell. Refused when a cell would leave the well or land on a settled one.
    /// </summary>
    public bool rotate()
    {
        if (shapeObjects.Count != tag_MAXCOORDINATES || shapeType == tag_o) return false;
        bool twoWay = shapeType is tag_z or tag_s or tag_i;
        bool clockwise = true;
        int centre = 2;
        if (twoWay)
        {
            centre = 1;
            clockwise = !isRotated;
            isRotated = !isRotated;
        }
        var c = shapeObjects[centre].getIndex();
        for (int i = 0; i < shapeObjects.Count; i++)
        {
            var d = shapeObjects[i].getIndex() - c;
            moved[i] = clockwise ? new Vector2(c.X + d.Y, c.Y - d.X) : new Vector2(c.X - d.Y, c.Y + d.X);
            if (moved[i].X > tag_maxXGridValue || moved[i].Y > tag_maxYGridValue) return false;
        }
        if (!IsValid(moved)) return false;
        Take();
        return true;
    }

    /// <summary>Every settled cell moves to where its grid index now says.</summary>
    public void shiftRowsToUpdatedValue()
    {
        for (int i = 0; i < gridObjects.Count; i++)
            if (gridObjects[i]) gridObjects[i].setIndex(gridObjects[i].getIndex());
    }

    /// <summary>Inside the columns, not below the floor (there is no ceiling), and on no settled cell.</summary>
    public bool IsValid(ReadOnlySpan<Vector2> indexes)
    {
        foreach (var p in indexes)
        {
            int col = (int)p.X, row = (int)p.Y;
            if (col < tag_minXGridValue || col > tag_maxXGridValue || row < tag_minYGridValue) return false;
            if (row < Rows && (rowValues[row] & (1 << col)) != 0) return false;
        }
        return true;
    }

    /// <summary>Whether a settled cell is at (<paramref name="column"/>, <paramref name="row"/>).</summary>
    public bool IsSettled(int column, int row) => row >= 0 && row < Rows && (rowValues[row] & (1 << column)) != 0;

    private void Take()
    {
        for (int i = 0; i < shapeObjects.Count; i++) shapeObjects[i].setIndex(moved[i]);
    }

    /// <summary>Full rows, top to bottom: their cells blink away, everything above drops a row in the masks at once and on screen later.</summary>
    private void DeleteFullRows()
    {
        int deleted = 0;
        for (int row = tag_maxYGridValue; row >= tag_minYGridValue; row--)
        {
            if (rowValues[row] != tag_filledRowValue) continue;
            for (int i = gridObjects.Count - 1; i >= 0; i--)
            {
                var cell = gridObjects[i];
                int r = (int)cell.getIndex().Y;
                if (r == row)
                {
                    gridObjects.RemoveAt(i);
                    cell.blinkAndDestroy(MiniGame3Box.BlinkStep, MiniGame3Box.BlinkCount);
                }
                else if (r > row) cell._index = cell.getIndex() - Vector2.UnitY;
            }
            for (int r = row; r < tag_maxYGridValue; r++) rowValues[r] = rowValues[r + 1];
            rowValues[tag_maxYGridValue] = 0;
            deleted++;
        }
        if (deleted > 0) scene.OnRowsDeleted(deleted);
    }
}
