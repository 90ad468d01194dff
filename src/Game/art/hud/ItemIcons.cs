/*
 * Draws the item pictures for the HUD's lists and keeps them through HudArt.Get under names for
 * potions, wardrobe groups and level markers. Potion and Badge are shared frames: they paint the
 * bottle or the disc, then run a callback once on the same sketch for the symbol. Unlike
 * HudIcons.Round, they pass no paint and add no shade, so callbacks choose their own colours.
 * Outlines are mostly made by painting a shape in Line and then a slightly smaller one over it, so
 * order matters and both shapes must be changed together.
 */
using PetHouse.Engine;

namespace PetHouse.Art;

/// <summary>Pictures of things the HUD lists: potions, wardrobe groups, level markers and the pet's mini portrait.</summary>
public static class ItemIcons
{
    private static readonly Color32 Line = Ink.Hex("#5a3424");

    /// <summary>A round-bellied potion bottle in <paramref name="liquid"/> with a symbol on its label.</summary>
    private static Texture Potion(string name, Color32 liquid, Action<Sketch> symbol) => HudArt.Get("potion-" + name, () =>
    {
        var s = new Sketch(112, 128, 1);
        s.RoundRect(42, 6, 28, 16, 5, Ink.Hex("#a8693c"));
        s.RoundRect(44, 8, 24, 8, 3, Ink.Hex("#c98b55"));
        s.RoundRect(44, 20, 24, 26, 6, Line);
        s.Circle(56, 80, 42, Line);
        s.Circle(56, 80, 38, Ink.Alpha(Ink.Hex("#e8f6ff"), 255));
        // The neck's glass is filled after the belly so that it wipes out the belly's outline (y
        // 38 to 42) where the two meet. Drawn earlier, it would leave a dark line across the
        // bottle's throat.
        s.Rect(47, 22, 18, 26, Ink.Hex("#e8f6ff"));
        // The arc runs from -10 to 190 degrees and Close joins its ends with a level chord at
        // about y 74, giving a bowl of liquid. The flat ellipse drawn next covers that straight
        // edge and becomes the surface.
        s.Fill(s.Path().Arc(s.P(56, 80), 35, -10, 200).Close(), s.VGrad(70, 116, Ink.Lighter(liquid, 0.2f), Ink.Darker(liquid, 0.2f)));
        s.Ellipse(56, 76, 34, 7, Ink.Lighter(liquid, 0.35f));
        s.Circle(40, 92, 4, Ink.Alpha(Color32.white, 150));
        s.Circle(70, 100, 3, Ink.Alpha(Color32.white, 150));
        s.Ellipse(38, 64, 8, 14, Ink.Alpha(Color32.white, 170), 25);
        // The symbol comes last, over liquid and bubbles, so callbacks should stay within the
        // belly, centred on x 56 and ending at y 118 inside the outline.
        symbol(s);
        return s.image;
    });

    public static Texture HungryPotion() => Potion("hungry", Ink.Hex("#f0524f"), s => s.Fill(s.Heart(56, 92, 11), Color32.white));

    public static Texture EnergyPotion() => Potion("energy", Ink.Hex("#4f8ff0"), s =>
        s.Poly(Color32.white, 60, 78, 46, 96, 56, 96, 52, 110, 68, 90, 58, 90));

    public static Texture MaxPotion() => Potion("max", Ink.Hex("#b05ee8"), s =>
    {
        s.Fill(s.Star(56, 95, 14, 6), HudArt.Gold);
        // The star is built again for its outline, so its numbers must equal those of the fill
        // above.
        s.Stroke(s.Star(56, 95, 14, 6), 2, Ink.Alpha(HudArt.GoldDeep, 220));
    });

    private static Texture Badge(string name, Color32 colour, Action<Sketch> draw) => HudArt.Get("wardrobe-" + name, () =>
    {
        var s = new Sketch(112, 112, 1);
        s.Circle(56, 58, 50, Ink.Darker(colour, 0.3f));
        // Same size as the dark disc but 3 units higher, so a thin rim shows only along the
        // bottom.
        s.Circle(56, 55, 50, s.Radial(44, 38, 70, Ink.Lighter(colour, 0.45f), colour));
        draw(s);
        return s.image;
    });

    public static Texture WardrobeEyes() => Badge("eyes", Ink.Hex("#f0c03c"), s =>
    {
        s.Ellipse(56, 56, 34, 22, Color32.white);
        s.Circle(56, 56, 16, Ink.Hex("#4f8ff0"));
        s.Circle(56, 56, 8, Ink.Hex("#2a1812"));
        s.Circle(51, 51, 4, Color32.white);
    });

    public static Texture WardrobeOutfit() => Badge("outfit", Ink.Hex("#6fb3f0"), s =>
    {
        s.Poly(Line, 30, 34, 46, 26, 66, 26, 82, 34, 92, 52, 78, 58, 76, 86, 36, 86, 34, 58, 20, 52);
        // The same ten corners in the same order, pulled inward by up to 5 units; what stays
        // visible of the dark shape is the shirt's outline.
        s.Poly(Ink.Hex("#f0524f"), 33, 37, 47, 30, 65, 30, 79, 37, 87, 51, 75, 55, 73, 83, 39, 83, 37, 55, 25, 51);
        s.Stroke(s.Path().Arc(s.P(56, 30), 9, 0, 180), 3, Line);
        s.Fill(s.Star(56, 56, 10, 4.5f), HudArt.Gold);
    });

    public static Texture WardrobeSkins() => Badge("skins", Ink.Hex("#f5b36b"), s =>
    {
        s.Circle(56, 56, 30, Line);
        s.Circle(56, 56, 27, Ink.Hex("#fff4e2"));
        s.Circle(44, 46, 7, Ink.Hex("#f0524f"));
        s.Circle(62, 40, 7, Ink.Hex("#4f8ff0"));
        s.Circle(72, 54, 7, Ink.Hex("#5cc45a"));
        s.Circle(64, 70, 7, Ink.Hex("#ffd34d"));
        s.Circle(44, 64, 6, Ink.Hex("#b05ee8"));
    });

    public static Texture WardrobeHats() => Badge("hats", Ink.Hex("#a979e6"), s =>
    {
        s.Ellipse(56, 78, 38, 9, Line);
        s.Ellipse(56, 77, 35, 7, Ink.Hex("#3b3f48"));
        // The crown goes over the brim and hides the middle of its far edge, so the hat seems to
        // stand in the brim.
        s.RoundRect(34, 30, 44, 48, 6, Line);
        s.RoundRect(37, 33, 38, 44, 5, Ink.Hex("#3b3f48"));
        s.Rect(37, 62, 38, 8, Ink.Hex("#f0524f"));
    });

    public static Texture WardrobeGlasses() => Badge("glasses", Ink.Hex("#46c4c0"), s =>
    {
        s.Circle(38, 58, 16, Line); s.Circle(74, 58, 16, Line);
        s.Circle(38, 58, 12, Ink.Hex("#bfe8ff")); s.Circle(74, 58, 12, Ink.Hex("#bfe8ff"));
        // The bridge runs from x 52 to 60 and reaches 2 units into both frames, whose facing edges
        // are at 54 and 58.
        s.Line(52, 56, 60, 56, 4, Line);
        s.Line(22, 54, 14, 46, 4, Line); s.Line(90, 54, 98, 46, 4, Line);
        s.Ellipse(33, 53, 4, 6, Ink.Alpha(Color32.white, 200), 30);
        s.Ellipse(69, 53, 4, 6, Ink.Alpha(Color32.white, 200), 30);
    });

    public static Texture WardrobeHair() => Badge("hair", Ink.Hex("#ff8fb3"), s =>
    {
        s.RoundRect(26, 44, 60, 18, 8, Line);
        s.RoundRect(29, 47, 54, 12, 6, Ink.Hex("#ffd34d"));
        // Eight lines at x 32 to 81 start at y 60, inside the bar's dark border that ends at 62,
        // so they join it without a gap.
        for (int i = 0; i < 8; i++) s.Line(32 + i * 7, 60, 32 + i * 7, 84, 4, Line);
    });

    public static Texture WardrobeFootwear() => Badge("footwear", Ink.Hex("#5cc45a"), s =>
    {
        var shoe = s.Path();
        shoe.MoveTo(s.P(24, 40)).LineTo(s.P(48, 40)).LineTo(s.P(54, 58)).CubicTo(s.P(76, 60), s.P(92, 66), s.P(92, 78))
            .LineTo(s.P(22, 78)).Close();
        s.Fill(shoe, Line);
        var inner = s.Path();
        inner.MoveTo(s.P(27, 43)).LineTo(s.P(46, 43)).LineTo(s.P(52, 61)).CubicTo(s.P(74, 63), s.P(88, 68), s.P(88, 75))
            .LineTo(s.P(25, 75)).Close();
        s.Fill(inner, Ink.Hex("#f0524f"));
        // The sole spans the shoe's full width, 22 to 92, and is painted last to cover the lower
        // edges of both shapes.
        s.Rect(22, 76, 70, 8, Color32.white);
        s.Line(40, 52, 48, 50, 3, Color32.white);
        s.Line(42, 60, 50, 58, 3, Color32.white);
    });

    public static Texture WardrobeCostumes() => Badge("costumes", Ink.Hex("#ffa83d"), s =>
    {
        s.Poly(Line, 22, 78, 26, 36, 42, 56, 56, 28, 70, 56, 86, 36, 90, 78);
        // The gold repeats the outline's seven points, pulled inward; the gems follow because they
        // lie on it.
        s.Poly(HudArt.Gold, 26, 75, 29, 43, 42, 61, 56, 35, 70, 61, 83, 43, 86, 75);
        s.Circle(56, 62, 5, Ink.Hex("#f0524f"));
        s.Circle(38, 68, 4, Ink.Hex("#4f8ff0"));
        s.Circle(74, 68, 4, Ink.Hex("#5cc45a"));
    });

    /// <summary>A level's marker on the strip: a coin-like disc (the number is a text over it).</summary>
    public static Texture LevelMarker(bool reached) => HudArt.Get(reached ? "marker-reached" : "marker", () =>
    {
        // The colour is chosen inside the drawing, so the two states need the two cache names
        // above; sharing one would freeze the first state drawn.
        var colour = reached ? HudArt.Green : Ink.Hex("#c9b79c");
        var s = new Sketch(120, 120, 1);
        s.Circle(60, 64, 52, Ink.Alpha(Line, 120));
        s.Circle(60, 60, 52, Ink.Darker(colour, 0.35f));
        // This face and the dark disc both start at y 8, but end at 106 and 112, so the rim grows
        // from nothing at the top to 6 units at the bottom.
        s.Circle(60, 57, 49, s.Radial(48, 40, 70, Ink.Lighter(colour, 0.4f), colour));
        s.Ring(60, 57, 42, 3, Ink.Alpha(Color32.white, 140));
        return s.image;
    });

    /// <summary>The dotted trail between markers.</summary>
    public static Texture TrailDot() => HudArt.Get("trail-dot", () =>
    {
        var s = new Sketch(24, 24, 1);
        s.Circle(12, 12, 10, Ink.Alpha(Color32.white, 210));
        return s.image;
    });

    /// <summary>The pet's face in a round frame: the mini portrait that walks the level strip.</summary>
    public static Texture MiniPlayer() => HudArt.Get("mini-player", () =>
    {
        var s = new Sketch(120, 132, 1);
        // The pointer is drawn first so that the white circle, which reaches y 116, hides its base
        // at 104. Its tip at y 130 is why the picture is taller than wide.
        s.Poly(Ink.Hex("#e2464f"), 44, 104, 76, 104, 60, 130);
        s.Circle(60, 60, 56, Color32.white);
        s.Circle(60, 60, 51, Ink.Hex("#ffd34d"));
        PetFace(s, 60, 62, 1f);
        return s.image;
    });

    /// <summary>The pet's head in its own colours, centred at (x, y), about 80 units wide at <paramref name="k"/> 1.</summary>
    public static void PetFace(Sketch s, float x, float y, float k)
    {
        // Offsets, radii and line widths are multiplied by k, while x and y are not, so the face
        // scales about its centre. At k 0.5 the left ear sits 16 left and 3 up, with radii 7 and
        // 12. Ears come first so that the head overlaps their inner sides.
        var outline = PetPalette.Outline;
        s.Ellipse(x - 32 * k, y - 6 * k, 14 * k, 24 * k, outline, 20);
        s.Ellipse(x - 32 * k, y - 6 * k, 11 * k, 21 * k, PetPalette.Ear, 20);
        s.Ellipse(x + 32 * k, y - 6 * k, 14 * k, 24 * k, outline, -20);
        s.Ellipse(x + 32 * k, y - 6 * k, 11 * k, 21 * k, PetPalette.Ear, -20);
        s.Ellipse(x, y, 34 * k, 31 * k, outline);
        s.Ellipse(x, y, 31 * k, 28 * k, s.Radial(x - 8 * k, y - 12 * k, 40 * k, PetPalette.FurLight, PetPalette.Fur));
        s.Ellipse(x, y + 12 * k, 18 * k, 13 * k, PetPalette.Cream);
        s.Ellipse(x - 12 * k, y - 4 * k, 6 * k, 7.5f * k, PetPalette.EyeDark);
        s.Ellipse(x + 12 * k, y - 4 * k, 6 * k, 7.5f * k, PetPalette.EyeDark);
        // The glints are not mirrored: both sit 2 units right of and 3 above their eye's centre
        // (-12 to -10, 12 to 14), as if lit from one side.
        s.Circle(x - 10 * k, y - 7 * k, 2.2f * k, Color32.white);
        s.Circle(x + 14 * k, y - 7 * k, 2.2f * k, Color32.white);
        s.Ellipse(x, y + 6 * k, 6 * k, 4.5f * k, PetPalette.Nose);
        // Two arcs of radius 4, centred 4 units either side of the middle, run from 20 to 160
        // degrees and meet below the nose as a w-shaped mouth.
        s.Stroke(s.Path().Arc(s.P(x - 4 * k, y + 11 * k), 4 * k, 20, 140), 2 * k, outline);
        s.Stroke(s.Path().Arc(s.P(x + 4 * k, y + 11 * k), 4 * k, 20, 140), 2 * k, outline);
        s.Ellipse(x - 21 * k, y + 8 * k, 5 * k, 3 * k, Ink.Alpha(PetPalette.Blush, 150));
        s.Ellipse(x + 21 * k, y + 8 * k, 5 * k, 3 * k, Ink.Alpha(PetPalette.Blush, 150));
    }
}
