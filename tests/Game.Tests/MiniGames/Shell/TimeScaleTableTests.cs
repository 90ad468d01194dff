/*
 * Drives the buttons of five mini-games from one table and compares the global time scale
 * afterwards. RowNames hands the names to the theory, which finds its row again, loads the row's
 * scene, sets the scale and runs the row's action. The constructor must have registered the scenes
 * first. A last test follows the way out of the snake to the hub, where the scale and the screen's
 * orientation are put back.
 */
namespace PetHouse.Tests.Games;

/// <summary>
/// Which handler of which mini-game leaves the global time scale where. A game whose pause holds the
/// time still must put it back to 1 in the handlers that go on playing; the snake's pause is a flag
/// and never touches it. A game joins with its rows: the scene, the handler and the scale after it,
/// starting from a time scale of 0.5 so that "left alone" shows.
/// </summary>
public class TimeScaleTableTests : GameTest
{
    /// <summary>
    /// Press holds the whole run-up as well as the handler under test, so a handler that needs a
    /// game under way can start one first. Expected is the scale after all of it.
    /// </summary>
    public sealed record Row(string Name, string Scene, Action Press, float Expected)
    {
        /// <summary>
        /// A record would otherwise print all its members, the action among them, where a short
        /// name is wanted.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// Neither the 0 of a held game nor the 1 of a running one, so a handler that writes either is
    /// noticed. It is exact as a float, so it can be compared without a tolerance.
    /// </summary>
    private const float Untouched = 0.5f;

    /// <summary>
    /// These look the manager up at each use. The table is built before any scene is loaded, so a
    /// manager fetched at that time would be missing, or belong to a scene that has since been
    /// left.
    /// </summary>
    private static MiniGame2UIManager Snake => MiniGame2UIManager.instance!;
    private static MiniGame1GUIManager Submarine => MiniGame1GUIManager.instance!;
    private static MiniGame4UIManager Memory => MiniGame4UIManager.instance!;
    private static MiniGame5UIManager Paddle => MiniGame5UIManager.instance!;
    private static MiniGame3UIManager Blocks => MiniGame3UIManager.instance!;

    /// <summary>
    /// Names must be unique, because the theory finds its row with Single, which throws on a second
    /// match. The lambdas run only after their scene is open. Some prepare the game first: the
    /// snake's pause raises isGameRunning, since a flag pause is refused otherwise, and the
    /// submarine's resume presses play and pause before it. The scale is not reset between such
    /// presses, so the expected value covers them together.
    /// </summary>
    public static readonly Row[] Rows =
    {
        new("snake play", Constants.MINI_GAME_2, () => Snake.OnButton_Play(), Untouched),
        new("snake replay", Constants.MINI_GAME_2, () => Snake.OnButton_Replay(), Untouched),
        new("snake home", Constants.MINI_GAME_2, () => Snake.OnButton_Home(), Untouched),
        new("snake pause", Constants.MINI_GAME_2, () => { MiniGame2GameManager.instance!.isGameRunning = true; Snake.OnButton_Pause(); }, Untouched),
        new("snake continue", Constants.MINI_GAME_2, () => Snake.OnButton_Continue(), Untouched),
        new("snake give up", Constants.MINI_GAME_2, () => Snake.OnButton_QuitYes(), Untouched),
        new("snake exit", Constants.MINI_GAME_2, () => Snake.OnButton_ExitYes(), Untouched),
        new("submarine play", Constants.MINI_GAME_1, () => Submarine.OnPlayButtonClicked(), Untouched),
        new("submarine pause", Constants.MINI_GAME_1, () => { Submarine.OnPlayButtonClicked(); Submarine.OnPauseButtonClicked(); }, Untouched),
        new("submarine resume", Constants.MINI_GAME_1, () => { Submarine.OnPlayButtonClicked(); Submarine.OnPauseButtonClicked(); Submarine.OnResumeButtonClicked(); }, Untouched),
        new("submarine retry", Constants.MINI_GAME_1, () => { Submarine.OnPlayButtonClicked(); Submarine.OnRetryButtonClicked(); }, Untouched),
        new("submarine back to the start screen", Constants.MINI_GAME_1, () => Submarine.ConfirmationButtonYesClicked(), Untouched),
        new("submarine exit", Constants.MINI_GAME_1, () => Submarine.OnButton_ExitYes(), Untouched),
        new("memory play", Constants.MINI_GAME_4, () => Memory.OnButton_Play(), Untouched),
        new("memory replay", Constants.MINI_GAME_4, () => Memory.OnButton_RePlay(), Untouched),
        new("memory home", Constants.MINI_GAME_4, () => Memory.OnButton_Home(), 1f),
        new("memory give up?", Constants.MINI_GAME_4, () => Memory.OnButton_Quit(), 0f),
        new("memory keep playing", Constants.MINI_GAME_4, () => Memory.OnButton_QuitNo(), 1f),
        new("memory give up", Constants.MINI_GAME_4, () => Memory.OnButton_QuitYes(), 1f),
        new("memory easy", Constants.MINI_GAME_4, () => Memory.OnButton_Easy(), Untouched),
        new("memory next", Constants.MINI_GAME_4, () => Memory.OnButton_Next(), Untouched),
        new("memory exit", Constants.MINI_GAME_4, () => Memory.OnButton_ExitYes(), Untouched),
        new("paddle play", Constants.MINI_GAME_5, () => Paddle.OnButton_Play(), Untouched),
        new("paddle replay", Constants.MINI_GAME_5, () => Paddle.OnButton_Replay(), Untouched),
        new("paddle home", Constants.MINI_GAME_5, () => Paddle.OnButton_Home(), 1f),
        new("paddle pause", Constants.MINI_GAME_5, () => Paddle.OnButton_Pause(), 0f),
        new("paddle resume", Constants.MINI_GAME_5, () => Paddle.OnButton_Resume(), 1f),
        new("paddle give up?", Constants.MINI_GAME_5, () => Paddle.OnButton_Quit(), Untouched),
        new("paddle keep playing", Constants.MINI_GAME_5, () => Paddle.OnButton_QuitNo(), Untouched),
        new("paddle give up", Constants.MINI_GAME_5, () => Paddle.OnButton_QuitYes(), 1f),
        new("paddle against the computer", Constants.MINI_GAME_5, () => Paddle.OnButton_Medium(), Untouched),
        new("paddle two players", Constants.MINI_GAME_5, () => Paddle.OnButton_2Players(), Untouched),
        new("paddle exit", Constants.MINI_GAME_5, () => Paddle.OnButton_ExitYes(), Untouched),
        new("blocks play", Constants.MINI_GAME_3, () => Blocks.OnButton_Play(), 1f),
        new("blocks replay", Constants.MINI_GAME_3, () => Blocks.OnButton_Replay(), 1f),
        new("blocks home", Constants.MINI_GAME_3, () => Blocks.OnButton_Home(), 1f),
        new("blocks pause", Constants.MINI_GAME_3, () => Blocks.OnButton_Pause(), 0f),
        new("blocks continue", Constants.MINI_GAME_3, () => Blocks.OnButton_Continue(), 1f),
        new("blocks give-up question", Constants.MINI_GAME_3, () => Blocks.OnButton_Quit(), Untouched),
        new("blocks give up", Constants.MINI_GAME_3, () => Blocks.OnButton_QuitYes(), 1f),
        new("blocks keep playing", Constants.MINI_GAME_3, () => Blocks.OnButton_QuitNo(), Untouched),
        new("blocks exit", Constants.MINI_GAME_3, () => Blocks.OnButton_Exit(), Untouched),
        new("blocks exit question's yes", Constants.MINI_GAME_3, () => Blocks.OnButton_ExitYes(), Untouched),
    };

    public static TheoryData<string> RowNames
    {
        // Only the names are passed to the theory: xunit can list and rerun a case by a string,
        // but it cannot serialize a row's action.
        get
        {
            var names = new TheoryData<string>();
            foreach (var row in Rows) names.Add(row.Name);
            return names;
        }
    }

    /// <summary>
    /// xunit makes a new instance for each case, so this runs before each of them. The scenes have
    /// to be registered before a test can load one by name.
    /// </summary>
    public TimeScaleTableTests()
    {
        Keeper<XpLevel>("XpLevel");
        Keeper<EnergyHandler>("EnergyHandler");
        MiniGameScenes.Register();
    }

    [Theory]
    [MemberData(nameof(RowNames))]
    public void A_handler_leaves_the_time_scale_as_its_game_says(string name)
    {
        var row = Rows.Single(r => r.Name == name);
        SceneManager.LoadScene(row.Scene);
        // Gives the scene time to open and its manager to set its instance, which the row's action
        // then uses.
        run.Frames(2);
        // Set after the scene is up, so whatever loading did to the scale is wiped out. The check
        // follows the press with no frame between, so only the handlers themselves can have
        // changed it.
        Time.timeScale = Untouched;
        row.Press();
        Assert.Equal(row.Expected, Time.timeScale);
    }

    [Fact]
    public void The_hub_puts_the_time_scale_back_to_1_and_the_screen_back_upright()
    {
        SceneManager.LoadScene(Constants.MINI_GAME_2);
        run.Frames(2);
        Assert.Equal(ScreenOrientation.LandscapeLeft, Screen.orientation);
        // A held time is the worst case for leaving a game. The snake's exit does not touch the
        // scale, as its row in the table shows, so the 1 found below has to come from the change
        // to the hub.
        Time.timeScale = 0f;
        Snake.OnButton_ExitYes();
        // Frames still advance while the time scale is 0, so the change of scene goes through.
        run.Frames(2);
        Assert.Equal(Constants.MINIGAMES, SceneManager.GetActiveScene().name);
        Assert.Equal(1f, Time.timeScale);
        Assert.Equal(ScreenOrientation.Portrait, Screen.orientation);
        // The canvas follows the orientation: it is 720 wide again once the screen is upright.
        Assert.Equal(720f, CanvasSpace.Width);
    }
}
