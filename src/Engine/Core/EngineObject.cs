namespace PetHouse.Engine;

/// <summary>
/// Base of everything that lives in a scene. A destroyed object stays a valid C# reference,
/// so callers test it with the implicit bool conversion (`if (obj)`) rather than `!= null`.
/// </summary>
public abstract class EngineObject
{
    internal bool destroyed;
    internal bool destroyPending;
    /// <summary>Set while its own destroy callbacks run, so they cannot destroy it twice or add to it.</summary>
    internal bool destroying;

    public virtual string name { get; set; } = "";

    public bool IsAlive => !destroyed;

    public static implicit operator bool(EngineObject? o) => o is not null && !o.destroyed;

    /// <summary>True when the reference is null or names a destroyed object.</summary>
    public static bool IsGone(EngineObject? o) => o is null || o.destroyed;

    /// <summary>Destroys at the end of the current frame, or after <paramref name="delay"/> game seconds.</summary>
    public static void Destroy(EngineObject? o, float delay = 0f) => World.Destroy(o, delay);

    /// <summary>Destroys at once; for code that must not see the object again this frame.</summary>
    public static void DestroyImmediate(EngineObject? o) => World.DestroyNow(o);

    public static void DontDestroyOnLoad(EngineObject? o)
    {
        if (o is GameObject go) World.MarkPersistent(go);
        else if (o is Component c && c) World.MarkPersistent(c.gameObject);
    }

    public static GameObject Instantiate(Prefab template, Vector3? position = null, float? rotation = null, Transform? parent = null)
        => template.Create(position, rotation, parent);

    public override string ToString() => destroyed ? $"{name} (destroyed)" : name;
}
