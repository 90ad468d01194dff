namespace PetHouse;

/// <summary>Plays an animator at the speed the scene gives it, so one clip serves props that move at different rates.</summary>
public class MiniGame1SetAnimationSpeed : Behaviour
{
    public Animator? animator;
    public float animatorSpeed = 1f;

    protected override void Start()
    {
        if (animator) animator!.speed = animatorSpeed;
    }
}
