namespace PetHouse.Tests.Food;

/// <summary>
/// The house's real scenes (every room and the food shop) with the keepers, in a headless engine.
/// Touches go through the event system and the pet's ray casts like a player's would.
/// </summary>
public abstract class FoodTest : GameTest
{
    protected FoodTest()
    {
        Wallet.instance = null;
        Character.instance = null;
        BathRoom.instance = null;
        KitchenRoom.instance = null;
        FoodShop.instance = null;
        FoodUtils.instance = null;
        AudioManager.instance = null;
        DialogueBalloon.instance = null;
        StoreLinks.Current = new StoreLinks();
        Prefs.SetInt(Constants.SOUND, 1);
        Keeper<XpLevel>("XpLevel");
        Keeper<EnergyHandler>("EnergyHandler");
        run.Frame();
    }

    /// <summary>Registers the rooms and the shop; the shop may be given a catalogue of the test's own.</summary>
    protected void RegisterHouse(InventoryFoodList? shopCatalogue = null)
    {
        RoomScenes.Register();
        if (shopCatalogue == null) FoodShopScene.Register();
        else SceneManager.Register(Constants.FOOD_SHOP, s => FoodShopScene.Build(s, shopCatalogue));
    }

    protected void Open(string scene)
    {
        SceneManager.LoadScene(scene);
        run.Frames(2);
        Assert.Equal(scene, SceneManager.GetActiveScene().name);
    }

    protected string ActiveScene => SceneManager.GetActiveScene().name;

    protected new static Vector2 CentreOf(GameObject go)
    {
        var r = go.rectTransform.rect;
        return new Vector2(r.x + r.width / 2, r.y + r.height / 2);
    }

    protected void Tap(GameObject? go) => run.Tap(CentreOf(go!));

    protected void Escape()
    {
        run.backend.PressKey(Key.Escape);
        run.Frame();
    }

    protected static AudioClip Silent(string name) => AudioClip.FromSamples(name, new float[4410], 1, 44100);

    protected void SetPoints(int points) => Prefs.SetInt(Constants.XP_LEVEL, points);
}
