/*
 * Builds single Prize objects in code and calls GetText and GiveReward on them, reading the
 * results from the saved values. No room or wheel is opened, so each case depends on just the
 * reward kind, the food list given to Make and what is already saved. Coins, potions and food each
 * have their own keys, which lets a test show that one reward leaves the others untouched.
 */
namespace PetHouse.Tests.LivingRoomTests;

/// <summary>What each wheel segment says and pays, on its own, without the wheel.</summary>
public class PrizeTests : GameTest
{
    /// <summary>
    /// Each prize gets a fresh food list, so no food carries over between tests; called without
    /// foods, it leaves the catalogue empty.
    /// </summary>
    private static Prize Make(Prize.Reward reward, params string[] foods)
    {
        var prize = new GameObject("Segment").AddComponent<Prize>();
        prize.reward = reward;
        prize.foodList = new InventoryFoodList();
        foreach (var f in foods) prize.foodList.itemList.Add(new InventoryFood { foodName = f });
        return prize;
    }

    private static int Coins => Prefs.GetInt(Constants.COINS, 0);

    /// <summary>
    /// A potion counts as owned through a key made of its name and the suffix. Rewards that are not
    /// potions must not even create these keys, hence HasKey and not a check for zero.
    /// </summary>
    private static readonly string[] PotionKeys =
        { Constants.POTION_MAX + UIButtonHandler.UnlockedSuffix, Constants.POTION_ENERGY + UIButtonHandler.UnlockedSuffix, Constants.POTION_HUNGRY + UIButtonHandler.UnlockedSuffix };

    [Theory]
    [InlineData(Prize.Reward.lunchbox, "Lunchbox", 0)]
    [InlineData(Prize.Reward.coin1, "1 Coin", 1)]
    [InlineData(Prize.Reward.coin50, "50 Coins", 50)]
    [InlineData(Prize.Reward.coin100, "100 Coins", 100)]
    [InlineData(Prize.Reward.coin250, "250 Coins", 250)]
    [InlineData(Prize.Reward.coin500, "500 Coins", 500)]
    [InlineData(Prize.Reward.coin1000, "1000 Coins", 1000)]
    public void Rewards_other_than_potions_pay_their_coins_and_leave_the_potions_alone(Prize.Reward reward, string caption, int coins)
    {
        var prize = Make(reward, "Apple");
        Assert.Equal(caption, prize.GetText());
        prize.GiveReward();
        Assert.Equal(coins, Coins);
        Assert.All(PotionKeys, k => Assert.False(Prefs.HasKey(k)));
    }

    [Theory]
    [InlineData(Prize.Reward.potionMax, "Max Potion", 500)]
    [InlineData(Prize.Reward.potionSleep, "Energy Potion", 250)]
    [InlineData(Prize.Reward.potionHungry, "Hungry Potion", 250)]
    public void A_potion_is_given_once_and_then_paid_at_its_shop_price(Prize.Reward reward, string potion, int price)
    {
        var prize = Make(reward);
        Assert.Equal(potion, prize.GetText());
        prize.GiveReward();
        Assert.Equal(1, Prefs.GetInt(potion + UIButtonHandler.UnlockedSuffix, 0));
        Assert.Equal(0, Coins);
        // The same call pays coins this time, because the first one left the potion's key at 1.
        // That key stays at 1 and does not count up.
        prize.GiveReward();
        Assert.Equal(price, Coins);
        Assert.Equal(1, Prefs.GetInt(potion + UIButtonHandler.UnlockedSuffix, 0));
    }

    [Fact]
    public void An_unknown_reward_says_nothing_and_pays_nothing()
    {
        // An enum can hold a number without a name, so 42 reaches the code as a reward that
        // matches no case.
        var prize = Make((Prize.Reward)42, "Apple");
        Assert.Equal("", prize.GetText());
        prize.GiveReward();
        Assert.Equal(0, Coins);
        Assert.Equal(0, Prefs.GetInt("Apple", 0));
    }

    [Fact]
    public void A_lunchbox_from_one_food_gives_it_five_times()
    {
        Make(Prize.Reward.lunchbox, "Apple").GiveReward();
        Assert.Equal(5, Prefs.GetInt("Apple", 0));
    }

    [Fact]
    public void A_lunchbox_can_hold_every_food_of_the_catalogue_the_last_one_too()
    {
        var prize = Make(Prize.Reward.lunchbox, "Apple", "Pear", "Cake");
        // The food is picked at random, so forty boxes are opened. Even if a box holds one kind
        // and all three are equally likely, a given food stays out with a chance of (2/3)^40, less
        // than one in ten million.
        for (int i = 0; i < 40; i++) prize.GiveReward();
        // Forty boxes of five portions make 200, however they are shared out among the foods.
        Assert.Equal(200, Prefs.GetInt("Apple", 0) + Prefs.GetInt("Pear", 0) + Prefs.GetInt("Cake", 0));
        Assert.All(new[] { "Apple", "Pear", "Cake" }, f => Assert.True(Prefs.GetInt(f, 0) > 0, f + " never came"));
        Assert.Equal(0, Coins);
    }

    [Fact]
    public void A_lunchbox_from_an_empty_catalogue_gives_nothing_and_does_not_fail()
    {
        Make(Prize.Reward.lunchbox).GiveReward();
        Assert.Equal(0, Coins);
    }
}
