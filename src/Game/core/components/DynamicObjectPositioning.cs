namespace PetHouse;

/// <summary>
/// Puts its object against an edge or beside the centre of the screen when it wakes, so a scene
/// laid out for one screen shape fits any other. Only x changes.
/// </summary>
public class DynamicObjectPositioning : Behaviour
{
    public enum ObjectType { Collider = 0, Image = 1, Sprite = 2, Rect = 3 }

    public ObjectType objectType;
    public Edge edge;
    public OffsetSize offsetSize;
    public float customOffset;

    public Vector3 leftBorder, rightBorder, center, newXPosition, objectSize;
    public float distance, offset;

    protected override void Awake()
    {
        var camera = Camera.main;
        if (!camera) return;
        distance = transform.position.Z - camera!.transform.position.Z;
        leftBorder = CameraView.ViewportToWorldPoint(camera, new Vector2(0, 0), distance);
        rightBorder = CameraView.ViewportToWorldPoint(camera, new Vector2(1, 0), distance);
        center = CameraView.ViewportToWorldPoint(camera, new Vector2(0.5f, 0), distance);
        objectSize = objectType switch
        {
            ObjectType.Collider => EdgePlacement.ColliderSize(gameObject),
            ObjectType.Image => EdgePlacement.ImageSize(gameObject),
            ObjectType.Sprite => EdgePlacement.SpriteSize(gameObject),
            _ => EdgePlacement.RectSize(gameObject),
        };
        offset = EdgePlacement.Offset(offsetSize, objectSize.X, customOffset);
        var p = transform.position;
        newXPosition = new Vector3(EdgePlacement.NewX(edge, p.X, leftBorder.X, rightBorder.X, center.X, offset), p.Y, p.Z);
        transform.position = newXPosition;
    }
}
