using PetHouse.Engine;

namespace PetHouse.Art;

/// <summary>
/// A painter that draws in a picture's own units: (0, 0) is its top-left corner and one unit is
/// <see cref="scale"/> pixels, so one recipe draws the same picture at any size.
/// </summary>
public sealed class Sketch
{
    public readonly ImageData image;
    public readonly Painter painter;
    public readonly float scale;
    private readonly PathBuilder path = new();

    public Sketch(int width, int height, float scale)
    {
        image = new ImageData(width, height);
        painter = new Painter(image);
        this.scale = scale;
    }

    public Sketch(ImageData target, float scale)
    {
        image = target;
        painter = new Painter(target);
        this.scale = scale;
    }

    public Vector2 P(float x, float y) => new(x * scale, y * scale);

    public Rect R(float x, float y, float w, float h) => new(x * scale, y * scale, w * scale, h * scale);

    /// <summary>An empty path to build in pixels (give it points through <see cref="P"/>).</summary>
    public PathBuilder Path() => path.Clear();

    public void Fill(PathBuilder p, Paint paint) => painter.FillPath(p, paint);

    public void Stroke(PathBuilder p, float width, Paint paint) => painter.Stroke(p, width * scale, paint);

    public void Rect(float x, float y, float w, float h, Paint paint) => painter.FillRect(R(x, y, w, h), paint);

    public void RoundRect(float x, float y, float w, float h, float r, Paint paint) => painter.FillRoundedRect(R(x, y, w, h), r * scale, paint);

    public void RoundRectLine(float x, float y, float w, float h, float r, float width, Paint paint) =>
        painter.Stroke(path.Clear().RoundedRect(R(x, y, w, h), r * scale), width * scale, paint);

    public void Circle(float x, float y, float r, Paint paint) => painter.FillCircle(P(x, y), r * scale, paint);

    public void Ring(float x, float y, float r, float width, Paint paint) =>
        painter.Stroke(path.Clear().Circle(P(x, y), r * scale), width * scale, paint);

    public void Ellipse(float x, float y, float rx, float ry, Paint paint, float rotation = 0) =>
        painter.FillEllipse(P(x, y), rx * scale, ry * scale, rotation, paint);

    public void Line(float x1, float y1, float x2, float y2, float width, Paint paint, LineCap cap = LineCap.Round) =>
        painter.DrawLine(P(x1, y1), P(x2, y2), width * scale, paint, cap);

    public void Poly(Paint paint, params float[] xy)
    {
        var pts = new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = P(xy[2 * i], xy[2 * i + 1]);
        painter.FillPolygon(pts, paint);
    }

    public void Polyline(float width, Paint paint, bool closed, params float[] xy)
    {
        var pts = new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++) pts[i] = P(xy[2 * i], xy[2 * i + 1]);
        painter.StrokePolyline(pts, width * scale, paint, closed);
    }

    /// <summary>Vertical gradient between two heights of the picture.</summary>
    public Paint VGrad(float y0, float y1, Color32 top, Color32 bottom) => Paint.Linear(P(0, y0), P(0, y1), top, bottom);

    public Paint HGrad(float x0, float x1, Color32 left, Color32 right) => Paint.Linear(P(x0, 0), P(x1, 0), left, right);

    public Paint Radial(float x, float y, float r, Color32 inner, Color32 outer) => Paint.Radial(P(x, y), r * scale, inner, outer);

    /// <summary>A star of <paramref name="points"/> tips.</summary>
    public PathBuilder Star(float cx, float cy, float outer, float inner, int points = 5, float turnDeg = -90)
    {
        var p = path.Clear();
        for (int i = 0; i < points * 2; i++)
        {
            float a = (turnDeg + i * 180f / points) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            var v = P(cx + MathF.Cos(a) * r, cy + MathF.Sin(a) * r);
            if (i == 0) p.MoveTo(v); else p.LineTo(v);
        }
        return p.Close();
    }

    /// <summary>A heart whose top dip is at (cx, cy) and whose width is 2 × <paramref name="r"/>.</summary>
    public PathBuilder Heart(float cx, float cy, float r)
    {
        var p = path.Clear();
        p.MoveTo(P(cx, cy + r * 1.35f));
        p.CubicTo(P(cx - r * 1.9f, cy + r * 0.2f), P(cx - r * 0.9f, cy - r * 1.1f), P(cx, cy - r * 0.25f));
        p.CubicTo(P(cx + r * 0.9f, cy - r * 1.1f), P(cx + r * 1.9f, cy + r * 0.2f), P(cx, cy + r * 1.35f));
        return p.Close();
    }

    /// <summary>Drops a soft shadow under what is drawn so far (draw the shadow first, then the picture again on top).</summary>
    public void ShadowUnder(ImageData drawn, int blur, float dy, byte alpha)
    {
        var shadow = Painter.Shadow(drawn, new Color32(60, 36, 20, alpha), blur);
        image.Blit(shadow, 0, (int)MathF.Round(dy * scale));
    }
}

/// <summary>Colour helpers for the drawings.</summary>
public static class Ink
{
    public static Color32 Hex(string hex) => Color32.FromHex(hex);

    public static Color32 Mix(Color32 a, Color32 b, float t) => Color32.Lerp(a, b, t);

    public static Color32 Darker(Color32 c, float amount) => Color32.Lerp(c, new Color32(40, 20, 30, c.a), amount);

    public static Color32 Lighter(Color32 c, float amount) => Color32.Lerp(c, new Color32(255, 255, 255, c.a), amount);

    public static Color32 Alpha(Color32 c, byte a) => c.WithAlpha(a);
}
