namespace PetHouse;

/// <summary>Turns its object about z by <see cref="speed"/> degrees every frame.</summary>
public sealed class ObjectRotate : Behaviour
{
    public float speed = 0.1f;
    public Transform? trans;

    protected override void Start() => trans ??= transform;

    protected override void Update()
    {
        if (trans != null) trans.localRotation += speed;
    }
}
