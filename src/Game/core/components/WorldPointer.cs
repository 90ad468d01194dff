namespace PetHouse;

/// <summary>Told about a press on its object's 2D collider, the frames it is held, and its release.</summary>
public interface IWorldPointerHandler
{
    void OnMouseDown();
    void OnMouseDrag();
    void OnMouseUp();
}

/// <summary>
/// Hands the mouse (touch 0) to objects in the world: a press that the interface does not take
/// goes to the front-most 2D collider under it, which then hears of every held frame and of the
/// release, wherever the pointer has gone meanwhile.
/// </summary>
public class WorldPointer : Behaviour
{
    private IWorldPointerHandler? pressed;

    protected override void Update()
    {
        if (!Find(out var touch)) return;
        var camera = Camera.main;
        switch (touch.phase)
        {
            case TouchPhase.Began:
                if (!camera || EventSystem.current.IsPointerOverGameObject(touch.fingerId)) return;
                var hit = Physics2D.RaycastFromCamera(camera!, touch.position);
                pressed = hit.collider ? hit.collider!.gameObject.GetComponent<IWorldPointerHandler>() : null;
                pressed?.OnMouseDown();
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                pressed?.OnMouseDrag();
                break;
            default:
                var released = pressed;
                pressed = null;
                released?.OnMouseUp();
                break;
        }
    }

    private static bool Find(out Touch touch)
    {
        for (int i = 0; i < Input.touchCount; i++)
        {
            touch = Input.GetTouch(i);
            if (touch.fingerId == 0) return true;
        }
        touch = default;
        return false;
    }

    /// <summary>The world point under the pointer, at depth z.</summary>
    public static Vector3 PointerWorld(float z)
    {
        var camera = Camera.main;
        if (!camera) return new Vector3(0, 0, z);
        var p = camera!.ScreenToWorldPoint(Input.mousePosition);
        return new Vector3(p.X, p.Y, z);
    }
}
