namespace PetHouse;

/// <summary>
/// A picture of one pet part drawn in model units (y up, the pet's feet at y = 0) onto an image
/// of <see cref="PetArt.PixelsPerUnit"/> pixels per unit. Shapes are filled on a layer of their
/// own, shaded from the layer's silhouette (a soft dark rim away from the light, a soft light rim
/// towards it) and then laid over an outline drawn round their union, which keeps joined shapes
/// reading as one soft body.
/// </summary>
public sealed class PartCanvas
{
    public readonly float xMin, yMin, xMax, yMax;
    public readonly ImageData image;
    private readonly Painter painter;

    public PartCanvas(float xMin, float yMin, float xMax, float yMax)
    {
        this.xMin = xMin; this.yMin = yMin; this.xMax = xMax; this.yMax = yMax;
        int w = Math.Max(1, (int)MathF.Ceiling((xMax - xMin) * PetArt.PixelsPerUnit));
        int h = Math.Max(1, (int)MathF.Ceiling((yMax - yMin) * PetArt.PixelsPerUnit));
        image = new ImageData(w, h);
        painter = new Painter(image) { tolerance = 0.2f };
    }

    public Painter Painter => painter;
    public float Width => xMax - xMin;
    public float Height => yMax - yMin;

    /// <summary>A model point in image pixels.</summary>
    public Vector2 P(float x, float y) => new((x - xMin) * PetArt.PixelsPerUnit, (yMax - y) * PetArt.PixelsPerUnit);
    public Vector2 P(Vector2 m) => P(m.X, m.Y);
    /// <summary>A model length in pixels.</summary>
    public static float L(float units) => units * PetArt.PixelsPerUnit;

    /// <summary>A fresh, empty canvas over the same area.</summary>
    public PartCanvas Layer() => new(xMin, yMin, xMax, yMax);

    // Shapes -----------------------------------------------------------------------------------

    public PathBuilder Ellipse(float cx, float cy, float rx, float ry, float rotationDeg = 0) =>
        new PathBuilder { tolerance = 0.2f }.Ellipse(P(cx, cy), L(rx), L(ry), -rotationDeg);

    public PathBuilder Circle(float cx, float cy, float r) => Ellipse(cx, cy, r, r);

    public PathBuilder RoundRect(float x0, float y0, float x1, float y1, float radius) =>
        new PathBuilder { tolerance = 0.2f }.RoundedRect(Rect.MinMaxRect(P(x0, y1).X, P(x0, y1).Y, P(x1, y0).X, P(x1, y0).Y), L(radius));

    /// <summary>A path in model coordinates.</summary>
    public ModelPath Path() => new(this);

    /// <summary>A thick line as a closed outline, so it can be filled, shaded and outlined like any shape.</summary>
    public PathBuilder Capsule(float x0, float y0, float x1, float y1, float r0, float r1)
    {
        var a = new Vector2(x0, y0); var b = new Vector2(x1, y1);
        var d = Vector2.Normalize(b - a);
        float ang = MathF.Atan2(d.Y, d.X) * 180f / MathF.PI;
        // In image space y points down, so model angles change sign.
        var path = new PathBuilder { tolerance = 0.2f };
        path.Arc(P(b), L(r1), L(r1), -ang - 90, 180);
        path.Arc(P(a), L(r0), L(r0), -ang + 90, 180);
        return path.Close();
    }

    // Paints ----------------------------------------------------------------------------------

    public Paint Linear(float x0, float y0, float x1, float y1, params GradientStop[] stops) =>
        Paint.Linear(P(x0, y0), P(x1, y1), stops);

    public Paint Linear(float x0, float y0, float x1, float y1, Color32 from, Color32 to) =>
        Paint.Linear(P(x0, y0), P(x1, y1), from, to);

    public Paint Radial(float cx, float cy, float r, params GradientStop[] stops) =>
        Paint.Radial(P(cx, cy), L(r), stops);

    public Paint Radial(float cx, float cy, float r, Color32 inner, Color32 outer) =>
        Paint.Radial(P(cx, cy), L(r), inner, outer);

    /// <summary>The usual fur paint: light towards the upper left, deeper towards the lower right.</summary>
    public Paint Fur(float cx, float cy, float r, Color32 light, Color32 mid, Color32 shade) =>
        Radial(cx - r * 0.35f, cy + r * 0.4f, r * 1.6f, new GradientStop(0, light), new GradientStop(0.45f, mid), new GradientStop(1, shade));

    // Drawing ----------------------------------------------------------------------------------

    public void Fill(PathBuilder shape, Paint paint) => painter.FillPath(shape, paint);

    public void Fill(Paint paint, params PathBuilder[] shapes)
    {
        foreach (var s in shapes) painter.FillPath(s, paint);
    }

    public void Stroke(PathBuilder path, float widthUnits, Paint paint, LineCap cap = LineCap.Round) =>
        painter.Stroke(path, L(widthUnits), paint, cap);

    public void Line(float x0, float y0, float x1, float y1, float widthUnits, Paint paint) =>
        painter.DrawLine(P(x0, y0), P(x1, y1), L(widthUnits), paint);

    /// <summary>
    /// Fills the shapes as one body with soft shading and a clean outline round their union. The
    /// optional <paramref name="markings"/> draw onto the fill layer (patches, spots) before it is
    /// shaded; they are clipped to the body's silhouette.
    /// </summary>
    public void Body(Paint fill, Color32 outline, float outlineUnits, Shading shading, Action<PartCanvas>? markings, params PathBuilder[] shapes)
    {
        var layer = Layer();
        // One silhouette, coloured once: cheaper than running a gradient through every shape.
        foreach (var s in shapes) layer.painter.FillPath(s, Color32.white);
        Colorize(layer.image, fill);
        if (markings != null)
        {
            var marks = Layer();
            markings(marks);
            ClipTo(marks.image, layer.image);
            layer.image.Blit(marks.image, 0, 0);
        }
        ApplyShading(layer.image, shading);
        if (outlineUnits > 0)
            foreach (var s in shapes) painter.Stroke(s, L(outlineUnits) * 2f, outline);
        image.Blit(layer.image, 0, 0);
    }

    public void Body(Paint fill, Shading shading, params PathBuilder[] shapes) =>
        Body(fill, PetPalette.Outline, PetArt.Outline, shading, null, shapes);

    /// <summary>A blurred, soft-edged ellipse (blush, glow, shadow).</summary>
    public void SoftEllipse(float cx, float cy, float rx, float ry, Color32 color, float blurUnits, float rotationDeg = 0)
    {
        // Only the ellipse's neighbourhood is blurred, on a small canvas aligned to this one's pixels.
        float reach = MathF.Max(rx, ry) + blurUnits * 3f;
        var local = Region(cx - reach, cy - reach, cx + reach, cy + reach, out int ox, out int oy);
        local.painter.FillPath(local.Ellipse(cx, cy, rx, ry, rotationDeg), color.WithAlpha(255));
        var alpha = AlphaOf(local.image);
        AlphaBlur.Blur(alpha, local.image.width, local.image.height, Math.Max(1, (int)L(blurUnits)));
        var px = local.image.pixels;
        for (int i = 0; i < px.Length; i++)
            px[i] = new Color32(color.r, color.g, color.b, (byte)((alpha[i] * color.a + 127) / 255));
        image.Blit(local.image, ox, oy);
    }

    /// <summary>A canvas over part of this one, its pixels on this one's grid; (ox, oy) is its top-left pixel here.</summary>
    private PartCanvas Region(float x0, float y0, float x1, float y1, out int ox, out int oy)
    {
        float s = PetArt.PixelsPerUnit;
        ox = (int)MathF.Floor((x0 - xMin) * s);
        oy = (int)MathF.Floor((yMax - y1) * s);
        int ex = (int)MathF.Ceiling((x1 - xMin) * s), ey = (int)MathF.Ceiling((yMax - y0) * s);
        return new PartCanvas(xMin + ox / s, yMax - ey / s, xMin + ex / s, yMax - oy / s);
    }

    /// <summary>Draws with <paramref name="draw"/> onto a layer clipped to this canvas's current silhouette.</summary>
    public void Clipped(Action<PartCanvas> draw)
    {
        var layer = Layer();
        draw(layer);
        ClipTo(layer.image, image);
        image.Blit(layer.image, 0, 0);
    }

    public void Blit(PartCanvas other) => image.Blit(other.image, 0, 0);

    // Pixel helpers ------------------------------------------------------------------------------

    /// <summary>Gives every pixel the paint's colour at its centre, keeping its alpha.</summary>
    public static void Colorize(ImageData layer, in Paint paint)
    {
        var px = layer.pixels; int w = layer.width;
        for (int i = 0; i < px.Length; i++)
        {
            byte a = px[i].a;
            if (a == 0) continue;
            var c = paint.ColorAt(new Vector2(i % w + 0.5f, i / w + 0.5f));
            px[i] = new Color32(c.r, c.g, c.b, (byte)((a * c.a + 127) / 255));
        }
    }

    private static int[] AlphaOf(ImageData img)
    {
        var a = new int[img.pixels.Length];
        for (int i = 0; i < a.Length; i++) a[i] = img.pixels[i].a;
        return a;
    }

    /// <summary>Multiplies each pixel's alpha by the mask's alpha at the same place.</summary>
    public static void ClipTo(ImageData layer, ImageData mask)
    {
        var p = layer.pixels; var m = mask.pixels;
        for (int i = 0; i < p.Length; i++)
        {
            if (p[i].a == 0) continue;
            p[i].a = (byte)((p[i].a * m[i].a + 127) / 255);
        }
    }

    /// <summary>
    /// Darkens the silhouette's rim away from the light and lightens it towards the light. The rim
    /// is found by comparing the silhouette with a blurred copy shifted along the light direction.
    /// </summary>
    public static void ApplyShading(ImageData layer, Shading s)
    {
        if (s.shadeStrength <= 0 && s.lightStrength <= 0) return;
        int w = layer.width, h = layer.height;
        var src = layer.pixels;
        var mask = AlphaOf(layer);
        AlphaBlur.Blur(mask, w, h, Math.Max(1, s.blur));
        // Away from the light the blurred silhouette, looked up a little further on, thins out near
        // the edge: that is the shadow rim. Looked up towards the light it gives the lit rim.
        int dx = (int)MathF.Round(L(s.offset.X)), dy = (int)MathF.Round(-L(s.offset.Y));
        int lx = -(int)MathF.Round(dx * 0.6f), ly = -(int)MathF.Round(dy * 0.6f);
        for (int y = 0; y < h; y++)
        {
            for (int x = 0; x < w; x++)
            {
                int i = y * w + x;
                var c = src[i];
                if (c.a == 0) continue;
                float shade = (1f - Sample(mask, w, h, x + dx, y + dy) / 255f) * s.shadeStrength;
                float light = (1f - Sample(mask, w, h, x + lx, y + ly) / 255f) * s.lightStrength;
                float r = c.r, g = c.g, b = c.b;
                if (light > 0.004f) { r += (s.lightColor.r - r) * light; g += (s.lightColor.g - g) * light; b += (s.lightColor.b - b) * light; }
                if (shade > 0.004f) { r += (s.shadeColor.r - r) * shade; g += (s.shadeColor.g - g) * shade; b += (s.shadeColor.b - b) * shade; }
                src[i] = new Color32((byte)(r + 0.5f), (byte)(g + 0.5f), (byte)(b + 0.5f), c.a);
            }
        }
    }

    private static int Sample(int[] mask, int w, int h, int x, int y) =>
        x >= 0 && x < w && y >= 0 && y < h ? mask[y * w + x] : 0;
}

/// <summary>How a body's silhouette is shaded: a dark rim away from the light, a light rim towards it.</summary>
public readonly record struct Shading(Vector2 offset, int blur, Color32 shadeColor, float shadeStrength, Color32 lightColor, float lightStrength)
{
    public static readonly Shading None = new(Vector2.Zero, 1, Color32.clear, 0, Color32.clear, 0);

    /// <summary>Light from the upper left; the offset in units sets how wide the rims are.</summary>
    public static Shading Soft(Color32 shade, Color32 light, float width = 0.09f, float shadeStrength = 0.55f, float lightStrength = 0.35f) =>
        new(new Vector2(width, -width), (int)PartCanvas.L(width * 0.9f), shade, shadeStrength, light, lightStrength);
}

/// <summary>Builds a path in model coordinates (y up) for a <see cref="PartCanvas"/>.</summary>
public sealed class ModelPath
{
    private readonly PartCanvas canvas;
    private readonly PathBuilder path = new() { tolerance = 0.2f };

    internal ModelPath(PartCanvas canvas) => this.canvas = canvas;

    public ModelPath M(float x, float y) { path.MoveTo(canvas.P(x, y)); return this; }
    public ModelPath L(float x, float y) { path.LineTo(canvas.P(x, y)); return this; }
    public ModelPath Q(float cx, float cy, float x, float y) { path.QuadTo(canvas.P(cx, cy), canvas.P(x, y)); return this; }
    public ModelPath C(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        path.CubicTo(canvas.P(c1x, c1y), canvas.P(c2x, c2y), canvas.P(x, y));
        return this;
    }
    /// <summary>An arc around a model centre; angles counter-clockwise from +x, as on paper.</summary>
    public ModelPath Arc(float cx, float cy, float rx, float ry, float startDeg, float sweepDeg)
    {
        path.Arc(canvas.P(cx, cy), PartCanvas.L(rx), PartCanvas.L(ry), -startDeg, -sweepDeg);
        return this;
    }
    public PathBuilder Close() => path.Close();
    /// <summary>The path left open (for strokes).</summary>
    public PathBuilder Open() => path;
}
