/*
 * Checks buying through the shared purchase panel, from the question with yes and no to the result
 * with OK. Asking for an item binds the yes button to it; yes compares the coins with the price,
 * then stores ownership and removes the lock or says the money is short. What can be bought
 * depends on the room, and an item the room does not sell counts as owned. Coins and ownership
 * live in the stored preferences, so tests set them there and read them back.
 */
namespace PetHouse.Tests.Hud;

public class PurchaseTests : HudTest
{
    /// <summary>
    /// A space goes in where a small letter meets a capital: aBcD breaks at a|B and c|D. Hungry
    /// Potion already has a space before its capital, so it gains no second one.
    /// </summary>
    [Theory]
    [InlineData("PlaygroundRoom", "Playground Room")]
    [InlineData("PilatesBall", "Pilates Ball")]
    [InlineData("StageRoom", "Stage Room")]
    [InlineData("Hungry Potion", "Hungry Potion")]
    [InlineData("Saxophone", "Saxophone")]
    [InlineData("aBcD", "a Bc D")]
    public void Display_names_break_between_a_small_and_a_capital_letter(string name, string shown) =>
        Assert.Equal(shown, UIButtonHandler.DisplayName(name));

    /// <summary>
    /// The last value is the answer before anything is bought: false means the room sells the item.
    /// The saxophone is thus locked in the stage room but counts as owned in the living room.
    /// </summary>
    [Theory]
    [InlineData("LivingRoom", "GymRoom", false)]
    [InlineData("LivingRoom", "Saxophone", true)]
    [InlineData("LivingRoom", "Hungry Potion", true)]
    [InlineData("LivingRoom", "KitchenRoom", true)]
    [InlineData("StageRoom", "Saxophone", false)]
    [InlineData("StageRoom", "PilatesBall", true)]
    [InlineData("GymRoom", "PilatesBall", false)]
    [InlineData("PlaygroundRoom", "Butterfly", false)]
    [InlineData("KitchenRoom", "Max Potion", false)]
    [InlineData("KitchenRoom", "StageRoom", false)]
    [InlineData("BedRoom", "Energy Potion", true)]
    public void Only_what_the_room_sells_can_be_locked(string room, string item, bool owned)
    {
        StartRoom(room);
        Assert.Equal(owned, hud.IsBought(item));
        // The flag is read afresh by the next call, so a purchase counts without restarting the
        // room.
        Prefs.SetInt(item + UIButtonHandler.UnlockedSuffix, 1);
        Assert.True(hud.IsBought(item));
    }

    [Fact]
    public void The_stage_room_is_offered_for_its_price_with_yes_and_no()
    {
        StartRoom(Constants.LIVINGROOM);
        // With true the panel asks about the named item and offers yes and no; with false it shows
        // the third argument as a plain message.
        hud.ShowItemPurchasePanel(Constants.STAGEROOM, true, "");
        Settle();
        Assert.Equal("Do you want to buy Stage Room for 1000", PanelTitle);
        Assert.True(PanelAnimations.IsShown(hud.purchaseItemPanel));
        Assert.True(hud.purchaseItemPanelYesButton!.gameObject.activeSelf);
        Assert.True(hud.purchaseItemPanelNoButton!.gameObject.activeSelf);
        Assert.False(hud.purchaseItemPanelOkButton!.gameObject.activeSelf);

        hud.purchaseItemPanelNoButton.onClick.Invoke();
        Settle();
        Assert.False(hud.isPurchaseItemPanelOpen);
        Assert.False(PanelAnimations.IsShown(hud.purchaseItemPanel));
    }

    /// <summary>
    /// A price of 1000 can be met exactly, leaving 0; with 999 nothing is taken and the item stays
    /// locked.
    /// </summary>
    [Theory]
    [InlineData(1000, true, 0)]
    [InlineData(999, false, 999)]
    public void Buying_needs_the_whole_price(int coins, bool bought, int left)
    {
        SetCoins(coins);
        StartRoom(Constants.LIVINGROOM);
        hud.ShowItemPurchasePanel(Constants.PLAYGROUNDROOM, true, "");
        hud.purchaseItemPanelYesButton!.onClick.Invoke();

        Assert.Equal(left, Coins);
        Assert.Equal(left.ToString(), wallet.coinText!.text);
        Assert.Equal(bought, hud.IsBought(Constants.PLAYGROUNDROOM));
        Assert.Equal(!bought, LockShown(hud.playgroundRoomButton, UIButtonHandler.RoomButtonLockChild));
        // The same panel now carries the result, so yes and no give way to OK and a second press
        // on yes cannot follow.
        Assert.Equal(bought ? "You successfully purchased Playground Room" : "You do not have enough money to buy Playground Room", PanelTitle);
        Assert.True(hud.purchaseItemPanelOkButton!.gameObject.activeSelf);
        Assert.False(hud.purchaseItemPanelYesButton.gameObject.activeSelf);
        Assert.False(hud.purchaseItemPanelNoButton!.gameObject.activeSelf);
    }

    [Fact]
    public void A_message_replaces_the_question_and_ok_closes_it()
    {
        StartRoom(Constants.LIVINGROOM);
        hud.ShowItemPurchasePanel(Constants.GYMROOM, true, "");
        hud.ShowItemPurchasePanel("", false, "Wake me up");
        Assert.Equal("Wake me up", PanelTitle);
        Assert.False(hud.purchaseItemPanelYesButton!.gameObject.activeSelf);
        // One listener means that opening the panel again replaces the old handler instead of
        // stacking another on it.
        Assert.Equal(1, hud.purchaseItemPanelOkButton!.onClick.listenerCount);
        hud.purchaseItemPanelOkButton.onClick.Invoke();
        Assert.False(hud.isPurchaseItemPanelOpen);
    }

    [Fact]
    public void Asking_again_binds_yes_to_the_new_item_only()
    {
        SetCoins(5000);
        StartRoom(Constants.LIVINGROOM);
        hud.ShowItemPurchasePanel(Constants.GYMROOM, true, "");
        hud.ShowItemPurchasePanel(Constants.STAGEROOM, true, "");
        // If the gym's handler were still bound, one press would buy both rooms and leave 3000
        // coins instead of 4000.
        Assert.Equal(1, hud.purchaseItemPanelYesButton!.onClick.listenerCount);
        hud.purchaseItemPanelYesButton.onClick.Invoke();
        Assert.True(hud.IsBought(Constants.STAGEROOM));
        Assert.False(hud.IsBought(Constants.GYMROOM));
        Assert.Equal(4000, Coins);
    }

    [Fact]
    public void Buying_something_the_room_does_not_sell_changes_nothing()
    {
        SetCoins(5000);
        StartRoom(Constants.LIVINGROOM);
        hud.ShowItemPurchasePanel(Constants.GYMROOM, true, "");
        // The living room has no price for the saxophone and reports 0, which any purse could
        // meet, so the purchase has to stop because the item is not sold here. The open question
        // stays as it was.
        hud.Buy(Constants.SAXOPHONE);
        Assert.Equal(5000, Coins);
        Assert.Equal("Do you want to buy Gym Room for 1000", PanelTitle);
        Assert.Equal(0, hud.GetPrice(Constants.SAXOPHONE));
    }
}
