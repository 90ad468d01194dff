/*
 * Drives the paddle field's physics directly, without a scene, and checks bounces, limits, goals
 * and the pure rules for speed and coins. NewWorld builds a field with both paddles at home and a
 * Recorder listening; a test then places bodies, sets velocities and calls Step, either once or
 * through Run. Contacts and goals reach the test through the Recorder, and positions are read from
 * the world itself. BallRules and PaddleRules are also tested alone, as plain functions.
 */
namespace PetHouse.Tests.Games;

/// <summary>The paddle field's own physics: bounces, no tunnelling at any speed, the goal zones, and the ball's rules.</summary>
public class PaddleWorldTests
{
    /// <summary>
    /// Sizes are measured from the centre, so the field spans -3.3 to 3.3 across and -5.3 to 5.3
    /// along, with goal mouths from -1.2 to 1.2.
    /// </summary>
    private static readonly PaddleField Field = new(3.3f, 5.3f, 1.2f, 0.9f);
    /// <summary>
    /// Ball is a radius. A paddle reaches HalfLength + Thickness = 0.85 to each side of its centre
    /// and Thickness = 0.3 up and down.
    /// </summary>
    private const float Ball = 0.28f, HalfLength = 0.55f, Thickness = 0.3f;

    /// <summary>
    /// Keeps goal events in order with the ball's position at that moment, so a test can tell where
    /// the ball left a goal. Its world must be set before the first step, since the goal callbacks
    /// read it.
    /// </summary>
    private sealed class Recorder : IPaddleWorldListener
    {
        public readonly List<int> contacts = new();
        public readonly List<(bool enter, int goal, Vector2 at)> goals = new();
        public PaddleWorld? world;
        public bool pull;

        public void OnBallContact(int body, Vector2 point) => contacts.Add(body);

        public void OnGoalEnter(int goal, Vector2 goalCentre)
        {
            goals.Add((true, goal, world!.ball.position));
            // With pull off the listener only watches; with it on, it turns the ball during the
            // step, from inside the callback.
            if (pull) world.ball.velocity = BallRules.GoalPull(world.ball.position, goalCentre, world.ball.velocity);
        }

        public void OnGoalExit(int goal) => goals.Add((false, goal, world!.ball.position));
    }

    private static (PaddleWorld world, Recorder seen) NewWorld()
    {
        var world = new PaddleWorld(Field, Ball, HalfLength, Thickness);
        var seen = new Recorder { world = world };
        world.listener = seen;
        world.paddles[0].Place(new Vector2(0, -4f));
        world.paddles[1].Place(new Vector2(0, 4f));
        return (world, seen);
    }

    private static void Run(PaddleWorld world, float seconds, Action? eachStep = null)
    {
        // The action runs after each step, so it sees a finished step and can change velocities
        // for the next one.
        for (float t = 0; t < seconds; t += 0.02f)
        {
            world.Step(0.02f);
            eachStep?.Invoke();
        }
    }

    public static TheoryData<float, float> Shots()
    {
        // Four speeds times five places make 20 shots. Every x lies within the paddle's reach of
        // 0.85, so each shot must hit, and those at -0.8 and 0.7 strike near its ends.
        var data = new TheoryData<float, float>();
        foreach (float speed in new[] { 15f, 150f, 2_000f, 60_000f })
            foreach (float x in new[] { -0.8f, -0.3f, 0f, 0.41f, 0.7f })
                data.Add(speed, x);
        return data;
    }

    [Theory]
    [MemberData(nameof(Shots))]
    public void A_ball_shot_at_a_paddle_at_any_speed_bounces_back_off_it(float speed, float x)
    {
        var (world, seen) = NewWorld();
        var paddle = world.paddles[0];
        // The top paddle is moved aside so that only the bottom one can turn the ball.
        world.paddles[1].Place(new Vector2(2.2f, 4f));
        world.ball.Place(new Vector2(x, 0.5f));
        world.ball.velocity = new Vector2(0, -speed);
        // One step as long as the ball takes to cover 4.5 units: down to the paddle and partly back.
        world.Step(4.5f / speed);
        Assert.False(world.BallOverlaps(0), $"the ball is inside the paddle at {world.ball.position}");
        Assert.True(world.ball.velocity.Y > 0, "the ball did not come back");
        Assert.True(world.ball.position.Y > paddle.position.Y, $"the ball got to y = {world.ball.position.Y}, past the paddle at {paddle.position.Y}");
        Assert.Contains(0, seen.contacts);
    }

    [Theory]
    [InlineData(50f)]
    [InlineData(900f)]
    [InlineData(40_000f)]
    public void A_paddle_rammed_into_the_ball_at_any_speed_knocks_it_away_and_never_passes_it(float paddleSpeed)
    {
        var (world, _) = NewWorld();
        // The ball is 0.6 above the paddle's centre and they touch at 0.3 + 0.28 = 0.58, so the
        // gap is just 0.02. At 40,000 the paddle is driven 800 units in this one step.
        world.ball.Place(new Vector2(0.2f, -3.4f));
        world.paddles[0].velocity = new Vector2(0, paddleSpeed);
        world.Step(0.02f);
        Assert.True(world.ball.position.Y > world.paddles[0].position.Y, "the paddle went past the ball");
        Assert.True(world.ball.velocity.Y > 0);
        Assert.False(world.BallOverlaps(0));
    }

    [Theory]
    [InlineData(1f, 0.3f)]
    [InlineData(-1f, 0.7f)]
    [InlineData(1f, -0.2f)]
    public void At_top_speed_the_ball_stays_in_the_field_for_ever_off_walls_and_paddles(float dx, float dy)
    {
        var (world, _) = NewWorld();
        world.ball.Place(new Vector2(0, 0));
        world.ball.velocity = Vector2.Normalize(new Vector2(dx, dy)) * BallRules.TopSpeed;
        // Both paddles stand near the middle, in the way of the rally, so the minute of play
        // includes bounces off them as well as off the walls.
        world.paddles[0].Place(new Vector2(-1.2f, -1.0f));
        world.paddles[1].Place(new Vector2(1.0f, 1.0f));
        Run(world, 60f, () =>
        {
            var p = world.ball.position;
            // Only outside the goal mouth is y limited, as there is no end wall across the mouth.
            if (MathF.Abs(p.X) > Field.goalHalfWidth) Assert.InRange(p.Y, -Field.halfHeight, Field.halfHeight);
            Assert.InRange(p.X, -Field.halfWidth, Field.halfWidth);
            Assert.False(world.BallOverlaps(0) || world.BallOverlaps(1));
            world.ball.velocity = BallRules.Frame(world.ball.velocity);
            // Keep it out of the goals so it has a long rally to come through.
            if (MathF.Abs(p.Y) > Field.halfHeight - 1f && MathF.Abs(p.X) < Field.goalHalfWidth + Ball)
                world.ball.velocity = world.ball.velocity with { Y = -MathF.Sign(p.Y) * MathF.Abs(world.ball.velocity.Y) };
        });
    }

    [Fact]
    public void Paddles_stay_inside_the_field_however_hard_they_are_driven()
    {
        var (world, _) = NewWorld();
        // Each paddle is driven 10 units along both axes. It stops at x = 3.3 - 0.55 - 0.3 = 2.45,
        // and at y = 5.3 - 0.3 = 5 by its own end or at 0 on the centre line.
        world.paddles[0].velocity = new Vector2(-500f, -500f);
        world.paddles[1].velocity = new Vector2(500f, -500f);
        world.Step(0.02f);
        float reach = Field.halfWidth - HalfLength - Thickness;
        Assert.Equal(new Vector2(-reach, -(Field.halfHeight - Thickness)), world.paddles[0].position);
        Assert.Equal(new Vector2(reach, 0f), world.paddles[1].position);
    }

    [Fact]
    public void Sub_steps_grow_with_the_speed_so_no_sub_step_moves_more_than_half_the_balls_radius()
    {
        var (world, _) = NewWorld();
        world.ball.Place(Vector2.Zero);
        world.ball.velocity = new Vector2(0.1f, 0);
        world.Step(0.02f);
        Assert.Equal(1, world.LastSubSteps);
        world.ball.Place(Vector2.Zero);
        world.ball.velocity = new Vector2(0, 15f);
        world.paddles[0].velocity = new Vector2(50f, 0);
        world.Step(0.02f);
        // The speeds of ball and paddle add up: 15 + 50 = 65, which is 1.3 units in the step.
        // Divided by half the radius, 0.14, that is 9.3, so 10 sub-steps.
        Assert.Equal((int)MathF.Ceiling(65f * 0.02f / (0.5f * Ball)), world.LastSubSteps);
    }

    [Theory]
    [InlineData(0, 1f)]
    [InlineData(1, -1f)]
    public void A_ball_that_enters_a_goal_is_pulled_on_through_it_and_scores_on_leaving(int goal, float side)
    {
        // Goals and paddles are numbered from opposite ends: goal 0 is at the top, while paddle 0
        // is the bottom one.
        var (world, seen) = NewWorld();
        seen.pull = true;
        world.paddles[0].Place(new Vector2(-2.2f, -4f));
        world.paddles[1].Place(new Vector2(-2.2f, 4f));
        // Glancing in near a post, heading across the mouth.
        world.ball.Place(new Vector2(-0.9f, side * 4.6f));
        world.ball.velocity = new Vector2(2f, side * 3f);
        Run(world, 2f);
        Assert.Equal(2, seen.goals.Count);
        Assert.Equal((true, goal), (seen.goals[0].enter, seen.goals[0].goal));
        Assert.Equal((false, goal), (seen.goals[1].enter, seen.goals[1].goal));
        // Leaving backwards would also raise an exit event, so the position decides whether the
        // ball really went through.
        Assert.True(side * seen.goals[1].at.Y > Field.halfHeight, "the ball left the goal back into the field");
    }

    [Fact]
    public void The_goal_pull_heads_for_the_goal_at_the_balls_own_speed()
    {
        var v = BallRules.GoalPull(new Vector2(1f, 5.4f), new Vector2(0, 5.75f), new Vector2(3f, 4f));
        // The velocity (3, 4) has length 5, which must survive the turn towards (-1, 0.35). A unit
        // vector's x together with the sign of y fixes its direction.
        Assert.Equal(5f, v.Length(), 4);
        Assert.Equal(Vector2.Normalize(new Vector2(-1f, 0.35f)).X, Vector2.Normalize(v).X, 4);
        Assert.True(v.Y > 0);
    }

    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(0.5f, 0f, 1f)]
    [InlineData(1.9f, 0f, 3.8f)]
    [InlineData(2f, 0f, 2f)]
    [InlineData(10f, 0f, 10f)]
    [InlineData(15f, 0f, 15f)]
    [InlineData(30f, 40f, 15f)]
    [InlineData(0.6f, 0.8f, 2f)]
    public void Each_frame_the_ball_is_held_to_15_and_a_slow_ball_is_doubled(float x, float y, float speed) =>
        Assert.Equal(speed, BallRules.Frame(new Vector2(x, y)).Length(), 4);

    [Fact]
    public void A_nearly_still_ball_doubles_each_frame_until_it_is_at_least_2()
    {
        var v = new Vector2(0.3f, 0);
        var seen = new List<float>();
        // Doubling stops at the first value of 2 or more, not at 2 itself: 0.3, 0.6, 1.2, 2.4.
        for (int i = 0; i < 5; i++) seen.Add((v = BallRules.Frame(v)).X);
        Assert.Equal(new[] { 0.6f, 1.2f, 2.4f, 2.4f, 2.4f }, seen.Select(s => MathF.Round(s, 4)));
    }

    /// <summary>
    /// Against the computer the pay is twice the level, for levels 1 to 3 only; 0 and 4 pay
    /// nothing. With two players, level 0 pays 2.
    /// </summary>
    [Theory]
    [InlineData(MiniGame5GameManager.MatchMode.singleplayer, 1, 2)]
    [InlineData(MiniGame5GameManager.MatchMode.singleplayer, 2, 4)]
    [InlineData(MiniGame5GameManager.MatchMode.singleplayer, 3, 6)]
    [InlineData(MiniGame5GameManager.MatchMode.singleplayer, 0, 0)]
    [InlineData(MiniGame5GameManager.MatchMode.singleplayer, 4, 0)]
    [InlineData(MiniGame5GameManager.MatchMode.multiplayer, 0, 2)]
    public void A_game_pays_2_4_or_6_coins_by_difficulty_and_2_with_two_players(MiniGame5GameManager.MatchMode mode, int difficulty, int coins) =>
        Assert.Equal(coins, PaddleRules.Coins(mode, difficulty));
}
