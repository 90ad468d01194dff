using PetHouse.Engine;

namespace PetHouse;

/// <summary>What the HUD asks of the room's pet and wallet, in one place.</summary>
internal static class HudLinks
{
    private static Character? Pet => Character.instance ? Character.instance : null;

    public static GameObject? PetObject => Pet?.gameObject;

    public static void StopPetSound() => Pet?.StopCharacterSound();

    public static void PetFart() => Pet?.On_Fart();

    /// <summary>The pet's little cheer after a purchase or a reward.</summary>
    public static void PetHappy()
    {
        var pet = Pet;
        if (pet == null) return;
        pet.PlayAnimation(Constants.HAPPINES);
        if (AudioManager.instance) pet.PlayCharacterSound(AudioManager.instance!.happines, 0);
    }

    // The wallet of the last room pays even after its scene ended; it works on the store then.
    public static bool HasWallet => Wallet.instance is not null;

    public static int Coins => Wallet.instance?.GetAmount() ?? 0;

    public static void SpendCoins(int coins) => Wallet.instance?.DecreaseCoins(coins);

    /// <summary>Pays without a coin burst and shows the new total.</summary>
    public static void PayCoins(int coins)
    {
        var wallet = Wallet.instance;
        if (wallet is null) return;
        wallet.IncreaseCoins(coins, null);
        wallet.UpdateUI();
    }
}
