namespace PetHouse;

/// <summary>
/// A pool of scene objects (the children of <see cref="container"/>) that enter at the right, move
/// left with the world and are recycled once past the left edge. Spawns come every
/// <see cref="spawningRate"/> ÷ factor seconds of unpaused time. The spawn clock is kept in fields
/// rather than in routines so that a running layer allocates nothing frame to frame.
/// </summary>
public class MiniGame1MovingLayer : Behaviour
{
    public GameObject? container;
    public float startingSpeed = 6f;
    public float startAt = 12f;
    public float spawningRate = 3f;
    public float resetAt = -12f;
    public float delayBeforeFirst;
    public bool childCheck;
    public bool generateInMiddle;

    public readonly List<GameObject> activeElements = new(8);
    public readonly List<GameObject> inactive = new(8);
    public float speedMultiplier = 1f;
    public bool paused = true;
    public bool removeLast;

    protected enum SpawnClock { Off, FirstDelay, Interval }
    protected SpawnClock clock = SpawnClock.Off;
    protected float clockProgress;

    private readonly List<SpriteRenderer> rendererScratch = new(8);
    private readonly List<Collider2D> colliderScratch = new(8);

    protected override void Awake() => StartUp();

    protected virtual void StartUp()
    {
        paused = true;
        speedMultiplier = 1f;
        if (container)
        {
            var t = container!.transform;
            for (int i = 0; i < t.childCount; i++)
            {
                var child = t.GetChild(i).gameObject;
                child.SetActive(false);
                inactive.Add(child);
            }
        }
        if (generateInMiddle) SpawnElement(true);
    }

    public virtual void StartGenerating()
    {
        paused = false;
        clockProgress = 0f;
        clock = SpawnClock.FirstDelay;
        if (delayBeforeFirst <= 0f) StartGeneratorStep();
    }

    /// <summary>One spawn, then the wait for the next.</summary>
    private void StartGeneratorStep()
    {
        SpawnElement(false);
        clock = SpawnClock.Interval;
        clockProgress = 0f;
    }

    protected override void Update()
    {
        if (paused || clock == SpawnClock.Off) return;
        if (clock == SpawnClock.FirstDelay)
        {
            clockProgress += Time.deltaTime / delayBeforeFirst;
            if (clockProgress >= 1f) StartGeneratorStep();
            return;
        }
        if (spawningRate <= 0f) return;
        clockProgress += Time.deltaTime * speedMultiplier / spawningRate;
        if (clockProgress >= 1f) StartGeneratorStep();
    }

    /// <summary>A random idle element enters; with an empty pool the spawn is skipped.</summary>
    public virtual void SpawnElement(bool inMiddle)
    {
        if (inactive.Count == 0) return;
        var element = inactive[RandomSource.Range(0, inactive.Count)];
        if (inMiddle)
        {
            var p = element.transform.localPosition;
            element.transform.localPosition = new Vector3(0f, p.Y, p.Z);
        }
        inactive.Remove(element);
        element.SetActive(true);
        activeElements.Add(element);
    }

    protected override void FixedUpdate()
    {
        if (paused) return;
        removeLast = false;
        float step = startingSpeed * speedMultiplier * Time.fixedDeltaTime;
        for (int i = 0; i < activeElements.Count; i++)
        {
            var t = activeElements[i].transform;
            var p = t.localPosition;
            t.localPosition = new Vector3(p.X - step, p.Y, p.Z);
            if (p.X - step < resetAt) removeLast = true;
        }
        // At most one leaves per step, the oldest first.
        if (removeLast && activeElements.Count > 0) Recycle(activeElements[0]);
    }

    protected void Recycle(GameObject element)
    {
        if (childCheck) EnableChildren(element);
        activeElements.Remove(element);
        inactive.Add(element);
        element.SetActive(false);
        PlaceAtStart(element);
    }

    protected void PlaceAtStart(GameObject element)
    {
        var p = element.transform.localPosition;
        element.transform.localPosition = new Vector3(startAt, p.Y, p.Z);
    }

    /// <summary>Coins and obstacles of a group that were hit come back.</summary>
    protected void EnableChildren(GameObject element)
    {
        var t = element.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            child.GetComponents(rendererScratch);
            foreach (var r in rendererScratch) r.enabled = true;
            child.GetComponents(colliderScratch);
            foreach (var c in colliderScratch) c.enabled = true;
        }
    }

    public virtual void SetPauseState(bool flag) => paused = flag;

    public void UpdateSpeedMultiplier(float factor) => speedMultiplier = factor;

    public virtual void Reset()
    {
        paused = true;
        clock = SpawnClock.Off;
        StopAllCoroutines();
        for (int i = 0; i < activeElements.Count; i++)
        {
            var element = activeElements[i];
            PlaceAtStart(element);
            if (childCheck) EnableChildren(element);
            element.SetActive(false);
            inactive.Add(element);
        }
        activeElements.Clear();
        if (generateInMiddle) SpawnElement(true);
    }
}
