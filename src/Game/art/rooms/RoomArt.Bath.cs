/*
 * Paints the bathroom onto a Sketch that the caller supplies, from back to front: wall, tiles and
 * floor first, then the door, mirror, sink, tub and mat. BathRoom sets where everything goes, and
 * each helper draws one piece by offsets from the position it is given, so a piece moves as a
 * whole. The door's place is a public rectangle, so other code can refer to the same area that is
 * painted here. Nothing is kept between calls.
 */
using PetHouse.Engine;

namespace PetHouse.Art;

public static partial class RoomArt
{
    /// <summary>Where the door to the toilet is painted in the bathroom, in canvas pixels.</summary>
    public static readonly Rect ToiletDoor = new(548, 330, 150, 450);

    /// <summary>Sky-blue tiles, a foamy tub with a shower, a pedestal sink with a mirror and the door to the toilet.</summary>
    private static void BathRoom(Sketch s)
    {
        Wall(s, Ink.Hex("#e4f7ff"), Ink.Hex("#c8ecfb"));
        WallTiles(s, 400, FloorLine, Ink.Hex("#9fdcf5"), Ink.Hex("#eefaff"), 60);
        // A trim strip from y = 392 to 404 that covers the line at 400 where the tiles meet the
        // plain wall.
        s.Rect(0, 392, Width, 12, Ink.Hex("#5ab6e0"));
        CheckerFloor(s, Ink.Hex("#ffffff"), Ink.Hex("#b8e6fa"), 64);
        // Drawn before the sink, whose basin reaches x = 560 and so passes in front of the door
        // frame's left edge at 536.
        Door(s, ToiletDoor, Ink.Hex("#7cc4e8"), toiletSign: true);
        Mirror(s, 395, 240);
        Sink(s, 440, FloorLine);
        Tub(s, 24, 560);
        BathMat(s, 360, 1000);
    }

    /// <summary>
    /// All sizes follow the rectangle except the borders, the knob and the sign, which have fixed
    /// pixel sizes.
    /// </summary>
    private static void Door(Sketch s, Rect r, Color32 colour, bool toiletSign)
    {
        // The frame sticks out 12 pixels at the left, right and top but ends level with the door
        // at the bottom, because its height grows by only the 12 it was moved up.
        s.RoundRect(r.x - 12, r.y - 12, r.width + 24, r.height + 12, 12, Ink.Hex("#fffaf2"));
        s.RoundRect(r.x, r.y, r.width, r.height, 8, s.VGrad(r.y, r.yMax, Ink.Lighter(colour, 0.2f), colour));
        s.RoundRectLine(r.x + 18, r.y + 24, r.width - 36, r.height * 0.4f, 8, 4, Ink.Alpha(Ink.Darker(colour, 0.3f), 160));
        s.RoundRectLine(r.x + 18, r.y + r.height * 0.5f, r.width - 36, r.height * 0.42f, 8, 4, Ink.Alpha(Ink.Darker(colour, 0.3f), 160));
        // The knob sits at 47 percent of the height, in the gap between the panels. For ToiletDoor
        // the upper panel ends at y = 534, the knob is at 541.5 and the lower panel starts at 555.
        s.Circle(r.x + 24, r.y + r.height * 0.47f, 9, HudArt.Gold);
        if (!toiletSign) return;
        // The sign hangs a fixed 110 pixels below the door's top, so a much shorter door would
        // need another value.
        float cx = r.x + r.width / 2, cy = r.y + 110;
        s.Circle(cx, cy, 40, Color32.white);
        s.Ring(cx, cy, 40, 4, Ink.Hex("#5ab6e0"));
        // A little toilet on the sign.
        var ink = Ink.Hex("#3a8fc0");
        s.RoundRect(cx - 14, cy - 24, 22, 18, 4, ink);
        s.RoundRect(cx - 20, cy - 6, 38, 10, 5, ink);
        s.Poly(ink, cx - 16, cy + 4, cx + 14, cy + 4, cx + 6, cy + 24, cx - 8, cy + 24);
    }

    private static void Mirror(Sketch s, float x, float y)
    {
        // The frame's centre is 2 pixels lower than the glass's, so the wood shows 6 pixels at the
        // top and 10 at the bottom, like a thicker lower edge.
        s.Ellipse(x + 64, y + 88, 70, 92, Ink.Hex("#c98b55"));
        s.Ellipse(x + 64, y + 86, 62, 84, s.VGrad(y, y + 170, Ink.Hex("#f2fbff"), Ink.Hex("#bfe6f7")));
        s.Line(x + 30, y + 50, x + 60, y + 20, 8, Ink.Alpha(Color32.white, 200));
        s.Line(x + 30, y + 90, x + 80, y + 40, 6, Ink.Alpha(Color32.white, 150));
    }

    /// <summary>
    /// Heights are measured up from floorY, so the sink stays on the floor if the floor line moves.
    /// Its middle is at x + 50.
    /// </summary>
    private static void Sink(Sketch s, float x, float floorY)
    {
        GroundShadow(s, x + 50, floorY + 4, 60, 12);
        s.Poly(Ink.Hex("#e6f2f8"), x + 30, floorY, x + 70, floorY, x + 62, floorY - 200, x + 38, floorY - 200);
        s.Rect(x + 42, floorY - 200, 16, 200, Ink.Alpha(Color32.white, 160));
        // The basin's bottom is at floorY - 190, which hides the pedestal's top at floorY - 200.
        s.RoundRect(x - 20, floorY - 250, 140, 60, 26, Ink.Hex("#b9d8e6"));
        s.RoundRect(x - 16, floorY - 254, 132, 56, 24, Color32.white);
        s.Ellipse(x + 50, floorY - 244, 50, 10, Ink.Hex("#d6eef9"));
        s.RoundRect(x + 42, floorY - 290, 16, 40, 6, Ink.Hex("#b9c1cb"));
        s.RoundRect(x + 42, floorY - 292, 40, 14, 7, Ink.Hex("#b9c1cb"));
        s.Circle(x + 30, floorY - 280, 8, Ink.Hex("#f0524f"));
    }

    private static void Tub(Sketch s, float x, float y)
    {
        // Shower: pipe, head and rail with a curtain gathered at the side. The pipe and the rail keep
        // right of the HUD's left column of buttons, so a tap on them always reaches the shower.
        const float pipe = 110;
        // The pipe runs down to y, where the rim drawn later covers its end.
        s.Line(x + pipe, y - 300, x + pipe, y, 8, Ink.Hex("#b9c1cb"));
        s.Line(x + pipe, y - 300, x + pipe + 60, y - 300, 8, Ink.Hex("#b9c1cb"));
        s.Poly(Ink.Hex("#9aa3ad"), x + pipe + 46, y - 304, x + pipe + 90, y - 304, x + pipe + 100, y - 270, x + pipe + 36, y - 270);
        for (int i = 0; i < 5; i++) s.Circle(x + pipe + 44 + i * 12, y - 262, 3, Ink.Hex("#7fc8ee"));
        s.Line(x + pipe - 10, y - 340, x + 360, y - 340, 6, Ink.Hex("#b9c1cb"));
        var curtain = s.Path();
        // The right side hangs straight and the curve sweeps back up to the rail, so the curtain
        // is widest at the top and gathers to the right.
        curtain.MoveTo(s.P(x + 280, y - 340)).LineTo(s.P(x + 360, y - 340)).LineTo(s.P(x + 360, y - 20))
            .CubicTo(s.P(x + 330, y - 40), s.P(x + 320, y - 200), s.P(x + 280, y - 340)).Close();
        s.Fill(curtain, s.HGrad(x + 280, x + 360, Ink.Hex("#ffd0e0"), Ink.Hex("#ff9fc0")));
        for (int i = 0; i < 4; i++) s.Circle(x + 300 + i * 18, y - 300 + i * 60, 8, Ink.Alpha(Color32.white, 180));
        // The tub with foam.
        GroundShadow(s, x + 170, y + 232, 200, 20, 90);
        var white = Color32.white;
        foreach (var (bx, by, r) in new[] { (60f, -8f, 36f), (110f, -24f, 44f), (170f, -14f, 40f), (230f, -26f, 46f), (290f, -6f, 34f) })
        {
            // The foam has to come before the rim. The lowest bubbles end at y + 28, exactly the
            // rim's lower edge, so only their tops show above the tub.
            s.Circle(x + bx, y + by, r, Ink.Alpha(white, 245));
            s.Ring(x + bx, y + by, r, 3, Ink.Hex("#c8ecfb"));
            s.Circle(x + bx - r * 0.35f, y + by - r * 0.35f, r * 0.2f, Ink.Alpha(white, 255));
        }
        s.RoundRect(x, y, 340, 28, 14, Ink.Hex("#b9d8e6"));
        s.RoundRect(x + 2, y, 336, 22, 11, white);
        var body = s.Path();
        body.MoveTo(s.P(x + 10, y + 20)).LineTo(s.P(x + 330, y + 20)).CubicTo(s.P(x + 326, y + 170), s.P(x + 280, y + 200), s.P(x + 170, y + 200))
            .CubicTo(s.P(x + 60, y + 200), s.P(x + 14, y + 170), s.P(x + 10, y + 20)).Close();
        // The same path is filled and then outlined, so the border follows the tub's shape
        // exactly.
        s.Fill(body, s.VGrad(y + 20, y + 200, white, Ink.Hex("#d6eef9")));
        s.Stroke(body, 3, Ink.Hex("#b9d8e6"));
        s.RoundRect(x + 60, y + 196, 22, 34, 8, HudArt.Gold);
        s.RoundRect(x + 258, y + 196, 22, 34, 8, HudArt.Gold);
        // The duck's lowest point is 34 below its given y, so y - 34 sets it right on the rim.
        Duck(s, x + 290, y - 34);
    }

    private static void Duck(Sketch s, float x, float y)
    {
        var yellow = HudArt.Gold;
        // The darker ellipse shares its top edge with the yellow one but reaches 4 pixels lower,
        // which shades the underside only.
        s.Ellipse(x, y + 16, 28, 18, Ink.Darker(yellow, 0.15f));
        s.Ellipse(x, y + 14, 26, 16, yellow);
        s.Circle(x + 14, y - 8, 15, yellow);
        s.Poly(Ink.Hex("#ff8a3d"), x + 24, y - 8, x + 40, y - 4, x + 24, y);
        s.Circle(x + 18, y - 12, 3, Outline);
    }

    private static void BathMat(Sketch s, float cx, float cy)
    {
        // Drawn around its centre, with an inner panel 10 pixels in at the ends and 8 at the long
        // sides.
        s.RoundRect(cx - 170, cy - 54, 340, 108, 40, Ink.Hex("#ff9fc0"));
        s.RoundRect(cx - 160, cy - 46, 320, 92, 34, Ink.Hex("#ffc2d6"));
        for (int i = 0; i < 7; i++) s.Circle(cx - 120 + i * 40, cy, 10, Ink.Alpha(Color32.white, 160));
    }
}
