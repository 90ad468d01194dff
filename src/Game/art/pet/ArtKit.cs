/*
 * Gives prop drawings a common set of colours, a common outline and a few shape helpers. The
 * material methods pass a light, middle and dark colour to Solid, which builds the fill and
 * shading and hands the shapes to the canvas. Poly and Box only return a path, so a caller has to
 * pass the result on to a fill, stroke or material method before it shows.
 */
namespace PetHouse;

/// <summary>Shared materials for props and instruments: woods, metals, plastics, each with a matching shade.</summary>
public static class ArtKit
{
    public static readonly Color32 WoodLight = Color32.FromHex("#e0a165");
    public static readonly Color32 Wood = Color32.FromHex("#b86f37");
    public static readonly Color32 WoodDark = Color32.FromHex("#7c4420");
    public static readonly Color32 GoldLight = Color32.FromHex("#fff1a8");
    public static readonly Color32 Gold = Color32.FromHex("#f5c441");
    public static readonly Color32 GoldDark = Color32.FromHex("#b57c12");
    public static readonly Color32 SilverLight = Color32.FromHex("#ffffff");
    public static readonly Color32 Silver = Color32.FromHex("#d3d9e0");
    public static readonly Color32 SilverDark = Color32.FromHex("#8791a0");
    public static readonly Color32 Ink = Color32.FromHex("#3b2a2a");
    public static readonly Color32 Ivory = Color32.FromHex("#fffaf0");
    public static readonly Color32 Charcoal = Color32.FromHex("#2f2f3a");
    public static readonly Color32 Red = Color32.FromHex("#ee4b5a");
    public static readonly Color32 RedDark = Color32.FromHex("#a82a3b");
    public static readonly Color32 Blue = Color32.FromHex("#4c95ec");
    public static readonly Color32 BlueDark = Color32.FromHex("#2a5db0");
    public static readonly Color32 Teal = Color32.FromHex("#33c3b3");
    public static readonly Color32 Purple = Color32.FromHex("#9a6ae6");
    public static readonly Color32 Pink = Color32.FromHex("#ff8fc0");
    public static readonly Color32 Green = Color32.FromHex("#5cc873");
    public static readonly Color32 Orange = Color32.FromHex("#ff9d3c");
    public static readonly Color32 Yellow = Color32.FromHex("#ffd84d");

    public const float Line = 0.022f;

    /// <summary>
    /// Takes the dark colour first, while Solid takes light, middle, dark. All are Color32, so a
    /// swapped call still compiles and only shows as reversed shading.
    /// </summary>
    public static Shading Shade(Color32 dark, Color32 light) => Shading.Soft(dark, light, 0.06f, 0.5f, 0.4f);

    /// <summary>Fills the shapes as one object in a material, with its outline and rims.</summary>
    public static void Solid(PartCanvas c, Color32 light, Color32 mid, Color32 dark, float cx, float cy, float r, params PathBuilder[] shapes) =>
        c.Body(c.Fur(cx, cy, r, light, mid, dark), Ink, Line, Shade(dark, light), null, shapes);

    /// <summary>
    /// The centre and r place the fur-style fill, not the shapes, so moving a prop means moving
    /// these together with its paths.
    /// </summary>
    public static void Wood_(PartCanvas c, float cx, float cy, float r, params PathBuilder[] shapes) => Solid(c, WoodLight, Wood, WoodDark, cx, cy, r, shapes);
    public static void GoldMetal(PartCanvas c, float cx, float cy, float r, params PathBuilder[] shapes) => Solid(c, GoldLight, Gold, GoldDark, cx, cy, r, shapes);
    public static void SilverMetal(PartCanvas c, float cx, float cy, float r, params PathBuilder[] shapes) => Solid(c, SilverLight, Silver, SilverDark, cx, cy, r, shapes);

    /// <summary>A soft white gleam along a line.</summary>
    public static void Gleam(PartCanvas c, float x0, float y0, float x1, float y1, float width = 0.03f, float alpha = 0.7f) =>
        c.Line(x0, y0, x1, y1, width, PetPalette.WithAlpha(PetPalette.White, alpha));

    /// <summary>A polygon from model points.</summary>
    public static PathBuilder Poly(PartCanvas c, params (float x, float y)[] pts)
    {
        // The first point starts the path, so an empty list throws here. Close joins the last
        // point back to the first, which need not be repeated.
        var p = c.Path().M(pts[0].x, pts[0].y);
        for (int i = 1; i < pts.Length; i++) p.L(pts[i].x, pts[i].y);
        return p.Close();
    }

    /// <summary>A rectangle of the given centre, size and rotation (degrees, counter-clockwise).</summary>
    public static PathBuilder Box(PartCanvas c, float cx, float cy, float w, float h, float rotationDeg = 0, float corner = 0)
    {
        // Rounded corners are kept only for an upright box. With any rotation the box is built
        // from four turned corner points and corner has no effect.
        if (corner <= 0 || rotationDeg != 0)
        {
            // Turns each corner about the centre: at 90 degrees the offset (1, 0) becomes (0, 1),
            // so a wide box stands upright.
            var (s, co) = MathF.SinCos(rotationDeg * MathF.PI / 180f);
            (float, float) At(float x, float y) => (cx + x * co - y * s, cy + x * s + y * co);
            return Poly(c, At(-w / 2, -h / 2), At(w / 2, -h / 2), At(w / 2, h / 2), At(-w / 2, h / 2));
        }
        return c.RoundRect(cx - w / 2, cy - h / 2, cx + w / 2, cy + h / 2, corner);
    }

    /// <summary>A point at distance <paramref name="d"/> from (x, y) along an angle in degrees.</summary>
    public static Vector2 Along(float x, float y, float angleDeg, float d)
    {
        // Angles start at the positive x axis and grow towards positive y: from (0, 0), 90 degrees
        // and a distance of 2 give about (0, 2).
        var (s, co) = MathF.SinCos(angleDeg * MathF.PI / 180f);
        return new Vector2(x + co * d, y + s * d);
    }
}
