/*
 * Draws the colouring pages as outlines through a LinePen, one public method to a picture, with
 * Cloud and Star as helpers for shapes that are drawn more than once. The methods keep no state;
 * what they produce is what they draw with the pen. Calls run back to front: a closed shape hides
 * the lines beneath it, so their order decides which outlines remain and which areas there are to
 * colour. An open line that stops short of the outline round it leaves that area whole, while one
 * that reaches across divides it.
 */
namespace PetHouse.Art.ColoringBook;

/// <summary>
/// The twelve line drawings of the colouring book, on a 720 x 1200 page. Every area a child would
/// colour is closed: by lines, or by the page's edge.
/// </summary>
internal static class PictureDrawings
{
    /// <summary>
    /// The cupcake's table takes its width from W, but the shapes otherwise use literal coordinates
    /// made for 720 x 1200, so changing the page size would not move or scale the drawings.
    /// </summary>
    private const float W = PictureTemplates.Width, H = PictureTemplates.Height;

    public static void Kitten(LinePen p)
    {
        p.Horizon(1000);
        p.Ellipse(360, 820, 210, 190);                       // body
        p.Ellipse(250, 980, 70, 40); p.Ellipse(470, 980, 70, 40); // paws
        // Both ends of the tail's root, (560, 860) and (540, 820), lie inside the body's ellipse,
        // so the tail joins it without a gap.
        p.Shape(b => b.MoveTo(560, 860).QuadTo(new Vector2(700, 760), new Vector2(640, 620))
            .QuadTo(new Vector2(610, 600), new Vector2(600, 640)).QuadTo(new Vector2(640, 760), new Vector2(540, 820)).Close());
        // The ears come before the head, which hides their lower inner corners: (320, 360) is
        // about 146 from the head's centre, well within its radius of 200.
        p.Polygon(true, 170, 430, 200, 230, 320, 360);       // ears
        p.Polygon(true, 550, 430, 520, 230, 400, 360);
        p.Polygon(true, 200, 400, 215, 290, 290, 370);
        p.Polygon(true, 520, 400, 505, 290, 430, 370);
        p.Circle(360, 500, 200);                             // head
        p.Ellipse(285, 470, 34, 44); p.Ellipse(435, 470, 34, 44);
        p.Circle(295, 455, 12); p.Circle(445, 455, 12);
        p.Polygon(true, 340, 545, 380, 545, 360, 570);       // nose
        p.Curve(360, 570, 330, 620, 300, 590);
        p.Curve(360, 570, 390, 620, 420, 590);
        p.Line(150, 540, 270, 560); p.Line(150, 600, 270, 585);
        p.Line(570, 540, 450, 560); p.Line(570, 600, 450, 585);
        p.Box(250, 690, 220, 40, 20);                        // collar
        p.Circle(360, 750, 30);                              // bell
        p.Circle(110, 1090, 50); p.Circle(610, 1110, 40);    // balls of wool
    }

    public static void House(LinePen p)
    {
        p.Horizon(1010);
        p.Circle(600, 140, 70);
        p.Box(540, 260, 60, 180);                            // chimney
        p.Box(130, 520, 460, 420);                           // walls
        // Drawn after the walls, whose top at y 520 lies 20 above the roof's base, so the roof
        // covers the overlap and no seam is left. The eaves stand out 40 on either side.
        p.Polygon(true, 90, 540, 360, 250, 630, 540);        // roof
        p.Circle(360, 420, 50);                              // round window
        p.Line(310, 420, 410, 420); p.Line(360, 370, 360, 470);
        p.Box(300, 720, 120, 220, 20);                       // door
        p.Circle(395, 835, 10);
        p.Box(170, 600, 100, 100); p.Line(220, 600, 220, 700); p.Line(170, 650, 270, 650);
        p.Box(450, 600, 100, 100); p.Line(500, 600, 500, 700); p.Line(450, 650, 550, 650);
        p.Box(175, 760, 90, 20); p.Box(455, 760, 90, 20);   // window boxes
        // The path's top edge, x 300 to 420 at y 940, is exactly the foot of the door, and its
        // lower end lies on the page's bottom edge.
        p.Polygon(true, 320, 1200, 400, 1200, 420, 940, 300, 940); // path
        // Centres are 28 apart and the radius is 16, so neighbours overlap by 4 and the hedge has
        // no gaps. The second row mirrors the first: 40 to 152 becomes 568 to 680.
        for (int i = 0; i < 5; i++) p.Circle(40 + i * 28, 990, 16); // hedge
        for (int i = 0; i < 5; i++) p.Circle(568 + i * 28, 990, 16);
    }

    public static void Fish(LinePen p)
    {
        // The sand runs down to y 1210, 10 past the page, so its bottom line is not seen and the
        // page's edge closes the area.
        p.Shape(b => b.MoveTo(0, 1080).QuadTo(new Vector2(180, 1010), new Vector2(360, 1080)).QuadTo(new Vector2(540, 1150), new Vector2(720, 1080))
            .LineTo(720, 1210).LineTo(0, 1210).Close());     // sand
        // The tail's point (520, 560) lies inside the body, which reaches x 570, so the body has
        // to be drawn after it to hide the point.
        p.Polygon(true, 520, 560, 690, 420, 690, 720);      // tail
        p.Ellipse(330, 570, 240, 160);                       // body
        p.Polygon(true, 280, 420, 380, 300, 420, 430);       // top fin
        p.Polygon(true, 300, 700, 360, 800, 400, 710);
        p.Circle(190, 530, 40); p.Circle(180, 520, 14);
        p.Curve(120, 610, 150, 640, 190, 620);
        // The gill and the two stripes end inside the body's outline, so they decorate the fish
        // without cutting it into separate areas.
        p.Curve(260, 450, 230, 570, 260, 690);              // gill
        p.Curve(340, 470, 320, 570, 340, 670); p.Curve(420, 470, 400, 570, 420, 670);
        p.Circle(130, 320, 30); p.Circle(90, 230, 22); p.Circle(120, 150, 14);
        p.Shape(b => b.MoveTo(600, 1120).QuadTo(new Vector2(560, 960), new Vector2(620, 860)).QuadTo(new Vector2(650, 960), new Vector2(640, 1120)).Close());
        p.Shape(b => b.MoveTo(80, 1120).QuadTo(new Vector2(40, 980), new Vector2(90, 900)).QuadTo(new Vector2(130, 1000), new Vector2(120, 1120)).Close());
        p.Ellipse(470, 1140, 60, 30); p.Ellipse(260, 1160, 40, 20);
    }

    public static void Flowers(LinePen p)
    {
        p.Horizon(1000);
        p.Box(250, 900, 220, 220, 24);                       // pot
        p.Box(230, 880, 260, 60, 16);
        // Stems and leaves first, so every flower's head lies over them.
        for (int f = 0; f < 3; f++)
        {
            // Gives heads at (180, 360), (360, 500) and (540, 360), the middle one lower. The
            // second loop repeats this formula, and the two must stay the same or the heads leave
            // their stems.
            float x = 180 + f * 180, y = 360 + (f % 2) * 140;
            // Left unfilled because it is an open curve, and a fill would cover the space between
            // the curve and its chord. It starts under the petals and ends on the pot's rim at y
            // 880, at x 320, 360 or 400.
            p.Shape(b => b.MoveTo(x, y + 60).QuadTo(new Vector2(x + (360 - x) * 0.3f, 700), new Vector2(360 + (f - 1) * 40, 880)), filled: false);
            // The leaf lies 0.4 of the way from the flower's x to the centre, which for the middle
            // flower is no shift at all, so that one gets 40 extra to stand beside its stem.
            p.Ellipse(x + (360 - x) * 0.4f + (f == 1 ? 40 : 0), 720, 50, 22, f == 0 ? 30 : -30);
        }
        for (int f = 0; f < 3; f++)
        {
            float x = 180 + f * 180, y = 360 + (f % 2) * 140;
            for (int k = 0; k < 6; k++)
            {
                // The position uses radians and the tilt degrees for the same angle, so a petal's
                // long axis points away from the centre: k = 1 lies at about (x + 35, y + 61),
                // tilted by 60.
                float a = k * MathF.PI / 3;
                p.Ellipse(x + MathF.Cos(a) * 70, y + MathF.Sin(a) * 70, 55, 35, k * 60);
            }
            // Comes last to cover the petals' inner ends, which reach to 70 - 55 = 15 from the
            // middle, inside this radius of 45.
            p.Circle(x, y, 45);
        }
        p.Circle(600, 150, 60);
        p.Ellipse(120, 150, 40, 25, 20); p.Ellipse(170, 150, 40, 25, -20); p.Circle(145, 155, 12); // a little bee
    }

    public static void SunAndClouds(LinePen p)
    {
        p.Shape(b => b.MoveTo(-10, 900).QuadTo(new Vector2(200, 760), new Vector2(400, 880)).QuadTo(new Vector2(560, 980), new Vector2(730, 860))
            .LineTo(730, 1210).LineTo(-10, 1210).Close());   // hills
        p.Shape(b => b.MoveTo(-10, 1030).QuadTo(new Vector2(300, 930), new Vector2(730, 1050)).LineTo(730, 1210).LineTo(-10, 1210).Close());
        for (int k = 0; k < 12; k++)
        {
            // Twelve rays, 30 degrees apart, with their bases on the sun's radius of 150 and their
            // tips at 240. For k = 0 the tip is (600, 380) and the base corners are about (509,
            // 362) and (509, 398); the disc drawn afterwards hides the flat base.
            float a = k * MathF.PI / 6;
            p.Polygon(true, 360 + MathF.Cos(a - 0.12f) * 150, 380 + MathF.Sin(a - 0.12f) * 150,
                360 + MathF.Cos(a) * 240, 380 + MathF.Sin(a) * 240, 360 + MathF.Cos(a + 0.12f) * 150, 380 + MathF.Sin(a + 0.12f) * 150);
        }
        p.Circle(360, 380, 150);
        p.Circle(310, 350, 16); p.Circle(410, 350, 16);
        p.Curve(290, 420, 360, 480, 430, 420);
        Cloud(p, 150, 120, 1f); Cloud(p, 560, 660, 0.8f); Cloud(p, 140, 700, 0.7f);
    }

    /// <summary>
    /// Builds one closed outline from three bumps and a nearly flat underside. Each offset and
    /// radius is multiplied by s, so the cloud grows or shrinks about (x, y). With x 150, y 120 and
    /// s 1 it starts at (40, 160), and the middle bump has its centre at (160, 100) and a radius of
    /// 70.
    /// </summary>
    private static void Cloud(LinePen p, float x, float y, float s)
    {
        p.Shape(b =>
        {
            b.MoveTo(x - 110 * s, y + 40 * s);
            b.Arc(new Vector2(x - 70 * s, y + 10 * s), 50 * s, 150, 120);
            b.Arc(new Vector2(x + 10 * s, y - 20 * s), 70 * s, 200, 130);
            b.Arc(new Vector2(x + 90 * s, y + 10 * s), 50 * s, 250, 130);
            b.LineTo(x - 110 * s, y + 60 * s).Close();
        });
    }

    /// <summary>
    /// The picture mirrors about x 360: paired shapes have x values that add up to 720 and opposite
    /// tilts, so a change on one side needs its twin. The body follows the wings because the upper
    /// two cross in the middle, the left reaching about x 395 and the right about 325.
    /// </summary>
    public static void Butterfly(LinePen p)
    {
        p.Ellipse(220, 420, 170, 210, -20); p.Ellipse(500, 420, 170, 210, 20);   // upper wings
        p.Ellipse(240, 760, 130, 150, 25); p.Ellipse(480, 760, 130, 150, -25);    // lower wings
        p.Circle(200, 400, 60); p.Circle(520, 400, 60);
        p.Circle(250, 780, 45); p.Circle(470, 780, 45);
        p.Circle(150, 560, 25); p.Circle(570, 560, 25);
        p.Ellipse(360, 600, 40, 260);                         // body
        p.Circle(360, 320, 55);
        p.Curve(340, 270, 300, 180, 250, 160); p.Curve(380, 270, 420, 180, 470, 160);
        p.Circle(250, 160, 18); p.Circle(470, 160, 18);
        p.Horizon(1060);
        // The tufts stand with both feet on the horizon at y 1060, 120 apart, so the six span x 40
        // to 700.
        for (int i = 0; i < 6; i++) p.Polygon(true, 40 + i * 120, 1060, 70 + i * 120, 960, 100 + i * 120, 1060);
    }

    public static void Car(LinePen p)
    {
        p.Horizon(860);
        // The road starts at x -10 and ends at 730, which puts its short sides off the page.
        p.Box(-10, 860, 740, 120);
        for (int i = 0; i < 5; i++) p.Box(20 + i * 150, 910, 90, 20);             // road marks
        p.Shape(b => b.MoveTo(60, 760).LineTo(60, 620).LineTo(180, 600).LineTo(250, 480).LineTo(500, 480).LineTo(590, 600)
            .LineTo(670, 620).LineTo(670, 760).Close());
        p.Polygon(true, 270, 500, 360, 500, 360, 600, 210, 600);
        p.Polygon(true, 380, 500, 480, 500, 560, 600, 380, 600);
        p.Circle(200, 770, 80); p.Circle(200, 770, 35);
        p.Circle(530, 770, 80); p.Circle(530, 770, 35);
        p.Box(620, 640, 40, 30, 8); p.Box(70, 640, 30, 30, 6);
        // The door line runs from y 620 to 740, 20 short of the windows above and of the car's
        // lower edge, so the body stays one area to colour.
        p.Line(360, 620, 360, 740);
        p.Box(330, 650, 20, 8);
        p.Circle(130, 160, 60);
        Cloud(p, 480, 200, 0.9f);
        p.Polygon(true, 40, 1200, 120, 1060, 200, 1200); p.Polygon(true, 520, 1200, 600, 1080, 680, 1200);
    }

    public static void Rocket(LinePen p)
    {
        p.Polygon(true, 250, 800, 160, 960, 260, 930);                           // fins
        p.Polygon(true, 470, 800, 560, 960, 460, 930);
        p.Shape(b => b.MoveTo(360, 160).QuadTo(new Vector2(520, 380), new Vector2(470, 900)).LineTo(250, 900)
            .QuadTo(new Vector2(200, 380), new Vector2(360, 160)).Close());
        // The nose shares the hull's tip at (360, 160) and closes by itself along y 320, where it
        // spans 265 to 455, a little wider than the hull under it.
        p.Shape(b => b.MoveTo(360, 160).QuadTo(new Vector2(430, 230), new Vector2(455, 320)).LineTo(265, 320).QuadTo(new Vector2(290, 230), new Vector2(360, 160)).Close());
        p.Circle(360, 480, 70); p.Circle(360, 480, 45);
        p.Box(280, 640, 160, 50, 12);
        p.Polygon(true, 270, 900, 450, 900, 420, 960, 300, 960);
        // The flame hangs from the nozzle's lower corners, (300, 960) and (420, 960). The smaller
        // flame has to come after it or it would be covered.
        p.Shape(b => b.MoveTo(300, 960).QuadTo(new Vector2(280, 1080), new Vector2(360, 1160)).QuadTo(new Vector2(440, 1080), new Vector2(420, 960)).Close());
        p.Shape(b => b.MoveTo(330, 960).QuadTo(new Vector2(325, 1040), new Vector2(360, 1090)).QuadTo(new Vector2(395, 1040), new Vector2(390, 960)).Close());
        Star(p, 110, 200, 45); Star(p, 600, 330, 35); Star(p, 120, 720, 30); Star(p, 610, 820, 45);
        p.Circle(590, 120, 55); p.Circle(570, 110, 12);
    }

    /// <summary>
    /// Puts ten corners 36 degrees apart, alternating between r and 0.45 of r and starting straight
    /// up, as x and y pairs in one array of 20. For (110, 200) and r 45 the first corner is (110,
    /// 155) and the second about (122, 184).
    /// </summary>
    private static void Star(LinePen p, float x, float y, float r)
    {
        var pts = new float[20];
        for (int i = 0; i < 10; i++)
        {
            float a = -MathF.PI / 2 + i * MathF.PI / 5, rr = i % 2 == 0 ? r : r * 0.45f;
            pts[i * 2] = x + MathF.Cos(a) * rr;
            pts[i * 2 + 1] = y + MathF.Sin(a) * rr;
        }
        p.Polygon(true, pts);
    }

    public static void AppleTree(LinePen p)
    {
        p.Horizon(1020);
        // The trunk's top at y 640 goes under the lowest circle of the crown, which reaches down
        // to 710, so the crown must be drawn later.
        p.Polygon(true, 310, 1020, 330, 640, 390, 640, 410, 1020);               // trunk
        p.Circle(230, 480, 150); p.Circle(490, 480, 150); p.Circle(360, 330, 170); p.Circle(360, 560, 150);
        foreach (var (x, y) in new[] { (220f, 460f), (480f, 430f), (350f, 300f), (300f, 580f), (440f, 600f), (520f, 540f) })
        {
            p.Circle(x, y, 32);
            p.Line(x, y - 30, x + 6, y - 48);
        }
        p.Circle(560, 990, 32); p.Line(560, 960, 566, 942);
        // The line spans the basket from side to side, which splits it into two areas, a rim 30
        // high and a lower part of 60.
        p.Box(60, 930, 140, 90, 10); p.Line(60, 960, 200, 960);                  // basket
        p.Circle(110, 120, 60);
    }

    public static void Boat(LinePen p)
    {
        p.Shape(b => b.MoveTo(-10, 900).QuadTo(new Vector2(90, 860), new Vector2(180, 900)).QuadTo(new Vector2(270, 940), new Vector2(360, 900))
            .QuadTo(new Vector2(450, 860), new Vector2(540, 900)).QuadTo(new Vector2(630, 940), new Vector2(730, 900)).LineTo(730, 1210).LineTo(-10, 1210).Close());
        // The mast runs to y 820, past the deck at 800, and the hull drawn later covers its foot.
        p.Line(360, 280, 360, 820);                                               // mast
        p.Polygon(true, 375, 300, 375, 760, 620, 760);                           // sails
        p.Polygon(true, 345, 360, 345, 760, 140, 760);
        p.Polygon(true, 360, 280, 440, 300, 360, 330);                           // flag
        p.Polygon(true, 100, 800, 620, 800, 540, 930, 180, 930);                 // hull
        p.Circle(260, 865, 22); p.Circle(360, 865, 22); p.Circle(460, 865, 22);
        p.Circle(600, 160, 70);
        for (int i = 0; i < 3; i++) p.Curve(60 + i * 230, 1040, 100 + i * 230, 1010, 140 + i * 230, 1040);
        p.Curve(120, 200, 145, 175, 170, 200); p.Curve(170, 200, 195, 175, 220, 200);
    }

    public static void Cupcake(LinePen p)
    {
        p.Box(0, 1000, W, 200);                                                  // table
        p.Ellipse(360, 1000, 300, 40);                                           // plate
        p.Polygon(true, 180, 640, 540, 640, 490, 990, 230, 990);                 // case
        // Five lines split the case into six pleats: 360 / 6 = 60 apart at the top and 260 / 6,
        // about 43.3, at the bottom, so they lean with the sides.
        for (int i = 1; i < 6; i++) p.Line(180 + i * 60, 640, 230 + i * 43.3f, 990);
        // The icing closes along y 650, 10 below the case's top edge, and so hides that edge and
        // the upper ends of the pleats.
        p.Shape(b => b.MoveTo(150, 650).QuadTo(new Vector2(140, 540), new Vector2(230, 520)).QuadTo(new Vector2(220, 400), new Vector2(330, 400))
            .QuadTo(new Vector2(360, 300), new Vector2(420, 380)).QuadTo(new Vector2(520, 390), new Vector2(500, 520))
            .QuadTo(new Vector2(590, 540), new Vector2(570, 650)).Close());     // icing
        p.Curve(210, 580, 360, 630, 520, 580);
        p.Circle(390, 300, 50);                                                  // cherry
        p.Curve(400, 250, 420, 180, 470, 150);
        foreach (var (x, y) in new[] { (260f, 560f), (330f, 470f), (450f, 470f), (470f, 590f), (360f, 560f) }) p.Box(x, y, 30, 12, 6);
        p.Circle(100, 200, 28); p.Circle(620, 260, 20); p.Circle(560, 130, 34);
    }

    public static void Snail(LinePen p)
    {
        p.Horizon(880);
        p.Shape(b => b.MoveTo(-10, 1060).QuadTo(new Vector2(360, 980), new Vector2(730, 1060)).LineTo(730, 1210).LineTo(-10, 1210).Close());
        p.Polygon(true, 20, 880, 40, 810, 60, 880);
        p.Polygon(true, 660, 880, 680, 810, 700, 880);
        p.Shape(b => b.MoveTo(90, 870).LineTo(640, 870).QuadTo(new Vector2(690, 860), new Vector2(650, 800)).LineTo(560, 790)
            .LineTo(560, 600).QuadTo(new Vector2(560, 520), new Vector2(520, 520)).QuadTo(new Vector2(470, 530), new Vector2(480, 610))
            .LineTo(480, 800).LineTo(120, 800).QuadTo(new Vector2(70, 820), new Vector2(90, 870)).Close()); // body
        // The shell rests on the back, its lowest point at y 800, and reaches x 500, 20 over the
        // neck, so it must follow the body.
        p.Circle(300, 600, 200);                                                 // shell
        p.Circle(310, 610, 130); p.Circle(320, 615, 65);
        // The feelers end 10 below the centres of the knobs drawn next, whose radius of 18 covers
        // the ends.
        p.Line(500, 530, 470, 430); p.Line(540, 525, 580, 430);
        p.Circle(470, 420, 18); p.Circle(580, 420, 18);
        p.Circle(530, 600, 12);
        p.Curve(505, 680, 530, 700, 555, 680);
        p.Circle(600, 140, 60);
        p.Ellipse(150, 980, 60, 30);
    }
}
