using PetHouse.Art;
using PetHouse.Art.Sounds;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The bathroom: the painted room with its door to the toilet, the tub that starts the shower, the
/// mirror and sink that take the pet to brush its teeth and a toothbrush mug to brush by hand; and,
/// hidden until the shower, the shower corner with the big tub, the shower head, the sponge, the
/// towel and the soap spots on the pet. Positions are world units (100 canvas pixels each).
/// </summary>
public static class BathroomScene
{
    public const int ToothbrushLayer = 12;
    public const string ToothbrushLayerName = "Toothbrush";

    // The shower's set: the tub sits low and wide, the pet stands in it up to its tummy.
    public static readonly Vector3 ShowerTubPosition = new(0f, -3.0f, 0f);
    public static readonly Vector3 ShowerPetPosition = new(0f, -3.2f, 0f);
    public static readonly Vector3 ShowerHeadHome = new(2.15f, 1.7f, 0f);
    public const float ShowerHeadLowest = 0.85f;
    public static readonly Vector3 SpongeHome = new(-2.6f, -1.85f, 0f);
    public static readonly Vector3 TowelHome = new(-2.75f, 0.05f, 0f);
    public static readonly Vector3 MugPosition = new(0.92f, 1.55f, 0f);
    /// <summary>How far below the mug picture's top its rim is drawn, in world units.</summary>
    private const float MugRimDepth = 0.12f;

    // Draw orders around the pet (its pictures take 100 to 180).
    public const int CornerOrder = -90, RiserOrder = -80, TubBackOrder = 95, SoapOrder = 190, WaterOrder = 290,
        TubFrontOrder = 300, BubblesOrder = 305, ToolOrder = 320, StarsOrder = 330;

    /// <summary>Where the pet's soap spots sit, in its own units (feet at 0), all above the tub's rim.</summary>
    public static readonly Vector2[] SoapSpots =
    {
        new(0f, 3.0f), new(-0.48f, 2.82f), new(0.5f, 2.86f), new(-0.98f, 2.5f), new(0.98f, 2.55f),
        new(-0.62f, 2.02f), new(0.66f, 2.06f), new(-0.3f, 1.45f), new(0.34f, 1.5f), new(-0.86f, 1.22f), new(0.86f, 1.2f),
    };

    /// <summary>The bathroom's furniture slots: mirror, sink and tub.</summary>
    public static readonly string[] FurnitureSlots = { "Object01", "Object02", "Object03" };

    public static RoomParts Build()
    {
        var parts = RoomScene.Build(Constants.BATHROOM);
        var bath = new GameObject("BathRoom").AddComponent<BathRoom>();
        bath.bathroomTransitionCircle = TransitionCircle.Create();
        var panel = parts.hud.UIButtons_Panel!.transform;
        // What belongs to the room's own set steps aside while the shower is up. The furniture's
        // sink and tub (its slots) start the brushing and the shower themselves.
        foreach (var root in parts.pet.scene.GetRootGameObjects())
            if (Array.IndexOf(FurnitureSlots, root.name) >= 0) bath.bathroomFurniture.Add(root);
        bath.bathroomFurniture.Add(Hotspot(panel, "ToiletDoor", RoomArt.ToiletDoor, bath.OnButton_Toilet));
        bath.bathroomFurniture.Add(ToothMug(parts));

        BuildShowerSet(bath, parts);
        AddSoapSpots(parts.pet);
        return parts;
    }

    /// <summary>The thing is painted in the room; the button only catches the press.</summary>
    private static GameObject Hotspot(Transform panel, string name, Rect r, Action press)
    {
        var hotspot = UiKit.Node(panel, name, UiKit.TopLeft, new Vector2(r.x, r.y), new Vector2(r.width, r.height));
        hotspot.AddComponent<Image>().color = new Color32(255, 255, 255, 0);
        var button = hotspot.AddComponent<Button>();
        button.transition = Selectable.Transition.None;
        button.onClick.AddListener(press);
        hotspot.transform.SetAsFirstSibling();
        return hotspot;
    }

    private static void BuildShowerSet(BathRoom bath, RoomParts parts)
    {
        bath.imageCorner = SetPiece.Sprite("ShowerCorner", null, BathArt.ShowerCorner(), Vector3.Zero, CornerOrder);
        bath.shower = SetPiece.Sprite("Shower", null, BathArt.ShowerRiser(), new Vector3(2.75f, 0.3f, 0), RiserOrder);

        var tub = new GameObject("Bathtub");
        var back = SetPiece.Sprite("Tub", tub.transform, BathArt.TubBack(), new Vector3(0, 0.9f, 0), TubBackOrder);
        SetPiece.Sprite("Front", back.transform, BathArt.TubFront(), new Vector3(0, -1.7f, 0), TubFrontOrder);
        bath.bathtubObject = tub;
        bath.roomTubPosition = ShowerTubPosition;
        bath.showerTubPosition = ShowerTubPosition;
        bath.roomTubScale = 1f;
        bath.showerTubScale = 1f;
        bath.tubFrontSortingOrder = TubFrontOrder;
        bath.showerPetPosition = ShowerPetPosition;

        bath.bubbleParticlesVFX = Bubbles(new Vector3(0, -2.3f, 0));
        bath.splashParticlesVFX = Splash(new Vector3(-1.2f, -2.3f, 0));
        bath.splashParticlesVFX2 = Splash(new Vector3(1.2f, -2.3f, 0));

        bath.showerHead = ShowerHead().gameObject;
        bath.spongePlate = SetPiece.Sprite("SpongePlate", null, BathArt.SpongePlate(), SpongeHome + new Vector3(0, -0.42f, 0), ToolOrder - 1).gameObject;
        bath.sponge = Tool(gizmo.Sponge, Paste.SpongeName, BathArt.Sponge(), SpongeHome, new Vector2(1.2f, 0.85f), "bubblesPop");
        var towel = Tool(gizmo.Towel, "Towel", BathArt.Towel(), TowelHome, new Vector2(1.3f, 2.0f), "combHair");
        towel.GetComponent<GizmoTouchFollower>()!.Stars = Stars(PetFactory.HeadTop(parts.pet) + new Vector3(0, -0.6f, 0));
        bath.towel = towel;

        bath.btnCloseShower = UiKit.Button(parts.hud.UIButtons_Panel!.transform, "CloseShowerButton", BathArt.ShowerDone(), UiKit.TopRight,
            new Vector2(-14, 228), HudBuilder.RoundButtonSize, bath.OnButton_CloseShower).gameObject;

        foreach (var o in new[] { bath.imageCorner.gameObject, bath.shower.gameObject, tub, bath.showerHead, bath.spongePlate, bath.sponge, bath.towel, bath.btnCloseShower })
            o.SetActive(false);
    }

    private static ShowerTouchFollower ShowerHead()
    {
        var head = SetPiece.Sprite("ShowerHead", null, BathArt.ShowerHead(), ShowerHeadHome, ToolOrder);
        head.gameObject.AddComponent<CircleCollider2D>().radius = 0.75f;
        var source = head.gameObject.AddComponent<AudioSource>();
        source.clip = Clip("splashing");
        source.loop = true;
        var water = new GameObject("ShowerWater", head.transform).AddComponent<ParticleBurst>();
        water.transform.localPosition = new Vector3(0, -0.62f, 0);
        water.emitOnEnable = false;
        water.loop = true;
        water.count = 6;
        water.rateOverTime = 160f;
        water.direction = -90f;
        water.spread = 18f;
        water.emitRadius = 0.4f;
        water.speed = new MinMax(5f, 6.5f);
        water.gravity = 5f;
        water.lifetime = new MinMax(0.5f, 0.62f);
        water.size = new MinMax(0.1f, 0.17f);
        water.texture = BathArt.Drop();
        water.randomRotation = false;
        water.startColor = new Color32(255, 255, 255, 235);
        water.endColor = new Color32(255, 255, 255, 120);
        water.sortingOrder = WaterOrder;
        var follower = head.gameObject.AddComponent<ShowerTouchFollower>();
        follower.ShowerWater = water;
        follower.minHeight = ShowerHeadLowest;
        return follower;
    }

    private static GameObject Tool(gizmo kind, string name, Texture picture, Vector3 home, Vector2 hitSize, string sound)
    {
        var sr = SetPiece.Sprite(name, null, picture, home, ToolOrder);
        var go = sr.gameObject;
        var box = go.AddComponent<BoxCollider2D>();
        box.size = hitSize;
        box.isTrigger = true;
        // A kinematic body lets the sponge's trigger meet the soap spots, which have none.
        go.AddComponent<Rigidbody2D>().isKinematic = true;
        var source = go.AddComponent<AudioSource>();
        source.clip = Clip(sound);
        go.AddComponent<GizmoTouchFollower>().Gizmo = kind;
        return go;
    }

    private static ParticleBurst Bubbles(Vector3 at)
    {
        var p = new GameObject("BubbleParticles").AddComponent<ParticleBurst>();
        p.transform.localPosition = at;
        p.emitOnEnable = false;
        p.loop = true;
        p.count = 8;
        p.rateOverTime = 14f;
        p.emitRadius = 2.2f;
        p.direction = 90f;
        p.spread = 50f;
        p.speed = new MinMax(0.3f, 0.9f);
        p.gravity = -0.4f;
        p.lifetime = new MinMax(1.8f, 3f);
        p.size = new MinMax(0.18f, 0.42f);
        p.texture = BathArt.Bubble();
        p.endColor = new Color32(255, 255, 255, 0);
        p.sortingOrder = BubblesOrder;
        return p;
    }

    private static ParticleBurst Splash(Vector3 at)
    {
        var p = new GameObject("SplashParticles").AddComponent<ParticleBurst>();
        p.transform.localPosition = at;
        p.emitOnEnable = false;
        p.count = 20;
        p.duration = 0.1f;
        p.direction = 90f;
        p.spread = 80f;
        p.speed = new MinMax(2f, 4f);
        p.gravity = 9f;
        p.lifetime = new MinMax(0.5f, 0.8f);
        p.size = new MinMax(0.1f, 0.18f);
        p.texture = BathArt.Drop();
        p.sortingOrder = BubblesOrder;
        return p;
    }

    private static ParticleBurst Stars(Vector3 at)
    {
        var p = new GameObject("TowelStars").AddComponent<ParticleBurst>();
        p.transform.localPosition = at;
        p.emitOnEnable = false;
        p.loop = true;
        p.count = 8;
        p.rateOverTime = 16f;
        p.emitRadius = 1.1f;
        p.speed = new MinMax(0.3f, 1.1f);
        p.lifetime = new MinMax(0.6f, 1.1f);
        p.size = new MinMax(0.22f, 0.4f);
        p.spin = new MinMax(-120f, 120f);
        p.texture = BathArt.Twinkle();
        p.endSize = 0.3f;
        p.sortingOrder = StarsOrder;
        return p;
    }

    private static void AddSoapSpots(GameObject pet)
    {
        var soap = new GameObject("Soap", pet.transform);
        for (int i = 0; i < SoapSpots.Length; i++) Paste.Create(soap.transform, "Spot" + i, SoapSpots[i], 0.28f, SoapOrder);
        soap.AddComponent<Soap>();
    }

    /// <summary>The mug by the sink; pressing its brush brushes the pet's teeth by hand.</summary>
    private static GameObject ToothMug(RoomParts parts)
    {
        if (Physics2D.LayerNames[ToothbrushLayer].Length == 0) Physics2D.LayerNames[ToothbrushLayer] = ToothbrushLayerName;
        var root = new GameObject("Toothbrush");
        var mug = SetPiece.Sprite("Mug", root.transform, BathArt.ToothMug(), MugPosition, TubBackOrder - 2);
        var standing = SetPiece.Sprite("Standing", root.transform, BathArt.ToothbrushStanding(), MugPosition + new Vector3(-0.05f, 0.62f, 0), TubBackOrder - 3);
        var hit = new GameObject(ToothbrushMover.HitAreaName, root.transform);
        hit.layer = ToothbrushLayer;
        // All of the brush that shows, from the mug's rim to the bristles' tip, takes the finger; the mug
        // below the rim sits on the sink, which has its own press.
        float top = standing.transform.localPosition.Y + standing.size.Y / 2f;
        float rim = MugPosition.Y + mug.size.Y / 2f - MugRimDepth;
        hit.transform.localPosition = new Vector3(standing.transform.localPosition.X, (top + rim) / 2f, 0);
        hit.AddComponent<BoxCollider2D>().size = new Vector2(standing.size.X, top - rim);

        var mouth = PetMouth(parts.pet);
        var atTeeth = new GameObject("AtTeeth", root.transform);
        atTeeth.transform.localPosition = mouth + new Vector3(0.72f, 0.02f, 0);
        var across = SetPiece.Sprite("Brush", atTeeth.transform, BathArt.ToothbrushAcross(), Vector3.Zero, ToolOrder);
        across.pivot = new Vector2(0.17f, 0.5f);
        // The brush's head is its pivot: it rests on the teeth, the handle out to the right.
        across.transform.localPosition = new Vector3(-0.72f, 0, 0);
        atTeeth.SetActive(false);

        var paste = new GameObject("ToothpasteParticles", root.transform).AddComponent<ParticleBurst>();
        paste.transform.localPosition = mouth;
        paste.emitOnEnable = false;
        paste.loop = true;
        paste.emitRadius = 0.25f;
        paste.direction = 90f;
        paste.spread = 140f;
        paste.speed = new MinMax(0.3f, 0.9f);
        paste.gravity = -0.2f;
        paste.lifetime = new MinMax(0.5f, 0.9f);
        paste.size = new MinMax(0.14f, 0.26f);
        paste.texture = BathArt.Foam();
        paste.sortingOrder = ToolOrder + 1;
        var bling = new GameObject("BlingParticles", root.transform).AddComponent<ParticleBurst>();
        bling.transform.localPosition = mouth;
        bling.emitOnEnable = false;
        bling.loop = true;
        bling.count = 5;
        bling.rateOverTime = 10f;
        bling.emitRadius = 0.45f;
        bling.speed = new MinMax(0.1f, 0.4f);
        bling.lifetime = new MinMax(0.5f, 0.8f);
        bling.size = new MinMax(0.18f, 0.3f);
        bling.texture = BathArt.Twinkle();
        bling.sortingOrder = StarsOrder;

        var source = root.AddComponent<AudioSource>();
        source.clip = Clip("brushingTeeth");
        source.loop = true;
        source.volume = 0f;
        root.AddComponent<Animator>().controller = ToothbrushMover.Controller;
        var mover = root.AddComponent<ToothbrushMover>();
        mover.anim = root.GetComponent<Animator>();
        mover.audioSource = source;
        mover.particlesToothpaste = paste;
        mover.particlesBling = bling;
        mover.layerMask = 1 << ToothbrushLayer;
        mover.brushAtTeeth = atTeeth.transform;
        mover.teethX = atTeeth.transform.localPosition.X;
        mover.blendReach = 0.2f;
        mover.coinStartPosition = parts.wallet.coinStartPosition;
        mover.coinEndPosition = parts.wallet.coinEndPosition;
        return root;
    }

    /// <summary>The pet's mouth in the world, as it stands in its rest pose.</summary>
    public static Vector3 PetMouth(GameObject pet) => pet.transform.position + new Vector3(PetRestPose.Mouth, 0);

    private static AudioClip? Clip(string name) => SoundCatalogue.Shared.TryGet(name, out var c) ? c : null;
}
