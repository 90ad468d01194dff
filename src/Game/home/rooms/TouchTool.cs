using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// A prop in the room that the finger picks up: a touch that begins on its collider (and not on
/// the interface) holds it; every frame the finger stays down is a drag step; lifting the finger
/// lets it go. One prop at a time is held.
/// </summary>
public abstract class TouchTool : Behaviour
{
    private static TouchTool? held;

    /// <summary>The area a touch must begin on; the first collider on the object when unset.</summary>
    public Collider2D? hitArea;

    public bool isHeld => ReferenceEquals(held, this);

    protected override void Awake() => hitArea ??= GetComponent<Collider2D>();

    protected override void Update()
    {
        if (Input.touchCount == 0)
        {
            if (isHeld) Release();
            return;
        }
        var touch = Input.GetTouch(0);
        switch (touch.phase)
        {
            case TouchPhase.Began:
                if (held && !EngineObject.IsGone(held)) return;
                if (!Camera.main || EventSystem.current.IsPointerOverGameObject(touch.fingerId)) return;
                if (!hitArea || !hitArea!.OverlapPoint(ToWorld(touch.position))) return;
                held = this;
                OnTouchDown(touch.position);
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                if (isHeld) OnTouchDrag(touch.position);
                break;
            default:
                if (isHeld) Release();
                break;
        }
    }

    protected override void OnDisable()
    {
        if (isHeld) held = null;
    }

    private void Release()
    {
        held = null;
        OnTouchUp();
    }

    /// <summary>The world point under a canvas point, at the height of the camera's plane.</summary>
    protected static Vector2 ToWorld(Vector2 screen)
    {
        var w = Camera.main!.ScreenToWorldPoint(screen);
        return new Vector2(w.X, w.Y);
    }

    protected abstract void OnTouchDown(Vector2 screen);
    protected abstract void OnTouchDrag(Vector2 screen);
    protected abstract void OnTouchUp();
}
