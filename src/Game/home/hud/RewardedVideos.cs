using PetHouse.Engine;

namespace PetHouse;

/// <summary>What the HUD asks of the advert networks: a video that pays when watched to the end.</summary>
public interface IRewardedVideos
{
    bool IsRewardedVideoReady { get; }
    /// <summary>Shows a video whose completion pays the doubled level-up coins through <paramref name="onRewarded"/>.</summary>
    void ShowDoubleCoinsRewardedVideo(Action onRewarded);
    /// <summary>Shows a video whose completion pays the free coins through <paramref name="onRewarded"/>.</summary>
    void ShowFreeCoinsRewardVideo(Action onRewarded);
}

/// <summary>The service the HUD uses; until advert networks are wired in, none has a video.</summary>
public static class RewardedVideos
{
    public static IRewardedVideos Service { get; set; } = new NoRewardedVideos();
}

/// <summary>No advert network: every request tells the player that no video is available.</summary>
public sealed class NoRewardedVideos : IRewardedVideos
{
    public const string NoAdsMessage = "There are no ads currently, please try again later";

    public bool IsRewardedVideoReady => false;

    public void ShowDoubleCoinsRewardedVideo(Action onRewarded) => TellNoVideo();

    public void ShowFreeCoinsRewardVideo(Action onRewarded) => TellNoVideo();

    private static void TellNoVideo()
    {
        var hud = UIButtonHandler.instance;
        if (hud) hud!.ShowItemPurchasePanel("", false, NoAdsMessage);
    }
}
