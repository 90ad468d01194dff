/*
 * Draws button glyphs by handing HudIcons.Round a name, a disc colour and a callback that receives
 * the sketch and the glyph's paint. The glyphs are laid out around a middle near (64, 64). Where
 * one needs a hole, it paints the disc's colour over itself, so that colour must match the one
 * given to Round. PuzzleMarks works the same way.
 */
namespace PetHouse.Art.MiniGames;

/// <summary>The round buttons of the mini-games and the puzzle: the HUD's glossy disc with a glyph of their own.</summary>
public static class MiniGameIcons
{
    /// <summary>
    /// The corners' x values average 64, so the triangle looks centred although its box lies to the
    /// right.
    /// </summary>
    public static Texture Play() => HudIcons.Round("mg-play", HudArt.Green, (s, p) => s.Poly(p, 50, 36, 92, 62, 50, 88));
    public static Texture Pause() => HudIcons.Round("mg-pause", HudArt.Orange, (s, p) =>
    {
        s.RoundRect(44, 38, 14, 48, 5, p);
        s.RoundRect(70, 38, 14, 48, 5, p);
    });
    public static Texture Replay() => HudIcons.Round("mg-replay", HudArt.Green, (s, p) =>
    {
        s.Stroke(s.Path().Arc(s.P(64, 64), 26, -60, 290), 10, p);
        s.Poly(p, 72, 22, 96, 36, 72, 52);
    });
    public static Texture Home() => HudIcons.Round("mg-home", HudArt.Blue, (s, p) =>
    {
        s.Poly(p, 30, 64, 64, 32, 98, 64);
        // The walls start 4 units above the eaves so that no seam shows under the roof.
        s.Rect(40, 60, 48, 30, p);
    });
    public static Texture Back() => HudIcons.Round("mg-back", HudArt.Blue, (s, p) =>
    {
        s.Poly(p, 30, 62, 62, 34, 62, 90);
        s.RoundRect(56, 52, 42, 20, 6, p);
    });
    public static Texture Help() => HudIcons.Round("mg-help", HudArt.Teal, (s, p) =>
    {
        s.Stroke(s.Path().Arc(s.P(64, 50), 17, 180, 270), 11, p);
        // The stem starts one radius below the hook's centre (50 + 17), on the circle the hook's
        // arc follows.
        s.Line(64, 67, 64, 75, 11, p);
        s.Circle(64, 92, 7, p);
    });
    public static Texture Trophy() => HudIcons.Round("mg-trophy", HudArt.Gold, (s, p) =>
    {
        // The two curves mirror each other about x 64; move their control points in pairs to keep
        // the cup even.
        s.Fill(s.Path().MoveTo(s.P(40, 34)).LineTo(s.P(88, 34)).CubicTo(s.P(88, 70), s.P(74, 76), s.P(64, 76))
            .CubicTo(s.P(54, 76), s.P(40, 70), s.P(40, 34)).Close(), p);
        s.Ring(38, 48, 10, 6, p);
        s.Ring(90, 48, 10, 6, p);
        s.Rect(59, 74, 10, 12, p);
        s.RoundRect(46, 86, 36, 10, 4, p);
    });

    /// <summary>One of the four arrow keys of the snake's pad; <paramref name="turn"/> is degrees clockwise from up.</summary>
    public static Texture Arrow(int turn) => HudIcons.Round("mg-arrow-" + turn, HudArt.Purple, (s, p) =>
    {
        var (sin, cos) = MathF.SinCos(turn * MathF.PI / 180f);
        // Pairs of x and y offsets from the centre, starting with the tip of an arrow that points
        // up.
        float[] pts = { 0, -30, 28, 4, 10, 4, 10, 30, -10, 30, -10, 4, -28, 4 };
        var xy = new float[pts.Length];
        for (int i = 0; i < pts.Length; i += 2)
        {
            // With y growing downwards this rotation turns clockwise: at 90 degrees the tip (0,
            // -30) lands at (94, 62), pointing right.
            xy[i] = 64 + pts[i] * cos - pts[i + 1] * sin;
            xy[i + 1] = 62 + pts[i] * sin + pts[i + 1] * cos;
        }
        s.Poly(p, xy);
    });

    /// <summary>A gamepad, for the way into the mini-games.</summary>
    public static Texture Gamepad() => HudIcons.Round("mg-gamepad", HudArt.Orange, (s, p) =>
    {
        s.RoundRect(24, 44, 80, 40, 20, p);
        var hole = new Paint();
        hole = Ink.Alpha(HudArt.Orange, 255);
        s.Rect(38, 60, 20, 7, hole);
        // Both bars are centred on (48, 63.5), which makes them an even cross.
        s.Rect(44.5f, 53.5f, 7, 20, hole);
        s.Circle(80, 58, 5, hole);
        s.Circle(90, 68, 5, hole);
    });

    /// <summary>A jigsaw piece, for the way into the puzzle.</summary>
    public static Texture PuzzlePiece() => HudIcons.Round("mg-puzzle", HudArt.Teal, (s, p) =>
    {
        s.RoundRect(34, 46, 46, 46, 5, p);
        s.Circle(57, 40, 10, p);
        s.Rect(52, 42, 10, 6, p);
        s.Circle(86, 69, 10, p);
        s.Rect(78, 64, 6, 10, p);
        // The socket is painted in the disc's colour, so it has to come after the body it bites
        // into.
        s.Circle(34, 69, 9, Ink.Alpha(HudArt.Teal, 255));
    });
}

/// <summary>The marks on the puzzle picker's thumbnails.</summary>
public static class PuzzleMarks
{
    /// <summary>
    /// An open line through three points, (38, 64), (56, 82) and (90, 44), makes the tick.
    /// </summary>
    public static Texture Solved() => HudIcons.Round("mg-solved", HudArt.Green, (s, p) =>
        s.Polyline(14, p, false, 38, 64, 56, 82, 90, 44));
}
