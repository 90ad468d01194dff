namespace PetHouse.Engine;

/// <summary>A ray cast's result; false (no <see cref="collider"/>) when nothing was hit.</summary>
public readonly struct RaycastHit2D
{
    public readonly Collider2D? collider;
    public readonly Vector2 point;
    /// <summary>Surface normal at the hit; the reverse of the ray for a ray starting inside a collider.</summary>
    public readonly Vector2 normal;
    public readonly float distance;

    internal RaycastHit2D(Collider2D collider, Vector2 point, Vector2 normal, float distance)
    {
        this.collider = collider;
        this.point = point;
        this.normal = normal;
        this.distance = distance;
    }

    public Transform? transform => collider?.transform;
    public Rigidbody2D? rigidbody => collider?.attachedRigidbody;

    public static implicit operator bool(RaycastHit2D hit) => hit.collider is not null;
}
