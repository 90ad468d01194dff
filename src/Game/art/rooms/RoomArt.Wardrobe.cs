/*
 * Paints the dressing room and caches it as a texture. WardrobeRoom goes to the texture cache
 * itself instead of through the painters table, so PrepareAll does not paint it ahead. The lambda
 * passed to the cache does the drawing, from wall to rug, and calls Closet once for each side.
 */
using PetHouse.Engine;

namespace PetHouse.Art;

public static partial class RoomArt
{
    /// <summary>The dressing room: lilac walls, a tall mirror behind the pet, open wardrobes of clothes on either side and a round rug.</summary>
    public static Texture WardrobeRoom() => TextureCache.Get(Prefix + "Wardrobe", () =>
    {
        var s = new Sketch(Width, Height, 1);
        // The floor meets the wall at 860 here, so each shared helper is given that height in
        // place of its FloorLine default.
        Wall(s, Ink.Hex("#f3dcff"), Ink.Hex("#e2c4f5"), 860);
        WallStripes(s, Ink.Alpha(Color32.white, 50), 30, 40, 860);
        Skirting(s, Ink.Hex("#fff3fb"), 860);
        PlankFloor(s, Ink.Hex("#c9925e"), 860);
        // Mirror with a gold frame and bulbs.
        s.RoundRect(206, 250, 308, 600, 150, Ink.Alpha(Color32.black, 40));
        s.RoundRect(200, 240, 320, 610, 155, HudArt.GoldDeep);
        s.RoundRect(212, 252, 296, 586, 145, s.VGrad(252, 838, Ink.Hex("#e8f7ff"), Ink.Hex("#bfe0f5")));
        s.Line(260, 330, 330, 280, 14, Ink.Alpha(Color32.white, 120));
        s.Line(262, 380, 380, 296, 8, Ink.Alpha(Color32.white, 90));
        for (int i = 0; i < 7; i++)
        {
            // Seven bulbs, 30 degrees apart, run over the top of the frame. As y grows downwards,
            // angles from 180 to 360 degrees go from (210, 400) through (360, 250) to (510, 400).
            var (sin, cos) = MathF.SinCos(MathF.PI + i * MathF.PI / 6);
            s.Circle(360 + cos * 150, 400 + sin * 150, 9, Ink.Hex("#fff6c8"));
        }
        // Starting at -30 and 560, the two closets each lose 30 pixels at the picture's edge and
        // leave x 160 to 560 free for the mirror.
        Closet(s, -30, Ink.Hex("#c07a3f"), new[] { Ink.Hex("#ff7fae"), Ink.Hex("#4fa6ec"), Ink.Hex("#ffd34d") });
        Closet(s, 560, Ink.Hex("#c07a3f"), new[] { Ink.Hex("#5cc45a"), Ink.Hex("#a979e6"), Ink.Hex("#f06a5a") });
        s.Ellipse(360, 960, 300, 80, Ink.Hex("#e86a9a"));
        s.Ellipse(360, 960, 276, 68, Ink.Hex("#ffb0cc"));
        s.Ellipse(360, 960, 200, 46, Ink.Hex("#ff8fb3"));
        return s.image;
    });

    /// <summary>An open wardrobe 190 wide from <paramref name="x"/>, with a rail of hanging clothes and a hat box on top.</summary>
    private static void Closet(Sketch s, float x, Color32 wood, Color32[] clothes)
    {
        var dark = Ink.Darker(wood, 0.3f);
        GroundShadow(s, x + 95, 872, 110, 16);
        s.RoundRect(x, 300, 190, 570, 12, dark);
        s.RoundRect(x + 6, 306, 178, 558, 10, wood);
        s.Rect(x + 20, 330, 150, 500, Ink.Darker(wood, 0.45f));
        s.Line(x + 20, 360, x + 170, 360, 6, Ink.Hex("#d0d4dc"));
        for (int i = 0; i < clothes.Length; i++)
        {
            // The rail has room for three garments, at x + 50, 95 and 140; a fourth would be
            // centred at x + 185, beyond the interior's end at x + 170.
            float cx = x + 50 + i * 45;
            s.Line(cx, 360, cx, 378, 3, Ink.Hex("#d0d4dc"));
            // Odd garments hang 60 pixels longer, so three have hems at 520, 580 and 520. Hems are
            // 56 wide but 45 apart, so each later garment overlaps the one before.
            s.Poly(clothes[i], cx - 22, 380, cx + 22, 380, cx + 28, 520 + i % 2 * 60, cx - 28, 520 + i % 2 * 60);
            s.Rect(cx - 22, 380, 44, 14, Ink.Darker(clothes[i], 0.2f));
        }
        s.Rect(x + 20, 700, 150, 12, dark);
        for (int i = 0; i < 3; i++) s.RoundRect(x + 30 + i * 46, 760, 40, 60, 10, Ink.Hex(i == 1 ? "#fff3e4" : "#5a3424"));
        s.RoundRect(x + 40, 250, 110, 56, 10, Ink.Hex("#ff8fb3"));
        s.Rect(x + 40, 262, 110, 10, Ink.Hex("#fff3e4"));
    }
}
