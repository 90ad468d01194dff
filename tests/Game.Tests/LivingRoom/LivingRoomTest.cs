namespace PetHouse.Tests.LivingRoomTests;

/// <summary>
/// The real living room with its props, HUD, wallet and pet, the experience and needs keepers, and
/// optionally the advert manager over a fake network that always has a video.
/// </summary>
public abstract class LivingRoomTest : GameTest
{
    protected Ads.FakeFirstNetwork first = null!;
    protected AdvertisementManager? ads;

    protected LivingRoomTest()
    {
        Wallet.instance = null;
        Character.instance = null;
        LivingRoom.instance = null;
        BathRoom.instance = null;
        KitchenRoom.instance = null;
        FurnitureUtils.instance = null;
        Keeper<XpLevel>("XpLevel");
        Keeper<EnergyHandler>("EnergyHandler");
    }

    /// <summary>Opens the living room; with <paramref name="withAds"/> a rewarded video is always ready.</summary>
    protected void Open(bool withAds = false, float energy = 50f)
    {
        if (withAds)
        {
            first = new Ads.FakeFirstNetwork(fills: true);
            AdNetworks.First = first;
            ads = AdvertisementManagerBuilder.Build();
        }
        run.Frame();
        Prefs.SetFloat(Constants.LIVINGROOM_ENERGY, energy);
        RoomScenes.Register();
        Reload();
    }

    protected void Reload()
    {
        SceneManager.LoadScene(Constants.LIVINGROOM);
        run.Frames(2);
        Assert.Equal(Constants.LIVINGROOM, SceneManager.GetActiveScene().name);
    }

    protected static LivingRoom Living => LivingRoom.instance!;
    protected static UIButtonHandler Hud => UIButtonHandler.instance!;
    protected static int Coins => Prefs.GetInt(Constants.COINS, 0);
    protected static int Xp => Prefs.GetInt(Constants.XP_LEVEL, 0);
    protected static float Energy => Prefs.GetFloat(Constants.LIVINGROOM_ENERGY, 0f);
    protected static string Message => Hud.purchaseItemPanelTitle!.text;

    /// <summary>Runs frames until <paramref name="reached"/> holds, failing after <paramref name="maxSeconds"/>.</summary>
    protected void RunUntil(Func<bool> reached, float maxSeconds = 20f)
    {
        for (float t = 0; !reached(); t += 1f / 60f)
        {
            Assert.True(t < maxSeconds, "never got there");
            run.Frame();
        }
    }
}
