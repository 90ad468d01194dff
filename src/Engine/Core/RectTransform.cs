namespace PetHouse.Engine;

/// <summary>
/// Placement of a UI element on the canvas (design pixels, origin top-left, y down).
/// The rectangle is computed from the parent's rectangle, the anchors and the offsets;
/// a root element is placed inside the whole canvas.
/// </summary>
public sealed class RectTransform : Transform
{
    public Vector2 anchorMin = new(0.5f, 0.5f);
    public Vector2 anchorMax = new(0.5f, 0.5f);
    public Vector2 pivot = new(0.5f, 0.5f);
    public Vector2 anchoredPosition;
    public Vector2 sizeDelta = new(100, 100);

    public static Rect CanvasRect => new(0, 0, CanvasSpace.Width, CanvasSpace.Height);

    public Rect parentRect => parent is RectTransform p ? p.rect : CanvasRect;

    /// <summary>The unscaled rectangle in canvas pixels.</summary>
    public Rect rect
    {
        get
        {
            var pr = parentRect;
            float minX = pr.x + pr.width * anchorMin.X, maxX = pr.x + pr.width * anchorMax.X;
            float minY = pr.y + pr.height * anchorMin.Y, maxY = pr.y + pr.height * anchorMax.Y;
            float w = (maxX - minX) + sizeDelta.X, h = (maxY - minY) + sizeDelta.Y;
            // The pivot sits at the anchor reference point plus the anchored position.
            float refX = minX + (maxX - minX) * pivot.X + anchoredPosition.X;
            float refY = minY + (maxY - minY) * pivot.Y + anchoredPosition.Y;
            return new Rect(refX - w * pivot.X, refY - h * pivot.Y, w, h);
        }
    }

    public Vector2 size => new(rect.width, rect.height);

    /// <summary>The pivot point in canvas pixels, before scale and rotation.</summary>
    public Vector2 pivotPoint
    {
        get { var r = rect; return new Vector2(r.x + r.width * pivot.X, r.y + r.height * pivot.Y); }
    }

    /// <summary>Canvas-space map that applies every ancestor's scale and rotation about its pivot.</summary>
    public Matrix3x2 canvasMatrix
    {
        get
        {
            var pv = pivotPoint;
            var m = Matrix3x2.CreateTranslation(-pv) * Matrix3x2.CreateScale(localScale.X, localScale.Y)
                    * Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f) * Matrix3x2.CreateTranslation(pv);
            return parent is RectTransform p ? m * p.canvasMatrix : m;
        }
    }

    /// <summary>The four corners on the canvas after scale and rotation (top-left, top-right, bottom-right, bottom-left).</summary>
    public void GetCanvasCorners(Span<Vector2> corners)
    {
        var r = rect; var m = canvasMatrix;
        corners[0] = Vector2.Transform(new Vector2(r.x, r.y), m);
        corners[1] = Vector2.Transform(new Vector2(r.x + r.width, r.y), m);
        corners[2] = Vector2.Transform(new Vector2(r.x + r.width, r.y + r.height), m);
        corners[3] = Vector2.Transform(new Vector2(r.x, r.y + r.height), m);
    }

    /// <summary>Whether a canvas point lies inside the element as drawn (scale and rotation included).</summary>
    public bool Contains(Vector2 canvasPoint)
    {
        if (!Matrix3x2.Invert(canvasMatrix, out var inv)) return false;
        return rect.Contains(Vector2.Transform(canvasPoint, inv));
    }

    /// <summary>Stretches to fill the parent, with optional margins.</summary>
    public RectTransform Stretch(float left = 0, float top = 0, float right = 0, float bottom = 0)
    {
        anchorMin = Vector2.Zero; anchorMax = Vector2.One; pivot = new Vector2(0.5f, 0.5f);
        sizeDelta = new Vector2(-(left + right), -(top + bottom));
        anchoredPosition = new Vector2((left - right) / 2f, (top - bottom) / 2f);
        return this;
    }

    /// <summary>Places a fixed-size element with its pivot at a point of the parent given by an anchor.</summary>
    public RectTransform Place(Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivotAt = null)
    {
        anchorMin = anchorMax = anchor;
        pivot = pivotAt ?? new Vector2(0.5f, 0.5f);
        anchoredPosition = position;
        sizeDelta = size;
        return this;
    }
}

/// <summary>
/// The design canvas every UI element is laid out in: 720 x 1280 in portrait, 1280 x 720 in
/// landscape. <see cref="Screen.orientation"/> switches it; everything that reads these follows.
/// </summary>
public static class CanvasSpace
{
    public const float ShortSide = 720f;
    public const float LongSide = 1280f;

    public static float Width { get; private set; } = ShortSide;
    public static float Height { get; private set; } = LongSide;

    public static bool IsLandscape => Width > Height;

    internal static void Set(bool landscape)
    {
        Width = landscape ? LongSide : ShortSide;
        Height = landscape ? ShortSide : LongSide;
    }
}
