using PetHouse.Engine;

namespace PetHouse.Art;

/// <summary>
/// Draws food the way the rest of the game's pictures look: soft colours inside a warm dark
/// outline, on a 100-unit square (top-left origin) of any pixel size.
/// </summary>
internal sealed class FoodPen
{
    public static readonly Color32 Line = Ink.Hex("#5a3424");
    public const float LineWidth = 3.2f;

    public readonly Sketch s;

    public FoodPen(Sketch sketch) => s = sketch;

    public Vector2 P(float x, float y) => s.P(x, y);
    public float L(float units) => units * s.scale;

    /// <summary>A fresh path in units; build it with <see cref="P"/> points.</summary>
    public PathBuilder Path() => s.Path();

    /// <summary>Fills the path and rims it with the outline.</summary>
    public void Outlined(PathBuilder path, Paint fill, float width = LineWidth)
    {
        s.Stroke(path, width * 2, Line);
        s.Fill(path, fill);
    }

    public void Disc(float x, float y, float r, Paint fill) => Outlined(Path().Circle(P(x, y), L(r)), fill);

    public void Oval(float x, float y, float rx, float ry, Paint fill, float rotation = 0) =>
        Outlined(Path().Ellipse(P(x, y), L(rx), L(ry), rotation), fill);

    public void Box(float x, float y, float w, float h, float r, Paint fill) =>
        Outlined(Path().RoundedRect(s.R(x, y, w, h), L(r)), fill);

    public void Poly(Paint fill, params float[] xy)
    {
        var p = Path().MoveTo(P(xy[0], xy[1]));
        for (int i = 2; i < xy.Length; i += 2) p.LineTo(P(xy[i], xy[i + 1]));
        Outlined(p.Close(), fill);
    }

    /// <summary>A soft shadow on the ground under the food.</summary>
    public void Ground(float x, float y, float rx) => s.Ellipse(x, y, rx, rx * 0.18f, Ink.Alpha(Line, 60));

    /// <summary>A white shine.</summary>
    public void Shine(float x, float y, float rx, float ry, float rotation = 0, byte alpha = 170) =>
        s.Ellipse(x, y, rx, ry, Ink.Alpha(Color32.white, alpha), rotation);

    public Paint V(float y0, float y1, Color32 top, Color32 bottom) => s.VGrad(y0, y1, top, bottom);

    public Paint Glow(float x, float y, float r, Color32 colour) => s.Radial(x - r * 0.35f, y - r * 0.4f, r * 1.5f, Ink.Lighter(colour, 0.35f), colour);
}
