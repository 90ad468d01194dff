using PetHouse.Engine;

namespace PetHouse;

/// <summary>The bedroom's controller: the pet goes to sleep and wakes here.</summary>
public partial class BedRoom : Behaviour
{
    public static BedRoom? instance;

    protected override void Awake() => instance = this;

    /// <summary>Sleep when awake, wake when asleep.</summary>
    public void OnButton_Sleep() { }
}
