using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// Makes a piece of furniture in the room a button: a touch pressed on it and released over it, both
/// times not on the interface and not on the pet in front of it, runs <see cref="onClick"/>.
/// </summary>
public class FurnitureButton : Behaviour
{
    public const int FurnitureLayer = 9;
    public const string FurnitureLayerName = "Furniture";

    public Action? onClick;

    protected override void Awake()
    {
        if (Physics2D.LayerNames[FurnitureLayer].Length == 0) Physics2D.LayerNames[FurnitureLayer] = FurnitureLayerName;
        gameObject.layer = FurnitureLayer;
        var picture = GetComponent<SpriteRenderer>();
        var box = gameObject.AddComponent<BoxCollider2D>();
        if (picture != null)
        {
            box.size = picture.size;
            box.offset = new Vector2((0.5f - picture.pivot.X) * picture.size.X, (picture.pivot.Y - 0.5f) * picture.size.Y);
        }
    }

    private bool pressed;

    /// <summary>A click, as a button's: pressed on this object and released over it.</summary>
    protected override void Update()
    {
        if (Input.touchCount == 0 || !Camera.main) return;
        var touch = Input.GetTouch(0);
        if (touch.phase == TouchPhase.Began) pressed = IsUnder(touch);
        else if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled)
        {
            bool click = pressed && touch.phase == TouchPhase.Ended && IsUnder(touch);
            pressed = false;
            if (click) onClick?.Invoke();
        }
    }

    private bool IsUnder(Touch touch)
    {
        if (EventSystem.current.IsPointerOverGameObject(touch.fingerId)) return false;
        var camera = Camera.main!;
        if (Physics2D.RaycastFromCamera(camera, touch.position, Character.TouchRayLength, 1 << PetFactory.CharacterLayer)) return false;
        var hit = Physics2D.RaycastFromCamera(camera, touch.position, Character.TouchRayLength, 1 << FurnitureLayer);
        return hit && hit.collider!.gameObject == gameObject;
    }
}
