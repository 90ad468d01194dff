/*
 * Paints the bedroom onto a Sketch that the caller supplies, from back to front: wall with stars,
 * window, curtains, floor and rug, then the furniture standing on them. BedRoom picks the
 * positions, while Bed, NightStand and ToyBox each draw one piece by offsets from the point they
 * receive. In each piece later shapes hide the raw edges of earlier ones, so the calls cannot be
 * reordered freely.
 */
using PetHouse.Engine;

namespace PetHouse.Art;

public static partial class RoomArt
{
    /// <summary>An evening room: starry lavender walls, a moonlit window, a cosy bed, a night lamp and a toy box.</summary>
    private static void BedRoom(Sketch s)
    {
        Wall(s, Ink.Hex("#8a86d8"), Ink.Hex("#b9a8e8"));
        foreach (var (x, y, r) in new[] { (200f, 170f, 9f), (520f, 150f, 7f), (640f, 300f, 10f), (90f, 420f, 8f), (420f, 380f, 6f), (300f, 250f, 5f), (600f, 520f, 7f) })
            s.Fill(s.Star(x, y, r, r * 0.45f), Ink.Alpha(Ink.Hex("#fff7d0"), 200));
        Window(s, 420, 200, 200, 230, night: true);
        // Takes the same four numbers as the window, so change both calls together.
        Curtains(s, 420, 200, 200, 230, Ink.Hex("#5a55b8"));
        Skirting(s, Ink.Hex("#e8e0ff"));
        PlankFloor(s, Ink.Hex("#a8735a"));
        s.Ellipse(360, 1000, 300, 78, Ink.Hex("#6c67c8"));
        s.Ellipse(360, 1000, 282, 68, Ink.Hex("#8f8be0"));
        // Five stars from x = 200 to 520, centred on the rug at 360.
        for (int i = 0; i < 5; i++) s.Fill(s.Star(200 + i * 80, 1000, 14, 6), Ink.Alpha(Ink.Hex("#fff2a0"), 200));
        Bed(s, 60, 560);
        NightStand(s, 560, FloorLine);
        // Comes after the rug, whose right end the box partly covers.
        ToyBox(s, 600, 920);
    }

    /// <summary>
    /// y lies a little above the mattress: the headboard's knob rises to y - 152 and the legs go
    /// down to y + 256.
    /// </summary>
    private static void Bed(Sketch s, float x, float y)
    {
        var wood = Ink.Hex("#b0703f");
        var woodDark = Ink.Darker(wood, 0.3f);
        GroundShadow(s, x + 230, y + 262, 260, 24, 100);
        // Headboard.
        s.RoundRect(x, y - 120, 70, 380, 22, woodDark);
        // Set in 5 pixels at the sides, which leaves the darker wood as an outline.
        s.RoundRect(x + 5, y - 116, 60, 370, 20, s.HGrad(x, x + 70, Ink.Lighter(wood, 0.2f), wood));
        s.Circle(x + 35, y - 128, 24, woodDark);
        s.Circle(x + 35, y - 130, 20, wood);
        // Mattress, pillow and quilt.
        s.RoundRect(x + 50, y + 60, 420, 110, 24, Ink.Hex("#e6e2ff"));
        s.RoundRect(x + 70, y + 20, 150, 76, 34, Ink.Hex("#c9c4f0"));
        s.RoundRect(x + 74, y + 22, 142, 68, 32, Color32.white);
        var quilt = s.Path();
        // The quilt runs on past the mattress to x + 490 and down below it. The footboard and the
        // side rail, drawn later, hide its end and most of its hem.
        quilt.MoveTo(s.P(x + 190, y + 60)).CubicTo(s.P(x + 300, y + 40), s.P(x + 420, y + 50), s.P(x + 480, y + 70))
            .LineTo(s.P(x + 490, y + 200)).CubicTo(s.P(x + 380, y + 216), s.P(x + 260, y + 214), s.P(x + 180, y + 200)).Close();
        s.Fill(quilt, s.VGrad(y + 40, y + 216, Ink.Hex("#ff9fc0"), Ink.Hex("#f06a9a")));
        // Two rows of four hearts; the lower row, at y + 152, stays just above the rail at y +
        // 168.
        for (int i = 0; i < 4; i++)
            for (int j = 0; j < 2; j++)
                s.Fill(s.Heart(x + 240 + i * 62, y + 100 + j * 52, 9), Ink.Alpha(Color32.white, 150));
        // Footboard and legs.
        s.RoundRect(x + 470, y + 40, 40, 200, 16, woodDark);
        s.RoundRect(x + 474, y + 44, 32, 190, 14, wood);
        s.RoundRect(x + 40, y + 168, 460, 40, 12, woodDark);
        s.RoundRect(x + 44, y + 170, 452, 32, 10, s.VGrad(y + 170, y + 202, Ink.Lighter(wood, 0.15f), wood));
        // The legs start 2 pixels above the rail's lower edge, so no gap can show between them.
        s.Rect(x + 70, y + 206, 18, 50, woodDark);
        s.Rect(x + 460, y + 206, 18, 50, woodDark);
    }

    /// <summary>
    /// Everything is measured up from floorY. The two drawers are equal, 60 pixels high with 6
    /// between them, and each knob sits in the middle of its drawer.
    /// </summary>
    private static void NightStand(Sketch s, float x, float floorY)
    {
        GroundShadow(s, x + 60, floorY + 2, 80, 12);
        s.RoundRect(x, floorY - 140, 120, 140, 12, Ink.Hex("#8a5530"));
        s.RoundRect(x + 6, floorY - 134, 108, 60, 8, Ink.Hex("#b0703f"));
        s.RoundRect(x + 6, floorY - 68, 108, 60, 8, Ink.Hex("#b0703f"));
        s.Circle(x + 60, floorY - 104, 6, HudArt.Gold);
        s.Circle(x + 60, floorY - 38, 6, HudArt.Gold);
        // A glowing mushroom lamp.
        s.Circle(x + 60, floorY - 210, 110, s.Radial(x + 60, floorY - 210, 110, Ink.Alpha(Ink.Hex("#fff2b0"), 130), Ink.Alpha(Ink.Hex("#fff2b0"), 0)));
        // The glow is already painted, so it tints the wall and the stand but not the lamp. The
        // stem ends at floorY - 140, right on the table top.
        s.RoundRect(x + 48, floorY - 200, 24, 60, 8, Ink.Hex("#fff4e2"));
        // The arc goes from the left over the top to the right, and Close adds the flat underside.
        // The cap reaches 4 pixels below the stem's top to join them.
        s.Fill(s.Path().Arc(s.P(x + 60, floorY - 196), 50, 180, 180).Close(), s.VGrad(floorY - 246, floorY - 196, Ink.Hex("#ffe27a"), Ink.Hex("#ffb45a")));
        s.Circle(x + 44, floorY - 222, 7, Ink.Alpha(Color32.white, 200));
        s.Circle(x + 76, floorY - 214, 5, Ink.Alpha(Color32.white, 200));
    }

    private static void ToyBox(Sketch s, float x, float y)
    {
        GroundShadow(s, x + 40, y + 84, 90, 14);
        // The two balls come first, so the box hides their lower parts and they seem to lie
        // inside.
        s.Circle(x + 16, y - 6, 30, Ink.Hex("#4fa6ec"));
        s.Circle(x + 70, y - 14, 26, Ink.Hex("#ffd34d"));
        s.RoundRect(x - 40, y, 160, 86, 12, Ink.Hex("#e0523f"));
        s.RoundRect(x - 34, y + 6, 148, 74, 10, s.VGrad(y, y + 86, Ink.Hex("#f5806a"), Ink.Hex("#e0523f")));
        // The star is in the middle of the front, which spans x - 40 to x + 120 and is 86 high.
        s.Fill(s.Star(x + 40, y + 43, 22, 10), HudArt.Gold);
    }
}
