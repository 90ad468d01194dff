/*
 * Builds the HUD's round buttons and holds the pictures they carry. Round is the shared frame: it
 * paints shadow, rim, face and gloss, then calls the given glyph callback for the picture, and
 * HudArt.Get keeps the result under "button-" plus the name. The public methods only pair a name
 * and colour with a glyph, while the private methods draw the glyphs with the sketch and paint
 * they are handed. Since the name is the cache key, two pictures need two names, as the on and off
 * variants show.
 */
using PetHouse.Engine;

namespace PetHouse.Art;

/// <summary>The HUD's round buttons: a glossy coloured disc with a white picture on it.</summary>
public static class HudIcons
{
    private static readonly Color32 Glyph = Color32.white;
    /// <summary>
    /// The last value is the alpha: at 70 of 255 the shade only tints the disc.
    /// </summary>
    private static readonly Color32 GlyphShade = new(60, 30, 20, 70);

    /// <summary>A 128-pixel round button; <paramref name="glyph"/> draws in a 128-unit square around (64, 62).</summary>
    public static Texture Round(string name, Color32 color, Action<Sketch, Paint> glyph) => HudArt.Get("button-" + name, () =>
    {
        // This sketch is only a silhouette for ShadowUnder to work from. The shadow goes into the
        // real sketch first, so that the disc covers all but its edge.
        var shape = new Sketch(128, 128, 1);
        shape.Circle(64, 62, 56, color);
        var s = new Sketch(128, 128, 1);
        s.ShadowUnder(shape.image, 4, 4, 120);
        s.Circle(64, 64, 56, Ink.Darker(color, 0.35f));
        // The face is 3 units higher and 1 smaller than the dark disc beneath. It ends at y 116
        // against 120, leaving a 4-unit dark rim at the bottom that gives the button thickness.
        s.Circle(64, 61, 55, s.Radial(52, 40, 80, Ink.Lighter(color, 0.35f), color));
        s.Ring(64, 61, 52, 3, Ink.Alpha(Color32.white, 120));
        s.Ellipse(50, 30, 26, 11, Ink.Alpha(Color32.white, 80), -20);
        // The glyph gets a faint shade beneath it so it reads on any colour.
        var shade = new Sketch(128, 128, 1);
        // The glyph runs twice, so it must draw the same both times and only on the sketch it is
        // given. Details in fixed colours ignore the shade paint and land in this copy at their
        // own strength; they stay out of sight only where the white pass covers them.
        glyph(shade, GlyphShade);
        s.image.Blit(shade.image, 0, 3);
        glyph(s, Glyph);
        return s.image;
    });

    public static Texture Settings() => Round("settings", HudArt.Purple, Gear);
    /// <summary>
    /// The flag is baked into the cached picture, so on and off need different names; with one
    /// name, whichever was drawn first would serve for both.
    /// </summary>
    public static Texture SoundOn() => Round("sound-on", HudArt.Blue, (s, p) => Speaker(s, p, true));
    public static Texture SoundOff() => Round("sound-off", Ink.Hex("#9aa3ad"), (s, p) => Speaker(s, p, false));
    public static Texture MusicOn() => Round("music-on", HudArt.Pink, (s, p) => Notes(s, p, true));
    public static Texture MusicOff() => Round("music-off", Ink.Hex("#9aa3ad"), (s, p) => Notes(s, p, false));
    public static Texture Info() => Round("info", HudArt.Teal, InfoGlyph);
    public static Texture Exit() => Round("exit", HudArt.Red, Door);
    public static Texture Rate() => Round("rate", HudArt.Orange, (s, p) => s.Fill(s.Star(64, 64, 34, 15), p));
    public static Texture MoreApps() => Round("more-apps", HudArt.Green, Tiles);
    public static Texture Privacy() => Round("privacy", Ink.Hex("#6c8ee8"), Shield);
    public static Texture FreeCoins() => Round("free-coins", HudArt.Orange, VideoCoin);
    public static Texture Levels() => Round("levels", HudArt.Teal, Flag);
    public static Texture Fart() => Round("fart", Ink.Hex("#8fcf55"), Puff);
    public static Texture MicrophoneOff() => Round("mic-off", Ink.Hex("#9aa3ad"), (s, p) => Microphone(s, p, false));
    public static Texture MicrophoneOn() => Round("mic-on", HudArt.Red, (s, p) => Microphone(s, p, true));
    public static Texture Furniture() => Round("furniture", Ink.Hex("#e58f4f"), Armchair);
    public static Texture Close() => Round("close", HudArt.Red, Cross);
    public static Texture Back() => Round("back", HudArt.Orange, (s, p) => s.Poly(p, 30, 62, 64, 30, 64, 50, 98, 50, 98, 74, 64, 74, 64, 94));
    public static Texture PotionShop() => Round("potion-shop", HudArt.Purple, Bottle);

    public static Texture Saxophone() => Round("saxophone", HudArt.Purple, Sax);
    public static Texture PilatesBall() => Round("pilates-ball", HudArt.Teal, (s, p) =>
    {
        s.Circle(64, 62, 32, p);
        s.Stroke(s.Path().Arc(s.P(64, 62), 22, 200, 110), 5, Ink.Alpha(HudArt.Teal, 200));
    });
    public static Texture Butterfly() => Round("butterfly", HudArt.Pink, Wings);

    private static void Sax(Sketch s, Paint p)
    {
        var body = s.Path();
        // The outline goes down the tube's right side, round the inner bend to the bell, then back
        // along the outer bend to the tube's left side, which Close draws.
        body.MoveTo(s.P(58, 26)).LineTo(s.P(70, 26)).LineTo(s.P(70, 80)).CubicTo(s.P(70, 96), s.P(88, 96), s.P(88, 80))
            .LineTo(s.P(86, 66)).LineTo(s.P(102, 60)).LineTo(s.P(100, 84)).CubicTo(s.P(98, 112), s.P(58, 112), s.P(58, 80)).Close();
        s.Fill(body, p);
        s.Line(58, 28, 40, 20, 6, p);
        for (int i = 0; i < 3; i++) s.Circle(64, 44 + i * 12, 3.5f, Ink.Alpha(HudArt.Purple, 220));
    }

    private static void Wings(Sketch s, Paint p)
    {
        // The wings mirror about x 64: centres 44 and 84, or 48 and 80, with opposite tilts. Move
        // one side and the other must follow.
        s.Ellipse(44, 48, 20, 24, p, -30);
        s.Ellipse(84, 48, 20, 24, p, 30);
        s.Ellipse(48, 80, 15, 17, p, 30);
        s.Ellipse(80, 80, 15, 17, p, -30);
        s.RoundRect(60, 40, 8, 52, 4, Ink.Alpha(Ink.Darker(HudArt.Pink, 0.4f), 255));
        s.Line(62, 40, 52, 26, 3, p);
        s.Line(66, 40, 76, 26, 3, p);
        s.Circle(44, 48, 6, Ink.Alpha(HudArt.Pink, 220));
        s.Circle(84, 48, 6, Ink.Alpha(HudArt.Pink, 220));
    }

    private static void Gear(Sketch s, Paint p)
    {
        for (int i = 0; i < 8; i++)
        {
            // Teeth sit every 45 degrees at radius 30, tilted by the same angle so their longer
            // half-axis of 9 points outward. They span radius 21 to 39 and so overlap the ring,
            // whose edge is at 27. For i = 2 the tooth is at (64, 92).
            float a = i * 45f;
            var (sin, cos) = MathF.SinCos(a * MathF.PI / 180f);
            float x = 64 + cos * 30, y = 62 + sin * 30;
            s.Ellipse(x, y, 9, 8, p, a);
        }
        var ring = s.Path().Circle(s.P(64, 62), 27).Circle(s.P(64, 62), 11);
        // Both circles are in one path, and even-odd filling leaves out the part inside both, so
        // the hub of radius 11 shows the disc behind it. This calls the painter directly to pass
        // the fill rule.
        s.painter.FillPath(ring, p, FillRule.EvenOdd);
    }

    private static void Speaker(Sketch s, Paint p, bool on)
    {
        s.Poly(p, 30, 50, 46, 50, 64, 34, 64, 90, 46, 74, 30, 74);
        if (on)
        {
            // Starting at -50 and sweeping 100 degrees centres the sound waves on the rightward
            // direction, level with the cone at y 62.
            s.Stroke(s.Path().Arc(s.P(66, 62), 16, -50, 100), 6, p);
            s.Stroke(s.Path().Arc(s.P(66, 62), 30, -50, 100), 6, p);
        }
        else
        {
            s.Line(76, 48, 100, 76, 7, p);
            s.Line(100, 48, 76, 76, 7, p);
        }
    }

    private static void Notes(Sketch s, Paint p, bool on)
    {
        s.Ellipse(44, 84, 12, 9, p, -20);
        s.Ellipse(84, 76, 12, 9, p, -20);
        // Butt caps stop the stems at y 38 and 30, under the beam's slanted top edge (about 35 and
        // 28 there); round caps would just poke through it. ActivityIcons.Performances repeats
        // these coordinates, so a change here does not reach it.
        s.Line(54, 82, 54, 38, 6, p, LineCap.Butt);
        s.Line(94, 74, 94, 30, 6, p, LineCap.Butt);
        s.Poly(p, 51, 36, 97, 27, 97, 42, 51, 51);
        if (!on) s.Line(30, 30, 100, 96, 7, p);
    }

    private static void InfoGlyph(Sketch s, Paint p)
    {
        s.Circle(64, 36, 8, p);
        s.RoundRect(56, 52, 16, 42, 6, p);
        s.RoundRect(48, 52, 16, 9, 4, p);
        s.RoundRect(48, 86, 32, 9, 4, p);
    }

    private static void Door(Sketch s, Paint p)
    {
        s.RoundRectLine(36, 30, 40, 64, 5, 6, p);
        s.Circle(66, 64, 4, p);
        // The shaft starts inside the door frame's right side and stops at x 100, short of the
        // arrow's tip at 106, so it does not blunt the point.
        s.Line(72, 62, 100, 62, 7, p);
        s.Poly(p, 92, 50, 106, 62, 92, 74);
    }

    private static void Tiles(Sketch s, Paint p)
    {
        s.RoundRect(34, 32, 26, 26, 7, p);
        s.RoundRect(68, 32, 26, 26, 7, p);
        s.RoundRect(34, 66, 26, 26, 7, p);
        s.RoundRect(68, 66, 26, 26, 7, p);
    }

    private static void Shield(Sketch s, Paint p)
    {
        var path = s.Path();
        // The path starts at the top point and goes clockwise, the left half mirroring the right
        // about x 64.
        path.MoveTo(s.P(64, 28));
        path.QuadTo(s.P(82, 38), s.P(96, 38));
        path.QuadTo(s.P(96, 80), s.P(64, 98));
        path.QuadTo(s.P(32, 80), s.P(32, 38));
        path.QuadTo(s.P(46, 38), s.P(64, 28));
        path.Close();
        s.Fill(path, p);
        s.Polyline(7, Ink.Alpha(HudArt.Blue, 255), false, 48, 62, 60, 74, 80, 50);
    }

    private static void VideoCoin(Sketch s, Paint p)
    {
        s.Circle(56, 64, 28, p);
        // The gold is 7 units smaller than the disc below it, which leaves a ring of the glyph
        // paint as the coin's rim.
        s.Circle(56, 64, 21, HudArt.Gold);
        HudArt.Paw(s, 56, 66, 0.75f, HudArt.GoldDeep);
        // The play badge overlaps the coin's edge, so it has to be drawn after it.
        s.Circle(92, 40, 17, p);
        s.Poly(HudArt.Orange, 87, 31, 101, 40, 87, 49);
    }

    private static void Flag(Sketch s, Paint p)
    {
        s.Line(40, 28, 40, 98, 7, p);
        var path = s.Path();
        path.MoveTo(s.P(43, 30));
        path.CubicTo(s.P(62, 22), s.P(76, 42), s.P(96, 32));
        path.LineTo(s.P(96, 64));
        // The lower edge is the upper one shifted down by 32 and traced backwards (22 becomes 54,
        // 42 becomes 74), which keeps the cloth equally tall along its wave.
        path.CubicTo(s.P(76, 74), s.P(62, 54), s.P(43, 62));
        path.Close();
        s.Fill(path, p);
        s.Ellipse(40, 98, 16, 5, p);
    }

    private static void Puff(Sketch s, Paint p)
    {
        s.Circle(58, 72, 17, p);
        s.Circle(76, 60, 19, p);
        s.Circle(92, 76, 14, p);
        s.Circle(74, 84, 15, p);
        // Little wavy whiffs drifting off to the left.
        for (int i = 0; i < 3; i++)
        {
            float y = 46 + i * 18;
            s.Stroke(s.Path().MoveTo(s.P(42, y)).CubicTo(s.P(36, y - 8), s.P(30, y + 8), s.P(24, y)), 4, p);
        }
    }

    private static void Microphone(Sketch s, Paint p, bool on)
    {
        s.RoundRect(52, 26, 24, 44, 12, p);
        // Half a turn from 0 degrees goes through the bottom, making a cradle that ends at y 74
        // (52 + 22), where the stand begins.
        s.Stroke(s.Path().Arc(s.P(64, 52), 22, 0, 180), 6, p);
        s.Line(64, 74, 64, 92, 6, p);
        s.Line(50, 94, 78, 94, 6, p);
        if (!on) s.Line(36, 30, 94, 96, 7, p);
    }

    private static void Armchair(Sketch s, Paint p)
    {
        // The parts share one paint and merge, so the chair reads by its silhouette alone; the
        // legs start at y 90, where the arms end.
        s.RoundRect(40, 32, 48, 40, 12, p);
        s.RoundRect(28, 56, 18, 34, 8, p);
        s.RoundRect(82, 56, 18, 34, 8, p);
        s.RoundRect(40, 66, 48, 18, 6, p);
        s.Line(38, 90, 36, 100, 6, p);
        s.Line(90, 90, 92, 100, 6, p);
    }

    private static void Cross(Sketch s, Paint p)
    {
        s.Line(44, 42, 84, 82, 12, p);
        s.Line(84, 42, 44, 82, 12, p);
    }

    private static void Bottle(Sketch s, Paint p)
    {
        s.RoundRect(56, 24, 16, 10, 3, p);
        s.Rect(58, 32, 12, 14, p);
        s.Circle(64, 72, 26, p);
        // The liquid sits 2 units lower than the glass, so the wall is 11 units thick above it and
        // 7 below.
        s.Circle(64, 74, 17, HudArt.Pink);
        s.Ellipse(56, 66, 5, 8, Ink.Alpha(Color32.white, 200), 20);
    }
}
