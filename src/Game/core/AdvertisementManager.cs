using PetHouse.Engine;

namespace PetHouse;

/// <summary>What the next completed rewarded video pays.</summary>
public enum RewardState
{
    coins = 0,
    giftPackage = 1,
    sleepEnergy = 2,
    doubleCoins = 3,
}

/// <summary>
/// The long-lived advert manager: one show operation per occasion. Until the advert networks are
/// wired in, no interstitial is shown and every rewarded video tells the player none is available.
/// </summary>
public partial class AdvertisementManager : Behaviour
{
    public static AdvertisementManager? instance;

    public RewardState rewardState;

    public bool IsRewardedVideoReady => false;

    public void ShowEntranceInterstitial() { }
    public void ShowMiniGamesExitInterstitial() { }
    public void ShowMiniGame1Interstitial() { }
    public void ShowMiniGame2Interstitial() { }
    public void ShowMiniGame3Interstitial() { }
    public void ShowMiniGame4Interstitial() { }
    public void ShowMiniGame5Interstitial() { }

    public void ShowFreeCoinsRewardVideo() => ShowRewarded(RewardState.coins);
    public void ShowGiftPackageRewardedVideo() => ShowRewarded(RewardState.giftPackage);
    public void ShowSleepEnergyRewardedVideo() => ShowRewarded(RewardState.sleepEnergy);
    public void ShowDoubleCoinsRewardedVideo() => ShowRewarded(RewardState.doubleCoins);

    private void ShowRewarded(RewardState state)
    {
        rewardState = state;
        var hud = UIButtonHandler.instance;
        if (hud) hud!.ShowItemPurchasePanel("", false, NoRewardedVideos.NoAdsMessage);
    }
}
