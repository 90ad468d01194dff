/*
 * Draws the activity buttons by giving HudIcons.Round a name, a disc colour and a callback that
 * paints the picture. Round owns the disc, shadow and gloss, and runs the callback twice: first in
 * a dark translucent paint for the shade, then in white. Parts that should look cut out of the
 * white picture are therefore painted in the disc's own colour instead of the paint p. The names
 * become keys in the same cache group as HudIcons' buttons, so a name used there must not be used
 * again here.
 */
using PetHouse.Engine;

namespace PetHouse.Art;

/// <summary>The round buttons of the rooms' activities, each with a white picture of what it does.</summary>
public static class ActivityIcons
{
    public static Texture Abs() => HudIcons.Round("abs", HudArt.Red, (s, p) =>
    {
        // A six-pack: two columns of three rounded blocks.
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 2; col++)
                s.RoundRect(40 + col * 26, 30 + row * 24, 22, 20, 7, p);
    });

    public static Texture Weights() => HudIcons.Round("weights", HudArt.Blue, (s, p) =>
    {
        s.RoundRect(24, 44, 14, 36, 5, p);
        s.RoundRect(90, 44, 14, 36, 5, p);
        s.RoundRect(36, 50, 10, 24, 4, p);
        s.RoundRect(82, 50, 10, 24, 4, p);
        // The bar runs from x 44 to 84 and reaches 2 units into the inner plates, which end at 46
        // and begin at 82, so no gap shows.
        s.Rect(44, 57, 40, 10, p);
    });

    public static Texture Spin() => HudIcons.Round("spin", HudArt.Orange, (s, p) =>
    {
        // The arc starts at 200 degrees and sweeps 290 clockwise, ending at 130, which leaves a
        // 70-degree gap at the lower left.
        s.Stroke(s.Path().Arc(s.P(64, 62), 28, 200, 290), 9, p);
        s.Poly(p, 50, 20, 72, 32, 50, 46);
        s.Circle(64, 62, 9, p);
    });

    /// <summary>The free pilates ball: a ball with a seam on a green button (the bought one is teal).</summary>
    public static Texture PilatesBall() => HudIcons.Round("pilates-free", HudArt.Green, (s, p) =>
    {
        s.Circle(64, 60, 30, p);
        s.Stroke(s.Path().Arc(s.P(64, 60), 20, 30, 120), 5, Ink.Alpha(HudArt.Green, 220));
        // The floor starts at y 90, just where the ball ends (60 + 30), so the ball rests on it.
        s.Rect(36, 90, 56, 6, p);
    });

    public static Texture Ballet() => HudIcons.Round("ballet", HudArt.Pink, (s, p) =>
    {
        // A dancer on tiptoe: head, arms overhead, a tutu and one leg.
        s.Circle(64, 30, 9, p);
        s.Line(64, 40, 64, 66, 7, p);
        s.Line(64, 44, 46, 22, 5, p);
        s.Line(64, 44, 82, 22, 5, p);
        // The tutu spans y 59 to 77 and hides the break between the body, which ends at 66, and
        // the leg, which starts at 70.
        s.Ellipse(64, 68, 28, 9, p);
        s.Line(64, 70, 64, 104, 6, p);
        s.Line(64, 84, 80, 96, 5, p);
    });

    public static Texture CombHair() => HudIcons.Round("comb-hair", HudArt.Pink, (s, p) =>
    {
        s.RoundRect(28, 42, 72, 16, 6, p);
        // Nine teeth at a step of 7.6 start at x 31 and end at 95.8, inside the comb's back (28 to
        // 100), and begin 2 units up inside it.
        for (int i = 0; i < 9; i++) s.RoundRect(31 + i * 7.6f, 56, 4, 26, 2, p);
    });

    public static Texture ScaryOctopus() => HudIcons.Round("scary-octopus", HudArt.Purple, (s, p) =>
    {
        s.Ellipse(64, 48, 28, 24, p);
        for (int i = 0; i < 5; i++)
        {
            float x = 40 + i * 12;
            s.Stroke(s.Path().MoveTo(s.P(x, 62)).QuadTo(s.P(x - 8, 84), s.P(x + 4, 98)), 7, p);
        }
        // The eyes use the button's purple, so they look like holes in the head; change them along
        // with the disc colour.
        s.Circle(54, 46, 5, Ink.Alpha(HudArt.Purple, 230));
        s.Circle(74, 46, 5, Ink.Alpha(HudArt.Purple, 230));
    });

    public static Texture Dolphin() => HudIcons.Round("dolphin", HudArt.Blue, (s, p) =>
    {
        var body = s.Path().MoveTo(s.P(24, 76)).CubicTo(s.P(34, 36), s.P(80, 24), s.P(104, 50))
            .CubicTo(s.P(86, 44), s.P(62, 48), s.P(48, 66)).CubicTo(s.P(42, 74), s.P(34, 82), s.P(24, 76)).Close();
        s.Fill(body, p);
        s.Poly(p, 60, 36, 70, 20, 76, 36);
        s.Poly(p, 26, 76, 14, 90, 34, 88);
        s.Stroke(s.Path().MoveTo(s.P(30, 100)).QuadTo(s.P(48, 92), s.P(64, 100)).QuadTo(s.P(80, 108), s.P(98, 100)), 5, p);
    });

    public static Texture Flower() => HudIcons.Round("flower", HudArt.Orange, (s, p) =>
    {
        s.Line(64, 70, 64, 104, 6, p);
        s.Ellipse(76, 90, 12, 6, p, -30);
        for (int i = 0; i < 6; i++)
        {
            // Petals sit 60 degrees apart on a ring of radius 18, so neighbouring centres are 18
            // units apart and circles of radius 12 overlap. They leave a hole of radius 6 in the
            // middle, which the orange centre of radius 10 covers.
            var (sin, cos) = MathF.SinCos(i * MathF.PI / 3);
            s.Circle(64 + cos * 18, 48 + sin * 18, 12, p);
        }
        s.Circle(64, 48, 10, Ink.Alpha(HudArt.Orange, 230));
    });

    public static Texture Sleep() => HudIcons.Round("sleep", Ink.Hex("#6c67c8"), (s, p) =>
    {
        // A crescent moon and a little star.
        s.Circle(58, 64, 32, p);
        // This disc has the button's colour and bites the crescent out of the moon, so its hex
        // must match the one given to Round. The star comes afterwards because it partly lies on
        // the bite.
        s.Circle(76, 50, 28, Ink.Hex("#6c67c8"));
        s.Fill(s.Star(92, 34, 10, 4), p);
    });

    public static Texture Wardrobe() => HudIcons.Round("wardrobe", HudArt.Teal, (s, p) =>
    {
        // A hanger.
        s.Stroke(s.Path().Arc(s.P(64, 34), 9, 180, 270), 5, p);
        // The hook's arc ends at 90 degrees, its lowest point (64, 43), where this neck begins;
        // the neck then ends at the hanger's apex.
        s.Line(64, 43, 64, 52, 5, p);
        s.Polyline(7, p, true, 64, 52, 104, 84, 24, 84);
    });

    public static Texture Performances() => HudIcons.Round("performances", HudArt.Gold, (s, p) =>
    {
        s.Ellipse(44, 84, 12, 9, p, -20);
        s.Ellipse(84, 76, 12, 9, p, -20);
        s.Line(54, 82, 54, 38, 6, p, LineCap.Butt);
        s.Line(94, 74, 94, 30, 6, p, LineCap.Butt);
        s.Poly(p, 51, 36, 97, 27, 97, 42, 51, 51);
    });

    public static Texture Disco() => HudIcons.Round("disco", HudArt.Purple, (s, p) =>
    {
        s.Line(64, 14, 64, 30, 4, p);
        s.Circle(64, 64, 34, p);
        var tint = Ink.Alpha(HudArt.Purple, 150);
        // The grid lines fall at 47, 64 and 81 both ways, the middle ones crossing at the ball's
        // centre.
        for (int i = 1; i < 4; i++) s.Line(32, 30 + i * 17, 96, 30 + i * 17, 3, tint);
        for (int i = 1; i < 4; i++) s.Line(30 + i * 17, 32, 30 + i * 17, 96, 3, tint);
    });

    public static Texture SkipSleep() => HudIcons.Round("skip-sleep", HudArt.Orange, (s, p) =>
    {
        s.Poly(p, 40, 34, 74, 62, 40, 90);
        s.Poly(p, 66, 34, 100, 62, 66, 90);
    });

    /// <summary>The plain disc behind a performance's instrument picture.</summary>
    public static Texture PerformanceDisc(Color32 colour) => HudIcons.Round("performance-disc-" + colour.ToHex(), colour, (_, _) => { });
}
