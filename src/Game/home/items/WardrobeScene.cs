/*
 * Build lays out the wardrobe scene when the scene manager runs the registered builder: camera and
 * background first, then the pet, then its dresser, then the canvas. AddDresser looks up the pet's
 * parts by rig path and hands them to a WardrobeUtils, which later swaps their pictures. The
 * dresser has to exist before the canvas, because the buttons are bound to its methods and the
 * title, lock, buy button and coin label are stored in its fields. From then on a tap goes
 * straight to the dresser, which updates those widgets itself.
 */
using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The pet's dresser (<see cref="WardrobeUtils"/>) for any scene with the pet, and the "Wardrobe"
/// scene: the pet in front of the mirror, a button per wardrobe group, arrows to step through the
/// group, the item's name or lock, the buy button, the coins and the way back.
/// </summary>
public static class WardrobeScene
{
    public static readonly Vector3 PetPosition = new(0f, -2.9f, 0f);
    public const float PetScale = 1.25f;

    public static void Register() => SceneManager.Register(Constants.WARDROBE, _ => Build());

    /// <summary>Adds the dresser for <paramref name="pet"/>: its body, eyelids and eyes become surfaces whose look can change.</summary>
    public static WardrobeUtils AddDresser(GameObject pet)
    {
        var dresser = new GameObject("WardrobeUtils").AddComponent<WardrobeUtils>();
        pet.AddComponent<Headwear>();
        dresser.wardrobeList = Catalogues.Wardrobe;
        // The body is required: a pet without it throws here, whereas the other parts are skipped
        // or left null when missing.
        var body = pet.transform.Find(PetRig.Body)!.gameObject;
        var surface = body.AddComponent<PetSurface>();
        // All these parts share one surface, so setting its texture once recolours the whole coat;
        // a part left out would keep its plain picture under every skin and outfit.
        foreach (var path in new[] { PetRig.Body, PetRig.Head, PetRig.ArmLeft, PetRig.ArmRight, PetRig.LegLeft, PetRig.LegRight, PetRig.EarLeft, PetRig.EarRight, PetRig.Tail })
            if (pet.transform.Find(path)?.gameObject.GetComponent<SpriteRenderer>() is { } sr) surface.renderers.Add(sr);
        dresser.bodyTexture = surface;
        dresser.LeyeLidTexture = Surface(pet, PetRig.LidLeft);
        dresser.ReyeLidTexture = Surface(pet, PetRig.LidRight);
        dresser.LeyeTexture = Surface(pet, PetRig.EyeLeft);
        dresser.ReyeTexture = Surface(pet, PetRig.EyeRight);
        dresser.head = pet.transform.Find(PetRig.Head)?.gameObject;
        dresser.leftFoot = pet.transform.Find(PetRig.LegLeft)?.gameObject;
        dresser.rightFoot = pet.transform.Find(PetRig.LegRight)?.gameObject;
        return dresser;
    }

    /// <summary>
    /// Gives null when the part is missing or has no renderer, so the dresser's eyelid and eye
    /// fields may be null.
    /// </summary>
    private static PetSurface? Surface(GameObject pet, string path)
    {
        var go = pet.transform.Find(path)?.gameObject;
        if (go == null || go.GetComponent<SpriteRenderer>() is not { } sr) return null;
        var surface = go.AddComponent<PetSurface>();
        surface.renderers.Add(sr);
        return surface;
    }

    /// <summary>
    /// The order here is the order on the shelf, four to a row. Each group string is passed
    /// unchanged to the dresser, which uses it to look up the clothes.
    /// </summary>
    private static readonly (string group, Func<Texture> icon)[] groups =
    {
        (Constants.OUTFIT, ItemIcons.WardrobeOutfit), (Constants.COSTUMES, ItemIcons.WardrobeCostumes),
        (Constants.HATS, ItemIcons.WardrobeHats), (Constants.HAIR, ItemIcons.WardrobeHair),
        (Constants.GLASSES, ItemIcons.WardrobeGlasses), (Constants.FOOTWEAR, ItemIcons.WardrobeFootwear),
        (Constants.SKINS, ItemIcons.WardrobeSkins), (WardrobeUtils.EYES, ItemIcons.WardrobeEyes),
    };

    private static void Build()
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.transform.localPosition = new Vector3(0, 0, -10);
        camera.backgroundColor = new Color32(40, 28, 30, 255);
        camera.MakeMain();
        var background = new GameObject("Background").AddComponent<SpriteRenderer>();
        background.sprite = RoomArt.WardrobeRoom();
        background.pixelsPerUnit = RoomArt.PixelsPerUnit;
        background.sortingOrder = RoomScene.BackgroundSortingOrder;

        var pet = PetFactory.Create(null, PetPosition);
        pet.transform.localScale = new Vector3(PetScale, PetScale, 1f);
        var dresser = AddDresser(pet);
        // The pet says what a locked item waits for.
        DialogueBalloonFactory.PlaceAbove(DialogueBalloonFactory.Create(null, Vector2.Zero, RoomScene.BalloonSortingOrder), pet, camera);

        var root = new GameObject("WardrobeCanvas", null, ui: true);
        root.rectTransform.Stretch();
        root.AddComponent<Canvas>().sortingOrder = HudBuilder.HudSortingOrder;

        UiKit.Button(root.transform, "Back", HudIcons.Back(), UiKit.TopLeft, new Vector2(14, 14), HudBuilder.RoundButtonSize, dresser.OnButton_Back);

        var counter = UiKit.Node(root.transform, "Coins", UiKit.TopRight, new Vector2(-20, 26), new Vector2(200, 64));
        UiKit.Sliced(counter, HudArt.CounterPill(), 30).raycastTarget = false;
        UiKit.Picture(counter.transform, "Coin", HudArt.Coin(), UiKit.Left, new Vector2(-10, 0), new Vector2(68, 68));
        var wallet = new GameObject("Wallet").AddComponent<Wallet>();
        // Wallet and dresser hold the same label, so the dresser's UpdateCoinText writes to the
        // counter the wallet also refers to.
        dresser.coinText = wallet.coinText = UiKit.Label(counter.transform, "Amount", "0", 32, UiKit.TextBrown, TextAnchor.MiddleCenter, UiKit.Right, new Vector2(-12, 0), new Vector2(120, 48));

        var title = UiKit.Node(root.transform, "Title", UiKit.Top, new Vector2(0, 140), new Vector2(560, 70));
        UiKit.Label(title.transform, "Text", "", 44, Color32.white, TextAnchor.MiddleCenter, UiKit.Centre, Vector2.Zero, new Vector2(520, 66), outline: true);
        // Hidden until the first group is picked; clothChange then switches it on.
        title.SetActive(false);
        dresser.title = title;
        dresser.imageLock = UiKit.Picture(root.transform, "Lock", HudArt.Lock(), UiKit.Top, new Vector2(0, 214), new Vector2(60, 70)).gameObject;
        dresser.imageLock.SetActive(false);

        UiKit.Button(root.transform, "Previous", FurnitureScene.Arrow(false), UiKit.Left, new Vector2(14, 40), HudBuilder.RoundButtonSize, dresser.OnButton_PreviousCloth);
        UiKit.Button(root.transform, "Next", FurnitureScene.Arrow(true), UiKit.Right, new Vector2(-14, 40), HudBuilder.RoundButtonSize, dresser.OnButton_NextCloth, UiKit.Right);

        var buy = UiKit.Pill(root.transform, "BuyButton", "SELECT", HudArt.Blue, UiKit.Bottom, new Vector2(0, -250), new Vector2(280, 92), dresser.buy);
        // ShopButton.Set shows and hides the coin as child 1 of the button, so adding another
        // child before it would break the price display.
        UiKit.Picture(buy.transform, "Coin", HudArt.Coin(), UiKit.Left, new Vector2(14, -2), new Vector2(52, 52)).enabled = false;
        dresser.buyButton = buy.gameObject;
        dresser.selectedSprite = HudArt.Pill(FurnitureScene.CurrentColour);
        dresser.selectSprite = HudArt.Pill(HudArt.Blue);
        dresser.buySprite = HudArt.Pill(HudArt.Green);

        var shelf = UiKit.Card(root.transform, "Groups", UiKit.Bottom, new Vector2(0, -12), new Vector2(680, 232));
        for (int i = 0; i < groups.Length; i++)
        {
            // Declared inside the loop so that each button's lambda captures its own group.
            var (group, icon) = groups[i];
            // The remainder gives the column and the quotient the row: button 5 is column 1, row
            // 1, at x 36 + 158 = 194 and y 14 + 106 = 120.
            UiKit.Button(shelf.transform, group + "Button", icon(), UiKit.TopLeft, new Vector2(36 + i % 4 * 158, 14 + i / 4 * 106), new Vector2(100, 100),
                () => dresser.OnButton_SelectCloth(group));
        }
    }
}
