/*
 * Draws the room bar's tiles and pictures from plain shapes. Tile and Picture each hand HudArt.Get
 * a name and a function that paints a new Sketch at scale 1, so the numbers here are pixels, and
 * returns its image. Tile takes its colour from ColourOf, while Picture compares the room with the
 * constants and calls one private painter. Painters work from back to front: a later shape covers
 * an earlier one, so the order of calls is part of the drawing.
 */
using PetHouse.Engine;

namespace PetHouse.Art;

/// <summary>The room bar's tiles: a coloured card per room with its picture and an empty energy track.</summary>
public static class RoomIcons
{
    /// <summary>
    /// The card is 136 wide and starts at x = 6, which leaves 6 pixels on either side for the
    /// shadow and the gold rim. Change these sizes together with the numbers in Tile and with
    /// TrackArea, which is centred: 16 + 116 + 16 = 148.
    /// </summary>
    public const int TileWidth = 148, TileHeight = 168;
    /// <summary>Where the energy track lies on the tile, in tile pixels.</summary>
    public static readonly Rect TrackArea = new(16, 134, 116, 22);

    private static readonly Dictionary<string, Color32> tileColours = new()
    {
        [Constants.LIVINGROOM] = Ink.Hex("#ff9f4a"),
        [Constants.KITCHENROOM] = Ink.Hex("#f7707a"),
        [Constants.BATHROOM] = Ink.Hex("#46b3f0"),
        [Constants.BEDROOM] = Ink.Hex("#7d7ee8"),
        [Constants.GYMROOM] = Ink.Hex("#5cc45a"),
        [Constants.PLAYGROUNDROOM] = Ink.Hex("#f0c235"),
        [Constants.STAGEROOM] = Ink.Hex("#c46ee0"),
    };

    /// <summary>
    /// A room missing from the table gets orange, so a new room still has a tile. A null room
    /// throws in the lookup.
    /// </summary>
    public static Color32 ColourOf(string room) => tileColours.TryGetValue(room, out var c) ? c : HudArt.Orange;

    /// <summary>The tile's card; the current room's tile has a glowing rim.</summary>
    public static Texture Tile(string room, bool current) => HudArt.Get("tile-" + room + (current ? "-here" : ""), () =>
    {
        // Both values that alter the drawing, room and current, are in the name passed to
        // HudArt.Get; a further one would have to join them.
        var colour = ColourOf(room);
        // A scratch sketch that holds only the card's silhouette. ShadowUnder needs a finished
        // image to blur, and this one is not itself returned.
        var shape = new Sketch(TileWidth, TileHeight, 1);
        shape.RoundRect(6, 4, 136, 158, 26, colour);
        var s = new Sketch(TileWidth, TileHeight, 1);
        // The shadow goes in before the card, shifted 3 pixels down, so that only its edge stays
        // in view.
        s.ShadowUnder(shape.image, 4, 3, 120);
        // Reaches past the card by 5 pixels left and right, 4 above and 2 below. The card painted
        // over it leaves just that border.
        if (current) s.RoundRect(1, 0, 146, 166, 30, HudArt.Gold);
        // This darker base ends at y = 164 and the face above it at 158, so a 6-pixel strip shows
        // as the card's thickness.
        s.RoundRect(6, 6, 136, 158, 26, Ink.Darker(colour, 0.3f));
        s.RoundRect(6, 4, 136, 154, 26, s.VGrad(4, 158, Ink.Lighter(colour, 0.3f), colour));
        s.RoundRect(18, 10, 112, 20, 10, Ink.Alpha(Color32.white, 70));
        var t = TrackArea;
        // Three pixels larger than the track on each side. Its radius is half its height, (22 + 6)
        // / 2 = 14, which makes the ends half circles.
        s.RoundRect(t.x - 3, t.y - 3, t.width + 6, t.height + 6, (t.height + 6) / 2, Ink.Alpha(Ink.Darker(colour, 0.6f), 200));
        s.RoundRect(t.x, t.y, t.width, t.height, t.height / 2, Ink.Hex("#4b2f26"));
        return s.image;
    });

    /// <summary>The room's picture on its tile (96 pixels square).</summary>
    public static Texture Picture(string room) => HudArt.Get("room-" + room, () =>
    {
        // The painters' coordinates assume this 96 by 96 canvas, with its middle at x = 48.
        var s = new Sketch(96, 96, 1);
        if (room == Constants.LIVINGROOM) Sofa(s);
        else if (room == Constants.KITCHENROOM) Bowl(s);
        else if (room == Constants.BATHROOM) Tub(s);
        else if (room == Constants.BEDROOM) Bed(s);
        else if (room == Constants.GYMROOM) Dumbbell(s);
        else if (room == Constants.PLAYGROUNDROOM) Ball(s);
        else Microphone(s);
        return s.image;
    });

    /// <summary>
    /// Outline colour. Most outlines come from painting a shape in it and then a smaller one on
    /// top, not from stroking.
    /// </summary>
    private static readonly Color32 Line = Ink.Hex("#5a3424");

    private static void Sofa(Sketch s)
    {
        var body = Ink.Hex("#e0523f");
        // Back, seat, then arms, each over the last. An inset of 3 on each side leaves the
        // outline: 14 + 3 = 17 and 68 - 6 = 62.
        s.RoundRect(14, 26, 68, 36, 12, Line);
        s.RoundRect(17, 29, 62, 30, 10, Ink.Lighter(body, 0.15f));
        s.RoundRect(6, 46, 84, 30, 10, Line);
        s.RoundRect(9, 49, 78, 24, 8, body);
        s.RoundRect(4, 42, 20, 34, 9, Line);
        s.RoundRect(7, 45, 14, 28, 7, Ink.Darker(body, 0.1f));
        s.RoundRect(72, 42, 20, 34, 9, Line);
        s.RoundRect(75, 45, 14, 28, 7, Ink.Darker(body, 0.1f));
        s.Line(48, 50, 48, 70, 3, Ink.Alpha(Line, 140));
        s.Rect(14, 76, 6, 10, Line);
        s.Rect(76, 76, 6, 10, Line);
        s.Circle(30, 40, 6, Ink.Hex("#ffd34d"));
    }

    private static void Bowl(Sketch s)
    {
        // One steam curve drawn three times, 16 pixels apart. Each is stroked before the next
        // s.Path(), which empties the sketch's only path.
        s.Stroke(s.Path().MoveTo(s.P(34, 30)).CubicTo(s.P(28, 22), s.P(40, 16), s.P(34, 8)), 4, Ink.Alpha(Color32.white, 230));
        s.Stroke(s.Path().MoveTo(s.P(50, 30)).CubicTo(s.P(44, 22), s.P(56, 16), s.P(50, 8)), 4, Ink.Alpha(Color32.white, 230));
        s.Stroke(s.Path().MoveTo(s.P(66, 30)).CubicTo(s.P(60, 22), s.P(72, 16), s.P(66, 8)), 4, Ink.Alpha(Color32.white, 230));
        // The food comes before the bowl, whose front starts at y = 46 and hides the lower half of
        // it.
        s.Ellipse(48, 46, 38, 10, Line);
        s.Ellipse(48, 46, 35, 8, Ink.Hex("#c9763a"));
        s.Circle(36, 43, 7, Ink.Hex("#8a4a22"));
        s.Circle(54, 42, 8, Ink.Hex("#a55a2a"));
        s.Circle(64, 46, 6, Ink.Hex("#8a4a22"));
        var bowl = s.Path();
        bowl.MoveTo(s.P(8, 46)).CubicTo(s.P(10, 78), s.P(86, 78), s.P(88, 46)).Close();
        s.Fill(bowl, Line);
        // Reuses the path that held the bowl's outline, so the outline must already be filled by
        // now.
        var inner = s.Path();
        inner.MoveTo(s.P(12, 48)).CubicTo(s.P(15, 74), s.P(81, 74), s.P(84, 48)).Close();
        s.Fill(inner, s.VGrad(48, 74, Ink.Hex("#7fd0ff"), Ink.Hex("#3b8fd6")));
        HudArt.Paw(s, 48, 62, 0.45f, Ink.Alpha(Color32.white, 200));
        s.RoundRect(30, 74, 36, 8, 4, Line);
    }

    private static void Tub(Sketch s)
    {
        var bubble = Ink.Alpha(Color32.white, 235);
        // The bubbles reach below y = 40, where the rim painted next cuts them off, so they seem
        // to sit in the tub.
        s.Circle(26, 34, 12, bubble); s.Circle(44, 28, 15, bubble); s.Circle(62, 32, 12, bubble); s.Circle(76, 38, 9, bubble);
        s.Ring(26, 34, 12, 2, Ink.Hex("#9fd8f5")); s.Ring(44, 28, 15, 2, Ink.Hex("#9fd8f5"));
        s.RoundRect(4, 40, 88, 12, 6, Line);
        s.RoundRect(6, 42, 84, 8, 4, Color32.white);
        var tub = s.Path();
        tub.MoveTo(s.P(8, 48)).LineTo(s.P(88, 48)).CubicTo(s.P(86, 76), s.P(72, 80), s.P(48, 80)).CubicTo(s.P(24, 80), s.P(10, 76), s.P(8, 48)).Close();
        s.Fill(tub, Line);
        var inner = s.Path();
        inner.MoveTo(s.P(12, 50)).LineTo(s.P(84, 50)).CubicTo(s.P(82, 72), s.P(70, 76), s.P(48, 76)).CubicTo(s.P(26, 76), s.P(14, 72), s.P(12, 50)).Close();
        s.Fill(inner, s.VGrad(50, 76, Color32.white, Ink.Hex("#d6eef9")));
        s.Line(22, 78, 18, 90, 5, Line);
        s.Line(74, 78, 78, 90, 5, Line);
    }

    private static void Bed(Sketch s)
    {
        s.Fill(s.Path().Arc(s.P(70, 20), 14, 100, 250).Close(), Ink.Hex("#ffe27a"));
        // Covers part of the yellow shape to leave a crescent. The colour repeats the bedroom's
        // entry in tileColours, so the two must change together.
        s.Circle(76, 16, 11, Ink.Hex("#7d7ee8"));
        s.Fill(s.Star(30, 16, 6, 2.5f), Ink.Hex("#fff2a0"));
        // Headboard first, then the mattress over its right side, the blanket, and the pillow over
        // the blanket's edge.
        s.RoundRect(6, 30, 16, 54, 6, Line);
        s.RoundRect(9, 33, 10, 48, 4, Ink.Hex("#b0703f"));
        s.RoundRect(14, 50, 78, 26, 8, Line);
        s.RoundRect(17, 53, 72, 20, 6, Ink.Hex("#f2f2ff"));
        s.RoundRect(36, 46, 56, 24, 10, Line);
        s.RoundRect(39, 49, 50, 18, 8, Ink.Hex("#ff8fb3"));
        s.Ellipse(30, 50, 12, 7, Color32.white);
        s.Rect(84, 72, 6, 14, Line);
    }

    private static void Dumbbell(Sketch s)
    {
        var metal = Ink.Hex("#9aa3ad");
        s.RoundRect(22, 42, 52, 12, 5, Line);
        s.RoundRect(24, 44, 48, 8, 4, metal);
        // Left edges of two plates 18 wide, mirrored about x = 48: the left one ends at 24, and 96
        // - 24 = 72.
        foreach (float x in new[] { 6f, 72f })
        {
            s.RoundRect(x, 24, 18, 48, 7, Line);
            s.RoundRect(x + 3, 27, 12, 42, 5, s.VGrad(27, 69, Ink.Hex("#5a6270"), Ink.Hex("#2e343c")));
        }
        // The red plates mirror in the same way and come later, overlapping the dark ones by 4
        // pixels.
        foreach (float x in new[] { 20f, 64f })
        {
            s.RoundRect(x, 32, 12, 32, 5, Line);
            s.RoundRect(x + 2, 34, 8, 28, 3, Ink.Hex("#e0523f"));
        }
        s.RoundRect(10, 30, 4, 20, 2, Ink.Alpha(Color32.white, 120));
    }

    private static void Ball(Sketch s)
    {
        s.Circle(48, 50, 38, Line);
        // The gradient's centre lies up and left of the ball's, which makes the light seem to come
        // from there.
        s.Circle(48, 50, 35, s.Radial(38, 38, 48, Ink.Hex("#ffffff"), Ink.Hex("#e8f0ff")));
        var red = Ink.Hex("#f0524f");
        var blue = Ink.Hex("#3f8fe8");
        // Running each arc to the centre makes a wedge. The angles 200, 320 and 80 are 120 degrees
        // apart.
        s.Fill(s.Path().Arc(s.P(48, 50), 35, 200, 80).LineTo(s.P(48, 50)).Close(), red);
        s.Fill(s.Path().Arc(s.P(48, 50), 35, 320, 80).LineTo(s.P(48, 50)).Close(), blue);
        s.Fill(s.Path().Arc(s.P(48, 50), 35, 80, 80).LineTo(s.P(48, 50)).Close(), Ink.Hex("#ffd34d"));
        // Hides the point where the wedges meet; the ring after it covers their outer edges.
        s.Circle(48, 50, 9, Color32.white);
        s.Ring(48, 50, 35, 3, Line);
        s.Ellipse(36, 30, 10, 5, Ink.Alpha(Color32.white, 180), -30);
    }

    private static void Microphone(Sketch s)
    {
        s.Fill(s.Star(76, 20, 14, 6), Ink.Hex("#ffe27a"));
        s.Fill(s.Star(18, 30, 8, 3.5f), Ink.Hex("#fff2a0"));
        // The same line twice, 10 and then 6 wide, leaves 2 pixels of outline along each side. The
        // head, painted next, covers its upper end.
        s.Line(40, 56, 26, 88, 10, Line);
        s.Line(40, 56, 26, 88, 6, Ink.Hex("#3b3f48"));
        s.Circle(50, 38, 22, Line);
        s.Circle(50, 38, 19, s.Radial(44, 30, 26, Ink.Hex("#e8ecf2"), Ink.Hex("#8a93a0")));
        // Three parallel slanted lines, starting at x = 30, 38 and 46, suggest the grille.
        for (int i = -1; i <= 1; i++) s.Line(38 + i * 8, 26, 62 + i * 8, 50, 2, Ink.Alpha(Line, 90));
        s.Ellipse(40, 58, 9, 5, Ink.Hex("#e0523f"), -55);
    }
}
