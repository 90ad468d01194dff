namespace PetHouse.Tests.Games;

/// <summary>The submarine run's real scene in a headless engine, with the house's keepers to pay into.</summary>
public abstract class SubmarineTest : GameTest
{
    /// <summary>A spot on the sea away from every button.</summary>
    protected static readonly Vector2 Sea = new(400, 300);

    protected SubmarineTest()
    {
        Wallet.instance = null;
        Keeper<XpLevel>("XpLevel");
        Keeper<EnergyHandler>("EnergyHandler");
        run.Frame();
        SceneManager.Register(Constants.MINI_GAME_1, SubmarineScene.Build);
        SceneManager.Register(Constants.MINIGAMES, _ => new GameObject("Main Camera").AddComponent<Camera>());
    }

    protected void OpenGame()
    {
        SceneManager.LoadScene(Constants.MINI_GAME_1);
        run.Frames(2);
    }

    protected static MiniGame1GUIManager Ui => MiniGame1GUIManager.instance!;
    protected static MiniGame1PlayerManager Sub => MiniGame1PlayerManager.instance!;
    protected static MiniGame1LevelGenerator World => MiniGame1LevelGenerator.instance!;
    protected static MiniGame1LevelManager Level => Ui.levelManager!;
    protected static MiniGame1MissionManager Missions => Ui.missionManager!;
    protected static MiniGame1PowerupManager Powerups => Ui.powerupManager!;

    /// <summary>Play pressed, as by a tap on its button: that tap is the scene's first touch.</summary>
    protected void Play()
    {
        Ui.OnPlayButtonClicked();
        if (Level.inputManager!.isFirstTouch) run.Tap(Sea);
        run.Frame();
    }

    /// <summary>An obstacle of that name, far from the sea's own things, for the submarine to run into.</summary>
    protected static Collider2D Obstacle(string name = "Rock")
    {
        var go = new GameObject(name);
        go.tag = MiniGame1Tags.Obstacle;
        go.transform.position = new Vector3(500, 500, 0);
        go.AddComponent<SpriteRenderer>();
        var box = go.AddComponent<BoxCollider2D>();
        box.isTrigger = true;
        return box;
    }

    protected static Collider2D Thing(string name, string tag)
    {
        var c = Obstacle(name);
        c.gameObject.tag = tag;
        return c;
    }

    protected static void Hit(string name = "Rock") => Sub.OnTriggerEnter2D(Obstacle(name));

    /// <summary>A hit while vulnerable; the submarine then sinks to the sea floor.</summary>
    protected void CrashAndSink()
    {
        Hit();
        for (int i = 0; i < 600 && Sub.playerStatus != PlayerStatus.Crashed; i++) run.Frame();
        Assert.Equal(PlayerStatus.Crashed, Sub.playerStatus);
    }

    /// <summary>
    /// The catalogue becomes just these missions, given out afresh, so a test can watch what the
    /// run reports (a crash mission over any distance tells whether a crash was heard at all).
    /// </summary>
    protected static void UseMissions(params MiniGame1MissionTemplate[] missions)
    {
        Missions.missions = missions;
        MiniGame1SaveManager.missionDataString = "";
        MiniGame1SaveManager.missionID = new[] { -1, -1, -1 };
        MiniGame1SaveManager.missionData = new int[3];
        Missions.LoadData();
    }

    protected static T Mission<T>(Action<T> set) where T : MiniGame1MissionTemplate, new()
    {
        var m = new GameObject("TestMission").AddComponent<T>();
        m.description = "test " + typeof(T).Name;
        set(m);
        return m;
    }

    protected static MiniGame1CrashMission AnyCrash() =>
        Mission<MiniGame1CrashMission>(m => { m.missionType = CrashMissionTypes.CrashBetween; m.minDistance = 0; m.maxDistance = int.MaxValue; });
}
