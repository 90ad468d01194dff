namespace PetHouse;

/// <summary>Something in the paddle field that moves: the ball or a paddle.</summary>
public sealed class PaddleBody
{
    public Vector2 position, velocity;
    /// <summary>Where it was before the last step, for drawing between two steps.</summary>
    public Vector2 previous;
    /// <summary>A ball is a circle of this radius; a paddle a bar of round ends, <see cref="halfLength"/> either side of its centre.</summary>
    public float radius, halfLength;
    public float mass = 1f;
    /// <summary>The box its centre stays in (a paddle's), or none for the ball.</summary>
    public Vector2 min = new(float.NegativeInfinity), max = new(float.PositiveInfinity);

    /// <summary>Stops it and puts it at <paramref name="at"/>, with no motion to draw in between.</summary>
    public void Place(Vector2 at)
    {
        position = previous = at;
        velocity = Vector2.Zero;
    }
}

/// <summary>What the field reports while it steps: the ball touching something, and the ball in a goal.</summary>
public interface IPaddleWorldListener
{
    /// <summary>The ball began to touch <paramref name="body"/> (0 the bottom paddle, 1 the top one, 2 and up the walls) at <paramref name="point"/>.</summary>
    void OnBallContact(int body, Vector2 point);
    /// <summary>The ball's centre came into goal 0 (top) or 1 (bottom).</summary>
    void OnGoalEnter(int goal, Vector2 goalCentre);
    void OnGoalExit(int goal);
}

/// <summary>
/// The paddle game's own 2D physics: a ball bouncing off the field's walls and two paddles, and two
/// goal zones behind the goal mouths. Each step is cut into sub-steps so short that neither the ball
/// nor a paddle moves more than half the ball's radius against the other within one, so the ball can
/// never pass through a paddle or a wall however fast either goes.
/// </summary>
public sealed class PaddleWorld
{
    public const int BottomPaddle = 0, TopPaddle = 1, FirstWall = 2;
    public const int TopGoal = 0, BottomGoal = 1;
    /// <summary>The most a sub-step may move the ball against anything, as a share of its radius.</summary>
    public const float StepShare = 0.5f;
    /// <summary>A bound on sub-steps; speeds beyond what it covers are slowed to it (thousands of units a second).</summary>
    public const int MaxSubSteps = 4096;
    /// <summary>Still touching within this gap, so a resting contact is not reported again and again.</summary>
    public const float ContactSlop = 0.002f;

    public readonly PaddleField field;
    public readonly PaddleBody ball;
    public readonly PaddleBody[] paddles;
    public float restitution = 1f;
    public IPaddleWorldListener? listener;
    /// <summary>How many sub-steps the last step took.</summary>
    public int LastSubSteps { get; private set; }

    private readonly (Vector2 a, Vector2 b)[] walls;
    private readonly bool[] touching;
    private readonly bool[] inGoal = new bool[2];

    public PaddleWorld(PaddleField field, float ballRadius, float paddleHalfLength, float paddleRadius)
    {
        this.field = field;
        ball = new PaddleBody { radius = ballRadius };
        paddles = new PaddleBody[2];
        for (int i = 0; i < 2; i++)
        {
            var p = new PaddleBody { radius = paddleRadius, halfLength = paddleHalfLength };
            float x = field.halfWidth - paddleHalfLength - paddleRadius, y = field.halfHeight - paddleRadius;
            p.min = new Vector2(-x, i == BottomPaddle ? -y : 0f);
            p.max = new Vector2(x, i == BottomPaddle ? 0f : y);
            paddles[i] = p;
        }
        walls = field.Walls();
        touching = new bool[FirstWall + walls.Length];
    }

    public int WallCount => walls.Length;

    public void Step(float dt)
    {
        if (!(dt > 0f)) return;
        Sanitise(ball);
        float fastest = 0f;
        for (int i = 0; i < paddles.Length; i++)
        {
            Sanitise(paddles[i]);
            paddles[i].previous = paddles[i].position;
            fastest = Math.Max(fastest, paddles[i].velocity.Length());
        }
        ball.previous = ball.position;

        float reach = StepShare * ball.radius;
        float travel = (ball.velocity.Length() + fastest) * dt;
        int n = (int)Math.Clamp(MathF.Ceiling(travel / reach), 1f, MaxSubSteps);
        if (travel > reach * MaxSubSteps) SlowTo(reach * MaxSubSteps / dt);
        LastSubSteps = n;
        float h = dt / n;
        for (int s = 0; s < n; s++) SubStep(h);
    }

    private void SubStep(float h)
    {
        for (int i = 0; i < paddles.Length; i++)
        {
            var p = paddles[i];
            p.position = Vector2.Clamp(p.position + p.velocity * h, p.min, p.max);
        }
        ball.position += ball.velocity * h;

        for (int i = 0; i < paddles.Length; i++)
        {
            var p = paddles[i];
            var closest = ClosestOnPaddle(p, ball.position);
            Touch(i, closest, p.radius, p.velocity);
        }
        for (int w = 0; w < walls.Length; w++)
        {
            var (a, b) = walls[w];
            Touch(FirstWall + w, ClosestOnSegment(a, b, ball.position), 0f, Vector2.Zero);
        }
        for (int g = 0; g < 2; g++)
        {
            bool inside = field.InGoal(g, ball.position);
            if (inside == inGoal[g]) continue;
            inGoal[g] = inside;
            if (inside) listener?.OnGoalEnter(g, field.GoalCentre(g));
            else listener?.OnGoalExit(g);
        }
    }

    /// <summary>Pushes the ball out of a paddle or wall whose surface is <paramref name="thickness"/> around <paramref name="closest"/>, and bounces it.</summary>
    private void Touch(int body, Vector2 closest, float thickness, Vector2 surfaceVelocity)
    {
        var away = ball.position - closest;
        float dist = away.Length();
        float reach = ball.radius + thickness;
        if (dist > reach + ContactSlop)
        {
            touching[body] = false;
            return;
        }
        Vector2 n;
        if (dist > 1e-6f) n = away / dist;
        else
        {
            // The centre on the surface's spine: send it back the way it came.
            var rel = ball.velocity - surfaceVelocity;
            n = rel.LengthSquared() > 1e-12f ? -Vector2.Normalize(rel) : (ball.position.Y >= 0 ? Vector2.UnitY : -Vector2.UnitY);
        }
        if (dist < reach) ball.position = closest + n * reach;
        float vn = Vector2.Dot(ball.velocity - surfaceVelocity, n);
        if (vn < 0f) ball.velocity -= (1f + restitution) * vn * n;
        bool began = !touching[body];
        touching[body] = true;
        if (began) listener?.OnBallContact(body, closest + n * thickness);
    }

    public static Vector2 ClosestOnPaddle(PaddleBody p, Vector2 point) =>
        ClosestOnSegment(p.position - new Vector2(p.halfLength, 0), p.position + new Vector2(p.halfLength, 0), point);

    public static Vector2 ClosestOnSegment(Vector2 a, Vector2 b, Vector2 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        if (len2 <= 0) return a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Whether the ball's disc overlaps a paddle's bar now.</summary>
    public bool BallOverlaps(int paddle) =>
        Vector2.Distance(ClosestOnPaddle(paddles[paddle], ball.position), ball.position) < ball.radius + paddles[paddle].radius - 1e-4f;

    private void SlowTo(float speed)
    {
        float total = ball.velocity.Length();
        for (int i = 0; i < paddles.Length; i++) total += paddles[i].velocity.Length();
        if (total <= speed) return;
        float k = speed / total;
        ball.velocity *= k;
        for (int i = 0; i < paddles.Length; i++) paddles[i].velocity *= k;
    }

    private static void Sanitise(PaddleBody b)
    {
        if (!float.IsFinite(b.velocity.X) || !float.IsFinite(b.velocity.Y)) b.velocity = Vector2.Zero;
        if (!float.IsFinite(b.position.X) || !float.IsFinite(b.position.Y)) b.position = b.previous;
    }

    /// <summary>Forgets what the ball was touching and which goal it was in, for a ball put somewhere anew.</summary>
    public void ForgetContacts()
    {
        Array.Clear(touching);
        Array.Clear(inGoal);
    }
}
