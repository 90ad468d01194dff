/*
 * Turns a press and its release into a swipe direction, held in static fields that the IsSwiping
 * questions read. Detection is polled: a question runs DetectSwipe first, which asks the first
 * touch and then the mouse, and Update runs it too once a handler has subscribed. It has to run in
 * the frame of the press, which stores the start point, and again in the frame of the release,
 * which measures from there. That is why MiniGame2GameManager calls it on the touch that starts a
 * game, before the snake's head begins to ask.
 */
namespace PetHouse;

/// <summary>The directions a swipe can take.</summary>
public enum Swipe { None = 0, Up = 1, Down = 2, Left = 3, Right = 4, UpLeft = 5, UpRight = 6, DownLeft = 7, DownRight = 8 }

/// <summary>The unit steps of the eight directions; the diagonals are left at length √2.</summary>
public static class CardinalDirection
{
    public static readonly Vector2 Up = new(0, 1);
    public static readonly Vector2 Down = new(0, -1);
    public static readonly Vector2 Right = new(1, 0);
    public static readonly Vector2 Left = new(-1, 0);
    public static readonly Vector2 UpRight = new(1, 1);
    public static readonly Vector2 UpLeft = new(-1, 1);
    public static readonly Vector2 DownRight = new(1, -1);
    public static readonly Vector2 DownLeft = new(-1, -1);
}

public delegate void OnSwipeDetectedHandler(Swipe swipeDirection, Vector2 swipeVelocity);

/// <summary>
/// Tells swipes from taps. A swipe is reported in the frame the finger lifts (or the mouse button is
/// released) when it travelled at least <see cref="minSwipeLength"/> centimetres, and every question
/// asked in that frame sees it; the next frame without a touch forgets it. Positions are canvas
/// pixels with y up, so an upward swipe is "Up".
/// </summary>
public class MiniGame2SwipeManager : Behaviour
{
    /// <summary>
    /// Least cosine between a swipe and an axis: 0.906 lets an axis take about 25 degrees to either
    /// side, 0.5 about 60.
    /// </summary>
    public const float eightDirAngle = 0.906f;
    public const float fourDirAngle = 0.5f;
    public const float defaultDPI = 72f;
    public const float dpcmFactor = 2.54f;

    public static MiniGame2SwipeManager? instance;

    public float minSwipeLength = 0.5f;
    public bool triggerSwipeAtMinLength;
    public bool useEightDirections;

    /// <summary>Dots per inch the screen reports; 0 when it reports none (the desktop).</summary>
    public static float screenDpi;
    /// <summary>
    /// Pixels per centimetre, worked out in Awake: with no reported dpi, 72 / 2.54 is about 28.3,
    /// so the default 0.5 cm is about 14 pixels.
    /// </summary>
    public static float dpcm;
    public static Vector2 firstPressPos, secondPressPos;
    public static float swipeStartTime, swipeEndTime;
    /// <summary>
    /// Set from a reported swipe until the next press, so one release is not measured and announced
    /// twice.
    /// </summary>
    public static bool swipeEnded;
    public static Swipe swipeDirection;
    public static Vector2 swipeVelocity;
    public static bool autoDetectSwipes;

    private static OnSwipeDetectedHandler? swipeDetected;

    /// <summary>Subscribing also turns on detection in every frame.</summary>
    public static event OnSwipeDetectedHandler OnSwipeDetected
    {
        add
        {
            swipeDetected += value;
            autoDetectSwipes = true;
        }
        remove => swipeDetected -= value;
    }

    /// <summary>
    /// The first match wins, so the order matters. With four directions an exact up-right swipe
    /// scores 0.707 on both Up and Right and becomes Up; some axis always scores at least that, so
    /// the diagonal entries are not reached.
    /// </summary>
    private static readonly (Swipe swipe, Vector2 vector)[] cardinalDirections =
    {
        (Swipe.Up, CardinalDirection.Up), (Swipe.Down, CardinalDirection.Down), (Swipe.Right, CardinalDirection.Right),
        (Swipe.Left, CardinalDirection.Left), (Swipe.UpRight, CardinalDirection.UpRight), (Swipe.UpLeft, CardinalDirection.UpLeft),
        (Swipe.DownRight, CardinalDirection.DownRight), (Swipe.DownLeft, CardinalDirection.DownLeft),
    };

    protected override void Awake()
    {
        instance = this;
        float dpi = screenDpi == 0 ? defaultDPI : screenDpi;
        dpcm = dpi / dpcmFactor;
    }

    protected override void Update()
    {
        if (autoDetectSwipes) DetectSwipe();
    }

    public bool IsSwipingLeft() => IsSwipingDirection(Swipe.Left);
    public bool IsSwipingRight() => IsSwipingDirection(Swipe.Right);
    public bool IsSwipingUp() => IsSwipingDirection(Swipe.Up);
    public bool IsSwipingDown() => IsSwipingDirection(Swipe.Down);
    public bool IsSwipingUpLeft() => IsSwipingDirection(Swipe.UpLeft);
    public bool IsSwipingUpRight() => IsSwipingDirection(Swipe.UpRight);
    public bool IsSwipingDownLeft() => IsSwipingDirection(Swipe.DownLeft);
    public bool IsSwipingDownRight() => IsSwipingDirection(Swipe.DownRight);

    public bool IsSwipingDirection(Swipe direction)
    {
        DetectSwipe();
        return swipeDirection == direction;
    }

    public void DetectSwipe()
    {
        if (GetTouchInput() || GetMouseInput())
        {
            // An earlier call has reported this release. Leaving swipeDirection alone lets
            // IsSwipingRight see it after IsSwipingLeft has asked.
            if (swipeEnded) return;
            var v = secondPressPos - firstPressPos;
            if (v.Length() / dpcm >= minSwipeLength)
            {
                swipeEndTime = Time.time;
                swipeVelocity = v * (swipeEndTime - swipeStartTime);
                swipeDirection = GetSwipeDirByTouch(v);
                // Set before the event, so a handler that asks a question does not start the
                // measuring again.
                swipeEnded = true;
                swipeDetected?.Invoke(swipeDirection, swipeVelocity);
                return;
            }
            if (triggerSwipeAtMinLength) return;
        }
        // With triggerSwipeAtMinLength off, a tap that is too short, the press itself and frames
        // without a release all end here.
        swipeDirection = Swipe.None;
    }

    public bool GetTouchInput()
    {
        if (Input.touchCount == 0) return false;
        var t = Input.GetTouch(0);
        switch (t.phase)
        {
            case TouchPhase.Began:
                firstPressPos = Upright(t.position);
                swipeStartTime = Time.time;
                swipeEnded = false;
                // A press has nothing to measure yet; false also sends DetectSwipe on to the
                // mouse.
                return false;
            case TouchPhase.Ended:
                secondPressPos = Upright(t.position);
                return true;
            default:
                return triggerSwipeAtMinLength;
        }
    }

    public bool GetMouseInput()
    {
        if (Input.GetMouseButtonDown(0))
        {
            firstPressPos = Upright(Input.mousePosition);
            swipeStartTime = Time.time;
            swipeEnded = false;
            return false;
        }
        if (Input.GetMouseButtonUp(0))
        {
            secondPressPos = Upright(Input.mousePosition);
            return true;
        }
        return triggerSwipeAtMinLength;
    }

    public Swipe GetSwipeDirByTouch(Vector2 swipeDir)
    {
        // Normalizing a zero vector would give NaN.
        if (swipeDir == Vector2.Zero) return Swipe.None;
        var v = Vector2.Normalize(swipeDir);
        // With eight directions an exact up-right swipe fails Up and Right (0.707 against 0.906),
        // then scores 1.414 on UpRight because that vector has length √2.
        float threshold = useEightDirections ? eightDirAngle : fourDirAngle;
        foreach (var (swipe, vector) in cardinalDirections)
            if (IsDirection(v, vector, threshold)) return swipe;
        return Swipe.None;
    }

    public static bool IsDirection(Vector2 direction, Vector2 cardinalDirection, float threshold) =>
        Vector2.Dot(direction, cardinalDirection) > threshold;

    /// <summary>Canvas pixels run downwards; swipes are measured upwards.</summary>
    private static Vector2 Upright(Vector2 canvas) => new(canvas.X, CanvasSpace.Height - canvas.Y);
}
