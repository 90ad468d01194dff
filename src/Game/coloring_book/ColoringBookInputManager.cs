namespace PetHouse.ColoringBook;

/// <summary>A notification without arguments: what a touch on the canvas means in the current mode.</summary>
public delegate void ClickAction();

/// <summary>What the painting screen's camera control offers the input manager.</summary>
public interface ICameraControl
{
    void PanStart();
    void ResetCamera();
}

/// <summary>
/// Reads the touches once a frame and turns those on the canvas into six static events by the
/// tool mode. In Fill mode a tap fills at its release, while a drag past the dead zone pans the
/// view for as long as the finger stays down and then returns to Fill without filling. A touch
/// that began on the interface stays away from the canvas until it ends.
/// </summary>
public class ColoringBookInputManager : Behaviour
{
    public static event ClickAction? OnClickedFill, OnPressedBrush, OnClickUpBrush, OnZooming, OnPanning, OnEyedropper;

    /// <summary>A fresh engine (a test) wipes objects without disabling them; their listeners go with them.</summary>
    internal static void ForgetListeners() => OnClickedFill = OnPressedBrush = OnClickUpBrush = OnZooming = OnPanning = OnEyedropper = null;

    /// <summary>Drag threshold of Fill mode, in squared pixels per pixel of screen height.</summary>
    public float panDeadzone = 0.5f;
    /// <summary>Two touches that begin this close in time and place are a double tap.</summary>
    public float doubleTapSeconds = 0.3f, doubleTapPixels = 40f;

    public ColoringBookGameController? gameController;
    public ICameraControl? pinchZoom;
    public bool clickedUI;
    public bool tempZooming;
    public Vector2 lastTouchPos;
    public Vector2 currentTouchPos;

    private float lastTapTime = float.NegativeInfinity;
    private Vector2 lastTapPos;

    protected override void Start()
    {
        var go = GameObject.FindWithTag(ColoringBookGameController.Tag);
        gameController = go ? go!.GetComponent<ColoringBookGameController>() : null;
        if (pinchZoom == null && Camera.main)
            foreach (var c in Camera.main!.gameObject.GetComponents<Behaviour>())
                if (c is ICameraControl control) { pinchZoom = control; break; }
    }

    protected override void OnEnable() => ColoringBookGameController.FillEnter += OnFillEnter;

    protected override void OnDisable() => ColoringBookGameController.FillEnter -= OnFillEnter;

    public void OnFillEnter() => lastTouchPos = Vector2.Zero;

    public void SetClickedUI(bool value) => clickedUI = value;

    private ColoringBookGameController.Mode Mode
    {
        get => gameController ? gameController!.currentMode : ColoringBookGameController.Mode.Brush;
        set { if (gameController) gameController!.currentMode = value; }
    }

    private static bool Ends(Touch t) => t.phase is TouchPhase.Ended or TouchPhase.Canceled;

    protected override void Update()
    {
        int touches = Input.touchCount;
        if (touches > 0 && IsPointerOverUIObject())
        {
            var t = Input.GetTouch(0);
            if (t.phase == TouchPhase.Began) clickedUI = true;
            if (Mode == ColoringBookGameController.Mode.Brush && Ends(t)) OnClickUpBrush?.Invoke();
            if (Mode == ColoringBookGameController.Mode.Zoom) EndTemporaryPan(t);
        }
        else if (!clickedUI && touches > 0)
        {
            var t = Input.GetTouch(0);
            currentTouchPos = t.position;
            if (Mode == ColoringBookGameController.Mode.Fill)
            {
                if (lastTouchPos != Vector2.Zero && (currentTouchPos - lastTouchPos).LengthSquared() > panDeadzone * CanvasSpace.Height)
                {
                    tempZooming = true;
                    Mode = ColoringBookGameController.Mode.Zoom;
                    pinchZoom?.PanStart();
                }
                if (Input.GetMouseButtonUp(0))
                {
                    OnClickedFill?.Invoke();
                    lastTouchPos = Vector2.Zero;
                }
                if (t.phase == TouchPhase.Began) lastTouchPos = t.position;
            }
            if (Mode == ColoringBookGameController.Mode.Brush)
            {
                if (Input.GetMouseButton(0)) OnPressedBrush?.Invoke();
                if (Ends(t)) OnClickUpBrush?.Invoke();
            }
            if (Mode == ColoringBookGameController.Mode.Zoom)
            {
                if (touches >= 2)
                {
                    OnZooming?.Invoke();
                    return;
                }
                OnPanning?.Invoke();
                EndTemporaryPan(t);
            }
            if (Mode == ColoringBookGameController.Mode.Eyedropper && Input.GetMouseButton(0)) OnEyedropper?.Invoke();
            if (touches == 1 && t.phase == TouchPhase.Began && IsDoubleTap(t.position)) pinchZoom?.ResetCamera();
        }
        if (clickedUI && touches > 0 && Ends(Input.GetTouch(0))) clickedUI = false;
    }

    private void EndTemporaryPan(Touch t)
    {
        if (!tempZooming || !Ends(t)) return;
        tempZooming = false;
        Mode = ColoringBookGameController.Mode.Fill;
        lastTouchPos = Vector2.Zero;
    }

    /// <summary>The second of two taps in quick succession at about the same place.</summary>
    private bool IsDoubleTap(Vector2 at)
    {
        float now = Time.unscaledTime;
        bool second = now - lastTapTime <= doubleTapSeconds && Vector2.Distance(at, lastTapPos) <= doubleTapPixels;
        lastTapTime = second ? float.NegativeInfinity : now;
        lastTapPos = at;
        return second;
    }

    public bool IsPointerOverUIObject() =>
        EventSystem.current.IsPointerOverGameObject() || (Input.touchCount > 0 && EventSystem.current.IsPointerOverGameObject(Input.GetTouch(0).fingerId));
}
