/*
 * Plays the living room's ball through simulated touches and checks the throw, the cheer, the
 * bounce sound and the fall. Most tests enter the room, let half a second run, then turn the
 * ball's world position into a screen point to press. A throw is read back from the ball's force
 * or its body's velocity, while the cheer is read from the stored energy. Bounces are handed
 * straight to the collision handler, so no real impact is needed.
 */
namespace PetHouse.Tests.Bath;

public class BallTests : BathTest
{
    /// <summary>
    /// Looks the ball up afresh at each read, and Single throws unless exactly one ball exists, so
    /// read it only after Enter has loaded the living room.
    /// </summary>
    private GizmoTouchFollower Ball => GameObject.FindObjectsOfType<GizmoTouchFollower>().Single(g => g.Gizmo == gizmo.Ball);

    private static float LivingEnergy
    {
        get => Prefs.GetFloat(Constants.LIVINGROOM_ENERGY, 0f);
        set => Prefs.SetFloat(Constants.LIVINGROOM_ENERGY, value);
    }

    [Fact]
    public void A_fast_flick_is_capped_at_top_speed()
    {
        Enter(Constants.LIVINGROOM);
        run.RunFor(0.5f);
        var at = ScreenOf(Ball.transform.position);
        run.backend.Press(0, at);
        run.Frame();
        run.backend.Press(0, at + new Vector2(10, -10));
        run.Frame();
        // The last step is (60, -180) pixels, about 190 long, far beyond the cap of 10. Screen Y
        // grows downwards, so the negative step has to come out as upward velocity.
        run.backend.Press(0, at + new Vector2(70, -190));
        run.Frame();
        run.backend.Release(0);
        run.Frame();
        var v = Ball.rigid!.velocity;
        Assert.InRange(v.Length(), 9.5f, 10.001f);
        // Thrown the way the finger went: right and up.
        Assert.True(v.X > 0 && v.Y > 0, $"velocity {v}");
    }

    [Fact]
    public void A_slow_drag_throws_at_the_speed_of_its_last_step()
    {
        Enter(Constants.LIVINGROOM);
        run.RunFor(0.5f);
        var at = ScreenOf(Ball.transform.position);
        // Only the last step counts: (6, -4) minus (3, 0) is (3, -4), and flipping Y gives a force
        // of (3, 4). Its length of 5 stays under the cap, so it arrives unscaled.
        Drag(at, at + new Vector2(3, 0), at + new Vector2(6, -4));
        Assert.Equal(new Vector2(3, 4), Ball.force);
    }

    [Fact]
    public void A_tap_without_a_throw_still_cheers_the_living_room_and_the_ball_falls()
    {
        Enter(Constants.LIVINGROOM);
        LivingEnergy = 50f;
        run.RunFor(0.5f);
        var before = Ball.transform.position;
        // With no further points Drag presses, runs a frame and lifts in place, so there is no
        // step to throw with.
        Drag(ScreenOf(before));
        Assert.InRange(LivingEnergy, 51f, 52f);
        Assert.Equal(Vector2.Zero, Ball.force);
        run.RunFor(1f);
        Assert.True(Ball.rigid!.velocity.Length() < 1f);
        Assert.InRange(Ball.transform.position.Y, ThrowingBall.FloorY, ThrowingBall.FloorY + ThrowingBall.Radius + 0.05f);
    }

    /// <summary>
    /// The expected values fit 1.1 to the power of speed, divided by 10 and held between 0.2 and
    /// 0.8: speed 10 gives 2.594 / 10, while speed 0 would give 0.1 and is raised to 0.2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.2f)]
    [InlineData(10f, 0.2594f)]
    [InlineData(20f, 0.6727f)]
    [InlineData(40f, 0.8f)]
    public void A_bounce_is_as_loud_as_it_is_fast_within_limits(float speed, float volume)
    {
        Assert.Equal(volume, GizmoTouchFollower.BounceVolume(1.1f, speed), 3);
    }

    [Fact]
    public void Two_bounces_a_tenth_of_a_second_apart_count_once()
    {
        Enter(Constants.LIVINGROOM);
        var ball = Ball;
        run.RunFor(0.5f);
        // A full second since the last sound lets the first bounce count, and a counted bounce
        // sets the timer to 0.
        ball.timeSincePlayed = 1f;
        ball.OnCollisionEnter2D(new Collision2D());
        Assert.Equal(0f, ball.timeSincePlayed);
        run.RunFor(0.1f);
        float counted = ball.timeSincePlayed;
        ball.OnCollisionEnter2D(new Collision2D());
        // An unchanged timer shows the second bounce was ignored, since counting it would have
        // reset the timer to 0.
        Assert.Equal(counted, ball.timeSincePlayed);
    }

    [Fact]
    public void A_thrown_ball_falls_faster_than_gravity_alone()
    {
        Enter(Constants.LIVINGROOM);
        run.RunFor(0.5f);
        var body = Ball.rigid!;
        // Starting at rest from height 4 leaves room to fall: in 0.2 s the ball drops only about
        // 0.8 units. Gravity alone would give it a speed of about 2.
        body.position = new Vector2(0, 4f);
        body.velocity = Vector2.Zero;
        run.RunFor(0.2f);
        // With 30 more than the world's 9.81 the ball gains about 8 units a second in 0.2 s.
        Assert.InRange(-body.velocity.Y, 7f, 8.5f);
    }
}
