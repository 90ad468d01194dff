namespace PetHouse.Engine;

/// <summary>
/// Draws a texture in the world at its transform. The picture is <see cref="pixelsPerUnit"/> texels per
/// world unit, placed around <see cref="pivot"/> (0..1 of the picture, (0,0) top-left).
/// </summary>
public sealed class SpriteRenderer : Behaviour, IWorldDrawable
{
    private int sortingOrderValue;
    private readonly Vector2[] corners = new Vector2[4];

    public Texture? sprite;
    public Rect? sourceRect;
    public Color32 color = Color32.white;
    public Vector2 pivot = new(0.5f, 0.5f);
    public float pixelsPerUnit = 100f;
    public bool flipX;

    public int sortingOrder
    {
        get => sortingOrderValue;
        set { sortingOrderValue = value; RenderRegistry.MarkDirty(); }
    }

    public int SortingOrder => sortingOrderValue;
    public bool Visible => sprite != null && color.a > 0 && isActiveAndEnabled;

    /// <summary>Size of the picture in world units before the transform's scale.</summary>
    public Vector2 size
    {
        get
        {
            var src = sourceRect ?? new Rect(0, 0, sprite?.width ?? 0, sprite?.height ?? 0);
            return new Vector2(src.width / pixelsPerUnit, src.height / pixelsPerUnit);
        }
    }

    protected internal override void OnEnable() => RenderRegistry.Add(this);
    protected internal override void OnDisable() => RenderRegistry.Remove(this);

    /// <summary>The picture's corners in world space (top-left, top-right, bottom-right, bottom-left).</summary>
    public void GetWorldCorners(Span<Vector2> into)
    {
        var s = size; var m = transform.localToWorld;
        float left = -pivot.X * s.X, right = (1 - pivot.X) * s.X;
        float top = pivot.Y * s.Y, bottom = -(1 - pivot.Y) * s.Y;
        if (flipX) (left, right) = (right, left);
        into[0] = Vector2.Transform(new Vector2(left, top), m);
        into[1] = Vector2.Transform(new Vector2(right, top), m);
        into[2] = Vector2.Transform(new Vector2(right, bottom), m);
        into[3] = Vector2.Transform(new Vector2(left, bottom), m);
    }

    /// <summary>Whether a world point falls on the picture's rectangle.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        if (sprite == null) return false;
        if (!Matrix3x2.Invert(transform.localToWorld, out var inv)) return false;
        var p = Vector2.Transform(world, inv); var s = size;
        float x = p.X / s.X + pivot.X, y = pivot.Y - p.Y / s.Y;
        return x >= 0 && x <= 1 && y >= 0 && y <= 1;
    }

    public void Draw(IRenderer renderer, Camera camera)
    {
        GetWorldCorners(corners);
        for (int i = 0; i < 4; i++) corners[i] = camera.WorldToScreenPoint(new Vector3(corners[i], 0));
        var src = sourceRect ?? new Rect(0, 0, sprite!.width, sprite.height);
        renderer.DrawTextureQuad(sprite!, src, corners, color);
    }
}
