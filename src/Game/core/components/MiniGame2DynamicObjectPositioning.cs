namespace PetHouse;

/// <summary>
/// The screen-edge positioner of the snake's field: like <see cref="DynamicObjectPositioning"/>,
/// with 2D colliders as a kind of object of their own, so its kinds are numbered one higher.
/// </summary>
public class MiniGame2DynamicObjectPositioning : ScreenEdgePositioner
{
    public enum ObjectType { Collider2D = 0, Collider = 1, Image = 2, Sprite = 3, Rect = 4 }

    public ObjectType objectType;

    // Both kinds of collider are measured by their bounds; the other kinds are the house's, one lower.
    protected override Vector3 MeasureObject() => EdgePlacement.Measure(gameObject,
        objectType == ObjectType.Collider2D ? DynamicObjectPositioning.ObjectType.Collider : (DynamicObjectPositioning.ObjectType)(objectType - 1));
}
