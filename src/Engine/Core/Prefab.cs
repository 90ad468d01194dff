namespace PetHouse.Engine;

/// <summary>
/// An object template: a named recipe that builds a fresh object each time it is instantiated.
/// Recipes are plain code, so a template never shares state with its copies.
/// </summary>
public sealed class Prefab
{
    private readonly Action<GameObject> build;
    public string name { get; }
    public Vector3 defaultPosition;
    public float defaultRotation;

    public Prefab(string name, Action<GameObject> build, bool ui = false)
    {
        this.name = name;
        this.build = build;
        IsUi = ui;
    }

    public bool IsUi { get; }

    public GameObject Create(Vector3? position = null, float? rotation = null, Transform? parent = null)
    {
        var go = new GameObject(name, parent, IsUi);
        if (position.HasValue) go.transform.position = position.Value;
        else go.transform.localPosition = defaultPosition;
        go.transform.rotation = rotation ?? defaultRotation;
        build(go);
        return go;
    }
}
