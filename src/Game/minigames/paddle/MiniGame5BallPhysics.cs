namespace PetHouse;

/// <summary>
/// The ball: kept between the slow-ball doubling and its top speed every frame, knocked on by the
/// paddles, pulled on into a goal it enters, and scoring when it leaves the goal.
/// </summary>
public class MiniGame5BallPhysics : Behaviour
{
    public static MiniGame5BallPhysics? instance;

    public PaddleBody? rigid;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        instance = this;
        rigid = MiniGame5Physics.instance ? MiniGame5Physics.instance!.World.ball : null;
    }

    private PaddleBody? Body => rigid ??= MiniGame5Physics.instance ? MiniGame5Physics.instance!.World.ball : null;

    protected override void Update()
    {
        var b = Body;
        if (b != null) b.velocity = BallRules.Frame(b.velocity);
    }

    /// <summary>Stops the ball and puts it at <paramref name="position"/>.</summary>
    public void SetBallAtPosition(Vector3 position)
    {
        var b = Body;
        if (b == null) return;
        b.Place(new Vector2(position.X, position.Y));
        MiniGame5Physics.instance?.World.ForgetContacts();
        transform.position = position with { Z = transform.position.Z };
    }

    public void Stop()
    {
        if (Body != null) Body.velocity = Vector2.Zero;
    }

    /// <summary>Every knock clicks; a paddle also pushes the ball away from where it touched.</summary>
    public void OnContact(int body, Vector2 point)
    {
        MiniGame5SoundManager.Play(s => s.ball);
        var b = Body;
        if (b == null || body >= PaddleWorld.FirstWall) return;
        b.velocity += BallRules.PushFrom(b.position, point, b.mass, Time.fixedDeltaTime);
    }

    public void OnGoalEnter(Vector2 goalCentre)
    {
        var b = Body;
        if (b != null) b.velocity = BallRules.GoalPull(b.position, goalCentre, b.velocity);
    }

    /// <summary>Out through the back of a goal: the side at the other end takes the point.</summary>
    public void OnGoalExit()
    {
        var game = MiniGame5GameManager.instance;
        var b = Body;
        if (!game || b == null) return;
        if (b.position.Y > 0) game!.BottomWin();
        else game!.TopWin();
    }
}
