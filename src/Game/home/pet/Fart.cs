using PetHouse.Engine;

namespace PetHouse;

/// <summary>A fart cloud: it hangs about for <see cref="Lifetime"/> seconds and is then gone.</summary>
public class Fart : Behaviour
{
    public const float Lifetime = 10f;

    protected override void Start() => Invoke(nameof(DestroyFart), Lifetime);

    public void DestroyFart() => Destroy(gameObject);
}
