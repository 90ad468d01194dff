/*
 * Assembles the snake game's scene in code. Build is the entry point: it sets up the camera, lawn,
 * sound and music, then the hedges under one parent object, and hands that object and the prefabs
 * to the managers that run the game and its menus. The hedges and the camera share the same size
 * constants, so a change to the view moves the field's edges with it. The prefabs for the snake,
 * its spare segment and the food are made on first request and kept in static fields, so later
 * builds of the scene reuse them.
 */
using PetHouse.Art;
using PetHouse.Art.MiniGames;

namespace PetHouse;

/// <summary>
/// The snake's scene, "MiniGame2", in landscape: score, clock and pause along the top, the lawn
/// with its hedges across the whole width, the arrows along the bottom. The camera shows
/// 22.8 x 12.8 units; food lies on the whole units between the hedges.
/// </summary>
public static class SnakeScene
{
    /// <summary>
    /// Half the height of the view in world units: 6.4 up and 6.4 down from the camera make the
    /// 12.8 units shown.
    /// </summary>
    public const float CameraSize = 6.4f;
    /// <summary>A little above the origin, so the rows food lies in (-3 to 2) sit in the middle of the lawn.</summary>
    public static readonly Vector3 CameraPosition = new(0, 0.25f, -10);
    /// <summary>
    /// Canvas pixels to one world unit: half the canvas's short side spans CameraSize units.
    /// Dividing a bar's pixel height by this gives its height in the world.
    /// </summary>
    private const float PixelsPerUnit = CanvasSpace.ShortSide / 2f / CameraSize;
    /// <summary>The field's top and bottom edges in world units: under the score bar, above the arrows.</summary>
    public const float FieldTop = 0.25f + CameraSize - SnakeMenus.TopBarHeight / PixelsPerUnit;
    /// <summary>
    /// The view's lower edge is 0.25 - 6.4 = -6.15, and the arrows' height is added to it. The 0.25
    /// repeats the Y of CameraPosition, which a constant cannot read, so the two have to be changed
    /// together.
    /// </summary>
    public const float FieldBottom = 0.25f - CameraSize + SnakeMenus.DeckHeight / PixelsPerUnit;
    public const float HedgeThickness = 0.3f;
    public const float SnakeSpeed = 0.065f;
    /// <summary>
    /// Distance between neighbouring parts of the snake: the segments start at -0.26, -0.52, -0.78
    /// and -1.04 below the head and the tail at -1.3.
    /// </summary>
    public const float PartSpacing = 0.26f;

    public static void Build(Scene scene)
    {
        Screen.orientation = ScreenOrientation.LandscapeLeft;
        MiniGameCamera.Place(CameraSize, "#4f9a3f", CameraPosition);
        var lawn = new GameObject("Lawn").AddComponent<SpriteRenderer>();
        lawn.transform.localPosition = new Vector3(CameraPosition.X, CameraPosition.Y, 0);
        lawn.sprite = SnakeArt.Lawn();
        lawn.sortingOrder = -100;
        lawn.gameObject.AddComponent<StretchImage>();

        var soundsObject = new GameObject("MiniGame2SoundManager");
        soundsObject.AddComponent<AudioSource>();
        var sounds = soundsObject.AddComponent<MiniGame2SoundManager>();
        sounds.die = MiniGameSounds.SnakeDie;
        sounds.bite = MiniGameSounds.SnakeBite;
        sounds.button = MiniGameSounds.Button;
        sounds.swipe = MiniGameSounds.SnakeSwipe;
        new GameObject("SwipeManager").AddComponent<MiniGame2SwipeManager>();

        var music = new GameObject("BackgroundMusic");
        var musicSource = music.AddComponent<AudioSource>();
        musicSource.clip = MiniGameSounds.SnakeMusic;
        musicSource.loop = true;
        musicSource.playOnAwake = true;
        musicSource.volume = 0.5f;

        var field = new GameObject("GamePlay");
        // The hedges are children of this object, so switching it on or off takes the whole border
        // with it.
        BuildHedges(field.transform);

        var game = new GameObject("MiniGame2GameManager").AddComponent<MiniGame2GameManager>();
        game.snakePrefab = SnakeTemplate();
        game.snakeFoods = FoodTemplates();

        var ui = new GameObject("MiniGame2UIManager").AddComponent<MiniGame2UIManager>();
        ui.gamePlayPanel = field;
        ui.backgroundMusic = music;
        SnakeMenus.Build(ui);
        // The field starts hidden, after the UI manager has received it as gamePlayPanel and can
        // switch it on.
        field.SetActive(false);
    }

    /// <summary>Hedges around the field; the side ones are stood against the screen's edges.</summary>
    private static void BuildHedges(Transform field)
    {
        // CameraSize times the canvas's aspect ratio is half the view's width, and doubling it
        // gives the full width.
        float width = CameraSize * CanvasSpace.Width / CanvasSpace.Height * 2f;
        float height = FieldTop - FieldBottom;
        // Moving the centre in by half the thickness puts the hedge's outer side exactly on the
        // field's edge.
        Hedge(field, "HedgeTop", new Vector3(0, FieldTop - HedgeThickness / 2, 0), new Vector2(width, HedgeThickness), null);
        Hedge(field, "HedgeBottom", new Vector3(0, FieldBottom + HedgeThickness / 2, 0), new Vector2(width, HedgeThickness), null);
        // The field sits a little off the screen's middle (the score bar and the arrows differ in height).
        var middle = new Vector3(0, (FieldTop + FieldBottom) / 2f, 0);
        // Both side hedges start in the middle of the field; the edge passed here is what later
        // sends them left and right.
        Hedge(field, "HedgeLeft", middle, new Vector2(HedgeThickness, height), Edge.leftEdge);
        Hedge(field, "HedgeRight", middle, new Vector2(HedgeThickness, height), Edge.rightEdge);
    }

    private static void Hedge(Transform field, string name, Vector3 at, Vector2 size, Edge? edge)
    {
        var go = new GameObject(name, field);
        go.tag = MiniGame2Constants.CONSTRAINTS;
        go.transform.localPosition = at;
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = SnakeArt.Hedge();
        // With as many pixels per unit as the picture is wide, the sprite is one unit wide before
        // scaling, so the scale below reads directly as a width in world units.
        sr.pixelsPerUnit = SnakeArt.Hedge().width;
        go.transform.localScale = new Vector3(size.X, size.Y, 1);
        sr.sortingOrder = -10;
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        // The top and bottom hedges pass null and stay where they were put. Only the side ones get
        // the component that places them against a screen edge.
        if (edge == null) return;
        var place = go.AddComponent<MiniGame2DynamicObjectPositioning>();
        place.objectType = MiniGame2DynamicObjectPositioning.ObjectType.Collider2D;
        place.edge = edge.Value;
        place.offsetSize = OffsetSize.halfSize;
    }

    /// <summary>
    /// Caches for the templates below, filled by the first call that asks for them.
    /// </summary>
    private static Prefab? snake;
    private static Prefab[]? foods;
    private static Prefab? segment;

    /// <summary>The whole snake: the head and four segments above the tail, heading up.</summary>
    public static Prefab SnakeTemplate() => snake ??= new Prefab("Snake", root =>
    {
        var head = new GameObject("Head", root.transform);
        Sprite(head, SnakeArt.Head(), 10);
        var body = head.AddComponent<Rigidbody2D>();
        // Kinematic and without gravity, so physics does not pull the head down.
        body.isKinematic = true;
        body.gravityScale = 0;
        var box = head.AddComponent<BoxCollider2D>();
        box.size = new Vector2(0.36f, 0.36f);
        box.isTrigger = true;
        var player = head.AddComponent<MiniGame2Player>();
        player.snakeSpeed = SnakeSpeed;
        player.snakeObj = SegmentTemplate();

        // Builds a chain in which each part targets the one before it: Segment1 the head, Segment2
        // Segment1, and so on to Segment4.
        Transform target = head.transform;
        for (int i = 1; i <= 4; i++)
        {
            var part = BodyPart(root.transform, "Segment" + i, SnakeArt.Segment(), -PartSpacing * i, target);
            target = part.transform;
        }
        // After the loop target is Segment4, so linkObj and the tail's target start as the same
        // segment.
        player.linkObj = target;
        player.tail = BodyPart(root.transform, "Tail", SnakeArt.Tail(), -PartSpacing * 5, target);
    });

    private static MiniGame2SnakeObject BodyPart(Transform root, string name, Texture picture, float y, Transform target)
    {
        var go = new GameObject(name, root);
        go.transform.localPosition = new Vector3(0, y, 0);
        Sprite(go, picture, 5);
        var part = go.AddComponent<MiniGame2SnakeObject>();
        part.targetObj = target;
        return part;
    }

    /// <summary>
    /// A single segment without a target; the head holds this prefab as snakeObj.
    /// </summary>
    public static Prefab SegmentTemplate() => segment ??= new Prefab("Segment", go =>
    {
        Sprite(go, SnakeArt.Segment(), 5);
        go.AddComponent<MiniGame2SnakeObject>();
    });

    /// <summary>
    /// One prefab per kind of food, tagged so that it can be told from the hedges. Callers share
    /// the one cached array, so changing an entry changes it for all of them.
    /// </summary>
    public static Prefab[] FoodTemplates() => foods ??= Enumerable.Range(0, SnakeArt.FoodKinds).Select(kind => new Prefab("Food" + kind, go =>
    {
        go.tag = MiniGame2Constants.SNAKE_FOOD;
        Sprite(go, SnakeArt.Food(kind), 0);
        go.AddComponent<CircleCollider2D>().radius = 0.25f;
    })).ToArray();

    private static void Sprite(GameObject go, Texture picture, int order)
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = picture;
        sr.pixelsPerUnit = SnakeArt.PixelsPerUnit;
        sr.sortingOrder = order;
    }
}
