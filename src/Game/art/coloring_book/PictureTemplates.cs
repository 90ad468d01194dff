namespace PetHouse.Art.ColoringBook;

/// <summary>
/// The colouring book's pictures, 720 x 1200, as two resources each: "image" + N + "_1" is the page
/// to colour, white with outlines of exactly opaque black and nothing in between (the bucket
/// fills up to those pixels and never across a gap), and "image" + N + "_2" is the same outline
/// as a smooth overlay drawn over the painting. Picture 0 is the blank page.
/// </summary>
public static class PictureTemplates
{
    public const int Width = 720, Height = 1200;
    /// <summary>Pictures 1 to Count exist besides the blank page 0.</summary>
    public const int Count = 12;
    public const float LineWidth = 9f;

    public static readonly Color32 Outline = Color32.black;

    public static Texture Page(int number) =>
        TextureCache.Get(Name(number, "_1"), () => PageImage(number));

    public static Texture Overlay(int number) =>
        TextureCache.Get(Name(number, "_2"), () => OverlayImage(number));

    public static string Name(int number, string suffix) => "coloring_book/image" + number + suffix;

    public static bool Exists(int number) => number >= 0 && number <= Count;

    /// <summary>The page to colour: every pixel is white or opaque black.</summary>
    public static ImageData PageImage(int number) => PageImage(number, new ImageData(Width, Height));

    /// <summary>
    /// The page drawn into <paramref name="into"/>, a 720 x 1200 image whose pixels are all replaced:
    /// a worker drawing several pages reuses one. Each pixel of the drawing is turned into the page's
    /// where it lies, so no second picture is needed.
    /// </summary>
    public static ImageData PageImage(int number, ImageData into)
    {
        var pixels = Sketch(number, into).pixels;
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = IsLine(pixels[i]) ? Outline : Color32.white;
        return into;
    }

    /// <summary>The outline over the painting: solid where the page is black, with a soft edge around it.</summary>
    public static ImageData OverlayImage(int number)
    {
        var overlay = Sketch(number, new ImageData(Width, Height));
        var pixels = overlay.pixels;
        for (int i = 0; i < pixels.Length; i++)
        {
            var s = pixels[i];
            int alpha = IsLine(s) ? 255 : 255 - s.r;
            pixels[i] = new Color32(0, 0, 0, alpha);
        }
        return overlay;
    }

    private static bool IsLine(Color32 c) => c.r < 128;

    /// <summary>The drawing in grey: black lines over white-filled shapes, the later ones covering the earlier.</summary>
    public static ImageData Sketch(int number) => Sketch(number, new ImageData(Width, Height));

    private static ImageData Sketch(int number, ImageData into)
    {
        if (into.width != Width || into.height != Height) throw new ArgumentException($"a page is {Width} x {Height}, not {into.width} x {into.height}", nameof(into));
        into.Fill(Color32.white);
        if (number == 0) return into;
        var pen = new LinePen(new Painter(into));
        drawings[number - 1](pen);
        return into;
    }

    private static readonly Action<LinePen>[] drawings =
    {
        PictureDrawings.Kitten, PictureDrawings.House, PictureDrawings.Fish, PictureDrawings.Flowers,
        PictureDrawings.SunAndClouds, PictureDrawings.Butterfly, PictureDrawings.Car, PictureDrawings.Rocket,
        PictureDrawings.AppleTree, PictureDrawings.Boat, PictureDrawings.Cupcake, PictureDrawings.Snail,
    };
}

/// <summary>Shapes drawn as a colouring page's are: filled white, then outlined in black.</summary>
public sealed class LinePen
{
    private readonly Painter painter;
    private readonly PathBuilder path = new();

    public LinePen(Painter painter) => this.painter = painter;

    public float width = PictureTemplates.LineWidth;

    public void Shape(Action<PathBuilder> build, bool filled = true)
    {
        path.Clear();
        build(path);
        if (filled) painter.FillPath(path, Color32.white);
        painter.Stroke(path, width, Color32.black);
    }

    public void Circle(float x, float y, float r, bool filled = true) => Shape(p => p.Circle(new Vector2(x, y), r), filled);

    public void Ellipse(float x, float y, float rx, float ry, float rotation = 0, bool filled = true) =>
        Shape(p => p.Ellipse(new Vector2(x, y), rx, ry, rotation), filled);

    public void Box(float x, float y, float w, float h, float radius = 0, bool filled = true) =>
        Shape(p => { if (radius > 0) p.RoundedRect(new Rect(x, y, w, h), radius); else p.Rect(new Rect(x, y, w, h)); }, filled);

    public void Polygon(bool filled, params float[] xy)
    {
        var points = new Vector2[xy.Length / 2];
        for (int i = 0; i < points.Length; i++) points[i] = new Vector2(xy[i * 2], xy[i * 2 + 1]);
        Shape(p => p.Polygon(points), filled);
    }

    public void Line(float x0, float y0, float x1, float y1) => painter.DrawLine(new Vector2(x0, y0), new Vector2(x1, y1), width, Color32.black);

    /// <summary>An open curve (a smile, a stem): only its line.</summary>
    public void Curve(float x0, float y0, float cx, float cy, float x1, float y1) =>
        Shape(p => p.MoveTo(x0, y0).QuadTo(new Vector2(cx, cy), new Vector2(x1, y1)), filled: false);

    /// <summary>A line across the whole page at a height, closing the sky off from the ground.</summary>
    public void Horizon(float y) => Line(-10, y, PictureTemplates.Width + 10, y);
}
