using System.Globalization;
using PetHouse.ColoringBook;

namespace PetHouse.Tests.Ads;

/// <summary>
/// Every scene a full-screen advert can come over, in the real scenes, brought to the moment its
/// advert shows (a game's replay, the hub's close, a room's video). A row says what of the scene
/// would move on; while the advert is up the player holds every key a game listens to, taps, drags,
/// turns the wheel and presses Escape, and none of it may change that, nor may game time. A game
/// that waits for its first press is not set off by a key still held as the advert closes.
/// </summary>
public class AdvertCoverTableTests : BookTest
{
    public sealed record Row(string Name, string Scene, Action<AdvertCoverTableTests> ShowsAdvert, Func<string> State,
        HouseAdKind Kind = HouseAdKind.Interstitial, Func<bool>? Started = null, Action<AdvertCoverTableTests>? Start = null, Func<bool>? WentOn = null)
    {
        public override string ToString() => Name;
    }

    public static readonly Row[] Rows =
    {
        new("splash after Next", GameScenes.Boot, t => t.PressNext(), () => Active, WentOn: () => Active == Constants.LIVINGROOM),
        new("submarine after Retry", Constants.MINI_GAME_1, t => t.RetrySubmarine(), SubmarineState,
            Started: () => !Submarine.levelManager!.isGameRestarted || MiniGame1PlayerManager.instance!.playerStatus == PlayerStatus.MovinUp, Start: t => t.Press(Key.Space)),
        new("snake after Play again", Constants.MINI_GAME_2, t => t.ReplaySnake(), SnakeState,
            Started: () => MiniGame2GameManager.instance!.isGameRunning, Start: t => t.run.Tap(new Vector2(360, 420))),
        new("falling blocks after Play again", Constants.MINI_GAME_3, t => t.ReplayBlocks(), BlocksState, WentOn: () => BlocksGame.shape!.shapeObjects.Count > 0),
        new("memory after Play again", Constants.MINI_GAME_4, t => t.ReplayMemory(next: false), MemoryState),
        new("memory after Next", Constants.MINI_GAME_4, t => t.ReplayMemory(next: true), MemoryState, WentOn: () => MemoryGame.timer > 0),
        new("paddle ball after Play again", Constants.MINI_GAME_5, t => t.ReplayPaddle(), PaddleState, WentOn: () => PaddleBall.position != Vector2.Zero),
        new("hub after its close", Constants.MINIGAMES, _ => GameObject.FindObjectOfType<MiniGames>()!.OnButton_Close(), () => Active,
            WentOn: () => Active == Constants.LIVINGROOM),
        new("living room with the developer's cheat keys", Constants.LIVINGROOM, t => t.AddCheatKeys(), RoomState, HouseAdKind.RewardedVideo),
        new("bedroom with the pet asleep", Constants.BEDROOM, _ => BedRoom.instance!.OnButton_Sleep(), () => $"{BedRoom.instance!.isSleep} {BedRoom.instance.IsPanelShown} {RoomState()}",
            HouseAdKind.RewardedVideo),
        new("colouring book's painting screen", Persistent.PAINT_PIC_SCENE_NAME, t => t.OnPainting(), PaintingState),
    };

    public static TheoryData<string> RowNames
    {
        get
        {
            var names = new TheoryData<string>();
            foreach (var row in Rows) names.Add(row.Name);
            return names;
        }
    }

    /// <summary>Every key a game of the house listens to, the developer's cheats among them.</summary>
    private static readonly Key[] PlayKeys =
    {
        Key.Space, Key.Left, Key.Right, Key.Up, Key.Down, Key.W, Key.A, Key.S, Key.D,
        Key.Digit1, Key.Digit2, Key.Digit3, Key.Digit4, Key.X, Key.U,
    };

    /// <summary>Where taps land, as parts of the screen's width and height (some games turn it on its side): the middle, the thirds, near the corners where games keep their buttons.</summary>
    private static readonly Vector2[] TapPoints =
    {
        new(0.5f, 0.5f), new(0.55f, 0.25f), new(0.5f, 0.33f), new(0.5f, 0.7f), new(0.85f, 0.15f), new(0.2f, 0.9f), new(0.85f, 0.9f),
    };

    private static Vector2 OnScreen(Vector2 part) => new(part.X * Screen.width, part.Y * Screen.height);

    /// <summary>All the game's scenes (the book's registers them), and the keepers made by the splash.</summary>
    public AdvertCoverTableTests()
    {
        Wallet.instance = null;
        Character.instance = null;
        BathRoom.instance = null;
        KitchenRoom.instance = null;
        Test.instance = null;
        // A played game: the splash goes on to the living room.
        Prefs.SetInt(Constants.COINS, 40);
        Prefs.SetInt(Constants.FIRST_START, 1);
        SceneManager.LoadScene(GameScenes.Boot);
        run.Frames(3);
    }

    public override void Dispose()
    {
        if (Test.instance) EngineObject.Destroy(Test.instance!.gameObject);
        base.Dispose();
    }

    private static string Active => SceneManager.GetActiveScene().name;
    private static HouseAdScreen Advert => HouseAdScreen.instance!;
    private static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);
    private static string F(Vector3 v) => $"({F(v.X)}, {F(v.Y)})";
    private static string F(Vector2 v) => $"({F(v.X)}, {F(v.Y)})";

    [Theory]
    [MemberData(nameof(RowNames))]
    public void Nothing_under_a_full_screen_advert_hears_the_player_or_moves_on(string name)
    {
        var row = Rows.Single(r => r.Name == name);
        if (Active != row.Scene)
        {
            SceneManager.LoadScene(row.Scene);
            run.Frames(3);
        }
        row.ShowsAdvert(this);
        int layers = BackKey.OpenCount;
        // As the network shows it, in the same frame as the press that asked for it.
        HouseAdScreen.Present(row.Kind, HouseSecondNetwork.Look, _ => { });
        // What the press itself set going within its frame (a routine at the frame's end) has happened.
        run.Frame();
        string before = row.State();
        double gameTime = Time.timeAsDouble;

        PlayUnderTheAdvert(row.Kind);
        Assert.True(Advert.IsShowing, "the advert went");
        Assert.Equal(before, row.State());
        Assert.Equal(gameTime, Time.timeAsDouble);

        // Closed with every key still down: the back key is the advert's, and nothing beneath opened on it.
        if (row.Kind == HouseAdKind.Interstitial) run.backend.PressKey(Key.Escape);
        else run.backend.Press(0, HouseAdScreen.CloseButtonCentre);
        run.Frame();
        run.backend.Release(0);
        run.Frame();
        Assert.False(Advert.IsShowing);
        Assert.Equal(layers, BackKey.OpenCount);
        run.RunFor(0.5f);
        if (row.Started != null)
        {
            Assert.False(row.Started(), "a key held through the advert set the game off");
            ReleaseKeys();
            row.Start!(this);
            Assert.True(row.Started(), "a fresh press after the advert did not start the game");
        }
        ReleaseKeys();
        if (row.WentOn != null)
        {
            for (int i = 0; i < 600 && !row.WentOn(); i++) run.Frame();
            Assert.True(row.WentOn(), "the scene did not go on once the advert had gone");
        }
    }

    /// <summary>Everything a player might do over an advert until its close button shows, and a little longer.</summary>
    private void PlayUnderTheAdvert(HouseAdKind kind)
    {
        foreach (var k in PlayKeys) run.backend.HoldKey(k);
        run.Frames(3);
        foreach (var p in TapPoints) run.Tap(OnScreen(p));
        for (int i = 0; i <= 10; i++)
        {
            run.backend.Press(0, OnScreen(new Vector2(0.3f + 0.04f * i, 0.55f + 0.01f * i)));
            run.Frame();
        }
        run.backend.Release(0);
        var middle = OnScreen(new Vector2(0.5f, 0.5f));
        run.backend.Scroll(middle, 3f);
        run.backend.RightClick(middle);
        run.Frames(2);
        // A rewarded video may be closed at once; an interstitial holds the back key until it offers its close.
        if (kind == HouseAdKind.Interstitial)
        {
            run.backend.PressKey(Key.Escape);
            run.Frame();
        }
        foreach (var k in PlayKeys) run.backend.PressKey(k);
        run.RunFor(HouseAdScreen.CloseButtonSeconds);
    }

    private void Press(Key key)
    {
        run.backend.HoldKey(key);
        run.Frames(2);
        run.backend.ReleaseKey(key);
    }

    private void ReleaseKeys()
    {
        foreach (var k in PlayKeys) run.backend.ReleaseKey(k);
        run.Frame();
    }

    private void RunUntil(Func<bool> reached, float maxSeconds = 15f)
    {
        for (float t = 0; !reached(); t += 1f / 60f)
        {
            Assert.True(t < maxSeconds, "never got there");
            run.Frame();
        }
    }

    internal void PressNext()
    {
        var splash = GameObject.FindObjectOfType<Hide_Splash>()!;
        RunUntil(() => splash.IsNextShown);
        splash.OnButton_Next();
    }

    private static MiniGame1GUIManager Submarine => MiniGame1GUIManager.instance!;

    private static string SubmarineState()
    {
        var sub = MiniGame1PlayerManager.instance!;
        return $"{Submarine.levelManager!.isGameRestarted} {F(MiniGame1LevelGenerator.instance!.distance)} {sub.playerStatus} {F(sub.transform.localPosition)}";
    }

    /// <summary>A run, paused, and Retry from the pause panel.</summary>
    internal void RetrySubmarine()
    {
        Submarine.OnPlayButtonClicked();
        run.Tap(new Vector2(400, 300));
        run.RunFor(1f);
        Submarine.OnPauseButtonClicked();
        run.Frames(2);
        Submarine.OnRetryButtonClicked();
    }

    private static MiniGame2UIManager Snake => MiniGame2UIManager.instance!;

    private static string SnakeState()
    {
        var game = MiniGame2GameManager.instance!;
        return $"{game.isGameRunning} {game.Score} {F(MiniGame2Player.instance!.transform.position)}";
    }

    /// <summary>A snake set off, run into the wall, and Play again from its end.</summary>
    internal void ReplaySnake()
    {
        Snake.OnButton_Play();
        run.Frames(2);
        run.Tap(new Vector2(360, 420));
        var wall = GameObject.FindGameObjectsWithTag(MiniGame2Constants.CONSTRAINTS)[0];
        MiniGame2Player.instance!.OnTriggerEnter2D(wall.GetComponent<Collider2D>()!);
        run.RunFor(3.1f);
        Snake.OnButton_Replay();
    }

    private static MiniGame3GameScene BlocksGame => MiniGame3GameScene.instance!;

    private static string BlocksState()
    {
        var shape = BlocksGame.shape!;
        return $"{string.Join(" ", shape.shapeObjects.Select(c => F(c.getIndex())))} | {shape.gridObjects.Count} {BlocksGame.currentScore} {BlocksGame.isGameOver}";
    }

    /// <summary>A game of falling blocks ended, and Play again from its end.</summary>
    internal void ReplayBlocks()
    {
        var ui = MiniGame3UIManager.instance!;
        ui.OnButton_Play();
        run.RunFor(2f);
        BlocksGame.isGameOver = true;
        run.Frames(3);
        Assert.True(ui.gameOverPanel!.activeSelf);
        ui.OnButton_Replay();
    }

    private static MiniGame4UIManager Memory => MiniGame4UIManager.instance!;
    private static MiniGame4GameManager MemoryGame => MiniGame4GameManager.instance!;

    private static string MemoryState() =>
        $"{MemoryGame.timer} {MemoryGame.isAnimationSart} {MiniGame4GameManager.GameMode} {Memory.selectModePanel!.activeSelf} "
        + string.Join("", MemoryGame.squaresList.Select(c => c.Picture!.sprite == c.ImageId0 ? "-" : "#"));

    /// <summary>An easy game won, then Play again (back to the level choice) or Next (straight into a medium game).</summary>
    internal void ReplayMemory(bool next)
    {
        MiniGame4GameManager.GameMode = MiniGame4GameManager.GAMEMODE.EASY;
        Memory.OnButton_Play();
        Memory.OnButton_Easy();
        run.RunFor(MemoryRules.PreviewSeconds(MiniGame4GameManager.GAMEMODE.EASY) + 0.1f);
        MemoryGame.performGameOverActions();
        run.Frames(2);
        Assert.True(Memory.gameWonPanel!.activeSelf);
        if (next) Memory.OnButton_Next();
        else Memory.OnButton_RePlay();
    }

    private static MiniGame5GameManager PaddleGame => MiniGame5GameManager.instance!;
    private static PaddleWorld PaddleWorld => MiniGame5Physics.instance!.World;
    private static PaddleBody PaddleBall => PaddleWorld.ball;

    private static string PaddleState() =>
        $"{F(PaddleBall.position)} {F(PaddleWorld.paddles[PaddleWorld.BottomPaddle].position)} {F(PaddleWorld.paddles[PaddleWorld.TopPaddle].position)} "
        + $"{PaddleGame.bottomPoints}:{PaddleGame.topPoints} {PaddleGame.matchStatus}";

    /// <summary>A match against the computer lost, and Play again from its end.</summary>
    internal void ReplayPaddle()
    {
        var ui = MiniGame5UIManager.instance!;
        ui.OnButton_Play();
        ui.OnButton_Ai();
        ui.OnButton_Easy();
        run.RunFor(0.5f);
        PaddleGame.EndGameAndDefineWinner(MiniGame5GameManager.MatchWinner.topPaddle);
        run.Frames(2);
        Assert.True(ui.gameOverPanel!.activeSelf);
        ui.OnButton_Replay();
    }

    private static string RoomState()
    {
        var energies = string.Join(" ", EnergyHandler.instance!.energyList.Select(e => F(Prefs.GetFloat(e.energyValueString))));
        var wheel = LivingRoom.instance ? LivingRoom.instance!.isWheelOfFortunePanelActive.ToString() : "";
        var pet = Character.instance ? F(Character.instance!.consecutiveHits) : "";
        return $"{Prefs.GetInt(Constants.COINS)} {Prefs.GetInt(Constants.XP_LEVEL)} {energies} {wheel} {pet} {BackKey.OpenCount}";
    }

    /// <summary>The developer's cheat object, which opens the living room anew and turns keys into coins, experience and energies.</summary>
    internal void AddCheatKeys()
    {
        new GameObject("Cheats").AddComponent<Test>();
        run.Frames(4);
        Assert.Equal(Constants.LIVINGROOM, Active);
    }

    internal void OnPainting()
    {
        UntilOn(Persistent.PAINT_PIC_SCENE_NAME);
        Assert.Equal(Persistent.PAINT_PIC_SCENE_NAME, Active);
    }

    private static string PaintingState()
    {
        var camera = Camera.main!;
        return $"{Painter.undoList.Count} {F(camera.orthographicSize)} {F(camera.transform.position)} {Controller.currentMode}";
    }
}
