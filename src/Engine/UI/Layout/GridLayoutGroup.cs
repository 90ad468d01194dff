/*
 * Splits the laid-out children into equal cells and reports the size those cells would need. The
 * inherited Rebuild calls Arrange when the signature, which includes the values from AddSettings,
 * has changed. Arrange and both preferred sizes take their column count from Columns, so the
 * reported size and the placement agree on the grid's shape.
 */
namespace PetHouse.Engine;

/// <summary>
/// Children in equal cells, filled row by row from the top-left. The column count follows the
/// constraint: as many as fit the width (flexible), a fixed number of columns, or as many as a
/// fixed number of rows needs.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    public Vector2 cellSize = new(100, 100);
    public Vector2 spacing;
    public Constraint constraint = Constraint.Flexible;
    public int constraintCount = 2;

    /// <summary>
    /// A setting left out of this hash could change without triggering a new layout.
    /// </summary>
    protected override void AddSettings(ref HashCode h)
    {
        h.Add(cellSize); h.Add(spacing); h.Add((int)constraint); h.Add(constraintCount);
    }

    private int Columns(int n)
    {
        // Returning early for no children also keeps the Clamp below valid, since its upper bound
        // n must not be less than 1.
        if (n == 0) return 1;
        switch (constraint)
        {
            case Constraint.FixedColumnCount: return Math.Max(1, constraintCount);
            case Constraint.FixedRowCount:
                int rows = Math.Max(1, constraintCount);
                // Rounds up: 7 children in 3 rows give (7 + 2) / 3 = 3 columns.
                return Math.Max(1, (n + rows - 1) / rows);
            default:
                float inner = rectTransform.rect.width - padding.horizontal;
                // Each column but the last carries a gap, so one spacing is added before dividing:
                // width 320, cells 100, spacing 10 give 330 / 110 = 3. The 0.001 keeps rounding
                // from losing an exact fit.
                int fit = (int)MathF.Floor((inner + spacing.X + 0.001f) / (cellSize.X + spacing.X));
                return Math.Clamp(fit, 1, n);
        }
    }

    public override float preferredWidth
    {
        get
        {
            int n = LaidOutCount(); int cols = Math.Min(Columns(n), Math.Max(1, n));
            return padding.horizontal + cols * cellSize.X + (cols - 1) * spacing.X;
        }
    }

    public override float preferredHeight
    {
        get
        {
            int n = LaidOutCount(); int cols = Columns(n);
            int rows = Math.Max(1, (n + cols - 1) / cols);
            return padding.vertical + rows * cellSize.Y + (rows - 1) * spacing.Y;
        }
    }

    protected override void Arrange()
    {
        int n = LaidOutCount();
        if (n == 0) return;
        int cols = Columns(n);
        int rows = (n + cols - 1) / cols;
        // A fixed column count may exceed n; only occupied columns count towards the aligned
        // block.
        int usedCols = Math.Min(cols, n);
        var r = rectTransform.rect;
        float blockW = usedCols * cellSize.X + (usedCols - 1) * spacing.X;
        float blockH = rows * cellSize.Y + (rows - 1) * spacing.Y;
        float x0 = padding.left + (r.width - padding.horizontal - blockW) * AnchorMath.Horizontal(childAlignment);
        float y0 = padding.top + (r.height - padding.vertical - blockH) * AnchorMath.Vertical(childAlignment);
        int index = 0;
        var t = transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var c = t.GetChild(i);
            if (!IsLaidOut(c)) continue;
            int col = index % cols, row = index / cols;
            Place((RectTransform)c, x0 + col * (cellSize.X + spacing.X), y0 + row * (cellSize.Y + spacing.Y), cellSize.X, cellSize.Y);
            index++;
        }
    }
}
