/*
 * Draws the memory game's cards and table, handing MiniGameArt.Get a name and a painting function
 * for each picture. Back and Face start from the sketch that Card prepares and paint over it,
 * while Blank makes its own of equal size. Cards are laid out in 100 by 130 units that Detail
 * turns into pixels; Table works directly in pixels. Shapes are painted from back to front, and
 * path shapes such as hearts and stars share one path per sketch, so each is filled before the
 * next is built.
 */
namespace PetHouse.Art.MiniGames;

/// <summary>
/// The memory game's cards: a patterned back, nine faces of things a pet loves, the blank a matched
/// card leaves behind, and the table they are dealt on.
/// </summary>
public static class MemoryArt
{
    /// <summary>A card is 100 x 130 drawing units, one world unit wide.</summary>
    public const float CardWidth = 100, CardHeight = 130, Detail = 2f;
    /// <summary>
    /// 100 * 2 = 200 pixels to a world unit, so a card of 200 by 260 pixels measures 1 by 1.3
    /// units. Being derived, it keeps that size when Detail changes.
    /// </summary>
    public const float PixelsPerUnit = CardWidth * Detail;
    /// <summary>
    /// Must agree with the switch in Face, where the ninth face is the default branch.
    /// </summary>
    public const int Faces = 9;

    /// <summary>
    /// The prefix keeps plain names such as "back" apart from those of other mini-games.
    /// </summary>
    private static Texture Get(string name, Func<ImageData> draw) => MiniGameArt.Get("memory/" + name, draw);

    /// <summary>
    /// Paints shadow, rim and face, then returns the sketch for more drawing. The shadow ends at y
    /// = 128 and the rim at 126, so 2 units show below.
    /// </summary>
    private static Sketch Card(Color32 face, Color32 rim)
    {
        var s = new Sketch((int)(CardWidth * Detail), (int)(CardHeight * Detail), Detail);
        s.RoundRect(3, 5, CardWidth - 6, CardHeight - 7, 12, Ink.Alpha(Ink.Darker(rim, 0.5f), 110));
        s.RoundRect(2, 2, CardWidth - 4, CardHeight - 6, 12, rim);
        s.RoundRect(6, 6, CardWidth - 12, CardHeight - 14, 9, face);
        return s;
    }

    public static Texture Back() => Get("back", () =>
    {
        var s = Card(HudArt.Purple, Ink.Darker(HudArt.Purple, 0.25f));
        // Card accepts only a flat colour, so the gradient is laid over its face. The rectangle
        // and radius must match those in Card.
        s.RoundRect(6, 6, CardWidth - 12, CardHeight - 14, 9, s.VGrad(6, CardHeight - 8, Ink.Lighter(HudArt.Purple, 0.15f), Ink.Darker(HudArt.Purple, 0.1f)));
        for (int row = 0; row < 5; row++)
            for (int col = 0; col < 4; col++)
            {
                // Odd rows move right by 11, half the column step of 22, which staggers the paws.
                float x = 18 + col * 22 + (row % 2) * 11, y = 18 + row * 23;
                // Drops paws too near the right edge, where x exceeds 88. In odd rows x runs 29,
                // 51, 73, 95, so the last is skipped; even rows end at 84 and keep all four.
                if (x > CardWidth - 12) continue;
                Paw(s, x, y, 5f, Ink.Alpha(Color32.white, 55));
            }
        s.RoundRectLine(12, 12, CardWidth - 24, CardHeight - 26, 7, 2, Ink.Alpha(Color32.white, 150));
        Paw(s, CardWidth / 2, CardHeight / 2 - 2, 14f, Ink.Alpha(Color32.white, 210));
        return s.image;
    });

    /// <summary>What a matched card leaves on the board: a faint outline of its place.</summary>
    public static Texture Blank() => Get("blank", () =>
    {
        // As large as a card, so it can take a card's place without rescaling.
        var s = new Sketch((int)(CardWidth * Detail), (int)(CardHeight * Detail), Detail);
        s.RoundRect(4, 4, CardWidth - 8, CardHeight - 10, 12, Ink.Alpha(Color32.white, 40));
        s.RoundRectLine(4, 4, CardWidth - 8, CardHeight - 10, 12, 2, Ink.Alpha(Color32.white, 110));
        s.Fill(s.Star(CardWidth / 2, CardHeight / 2 - 3, 14, 6), Ink.Alpha(Color32.white, 90));
        return s.image;
    });

    /// <summary>Face 1 to 9: a heart, a star, a paw, a fish, a bone, an apple, a flower, a moon and a sun.</summary>
    public static Texture Face(int face) => Get("face-" + face, () =>
    {
        var s = Card(HudArt.Cream, HudArt.CreamShade);
        // The motifs are placed from this point, (50, 62), so changing it moves them together.
        float cx = CardWidth / 2, cy = CardHeight / 2 - 3;
        // A number outside 1 to 9 does not fail: it draws the sun.
        switch (face)
        {
            case 1:
                // A larger, darker heart set 2 units lower serves as the edge. Its tip is at y =
                // 87.1 and the red one's at 81.05, so the edge is thickest at the bottom.
                s.Fill(s.Heart(cx, cy - 10, 26), Ink.Darker(HudArt.Red, 0.2f));
                s.Fill(s.Heart(cx, cy - 12, 23), HudArt.Red);
                s.Ellipse(cx - 14, cy - 12, 6, 4, Ink.Alpha(Color32.white, 150), -30);
                break;
            case 2:
                s.Fill(s.Star(cx, cy + 2, 34, 15), HudArt.GoldDeep);
                s.Fill(s.Star(cx, cy, 31, 13), HudArt.Gold);
                s.Circle(cx - 6, cy - 4, 3, ArtKit.Ink);
                s.Circle(cx + 6, cy - 4, 3, ArtKit.Ink);
                s.Stroke(s.Path().Arc(s.P(cx, cy + 2), 6, 20, 160), 2, ArtKit.Ink);
                break;
            case 3:
                Paw(s, cx, cy, 26, HudArt.BrownSoft);
                break;
            case 4:
                // The tail's tip, at cx + 16, lies under the body, which reaches cx + 22, so no
                // gap shows between them.
                s.Poly(Ink.Darker(HudArt.Blue, 0.2f), cx + 16, cy, cx + 36, cy - 16, cx + 36, cy + 16);
                s.Ellipse(cx - 6, cy, 28, 17, HudArt.Blue);
                s.Ellipse(cx - 4, cy + 6, 18, 7, Ink.Lighter(HudArt.Blue, 0.45f));
                s.Circle(cx - 20, cy - 4, 4.5f, Color32.white);
                s.Circle(cx - 20, cy - 4, 2.5f, ArtKit.Ink);
                s.Stroke(s.Path().Arc(s.P(cx + 2, cy), 10, -60, 60), 2, Ink.Darker(HudArt.Blue, 0.3f));
                break;
            case 5:
                var bone = Ink.Hex("#f3ead7");
                // Shaft and knobs are all painted in the edge colour before any is painted in the
                // bone colour. Finishing them one by one would leave edge lines across the joints.
                // Both passes leave 1.5 units: (13 - 10) / 2 and 9 - 7.5.
                s.Line(cx - 22, cy + 14, cx + 22, cy - 14, 13, Ink.Hex("#c9b99a"));
                foreach (var (x, y) in new[] { (cx - 26, cy + 9), (cx - 18, cy + 21), (cx + 18, cy - 21), (cx + 26, cy - 9) })
                    s.Circle(x, y, 9, Ink.Hex("#c9b99a"));
                s.Line(cx - 22, cy + 14, cx + 22, cy - 14, 10, bone);
                foreach (var (x, y) in new[] { (cx - 26, cy + 9), (cx - 18, cy + 21), (cx + 18, cy - 21), (cx + 26, cy - 9) })
                    s.Circle(x, y, 7.5f, bone);
                break;
            case 6:
                s.Circle(cx, cy + 4, 27, Ink.Hex("#b8242f"));
                s.Circle(cx, cy + 3, 25, s.Radial(cx - 9, cy - 6, 30, Ink.Hex("#ff6b6b"), Ink.Hex("#e0303c")));
                s.Line(cx, cy - 20, cx + 4, cy - 32, 3.5f, Ink.Hex("#6b3a1f"));
                s.Ellipse(cx + 14, cy - 30, 10, 5, HudArt.Green, -20);
                break;
            case 7:
                for (int i = 0; i < 6; i++)
                {
                    // Petals sit 60 degrees apart and 17 units out. Their neighbours' centres are
                    // also 17 apart, less than two radii of 12, so they overlap into a closed
                    // ring; the gold disc fills its middle.
                    float a = i * MathF.PI / 3;
                    s.Circle(cx + MathF.Cos(a) * 17, cy + MathF.Sin(a) * 17, 12, HudArt.Pink);
                }
                s.Circle(cx, cy, 11, HudArt.Gold);
                s.Circle(cx - 3, cy - 3, 4, Ink.Alpha(Color32.white, 150));
                break;
            case 8:
                s.Circle(cx, cy, 28, Ink.Hex("#7b8cde"));
                // Cuts the crescent by painting in the card's face colour, so it must stay the
                // colour given to Card above.
                s.Circle(cx + 13, cy - 9, 24, HudArt.Cream);
                s.Fill(s.Star(cx + 18, cy + 20, 6, 2.5f), HudArt.Gold);
                break;
            default:
                for (int i = 0; i < 8; i++)
                {
                    // Rays start 22 units out, but their round ends reach in to 19.5, just under
                    // the disc of radius 20 painted next.
                    float a = i * MathF.PI / 4;
                    s.Line(cx + MathF.Cos(a) * 22, cy + MathF.Sin(a) * 22, cx + MathF.Cos(a) * 34, cy + MathF.Sin(a) * 34, 5, HudArt.Orange);
                }
                s.Circle(cx, cy, 20, HudArt.Gold);
                s.Circle(cx - 6, cy - 3, 2.5f, ArtKit.Ink);
                s.Circle(cx + 6, cy - 3, 2.5f, ArtKit.Ink);
                s.Stroke(s.Path().Arc(s.P(cx, cy + 2), 7, 20, 160), 2, ArtKit.Ink);
                break;
        }
        return s.image;
    });

    /// <summary>A paw print: a pad and four toes, <paramref name="r"/> wide.</summary>
    internal static void Paw(Sketch s, float x, float y, float r, Color32 colour)
    {
        // All measures are fractions of r, so the paw scales as a whole. It extends about 0.85 r
        // to each side: r = 26 gives a print some 44 units wide.
        s.Ellipse(x, y + r * 0.35f, r * 0.62f, r * 0.5f, colour);
        s.Ellipse(x - r * 0.62f, y - r * 0.2f, r * 0.22f, r * 0.28f, colour, -20);
        s.Ellipse(x - r * 0.24f, y - r * 0.55f, r * 0.22f, r * 0.3f, colour, -8);
        s.Ellipse(x + r * 0.24f, y - r * 0.55f, r * 0.22f, r * 0.3f, colour, 8);
        s.Ellipse(x + r * 0.62f, y - r * 0.2f, r * 0.22f, r * 0.28f, colour, 20);
    }

    /// <summary>The table: soft felt with a faint diamond pattern, stretched over the whole screen.</summary>
    public static Texture Table() => Get("table", () =>
    {
        var s = new Sketch(640, 360, 1);
        // The corners are about 367 pixels from the centre, short of the radius of 420, so the
        // darkest colour is not quite reached.
        s.Rect(0, 0, 640, 360, s.Radial(320, 180, 420, Ink.Hex("#5fc9b0"), Ink.Hex("#2f8f86")));
        for (int y = 0; y < 360; y += 40)
            for (int x = (y / 40) % 2 * 20; x < 640; x += 40)
                s.Poly(Ink.Alpha(Color32.white, 14), x, y + 10, x + 10, y + 20, x, y + 30, x - 10, y + 20);
        return s.image;
    });
}
