namespace PetHouse.Tests.Games;

/// <summary>The paddle game's real scene in a headless engine, with the house's keepers to pay into.</summary>
public abstract class PaddleTest : GameTest
{
    protected PaddleTest()
    {
        Wallet.instance = null;
        Keeper<XpLevel>("XpLevel");
        Keeper<EnergyHandler>("EnergyHandler");
        run.Frame();
        SceneManager.Register(Constants.MINI_GAME_5, PaddleScene.Build);
        SceneManager.Register(Constants.MINIGAMES, _ => new GameObject("Main Camera").AddComponent<Camera>());
    }

    protected void OpenPaddle()
    {
        SceneManager.LoadScene(Constants.MINI_GAME_5);
        run.Frames(2);
    }

    protected static MiniGame5UIManager Ui => MiniGame5UIManager.instance!;
    protected static MiniGame5GameManager Game => MiniGame5GameManager.instance!;
    protected static PaddleWorld World => MiniGame5Physics.instance!.World;
    protected static PaddleBody Ball => World.ball;
    protected static PaddleBody Bottom => World.paddles[PaddleWorld.BottomPaddle];
    protected static PaddleBody Top => World.paddles[PaddleWorld.TopPaddle];

    /// <summary>A match against the computer at <paramref name="difficulty"/>, or two players for 0, in play.</summary>
    protected void StartMatch(int difficulty)
    {
        Ui.OnButton_Play();
        if (difficulty == 0) Ui.OnButton_2Players();
        else
        {
            Ui.OnButton_Ai();
            if (difficulty == 1) Ui.OnButton_Easy();
            else if (difficulty == 2) Ui.OnButton_Medium();
            else Ui.OnButton_Hard();
        }
        run.RunFor(0.2f);
        Assert.Equal(MiniGame5GameManager.MatchStatus.game, Game.matchStatus);
    }

    /// <summary>The canvas point over a world point of the field.</summary>
    protected static Vector2 At(float x, float y) => Camera.main!.WorldToScreenPoint(new Vector3(x, y, 0));

    /// <summary>The ball sent at speed out through a goal: the top one for a point to the bottom side.</summary>
    protected void ScoreThrough(bool top)
    {
        float side = top ? 1f : -1f;
        // Away from the paddles, which rest on the middle of their ends.
        Top.Place(new Vector2(2.2f, 4f));
        Bottom.Place(new Vector2(2.2f, -4f));
        Ball.Place(new Vector2(0, side * (PaddleScene.Field.halfHeight - 0.4f)));
        Ball.velocity = new Vector2(0, side * 12f);
        World.ForgetContacts();
    }
}
