namespace PetHouse;

/// <summary>
/// What a mini-game or the puzzle pays into the house when it ends. The coins go through the last
/// room's wallet, which only updates the store from here: no coins fly and no counter is redrawn.
/// </summary>
public static class HouseReward
{
    public const float GameEnergy = 30f;
    public const int GameXp = 5;

    /// <summary>The end of a game of mini-games 2 to 5: the coins, then 30 living-room energy and 5 experience.</summary>
    public static void PayGame(int coins) => Pay(coins, GameEnergy, GameXp);

    public static void Pay(int coins, float livingRoomEnergy, int xp)
    {
        PayCoins(coins);
        AddLivingRoomEnergy(livingRoomEnergy);
        AddXp(xp);
    }

    public static void PayCoins(int coins)
    {
        var wallet = Wallet.instance;
        if (wallet is not null) wallet.IncreaseCoins(coins);
        else
        {
            // Started straight into a game (a scripted session): the coins still reach the store.
            Prefs.SetInt(Constants.COINS, Wallet.Saturated((long)Prefs.GetCount(Constants.COINS) + coins));
            Prefs.Save();
        }
    }

    public static void AddLivingRoomEnergy(float amount)
    {
        if (EnergyHandler.instance) EnergyHandler.instance!.AddEnergy(Constants.LIVINGROOM_ENERGY, amount);
    }

    public static void AddXp(int amount)
    {
        if (XpLevel.instance) XpLevel.instance!.IncreaseXpValue(amount);
    }
}
