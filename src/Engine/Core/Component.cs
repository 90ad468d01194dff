/*
 * Forwards name, tag, transform and lookups to the GameObject that Attach stores as owner.
 */
namespace PetHouse.Engine;

public abstract class Component : EngineObject
{
    private GameObject? owner;

    /// <summary>
    /// Throws until Attach has run, so tag, transform and the list lookups throw too, while name
    /// gives an empty string and the single lookups give null.
    /// </summary>
    public GameObject gameObject => owner ?? throw new InvalidOperationException("component is not attached");
    public Transform transform => gameObject.transform;

    public override string name
    {
        get => owner?.name ?? "";
        // Renames the GameObject itself; without an owner the value is dropped.
        set { if (owner != null) owner.name = value; }
    }

    public string tag => gameObject.tag;

    internal virtual void Attach(GameObject go) => owner = go;

    public T? GetComponent<T>() where T : class => owner?.GetComponent<T>();
    public List<T> GetComponents<T>() where T : class => gameObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => owner?.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => gameObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => owner?.GetComponentInParent<T>();
}
