/*
 * These tests check where layout groups and size fitters put their children. Each builds a panel
 * under a canvas, adds the layout components and children, runs one frame to let layout happen,
 * and compares the resulting rects, which are in canvas coordinates with y growing downwards. One
 * test forces the rebuild by hand instead of waiting for the frame.
 */
namespace PetHouse.Tests.UI;

public sealed class LayoutGroupTests : UITest
{
    /// <summary>
    /// Children start at (999, 999), far from any expected place, so a position that matches can
    /// only have come from the layout.
    /// </summary>
    private static RectTransform Child(Component parent, string name, float w, float h) =>
        Ui(name, parent, 999, 999, w, h).rectTransform;

    /// <summary>
    /// The padded area runs from (10, 10) to (390, 480). Centred across, x is 10 + (380 - 100) / 2
    /// = 150; lower right gives x 390 - 100 = 290 and y 480 - 200 = 280; centred down, y is 10 +
    /// (470 - 200) / 2 = 145.
    /// </summary>
    [Theory]
    [InlineData(TextAnchor.UpperLeft, 10f, 10f)]
    [InlineData(TextAnchor.UpperCenter, 150f, 10f)]
    [InlineData(TextAnchor.LowerRight, 290f, 280f)]
    [InlineData(TextAnchor.MiddleCenter, 150f, 145f)]
    public void VerticalGroupStacksChildrenWithSpacingPaddingAndAlignment(TextAnchor align, float firstX, float firstY)
    {
        var canvas = MakeCanvas();
        var panel = Ui("Panel", canvas, 0, 0, 400, 500);
        var group = panel.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(10, 10, 10, 20);
        group.spacing = 5;
        group.childAlignment = align;
        var a = Child(panel.transform, "A", 100, 50);
        var b = Child(panel.transform, "B", 100, 80);
        var c = Child(panel.transform, "C", 100, 60);
        runner.Frame();

        // 50 + 80 + 60 + 2 * 5 = 200 tall; the padded area is 380 x 470.
        Assert.Equal(new Rect(firstX, firstY, 100, 50), a.rect);
        // B starts 50 + 5 below A, and C another 80 + 5 below B, which makes 140.
        Assert.Equal(new Rect(firstX, firstY + 55, 100, 80), b.rect);
        Assert.Equal(new Rect(firstX, firstY + 140, 100, 60), c.rect);
    }

    /// <summary>
    /// Two gaps of 15 leave 300 of the 330 px, so each child gets 100 and they start at 0, 115 and
    /// 230. The starting widths of 10, 500 and 10 must leave no trace, and the height becomes the
    /// bar's 120.
    /// </summary>
    [Fact]
    public void HorizontalGroupCanControlChildSizes()
    {
        var canvas = MakeCanvas();
        var bar = Ui("Bar", canvas, 0, 100, 330, 120);
        var group = bar.AddComponent<HorizontalLayoutGroup>();
        group.spacing = 15;
        group.childControlWidth = true;
        group.childControlHeight = true;
        var kids = new[] { Child(bar.transform, "A", 10, 10), Child(bar.transform, "B", 500, 10), Child(bar.transform, "C", 10, 10) };
        runner.Frame();

        Assert.Equal(new[] { 0f, 115f, 230f }, kids.Select(k => k.rect.x));
        Assert.All(kids, k => Assert.Equal(new Vector2(100, 120), k.rect.size));
        Assert.All(kids, k => Assert.Equal(100f, k.rect.y));
    }

    /// <summary>
    /// Six cells with three fixed rows need 6 / 3 = 2 columns. Flexible fits as many as the width
    /// allows: four take 4 * 100 + 3 * 10 = 430 of the 450 px, and a fifth would need 540.
    /// </summary>
    [Theory]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, 3, 3)]
    [InlineData(GridLayoutGroup.Constraint.FixedRowCount, 3, 2)]
    [InlineData(GridLayoutGroup.Constraint.Flexible, 0, 4)]
    public void GridFillsRowsFromTheTopLeft(GridLayoutGroup.Constraint constraint, int count, int expectedColumns)
    {
        var canvas = MakeCanvas();
        var grid = Ui("Grid", canvas, 0, 0, 450, 600);
        var layout = grid.AddComponent<GridLayoutGroup>();
        layout.cellSize = new Vector2(100, 80);
        layout.spacing = new Vector2(10, 20);
        layout.constraint = constraint;
        layout.constraintCount = count;
        var cells = Enumerable.Range(0, 6).Select(i => Child(grid.transform, $"Cell{i}", 1, 1)).ToArray();
        runner.Frame();

        for (int i = 0; i < cells.Length; i++)
        {
            // Cells fill a row before starting the next. With 4 columns, cell 5 is at column 1,
            // row 1, so at (110, 100), as the steps are cell size plus spacing.
            int col = i % expectedColumns, row = i / expectedColumns;
            Assert.Equal(new Rect(col * 110, row * 100, 100, 80), cells[i].rect);
        }
    }

    [Fact]
    public void ContentFitterFollowsChildrenAddedAndHidden()
    {
        var canvas = MakeCanvas();
        var list = Ui("List", canvas, 0, 0, 300, 10);
        var group = list.AddComponent<VerticalLayoutGroup>();
        group.spacing = 10;
        group.padding = new RectOffset(0, 0, 5, 5);
        list.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        Child(list.transform, "A", 300, 100);
        var b = Child(list.transform, "B", 300, 100);
        runner.Frame();
        // Padding 5 + 5, two children of 100 and one gap of 10 make 220. The top edge stays at 0,
        // so the list grows downwards.
        Assert.Equal(220f, list.rectTransform.rect.height);
        Assert.Equal(0f, list.rectTransform.rect.y);

        var c = Child(list.transform, "C", 300, 50);
        runner.Frame();
        // The new child adds its 50 and one more gap of 10; it starts at 5 + 100 + 10 + 100 + 10 =
        // 225.
        Assert.Equal(280f, list.rectTransform.rect.height);
        Assert.Equal(225f, c.rect.y);

        // A hidden child gives up its height and its gap too: 5 + 100 + 10 + 50 + 5 = 170, and C
        // moves up to 115.
        b.gameObject.SetActive(false);
        runner.Frame();
        Assert.Equal(170f, list.rectTransform.rect.height);
        Assert.Equal(115f, c.rect.y);
    }

    /// <summary>
    /// The column's height depends on its rows, whose heights depend on their icons, while row
    /// widths come down from the column. All of it must settle within a single frame, without a
    /// stale height from an inner group.
    /// </summary>
    [Fact]
    public void NestedGroupsSettleInOneFrame()
    {
        var canvas = MakeCanvas();
        var column = Ui("Column", canvas, 0, 0, 400, 10);
        column.AddComponent<VerticalLayoutGroup>().childControlWidth = true;
        column.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
        for (int r = 0; r < 2; r++)
        {
            var row = Ui($"Row{r}", column.transform, 0, 0, 50, 10);
            row.AddComponent<HorizontalLayoutGroup>().spacing = 4;
            row.AddComponent<ContentSizeFitter>().verticalFit = ContentSizeFitter.FitMode.PreferredSize;
            // The icons are 60 and 80 tall, so the rows differ and the second must start at 60.
            Child(row.transform, "Icon", 60, 60 + r * 20);
        }
        runner.Frame();

        Assert.Equal(60f + 80f, column.rectTransform.rect.height);
        Assert.Equal(400f, column.transform.GetChild(1).GetComponent<RectTransform>()!.rect.width);
        Assert.Equal(60f, column.transform.GetChild(1).GetComponent<RectTransform>()!.rect.y);
    }

    [Fact]
    public void ForcedRebuildPlacesChildrenBeforeTheNextFrame()
    {
        var canvas = MakeCanvas();
        var panel = Ui("Panel", canvas, 0, 0, 400, 400);
        panel.AddComponent<HorizontalLayoutGroup>().spacing = 10;
        runner.Frame();
        Child(panel.transform, "A", 50, 50);
        var b = Child(panel.transform, "B", 50, 50);

        // No frame runs between adding the children and the check, so this call alone must move B
        // from 999 to 50 + 10 = 60.
        LayoutRebuilder.ForceRebuildLayoutImmediate(panel.rectTransform);

        Assert.Equal(60f, b.rect.x);
    }
}
