/*
 * Holds one object's components, tag, layer and own active flag, and answers lookups over its
 * components and the transform tree. The constructor ties the object to its transform and scene,
 * and tree walks then go from object to transform to parent or child and back. SetActive and
 * AddComponent change local state first and call World only when the scene is live and the
 * object's place in the hierarchy calls for it. The static finders pass straight to World.
 */
namespace PetHouse.Engine;

public sealed class GameObject : EngineObject
{
    internal readonly List<Component> components = new(4);
    private bool activeSelfValue = true;

    public string tag = "Untagged";
    public int layer;
    public Transform transform { get; }
    public Scene scene { get; internal set; }

    public GameObject(string name = "GameObject", Transform? parent = null, bool ui = false)
    {
        this.name = name;
        transform = ui ? new RectTransform() : new Transform();
        transform.AttachTo(this);
        // Added directly rather than through AddComponent, so World.Awaken is not called for the
        // transform here.
        components.Add(transform);
        // The scene must be set before the next step, because an object without a parent registers
        // itself as a root of it.
        scene = parent?.gameObject.scene ?? SceneManager.SceneForNewObjects;
        if (parent != null) transform.SetParent(parent, false);
        else scene.AddRoot(this);
    }

    public RectTransform rectTransform => transform as RectTransform
        ?? throw new InvalidOperationException($"{name} is not a UI object");

    public bool activeSelf => activeSelfValue;

    /// <summary>
    /// One switched-off ancestor is enough for false: with A above B above C and only A off, C
    /// gives false while its activeSelf stays true.
    /// </summary>
    public bool activeInHierarchy
    {
        get
        {
            if (destroyed || !activeSelfValue) return false;
            var p = transform.parent;
            while (p != null)
            {
                if (!p.gameObject.activeSelfValue) return false;
                p = p.parent;
            }
            return true;
        }
    }

    public void SetActive(bool value)
    {
        if (destroyed || activeSelfValue == value) return;
        // Read before and after the write, since under an inactive ancestor the flag changes but
        // both reads are false, and World has nothing to do.
        bool wasActive = activeInHierarchy;
        activeSelfValue = value;
        bool nowActive = activeInHierarchy;
        if (wasActive == nowActive || !scene.isLive) return;
        if (nowActive) World.ActivateTree(this);
        else World.DeactivateTree(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        AddComponent(c);
        return c;
    }

    public Component AddComponent(Component c)
    {
        // A destroyed or dying object returns the component unattached, so a non-null result does
        // not prove it was added.
        if (destroyed || destroying) return c;
        c.Attach(this);
        // Listed before waking, so GetComponent can already find it while World.Awaken runs.
        components.Add(c);
        if (scene.isLive && activeInHierarchy) World.Awaken(c);
        return c;
    }

    /// <summary>
    /// The first match in list order wins, and T may be an interface as well as a component class.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>Fills <paramref name="into"/> (cleared first), so a caller that does this often can keep one list.</summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        into.Clear();
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) into.Add(t);
    }

    /// <summary>
    /// Searches depth first, this object before its children, and an inactive child cuts off its
    /// whole branch unless includeInactive is set.
    /// </summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        for (int i = 0; i < transform.childCount; i++)
        {
            var found = transform.GetChild(i).gameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    internal void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        // Tests only this object's own flag: the recursion has already passed the flags between it
        // and the starting object, and ancestors above the start are not consulted.
        if (destroyed || (!includeInactive && !activeSelfValue)) return;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T t && !components[i].destroyed) into.Add(t);
        for (int i = 0; i < transform.childCount; i++)
            transform.GetChild(i).gameObject.CollectInChildren(into, includeInactive);
    }

    /// <summary>
    /// Starts with this object itself and ignores active state on the way up.
    /// </summary>
    public T? GetComponentInParent<T>() where T : class
    {
        var t = transform;
        while (t != null)
        {
            var c = t.gameObject.GetComponent<T>();
            if (c != null) return c;
            t = t.parent;
        }
        return null;
    }

    /// <summary>Calls a parameterless method of that name on every behaviour of this object (animation events use it).</summary>
    public void SendMessage(string methodName)
    {
        // Count is read again on each pass, so a behaviour appended by a called method is reached
        // in the same loop.
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && !b.destroyed) MessageDispatcher.Invoke(b, methodName);
    }

    /// <summary>Calls a method of that name taking one <typeparamref name="T"/> on every behaviour of this object that has one.</summary>
    public void SendMessage<T>(string methodName, T argument)
    {
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Behaviour b && !b.destroyed) MessageDispatcher.Invoke(b, methodName, argument);
    }

    public bool CompareTag(string t) => tag == t;

    /// <summary>The first active object of that name in the loaded scenes.</summary>
    public static GameObject? Find(string name) => World.FindByName(name);

    public static GameObject? FindWithTag(string tag) => World.FindByTag(tag);

    public static List<GameObject> FindGameObjectsWithTag(string tag) => World.FindAllByTag(tag);

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class => World.FindOfType<T>(includeInactive);

    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class => World.FindAllOfType<T>(includeInactive);
}
