/*
 * Draws the tooth-brushing pictures of BathArt: the mug, the brush upright and the brush held
 * sideways. Each method hands Get a name and a drawing callback, and Get files the result in
 * TextureCache under the shared "bath/" prefix, so a name must be unique among the bath pictures.
 * Shapes are painted back to front, so moving a call changes what covers what.
 */
using PetHouse.Engine;

namespace PetHouse.Art;

public static partial class BathArt
{
    /// <summary>
    /// The two blues work as a pair: a dark shape goes down first and a slightly smaller light one
    /// over it, which leaves the dark showing as an edge.
    /// </summary>
    private static readonly Color32 BrushBlue = Ink.Hex("#4fa6ec");
    private static readonly Color32 BrushBlueDark = Ink.Hex("#2f79c0");

    /// <summary>A pink tooth mug for the sink.</summary>
    public static Texture ToothMug() => Get("tooth-mug", () =>
    {
        var s = new Sketch(100, 90, 1);
        s.RoundRect(18, 12, 64, 74, 14, Ink.Hex("#e06a8f"));
        s.RoundRect(18, 8, 64, 72, 14, s.VGrad(8, 80, Ink.Hex("#ffb0c8"), Ink.Hex("#ff86ab")));
        s.Ring(86, 42, 13, 6, Ink.Hex("#ff86ab"));
        s.Ellipse(50, 12, 28, 6, Ink.Hex("#c85a7c"));
        s.RoundRect(26, 18, 12, 50, 6, Ink.Alpha(Color32.white, 90));
        s.Fill(s.Star(52, 46, 12, 5), Ink.Alpha(Color32.white, 200));
        return s.image;
    });

    /// <summary>The toothbrush standing up in its mug, a blob of paste on its bristles.</summary>
    public static Texture ToothbrushStanding() => Get("toothbrush-standing", () =>
    {
        var s = new Sketch(60, 140, 1);
        s.RoundRect(24, 30, 14, 106, 7, BrushBlueDark);
        s.RoundRect(26, 30, 10, 102, 5, BrushBlue);
        s.RoundRect(20, 6, 22, 36, 8, BrushBlueDark);
        s.RoundRect(22, 8, 18, 32, 7, BrushBlue);
        for (int i = 0; i < 5; i++) s.Line(10, 12 + i * 6, 20, 12 + i * 6, 3.5f, Color32.white);
        s.Ellipse(11, 22, 8, 13, Ink.Hex("#e9f8ff"));
        s.Ring(11, 22, 8, 2, Ink.Hex("#bfe6f7"));
        return s.image;
    });

    /// <summary>The toothbrush held across the mouth, bristles up against the teeth, paste foaming.</summary>
    public static Texture ToothbrushAcross() => Get("toothbrush-across", () =>
    {
        var s = new Sketch(220, 70, 1);
        s.RoundRect(60, 30, 152, 16, 8, BrushBlueDark);
        s.RoundRect(60, 30, 150, 12, 6, BrushBlue);
        s.RoundRect(12, 26, 62, 22, 9, BrushBlueDark);
        s.RoundRect(14, 26, 58, 18, 8, BrushBlue);
        for (int i = 0; i < 9; i++) s.Line(18 + i * 6.5f, 26, 18 + i * 6.5f, 12, 4, Color32.white);
        // Blob and ring both add 4 to y, so (40, 6, 11) is drawn round (40, 10); change the two
        // together or the outline slips off the foam.
        foreach (var (x, y, r) in new[] { (24f, 10f, 9f), (40f, 6f, 11f), (58f, 10f, 8f) })
        {
            s.Circle(x, y + 4, r, Ink.Alpha(Color32.white, 240));
            s.Ring(x, y + 4, r, 2, Ink.Hex("#bfe6f7"));
        }
        s.RoundRect(150, 32, 50, 5, 2, Ink.Alpha(Color32.white, 120));
        return s.image;
    });
}
