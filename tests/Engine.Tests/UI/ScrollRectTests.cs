/*
 * These tests drag, flick and position scroll views and check where the content ends up.
 * `BuildVerticalList` fills the two shared fields and runs a frame, so it must come first in a
 * test that uses them; the sideways test builds its own bar. Positions are checked either as
 * content rects in canvas coordinates or as normalized positions, where vertical 1 is the top and
 * horizontal 0 is the left. Tests of coasting let frames run after the release before reading the
 * result.
 */
namespace PetHouse.Tests.UI;

public sealed class ScrollRectTests : UITest
{
    /// <summary>
    /// Null until BuildVerticalList has run; xUnit makes a new instance per test, so nothing
    /// carries over.
    /// </summary>
    private ScrollRect scroll = null!;
    private RectTransform content = null!;

    /// <summary>A 400 x 300 view at (100, 100) over a 400 x 1200 column of content.</summary>
    private void BuildVerticalList(ScrollRect.MovementType movement = ScrollRect.MovementType.Elastic)
    {
        var canvas = MakeCanvas();
        var view = Ui("Scroll", canvas, 100, 100, 400, 300);
        // The content has no graphic of its own, so this transparent image is what a finger on the
        // empty list hits.
        view.AddComponent<Image>().color = Color32.clear;
        scroll = view.AddComponent<ScrollRect>();
        scroll.horizontal = false;
        scroll.movementType = movement;
        var c = Ui("Content", view.transform, 0, 0, 400, 1200);
        content = c.rectTransform;
        scroll.content = content;
        runner.Frame();
    }

    /// <summary>
    /// The hidden part is 1200 - 300 = 900 px. Position 0 puts the content's bottom at the view's
    /// bottom, 100 + 300 = 400; position 0.5 lifts its top by 450 from 100.
    /// </summary>
    [Fact]
    public void StartsAtTheTopAndSettingNormalizedPositionMovesContent()
    {
        BuildVerticalList();
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 4);

        scroll.verticalNormalizedPosition = 0f;
        Assert.Equal(400f, content.rect.yMax, 3);   // content bottom on the view's bottom

        scroll.normalizedPosition = new Vector2(0, 0.5f);
        Assert.Equal(100f - 450f, content.rect.yMin, 3);
        Assert.Equal(0.5f, scroll.verticalNormalizedPosition, 4);
    }

    /// <summary>
    /// Negative distances drag the finger up towards the end of the list. -150 stops part way,
    /// -2000 goes well past the 900 px range, and 300 pulls down beyond the top.
    /// </summary>
    [Theory]
    [InlineData(-150f, ScrollRect.MovementType.Elastic)]
    [InlineData(-150f, ScrollRect.MovementType.Clamped)]
    [InlineData(-2000f, ScrollRect.MovementType.Elastic)]
    [InlineData(-2000f, ScrollRect.MovementType.Clamped)]
    [InlineData(300f, ScrollRect.MovementType.Elastic)]
    public void DraggingScrollsAndSettlesWithinRange(float dragY, ScrollRect.MovementType movement)
    {
        BuildVerticalList(movement);

        Drag(new Vector2(300, 380), new Vector2(300, 380 + dragY), steps: 10);
        // Read before the settling time, because an elastic view may still be out of range here
        // while a clamped one may not.
        float atRelease = scroll.verticalNormalizedPosition;
        runner.RunFor(6f);

        float settled = scroll.verticalNormalizedPosition;
        Assert.InRange(settled, -1e-4f, 1f + 1e-4f);
        Assert.Equal(Vector2.Zero, scroll.velocity);
        if (dragY == -150f) Assert.True(settled < 1f && settled > 0f, $"moved part way, got {settled}");
        if (dragY == -2000f) Assert.Equal(0f, settled, 3);
        if (dragY == 300f) Assert.Equal(1f, settled, 3);
        if (movement == ScrollRect.MovementType.Clamped) Assert.InRange(atRelease, -1e-4f, 1f + 1e-4f);
    }

    /// <summary>
    /// Content moving up has a falling Y, so a smaller value five frames after the lift means it
    /// went on by itself. Six seconds are then enough for the velocity to reach exactly zero.
    /// </summary>
    [Fact]
    public void ReleasedFlickKeepsCoastingThenStops()
    {
        BuildVerticalList();

        Drag(new Vector2(300, 380), new Vector2(300, 280), steps: 4);
        float atRelease = content.anchoredPosition.Y;
        runner.Frames(5);
        float coasting = content.anchoredPosition.Y;
        runner.RunFor(6f);

        Assert.True(coasting < atRelease, "content keeps moving up after the finger lifts");
        Assert.Equal(Vector2.Zero, scroll.velocity);
    }

    [Fact]
    public void DraggingAButtonInTheListScrollsInsteadOfClicking()
    {
        BuildVerticalList();
        var item = MakeButton("Item", content, 0, 0, 400, 100);
        int clicks = 0;
        item.onClick.AddListener(() => clicks++);
        runner.Frame();

        // The item starts at canvas y 100..200, at the top of the view; dragging up moves part of it out.
        Drag(new Vector2(300, 150), new Vector2(300, 110), steps: 4);
        // Ends the coasting, so the item stays where it is measured until the tap below.
        scroll.StopMovement();
        var moved = item.gameObject.rectTransform.rect;
        Assert.Equal(0, clicks);
        Assert.InRange(moved.y, 50f, 80f);

        // Aims at the middle of the part still visible, between the view's top at 100 and the
        // item's bottom. With the item at y 65, that is (100 + 165) / 2 = 132.5.
        runner.Tap(new Vector2(300, (100 + moved.yMax) / 2));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ContentOutsideTheViewportIsClipped()
    {
        BuildVerticalList();
        var below = MakeButton("Hidden", content, 0, 500, 400, 100);
        int clicks = 0;
        below.onClick.AddListener(() => clicks++);
        runner.Frame();

        runner.Tap(new Vector2(300, 650)); // where the item is, but below the view

        Assert.Equal(0, clicks);
        // The setup adds no mask itself, so the scroll view must have provided it.
        Assert.NotNull(scroll.GetComponent<RectMask2D>());
    }

    /// <summary>
    /// The content is 1720 wide in a bar of 720, which leaves 1000 px to scroll. Position 1
    /// therefore puts its left edge at -1000.
    /// </summary>
    [Fact]
    public void SidewaysBarScrollsFromLeftToRight()
    {
        var canvas = MakeCanvas();
        var bar = Ui("RoomBar", canvas, 0, 1100, 720, 160);
        bar.AddComponent<Image>();
        var s = bar.AddComponent<ScrollRect>();
        s.vertical = false;
        s.movementType = ScrollRect.MovementType.Clamped;
        var c = Ui("Content", bar.transform, 0, 0, 1720, 160).rectTransform;
        s.content = c;
        runner.Frame();
        Assert.Equal(0f, s.horizontalNormalizedPosition);

        Drag(new Vector2(600, 1180), new Vector2(100, 1180));
        s.StopMovement();
        float afterDrag = s.horizontalNormalizedPosition;
        s.horizontalNormalizedPosition = 1f;

        Assert.InRange(afterDrag, 0.3f, 0.5f);   // 490 of the 1000 hidden pixels, less the drag threshold
        Assert.Equal(-1000f, c.rect.x, 3);
        Assert.Equal(1100f, c.rect.y);            // never moves across
    }
}

