using System.Numerics;

namespace PetHouse.Engine;

/// <summary>
/// Draws anti-aliased shapes onto an image with source-over blending. Coordinates are pixels,
/// origin top-left, y down; a pixel's centre is at (x + 0.5, y + 0.5). A painter reuses its
/// scratch buffers, so keep one per target rather than making one per shape. Not thread-safe.
/// </summary>
public sealed class Painter
{
    private readonly Rasterizer raster = new();
    private readonly Stroker stroker = new();
    private readonly PathBuilder scratch = new();
    private Vector2[] polygon = new Vector2[16];

    public Painter(ImageData target)
    {
        this.target = target ?? throw new ArgumentNullException(nameof(target));
    }

    public ImageData target { get; }

    /// <summary>Curve flattening tolerance in pixels for shapes drawn through this painter.</summary>
    public float tolerance
    {
        get => scratch.tolerance;
        set => scratch.tolerance = value;
    }

    /// <summary>Replaces every pixel (no blending).</summary>
    public void Clear(Color32 color) => target.Fill(color);

    public void FillRect(Rect rect, Paint paint)
    {
        polygon[0] = new Vector2(rect.x, rect.y);
        polygon[1] = new Vector2(rect.xMax, rect.y);
        polygon[2] = new Vector2(rect.xMax, rect.yMax);
        polygon[3] = new Vector2(rect.x, rect.yMax);
        raster.Reset(target.width, target.height);
        raster.AddPolygon(polygon.AsSpan(0, 4));
        Render(paint, FillRule.NonZero);
    }

    public void FillRoundedRect(Rect rect, float radius, Paint paint) =>
        FillPath(scratch.Clear().RoundedRect(rect, radius), paint);

    public void FillCircle(Vector2 center, float radius, Paint paint) =>
        FillPath(scratch.Clear().Circle(center, radius), paint);

    public void FillEllipse(Vector2 center, float rx, float ry, float rotationDeg, Paint paint) =>
        FillPath(scratch.Clear().Ellipse(center, rx, ry, rotationDeg), paint);

    public void FillPolygon(IReadOnlyList<Vector2> vertices, Paint paint, FillRule rule = FillRule.NonZero)
    {
        ArgumentNullException.ThrowIfNull(vertices);
        if (polygon.Length < vertices.Count) polygon = new Vector2[Math.Max(vertices.Count, polygon.Length * 2)];
        for (int i = 0; i < vertices.Count; i++) polygon[i] = vertices[i];
        raster.Reset(target.width, target.height);
        raster.AddPolygon(polygon.AsSpan(0, vertices.Count));
        Render(paint, rule);
    }

    /// <summary>Fills every outline of the path; open outlines are treated as closed.</summary>
    public void FillPath(PathBuilder path, Paint paint, FillRule rule = FillRule.NonZero)
    {
        ArgumentNullException.ThrowIfNull(path);
        raster.Reset(target.width, target.height);
        for (int i = 0; i < path.SubPathCount; i++)
            raster.AddPolygon(path.SubPathPoints(i, out _));
        Render(paint, rule);
    }

    /// <summary>Strokes every outline of the path centred on it, with round joins.</summary>
    public void Stroke(PathBuilder path, float width, Paint paint, LineCap cap = LineCap.Round)
    {
        ArgumentNullException.ThrowIfNull(path);
        raster.Reset(target.width, target.height);
        for (int i = 0; i < path.SubPathCount; i++)
        {
            var pts = path.SubPathPoints(i, out bool closed);
            stroker.AddStroke(raster, pts, closed, width, cap, path.tolerance);
        }
        Render(paint, FillRule.NonZero);
    }

    public void StrokePolyline(IReadOnlyList<Vector2> points, float width, Paint paint, bool closed = false, LineCap cap = LineCap.Round)
    {
        ArgumentNullException.ThrowIfNull(points);
        if (polygon.Length < points.Count) polygon = new Vector2[Math.Max(points.Count, polygon.Length * 2)];
        for (int i = 0; i < points.Count; i++) polygon[i] = points[i];
        raster.Reset(target.width, target.height);
        stroker.AddStroke(raster, polygon.AsSpan(0, points.Count), closed, width, cap, tolerance);
        Render(paint, FillRule.NonZero);
    }

    public void DrawLine(Vector2 from, Vector2 to, float width, Paint paint, LineCap cap = LineCap.Round)
    {
        polygon[0] = from;
        polygon[1] = to;
        raster.Reset(target.width, target.height);
        stroker.AddStroke(raster, polygon.AsSpan(0, 2), false, width, cap, tolerance);
        Render(paint, FillRule.NonZero);
    }

    /// <summary>Softens the whole target with a blur of about <paramref name="radius"/> pixels.</summary>
    public void Blur(int radius) => ImageFilters.Blur(target, radius);

    /// <summary>
    /// A soft shadow of <paramref name="source"/>: its alpha shape in <paramref name="color"/>, blurred
    /// by <paramref name="blurRadius"/>. Same size as the source, so leave a margin around the drawing
    /// for the blur to spread into; blit it (offset as you like) before drawing the source itself.
    /// </summary>
    public static ImageData Shadow(ImageData source, Color32 color, int blurRadius)
    {
        ArgumentNullException.ThrowIfNull(source);
        var shadow = new ImageData(source.width, source.height);
        for (int i = 0; i < source.pixels.Length; i++)
            shadow.pixels[i] = new Color32(color.r, color.g, color.b, (byte)((source.pixels[i].a * color.a + 127) / 255));
        ImageFilters.Blur(shadow, blurRadius);
        return shadow;
    }

    private void Render(in Paint paint, FillRule rule)
    {
        var compositor = new Compositor(target, paint);
        raster.Render(target.width, target.height, rule, ref compositor);
    }
}
