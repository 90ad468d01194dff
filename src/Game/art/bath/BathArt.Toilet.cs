/*
 * Draws the toilet corner of BathArt: the stall, the door that slides along it, the hand that
 * hints at the slide and the button back to the bath. Stall and door are separate textures whose
 * sizes have to agree. The first three go through Get and its "bath/" prefix, while the button
 * hands its bare name to HudIcons.Round.
 */
using PetHouse.Engine;

namespace PetHouse.Art;

public static partial class BathArt
{
    public const int DoorWidth = 300, DoorHeight = 450;
    private static readonly Color32 Wood = Ink.Hex("#e0a66a");
    private static readonly Color32 WoodDark = Ink.Hex("#a8683a");

    /// <summary>The toilet's stall: a wooden frame round the opening and the rail the door runs on, out to the left.</summary>
    public static Texture ToiletStall() => Get("toilet-stall", () =>
    {
        const int w = 720, h = 520;
        var s = new Sketch(w, h, 1);
        // The opening is 650 - 350 = 300 wide, the same as DoorWidth, and the rail from x 20 to
        // the frame at 324 gives the open door 304 to slide into; change these together with
        // DoorWidth.
        const float left = 350, right = 650, top = 40;
        s.RoundRect(20, 6, 690, 22, 10, Ink.Hex("#8a949f"));
        s.RoundRect(20, 6, 690, 12, 6, Ink.Hex("#c3cbd3"));
        s.RoundRect(left - 26, top - 14, right - left + 52, 30, 10, WoodDark);
        s.RoundRect(left - 26, top - 14, 26, h - top + 14, 8, WoodDark);
        s.RoundRect(right, top - 14, 26, h - top + 14, 8, WoodDark);
        s.RoundRect(left - 22, top - 10, 18, h - top + 6, 6, Wood);
        s.RoundRect(right + 4, top - 10, 18, h - top + 6, 6, Wood);
        s.RoundRect(left - 22, top - 10, right - left + 44, 20, 8, Wood);
        return s.image;
    });

    /// <summary>The sliding toilet door: warm wood with panels, a round window, the little toilet sign and a recessed handle.</summary>
    public static Texture ToiletDoor() => Get("toilet-door", () =>
    {
        var s = new Sketch(DoorWidth, DoorHeight, 1);
        s.RoundRect(4, 4, DoorWidth - 8, DoorHeight - 6, 14, WoodDark);
        s.RoundRect(8, 6, DoorWidth - 16, DoorHeight - 12, 12, s.VGrad(6, DoorHeight, Ink.Lighter(Wood, 0.2f), Wood));
        // Grooves fall at x 30, 70 and so on up to 270, seven in all, and are drawn before the
        // sign so that its disc covers the ones behind it.
        for (float x = 30; x < DoorWidth - 20; x += 40) s.Line(x, 20, x, DoorHeight - 20, 2, Ink.Alpha(WoodDark, 70));
        s.RoundRectLine(34, 200, DoorWidth - 68, 210, 10, 5, Ink.Alpha(WoodDark, 180));
        float cx = DoorWidth / 2f, cy = 110;
        s.Circle(cx, cy, 58, WoodDark);
        s.Circle(cx, cy, 52, Color32.white);
        s.Ring(cx, cy, 52, 4, Ink.Hex("#3cb8a8"));
        var ink = Ink.Hex("#2f8f84");
        s.RoundRect(cx - 18, cy - 32, 28, 24, 5, ink);
        s.RoundRect(cx - 26, cy - 8, 50, 13, 6, ink);
        s.Poly(ink, cx - 20, cy + 5, cx + 18, cy + 5, cx + 8, cy + 32, cx - 10, cy + 32);
        s.RoundRect(24, 250, 18, 80, 9, WoodDark);
        s.RoundRect(27, 254, 12, 72, 6, Ink.Hex("#6b3a1f"));
        return s.image;
    });

    /// <summary>A pointing hand, for the hint that the door slides.</summary>
    public static Texture Finger() => Get("finger", () =>
    {
        var s = new Sketch(120, 150, 1);
        var skin = Ink.Hex("#ffe0c2");
        var edge = Ink.Hex("#c98b55");
        s.RoundRect(44, 6, 30, 80, 15, edge);
        s.RoundRect(47, 9, 24, 76, 12, skin);
        s.RoundRect(26, 60, 78, 80, 28, edge);
        s.RoundRect(29, 63, 72, 74, 25, skin);
        // Two folded fingers, painted left to right: the second starts at x 84 and overlaps the
        // first, which ends at 90, so its edge reads as the crease between them.
        foreach (float x in new[] { 70f, 86f })
        {
            s.RoundRect(x - 2, 56, 22, 40, 11, edge);
            s.RoundRect(x, 58, 18, 36, 9, skin);
        }
        s.Ellipse(24, 96, 14, 24, edge, -30);
        s.Ellipse(25, 96, 11, 21, skin, -30);
        s.Ellipse(58, 18, 7, 5, Ink.Alpha(Color32.white, 160));
        return s.image;
    });

    /// <summary>The way back to the bathroom: a blue disc with an arrow over a tub.</summary>
    public static Texture BackToBath() => HudIcons.Round("back-to-bath", HudArt.Blue, (s, p) =>
    {
        // The shaft stops at x 46, inside the arrow head that spans 30 to 52, so no gap shows
        // between them.
        s.Polyline(10, p, false, 84, 44, 46, 44);
        s.Poly(p, 30, 44, 52, 28, 52, 60);
        s.RoundRect(34, 70, 62, 12, 6, p);
        s.Poly(p, 38, 80, 92, 80, 84, 98, 46, 98);
    });
}
