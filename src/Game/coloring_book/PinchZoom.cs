namespace PetHouse.ColoringBook;

/// <summary>
/// Zooms and pans the painting screen's camera: two fingers pinch, one finger drags, a double tap
/// resets, and the mouse wheel zooms about the pointer. After every frame the camera is pushed back
/// so that it never shows anything outside the view it had when the screen opened.
/// </summary>
public sealed class PinchZoom : Behaviour, ICameraControl
{
    /// <summary>Camera size change per canvas pixel of change in the distance between the two fingers.</summary>
    public float orthoZoomSpeed = 0.25f;
    /// <summary>The smallest camera size: the deepest zoom.</summary>
    public float minZoom;
    /// <summary>The camera size at start: the widest view.</summary>
    public float maxZoom;
    /// <summary>How much one notch of the mouse wheel scales the view (0.85: a notch away shows 85% as much).</summary>
    public float wheelStep = 0.85f;

    public float orthoCamSize;
    public Vector3 camPos;
    public float ScreenWidth, topRightX;
    public static bool isPanning;
    public Vector3 topRight, bottomLeft;
    public float cameraMaxX, cameraMaxY, cameraMinX, cameraMinY;
    public Camera? mainCamera;
    /// <summary>The world point that stays under the finger while a pan runs.</summary>
    public Vector3 firstPanPos;

    protected override void OnEnable()
    {
        ColoringBookInputManager.OnZooming += RunZoom;
        ColoringBookInputManager.OnPanning += RunPan;
    }

    protected override void OnDisable()
    {
        ColoringBookInputManager.OnZooming -= RunZoom;
        ColoringBookInputManager.OnPanning -= RunPan;
    }

    protected override void Start()
    {
        mainCamera = GetComponent<Camera>();
        maxZoom = orthoCamSize = mainCamera!.orthographicSize;
        ScreenWidth = topRightX = CanvasSpace.Width;
        isPanning = false;
        camPos = mainCamera.transform.position;
        FindCorners();
        cameraMaxX = topRight.X;
        cameraMaxY = topRight.Y;
        cameraMinX = bottomLeft.X;
        cameraMinY = bottomLeft.Y;
    }

    /// <summary>Two fingers: spreading them zooms in, pinching them zooms out, up to the start size.</summary>
    public void RunZoom()
    {
        if (Input.touchCount < 2 || mainCamera == null) return;
        var a = Input.GetTouch(0);
        var b = Input.GetTouch(1);
        float before = Vector2.Distance(a.position - a.deltaPosition, b.position - b.deltaPosition);
        float now = Vector2.Distance(a.position, b.position);
        float size = mainCamera.orthographicSize + (before - now) * orthoZoomSpeed;
        mainCamera.orthographicSize = MathF.Min(MathF.Max(size, minZoom), maxZoom);
    }

    /// <summary>One finger: the world point where the drag began stays under the finger.</summary>
    public void RunPan()
    {
        if (Input.touchCount == 1)
        {
            var touch = Input.GetTouch(0);
            if (touch.phase == TouchPhase.Began)
            {
                isPanning = true;
                firstPanPos = PointUnderFinger();
            }
            else if (touch.phase == TouchPhase.Moved)
            {
                var p = PointUnderFinger();
                var c = transform.position;
                transform.position = new Vector3(firstPanPos.X - p.X + c.X, firstPanPos.Y - p.Y + c.Y, c.Z);
            }
        }
        if (isPanning && Input.touchCount > 0 && Input.GetTouch(0).phase is TouchPhase.Ended or TouchPhase.Canceled)
            isPanning = false;
    }

    /// <summary>Anchors a pan at the finger's current point (a drag that turned from a fill into a pan).</summary>
    public void PanStart()
    {
        isPanning = true;
        firstPanPos = PointUnderFinger();
    }

    public void ResetCamera()
    {
        if (mainCamera == null) return;
        mainCamera.orthographicSize = orthoCamSize;
        mainCamera.transform.position = camPos;
    }

    /// <summary>A pan pushed back at an edge goes on from where the view stopped instead of jumping.</summary>
    public void PanBoundsAdjust()
    {
        if (isPanning) firstPanPos = PointUnderFinger();
    }

    /// <summary>The wheel zooms about the pointer, keeping the picture's point under it where it is.</summary>
    public void RunWheel(float notches, Vector2 pointer)
    {
        if (mainCamera == null || notches == 0f) return;
        var before = mainCamera.ScreenToWorldPoint(pointer);
        float size = mainCamera.orthographicSize * MathF.Pow(wheelStep, notches);
        mainCamera.orthographicSize = Math.Clamp(size, minZoom, maxZoom);
        var after = mainCamera.ScreenToWorldPoint(pointer);
        var c = transform.position;
        transform.position = new Vector3(c.X + before.X - after.X, c.Y + before.Y - after.Y, c.Z);
    }

    protected override void Update()
    {
        // The wheel over the tool bars scrolls them, not the picture.
        if (Input.mouseScrollDelta != 0f && !EventSystem.current.IsPointerOverGameObject())
            RunWheel(Input.mouseScrollDelta, Input.mousePosition);
    }

    protected override void LateUpdate() => KeepInsideBounds();

    private void KeepInsideBounds()
    {
        if (mainCamera == null) return;
        FindCorners();
        var right = topRight;
        var left = bottomLeft;
        if (right.X > cameraMaxX) { Shift(cameraMaxX - right.X, 0); PanBoundsAdjust(); }
        if (right.Y > cameraMaxY) { Shift(0, cameraMaxY - right.Y); PanBoundsAdjust(); }
        if (left.X < cameraMinX) { Shift(cameraMinX - left.X, 0); PanBoundsAdjust(); }
        if (left.Y < cameraMinY) { Shift(0, cameraMinY - left.Y); PanBoundsAdjust(); }
    }

    private void Shift(float dx, float dy)
    {
        var c = transform.position;
        transform.position = new Vector3(c.X + dx, c.Y + dy, c.Z);
    }

    /// <summary>The view's corners in the world; the canvas's y grows downwards, the world's upwards.</summary>
    private void FindCorners()
    {
        topRight = mainCamera!.ScreenToWorldPoint(new Vector2(topRightX, 0));
        bottomLeft = mainCamera.ScreenToWorldPoint(new Vector2(0, CanvasSpace.Height));
    }

    /// <summary>
    /// The world point under the finger. Read through the camera rather than from what the finger
    /// hits, so that a drag starting beside the picture (in the bands above and below it) pans from
    /// where it is instead of jumping to the origin.
    /// </summary>
    private Vector3 PointUnderFinger()
    {
        var p = mainCamera!.ScreenToWorldPoint(Input.mousePosition);
        return new Vector3(p.X, p.Y, 0);
    }
}
