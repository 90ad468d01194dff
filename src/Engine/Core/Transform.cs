/*
 * Keeps the tree of objects and works out world values from it on demand. Each transform stores
 * only local values and a parent link; world position, rotation and scale are computed by
 * recursing up the chain at each read, so nothing needs refreshing after a change. Reparenting
 * goes through SetParent, which keeps the child lists, or the scene's root list for an object
 * without a parent, in step with the link and then has World carry over scene and active state.
 * Sibling order is the order of those same lists.
 */
namespace PetHouse.Engine;

/// <summary>
/// Position, rotation (degrees about z) and scale relative to the parent. The game is 2D, so the
/// world transform is a 2D affine map; z only carries through as a depth hint.
/// </summary>
public class Transform : Component
{
    private readonly List<Transform> children = new(0);
    private Transform? parentValue;

    public Vector3 localPosition;
    public float localRotation;
    public Vector3 localScale = Vector3.One;

    internal void AttachTo(GameObject go) => Attach(go);

    public Transform? parent
    {
        get => parentValue;
        set => SetParent(value, true);
    }

    public Transform root
    {
        get
        {
            var t = this;
            while (t.parentValue != null) t = t.parentValue;
            return t;
        }
    }

    public int childCount => children.Count;

    public Transform GetChild(int index) => children[index];

    public IReadOnlyList<Transform> Children => children;

    public int GetSiblingIndex() => parentValue?.children.IndexOf(this) ?? gameObject.scene.RootIndex(gameObject);

    /// <summary>
    /// The index counts places after this transform has been taken out, and is clamped to the
    /// list's ends. With A, B, C, moving A to 2 leaves B, C and inserts at 2, giving B, C, A.
    /// </summary>
    public void SetSiblingIndex(int index)
    {
        if (parentValue == null) { gameObject.scene.MoveRoot(gameObject, index); return; }
        var list = parentValue.children;
        list.Remove(this);
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);
    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetParent(Transform? newParent, bool worldPositionStays = true)
    {
        if (newParent == parentValue) return;
        // The walk starts at the new parent itself and runs before anything changes, so a refused
        // move leaves the tree as it was.
        for (var p = newParent; p != null; p = p.parentValue)
            if (p == this) throw new InvalidOperationException("a transform cannot be its own ancestor");
        var go = gameObject;
        // Active state and world values depend on the old parent, so they are read before the link
        // is cut.
        bool wasActive = go.activeInHierarchy;
        Vector3 worldPos = position; float worldRot = rotation; Vector3 worldScale = lossyScale;

        if (parentValue != null) parentValue.children.Remove(this);
        else go.scene.RemoveRoot(go);
        parentValue = newParent;
        if (newParent != null)
        {
            newParent.children.Add(this);
            // The new link must be set by now: World.MoveToScene touches the root lists only for
            // an object without a parent.
            if (newParent.gameObject.scene != go.scene) World.MoveToScene(go, newParent.gameObject.scene);
        }
        else go.scene.AddRoot(go);

        if (worldPositionStays)
        {
            position = worldPos;
            rotation = worldRot;
            var ps = newParent?.lossyScale ?? Vector3.One;
            // A world scale of 2 under a parent scale of 4 becomes 0.5 here; on an axis where the
            // parent's scale is 0, Div keeps the world value.
            localScale = new Vector3(Div(worldScale.X, ps.X), Div(worldScale.Y, ps.Y), Div(worldScale.Z, ps.Z));
        }
        OnParentChanged();
        bool nowActive = go.activeInHierarchy;
        // In a scene that is not live nothing is switched here; World.ActivateScene wakes its
        // objects later.
        if (go.scene.isLive && wasActive != nowActive)
        {
            if (nowActive) World.ActivateTree(go); else World.DeactivateTree(go);
        }
    }

    protected virtual void OnParentChanged() { }

    private static float Div(float a, float b) => b == 0 ? a : a / b;

    /// <summary>
    /// Only the list entry goes; the child's own parent link stays set.
    /// </summary>
    internal void RemoveChildForDestroy(Transform child) => children.Remove(child);

    /// <summary>The local-to-world map.</summary>
    public Matrix3x2 localToWorld
    {
        get
        {
            // Vectors multiply from the left, so scale applies first, then rotation, then
            // translation, then the parent's map. With scale 2, rotation 90 and position (5, 0),
            // the local point (1, 0) goes to (2, 0), (0, 2) and lands on (5, 2).
            var local = Matrix3x2.CreateScale(localScale.X, localScale.Y)
                        * Matrix3x2.CreateRotation(localRotation * MathF.PI / 180f)
                        * Matrix3x2.CreateTranslation(localPosition.X, localPosition.Y);
            return parentValue == null ? local : local * parentValue.localToWorld;
        }
    }

    public Vector3 position
    {
        get
        {
            if (parentValue == null) return localPosition;
            var p = Vector2.Transform(new Vector2(localPosition.X, localPosition.Y), parentValue.localToWorld);
            // Depth stays out of the matrix: it is summed up the chain, untouched by scale.
            return new Vector3(p.X, p.Y, localPosition.Z + parentValue.position.Z);
        }
        set
        {
            if (parentValue == null) { localPosition = value; return; }
            Matrix3x2.Invert(parentValue.localToWorld, out var inv);
            var p = Vector2.Transform(new Vector2(value.X, value.Y), inv);
            localPosition = new Vector3(p.X, p.Y, value.Z - parentValue.position.Z);
        }
    }

    public float rotation
    {
        // Angles are summed without wrapping: 350 under a parent at 20 reads 370.
        get => parentValue == null ? localRotation : localRotation + parentValue.rotation;
        set => localRotation = parentValue == null ? value : value - parentValue.rotation;
    }

    public Vector3 lossyScale
    {
        get
        {
            if (parentValue == null) return localScale;
            var p = parentValue.lossyScale;
            return new Vector3(localScale.X * p.X, localScale.Y * p.Y, localScale.Z * p.Z);
        }
    }

    public Vector3 TransformPoint(Vector3 local)
    {
        var p = Vector2.Transform(new Vector2(local.X, local.Y), localToWorld);
        return new Vector3(p.X, p.Y, position.Z + local.Z);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Matrix3x2.Invert(localToWorld, out var inv);
        var p = Vector2.Transform(new Vector2(world.X, world.Y), inv);
        return new Vector3(p.X, p.Y, world.Z - position.Z);
    }

    /// <summary>Turns the transform by <paramref name="degrees"/> about its z axis.</summary>
    public void Rotate(float degrees) => localRotation += degrees;

    public void Translate(Vector3 delta) => localPosition += delta;

    /// <summary>The direct or nested child with that name; "a/b" walks a path.</summary>
    public Transform? Find(string path)
    {
        // Each part is matched against direct children only, and the first match is taken without
        // going back to try a namesake. A plain name therefore does not reach grandchildren;
        // FindDeep does.
        var t = this;
        foreach (var part in path.Split('/'))
        {
            Transform? next = null;
            for (int i = 0; i < t.children.Count; i++)
                if (t.children[i].gameObject.name == part) { next = t.children[i]; break; }
            if (next == null) return null;
            t = next;
        }
        return t;
    }

    /// <summary>Searches the whole subtree, depth first.</summary>
    public Transform? FindDeep(string childName)
    {
        for (int i = 0; i < children.Count; i++)
        {
            var c = children[i];
            if (c.gameObject.name == childName) return c;
            var d = c.FindDeep(childName);
            if (d != null) return d;
        }
        return null;
    }

    /// <summary>
    /// A transform counts as a child of itself.
    /// </summary>
    public bool IsChildOf(Transform other)
    {
        for (var t = this; t != null; t = t.parentValue) if (t == other) return true;
        return false;
    }
}
