namespace PetHouse.Engine;

/// <summary>
/// Fires <see cref="onLongPress"/> once when a touch is held on the object for longer than
/// <see cref="durationThreshold"/> real seconds; lifting the touch, leaving the object or starting
/// a drag (a scroll) starts over. The touch that fired it is no longer a click, so the release that
/// ends a long press does not also tap the button beneath. On the desktop a right click on the
/// object fires it at once, unless <see cref="secondaryClickFires"/> is off.
/// </summary>
public sealed class LongPressTrigger : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler, ISecondaryClickHandler
{
    public float durationThreshold = 1.0f;
    public bool secondaryClickFires = true;
    public UIEvent onLongPress = new();

    private PointerEventData? held;
    private float pressTime;

    /// <summary>A touch is down on the object and has not fired yet.</summary>
    public bool isHeld => held != null;

    public void OnPointerDown(PointerEventData eventData)
    {
        held = eventData;
        pressTime = Time.unscaledTime;
    }

    public void OnPointerUp(PointerEventData eventData) => StartOver(eventData);

    public void OnPointerExit(PointerEventData eventData) => StartOver(eventData);

    public void OnSecondaryClick(PointerEventData eventData)
    {
        if (secondaryClickFires) onLongPress.Invoke();
    }

    private void StartOver(PointerEventData eventData)
    {
        if (ReferenceEquals(held, eventData)) held = null;
    }

    protected internal override void Update()
    {
        if (held == null) return;
        if (held.dragging || held.ended) { held = null; return; }
        if (Time.unscaledTime - pressTime <= durationThreshold) return;
        held.eligibleForClick = false;
        held = null;
        onLongPress.Invoke();
    }

    protected internal override void OnDisable() => held = null;
}
