namespace PetHouse;

/// <summary>
/// Flapping wings that never beat quite the same: the playback speed of the object's animation
/// drifts toward a target speed that is drawn afresh now and then (soon again after a fast spell).
/// </summary>
public sealed class VariableWingAnimation : Behaviour
{
    public Animator? anim;
    public float newSpeed = 0.4f;

    protected override void Start()
    {
        anim ??= GetComponent<Animator>();
        StartCoroutine(Drift());
        StartCoroutine(Choose());
    }

    private static readonly WaitForSeconds driftStep = new(0.1f);
    private readonly WaitForSeconds nextChoice = new(0f);

    private IEnumerator Drift()
    {
        while (true)
        {
            yield return driftStep;
            if (!anim || anim!.speed == newSpeed) continue;
            anim.speed += anim.speed < newSpeed ? Time.deltaTime : -Time.deltaTime;
        }
    }

    private IEnumerator Choose()
    {
        while (true)
        {
            yield return nextChoice.For(newSpeed > 0.8f ? RandomSource.Range(3, 5) : RandomSource.Range(10, 20));
            newSpeed = RandomSource.Range(0.1f, 1.5f);
        }
    }
}
