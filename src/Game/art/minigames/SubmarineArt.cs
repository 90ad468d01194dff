/*
 * Draws the submarine game's textures and the glyphs of its power-ups. SubmarineArt requests each
 * picture from MiniGameArt by a key under "submarine/" and paints it back to front, so the order
 * of the drawing calls decides what covers what. Sub and Wreck share DrawSub, and HullOutline
 * traces that drawing by hand, so a changed hull needs changes in both. Pickup takes colour and
 * glyph from SubmarineIcons, whose Button uses the same pair, so a power-up looks alike in both
 * places.
 */
namespace PetHouse.Art.MiniGames;

/// <summary>
/// The submarine run's pictures: the two submarines (the pet at the helm under a glass dome), the
/// sea's three layers, rocks, mines and jellyfish, torpedoes with their flame and warning sign,
/// coins, the four pickups and the effects.
/// </summary>
public static class SubmarineArt
{
    /// <summary>
    /// At this ratio the 240 x 150 submarine measures 2.4 by 1.5 units. HullOutline divides by it
    /// too, so the outline only fits a picture shown at the same ratio.
    /// </summary>
    public const float PixelsPerUnit = 100f;
    /// <summary>The backgrounds are drawn at half resolution: they are large and soft.</summary>
    public const float BackgroundPixelsPerUnit = 50f;
    /// <summary>
    /// DrawSub and HullOutline use fixed pixel positions inside this frame. Changing the size would
    /// shift the centre the outline is measured from without moving the drawing.
    /// </summary>
    public const int SubWidth = 240, SubHeight = 150;
    /// <summary>
    /// Each frame turns the propeller by 60 degrees, so three make a half turn. With two opposite
    /// blades that looks like the start again, and the animation can loop.
    /// </summary>
    public const int PropellerFrames = 3;
    /// <summary>
    /// Must match the number of shapes listed in Rock; a higher kind would run past the end of that
    /// list.
    /// </summary>
    public const int RockKinds = 3;
    public static readonly Color32 Outline = Ink.Hex("#2b3a55");

    /// <summary>
    /// The prefix keeps these keys apart from those of other games, which also go through
    /// MiniGameArt.
    /// </summary>
    private static Texture Get(string name, Func<ImageData> draw) => MiniGameArt.Get("submarine/" + name, draw);

    /// <summary>
    /// Four colours given by position: the hull's light and dark tones for its gradient, the stripe
    /// along the side and the tail fins.
    /// </summary>
    private sealed record Skin(Color32 hull, Color32 hullDark, Color32 stripe, Color32 fin);

    /// <summary>
    /// The position in this array is the skin number used in texture keys, so reordering the
    /// entries changes which look a number means.
    /// </summary>
    private static readonly Skin[] skins =
    {
        new(HudArt.Gold, HudArt.GoldDeep, Ink.Hex("#ff8a3d"), Ink.Hex("#e0613a")),
        new(Ink.Hex("#ff7fae"), Ink.Hex("#c2458a"), Ink.Hex("#8fe3ff"), Ink.Hex("#7b4fd6")),
    };

    /// <summary>The intact submarine of a skin, its propeller at one of three turns.</summary>
    public static Texture Sub(int skin, int frame) => Get($"sub-{skin}-{frame}", () => DrawSub(skins[skin], frame, wrecked: false));

    /// <summary>The submarine after a hit: scorched, dented, the glass cracked and the pet dizzy.</summary>
    public static Texture Wreck(int skin) => Get($"sub-{skin}-wreck", () => DrawSub(skins[skin], 0, wrecked: true));

    /// <summary>
    /// Valid skin numbers run from 0 to one less than this; any other fails when the picture is
    /// drawn.
    /// </summary>
    public static int Skins => skins.Length;

    /// <summary>
    /// Fills a new array on each call with the propeller frames in turning order, ready to be
    /// played in a loop.
    /// </summary>
    public static Texture[] Frames(int skin)
    {
        var frames = new Texture[PropellerFrames];
        for (int i = 0; i < PropellerFrames; i++) frames[i] = Sub(skin, i);
        return frames;
    }

    /// <summary>The hull's outline in world units around the picture's centre, for its trigger.</summary>
    public static Vector2[] HullOutline()
    {
        // Pairs of x and y in picture pixels, starting at the nose and passing over the dome to
        // the tail and back along the belly. The shape is rough: the periscope and the tips of the
        // tail fins lie outside it.
        float[] xy = { 226, 92, 200, 60, 130, 50, 120, 20, 80, 20, 70, 52, 34, 66, 14, 92, 34, 122, 200, 124 };
        var points = new Vector2[xy.Length / 2];
        // Moves the origin to the picture's centre and flips y, because pixels count downwards and
        // the world upwards. The nose at (226, 92) becomes ((226 - 120) / 100, -(92 - 75) / 100) =
        // (1.06, -0.17).
        for (int i = 0; i < points.Length; i++)
            points[i] = new Vector2((xy[2 * i] - SubWidth / 2f) / PixelsPerUnit, -(xy[2 * i + 1] - SubHeight / 2f) / PixelsPerUnit);
        return points;
    }

    /// <summary>
    /// The frame affects the propeller alone. The wrecked flag greys the hull and adds damage at
    /// several depths, so each mark has to stay between the right layers.
    /// </summary>
    private static ImageData DrawSub(Skin k, int frame, bool wrecked)
    {
        var s = new Sketch(SubWidth, SubHeight, 1);
        // The grey is mixed into the skin's own colours, so a wreck can still be told apart by its
        // skin.
        Color32 hull = wrecked ? Ink.Mix(k.hull, Ink.Hex("#6d6a70"), 0.55f) : k.hull;
        Color32 dark = wrecked ? Ink.Mix(k.hullDark, Ink.Hex("#3d3a40"), 0.55f) : k.hullDark;
        // The pet under its dome, drawn first so the dome's glass sits over it.
        s.Ellipse(100, 46, 34, 30, Outline);
        s.Ellipse(100, 46, 31, 27, Ink.Hex("#bfefff"));
        ItemIcons.PetFace(s, 100, 48, 0.62f);
        if (wrecked)
        {
            // Two crosses centred at (88, 40) and (112, 40) mark the dizzy eyes. They come after
            // the face, to cover it, and before the glass.
            s.Line(84, 36, 92, 44, 3, Outline);
            s.Line(92, 36, 84, 44, 3, Outline);
            s.Line(108, 36, 116, 44, 3, Outline);
            s.Line(116, 36, 108, 44, 3, Outline);
        }
        // The dome's ellipse is painted again, nearly clear, to put the face behind glass. Made
        // more solid, it would hide the pet.
        s.Ellipse(100, 46, 31, 27, Ink.Alpha(Color32.white, 60));
        s.Ellipse(90, 32, 11, 6, Ink.Alpha(Color32.white, 150), -25);
        if (wrecked)
        {
            // The crack follows the glass layers so that it lies on the dome's surface.
            s.Line(112, 24, 104, 40, 2, Color32.white);
            s.Line(104, 40, 118, 52, 2, Color32.white);
        }
        // Tail fins and propeller.
        s.Poly(Outline, 46, 62, 20, 40, 14, 58, 30, 92, 14, 126, 20, 142, 46, 122);
        // The coloured fin repeats the dark polygon a few pixels further in, leaving an outline
        // around it.
        s.Poly(k.fin, 44, 66, 22, 46, 19, 58, 34, 92, 19, 124, 22, 136, 44, 118);
        s.RoundRect(6, 84, 22, 16, 5, Outline);
        // Converts the frame's turn to radians: frame 1 is 60 degrees, frame 2 is 120.
        float turn = frame * 60f * MathF.PI / 180f;
        // The second blade is half a turn from the first, so one points up while the other points
        // down.
        for (int b = 0; b < 2; b++)
        {
            float a = turn + b * MathF.PI;
            // The propeller is seen from the side, so a blade's visible length follows the cosine
            // of its turn. It is 22 pixels in frame 0 and 13 in frames 1 and 2, and the 4 keeps a
            // stub visible at a quarter turn.
            float len = 18 * MathF.Abs(MathF.Cos(a)) + 4;
            // The sign puts the blade above or below the hub at y 92, and half the length is both
            // offset and radius, so one end stays at the hub. In frame 0 the first blade's centre
            // is at 81. The small 0.001 avoids a sign of 0 at an exact quarter turn, which would
            // centre the blade on the hub.
            s.Ellipse(10, 92 - MathF.Sign(MathF.Cos(a) + 0.001f) * len / 2, 6, len / 2 + 2, Outline);
            s.Ellipse(10, 92 - MathF.Sign(MathF.Cos(a) + 0.001f) * len / 2, 4, len / 2, Ink.Hex("#c9d3e0"));
        }
        // Hull.
        s.Ellipse(124, 92, 104, 36, Outline);
        // Smaller than the outline and one pixel higher, this leaves a rim of 3 pixels above and 5
        // below. The hull is painted after the dome and hides its lower edge, so the dome seems
        // set into it.
        s.Ellipse(124, 91, 100, 32, s.VGrad(60, 124, Ink.Lighter(hull, 0.35f), dark));
        s.Rect(60, 84, 128, 10, k.stripe);
        s.Ellipse(124, 74, 80, 8, Ink.Alpha(Color32.white, 90));
        // Periscope.
        s.RoundRect(140, 30, 10, 36, 4, Outline);
        // The pale tube lies 2 pixels inside its outline. The foot reaches y 66, over the hull's
        // upper edge, so the periscope looks attached.
        s.RoundRect(142, 32, 6, 32, 3, Ink.Hex("#c9d3e0"));
        s.RoundRect(140, 26, 24, 12, 5, Outline);
        s.RoundRect(142, 28, 20, 8, 4, Ink.Hex("#c9d3e0"));
        // Portholes.
        for (int i = 0; i < 3; i++)
        {
            // The portholes stand at x 96, 134 and 172, below the stripe, which ends at y 94.
            float x = 96 + i * 38;
            s.Circle(x, 104, 11, Outline);
            s.Circle(x, 104, 8, wrecked ? Ink.Hex("#5a6a80") : Ink.Hex("#9fe6ff"));
            s.Circle(x - 3, 101, 2.5f, Ink.Alpha(Color32.white, 200));
        }
        // Nose light.
        s.Circle(222, 92, 7, Outline);
        s.Circle(222, 92, 5, wrecked ? Ink.Hex("#777777") : Ink.Hex("#fff6a8"));
        if (wrecked)
        {
            // Scorch marks and the jagged crack come last, since the hull, stripe or portholes
            // would otherwise cover them.
            s.Circle(150, 82, 9, Ink.Alpha(Ink.Hex("#2b2b2b"), 120));
            s.Circle(70, 104, 8, Ink.Alpha(Ink.Hex("#2b2b2b"), 120));
            s.Stroke(s.Path().MoveTo(s.P(176, 70)).LineTo(s.P(184, 86)).LineTo(s.P(174, 96)).LineTo(s.P(186, 112)), 2.5f, Outline);
        }
        return s.image;
    }

    /// <summary>The water itself, light under the surface and deep blue below; stretched over the whole view.</summary>
    public static Texture Water() => Get("sea-water", () =>
    {
        // The colour changes from top to bottom only, so 16 pixels of width are enough and
        // stretching sideways does not alter the look.
        var s = new Sketch(16, 500, 1);
        s.Rect(0, 0, 16, 500, s.VGrad(0, 500, Ink.Hex("#5fd0f0"), Ink.Hex("#1b4f9a")));
        return s.image;
    });

    /// <summary>Light shafts and shoals of fish far off, over the water; it scrolls slowly, so it must tile.</summary>
    public static Texture FarSea() => Get("sea-far", () =>
    {
        var s = new Sketch(1000, 500, 1);
        for (int i = 0; i < 7; i++)
        {
            float x = 60 + i * 140;
            // The shafts span x - 60 to x + 60, from 0 for the first to 960 for the last. None
            // crosses the picture's side, so none is cut where the layer repeats.
            s.Poly(Ink.Alpha(Color32.white, 28), x, 0, x + 60, 0, x + 10, 500, x - 60, 500);
        }
        var rng = new Random(11);
        for (int i = 0; i < 14; i++)
        {
            // A fish reaches 12 pixels left and 20 right of its point. With x from 20 to 979 it
            // stays within 8 to 999, so the seam cuts no fish.
            float x = rng.Next(20, 980), y = rng.Next(60, 330);
            var fish = Ink.Alpha(Ink.Hex("#0f3a78"), 90);
            s.Ellipse(x, y, 12, 6, fish);
            s.Poly(fish, x + 10, y, x + 20, y - 6, x + 20, y + 6);
        }
        return s.image;
    });

    /// <summary>Rocky hills and coral far behind the play, darker than the water above them.</summary>
    public static Texture MidSea() => Get("sea-mid", () =>
    {
        var s = new Sketch(1000, 500, 1);
        var hill = Ink.Alpha(Ink.Hex("#17406e"), 200);
        var p = s.Path().MoveTo(s.P(0, 500)).LineTo(s.P(0, 400));
        for (int i = 0; i <= 10; i++)
        {
            // Heights repeat every ten hills so the right edge meets the left one when the layer wraps.
            float x = i * 100, y = 380 + MathF.Sin(i * MathF.PI * 0.6f) * 40 + (i % 5 % 3) * 12;
            // The control point lies half a step back and 50 pixels higher, which rounds each
            // stretch into a hill. Hills 0 and 10 both end at 380, since the sine is 0 at both and
            // so is the remainder term. Another factor or number of hills could break that match
            // at the seam.
            p.QuadTo(s.P(x - 50, y - 50), s.P(x, y));
        }
        p.LineTo(s.P(1000, 400)).LineTo(s.P(1000, 500)).Close();
        s.Fill(p, hill);
        var coral = Ink.Alpha(Ink.Hex("#2c5a8c"), 220);
        for (int i = 0; i < 9; i++)
        {
            // The coral runs from x 50 to 946 with branches of at most 18 pixels, so it stays
            // clear of both sides. Its tops cycle through the heights 360, 346 and 332.
            float x = 50 + i * 112;
            s.Line(x, 420, x, 360 - (i % 3) * 14, 8, coral);
            s.Line(x, 390, x - 18, 372, 6, coral);
            s.Line(x, 384, x + 16, 364, 6, coral);
        }
        return s.image;
    });

    /// <summary>The sand of the sea floor with shells and swaying weed, along the bottom of the screen.</summary>
    public static Texture SeaBed() => Get("sea-bed", () =>
    {
        var s = new Sketch(1000, 160, 1);
        var weed = Ink.Hex("#3fae5c");
        for (int i = 0; i < 16; i++)
        {
            // The weed's height cycles through 70, 86, 102 and 118 pixels, so the tallest tip is
            // at y 32, inside the picture.
            float x = 30 + i * 62, h = 70 + (i % 4) * 16;
            // The wide dark stroke goes first and the thinner green one over it, leaving a darker
            // edge along the stem.
            s.Stroke(s.Path().MoveTo(s.P(x, 150)).CubicTo(s.P(x - 16, 120), s.P(x + 16, 100), s.P(x, 150 - h)), 7, Ink.Darker(weed, 0.2f));
            s.Stroke(s.Path().MoveTo(s.P(x, 150)).CubicTo(s.P(x - 14, 120), s.P(x + 14, 100), s.P(x, 150 - h)), 4, weed);
        }
        var top = s.Path().MoveTo(s.P(0, 160)).LineTo(s.P(0, 110));
        // The sand's edge returns to y 108 every 50 pixels, at both sides too, so copies laid side
        // by side join up. The control points alternate between 96 and 110 for uneven ripples.
        for (int i = 0; i <= 20; i++) top.QuadTo(s.P(i * 50 - 25, 96 + (i % 2) * 14), s.P(i * 50, 108));
        top.LineTo(s.P(1000, 160)).Close();
        // Painted after the weed, whose roots at y 150 are buried by the sand.
        s.Fill(top, s.VGrad(96, 160, Ink.Hex("#f6d58e"), Ink.Hex("#d9a85a")));
        var rng = new Random(5);
        // Next leaves out its upper bound, so grains have a radius of 1 or 2 and lie between y 120
        // and 157, below the sand's edge.
        for (int i = 0; i < 40; i++) s.Circle(rng.Next(0, 1000), rng.Next(120, 158), rng.Next(1, 3), Ink.Alpha(Ink.Hex("#a8783a"), 160));
        for (int i = 0; i < 6; i++)
        {
            float x = 80 + i * 170, y = 134;
            s.Fill(s.Path().MoveTo(s.P(x - 10, y)).QuadTo(s.P(x, y - 16), s.P(x + 10, y)).Close(), Ink.Hex("#ff9aa8"));
        }
        return s.image;
    });

    public static Texture Coin() => Get("coin", () =>
    {
        var s = new Sketch(48, 48, 1);
        s.Circle(24, 25, 21, HudArt.GoldDeep);
        // The bright face is one pixel smaller and sits 2 pixels higher than the dark disc, so the
        // dark shows along the lower edge as the coin's thickness.
        s.Circle(24, 23, 20, s.Radial(18, 16, 26, Ink.Hex("#fff1a8"), HudArt.Gold));
        s.Ring(24, 23, 14, 2.5f, HudArt.GoldDeep);
        s.Ellipse(17, 15, 6, 3, Ink.Alpha(Color32.white, 200), -30);
        return s.image;
    });

    /// <summary>A rock of one of <see cref="RockKinds"/> shapes.</summary>
    public static Texture Rock(int kind) => Get("rock-" + kind, () =>
    {
        // The third shape is a taller pillar. Points with y equal to h rest on the picture's lower
        // edge, so height and shape have to change together.
        int w = 160, h = kind == 2 ? 300 : 200;
        var s = new Sketch(w, h, 1);
        float[][] shapes =
        {
            new float[] { 10, 200, 20, 120, 60, 60, 100, 40, 140, 90, 150, 200 },
            new float[] { 20, 200, 10, 140, 50, 100, 70, 30, 120, 50, 150, 130, 150, 200 },
            new float[] { 30, 300, 20, 180, 50, 80, 90, 10, 130, 70, 140, 200, 150, 300 },
        };
        var pts = shapes[kind];
        s.Poly(Outline, pts);
        // Holds the same corners moved inwards for the coloured face, in the same x and y order as
        // the outline.
        var inner = new float[pts.Length];
        for (int i = 0; i < pts.Length; i += 2)
        {
            // Corners left of the middle move 5 pixels right, the others 5 left. Only those in the
            // upper half move down, so the base stays on the lower edge. For kind 0, (60, 60)
            // becomes (65, 65) and (150, 200) becomes (145, 200).
            inner[i] = pts[i] + (pts[i] < w / 2f ? 5 : -5);
            inner[i + 1] = pts[i + 1] + (pts[i + 1] < h / 2f ? 5 : 0);
        }
        s.Poly(s.VGrad(0, h, Ink.Hex("#8a8fb0"), Ink.Hex("#4d5378")), inner);
        // The marks are placed as shares of the height, so the highlight lies at y 80 on a low
        // rock and 120 on the pillar.
        s.Ellipse(70, h * 0.4f, 20, 12, Ink.Alpha(Color32.white, 50), -30);
        s.Circle(100, h * 0.7f, 10, Ink.Alpha(Outline, 70));
        s.Circle(50, h * 0.8f, 7, Ink.Alpha(Outline, 70));
        return s.image;
    });

    /// <summary>A round sea mine with spikes and a blinking cap, on its chain.</summary>
    public static Texture Mine() => Get("mine", () =>
    {
        var s = new Sketch(120, 120, 1);
        for (int i = 0; i < 8; i++)
        {
            float a = i * MathF.PI / 4;
            // Eight spikes stand 45 degrees apart. They start 30 pixels from the centre, under the
            // body of radius 38 painted later, and the paler line stops 3 pixels short to leave a
            // dark tip.
            s.Line(60 + MathF.Cos(a) * 30, 60 + MathF.Sin(a) * 30, 60 + MathF.Cos(a) * 54, 60 + MathF.Sin(a) * 54, 9, Outline);
            s.Line(60 + MathF.Cos(a) * 30, 60 + MathF.Sin(a) * 30, 60 + MathF.Cos(a) * 51, 60 + MathF.Sin(a) * 51, 5, Ink.Hex("#7a8096"));
        }
        s.Circle(60, 60, 38, Outline);
        s.Circle(60, 60, 35, s.Radial(48, 46, 50, Ink.Hex("#6b7390"), Ink.Hex("#2f3550")));
        s.Circle(60, 60, 10, HudArt.Red);
        s.Circle(57, 57, 3, Ink.Alpha(Color32.white, 200));
        s.Ellipse(46, 42, 10, 5, Ink.Alpha(Color32.white, 70), -35);
        return s.image;
    });

    public static Texture Chain() => Get("chain", () =>
    {
        var s = new Sketch(20, 200, 1);
        // Links are 20 pixels apart, with 10 left above the first and below the last, so pictures
        // stacked end to end keep an even spacing.
        for (int i = 0; i < 10; i++) s.Ring(10, 10 + i * 20, 6, 3, Ink.Hex("#59607a"));
        return s.image;
    });

    /// <summary>A pink jellyfish that stings.</summary>
    public static Texture Jellyfish() => Get("jellyfish", () =>
    {
        var s = new Sketch(100, 130, 1);
        var body = Ink.Hex("#ff8fd0");
        for (int i = 0; i < 5; i++)
        {
            float x = 22 + i * 14;
            s.Stroke(s.Path().MoveTo(s.P(x, 56)).CubicTo(s.P(x - 10, 80), s.P(x + 10, 100), s.P(x, 126)), 4, Ink.Alpha(body, 200));
        }
        // The bell is painted over the tentacles and hides their upper ends at y 56. A smaller,
        // lighter bell follows and leaves a darker rim.
        s.Fill(s.Path().MoveTo(s.P(8, 60)).CubicTo(s.P(8, 0), s.P(92, 0), s.P(92, 60)).QuadTo(s.P(50, 70), s.P(8, 60)).Close(), Ink.Darker(body, 0.3f));
        s.Fill(s.Path().MoveTo(s.P(12, 58)).CubicTo(s.P(12, 6), s.P(88, 6), s.P(88, 58)).QuadTo(s.P(50, 66), s.P(12, 58)).Close(), s.Radial(40, 24, 60, Ink.Lighter(body, 0.5f), body));
        s.Circle(38, 38, 5, Outline);
        s.Circle(62, 38, 5, Outline);
        s.Stroke(s.Path().Arc(s.P(50, 46), 7, 20, 160), 2.5f, Outline);
        s.Ellipse(34, 20, 10, 5, Ink.Alpha(Color32.white, 140), -20);
        return s.image;
    });

    /// <summary>A torpedo heading left, nose first.</summary>
    public static Texture Torpedo() => Get("torpedo", () =>
    {
        var s = new Sketch(180, 56, 1);
        // The tail fin comes before the body, which covers its front point at x 150.
        s.Poly(Outline, 150, 28, 176, 6, 176, 50);
        s.Poly(HudArt.Red, 152, 28, 172, 12, 172, 44);
        // The corner radius of 16 is half the height of 32, so the ends are full half circles; the
        // inner shape keeps this with 13 of 26.
        s.RoundRect(8, 12, 152, 32, 16, Outline);
        s.RoundRect(11, 15, 146, 26, 13, s.VGrad(15, 41, Ink.Hex("#d7dce8"), Ink.Hex("#7f889f")));
        s.Rect(40, 15, 10, 26, HudArt.Red);
        s.Rect(120, 15, 8, 26, HudArt.Red);
        s.Ellipse(70, 20, 40, 3, Ink.Alpha(Color32.white, 150));
        return s.image;
    });

    public static Texture TorpedoFlame() => Get("torpedo-flame", () =>
    {
        var s = new Sketch(80, 40, 1);
        // The three ellipses shrink towards the left, where the white core lies. That is the end
        // to place against the torpedo, which flies left.
        s.Ellipse(40, 20, 38, 16, Ink.Alpha(HudArt.Orange, 220));
        s.Ellipse(30, 20, 26, 10, Ink.Alpha(HudArt.Gold, 240));
        s.Ellipse(22, 20, 14, 6, Ink.Alpha(Color32.white, 240));
        return s.image;
    });

    /// <summary>The warning sign: a red triangle with an exclamation mark, shown where a torpedo will come.</summary>
    public static Texture Warning() => Get("warning", () =>
    {
        var s = new Sketch(100, 92, 1);
        // A larger white triangle under the red one forms the border of the sign.
        s.Fill(s.Path().MoveTo(s.P(50, 4)).LineTo(s.P(97, 88)).LineTo(s.P(3, 88)).Close(), Color32.white);
        s.Fill(s.Path().MoveTo(s.P(50, 14)).LineTo(s.P(88, 82)).LineTo(s.P(12, 82)).Close(), HudArt.Red);
        s.RoundRect(44, 32, 12, 30, 5, Color32.white);
        s.Circle(50, 72, 6, Color32.white);
        return s.image;
    });

    /// <summary>A pickup: a glass bubble with the power-up's glyph.</summary>
    public static Texture Pickup(string name) => Get("pickup-" + name, () =>
    {
        var s = new Sketch(100, 100, 1);
        // An unknown name is not refused: it gets pink here and a heart from Glyph.
        var colour = SubmarineIcons.Colour(name);
        s.Circle(50, 50, 46, Ink.Alpha(Color32.white, 200));
        s.Circle(50, 50, 42, s.Radial(40, 36, 56, Ink.Lighter(colour, 0.45f), colour));
        // The glyph's 128-unit square shrinks to about 79 pixels at 0.62, to suit the bubble's
        // inner disc of 84.
        SubmarineIcons.Glyph(s, name, Color32.white, 50, 52, 0.62f);
        s.Ellipse(34, 26, 14, 7, Ink.Alpha(Color32.white, 160), -30);
        return s.image;
    });

    public static Texture Bubbles() => Get("bubbles", () =>
    {
        var s = new Sketch(120, 50, 1);
        // From left to right the rings shrink from 7 to 3.5 and fade from 200 to 75, swinging 8
        // pixels above and below the middle. The alpha formula reaches 0 at i = 8, so a longer row
        // needs a gentler step.
        for (int i = 0; i < 6; i++) s.Ring(14 + i * 19, 25 + (i % 2 == 0 ? -8 : 8), 7 - i * 0.7f, 2, Ink.Alpha(Color32.white, (byte)(200 - i * 25)));
        return s.image;
    });

    /// <summary>The shield bubble round the submarine.</summary>
    public static Texture ShieldBubble() => Get("shield", () =>
    {
        var s = new Sketch(300, 300, 1);
        // The radius of 146 exceeds half the submarine picture's diagonal, about 142, so the
        // bubble encloses it when both are shown at the same ratio.
        s.Circle(150, 150, 146, Ink.Alpha(Ink.Hex("#8fe3ff"), 70));
        s.Ring(150, 150, 142, 7, Ink.Alpha(Ink.Hex("#bff2ff"), 220));
        s.Ellipse(100, 70, 40, 16, Ink.Alpha(Color32.white, 150), -35);
        return s.image;
    });

    /// <summary>Speed lines trailing behind the boosted submarine.</summary>
    public static Texture SpeedTail() => Get("speed-tail", () =>
    {
        var s = new Sketch(200, 120, 1);
        for (int i = 0; i < 5; i++)
        {
            float y = 16 + i * 22;
            // The gradient is fixed to the picture and not to each line, so the lines starting at
            // x 50 begin with an alpha of about 53, while those at 20 begin nearly clear.
            s.Line(20 + (i % 2) * 30, y, 190, y, 6, s.HGrad(0, 190, Ink.Alpha(Color32.white, 0), Ink.Alpha(Color32.white, 200)));
        }
        return s.image;
    });

    public static Texture SpeedFront() => Get("speed-front", () =>
    {
        var s = new Sketch(80, 160, 1);
        // The centre lies on the left edge, so the arcs bulge to the right. Radius 70 plus half
        // the line width reaches 74 of the 80 pixels.
        s.Stroke(s.Path().Arc(s.P(0, 80), 70, -60, 60), 8, Ink.Alpha(Color32.white, 200));
        s.Stroke(s.Path().Arc(s.P(0, 80), 50, -50, 50), 5, Ink.Alpha(Color32.white, 140));
        return s.image;
    });

    /// <summary>The sonic wave: three rings of sound, tall enough to cover the sea.</summary>
    public static Texture SonicWave() => Get("sonic-wave", () =>
    {
        var s = new Sketch(160, 600, 1);
        // The centres lie far to the left, which makes the arcs tall and gently curved. Widths go
        // 14, 11, 8 and alphas 230, 170, 110; a fifth ring would come to -10 before the cast to
        // byte.
        for (int i = 0; i < 3; i++)
            s.Stroke(s.Path().Arc(s.P(-400 + i * 40, 300), 520, -36, 36), 14 - i * 3, Ink.Alpha(Ink.Hex("#bff2ff"), (byte)(230 - i * 60)));
        return s.image;
    });

    public static Texture Puff() => Get("puff", () =>
    {
        var s = new Sketch(32, 32, 1);
        // The gradient ends at the circle's own radius, fully clear, so the puff has no hard edge.
        s.Circle(16, 16, 15, s.Radial(16, 16, 15, Color32.white, Ink.Alpha(Color32.white, 0)));
        return s.image;
    });
}

/// <summary>The power-ups' glyphs and colours, shared by the pickups, the in-run buttons and the shop.</summary>
public static class SubmarineIcons
{
    /// <summary>
    /// Names are matched exactly, including capitals. A new power-up needs an entry here and a case
    /// in Glyph, or it gets the pink and the heart of the fallback.
    /// </summary>
    public static Color32 Colour(string name) => name switch
    {
        "ExtraSpeed" => HudArt.Orange,
        "Shield" => HudArt.Blue,
        "SonicBlast" => HudArt.Purple,
        _ => HudArt.Pink,
    };

    /// <summary>A glyph in a 128-unit square around (x, y) at <paramref name="k"/> 1.</summary>
    public static void Glyph(Sketch s, string name, Paint p, float x, float y, float k)
    {
        switch (name)
        {
            case "ExtraSpeed":
                // A lightning bolt whose corners are offsets from (x, y) multiplied by k, so it
                // grows around its centre. At k 0.62 the tip is 24.8 pixels above it.
                s.Poly(p, x + 8 * k, y - 40 * k, x - 26 * k, y + 6 * k, x - 2 * k, y + 6 * k, x - 10 * k, y + 40 * k, x + 26 * k, y - 8 * k, x + 2 * k, y - 8 * k);
                break;
            case "Shield":
                // The path goes down the right side to the point and back up the left with
                // mirrored offsets, so a change on one side must be repeated on the other.
                s.Fill(s.Path().MoveTo(s.P(x, y - 38 * k)).LineTo(s.P(x + 30 * k, y - 26 * k)).CubicTo(s.P(x + 30 * k, y + 10 * k), s.P(x + 14 * k, y + 30 * k), s.P(x, y + 38 * k))
                    .CubicTo(s.P(x - 14 * k, y + 30 * k), s.P(x - 30 * k, y + 10 * k), s.P(x - 30 * k, y - 26 * k)).Close(), p);
                break;
            case "SonicBlast":
                // The radii are 16, 30 and 44 times k around a dot placed 26k to the left, which
                // keeps the whole glyph roughly centred on x.
                for (int i = 0; i < 3; i++) s.Stroke(s.Path().Arc(s.P(x - 26 * k, y), (16 + i * 14) * k, -50, 50), 7 * k, p);
                s.Circle(x - 26 * k, y, 7 * k, p);
                break;
            default:
                // Any name without a case ends here, matching the fallback in Colour.
                s.Fill(s.Heart(x, y + 2 * k, 32 * k), p);
                break;
        }
    }

    /// <summary>The in-run button of a power-up.</summary>
    public static Texture Button(string name) => HudIcons.Round("sub-" + name, Colour(name), (s, p) => Glyph(s, name, p, 64, 62, 1f));

    /// <summary>The plain orange disc the revive button's countdown sits on.</summary>
    public static Texture Clock() => HudIcons.Round("sub-clock", HudArt.Orange, (s, p) => { });

    /// <summary>The gold star before each mission in the list.</summary>
    public static Texture Mission() => HudIcons.Round("sub-mission", HudArt.Gold, (s, p) => s.Fill(s.Star(64, 64, 38, 16), p));
}
