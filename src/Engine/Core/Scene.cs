namespace PetHouse.Engine;

public sealed class Scene
{
    private readonly List<GameObject> roots = new(16);

    public string name { get; }
    public int buildIndex { get; }
    /// <summary>Live scenes run their objects; a scene still being built or already unloaded does not.</summary>
    public bool isLive { get; internal set; }
    public bool isLoaded => isLive;
    /// <summary>How the scene holds the screen (its registration says).</summary>
    public ScreenOrientation orientation { get; internal set; } = ScreenOrientation.Portrait;

    internal Scene(string name, int buildIndex)
    {
        this.name = name;
        this.buildIndex = buildIndex;
    }

    public IReadOnlyList<GameObject> GetRootGameObjects() => roots;

    public int rootCount => roots.Count;

    internal void AddRoot(GameObject go) { if (!roots.Contains(go)) roots.Add(go); }
    internal void RemoveRoot(GameObject go) => roots.Remove(go);
    internal int RootIndex(GameObject go) => roots.IndexOf(go);

    internal void MoveRoot(GameObject go, int index)
    {
        roots.Remove(go);
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    public override string ToString() => name;
}
