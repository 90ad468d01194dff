/*
 * Requests adverts from both networks, handles their callbacks and probes for a connection at
 * start. Start calls RequestAllAdverts and then runs CheckInternetConnection, which asks again
 * through ReloadAdverts if the first probe failed and a later one succeeds. Closing an
 * interstitial raises a flag for Update and requests the next one, so a replacement is already
 * loading while the overlay lifts.
 */
using PetHouse.Engine;

namespace PetHouse;

public partial class AdvertisementManager
{
    public const float ProbeInterval = 7.5f;

    private static readonly WaitForSeconds probeWait = new(ProbeInterval);
    // Kept between probes, so waiting for one makes nothing new every few seconds.
    private Task<bool>? pendingProbe;
    /// <summary>
    /// Built once and reused: its condition reads the pendingProbe field, not a captured task, so
    /// it follows whichever probe was started last.
    /// </summary>
    private WaitUntil? probeFinished;

    /// <summary>The connectivity probes sent so far this run (for the log and tests).</summary>
    public int probesSent { get; private set; }

    /// <summary>Asks both networks for every advert, in the order they are first needed.</summary>
    private void RequestAllAdverts()
    {
        firstNetwork.Initialize(firstNetworkAppId);
        RequestFirstNetworkInterstitial();
        RequestFirstNetworkRewardedVideo();
        RequestFirstNetworkBanner();
        secondNetwork.Initialize(secondNetworkAppKey);
        secondNetwork.LoadInterstitial();
        // These handlers are added here and not in ReloadAdverts; adding them again would run each
        // callback twice per event.
        secondNetwork.InterstitialClosed += OnSecondNetworkInterstitialClosed;
        secondNetwork.Rewarded += OnRewardedVideoWatched;
        secondNetwork.RewardedVideoClosed += OnSecondNetworkRewardedVideoClosed;
    }

    private void RequestFirstNetworkInterstitial()
    {
        var ad = firstNetwork.CreateInterstitial(firstNetworkInterstitialId);
        // The handler captures its own advert, so the one that closed is destroyed even if the
        // field already holds another.
        ad.Closed += () => OnFirstNetworkInterstitialClosed(ad);
        firstNetworkInterstitial = ad;
        ad.Load();
    }

    private void RequestFirstNetworkRewardedVideo()
    {
        firstNetworkRewardedVideo ??= firstNetwork.RewardedVideo;
        // The same video object serves each load, so its handlers are attached once; a second set
        // would repeat the reward and reload callbacks.
        if (!firstNetworkRewardHandlersSet)
        {
            firstNetworkRewardedVideo.Rewarded += OnRewardedVideoWatched;
            firstNetworkRewardedVideo.Closed += OnFirstNetworkRewardedVideoClosed;
            firstNetworkRewardHandlersSet = true;
        }
        firstNetworkRewardedVideo.Load(firstNetworkRewardedVideoId);
    }

    private void RequestFirstNetworkBanner()
    {
        var banner = firstNetwork.CreateBanner(firstNetworkBannerId);
        // A banner that loads or fails needs nothing from the game.
        banner.Loaded += static () => { };
        banner.FailedToLoad += static () => { };
        banner.Load();
        // Stays hidden until OnLevelFinishedLoading shows it in the mini-games scene.
        banner.Hide();
        firstNetworkBanner = banner;
    }

    // ---- callbacks: any thread; flags and the next request only ----

    private void OnFirstNetworkInterstitialClosed(IFirstNetworkInterstitial closed)
    {
        isFirstNetworkInterstitialClosed = true;
        closed.Destroy();
        RequestFirstNetworkInterstitial();
    }

    /// <summary>
    /// Paying touches game objects, so it waits for Update, which clears the flag and calls Reward.
    /// </summary>
    private void OnRewardedVideoWatched() => shouldRewardUser = true;

    private void OnFirstNetworkRewardedVideoClosed() => firstNetworkRewardedVideo?.Load(firstNetworkRewardedVideoId);

    private void OnSecondNetworkInterstitialClosed()
    {
        isSecondNetworkInterstitialClosed = true;
        secondNetwork.LoadInterstitial();
    }

    /// <summary>
    /// Rewarded videos open without the overlay, so there is none to lift here.
    /// </summary>
    private void OnSecondNetworkRewardedVideoClosed() { }

    // ---- offline at start: probe until the network is back, then ask again once ----

    private IEnumerator CheckInternetConnection()
    {
        while (true)
        {
            bool first = isThisFirstTimeCheckingForInternet;
            // The first probe goes out at once; each later one waits 7.5 s.
            if (!first) yield return probeWait;
            isThisFirstTimeCheckingForInternet = false;
            probesSent++;
            pendingProbe = Connectivity.Probe.IsConnectedAsync(probeAddress);
            yield return probeFinished ??= new WaitUntil(() => pendingProbe!.IsCompleted);
            var probe = pendingProbe;
            // A faulted or cancelled probe counts as offline. The status is tested first because
            // reading Result on such a task throws.
            bool connected = probe.Status == TaskStatus.RanToCompletion && probe.Result;
            if (!connected) continue;
            // If the very first probe succeeds, the requests made in Start stand and nothing is
            // asked twice.
            if (!first)
            {
                Log.Info("the network is back; asking for adverts again");
                ReloadAdverts();
            }
            yield break;
        }
    }

    private void ReloadAdverts()
    {
        firstNetworkInterstitial?.Destroy();
        RequestFirstNetworkInterstitial();
        firstNetworkBanner?.Destroy();
        RequestFirstNetworkBanner();
        RequestFirstNetworkRewardedVideo();
        secondNetwork.LoadInterstitial();
    }
}
