using PetHouse.Engine;

namespace PetHouse.Art;

/// <summary>
/// The parts the room HUD is built from: cards, buttons, bars, coins and locks, drawn once and
/// kept in the texture cache under "hud/". Nine-sliced parts give their border in
/// <see cref="CardBorder"/>, <see cref="PillBorder"/> and <see cref="BarBorder"/>.
/// </summary>
public static class HudArt
{
    public const string Prefix = "hud/";
    public const int CardBorder = 44;
    public const int PillBorder = 38;
    public const int BarBorder = 18;

    public static readonly Color32 Cream = Ink.Hex("#fff7ea");
    public static readonly Color32 CreamShade = Ink.Hex("#f6e2c4");
    public static readonly Color32 Brown = Ink.Hex("#7a4a2a");
    public static readonly Color32 BrownSoft = Ink.Hex("#b07a4f");
    public static readonly Color32 Green = Ink.Hex("#5cc45a");
    public static readonly Color32 Red = Ink.Hex("#f06a5a");
    public static readonly Color32 Blue = Ink.Hex("#4fa6ec");
    public static readonly Color32 Orange = Ink.Hex("#ffa83d");
    public static readonly Color32 Purple = Ink.Hex("#a979e6");
    public static readonly Color32 Pink = Ink.Hex("#ff7fae");
    public static readonly Color32 Teal = Ink.Hex("#3cc4b4");
    public static readonly Color32 Gold = Ink.Hex("#ffd34d");
    public static readonly Color32 GoldDeep = Ink.Hex("#e09a16");

    internal static Texture Get(string name, Func<ImageData> draw) => TextureCache.Get(Prefix + name, draw);

    /// <summary>The cream card behind every panel, with a warm rim and a soft drop shadow.</summary>
    public static Texture Card() => Get("card", () =>
    {
        const int size = 128;
        var shape = new Sketch(size, size, 1);
        shape.RoundRect(10, 8, 108, 108, 34, Cream);
        var s = new Sketch(size, size, 1);
        s.ShadowUnder(shape.image, 5, 4, 110);
        s.RoundRect(10, 8, 108, 108, 34, s.VGrad(8, 116, Cream, CreamShade));
        s.RoundRectLine(13, 11, 102, 102, 31, 3, Ink.Alpha(Orange, 200));
        s.RoundRectLine(10, 8, 108, 108, 34, 2.5f, Ink.Alpha(Brown, 120));
        return s.image;
    });

    /// <summary>A dark translucent sheet that dims the room behind a modal panel.</summary>
    public static Texture Dim() => Get("dim", () => new ImageData(4, 4, new Color32(30, 18, 26, 150)));

    /// <summary>A glossy rounded button face in <paramref name="color"/>.</summary>
    public static Texture Pill(Color32 color) => Get("pill-" + color.ToHex(), () =>
    {
        const int w = 160, h = 96;
        var shape = new Sketch(w, h, 1);
        shape.RoundRect(6, 6, 148, 80, 38, color);
        var s = new Sketch(w, h, 1);
        s.ShadowUnder(shape.image, 3, 4, 120);
        s.RoundRect(6, 6, 148, 80, 38, Ink.Darker(color, 0.35f));
        s.RoundRect(6, 6, 148, 74, 36, s.VGrad(6, 80, Ink.Lighter(color, 0.25f), color));
        s.RoundRect(20, 12, 120, 22, 11, Ink.Alpha(Color32.white, 90));
        return s.image;
    });

    /// <summary>The empty track of a bar (energy and experience).</summary>
    public static Texture BarTrack() => Get("bar-track", () =>
    {
        var s = new Sketch(64, 40, 1);
        s.RoundRect(1, 1, 62, 38, 19, Ink.Hex("#5a3a2a"));
        s.RoundRect(4, 4, 56, 32, 16, s.VGrad(4, 36, Ink.Hex("#3e2820"), Ink.Hex("#6b4a3a")));
        return s.image;
    });

    /// <summary>The coloured filling of a bar, with a shine along its top.</summary>
    public static Texture BarFill(Color32 color) => Get("bar-fill-" + color.ToHex(), () =>
    {
        var s = new Sketch(64, 32, 1);
        s.RoundRect(0, 0, 64, 32, 16, s.VGrad(0, 32, Ink.Lighter(color, 0.3f), Ink.Darker(color, 0.15f)));
        s.RoundRect(8, 4, 48, 8, 4, Ink.Alpha(Color32.white, 110));
        return s.image;
    });

    /// <summary>A gold coin with a paw print.</summary>
    public static Texture Coin() => Get("coin", () =>
    {
        var s = new Sketch(96, 96, 1);
        s.Circle(48, 50, 42, GoldDeep);
        s.Circle(48, 47, 42, s.Radial(38, 34, 52, Ink.Hex("#fff1a8"), Gold));
        s.Ring(48, 47, 33, 4, Ink.Alpha(GoldDeep, 200));
        Paw(s, 48, 50, 1f, Ink.Alpha(GoldDeep, 230));
        s.Ellipse(34, 26, 12, 6, Ink.Alpha(Color32.white, 150), -30);
        return s.image;
    });

    /// <summary>A paw print centred at (x, y); <paramref name="k"/> scales it (1 fits a 40-unit circle).</summary>
    public static void Paw(Sketch s, float x, float y, float k, Paint paint)
    {
        s.Ellipse(x, y + 6 * k, 11 * k, 9 * k, paint);
        s.Ellipse(x - 12 * k, y - 5 * k, 4.5f * k, 5.5f * k, paint, -20);
        s.Ellipse(x - 4 * k, y - 11 * k, 4.5f * k, 5.5f * k, paint, -5);
        s.Ellipse(x + 4 * k, y - 11 * k, 4.5f * k, 5.5f * k, paint, 5);
        s.Ellipse(x + 12 * k, y - 5 * k, 4.5f * k, 5.5f * k, paint, 20);
    }

    /// <summary>A golden padlock.</summary>
    public static Texture Lock() => Get("lock", () =>
    {
        var s = new Sketch(96, 112, 1);
        var shackle = s.Path().Arc(s.P(48, 44), 22, 180, 180);
        s.Stroke(shackle, 12, Ink.Hex("#8a8f99"));
        s.Stroke(s.Path().Arc(s.P(48, 44), 22, 190, 70), 4, Ink.Alpha(Color32.white, 120));
        s.Line(26, 44, 26, 54, 12, Ink.Hex("#8a8f99"), LineCap.Butt);
        s.Line(70, 44, 70, 54, 12, Ink.Hex("#8a8f99"), LineCap.Butt);
        s.RoundRect(12, 50, 72, 56, 14, GoldDeep);
        s.RoundRect(12, 48, 72, 54, 14, s.VGrad(48, 102, Ink.Hex("#ffe27a"), Ink.Hex("#f0b020")));
        s.Circle(48, 70, 8, Brown);
        s.Poly(Brown, 44, 72, 52, 72, 55, 90, 41, 90);
        s.RoundRect(20, 53, 56, 8, 4, Ink.Alpha(Color32.white, 110));
        return s.image;
    });

    /// <summary>The round badge of the level number: a chubby star.</summary>
    public static Texture LevelStar() => Get("level-star", () =>
    {
        var shape = new Sketch(128, 128, 1);
        shape.Fill(shape.Star(64, 66, 60, 34), Gold);
        var s = new Sketch(128, 128, 1);
        s.ShadowUnder(shape.image, 3, 3, 120);
        s.Fill(s.Star(64, 66, 60, 34), GoldDeep);
        s.Fill(s.Star(64, 63, 56, 31), s.Radial(54, 48, 70, Ink.Hex("#fff2a0"), Gold));
        s.Stroke(s.Star(64, 63, 56, 31), 2.5f, Ink.Alpha(Ink.Hex("#c9780c"), 200));
        return s.image;
    });

    /// <summary>The counter's pill behind the coin total.</summary>
    public static Texture CounterPill() => Get("counter", () =>
    {
        var s = new Sketch(160, 72, 1);
        s.RoundRect(2, 4, 156, 64, 32, Ink.Alpha(Brown, 140));
        s.RoundRect(2, 2, 156, 62, 31, s.VGrad(2, 64, Ink.Hex("#fffaf0"), Ink.Hex("#f8e6c8")));
        s.RoundRectLine(2, 2, 156, 62, 31, 3, Ink.Alpha(BrownSoft, 200));
        return s.image;
    });

    /// <summary>A soft white circle: the level-up wipe, scaled up until it covers the screen.</summary>
    public static Texture Wipe() => Get("wipe", () =>
    {
        var s = new Sketch(128, 128, 1);
        s.Circle(64, 64, 63, s.Radial(64, 64, 63, Ink.Hex("#fff7d6"), Ink.Hex("#ffd98a")));
        return s.image;
    });

    /// <summary>Rays of light behind a reward.</summary>
    public static Texture Rays() => Get("rays", () =>
    {
        var s = new Sketch(256, 256, 1);
        for (int i = 0; i < 12; i++)
        {
            float a0 = i * 30f * MathF.PI / 180f, a1 = (i * 30f + 14f) * MathF.PI / 180f;
            s.Poly(Ink.Alpha(Gold, 110), 128, 128, 128 + 130 * MathF.Cos(a0), 128 + 130 * MathF.Sin(a0), 128 + 130 * MathF.Cos(a1), 128 + 130 * MathF.Sin(a1));
        }
        s.Circle(128, 128, 70, s.Radial(128, 128, 70, Ink.Alpha(Ink.Hex("#fff6c8"), 220), Ink.Alpha(Ink.Hex("#fff6c8"), 0)));
        return s.image;
    });
}
