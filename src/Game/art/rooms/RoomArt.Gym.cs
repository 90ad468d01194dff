/*
 * Paints the gym onto a Sketch from back to front: Gym fixes the positions and calls the helpers,
 * and later calls paint over earlier ones. The helpers keep no state; their only result is the
 * pixels they leave in the sketch. WallBars, DumbbellRack and Bench are also called from the
 * pieces table to draw those objects alone, so their arguments there and in Gym have to match, or
 * a cut-out would no longer lie over the painted object.
 */
using PetHouse.Engine;

namespace PetHouse.Art;

public static partial class RoomArt
{
    /// <summary>A bright gym: a sporty stripe, wall bars, a mirror, a dumbbell rack, a bench and an exercise mat on a court floor.</summary>
    private static void Gym(Sketch s)
    {
        Wall(s, Ink.Hex("#eef4f8"), Ink.Hex("#d6e4ee"));
        s.Rect(0, 470, Width, 36, Ink.Hex("#f0524f"));
        s.Rect(0, 512, Width, 14, Ink.Hex("#4fa6ec"));
        Pennants(s, 130, 150, 460);
        WallBars(s, 30, 230, 160, FloorLine);
        GymMirror(s, 250, 230, 240, 230);
        Skirting(s, Ink.Hex("#9aa3ad"));
        PlankFloor(s, Ink.Hex("#e6b878"));
        s.Line(0, 1010, Width, 1010, 6, Ink.Alpha(Color32.white, 170), LineCap.Butt);
        // The half circle's centre lies on the court line's own height, so its ends meet the line.
        // Mat is painted later and covers the stretch between y 906 and 1004.
        s.Stroke(s.Path().Arc(s.P(360, 1010), 170, 180, 180), 6, Ink.Alpha(Color32.white, 170));
        Mat(s, 360, 960);
        DumbbellRack(s, 520, FloorLine);
        Bench(s, 250, 760);
    }

    private static void Pennants(Sketch s, float x, float y, float w)
    {
        var colours = new[] { HudArt.Red, HudArt.Gold, HudArt.Blue, HudArt.Green, HudArt.Purple };
        var rope = s.Path().MoveTo(s.P(x, y)).QuadTo(s.P(x + w / 2, y + 40), s.P(x + w, y));
        s.Stroke(rope, 3, Ink.Hex("#7a4a2a"));
        for (int i = 0; i < 8; i++)
        {
            float t = (i + 0.5f) / 8f;
            // Follows the rope: a quadratic curve whose control point is midway and 40 lower gives
            // y + 80t(1 - t). Flag 3 has t = 0.4375 and hangs from x 331.25, y 169.69. If the 40
            // changes, the 80 must stay twice it.
            float px = x + t * w, py = y + 80 * t * (1 - t);
            s.Poly(colours[i % colours.Length], px - 22, py, px + 22, py, px, py + 46);
        }
    }

    private static void WallBars(Sketch s, float x, float top, float w, float floorY)
    {
        var wood = Ink.Hex("#d49a5c");
        s.Rect(x, top, 16, floorY - top, Ink.Darker(wood, 0.25f));
        s.Rect(x + w - 16, top, 16, floorY - top, Ink.Darker(wood, 0.25f));
        // Painted after the posts and reaching 6 pixels onto each, so no gap shows at the joints.
        for (float y = top + 30; y < floorY - 10; y += 46) s.RoundRect(x + 10, y, w - 20, 12, 6, wood);
    }

    private static void GymMirror(Sketch s, float x, float y, float w, float h)
    {
        s.RoundRect(x - 8, y - 8, w + 16, h + 16, 10, Ink.Hex("#9aa3ad"));
        s.Rect(x, y, w, h, s.VGrad(y, y + h, Ink.Hex("#f4fbff"), Ink.Hex("#c6e2f2")));
        s.Line(x + 40, y + 40, x + 110, y - 0, 14, Ink.Alpha(Color32.white, 170), LineCap.Butt);
        s.Line(x + 60, y + 120, x + 190, y + 10, 10, Ink.Alpha(Color32.white, 140), LineCap.Butt);
    }

    private static void Mat(Sketch s, float cx, float cy)
    {
        s.RoundRect(cx - 220, cy - 44, 440, 98, 22, Ink.Alpha(Color32.black, 40));
        s.RoundRect(cx - 220, cy - 54, 440, 98, 22, Ink.Hex("#3cc4b4"));
        s.RoundRect(cx - 208, cy - 46, 416, 82, 18, Ink.Hex("#6fd8c8"));
        for (int i = 1; i < 4; i++) s.Line(cx - 220 + i * 110, cy - 50, cx - 220 + i * 110, cy + 40, 3, Ink.Alpha(Ink.Hex("#2aa090"), 150));
    }

    private static void DumbbellRack(Sketch s, float x, float floorY)
    {
        GroundShadow(s, x + 90, floorY + 4, 110, 14);
        var frame = Ink.Hex("#3b3f48");
        s.Rect(x, floorY - 260, 14, 260, frame);
        s.Rect(x + 170, floorY - 260, 14, 260, frame);
        for (int row = 0; row < 3; row++)
        {
            float ry = floorY - 230 + row * 80;
            s.RoundRect(x - 6, ry + 30, 196, 12, 6, frame);
            for (int i = 0; i < 3; i++)
            {
                // Each dumbbell is 36 pixels wide, so the third, starting at x + 134, ends at x +
                // 170, just where the right post begins.
                float dx = x + 30 + i * 52;
                var c = new[] { HudArt.Red, HudArt.Blue, HudArt.Green }[row];
                s.RoundRect(dx, ry + 18, 12, 20, 4, c);
                s.RoundRect(dx + 24, ry + 18, 12, 20, 4, c);
                s.Rect(dx + 10, ry + 24, 16, 8, Ink.Hex("#9aa3ad"));
            }
        }
    }

    /// <summary>
    /// Here x is the bench's middle, whereas WallBars and DumbbellRack take their left edge.
    /// </summary>
    private static void Bench(Sketch s, float x, float floorY)
    {
        GroundShadow(s, x, floorY + 4, 90, 12);
        s.Rect(x - 60, floorY - 70, 12, 70, Ink.Hex("#3b3f48"));
        s.Rect(x + 48, floorY - 70, 12, 70, Ink.Hex("#3b3f48"));
        s.RoundRect(x - 90, floorY - 96, 180, 32, 12, Ink.Hex("#2e333a"));
        s.RoundRect(x - 86, floorY - 94, 172, 22, 10, Ink.Hex("#e0523f"));
    }
}
