namespace PetHouse.Engine;

/// <summary>
/// Implemented by a behaviour to hear about trigger overlaps of the colliders on its object (or on the
/// rigidbody's object for colliders attached to that body). Enter and exit come once per overlap;
/// stay comes every physics step in between. Override only what you need.
/// </summary>
public interface ITriggerHandler2D
{
    void OnTriggerEnter2D(Collider2D other) { }
    void OnTriggerStay2D(Collider2D other) { }
    void OnTriggerExit2D(Collider2D other) { }
}

/// <summary>Like <see cref="ITriggerHandler2D"/> for solid contacts. The <see cref="Collision2D"/> is reused; read it during the call only.</summary>
public interface ICollisionHandler2D
{
    void OnCollisionEnter2D(Collision2D collision) { }
    void OnCollisionStay2D(Collision2D collision) { }
    void OnCollisionExit2D(Collision2D collision) { }
}

/// <summary>Where two colliders touch. <see cref="normal"/> points from the other collider towards this one.</summary>
public readonly struct ContactPoint2D
{
    public readonly Vector2 point;
    public readonly Vector2 normal;
    /// <summary>Negative: how deep the shapes overlapped before they were pushed apart.</summary>
    public readonly float separation;

    public ContactPoint2D(Vector2 point, Vector2 normal, float separation)
    {
        this.point = point;
        this.normal = normal;
        this.separation = separation;
    }
}

/// <summary>
/// A solid contact seen from one side: <see cref="otherCollider"/> is the receiver's own collider,
/// <see cref="collider"/> the one it touched. <see cref="relativeVelocity"/> is the other body's
/// velocity minus this body's, before the contact was resolved (its length is the impact speed).
/// </summary>
public sealed class Collision2D
{
    private readonly ContactPoint2D[] points = new ContactPoint2D[2];

    public Collider2D collider { get; internal set; } = null!;
    public Collider2D otherCollider { get; internal set; } = null!;
    public Rigidbody2D? rigidbody => collider.attachedRigidbody;
    public Rigidbody2D? otherRigidbody => otherCollider.attachedRigidbody;
    public GameObject gameObject => collider.gameObject;
    public Transform transform => collider.transform;
    public Vector2 relativeVelocity { get; internal set; }
    public int contactCount { get; private set; }

    public ContactPoint2D GetContact(int index)
    {
        if ((uint)index >= (uint)contactCount) throw new ArgumentOutOfRangeException(nameof(index));
        return points[index];
    }

    /// <summary>A copy of the contact points.</summary>
    public ContactPoint2D[] contacts => points.AsSpan(0, contactCount).ToArray();

    internal void SetContacts(ReadOnlySpan<Vector2> at, Vector2 normal, float separation)
    {
        contactCount = Math.Min(at.Length, points.Length);
        for (int i = 0; i < contactCount; i++) points[i] = new ContactPoint2D(at[i], normal, separation);
    }
}
