using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The kitchen's controller: its buttons to the food shop, the potion cabinet and the furniture
/// window. The HUD hides the kitchen's buttons while a window covers the room.
/// </summary>
public partial class KitchenRoom : Behaviour
{
    public static KitchenRoom? instance;
    /// <summary>The kitchen's own buttons (the food and potion shops among them).</summary>
    public GameObject? panelButtons;
    /// <summary>Objects switched off and on together with <see cref="HideObjects"/> and <see cref="ShowObjects"/>.</summary>
    public GameObject[] hideObjects = Array.Empty<GameObject>();
    /// <summary>The zone round the pet's mouth, for scene data that wants it.</summary>
    public GameObject? colliderRange;

    protected override void Awake() => instance = this;

    /// <summary>Straight to the shop; the shop brings the player back to the kitchen.</summary>
    public void OnButton_FoodShop()
    {
        var hud = UIButtonHandler.instance;
        if (hud)
        {
            hud!.PlayButtonSound();
            // Leaving while another room loads or a level-up is due would lose that load or the level-up.
            if (hud.IsLoadRunning || hud.IsLevelUpPending) return;
        }
        else if (SceneManager.IsLoading) return;
        SceneManager.LoadScene(Constants.FOOD_SHOP);
    }

    public void OnButton_PotionShop()
    {
        if (UIButtonHandler.instance) UIButtonHandler.instance!.OnButton_PotionCabinet();
    }

    /// <summary>Opens or closes the furniture window, through the furniture so a browsed variant never stays in the room.</summary>
    public void OnButton_FurnitureButton()
    {
        var furniture = FurnitureUtils.instance;
        if (furniture)
        {
            furniture!.UpdateCoinText();
            furniture.toggleFurnituresWindow();
        }
        else if (UIButtonHandler.instance) UIButtonHandler.instance!.OnButton_FurnitureUpgrade();
    }

    public void HideObjects()
    {
        foreach (var o in hideObjects) if (o) o.SetActive(false);
    }

    public void ShowObjects()
    {
        foreach (var o in hideObjects) if (o) o.SetActive(true);
    }
}
