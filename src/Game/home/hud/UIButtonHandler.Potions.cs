/*
 * Spends the HUD's three potions. Each button handler passes UsePotion an item name, a check on
 * stored energy, an effect, an XP reward and a refusal text, and UsePotion runs them in a fixed
 * order. Ownership and locks come from the item table in the same class, so BuildItemTable must
 * have run first; with an empty table every potion would count as owned.
 */
using PetHouse.Engine;

namespace PetHouse;

public partial class UIButtonHandler
{
    /// <summary>A potion may be used only once its room has fallen to this energy or below.</summary>
    public const float PotionUseLimit = 90f;
    public const int SmallPotionXp = 10;
    public const int MaxPotionXp = 15;

    public void OnButton_PotionHungry()
    {
        PlayButtonSound();
        if (isMicrophoneEnabled) return;
        UsePotion(Constants.POTION_HUNGRY,
            () => Prefs.GetFloat(Constants.KITCHENROOM_ENERGY, 0f) <= PotionUseLimit,
            () => AddEnergy(Constants.KITCHENROOM_ENERGY, kitchenRoomButton, 100f),
            SmallPotionXp,
            "Please use your potion when your Zumi is really hungry.");
    }

    public void OnButton_PotionEnergy()
    {
        PlayButtonSound();
        UsePotion(Constants.POTION_ENERGY,
            () => Prefs.GetFloat(Constants.BEDROOM_ENERGY, 0f) <= PotionUseLimit,
            () => AddEnergy(Constants.BEDROOM_ENERGY, bedRoomButton, 100f),
            SmallPotionXp,
            "Please use your potion when your Zumi is really tired.");
    }

    public void OnButton_PotionMax()
    {
        PlayButtonSound();
        // One room at or below 90 is enough to allow it, but the effect then raises all seven, for
        // instance 95 and 40 both to 100.
        UsePotion(Constants.POTION_MAX,
            () => RoomBars().Any(r => Prefs.GetFloat(r.key, 0f) <= PotionUseLimit),
            () => { foreach (var (button, key) in RoomBars().ToList()) AddEnergy(key, button, 100f); },
            MaxPotionXp,
            "All your energies are full, use potion when you really need it");
    }

    /// <summary>A potion not owned is offered for sale; an owned one is used up when its room needs it.</summary>
    private void UsePotion(string item, Func<bool> needed, Action effect, int xp, string tooEarly)
    {
        if (!IsBought(item))
        {
            ShowItemPurchasePanel(item, true, "");
            return;
        }
        if (!needed())
        {
            ShowItemPurchasePanel("", false, tooEarly);
            return;
        }
        effect();
        if (XpLevel.instance) XpLevel.instance!.IncreaseXpValue(xp);
        // Deleting the key makes the potion unowned, so the next press offers it for sale again;
        // ApplyLocks must follow because it reads that key.
        Prefs.DeleteKey(item + UnlockedSuffix);
        ApplyLocks();
    }
}
