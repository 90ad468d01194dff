namespace PetHouse.Engine;

/// <summary>
/// Turns touches into UI events before any Update runs, so game code can ask
/// <see cref="IsPointerOverGameObject(int)"/> in its Update and leave UI touches alone.
/// A touch that begins is ray cast into the visible canvases; the top-most raycast-target
/// graphic gets the press (bubbling to the nearest handler), a release over the same object
/// clicks, and moving past <see cref="dragThreshold"/> starts a drag. The mouse is touch 0.
/// A press that found a handler (a button, a scroll view, a <see cref="TouchBlocker"/>) is taken
/// from the screen's touches (<see cref="Input.TakeForUI"/>).
/// </summary>
public sealed class EventSystem : IEngineSystem
{
    private readonly List<PointerEventData> pointers = new(4);
    private readonly List<PointerEventData> spare = new(4);
    private readonly List<Graphic> hits = new(16);
    private readonly PointerEventData wheel = new();
    private readonly PointerEventData secondary = new();
    private int hoverFrame = -1;
    private bool hoverOver;

    public static EventSystem current { get; } = new();

    private EventSystem() { }

    /// <summary>Before other systems: the UI takes first pick of touches.</summary>
    public int Order => -100;

    /// <summary>Canvas pixels a touch must travel before it becomes a drag.</summary>
    public float dragThreshold = 10f;

    /// <summary>Real seconds within which a second click on the same object counts as a double click.</summary>
    public float multiClickTime = 0.3f;

    /// <summary>The last selectable that was pressed (null until one is, or after <see cref="SetSelectedGameObject"/>(null)).</summary>
    public GameObject? currentSelectedGameObject { get; private set; }

    public void SetSelectedGameObject(GameObject? go) => currentSelectedGameObject = go;

    internal static void EnsureRegistered()
    {
        if (!EngineLoop.HasSystem(current)) EngineLoop.RegisterSystem(current);
    }

    /// <summary>Whether that touch is over a raycast-target graphic this frame (also in the frame it lifts).</summary>
    public bool IsPointerOverGameObject(int fingerId)
    {
        for (int i = 0; i < pointers.Count; i++)
        {
            var p = pointers[i];
            if (p.pointerId == fingerId && p.frame == Time.frameCount) return p.pointerCurrentRaycast.isValid;
        }
        return false;
    }

    /// <summary>Whether any touch this frame, or else the hovering mouse, is over a raycast-target graphic.</summary>
    public bool IsPointerOverGameObject()
    {
        bool anyTouch = false;
        for (int i = 0; i < pointers.Count; i++)
        {
            var p = pointers[i];
            if (p.frame != Time.frameCount) continue;
            anyTouch = true;
            if (p.pointerCurrentRaycast.isValid) return true;
        }
        if (anyTouch || !EngineLoop.HasSystem(this)) return false;
        if (hoverFrame != Time.frameCount)
        {
            hoverFrame = Time.frameCount;
            hoverOver = UIRaycaster.RaycastTop(Input.mousePosition, hits) != null;
        }
        return hoverOver;
    }

    /// <summary>Every object with a raycast-target graphic under the point, top-most first.</summary>
    public List<GameObject> RaycastAll(Vector2 canvasPoint)
    {
        var found = new List<Graphic>();
        UIRaycaster.RaycastAll(canvasPoint, found);
        var list = new List<GameObject>(found.Count);
        foreach (var g in found) list.Add(g.gameObject);
        return list;
    }

    public void PreUpdate()
    {
        for (int i = pointers.Count - 1; i >= 0; i--)
        {
            if (!pointers[i].ended) continue;
            spare.Add(pointers[i]);
            pointers.RemoveAt(i);
        }
        var touches = Input.Touches;
        for (int i = 0; i < touches.Count; i++) Process(touches[i]);
        if (Input.mouseScrollDelta != 0f) Scroll(Input.mouseScrollDelta);
        if (Input.GetMouseButtonDown(1)) SecondaryClick();
    }

    private void Process(Touch t)
    {
        var data = Find(t.fingerId);
        if (data == null)
        {
            data = spare.Count > 0 ? spare[^1] : new PointerEventData();
            if (spare.Count > 0) spare.RemoveAt(spare.Count - 1);
            data.Begin(t.fingerId, t.position);
            pointers.Add(data);
        }
        data.ResetUsed();
        data.frame = Time.frameCount;
        data.delta = t.position - data.position;
        data.position = t.position;
        var top = UIRaycaster.RaycastTop(t.position, hits);
        data.pointerCurrentRaycast = new RaycastResult { gameObject = top?.gameObject, graphic = top };

        switch (t.phase)
        {
            case TouchPhase.Began: Press(data); break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary: Move(data); break;
            default: Release(data, t.phase == TouchPhase.Canceled); break;
        }
    }

    private PointerEventData? Find(int id)
    {
        for (int i = 0; i < pointers.Count; i++) if (pointers[i].pointerId == id) return pointers[i];
        return null;
    }

    private void Press(PointerEventData data)
    {
        var hit = data.pointerCurrentRaycast.gameObject;
        data.pressPosition = data.position;
        data.delta = Vector2.Zero;
        data.eligibleForClick = true;
        data.dragging = false;
        data.pointerPressRaycast = data.pointerCurrentRaycast;
        UpdateEnterExit(data, hit);

        var press = ExecuteEvents.ExecuteHierarchy(hit, data, ExecuteEvents.down)
                    ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
        data.pointerPress = press;
        data.rawPointerPress = hit;
        data.pointerDrag = ExecuteEvents.GetEventHandler<IDragHandler>(hit);
        if (data.pointerDrag != null) ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.initDrag);

        // What the interface acted on is the interface's: the screen beneath never sees this touch.
        if (press != null || data.pointerDrag != null) Input.TakeForUI(data.pointerId);

        var selectable = hit?.GetComponentInParent<Selectable>();
        if (selectable != null && selectable.IsInteractable()) currentSelectedGameObject = selectable.gameObject;
    }

    private void Move(PointerEventData data)
    {
        UpdateEnterExit(data, data.pointerCurrentRaycast.gameObject);
        var dragTarget = data.pointerDrag;
        if (dragTarget is null) return;
        if (!dragTarget) { data.pointerDrag = null; return; }
        if (!data.dragging && Vector2.Distance(data.position, data.pressPosition) >= dragThreshold)
        {
            ExecuteEvents.Execute(dragTarget, data, ExecuteEvents.beginDrag);
            data.dragging = true;
            // A drag is never a click. A pressed button elsewhere (inside a scroll view) is released at once.
            data.eligibleForClick = false;
            if (data.pointerPress != dragTarget)
            {
                ExecuteEvents.Execute(data.pointerPress, data, ExecuteEvents.up);
                data.pointerPress = null;
                data.rawPointerPress = null;
            }
        }
        if (data.dragging && data.delta != Vector2.Zero) ExecuteEvents.Execute(dragTarget, data, ExecuteEvents.drag);
    }

    private void Release(PointerEventData data, bool canceled)
    {
        var press = data.pointerPress;
        ExecuteEvents.Execute(press, data, ExecuteEvents.up);
        var clickHandler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(data.pointerCurrentRaycast.gameObject);
        if (!canceled && press is not null && press == clickHandler && data.eligibleForClick)
        {
            float now = Time.unscaledTime;
            data.clickCount = data.lastClicked == press && now - data.clickTime < multiClickTime ? data.clickCount + 1 : 1;
            data.clickTime = now;
            data.lastClicked = press;
            ExecuteEvents.Execute(press, data, ExecuteEvents.click);
        }
        if (data.dragging && data.pointerDrag is not null) ExecuteEvents.Execute(data.pointerDrag, data, ExecuteEvents.endDrag);
        data.dragging = false;
        data.pointerPress = null;
        data.rawPointerPress = null;
        data.pointerDrag = null;
        data.eligibleForClick = false;
        UpdateEnterExit(data, null);
        data.ended = true;
    }

    private void Scroll(float amount)
    {
        var top = UIRaycaster.RaycastTop(Input.mousePosition, hits);
        if (top == null) return;
        wheel.Begin(-1, Input.mousePosition);
        wheel.scrollDelta = new Vector2(0, amount);
        wheel.pointerCurrentRaycast = new RaycastResult { gameObject = top.gameObject, graphic = top };
        ExecuteEvents.ExecuteHierarchy(top.gameObject, wheel, ExecuteEvents.scroll);
    }

    private void SecondaryClick()
    {
        var top = UIRaycaster.RaycastTop(Input.mousePosition, hits);
        if (top == null) return;
        secondary.Begin(-2, Input.mousePosition);
        secondary.pointerCurrentRaycast = new RaycastResult { gameObject = top.gameObject, graphic = top };
        ExecuteEvents.ExecuteHierarchy(top.gameObject, secondary, ExecuteEvents.secondaryClick);
    }

    /// <summary>Exits the old object's chain and enters the new one's, leaving their shared ancestors alone.</summary>
    private static void UpdateEnterExit(PointerEventData data, GameObject? now)
    {
        var old = data.pointerEnter;
        if (old == now) return;
        var common = CommonAncestor(old, now);
        for (var t = old?.transform; t != null && t != common; t = t.parent) ExecuteEvents.Execute(t.gameObject, data, ExecuteEvents.exit);
        data.pointerEnter = now;
        for (var t = now?.transform; t != null && t != common; t = t.parent) ExecuteEvents.Execute(t.gameObject, data, ExecuteEvents.enter);
    }

    private static Transform? CommonAncestor(GameObject? a, GameObject? b)
    {
        if (a is null || b is null) return null;
        for (var x = a.transform; x != null; x = x.parent)
            if (b.transform.IsChildOf(x)) return x;
        return null;
    }

    public void Reset()
    {
        pointers.Clear();
        spare.Clear();
        currentSelectedGameObject = null;
        hoverFrame = -1;
        Canvas.ResetAll();
    }
}
