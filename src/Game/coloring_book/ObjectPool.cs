namespace PetHouse.ColoringBook;

/// <summary>
/// A fixed set of inactive copies of a template, made when the pool wakes. Taking returns the
/// first inactive entry without activating it; with every entry in use it returns a new copy only
/// when <see cref="canGrow"/> is set, otherwise null.
/// </summary>
public class ObjectPool : Behaviour
{
    public Prefab? template;
    public int count;
    public bool canGrow;
    public readonly List<GameObject> pooledObjects = new();

    protected override void Awake()
    {
        for (int i = 0; i < count; i++) pooledObjects.Add(Make());
    }

    private GameObject Make()
    {
        var go = template!.Create(parent: transform);
        go.SetActive(false);
        return go;
    }

    public GameObject? GetPooledObject()
    {
        for (int i = 0; i < pooledObjects.Count; i++)
        {
            if (!pooledObjects[i]) { pooledObjects[i] = Make(); return pooledObjects[i]; }
            if (!pooledObjects[i].activeSelf) return pooledObjects[i];
        }
        if (!canGrow || template == null) return null;
        var grown = Make();
        pooledObjects.Add(grown);
        return grown;
    }

    public void DeactivateAll()
    {
        foreach (var go in pooledObjects)
            if (go) go.SetActive(false);
    }
}
