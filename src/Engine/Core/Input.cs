namespace PetHouse.Engine;

public enum TouchPhase { Began, Moved, Stationary, Ended, Canceled }

public struct Touch
{
    public int fingerId;
    public Vector2 position;
    public Vector2 deltaPosition;
    public TouchPhase phase;
    /// <summary>1 for a single tap, 2 when this touch began soon after and near the finger's last one, and so on.</summary>
    public int tapCount;
    /// <summary>The interface took this touch's press (a button, a scroll view, a blocker under it), for the whole touch.</summary>
    public bool takenByUI;
}

public enum Key
{
    None, Escape, Enter, Space, Backspace, Tab, Left, Right, Up, Down,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Minus, Equal, KeypadMinus, KeypadPlus,
}

/// <summary>One frame of raw input from a backend: the pointers that are down, and keys pressed this frame.</summary>
public sealed class RawInput
{
    public readonly List<(int id, Vector2 position)> pointers = new(4);
    public readonly List<Key> keysPressed = new(4);
    public readonly List<Key> keysHeld = new(4);
    public float wheel;
    /// <summary>Where the secondary (right) mouse button went down this frame, in canvas pixels; null when it did not.</summary>
    public Vector2? secondaryClick;

    public void Clear()
    {
        pointers.Clear();
        keysPressed.Clear();
        keysHeld.Clear();
        wheel = 0;
        secondaryClick = null;
    }
}

/// <summary>
/// Touches with phases in canvas design pixels (origin top-left). The mouse is touch 0.
/// A pointer that lifts is reported once more with phase Ended.
/// A touch whose press the interface took (a button, an advert's close, a scroll view) is not a
/// touch of the screen beneath: <see cref="touchCount"/>, <see cref="GetTouch"/> and the mouse-button
/// questions leave it out for its whole life, so a click that closes an overlay never also starts
/// a game or wakes a pet. <see cref="Touches"/> still holds every touch for readers of the interface itself.
/// While a <see cref="ScreenCover"/> is up the screen beneath hears nothing: every touch is the
/// interface's (one the screen had when the cover came is reported to it once more, as Canceled),
/// and no key, wheel turn or right click is reported; a key down meanwhile is reported again only
/// once it has been let go.
/// </summary>
public static class Input
{
    private static readonly List<Touch> touches = new(4);
    private static readonly List<Touch> screenTouches = new(4);
    private static readonly List<Touch> previous = new(4);
    private static readonly List<Key> pressed = new(4);
    private static readonly List<Key> held = new(4);
    private static readonly List<Key> coverKeys = new(4);
    private static readonly List<int> cancelNext = new(2);
    private static readonly List<int> cancelNow = new(2);
    private static float wheel;
    private static readonly Dictionary<int, (float time, Vector2 position, int count)> lastTaps = new();
    // Fingers put down while input was ignored: unseen until they lift.
    private static readonly List<int> ignoredFingers = new(4);
    private static bool secondaryDown;

    /// <summary>Real seconds between two touches' beginnings within which the second counts as a further tap.</summary>
    public const float MultiTapTime = 0.4f;
    /// <summary>Canvas pixels a further tap may land from the one before.</summary>
    public const float MultiTapDistance = 48f;

    /// <summary>Touches of the screen itself: those the interface did not take.</summary>
    public static int touchCount => screenTouches.Count;
    public static Touch GetTouch(int index) => screenTouches[index];
    /// <summary>Every touch, the interface's included.</summary>
    public static IReadOnlyList<Touch> Touches => touches;
    public static Vector2 mousePosition { get; private set; }
    public static float mouseScrollDelta => ScreenCover.IsUp ? 0f : wheel;

    /// <summary>The back key (Escape on the desktop), also under a screen cover: it goes to the newest thing open, the cover included.</summary>
    public static bool BackPressed => pressed.Contains(Key.Escape);

    public static bool GetKeyDown(Key k) => pressed.Contains(k) && ReachesScreen(k);
    public static bool GetKey(Key k) => held.Contains(k) && ReachesScreen(k);

    private static bool ReachesScreen(Key k) => !ScreenCover.IsUp && !coverKeys.Contains(k);

    /// <summary>Button 0 is touch 0; button 1, the right button, only ever goes down (its frame is all that is reported).</summary>
    public static bool GetMouseButtonDown(int button) => button == 1 ? secondaryDown && !ScreenCover.IsUp : button == 0 && Find(0, out var t) && t.phase == TouchPhase.Began;
    public static bool GetMouseButtonUp(int button) => button == 0 && Find(0, out var t) && t.phase == TouchPhase.Ended;
    public static bool GetMouseButton(int button) => button == 0 && Find(0, out var t) && t.phase != TouchPhase.Ended && t.phase != TouchPhase.Canceled;

    private static bool Find(int id, out Touch touch)
    {
        for (int i = 0; i < screenTouches.Count; i++)
            if (screenTouches[i].fingerId == id) { touch = screenTouches[i]; return true; }
        touch = default;
        return false;
    }

    /// <summary>The interface took this finger's press: from now until it lifts, the screen beneath does not see it.</summary>
    internal static void TakeForUI(int fingerId)
    {
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].fingerId != fingerId || touches[i].takenByUI) continue;
            var t = touches[i];
            t.takenByUI = true;
            touches[i] = t;
            SortScreenTouches();
            return;
        }
    }

    /// <summary>A screen cover is up: every touch and every key now down is the cover's until let go.</summary>
    internal static void GiveToCover()
    {
        for (int i = 0; i < touches.Count; i++)
        {
            var t = touches[i];
            if (t.takenByUI) continue;
            // A finger the screen has been following is told off in the next frame, so nothing stays pressed beneath.
            if (t.phase is TouchPhase.Moved or TouchPhase.Stationary) cancelNext.Add(t.fingerId);
            t.takenByUI = true;
            touches[i] = t;
        }
        SortScreenTouches();
        for (int i = 0; i < held.Count; i++) if (!coverKeys.Contains(held[i])) coverKeys.Add(held[i]);
        for (int i = 0; i < pressed.Count; i++) if (!coverKeys.Contains(pressed[i])) coverKeys.Add(pressed[i]);
    }

    private static void SortScreenTouches()
    {
        screenTouches.Clear();
        for (int i = 0; i < touches.Count; i++)
        {
            if (!touches[i].takenByUI) screenTouches.Add(touches[i]);
            else if (cancelNow.Contains(touches[i].fingerId)) screenTouches.Add(touches[i] with { phase = TouchPhase.Canceled });
        }
    }

    /// <param name="ignore">
    /// This frame's input reaches nothing: a touch under way ends as cancelled (so it clicks nothing),
    /// a finger put down now stays unseen until it lifts, and keys, the wheel and the right button go
    /// nowhere.
    /// </param>
    internal static void BeginFrame(RawInput raw, bool ignore = false)
    {
        cancelNow.Clear();
        cancelNow.AddRange(cancelNext);
        cancelNext.Clear();
        previous.Clear();
        for (int i = 0; i < touches.Count; i++)
            if (touches[i].phase != TouchPhase.Ended && touches[i].phase != TouchPhase.Canceled) previous.Add(touches[i]);
        touches.Clear();
        ForgetLiftedIgnoredFingers(raw);
        if (ignore)
        {
            for (int i = 0; i < raw.pointers.Count; i++)
                if (!ignoredFingers.Contains(raw.pointers[i].id)) ignoredFingers.Add(raw.pointers[i].id);
            for (int j = 0; j < previous.Count; j++)
            {
                var t = previous[j];
                t.phase = TouchPhase.Canceled;
                t.deltaPosition = Vector2.Zero;
                touches.Add(t);
            }
            SortScreenTouches();
            pressed.Clear();
            held.Clear();
            wheel = 0;
            secondaryDown = false;
            return;
        }

        for (int i = 0; i < raw.pointers.Count; i++)
        {
            var (id, pos) = raw.pointers[i];
            if (ignoredFingers.Contains(id)) continue;
            var t = new Touch { fingerId = id, position = pos, phase = TouchPhase.Began };
            for (int j = 0; j < previous.Count; j++)
            {
                if (previous[j].fingerId != id) continue;
                t.deltaPosition = pos - previous[j].position;
                t.takenByUI = previous[j].takenByUI;
                t.phase = t.deltaPosition == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;
                t.tapCount = previous[j].tapCount;
                break;
            }
            if (t.phase == TouchPhase.Began) t.tapCount = CountTap(id, pos);
            touches.Add(t);
        }
        for (int j = 0; j < previous.Count; j++)
        {
            bool stillDown = false;
            for (int i = 0; i < raw.pointers.Count; i++) if (raw.pointers[i].id == previous[j].fingerId) { stillDown = true; break; }
            if (!stillDown) touches.Add(new Touch { fingerId = previous[j].fingerId, position = previous[j].position, phase = TouchPhase.Ended, tapCount = previous[j].tapCount, takenByUI = previous[j].takenByUI });
        }
        SortScreenTouches();
        for (int i = 0; i < raw.pointers.Count; i++)
            if (raw.pointers[i].id == 0 && !ignoredFingers.Contains(0)) mousePosition = raw.pointers[i].position;

        pressed.Clear(); pressed.AddRange(raw.keysPressed);
        held.Clear(); held.AddRange(raw.keysHeld);
        // A key the cover took is the screen's again once let go, or pressed afresh.
        for (int i = coverKeys.Count - 1; i >= 0; i--)
            if (!held.Contains(coverKeys[i]) || pressed.Contains(coverKeys[i])) coverKeys.RemoveAt(i);
        wheel = raw.wheel;
        secondaryDown = raw.secondaryClick.HasValue;
        if (raw.secondaryClick is { } at) mousePosition = at;
        if (ScreenCover.IsUp) GiveToCover();
    }

    private static void ForgetLiftedIgnoredFingers(RawInput raw)
    {
        for (int j = ignoredFingers.Count - 1; j >= 0; j--)
        {
            bool down = false;
            for (int i = 0; i < raw.pointers.Count; i++) if (raw.pointers[i].id == ignoredFingers[j]) { down = true; break; }
            if (!down) ignoredFingers.RemoveAt(j);
        }
    }

    private static int CountTap(int id, Vector2 pos)
    {
        float now = Time.unscaledTime;
        int count = lastTaps.TryGetValue(id, out var last) && now - last.time <= MultiTapTime
                    && Vector2.Distance(pos, last.position) <= MultiTapDistance ? last.count + 1 : 1;
        lastTaps[id] = (now, pos, count);
        return count;
    }

    /// <summary>Where the pointer is while hovering with no button down (the desktop's mouse).</summary>
    internal static void SetHover(Vector2 p) => mousePosition = p;

    internal static void Reset()
    {
        touches.Clear();
        screenTouches.Clear();
        previous.Clear();
        pressed.Clear();
        held.Clear();
        coverKeys.Clear();
        cancelNext.Clear();
        cancelNow.Clear();
        lastTaps.Clear();
        ignoredFingers.Clear();
        secondaryDown = false;
        wheel = 0;
        mousePosition = Vector2.Zero;
    }
}
