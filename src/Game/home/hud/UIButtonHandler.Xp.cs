namespace PetHouse;

public partial class UIButtonHandler
{
    /// <summary>Refills the experience bar after a gain (level-up sequence lands with the HUD).</summary>
    public void RefreshXp() { }
}
