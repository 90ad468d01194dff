namespace PetHouse.Engine;

public enum ForceMode2D
{
    /// <summary>Applied over the next physics step (newtons: mass × units/s²).</summary>
    Force,
    /// <summary>An instant change of momentum.</summary>
    Impulse,
}

/// <summary>
/// Moves its object in the fixed step: gravity × <see cref="gravityScale"/>, added forces, linear and
/// angular drag, then contacts with other colliders (push-out, restitution, friction; contacts do not
/// spin bodies). A kinematic body moves only by its <see cref="velocity"/> (or by code), pushes dynamic
/// bodies as if it had infinite mass, and is never pushed. The physics step runs before FixedUpdate.
/// </summary>
public sealed class Rigidbody2D : Behaviour
{
    private Vector2 pendingForce;
    private float massValue = 1f;

    /// <summary>World units per second.</summary>
    public Vector2 velocity;
    /// <summary>Degrees per second, counter-clockwise.</summary>
    public float angularVelocity;
    public float gravityScale = 1f;
    /// <summary>Linear damping per second.</summary>
    public float drag;
    public float angularDrag = 0.05f;
    public bool isKinematic;
    public bool freezeRotation;

    public float mass
    {
        get => massValue;
        set => massValue = Math.Max(value, 1e-4f);
    }

    internal float inverseMass => isKinematic ? 0f : 1f / massValue;

    /// <summary>World position of the body's object.</summary>
    public Vector2 position
    {
        get { var p = transform.position; return new Vector2(p.X, p.Y); }
        set { var p = transform.position; transform.position = new Vector3(value.X, value.Y, p.Z); }
    }

    public float rotation
    {
        get => transform.rotation;
        set => transform.rotation = value;
    }

    public void AddForce(Vector2 force, ForceMode2D mode = ForceMode2D.Force)
    {
        if (isKinematic) return;
        if (mode == ForceMode2D.Impulse) velocity += force / massValue;
        else pendingForce += force;
    }

    protected internal override void OnEnable() => PhysicsWorld.Add(this);
    protected internal override void OnDisable() => PhysicsWorld.Remove(this);

    internal void Integrate(float dt, Vector2 gravity)
    {
        if (!isKinematic)
        {
            velocity += (gravity * gravityScale + pendingForce / massValue) * dt;
            velocity /= 1f + Math.Max(0f, drag) * dt;
            angularVelocity /= 1f + Math.Max(0f, angularDrag) * dt;
        }
        pendingForce = Vector2.Zero;
        if (velocity != Vector2.Zero) position += velocity * dt;
        if (!freezeRotation && angularVelocity != 0f) transform.rotation += angularVelocity * dt;
    }
}
