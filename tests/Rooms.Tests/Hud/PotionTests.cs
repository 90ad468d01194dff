/*
 * Checks the potions of the kitchen cabinet: when one may be used, what it fills, and that using
 * it gives up ownership. Energies and ownership are stored before the room starts, then a potion
 * button is pressed and the stored energy, lock, percentage and panel message are compared. A
 * potion that is not owned leads to the purchase panel instead, and one that is not needed is
 * kept.
 */
namespace PetHouse.Tests.Hud;

public class PotionTests : HudTest
{
    /// <summary>
    /// Ownership is a stored 1 under the potion's name plus the suffix, so this skips the purchase
    /// and its coins.
    /// </summary>
    private void Own(string potion) => Prefs.SetInt(potion + UIButtonHandler.UnlockedSuffix, 1);

    /// <summary>
    /// The limit of 90 is inclusive: at 90.0 the potion is used, at 90.5 it is refused and kept.
    /// </summary>
    [Theory]
    [InlineData(90.0f, true)]
    [InlineData(90.5f, false)]
    public void The_hunger_potion_works_only_on_a_hungry_pet(float kitchen, bool used)
    {
        Prefs.SetFloat(Constants.KITCHENROOM_ENERGY, kitchen);
        Own(Constants.POTION_HUNGRY);
        StartRoom(Constants.KITCHENROOM);
        hud.OnButton_PotionHungry();
        run.Frames(30);

        Assert.Equal(used ? 100f : kitchen, Prefs.GetFloat(Constants.KITCHENROOM_ENERGY));
        // The button shows a whole number with halves rounded to even, so the refused 90.5 reads
        // 90%, the same as a pet that could have been fed.
        Assert.Equal(used ? "100%" : ((int)MathF.Round(kitchen, MidpointRounding.ToEven)) + "%", PercentOf(hud.kitchenRoomButton));
        Assert.Equal(!used, hud.IsBought(Constants.POTION_HUNGRY));
        Assert.Equal(used, LockShown(hud.potionHungryButton, 0));
        Assert.Equal(used ? 10 : 0, Prefs.GetInt(Constants.XP_LEVEL));
        if (!used) Assert.Equal("Please use your potion when your Zumi is really hungry.", PanelTitle);
    }

    [Fact]
    public void A_potion_not_owned_is_offered_for_sale()
    {
        // At 10 the bedroom is low enough for the potion, so the refusal can come from ownership
        // alone.
        Prefs.SetFloat(Constants.BEDROOM_ENERGY, 10f);
        StartRoom(Constants.KITCHENROOM);
        Assert.True(LockShown(hud.potionEnergyButton, 0));
        hud.OnButton_PotionEnergy();
        Assert.Equal("Do you want to buy Energy Potion for 250", PanelTitle);
        Assert.Equal(10f, Prefs.GetFloat(Constants.BEDROOM_ENERGY));
    }

    [Fact]
    public void The_energy_potion_fills_the_bedroom_and_must_be_bought_again()
    {
        // Exactly the price, so the purchase leaves 0 coins.
        SetCoins(250);
        Prefs.SetFloat(Constants.BEDROOM_ENERGY, 20f);
        StartRoom(Constants.KITCHENROOM);
        hud.OnButton_PotionEnergy();
        hud.purchaseItemPanelYesButton!.onClick.Invoke();
        Assert.Equal(0, Coins);
        Assert.False(LockShown(hud.potionEnergyButton, 0));
        // The success message is closed before the potion is pressed again, this time to use it.
        hud.OnButton_PurchaseItemOK();

        hud.OnButton_PotionEnergy();
        Assert.Equal(100f, Prefs.GetFloat(Constants.BEDROOM_ENERGY));
        // Use clears the ownership flag and brings the lock back, so the next potion has to be
        // paid for.
        Assert.False(hud.IsBought(Constants.POTION_ENERGY));
        Assert.True(LockShown(hud.potionEnergyButton, 0));
    }

    [Fact]
    public void The_max_potion_fills_every_room_when_one_needs_it()
    {
        foreach (var key in Constants.ROOM_ENERGY_KEYS) Prefs.SetFloat(key, 100f);
        // One room at the limit of 90 is enough to allow the potion, even with the others full.
        Prefs.SetFloat(Constants.STAGEROOM_ENERGY, 90f);
        Own(Constants.POTION_MAX);
        StartRoom(Constants.KITCHENROOM);
        hud.OnButton_PotionMax();
        run.Frames(30);
        foreach (var (button, key) in hud.RoomBars())
        {
            Assert.Equal(100f, Prefs.GetFloat(key));
            Assert.Equal("100%", PercentOf(button));
        }
        Assert.Equal(15, Prefs.GetInt(Constants.XP_LEVEL));
        Assert.False(hud.IsBought(Constants.POTION_MAX));
    }

    [Fact]
    public void The_max_potion_stays_owned_while_every_room_is_above_90()
    {
        // Just above the limit in each room, so no room qualifies and the potion must not be
        // spent.
        foreach (var key in Constants.ROOM_ENERGY_KEYS) Prefs.SetFloat(key, 90.5f);
        Own(Constants.POTION_MAX);
        StartRoom(Constants.KITCHENROOM);
        hud.OnButton_PotionMax();
        Assert.True(hud.IsBought(Constants.POTION_MAX));
        Assert.Equal("All your energies are full, use potion when you really need it", PanelTitle);
    }

    [Fact]
    public void Only_the_hunger_potion_waits_for_a_recording_to_end()
    {
        Prefs.SetFloat(Constants.KITCHENROOM_ENERGY, 10f);
        Prefs.SetFloat(Constants.BEDROOM_ENERGY, 10f);
        Own(Constants.POTION_HUNGRY);
        Own(Constants.POTION_ENERGY);
        StartRoom(Constants.KITCHENROOM);
        // Both potions are owned and both rooms are low, so the recording flag is what makes the
        // difference: hunger stays at 10 while the bedroom goes to 100.
        hud.isMicrophoneEnabled = true;
        hud.OnButton_PotionHungry();
        hud.OnButton_PotionEnergy();
        Assert.Equal(10f, Prefs.GetFloat(Constants.KITCHENROOM_ENERGY));
        Assert.Equal(100f, Prefs.GetFloat(Constants.BEDROOM_ENERGY));
    }

    [Fact]
    public void The_cabinet_opens_only_when_nothing_else_is_open_and_hides_the_kitchen_buttons()
    {
        StartRoom(Constants.KITCHENROOM);
        var kitchenButtons = KitchenRoom.instance!.panelButtons!;
        // Another open panel blocks the press completely; the flag is cleared afterwards so that
        // the next press can succeed.
        hud.isSettingsOpen = true;
        hud.OnButton_PotionCabinet();
        Assert.False(hud.isPotionCabinetOpen);
        hud.isSettingsOpen = false;

        hud.OnButton_PotionCabinet();
        // The open flag changes with the press, but the panel's visible state is read once its
        // animation has settled.
        Settle();
        Assert.True(hud.isPotionCabinetOpen);
        Assert.True(PanelAnimations.IsShown(hud.potionCabinet));
        Assert.False(kitchenButtons.activeSelf);

        hud.OnButton_PotionCabinet();
        Settle();
        Assert.False(hud.isPotionCabinetOpen);
        Assert.False(PanelAnimations.IsShown(hud.potionCabinet));
        Assert.True(kitchenButtons.activeSelf);
    }
}
