/*
 * Paints the outdoor playground from far to near: sky, hills and trees, then the grass that hides
 * the hills' lower halves, then the fence, path, play equipment and flowers. Playground sets one
 * horizon, grassY, and most helpers get their height as an offset from it, so moving it shifts the
 * scene apart from the sky's sun and clouds and the flowers, which have fixed heights. The helpers
 * only draw and share no state, and none of them is used by the pieces table.
 */
using PetHouse.Engine;

namespace PetHouse.Art;

public static partial class RoomArt
{
    /// <summary>Outdoors: a sunny sky, rolling hills and trees, a fence, a slide, a swing and flowers in the grass.</summary>
    private static void Playground(Sketch s)
    {
        const float grassY = 720;
        s.Rect(0, 0, Width, grassY, s.VGrad(0, grassY, Ink.Hex("#5ab8f5"), Ink.Hex("#c8ecff")));
        // The halo keeps one colour and fades from alpha 200 to 0 at its own radius, so it melts
        // into the sky without an edge.
        s.Circle(560, 230, 120, s.Radial(560, 230, 120, Ink.Alpha(Ink.Hex("#fff6b0"), 200), Ink.Alpha(Ink.Hex("#fff6b0"), 0)));
        s.Circle(560, 230, 56, Ink.Hex("#ffe066"));
        Cloud(s, 220, 200, 1.1f);
        Cloud(s, 420, 330, 0.7f);
        Cloud(s, 100, 400, 0.6f);
        // Both hills are ellipses centred below grassY; the grass rectangle painted later cuts
        // them off at the horizon.
        s.Ellipse(160, grassY + 40, 320, 170, Ink.Hex("#8fd46a"));
        s.Ellipse(600, grassY + 60, 300, 190, Ink.Hex("#7cc95a"));
        Tree(s, 90, grassY - 40, 1.0f);
        Tree(s, 640, grassY - 70, 0.8f);
        s.Rect(0, grassY, Width, Height - grassY, s.VGrad(grassY, Height, Ink.Hex("#8ed66a"), Ink.Hex("#5fb548")));
        for (int i = 0; i < 60; i++)
        {
            // Steps of 137 and 89, wrapped by the remainder, scatter the tufts without a random
            // source, so each painting gives the same grass. Tuft 1 lands at x 137, y 849. The
            // heights stay from grassY + 40 to below Height - 20.
            float gx = (i * 137) % Width, gy = grassY + 40 + (i * 89) % (Height - grassY - 60);
            s.Polyline(3, Ink.Alpha(Ink.Hex("#4a9a3a"), 150), false, gx - 6, gy, gx, gy - 14, gx + 6, gy);
        }
        Fence(s, grassY - 10);
        Path(s, grassY);
        // The slide and swing stand 60 and 70 pixels below the horizon, which puts them in front
        // of the fence and needs them painted after it.
        Slide(s, 40, grassY + 60);
        Swing(s, 470, grassY + 70);
        foreach (var (fx, fy, c) in new[] { (140f, 1000f, "#ff7fae"), (560f, 980f, "#ffd34d"), (620f, 1040f, "#ffffff"), (90f, 1060f, "#a979e6"), (300f, 1050f, "#ff9f4a") })
            Flower(s, fx, fy, Ink.Hex(c));
    }

    /// <summary>
    /// Offsets and radii are multiplied by k, so the tree grows from the point x, baseY. Its crown
    /// reaches 240k above that point, 192 pixels at k = 0.8, and the trunk goes 20k below it.
    /// </summary>
    private static void Tree(Sketch s, float x, float baseY, float k)
    {
        s.RoundRect(x - 14 * k, baseY - 110 * k, 28 * k, 130 * k, 10 * k, Ink.Hex("#8a5530"));
        s.Circle(x, baseY - 170 * k, 70 * k, Ink.Hex("#4caf50"));
        s.Circle(x - 50 * k, baseY - 130 * k, 50 * k, Ink.Hex("#43a047"));
        s.Circle(x + 50 * k, baseY - 130 * k, 54 * k, Ink.Hex("#4caf50"));
        s.Circle(x - 20 * k, baseY - 200 * k, 34 * k, Ink.Hex("#66bb6a"));
        s.Circle(x + 30 * k, baseY - 150 * k, 8 * k, Ink.Hex("#f0524f"));
        s.Circle(x - 34 * k, baseY - 120 * k, 8 * k, Ink.Hex("#f0524f"));
    }

    private static void Fence(Sketch s, float y)
    {
        var wood = Ink.Hex("#fff4e2");
        var shade = Ink.Hex("#d8c4a4");
        s.Rect(0, y - 60, Width, 14, shade);
        s.Rect(0, y - 20, Width, 14, shade);
        // Pickets are 34 wide at steps of 48, which leaves gaps of 14 where the rails show
        // through.
        for (float x = 10; x < Width; x += 48)
        {
            s.Poly(shade, x, y + 4, x + 34, y + 4, x + 34, y - 86, x + 17, y - 100, x, y - 86);
            s.Poly(wood, x + 2, y, x + 32, y, x + 32, y - 84, x + 17, y - 96, x + 2, y - 84);
        }
    }

    private static void Path(Sketch s, float y)
    {
        var p = s.Path();
        // The outline goes down the right side and back up the left. It widens from 120 pixels at
        // the top to 460 at the picture's bottom, which makes the path seem to come nearer.
        p.MoveTo(s.P(300, y)).LineTo(s.P(420, y)).CubicTo(s.P(470, y + 200), s.P(560, y + 380), s.P(600, Height))
            .LineTo(s.P(140, Height)).CubicTo(s.P(200, y + 380), s.P(270, y + 200), s.P(300, y)).Close();
        s.Fill(p, s.VGrad(y, Height, Ink.Hex("#f4dcae"), Ink.Hex("#e6c48a")));
        for (int i = 0; i < 14; i++) s.Ellipse(250 + (i * 53) % 220, y + 60 + i * 34, 14, 7, Ink.Alpha(Ink.Hex("#c9a46a"), 160));
    }

    private static void Slide(Sketch s, float x, float groundY)
    {
        GroundShadow(s, x + 120, groundY + 8, 150, 18, 80);
        var metal = Ink.Hex("#4fa6ec");
        s.Line(x + 30, groundY, x + 30, groundY - 250, 12, metal);
        s.Line(x + 90, groundY, x + 90, groundY - 250, 12, metal);
        // Five rungs, from 42 to 210 above the ground, stay below the platform, whose underside is
        // at 242.
        for (int i = 1; i < 6; i++) s.Line(x + 30, groundY - i * 42, x + 90, groundY - i * 42, 8, Ink.Lighter(metal, 0.3f));
        s.RoundRect(x + 18, groundY - 262, 86, 20, 8, Ink.Darker(metal, 0.2f));
        var slide = s.Path();
        // The first curve is the chute's upper edge and the second returns along its lower one,
        // leaving it 32 thick at the platform and 26 at the foot. The fill and the outline use
        // this same path, so they cannot drift apart.
        slide.MoveTo(s.P(x + 90, groundY - 262)).CubicTo(s.P(x + 170, groundY - 200), s.P(x + 160, groundY - 40), s.P(x + 250, groundY - 20))
            .LineTo(s.P(x + 250, groundY + 6)).CubicTo(s.P(x + 130, groundY - 10), s.P(x + 150, groundY - 180), s.P(x + 90, groundY - 230)).Close();
        s.Fill(slide, s.HGrad(x + 90, x + 250, Ink.Hex("#ffd34d"), Ink.Hex("#ff9f4a")));
        s.Stroke(slide, 3, Ink.Alpha(Ink.Hex("#c9780c"), 160));
    }

    private static void Swing(Sketch s, float x, float groundY)
    {
        GroundShadow(s, x + 110, groundY + 8, 130, 16, 80);
        var frame = Ink.Hex("#f0524f");
        s.Line(x, groundY, x + 40, groundY - 300, 12, frame);
        s.Line(x + 80, groundY, x + 40, groundY - 300, 12, frame);
        s.Line(x + 140, groundY, x + 180, groundY - 300, 12, frame);
        s.Line(x + 220, groundY, x + 180, groundY - 300, 12, frame);
        s.Line(x + 30, groundY - 300, x + 190, groundY - 300, 14, Ink.Darker(frame, 0.2f));
        // The ropes start inside the beam's thickness and end 6 pixels inside the seat, which is
        // painted afterwards and covers their ends.
        s.Line(x + 80, groundY - 294, x + 80, groundY - 90, 3, Ink.Hex("#7a4a2a"));
        s.Line(x + 140, groundY - 294, x + 140, groundY - 90, 3, Ink.Hex("#7a4a2a"));
        s.RoundRect(x + 66, groundY - 96, 88, 16, 6, Ink.Hex("#b0703f"));
    }

    /// <summary>
    /// The point x, y is the blossom's middle, not the foot of the stem, which lies 36 pixels
    /// lower.
    /// </summary>
    private static void Flower(Sketch s, float x, float y, Color32 petals)
    {
        s.Line(x, y, x, y + 36, 4, Ink.Hex("#3d8b35"));
        s.Ellipse(x + 10, y + 22, 10, 5, Ink.Hex("#4caf50"), -30);
        for (int i = 0; i < 5; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.PI * 2 / 5);
            s.Circle(x + cos * 10, y + sin * 10, 8, petals);
        }
        // Painted last to cover the middle, where the five petals, 72 degrees apart, meet.
        s.Circle(x, y, 6, HudArt.Gold);
    }
}
