/*
 * Paints the puzzle's pictures from shapes in a frame 30 units wide and 40 high, with y growing
 * downwards. Draw turns a picture number into a scene and an evening flag, lets one scene method
 * paint back to front on a Sketch, and mirrors the result for the evening set. Sky, Sun, Cloud and
 * Hill are shared by several scenes. Scenes with random details use fixed seeds, so that the full
 * picture, its thumbnails and its board agree.
 */
namespace PetHouse.Art.MiniGames;

/// <summary>
/// The puzzle's sixteen pictures: eight scenes, each once by day and once in its second look
/// (evening colours, mirrored). They are drawn in a 30 x 40 unit frame at any scale.
/// </summary>
public static class PuzzlePictures
{
    /// <summary>
    /// Must stay twice the number of names: 0 to 7 are the day pictures, 8 to 15 their second look.
    /// Draw and Name work from Names.Length and do not check against this count.
    /// </summary>
    public const int Count = 16;
    /// <summary>
    /// PuzzleArt derives its picture size from these, 420 x 560 pixels at scale 14. Many scenes
    /// also write 30 and 40 as plain numbers, so a new frame size means editing them too.
    /// </summary>
    public const float Width = 30, Height = 40;

    /// <summary>
    /// The order must follow the switch in Draw, since the same remainder picks both the name and
    /// the scene.
    /// </summary>
    public static readonly string[] Names =
    {
        "Little house", "Balloons", "Beach", "Night sky", "Under the sea", "Rainbow farm", "Birthday cake", "Flower garden",
    };

    /// <summary>
    /// Both looks of a scene share a name: picture 11 gives 11 % 8 = 3, "Night sky". A negative
    /// number leaves a negative remainder and throws.
    /// </summary>
    public static string Name(int picture) => Names[picture % Names.Length];

    /// <summary>
    /// Picture 10 at scale 5 becomes a 150 x 200 image: 10 % 8 = 2 picks the beach, and 10 &gt;= 8
    /// asks for its evening colours and the mirroring.
    /// </summary>
    public static ImageData Draw(int picture, float scale)
    {
        int w = (int)MathF.Round(Width * scale), h = (int)MathF.Round(Height * scale);
        var s = new Sketch(w, h, scale);
        bool evening = picture >= Names.Length;
        switch (picture % Names.Length)
        {
            case 0: House(s, evening); break;
            case 1: Balloons(s, evening); break;
            case 2: Beach(s, evening); break;
            case 3: Night(s, evening); break;
            case 4: Sea(s, evening); break;
            case 5: Farm(s, evening); break;
            case 6: Cake(s, evening); break;
            // Remainder 7 lands here. A ninth name would also fall through to the garden until it
            // had a case of its own.
            default: Garden(s, evening); break;
        }
        return evening ? Mirror(s.image) : s.image;
    }

    private static ImageData Mirror(ImageData image)
    {
        // A second image is needed because writing into the source would overwrite pixels on the
        // right before they were read. In a 150 pixel wide image, column 0 goes to column 149.
        var m = new ImageData(image.width, image.height);
        for (int y = 0; y < image.height; y++)
            for (int x = 0; x < image.width; x++) m.SetPixel(image.width - 1 - x, y, image.GetPixel(x, y));
        return m;
    }

    /// <summary>
    /// The gradient spans the same height as the rectangle, so a scene with a low horizon still
    /// gets the full range of colours above it.
    /// </summary>
    private static void Sky(Sketch s, bool evening, float to = 40) =>
        s.Rect(0, 0, Width, to, evening ? s.VGrad(0, to, Ink.Hex("#ff9a62"), Ink.Hex("#ffd9a0")) : s.VGrad(0, to, Ink.Hex("#5fb8ff"), Ink.Hex("#c8ecff")));

    private static void Sun(Sketch s, float x, float y, bool evening)
    {
        // The wide, half-clear disc goes down first and shows as a glow around the solid one.
        s.Circle(x, y, 5, Ink.Alpha(evening ? Ink.Hex("#ff7043") : Ink.Hex("#ffe066"), 90));
        s.Circle(x, y, 3.6f, evening ? Ink.Hex("#ff8a50") : Ink.Hex("#ffd23f"));
    }

    /// <summary>
    /// The point given is the centre of the left puff, not of the cloud, which reaches from x -
    /// 2.2k to x + 7.2k. The rectangle closes the gaps between the puffs and gives a flat base.
    /// </summary>
    private static void Cloud(Sketch s, float x, float y, float k = 1)
    {
        s.Circle(x, y, 2.2f * k, Color32.white);
        s.Circle(x + 2.4f * k, y - 0.8f * k, 2.8f * k, Color32.white);
        s.Circle(x + 5f * k, y, 2.2f * k, Color32.white);
        s.Rect(x, y, 5f * k, 2.2f * k, Color32.white);
    }

    /// <summary>
    /// The ridge starts at top + 4 on the left and ends at top + 3 on the right, and the fill runs
    /// down to 40. It covers whatever was painted there, so things standing on the hill must come
    /// later.
    /// </summary>
    private static void Hill(Sketch s, float top, Color32 colour) =>
        s.Fill(s.Path().MoveTo(s.P(0, top + 4)).CubicTo(s.P(8, top - 2), s.P(20, top - 1), s.P(30, top + 3)).LineTo(s.P(30, 40)).LineTo(s.P(0, 40)).Close(), colour);

    private static void House(Sketch s, bool evening)
    {
        Sky(s, evening);
        Sun(s, 23, 8, evening);
        Cloud(s, 3, 9);
        Hill(s, 24, Ink.Hex("#7ccf5a"));
        s.Rect(6, 21, 14, 12, evening ? Ink.Hex("#ffe0a3") : Ink.Hex("#fff3c9"));
        // The roof runs from 4 to 22 while the walls run from 6 to 20, leaving eaves of 2 units on
        // both sides.
        s.Poly(evening ? Ink.Hex("#5a6ee0") : Ink.Hex("#e0483c"), 4, 22, 13, 13, 22, 22);
        s.RoundRect(11, 26, 4, 7, 1, Ink.Hex("#9b5a2e"));
        s.Rect(7.5f, 23.5f, 3, 3, Ink.Hex("#7fd3ff"));
        s.Rect(16, 23.5f, 3, 3, Ink.Hex("#7fd3ff"));
        s.Rect(24, 24, 2, 8, Ink.Hex("#8a5a2b"));
        s.Circle(25, 21, 4.5f, Ink.Hex("#3f9a3a"));
        s.Rect(0, 36, 30, 4, Ink.Hex("#5fb548"));
        for (int i = 0; i < 6; i++) s.Circle(3 + i * 5, 37.5f, 0.8f, i % 2 == 0 ? HudArt.Pink : HudArt.Gold);
    }

    private static void Balloons(Sketch s, bool evening)
    {
        Sky(s, evening);
        Cloud(s, 18, 30, 1.2f);
        Cloud(s, 2, 14, 0.8f);
        // Paired by index with the balloons below; a fifth balloon needs a fifth colour or the
        // loop throws.
        Color32[] colours = { Ink.Hex("#ff5a6e"), Ink.Hex("#ffcf3f"), Ink.Hex("#5fb8ff"), Ink.Hex("#8fdc5a") };
        (float x, float y, float r)[] balloons = { (9, 12, 4.5f), (20, 9, 5.2f), (15, 20, 4f), (24, 21, 3.4f) };
        for (int i = 0; i < balloons.Length; i++)
        {
            var (x, y, r) = balloons[i];
            // The strings gather at (15, 37), the top edge of the grass. Each is drawn before its
            // own balloon, whose knot then covers the upper end.
            s.Line(x, y + r * 1.2f, 15, 37, 0.25f, Ink.Hex("#6b4a3a"));
            s.Ellipse(x, y, r, r * 1.2f, colours[i]);
            s.Ellipse(x - r * 0.35f, y - r * 0.45f, r * 0.25f, r * 0.4f, Ink.Alpha(Color32.white, 140));
            // The knot begins at 1.05r, inside the balloon's lower edge at 1.2r, so no gap shows
            // between them.
            s.Poly(colours[i], x - 0.7f, y + r * 1.25f, x + 0.7f, y + r * 1.25f, x, y + r * 1.05f);
        }
        s.Rect(0, 37, 30, 3, Ink.Hex("#6cc24a"));
    }

    private static void Beach(Sketch s, bool evening)
    {
        // The sky ends at 22 and the sea starts at 20, so the overlap leaves no seam at the
        // horizon.
        Sky(s, evening, 22);
        Sun(s, 8, 9, evening);
        s.Rect(0, 20, 30, 10, s.VGrad(20, 30, Ink.Hex("#2b9be0"), Ink.Hex("#67d0f0")));
        for (int i = 0; i < 5; i++) s.Stroke(s.Path().Arc(s.P(3 + i * 6, 24 + (i % 2) * 3), 1.5f, 200, 140), 0.3f, Ink.Alpha(Color32.white, 180));
        s.Fill(s.Path().MoveTo(s.P(0, 30)).CubicTo(s.P(10, 27), s.P(20, 29), s.P(30, 28)).LineTo(s.P(30, 40)).LineTo(s.P(0, 40)).Close(), Ink.Hex("#f6d68a"));
        s.Poly(Ink.Hex("#c0552e"), 17, 22, 26, 22, 24, 24.5f, 19, 24.5f);
        s.Line(21.5f, 22, 21.5f, 13, 0.4f, Ink.Hex("#6b4a3a"));
        s.Poly(Color32.white, 21.9f, 13, 21.9f, 21, 27, 21);
        s.Line(8, 39, 9, 30, 0.4f, Ink.Hex("#6b4a3a"));
        s.Fill(s.Path().MoveTo(s.P(2, 31)).CubicTo(s.P(4, 25), s.P(14, 25), s.P(16, 31)).Close(), Ink.Hex("#ff5a6e"));
        s.Circle(22, 35, 1.5f, Ink.Hex("#ff8f6b"));
    }

    private static void Night(Sketch s, bool evening)
    {
        s.Rect(0, 0, 30, 40, s.VGrad(0, 40, evening ? Ink.Hex("#3b1f5e") : Ink.Hex("#0f1f4a"), Ink.Hex("#3a5a9a")));
        // The fixed seed gives the same stars at any scale. Each star takes x, y and radius from
        // the generator in that order, so an extra call would move the stars after it.
        var rng = new Random(11);
        for (int i = 0; i < 30; i++) s.Circle((float)rng.NextDouble() * 30, (float)rng.NextDouble() * 24, 0.25f + (float)rng.NextDouble() * 0.3f, Ink.Hex("#fff6c4"));
        s.Fill(s.Star(6, 6, 1.6f, 0.7f), Ink.Hex("#fff6c4"));
        s.Circle(21, 9, 4.5f, Ink.Hex("#fff2b3"));
        // A disc in a sky colour bites into the moon and leaves a crescent, so it must follow the
        // moon. If the gradient's upper colour changes, this one should follow.
        s.Circle(23, 8, 4, evening ? Ink.Hex("#3b1f5e") : Ink.Hex("#12244f"));
        Hill(s, 27, Ink.Hex("#2c5a3a"));
        s.Rect(9, 27, 8, 7, Ink.Hex("#4a3a5a"));
        s.Poly(Ink.Hex("#2a2040"), 8, 27.5f, 13, 23, 18, 27.5f);
        s.Rect(11, 29, 2.5f, 2.5f, Ink.Hex("#ffd76a"));
    }

    private static void Sea(Sketch s, bool evening)
    {
        s.Rect(0, 0, 30, 40, s.VGrad(0, 40, evening ? Ink.Hex("#2fb3b0") : Ink.Hex("#4fc3f7"), Ink.Hex("#0d47a1")));
        s.Fill(s.Path().MoveTo(s.P(0, 35)).CubicTo(s.P(10, 33), s.P(20, 36), s.P(30, 34)).LineTo(s.P(30, 40)).LineTo(s.P(0, 40)).Close(), Ink.Hex("#e8c88a"));
        for (int i = 0; i < 4; i++)
            s.Stroke(s.Path().MoveTo(s.P(3 + i * 7, 36)).CubicTo(s.P(1 + i * 7, 31), s.P(5 + i * 7, 28), s.P(3 + i * 7, 24)), 0.8f, Ink.Hex("#2e8b57"));
        // The fish faces left: its eye lies at smaller x and its tail at larger x. Measures grow
        // with k around the body's centre; the evening mirroring turns the fish to the right.
        void Fish(float x, float y, float k, Color32 c)
        {
            s.Ellipse(x, y, 3 * k, 1.9f * k, c);
            s.Poly(c, x + 2.5f * k, y, x + 4.8f * k, y - 1.8f * k, x + 4.8f * k, y + 1.8f * k);
            s.Circle(x - 1.6f * k, y - 0.4f * k, 0.5f * k, Color32.white);
            s.Circle(x - 1.7f * k, y - 0.4f * k, 0.25f * k, ArtKit.Ink);
        }
        Fish(9, 10, 1.2f, Ink.Hex("#ff8a3d"));
        Fish(20, 18, 1.0f, Ink.Hex("#ffd23f"));
        Fish(8, 26, 0.9f, Ink.Hex("#ff5a8a"));
        // Bubbles rise in a zigzag: x steps through 17, 19 and 21 while y runs from 4 to 18.4, and
        // the radii alternate between 0.4 and 0.7.
        for (int i = 0; i < 7; i++) s.Ring(17 + (i % 3) * 2, 4 + i * 2.4f, 0.4f + (i % 2) * 0.3f, 0.15f, Ink.Alpha(Color32.white, 200));
    }

    private static void Farm(Sketch s, bool evening)
    {
        Sky(s, evening);
        Color32[] bows = { Ink.Hex("#ff4d4d"), Ink.Hex("#ff9f40"), Ink.Hex("#ffe14d"), Ink.Hex("#5fd35f"), Ink.Hex("#4da6ff"), Ink.Hex("#9a6aff") };
        // The radius shrinks by 1.1 per band, the same as the line width, so the bands touch
        // without gaps. Six bands take it from 13 down to 7.5.
        for (int i = 0; i < bows.Length; i++) s.Stroke(s.Path().Arc(s.P(15, 26), 13 - i * 1.1f, 180, 180), 1.1f, bows[i]);
        Hill(s, 25, Ink.Hex("#88d45c"));
        s.Rect(15, 25, 11, 10, Ink.Hex("#c0392b"));
        s.Poly(Ink.Hex("#8e2a20"), 14, 25.5f, 20.5f, 20, 27, 25.5f);
        s.Rect(18.5f, 29, 4, 6, Color32.white);
        s.Line(18.5f, 29, 22.5f, 35, 0.35f, Ink.Hex("#c0392b"));
        s.Line(22.5f, 29, 18.5f, 35, 0.35f, Ink.Hex("#c0392b"));
        for (int i = 0; i < 5; i++) s.Rect(1 + i * 2.6f, 31, 0.6f, 5, Ink.Hex("#d9b38c"));
        s.Rect(1, 32, 12, 0.6f, Ink.Hex("#d9b38c"));
        s.Ellipse(7, 37.5f, 2.4f, 1.4f, Color32.white);
        s.Circle(5, 37, 0.9f, Color32.white);
    }

    private static void Cake(Sketch s, bool evening)
    {
        s.Rect(0, 0, 30, 40, s.VGrad(0, 40, evening ? Ink.Hex("#b39ddb") : Ink.Hex("#ffd1e8"), evening ? Ink.Hex("#7e57c2") : Ink.Hex("#ff9ccf")));
        var rng = new Random(5);
        Color32[] confetti = { HudArt.Gold, HudArt.Blue, HudArt.Green, Color32.white };
        // Painted before the cake, so candles and flames cover the confetti behind them. The 4
        // must match the length of the colour array.
        for (int i = 0; i < 26; i++) s.Circle((float)rng.NextDouble() * 30, (float)rng.NextDouble() * 18, 0.4f, confetti[i % 4]);
        s.Ellipse(15, 36, 13, 2.4f, Ink.Hex("#f5f5f5"));
        s.RoundRect(4, 26, 22, 9, 1.5f, Ink.Hex("#8d5524"));
        s.RoundRect(6, 18, 18, 8.5f, 1.5f, Ink.Hex("#f48fb1"));
        // The path draws the wavy lower edge from left to right, then returns along the straight
        // top at 18. The lower tier's icing is built the same way.
        s.Fill(s.Path().MoveTo(s.P(6, 19)).CubicTo(s.P(9, 22), s.P(10, 18), s.P(13, 21)).CubicTo(s.P(16, 18), s.P(18, 22), s.P(24, 19)).LineTo(s.P(24, 18)).LineTo(s.P(6, 18)).Close(), Color32.white);
        s.Fill(s.Path().MoveTo(s.P(4, 27)).CubicTo(s.P(8, 30), s.P(10, 26), s.P(15, 29)).CubicTo(s.P(19, 26), s.P(22, 30), s.P(26, 27)).LineTo(s.P(26, 26)).LineTo(s.P(4, 26)).Close(), Ink.Hex("#ffe082"));
        for (int i = 0; i < 3; i++)
        {
            // Candles stand at 10, 15 and 20. Each flame is a large orange ellipse with a smaller
            // pale one painted over it.
            float x = 10 + i * 5;
            s.Rect(x - 0.6f, 12, 1.2f, 6, i == 1 ? HudArt.Blue : HudArt.Green);
            s.Ellipse(x, 10.8f, 0.9f, 1.5f, Ink.Hex("#ffb300"));
            s.Ellipse(x, 11.2f, 0.45f, 0.8f, Ink.Hex("#fff59d"));
        }
        s.Circle(12, 30, 0.7f, HudArt.Red);
        s.Circle(18, 31, 0.7f, HudArt.Red);
    }

    private static void Garden(Sketch s, bool evening)
    {
        // The sky reaches 26 but the grass starts at 24, so the two overlap at the horizon.
        Sky(s, evening, 26);
        Sun(s, 25, 6, evening);
        s.Rect(0, 24, 30, 16, Ink.Hex("#6cc24a"));
        // Pickets repeat every 4 units and are 2.6 wide, leaving gaps of 1.4. The second point of
        // the five is the peak.
        for (int i = 0; i < 8; i++) s.Poly(Ink.Hex("#f5deb3"), i * 4 + 0.3f, 26, i * 4 + 1.6f, 23.5f, i * 4 + 2.9f, 26, i * 4 + 2.9f, 32, i * 4 + 0.3f, 32);
        s.Rect(0, 27, 30, 0.8f, Ink.Hex("#e0c090"));
        Color32[] petals = { Ink.Hex("#ff5a6e"), Ink.Hex("#ffd23f"), Ink.Hex("#b37dff"), Ink.Hex("#ff9f40") };
        for (int f = 0; f < 4; f++)
        {
            float x = 4 + f * 7, y = 33 + (f % 2) * 2;
            s.Line(x, y, x, 39, 0.45f, Ink.Hex("#2e7d32"));
            for (int p = 0; p < 6; p++)
            {
                // Six petals sit 60 degrees apart on a ring of 1.4. With a radius of 1.1 they
                // overlap, and the disc drawn after the loop covers the hole in the middle.
                var (sin, cos) = MathF.SinCos(p * MathF.PI / 3);
                s.Circle(x + cos * 1.4f, y + sin * 1.4f, 1.1f, petals[f]);
            }
            s.Circle(x, y, 0.9f, Ink.Hex("#fff3b0"));
        }
        s.Ellipse(12, 14, 2.2f, 1.4f, HudArt.Pink, -30);
        s.Ellipse(15, 14, 2.2f, 1.4f, HudArt.Pink, 30);
        // The body goes on last, over the inner ends of the two wings, which are tilted in
        // opposite directions.
        s.Line(13.5f, 12.5f, 13.5f, 16, 0.5f, ArtKit.Ink);
    }
}
