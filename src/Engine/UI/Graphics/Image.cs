namespace PetHouse.Engine;

/// <summary>
/// Draws a texture (or a flat colour when it has none) in its rectangle: stretched, 9-sliced
/// with a border, or partly filled for bars and timers.
/// </summary>
public sealed class Image : Graphic
{
    public enum Type { Simple, Sliced, Filled }
    public enum FillMethod { Horizontal, Vertical, Radial360 }
    public enum OriginHorizontal { Left, Right }
    public enum OriginVertical { Bottom, Top }
    public enum Origin360 { Bottom, Right, Top, Left }

    private float fillAmountValue = 1f;
    private RadialFillTexture? radial;

    public Texture? sprite;
    /// <summary>Part of the sprite to show, in texture pixels; null shows all of it.</summary>
    public Rect? sourceRect;
    public Type type = Type.Simple;
    /// <summary>Keeps the sprite's proportions, centred in the rectangle (simple and filled images).</summary>
    public bool preserveAspect;

    /// <summary>Sliced images: the sprite's border in texture pixels, drawn unstretched.</summary>
    public RectOffset border = new();
    /// <summary>Sliced images: how large the border is drawn, per texture pixel.</summary>
    public float borderScale = 1f;
    public bool fillCenter = true;

    /// <summary>Filled images: which way the fill grows (horizontal by default).</summary>
    public FillMethod fillMethod = FillMethod.Horizontal;
    /// <summary>Filled images: where the fill starts, a value of <see cref="OriginHorizontal"/>, <see cref="OriginVertical"/> or <see cref="Origin360"/>.</summary>
    public int fillOrigin;
    /// <summary>Radial fills: clockwise on screen.</summary>
    public bool fillClockwise = true;

    /// <summary>
    /// Touches on pixels of the sprite whose alpha (0..1) is below this miss the image; 0 lets the
    /// whole rectangle take touches. Round buttons use it so their transparent corners do not.
    /// </summary>
    public float alphaHitTestMinimumThreshold;

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float fillAmount
    {
        get => fillAmountValue;
        set => fillAmountValue = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    public Rect spriteRect => sourceRect ?? (sprite != null ? new Rect(0, 0, sprite.width, sprite.height) : new Rect(0, 0, 1, 1));

    public override bool Raycast(Vector2 canvasPoint)
    {
        if (!base.Raycast(canvasPoint)) return false;
        if (alphaHitTestMinimumThreshold <= 0f || sprite == null) return true;
        if (!Matrix3x2.Invert(rectTransform.canvasMatrix, out var inv)) return false;
        var local = Vector2.Transform(canvasPoint, inv);
        var src = spriteRect;
        var rect = rectTransform.rect;
        if (preserveAspect && type != Type.Sliced) rect = ImageGeometry.FitAspect(rect, src.width, src.height);
        if (!rect.Contains(local) || rect.width <= 0 || rect.height <= 0) return false;
        int px = (int)Math.Clamp(src.x + (local.X - rect.x) / rect.width * src.width, 0, sprite.width - 1);
        int py = (int)Math.Clamp(src.y + (local.Y - rect.y) / rect.height * src.height, 0, sprite.height - 1);
        return sprite.GetPixel(px, py).a / 255f >= alphaHitTestMinimumThreshold;
    }

    /// <summary>Sizes the rectangle to the sprite's pixel size.</summary>
    public void SetNativeSize()
    {
        if (sprite == null) return;
        var rt = rectTransform; var s = spriteRect;
        rt.sizeDelta = new Vector2(s.width, s.height) - (rt.rect.size - rt.sizeDelta);
    }

    protected override void OnDraw(IRenderer r, Vector2 offset, Color32 tint)
    {
        var rt = rectTransform;
        var rect = rt.rect;
        var m = rt.canvasMatrix;
        var tex = sprite ?? UIQuad.White;
        var src = sprite != null ? spriteRect : new Rect(0, 0, 1, 1);
        if (preserveAspect && sprite != null && type != Type.Sliced) rect = ImageGeometry.FitAspect(rect, src.width, src.height);

        switch (type)
        {
            case Type.Sliced when sprite != null && (border.horizontal > 0 || border.vertical > 0):
                DrawSliced(r, tex, src, rect, m, offset, tint);
                break;
            case Type.Filled:
                DrawFilled(r, tex, src, rect, m, offset, tint);
                break;
            default:
                UIQuad.Draw(r, tex, src, rect, m, offset, tint);
                break;
        }
    }

    private void DrawSliced(IRenderer r, Texture tex, Rect src, Rect dst, in Matrix3x2 m, Vector2 offset, Color32 tint)
    {
        Span<float> sx = stackalloc float[4], sy = stackalloc float[4], dx = stackalloc float[4], dy = stackalloc float[4];
        ImageGeometry.SliceLines(src, dst, border, borderScale, sx, sy, dx, dy);
        for (int row = 0; row < 3; row++)
        {
            for (int col = 0; col < 3; col++)
            {
                if (row == 1 && col == 1 && !fillCenter) continue;
                var s = Rect.MinMaxRect(sx[col], sy[row], sx[col + 1], sy[row + 1]);
                var d = Rect.MinMaxRect(dx[col], dy[row], dx[col + 1], dy[row + 1]);
                if (s.width <= 0 || s.height <= 0) continue;
                UIQuad.Draw(r, tex, s, d, m, offset, tint);
            }
        }
    }

    private void DrawFilled(IRenderer r, Texture tex, Rect src, Rect dst, in Matrix3x2 m, Vector2 offset, Color32 tint)
    {
        float f = fillAmountValue;
        if (f <= 0f) return;
        if (fillMethod != FillMethod.Radial360)
        {
            ImageGeometry.LinearFill(fillMethod, fillOrigin, f, ref src, ref dst);
            UIQuad.Draw(r, tex, src, dst, m, offset, tint);
            return;
        }
        if (f >= 1f) { UIQuad.Draw(r, tex, src, dst, m, offset, tint); return; }
        if (sprite == null)
        {
            // A flat colour needs no texture: the sector is a fan of triangles.
            Span<Vector2> poly = stackalloc Vector2[ImageGeometry.MaxRadialPoints];
            int n = ImageGeometry.RadialPolygon(dst, f, (Origin360)fillOrigin, fillClockwise, poly);
            for (int i = 0; i < n; i++) poly[i] = Vector2.Transform(poly[i], m) + offset;
            for (int i = 1; i + 1 < n; i++) UIQuad.Triangle(r, poly[0], poly[i], poly[i + 1], tint);
            return;
        }
        // Textured sectors cannot be drawn as quads without distorting the picture, so the
        // sprite is masked on the CPU whenever the fill changes.
        radial ??= new RadialFillTexture();
        var masked = radial.Get(sprite, src, dst.size, f, (Origin360)fillOrigin, fillClockwise);
        UIQuad.Draw(r, masked, new Rect(0, 0, masked.width, masked.height), dst, m, offset, tint);
    }
}
