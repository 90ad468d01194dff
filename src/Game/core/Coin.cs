/*
 * Moves one coin through two coroutines that outside code starts: StartMove scatters it, and
 * MovePosition waits, flies it to its goal and destroys the object. Neither waits for the other
 * and both move the same transform through Step, so when started together, a scatter longer than
 * about 2.5 units (5 × 0.5 s) is still pulling as collection begins.
 */
using PetHouse.Engine;

namespace PetHouse;

/// <summary>One flying coin of a burst: it springs to a scatter point, then flies to the counter and vanishes.</summary>
public class Coin : Behaviour
{
    public const float ScatterSpeed = 5f;
    public const float CollectSpeed = 20f;
    public const float CollectDelay = 0.5f;
    public const float ArriveDistance = 0.1f;

    /// <summary>Spin multiplier by the coin's age in seconds.</summary>
    public Func<float, float> rotationSpeed = static age => 1f;
    public Transform? trans;
    public float startTime;

    private static readonly WaitForSeconds collectDelay = new(CollectDelay);

    protected override void Awake()
    {
        trans = transform;
        startTime = Time.time;
    }

    protected override void Start()
    {
        // A sound setting never stored reads as 0, so the coin stays silent until 1 is saved.
        if (Prefs.GetInt(Constants.SOUND, 0) == 1) GetComponent<AudioSource>()?.Play();
    }

    protected override void FixedUpdate()
    {
        float age = Time.time - startTime;
        // The turn is per fixed step and not scaled by time, so changing the step length changes
        // the spin.
        trans!.Rotate(rotationSpeed(age) * RandomSource.Range(20, 30));
    }

    public void StartMove(Vector3 end) => StartCoroutine(Scatter(end));

    public void MovePosition(Vector3 end) => StartCoroutine(Collect(end));

    private IEnumerator Scatter(Vector3 end)
    {
        while (true)
        {
            Step(end, ScatterSpeed);
            if (Vector3.Distance(trans!.position, end) <= ArriveDistance) yield break;
            yield return null;
        }
    }

    private IEnumerator Collect(Vector3 end)
    {
        yield return collectDelay;
        while (true)
        {
            Step(end, CollectSpeed);
            if (Vector3.Distance(trans!.position, end) <= ArriveDistance)
            {
                Destroy(gameObject);
                yield break;
            }
            yield return null;
        }
    }

    private void Step(Vector3 end, float speed)
    {
        var pos = trans!.position;
        var delta = end - pos;
        float dist = delta.Length();
        float step = speed * Time.deltaTime;
        // Landing exactly on the end prevents overshoot: at 60 frames a second a collect step is
        // about 0.33, wider than ArriveDistance, so a coin could otherwise hop past its goal
        // repeatedly. It also avoids dividing by a zero distance.
        trans.position = dist <= step || dist == 0 ? end : pos + delta / dist * step;
    }
}
