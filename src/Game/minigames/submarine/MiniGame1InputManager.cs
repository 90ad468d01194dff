namespace PetHouse;

/// <summary>
/// Holding a finger (the mouse button) or the space bar makes the submarine rise; letting go makes
/// it sink. A touch that starts on the game's buttons is theirs and leaves the submarine alone, and
/// the very first touch of the scene (the one that pressed Play) is not counted.
/// </summary>
public class MiniGame1InputManager : Behaviour
{
    public const int MaxFingers = 10;
    public const float ProbeLength = 0.1f;

    public MiniGame1GUIManager? guiManager;
    public MiniGame1PlayerManager? playerManager;
    public int mask = Physics2D.AllLayers;
    public Collider2D? hit;
    public Vector3 inputPos;
    public Vector3 tempPos;
    public GameObject? button;
    public bool isFirstTouch = true;

    private readonly bool[] onInterface = new bool[MaxFingers];
    private bool spaceHeld;

    /// <summary>A press on the sea (or the space bar) went down this frame.</summary>
    public bool PressedThisFrame
    {
        get
        {
            if (Input.GetKeyDown(Key.Space)) return true;
            for (int i = 0; i < Input.touchCount; i++)
            {
                var t = Input.GetTouch(i);
                if (t.phase == TouchPhase.Began && !OverInterface(t.fingerId)) return true;
            }
            return false;
        }
    }

    protected override void Update()
    {
        int firstEnded = FirstTouchEnding();
        GetTouches(firstEnded);
        if (firstEnded >= 0) isFirstTouch = false;
        GetSpaceBar();
    }

    /// <summary>
    /// The finger of the scene's first touch when it lifts this frame, or -1. It is looked for among
    /// every touch, the interface's too: the first touch is usually the press of Play itself.
    /// </summary>
    private int FirstTouchEnding()
    {
        if (!isFirstTouch) return -1;
        var all = Input.Touches;
        for (int i = 0; i < all.Count; i++)
            if (all[i].phase is TouchPhase.Ended or TouchPhase.Canceled) return all[i].fingerId;
        return -1;
    }

    private void GetTouches(int firstEnded)
    {
        if (Input.touchCount == 0) return;
        var first = Input.GetTouch(0).position;
        var cam = Camera.main;
        inputPos = cam ? cam!.ScreenToWorldPoint(first) : Vector3.Zero;
        for (int i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            int finger = Math.Clamp(touch.fingerId, 0, MaxFingers - 1);
            switch (touch.phase)
            {
                case TouchPhase.Began:
                    onInterface[finger] = OverInterface(touch.fingerId);
                    if (isFirstTouch || onInterface[finger]) break;
                    if (Probe()) ButtonPressed(hit!.gameObject);
                    else Press();
                    break;
                case TouchPhase.Moved:
                    if (onInterface[finger] || isFirstTouch) break;
                    if (!Probe() && button) ButtonReleased();
                    break;
                case TouchPhase.Ended:
                case TouchPhase.Canceled:
                    if (isFirstTouch || touch.fingerId == firstEnded)
                    {
                        isFirstTouch = false;
                        onInterface[finger] = false;
                        break;
                    }
                    if (onInterface[finger])
                    {
                        onInterface[finger] = false;
                        break;
                    }
                    if (button) ButtonReleased();
                    else ReleaseTouch();
                    break;
            }
        }
    }

    private void GetSpaceBar()
    {
        bool held = Input.GetKey(Key.Space) || Input.GetKeyDown(Key.Space);
        if (held && !spaceHeld) Press();
        else if (!held && spaceHeld && !AnyTouchHeld()) playerManager?.Release();
        spaceHeld = held;
    }

    private bool AnyTouchHeld()
    {
        for (int i = 0; i < Input.touchCount; i++)
        {
            var t = Input.GetTouch(i);
            if (t.phase is not (TouchPhase.Ended or TouchPhase.Canceled) && !onInterface[Math.Clamp(t.fingerId, 0, MaxFingers - 1)]) return true;
        }
        return false;
    }

    private void Press()
    {
        var sub = playerManager;
        if (sub == null || sub.playerStatus is PlayerStatus.Sinking or PlayerStatus.Crashed) return;
        sub.playerStatus = PlayerStatus.MovinUp;
    }

    /// <summary>A finger lifts: rising turns to sinking, and the other way round (another finger may still hold).</summary>
    private void ReleaseTouch()
    {
        var sub = playerManager;
        if (sub == null || sub.playerStatus is PlayerStatus.Sinking or PlayerStatus.Crashed) return;
        sub.playerStatus = sub.playerStatus == PlayerStatus.MovinUp ? PlayerStatus.MovingDown : PlayerStatus.MovinUp;
        // The space bar still held keeps it rising.
        if (spaceHeld) sub.playerStatus = PlayerStatus.MovinUp;
    }

    private bool Probe()
    {
        hit = Physics2D.OverlapPoint(new Vector2(inputPos.X, inputPos.Y), mask);
        return hit != null;
    }

    private static bool OverInterface(int fingerId) => EventSystem.current.IsPointerOverGameObject(fingerId);

    public void ButtonPressed(GameObject pressed)
    {
        if (!pressed.CompareTag(MiniGame1Tags.Button)) return;
        button = pressed;
        var p = pressed.transform.localPosition;
        pressed.transform.localPosition = new Vector3(p.X, p.Y - 0.05f, p.Z);
    }

    public void ButtonReleased()
    {
        if (!button) return;
        var p = button!.transform.localPosition;
        button.transform.localPosition = new Vector3(p.X, p.Y + 0.05f, p.Z);
        button = null;
    }
}
