/*
 * Paints the living room from back to front: wall, window and hangings first, then the floor, and
 * last the things standing on it. LivingRoom chooses the positions, and the helpers draw from the
 * coordinates they are given without keeping anything. Sofa is called with the same arguments from
 * the pieces table, where it is drawn alone and recoloured for variants, so the two calls have to
 * be changed together.
 */
using PetHouse.Engine;

namespace PetHouse.Art;

public static partial class RoomArt
{
    /// <summary>Peach walls, a sunny window with teal curtains, a big red sofa, a plant and a round rug.</summary>
    private static void LivingRoom(Sketch s)
    {
        Wall(s, Ink.Hex("#ffe3c4"), Ink.Hex("#ffc79a"));
        WallStripes(s, Ink.Alpha(Color32.white, 45), 34, 34);
        Window(s, 160, 200, 220, 250);
        // Takes the same rectangle as Window, so the two must move together.
        Curtains(s, 160, 200, 220, 250, Ink.Hex("#3cb8a8"));
        // The picture hangs where the game screen goes, a little smaller, so the screen hides it all and
        // a room without the screen (the walkthrough's) still has something on that wall.
        Frame(s, 456, 236, 132, 92, Ink.Hex("#c07a3f"), (k, r) =>
        {
            // The picture is laid out in fractions of r, so it follows the frame's size; only the
            // sun's radius is fixed. The second hill overlaps the first from 0.4 to 0.7 of the
            // width and is painted in front.
            k.Rect(r.x, r.y, r.width, r.height, k.VGrad(r.y, r.yMax, Ink.Hex("#ffd28a"), Ink.Hex("#ffb0a0")));
            k.Circle(r.x + r.width * 0.7f, r.y + r.height * 0.35f, 12, Ink.Hex("#fff1a8"));
            k.Poly(Ink.Hex("#6bbf6a"), r.x, r.yMax, r.x + r.width * 0.35f, r.y + r.height * 0.45f, r.x + r.width * 0.7f, r.yMax);
            k.Poly(Ink.Hex("#4fa85a"), r.x + r.width * 0.4f, r.yMax, r.x + r.width * 0.75f, r.y + r.height * 0.55f, r.xMax, r.yMax);
        });
        Clock(s, 560, 470);
        Skirting(s, Ink.Hex("#fff3e4"));
        PlankFloor(s, Ink.Hex("#d49a5c"));
        Rug(s, 360, 975);
        Sofa(s, 100, 560, 520);
        Plant(s, 62, 880, 0.8f);
    }

    private static void Clock(Sketch s, float x, float y)
    {
        s.Circle(x + 3, y + 5, 44, Ink.Alpha(Color32.black, 40));
        s.Circle(x, y, 44, Ink.Hex("#8a5a3a"));
        s.Circle(x, y, 36, Ink.Hex("#fffaf0"));
        for (int i = 0; i < 12; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 6);
            // Marks stand 30 degrees apart, starting at the right; i = 0, 3, 6 and 9 give the
            // larger dots at the quarter hours.
            s.Circle(x + cos * 29, y + sin * 29, i % 3 == 0 ? 3.5f : 2f, Outline);
        }
        s.Line(x, y, x, y - 24, 4, Outline);
        s.Line(x, y, x + 16, y + 6, 4, Outline);
        s.Circle(x, y, 4, Ink.Hex("#e0523f"));
    }

    private static void Rug(Sketch s, float cx, float cy)
    {
        s.Ellipse(cx, cy + 8, 318, 92, Ink.Alpha(Color32.black, 40));
        s.Ellipse(cx, cy, 318, 92, Ink.Hex("#e9a23b"));
        s.Ellipse(cx, cy, 296, 80, Ink.Hex("#f7d07a"));
        s.Ellipse(cx, cy, 240, 62, Ink.Hex("#e86a5a"));
        s.Ellipse(cx, cy, 180, 44, Ink.Hex("#f7d07a"));
        for (int i = 0; i < 16; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 8);
            // The dots' radii, 268 by 72, run midway through the yellow band between the ellipses
            // of 296 by 80 and 240 by 62.
            s.Circle(cx + cos * 268, cy + sin * 72, 6, Ink.Hex("#fff3da"));
        }
    }

    private static void Sofa(Sketch s, float x, float y, float w)
    {
        var body = Ink.Hex("#e0523f");
        var dark = Ink.Darker(body, 0.25f);
        GroundShadow(s, x + w / 2, y + 226, w * 0.58f, 34, 90);
        s.RoundRect(x + 40, y, w - 80, 150, 40, dark);
        s.RoundRect(x + 44, y + 4, w - 88, 140, 36, s.VGrad(y, y + 150, Ink.Lighter(body, 0.12f), body));
        // Back cushions.
        float cw = (w - 110) / 3;
        for (int i = 0; i < 3; i++)
        {
            float cx = x + 55 + i * cw;
            s.RoundRect(cx, y + 20, cw - 8, 110, 28, Ink.Darker(body, 0.12f));
            s.RoundRect(cx + 4, y + 22, cw - 16, 100, 24, s.VGrad(y + 22, y + 122, Ink.Lighter(body, 0.2f), body));
            s.Circle(cx + cw / 2 - 4, y + 70, 5, Ink.Alpha(dark, 160));
        }
        // The seat begins at y + 120 and the cushions end at y + 130, so it must come after them
        // to hide their lower edges.
        s.RoundRect(x + 20, y + 120, w - 40, 76, 26, dark);
        s.RoundRect(x + 24, y + 120, w - 48, 66, 24, s.VGrad(y + 120, y + 186, Ink.Lighter(body, 0.15f), body));
        s.Line(x + w / 2, y + 128, x + w / 2, y + 180, 3, Ink.Alpha(dark, 150));
        // The arms cover the seat's two ends, which reach 50 pixels under them, and so are painted
        // after it.
        foreach (float ax in new[] { x, x + w - 70 })
        {
            s.RoundRect(ax, y + 78, 70, 130, 30, dark);
            s.RoundRect(ax + 4, y + 80, 62, 118, 28, s.VGrad(y + 80, y + 198, Ink.Lighter(body, 0.22f), Ink.Darker(body, 0.05f)));
        }
        s.RoundRect(x + 30, y + 196, 16, 30, 6, Ink.Hex("#5a3424"));
        s.RoundRect(x + w - 46, y + 196, 16, 30, 6, Ink.Hex("#5a3424"));
        // A striped pillow in the corner.
        s.RoundRect(x + 60, y + 70, 90, 80, 26, Ink.Hex("#ffd34d"));
        s.RoundRect(x + 66, y + 76, 78, 68, 22, s.VGrad(y + 76, y + 144, Ink.Hex("#fff0a8"), Ink.Hex("#ffd34d")));
        // Placed from the pillow's middle, x + 105, and not from the sofa's width, so it stays on
        // the pillow when w changes.
        HudArt.Paw(s, x + 105, y + 112, 1.1f, Ink.Alpha(Ink.Hex("#e0923a"), 170));
    }
}
