using PetHouse.Engine;

namespace PetHouse;

/// <summary>The bathroom's controller; the pet and the HUD read whether the shower is on.</summary>
public partial class BathRoom : Behaviour
{
    public static BathRoom? instance;
    public bool isInShower;

    protected override void Awake() => instance = this;
}
