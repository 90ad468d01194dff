/*
 * Paints the ball in layers from back to front: a dark disc, six coloured wedges, then the hub,
 * shine and edge ring, so the order of the calls decides what stays visible.
 */
using PetHouse.Engine;

namespace PetHouse.Art;

public static partial class BathArt
{
    /// <summary>A striped beach ball with a shine.</summary>
    public static Texture Ball() => Get("ball", () =>
    {
        const int size = 100;
        var s = new Sketch(size, size, 1);
        const float c = 50, r = 46;
        // Radius 48 against the wedges' 46 leaves a dark rim 2 wide.
        s.Circle(c, c, r + 2, Ink.Hex("#6b3a1f"));
        var colours = new[] { Ink.Hex("#ff6b6b"), Ink.Hex("#ffd34d"), Ink.Hex("#4fa6ec"), Ink.Hex("#5cc45a"), Ink.Hex("#ff9fc0"), Color32.white };
        for (int i = 0; i < colours.Length; i++)
        {
            // Six colours give 60 degrees each: i = 1 spans 60 to 120.
            float a0 = i * MathF.PI * 2 / colours.Length, a1 = (i + 1) * MathF.PI * 2 / colours.Length;
            var p = s.Path();
            p.MoveTo(s.P(c, c));
            // Nine points 7.5 degrees apart stand in for the arc; their chords stray only about
            // 0.1 from the circle.
            for (int k = 0; k <= 8; k++)
            {
                float a = a0 + (a1 - a0) * k / 8f;
                p.LineTo(s.P(c + MathF.Cos(a) * r, c + MathF.Sin(a) * r));
            }
            p.Close();
            s.Fill(p, colours[i]);
        }
        s.Circle(c, c, 9, Color32.white);
        s.Ring(c, c, 9, 2, Ink.Hex("#d6d6d6"));
        s.Ellipse(34, 30, 14, 8, Ink.Alpha(Color32.white, 150), -35);
        s.Ring(c, c, r, 2.5f, Ink.Alpha(Ink.Hex("#6b3a1f"), 140));
        return s.image;
    });
}
