/*
 * Turns a wheel segment's reward value into both the caption shown and the payout made. TextOf and
 * GiveReward each switch over the same enum, so a new reward needs an arm in both. Payouts end in
 * one of three stores: coins, potion unlock keys in Prefs, or food counts.
 */
namespace PetHouse;

/// <summary>One segment of the wheel of fortune: what it pays, its caption and its picture.</summary>
public sealed class Prize : Behaviour
{
    public enum Reward
    {
        lunchbox = 0,
        coin1 = 1,
        coin50 = 2,
        coin100 = 3,
        coin250 = 4,
        coin500 = 5,
        coin1000 = 6,
        potionMax = 7,
        potionSleep = 8,
        potionHungry = 9,
    }

    public const int LunchboxFoods = 5;

    public Reward reward;
    public InventoryFoodList? foodList;
    /// <summary>The picture the segment shows on the wheel.</summary>
    public Texture? picture;

    public Texture? GetSprite() => picture;

    public string GetText() => TextOf(reward);

    /// <summary>
    /// Potion captions reuse the constants from which PotionOrCoins builds its unlock keys, so
    /// changing one changes both. A value outside the enum gives an empty caption.
    /// </summary>
    public static string TextOf(Reward reward) => reward switch
    {
        Reward.lunchbox => "Lunchbox",
        Reward.coin1 => "1 Coin",
        Reward.coin50 => "50 Coins",
        Reward.coin100 => "100 Coins",
        Reward.coin250 => "250 Coins",
        Reward.coin500 => "500 Coins",
        Reward.coin1000 => "1000 Coins",
        Reward.potionMax => Constants.POTION_MAX,
        Reward.potionSleep => Constants.POTION_ENERGY,
        Reward.potionHungry => Constants.POTION_HUNGRY,
        _ => "",
    };

    /// <summary>
    /// Nothing here remembers that a reward was paid, so each call pays again; a value without a
    /// case pays nothing.
    /// </summary>
    public void GiveReward()
    {
        switch (reward)
        {
            case Reward.lunchbox: FillLunchbox(); break;
            case Reward.coin1: PayCoins(1); break;
            case Reward.coin50: PayCoins(50); break;
            case Reward.coin100: PayCoins(100); break;
            case Reward.coin250: PayCoins(250); break;
            case Reward.coin500: PayCoins(500); break;
            case Reward.coin1000: PayCoins(1000); break;
            case Reward.potionMax: PotionOrCoins(Constants.POTION_MAX, UIButtonHandler.MaxPotionPrice); break;
            case Reward.potionSleep: PotionOrCoins(Constants.POTION_ENERGY, UIButtonHandler.SmallPotionPrice); break;
            case Reward.potionHungry: PotionOrCoins(Constants.POTION_HUNGRY, UIButtonHandler.SmallPotionPrice); break;
        }
    }

    private static void PayCoins(int amount)
    {
        // A live wallet takes the coins itself; without one the stored count is raised and saved
        // directly.
        if (Wallet.instance) Wallet.instance!.IncreaseCoins(amount);
        else
        {
            // The sum is made as a long because int would wrap: 2147483000 + 1000 is past
            // 2147483647.
            Prefs.SetInt(Constants.COINS, Wallet.Saturated((long)Prefs.GetCount(Constants.COINS) + amount));
            Prefs.Save();
        }
    }

    /// <summary>A potion the player already has is paid at its shop price instead.</summary>
    private static void PotionOrCoins(string potion, int price)
    {
        // The key's presence decides, not its value: a first potionMax stores 1, a second pays
        // MaxPotionPrice in coins.
        string key = potion + UIButtonHandler.UnlockedSuffix;
        if (Prefs.HasKey(key)) PayCoins(price);
        else Prefs.SetInt(key, 1);
    }

    /// <summary>Five foods drawn from the whole catalogue, the same one possibly more than once; an empty catalogue gives nothing.</summary>
    private void FillLunchbox()
    {
        // Only a null foodList falls back to the shared one; an assigned but empty list does not.
        var foods = (foodList ?? InventoryFoodList.Shared).itemList;
        if (foods.Count == 0) return;
        for (int i = 0; i < LunchboxFoods; i++)
            FoodCounts.Add(foods[RandomSource.Range(0, foods.Count)].foodName, 1);
    }
}
