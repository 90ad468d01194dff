using PetHouse.Engine;

namespace PetHouse.Art;

/// <summary>The food shop's pictures: the market stall behind everything, the wicker basket and the shelf tiles.</summary>
public static class FoodShopArt
{
    public const string Prefix = "foodshop/";

    private static Texture Get(string name, Func<ImageData> draw) => TextureCache.Get(Prefix + name, draw);

    private static readonly Color32 Wicker = Ink.Hex("#d99a52");
    private static readonly Color32 WickerDark = Ink.Hex("#9a5e28");
    private static readonly Color32 Line = Ink.Hex("#5a3424");

    /// <summary>A market stall: a striped awning over wooden shelves of crates, a tiled floor (720 x 1280).</summary>
    public static Texture Background() => Get("background", () =>
    {
        var s = new Sketch(720, 1280, 1);
        s.Rect(0, 0, 720, 1280, s.VGrad(0, 900, Ink.Hex("#fff1d6"), Ink.Hex("#ffe2b0")));
        for (float x = 0; x < 720; x += 90) s.Rect(x, 0, 45, 900, Ink.Alpha(Color32.white, 50));
        // Awning.
        for (int i = 0; i < 9; i++)
        {
            var c = i % 2 == 0 ? Ink.Hex("#f0524f") : Color32.white;
            s.Rect(i * 80, 0, 80, 120, c);
            s.Circle(i * 80 + 40, 120, 40, c);
        }
        s.Rect(0, 0, 720, 14, Ink.Hex("#c0392b"));
        // Shelves with crates of produce peeking out.
        for (int row = 0; row < 3; row++)
        {
            float y = 300 + row * 210;
            s.RoundRect(10, y + 150, 700, 22, 6, Ink.Hex("#b8793e"));
            s.Rect(10, y + 168, 700, 8, Ink.Alpha(Line, 60));
            for (int i = 0; i < 4; i++)
            {
                float x = 30 + i * 172;
                var fruit = new[] { Ink.Hex("#ee3b3b"), Ink.Hex("#ffb04a"), Ink.Hex("#8fd45a"), Ink.Hex("#ffd63d") }[(i + row) % 4];
                for (int k = 0; k < 4; k++) s.Circle(x + 28 + k * 30, y + 100 - (k % 2) * 10, 24, Ink.Alpha(fruit, 150));
                s.RoundRect(x, y + 96, 150, 56, 8, Ink.Alpha(Ink.Hex("#d9a066"), 200));
                s.Line(x + 10, y + 124, x + 140, y + 124, 3, Ink.Alpha(Ink.Hex("#a8703e"), 200));
            }
        }
        s.Rect(0, 920, 720, 360, s.VGrad(920, 1280, Ink.Hex("#e9c49a"), Ink.Hex("#c99a6a")));
        for (float x = -40; x < 760; x += 120) s.Line(x, 920, x - 60, 1280, 3, Ink.Alpha(Line, 40));
        s.Rect(0, 916, 720, 8, Ink.Alpha(Line, 70));
        return s.image;
    });

    /// <summary>The back of the basket (its inside and far rim), drawn behind the foods.</summary>
    public static Texture BasketBack() => Get("basket-back", () =>
    {
        var s = new Sketch(360, 220, 1);
        s.Stroke(s.Path().Arc(s.P(180, 96), 120, 180, 180), 16, Line);
        s.Stroke(s.Path().Arc(s.P(180, 96), 120, 180, 180), 9, Wicker);
        s.Ellipse(180, 96, 160, 34, Line);
        s.Ellipse(180, 96, 154, 29, Ink.Hex("#7a4a22"));
        return s.image;
    });

    /// <summary>The front of the basket, woven, drawn over the foods' lower halves.</summary>
    public static Texture BasketFront() => Get("basket-front", () =>
    {
        var s = new Sketch(360, 220, 1);
        var body = s.Path().MoveTo(s.P(16, 96)).CubicTo(s.P(30, 110), s.P(330, 110), s.P(344, 96)).LineTo(s.P(316, 200))
            .CubicTo(s.P(300, 214), s.P(60, 214), s.P(44, 200)).Close();
        s.Stroke(body, 8, Line);
        s.Fill(body, s.VGrad(96, 212, Wicker, WickerDark));
        for (int r = 0; r < 4; r++)
        {
            float y = 122 + r * 22;
            s.Line(40 + r * 6, y, 320 - r * 6, y, 3, Ink.Alpha(WickerDark, 200));
        }
        for (int i = 0; i < 10; i++) s.Line(46 + i * 30, 108, 56 + i * 27, 204, 3, Ink.Alpha(Ink.Hex("#f0c07a"), 160));
        s.RoundRect(8, 86, 344, 24, 12, Line);
        s.RoundRect(12, 89, 336, 18, 9, s.VGrad(89, 107, Ink.Hex("#f0c07a"), Wicker));
        return s.image;
    });

    /// <summary>The round white tile a food stands on in the shop.</summary>
    public static Texture Slot() => Get("slot", () =>
    {
        var s = new Sketch(160, 160, 1);
        s.Circle(80, 84, 72, Ink.Alpha(Line, 50));
        s.Circle(80, 80, 72, s.Radial(60, 56, 100, Color32.white, Ink.Hex("#fff1dc")));
        s.Ring(80, 80, 70, 3, Ink.Alpha(HudArt.Orange, 160));
        return s.image;
    });

    /// <summary>A shelf's big button in the chooser: a coloured tile the shelf's food sits on.</summary>
    public static Texture ShelfTile(Color32 colour) => Get("shelf-" + colour.ToHex(), () =>
    {
        var s = new Sketch(300, 220, 1);
        s.RoundRect(6, 10, 288, 204, 36, Ink.Darker(colour, 0.35f));
        s.RoundRect(6, 6, 288, 200, 34, s.VGrad(6, 206, Ink.Lighter(colour, 0.3f), colour));
        s.RoundRect(22, 14, 256, 40, 20, Ink.Alpha(Color32.white, 70));
        return s.image;
    });

    /// <summary>The card laid over a food still locked by level.</summary>
    public static Texture LockVeil() => Get("lock-veil", () =>
    {
        var s = new Sketch(180, 230, 1);
        s.RoundRect(4, 4, 172, 222, 26, Ink.Alpha(Ink.Hex("#4a3a4a"), 190));
        return s.image;
    });

    /// <summary>The kitchen's shop button: a shopping basket on an orange disc.</summary>
    public static Texture ShopButton() => HudIcons.Round("food-shop", HudArt.Orange, (s, p) =>
    {
        s.Stroke(s.Path().Arc(s.P(64, 58), 22, 180, 180), 7, p);
        s.Poly(p, 26, 56, 102, 56, 92, 96, 36, 96);
        s.Line(50, 66, 52, 88, 5, HudArt.Orange);
        s.Line(64, 66, 64, 88, 5, HudArt.Orange);
        s.Line(78, 66, 76, 88, 5, HudArt.Orange);
    });

    /// <summary>A round arrow button pointing left or right.</summary>
    public static Texture Arrow(bool right) => HudIcons.Round(right ? "arrow-right" : "arrow-left", HudArt.Green, (s, p) =>
    {
        if (right) s.Poly(p, 48, 32, 92, 62, 48, 92, 48, 76, 34, 76, 34, 48, 48, 48);
        else s.Poly(p, 80, 32, 36, 62, 80, 92, 80, 76, 94, 76, 94, 48, 80, 48);
    });
}
