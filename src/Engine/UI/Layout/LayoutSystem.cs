namespace PetHouse.Engine;

/// <summary>Something the layout pass updates: a layout group or a size fitter.</summary>
internal interface ILayoutController
{
    /// <summary>Re-lays out when its inputs changed since last time (or always when forced); true when it changed anything.</summary>
    bool Rebuild(bool force);
    Transform transform { get; }
    /// <summary>Size fitters run before the layout group on the same object.</summary>
    bool isFitter { get; }
}

/// <summary>
/// Once per frame, after LateUpdate and the tweens, brings every enabled layout group and
/// size fitter up to date: deepest first so a parent sees its children's final sizes, and
/// again while something changed (a parent that resizes its children). Allocation free.
/// </summary>
internal sealed class LayoutSystem : IEngineSystem
{
    private const int MaxPasses = 4;
    private readonly List<ILayoutController> controllers = new(16);
    private readonly List<int> keys = new(16);

    public static LayoutSystem instance { get; } = new();

    public int Order => 100;

    public void Add(ILayoutController c)
    {
        if (!EngineLoop.HasSystem(this)) EngineLoop.RegisterSystem(this);
        if (!controllers.Contains(c)) controllers.Add(c);
    }

    public void Remove(ILayoutController c) => controllers.Remove(c);

    public void LateStep() => RunPasses(null);

    /// <summary>Lays out now: everything, or only the controllers inside <paramref name="root"/>.</summary>
    public void RunPasses(Transform? root, bool force = false)
    {
        SortDeepestFirst();
        for (int pass = 0; pass < MaxPasses; pass++)
        {
            bool changed = false;
            for (int i = 0; i < controllers.Count; i++)
            {
                var c = controllers[i];
                if (root != null && !c.transform.IsChildOf(root)) continue;
                if (c.Rebuild(force && pass == 0)) changed = true;
            }
            if (!changed) break;
        }
    }

    private void SortDeepestFirst()
    {
        keys.Clear();
        for (int i = 0; i < controllers.Count; i++)
        {
            int depth = 0;
            for (var t = controllers[i].transform.parent; t != null; t = t.parent) depth++;
            keys.Add(depth * 2 + (controllers[i].isFitter ? 1 : 0));
        }
        for (int i = 1; i < controllers.Count; i++)
        {
            var c = controllers[i]; int k = keys[i];
            int j = i - 1;
            while (j >= 0 && keys[j] < k) { controllers[j + 1] = controllers[j]; keys[j + 1] = keys[j]; j--; }
            controllers[j + 1] = c; keys[j + 1] = k;
        }
    }

    public void Reset()
    {
        controllers.Clear();
        keys.Clear();
    }
}

/// <summary>Forces a layout at once, for code that must read positions in the same frame it changed the children.</summary>
public static class LayoutRebuilder
{
    public static void ForceRebuildLayoutImmediate(RectTransform root) => LayoutSystem.instance.RunPasses(root, force: true);

    /// <summary>Lays out every enabled layout group and fitter now.</summary>
    public static void RebuildAll() => LayoutSystem.instance.RunPasses(null, force: true);
}
