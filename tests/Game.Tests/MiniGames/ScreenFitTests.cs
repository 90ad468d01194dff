/*
 * Checks the helpers that place or size things by the camera's view or the screen, plus the
 * percentage colouring and the round button's touch area. Nearly every test passes a build action
 * to OpenScene, which puts it in a scene behind a known camera and runs two frames, so that the
 * components have done their work before anything is asserted. Objects are made inside that action
 * and kept in captured locals, which is why those start as null. Tests about later changes alter
 * the object afterwards and run one more frame themselves.
 */
namespace PetHouse.Tests.Games;

/// <summary>The screen-fit helpers in a headless scene with a camera showing 9 x 16 units around the origin.</summary>
public class ScreenFitTests : GameTest
{
    /// <summary>
    /// Half of the 9 units in view: an orthographic size of 8 gives 16 units of height, and a 9:16
    /// screen then gives 9 of width. Expected positions are built on it, so it must change together
    /// with the camera in OpenScene.
    /// </summary>
    private const float HalfWidth = 4.5f;

    public override void Dispose()
    {
        // The forced screen size is set through a static call, so it is cleared here or it would
        // reach into whichever test runs next.
        GameScreen.Force(null);
        base.Dispose();
    }

    private void OpenScene(Action build)
    {
        SceneManager.Register("Fit", _ =>
        {
            // The camera comes before the test's own objects, so a component that looks for it
            // while being built can already find it.
            var camera = new GameObject("Main Camera").AddComponent<Camera>();
            camera.orthographicSize = 8f;
            camera.transform.localPosition = new Vector3(0, 0, -10);
            build();
        });
        SceneManager.LoadScene("Fit");
        // Without these frames the scene's components would not have run yet and the asserts would
        // see the starting positions.
        run.Frames(2);
    }

    /// <summary>
    /// The default x of 0.7 lies on no edge and not in the centre, so a wall that was not moved can
    /// be told from one that was. The y of 2 must survive the placing.
    /// </summary>
    private static GameObject Box(float width, float x = 0.7f)
    {
        var go = new GameObject("Wall");
        go.transform.localPosition = new Vector3(x, 2f, 0);
        go.AddComponent<BoxCollider2D>().size = new Vector2(width, 1);
        return go;
    }

    /// <summary>
    /// With a width of 2, half a size at the left edge gives -4.5 + 1 = -3.5, so size offsets move
    /// the wall inwards. A custom offset of 1 gives -5.5, so it moves outwards. The centre edges
    /// count from x = 0: two thirds to the left is -4/3. With Edge.original the offset is ignored
    /// and x stays 0.7.
    /// </summary>
    [Theory]
    [InlineData(Edge.leftEdge, OffsetSize.halfSize, 0f, -HalfWidth + 1f)]
    [InlineData(Edge.leftEdge, OffsetSize.custom, 1f, -HalfWidth - 1f)]
    [InlineData(Edge.leftEdge, OffsetSize.fullSize, 0f, -HalfWidth + 2f)]
    [InlineData(Edge.rightEdge, OffsetSize.thirdSize, 0f, HalfWidth - 2f / 3f)]
    [InlineData(Edge.rightEdge, OffsetSize.doubleSize, 0f, HalfWidth - 4f)]
    [InlineData(Edge.centerLeft, OffsetSize.twoThirdsSize, 0f, -4f / 3f)]
    [InlineData(Edge.centerRight, OffsetSize.center, 0f, 0f)]
    [InlineData(Edge.original, OffsetSize.halfSize, 0f, 0.7f)]
    public void A_two_unit_wide_wall_is_put_against_its_edge(Edge edge, OffsetSize offset, float custom, float expectedX)
    {
        GameObject wall = null!, snakeWall = null!;
        OpenScene(() =>
        {
            wall = Box(2f);
            var place = wall.AddComponent<DynamicObjectPositioning>();
            (place.objectType, place.edge, place.offsetSize, place.customOffset) = (DynamicObjectPositioning.ObjectType.Collider, edge, offset, custom);
            // The same wall goes through the snake's own positioner, which has separate types but
            // must give the same x for the same edge and offset.
            snakeWall = Box(2f);
            var place2 = snakeWall.AddComponent<MiniGame2DynamicObjectPositioning>();
            (place2.objectType, place2.edge, place2.offsetSize, place2.customOffset) = (MiniGame2DynamicObjectPositioning.ObjectType.Collider2D, edge, offset, custom);
        });
        Assert.Equal(expectedX, wall.transform.position.X, 3);
        Assert.Equal(expectedX, snakeWall.transform.position.X, 3);
        Assert.Equal(2f, wall.transform.position.Y, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_sprite_is_measured_in_world_units_with_its_scale(bool snakesPositioner)
    {
        GameObject sprite = null!;
        OpenScene(() =>
        {
            sprite = new GameObject("Sprite");
            var sr = sprite.AddComponent<SpriteRenderer>();
            sr.sprite = new Texture("w", 100, 50);
            sr.pixelsPerUnit = 100;
            // 100 pixels at 100 per unit make 1 unit, and the scale of 3 makes it 3 wide. Half of
            // that is 1.5, so the sprite's centre belongs at 4.5 - 1.5 = 3. A positioner that
            // forgot the scale would answer 4.
            sprite.transform.localScale = new Vector3(3, 1, 1);
            // The snake's kinds are numbered one higher than the house's: its sprite is 3, the house's 2.
            if (snakesPositioner)
            {
                var place = sprite.AddComponent<MiniGame2DynamicObjectPositioning>();
                (place.objectType, place.edge, place.offsetSize) = ((MiniGame2DynamicObjectPositioning.ObjectType)3, Edge.rightEdge, OffsetSize.halfSize);
            }
            else
            {
                var place = sprite.AddComponent<DynamicObjectPositioning>();
                (place.objectType, place.edge, place.offsetSize) = ((DynamicObjectPositioning.ObjectType)2, Edge.rightEdge, OffsetSize.halfSize);
            }
        });
        Assert.Equal(HalfWidth - 1.5f, sprite.transform.position.X, 3);
    }

    /// <summary>
    /// The heights divided by the widths are 1.78, 1.33 and 1.78, so the first and last share a
    /// padding although their sizes differ: the shape of the screen decides, not its pixel count.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 5)]
    [InlineData(1200, 1600, 2)]
    [InlineData(720, 1280, 5)]
    public void The_button_row_gets_more_room_underneath_on_tall_screens(int width, int height, int padding)
    {
        // Forced before the scene opens, so that the canvas and the fixer are built for this
        // screen.
        GameScreen.Force(new Vector2(width, height));
        RectTransform row = null!;
        HorizontalLayoutGroup group = null!;
        OpenScene(() =>
        {
            var canvas = new GameObject("Canvas", null, ui: true);
            canvas.AddComponent<Canvas>();
            var node = new GameObject("Row", canvas.transform, ui: true);
            row = node.rectTransform;
            row.sizeDelta = new Vector2(400, 100);
            group = node.AddComponent<HorizontalLayoutGroup>();
            group.padding.bottom = 0;
            node.AddComponent<LayoutFixer>();
        });
        // Opening the scene alone leaves the padding at 0. It is the row's change of width from
        // 400 to 420 that makes the fixer act, one frame later.
        Assert.Equal(0, group.padding.bottom);
        row.sizeDelta = new Vector2(420, 100);
        run.Frame();
        Assert.Equal(padding, group.padding.bottom);
        // The cast keeps this from being a whole-number division, which would turn 1920 / 1080
        // into 1.
        Assert.Equal((float)height / width, row.gameObject.GetComponent<LayoutFixer>()!.aspectRatio, 3);
    }

    [Fact]
    public void A_stretched_background_fills_the_cameras_view_exactly()
    {
        SpriteRenderer sr = null!;
        OpenScene(() =>
        {
            sr = new GameObject("Background").AddComponent<SpriteRenderer>();
            sr.sprite = new Texture("bg", 30, 20);
            sr.pixelsPerUnit = 10;
            sr.transform.localScale = new Vector3(2, 2, 1);
            sr.gameObject.AddComponent<StretchImage>();
        });
        // The picture is 3 x 2 units and drawn at scale 2, so the renderer's size has to become
        // 4.5 x 8 for size times scale to give 9 x 16. The picture's own proportions are not kept.
        var size = sr.size * new Vector2(sr.transform.localScale.X, sr.transform.localScale.Y);
        Assert.Equal(2 * HalfWidth, size.X, 3);
        Assert.Equal(16f, size.Y, 3);
    }

    [Fact]
    public void Side_walls_stand_just_outside_the_screen()
    {
        GameObject left = null!, right = null!;
        OpenScene(() =>
        {
            left = new GameObject("Left");
            // The walls have neither sprite nor collider, so their width can only come from the
            // scale. Half of 0.6 puts the centres at -4.8 and 4.8, with the inner faces exactly on
            // the screen's edges.
            left.transform.localScale = new Vector3(0.6f, 10, 1);
            right = new GameObject("Right");
            right.transform.localScale = new Vector3(0.6f, 10, 1);
            var walls = new GameObject("Walls").AddComponent<ColliderPositioner>();
            walls.colLeft = left;
            walls.colRight = right;
        });
        Assert.Equal(-HalfWidth - 0.3f, left.transform.position.X, 3);
        Assert.Equal(HalfWidth + 0.3f, right.transform.position.X, 3);
    }

    [Fact]
    public void The_second_character_stands_at_the_right_of_the_view_25_units_deep()
    {
        GameObject friend = null!;
        OpenScene(() =>
        {
            friend = new GameObject("Friend");
            friend.transform.localPosition = new Vector3(0, 1.5f, 0);
            friend.AddComponent<PositionLobiOnEdgeOfScreen>().offset = 2f;
        });
        // The angle is taken from half the view's width over a distance made of the far clip and
        // 64, the square of the orthographic size 8. Its tangent times the depth of 25 is then
        // added to the offset of 2. The height of 1.5 is left alone.
        float half = MathF.Atan(HalfWidth / MathF.Sqrt(CameraView.FarClip * CameraView.FarClip + 64f));
        Assert.Equal(2f + 25f * MathF.Tan(half), friend.transform.localPosition.X, 4);
        Assert.Equal((1.5f, -25f), (friend.transform.localPosition.Y, friend.transform.localPosition.Z));
    }

    /// <summary>
    /// Green climbs to full over the first half and red falls over the second. At 25 green is
    /// 127.5, rounded to 128; at 75 the same happens to red. The percent sign may be missing and a
    /// decimal point is accepted.
    /// </summary>
    [Theory]
    [InlineData("0%", 255, 0, 0)]
    [InlineData("50%", 255, 255, 0)]
    [InlineData("100%", 0, 255, 0)]
    [InlineData("25", 255, 128, 0)]
    [InlineData("75.0%", 128, 255, 0)]
    public void A_percentage_is_coloured_from_red_through_yellow_to_green(string text, int r, int g, int b)
    {
        Assert.True(TextColor.TryReadPercent(text, out float value));
        var c = TextColor.ColorFor(value);
        Assert.Equal((r, g, b), (c.r, c.g, (int)c.b));
    }

    /// <summary>
    /// A comma is refused both as a decimal mark and as a thousands separator, so "1,000%" is
    /// neither 1 nor 1000.
    /// </summary>
    [Theory]
    [InlineData("0,5%")]
    [InlineData("1,000%")]
    [InlineData("loading")]
    [InlineData("")]
    public void Text_that_is_not_a_number_keeps_its_colour(string text)
    {
        Text label = null!;
        var before = new Color32(10, 20, 30, 200);
        OpenScene(() =>
        {
            var canvas = new GameObject("Canvas", null, ui: true);
            canvas.AddComponent<Canvas>();
            label = new GameObject("Percent", canvas.transform, ui: true).AddComponent<Text>();
            label.gameObject.AddComponent<TextColor>();
        });
        // Set after the scene has opened, so the colouring's first frames cannot overwrite it.
        label.color = before;
        label.text = text;
        run.Frame();
        Assert.Equal(before, label.color);
        // Unreadable text must not stop the component for good: the next readable text is coloured
        // again. Only red, green and blue change, and the alpha stays 200.
        label.text = "50%";
        run.Frame();
        Assert.Equal(new Color32(255, 255, 0, 200), label.color);
    }

    [Fact]
    public void A_round_button_ignores_touches_on_its_see_through_corners()
    {
        int clicks = 0;
        OpenScene(() =>
        {
            var canvas = new GameObject("Canvas", null, ui: true);
            canvas.AddComponent<Canvas>();
            var go = new GameObject("Round", canvas.transform, ui: true);
            go.rectTransform.Place(new Vector2(0, 0), new Vector2(100, 100), new Vector2(100, 100), new Vector2(0, 0));
            var picture = new ImageData(10, 10);
            for (int y = 0; y < 10; y++)
                for (int x = 0; x < 10; x++)
                    if ((x - 4.5f) * (x - 4.5f) + (y - 4.5f) * (y - 4.5f) <= 20) picture.SetPixel(x, y, Color32.white);
            go.AddComponent<Image>().sprite = new Texture("disc", picture);
            go.AddComponent<Button>().onClick.AddListener(() => clicks++);
            go.AddComponent<FixButtonRaycasting>();
        });
        // The button covers 100 to 200 both ways, so 103 falls in the picture's corner pixel,
        // while 150 is in the middle of the disc.
        run.Tap(new Vector2(103, 103));
        Assert.Equal(0, clicks);
        run.Tap(new Vector2(150, 150));
        Assert.Equal(1, clicks);
    }
}
