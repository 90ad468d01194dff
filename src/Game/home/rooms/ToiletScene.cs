using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The toilet room: the painted room with the toilet in its stall behind a sliding door, the pet
/// waiting beside it, the finger that shows the door slides, and the way back to the bathroom.
/// </summary>
public static class ToiletScene
{
    public static readonly Vector3 PetPosition = new(-1.5f, -3.55f, 0f);
    /// <summary>The toilet's middle in the world; the door shuts over it.</summary>
    public static float ToiletX => (RoomArt.ToiletCentreX - RoomArt.Width / 2f) / RoomArt.PixelsPerUnit;
    /// <summary>Where the pet sits on the seat.</summary>
    public static Vector3 SeatPosition => new(ToiletX, -0.55f, 0f);
    public const float DoorY = 0.25f, StallY = 0.3f;
    /// <summary>The rail maps the finger one to one: a step along it is a twelfth of a world unit.</summary>
    public const float TrackScale = 1f / 12f;
    /// <summary>Shut, the door stands this far along its rail.</summary>
    public const float DoorShutX = 20.5f;
    public const int StallOrder = -60, DoorOrder = -55, FingerOrder = 350;

    public static RoomParts Build()
    {
        var parts = RoomScene.Build(Constants.TOILETROOM, PetPosition);
        var hud = parts.hud;
        var room = new GameObject("ToiletRoom");
        room.AddComponent<AudioSource>();
        var toilet = room.AddComponent<ToiletRoom>();
        toilet.bathroomTransitionCircle = TransitionCircle.Create();
        toilet.furnitureUpradeWindow = hud.furnitureUpgradeWindowPanel;
        toilet.seatPosition = SeatPosition;

        SetPiece.Sprite("ToiletStall", null, BathArt.ToiletStall(), new Vector3(0, StallY, 0), StallOrder);
        var door = SetPiece.Sprite("ToiletDoor", null, BathArt.ToiletDoor(), Vector3.Zero, DoorOrder);
        // On the furniture's layer, so the shut door hides the toilet's own press behind it.
        door.gameObject.layer = FurnitureButton.FurnitureLayer;
        door.gameObject.AddComponent<BoxCollider2D>().size = new Vector2(BathArt.DoorWidth, BathArt.DoorHeight) / BathArt.PixelsPerUnit;
        var slider = door.gameObject.AddComponent<ToiletDoor>();
        slider.trackScale = TrackScale;
        slider.trackOrigin = ToiletX - DoorShutX * TrackScale;
        door.transform.localPosition = new Vector3(ToiletX, DoorY, 0);

        toilet.fingerPointer = Finger(door.transform.position);

        var back = UiKit.Button(hud.UIButtons_Panel!.transform, "BathroomButton", BathArt.BackToBath(), UiKit.TopLeft, new Vector2(14, 338),
            HudBuilder.RoundButtonSize, toilet.OnButton_CloseToilet);
        toilet.buttonBathroom = back.gameObject;
        HudBuilder.MoveCrossPromo(hud, UiKit.TopLeft, HudBuilder.CrossPromoBelowRoomButton);
        if (hud.furnitureButton && hud.furnitureButton!.GetComponent<Button>() is { } furniture)
        {
            furniture.onClick.RemoveAllListeners();
            furniture.onClick.AddListener(toilet.OnButton_FurnitureButton);
            toilet.buttonFurnitureWindow = hud.furnitureButton;
        }
        return parts;
    }

    private static AnimatorController? fingerSwipe;

    /// <summary>The hint: a finger that presses the door and pulls it to the left, over and over.</summary>
    private static GameObject Finger(Vector3 doorCentre)
    {
        var root = new GameObject("FingerPointer");
        root.transform.localPosition = doorCentre + new Vector3(0.2f, -0.9f, 0);
        var hand = new GameObject("Hand", root.transform).AddComponent<SpriteRenderer>();
        hand.sprite = BathArt.Finger();
        hand.pixelsPerUnit = BathArt.PixelsPerUnit;
        hand.pivot = new Vector2(0.48f, 0.05f);
        hand.sortingOrder = FingerOrder;
        root.AddComponent<Animator>().controller = fingerSwipe ??= new AnimatorControllerBuilder("FingerSwipe")
            .State("Swipe", new ClipBuilder("Swipe", 1.6f, loop: true)
                .Smooth()
                .Move("Hand", (0, 0.3f, 0), (0.3f, 0.3f, 0), (1.1f, -1.4f, 0), (1.35f, -1.4f, 0), (1.6f, 0.3f, 0))
                .Scale("Hand", (0, 1f), (0.25f, 0.88f), (1.1f, 0.88f), (1.3f, 1f), (1.6f, 1f))
                .Alpha("Hand", (0, 1f), (1.2f, 1f), (1.4f, 0.2f), (1.6f, 1f))
                .Build())
            .Build();
        return root;
    }
}
