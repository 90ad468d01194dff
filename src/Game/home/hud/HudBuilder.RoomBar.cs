/*
 * Builds the bar of room tiles that scrolls sideways at the bottom of the screen. BuildRoomBar
 * walks BarRooms in order, has RoomTile make each tile with its picture, percentage, energy fill
 * and lock, and gives the result to AssignRoomButton, which stores it in the matching HUD field.
 * The HUD reads a tile's children by position, so their order is part of the contract. The locks
 * start hidden.
 */
using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

public static partial class HudBuilder
{
    public const float RoomBarHeight = 196;
    public const float TileSpacing = 14;

    /// <summary>The seven rooms of the bar in their order.</summary>
    public static readonly string[] BarRooms =
    {
        Constants.LIVINGROOM, Constants.KITCHENROOM, Constants.BATHROOM, Constants.BEDROOM,
        Constants.GYMROOM, Constants.PLAYGROUNDROOM, Constants.STAGEROOM,
    };

    /// <summary>The scrolled strip of room tiles along the bottom of the screen.</summary>
    private static void BuildRoomBar(UIButtonHandler hud, Transform parent, string roomName)
    {
        var bar = UiKit.Node(parent, "RoomBar", UiKit.BottomLeft, Vector2.Zero, new Vector2(CanvasSpace.Width, RoomBarHeight));
        UiKit.Sliced(bar, RoomBarBacking(), 32);
        var scroll = bar.AddComponent<ScrollRect>();
        scroll.vertical = false;
        scroll.movementType = ScrollRect.MovementType.Elastic;

        // One gap before each tile and one after the last: seven rooms need eight gaps, 112 px in
        // all, besides the tiles.
        float width = BarRooms.Length * RoomIcons.TileWidth + (BarRooms.Length + 1) * TileSpacing;
        var content = UiKit.Node(bar.transform, "Content", UiKit.Left, Vector2.Zero, new Vector2(width, RoomBarHeight));
        // Pivoting on the left edge makes the content's position count from there, so the bar
        // starts at the first room.
        content.rectTransform.pivot = UiKit.Left;
        scroll.content = content.rectTransform;
        hud.scrollRectContent = content.rectTransform;

        for (int i = 0; i < BarRooms.Length; i++)
        {
            var room = BarRooms[i];
            // The first tile starts at 14, and each further one a tile width plus 14 px later.
            // This must follow the same spacing as the width above, or the last tile would not end
            // one gap before the edge.
            var x = TileSpacing + i * (RoomIcons.TileWidth + TileSpacing);
            var tile = RoomTile(hud, content.transform, room, room == roomName, new Vector2(x, 12));
            AssignRoomButton(hud, room, tile);
        }
    }

    /// <summary>
    /// The room's name decides the picture, colour and tap action; current only selects the tile's
    /// look.
    /// </summary>
    private static GameObject RoomTile(UIButtonHandler hud, Transform parent, string room, bool current, Vector2 corner)
    {
        var size = new Vector2(RoomIcons.TileWidth, RoomIcons.TileHeight);
        // The tap action captures this call's own room parameter, so each tile loads its own room.
        var button = UiKit.Button(parent, room + "Button", RoomIcons.Tile(room, current), UiKit.TopLeft, corner, size,
            () => hud.OnButton_LoadLevel(room));
        button.pressedScale = 0.93f;
        var t = button.transform;
        // Children in the order the HUD reads them: picture, percent, energy fill, lock.
        UiKit.Picture(t, "Picture", RoomIcons.Picture(room), UiKit.Top, new Vector2(0, 10), new Vector2(96, 96));
        UiKit.Label(t, "Percent", "0%", 26, Color32.white, TextAnchor.MiddleCenter, UiKit.Top, new Vector2(0, 102), new Vector2(120, 32), outline: true);
        var track = RoomIcons.TrackArea;
        // Inset by 3 px on every side of the track, hence 6 off width and height, so the track's
        // rim stays visible around the fill.
        var fill = UiKit.Node(t, "Energy", UiKit.TopLeft, new Vector2(track.x + 3, track.y + 3), new Vector2(track.width - 6, track.height - 6)).AddComponent<Image>();
        fill.sprite = HudArt.BarFill(EnergyColour(room));
        // A filled image draws only the share set by its fillAmount, so the energy can change
        // without resizing the node.
        fill.type = Image.Type.Filled;
        fill.raycastTarget = false;
        // Added last, so it becomes the fourth child and covers the picture, percentage and energy
        // while active.
        Lock(t, UIButtonHandler.RoomPrice);
        return button.gameObject;
    }

    /// <summary>
    /// Mixes the room's own colour with one light green, so the bars look related but still differ
    /// by room.
    /// </summary>
    private static Color32 EnergyColour(string room) => Ink.Mix(RoomIcons.ColourOf(room), Ink.Hex("#8ef07a"), 0.6f);

    /// <summary>The lock over a tile: darkened, with the padlock and the price.</summary>
    internal static GameObject Lock(Transform tile, int price)
    {
        var lockObject = UiKit.Node(tile, "Lock");
        var shade = lockObject.AddComponent<Image>();
        shade.sprite = LockShade();
        // The shade lies over the whole tile; if it caught taps, the button beneath would not get
        // them while locked.
        shade.raycastTarget = false;
        UiKit.Picture(lockObject.transform, "Padlock", HudArt.Lock(), UiKit.Top, new Vector2(0, 18), new Vector2(72, 84));
        var priceRow = UiKit.Node(lockObject.transform, "Price", UiKit.Bottom, new Vector2(0, -14), new Vector2(126, 40));
        UiKit.Picture(priceRow.transform, "Coin", HudArt.Coin(), UiKit.Left, Vector2.Zero, new Vector2(36, 36));
        UiKit.Label(priceRow.transform, "Amount", price.ToString(System.Globalization.CultureInfo.InvariantCulture), 28, Color32.white,
            TextAnchor.MiddleCenter, UiKit.Right, Vector2.Zero, new Vector2(88, 36), outline: true);
        // Shown by the HUD only for the rooms still to buy.
        lockObject.SetActive(false);
        return lockObject;
    }

    /// <summary>
    /// The last branch takes any name not matched above. A new room in BarRooms therefore needs its
    /// own branch here, or its tile would replace the stage's in the HUD.
    /// </summary>
    private static void AssignRoomButton(UIButtonHandler hud, string room, GameObject tile)
    {
        if (room == Constants.LIVINGROOM) hud.livingRoomButton = tile;
        else if (room == Constants.KITCHENROOM) hud.kitchenRoomButton = tile;
        else if (room == Constants.BATHROOM) hud.bathRoomButton = tile;
        else if (room == Constants.BEDROOM) hud.bedRoomButton = tile;
        else if (room == Constants.GYMROOM) hud.gymRoomButton = tile;
        else if (room == Constants.PLAYGROUNDROOM) hud.playgroundRoomButton = tile;
        else hud.stageRoomButton = tile;
    }

    private static Texture RoomBarBacking() => HudArt.Get("room-bar", () =>
    {
        var s = new Sketch(96, 96, 1);
        // The shape is 120 tall on a sketch of 96, so its lower corners fall outside and the bar
        // meets the screen's edge squarely. The radius of 30 stays within the slice border of 32.
        s.RoundRect(0, 0, 96, 120, 30, s.VGrad(0, 96, Ink.Alpha(HudArt.Cream, 230), Ink.Alpha(HudArt.CreamShade, 240)));
        s.RoundRectLine(1, 1, 94, 120, 30, 3, Ink.Alpha(HudArt.BrownSoft, 200));
        return s.image;
    });

    private static Texture LockShade() => HudArt.Get("lock-shade", () =>
    {
        var s = new Sketch(RoomIcons.TileWidth, RoomIcons.TileHeight, 1);
        s.RoundRect(6, 4, 136, 154, 26, new Color32(40, 24, 40, 150));
        return s.image;
    });
}
