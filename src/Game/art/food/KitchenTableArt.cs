using PetHouse.Engine;

namespace PetHouse.Art;

/// <summary>The kitchen's dining table with its gingham cloth, the foods' count badge and the empty table's shop button.</summary>
public static class KitchenTableArt
{
    public const int Width = 760, Height = 220;
    /// <summary>How far down the picture the cloth's top edge (where foods stand) runs.</summary>
    public const int TopEdge = 40;

    private static readonly Color32 Line = Ink.Hex("#6b3a1f");
    private static readonly Color32 Cloth = Ink.Hex("#fff7f0");
    private static readonly Color32 Check = Ink.Hex("#e8474f");

    public static Texture Table() => TextureCache.Get("kitchen/table", () =>
    {
        var s = new Sketch(Width, Height, 1);
        // Table top seen from the front: the cloth's top, then its drape with a scalloped hem.
        s.Poly(Line, 30, 0, 730, 0, 760, TopEdge + 4, 0, TopEdge + 4);
        s.Poly(s.VGrad(2, TopEdge, Ink.Hex("#fffdf8"), Ink.Hex("#f6e8dc")), 34, 3, 726, 3, 752, TopEdge, 8, TopEdge);
        for (float x = 60; x < 720; x += 70) s.Line(x, 3, x - 6 + (x - 380) * 0.05f, TopEdge, 10, Ink.Alpha(Check, 90), LineCap.Butt);
        var drape = s.Path().MoveTo(s.P(0, TopEdge)).LineTo(s.P(Width, TopEdge)).LineTo(s.P(Width, 180));
        for (float x = Width; x > 0; x -= 40) drape.QuadTo(s.P(x - 20, 206), s.P(x - 40, 180));
        drape.Close();
        s.Stroke(drape, 6, Line);
        s.Fill(drape, Cloth);
        for (float x = 10; x < Width; x += 44) s.Rect(x, TopEdge, 22, 150, Ink.Alpha(Check, 110));
        for (float y = TopEdge + 10; y < 186; y += 44) s.Rect(0, y, Width, 22, Ink.Alpha(Check, 110));
        s.Rect(0, TopEdge, Width, 10, Ink.Alpha(Line, 60));
        return s.image;
    });

    /// <summary>The little red badge with a food's count on it.</summary>
    public static Texture CountBadge() => HudArt.Get("food-count", () =>
    {
        var s = new Sketch(64, 64, 1);
        s.Circle(32, 34, 28, Ink.Alpha(Line, 90));
        s.Circle(32, 32, 28, Color32.white);
        s.Circle(32, 32, 24, s.Radial(26, 24, 34, Ink.Hex("#ff7a6a"), Ink.Hex("#e2463f")));
        return s.image;
    });
}
