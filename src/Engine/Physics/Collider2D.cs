namespace PetHouse.Engine;

/// <summary>
/// A 2D outline on an object, used by point tests, ray casts and the physics step. A collider exists
/// for physics only while it is enabled on an active object: hiding the object (or any parent) removes
/// it, showing it adds it back. It belongs to the nearest enabled <see cref="Rigidbody2D"/> on its
/// object or a parent; without one it is static. Its depth for camera picking is its transform's
/// world z.
/// </summary>
public abstract class Collider2D : Behaviour
{
    private static int nextId;

    /// <summary>Centre of the outline in the object's local space.</summary>
    public Vector2 offset;
    /// <summary>Triggers report overlaps but never push.</summary>
    public bool isTrigger;
    /// <summary>Contact friction 0..1; two colliders combine as the square root of the product.</summary>
    public float friction = 0.4f;
    /// <summary>Restitution 0..1; two colliders combine as the larger.</summary>
    public float bounciness;

    internal readonly int id = ++nextId;
    internal int registration;
    internal WorldShape shape;
    internal Rigidbody2D? body;

    public Rigidbody2D? attachedRigidbody
    {
        get
        {
            PhysicsWorld.RefreshAttachments();
            return body;
        }
    }

    public int layer => gameObject.layer;

    protected internal override void OnEnable() => PhysicsWorld.Add(this);
    protected internal override void OnDisable() => PhysicsWorld.Remove(this);

    /// <summary>Whether a world point lies inside the outline (edges included). False while the collider does not exist.</summary>
    public bool OverlapPoint(Vector2 worldPoint)
    {
        if (!isActiveAndEnabled) return false;
        UpdateShape();
        return shape.Contains(worldPoint);
    }

    /// <summary>The world-space bounding box, min and max corners.</summary>
    public (Vector2 min, Vector2 max) bounds
    {
        get
        {
            UpdateShape();
            return (shape.min, shape.max);
        }
    }

    internal void UpdateShape() => BuildWorldShape(ref shape);

    private protected abstract void BuildWorldShape(ref WorldShape into);

    private protected static void EnsureVertices(ref WorldShape s, int n)
    {
        if (s.vertices == null || s.vertices.Length < n) s.vertices = new Vector2[n];
        s.count = n;
    }
}

/// <summary>A circle of <see cref="radius"/> around <see cref="Collider2D.offset"/>, scaled by the larger axis of the object's world scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    public float radius = 0.5f;

    private protected override void BuildWorldShape(ref WorldShape into)
    {
        var t = transform;
        var c = t.TransformPoint(new Vector3(offset, 0));
        var s = t.lossyScale;
        into.SetCircle(new Vector2(c.X, c.Y), radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y)));
    }
}

/// <summary>A rectangle of <see cref="size"/> centred on <see cref="Collider2D.offset"/>, turned and scaled with the object.</summary>
public sealed class BoxCollider2D : Collider2D
{
    public Vector2 size = Vector2.One;

    private protected override void BuildWorldShape(ref WorldShape into)
    {
        EnsureVertices(ref into, 4);
        var m = transform.localToWorld;
        var h = size * 0.5f;
        into.vertices[0] = Vector2.Transform(offset + new Vector2(-h.X, -h.Y), m);
        into.vertices[1] = Vector2.Transform(offset + new Vector2(h.X, -h.Y), m);
        into.vertices[2] = Vector2.Transform(offset + new Vector2(h.X, h.Y), m);
        into.vertices[3] = Vector2.Transform(offset + new Vector2(-h.X, h.Y), m);
        into.FinishPolygon();
    }
}

/// <summary>
/// An outline through <see cref="points"/> (local space, plus <see cref="Collider2D.offset"/>), any winding.
/// Point tests and ray casts are exact for any simple outline; contacts treat it as convex.
/// </summary>
public sealed class PolygonCollider2D : Collider2D
{
    public Vector2[] points = { new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0f, 0.5f) };

    private protected override void BuildWorldShape(ref WorldShape into)
    {
        var pts = points ?? Array.Empty<Vector2>();
        EnsureVertices(ref into, pts.Length);
        var m = transform.localToWorld;
        for (int i = 0; i < pts.Length; i++) into.vertices[i] = Vector2.Transform(pts[i] + offset, m);
        into.FinishPolygon();
    }
}
