/*
 * Draws the colouring book's button icons, its brush stamp and its colour swatch as cached
 * textures. A button passes HudIcons.Round a name, a disc colour and a callback, and the callback
 * paints the symbol on the sketch in the colour p it is given. Details in a fixed Ink.Hex colour
 * come after the p shape they lie on, or it would cover them. Stamp and Swatch have no disc behind
 * them, and Stamp sets its pixels one by one.
 */
namespace PetHouse.Art.ColoringBook;

/// <summary>The colouring book's round buttons, on the HUD's glossy disc, and its brush stamp.</summary>
public static class BookIcons
{
    public static Texture Brush() => HudIcons.Round("cb-brush", HudArt.Orange, (s, p) =>
    {
        s.Line(42, 90, 82, 42, 12, p);
        s.Fill(s.Path().MoveTo(s.P(80, 30)).LineTo(s.P(98, 44)).LineTo(s.P(86, 56)).LineTo(s.P(72, 44)).Close(), p);
        s.Circle(38, 94, 9, p);
    });

    public static Texture Bucket() => HudIcons.Round("cb-bucket", HudArt.Blue, (s, p) =>
    {
        s.Poly(p, 36, 50, 84, 50, 78, 96, 42, 96);
        // A half circle, start angle 180 and sweep 180, centred on the pot's rim: its ends fall at
        // x 60 - 22 = 38 and 82, just within the rim's 36 to 84.
        s.Stroke(s.Path().Arc(s.P(60, 50), 22, 180, 180), 6, p);
        s.Circle(94, 78, 8, p);
        s.Poly(p, 86, 54, 100, 60, 94, 74);
    });

    public static Texture Eyedropper() => HudIcons.Round("cb-eyedropper", HudArt.Teal, (s, p) =>
    {
        s.Line(40, 90, 76, 54, 10, p);
        s.Circle(84, 44, 14, p);
        s.Line(66, 44, 86, 64, 8, p);
        s.Circle(36, 96, 5, p);
    });

    public static Texture Zoom() => HudIcons.Round("cb-zoom", HudArt.Purple, (s, p) =>
    {
        s.Ring(56, 54, 22, 9, p);
        // Starts on the ring itself, whose lower right passes through about (71.6, 69.6), since 22
        // * 0.707 is 15.6.
        s.Line(72, 70, 92, 90, 12, p);
        s.Line(46, 54, 66, 54, 6, p);
        s.Line(56, 44, 56, 64, 6, p);
    });

    public static Texture Undo() => HudIcons.Round("cb-undo", HudArt.Orange, (s, p) =>
    {
        s.Stroke(s.Path().Arc(s.P(64, 66), 24, 200, 250), 10, p);
        // The arrow head covers the arc's start, which at 200 degrees lies near (41, 58); if the
        // arc's centre, radius or start angle moves, the head has to follow.
        s.Poly(p, 28, 52, 54, 40, 52, 70);
    });

    public static Texture Clear() => HudIcons.Round("cb-clear", HudArt.Red, (s, p) =>
    {
        s.RoundRect(40, 44, 48, 52, 6, p);
        s.RoundRect(34, 34, 60, 8, 3, p);
        s.RoundRect(56, 26, 16, 8, 3, p);
    });

    public static Texture Save() => HudIcons.Round("cb-save", HudArt.Green, (s, p) =>
    {
        s.RoundRect(36, 34, 56, 58, 6, p);
        s.Rect(46, 34, 36, 18, Ink.Hex("#3f9a3e"));
        s.Rect(48, 66, 32, 22, Ink.Hex("#3f9a3e"));
    });

    public static Texture Eraser() => HudIcons.Round("cb-eraser", HudArt.Pink, (s, p) =>
    {
        s.Poly(p, 30, 76, 66, 40, 96, 70, 60, 106);
        s.Line(28, 100, 98, 100, 5, p);
    });

    public static Texture Pictures() => HudIcons.Round("cb-pictures", HudArt.Orange, (s, p) =>
    {
        s.RoundRect(34, 36, 60, 52, 6, p);
        s.Poly(Ink.Hex("#e0881a"), 40, 82, 56, 60, 70, 76, 78, 66, 88, 82);
        s.Circle(80, 50, 6, Ink.Hex("#e0881a"));
    });

    public static Texture Gallery() => HudIcons.Round("cb-gallery", HudArt.Purple, (s, p) =>
    {
        s.RoundRect(28, 44, 40, 34, 4, p);
        s.RoundRect(60, 56, 40, 34, 4, p);
    });

    public static Texture BlankPage() => HudIcons.Round("cb-blank", HudArt.Teal, (s, p) =>
    {
        s.Fill(s.Path().MoveTo(s.P(42, 30)).LineTo(s.P(74, 30)).LineTo(s.P(88, 44)).LineTo(s.P(88, 96)).LineTo(s.P(42, 96)).Close(), p);
        s.Line(56, 64, 76, 64, 5, Ink.Hex("#2a9c8f"));
        s.Line(66, 54, 66, 74, 5, Ink.Hex("#2a9c8f"));
    });

    /// <summary>The brush's stamp: a hard-edged white disc, tinted by the paint colour, as the bake draws it.</summary>
    public static Texture Stamp() => TextureCache.Get("coloring_book/stamp", () =>
    {
        const int size = 100;
        var image = new ImageData(size, size, Color32.clear);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - size / 2f, dy = y + 0.5f - size / 2f;
                // Tests the pixel's centre against a radius of 50 without blending, so a pixel is
                // either white or clear: (15, 15) gives 2380.5 and is painted, (14, 14) gives
                // 2520.5, above 2500, and is not.
                if (dx * dx + dy * dy <= size * size / 4f) image.SetPixel(x, y, Color32.white);
            }
        return image;
    });

    /// <summary>A colour swatch: a white drop with a soft rim, tinted by its colour.</summary>
    public static Texture Swatch() => HudArt.Get("cb-swatch", () =>
    {
        var s = new Sketch(96, 96, 1);
        // This disc sits 2 lower than the white one, so the rim is 2 wide at the top and 6 at the
        // bottom.
        s.Circle(48, 50, 44, Ink.Hex("#c9b79c"));
        s.Circle(48, 48, 40, Color32.white);
        return s.image;
    });
}
