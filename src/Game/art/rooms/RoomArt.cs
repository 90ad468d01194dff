/*
 * Looks up, paints and caches the room pictures, and supplies the scenery helpers the room
 * painters share. Background asks the texture cache for a picture and hands it Paint as the way to
 * make one; Paint finds the room's painter in the table, runs it on a new Sketch and returns the
 * image. PrepareAll goes through the same table with the same keys. The helpers work in pixels
 * with y growing downwards, keep nothing between calls, and rely on being called from back to
 * front.
 */
using PetHouse.Engine;

namespace PetHouse.Art;

/// <summary>
/// The rooms of the house, each painted once into a full-screen picture (720 x 1280, the camera's
/// view at 100 pixels a unit) and kept in the texture cache under "rooms/". The shared parts
/// (walls, floors, windows, soft shadows) live here; each room's own picture is in its own file.
/// </summary>
public static partial class RoomArt
{
    /// <summary>
    /// Background and PrepareAll both build their cache keys from this, and the keys must match for
    /// a prepared picture to be found later.
    /// </summary>
    public const string Prefix = "rooms/";
    /// <summary>
    /// Many positions in the room painters are plain pixel numbers, so changing the size here does
    /// not rescale the drawings.
    /// </summary>
    public const int Width = 720, Height = 1280;
    public const float PixelsPerUnit = 100f;
    /// <summary>Where the back wall meets the floor in most rooms.</summary>
    public const float FloorLine = 780;

    internal static readonly Color32 Outline = Ink.Hex("#6b3a1f");

    /// <summary>
    /// A room needs an entry here to be listed by Rooms, painted by Paint and covered by
    /// PrepareAll. Index initialisers let a repeated key replace the earlier painter without an
    /// error.
    /// </summary>
    private static readonly Dictionary<string, Action<Sketch>> painters = new()
    {
        [Constants.LIVINGROOM] = LivingRoom,
        [Constants.KITCHENROOM] = Kitchen,
        [Constants.BATHROOM] = BathRoom,
        [Constants.TOILETROOM] = ToiletRoom,
        [Constants.BEDROOM] = BedRoom,
        [Constants.GYMROOM] = Gym,
        [Constants.PLAYGROUNDROOM] = Playground,
        [Constants.STAGEROOM] = Stage,
    };

    public static IEnumerable<string> Rooms => painters.Keys;

    /// <summary>The room's full-screen picture.</summary>
    public static Texture Background(string room) => TextureCache.Get(Prefix + room, () => Paint(room));

    /// <summary>
    /// Does no caching: each call paints a new picture. An unknown name throws before any canvas is
    /// made.
    /// </summary>
    public static ImageData Paint(string room)
    {
        if (!painters.TryGetValue(room, out var paint)) throw new KeyNotFoundException($"No picture of a room named \"{room}\".");
        var s = new Sketch(Width, Height, 1);
        paint(s);
        return s.image;
    }

    /// <summary>
    /// Paints every room whose picture is not kept on disk yet, and keeps it there rather than in
    /// memory, so a first visit to any room only loads its picture. One room at a time, so only
    /// one full-screen picture is held at once.
    /// </summary>
    public static void PrepareAll()
    {
        foreach (var room in painters.Keys) TextureCache.Prepare(Prefix + room, () => Paint(room));
    }

    // ---- shared parts ----

    private static void Wall(Sketch s, Color32 top, Color32 bottom, float floorY = FloorLine) =>
        s.Rect(0, 0, Width, floorY, s.VGrad(0, floorY, top, bottom));

    /// <summary>
    /// Starts half a gap in from the left. With width 30 and gap 40 the stripes begin at 20, 90,
    /// 160 and so on up to 650. The sum of width and gap must be above zero or the loop never ends.
    /// </summary>
    private static void WallStripes(Sketch s, Color32 stripe, float width, float gap, float floorY = FloorLine)
    {
        for (float x = gap / 2; x < Width; x += width + gap) s.Rect(x, 0, width, floorY, stripe);
    }

    /// <summary>Wooden planks from <paramref name="floorY"/> to the bottom, lighter towards the back.</summary>
    private static void PlankFloor(Sketch s, Color32 wood, float floorY = FloorLine)
    {
        s.Rect(0, floorY, Width, Height - floorY, s.VGrad(floorY, Height, Ink.Lighter(wood, 0.12f), Ink.Darker(wood, 0.12f)));
        float y = floorY;
        float h = 46;
        int row = 0;
        while (y < Height)
        {
            s.Line(0, y, Width, y, 2.5f, Ink.Alpha(Ink.Darker(wood, 0.45f), 110), LineCap.Butt);
            // Shifts odd rows by half the 260-pixel joint spacing, so joints fall at 60, 320, 580
            // in one row and at 190, 450, 710 in the next.
            float offset = row % 2 == 0 ? 0 : 130;
            for (float x = offset + 60; x < Width; x += 260) s.Line(x, y, x, y + h, 2f, Ink.Alpha(Ink.Darker(wood, 0.45f), 90), LineCap.Butt);
            s.Rect(0, y + 4, Width, 5, Ink.Alpha(Color32.white, 18));
            y += h;
            // Each row is 8% deeper than the one behind it (46, 49.7, 53.7), which makes the floor
            // seem to come nearer. The last row may run past the bottom edge.
            h *= 1.08f;
            row++;
        }
    }

    /// <summary>
    /// Fills the floor with the first colour and adds only the squares whose row plus column is
    /// odd, so the top left square keeps the first colour. The size must be above zero for the
    /// loops to end.
    /// </summary>
    private static void CheckerFloor(Sketch s, Color32 a, Color32 b, float size, float floorY = FloorLine)
    {
        s.Rect(0, floorY, Width, Height - floorY, a);
        int row = 0;
        for (float y = floorY; y < Height; y += size, row++)
            for (int col = 0; col * size < Width; col++)
                if ((row + col) % 2 == 1) s.Rect(col * size, y, size, size, b);
        // Laid over the finished squares so one gradient, pale at the back and dark in front,
        // shades both colours.
        s.Rect(0, floorY, Width, Height - floorY, s.VGrad(floorY, Height, Ink.Alpha(Color32.white, 40), Ink.Alpha(Color32.black, 30)));
    }

    /// <summary>
    /// Grout goes down first and shows through the 4-pixel gaps between tiles. Odd rows start half
    /// a tile off the left edge, giving a brick pattern.
    /// </summary>
    private static void WallTiles(Sketch s, float y0, float y1, Color32 tile, Color32 grout, float size)
    {
        s.Rect(0, y0, Width, y1 - y0, grout);
        int row = 0;
        for (float y = y0; y < y1; y += size, row++)
        {
            float shift = row % 2 == 0 ? 0 : size / 2;
            for (float x = -shift; x < Width; x += size)
            {
                // Shortens the bottom row to what is left: from 460 to 780 with 52-pixel tiles,
                // the last row has 8 pixels and draws a tile 4 high. The remainder has to exceed 4
                // for a positive height.
                s.RoundRect(x + 2, y + 2, size - 4, MathF.Min(size, y1 - y) - 4, 5, tile);
                s.RoundRect(x + 6, y + 5, size - 18, 6, 3, Ink.Alpha(Color32.white, 60));
            }
        }
    }

    /// <summary>
    /// Three layers from the same top: the light strip leaves 21 pixels of plain colour, and 6 of
    /// the dark base show beneath. The base ends 2 pixels below floorY, so a floor painted
    /// afterwards trims it.
    /// </summary>
    private static void Skirting(Sketch s, Color32 colour, float floorY = FloorLine)
    {
        s.Rect(0, floorY - 30, Width, 32, Ink.Darker(colour, 0.25f));
        s.Rect(0, floorY - 30, Width, 26, colour);
        s.Rect(0, floorY - 30, Width, 5, Ink.Lighter(colour, 0.4f));
    }

    /// <summary>A soft dark oval on the floor under a thing.</summary>
    private static void GroundShadow(Sketch s, float cx, float cy, float rx, float ry, byte alpha = 70) =>
        s.Ellipse(cx, cy, rx, ry, s.Radial(cx, cy, rx, new Color32(50, 25, 15, alpha), new Color32(50, 25, 15, 0)));

    /// <summary>A window with a sky view, a white frame and a sill; <paramref name="night"/> shows the moon and stars.</summary>
    private static void Window(Sketch s, float x, float y, float w, float h, bool night = false)
    {
        s.RoundRect(x - 14, y - 14, w + 28, h + 28, 16, Ink.Darker(HudArt.Cream, 0.25f));
        s.RoundRect(x - 10, y - 10, w + 20, h + 20, 14, Ink.Hex("#fffaf2"));
        var top = night ? Ink.Hex("#1f2a5c") : Ink.Hex("#7cc8ff");
        var bottom = night ? Ink.Hex("#4a4a9a") : Ink.Hex("#d7f1ff");
        s.Rect(x, y, w, h, s.VGrad(y, y + h, top, bottom));
        if (night)
        {
            s.Circle(x + w * 0.7f, y + h * 0.28f, 26, Ink.Hex("#fff4c2"));
            // Covers part of the moon with the upper sky colour, leaving a crescent. It has to
            // follow the moon and use the same colour as the top of the gradient.
            s.Circle(x + w * 0.7f + 12, y + h * 0.28f - 8, 22, top);
            foreach (var (fx, fy) in new[] { (0.2f, 0.2f), (0.35f, 0.5f), (0.15f, 0.7f), (0.55f, 0.65f), (0.85f, 0.55f) })
                s.Fill(s.Star(x + w * fx, y + h * fy, 6, 2.5f), Ink.Hex("#fff7d0"));
        }
        else
        {
            // Cloud sizes are fixed while their positions scale with the pane, and nothing clips
            // them: a pane narrower than about 164 pixels would let the second cloud spill over
            // the frame.
            Cloud(s, x + w * 0.3f, y + h * 0.3f, 0.8f);
            Cloud(s, x + w * 0.78f, y + h * 0.55f, 0.6f);
            Hill(s, x, y, w, h, 0.34f, 0.25f, Ink.Hex("#a5de7a"));
            Hill(s, x, y, w, h, 0.72f, 0.18f, Ink.Hex("#7cc95a"));
        }
        // The bars come after the view so that they cross over sky, clouds and hills.
        s.Rect(x + w / 2 - 6, y, 12, h, Ink.Hex("#fffaf2"));
        s.Rect(x, y + h / 2 - 6, w, 12, Ink.Hex("#fffaf2"));
        s.RoundRect(x - 26, y + h + 8, w + 52, 22, 8, Ink.Darker(HudArt.Cream, 0.2f));
        s.RoundRect(x - 26, y + h + 6, w + 52, 18, 8, Ink.Hex("#fffaf2"));
    }

    /// <summary>A rounded hill inside a window's pane, peaking at <paramref name="peakAt"/> of its width.</summary>
    private static void Hill(Sketch s, float x, float y, float w, float h, float peakAt, float height, Color32 colour)
    {
        var pts = new List<float>();
        for (int i = 0; i <= 24; i++)
        {
            float t = i / 24f;
            float d = (t - peakAt) / 0.6f;
            // A parabola that falls to zero 0.6 of the width from its peak; the clamp keeps it
            // from dipping below the pane. With peakAt 0.34 and height 0.25, the left edge stands
            // at about 0.17 of h and the right edge at zero.
            float top = y + h - h * height * MathF.Max(0f, 1f - d * d);
            pts.Add(x + t * w); pts.Add(top);
        }
        // Adds the two bottom corners, closing the outline along the lower edge of the pane.
        pts.Add(x + w); pts.Add(y + h);
        pts.Add(x); pts.Add(y + h);
        s.Poly(colour, pts.ToArray());
    }

    /// <summary>
    /// Scaled by k about (x, y), it reaches from x - 56k to x + 60k and from y - 38k to y + 32k;
    /// callers use this to keep it inside a pane.
    /// </summary>
    private static void Cloud(Sketch s, float x, float y, float k)
    {
        var white = Ink.Alpha(Color32.white, 235);
        s.Circle(x - 34 * k, y + 8 * k, 22 * k, white);
        s.Circle(x, y - 6 * k, 32 * k, white);
        s.Circle(x + 36 * k, y + 6 * k, 24 * k, white);
        s.RoundRect(x - 56 * k, y + 4 * k, 116 * k, 28 * k, 14 * k, white);
    }

    /// <summary>Curtains hanging either side of a window, gathered by ties.</summary>
    private static void Curtains(Sketch s, float x, float y, float w, float h, Color32 colour)
    {
        s.RoundRect(x - 50, y - 40, w + 100, 16, 8, Ink.Hex("#a66a3a"));
        // One outline serves both sides: dir is 1 on the left and -1 on the right, so positive
        // offsets point towards the middle of the window.
        foreach (var (cx, dir) in new[] { (x - 30f, 1f), (x + w + 30f, -1f) })
        {
            var p = s.Path();
            p.MoveTo(s.P(cx - 36 * dir, y - 30));
            p.LineTo(s.P(cx + 44 * dir, y - 30));
            // Pulls the inner edge in from 44 to 16 pixels at 0.62 of the height, where the tie
            // sits; the next curve lets it spread again to 40.
            p.CubicTo(s.P(cx + 40 * dir, y + h * 0.4f), s.P(cx + 10 * dir, y + h * 0.55f), s.P(cx + 16 * dir, y + h * 0.62f));
            p.CubicTo(s.P(cx + 30 * dir, y + h * 0.8f), s.P(cx + 50 * dir, y + h), s.P(cx + 40 * dir, y + h + 60));
            p.LineTo(s.P(cx - 36 * dir, y + h + 60));
            p.Close();
            s.Fill(p, s.HGrad(cx - 36 * dir, cx + 44 * dir, Ink.Darker(colour, 0.15f), Ink.Lighter(colour, 0.15f)));
            for (int i = 1; i < 3; i++) s.Line(cx - 36 * dir + i * 24 * dir, y - 20, cx - 36 * dir + i * 24 * dir, y + h + 50, 3, Ink.Alpha(Ink.Darker(colour, 0.3f), 90));
            s.RoundRect(cx + 4 * dir - 14, y + h * 0.6f - 6, 28, 14, 6, HudArt.Gold);
        }
    }

    /// <summary>A picture frame on the wall with a little landscape inside.</summary>
    private static void Frame(Sketch s, float x, float y, float w, float h, Color32 frame, Action<Sketch, Rect> inside)
    {
        s.RoundRect(x + 4, y + 6, w, h, 6, Ink.Alpha(Color32.black, 40));
        s.RoundRect(x, y, w, h, 6, frame);
        s.RoundRect(x + 3, y + 3, w - 6, 6, 3, Ink.Alpha(Color32.white, 80));
        var r = new Rect(x + 12, y + 12, w - 24, h - 24);
        s.Rect(r.x, r.y, r.width, r.height, Ink.Hex("#fff8ea"));
        // The callback gets the area 12 pixels inside the frame. No clip is set, so it must keep
        // its drawing within r.
        inside(s, r);
    }

    private static void Plant(Sketch s, float x, float floorY, float k)
    {
        GroundShadow(s, x, floorY, 60 * k, 14 * k);
        var leaf = Ink.Hex("#4caf50");
        var leafLight = Ink.Hex("#7cd67e");
        foreach (var (a, l) in new[] { (-60f, 120f), (-30f, 150f), (0f, 165f), (30f, 145f), (60f, 115f), (-80f, 90f), (80f, 95f) })
        {
            // Leaf angles are measured from straight up, hence the 90 taken off: 0 points up, and
            // 60 leans right and rises by half the leaf's length.
            float rad = (a - 90) * MathF.PI / 180f;
            float tx = x + MathF.Cos(rad) * l * k, ty = floorY - 80 * k + MathF.Sin(rad) * l * k;
            // Centred midway between root and tip, with half the leaf's length as its long radius,
            // so turning it by a joins the two points. At k 1 the upright leaf has its tip 245
            // above floorY and its centre 162.5 above.
            s.Ellipse((x + tx) / 2, (floorY - 80 * k + ty) / 2, 22 * k, l * k / 2, leaf, a);
            s.Ellipse((x + tx) / 2 - 4 * k, (floorY - 80 * k + ty) / 2, 8 * k, l * k / 2.6f, leafLight, a);
        }
        // Painted after the leaves to hide their roots, which start 10k below the pot's top edge.
        s.Poly(Ink.Hex("#c0603a"), x - 48 * k, floorY - 90 * k, x + 48 * k, floorY - 90 * k, x + 36 * k, floorY, x - 36 * k, floorY);
        s.Rect(x - 52 * k, floorY - 100 * k, 104 * k, 18 * k, Ink.Hex("#d9784e"));
        s.Rect(x - 52 * k, floorY - 100 * k, 104 * k, 5 * k, Ink.Hex("#f09a6e"));
    }
}
