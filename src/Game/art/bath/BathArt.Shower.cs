using PetHouse.Engine;

namespace PetHouse.Art;

public static partial class BathArt
{
    /// <summary>The shower corner that fills the screen during the shower: tiled walls meeting in a corner, a shelf of bottles and a tiled floor.</summary>
    public static Texture ShowerCorner() => Get("shower-corner", () =>
    {
        const int w = 720, h = 1280;
        var s = new Sketch(w, h, 1);
        const float floorY = 980;
        s.Rect(0, 0, w, floorY, s.VGrad(0, floorY, Ink.Hex("#d9f3ff"), Ink.Hex("#bfe8fb")));
        var grout = Ink.Alpha(Ink.Hex("#8fcfee"), 150);
        for (float y = 0; y < floorY; y += 72) s.Line(0, y, w, y, 3, grout, LineCap.Butt);
        for (int row = 0; row * 72 < floorY; row++)
            for (float x = row % 2 == 0 ? 0 : 36; x < w; x += 72) s.Line(x, row * 72, x, row * 72 + 72, 3, grout, LineCap.Butt);
        // Where the two walls meet, a soft shade down the corner.
        s.Rect(560, 0, 160, floorY, s.HGrad(560, 720, Ink.Alpha(Ink.Hex("#6fb7dc"), 0), Ink.Alpha(Ink.Hex("#6fb7dc"), 90)));
        s.Line(560, 0, 560, floorY, 4, Ink.Alpha(Ink.Hex("#7fc0e2"), 200));
        s.Rect(0, floorY - 14, w, 14, Ink.Hex("#5ab6e0"));
        s.Rect(0, floorY, w, h - floorY, s.VGrad(floorY, h, Ink.Hex("#e9f7ff"), Ink.Hex("#b8e2f5")));
        for (float x = -40; x < w + 40; x += 90) s.Line(x, floorY, x - 60, h, 3, Ink.Alpha(Ink.Hex("#9fd3ea"), 160));
        // A little window of sky high on the wall.
        s.RoundRect(60, 120, 170, 150, 20, Ink.Hex("#fffaf2"));
        s.RoundRect(72, 132, 146, 126, 14, s.VGrad(132, 258, Ink.Hex("#7cc8ff"), Ink.Hex("#d7f1ff")));
        s.Line(145, 132, 145, 258, 8, Ink.Hex("#fffaf2"));
        s.Line(72, 195, 218, 195, 8, Ink.Hex("#fffaf2"));
        // Shelf with shampoo bottles and a rubber duck.
        s.RoundRect(40, 430, 220, 16, 6, Chrome);
        s.RoundRect(60, 350, 46, 82, 12, Ink.Hex("#ff9fc0"));
        s.RoundRect(70, 332, 26, 22, 6, Ink.Hex("#ffffff"));
        s.RoundRect(120, 370, 40, 62, 10, Ink.Hex("#8fe0b0"));
        s.RoundRect(128, 352, 24, 20, 6, Ink.Hex("#ffffff"));
        var duck = HudArt.Gold;
        s.Ellipse(212, 414, 30, 18, Ink.Darker(duck, 0.15f));
        s.Ellipse(212, 411, 28, 16, duck);
        s.Circle(226, 388, 15, duck);
        s.Poly(Ink.Hex("#ff8a3d"), 236, 388, 254, 392, 236, 398);
        s.Circle(230, 384, 3, Ink.Hex("#6b3a1f"));
        return s.image;
    });

    /// <summary>The shower's riser on the wall: a chrome bar with the holder the shower head hangs from.</summary>
    public static Texture ShowerRiser() => Get("shower-riser", () =>
    {
        var s = new Sketch(160, 720, 1);
        s.RoundRect(70, 20, 20, 660, 10, Chrome);
        s.RoundRect(76, 24, 6, 650, 3, Ink.Alpha(Color32.white, 170));
        s.RoundRect(50, 10, 60, 26, 10, ChromeDark);
        s.RoundRect(50, 660, 60, 26, 10, ChromeDark);
        // The soap dish halfway down.
        s.RoundRect(30, 400, 100, 20, 10, Chrome);
        s.Ellipse(60, 392, 26, 14, Ink.Hex("#ffd0e0"));
        s.Ellipse(56, 388, 10, 5, Ink.Alpha(Color32.white, 200));
        return s.image;
    });

    /// <summary>The shower head the player drags: a chrome rose on its handle, face down.</summary>
    public static Texture ShowerHead() => Get("shower-head", () =>
    {
        var s = new Sketch(180, 200, 1);
        s.Line(90, 10, 90, 90, 22, ChromeDark);
        s.Line(86, 12, 86, 88, 6, Ink.Alpha(Color32.white, 150));
        s.Poly(ChromeDark, 60, 90, 120, 90, 160, 150, 20, 150);
        s.Poly(Chrome, 64, 94, 116, 94, 150, 146, 30, 146);
        s.Ellipse(90, 156, 74, 22, ChromeDark);
        s.Ellipse(90, 153, 70, 18, Ink.Hex("#dfe5ea"));
        for (int i = -4; i <= 4; i++) s.Circle(90 + i * 14, 156 + Math.Abs(i) * -1, 3.2f, Ink.Hex("#4f8fb8"));
        s.Ellipse(70, 118, 18, 6, Ink.Alpha(Color32.white, 160), -30);
        return s.image;
    });

    /// <summary>The tub seen from the front, far half: the back rim and the water behind the pet.</summary>
    public static Texture TubBack() => Get("tub-back", () =>
    {
        var s = new Sketch(700, 200, 1);
        s.Ellipse(350, 110, 340, 80, PorcelainEdge);
        s.Ellipse(350, 108, 332, 74, Porcelain);
        s.Ellipse(350, 122, 300, 56, s.VGrad(66, 178, Ink.Hex("#a6dcf5"), Ink.Hex("#6fc2ea")));
        s.Ellipse(260, 112, 90, 10, Ink.Alpha(Color32.white, 120));
        return s.image;
    });

    /// <summary>The tub's near side, drawn over the pet: its front wall with a crown of foam and golden feet.</summary>
    public static Texture TubFront() => Get("tub-front", () =>
    {
        var s = new Sketch(700, 420, 1);
        var body = s.Path();
        body.MoveTo(s.P(14, 90)).CubicTo(s.P(180, 150), s.P(520, 150), s.P(686, 90))
            .CubicTo(s.P(680, 300), s.P(600, 360), s.P(350, 362)).CubicTo(s.P(100, 360), s.P(20, 300), s.P(14, 90)).Close();
        s.Fill(body, s.VGrad(90, 362, Porcelain, Ink.Hex("#cfe8f4")));
        s.Stroke(body, 4, PorcelainEdge);
        s.Line(24, 96, 676, 96, 14, Ink.Alpha(Color32.white, 0));
        s.Ellipse(200, 200, 120, 26, Ink.Alpha(Color32.white, 130), -4);
        s.RoundRect(110, 352, 36, 56, 14, HudArt.GoldDeep);
        s.RoundRect(114, 352, 28, 50, 12, HudArt.Gold);
        s.RoundRect(554, 352, 36, 56, 14, HudArt.GoldDeep);
        s.RoundRect(558, 352, 28, 50, 12, HudArt.Gold);
        // Foam along the rim, where the pet's legs go under.
        foreach (var (x, y, r) in new[] { (40f, 92f, 34f), (100f, 104f, 40f), (170f, 112f, 34f), (240f, 116f, 42f), (320f, 118f, 36f), (400f, 118f, 44f), (470f, 114f, 36f), (540f, 108f, 42f), (610f, 100f, 36f), (664f, 90f, 28f) })
        {
            s.Circle(x, y, r, Ink.Alpha(Color32.white, 250));
            s.Ring(x, y, r, 3, Ink.Hex("#c8ecfb"));
            s.Circle(x - r * 0.35f, y - r * 0.35f, r * 0.22f, Color32.white);
        }
        return s.image;
    });

    /// <summary>A fat yellow sponge with its pores.</summary>
    public static Texture Sponge() => Get("sponge", () =>
    {
        var s = new Sketch(150, 110, 1);
        s.RoundRect(10, 16, 130, 84, 26, Ink.Hex("#e8a92a"));
        s.RoundRect(10, 10, 130, 80, 26, s.VGrad(10, 90, Ink.Hex("#ffe27a"), Ink.Hex("#ffc93d")));
        foreach (var (x, y, r) in new[] { (36f, 34f, 7f), (64f, 28f, 5f), (96f, 38f, 8f), (120f, 30f, 5f), (48f, 62f, 6f), (80f, 66f, 8f), (112f, 64f, 6f), (30f, 74f, 4f) })
            s.Circle(x, y, r, Ink.Hex("#e8a92a"));
        s.RoundRect(24, 16, 70, 12, 6, Ink.Alpha(Color32.white, 110));
        return s.image;
    });

    /// <summary>The soap dish the sponge waits on, with a few bubbles.</summary>
    public static Texture SpongePlate() => Get("sponge-plate", () =>
    {
        var s = new Sketch(200, 70, 1);
        s.Ellipse(100, 40, 94, 24, Ink.Hex("#3a8fc0"));
        s.Ellipse(100, 34, 92, 20, Ink.Hex("#6fc2ea"));
        s.Ellipse(100, 30, 74, 12, Ink.Hex("#a6dcf5"));
        s.Circle(30, 18, 8, Ink.Alpha(Color32.white, 220));
        s.Circle(170, 14, 6, Ink.Alpha(Color32.white, 220));
        return s.image;
    });

    /// <summary>A fluffy pink towel folded over its hook.</summary>
    public static Texture Towel() => Get("towel", () =>
    {
        var s = new Sketch(170, 240, 1);
        s.Circle(85, 18, 12, ChromeDark);
        s.Circle(85, 18, 6, Chrome);
        s.RoundRect(20, 26, 130, 200, 24, Ink.Hex("#e8769d"));
        s.RoundRect(20, 22, 130, 196, 24, s.VGrad(22, 218, Ink.Hex("#ffc2d6"), Ink.Hex("#ff9fc0")));
        s.RoundRect(20, 160, 130, 22, 6, Ink.Alpha(Color32.white, 170));
        s.RoundRect(20, 190, 130, 8, 4, Ink.Alpha(Color32.white, 130));
        for (int i = 0; i < 6; i++) s.Line(30 + i * 22, 218, 30 + i * 22, 232, 5, Ink.Hex("#ff9fc0"));
        s.RoundRect(36, 34, 40, 110, 18, Ink.Alpha(Color32.white, 60));
        return s.image;
    });

    /// <summary>One blob of soap foam: bubbles of a few sizes with bright highlights.</summary>
    public static Texture Foam() => Get("foam", () =>
    {
        var s = new Sketch(90, 80, 1);
        foreach (var (x, y, r) in new[] { (30f, 46f, 22f), (56f, 40f, 24f), (44f, 24f, 18f), (68f, 58f, 14f), (20f, 62f, 12f) })
        {
            s.Circle(x, y, r, Ink.Alpha(Color32.white, 245));
            s.Ring(x, y, r, 2.5f, Ink.Hex("#bfe3f5"));
            s.Circle(x - r * 0.35f, y - r * 0.38f, r * 0.25f, Color32.white);
        }
        return s.image;
    });

    /// <summary>A water drop, for the shower's stream and the splashes.</summary>
    public static Texture Drop() => Get("drop", () =>
    {
        var s = new Sketch(24, 32, 1);
        var p = s.Path();
        p.MoveTo(s.P(12, 2)).CubicTo(s.P(16, 12), s.P(22, 16), s.P(22, 22)).CubicTo(s.P(22, 28), s.P(17, 31), s.P(12, 31))
            .CubicTo(s.P(7, 31), s.P(2, 28), s.P(2, 22)).CubicTo(s.P(2, 16), s.P(8, 12), s.P(12, 2)).Close();
        s.Fill(p, s.VGrad(2, 31, Ink.Hex("#d7f1ff"), Ink.Hex("#5fb4e6")));
        s.Circle(9, 21, 3, Ink.Alpha(Color32.white, 220));
        return s.image;
    });

    /// <summary>A soft round soap bubble.</summary>
    public static Texture Bubble() => Get("bubble", () =>
    {
        var s = new Sketch(48, 48, 1);
        s.Circle(24, 24, 21, Ink.Alpha(Ink.Hex("#e9f8ff"), 90));
        s.Ring(24, 24, 21, 2.5f, Ink.Alpha(Ink.Hex("#a6dcf5"), 230));
        s.Circle(17, 16, 5, Ink.Alpha(Color32.white, 230));
        return s.image;
    });

    /// <summary>A golden twinkle for the towel's stars and the clean teeth.</summary>
    public static Texture Twinkle() => Get("twinkle", () =>
    {
        var s = new Sketch(48, 48, 1);
        s.Fill(s.Star(24, 24, 22, 9), HudArt.GoldDeep);
        s.Fill(s.Star(24, 23, 19, 8), HudArt.Gold);
        s.Circle(20, 19, 4, Ink.Alpha(Color32.white, 200));
        return s.image;
    });

    /// <summary>The close-the-shower button: a green disc with a tick.</summary>
    public static Texture ShowerDone() => HudIcons.Round("shower-done", HudArt.Green, (s, p) =>
        s.Polyline(14, p, false, 36, 64, 56, 84, 92, 42));
}
