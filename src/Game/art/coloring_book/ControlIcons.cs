namespace PetHouse.Art.ColoringBook;

/// <summary>The painting screen's swatches (a crayon for the brush, a paint pot for the bucket), the colour-picker button and the brush sizes.</summary>
public static class ControlIcons
{
    private static readonly Color32 Rim = Ink.Hex("#6b3a1f");

    /// <summary>A crayon of the colour, tip up.</summary>
    public static Texture BrushSwatch(Color32 colour) => HudArt.Get("cb-swatch-brush-" + colour.ToHex(), () =>
    {
        var s = new Sketch(96, 96, 1);
        var dark = Ink.Darker(colour, 0.3f);
        s.Poly(Ink.Alpha(Rim, 90), 30, 92, 70, 92, 70, 40, 50, 10, 30, 40);
        s.Poly(colour, 32, 90, 66, 90, 66, 40, 32, 40);
        s.Poly(Ink.Hex("#f4e2c4"), 32, 40, 66, 40, 49, 14);
        s.Poly(dark, 43, 24, 55, 24, 49, 14);
        s.Rect(32, 52, 34, 8, Ink.Alpha(Color32.white, 90));
        s.Rect(32, 74, 34, 6, Ink.Alpha(dark, 160));
        return s.image;
    });

    /// <summary>A paint pot brimming with the colour.</summary>
    public static Texture BucketSwatch(Color32 colour) => HudArt.Get("cb-swatch-bucket-" + colour.ToHex(), () =>
    {
        var s = new Sketch(96, 96, 1);
        s.Poly(Ink.Alpha(Rim, 90), 18, 36, 78, 36, 72, 90, 24, 90);
        s.Poly(Ink.Hex("#dfe6ee"), 20, 38, 76, 38, 70, 88, 26, 88);
        s.Ellipse(48, 38, 28, 9, colour);
        s.Poly(colour, 58, 38, 70, 38, 68, 64, 62, 70, 58, 60);
        s.Circle(64, 72, 5, colour);
        s.Stroke(s.Path().Arc(s.P(48, 40), 26, 180, 180), 4, Ink.Alpha(Rim, 160));
        return s.image;
    });

    /// <summary>The button that opens the colour picker: a wheel of every hue on the HUD's disc.</summary>
    public static Texture Picker() => HudArt.Get("cb-picker", () =>
    {
        const int size = 128;
        var image = new ImageData(size, size, Color32.clear);
        for (int y = 0; y < size; y++)
            for (int x = 0; x < size; x++)
            {
                float dx = x + 0.5f - 64, dy = y + 0.5f - 64, r = MathF.Sqrt(dx * dx + dy * dy);
                if (r > 56) continue;
                if (r > 52) { image.SetPixel(x, y, Rim); continue; }
                float hue = (MathF.Atan2(dy, dx) / (2 * MathF.PI) + 1f) % 1f;
                image.SetPixel(x, y, new HsbColor(hue, Math.Clamp(r / 40f, 0f, 1f), 1f).ToRgb());
            }
        return image;
    });

    /// <summary>A brush-size button: a dot of the size on a card, or white on orange once chosen.</summary>
    public static Texture Size(int index, bool pressed) => HudArt.Get($"cb-size-{index}-{(pressed ? "on" : "off")}", () =>
    {
        var s = new Sketch(96, 96, 1);
        s.RoundRect(4, 4, 88, 88, 20, pressed ? Ink.Darker(HudArt.Orange, 0.25f) : Ink.Hex("#c9b79c"));
        s.RoundRect(6, 6, 84, 84, 18, pressed ? HudArt.Orange : Ink.Hex("#fff8ec"));
        s.Circle(48, 48, 8 + index * 7, pressed ? Color32.white : Rim);
        return s.image;
    });
}
