namespace PetHouse.Engine;

/// <summary>What a ray cast hit: the top-most raycast-target graphic and its object.</summary>
public struct RaycastResult
{
    public GameObject? gameObject;
    public Graphic? graphic;
    public readonly bool isValid => gameObject is not null;
}

/// <summary>One touch as the UI sees it. Positions are canvas design pixels (origin top-left, y down).</summary>
public sealed class PointerEventData
{
    public int pointerId { get; internal set; }
    public Vector2 position { get; internal set; }
    /// <summary>Movement since the previous frame.</summary>
    public Vector2 delta { get; internal set; }
    public Vector2 pressPosition { get; internal set; }
    /// <summary>1 for a single click, 2 for a double click on the same object, and so on.</summary>
    public int clickCount { get; internal set; }
    /// <summary>Real time of the last click.</summary>
    public float clickTime { get; internal set; }
    public bool dragging { get; internal set; }
    /// <summary>False once a drag took the touch away from the pressed object.</summary>
    public bool eligibleForClick { get; internal set; }
    /// <summary>Mouse wheel movement for scroll events (y positive up).</summary>
    public Vector2 scrollDelta { get; internal set; }

    public RaycastResult pointerCurrentRaycast { get; internal set; }
    public RaycastResult pointerPressRaycast { get; internal set; }
    /// <summary>The object the touch is over, as far as enter and exit events go.</summary>
    public GameObject? pointerEnter { get; internal set; }
    /// <summary>The object that took the press (the nearest down or click handler).</summary>
    public GameObject? pointerPress { get; internal set; }
    /// <summary>The object actually hit at the press, handler or not.</summary>
    public GameObject? rawPointerPress { get; internal set; }
    public GameObject? pointerDrag { get; internal set; }

    public bool used { get; private set; }
    public void Use() => used = true;

    internal GameObject? lastClicked;
    internal bool ended;
    internal int frame;

    internal void Begin(int id, Vector2 at)
    {
        pointerId = id;
        position = at;
        delta = Vector2.Zero;
        pressPosition = at;
        dragging = false;
        eligibleForClick = false;
        scrollDelta = Vector2.Zero;
        pointerCurrentRaycast = default;
        pointerPressRaycast = default;
        pointerEnter = pointerPress = rawPointerPress = pointerDrag = null;
        used = false;
        ended = false;
    }

    internal void ResetUsed() => used = false;
}
