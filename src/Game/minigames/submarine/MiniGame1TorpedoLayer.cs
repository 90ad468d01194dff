namespace PetHouse;

/// <summary>
/// Salvos of torpedoes. Each torpedo of a salvo is announced by a warning sign at the right edge,
/// at the height it will come in; once its sign has shown for <see cref="indicatorTime"/> seconds of
/// unpaused time, the sign goes and the torpedo is launched at that height.
/// </summary>
public class MiniGame1TorpedoLayer : MiniGame1MovingLayer
{
    public const string TorpedoFire = "TorpedoFire";

    public GameObject? indicatorContainer;
    public float minPosY = -3f, maxPosY = 3f;
    public float indicatorTime = 1.2f;
    public int minTorpedoes = 1, maxTorpedoes = 3;
    public readonly List<GameObject> activeIndicators = new(8);
    public readonly List<GameObject> inactiveIndicators = new(8);
    public bool canSpawn = true;

    /// <summary>The size of a salvo from min to max, both included (a test may answer either end).</summary>
    public Func<int, int, int> drawSalvoSize = static (min, max) => RandomSource.Range(min, max + 1);
    public Func<float, float, float> drawHeight = static (min, max) => RandomSource.Range(min, max);

    private struct Warning
    {
        public GameObject sign;
        public float y, shown;
    }

    private readonly List<Warning> warnings = new(8);

    protected override void StartUp()
    {
        canSpawn = true;
        if (indicatorContainer)
        {
            var t = indicatorContainer!.transform;
            for (int i = 0; i < t.childCount; i++)
            {
                var sign = t.GetChild(i).gameObject;
                sign.SetActive(false);
                inactiveIndicators.Add(sign);
            }
        }
        base.StartUp();
    }

    public void EnableSpawning(bool flag) => canSpawn = flag;

    /// <summary>A salvo. A torpedo with no sign left to announce it is skipped.</summary>
    public override void SpawnElement(bool inMiddle)
    {
        if (!canSpawn) return;
        int n = drawSalvoSize(minTorpedoes, maxTorpedoes);
        for (int i = 0; i < n; i++)
        {
            if (inactiveIndicators.Count == 0) return;
            var sign = inactiveIndicators[0];
            inactiveIndicators.RemoveAt(0);
            activeIndicators.Add(sign);
            float y = SalvoHeight(i);
            var p = sign.transform.localPosition;
            sign.transform.localPosition = new Vector3(p.X, y, p.Z);
            sign.SetActive(true);
            warnings.Add(new Warning { sign = sign, y = y, shown = 0f });
        }
    }

    /// <summary>Heights at least this far apart, so two torpedoes of a salvo never read as one.</summary>
    public float minSpacing = 0.9f;
    private const int HeightTries = 6;

    private float SalvoHeight(int index)
    {
        float y = drawHeight(minPosY, maxPosY);
        int first = warnings.Count - index;
        for (int attempt = 0; attempt < HeightTries && TooClose(y, first); attempt++) y = drawHeight(minPosY, maxPosY);
        return y;
    }

    private bool TooClose(float y, int first)
    {
        for (int i = Math.Max(0, first); i < warnings.Count; i++)
            if (MathF.Abs(warnings[i].y - y) < minSpacing) return true;
        return false;
    }

    /// <summary>The salvo being announced: signs still showing.</summary>
    public int WarningsShowing => warnings.Count;

    protected override void Update()
    {
        base.Update();
        if (paused) return;
        for (int i = 0; i < warnings.Count; i++)
        {
            var w = warnings[i];
            w.shown += Time.deltaTime;
            if (w.shown < indicatorTime)
            {
                warnings[i] = w;
                continue;
            }
            warnings.RemoveAt(i--);
            w.sign.SetActive(false);
            activeIndicators.Remove(w.sign);
            inactiveIndicators.Add(w.sign);
            Launch(w.y);
        }
    }

    /// <summary>The first idle torpedo comes in at the height; with none idle the torpedo is skipped.</summary>
    private void Launch(float y)
    {
        if (inactive.Count == 0) return;
        var torpedo = inactive[0];
        inactive.RemoveAt(0);
        var p = torpedo.transform.localPosition;
        torpedo.transform.localPosition = new Vector3(startAt, y, p.Z);
        MiniGame1Objects.SetTouchable(torpedo, true);
        MiniGame1Objects.SetChildActive(torpedo, TorpedoFire, true);
        activeElements.Add(torpedo);
        torpedo.SetActive(true);
    }

    public override void Reset()
    {
        foreach (var w in warnings)
        {
            w.sign.SetActive(false);
            inactiveIndicators.Add(w.sign);
        }
        warnings.Clear();
        activeIndicators.Clear();
        base.Reset();
    }
}
