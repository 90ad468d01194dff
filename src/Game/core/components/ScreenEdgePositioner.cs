namespace PetHouse;

/// <summary>
/// Puts its object against an edge or beside the centre of the screen when it wakes, so a scene
/// laid out for one screen shape fits any other. Only x changes. The kinds of object it can measure
/// are the positioner's own (<see cref="MeasureObject"/>).
/// </summary>
public abstract class ScreenEdgePositioner : Behaviour
{
    public Edge edge;
    public OffsetSize offsetSize;
    public float customOffset;

    public Vector3 leftBorder, rightBorder, center, newXPosition, objectSize;
    public float distance, offset;

    /// <summary>The object's size in world units by its kind; only x is used.</summary>
    protected abstract Vector3 MeasureObject();

    protected override void Awake()
    {
        var camera = Camera.main;
        if (!camera) return;
        distance = transform.position.Z - camera!.transform.position.Z;
        leftBorder = CameraView.ViewportToWorldPoint(camera, new Vector2(0, 0), distance);
        rightBorder = CameraView.ViewportToWorldPoint(camera, new Vector2(1, 0), distance);
        center = CameraView.ViewportToWorldPoint(camera, new Vector2(0.5f, 0), distance);
        objectSize = MeasureObject();
        offset = EdgePlacement.Offset(offsetSize, objectSize.X, customOffset);
        var p = transform.position;
        newXPosition = new Vector3(EdgePlacement.NewX(edge, p.X, leftBorder.X, rightBorder.X, center.X, offset), p.Y, p.Z);
        transform.position = newXPosition;
    }
}
