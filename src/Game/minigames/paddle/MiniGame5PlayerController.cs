namespace PetHouse;

/// <summary>
/// One paddle. A player's paddle follows the finger that took it (or the keys of its end of the
/// keyboard) within its own half; the computer's chases the ball in its half and goes home while
/// the ball is in the other one.
/// </summary>
public class MiniGame5PlayerController : Behaviour
{
    public enum Entity { player = 0, bot = 1 }
    public enum PaddlePosition { bottom = 0, top = 1 }

    public const int NoTouch = -256;
    /// <summary>The finger ids the two ends of the keyboard hold a paddle by.</summary>
    public const int ArrowKeys = -2, LetterKeys = -3;
    /// <summary>Units a second a paddle moves while its keys are held.</summary>
    public const float KeySpeed = 9f;
    public const float CentreGap = 0.5f, FarReach = 4.3f;

    public PaddleBody? rigid;
    public Vector3 startingPosition;
    public Entity currentEntity = Entity.player;
    public PaddlePosition paddlePosition;
    public float IADifficultyMultiplier = 1f;
    public float returningOffset = 0.5f;
    public float paddleBaseSpeed = 30f;
    public float paddleMaxAcceleration = 50f;
    public bool AIreturning;
    public bool grabbed;
    public int currentTouchID = NoTouch;

    // Taken as it wakes: a match can be started in the same frame, before the paddle's first step.
    protected override void Awake()
    {
        startingPosition = transform.position;
        grabbed = false;
        currentTouchID = NoTouch;
    }

    protected override void Start() => rigid = Body;

    private PaddleBody? Body => rigid ??= MiniGame5Physics.instance
        ? MiniGame5Physics.instance!.World.paddles[paddlePosition == PaddlePosition.bottom ? PaddleWorld.BottomPaddle : PaddleWorld.TopPaddle]
        : null;

    private bool IsBottom => paddlePosition == PaddlePosition.bottom;

    public Vector2 Position => Body?.position ?? new Vector2(transform.position.X, transform.position.Y);

    public Vector2 velocity
    {
        get => Body?.velocity ?? Vector2.Zero;
        set { if (Body != null) Body.velocity = value; }
    }

    /// <summary>Puts the paddle at <paramref name="home"/>, at rest.</summary>
    public void PlaceAt(Vector3 home)
    {
        Body?.Place(new Vector2(home.X, home.Y));
        transform.position = home with { Z = startingPosition.Z };
    }

    /// <summary>One physics step of steering, while the match is in play.</summary>
    public void FixedStep()
    {
        var game = MiniGame5GameManager.instance;
        if (!game || game!.matchStatus != MiniGame5GameManager.MatchStatus.game) return;
        if (currentEntity == Entity.bot) ComputerControl();
        else
        {
            TouchControl();
            KeyControl(game.matchMode == MiniGame5GameManager.MatchMode.singleplayer);
        }
    }

    private void TouchControl()
    {
        var camera = Camera.main;
        bool holderDown = false;
        for (int i = 0; i < Input.touchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                Free();
                continue;
            }
            if (!camera) continue;
            // A press on a button belongs to the button, not to the paddle under it.
            if (touch.phase == TouchPhase.Began && EventSystem.current.IsPointerOverGameObject(touch.fingerId)) continue;
            var world = camera!.ScreenToWorldPoint(touch.position);
            MovePaddle(new Vector3(world.X, world.Y, 0), touch.fingerId);
            if (touch.fingerId == currentTouchID) holderDown = true;
        }
        // A finger that lifted between two physics steps never showed its end to one of them.
        if (grabbed && currentTouchID >= 0 && !holderDown) Free();
    }

    private void KeyControl(bool eitherEnd)
    {
        int id = IsBottom ? ArrowKeys : LetterKeys;
        var dir = Keys(IsBottom);
        if (eitherEnd && IsBottom && dir == Vector2.Zero)
        {
            dir = Keys(bottomEnd: false);
            id = LetterKeys;
        }
        if (dir == Vector2.Zero)
        {
            if (currentTouchID is ArrowKeys or LetterKeys) Free();
            return;
        }
        dir = Vector2.Normalize(dir);
        var p = Position + dir * (KeySpeed / paddleBaseSpeed);
        // The keys answer whichever of them is held, taking the paddle from another key set.
        if (currentTouchID is ArrowKeys or LetterKeys) currentTouchID = id;
        MovePaddle(new Vector3(p.X, p.Y, 0), id);
    }

    /// <summary>Arrows steer the bottom end of the keyboard, W, A, S and D the top end.</summary>
    private static Vector2 Keys(bool bottomEnd)
    {
        var (left, right, up, down) = bottomEnd ? (Key.Left, Key.Right, Key.Up, Key.Down) : (Key.A, Key.D, Key.W, Key.S);
        return new Vector2((Input.GetKey(right) ? 1 : 0) - (Input.GetKey(left) ? 1 : 0), (Input.GetKey(up) ? 1 : 0) - (Input.GetKey(down) ? 1 : 0));
    }

    private void Free()
    {
        grabbed = false;
        currentTouchID = NoTouch;
        velocity = Vector2.Zero;
    }

    private void ComputerControl()
    {
        var ball = MiniGame5BallPhysics.instance;
        Vector3 target;
        var at = ball && ball!.rigid != null ? ball.rigid.position : Vector2.Zero;
        if (at.Y < 0)
        {
            target = startingPosition;
            AIreturning = true;
        }
        else if (at.Y > Position.Y) target = StepAside(at);
        else target = getInFieldTarget();
        MovePaddle(target, 0);
    }

    /// <summary>
    /// The ball got behind the computer's paddle: chasing it there would pin it against the end wall,
    /// where it would rattle for ever, so the paddle moves out of its way, toward the middle.
    /// </summary>
    private Vector3 StepAside(Vector2 ball)
    {
        AIreturning = false;
        var body = Body;
        float reach = body != null ? body.halfLength + body.radius : 0.85f;
        float ballRadius = MiniGame5Physics.instance ? MiniGame5Physics.instance!.ballRadius : 0.3f;
        float side = ball.X > 0 ? -1f : 1f;
        return new Vector3(ball.X + side * (reach + ballRadius + 0.2f), Position.Y, startingPosition.Z);
    }

    /// <summary>Steers toward <paramref name="target"/>, held by finger <paramref name="touchId"/>, within the paddle's own half.</summary>
    public void MovePaddle(Vector3 target, int touchId)
    {
        if (!checkIfInputInCorrectField(target) && !grabbed) return;
        if (touchId != currentTouchID && currentTouchID != NoTouch) return;
        currentTouchID = touchId;
        grabbed = true;
        target = clampTargetY(target);
        var p = Position;
        var d = new Vector2(target.X - p.X, target.Y - p.Y);
        if (currentEntity == Entity.player)
        {
            var v = d * paddleBaseSpeed;
            if (v.Length() > paddleMaxAcceleration) v = Vector2.Normalize(v) * paddleMaxAcceleration;
            velocity = v;
        }
        else velocity = d * paddleBaseSpeed * IADifficultyMultiplier * (AIreturning ? returningOffset : 1f);
    }

    public Vector3 clampTargetY(Vector3 target)
    {
        float y = IsBottom ? Math.Clamp(target.Y, -FarReach, -CentreGap) : Math.Clamp(target.Y, CentreGap, FarReach);
        return new Vector3(target.X, y, startingPosition.Z);
    }

    public Vector3 getInFieldTarget()
    {
        AIreturning = false;
        var ball = MiniGame5BallPhysics.instance;
        var at = ball && ball!.rigid != null ? ball.rigid.position : Vector2.Zero;
        return new Vector3(at.X, at.Y, startingPosition.Z);
    }

    public Vector3 getOutFieldTarget()
    {
        AIreturning = true;
        return startingPosition;
    }

    public bool checkIfInputInCorrectField(Vector3 target) => IsBottom ? target.Y <= 0 : target.Y >= 0;
}
