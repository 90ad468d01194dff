namespace PetHouse;

/// <summary>The house's screen-edge positioner: a box collider, a UI image, a sprite or a rectangle.</summary>
public class DynamicObjectPositioning : ScreenEdgePositioner
{
    public enum ObjectType { Collider = 0, Image = 1, Sprite = 2, Rect = 3 }

    public ObjectType objectType;

    protected override Vector3 MeasureObject() => EdgePlacement.Measure(gameObject, objectType);
}
