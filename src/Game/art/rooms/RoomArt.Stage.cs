/*
 * Paints the concert-stage room out of curtain, fairy-light and speaker helpers. Stage is run
 * through the painters table and works from back to front: each shape covers what was painted
 * before it, so the order of the calls sets the depth. The helpers keep no state and draw straight
 * on the Sketch they are given.
 */
using PetHouse.Engine;

namespace PetHouse.Art;

public static partial class RoomArt
{
    /// <summary>A little concert stage: velvet curtains, fairy lights, spotlight beams, speakers and a polished wooden floor.</summary>
    private static void Stage(Sketch s)
    {
        const float stageY = 790;
        s.Rect(0, 0, Width, stageY, s.VGrad(0, stageY, Ink.Hex("#2a1a4a"), Ink.Hex("#5a2a7a")));
        BackCurtain(s, 60, 120, 600, stageY - 120);
        for (int i = 0; i < 3; i++)
        {
            float sx = 160 + i * 200;
            // The corners run top left, top right, bottom right, bottom left. The terms in i fan
            // the beams: their feet span x 40 to 300, 230 to 430 and 420 to 560.
            s.Poly(s.VGrad(110, stageY + 120, Ink.Alpha(Ink.Hex("#fff6c8"), 90), Ink.Alpha(Ink.Hex("#fff6c8"), 0)), sx - 20, 110, sx + 20, 110, sx + 140 - i * 70, stageY + 120, sx - 140 + (2 - i) * 10, stageY + 120);
            s.RoundRect(sx - 26, 96, 52, 30, 10, Ink.Hex("#3b3f48"));
            s.Ellipse(sx, 124, 20, 7, Ink.Hex("#fff6c8"));
        }
        FairyLights(s, 0, 150, Width);
        SideCurtain(s, 0, 1);
        SideCurtain(s, Width, -1);
        s.Rect(0, 60, Width, 70, s.VGrad(60, 130, Ink.Hex("#c0392b"), Ink.Hex("#8e2418")));
        for (float x = 0; x < Width; x += 60) s.Fill(s.Path().Arc(s.P(x + 30, 130), 30, 0, 180).Close(), Ink.Hex("#8e2418"));
        s.Rect(0, 60, Width, 10, HudArt.Gold);
        // Painted after the beams, which reach y 910, and the side curtains, which reach 800, so
        // the floor trims both at stageY.
        s.Rect(0, stageY, Width, Height - stageY, s.VGrad(stageY, Height, Ink.Hex("#c98b55"), Ink.Hex("#8a5530")));
        for (float y = stageY + 40; y < Height; y += 54) s.Line(0, y, Width, y, 2, Ink.Alpha(Ink.Hex("#5a3424"), 100), LineCap.Butt);
        s.Ellipse(360, stageY + 220, 260, 90, Ink.Alpha(Ink.Hex("#fff6c8"), 60));
        s.Rect(0, stageY, Width, 16, Ink.Hex("#e0aa74"));
        Speaker(s, 40, stageY + 10);
        Speaker(s, 560, stageY + 10);
    }

    /// <summary>
    /// Strips 25 wide every 50 pixels leave equal bands of the base colour between them, which read
    /// as folds. A width of 600 gives 12 whole folds.
    /// </summary>
    private static void BackCurtain(Sketch s, float x, float y, float w, float h)
    {
        s.Rect(x, y, w, h, Ink.Hex("#7a1f3a"));
        for (float fx = x; fx < x + w; fx += 50)
            s.Rect(fx, y, 25, h, s.HGrad(fx, fx + 25, Ink.Hex("#8e2a48"), Ink.Hex("#6a1830")));
    }

    /// <summary>
    /// Offsets are multiplied by dir, so 1 hangs the curtain inward from the left edge and -1
    /// mirrors it from the right.
    /// </summary>
    private static void SideCurtain(Sketch s, float edge, float dir)
    {
        var p = s.Path();
        p.MoveTo(s.P(edge, 60)).LineTo(s.P(edge + 170 * dir, 60))
            .CubicTo(s.P(edge + 150 * dir, 300), s.P(edge + 60 * dir, 420), s.P(edge + 70 * dir, 520))
            .CubicTo(s.P(edge + 90 * dir, 620), s.P(edge + 120 * dir, 760), s.P(edge + 110 * dir, 800))
            .LineTo(s.P(edge, 800)).Close();
        s.Fill(p, s.HGrad(edge, edge + 170 * dir, Ink.Hex("#a8243a"), Ink.Hex("#e04a5a")));
        for (int i = 1; i < 4; i++) s.Line(edge + i * 30 * dir, 70, edge + i * 22 * dir, 790, 4, Ink.Alpha(Ink.Hex("#6a1426"), 120));
        // Only the centre is mirrored; the fixed -30 then finds the left side of a 60-wide tie,
        // since the width stays positive for both directions.
        s.RoundRect(edge + 50 * dir - 30, 500, 60, 22, 10, HudArt.Gold);
    }

    private static void FairyLights(Sketch s, float x, float y, float w)
    {
        var wire = s.Path().MoveTo(s.P(x, y)).QuadTo(s.P(x + w / 4, y + 60), s.P(x + w / 2, y)).QuadTo(s.P(x + 3 * w / 4, y + 60), s.P(x + w, y));
        s.Stroke(wire, 2, Ink.Hex("#3b3f48"));
        var colours = new[] { HudArt.Gold, HudArt.Pink, HudArt.Blue, HudArt.Green, HudArt.Orange };
        for (int i = 0; i < 16; i++)
        {
            float t = (i + 0.5f) / 16f;
            float local = (t * 2) % 1f;
            // Follows the wire exactly: a quadratic curve with its control point 60 lower sags by
            // 120 * local * (1 - local). Bulb 4 has t 0.28 and local 0.56, so it hangs about 29.5
            // below y, near the deepest point of 30.
            float px = x + t * w, py = y + 120 * local * (1 - local);
            var c = colours[i % colours.Length];
            s.Circle(px, py + 10, 18, Ink.Alpha(c, 60));
            s.Circle(px, py + 10, 8, c);
        }
    }

    /// <summary>
    /// Here floorY is the top of the cabinet, which stands on floorY + 150, where the shadow is
    /// centred.
    /// </summary>
    private static void Speaker(Sketch s, float x, float floorY)
    {
        GroundShadow(s, x + 60, floorY + 150, 80, 12);
        s.RoundRect(x, floorY, 120, 150, 14, Ink.Hex("#2e333a"));
        s.RoundRect(x + 6, floorY + 6, 108, 138, 10, Ink.Hex("#3b3f48"));
        s.Circle(x + 60, floorY + 46, 26, Ink.Hex("#1e2228"));
        s.Circle(x + 60, floorY + 46, 12, Ink.Hex("#5a6270"));
        s.Circle(x + 60, floorY + 106, 20, Ink.Hex("#1e2228"));
        s.Circle(x + 60, floorY + 106, 8, Ink.Hex("#5a6270"));
    }
}
