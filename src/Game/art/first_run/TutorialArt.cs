using PetHouse.Engine;

namespace PetHouse.Art;

/// <summary>
/// The walkthroughs' pictures: the pointing hand (its fingertip at the top-left corner, where it
/// points) and the new floor of the purchase lesson, a carpet laid over the living room's boards.
/// </summary>
public static class TutorialArt
{
    public const int FingerWidth = 120, FingerHeight = 150;
    /// <summary>Where the fingertip is in the hand picture, as a pivot (0..1, y down).</summary>
    public static readonly Vector2 FingerTip = new(22f / FingerWidth, 10f / FingerHeight);

    private static readonly Color32 Skin = Ink.Hex("#ffe0c2");
    private static readonly Color32 Line = Ink.Hex("#6b3a1f");

    public static Texture Finger() => HudArt.Get("tutorial-finger", () =>
    {
        var shape = new Sketch(FingerWidth, FingerHeight, 1);
        Hand(shape, Skin, Skin);
        var s = new Sketch(FingerWidth, FingerHeight, 1);
        s.ShadowUnder(shape.image, 4, 5, 110);
        Hand(s, Line, Line, grow: 4);
        Hand(s, Skin, Ink.Hex("#ffc9a0"));
        // The nail and a crease on each folded finger.
        s.RoundRect(18, 12, 14, 16, 6, Ink.Hex("#fff2e6"));
        for (int i = 0; i < 3; i++) s.Line(50 + i * 18, 84, 50 + i * 18, 96, 3, Ink.Alpha(Line, 140));
        return s.image;
    });

    private static void Hand(Sketch s, Color32 top, Color32 bottom, float grow = 0)
    {
        var paint = s.VGrad(0, FingerHeight, top, bottom);
        // The index finger reaches up and to the left; the fist and the cuff sit below it.
        s.Fill(s.Path().MoveTo(s.P(12 - grow, 22)).QuadTo(s.P(14, 4 - grow), s.P(30, 6 - grow)).QuadTo(s.P(44 + grow, 10), s.P(44 + grow, 28))
            .LineTo(s.P(46 + grow, 70)).LineTo(s.P(16 - grow, 78)).Close(), paint);
        s.RoundRect(12 - grow, 64 - grow, 96 + grow * 2, 62 + grow * 2, 26 + grow, paint);
        s.RoundRect(30 - grow, 116 - grow, 70 + grow * 2, 30 + grow * 2, 8 + grow, grow > 0 ? paint : s.VGrad(116, 146, HudArt.Blue, Ink.Darker(HudArt.Blue, 0.25f)));
    }

    /// <summary>The lesson's carpet: the whole floor of the room from the skirting down, in soft rose with a border of diamonds.</summary>
    public static Texture Carpet() => HudArt.Get("tutorial-carpet", () =>
    {
        const float top = RoomArt.FloorLine;
        var s = new Sketch(RoomArt.Width, RoomArt.Height, 1);
        s.Rect(0, top, RoomArt.Width, RoomArt.Height - top, s.VGrad(top, RoomArt.Height, Ink.Hex("#f4a3b8"), Ink.Hex("#d9728e")));
        s.Rect(0, top, RoomArt.Width, 10, Ink.Alpha(Ink.Hex("#8a3450"), 120));
        for (float y = top + 60; y < RoomArt.Height; y += 70)
            for (float x = (y - top) % 140 < 70 ? 30 : 65; x < RoomArt.Width; x += 70)
                s.Poly(Ink.Alpha(Color32.white, 70), x, y - 14, x + 14, y, x, y + 14, x - 14, y);
        s.RoundRectLine(24, top + 24, RoomArt.Width - 48, RoomArt.Height - top - 10, 18, 8, Ink.Alpha(HudArt.Gold, 200));
        return s.image;
    });
}
