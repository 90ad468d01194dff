/*
 * Pools explosion effects in three lists: inactive holds the parked ones, activeElements the
 * drifting ones, and playing pairs each active effect with its elapsed time. AddExplosion moves an
 * effect from inactive into the other two, Update counts its time and parks it, and FixedUpdate
 * shifts it left. Both updates stand still while paused, which is the state after Awake and Reset
 * until StartGenerating or SetPauseState lifts it.
 */
namespace PetHouse;

/// <summary>
/// Explosions, pooled: each plays for 2 s where something was hit and drifts left with the world.
/// When every one is busy a new one is made from the template, so the pool only grows.
/// </summary>
public class MiniGame1ParticleLayer : Behaviour
{
    public const string ExplosionName = "ExplosionParticle";
    public const float PlaySeconds = 2f;
    public const float ParkedX = -12f;

    public GameObject? container;
    public Prefab? explosionTemplate;
    public float startingSpeed = 6f;
    public readonly List<GameObject> activeElements = new(8);
    public readonly List<GameObject> inactive = new(8);
    public float speedMultiplier = 1f;
    public bool paused = true;

    private struct Playing
    {
        public GameObject effect;
        public float played;
    }

    private readonly List<Playing> playing = new(8);

    protected override void Awake()
    {
        paused = true;
        speedMultiplier = 1f;
        if (!container) return;
        var t = container!.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var effect = t.GetChild(i).gameObject;
            effect.SetActive(false);
            inactive.Add(effect);
        }
    }

    public void StartGenerating() => paused = false;
    public void UpdateSpeedMultiplier(float factor) => speedMultiplier = factor;
    public void SetPauseState(bool flag) => paused = flag;

    public void AddExplosion(Vector2 point)
    {
        GameObject? effect = null;
        // Only an idle effect with exactly this name is reused; a child of the container under
        // another name stays idle.
        for (int i = 0; i < inactive.Count; i++)
            if (inactive[i].name == ExplosionName) { effect = inactive[i]; break; }
        if (effect == null)
        {
            if (explosionTemplate == null) return;
            effect = explosionTemplate.Create(null, null, container ? container!.transform : transform);
            effect.name = explosionTemplate.name;
            effect.SetActive(false);
            inactive.Add(effect);
        }
        // The hit point is a world position, whereas the drift and the parking work on the local
        // one.
        effect.transform.position = new Vector3(point.X, point.Y, 0f);
        effect.SetActive(true);
        inactive.Remove(effect);
        activeElements.Add(effect);
        var burst = effect.GetComponent<ParticleBurst>();
        burst?.Play();
        playing.Add(new Playing { effect = effect, played = 0f });
    }

    protected override void Update()
    {
        if (paused) return;
        for (int i = 0; i < playing.Count; i++)
        {
            var p = playing[i];
            p.played += Time.deltaTime;
            if (p.played < PlaySeconds)
            {
                // Playing is a struct, so p is a copy; without writing it back the added time
                // would be lost and the effect would never end.
                playing[i] = p;
                continue;
            }
            // Removal shifts the next entry into this index, so i steps back to avoid skipping it.
            playing.RemoveAt(i--);
            Park(p.effect);
            activeElements.Remove(p.effect);
        }
    }

    protected override void FixedUpdate()
    {
        if (paused) return;
        // With the default speed of 6 and a multiplier of 1, the steps of one second add up to 6
        // units.
        float step = startingSpeed * speedMultiplier * Time.fixedDeltaTime;
        for (int i = 0; i < activeElements.Count; i++)
        {
            var t = activeElements[i].transform;
            var p = t.localPosition;
            t.localPosition = new Vector3(p.X - step, p.Y, p.Z);
        }
    }

    /// <summary>
    /// Returns the effect to inactive but leaves activeElements to the caller, because Reset calls
    /// this while looping over that list.
    /// </summary>
    private void Park(GameObject effect)
    {
        effect.GetComponent<ParticleBurst>()?.Stop(clear: true);
        var p = effect.transform.localPosition;
        effect.transform.localPosition = new Vector3(ParkedX, p.Y, p.Z);
        inactive.Add(effect);
        effect.SetActive(false);
    }

    public void Reset()
    {
        paused = true;
        playing.Clear();
        for (int i = 0; i < activeElements.Count; i++) Park(activeElements[i]);
        activeElements.Clear();
    }
}
