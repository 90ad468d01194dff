/*
 * Keeps score for the paddle game and drives each point from serve to serve. A point enters
 * through BottomWin or TopWin, called when the ball leaves a goal, and leads either to resetMatch,
 * which parks the ball and then serves again, or to EndGameAndDefineWinner, which hands the result
 * text to the UI manager. The waits run as coroutines on this object, so StartNewMatch and
 * EndMatch can cancel a pending serve. The ball and the UI are reached through their static
 * instances and skipped when absent.
 */
namespace PetHouse;

/// <summary>
/// A match of paddle ball: the serve from the side that lost the last point, the points, and the
/// end when one side passes the match points. Against the computer the top paddle is the computer's.
/// </summary>
public class MiniGame5GameManager : Behaviour
{
    public enum MatchMode { singleplayer = 0, multiplayer = 1 }
    /// <summary>
    /// The status becomes game only once the wait in ResetBallPosition has run out; a point, a
    /// reset or the end of a match puts it back to waiting.
    /// </summary>
    public enum MatchStatus { waiting = 0, game = 1 }
    /// <summary>
    /// Names the side that took the last point; start means no point has been scored yet and
    /// selects the centre serve.
    /// </summary>
    public enum MatchWinner { start = 0, topPaddle = 1, bottomPaddle = 2 }
    public enum GameWinner { top = 0, bottom = 1 }

    public const string PlayerWon = "Player Won", ComputerWon = "Computer Won", Player1Won = "Player 1 Won", Player2Won = "Player 2 Won";
    /// <summary>Where the ball waits while the field is reset after a point: far outside it.</summary>
    public static readonly Vector3 Parked = new(0, 1000, 0);
    /// <summary>
    /// Ready-made texts for 0 to 99, so showing a usual score builds no new string.
    /// </summary>
    private static readonly string[] points = Enumerable.Range(0, 100).Select(n => n.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    public static MiniGame5GameManager? instance;

    public MiniGame5PlayerController? bottomPaddle, topPaddle;
    public Vector3 bottomPadleOriginalPos, topPaddleOriginalPos;
    public Vector3 ballBottomStart = new(0, -2f, 0), ballTopStart = new(0, 2f, 0), ballCenterStart = Vector3.Zero;
    /// <summary>
    /// After a point this wait runs first, then waitTimerForPlay, so with 0.15 each play resumes
    /// about 0.3 seconds later.
    /// </summary>
    public float waitTimerForRestart = 0.15f;
    public float waitTimerForPlay = 0.15f;
    public int bottomPoints, topPoints;
    public int maxMatchPoints = 5;
    public int lastDifficulty;
    public MatchWinner matchWinner;
    public GameWinner gameWinner;
    public MatchStatus matchStatus;
    public MatchMode matchMode;
    public float easy = 0.06f, medium = 0.12f, hard = 0.25f;
    public ParticleBurst? particleTop, particleBottom;

    private WaitForSeconds? restartWait, playWait;

    protected override void Awake()
    {
        instance = this;
        // The home places are read from the paddles' positions at this moment, so a paddle not
        // assigned before Awake leaves its home field unchanged.
        if (bottomPaddle) bottomPadleOriginalPos = bottomPaddle!.transform.position;
        if (topPaddle) topPaddleOriginalPos = topPaddle!.transform.position;
    }

    private static MiniGame5UIManager? Shell => MiniGame5UIManager.instance;
    private static MiniGame5BallPhysics? Ball => MiniGame5BallPhysics.instance;

    public void StartSingleplayerMatch(int difficulty)
    {
        StartNewMatch(MatchMode.singleplayer, difficulty);
        Labels("Player :", "Computer :");
    }

    public void StartMultiplayerMatch()
    {
        StartNewMatch(MatchMode.multiplayer, 0);
        Labels("Player 1 :", "Player 2 :");
    }

    private static void Labels(string bottom, string top)
    {
        var ui = Shell;
        if (!ui) return;
        if (ui!.player1Label) ui.player1Label!.text = bottom;
        if (ui.player2Label) ui.player2Label!.text = top;
        if (ui.player1Score) ui.player1Score!.text = points[0];
        if (ui.player2Score) ui.player2Score!.text = points[0];
    }

    public void StartNewMatch(MatchMode mode, int difficulty)
    {
        StopAllCoroutines();
        matchMode = mode;
        // Has to come before the serve is started below, because EndMatch stops every coroutine on
        // this object and would cancel it.
        EndMatch();
        if (topPaddle) topPaddle!.currentEntity = mode == MatchMode.singleplayer ? MiniGame5PlayerController.Entity.bot : MiniGame5PlayerController.Entity.player;
        if (bottomPaddle) bottomPaddle!.currentEntity = MiniGame5PlayerController.Entity.player;
        SetMatchDifficulty(difficulty);
        StartCoroutine(HomePaddles());
        StartCoroutine(ResetBallPosition(MatchWinner.start));
    }

    /// <summary>
    /// Clears the points and centres the ball without starting a serve, so the status stays waiting
    /// until StartNewMatch starts one.
    /// </summary>
    public void EndMatch()
    {
        StopAllCoroutines();
        bottomPoints = topPoints = 0;
        matchWinner = MatchWinner.start;
        StartCoroutine(HomePaddles());
        if (Ball) Ball!.SetBallAtPosition(ballCenterStart);
        matchStatus = MatchStatus.waiting;
    }

    public void SetMatchDifficulty(int difficulty)
    {
        // 1 or less gives easy, 2 medium and anything above hard; a two-player match passes 0 and
        // so gets 0.06.
        float multiplier = difficulty <= 1 ? easy : difficulty == 2 ? medium : hard;
        if (topPaddle) topPaddle!.IADifficultyMultiplier = multiplier;
        lastDifficulty = difficulty;
    }

    /// <summary>Starts the homing routine; the match start and the reset after a point start it themselves.</summary>
    public void ResetPaddlePositions() => StartCoroutine(HomePaddles());

    private IEnumerator HomePaddles()
    {
        yield return WaitForEndOfFrame.Instance;
        if (topPaddle) topPaddle!.PlaceAt(topPaddleOriginalPos);
        if (bottomPaddle) bottomPaddle!.PlaceAt(bottomPadleOriginalPos);
    }

    /// <summary>The ball is served from the side that lost the point (the centre at the start) and play resumes a moment later.</summary>
    public IEnumerator ResetBallPosition(MatchWinner winner)
    {
        matchStatus = MatchStatus.waiting;
        // The winner's opponent gets the ball: a point for the top paddle puts it at y = -2, one
        // for the bottom paddle at y = 2.
        var at = winner switch
        {
            MatchWinner.topPaddle => ballBottomStart,
            MatchWinner.bottomPaddle => ballTopStart,
            _ => ballCenterStart,
        };
        if (Ball) Ball!.SetBallAtPosition(at);
        // The wait is built once and reused, so changing waitTimerForPlay after the first serve
        // has no effect.
        yield return playWait ??= new WaitForSeconds(waitTimerForPlay);
        matchStatus = MatchStatus.game;
    }

    public void BottomWin()
    {
        if (particleTop) particleTop!.Play();
        MiniGame5SoundManager.Play(s => s.playerScore);
        matchWinner = MatchWinner.bottomPaddle;
        bottomPoints++;
        ShowPoints(Shell?.player1Score, bottomPoints);
        // The limit must be passed, not reached: with maxMatchPoints at 5, the fifth point leads
        // to another serve and the sixth ends the match.
        if (bottomPoints > maxMatchPoints) EndGameAndDefineWinner(MatchWinner.bottomPaddle);
        else StartCoroutine(resetMatch(MatchWinner.bottomPaddle));
    }

    public void TopWin()
    {
        if (particleBottom) particleBottom!.Play();
        matchWinner = MatchWinner.topPaddle;
        topPoints++;
        ShowPoints(Shell?.player2Score, topPoints);
        // Against the computer a top point is the computer's and has its own sound; with two
        // players it sounds like any player's point.
        if (matchMode == MatchMode.singleplayer) MiniGame5SoundManager.Play(s => s.aiScore);
        else MiniGame5SoundManager.Play(s => s.playerScore);
        if (topPoints > maxMatchPoints) EndGameAndDefineWinner(MatchWinner.topPaddle);
        else StartCoroutine(resetMatch(MatchWinner.topPaddle));
    }

    private static void ShowPoints(Text? label, int value)
    {
        // Expects a value of 0 or more, which holds because points start at 0 and only go up; from
        // 100 on the text is built on the spot.
        if (label) label!.text = value < points.Length ? points[value] : value.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>Between a point and the next serve: the ball parked far away and the paddles frozen for a moment.</summary>
    public IEnumerator resetMatch(MatchWinner winner)
    {
        matchStatus = MatchStatus.waiting;
        if (Ball) Ball!.SetBallAtPosition(Parked);
        StopPaddles();
        yield return restartWait ??= new WaitForSeconds(waitTimerForRestart);
        StartCoroutine(HomePaddles());
        StartCoroutine(ResetBallPosition(winner));
    }

    private void StopPaddles()
    {
        if (bottomPaddle) bottomPaddle!.velocity = Vector2.Zero;
        if (topPaddle) topPaddle!.velocity = Vector2.Zero;
    }

    /// <summary>
    /// No serve is started here, so the status stays waiting and the final points remain until the
    /// next EndMatch or StartNewMatch. Any winner other than topPaddle counts as the bottom side.
    /// </summary>
    public void EndGameAndDefineWinner(MatchWinner winner)
    {
        StopPaddles();
        if (Ball) Ball!.Stop();
        matchStatus = MatchStatus.waiting;
        bool vsComputer = matchMode == MatchMode.singleplayer;
        string message;
        if (winner == MatchWinner.topPaddle)
        {
            gameWinner = GameWinner.top;
            message = vsComputer ? ComputerWon : Player2Won;
        }
        else
        {
            gameWinner = GameWinner.bottom;
            message = vsComputer ? PlayerWon : Player1Won;
        }
        if (Shell) Shell!.OnGameOver(message);
    }
}
