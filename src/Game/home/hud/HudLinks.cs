using PetHouse.Engine;

namespace PetHouse;

/// <summary>What the HUD asks of the room's pet and wallet, in one place.</summary>
internal static class HudLinks
{
    public static GameObject? PetObject => null;

    public static void StopPetSound() { }

    public static void PetFart() { }

    public static void PetHappy() { }

    public static bool HasWallet => true;

    public static int Coins => Prefs.GetInt(Constants.COINS, 0);

    public static void SpendCoins(int coins) => Prefs.SetInt(Constants.COINS, Coins - coins);

    public static void PayCoins(int coins) => Prefs.SetInt(Constants.COINS, Coins + coins);
}
