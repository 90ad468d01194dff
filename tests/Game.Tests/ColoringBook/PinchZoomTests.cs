using PetHouse.ColoringBook;

namespace PetHouse.Tests.ColoringBook;

/// <summary>The painting camera's pinch, pan, wheel, reset and bounds, with the touches the Zoom mode hands it.</summary>
public class PinchZoomTests : GameTest
{
    private readonly Camera camera;
    private readonly PinchZoom zoom;

    /// <summary>Stands in for the Zoom mode's dispatch: two fingers zoom, one pans.</summary>
    private sealed class ZoomModeDriver : Behaviour
    {
        public PinchZoom? zoom;
        protected internal override void Update()
        {
            if (Input.touchCount >= 2) zoom!.RunZoom();
            else if (Input.touchCount == 1) zoom!.RunPan();
        }
    }

    public PinchZoomTests()
    {
        var go = new GameObject("Main Camera");
        camera = go.AddComponent<Camera>();
        camera.orthographicSize = 6.4f;
        go.transform.position = new Vector3(0, 0, -10);
        zoom = go.AddComponent<PinchZoom>();
        zoom.minZoom = 1.6f;
        zoom.orthoZoomSpeed = 0.01f;
        new GameObject("Driver").AddComponent<ZoomModeDriver>().zoom = zoom;
        run.Frame();
    }

    private static readonly Vector2 Centre = new(360, 640);

    /// <summary>Two fingers on either side of the centre, moving from one spread to another in steps.</summary>
    private void Pinch(float fromHalfGap, float toHalfGap, int steps = 10)
    {
        for (int i = 0; i <= steps; i++)
        {
            float g = fromHalfGap + (toHalfGap - fromHalfGap) * i / steps;
            run.backend.Press(0, Centre - new Vector2(g, 0));
            run.backend.Press(1, Centre + new Vector2(g, 0));
            run.Frame();
        }
        run.backend.ReleaseAll();
        run.Frames(2);
    }

    private void Drag(Vector2 from, Vector2 to, int steps = 10, bool lift = true)
    {
        run.backend.Press(0, from);
        run.Frame();
        for (int i = 1; i <= steps; i++)
        {
            run.backend.Press(0, Vector2.Lerp(from, to, (float)i / steps));
            run.Frame();
        }
        if (!lift) return;
        run.backend.Release(0);
        run.Frame();
    }

    private Vector2 Pos => new(camera.transform.position.X, camera.transform.position.Y);

    [Fact]
    public void Spreading_the_fingers_zooms_in_by_the_change_of_their_distance()
    {
        Pinch(50, 100);
        // The distance grew by 100 pixels: 100 x 0.01 off the size.
        Assert.Equal(5.4f, camera.orthographicSize, 3);
        Assert.Equal(-10f, camera.transform.position.Z);
    }

    [Fact]
    public void Zoom_stops_at_the_deepest_size_and_at_the_start_size()
    {
        Pinch(20, 340, 40);
        Assert.Equal(1.6f, camera.orthographicSize, 4);
        Pinch(340, 10, 40);
        Assert.Equal(6.4f, camera.orthographicSize, 4);
        // At the start size the view is the bounds: it is held at the start position.
        Assert.Equal(Vector2.Zero, Pos);
    }

    [Fact]
    public void At_the_start_size_a_drag_does_not_move_the_view()
    {
        Drag(Centre, Centre + new Vector2(200, 150));
        Assert.Equal(0f, Pos.X, 4);
        Assert.Equal(0f, Pos.Y, 4);
    }

    [Fact]
    public void A_pan_keeps_the_picture_point_under_the_finger()
    {
        camera.orthographicSize = 3.2f;
        var grabbed = camera.ScreenToWorldPoint(Centre);
        Drag(Centre, Centre + new Vector2(-120, 80), lift: false);
        var under = camera.ScreenToWorldPoint(Centre + new Vector2(-120, 80));
        Assert.Equal(grabbed.X, under.X, 3);
        Assert.Equal(grabbed.Y, under.Y, 3);
        Assert.True(PinchZoom.isPanning);
        run.backend.Release(0);
        run.Frame();
        Assert.False(PinchZoom.isPanning);
    }

    [Fact]
    public void A_drag_past_the_left_edge_stops_there_and_dragging_back_moves_at_once()
    {
        camera.orthographicSize = 3.2f; // half the start view: 3.6 units of slack on each side
        run.Frame();
        // Dragging right shows what lies left of the picture.
        Drag(new Vector2(100, 640), new Vector2(700, 640), lift: false);
        float leftEdge = camera.ScreenToWorldPoint(new Vector2(0, 640)).X;
        Assert.Equal(zoom.cameraMinX, leftEdge, 3);
        float stoppedAt = Pos.X;
        // Further the same way: nothing moves.
        run.backend.Press(0, new Vector2(710, 640));
        run.Frame();
        Assert.Equal(stoppedAt, Pos.X, 4);
        // Back by 50 pixels: the view follows at once by that much, not after making up the overshoot.
        run.backend.Press(0, new Vector2(660, 640));
        run.Frame();
        Assert.Equal(stoppedAt + 50 / camera.PixelsPerUnit, Pos.X, 3);
    }

    [Fact]
    public void Zooming_out_near_an_edge_is_pushed_back_inside_in_the_same_frame()
    {
        camera.orthographicSize = 3.2f;
        camera.transform.position = new Vector3(-1.8f, 3.2f, -10); // top-left corner of the bounds
        run.Frame();
        Assert.Equal(new Vector2(-1.8f, 3.2f), Pos);
        run.backend.Press(0, Centre - new Vector2(200, 0));
        run.backend.Press(1, Centre + new Vector2(200, 0));
        run.Frame();
        run.backend.Press(0, Centre - new Vector2(100, 0));
        run.backend.Press(1, Centre + new Vector2(100, 0));
        run.Frame();
        Assert.Equal(5.2f, camera.orthographicSize, 3);
        var tl = camera.ScreenToWorldPoint(Vector2.Zero);
        var br = camera.ScreenToWorldPoint(new Vector2(720, 1280));
        Assert.True(tl.X >= zoom.cameraMinX - 1e-3f && tl.Y <= zoom.cameraMaxY + 1e-3f, $"{tl}");
        Assert.True(br.X <= zoom.cameraMaxX + 1e-3f && br.Y >= zoom.cameraMinY - 1e-3f, $"{br}");
        Assert.Equal(zoom.cameraMinX, tl.X, 3);
        Assert.Equal(zoom.cameraMaxY, tl.Y, 3);
    }

    [Fact]
    public void A_reset_restores_the_start_size_and_position()
    {
        camera.orthographicSize = 2f;
        camera.transform.position = new Vector3(1, -2, -10);
        zoom.ResetCamera();
        Assert.Equal(6.4f, camera.orthographicSize);
        Assert.Equal(new Vector3(0, 0, -10), camera.transform.position);
    }

    [Theory]
    [InlineData(1f, 6.4f * 0.85f)]    // away from the player: in
    [InlineData(3f, 6.4f * 0.85f * 0.85f * 0.85f)]
    [InlineData(-1f, 6.4f)]           // towards: out, no further than the start
    [InlineData(20f, 1.6f)]           // no deeper than the deepest size
    public void The_wheel_zooms_by_notches_within_the_limits(float notches, float size)
    {
        run.backend.Scroll(Centre, notches);
        run.Frame();
        Assert.Equal(size, camera.orthographicSize, 3);
    }

    [Fact]
    public void The_wheel_zooms_about_the_pointer()
    {
        var pointer = new Vector2(500, 400);
        var under = camera.ScreenToWorldPoint(pointer);
        run.backend.Scroll(pointer, 2f);
        run.Frame();
        var after = camera.ScreenToWorldPoint(pointer);
        Assert.Equal(under.X, after.X, 3);
        Assert.Equal(under.Y, after.Y, 3);
        Assert.True(camera.orthographicSize < 6.4f);
    }

    [Fact]
    public void The_wheel_over_the_interface_leaves_the_picture_alone()
    {
        var canvas = new GameObject("Bar", null, ui: true);
        canvas.AddComponent<Canvas>();
        var bar = UiKit.Node(canvas.transform, "Swatches", UiKit.Bottom, Vector2.Zero, new Vector2(720, 200));
        bar.AddComponent<Image>();
        run.Frame();
        run.backend.Scroll(new Vector2(360, 1200), 2f);
        run.Frame();
        Assert.Equal(6.4f, camera.orthographicSize);
    }
}
