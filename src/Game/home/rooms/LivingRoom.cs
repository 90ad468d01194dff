using PetHouse.Engine;

namespace PetHouse;

/// <summary>The living room's controller.</summary>
public partial class LivingRoom : Behaviour
{
    public static LivingRoom? instance;

    protected override void Awake() => instance = this;

    /// <summary>A gift-package video was watched to the end: the wheel of fortune opens for a spin.</summary>
    public void OnRewardVideoCompleted() { }
}
