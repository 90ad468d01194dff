namespace PetHouse;

/// <summary>
/// The first advert network: interstitials made per unit id (a fresh one after each close), one
/// rewarded-video object for the whole run, and a banner. Its events may fire on any thread.
/// </summary>
public interface IFirstAdNetwork
{
    void Initialize(string appId);
    IFirstNetworkInterstitial CreateInterstitial(string unitId);
    /// <summary>The network's single rewarded-video object.</summary>
    IFirstNetworkRewardedVideo RewardedVideo { get; }
    /// <summary>A banner across the bottom of the screen, as wide as the screen.</summary>
    IFirstNetworkBanner CreateBanner(string unitId);
}

public interface IFirstNetworkInterstitial
{
    void Load();
    bool IsLoaded();
    void Show();
    void Destroy();
    event Action? Closed;
}

public interface IFirstNetworkRewardedVideo
{
    void Load(string unitId);
    bool IsLoaded();
    void Show();
    /// <summary>The video was watched to the end; fires before <see cref="Closed"/>.</summary>
    event Action? Rewarded;
    event Action? Closed;
}

public interface IFirstNetworkBanner
{
    void Load();
    void Show();
    void Hide();
    void Destroy();
    event Action? Loaded;
    event Action? FailedToLoad;
}

/// <summary>
/// The second advert network: one interstitial loaded on request, and rewarded videos that the
/// network keeps loaded by itself. Its events may fire on any thread.
/// </summary>
public interface ISecondAdNetwork
{
    void Initialize(string appKey);
    void LoadInterstitial();
    bool IsInterstitialReady();
    void ShowInterstitial();
    event Action? InterstitialClosed;
    bool IsRewardedVideoAvailable();
    void ShowRewardedVideo();
    /// <summary>The video was watched to the end; fires before <see cref="RewardedVideoClosed"/>.</summary>
    event Action? Rewarded;
    event Action? RewardedVideoClosed;
}

/// <summary>The networks the advert manager uses; the desktop's stand-ins unless a test puts others in.</summary>
public static class AdNetworks
{
    public static IFirstAdNetwork First { get; set; } = new HouseFirstNetwork(HouseAdFill.NoFill);
    public static ISecondAdNetwork Second { get; set; } = new HouseSecondNetwork(HouseAdFill.NoFill);
}
