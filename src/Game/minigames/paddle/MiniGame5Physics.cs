namespace PetHouse;

/// <summary>
/// Runs the paddle field's physics in the fixed step and draws the ball and paddles between the
/// last two steps, so they glide at any frame rate. The paddles steer before each step.
/// </summary>
public class MiniGame5Physics : Behaviour, IPaddleWorldListener
{
    public static MiniGame5Physics? instance;

    /// <summary>Scene data: the field, the ball and the paddles' sizes.</summary>
    public PaddleField bounds = new(3.3f, 5.3f, 1.2f, 0.9f);
    public float ballRadius = 0.28f, paddleHalfLength = 0.55f, paddleRadius = 0.3f;
    public Transform? ball;
    public Transform? bottomPaddle, topPaddle;

    public PaddleWorld World => world ??= new PaddleWorld(bounds, ballRadius, paddleHalfLength, paddleRadius) { listener = this };
    private PaddleWorld? world;

    protected override void Awake() => instance = this;

    /// <summary>The bodies start where the scene put the ball and the paddles.</summary>
    protected override void Start()
    {
        instance = this;
        Take(ball, World.ball);
        Take(bottomPaddle, World.paddles[PaddleWorld.BottomPaddle]);
        Take(topPaddle, World.paddles[PaddleWorld.TopPaddle]);
    }

    private static void Take(Transform? t, PaddleBody body)
    {
        if (t != null) body.Place(new Vector2(t.position.X, t.position.Y));
    }

    protected override void FixedUpdate()
    {
        var game = MiniGame5GameManager.instance;
        if (game)
        {
            if (game!.bottomPaddle) game.bottomPaddle!.FixedStep();
            if (game.topPaddle) game.topPaddle!.FixedStep();
        }
        World.Step(Time.fixedDeltaTime);
    }

    protected override void LateUpdate()
    {
        float between = Time.fixedDeltaTime > 0 ? Math.Clamp((Time.time - Time.fixedTime) / Time.fixedDeltaTime, 0f, 1f) : 1f;
        Draw(ball, World.ball, between);
        Draw(bottomPaddle, World.paddles[PaddleWorld.BottomPaddle], between);
        Draw(topPaddle, World.paddles[PaddleWorld.TopPaddle], between);
    }

    private static void Draw(Transform? t, PaddleBody body, float between)
    {
        if (t == null) return;
        var at = Vector2.Lerp(body.previous, body.position, between);
        t.position = new Vector3(at, t.position.Z);
    }

    void IPaddleWorldListener.OnBallContact(int body, Vector2 point)
    {
        var b = MiniGame5BallPhysics.instance;
        if (b) b!.OnContact(body, point);
    }

    void IPaddleWorldListener.OnGoalEnter(int goal, Vector2 goalCentre)
    {
        var b = MiniGame5BallPhysics.instance;
        if (b) b!.OnGoalEnter(goalCentre);
    }

    void IPaddleWorldListener.OnGoalExit(int goal)
    {
        var b = MiniGame5BallPhysics.instance;
        if (b) b!.OnGoalExit();
    }
}
