namespace PetHouse.Tests.Bath;

/// <summary>The real bathroom, toilet and brushing scenes with the long-lived keepers, headless.</summary>
public abstract class BathTest : GameTest
{
    protected BathTest()
    {
        Wallet.instance = null;
        Character.instance = null;
        BathRoom.instance = null;
        ShowerTouchFollower.instance = null;
        ToiletRoom.instance = null;
        ToiletDoor.instance = null;
        Keeper<XpLevel>("XpLevel");
        Keeper<EnergyHandler>("EnergyHandler");
        run.Frame();
        RoomScenes.Register();
        BrushingTeethScene.Register();
    }

    protected BathRoom Bath => BathRoom.instance!;
    protected UIButtonHandler Hud => UIButtonHandler.instance!;

    protected static float BathEnergy
    {
        get => Prefs.GetFloat(Constants.BATHROOM_ENERGY, 0f);
        set => Prefs.SetFloat(Constants.BATHROOM_ENERGY, value);
    }

    protected static int Coins => Prefs.GetInt(Constants.COINS, 0);
    protected static int Xp => Prefs.GetInt(Constants.XP_LEVEL, 0);
    protected static string ActiveScene => SceneManager.GetActiveScene().name;

    protected void Enter(string scene)
    {
        SceneManager.LoadScene(scene);
        run.Frames(2);
        Assert.Equal(scene, ActiveScene);
    }

    /// <summary>The bathroom with the shower up and its set settled.</summary>
    protected void EnterShower()
    {
        Enter(Constants.BATHROOM);
        Bath.OnButton_Shower();
        run.RunFor(1f);
        Assert.True(Bath.isInShower);
    }

    protected string? MessageShown => Hud.isPurchaseItemPanelOpen ? Hud.purchaseItemPanelTitle!.text : null;

    protected Vector2 ScreenOf(Vector3 world) => Camera.main!.WorldToScreenPoint(world);

    /// <summary>Presses at <paramref name="from"/>, moves through the points frame by frame, and lifts.</summary>
    protected void Drag(Vector2 from, params Vector2[] through)
    {
        run.backend.Press(0, from);
        run.Frame();
        foreach (var p in through)
        {
            run.backend.Press(0, p);
            run.Frame();
        }
        run.backend.Release(0);
        run.Frame();
    }

    /// <summary>The sponge wiped over every soap spot of the pet.</summary>
    protected void SoapAllOver()
    {
        var sponge = Bath.sponge!.transform.position;
        var spots = Bath.mySoap.Select(s => ScreenOf(s.transform.position)).ToArray();
        Drag(ScreenOf(sponge), spots.SelectMany(p => new[] { p, p }).ToArray());
        run.Frames(2);
    }

    /// <summary>The shower head drawn across the whole pet at the lowest it goes.</summary>
    protected void RinseAcross(float fromX = -1.6f, float toX = 1.6f)
    {
        var head = ShowerTouchFollower.instance!.transform.position;
        var points = new List<Vector2>();
        for (float x = fromX; x <= toX + 1e-3f; x += 0.2f) points.Add(ScreenOf(new Vector3(x, -5f, 0)));
        Drag(ScreenOf(head), points.ToArray());
    }
}
