using PetHouse.Engine;

namespace PetHouse;

/// <summary>The kitchen's controller; the HUD hides its buttons while a window covers the room.</summary>
public partial class KitchenRoom : Behaviour
{
    public static KitchenRoom? instance;
    /// <summary>The kitchen's own buttons (the potion shop among them).</summary>
    public GameObject? panelButtons;

    protected override void Awake() => instance = this;
}
