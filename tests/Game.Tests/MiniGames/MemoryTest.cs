using Mode = PetHouse.MiniGame4GameManager.GAMEMODE;

namespace PetHouse.Tests.Games;

/// <summary>The memory game's real scene in a headless engine, with the house's keepers to pay into.</summary>
public abstract class MemoryTest : GameTest
{
    protected MemoryTest()
    {
        Wallet.instance = null;
        MiniGame4GameManager.GameMode = Mode.EASY;
        Keeper<XpLevel>("XpLevel");
        Keeper<EnergyHandler>("EnergyHandler");
        run.Frame();
        SceneManager.Register(Constants.MINI_GAME_4, MemoryScene.Build);
        SceneManager.Register(Constants.MINIGAMES, _ => new GameObject("Main Camera").AddComponent<Camera>());
    }

    protected void OpenMemory()
    {
        SceneManager.LoadScene(Constants.MINI_GAME_4);
        run.Frames(2);
    }

    protected static MiniGame4UIManager Ui => MiniGame4UIManager.instance!;
    protected static MiniGame4GameManager Game => MiniGame4GameManager.instance!;
    protected static List<MiniGame4SquareScript> Cards => Game.squaresList;

    /// <summary>A new game of the difficulty, dealt and turned face down, the clock at 0.</summary>
    protected void Ready(Mode mode)
    {
        Ui.OnButton_Play();
        if (mode == Mode.EASY) Ui.OnButton_Easy();
        else if (mode == Mode.MEDIUM) Ui.OnButton_Medium();
        else Ui.OnButton_Hard();
        run.RunFor(MemoryRules.PreviewSeconds(mode) + 0.05f);
        Assert.False(Game.isAnimationSart);
    }

    /// <summary>Every card's partner: the cards in pairs of the same face.</summary>
    protected static List<(MiniGame4SquareScript a, MiniGame4SquareScript b)> Pairs()
    {
        var pairs = new List<(MiniGame4SquareScript, MiniGame4SquareScript)>();
        foreach (var face in Cards.GroupBy(c => c.ImageId))
        {
            var same = face.ToList();
            for (int i = 0; i + 1 < same.Count; i += 2) pairs.Add((same[i], same[i + 1]));
        }
        return pairs;
    }

    /// <summary>A click on the card where the player sees it.</summary>
    protected void Tap(MiniGame4SquareScript card) => run.Tap(Camera.main!.WorldToScreenPoint(card.transform.position));

    protected void TapPair(MiniGame4SquareScript a, MiniGame4SquareScript b)
    {
        Tap(a);
        Tap(b);
        run.RunFor(MemoryRules.JudgeSeconds + 0.05f);
    }

    protected static Texture? Showing(MiniGame4SquareScript card) => card.Picture!.sprite;
}
