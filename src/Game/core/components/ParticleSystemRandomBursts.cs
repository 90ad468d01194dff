/*
 * Start looks up the particles and launches one endless coroutine, which alternates a random pause
 * with a burst of fixed length.
 */
namespace PetHouse;

/// <summary>Now and then (every 10 to 14 s) plays its object's particles for 3 s.</summary>
public sealed class ParticleSystemRandomBursts : Behaviour
{
    public const float BurstSeconds = 3f;

    /// <summary>
    /// The burst length never changes, so one wait serves all instances; the pause is redrawn each
    /// round, so each instance owns one.
    /// </summary>
    private static readonly WaitForSeconds burst = new(BurstSeconds);
    private readonly WaitForSeconds pause = new(0f);
    private ParticleBurst? particles;

    protected override void Start()
    {
        particles = GetComponent<ParticleBurst>();
        StartCoroutine(Bursts());
    }

    private IEnumerator Bursts()
    {
        while (true)
        {
            yield return pause.For(RandomSource.Range(10, 15));
            if (particles) particles!.Play();
            yield return burst;
            if (particles) particles!.Stop();
        }
    }
}
