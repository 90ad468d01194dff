namespace PetHouse.Tests.Games;

/// <summary>The snake's real scene in a headless engine, with the house's keepers to pay into.</summary>
public abstract class SnakeTest : GameTest
{
    /// <summary>A spot on the lawn away from every button.</summary>
    protected static readonly Vector2 Lawn = new(360, 420);

    protected SnakeTest()
    {
        Wallet.instance = null;
        MiniGame2SwipeManager.screenDpi = 0;
        MiniGame2SwipeManager.autoDetectSwipes = false;
        MiniGame2SwipeManager.swipeDirection = Swipe.None;
        Keeper<XpLevel>("XpLevel");
        Keeper<EnergyHandler>("EnergyHandler");
        run.Frame();
        SceneManager.Register(Constants.MINI_GAME_2, SnakeScene.Build);
        SceneManager.Register(Constants.MINIGAMES, _ => new GameObject("Main Camera").AddComponent<Camera>());
    }

    protected void OpenSnake()
    {
        SceneManager.LoadScene(Constants.MINI_GAME_2);
        run.Frames(2);
    }

    protected static MiniGame2UIManager Ui => MiniGame2UIManager.instance!;
    protected static MiniGame2GameManager Game => MiniGame2GameManager.instance!;
    protected static MiniGame2Player Head => MiniGame2Player.instance!;
    protected static AudioSource Effects => MiniGame2SoundManager.instance!.source!;

    /// <summary>Every effect the snake plays, as a clip that is ready at once, so each one can be counted.</summary>
    protected void ReadyClips()
    {
        var sounds = MiniGame2SoundManager.instance!;
        sounds.button = AudioClip.Create("button", 22050, 1, 22050);
        sounds.swipe = AudioClip.Create("swipe", 22050, 1, 22050);
        sounds.bite = AudioClip.Create("bite", 22050, 1, 22050);
        sounds.die = AudioClip.Create("die", 22050, 1, 22050);
    }

    protected int Played(AudioClip? clip) => Effects.OneShotVoices.Count(v => v.clip == clip);

    /// <summary>Play, then the touch on the lawn that sets the snake going.</summary>
    protected void StartRunning()
    {
        Ui.OnButton_Play();
        run.Frames(2);
        run.Tap(Lawn);
        Assert.True(Game.isGameRunning);
    }

    protected void Crash()
    {
        var wall = GameObject.FindGameObjectsWithTag(MiniGame2Constants.CONSTRAINTS)[0];
        Head.OnTriggerEnter2D(wall.GetComponent<Collider2D>()!);
    }
}
