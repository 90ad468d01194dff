/*
 * Draws the snake game's textures from simple shapes, each requested from MiniGameArt by a key
 * under "snake/". The sketches have scale 1, so coordinates are pixels counted from the top left.
 * Head, Segment and Tail share three colours and one method: a dark shape first, then a slightly
 * smaller bright one that leaves a dark rim. They are drawn for a snake heading up the picture and
 * have to be turned to match any other heading.
 */
namespace PetHouse.Art.MiniGames;

/// <summary>The snake's field, the snake itself (head looking up its own heading) and the five foods.</summary>
public static class SnakeArt
{
    /// <summary>
    /// At this ratio the 60 pixel head measures 0.6 units and the 48 pixel segment 0.48.
    /// </summary>
    public const float PixelsPerUnit = 100f;
    public static readonly Color32 Scale = Ink.Hex("#ffc93c");
    public static readonly Color32 ScaleDark = Ink.Hex("#c9651c");
    public static readonly Color32 Belly = Ink.Hex("#fff3b8");

    private static Texture Get(string name, Func<ImageData> draw) => MiniGameArt.Get("snake/" + name, draw);

    /// <summary>A mown lawn in stripes of two greens with a few flowers.</summary>
    public static Texture Lawn() => Get("lawn", () =>
    {
        var s = new Sketch(180, 320, 1);
        // Sixteen stripes of 20 pixels fill the height of 320 exactly, so a different stripe
        // height needs a different count.
        for (int i = 0; i < 16; i++) s.Rect(0, i * 20, 180, 20, i % 2 == 0 ? Ink.Hex("#8fd46a") : Ink.Hex("#82c95e"));
        var rng = new Random(3);
        for (int i = 0; i < 28; i++)
        {
            // The upper bound of Next is exclusive, so x lies in 4 to 175 and y in 4 to 315. The
            // margin keeps the blades, which reach 4 pixels up and 1.5 sideways, inside the
            // picture.
            float x = rng.Next(4, 176), y = rng.Next(4, 316);
            s.Line(x, y, x - 1.5f, y - 4, 1, Ink.Hex("#5fa844"));
            s.Line(x, y, x + 1.5f, y - 4, 1, Ink.Hex("#5fa844"));
        }
        return s.image;
    });

    /// <summary>A low hedge, drawn square so it stretches into a wall of any length.</summary>
    public static Texture Hedge() => Get("hedge", () =>
    {
        var s = new Sketch(36, 36, 1);
        s.RoundRect(0, 0, 36, 36, 6, Ink.Hex("#2f7a34"));
        s.Circle(10, 12, 8, Ink.Hex("#3f9a44"));
        s.Circle(26, 22, 9, Ink.Hex("#3a8f3f"));
        s.Circle(14, 28, 6, Ink.Hex("#46a64a"));
        return s.image;
    });

    public static Texture Head() => Get("head", () =>
    {
        var s = new Sketch(60, 60, 1);
        s.Ellipse(30, 32, 25, 27, ScaleDark);
        s.Ellipse(30, 31, 23, 25, s.Radial(24, 22, 30, Ink.Lighter(Scale, 0.3f), Scale));
        s.Circle(19, 20, 8, Color32.white);
        s.Circle(41, 20, 8, Color32.white);
        // The pupils sit 3 pixels above the centres of the eyes, so the snake looks ahead along
        // its heading.
        s.Circle(19, 17, 4.5f, ArtKit.Ink);
        s.Circle(41, 17, 4.5f, ArtKit.Ink);
        s.Circle(20, 15.5f, 1.5f, Color32.white);
        s.Circle(42, 15.5f, 1.5f, Color32.white);
        s.Circle(24, 44, 2, ScaleDark);
        s.Circle(36, 44, 2, ScaleDark);
        s.Stroke(s.Path().Arc(s.P(30, 40), 8, 20, 140), 2, ArtKit.Ink);
        return s.image;
    });

    public static Texture Segment() => Get("segment", () =>
    {
        var s = new Sketch(48, 48, 1);
        s.Circle(24, 24, 22, ScaleDark);
        s.Circle(24, 24, 20, Scale);
        s.Ellipse(24, 24, 9, 12, Belly);
        // The two spots lie opposite each other about the centre (24, 24), at 11 across and 8
        // down, so the segment looks the same after a half turn.
        s.Circle(13, 16, 3.5f, Ink.Alpha(ScaleDark, 150));
        s.Circle(35, 32, 3.5f, Ink.Alpha(ScaleDark, 150));
        return s.image;
    });

    public static Texture Tail() => Get("tail", () =>
    {
        var s = new Sketch(48, 48, 1);
        // The broad end is at the top, where the body joins, and the tip points down to (24, 47).
        // The second path repeats the shape 2 pixels further in at the sides and 3 at the tip.
        s.Fill(s.Path().MoveTo(s.P(6, 14)).CubicTo(s.P(6, 36), s.P(20, 46), s.P(24, 47)).CubicTo(s.P(28, 46), s.P(42, 36), s.P(42, 14))
            .CubicTo(s.P(42, 2), s.P(6, 2), s.P(6, 14)).Close(), ScaleDark);
        s.Fill(s.Path().MoveTo(s.P(8, 14)).CubicTo(s.P(8, 34), s.P(20, 43), s.P(24, 44)).CubicTo(s.P(28, 43), s.P(40, 34), s.P(40, 14))
            .CubicTo(s.P(40, 4), s.P(8, 4), s.P(8, 14)).Close(), Scale);
        return s.image;
    });

    /// <summary>
    /// Must match the cases in Food, which run from 0 to 4.
    /// </summary>
    public const int FoodKinds = 5;

    /// <summary>Food of kind 0 to 4: an apple, a strawberry, cherries, an orange and a bone.</summary>
    public static Texture Food(int kind) => Get("food-" + kind, () =>
    {
        var s = new Sketch(60, 60, 1);
        // The kind is not checked: a number outside 0 to 3 draws the bone, yet goes into the key
        // as it is.
        switch (kind)
        {
            case 0:
                s.Circle(30, 34, 21, Ink.Hex("#b8242f"));
                s.Circle(30, 33, 19, s.Radial(23, 26, 24, Ink.Hex("#ff6b6b"), Ink.Hex("#e0303c")));
                s.Line(30, 16, 33, 6, 3, Ink.Hex("#6b3a1f"));
                s.Ellipse(40, 10, 8, 4, Ink.Hex("#4caf50"), -20);
                break;
            case 1:
                s.Fill(s.Path().MoveTo(s.P(10, 20)).CubicTo(s.P(10, 44), s.P(26, 56), s.P(30, 56)).CubicTo(s.P(34, 56), s.P(50, 44), s.P(50, 20))
                    .CubicTo(s.P(40, 14), s.P(20, 14), s.P(10, 20)).Close(), Ink.Hex("#ef3b4f"));
                // Seeds fill rows of three: i = 5 lands at (42, 35), and the seventh starts a
                // third row at (18, 44).
                for (int i = 0; i < 7; i++) s.Ellipse(18 + (i % 3) * 12, 26 + (i / 3) * 9, 1.5f, 2.2f, Ink.Hex("#ffe08a"));
                s.Poly(Ink.Hex("#43a047"), 14, 18, 30, 12, 46, 18, 38, 22, 30, 16, 22, 22);
                break;
            case 2:
                // Both stems meet at (38, 6). Their lower ends lie inside the cherries, which are
                // painted afterwards and hide them.
                s.Stroke(s.Path().MoveTo(s.P(18, 40)).QuadTo(s.P(24, 14), s.P(38, 6)), 2.5f, Ink.Hex("#5d8a2a"));
                s.Stroke(s.Path().MoveTo(s.P(42, 42)).QuadTo(s.P(40, 18), s.P(38, 6)), 2.5f, Ink.Hex("#5d8a2a"));
                s.Circle(18, 44, 12, Ink.Hex("#c2182b"));
                s.Circle(42, 44, 12, Ink.Hex("#c2182b"));
                s.Circle(15, 40, 4, Ink.Alpha(Color32.white, 150));
                s.Circle(39, 40, 4, Ink.Alpha(Color32.white, 150));
                break;
            case 3:
                s.Circle(30, 33, 21, Ink.Hex("#e07b0c"));
                s.Circle(30, 32, 19, s.Radial(24, 26, 24, Ink.Hex("#ffc266"), Ink.Hex("#ff9a1f")));
                s.Circle(30, 14, 2.5f, Ink.Hex("#8a5a12"));
                s.Ellipse(38, 10, 8, 4, Ink.Hex("#4caf50"), 20);
                break;
            default:
                s.RoundRect(16, 25, 28, 10, 5, Ink.Hex("#f3ead7"));
                // Two knobs at either end of the shaft give the bone its shape; they overlap it,
                // so the pieces read as one.
                foreach (var (x, y) in new[] { (14f, 24f), (14f, 36f), (46f, 24f), (46f, 36f) })
                    s.Circle(x, y, 7, Ink.Hex("#f3ead7"));
                s.RoundRectLine(16, 25, 28, 10, 5, 1, Ink.Hex("#c9b99a"));
                break;
        }
        return s.image;
    });
}
