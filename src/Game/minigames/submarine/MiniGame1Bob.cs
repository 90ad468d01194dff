namespace PetHouse;

/// <summary>
/// A gentle up-and-down bob around the height the object had when it was switched on. The run's
/// pause leaves it bobbing (in place: the layer stops moving it sideways).
/// </summary>
public abstract class MiniGame1Bob : Behaviour
{
    public float offset;
    public float restingHeight;
    public Vector3 nextPos;
    public bool paused;

    protected abstract float Speed { get; }
    protected abstract float Amplitude { get; }

    protected override void OnEnable()
    {
        paused = false;
        restingHeight = transform.localPosition.Y;
    }

    protected override void FixedUpdate()
    {
        if (paused) return;
        offset = (MathF.Sin(Time.time * Speed) + 1f) * Amplitude * 0.5f;
        var p = transform.localPosition;
        nextPos = new Vector3(p.X, restingHeight + offset, p.Z);
        transform.localPosition = nextPos;
    }

    public void SetPauseState(bool flag) => paused = flag;
}

/// <summary>The bob of a power-up pickup.</summary>
public class MiniGame1Powerup : MiniGame1Bob
{
    public float verticalSpeed = 3f;
    public float verticalDistance = 0.5f;
    protected override float Speed => verticalSpeed;
    protected override float Amplitude => verticalDistance;
}

/// <summary>The bob of a torpedo's warning sign.</summary>
public class MiniGame1TorpedoIndicator : MiniGame1Bob
{
    public float speed = 5f;
    public float distance = 1f;
    protected override float Speed => speed;
    protected override float Amplitude => distance;
}
