namespace PetHouse.Engine;

/// <summary>
/// Orthographic 2D camera. It shows <see cref="orthographicSize"/> world units above and below its
/// position; the canvas is 1280 design pixels high, so the default shows 12.8 x 7.2 units.
/// </summary>
public sealed class Camera : Behaviour
{
    public static Camera? main { get; private set; }

    public float orthographicSize = 6.4f;
    public Color32 backgroundColor = new(40, 40, 48, 255);

    public float PixelsPerUnit => CanvasSpace.Height * 0.5f / orthographicSize;

    protected internal override void Awake() { if (!main) main = this; }
    protected internal override void OnEnable() { if (!main) main = this; }
    protected internal override void OnDestroy() { if (main == this) main = null; }

    public void MakeMain() => main = this;

    /// <summary>A world point to canvas pixels.</summary>
    public Vector2 WorldToScreenPoint(Vector3 world)
    {
        var c = transform.position; float ppu = PixelsPerUnit;
        return new Vector2(CanvasSpace.Width / 2 + (world.X - c.X) * ppu, CanvasSpace.Height / 2 - (world.Y - c.Y) * ppu);
    }

    /// <summary>Canvas pixels to a world point on the camera's plane (z = 0).</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen)
    {
        var c = transform.position; float ppu = PixelsPerUnit;
        return new Vector3(c.X + (screen.X - CanvasSpace.Width / 2) / ppu, c.Y - (screen.Y - CanvasSpace.Height / 2) / ppu, 0);
    }

    internal static void Reset() => main = null;
}
