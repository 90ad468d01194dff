using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>The objects every room scene shares, for the room's own additions.</summary>
public sealed record RoomParts(string room, Camera camera, GameObject pet, UIButtonHandler hud, Wallet wallet, DialogueBalloon balloon, GameObject canvas);

/// <summary>
/// What every room is made of: the camera, the room's painted picture, the pet (and the baby beside it), the HUD, the
/// coin counter with its flying coins and the pet's speech balloon.
/// </summary>
public static class RoomScene
{
    /// <summary>Where the pet stands (its feet), in world units.</summary>
    public static readonly Vector3 PetPosition = new(0f, -3.55f, 0f);
    public const int BackgroundSortingOrder = -100;
    public const int CoinSortingOrder = 400;
    public const int BalloonSortingOrder = 5;

    public static RoomParts Build(string room) => Build(room, PetPosition);

    /// <summary>
    /// The room at <paramref name="petPosition"/>. Its furniture slots and window are those of
    /// <paramref name="furnitureScene"/> in <paramref name="furnitureCatalogue"/> (by default the room's own in the
    /// game's catalogue), so a scene that looks like a room can carry furniture of its own.
    /// </summary>
    public static RoomParts Build(string room, Vector3 petPosition, string? furnitureScene = null, InventoryItemList? furnitureCatalogue = null)
    {
        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.transform.localPosition = new Vector3(0, 0, -10);
        camera.backgroundColor = new Color32(40, 28, 30, 255);
        camera.MakeMain();

        var background = new GameObject("Background").AddComponent<SpriteRenderer>();
        background.sprite = RoomArt.Background(room);
        background.pixelsPerUnit = RoomArt.PixelsPerUnit;
        background.sortingOrder = BackgroundSortingOrder;

        var pet = PetFactory.Create(null, petPosition);
        WardrobeScene.AddDresser(pet);
        // The baby stands beside the grown-up pet and takes part only below its experience threshold.
        PetFactory.CreateBaby(null, petPosition + PetFactory.BabyOffset);
        var parts = HudBuilder.Build(room);
        FurnitureScene.Add(furnitureScene ?? room, parts.hud, furnitureCatalogue);
        var wallet = BuildWallet(camera, parts, petPosition);
        var balloon = DialogueBalloonFactory.Create(null, Vector2.Zero, BalloonSortingOrder);
        DialogueBalloonFactory.PlaceAbove(balloon, pet, camera);
        // Every room brings the tool; the copy made first lives on and the later ones remove themselves.
        if (DeveloperMode.Screenshots) new GameObject(Screenshot.ObjectName).AddComponent<Screenshot>();
        return new RoomParts(room, camera, pet, parts.hud, wallet, balloon, parts.canvas);
    }

    private static Wallet BuildWallet(Camera camera, HudParts parts, Vector3 petPosition)
    {
        var wallet = new GameObject("Wallet").AddComponent<Wallet>();
        wallet.coinText = parts.coinText;
        wallet.coinTemplate = CoinTemplate();
        wallet.coinStartPosition = Point("CoinStartPosition", petPosition + new Vector3(0, 1.3f, 0));
        wallet.coinStartPosition2 = Point("CoinStartPosition2", petPosition + new Vector3(0, 2.6f, 0));
        wallet.coinEndPosition = Point("CoinEndPosition", camera.ScreenToWorldPoint(parts.coinCounterCentre));
        return wallet;
    }

    private static Transform Point(string name, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.localPosition = position;
        return go.transform;
    }

    private static Prefab? coinTemplate;

    /// <summary>One flying coin: the gold coin picture, its clink and a spin that slows as it flies.</summary>
    public static Prefab CoinTemplate() => coinTemplate ??= new Prefab("Coin", go =>
    {
        var sr = go.AddComponent<SpriteRenderer>();
        sr.sprite = HudArt.Coin();
        sr.pixelsPerUnit = 190f;
        sr.sortingOrder = CoinSortingOrder;
        var source = go.AddComponent<AudioSource>();
        if (AudioManager.instance) source.clip = AudioManager.instance!.coin;
        go.AddComponent<Coin>().rotationSpeed = static age => MathF.Max(0.15f, 1f - age * 0.8f);
    });
}
