/*
 * Paints the hub's backdrop and a picture tile for each game. Each public method gives Get a name
 * and a drawing callback, and Get passes both to the texture cache under a "minigames/" prefix.
 * The tiles draw through Card, which lays down a panel, runs the game's own drawing on it and then
 * adds the outline. MiniGameWarmup has these pictures painted ahead of a first visit.
 */
namespace PetHouse.Art.MiniGames;

/// <summary>The hub's pictures: its backdrop and one picture card per game.</summary>
public static class MiniGameArt
{
    /// <summary>
    /// Card sizes its panel from these, but the tiles' drawings use fixed coordinates that suit 300
    /// by 220, so a new size means moving those as well.
    /// </summary>
    public const int TileWidth = 300, TileHeight = 220;

    /// <summary>
    /// The name is the cache key, so a picture that varies must carry what it varies by in its
    /// name, as PaddleArt does with its sizes.
    /// </summary>
    internal static Texture Get(string name, Func<ImageData> draw) => TextureCache.Get("minigames/" + name, draw);

    /// <summary>A playroom wall: a warm gradient with confetti dots.</summary>
    public static Texture HubBackground() => Get("hub-background", () =>
    {
        var s = new Sketch(360, 640, 1);
        s.Rect(0, 0, 360, 640, s.VGrad(0, 640, Ink.Hex("#7fd0ff"), Ink.Hex("#c7a4ff")));
        // The fixed seed scatters the dots the same way each time the backdrop is painted.
        var rng = new Random(7);
        Color32[] confetti = { HudArt.Gold, HudArt.Pink, HudArt.Green, HudArt.Orange, Color32.white };
        for (int i = 0; i < 70; i++)
            s.Circle(rng.Next(0, 360), rng.Next(0, 640), rng.Next(3, 8), Ink.Alpha(confetti[i % confetti.Length], 120));
        return s.image;
    });

    private static ImageData Card(Color32 top, Color32 bottom, Action<Sketch> draw)
    {
        var s = new Sketch(TileWidth, TileHeight, 1);
        // The dark plate reaches down to y 214 and the face over it stops at 210, which leaves a
        // 4-pixel lip along the bottom.
        s.RoundRect(6, 6, TileWidth - 12, TileHeight - 12, 28, Ink.Darker(bottom, 0.35f));
        s.RoundRect(6, 4, TileWidth - 12, TileHeight - 14, 28, s.VGrad(4, TileHeight - 10, top, bottom));
        // The drawing goes over the face but under the outline, so the frame stays whole where a
        // shape reaches the edge.
        draw(s);
        s.RoundRectLine(8, 6, TileWidth - 16, TileHeight - 18, 26, 4, Ink.Alpha(Color32.white, 150));
        return s.image;
    }

    public static Texture Submarine() => Get("tile-submarine", () => Card(Ink.Hex("#5fd3ff"), Ink.Hex("#1f6fc2"), s =>
    {
        // Bubbles come first so that the hull and tower cover those behind them.
        for (int i = 0; i < 6; i++) s.Ring(60 + i * 38, 60 + (i % 3) * 40, 5 + i % 3 * 2, 2, Ink.Alpha(Color32.white, 160));
        s.Ellipse(150, 120, 90, 44, HudArt.Gold);
        s.Ellipse(150, 110, 80, 22, Ink.Alpha(Color32.white, 70));
        s.RoundRect(132, 62, 44, 30, 10, HudArt.GoldDeep);
        s.Rect(150, 44, 6, 22, HudArt.GoldDeep);
        for (int i = 0; i < 3; i++)
        {
            s.Circle(108 + i * 40, 122, 13, Ink.Hex("#2a4a7a"));
            s.Circle(108 + i * 40, 122, 9, Ink.Hex("#9fe6ff"));
        }
        s.Poly(HudArt.GoldDeep, 240, 120, 270, 94, 270, 146);
    }));

    public static Texture Snake() => Get("tile-snake", () => Card(Ink.Hex("#9be36a"), Ink.Hex("#3e9a3a"), s =>
    {
        for (int i = 0; i < 12; i++)
        {
            // t runs from 0 to 1 over twelve circles, and 6.3 is about two pi, so the body makes
            // one full wave. Centres lie about 15 pixels apart across, less than a radius, so the
            // circles join up, and each one's darker rim shows as a band on the one before.
            float t = i / 11f;
            float x = 50 + t * 170, y = 120 + MathF.Sin(t * 6.3f) * 40;
            s.Circle(x, y, 22 - t * 4, SnakeArt.ScaleDark);
            s.Circle(x, y, 20 - t * 4, SnakeArt.Scale);
        }
        s.Circle(236, 104, 28, SnakeArt.ScaleDark);
        s.Circle(236, 104, 26, SnakeArt.Scale);
        s.Circle(244, 94, 7, Color32.white);
        s.Circle(246, 94, 3.5f, ArtKit.Ink);
        s.Circle(226, 92, 7, Color32.white);
        s.Circle(228, 92, 3.5f, ArtKit.Ink);
        s.Line(258, 114, 276, 118, 4, HudArt.Red);
        s.Circle(80, 60, 16, HudArt.Red);
        s.Line(80, 44, 84, 34, 4, Ink.Hex("#6b3a1f"));
    }));

    public static Texture Blocks() => Get("tile-blocks", () => Card(Ink.Hex("#ffb36b"), Ink.Hex("#e0613a"), s =>
    {
        void Cell(int c, int r, Color32 k)
        {
            // Cells sit on a 36-pixel grid but are 34 wide, which leaves a 2-pixel gap; the face
            // is 4 pixels shorter than its dark base, giving a shaded lower edge.
            s.RoundRect(60 + c * 36, 40 + r * 36, 34, 34, 6, Ink.Darker(k, 0.3f));
            s.RoundRect(60 + c * 36, 40 + r * 36, 34, 30, 6, k);
        }
        // Rows count downwards: the purple piece is still falling in rows 0 and 1, above the stack
        // in rows 2 and 3.
        Cell(2, 0, HudArt.Purple); Cell(3, 0, HudArt.Purple); Cell(2, 1, HudArt.Purple); Cell(1, 1, HudArt.Purple);
        Cell(0, 3, HudArt.Blue); Cell(1, 3, HudArt.Blue); Cell(2, 3, HudArt.Blue); Cell(3, 3, HudArt.Green);
        Cell(4, 3, HudArt.Green); Cell(4, 2, HudArt.Green); Cell(5, 3, HudArt.Gold); Cell(5, 2, HudArt.Gold);
    }));

    public static Texture Memory() => Get("tile-memory", () => Card(Ink.Hex("#ff9ccf"), Ink.Hex("#c2458a"), s =>
    {
        for (int i = 0; i < 3; i++)
        {
            // The middle card is raised 16 pixels above its neighbours and is the one lying face
            // up.
            float x = 46 + i * 72, y = 48 + (i == 1 ? -8 : 8);
            s.RoundRect(x, y, 62, 90, 10, Ink.Darker(HudArt.Cream, 0.2f));
            s.RoundRect(x, y, 62, 86, 10, i == 1 ? HudArt.Cream : HudArt.Purple);
            if (i == 1) s.Fill(s.Heart(x + 31, y + 36, 16), HudArt.Red);
            else MemoryArt.Paw(s, x + 31, y + 44, 20, Ink.Alpha(Color32.white, 170));
        }
    }));

    public static Texture Paddle() => Get("tile-paddle", () => Card(Ink.Hex("#7de0c8"), Ink.Hex("#1f9a86"), s =>
    {
        // The table seen from above: a goal at each end, the computer's paddle at the top, yours below.
        s.RoundRect(60, 22, 180, 170, 14, Ink.Hex("#d8f3ff"));
        s.Rect(115, 18, 70, 8, Ink.Hex("#2b3f6b"));
        s.Rect(115, 188, 70, 8, Ink.Hex("#2b3f6b"));
        s.Line(60, 107, 240, 107, 3, Ink.Alpha(HudArt.Purple, 170));
        s.Ring(150, 107, 24, 3, Ink.Alpha(HudArt.Purple, 170));
        s.RoundRect(112, 44, 76, 18, 9, HudArt.Red);
        s.RoundRect(96, 156, 76, 18, 9, HudArt.Blue);
        s.Circle(166, 126, 11, HudArt.GoldDeep);
        s.Circle(166, 125, 9.5f, HudArt.Gold);
        // The trail shrinks and fades away from the ball: radius 4.5 at alpha 130, then 3 at 90,
        // then 1.5 at 50. A fourth dot would have no radius left.
        for (int i = 1; i <= 3; i++) s.Circle(166 - i * 7, 126 + i * 8, 6 - i * 1.5f, Ink.Alpha(HudArt.Gold, (byte)(170 - i * 40)));
    }));
}
