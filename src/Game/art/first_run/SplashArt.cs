using PetHouse.Engine;

namespace PetHouse.Art;

/// <summary>The splash: the little house on its hill under an evening sky, the pet waving from the window, and the loading spinner.</summary>
public static class SplashArt
{
    public const int Width = 720, Height = 1280;
    private static readonly Color32 Outline = Ink.Hex("#6b3a1f");

    /// <summary>Where the pet looks out of the window, in canvas pixels; the hint bubble points here.</summary>
    public static readonly Vector2 WindowCentre = new(360, 628);

    /// <summary>Draws (or loads) every picture of the splash side by side, so its first frame only uploads them.</summary>
    public static void Warm() => Parallel.Invoke(
        () => Picture(), () => Spinner(), () => HintBubble(), () => HudArt.Lock(), () => HudArt.Card(),
        () => HudArt.Pill(HudArt.Green), () => HudArt.Pill(HudArt.Blue));

    public static Texture Picture() => HudArt.Get("splash-picture", () =>
    {
        var s = new Sketch(Width, Height, 1);
        s.Rect(0, 0, Width, Height, s.VGrad(0, 900, Ink.Hex("#8fd3ff"), Ink.Hex("#ffd9b0")));
        s.Circle(590, 300, 70, s.Radial(590, 300, 150, Ink.Alpha(Ink.Hex("#fff4c2"), 255), Ink.Alpha(Ink.Hex("#fff4c2"), 0)));
        s.Circle(590, 300, 52, Ink.Hex("#fff1a0"));
        Cloud(s, 150, 300, 1f);
        Cloud(s, 520, 430, 0.7f);
        // Two hills, the far one bluer.
        s.Ellipse(120, 1010, 520, 240, Ink.Hex("#8fcf7a"));
        s.Ellipse(640, 1060, 520, 260, Ink.Hex("#6fbf5f"));
        s.Rect(0, 1060, Width, Height - 1060, s.VGrad(1060, Height, Ink.Hex("#5fae52"), Ink.Hex("#4a9444")));
        House(s);
        // A path of stepping stones to the door.
        for (int i = 0; i < 5; i++) s.Ellipse(360 + (i % 2 == 0 ? -12 : 14), 960 + i * 62, 44 + i * 6, 14 + i * 2, Ink.Hex("#e8d8c0"));
        Flowers(s);
        return s.image;
    });

    private static void House(Sketch s)
    {
        const float left = 170, right = 550, top = 520, bottom = 930;
        s.Ellipse(360, bottom + 6, 230, 26, Ink.Alpha(Color32.black, 45));
        // Chimney behind the roof.
        s.Rect(446, 380, 50, 120, Ink.Hex("#c9674a"));
        s.Rect(440, 370, 62, 20, Ink.Hex("#a44f39"));
        s.RoundRect(left, top, right - left, bottom - top, 14, s.VGrad(top, bottom, Ink.Hex("#fff1dc"), Ink.Hex("#f5d9b4")));
        s.RoundRectLine(left, top, right - left, bottom - top, 14, 5, Outline);
        // Roof with its eaves.
        s.Poly(Ink.Hex("#e0523f"), 130, 548, 360, 330, 590, 548);
        s.Poly(Ink.Hex("#f06a5a"), 150, 540, 360, 350, 570, 540);
        s.Polyline(6, Outline, true, 130, 548, 360, 330, 590, 548);
        for (int i = 1; i < 5; i++)
        {
            float y = 540 - i * 38, half = (y - 350) / 190f * 210f - 10;
            s.Line(360 - half, y, 360 + half, y, 3, Ink.Alpha(Ink.Hex("#b83a2c"), 150));
        }
        // The round window where the pet looks out.
        var w = WindowCentre;
        s.Circle(w.X, w.Y, 92, Outline);
        s.Circle(w.X, w.Y, 84, Ink.Hex("#ffe9a8"));
        s.Circle(w.X, w.Y, 84, s.Radial(w.X, w.Y - 20, 110, Ink.Hex("#fff7d0"), Ink.Hex("#ffcf6a")));
        ItemIcons.PetFace(s, w.X, w.Y + 12, 1.55f);
        s.Ring(w.X, w.Y, 86, 10, Ink.Hex("#c07a3f"));
        // The door and a heart above it.
        s.RoundRect(318, 770, 84, 160, 40, Ink.Hex("#b06a3a"));
        s.RoundRectLine(318, 770, 84, 160, 40, 4, Outline);
        s.Circle(388, 856, 6, HudArt.Gold);
        s.Fill(s.Heart(360, 748, 14), HudArt.Pink);
        // Two small side windows with flower boxes.
        foreach (float x in new[] { 230f, 490f })
        {
            s.RoundRect(x - 36, 770, 72, 72, 10, Ink.Hex("#9fd8ff"));
            s.RoundRectLine(x - 36, 770, 72, 72, 10, 4, Outline);
            s.Line(x, 772, x, 840, 3, Outline);
            s.Line(x - 34, 806, x + 34, 806, 3, Outline);
            s.RoundRect(x - 42, 842, 84, 20, 6, Ink.Hex("#8a5a3a"));
            for (int i = 0; i < 4; i++) s.Circle(x - 30 + i * 20, 840, 8, i % 2 == 0 ? HudArt.Pink : HudArt.Gold);
        }
    }

    private static void Cloud(Sketch s, float x, float y, float k)
    {
        var c = Ink.Alpha(Color32.white, 235);
        s.Ellipse(x, y, 90 * k, 34 * k, c);
        s.Circle(x - 36 * k, y - 18 * k, 34 * k, c);
        s.Circle(x + 22 * k, y - 30 * k, 44 * k, c);
    }

    private static void Flowers(Sketch s)
    {
        var rng = new Random(11);
        Color32[] petals = { HudArt.Pink, HudArt.Gold, Color32.white, HudArt.Purple };
        for (int i = 0; i < 26; i++)
        {
            float x = rng.Next(20, 700), y = rng.Next(1000, 1260);
            if (Math.Abs(x - 360) < 90) continue;
            s.Line(x, y, x, y + 16, 3, Ink.Hex("#3f8a3a"));
            var p = petals[i % petals.Length];
            for (int j = 0; j < 5; j++)
            {
                var (sin, cos) = MathF.SinCos(j * MathF.Tau / 5);
                s.Circle(x + cos * 7, y + sin * 7, 5, p);
            }
            s.Circle(x, y, 4, HudArt.GoldDeep);
        }
    }

    /// <summary>A ring of paw prints that turns while the game loads.</summary>
    public static Texture Spinner() => HudArt.Get("splash-spinner", () =>
    {
        var s = new Sketch(160, 160, 1);
        for (int i = 0; i < 8; i++)
        {
            var (sin, cos) = MathF.SinCos(i * MathF.Tau / 8);
            byte a = (byte)(70 + i * 23);
            HudArt.Paw(s, 80 + cos * 56, 80 + sin * 56, 1.1f + i * 0.05f, Ink.Alpha(Color32.white, a));
        }
        return s.image;
    });

    /// <summary>A speech bubble whose tail points down and to the left.</summary>
    public static Texture HintBubble() => HudArt.Get("splash-hint-bubble", () =>
    {
        var s = new Sketch(320, 190, 1);
        s.Poly(Outline, 70, 120, 40, 186, 130, 130);
        s.RoundRect(4, 4, 312, 140, 60, Outline);
        s.RoundRect(10, 10, 300, 128, 54, HudArt.Cream);
        s.Poly(HudArt.Cream, 76, 120, 48, 176, 124, 128);
        return s.image;
    });
}
