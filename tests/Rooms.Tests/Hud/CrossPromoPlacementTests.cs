namespace PetHouse.Tests.Hud;

/// <summary>
/// The cross-promotion button, once shown, and every other HUD button leave the room's usable objects
/// free: the furniture that starts something, the gift box, the tools, the animals, the pet's tap areas.
/// </summary>
public class CrossPromoPlacementTests : GameTest
{
    /// <summary>A catalogue of one plain icon, ready at once.</summary>
    private sealed class OneIconPlugin : ICrossPromotionPlugin
    {
        public readonly List<long> shown = new();
        public void Init(object? activity, string catalogueAddress, string backupAddress) { }
        public void InitCatalogue() { }
        public int GetSize() => 1;
        public byte[] GetAdsButtonImage(int index) => new ImageData(8, 8, Color32.white).EncodePng();
        public long GetAdsID(int index) => 7;
        public void ShowCrossAd(object? activity, long adId) => shown.Add(adId);
    }

    private const string ShowerSet = "BathRoom, in the shower";
    private const string GagDrawerOpen = "LivingRoom, with the drawer of gags open";
    private static readonly Rect Screen = new(0, 0, CanvasSpace.ShortSide, CanvasSpace.LongSide);
    private readonly OneIconPlugin plugin = new();

    public CrossPromoPlacementTests()
    {
        CrossPromotion.Plugin = plugin;
        Wallet.instance = null;
        Character.instance = null;
        BathRoom.instance = null;
        KitchenRoom.instance = null;
        GameScenes.RegisterAll();
        SceneManager.LoadScene(GameScenes.Boot);
        run.Frames(3);
    }

    /// <summary>Every scene that builds the room HUD, the bathroom's shower set and the living room with its drawer open.</summary>
    public static TheoryData<string> HudScenes()
    {
        var scenes = new TheoryData<string>(RoomScenes.All);
        scenes.Add(Constants.TUTORIAL);
        scenes.Add(Constants.BATHROOM_TUTORIAL);
        scenes.Add(ShowerSet);
        scenes.Add(GagDrawerOpen);
        return scenes;
    }

    /// <summary>Opens the scene and waits until the advert manager has shown its button there.</summary>
    private UIButtonHandler OpenWithPromotionShown(string scene)
    {
        SceneManager.LoadScene(scene == ShowerSet ? Constants.BATHROOM : scene == GagDrawerOpen ? Constants.LIVINGROOM : scene);
        run.Frames(2);
        if (scene == GagDrawerOpen)
        {
            LivingRoom.instance!.OnButton_OpenAnimations();
            run.RunFor(1f);
            Assert.True(LivingRoom.instance.isAnimationsOpen);
        }
        if (scene == ShowerSet)
        {
            BathRoom.instance!.OnButton_Shower();
            run.RunFor(2f);
            Assert.True(BathRoom.instance.isInShower);
        }
        run.RunFor(AdvertisementManager.CrossPromotionLoadDelay + AdvertisementManager.CrossPromotionCycle + 0.5f);
        var hud = UIButtonHandler.instance!;
        Assert.True(hud.crossPromoButton!.activeInHierarchy);
        return hud;
    }

    [Theory]
    [MemberData(nameof(HudScenes))]
    public void With_the_promotion_shown_no_hud_button_covers_a_usable_object(string scene)
    {
        var hud = OpenWithPromotionShown(scene);
        var camera = Camera.main!;
        var buttons = hud.GetComponentsInChildren<Button>().Where(Drawn)
            .Select(b => (name: b.gameObject.name, rect: ClipMath.Intersect(ClipMath.CanvasBounds(b.gameObject.rectTransform), Screen)))
            .Where(b => b.rect.width > 0 && b.rect.height > 0).ToList();
        Assert.Contains(buttons, b => b.name == hud.crossPromoButton!.name);

        var covered = new List<string>();
        foreach (var collider in UsableColliders())
            foreach (var (name, rect) in buttons)
                if (Covers(camera, collider, rect)) covered.Add($"{name} over {collider.gameObject.name}");
        // A clear button is the room's own hot spot on its painted picture (the bathroom's sink and door): a usable object too.
        foreach (var spot in hud.GetComponentsInChildren<Button>().Where(b => !Drawn(b)))
        {
            var area = ClipMath.CanvasBounds(spot.gameObject.rectTransform);
            foreach (var (name, rect) in buttons)
                if (rect.Overlaps(area)) covered.Add($"{name} over {spot.gameObject.name}");
        }
        var promo = buttons.Single(b => b.name == hud.crossPromoButton!.name);
        foreach (var (name, rect) in buttons)
            if (name != promo.name && rect.Overlaps(promo.rect)) covered.Add($"{promo.name} over {name}");

        Assert.Empty(covered);
    }

    [Fact]
    public void With_the_promotion_shown_a_tap_on_the_easels_picture_opens_the_colouring_book()
    {
        OpenWithPromotionShown(Constants.LIVINGROOM);
        var easel = GameObject.Find("Object03")!.GetComponentInChildren<SpriteRenderer>()!;
        Span<Vector2> corners = stackalloc Vector2[4];
        easel.GetWorldCorners(corners);
        var top = Camera.main!.WorldToScreenPoint(new Vector3(corners[0], 0));
        // The picture on the easel: the upper third of the piece, its middle.
        var picture = new Vector2((Camera.main.WorldToScreenPoint(new Vector3(corners[1], 0)).X + top.X) / 2f, top.Y + 75f);

        run.Tap(picture);
        run.RunFor(1f);

        Assert.Empty(plugin.shown);
        Assert.Equal(Constants.COLORING_BOOK_MAIN_MENU, SceneManager.GetActiveScene().name);
    }

    /// <summary>Drawn at all: its picture is not clear and no group over it is faded out.</summary>
    private static bool Drawn(Button b)
    {
        float alpha = b.GetComponent<Graphic>() is Graphic g ? g.color.a / 255f : 0f;
        for (var t = b.transform; t != null; t = t.parent)
            if (t.gameObject.GetComponent<CanvasGroup>() is CanvasGroup group) alpha *= group.alpha;
        return alpha > 0f;
    }

    /// <summary>
    /// What a touch can reach in the scene: every collider but the bare ones at the scene's root,
    /// which only keep the living room's ball inside the screen.
    /// </summary>
    private static IEnumerable<Collider2D> UsableColliders() =>
        GameObject.FindObjectsOfType<Collider2D>().Where(c => c.transform.parent != null || c.gameObject.GetComponents<Component>().Count() > 2);

    /// <summary>
    /// Whether any point of <paramref name="rect"/> (sampled every 2 canvas pixels) is on the collider
    /// and, where the collider carries a picture, on a drawn pixel of it, so the clear margins of a
    /// piece's picture do not count.
    /// </summary>
    private static bool Covers(Camera camera, Collider2D collider, Rect rect)
    {
        var picture = collider.gameObject.GetComponent<SpriteRenderer>();
        for (float y = rect.y + 1; y < rect.y + rect.height; y += 2)
            for (float x = rect.x + 1; x < rect.x + rect.width; x += 2)
            {
                var world = camera.ScreenToWorldPoint(new Vector2(x, y));
                var point = new Vector2(world.X, world.Y);
                if (!collider.OverlapPoint(point)) continue;
                if (picture?.sprite == null || DrawnAt(picture, point)) return true;
            }
        return false;
    }

    private static bool DrawnAt(SpriteRenderer picture, Vector2 world)
    {
        if (!Matrix3x2.Invert(picture.transform.localToWorld, out var toLocal)) return false;
        var local = Vector2.Transform(world, toLocal);
        var size = picture.size;
        float u = local.X / size.X + picture.pivot.X, v = picture.pivot.Y - local.Y / size.Y;
        if (u < 0 || u >= 1 || v < 0 || v >= 1) return false;
        var image = picture.sprite!.image;
        return image.GetPixel((int)(u * image.width), (int)(v * image.height)).a > 0;
    }
}
