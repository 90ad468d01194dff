namespace PetHouse;

/// <summary>
/// The screen-edge positioner of the snake's field: like <see cref="DynamicObjectPositioning"/>,
/// with 2D colliders as a kind of object of their own.
/// </summary>
public class MiniGame2DynamicObjectPositioning : Behaviour
{
    public enum ObjectType { Collider2D = 0, Collider = 1, Image = 2, Sprite = 3, Rect = 4 }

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
            ObjectType.Collider2D or ObjectType.Collider => EdgePlacement.ColliderSize(gameObject),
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
