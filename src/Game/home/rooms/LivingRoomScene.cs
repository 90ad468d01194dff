/*
 * Assembles the living room in code and wires each prop to its controller. Build starts from the
 * shared room, adds the LivingRoom component, then the buttons, gift, fireplace, ball and gag
 * props, and lastly the wheel; each helper either fills fields on the component or hooks a tap to
 * its prop's own script. Gags that wait their turn are made inactive here, to be switched on
 * through those fields. Child names come from LivingRoomProps, because the animation clips find
 * their targets by name.
 */
using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The living room: the shared room, its controller with the gag props, the room's own buttons
/// (the drawer of gags beside three more gags, the wardrobe), the gift box, the fireplace, the
/// ball and the wheel of fortune. Positions are world units (100 canvas pixels each, the pet's feet
/// at y = -3.55) or canvas pixels for buttons.
/// </summary>
public static class LivingRoomScene
{
    /// <summary>
    /// Puts the gags above the gift (95), the ball (96) and the scary box (98), yet below the
    /// broken glass (900), which has to cover them.
    /// </summary>
    public const int PropOrder = 300;
    public static readonly Vector3 GiftPosition = new(-1.8f, -1.0f, 0f);
    public static readonly Vector3 FireplacePosition = new(2.8f, -0.3f, 0f);
    public static readonly Vector3 BallPosition = new(1.6f, -0.75f, 0f);
    public static readonly Vector3 ScaryBoxPosition = new(1.6f, -3.1f, 0f);
    public static readonly Vector3 FishBowlPosition = new(-0.95f, 1.95f, 0f);
    public static readonly Vector3 BallonFishPosition = new(-1.75f, -0.7f, 0f);
    public static readonly Vector3 LobiPosition = new(-1.9f, -2.2f, 0f);
    public static readonly Vector3 FartCloudPosition = new(1.1f, 1.0f, 0f);
    /// <summary>
    /// The fixed upper end of the spider's thread; the lower end starts at the spider.
    /// </summary>
    public static readonly Vector3 ThreadTop = new(0.45f, 6.6f, 0f);
    /// <summary>Canvas pixels from the top-left corner: right of the free coins, below the row the drawer of gags unfolds into.</summary>
    public static readonly Vector2 WardrobeButtonPosition = new(124, 228);

    /// <summary>
    /// The order matters: the puzzle button must exist before it is looked up below, and the gift
    /// before it joins the list of things to hide.
    /// </summary>
    public static RoomParts Build()
    {
        var parts = LivingRoomPuzzleButton.Add(RoomScene.Build(Constants.LIVINGROOM));
        var hud = parts.hud;
        var living = new GameObject("LivingRoom").AddComponent<LivingRoom>();

        // One parent for the room's own buttons, so that a single SetActive hides or shows them
        // together. The puzzle button hangs directly on the HUD panel and is therefore listed
        // separately.
        var buttons = UiKit.Node(hud.UIButtons_Panel!.transform, "LivingRoomButtons");
        living.roomSpecificCanvas = buttons;
        AddButtons(living, buttons.transform);
        if (hud.furnitureButton && hud.furnitureButton!.GetComponent<Button>() is { } furniture)
        {
            // Listeners add up, so those already on the button are dropped first; otherwise a
            // press would run them as well as the room's handler, which toggles the window itself.
            furniture.onClick.RemoveAllListeners();
            furniture.onClick.AddListener(living.OnButton_FurnitureButton);
        }

        living.gift = Gift();
        Fireplace();
        Ball();
        GagProps(living, parts.pet);
        living.hideObjectsOnAnimation.Add(buttons);
        living.hideObjectsOnAnimation.Add(living.gift.gameObject);
        if (hud.UIButtons_Panel.transform.Find("PuzzleButton") is { } puzzle)
        {
            living.hideObjectsOnAnimation.Add(puzzle.gameObject);
            if (puzzle.gameObject.GetComponent<Button>() is { } press)
            {
                // The button came with its own load action. Leaving it in place would ask for the
                // puzzle twice on one press.
                press.onClick.RemoveAllListeners();
                press.onClick.AddListener(living.OnButton_Puzzle);
            }
        }
        LivingRoomWheelScene.Add(living, parts);
        return parts;
    }

    /// <summary>
    /// The right-hand column steps down by 110 pixels from y = 118: drawer, balloon, spider, lobi.
    /// The drawer's row lies level with the first of them.
    /// </summary>
    private static void AddButtons(LivingRoom living, Transform parent)
    {
        var size = HudBuilder.RoundButtonSize;
        UiKit.Button(parent, "GagsButton", LivingRoomArt.Drawer(), UiKit.TopRight, new Vector2(-14, 118), size, living.OnButton_OpenAnimations);

        // The drawer's row unfolds to the left of its button.
        var drawer = UiKit.Node(parent, "GagDrawer", UiKit.TopRight, new Vector2(-124, 118), new Vector2(4 * 106, size.Y), new Vector2(1, 0));
        // The animator sits on this outer node because its clips switch the row beneath it on and
        // off; the node itself stays active.
        drawer.AddComponent<Animator>().controller = LivingRoomProps.Drawer;
        // Pivoted on its right edge, so scaling its width makes it unfold leftwards from the
        // drawer button.
        var row = UiKit.Node(drawer.transform, LivingRoomProps.DrawerRow, UiKit.TopRight, Vector2.Zero, new Vector2(4 * 106, size.Y), new Vector2(1, 0));
        (string name, Texture icon, Action click)[] gags =
        {
            ("BallonFishButton", LivingRoomArt.Button("ballon-fish", Ink.Hex("#5fc8ff"), LivingRoomArt.BallonFish), living.OnButton_BallonFish),
            ("FartGagButton", HudIcons.Fart(), living.OnButton_Fart),
            ("JellyFishButton", LivingRoomArt.Button("jellyfish", Ink.Hex("#8f8fff"), LivingRoomArt.JellyFish), living.OnButton_JellyFish),
            ("ScaryGeyzerButton", LivingRoomArt.Button("scary-box", Ink.Hex("#ffcf3a"), LivingRoomArt.ScaryBox), living.OnButton_ScaryGeyzer),
        };
        // Matches the Shut state, so the row doesn't flash up before the animator first runs.
        row.SetActive(false);
        // Buttons are laid from the right, 106 pixels apart: the first at 0, the fourth at -318,
        // within the 424 pixel row.
        for (int i = 0; i < gags.Length; i++)
            UiKit.Button(row.transform, gags[i].name, gags[i].icon, UiKit.TopRight, new Vector2(-i * 106, 0), size, gags[i].click);
        // Must be the node that carries the animator, not the row, as the drawer button fetches
        // the Animator from this object.
        living.panelAnimations = drawer;

        UiKit.Button(parent, "BallonButton", LivingRoomArt.Button("balloon", Ink.Hex("#ff8fc8"), () => LivingRoomArt.Balloon()), UiKit.TopRight, new Vector2(-14, 228), size, living.OnButton_Ballon);
        UiKit.Button(parent, "SpiderButton", LivingRoomArt.Button("spider", Ink.Hex("#7ed67e"), LivingRoomArt.Spider), UiKit.TopRight, new Vector2(-14, 338), size, living.OnButton_Spider);
        UiKit.Button(parent, "BallonLobiButton", LivingRoomArt.Button("lobi", Ink.Hex("#4fd1c5"), LivingRoomArt.Lobi), UiKit.TopRight, new Vector2(-14, 448), size, living.OnButton_BallonLobi);
        // The wardrobe button appears once the game has a wardrobe to go to. It sits beside the free
        // coins: the left column further down is the easel's, from its picture to its feet.
        if (SceneManager.GetBuildIndex(Constants.WARDROBE) >= 0)
            UiKit.Button(parent, "WardrobeButton", ItemIcons.WardrobeOutfit(), UiKit.TopLeft, WardrobeButtonPosition, size, living.OnButton_Wardrobe);
    }

    /// <summary>
    /// Makes an object with one picture. With a null parent the local position is the world
    /// position; with a parent, its offset and scale apply as well. A null pivot keeps the
    /// renderer's own.
    /// </summary>
    private static SpriteRenderer Sprite(string name, Transform? parent, Texture picture, Vector3 localPosition, int order, float scale = 1f, Vector2? pivot = null)
    {
        var go = new GameObject(name, parent);
        go.transform.localPosition = localPosition;
        go.transform.localScale = new Vector3(scale, scale, 1f);
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = picture;
        sr.pixelsPerUnit = RoomArt.PixelsPerUnit;
        sr.sortingOrder = order;
        if (pivot is { } p) sr.pivot = p;
        return sr;
    }

    /// <summary>
    /// The root holds the place and the animator, while the picture is a child that the clips can
    /// move freely.
    /// </summary>
    private static GiftAnimation Gift()
    {
        var root = new GameObject("Gift");
        root.transform.localPosition = GiftPosition;
        root.AddComponent<Animator>().controller = LivingRoomProps.GiftBox;
        var gift = root.AddComponent<GiftAnimation>();
        // The pivot lies near the foot of the picture, so the squash and stretch of a hop work
        // from the ground and not from the middle.
        var box = Sprite(LivingRoomProps.GiftPicture, root.transform, LivingRoomArt.Gift(), Vector3.Zero, 95, 0.72f, new Vector2(0.5f, 0.95f));
        box.gameObject.AddComponent<FurnitureButton>().onClick = gift.OnTap;
        return gift;
    }

    /// <summary>
    /// Layers run from the surround (+5) through the fire (+6) and wood (+7) to the sparks (+8),
    /// all counted from the background. Wood and fire are children of the surround, so moving
    /// FireplacePosition moves them all.
    /// </summary>
    private static void Fireplace()
    {
        var surround = Sprite("Fireplace", null, LivingRoomArt.Fireplace(), FireplacePosition, RoomScene.BackgroundSortingOrder + 5);
        var fireplace = surround.gameObject.AddComponent<Fireplace>();
        fireplace.spriteFreshWood = LivingRoomArt.Wood(false);
        fireplace.spriteBurntWood = LivingRoomArt.Wood(true);
        fireplace.wood = Sprite("Wood", surround.transform, fireplace.spriteBurntWood, new Vector3(0, -0.95f, 0), RoomScene.BackgroundSortingOrder + 7);
        var fire = Sprite("Fire", surround.transform, LivingRoomArt.Fire(0), new Vector3(0, -0.4f, 0), RoomScene.BackgroundSortingOrder + 6);
        var animator = fire.gameObject.AddComponent<SpriteRendererAnimator>();
        animator.animList.Add(LivingRoomProps.FireAnimation());
        animator.defaultWrapMode = SpriteWrapMode.Loop;
        fireplace.fire = fire.gameObject;
        // The sparks share the flame's object, so switching that object off takes them with it.
        var sparks = fire.gameObject.AddComponent<ParticleBurst>();
        sparks.emitOnEnable = false;
        sparks.count = 12; sparks.duration = 3f; sparks.rateOverTime = 6f;
        sparks.lifetime = new MinMax(0.6f, 1.2f); sparks.speed = new MinMax(0.4f, 1f); sparks.size = new MinMax(0.03f, 0.06f);
        sparks.direction = 90f; sparks.spread = 50f; sparks.gravity = -0.3f;
        sparks.startColor = Ink.Hex("#ffd23a"); sparks.endColor = new Color32(255, 120, 40, 0);
        sparks.sortingOrder = RoomScene.BackgroundSortingOrder + 8;
        // Together with emitOnEnable being false, this leaves the emitter idle and empty until
        // something starts it.
        sparks.Stop(clear: true);
        fire.gameObject.AddComponent<ParticleSystemRandomBursts>();
        surround.gameObject.AddComponent<FurnitureButton>().onClick = fireplace.OnButton_Fireplace;
    }

    /// <summary>
    /// Tapping the picture fires the kick trigger on the root's animator; the clip then raises its
    /// events for the glass to break and mend.
    /// </summary>
    private static void Ball()
    {
        var root = new GameObject("Ball");
        root.transform.localPosition = BallPosition;
        root.AddComponent<Animator>().controller = LivingRoomProps.Ball;
        var trigger = root.AddComponent<AnimationTrigger>();
        var ball = root.AddComponent<Ball>();
        var picture = Sprite(LivingRoomProps.BallPicture, root.transform, LivingRoomArt.Ball(), Vector3.Zero, 96, 0.65f);
        picture.gameObject.AddComponent<FurnitureButton>().onClick = () => trigger.Animate(LivingRoomProps.KickTrigger);
        // Kept outside the ball's hierarchy, so the crack stays still at full size while the ball
        // grows, turns and drops away.
        var glass = Sprite("BrokenGlass", null, LivingRoomArt.BrokenGlass(), Vector3.Zero, 900);
        glass.gameObject.SetActive(false);
        ball.brokenGlass = glass.gameObject;
    }

    /// <summary>
    /// Props parented to the pet move with it: the cloud, balloon, lightning and smoke. The others
    /// have a fixed place in the room.
    /// </summary>
    private static void GagProps(LivingRoom living, GameObject pet)
    {
        living.ballonFish = Hidden(Sprite("BallonFish", null, LivingRoomArt.BallonFish(), BallonFishPosition, PropOrder, 0.9f).gameObject);

        var bowl = Sprite("FishBowl", null, LivingRoomArt.FishBowl(), FishBowlPosition, RoomScene.BackgroundSortingOrder + 9, 0.6f);
        // The bowl's scale of 0.6 applies to the fish too, so its offset of (0.05, -0.15) comes
        // out as (0.03, -0.09) in the world.
        living.fish = Sprite("Fish", bowl.transform, LivingRoomArt.Fish(), new Vector3(0.05f, -0.15f, 0), RoomScene.BackgroundSortingOrder + 10).gameObject;

        var petRig = pet.transform;
        // The pet faces the player, so the cloud puffs out beside its tail.
        var cloud = new GameObject("FartCloud", petRig).AddComponent<ParticleBurst>();
        cloud.transform.localPosition = FartCloudPosition;
        cloud.emitOnEnable = false;
        cloud.count = 18; cloud.duration = 0.8f; cloud.rateOverTime = 20f;
        cloud.lifetime = new MinMax(1.2f, 1.8f); cloud.speed = new MinMax(0.8f, 1.6f); cloud.size = new MinMax(0.5f, 0.9f);
        cloud.endSize = 2.4f; cloud.emitRadius = 0.2f;
        cloud.direction = 15f; cloud.spread = 70f; cloud.gravity = -0.2f; cloud.damping = 0.9f;
        cloud.texture = LivingRoomArt.Puff();
        cloud.startColor = Color32.white; cloud.endColor = new Color32(255, 255, 255, 0);
        cloud.sortingOrder = PropOrder;
        cloud.Stop(clear: true);
        living.particleSystemFart = cloud;

        // The start position is read from the controller, so there is one value to change. The
        // jellyfish is left active, unlike the balloon fish.
        var jelly = Sprite("JellyFish", null, LivingRoomArt.JellyFish(), living.jellyFishOutPosition, PropOrder, 0.9f);
        living.jellyFish = jelly.gameObject;

        var box = new GameObject("ScaryBox");
        box.transform.localPosition = ScaryBoxPosition;
        // Pivoted at its foot, so it grows upwards, and drawn one layer behind the box, so it
        // seems to come from inside.
        var geyser = Sprite(LivingRoomProps.GeyserChild, box.transform, LivingRoomArt.Geyser(), new Vector3(0, 0.35f, 0), 97, 0.8f, new Vector2(0.5f, 1f));
        geyser.gameObject.SetActive(false);
        Sprite("Box", box.transform, LivingRoomArt.ScaryBox(), Vector3.Zero, 98, 0.8f);
        living.scaryBox = box.AddComponent<Animator>();
        living.scaryBox.controller = LivingRoomProps.ScaryBox;

        // The balloon's string ends in the pet's raised paw.
        living.ballon = Hidden(Sprite("Ballon", petRig, LivingRoomArt.Balloon(), new Vector3(0.9f, 1.85f, 0), PetFactory.DefaultSortingBase + 90, 0.9f, new Vector2(0.5f, 1f)).gameObject);

        // The anchor stays at the origin, so the spider's local position and the thread's lower
        // end can share the same coordinates and meet.
        var anchor = new GameObject("SpiderAnchor");
        var spider = Sprite("Spider", anchor.transform, LivingRoomArt.Spider(), living.spiderUpPosition, PropOrder, 0.75f);
        living.spider = spider.gameObject;
        var thread = new GameObject("SpiderString").AddComponent<SpiderThread>();
        // One layer behind the spider, whose body hides the end of the thread.
        thread.sortingOrder = PropOrder - 1;
        thread.SetPosition(0, ThreadTop);
        thread.SetPosition(1, living.spiderUpPosition);
        living.spiderString = thread;

        living.lobi = Hidden(Sprite("Lobi", null, LivingRoomArt.Lobi(), LobiPosition, PropOrder, 0.75f).gameObject);

        // These three may come back null when the pet lacks the part, so users of the fields have
        // to test them.
        living.body = Renderer(petRig, PetRig.Body);
        living.head = Renderer(petRig, PetRig.Head);
        living.tail = Renderer(petRig, PetRig.Tail);
        living.hair = petRig.Find(PetRig.Hair)?.gameObject;
        living.lightning = Hidden(Sprite("Lightning", petRig, LivingRoomArt.Lightning(), new Vector3(0, 2.1f, 0), PetFactory.DefaultSortingBase + 95).gameObject);
        var smoke = new GameObject("Smoke", petRig).AddComponent<ParticleBurst>();
        smoke.transform.localPosition = new Vector3(0, 3.2f, 0);
        // This emitter loops, so it is turned on and off through its object, which is what the
        // controller is given.
        smoke.loop = true; smoke.count = 4; smoke.duration = 1f; smoke.rateOverTime = 8f;
        smoke.lifetime = new MinMax(1f, 1.6f); smoke.speed = new MinMax(0.3f, 0.7f); smoke.size = new MinMax(0.3f, 0.5f);
        smoke.endSize = 2f; smoke.direction = 90f; smoke.spread = 70f; smoke.emitRadius = 0.6f; smoke.gravity = -0.2f;
        smoke.texture = LivingRoomArt.Smoke();
        smoke.sortingOrder = PetFactory.DefaultSortingBase + 96;
        living.smoke = Hidden(smoke.gameObject);
    }

    /// <summary>
    /// Yields null both when the path isn't found and when the object there has no renderer.
    /// </summary>
    private static SpriteRenderer? Renderer(Transform pet, string path) => pet.Find(path)?.gameObject.GetComponent<SpriteRenderer>();

    /// <summary>
    /// Switches the object off and returns it, so that a prop can be built, hidden and assigned in
    /// one expression.
    /// </summary>
    private static GameObject Hidden(GameObject go)
    {
        go.SetActive(false);
        return go;
    }
}
