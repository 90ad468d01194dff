/*
 * Paints the toilet room and the fittings it places: a round window, a shelf, a paper roll and the
 * toilet. ToiletRoom lays wall, tiles and floor with the shared helpers first, then sets the
 * fittings over them, because later shapes cover earlier ones. The two public constants feed its
 * own calls, so moving a fitting through them moves the picture too.
 */
using PetHouse.Engine;

namespace PetHouse.Art;

public static partial class RoomArt
{
    /// <summary>Where the toilet stands in its room, in canvas pixels: its stall and sliding door are built round it.</summary>
    public const float ToiletCentreX = 500;
    /// <summary>The paper roll hangs on the wall left of the stall.</summary>
    public const float PaperRollX = 60;

    /// <summary>A snug little room: lemon walls over teal tiles, a round window, the toilet, a paper roll and a plant.</summary>
    private static void ToiletRoom(Sketch s)
    {
        Wall(s, Ink.Hex("#fff6c8"), Ink.Hex("#ffe9a0"));
        // Must come before the floor: the seventh row starts at y 772 and its highlight runs to
        // 783, and CheckerFloor then covers the part below FloorLine.
        WallTiles(s, 460, FloorLine, Ink.Hex("#6fd3c4"), Ink.Hex("#e6fbf6"), 52);
        // Straddles y 460 to hide the seam between plain wall and tiles.
        s.Rect(0, 452, Width, 12, Ink.Hex("#3cb8a8"));
        CheckerFloor(s, Ink.Hex("#f4fffb"), Ink.Hex("#bfe6da"), 60);
        RoundWindow(s, 360, 270, 86);
        Shelf(s, 70, 400);
        PaperRoll(s, PaperRollX, 560);
        Toilet(s, ToiletCentreX, FloorLine + 30);
        s.Ellipse(210, 1000, 190, 54, Ink.Hex("#ffd34d"));
        s.Ellipse(210, 1000, 176, 46, Ink.Hex("#ffe88a"));
    }

    private static void RoundWindow(Sketch s, float cx, float cy, float r)
    {
        s.Circle(cx, cy, r + 16, Ink.Hex("#c98b55"));
        s.Circle(cx, cy, r + 10, Ink.Hex("#fffaf2"));
        s.Circle(cx, cy, r, s.VGrad(cy - r, cy + r, Ink.Hex("#7cc8ff"), Ink.Hex("#d7f1ff")));
        // No clipping is set, so the cloud has to fit the glass by itself: at scale 0.55 it stays
        // within about 60 pixels of the centre, against a radius of 86.
        Cloud(s, cx - 20, cy - 10, 0.55f);
        s.Line(cx - r, cy, cx + r, cy, 10, Ink.Hex("#fffaf2"));
        s.Line(cx, cy - r, cx, cy + r, 10, Ink.Hex("#fffaf2"));
    }

    /// <summary>
    /// The y given is the top surface, so the plant and the bottle both use it as their floor.
    /// </summary>
    private static void Shelf(Sketch s, float x, float y)
    {
        s.RoundRect(x, y, 180, 16, 6, Ink.Hex("#c98b55"));
        s.Poly(Ink.Hex("#a66a3a"), x + 20, y + 16, x + 36, y + 16, x + 20, y + 40);
        s.Poly(Ink.Hex("#a66a3a"), x + 160, y + 16, x + 144, y + 16, x + 160, y + 40);
        Plant(s, x + 60, y, 0.4f);
        s.RoundRect(x + 110, y - 70, 50, 70, 10, Ink.Hex("#ff9fc0"));
        s.RoundRect(x + 122, y - 88, 26, 20, 6, Ink.Hex("#ffffff"));
    }

    /// <summary>
    /// The y given is the axis of the rod. The loose sheet starts there, flush with the roll's
    /// right side, and shows for 50 pixels below the roll's 40-pixel half height.
    /// </summary>
    private static void PaperRoll(Sketch s, float x, float y)
    {
        s.RoundRect(x - 10, y - 6, 110, 12, 6, Ink.Hex("#b9c1cb"));
        s.RoundRect(x + 10, y - 40, 70, 80, 20, Color32.white);
        s.Stroke(s.Path().RoundedRect(s.R(x + 10, y - 40, 70, 80), 20), 3, Ink.Hex("#d6d6d6"));
        s.Circle(x + 45, y, 10, Ink.Hex("#d6d6d6"));
        s.Rect(x + 70, y, 10, 90, Color32.white);
    }

    /// <summary>
    /// Built upwards from floorY, with a larger shape in the edge colour behind each white one to
    /// act as its outline.
    /// </summary>
    private static void Toilet(Sketch s, float cx, float floorY)
    {
        GroundShadow(s, cx, floorY, 130, 20, 90);
        var white = Color32.white;
        var edge = Ink.Hex("#b9d8e6");
        s.RoundRect(cx - 90, floorY - 330, 180, 130, 20, edge);
        s.RoundRect(cx - 86, floorY - 328, 172, 122, 18, s.VGrad(floorY - 330, floorY - 200, white, Ink.Hex("#e6f4fa")));
        s.RoundRect(cx - 30, floorY - 345, 60, 20, 8, Ink.Hex("#b9c1cb"));
        s.Poly(edge, cx - 60, floorY, cx + 60, floorY, cx + 44, floorY - 120, cx - 44, floorY - 120);
        s.Poly(white, cx - 54, floorY - 4, cx + 54, floorY - 4, cx + 40, floorY - 120, cx - 40, floorY - 120);
        s.Ellipse(cx, floorY - 150, 130, 44, edge);
        // Raised 4 pixels and 6 smaller than the ellipse behind it, so the edge shows 2 pixels at
        // the top but 10 at the bottom, giving the bowl some thickness.
        s.Ellipse(cx, floorY - 154, 124, 38, white);
        s.Ellipse(cx, floorY - 156, 96, 24, Ink.Hex("#d6eef9"));
        s.Ellipse(cx, floorY - 154, 70, 14, Ink.Hex("#9fdcf5"));
    }
}
