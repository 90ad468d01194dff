namespace PetHouse.Tests.Hud;

/// <summary>
/// A room with the real HUD and a wallet, and the long-lived keepers, in a headless engine. Links,
/// adverts and rooms are reset for each test; room scenes are registered by name so the HUD sees
/// the room it is in.
/// </summary>
public abstract class HudTest : GameTest
{
    protected readonly RecordingUrlOpener urls = new();
    protected UIButtonHandler hud = null!;
    protected Wallet wallet = null!;
    protected XpLevel xp = null!;
    protected EnergyHandler energy = null!;

    protected HudTest()
    {
        UrlOpener.Current = urls;
        StoreLinks.Current = new StoreLinks();
        Wallet.instance = null;
        BathRoom.instance = null;
        KitchenRoom.instance = null;
    }

    /// <summary>Makes the keepers (kept across room loads), then opens <paramref name="room"/>.</summary>
    protected void StartRoom(string room, params string[] alsoRegistered)
    {
        xp = Keeper<XpLevel>("XpLevel");
        energy = Keeper<EnergyHandler>("EnergyHandler");
        // The keepers mark themselves to survive scene loads when they start.
        run.Frame();
        Register(room);
        foreach (var other in alsoRegistered) Register(other);
        Open(room);
    }

    protected void Register(string room) => SceneManager.Register(room, _ =>
    {
        var parts = HudBuilder.Build(room);
        var w = new GameObject("Wallet").AddComponent<Wallet>();
        w.coinText = parts.coinText;
        if (room == Constants.BATHROOM) new GameObject("BathRoom").AddComponent<BathRoom>();
        if (room == Constants.KITCHENROOM) new GameObject("KitchenRoom").AddComponent<KitchenRoom>().panelButtons = UiKit.Node(parts.hud.UIButtons_Panel!.transform, "KitchenButtons");
        BuiltHud = parts.hud;
    });

    private UIButtonHandler? BuiltHud;

    protected void Open(string room)
    {
        SceneManager.LoadScene(room);
        run.Frames(2);
        hud = BuiltHud!;
        wallet = Wallet.instance!;
    }

    protected void SetCoins(int coins) => Prefs.SetInt(Constants.COINS, coins);

    protected int Coins => Prefs.GetInt(Constants.COINS);

    protected static string PercentOf(GameObject? roomButton) =>
        roomButton!.transform.GetChild(UIButtonHandler.RoomButtonTextChild).gameObject.GetComponent<Text>()!.text;

    protected static float FillOf(GameObject? roomButton) =>
        roomButton!.transform.GetChild(UIButtonHandler.RoomButtonFillChild).gameObject.GetComponent<Image>()!.fillAmount;

    protected static bool LockShown(GameObject? carrier, int child) =>
        carrier!.transform.GetChild(child).gameObject.activeSelf;

    protected string PanelTitle => hud.purchaseItemPanelTitle!.text;

    /// <summary>Frames until the panel's opening or closing animation has settled.</summary>
    protected void Settle() => run.Frames(30);

    /// <summary>The texts a bar shows frame after frame, with repeats of the same text dropped.</summary>
    protected List<string> RecordPercents(GameObject? button, int frames)
    {
        var seen = new List<string>();
        for (int i = 0; i < frames; i++)
        {
            var t = PercentOf(button);
            if (seen.Count == 0 || seen[^1] != t) seen.Add(t);
            run.Frame();
        }
        return seen;
    }
}
