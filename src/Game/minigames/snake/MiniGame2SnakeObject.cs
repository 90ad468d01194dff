namespace PetHouse;

/// <summary>
/// A part of the snake's body (a segment or the tail). It follows the part in front of it a fixed
/// number of frames behind, through queues of the places and turns that part went through.
/// </summary>
public class MiniGame2SnakeObject : Behaviour
{
    public const float SpacingFactor = 3.6f;

    public Transform? targetObj;
    public List<Vector3> positions = new(8);
    public List<float> rotations = new(8);
    public float skipFrames = -1;

    private static MiniGame2GameManager? Game => MiniGame2GameManager.instance;
    private static float Speed => MiniGame2Player.instance ? MiniGame2Player.instance!.snakeSpeed : 0f;

    protected override void Start() => SetInitPos();

    /// <summary>Frames of lag behind the target at the head's speed; none to rebuild from while the snake stands still.</summary>
    public static int LagFrames(float speed) => speed > 0 ? (int)(1f / (speed * SpacingFactor)) : 0;

    /// <summary>Queues that lead evenly from this part to its target.</summary>
    public void SetInitPos()
    {
        float speed = Speed;
        // A crashed snake has speed 0: there is nothing to spread out, and the queues stay as they were.
        if (speed <= 0 || !targetObj) return;
        positions.Clear();
        rotations.Clear();
        int n = LagFrames(speed);
        var from = transform.position;
        var to = targetObj!.position;
        float fromAngle = transform.rotation, toAngle = targetObj.rotation;
        for (int i = 1; i <= n; i++)
        {
            float t = speed * SpacingFactor * i;
            positions.Add(Vector3.Lerp(from, to, t));
            rotations.Add(LerpAngle(fromAngle, toAngle, t));
        }
    }

    protected override void Update()
    {
        if (skipFrames > 0)
        {
            skipFrames -= 1;
            SetInitPos();
            return;
        }
        if (!Game || !Game!.isGameRunning || !targetObj) return;
        positions.Add(targetObj!.position);
        rotations.Add(targetObj.rotation);
        transform.position = positions[0];
        transform.rotation = rotations[0];
        positions.RemoveAt(0);
        rotations.RemoveAt(0);
    }

    /// <summary>The tail holds still for as many frames as a part lags, so a new segment fits in ahead of it.</summary>
    public void StopTail()
    {
        float speed = Speed;
        if (speed <= 0) return;
        positions.Clear();
        rotations.Clear();
        double lag = 1.0 / (speed * SpacingFactor);
        int n = (int)lag;
        for (int i = 0; i < n; i++)
        {
            positions.Add(transform.position);
            rotations.Add(transform.rotation);
            skipFrames = (float)lag;
        }
    }

    private static float LerpAngle(float a, float b, float t)
    {
        float delta = ((b - a) % 360f + 540f) % 360f - 180f;
        return a + delta * Math.Clamp(t, 0f, 1f);
    }
}
