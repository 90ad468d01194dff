using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>The bedroom's bedside clock: a little digital display on the night stand's top drawer, showing the time of the computer.</summary>
public static class BedsideClock
{
    /// <summary>The display on the drawer, in canvas pixels.</summary>
    public static readonly Rect Area = new(578, 652, 92, 46);

    public static RoomParts AddTo(RoomParts parts)
    {
        var panel = parts.hud.UIButtons_Panel!.transform;
        var clock = UiKit.Node(panel, "BedsideClock", UiKit.TopLeft, new Vector2(Area.x, Area.y), new Vector2(Area.width, Area.height));
        clock.transform.SetAsFirstSibling();
        var face = clock.AddComponent<Image>();
        face.sprite = Face();
        face.raycastTarget = false;
        var digits = UiKit.Label(clock.transform, "Time", "00:00", 30, Ink.Hex("#7dffb0"), TextAnchor.MiddleCenter, UiKit.Centre, Vector2.Zero, new Vector2(84, 40));
        digits.raycastTarget = false;
        digits.gameObject.AddComponent<UpdateTime>();
        return parts;
    }

    private static Texture Face() => HudArt.Get("bedside-clock", () =>
    {
        var s = new Sketch(92, 46, 1);
        s.RoundRect(0, 0, 92, 46, 10, Ink.Hex("#4a2c1a"));
        s.RoundRect(4, 4, 84, 38, 8, Ink.Hex("#15222a"));
        return s.image;
    });
}
