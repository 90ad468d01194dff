namespace PetHouse;

/// <summary>Puts a second character at the right edge of the view, <see cref="offset"/> further along, 25 units deep.</summary>
public class PositionLobiOnEdgeOfScreen : Behaviour
{
    public const float Depth = 25f;

    public float offset;

    protected override void Start()
    {
        var camera = Camera.main;
        if (!camera) return;
        var corners = CameraView.FarPlaneCorners(camera!);
        float a = AngleDegrees(corners[1], corners[2]);
        var p = transform.localPosition;
        transform.localPosition = new Vector3(offset + Depth * MathF.Tan(a * 0.5f * MathF.PI / 180f), p.Y, -Depth);
    }

    public static float AngleDegrees(Vector3 a, Vector3 b)
    {
        float cos = Vector3.Dot(Vector3.Normalize(a), Vector3.Normalize(b));
        return MathF.Acos(Math.Clamp(cos, -1f, 1f)) * 180f / MathF.PI;
    }
}
