/*
 * Paints the kitchen from back to front, with the counter top at 600 and the floor at 800 as the
 * two heights that the standing pieces are measured from. Kitchen passes positions to helpers that
 * only draw, so the order of its calls decides what covers what. UpperCabinets, Stove and Fridge
 * also serve the pieces table, which repeats their positions as plain numbers; moving one here
 * means changing its entry there too, so that the cut-out still covers the painted piece.
 */
using PetHouse.Engine;

namespace PetHouse.Art;

public static partial class RoomArt
{
    /// <summary>Butter-yellow walls, mint cabinets over a tiled splash-back, a stove with a pot, a big fridge, a checked floor.</summary>
    private static void Kitchen(Sketch s)
    {
        const float counterTop = 600, floorY = 800;
        Wall(s, Ink.Hex("#fff4cf"), Ink.Hex("#ffe6a8"), floorY);
        WallTiles(s, 430, counterTop, Ink.Hex("#f4fffb"), Ink.Hex("#bfe6da"), 56);
        UpperCabinets(s, 140, 150, 380, 220);
        UtensilRail(s, 170, 395);
        CheckerFloor(s, Ink.Hex("#fff6ec"), Ink.Hex("#f59a8a"), 80, floorY);
        GroundShadow(s, 360, floorY + 6, 380, 26, 80);
        Counter(s, 0, counterTop, 560, floorY);
        // Has to follow the cabinets, the rail and the counter: the hood overlaps the first two
        // and the oven front is painted over the counter's doors.
        Stove(s, 40, counterTop);
        Jars(s, 300, counterTop);
        // Starts 12 pixels before the counter's right end at 560 and hides that end, so it comes
        // after Counter.
        Fridge(s, 548, 250, 160, floorY - 250);
    }

    /// <summary>
    /// Shared by UpperCabinets and Counter, which derive their shades from it with Lighter and
    /// Darker; changing it recolours both together.
    /// </summary>
    private static readonly Color32 Mint = Ink.Hex("#8fdcc4");

    private static void UpperCabinets(Sketch s, float x, float y, float w, float h)
    {
        s.RoundRect(x - 6, y + 8, w + 12, h, 10, Ink.Alpha(Color32.black, 40));
        s.RoundRect(x - 6, y - 6, w + 12, h + 12, 12, Ink.Darker(Mint, 0.3f));
        float dw = w / 3;
        for (int i = 0; i < 3; i++)
        {
            float dx = x + i * dw;
            s.RoundRect(dx + 4, y, dw - 8, h, 10, s.VGrad(y, y + h, Ink.Lighter(Mint, 0.25f), Mint));
            s.RoundRectLine(dx + 18, y + 16, dw - 36, h - 32, 8, 3, Ink.Alpha(Ink.Darker(Mint, 0.3f), 150));
            // The first door has its knob on the right and the others on the left, so the first
            // two doors open as a pair. With w = 380 their knobs sit at x 244.67 and 288.67, 44
            // apart.
            s.Circle(i == 0 ? dx + dw - 22 : dx + 22, y + h - 36, 7, HudArt.Gold);
        }
    }

    private static void UtensilRail(Sketch s, float x, float y)
    {
        s.RoundRect(x, y, 320, 10, 5, Ink.Hex("#9aa3ad"));
        var metal = Ink.Hex("#b9c1cb");
        // Ladle, spatula, whisk, spoon.
        s.Line(x + 40, y + 8, x + 40, y + 70, 6, metal); s.Circle(x + 40, y + 80, 14, metal);
        s.Line(x + 110, y + 8, x + 110, y + 60, 6, Ink.Hex("#c98b55")); s.RoundRect(x + 96, y + 58, 28, 32, 6, Ink.Hex("#e0523f"));
        s.Line(x + 180, y + 8, x + 180, y + 40, 6, metal);
        // The wires are two ellipses of equal height, 26 either way from y + 66, so both begin at
        // y + 40, where the whisk's handle ends.
        s.Stroke(s.Path().Ellipse(s.P(x + 180, y + 66), 14, 26), 3, metal);
        s.Stroke(s.Path().Ellipse(s.P(x + 180, y + 66), 7, 26), 3, metal);
        s.Line(x + 250, y + 8, x + 250, y + 64, 6, Ink.Hex("#c98b55")); s.Ellipse(x + 250, y + 76, 12, 16, Ink.Hex("#c98b55"));
    }

    private static void Counter(Sketch s, float x, float top, float w, float floorY)
    {
        s.Rect(x, top + 20, w, floorY - top - 20, Ink.Darker(Mint, 0.25f));
        float dw = w / 4;
        for (int i = 0; i < 4; i++)
        {
            float dx = x + i * dw;
            // The door ends at floorY - 26, which is also where its gradient ends, and leaves 2
            // pixels of the dark body above the plinth. From 600 to 800 it is 144 pixels high.
            s.RoundRect(dx + 6, top + 30, dw - 12, floorY - top - 56, 10, s.VGrad(top + 30, floorY - 26, Ink.Lighter(Mint, 0.2f), Mint));
            s.RoundRect(dx + dw / 2 - 24, top + 52, 48, 10, 5, Ink.Hex("#9aa3ad"));
        }
        s.Rect(x, floorY - 24, w, 24, Ink.Darker(Mint, 0.45f));
        // The worktop juts out 10 pixels on the left only; its right end stays flush with the body
        // at x + w.
        s.RoundRect(x - 10, top, w + 10, 30, 8, Ink.Hex("#c98b55"));
        s.RoundRect(x - 10, top, w + 10, 10, 5, Ink.Hex("#e0aa74"));
    }

    /// <summary>
    /// The hood, pot and steam are measured upwards from top and the oven downwards. The chimney
    /// begins at top - 330, so a smaller top than 330 would push it off the picture.
    /// </summary>
    private static void Stove(Sketch s, float x, float top)
    {
        // Hood above.
        s.Poly(Ink.Hex("#b9c1cb"), x + 10, top - 250, x + 170, top - 250, x + 200, top - 170, x - 20, top - 170);
        s.Rect(x + 60, top - 330, 60, 80, Ink.Hex("#a7afb9"));
        s.Rect(x - 20, top - 176, 220, 12, Ink.Hex("#8a929c"));
        // Pot with steam.
        s.RoundRect(x + 30, top - 78, 120, 80, 16, Ink.Hex("#c0392b"));
        s.RoundRect(x + 34, top - 76, 112, 70, 14, s.VGrad(top - 76, top - 6, Ink.Hex("#f0524f"), Ink.Hex("#c0392b")));
        s.RoundRect(x + 22, top - 88, 136, 16, 8, Ink.Hex("#a93226"));
        s.RoundRect(x + 78, top - 104, 24, 18, 6, Ink.Hex("#5a3424"));
        s.RoundRect(x + 12, top - 62, 22, 12, 6, Ink.Hex("#a93226"));
        s.RoundRect(x + 146, top - 62, 22, 12, 6, Ink.Hex("#a93226"));
        // Each wisp starts 8 pixels above the lid's knob, and its control points pull to opposite
        // sides to bend it into an S. It ends at top - 190, in front of the hood, because the hood
        // is painted first.
        foreach (float sx in new[] { x + 60, x + 90, x + 120 })
            s.Stroke(s.Path().MoveTo(s.P(sx, top - 112)).CubicTo(s.P(sx - 14, top - 140), s.P(sx + 14, top - 160), s.P(sx, top - 190)), 6, Ink.Alpha(Color32.white, 170));
        // Oven front.
        s.RoundRect(x + 10, top + 40, 160, 150, 12, Ink.Hex("#4a4f58"));
        s.RoundRect(x + 24, top + 70, 132, 100, 10, s.VGrad(top + 70, top + 170, Ink.Hex("#2e333a"), Ink.Hex("#5a3a2a")));
        s.RoundRect(x + 40, top + 54, 100, 8, 4, Ink.Hex("#b9c1cb"));
        s.Ellipse(x + 90, top + 150, 40, 10, Ink.Alpha(Ink.Hex("#ffb45a"), 120));
    }

    private static void Jars(Sketch s, float x, float top)
    {
        var lids = new[] { Ink.Hex("#e0523f"), Ink.Hex("#4fa6ec"), Ink.Hex("#ffd34d") };
        var fills = new[] { Ink.Hex("#f7c88a"), Ink.Hex("#fff1dc"), Ink.Hex("#c98b55") };
        // The count must not exceed the length of lids or fills, which are indexed directly by i.
        for (int i = 0; i < 3; i++)
        {
            // The heights alternate 70, 90, 70; the contents, lid and highlight below are placed
            // from h, so they follow it.
            float jx = x + i * 70, h = 70 + (i % 2) * 20;
            s.RoundRect(jx, top - h, 56, h, 12, Ink.Alpha(Ink.Hex("#e8f6ff"), 230));
            s.RoundRect(jx + 4, top - h * 0.6f, 48, h * 0.6f - 4, 10, fills[i]);
            s.RoundRect(jx - 4, top - h - 14, 64, 18, 6, lids[i]);
            s.RoundRect(jx + 8, top - h + 8, 8, h - 24, 4, Ink.Alpha(Color32.white, 140));
        }
    }

    private static void Fridge(Sketch s, float x, float y, float w, float h)
    {
        GroundShadow(s, x + w / 2, y + h + 4, w * 0.7f, 16, 90);
        s.RoundRect(x, y, w, h, 26, Ink.Hex("#7fb8d8"));
        s.RoundRect(x + 5, y + 4, w - 10, h - 8, 22, s.HGrad(x, x + w, Ink.Hex("#eaf6ff"), Ink.Hex("#c8e4f4")));
        // The gap between the doors lies at 36% of the height: 198 pixels down when h is 550. The
        // upper handle ends at a fixed y + 150, so a fridge under about 417 high would have it
        // cross this gap.
        s.Rect(x + 5, y + h * 0.36f, w - 10, 6, Ink.Hex("#9ccae4"));
        s.RoundRect(x + 20, y + 40, 12, 110, 6, Ink.Hex("#9aa3ad"));
        s.RoundRect(x + 20, y + h * 0.36f + 30, 12, 150, 6, Ink.Hex("#9aa3ad"));
        // Magnets and a drawing.
        s.RoundRect(x + 60, y + h * 0.36f + 40, 70, 86, 4, Color32.white);
        s.Fill(s.Heart(x + 95, y + h * 0.36f + 72, 16), Ink.Hex("#ff7fae"));
        s.Circle(x + 95, y + h * 0.36f + 40, 8, Ink.Hex("#4fa6ec"));
        s.Fill(s.Star(x + 110, y + 70, 14, 6), HudArt.Gold);
        s.Circle(x + 70, y + 110, 10, HudArt.Green);
    }
}
