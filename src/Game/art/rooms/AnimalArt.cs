using PetHouse.Engine;

namespace PetHouse.Art;

/// <summary>
/// The rooms' little animals: the playground's parrot (facing right; mirrored to face left), the
/// gym's monkey hanging by one arm, the playground's butterfly (its two wings apart, so they can
/// flap), a feather for the parrot's puff, and the paw prints of the loading display's trail.
/// </summary>
public static class AnimalArt
{
    public const float PixelsPerUnit = 100f;
    private static readonly Color32 Line = Ink.Hex("#5a3420");

    public static Texture Parrot() => HudArt.Get("animal-parrot", () =>
    {
        var s = new Sketch(90, 110, 1);
        // Tail feathers, body, wing, head and beak, then the feet that grip the bar.
        s.Poly(Ink.Hex("#2f7fe0"), 30, 70, 44, 72, 30, 108, 18, 104);
        s.Poly(Ink.Hex("#ffd34d"), 36, 72, 46, 74, 40, 106, 32, 104);
        s.Ellipse(44, 58, 24, 30, Ink.Hex("#e8453c"));
        s.Ellipse(38, 62, 14, 22, Ink.Hex("#2fb36a"), -12);
        s.Ellipse(40, 56, 8, 14, Ink.Hex("#ffd34d"), -12);
        s.Circle(52, 30, 20, Ink.Hex("#e8453c"));
        s.Circle(58, 26, 8, Color32.white);
        s.Circle(60, 26, 4, Line);
        s.Fill(s.Path().MoveTo(s.P(68, 28)).QuadTo(s.P(86, 30), s.P(76, 46)).LineTo(s.P(66, 38)).Close(), Ink.Hex("#3a3a44"));
        s.Line(40, 86, 38, 96, 4, Ink.Hex("#9a8a7a"));
        s.Line(50, 86, 52, 96, 4, Ink.Hex("#9a8a7a"));
        return s.image;
    });

    public static Texture Feather() => HudArt.Get("animal-feather", () =>
    {
        var s = new Sketch(24, 24, 1);
        s.Ellipse(12, 12, 10, 5, Ink.Hex("#ffd34d"), 35);
        s.Line(4, 20, 20, 4, 1.5f, Ink.Alpha(Line, 150));
        return s.image;
    });

    public static Texture Monkey() => HudArt.Get("animal-monkey", () =>
    {
        var s = new Sketch(110, 150, 1);
        var fur = Ink.Hex("#8a5530");
        var face = Ink.Hex("#f2c79a");
        // One long arm up to the rung, the other waving; body, legs and a curled tail.
        s.Line(60, 48, 74, 4, 10, fur);
        s.Circle(74, 6, 7, face);
        s.Line(40, 70, 14, 52, 9, fur);
        s.Circle(12, 50, 6, face);
        s.Stroke(s.Path().MoveTo(s.P(56, 108)).QuadTo(s.P(100, 120), s.P(92, 88)).QuadTo(s.P(88, 76), s.P(80, 84)), 6, fur);
        s.Ellipse(52, 86, 22, 28, fur);
        s.Ellipse(52, 90, 13, 18, face);
        s.Line(44, 108, 38, 138, 9, fur);
        s.Line(60, 108, 66, 138, 9, fur);
        s.Circle(30, 40, 11, face);
        s.Circle(74, 40, 11, face);
        s.Circle(52, 42, 24, fur);
        s.Ellipse(52, 48, 17, 14, face);
        s.Circle(45, 40, 4, Line);
        s.Circle(59, 40, 4, Line);
        s.Stroke(s.Path().MoveTo(s.P(45, 52)).QuadTo(s.P(52, 58), s.P(59, 52)), 2.5f, Line);
        return s.image;
    });

    /// <summary>One wing of the butterfly, drawn as the right one (its root at the left edge); the left is its mirror.</summary>
    public static Texture ButterflyWing() => HudArt.Get("animal-butterfly-wing", () =>
    {
        var s = new Sketch(50, 70, 1);
        s.Ellipse(24, 22, 22, 20, HudArt.Pink);
        s.Ellipse(20, 52, 16, 15, Ink.Hex("#a979e6"));
        s.Circle(26, 20, 7, Ink.Alpha(Color32.white, 170));
        s.Circle(20, 52, 5, Ink.Alpha(Color32.white, 150));
        return s.image;
    });

    public static Texture ButterflyBody() => HudArt.Get("animal-butterfly-body", () =>
    {
        var s = new Sketch(16, 60, 1);
        s.RoundRect(4, 10, 8, 44, 4, Line);
        s.Line(8, 12, 2, 0, 1.5f, Line);
        s.Line(8, 12, 14, 0, 1.5f, Line);
        return s.image;
    });

    /// <summary>The loading display's trail: <paramref name="lit"/> of four paw prints walking to the right.</summary>
    public static Texture PawTrail(int lit) => HudArt.Get("paw-trail-" + lit, () =>
    {
        var s = new Sketch(240, 60, 1);
        for (int i = 0; i < 4; i++)
        {
            var c = Ink.Alpha(Color32.white, (byte)(i < lit ? 235 : 60));
            float x = 30 + i * 60, y = i % 2 == 0 ? 38 : 24;
            s.Ellipse(x, y + 4, 11, 9, c);
            s.Circle(x - 10, y - 8, 4.5f, c);
            s.Circle(x - 3, y - 12, 4.5f, c);
            s.Circle(x + 5, y - 12, 4.5f, c);
            s.Circle(x + 12, y - 8, 4.5f, c);
        }
        return s.image;
    });
}
