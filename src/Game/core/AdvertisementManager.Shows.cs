/*
 * Decides, for each occasion, which network shows an advert. Interstitials go straight to the
 * first network with the second as fallback, or through a counter kept in Prefs that picks the
 * network by replay. Rewarded videos record their reward first and try the second network before
 * the first. The four Show...Network... methods return whether an advert was ready and shown, and
 * the fallbacks rest on that result.
 */
using PetHouse.Engine;

namespace PetHouse;

public partial class AdvertisementManager
{
    /// <summary>Mini-game 1 shows an advert on every second retry, alternating networks: none, second, none, first.</summary>
    public const int MiniGame1Cycle = 4;
    /// <summary>Mini-games 2 to 5 let the first network have every third replay.</summary>
    public const int MiniGameFirstNetworkEvery = 3;

    public void ShowEntranceInterstitial() => ShowFirstElseSecondInterstitial();

    public void ShowMiniGamesExitInterstitial() => ShowFirstElseSecondInterstitial();

    public void ShowMiniGame1Interstitial()
    {
        // Read within the cycle, so a bad stored value cannot stop these adverts for good.
        int n = ((Prefs.GetInt(prefsMiniGame1AdCounter, 0) % MiniGame1Cycle) + MiniGame1Cycle) % MiniGame1Cycle;
        // Counts run 0, 1, 2, 3 and return to 0: 0 and 2 show nothing, 1 asks the second network,
        // 3 asks the first. A stored -1 reads as (-1 + 4) % 4 = 3, so it takes the last step and
        // resets.
        Prefs.SetInt(prefsMiniGame1AdCounter, n + 1);
        if (n == 3)
        {
            Prefs.SetInt(prefsMiniGame1AdCounter, 0);
            ShowFirstElseSecondInterstitial();
        }
        else if (n == 1) ShowSecondNetworkInterstitial();
    }

    public void ShowMiniGame2Interstitial() => ShowCountedInterstitial(prefsMiniGame2AdCounter);
    public void ShowMiniGame3Interstitial() => ShowCountedInterstitial(prefsMiniGame3AdCounter);
    public void ShowMiniGame4Interstitial() => ShowCountedInterstitial(prefsMiniGame4AdCounter);
    public void ShowMiniGame5Interstitial() => ShowCountedInterstitial(prefsMiniGame5AdCounter);

    public void ShowFreeCoinsRewardVideo() => ShowRewarded(RewardState.coins);
    public void ShowGiftPackageRewardedVideo() => ShowRewarded(RewardState.giftPackage);
    public void ShowSleepEnergyRewardedVideo() => ShowRewarded(RewardState.sleepEnergy);
    public void ShowDoubleCoinsRewardedVideo() => ShowRewarded(RewardState.doubleCoins);

    private void ShowCountedInterstitial(string counterKey)
    {
        // From an empty counter, replays 1 and 2 go to the second network and 3 to the first. At
        // the largest int the sum wraps to a negative number, and the remainder test still works
        // on it.
        int n = unchecked(Prefs.GetInt(counterKey, 0) + 1);
        Prefs.SetInt(counterKey, n);
        if (n % MiniGameFirstNetworkEvery == 0) ShowFirstElseSecondInterstitial();
        else ShowSecondNetworkInterstitial();
    }

    private void ShowFirstElseSecondInterstitial()
    {
        // The second network is asked only when the first showed nothing, so at most one
        // interstitial opens.
        if (!ShowFirstNetworkInterstitial()) ShowSecondNetworkInterstitial();
    }

    public bool ShowFirstNetworkInterstitial()
    {
        // Read once, because a closing callback may replace the field from another thread between
        // the check and the show.
        var ad = firstNetworkInterstitial;
        if (ad == null || !ad.IsLoaded()) return false;
        // Raised only once an advert is known to be ready: the close callback is what lowers it,
        // and without an advert none would come.
        RaiseFade();
        ad.Show();
        return true;
    }

    public bool ShowSecondNetworkInterstitial()
    {
        if (!secondNetwork.IsInterstitialReady()) return false;
        RaiseFade();
        secondNetwork.ShowInterstitial();
        return true;
    }

    public bool ShowFirstNetworkRewardedVideo()
    {
        var video = firstNetworkRewardedVideo;
        if (video == null || !video.IsLoaded()) return false;
        video.Show();
        return true;
    }

    public bool ShowSecondNetworkRewardedVideo()
    {
        if (!secondNetwork.IsRewardedVideoAvailable()) return false;
        secondNetwork.ShowRewardedVideo();
        return true;
    }

    private void ShowRewarded(RewardState state)
    {
        // Set before the video opens, because Reward reads it after the video is watched. If no
        // video is ready the value stays but pays nothing, as no callback raises the flag.
        rewardState = state;
        if (ShowSecondNetworkRewardedVideo() || ShowFirstNetworkRewardedVideo()) return;
        TellNoVideo();
    }

    /// <summary>The room's message panel says that no video can be shown now.</summary>
    public static void TellNoVideo()
    {
        var hud = UIButtonHandler.instance;
        if (hud) hud!.ShowItemPurchasePanel("", false, NoAdsMessage);
        else Log.Info("no rewarded video is ready, and no room to say so in");
    }
}
