namespace PetHouse;

/// <summary>
/// The desktop's stand-in for the second advert network: one interstitial loaded on request and
/// rewarded videos it keeps loaded by itself (after starting and after each close). It answers on
/// worker threads like a real network. Without an app key nothing fills.
/// </summary>
public sealed class HouseSecondNetwork : ISecondAdNetwork
{
    public static readonly HouseAdLook Look = new("Pet House Playlist", PetHouse.Art.AdArt.SecondNetworkColour);

    private readonly HouseAdSlot interstitial;
    private readonly HouseAdSlot rewarded;
    private volatile string appKey = "";

    public HouseSecondNetwork(HouseAdFill fill, float loadSeconds = 1.5f)
    {
        var delay = TimeSpan.FromSeconds(Math.Max(0f, loadSeconds));
        Func<HouseAdFill> answer = () => appKey.Length == 0 ? HouseAdFill.NoFill : fill;
        interstitial = new HouseAdSlot(answer, delay, "second advert network interstitial");
        rewarded = new HouseAdSlot(answer, delay, "second advert network rewarded video");
    }

    public event Action? InterstitialClosed;
    public event Action? Rewarded;
    public event Action? RewardedVideoClosed;

    public void Initialize(string appKey)
    {
        this.appKey = appKey ?? "";
        rewarded.Load();
    }

    public void LoadInterstitial() => interstitial.Load();

    public bool IsInterstitialReady() => interstitial.IsReady;

    public void ShowInterstitial()
    {
        if (!interstitial.Take()) return;
        HouseAdScreen.Present(HouseAdKind.Interstitial, Look, _ => ThreadPool.QueueUserWorkItem(_ => InterstitialClosed?.Invoke()));
    }

    public bool IsRewardedVideoAvailable() => rewarded.IsReady;

    public void ShowRewardedVideo()
    {
        if (!rewarded.Take()) return;
        HouseAdScreen.Present(HouseAdKind.RewardedVideo, Look, watched => ThreadPool.QueueUserWorkItem(_ =>
        {
            if (watched) Rewarded?.Invoke();
            RewardedVideoClosed?.Invoke();
            rewarded.Load();
        }));
    }
}
