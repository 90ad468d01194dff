/*
 * Plays real matches of paddle ball in the loaded scene and checks points, serves, paddle control
 * and ball speed. Each test opens the scene with OpenPaddle, starts a match with StartMatch (0 for
 * two players, 1 to 3 for the computer's level), and then places bodies or feeds touches and keys
 * to the run's backend. StartMatch leaves the match already in play, so placing bodies comes after
 * it. Time passes only as the test runs frames, which lets delays be checked on both sides of
 * their moment.
 */
namespace PetHouse.Tests.Games;

/// <summary>Paddle ball's serve, points, end of the game, paddles under fingers, keys and the computer, and the ball's rules in play.</summary>
public class PaddleGameTests : PaddleTest
{
    [Theory]
    [InlineData(1, "Player Won")]
    [InlineData(0, "Player 1 Won")]
    public void At_5_to_3_a_ball_out_through_the_top_goal_makes_6_and_the_bottom_side_wins(int difficulty, string message)
    {
        // Scores are set just below the end, so one goal decides the match: 5 becomes 6. The
        // message depends on the mode as well as the side, since the bottom is "Player" against
        // the computer and "Player 1" against a second person.
        OpenPaddle();
        StartMatch(difficulty);
        Game.bottomPoints = 5;
        Game.topPoints = 3;
        ScoreThrough(top: true);
        run.RunFor(0.2f);
        Assert.Equal(6, Game.bottomPoints);
        Assert.Equal(MiniGame5GameManager.GameWinner.bottom, Game.gameWinner);
        Assert.True(Ui.gameOverPanel!.activeSelf);
        Assert.False(Ui.gamePlay!.activeSelf);
        Assert.Equal(message, Ui.gameOverText!.text);
        Assert.Equal("6", Ui.player1Score!.text);
    }

    [Theory]
    [InlineData(1, "Computer Won")]
    [InlineData(0, "Player 2 Won")]
    public void The_top_side_wins_at_its_sixth_point_not_its_fifth(int difficulty, string message)
    {
        OpenPaddle();
        StartMatch(difficulty);
        Game.topPoints = 4;
        ScoreThrough(top: false);
        run.RunFor(0.2f);
        Assert.Equal(5, Game.topPoints);
        Assert.False(Ui.gameOverPanel!.activeSelf);
        // Play has to resume after the fifth point before another goal is sent in; 0.4 s outlasts
        // the 0.3 s wait after a point.
        run.RunFor(0.4f);
        ScoreThrough(top: false);
        run.RunFor(0.2f);
        Assert.Equal(message, Ui.gameOverText!.text);
    }

    [Fact]
    public void After_a_point_for_the_top_the_ball_is_served_from_the_bottom_at_0_15_s_and_play_resumes_at_0_3_s()
    {
        OpenPaddle();
        StartMatch(0);
        ScoreThrough(top: false);
        // Stepping frame by frame until the point registers makes the goal the zero of the timings
        // below. The limit of 20 frames keeps a missed goal from looping for ever.
        for (int i = 0; i < 20 && Game.topPoints == 0; i++) run.Frame();
        Assert.Equal(1, Game.topPoints);
        Assert.Equal(MiniGame5GameManager.MatchWinner.topPaddle, Game.matchWinner);
        Assert.Equal(MiniGame5GameManager.Parked.Y, Ball.position.Y);
        // The checks straddle both delays: 0.12 s is before the serve and 0.17 s after it, then
        // 0.27 s is still waiting and 0.32 s is in play.
        run.RunFor(0.12f);
        Assert.Equal(MiniGame5GameManager.Parked.Y, Ball.position.Y);
        run.RunFor(0.05f);
        Assert.Equal(new Vector2(0, -2f), Ball.position);
        Assert.Equal(Vector2.Zero, Ball.velocity);
        // ScoreThrough left this paddle at x = 2.2, so finding it at (0, -4) shows that the serve
        // also brings the paddles home.
        Assert.Equal(new Vector2(0, -4f), Bottom.position);
        run.RunFor(0.1f);
        Assert.Equal(MiniGame5GameManager.MatchStatus.waiting, Game.matchStatus);
        run.RunFor(0.05f);
        Assert.Equal(MiniGame5GameManager.MatchStatus.game, Game.matchStatus);
    }

    [Fact]
    public void A_point_for_the_bottom_serves_from_the_top_and_a_new_match_from_the_centre()
    {
        OpenPaddle();
        StartMatch(0);
        Assert.Equal(Vector2.Zero, Ball.position);
        ScoreThrough(top: true);
        run.RunFor(0.4f);
        Assert.Equal(new Vector2(0, 2f), Ball.position);
        Assert.Equal(("1", "0"), (Ui.player1Score!.text, Ui.player2Score!.text));
    }

    [Fact]
    public void A_touch_in_the_top_half_does_not_move_the_bottom_paddle_unless_that_finger_holds_it()
    {
        OpenPaddle();
        StartMatch(1);
        run.backend.Press(0, At(1.5f, 2.5f));
        run.RunFor(0.2f);
        Assert.Equal(new Vector2(0, -4f), Bottom.position);
        Assert.False(Game.bottomPaddle!.grabbed);
        run.backend.Release(0);
        run.Frames(2);

        // A finger that goes down in the bottom half takes the paddle. The same finger then slides
        // into the top half: the paddle keeps following its x, but its y stops at CentreGap below
        // the centre line.
        run.backend.Press(0, At(1f, -3f));
        run.RunFor(0.2f);
        Assert.True(Game.bottomPaddle.grabbed);
        run.backend.Press(0, At(1f, 3f));
        run.RunFor(0.5f);
        Assert.Equal(-MiniGame5PlayerController.CentreGap, Bottom.position.Y, 2);
        Assert.Equal(1f, Bottom.position.X, 2);
    }

    [Fact]
    public void Two_players_each_take_the_paddle_of_their_own_half_and_stop_it_at_the_centre_line()
    {
        OpenPaddle();
        StartMatch(0);
        // The ball is moved to the side so that it does not meet the paddles, which work around x
        // = -1 and x = 1.
        Ball.Place(new Vector2(-3f, 0));
        run.backend.Press(0, At(-1f, -2f));
        run.backend.Press(1, At(1f, 2f));
        run.RunFor(0.1f);
        // Each finger crosses into the other half without changing owner: touch 0 stays with the
        // bottom paddle and touch 1 with the top one, and the paddles stop at y = -0.5 and 0.5.
        run.backend.Press(0, At(-1f, 1f));
        run.backend.Press(1, At(1f, -1f));
        run.RunFor(0.5f);
        Assert.Equal((0, 1), (Game.bottomPaddle!.currentTouchID, Game.topPaddle!.currentTouchID));
        Assert.Equal(new Vector2(-1f, -0.5f), Round(Bottom.position));
        Assert.Equal(new Vector2(1f, 0.5f), Round(Top.position));

        // One finger lifting frees both for a step; the one still down takes its paddle back.
        run.backend.Press(1, At(1f, 2f));
        run.RunFor(0.1f);
        run.backend.Release(0);
        run.Frame();
        run.RunFor(0.1f);
        Assert.Equal(MiniGame5PlayerController.NoTouch, Game.bottomPaddle.currentTouchID);
        Assert.Equal(1, Game.topPaddle.currentTouchID);
    }

    /// <summary>
    /// Two decimals absorb the small remainder of a paddle closing in on its finger, so whole
    /// vectors can be compared.
    /// </summary>
    private static Vector2 Round(Vector2 v) => new(MathF.Round(v.X, 2), MathF.Round(v.Y, 2));

    [Fact]
    public void A_finger_far_from_the_paddle_moves_it_at_50_at_most_and_the_computer_has_no_such_cap()
    {
        OpenPaddle();
        StartMatch(3);
        // A multiplier of 1 takes the level's own factor out of the speed expected below.
        Game.topPaddle!.IADifficultyMultiplier = 1f;
        Ball.Place(new Vector2(-3f, 0.6f));
        Top.Place(new Vector2(3f, 4f));
        run.backend.Press(0, At(-2.5f, -3.5f));
        Bottom.Place(new Vector2(2.5f, -0.6f));
        run.Frame();
        run.Frame();
        Assert.Equal(50f, Bottom.velocity.Length(), 2);
        // Placing both bodies again and calling FixedStep directly reads the speed chosen for
        // exactly these positions, before the world moves anything. The offset (-6, -3.4) is about
        // 6.9 long, and times 30 gives about 207, far above the finger's limit of 50.
        Top.Place(new Vector2(3f, 4f));
        Ball.Place(new Vector2(-3f, 0.6f));
        Game.topPaddle.FixedStep();
        Assert.Equal(new Vector2(-6f, -3.4f).Length() * 30f, Top.velocity.Length(), 1);
    }

    [Fact]
    public void The_computer_goes_home_at_half_speed_while_the_ball_is_in_the_players_half()
    {
        OpenPaddle();
        StartMatch(2);
        Top.Place(new Vector2(2f, 2f));
        Ball.Place(new Vector2(-2f, -2f));
        run.Frame();
        run.Frame();
        var paddle = Game.topPaddle!;
        Assert.True(paddle.AIreturning);
        // The distance home is measured from the previous position because the paddle has already
        // moved since this velocity was chosen.
        var expected = (new Vector2(0, 4f) - Top.previous) * paddle.paddleBaseSpeed * Game.medium * paddle.returningOffset;
        Assert.Equal(expected.Length(), Top.velocity.Length(), 1);
    }

    [Fact]
    public void A_ball_behind_the_computers_paddle_is_let_out_instead_of_being_pinned_to_the_end_wall()
    {
        OpenPaddle();
        StartMatch(3);
        Top.Place(new Vector2(1f, 4.3f));
        Ball.Place(new Vector2(1f, 4.95f));
        Ball.velocity = new Vector2(0, 15f);
        // The lowest point over all 60 frames is kept, as the ball may come out and be knocked up
        // again before the loop ends.
        float lowest = float.MaxValue;
        for (int i = 0; i < 60; i++)
        {
            run.Frame();
            lowest = MathF.Min(lowest, Ball.position.Y);
        }
        Assert.True(lowest < 3f, $"the ball stayed behind the paddle (lowest {lowest})");
    }

    [Fact]
    public void Two_players_share_the_keyboard_the_arrows_moving_the_bottom_paddle_and_w_a_s_d_the_top()
    {
        OpenPaddle();
        StartMatch(0);
        Ball.Place(new Vector2(-3f, 0));
        run.backend.HoldKey(Key.Up);
        run.backend.HoldKey(Key.A);
        run.RunFor(0.3f);
        Assert.True(Bottom.position.Y > -4f + 2f, $"the bottom paddle is at {Bottom.position}");
        Assert.True(Top.position.X < -2f, $"the top paddle is at {Top.position}");
        // Holding A alone must move the top paddle sideways only, so its y stays at 4.
        Assert.Equal(4f, Top.position.Y, 2);
        run.backend.ReleaseKey(Key.Up);
        run.backend.ReleaseKey(Key.A);
        run.RunFor(0.1f);
        Assert.Equal(Vector2.Zero, Bottom.velocity);
        Assert.False(Game.bottomPaddle!.grabbed || Game.topPaddle!.grabbed);
    }

    [Fact]
    public void A_nearly_still_ball_is_doubled_each_frame_until_it_moves_at_2()
    {
        OpenPaddle();
        StartMatch(0);
        Ball.Place(new Vector2(-1.5f, 0));
        Ball.velocity = new Vector2(0.4f, 0);
        run.Frame();
        // The speed runs 0.4, 0.8, 1.6, 3.2. At 3.2 it is past 2, so the fourth frame leaves it
        // alone.
        Assert.Equal(0.8f, Ball.velocity.X, 3);
        run.Frames(2);
        Assert.Equal(3.2f, Ball.velocity.X, 3);
        run.Frame();
        Assert.Equal(3.2f, Ball.velocity.X, 3);
    }

    [Fact]
    public void A_ball_knocked_by_a_paddle_leaves_it_no_faster_than_15_and_clicks()
    {
        OpenPaddle();
        StartMatch(0);
        var sounds = MiniGame5SoundManager.instance!;
        // A clip made here can be recognised among the playing voices by reference.
        sounds.ball = AudioClip.Create("knock", 22050, 1, 22050);
        Ball.Place(new Vector2(0, -3f));
        run.backend.Press(0, At(0, -3.4f));
        run.Frames(2);
        // The finger jumps from below the ball to above it, which drives the paddle up through the
        // ball's place.
        run.backend.Press(0, At(0, -1f));
        run.Frames(10);
        Assert.True(Ball.velocity.Y > 5f);
        Assert.True(Ball.velocity.Length() <= BallRules.TopSpeed + 1e-3f);
        Assert.Contains(sounds.source!.OneShotVoices, v => v.clip == sounds.ball);
    }
}
