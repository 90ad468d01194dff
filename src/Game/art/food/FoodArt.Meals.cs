/*
 * Draws the main meals, sweets and drinks, each as a recipe that the Recipes table names and Draw
 * runs with a new FoodPen. A recipe lays its shapes from back to front on a 100-unit square with y
 * growing downwards, so the order of calls decides what covers what. Box, Disc, Oval, Poly and
 * Outlined on the pen add the dark rim, while shapes drawn through f.s have none and suit details.
 * Numbers given to f.s drawing calls are in units, but path points and radii must pass through P
 * and L first. DrinkGlass is a helper, not a recipe.
 */
using PetHouse.Engine;

namespace PetHouse.Art;

public static partial class FoodArt
{
    /// <summary>
    /// The light and dark ends of the bread gradients, shared by the hot dog and the burger so that
    /// their buns match.
    /// </summary>
    private static readonly Color32 Bun = Ink.Hex("#f2b35a");
    private static readonly Color32 BunDark = Ink.Hex("#c97a2a");

    // ---- main meals ----

    private static void HotDog(FoodPen f)
    {
        f.Ground(50, 84, 42);
        f.Outlined(f.Path().RoundedRect(f.s.R(8, 50, 84, 28), f.L(14)), f.V(50, 78, Bun, BunDark));
        // The sausage runs from x 4 to 96 and the bun behind it from 8 to 92, so 4 units poke out
        // at each end.
        f.Outlined(f.Path().RoundedRect(f.s.R(4, 38, 92, 20), f.L(10)), f.V(38, 58, Ink.Hex("#e8604a"), Ink.Hex("#b8322a")));
        f.s.Polyline(3.6f, Yellow, false, 14, 46, 22, 40, 30, 46, 38, 40, 46, 46, 54, 40, 62, 46, 70, 40, 78, 46, 86, 40);
        // This front lip must come after the sausage and mustard, because it hides the sausage's
        // lower edge and makes it look tucked into the bun. Its middle reaches down to about y 66,
        // past the sausage's bottom at 58. The thinner rim of 2 keeps it lighter than the main
        // outlines.
        f.Outlined(f.Path().MoveTo(f.P(10, 52)).CubicTo(f.P(30, 60), f.P(70, 60), f.P(90, 52)).LineTo(f.P(90, 60))
            .CubicTo(f.P(70, 68), f.P(30, 68), f.P(10, 60)).Close(), Ink.Hex("#f7c474"), 2f);
        f.Shine(20, 43, 6, 2);
    }

    /// <summary>
    /// The burger is stacked from the bottom up, each layer overlapping the one below: the patty
    /// ends at y 76 while the lower bun starts at 74, so no gap shows between them.
    /// </summary>
    private static void Burger(FoodPen f)
    {
        f.Ground(50, 92, 40);
        f.Box(12, 74, 76, 16, 7, f.V(74, 90, Bun, BunDark));
        f.Box(10, 62, 80, 14, 7, f.V(62, 76, Ink.Hex("#8a4a26"), Ink.Hex("#5a2e16")));
        f.Poly(Ink.Hex("#ffd23a"), 12, 60, 88, 60, 80, 72, 66, 64, 50, 72, 34, 64, 20, 72);
        f.s.Polyline(5, Ink.Hex("#5cbf3f"), false, 10, 58, 18, 54, 26, 58, 34, 54, 42, 58, 50, 54, 58, 58, 66, 54, 74, 58, 82, 54, 90, 58);
        // The curve does not reach its control points at y 18: its top is at (54 + 3 * 18 + 3 * 18
        // + 54) / 8 = 27. The flat base at 54 covers the upper part of the lettuce zigzag, which
        // swings between 54 and 58.
        f.Outlined(f.Path().MoveTo(f.P(10, 54)).CubicTo(f.P(10, 18), f.P(90, 18), f.P(90, 54)).Close(), f.Glow(50, 40, 40, Bun));
        foreach (var (x, y) in new[] { (32f, 34f), (46f, 28f), (60f, 32f), (70f, 42f), (40f, 44f), (56f, 44f), (24f, 46f) })
            f.s.Ellipse(x, y, 2.6f, 1.6f, White, 20);
        f.Shine(28, 32, 8, 3, -25, 120);
    }

    private static void Pizza(FoodPen f)
    {
        f.Ground(50, 92, 30);
        f.Poly(Ink.Hex("#ffd54a"), 10, 22, 90, 22, 50, 92);
        // The crust comes after the cheese triangle so that it hides the straight top edge at y
        // 22.
        f.Outlined(f.Path().RoundedRect(f.s.R(6, 12, 88, 16), f.L(8)), f.V(12, 28, Ink.Hex("#f0b04a"), Ink.Hex("#c47a24")));
        // The radii shrink towards the tip because the slice narrows. At y 76 it is only about 9
        // units wide on each side of the middle, which leaves room for a radius of 4.5 plus the
        // 3.2 rim.
        foreach (var (x, y, r) in new[] { (34f, 40f, 7f), (62f, 38f, 7f), (50f, 58f, 6.5f), (46f, 76f, 4.5f) })
            f.Disc(x, y, r, Ink.Hex("#d8322a"));
        foreach (var (x, y) in new[] { (26f, 32f), (72f, 50f), (40f, 62f), (56f, 44f) })
            f.s.Ellipse(x, y, 2.4f, 1.6f, Ink.Hex("#3f9e3a"), 30);
        // This has the cheese's colour and no rim, so it breaks the slice's outline on the right,
        // which is at about x 62.6 here, like a melted drip.
        f.s.Ellipse(60, 70, 3, 5, Ink.Hex("#ffd54a"));
    }

    private static void Spaghetti(FoodPen f)
    {
        f.Ground(50, 90, 44);
        f.Oval(50, 70, 44, 16, White);
        f.s.Ellipse(50, 70, 34, 11, Ink.Hex("#eef2f7"));
        f.Outlined(f.Path().MoveTo(f.P(20, 70)).CubicTo(f.P(18, 40), f.P(82, 40), f.P(80, 70)).Close(), Ink.Hex("#ffd98a"), 2.4f);
        // Six strands in two rows of three: i % 3 picks the column, i / 3 the row, and the radius
        // grows with i so that no two match. For i = 4 the centre is (50, 62) and the radius 14.
        for (int i = 0; i < 6; i++)
            f.s.Stroke(f.Path().Arc(f.P(40 + (i % 3) * 10, 58 + (i / 3) * 4), f.L(10 + i), 190, 140), 2.2f, Ink.Hex("#e7b454"));
        f.Outlined(f.Path().MoveTo(f.P(32, 50)).CubicTo(f.P(36, 38), f.P(64, 38), f.P(68, 50)).CubicTo(f.P(60, 56), f.P(40, 56), f.P(32, 50)).Close(), Ink.Hex("#e0402a"), 2f);
        f.Disc(42, 46, 6, Ink.Hex("#8a4a26"));
        f.Disc(58, 46, 6, Ink.Hex("#8a4a26"));
        f.s.Ellipse(50, 38, 4, 2, Ink.Hex("#3f9e3a"));
        // A fork standing in the pile.
        f.Poly(Ink.Hex("#c9d2dc"), 72, 14, 76, 14, 70, 52, 66, 52);
        // The three tines run down to y 18, past the top of the handle at 14, so they join it
        // without a gap.
        f.s.Line(70, 8, 70, 18, 2, Ink.Hex("#c9d2dc")); f.s.Line(74, 8, 74, 18, 2, Ink.Hex("#c9d2dc")); f.s.Line(78, 8, 77, 18, 2, Ink.Hex("#c9d2dc"));
    }

    private static void Drumstick(FoodPen f)
    {
        f.Ground(50, 90, 36);
        // The bone sticks out to the upper right with its two knobs; the meat is a round brown lump.
        f.Poly(White, 58, 40, 74, 22, 80, 28, 64, 48);
        f.Disc(76, 18, 7, White);
        f.Disc(84, 26, 7, White);
        // The meat is drawn after the bone and closes at (62, 46), so it covers the bone's square
        // lower end between (58, 40) and (64, 48).
        f.Outlined(f.Path().MoveTo(f.P(62, 46)).CubicTo(f.P(74, 62), f.P(62, 88), f.P(38, 86)).CubicTo(f.P(14, 84), f.P(10, 58), f.P(24, 44))
            .CubicTo(f.P(36, 32), f.P(54, 34), f.P(62, 46)).Close(), f.Glow(40, 62, 30, Ink.Hex("#c8742e")));
        f.s.Stroke(f.Path().Arc(f.P(38, 62), f.L(14), 100, 90), 2.4f, Ink.Alpha(Ink.Hex("#8a4a1a"), 200));
        f.Shine(28, 52, 5, 9, 30, 140);
    }

    private static void Sushi(FoodPen f)
    {
        f.Ground(50, 88, 44);
        // A nigiri (rice under salmon with a nori band) beside a maki roll.
        f.Box(8, 52, 46, 30, 12, White);
        f.Outlined(f.Path().MoveTo(f.P(6, 56)).CubicTo(f.P(12, 36), f.P(48, 34), f.P(56, 52)).CubicTo(f.P(40, 60), f.P(20, 60), f.P(6, 56)).Close(), f.V(38, 60, Ink.Hex("#ffa070"), Ink.Hex("#f26a3a")));
        for (int i = 0; i < 3; i++) f.s.Line(16 + i * 12, 44, 22 + i * 12, 56, 2.2f, Ink.Alpha(Color32.white, 170));
        // The band follows the rice and salmon so that it wraps over both, and it ends at y 82,
        // level with the bottom of the rice.
        f.s.Rect(26, 50, 10, 32, Ink.Hex("#24302a"));
        // The roll is made of filled circles from large to small, each leaving a ring of the one
        // before: 20 down to 15 leaves 5 units of nori around the rice. Reversing the order would
        // leave only the dark disc.
        f.Disc(74, 62, 20, Ink.Hex("#24302a"));
        f.s.Circle(74, 62, 15, White);
        f.s.Circle(74, 62, 7, Ink.Hex("#f26a3a"));
        f.s.Circle(70, 58, 2.4f, Ink.Hex("#5cbf3f"));
    }

    // ---- sweets ----

    private static void Lollipop(FoodPen f)
    {
        f.Ground(50, 94, 10);
        f.Box(47, 52, 6, 42, 3, White);
        f.Disc(50, 34, 28, Ink.Hex("#ff5fa0"));
        var colours = new[] { Ink.Hex("#fff1f7"), Ink.Hex("#ffd63d"), Ink.Hex("#6fd0ff") };
        // The three arcs have radii 22, 15 and 8. Each sweeps 260 degrees and starts 120 further
        // round than the last, so the gaps of 100 degrees do not line up and the stripes read as a
        // swirl. With a width of 4.5 and steps of 7, 2.5 units of pink stay visible between them.
        for (int i = 0; i < 3; i++)
            f.s.Stroke(f.Path().Arc(f.P(50, 34), f.L(22 - i * 7), i * 120, 260), 4.5f, colours[i]);
        f.Shine(38, 22, 5, 3, -30);
        f.Outlined(f.Path().MoveTo(f.P(44, 60)).LineTo(f.P(56, 60)).LineTo(f.P(60, 68)).LineTo(f.P(50, 64)).LineTo(f.P(40, 68)).Close(), Ink.Hex("#4fa6ec"), 2f);
    }

    /// <summary>
    /// The right wrapper mirrors the left one, each pair of x values adding up to 100, so a change
    /// to one side needs the same change on the other. The sweet spans x 24 to 76 and is drawn
    /// later, which hides the wrappers' inner points at 28 and 72.
    /// </summary>
    private static void Candy(FoodPen f)
    {
        f.Ground(50, 78, 40);
        f.Poly(Ink.Hex("#ff6f6f"), 28, 50, 6, 32, 10, 50, 6, 68);
        f.Poly(Ink.Hex("#ff6f6f"), 72, 50, 94, 32, 90, 50, 94, 68);
        f.Oval(50, 50, 26, 18, f.Glow(50, 50, 26, Ink.Hex("#ff4a5a")));
        for (int i = -1; i <= 1; i++) f.s.Line(44 + i * 14, 34, 56 + i * 14, 66, 4, Ink.Alpha(Color32.white, 200));
        f.Shine(40, 40, 6, 3, -20);
    }

    private static void Donut(FoodPen f)
    {
        f.Ground(50, 88, 40);
        f.Oval(50, 54, 42, 32, f.V(22, 86, Ink.Hex("#f3b86a"), Ink.Hex("#c47a30")));
        f.Outlined(f.Path().MoveTo(f.P(12, 50)).CubicTo(f.P(12, 20), f.P(88, 20), f.P(88, 50)).CubicTo(f.P(88, 62), f.P(80, 60), f.P(76, 66))
            .CubicTo(f.P(70, 72), f.P(64, 64), f.P(56, 70)).CubicTo(f.P(46, 76), f.P(40, 64), f.P(30, 68)).CubicTo(f.P(20, 70), f.P(12, 62), f.P(12, 50)).Close(),
            f.Glow(50, 44, 36, Ink.Hex("#ff7fb4")));
        // The hole is painted on in the darker dough colour, not cut out, so it has to come after
        // the icing.
        f.Oval(50, 48, 12, 8, Ink.Hex("#c47a30"));
        var sprinkles = new[] { Ink.Hex("#ffd63d"), Ink.Hex("#6fd0ff"), White, Ink.Hex("#7fe07a") };
        // Each entry is a sprinkle's centre and its turn in degrees. The loop converts the turn to
        // radians and draws 3 units each way from the centre: (26, 40) at 30 degrees becomes a
        // line from about (23.4, 38.5) to (28.6, 41.5).
        var at = new[] { (26f, 40f, 30f), (36f, 30f, -40f), (60f, 30f, 20f), (72f, 40f, -30f), (30f, 56f, 60f), (68f, 56f, 10f), (48f, 30f, 80f), (78f, 50f, 45f) };
        for (int i = 0; i < at.Length; i++)
        {
            var (x, y, rot) = at[i];
            var (s, c) = MathF.SinCos(rot * MathF.PI / 180f);
            f.s.Line(x - c * 3, y - s * 3, x + c * 3, y + s * 3, 2.6f, sprinkles[i % sprinkles.Length]);
        }
    }

    private static void Cupcake(FoodPen f)
    {
        f.Ground(50, 93, 28);
        f.Poly(Ink.Hex("#6fb8f0"), 22, 56, 78, 56, 70, 92, 30, 92);
        // The pleats are 10 units apart at the top but 8.5 at the bottom, because the case narrows
        // from 56 units wide to 40. They span x 30 to 70 above and 33 to 67 below.
        for (int i = 0; i < 5; i++) f.s.Line(30 + i * 10, 58, 33 + i * 8.5f, 90, 2.4f, Ink.Alpha(Color32.white, 150));
        f.Outlined(f.Path().MoveTo(f.P(16, 58)).CubicTo(f.P(10, 44), f.P(22, 36), f.P(30, 38)).CubicTo(f.P(30, 24), f.P(46, 18), f.P(52, 24))
            .CubicTo(f.P(62, 16), f.P(78, 26), f.P(72, 38)).CubicTo(f.P(84, 38), f.P(90, 50), f.P(84, 58)).Close(), f.Glow(50, 40, 34, Ink.Hex("#ffc4dc")));
        f.s.Stroke(f.Path().MoveTo(f.P(24, 48)).CubicTo(f.P(40, 40), f.P(60, 40), f.P(76, 48)), 2.4f, Ink.Alpha(Ink.Hex("#e884ac"), 220));
        f.Disc(52, 16, 7, Red);
        f.s.Line(53, 10, 58, 3, 2.4f, LeafGreen);
        f.Shine(50, 13, 2, 1.5f);
    }

    private static void Chocolate(FoodPen f)
    {
        f.Ground(50, 92, 34);
        f.Box(20, 12, 60, 76, 6, f.V(12, 88, Ink.Hex("#8a4a26"), Ink.Hex("#5a2e16")));
        // Two rows are enough, since the second ends at y 50 and the wrapper hides the bar from 52
        // down. The columns start at x 26 and 52, leaving 4 units between squares.
        for (int r = 0; r < 2; r++)
            for (int c = 0; c < 2; c++)
                f.s.RoundRect(26 + c * 26, 18 + r * 18, 22, 14, 3, Ink.Hex("#9e5a30"));
        // The red wrapper with its gold band covers the lower half.
        f.Box(16, 52, 68, 40, 5, f.V(52, 92, Ink.Hex("#f0524f"), Ink.Hex("#b8322a")));
        f.s.Rect(18, 62, 64, 8, HudArt.Gold);
        // The foil's zigzag swings between y 48 and 54, across the wrapper's top edge at 52, so it
        // must follow the wrapper to hide that straight line.
        f.s.Poly(Ink.Hex("#dfe6ee"), 16, 52, 84, 52, 80, 48, 70, 54, 60, 48, 50, 54, 40, 48, 30, 54, 20, 48);
        f.Shine(26, 78, 3, 6);
    }

    private static void IceCream(FoodPen f)
    {
        f.Ground(50, 95, 12);
        f.Poly(Ink.Hex("#f2b866"), 28, 48, 72, 48, 50, 94);
        for (int i = 0; i < 4; i++)
        {
            f.s.Line(32 + i * 10, 50, 50 + i * 4, 88, 1.8f, Ink.Alpha(Ink.Hex("#b8782a"), 200));
            f.s.Line(68 - i * 10, 50, 50 - i * 4, 88, 1.8f, Ink.Alpha(Ink.Hex("#b8782a"), 200));
        }
        f.Disc(50, 40, 19, f.Glow(50, 40, 19, Ink.Hex("#8fe0c0")));
        // The upper scoop ends at y 38 and the lower one begins at 21, so drawing it second makes
        // it sit in front.
        f.Disc(50, 22, 16, f.Glow(50, 22, 16, Ink.Hex("#ff9cc4")));
        // The drips repeat the lower scoop's mint colour and come after it, to cover the join
        // between scoop and cone.
        f.Outlined(f.Path().MoveTo(f.P(30, 46)).CubicTo(f.P(38, 56), f.P(44, 48), f.P(50, 56)).CubicTo(f.P(56, 48), f.P(62, 56), f.P(70, 46))
            .LineTo(f.P(70, 44)).LineTo(f.P(30, 44)).Close(), Ink.Hex("#8fe0c0"), 2f);
        f.Disc(50, 7, 5, Red);
        f.Shine(44, 16, 4, 2.5f, -30);
    }

    // ---- drinks ----

    private static void Water(FoodPen f)
    {
        f.Ground(50, 94, 20);
        f.Box(40, 6, 20, 10, 3, Ink.Hex("#4f8ff0"));
        f.Outlined(f.Path().MoveTo(f.P(42, 16)).LineTo(f.P(58, 16)).CubicTo(f.P(60, 24), f.P(70, 26), f.P(70, 36)).LineTo(f.P(70, 88))
            .CubicTo(f.P(70, 92), f.P(30, 92), f.P(30, 88)).LineTo(f.P(30, 36)).CubicTo(f.P(30, 26), f.P(40, 24), f.P(42, 16)).Close(),
            f.V(16, 92, Ink.Hex("#e6f6ff"), Ink.Hex("#9fd4f5")));
        // The label stops 1 unit inside the bottle's sides at x 30 and 70, so the rim stays
        // unbroken.
        f.s.Rect(31, 50, 38, 18, Ink.Hex("#4fa6ec"));
        f.s.Poly(Color32.white, 44, 64, 50, 52, 56, 64, 50, 66);
        f.Shine(36, 40, 2.5f, 8);
    }

    /// <summary>
    /// Paints a tapering tumbler and its contents, with top as the y of the drink's surface. The
    /// surface corners stay at x 25.5 and 74.5 whatever top is, which suits a surface near y 36,
    /// where the glass's left side is at about 24.9. Much lower down the glass is narrower than
    /// that. The caller draws the ground shadow, and anything standing in the glass, beforehand.
    /// </summary>
    private static void DrinkGlass(FoodPen f, Color32 drink, float top)
    {
        f.Outlined(f.Path().MoveTo(f.P(24, 26)).LineTo(f.P(76, 26)).LineTo(f.P(70, 92)).LineTo(f.P(30, 92)).Close(), Ink.Alpha(Glass, 220));
        f.s.Poly(f.V(top, 90, Ink.Lighter(drink, 0.25f), drink), 25.5f, top, 74.5f, top, 69, 89, 31, 89);
        f.Shine(32, 54, 2.5f, 14, -5, 150);
    }

    private static void OrangeJuice(FoodPen f)
    {
        f.Ground(50, 94, 24);
        // The straw goes in before the glass, so the opaque juice hides it from y 36 down and it
        // seems to stand in the drink.
        f.s.Line(58, 4, 52, 60, 4.5f, Ink.Hex("#ff5a7a"));
        DrinkGlass(f, Orange, 36);
        f.Disc(74, 28, 12, Ink.Hex("#ffb04a"));
        f.s.Circle(74, 28, 8.5f, Ink.Hex("#ffd890"));
        // Each line is a full diameter, so four of them 45 degrees apart cover half a turn and
        // still cut the slice into eight segments.
        for (int i = 0; i < 4; i++)
        {
            var (s, c) = MathF.SinCos(i * MathF.PI / 4);
            f.s.Line(74 - c * 8, 28 - s * 8, 74 + c * 8, 28 + s * 8, 1.4f, Ink.Hex("#ffb04a"));
        }
    }

    private static void Lemonade(FoodPen f)
    {
        f.Ground(50, 94, 30);
        // A jug: handle on the right, spout on the left, lemon slices floating.
        f.s.Stroke(f.Path().Arc(f.P(74, 52), f.L(14), -80, 170), 11, FoodPen.Line);
        f.s.Stroke(f.Path().Arc(f.P(74, 52), f.L(14), -80, 170), 5, Ink.Alpha(Glass, 255));
        f.Outlined(f.Path().MoveTo(f.P(16, 20)).LineTo(f.P(76, 20)).LineTo(f.P(76, 86)).CubicTo(f.P(76, 92), f.P(24, 92), f.P(24, 86))
            .LineTo(f.P(24, 32)).Close(), Ink.Alpha(Glass, 230));
        f.s.Poly(f.V(34, 90, Ink.Hex("#fff48a"), Ink.Hex("#ffd63d")), 25.5f, 34, 74.5f, 34, 74.5f, 86, 25.5f, 86);
        foreach (var (x, y) in new[] { (38f, 50f), (58f, 66f) })
        {
            f.Disc(x, y, 8, Ink.Hex("#ffe04a"));
            f.s.Circle(x, y, 5.5f, Ink.Hex("#fff6b0"));
            f.s.Line(x - 5, y, x + 5, y, 1.2f, Ink.Hex("#ffd23a")); f.s.Line(x, y - 5, x, y + 5, 1.2f, Ink.Hex("#ffd23a"));
        }
        f.Shine(30, 60, 2.5f, 14, 0, 150);
    }

    private static void Soda(FoodPen f)
    {
        f.Ground(50, 94, 24);
        // FoodPen offers only vertical and glowing paints, so the sideways gradient that rounds
        // the can is taken straight from the sketch.
        f.Box(26, 14, 48, 78, 8, f.s.HGrad(26, 74, Ink.Hex("#ff5a5a"), Ink.Hex("#c02a2a")));
        f.s.RoundRect(28, 14, 44, 8, 3, Ink.Hex("#d7dde6"));
        f.s.RoundRect(28, 84, 44, 6, 3, Ink.Hex("#d7dde6"));
        f.s.Fill(f.Path().MoveTo(f.P(27, 54)).CubicTo(f.P(40, 44), f.P(58, 64), f.P(73, 50)).LineTo(f.P(73, 58))
            .CubicTo(f.P(58, 72), f.P(40, 52), f.P(27, 62)).Close(), Color32.white);
        f.Box(44, 8, 14, 7, 3, Ink.Hex("#c9d0da"));
        f.Shine(34, 36, 2.5f, 10);
        foreach (var (x, y, r) in new[] { (20f, 24f, 3f), (82f, 34f, 2.5f), (16f, 44f, 2f) })
            f.s.Ring(x, y, r, 1.4f, Ink.Alpha(Ink.Hex("#4fa6ec"), 200));
    }

    private static void Cocoa(FoodPen f)
    {
        f.Ground(50, 94, 34);
        foreach (float x in new[] { 36f, 50f, 64f })
            f.s.Stroke(f.Path().MoveTo(f.P(x, 30)).CubicTo(f.P(x - 6, 22), f.P(x + 6, 16), f.P(x, 6)), 3, Ink.Alpha(Ink.Hex("#c9b8a8"), 220));
        // The handle is a double stroke as on the lemonade jug, and it too must come before the
        // mug, which covers its ends up to x 80.
        f.s.Stroke(f.Path().Arc(f.P(78, 60), f.L(13), -90, 180), 11, FoodPen.Line);
        f.s.Stroke(f.Path().Arc(f.P(78, 60), f.L(13), -90, 180), 5, Ink.Hex("#ff7fae"));
        f.Box(18, 34, 62, 58, 10, f.V(34, 92, Ink.Hex("#ff9cc4"), Ink.Hex("#e6588e")));
        f.Oval(49, 38, 29, 6, Ink.Hex("#7a3e1e"));
        f.Box(36, 32, 10, 8, 3, White);
        f.Box(50, 33, 10, 8, 3, Ink.Hex("#ffe0ee"));
        f.s.Fill(f.s.Heart(49, 62, 8), Color32.white);
    }

    private static void Milkshake(FoodPen f)
    {
        f.Ground(50, 95, 22);
        f.s.Line(60, 2, 54, 40, 4.5f, Ink.Hex("#4fa6ec"));
        f.Outlined(f.Path().MoveTo(f.P(28, 32)).LineTo(f.P(72, 32)).LineTo(f.P(64, 80)).LineTo(f.P(36, 80)).Close(), f.V(32, 80, Ink.Hex("#ffc4dc"), Ink.Hex("#ff86b4")));
        f.Box(34, 80, 32, 6, 2, Ink.Alpha(Glass, 230));
        f.Box(30, 86, 40, 8, 4, Ink.Alpha(Glass, 230));
        // The cream's base at y 34 lies below the glass's rim at 32, so it hides the rim and the
        // straw's lower end. The straw then seems to rise out of the cream.
        f.Outlined(f.Path().MoveTo(f.P(24, 34)).CubicTo(f.P(20, 22), f.P(34, 18), f.P(38, 22)).CubicTo(f.P(42, 10), f.P(60, 10), f.P(62, 22))
            .CubicTo(f.P(70, 18), f.P(80, 24), f.P(76, 34)).Close(), White);
        f.Disc(52, 12, 6, Red);
        f.Shine(36, 50, 2.5f, 10, 8, 150);
    }
}
