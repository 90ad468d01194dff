using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The two walkthrough scenes of a new game. "LivingRoomTutorial" is the living room with its HUD
/// and the pet, a floor to buy in its furniture window, and the bathroom's room button leading to
/// "BathRoomTutorial", the bathroom whose sink brushes the pet's teeth on the spot. In both every
/// HUD button starts not interactable: the walkthrough enables the one it points at.
/// </summary>
public static class TutorialScenes
{
    public const string Greeting = "Hi, I am Zumi! Tap anywhere and I will show you around.";
    /// <summary>The purchase lesson: the floor slot, its free boards and the carpet that costs the new game's 100 coins and the 100 of the gift together.</summary>
    public const string FloorSlot = "Object01";
    public const string BoardsFloor = "Wooden Floor", CarpetFloor = "Rose Carpet";
    public const int CarpetPrice = FirstStartScene.StartingCoins + Tutorial.GiftCoins;
    public const int TutorialCanvasOrder = HudBuilder.HudSortingOrder + 1;
    /// <summary>Where the hit loop draws the finger back to: out to the left of the cheek, off the face (world units).</summary>
    public const float HitLoopReach = -1.6f;
    /// <summary>Where the first tap's hand points, in canvas pixels: over the room, clear of the pet and the buttons.</summary>
    public static readonly Vector2 FirstTapHintTip = new(400, 420);
    /// <summary>The sink's basin and tap as painted in the bathroom, in canvas pixels.</summary>
    public static readonly Rect SinkArea = new(414, 482, 152, 140);

    public static void Register()
    {
        SceneManager.Register(Constants.TUTORIAL, _ => LivingRoom());
        SceneManager.Register(Constants.BATHROOM_TUTORIAL, _ => Bathroom());
    }

    public static InventoryItemList LessonCatalogue() => new()
    {
        itemList =
        {
            new InventoryItem(Constants.TUTORIAL, 0, 0, BoardsFloor, FloorSlot),
            new InventoryItem(Constants.TUTORIAL, 0, CarpetPrice, CarpetFloor, FloorSlot),
        },
    };

    public static Tutorial LivingRoom()
    {
        RegisterFloors();
        var parts = RoomScene.Build(Constants.LIVINGROOM, RoomScene.PetPosition, Constants.TUTORIAL, LessonCatalogue());
        var hud = parts.hud;
        DisableButtons(hud.UIButtons_Panel);
        DisableButtons(hud.furnitureUpgradeWindowPanel);
        // The walkthrough's last step leads on to the bathroom's own walkthrough.
        if (hud.bathRoomButton && hud.bathRoomButton!.GetComponent<Button>() is { } bath)
        {
            bath.onClick.RemoveAllListeners();
            bath.onClick.AddListener(() => hud.OnButton_LoadLevel(Constants.BATHROOM_TUTORIAL));
        }

        var tutorial = Build(parts, out _);
        tutorial.microphoneButton = hud.microphoneButton ? hud.microphoneButton!.gameObject : null;
        tutorial.furnitureButton = hud.furnitureButton;
        var card = hud.furnitureUpgradeWindowPanel ? hud.furnitureUpgradeWindowPanel!.transform.Find("Card") : null;
        tutorial.decorationButton = card?.Find("Content/Slot " + FloorSlot + "/Next")?.gameObject;
        tutorial.backFromFurniture = card?.Find("Close")?.gameObject;
        tutorial.buyButton = card?.Find("Content/BuyButton")?.gameObject;
        var head = parts.pet.transform.Find(PetRig.Head);
        tutorial.leftCheek = head?.Find("LeftCheek")?.gameObject;
        // The hit lesson's finger taps on the cheek that counts: the middle of the head or its other
        // side would take the player's taps and do nothing for the lesson.
        tutorial.head = tutorial.leftCheek ?? head?.Find("Head")?.gameObject;
        // Hidden until the lesson asks for a hit, so that a slap before it does not count.
        if (tutorial.leftCheek) tutorial.leftCheek!.SetActive(false);
        tutorial.hitLoopReach = HitLoopReach;
        AddFirstTapHint(tutorial);
        return tutorial;
    }

    public static Tutorial Bathroom()
    {
        var parts = RoomScene.Build(Constants.BATHROOM, RoomScene.PetPosition, Constants.BATHROOM_TUTORIAL, new InventoryItemList());
        var hud = parts.hud;
        DisableButtons(hud.UIButtons_Panel);
        DisableButtons(hud.furnitureUpgradeWindowPanel);
        new GameObject("BathRoom").AddComponent<BathRoom>();
        var sinkObject = UiKit.Node(hud.UIButtons_Panel!.transform, "Sink", UiKit.TopLeft, new Vector2(SinkArea.x, SinkArea.y), new Vector2(SinkArea.width, SinkArea.height));
        sinkObject.transform.SetAsFirstSibling();
        sinkObject.AddComponent<Image>().color = new Color32(255, 255, 255, 0);
        var brushing = sinkObject.AddComponent<TutorialSink>();
        var sinkButton = sinkObject.AddComponent<Button>();
        sinkButton.transition = Selectable.Transition.None;
        sinkButton.interactable = false;
        sinkButton.onClick.AddListener(brushing.OnButton_Sink);

        var tutorial = Build(parts, out _);
        tutorial.sink = sinkObject;
        tutorial.sinkButton = sinkButton;
        return tutorial;
    }

    /// <summary>The walkthrough's own canvas over the HUD: the speech panel and the finger.</summary>
    private static Tutorial Build(RoomParts parts, out GameObject canvas)
    {
        canvas = new GameObject("TutorialCanvas", null, ui: true);
        canvas.rectTransform.Stretch();
        canvas.AddComponent<Canvas>().sortingOrder = TutorialCanvasOrder;

        var window = UiKit.AnimatedPanel(canvas.transform, "TutorialText", PanelAnimations.Drawer, dimBehind: false, out var panel);
        window.rectTransform.pivot = new Vector2(0.5f, 230f / CanvasSpace.Height);
        var card = UiKit.Card(window.transform, "Card", UiKit.Top, new Vector2(0, 134), new Vector2(480, 190));
        // The words never stand in the way of a tap on what lies beneath them.
        card.GetComponent<Image>()!.raycastTarget = false;
        UiKit.Picture(card.transform, "Pet", ItemIcons.MiniPlayer(), UiKit.Left, new Vector2(22, 0), new Vector2(96, 106), UiKit.Left).raycastTarget = false;
        UiKit.Label(card.transform, "Text", Greeting, 32, UiKit.TextBrown, TextAnchor.MiddleCenter, UiKit.Left, new Vector2(128, 0), new Vector2(330, 160))
            .gameObject.rectTransform.pivot = UiKit.Left;

        var finger = TappingHand(canvas.transform, "FingerPointer", new Vector2(360, 900));
        finger.SetActive(false);

        var tutorial = new GameObject("Tutorial").AddComponent<Tutorial>();
        tutorial.tutorialText = panel;
        tutorial.fingerPointer = finger;
        return tutorial;
    }

    /// <summary>The hand picture, its fingertip at <paramref name="tip"/> (canvas pixels), tapping whenever it is shown.</summary>
    private static GameObject TappingHand(Transform parent, string name, Vector2 tip)
    {
        var size = new Vector2(TutorialArt.FingerWidth, TutorialArt.FingerHeight);
        var node = UiKit.Node(parent, name, UiKit.TopLeft, tip, size, TutorialArt.FingerTip);
        var hand = UiKit.Picture(node.transform, "Hand", TutorialArt.Finger(), UiKit.Centre, Vector2.Zero, size);
        hand.raycastTarget = false;
        hand.gameObject.rectTransform.pivot = TutorialArt.FingerTip;
        hand.gameObject.rectTransform.anchoredPosition = (TutorialArt.FingerTip - new Vector2(0.5f, 0.5f)) * size;
        node.AddComponent<Animator>().controller = FingerController;
        node.AddComponent<FingerMove>();
        node.AddComponent<FingerTapsWhenShown>();
        return node;
    }

    /// <summary>The hand that shows the walkthrough's first tap is awaited, above the pet's head.</summary>
    private static void AddFirstTapHint(Tutorial tutorial)
    {
        var canvas = tutorial.fingerPointer!.transform.parent!;
        var holder = UiKit.Node(canvas, "TapHint");
        var hint = holder.AddComponent<TutorialTapHint>();
        hint.tutorial = tutorial;
        hint.hand = TappingHand(holder.transform, "Hand", FirstTapHintTip);
        hint.hand.SetActive(false);
    }

    private static void DisableButtons(GameObject? root)
    {
        if (!root) return;
        foreach (var button in root!.GetComponentsInChildren<Button>(true)) button.interactable = false;
    }

    /// <summary>The lesson's floors: the painted boards as they are, and the carpet laid over them.</summary>
    private static void RegisterFloors()
    {
        string Path(string name) => FurnitureTemplates.Root + Constants.TUTORIAL + "/" + FloorSlot + "/Prefabs/" + name;
        FurnitureTemplates.Register(Path(BoardsFloor), new Prefab(BoardsFloor, _ => { }));
        FurnitureTemplates.Register(Path(CarpetFloor), new Prefab(CarpetFloor, go =>
        {
            var sr = go.AddComponent<SpriteRenderer>();
            sr.sprite = TutorialArt.Carpet();
            sr.pixelsPerUnit = RoomArt.PixelsPerUnit;
            sr.sortingOrder = FurnitureTemplates.SortingOrder;
        }));
    }

    private static AnimatorController? fingerController;

    /// <summary>The finger at rest, or tapping: a little press towards what it points at and back.</summary>
    public static AnimatorController FingerController => fingerController ??= new AnimatorControllerBuilder("Finger")
        .Bool(FingerMove.TapBool)
        .State("Still", new ClipBuilder("Still", 0.1f).Scale("Hand", (0f, 1f)).Build())
        .State("Tapping", new ClipBuilder("Tapping", 0.9f, loop: true).Smooth()
            .Scale("Hand", (0f, 1f), (0.35f, 0.86f), (0.5f, 0.86f), (0.9f, 1f))
            .Build())
        .DefaultState("Still")
        .Transition("Still", "Tapping").If(FingerMove.TapBool)
        .Transition("Tapping", "Still").IfNot(FingerMove.TapBool)
        .Build();
}
