/*
 * Draws the living room's props with vector shapes on a Sketch and hands each one out as a texture
 * through HudArt.Get under a name that starts with "living-". Nearly all pass through the private
 * Get, which also notes the prop's size and drawing code in a shared dictionary. Button relies on
 * that note: it asks for the prop first, then looks up its drawing by name and runs it again at a
 * smaller scale on a coloured disc. Within a drawing y grows downward and later shapes cover
 * earlier ones, so the order of the calls is part of the picture.
 */
using PetHouse.Engine;

namespace PetHouse.Art;

/// <summary>The living room's props: the gag toys, the gift box, the fireplace, the ball and the wheel of fortune.</summary>
public static class LivingRoomArt
{
    /// <summary>
    /// Used as the dark outline: a shape is drawn in this colour first, then again a few pixels
    /// smaller in its own colour, which leaves the border.
    /// </summary>
    private static readonly Color32 Ink0 = Ink.Hex("#4a2a1a");

    /// <summary>
    /// Keyed by the bare prop name, without the "living-" prefix. Get writes it and Button reads
    /// it, so a prop that has never been asked for has no entry.
    /// </summary>
    private static readonly Dictionary<string, (int w, int h, Action<Sketch> draw)> drawings = new();

    /// <summary>
    /// A name must stand for one size and one drawing. Whatever varies therefore belongs in the
    /// name, as in "fire-2", "wood-burnt" or "coins-50".
    /// </summary>
    private static Texture Get(string name, int w, int h, Action<Sketch> draw)
    {
        // Stored outside the builder passed to HudArt.Get, so the entry is written on every call,
        // whether or not that builder runs. A repeated name simply overwrites its entry.
        drawings[name] = (w, h, draw);
        return HudArt.Get("living-" + name, () =>
        {
            // At scale 1 the drawing's coordinates are pixels of a w by h picture.
            var s = new Sketch(w, h, 1);
            draw(s);
            return s.image;
        });
    }

    /// <summary>A round HUD button with the prop's own picture on it, shrunk to fit the disc.</summary>
    public static Texture Button(string name, Color32 colour, Func<Texture> prop) => HudArt.Get("living-button-" + name, () =>
    {
        // The empty callback leaves the disc blank, since the prop is added below.
        var disc = HudIcons.Round("living-disc-" + name, colour, static (_, _) => { });
        // The disc is copied into a new image so that the prop is not painted into the disc
        // texture's own pixels.
        var image = new ImageData(disc.width, disc.height);
        image.Blit(disc.image, 0, 0);
        // This must run before the lookup, because calling the prop is what registers its drawing.
        var picture = prop();
        // Cuts the prefix off the texture's name, so the name ending in "living-gift" gives the
        // key "gift". The prop has to come from the private Get; a texture made another way, such
        // as Drawer's, has no entry and the lookup throws.
        var (w, h, draw) = drawings[picture.name[(HudArt.Prefix + "living-").Length..]];
        // Makes the longer side 84 pixels and keeps the proportions. The 90 by 60 fish gets k =
        // 0.933 and becomes about 84 by 56; a prop smaller than 84, like the 64-pixel smoke, is
        // enlarged instead.
        float k = 84f / Math.Max(w, h);
        var small = new Sketch((int)MathF.Ceiling(w * k), (int)MathF.Ceiling(h * k), k);
        // Runs the shapes again at scale k rather than resampling the finished pixels.
        draw(small);
        // Centres the small picture on the point (64, 62) by stepping back half its width and
        // height.
        image.Blit(small.image, 64 - small.image.width / 2, 62 - small.image.height / 2);
        return image;
    });

    /// <summary>The gag drawer's button: a toy chest with two drawers.</summary>
    public static Texture Drawer() => HudIcons.Round("living-drawer", Ink.Hex("#e58f4f"), (s, p) =>
    {
        s.RoundRect(30, 34, 68, 60, 8, p);
        s.Rect(28, 92, 10, 8, p); s.Rect(90, 92, 10, 8, p);
        // The same colour as the disc behind, so the gap and the handles look cut through the
        // chest. Change both together.
        var cut = Ink.Hex("#e58f4f");
        s.Rect(36, 62, 56, 4, cut);
        s.RoundRect(54, 46, 20, 7, 3, cut);
        s.RoundRect(54, 74, 20, 7, 3, cut);
    });

    /// <summary>A spiky yellow puffer fish, blown up round.</summary>
    public static Texture BallonFish() => Get("ballon-fish", 200, 170, s =>
    {
        var body = Ink.Hex("#ffd24a");
        // Sixteen spikes, one every 22.5 degrees.
        for (int i = 0; i < 16; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 8);
            float x = 95 + cos * 62, y = 85 + sin * 62;
            // The base corners lie 9 pixels to either side of the spike's axis and the tip lies 82
            // from the centre. For i = 0 the points are (157, 94), (177, 85) and (157, 76). The
            // base is within the 64-pixel outline circle drawn later, so only the outer 18 pixels
            // show.
            s.Poly(Ink.Hex("#e8a52a"), x - sin * 9, y + cos * 9, 95 + cos * 82, 85 + sin * 82, x + sin * 9, y - cos * 9);
        }
        // The tail goes before the body, which reaches x = 159 and so hides the tail's root at
        // 150.
        s.Poly(Ink.Hex("#ff9f3a"), 150, 85, 196, 55, 196, 115);
        s.Circle(95, 85, 64, Ink0);
        s.Circle(95, 85, 60, s.Radial(80, 65, 80, Ink.Lighter(body, 0.4f), body));
        s.Ellipse(95, 110, 40, 22, Ink.Hex("#fff2b0"));
        s.Circle(70, 70, 16, Color32.white); s.Circle(66, 72, 8, Ink0); s.Circle(63, 69, 3, Color32.white);
        s.Ellipse(48, 92, 10, 8, Ink.Hex("#ff7a6a"));
        s.Ring(48, 92, 8, 3, Ink0);
    });

    /// <summary>A round glass bowl of water.</summary>
    public static Texture FishBowl() => Get("fish-bowl", 170, 170, s =>
    {
        s.Ellipse(85, 160, 60, 9, Ink.Alpha(Color32.black, 50));
        // The glass and the water are see-through, so whatever is drawn behind the bowl shows in
        // it.
        s.Circle(85, 92, 70, Ink.Alpha(Ink.Hex("#9fd8ff"), 120));
        s.Rect(20, 40, 130, 20, Ink.Alpha(Color32.white, 0));
        s.Ellipse(85, 105, 64, 52, Ink.Alpha(Ink.Hex("#4fb2f0"), 150));
        s.Ellipse(85, 28, 46, 9, Ink.Hex("#d8f0ff"));
        s.Ring(85, 92, 70, 4, Ink.Alpha(Ink.Hex("#ffffff"), 200));
        s.Ellipse(55, 70, 10, 22, Ink.Alpha(Color32.white, 140), 20);
        s.Ellipse(85, 150, 40, 8, Ink.Hex("#f2d39a"));
    });

    /// <summary>A little orange goldfish.</summary>
    public static Texture Fish() => Get("fish", 90, 60, s =>
    {
        var c = Ink.Hex("#ff8a2a");
        // The tail's tip at x = 62 ends under the body, whose outline reaches x = 68.
        s.Poly(Ink.Darker(c, 0.2f), 62, 30, 88, 10, 88, 50);
        s.Ellipse(38, 30, 30, 20, Ink0);
        s.Ellipse(38, 30, 27, 17, s.Radial(30, 22, 30, Ink.Lighter(c, 0.4f), c));
        s.Circle(22, 26, 5, Ink0); s.Circle(21, 25, 2, Color32.white);
    });

    /// <summary>A pink jellyfish with a glowing dome and wavy tentacles.</summary>
    public static Texture JellyFish() => Get("jellyfish", 180, 240, s =>
    {
        var dome = Ink.Hex("#ff8fd0");
        for (int i = 0; i < 6; i++)
        {
            float x = 40 + i * 20;
            // The tentacles start at y = 95, where the dome and its rim, drawn afterwards, cover
            // their upper ends.
            s.Polyline(8, Ink.Alpha(Ink.Hex("#ff6ab8"), 220), false, x, 95, x + 8, 130, x - 6, 165, x + 6, 200, x - 2, 230);
        }
        // A cubic curve does not touch its control points: with ends at y = 100 and controls at y
        // = 10 the top comes to 100 × 0.25 + 10 × 0.75 = 32.5. The inner dome peaks at 36.5, which
        // keeps the outline 4 pixels thick there as at the sides.
        s.Fill(s.Path().MoveTo(s.P(12, 100)).CubicTo(s.P(12, 10), s.P(168, 10), s.P(168, 100)).Close(), Ink0);
        s.Fill(s.Path().MoveTo(s.P(16, 98)).CubicTo(s.P(16, 16), s.P(164, 16), s.P(164, 98)).Close(), s.Radial(70, 45, 110, Ink.Lighter(dome, 0.5f), dome));
        s.Ellipse(90, 98, 78, 10, Ink.Darker(dome, 0.2f));
        s.Circle(65, 65, 8, Ink0); s.Circle(115, 65, 8, Ink0);
        s.Circle(62, 62, 3, Color32.white); s.Circle(112, 62, 3, Color32.white);
        s.Ellipse(90, 82, 10, 6, Ink0);
        s.Ellipse(55, 40, 16, 8, Ink.Alpha(Color32.white, 140), -25);
    });

    /// <summary>A striped surprise box with a question mark.</summary>
    public static Texture ScaryBox() => Get("scary-box", 180, 170, s =>
    {
        s.Ellipse(90, 160, 78, 9, Ink.Alpha(Color32.black, 50));
        s.RoundRect(14, 40, 152, 120, 10, Ink0);
        s.RoundRect(18, 44, 144, 112, 8, Ink.Hex("#7a5af0"));
        // The stripes start at x = 30, 66, 102 and 138. The last ends at 152, still inside the box
        // front, which ends at 162.
        for (int i = 0; i < 4; i++) s.Rect(30 + i * 36, 44, 14, 112, Ink.Hex("#9d84ff"));
        s.RoundRect(6, 26, 168, 26, 8, Ink0);
        s.RoundRect(10, 28, 160, 20, 6, Ink.Hex("#ffcf3a"));
        s.Circle(90, 100, 30, Ink.Hex("#ffcf3a"));
        // The question mark begins as a full ring. The yellow rectangle then wipes out part of its
        // lower arc, and the stem and the dot are set in and below that gap, so these four calls
        // must stay in this order.
        s.Ring(90, 92, 12, 6, Ink0);
        s.Rect(84, 92, 12, 14, Ink.Hex("#ffcf3a"));
        s.Rect(87, 100, 6, 8, Ink0);
        s.Circle(90, 116, 4, Ink0);
    });

    /// <summary>A tall spout of water, widest at the top, drawn from its foot up.</summary>
    public static Texture Geyser() => Get("geyser", 170, 420, s =>
    {
        var water = Ink.Hex("#5fc8ff");
        // Narrows from 150 pixels at y = 60 to 34 at the foot, which sits on the picture's bottom
        // edge.
        s.Fill(s.Path().MoveTo(s.P(68, 420)).CubicTo(s.P(60, 260), s.P(20, 120), s.P(10, 60)).LineTo(s.P(160, 60)).CubicTo(s.P(150, 120), s.P(110, 260), s.P(102, 420)).Close(),
            s.VGrad(40, 420, Ink.Lighter(water, 0.5f), water));
        // Seven foam balls, alternately at y = 50 and 64, cover the flat top edge of the spout at
        // y = 60.
        for (int i = 0; i < 7; i++) s.Circle(20 + i * 22, 50 + (i % 2) * 14, 22, Ink.Lighter(water, 0.35f));
        s.Line(80, 400, 76, 120, 6, Ink.Alpha(Color32.white, 150));
        s.Line(110, 300, 124, 120, 4, Ink.Alpha(Color32.white, 120));
    });

    /// <summary>A shiny red balloon with its string hanging from the knot.</summary>
    public static Texture Balloon(string name = "balloon", string colour = "#ff4f5e") => Get(name, 130, 300, s =>
    {
        // The colour is not added to the name by itself, so a caller that passes another colour
        // has to pass another name with it.
        var c = Ink.Hex(colour);
        s.Polyline(3, Ink0, false, 65, 150, 58, 190, 72, 230, 60, 270, 66, 298);
        s.Ellipse(65, 72, 56, 68, Ink0);
        s.Ellipse(65, 72, 52, 64, s.Radial(48, 48, 80, Ink.Lighter(c, 0.45f), c));
        s.Poly(Ink.Darker(c, 0.2f), 56, 146, 74, 146, 65, 134);
        s.Ellipse(45, 45, 10, 18, Ink.Alpha(Color32.white, 170), 25);
    });

    /// <summary>A round black spider with googly eyes and eight legs.</summary>
    public static Texture Spider() => Get("spider", 120, 110, s =>
    {
        // side mirrors the legs: -1 draws the left four and 1 the right four. They come before the
        // body, which hides where they meet at x = 60.
        for (int side = -1; side <= 1; side += 2)
            for (int i = 0; i < 4; i++)
            {
                float y = 45 + i * 12;
                // Hip, knee and foot. The first right leg runs (60, 45), (94, 31), (114, 61). Each
                // later leg lifts its knee 4 pixels less above its own hip and puts its foot 6
                // pixels lower, which fans them out.
                s.Polyline(5, Ink.Hex("#2a2030"), false, 60, y, 60 + side * 34, y - 14 + i * 4, 60 + side * 54, y + 16 + i * 6);
            }
        s.Circle(60, 62, 30, Ink.Hex("#2a2030"));
        s.Circle(60, 62, 26, s.Radial(50, 52, 34, Ink.Hex("#5a4a66"), Ink.Hex("#2a2030")));
        s.Circle(48, 56, 10, Color32.white); s.Circle(72, 56, 10, Color32.white);
        s.Circle(50, 59, 5, Ink0); s.Circle(70, 59, 5, Ink0);
        s.Ellipse(60, 76, 8, 4, Ink.Hex("#ff7aa0"));
    });

    /// <summary>Lobi, the pet's little green friend, holding up a yellow balloon.</summary>
    public static Texture Lobi() => Get("lobi", 230, 420, s =>
    {
        var c = Ink.Hex("#6fd06a");
        // The string ends at (150, 262), the same point as the hand drawn later. Move the two
        // together or the balloon comes loose.
        s.Polyline(3, Ink0, false, 150, 140, 146, 190, 156, 230, 150, 262);
        s.Ellipse(150, 76, 50, 62, Ink0);
        s.Ellipse(150, 76, 46, 58, s.Radial(134, 52, 76, Ink.Lighter(Ink.Hex("#ffd23a"), 0.45f), Ink.Hex("#ffd23a")));
        s.Ellipse(134, 50, 9, 16, Ink.Alpha(Color32.white, 170), 25);
        s.Ellipse(100, 408, 70, 10, Ink.Alpha(Color32.black, 50));
        s.Ellipse(70, 392, 26, 14, Ink0); s.Ellipse(130, 392, 26, 14, Ink0);
        s.Ellipse(100, 320, 78, 82, Ink0);
        s.Ellipse(100, 320, 74, 78, s.Radial(80, 290, 110, Ink.Lighter(c, 0.35f), c));
        s.Ellipse(100, 345, 44, 40, Ink.Lighter(c, 0.5f));
        // A 16-pixel line under an 11-pixel one leaves an outline of 2.5 pixels on each side of
        // the arm. The hand circle then covers the end of the string.
        s.Line(160, 300, 150, 262, 16, Ink0); s.Line(160, 300, 150, 264, 11, c);
        s.Circle(150, 262, 10, c);
        s.Circle(78, 292, 14, Color32.white); s.Circle(120, 292, 14, Color32.white);
        s.Circle(80, 295, 7, Ink0); s.Circle(118, 295, 7, Ink0);
        s.Fill(s.Path().Arc(s.P(100, 318), 18, 20, 160), Ink0);
        s.Line(70, 250, 60, 226, 6, Ink0); s.Circle(60, 224, 7, Ink.Hex("#ff8fb3"));
        s.Line(130, 250, 140, 226, 6, Ink0); s.Circle(140, 224, 7, Ink.Hex("#ff8fb3"));
    });

    /// <summary>A wrapped present: pink paper, a yellow ribbon and a big bow.</summary>
    public static Texture Gift() => Get("gift", 170, 170, s =>
    {
        var paper = Ink.Hex("#ff6fa8");
        var ribbon = Ink.Hex("#ffd23a");
        s.Ellipse(85, 162, 70, 8, Ink.Alpha(Color32.black, 60));
        s.RoundRect(18, 70, 134, 90, 8, Ink0);
        s.RoundRect(22, 74, 126, 84, 6, s.VGrad(70, 160, Ink.Lighter(paper, 0.2f), paper));
        s.RoundRect(10, 52, 150, 28, 8, Ink0);
        s.RoundRect(14, 55, 142, 22, 6, Ink.Lighter(paper, 0.25f));
        // Starts with the lid's paper at y = 55 and ends at 158, level with the paper of the box,
        // so the dark outline below stays whole.
        s.Rect(74, 55, 22, 103, ribbon);
        s.Ellipse(60, 38, 30, 18, Ink0, -20); s.Ellipse(60, 38, 26, 14, ribbon, -20);
        s.Ellipse(110, 38, 30, 18, Ink0, 20); s.Ellipse(110, 38, 26, 14, ribbon, 20);
        s.Circle(85, 48, 13, Ink0); s.Circle(85, 48, 10, ribbon);
        for (int i = 0; i < 5; i++) s.Circle(36 + i * 24, 120 + (i % 2) * 18, 5, Ink.Alpha(Color32.white, 160));
    });

    /// <summary>Brick fireplace with a dark hearth; the fire and the logs are drawn on top of it.</summary>
    public static Texture Fireplace() => Get("fireplace", 180, 240, s =>
    {
        var brick = Ink.Hex("#c8664a");
        s.Rect(0, 30, 180, 210, Ink0);
        s.Rect(4, 34, 172, 206, brick);
        for (int row = 0; row < 10; row++)
            for (int col = 0; col < 5; col++)
            {
                // Rows are shifted by half a brick: even rows start at x = -12 and odd rows at x =
                // 6.
                float x = 6 + col * 36 + (row % 2) * 18 - 18, y = 36 + row * 20;
                // Keeps the bricks between x = 4 and 176, so the last brick of an odd row, at x =
                // 150, is cut to 26 pixels. The shade steps through 0.1, 0.15 and 0.2 along a row,
                // and each row starts one step further on, so neighbours differ.
                s.Rect(Math.Max(4, x), y, Math.Min(32, 176 - Math.Max(4, x)), 16, Ink.Lighter(brick, 0.1f + (row * 7 + col) % 3 * 0.05f));
            }
        s.RoundRect(0, 14, 180, 26, 6, Ink0);
        s.RoundRect(3, 17, 174, 20, 5, Ink.Hex("#8a5a3a"));
        // The arch is painted over the finished brickwork, first as a dark border and then as the
        // hearth set 6 pixels in from its sides.
        s.Fill(s.Path().MoveTo(s.P(34, 240)).LineTo(s.P(34, 120)).CubicTo(s.P(34, 80), s.P(146, 80), s.P(146, 120)).LineTo(s.P(146, 240)).Close(), Ink0);
        s.Fill(s.Path().MoveTo(s.P(40, 240)).LineTo(s.P(40, 122)).CubicTo(s.P(40, 88), s.P(140, 88), s.P(140, 122)).LineTo(s.P(140, 240)).Close(), s.VGrad(90, 240, Ink.Hex("#2a1a1a"), Ink.Hex("#4a2a22")));
    });

    /// <summary>Frame <paramref name="i"/> of the flickering fire: yellow and orange flames that sway and change height.</summary>
    public static Texture Fire(int i) => Get("fire-" + i, 110, 130, s =>
    {
        // sway leans the flames and tall changes their height, both in pixels, one entry per
        // frame. The frames repeat after four, but the name keeps the raw number, so 0 to 3
        // already give all the pictures. A negative number can index outside the arrays.
        float[] sway = { 0, 6, -4, 3 };
        float[] tall = { 0, -10, 6, -4 };
        float w = sway[i % 4], t = tall[i % 4];
        // The two side flames lean and stretch against each other. In frame 1, w = 6 and t = -10,
        // so the left is 74 high and leans left while the right is 81 high and leans right. The
        // yellow core comes last to lie on top.
        Flame(s, 30, 125, 26, 80 + t * 0.6f, -w, Ink.Hex("#ff7a2a"));
        Flame(s, 80, 125, 26, 76 - t * 0.5f, w, Ink.Hex("#ff7a2a"));
        Flame(s, 55, 125, 34, 110 + t, w, Ink.Hex("#ff9f2a"));
        Flame(s, 55, 125, 20, 70 + t * 0.7f, -w * 0.5f, Ink.Hex("#ffe04a"));
    });

    /// <summary>
    /// Two curves climb from the base corners and meet at the tip. Only the tip and the control
    /// points beside it move with lean, so the foot of the flame stays in place from frame to
    /// frame.
    /// </summary>
    private static void Flame(Sketch s, float x, float baseY, float half, float height, float lean, Color32 c)
    {
        s.Fill(s.Path().MoveTo(s.P(x - half, baseY)).CubicTo(s.P(x - half, baseY - height * 0.5f), s.P(x + lean - 4, baseY - height * 0.7f), s.P(x + lean, baseY - height))
            .CubicTo(s.P(x + lean + 4, baseY - height * 0.7f), s.P(x + half, baseY - height * 0.5f), s.P(x + half, baseY)).Close(), c);
    }

    /// <summary>Three logs, pale and fresh or charred with glowing cracks.</summary>
    public static Texture Wood(bool burnt) => Get(burnt ? "wood-burnt" : "wood-fresh", 130, 50, s =>
    {
        // Both states share the same shapes and differ in colours and end marks, so swapping one
        // for the other does not shift the logs.
        var bark = burnt ? Ink.Hex("#3a2622") : Ink.Hex("#a8703e");
        var cut = burnt ? Ink.Hex("#5a3a30") : Ink.Hex("#f0c88a");
        // The lower log, then the upper one, which overlaps it between y = 22 and 28.
        s.RoundRect(6, 22, 118, 24, 12, Ink0); s.RoundRect(9, 25, 112, 18, 9, bark);
        s.RoundRect(20, 6, 90, 22, 11, Ink0); s.RoundRect(23, 9, 84, 16, 8, Ink.Lighter(bark, 0.1f));
        s.Circle(14, 34, 10, cut); s.Circle(104, 17, 9, cut);
        if (burnt)
        {
            s.Line(30, 34, 60, 30, 3, Ink.Hex("#ff7a2a"));
            s.Line(70, 36, 100, 33, 3, Ink.Hex("#ffb02a"));
            s.Line(45, 16, 75, 14, 3, Ink.Hex("#ff7a2a"));
        }
        else { s.Ring(14, 34, 5, 2, Ink.Darker(cut, 0.3f)); s.Ring(104, 17, 4, 2, Ink.Darker(cut, 0.3f)); }
    });

    /// <summary>A football, white with black patches.</summary>
    public static Texture Ball() => Get("ball", 100, 100, s =>
    {
        s.Circle(50, 50, 46, Ink0);
        s.Circle(50, 50, 43, s.Radial(38, 36, 60, Color32.white, Ink.Hex("#d8dde6")));
        // With radii as close as 15 and 12 the star reads as a blunt patch rather than a pointed
        // star.
        s.Fill(s.Star(50, 50, 15, 12, 5), Ink.Hex("#2a2a33"));
        for (int i = 0; i < 5; i++)
        {
            // Five directions 72 degrees apart, starting straight up.
            var (sin, cos) = MathF.SinCos(-MathF.PI / 2 + i * MathF.PI * 2 / 5);
            // These patches reach 45 pixels from the centre, past the white at 43 but still within
            // the outline at 46, so they seem to wrap round the edge.
            s.Circle(50 + cos * 36, 50 + sin * 36, 9, Ink.Hex("#2a2a33"));
            s.Line(50 + cos * 15, 50 + sin * 15, 50 + cos * 30, 50 + sin * 30, 2, Ink.Hex("#2a2a33"));
        }
    });

    /// <summary>Cracks spreading from a point as if the screen's glass broke.</summary>
    public static Texture BrokenGlass() => Get("broken-glass", 720, 1280, s =>
    {
        // The point of impact, from which all the cracks are measured.
        const float cx = 380, cy = 560;
        var crack = Ink.Alpha(Color32.white, 235);
        var shade = Ink.Alpha(Ink.Hex("#203040"), 150);
        s.Circle(cx, cy, 60, Ink.Alpha(Color32.white, 50));
        // Uneven steps, in degrees, keep the cracks from looking regular. The varying lengths
        // below are worked out from these angles and not from random numbers, so the picture comes
        // out the same each time.
        float[] angles = { 5, 38, 71, 104, 140, 178, 212, 248, 283, 320 };
        foreach (var a in angles)
        {
            var (sin, cos) = MathF.SinCos(a * MathF.PI / 180);
            // Between 500 and just under 900 pixels. For 5 degrees, 5 × 37 = 185 gives 685.
            float len = 500 + (a * 37) % 400;
            // The bend lies 45 percent of the way along, pushed 30 pixels sideways at right angles
            // to the crack.
            float mx = cx + cos * len * 0.45f + sin * 30, my = cy + sin * len * 0.45f - cos * 30;
            float ex = cx + cos * len, ey = cy + sin * len;
            // The dark line is twice as wide as the white one drawn over it and shows 1.5 pixels
            // on each side, so the crack stands out on pale backgrounds too.
            s.Polyline(6, shade, false, cx, cy, mx, my, ex, ey);
            s.Polyline(3, crack, false, cx, cy, mx, my, ex, ey);
        }
        foreach (var r in new[] { 90f, 190f, 320f })
        {
            var pts = new List<float>();
            foreach (var a in angles)
            {
                var (sin, cos) = MathF.SinCos(a * MathF.PI / 180);
                // Varies each corner between 0.85 and 1.09 of the ring's radius. At 5 degrees the
                // factor is 1.05, so the 90-pixel ring has its corner at 94.5.
                float wob = r * (0.85f + (a % 7) * 0.04f);
                pts.Add(cx + cos * wob); pts.Add(cy + sin * wob);
            }
            // true closes the line into a loop. The points are a flat list of x and y in turn.
            s.Polyline(5, shade, true, pts.ToArray());
            s.Polyline(2.5f, crack, true, pts.ToArray());
        }
    });

    /// <summary>Jagged yellow lightning bolts all round the pet.</summary>
    public static Texture Lightning() => Get("lightning", 460, 520, s =>
    {
        var bolt = Ink.Hex("#fff35a");
        var glow = Ink.Alpha(Ink.Hex("#7fe8ff"), 150);
        // Takes x and y in turn. The wide glow goes first and shows 4 pixels on each side of the
        // bolt.
        void Bolt(params float[] xy)
        {
            s.Polyline(14, glow, false, xy);
            s.Polyline(6, bolt, false, xy);
        }
        // The bolts keep to the left, the right and the top, leaving the middle free for the pet.
        Bolt(40, 60, 80, 120, 56, 140, 100, 210);
        Bolt(420, 70, 380, 130, 404, 150, 356, 220);
        Bolt(20, 300, 70, 320, 50, 350, 100, 380);
        Bolt(440, 300, 392, 322, 414, 350, 362, 384);
        Bolt(220, 10, 200, 60, 236, 70, 214, 120);
    });

    /// <summary>A grey puff of smoke.</summary>
    public static Texture Smoke() => Get("smoke", 64, 64, s =>
    {
        // The gradient fades to fully clear at radius 30, the same as the circle's, so the puff
        // has no hard edge. Both ends use one colour, so only the opacity changes.
        s.Circle(32, 32, 30, s.Radial(32, 32, 30, Ink.Alpha(Ink.Hex("#8a8a96"), 220), Ink.Alpha(Ink.Hex("#8a8a96"), 0)));
    });

    /// <summary>A soft greenish cloud of the fart.</summary>
    public static Texture Puff() => Get("puff", 64, 64, s =>
    {
        // Fades out at the circle's own radius, as Smoke does.
        s.Circle(32, 32, 30, s.Radial(32, 32, 30, Ink.Alpha(Ink.Hex("#b6d86a"), 230), Ink.Alpha(Ink.Hex("#b6d86a"), 0)));
    });

    /// <summary>The wheel's disc: ten coloured segments, segment k centred <c>36k</c> degrees round from the top.</summary>
    public static Texture Wheel() => Get("wheel", 600, 600, s =>
    {
        // One colour per segment; the loop below reads ten, so a shorter list would fail.
        string[] colours = { "#ff6f6f", "#ffb347", "#ffe066", "#7ed67e", "#5fc8ff", "#8f8fff", "#d38fff", "#ff8fc8", "#4fd1c5", "#ffa07a" };
        // With r = 280 the brown rim ends at 296, just inside the 300 pixels from the centre to
        // the edge.
        const float c = 300, r = 280;
        s.Circle(c, c + 8, r + 18, Ink.Alpha(Color32.black, 60));
        s.Circle(c, c, r + 16, Ink.Hex("#8a4a2a"));
        s.Circle(c, c, r + 10, Ink.Hex("#ffcf3a"));
        for (int k = 0; k < 10; k++)
        {
            // Screen angles run clockwise; segment k sits counter-clockwise of the top by 36k degrees.
            float mid = -90f - 36f * k;
            // A segment spans 18 degrees to each side of its middle. Segment 1 has its middle at
            // -126 and runs from -144 to -108, left of the top, so turning the wheel clockwise by
            // 36 degrees brings it under a pointer at the top.
            float a0 = (mid - 18f) * MathF.PI / 180f, a1 = (mid + 18f) * MathF.PI / 180f;
            var p = s.Path().MoveTo(s.P(c, c));
            // The curved edge is made of twelve straight pieces of 3 degrees each, which stray
            // only about a tenth of a pixel from the true circle.
            for (int step = 0; step <= 12; step++)
            {
                float a = a0 + (a1 - a0) * step / 12f;
                p.LineTo(s.P(c + MathF.Cos(a) * r, c + MathF.Sin(a) * r));
            }
            s.Fill(p.Close(), Ink.Hex(colours[k]));
            // Draws just the a0 edge. That is also the a1 edge of the next segment, so ten lines
            // mark all ten borders.
            s.Line(c, c, c + MathF.Cos(a0) * r, c + MathF.Sin(a0) * r, 4, Color32.white);
        }
        for (int k = 0; k < 20; k++)
        {
            // Twenty lights 18 degrees apart, starting at -72 degrees, so they fall in turn on a
            // border and on the middle of a segment.
            var (sin, cos) = MathF.SinCos(k * MathF.PI / 10 - MathF.PI / 2 + MathF.PI / 10);
            s.Circle(c + cos * (r + 2), c + sin * (r + 2), 6, Color32.white);
        }
        // The hub comes after the segments to cover the point where they and the white lines meet.
        s.Circle(c, c, 46, Ink.Hex("#8a4a2a"));
        s.Circle(c, c, 40, s.Radial(290, 290, 50, Ink.Hex("#fff3a0"), Ink.Hex("#ffb02a")));
        s.Fill(s.Star(c, c, 26, 11), Color32.white);
    });

    /// <summary>The wheel's pointer, a red arrow pointing down onto the rim.</summary>
    public static Texture WheelPointer() => Get("wheel-pointer", 80, 100, s =>
    {
        // The tip is at the bottom middle, (40, 96), and the red arrow inside stops 10 pixels
        // short of it.
        s.Poly(Ink0, 6, 6, 74, 6, 40, 96);
        s.Poly(Ink.Hex("#ff4f5e"), 12, 10, 68, 10, 40, 86);
        s.Circle(40, 22, 9, Color32.white);
    });

    /// <summary>A lunchbox full of food.</summary>
    public static Texture Lunchbox() => Get("lunchbox", 128, 128, s =>
    {
        s.RoundRect(14, 30, 100, 10, 5, Ink0);
        // The handle is a whole ring; the box drawn next hides its lower part from y = 44 down.
        s.Ring(64, 30, 22, 6, Ink0);
        s.RoundRect(8, 44, 112, 74, 14, Ink0);
        s.RoundRect(12, 48, 104, 66, 11, Ink.Hex("#4fb2f0"));
        s.Rect(12, 66, 104, 8, Ink.Hex("#ffd23a"));
        s.Circle(40, 92, 12, Ink.Hex("#ff5a5a")); s.Line(40, 80, 44, 72, 3, Ink.Hex("#6a3a1a"));
        s.Ellipse(82, 94, 20, 11, Ink.Hex("#ffe08a"));
    });

    /// <summary>A little pile of coins with the number of coins won.</summary>
    public static Texture Coins(int amount) => Get("coins-" + amount, 128, 128, s =>
    {
        // The amount only decides the number of piles and is not written on the picture: one below
        // 50, also for zero, two from 50, three from 250 and four from 1000.
        int piles = amount >= 1000 ? 4 : amount >= 250 ? 3 : amount >= 50 ? 2 : 1;
        var coin = Ink.Hex("#ffc83a");
        for (int i = 0; i < piles; i++)
        {
            // Centres the row on x = 64. Four piles stand at 25, 51, 77 and 103, which just fits
            // the 128 pixels as each is 24 wide to either side; every second pile stands 14
            // higher.
            float x = 64 + (i - (piles - 1) / 2f) * 26, y = 100 - (i % 2) * 14;
            // Stacked from the bottom up, so each coin covers the back of the one below.
            for (int j = 0; j < 3; j++)
            {
                s.Ellipse(x, y - j * 10, 24, 10, Ink0);
                s.Ellipse(x, y - j * 10 - 2, 22, 8, coin);
            }
            // A lighter face one step above the third coin makes the top of the pile shine.
            s.Ellipse(x, y - 32, 22, 8, Ink.Lighter(coin, 0.4f));
        }
    });
}
