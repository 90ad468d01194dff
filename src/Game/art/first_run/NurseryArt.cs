using PetHouse.Engine;

namespace PetHouse.Art;

/// <summary>
/// The first-start and growing-up pictures: the night nursery, the wooden cradle, the baby pet
/// (asleep and awake) and the star of the growing-up burst. Full-screen pictures are 720 x 1280 at
/// 100 pixels a unit, like the rooms.
/// </summary>
public static class NurseryArt
{
    public const float PixelsPerUnit = 100f;
    private static readonly Color32 Outline = Ink.Hex("#6b3a1f");
    private static readonly Color32 Wood = Ink.Hex("#c98a4f");

    public static Texture Nursery() => HudArt.Get("nursery", () =>
    {
        var s = new Sketch(720, 1280, 1);
        s.Rect(0, 0, 720, 820, s.VGrad(0, 820, Ink.Hex("#3d3f7a"), Ink.Hex("#6b5d9e")));
        var rng = new Random(5);
        for (int i = 0; i < 40; i++)
        {
            float x = rng.Next(10, 710), y = rng.Next(10, 780);
            if (i % 4 == 0) s.Fill(s.Star(x, y, 9, 4), Ink.Alpha(HudArt.Gold, 170));
            else s.Circle(x, y, 2.5f, Ink.Alpha(Color32.white, 150));
        }
        // The window with the moon.
        s.RoundRect(450, 150, 200, 240, 100, Ink.Hex("#8a5a3a"));
        s.RoundRect(462, 162, 176, 216, 88, s.VGrad(162, 378, Ink.Hex("#1e2250"), Ink.Hex("#3b3f86")));
        s.Circle(580, 230, 36, Ink.Hex("#fff4c2"));
        s.Circle(596, 220, 32, Ink.Hex("#262a60"));
        s.Line(550, 164, 550, 376, 6, Ink.Hex("#8a5a3a"));
        // A garland of little flags.
        s.Stroke(s.Path().MoveTo(s.P(30, 90)).QuadTo(s.P(220, 170), s.P(410, 90)), 3, Ink.Alpha(Color32.white, 180));
        Color32[] flags = { HudArt.Pink, HudArt.Gold, HudArt.Teal, HudArt.Green, HudArt.Orange };
        for (int i = 0; i < 7; i++)
        {
            float t = (i + 0.5f) / 7f, x = 30 + 380 * t, y = 90 + 80 * 4 * t * (1 - t) * 0.5f + 2;
            s.Poly(flags[i % flags.Length], x - 18, y, x + 18, y, x, y + 36);
        }
        // Floor, skirting and a soft round rug.
        s.Rect(0, 820, 720, 16, Ink.Hex("#fff3e4"));
        s.Rect(0, 836, 720, 444, s.VGrad(836, 1280, Ink.Hex("#c58d63"), Ink.Hex("#9c6a48")));
        for (float y = 880; y < 1280; y += 52) s.Line(0, y, 720, y, 2.5f, Ink.Alpha(Ink.Hex("#6b3a1f"), 80), LineCap.Butt);
        s.Ellipse(360, 1050, 330, 110, Ink.Alpha(Color32.black, 40));
        s.Ellipse(360, 1040, 320, 100, Ink.Hex("#f7b6cf"));
        s.Ellipse(360, 1040, 260, 78, Ink.Hex("#fbd2e0"));
        // A shelf with a teddy and blocks on the left.
        s.Rect(40, 520, 250, 18, Ink.Hex("#8a5a3a"));
        s.Circle(100, 480, 30, Ink.Hex("#c98a4f"));
        s.Circle(80, 452, 12, Ink.Hex("#c98a4f"));
        s.Circle(120, 452, 12, Ink.Hex("#c98a4f"));
        s.Circle(100, 486, 12, Ink.Hex("#f3d6b0"));
        s.Circle(92, 474, 3, Outline);
        s.Circle(108, 474, 3, Outline);
        s.RoundRect(170, 470, 50, 50, 6, HudArt.Teal);
        s.RoundRect(226, 480, 40, 40, 6, HudArt.Orange);
        s.Rect(0, 0, 720, 1280, s.Radial(360, 700, 700, Ink.Alpha(Color32.black, 0), Ink.Alpha(Color32.black, 70)));
        return s.image;
    });

    /// <summary>The cradle on its rockers; the rockers touch the floor at (230, 310), where it rocks about.</summary>
    public static Texture Cradle() => HudArt.Get("cradle", () =>
    {
        var s = new Sketch(460, 360, 1);
        // Rockers.
        s.Stroke(s.Path().Arc(s.P(230, -340), 640, 72, 36), 20, Ink.Darker(Wood, 0.3f));
        // The basket.
        // Posts from the basket down to the rockers.
        s.Line(120, 230, 110, 296, 12, Ink.Darker(Wood, 0.3f));
        s.Line(340, 230, 350, 296, 12, Ink.Darker(Wood, 0.3f));
        s.Fill(s.Path().Arc(s.P(230, 120), 160, 0, 180).Close(), s.VGrad(120, 280, Wood, Ink.Darker(Wood, 0.15f)));
        s.Stroke(s.Path().Arc(s.P(230, 120), 160, 0, 180).Close(), 6, Outline);
        for (int i = 0; i < 6; i++)
        {
            float x = 105 + i * 50;
            s.Line(x, 134, x, 120 + MathF.Sqrt(Math.Max(0, 160 * 160 - (x - 230) * (x - 230))) - 12, 4, Ink.Alpha(Ink.Darker(Wood, 0.45f), 150));
        }
        s.RoundRect(50, 108, 360, 26, 13, Ink.Lighter(Wood, 0.15f));
        s.RoundRectLine(50, 108, 360, 26, 13, 4, Outline);
        // The hood at the head end.
        s.Fill(s.Path().Arc(s.P(100, 120), 60, 180, 180).Close(), Ink.Hex("#f7b6cf"));
        s.Stroke(s.Path().Arc(s.P(100, 120), 60, 180, 180).Close(), 5, Outline);
        s.Fill(s.Heart(230, 200, 22), HudArt.Pink);
        return s.image;
    });

    /// <summary>The baby pet tucked under its blanket: eyes shut while asleep, wide open once awake.</summary>
    public static Texture Baby(bool awake) => HudArt.Get(awake ? "baby-awake" : "baby-asleep", () =>
    {
        var s = new Sketch(300, 240, 1);
        // Blanket.
        s.RoundRect(20, 130, 260, 100, 46, Ink.Hex("#9fd8ff"));
        for (int i = 0; i < 5; i++) s.Circle(60 + i * 45, 176, 8, Ink.Alpha(Color32.white, 200));
        s.RoundRectLine(20, 130, 260, 100, 46, 5, Outline);
        // Head.
        float x = 150, y = 102, k = 1.5f;
        ItemIcons.PetFace(s, x, y, k);
        if (!awake)
        {
            // Lids over the eyes: two little closed arcs.
            foreach (float dx in new[] { -12f, 12f })
            {
                s.Ellipse(x + dx * k, y - 4 * k, 7.5f * k, 8.5f * k, PetPalette.FurLight);
                s.Stroke(s.Path().Arc(s.P(x + dx * k, y - 5 * k), 5.5f * k, 20, 140), 2.2f * k, Outline);
            }
        }
        // A night cap with its pompom.
        s.Poly(Ink.Hex("#5b8fe6"), x - 44, y - 30, x + 40, y - 42, x + 70, y - 96);
        s.Circle(x + 72, y - 98, 13, Color32.white);
        s.RoundRect(x - 50, y - 44, 96, 20, 10, Color32.white);
        return s.image;
    });

    /// <summary>A five-pointed star for the growing-up burst.</summary>
    public static Texture Star() => HudArt.Get("grow-star", () =>
    {
        var s = new Sketch(48, 48, 1);
        s.Fill(s.Star(24, 24, 22, 10), s.Radial(24, 24, 22, Ink.Hex("#fffbe0"), HudArt.Gold));
        return s.image;
    });

    /// <summary>The growing-up stage: a warm glow behind the pet on the living room's colours.</summary>
    public static Texture Stage() => HudArt.Get("grow-stage", () =>
    {
        var s = new Sketch(720, 1280, 1);
        s.Rect(0, 0, 720, 1280, s.VGrad(0, 1280, Ink.Hex("#ffcf9a"), Ink.Hex("#ff9f8a")));
        for (int i = 0; i < 16; i++)
        {
            float a0 = i * MathF.Tau / 16, a1 = a0 + MathF.Tau / 32;
            s.Poly(Ink.Alpha(Color32.white, 60), 360, 640, 360 + 1200 * MathF.Cos(a0), 640 + 1200 * MathF.Sin(a0), 360 + 1200 * MathF.Cos(a1), 640 + 1200 * MathF.Sin(a1));
        }
        s.Circle(360, 640, 300, s.Radial(360, 640, 300, Ink.Alpha(Color32.white, 170), Ink.Alpha(Color32.white, 0)));
        s.Ellipse(360, 1010, 260, 60, Ink.Alpha(Ink.Hex("#6b3a1f"), 60));
        return s.image;
    });
}
