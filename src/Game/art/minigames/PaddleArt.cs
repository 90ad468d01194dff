namespace PetHouse.Art.MiniGames;

/// <summary>The paddle game's table with its rails, lines and goals, the two paddles and the ball.</summary>
public static class PaddleArt
{
    public const float PixelsPerUnit = 80f;
    public static readonly Color32 PlayerColour = HudArt.Blue, ComputerColour = HudArt.Red;

    private static Texture Get(string name, Func<ImageData> draw) => MiniGameArt.Get("paddle/" + name, draw);

    /// <summary>
    /// The table for a field of this size (world units), with a rail around it and a net behind each
    /// goal mouth; drawn at <see cref="PixelsPerUnit"/> with the field's centre in the picture's centre.
    /// </summary>
    public static Texture Table(PaddleField f) => Get(FormattableString.Invariant($"table-{f.halfWidth}-{f.halfHeight}-{f.goalHalfWidth}-{f.goalDepth}"), () =>
    {
        const float rail = 0.22f;
        float w = (f.halfWidth + rail) * 2, h = (f.halfHeight + f.goalDepth + rail) * 2;
        var s = new Sketch((int)MathF.Ceiling(w * PixelsPerUnit), (int)MathF.Ceiling(h * PixelsPerUnit), PixelsPerUnit);
        float cx = w / 2, cy = h / 2;
        float left = cx - f.halfWidth, right = cx + f.halfWidth, top = cy - f.halfHeight, bottom = cy + f.halfHeight;
        var railColour = Ink.Hex("#f3f7ff");
        var railShade = Ink.Hex("#9fb3d9");
        // Nets behind the mouths.
        foreach (float dir in new[] { -1f, 1f })
        {
            float y0 = dir < 0 ? top - f.goalDepth : bottom;
            s.RoundRect(cx - f.goalHalfWidth - rail, y0 - (dir < 0 ? rail : 0), (f.goalHalfWidth + rail) * 2, f.goalDepth + rail, 0.15f, railShade);
            s.Rect(cx - f.goalHalfWidth, y0, f.goalHalfWidth * 2, f.goalDepth, Ink.Hex("#2b3f6b"));
            for (float x = cx - f.goalHalfWidth + 0.2f; x < cx + f.goalHalfWidth; x += 0.2f) s.Line(x, y0, x, y0 + f.goalDepth, 0.025f, Ink.Alpha(Color32.white, 90));
            for (float y = y0 + 0.2f; y < y0 + f.goalDepth; y += 0.2f) s.Line(cx - f.goalHalfWidth, y, cx + f.goalHalfWidth, y, 0.025f, Ink.Alpha(Color32.white, 90));
        }
        // Rail, then the ice inside it.
        s.RoundRect(left - rail, top - rail, f.halfWidth * 2 + rail * 2, f.halfHeight * 2 + rail * 2, 0.35f, railShade);
        s.RoundRect(left - rail * 0.8f, top - rail * 0.8f, f.halfWidth * 2 + rail * 1.6f, f.halfHeight * 2 + rail * 1.6f, 0.3f, railColour);
        s.Rect(left, top, f.halfWidth * 2, f.halfHeight * 2, s.VGrad(top, bottom, Ink.Hex("#d8f3ff"), Ink.Hex("#bfe6fa")));
        // Mouths cut through the rail.
        s.Rect(cx - f.goalHalfWidth, top - rail, f.goalHalfWidth * 2, rail + 0.01f, Ink.Hex("#2b3f6b"));
        s.Rect(cx - f.goalHalfWidth, bottom - 0.01f, f.goalHalfWidth * 2, rail + 0.01f, Ink.Hex("#2b3f6b"));
        // Lines: the centre line and circle, and a crease in front of each goal in its side's colour.
        s.Line(left, cy, right, cy, 0.06f, Ink.Alpha(HudArt.Purple, 170));
        s.Ring(cx, cy, 1.1f, 0.06f, Ink.Alpha(HudArt.Purple, 170));
        s.Circle(cx, cy, 0.14f, Ink.Alpha(HudArt.Purple, 200));
        s.Stroke(s.Path().Arc(s.P(cx, top), 1.6f, 0, 180), 0.06f, Ink.Alpha(ComputerColour, 170));
        s.Stroke(s.Path().Arc(s.P(cx, bottom), 1.6f, 180, 360), 0.06f, Ink.Alpha(PlayerColour, 170));
        var rng = new Random(11);
        for (int i = 0; i < 40; i++)
        {
            float x = left + (float)rng.NextDouble() * f.halfWidth * 2, y = top + (float)rng.NextDouble() * f.halfHeight * 2;
            s.Line(x, y, x + 0.3f, y - 0.12f, 0.02f, Ink.Alpha(Color32.white, 120));
        }
        return s.image;
    });

    /// <summary>A paddle: a bar with round ends, <paramref name="halfLength"/> either side of its centre and <paramref name="radius"/> thick.</summary>
    public static Texture Paddle(bool player, float halfLength, float radius) => Get(FormattableString.Invariant($"paddle-{(player ? "player" : "other")}-{halfLength}-{radius}"), () =>
    {
        float w = (halfLength + radius) * 2, h = radius * 2;
        var s = new Sketch((int)MathF.Ceiling(w * PixelsPerUnit), (int)MathF.Ceiling(h * PixelsPerUnit), PixelsPerUnit);
        var colour = player ? PlayerColour : ComputerColour;
        s.RoundRect(0, 0, w, h, radius, Ink.Darker(colour, 0.3f));
        s.RoundRect(0.03f, 0.02f, w - 0.06f, h - 0.07f, radius - 0.03f, s.VGrad(0, h, Ink.Lighter(colour, 0.3f), colour));
        s.RoundRect(radius * 0.6f, h * 0.18f, w - radius * 1.2f, h * 0.2f, h * 0.1f, Ink.Alpha(Color32.white, 130));
        return s.image;
    });

    /// <summary>The ball, gold with a shine, <paramref name="radius"/> in world units.</summary>
    public static Texture Ball(float radius) => Get(FormattableString.Invariant($"ball-{radius}"), () =>
    {
        float d = radius * 2;
        var s = new Sketch((int)MathF.Ceiling(d * PixelsPerUnit), (int)MathF.Ceiling(d * PixelsPerUnit), PixelsPerUnit);
        s.Circle(radius, radius, radius, HudArt.GoldDeep);
        s.Circle(radius, radius - 0.01f, radius - 0.03f, s.Radial(radius * 0.7f, radius * 0.7f, radius * 1.2f, Ink.Lighter(HudArt.Gold, 0.5f), HudArt.Gold));
        s.Ellipse(radius * 0.7f, radius * 0.6f, radius * 0.3f, radius * 0.18f, Ink.Alpha(Color32.white, 190), -35);
        return s.image;
    });
}
