/*
 * Stands in for the two advert networks and the connectivity probe, so that tests decide what
 * loads, closes, pays and answers. The fakes count calls and keep plain flags that tests read or
 * set directly. Showing an advert uses it up, and closing or finishing one is a separate call made
 * by the test. Those calls go through OffThread, which raises the events on another thread and
 * returns once the handlers have run. Code under test must therefore carry the result back to the
 * frame loop by itself.
 */
namespace PetHouse.Tests.Ads;

/// <summary>Runs a network callback on a thread of its own, as a real network does, and waits for it.</summary>
public static class OffThread
{
    /// <summary>
    /// Written by the worker before the callback runs. Join orders that write before the test's
    /// read, so no lock is needed.
    /// </summary>
    public static int LastThreadId { get; private set; }

    /// <summary>
    /// Join holds the caller until the callback has ended. A test can thus check what the handlers
    /// did straight after the call, before a frame has run.
    /// </summary>
    public static void Run(Action callback)
    {
        var t = new Thread(() =>
        {
            LastThreadId = Environment.CurrentManagedThreadId;
            callback();
        });
        t.Start();
        t.Join();
    }
}

/// <summary>A first network whose adverts load at once when <see cref="fills"/>; the test closes and rewards them.</summary>
public sealed class FakeFirstNetwork : IFirstAdNetwork
{
    /// <summary>
    /// Read at each load, so a change in mid-test affects later loads and leaves adverts that are
    /// already loaded as they are.
    /// </summary>
    public bool fills = true;
    public string? appId;
    public readonly List<Interstitial> interstitials = new();
    public readonly List<Banner> banners = new();
    public readonly Video video;

    public FakeFirstNetwork(bool fills = true)
    {
        this.fills = fills;
        video = new Video(this);
    }

    public void Initialize(string appId) => this.appId = appId;

    public IFirstNetworkInterstitial CreateInterstitial(string unitId)
    {
        var i = new Interstitial(this, unitId);
        interstitials.Add(i);
        return i;
    }

    public IFirstNetworkRewardedVideo RewardedVideo => video;

    public IFirstNetworkBanner CreateBanner(string unitId)
    {
        var b = new Banner(this);
        banners.Add(b);
        return b;
    }

    /// <summary>
    /// The interstitial created last. It moves on when a replacement is created, so a test that
    /// needs the earlier one must keep its own reference. With none created the index is out of
    /// range and this throws.
    /// </summary>
    public Interstitial Current => interstitials[^1];

    public sealed class Interstitial : IFirstNetworkInterstitial
    {
        private readonly FakeFirstNetwork network;
        public readonly string unitId;
        public bool loaded, destroyed;
        public int loads, shows;

        public Interstitial(FakeFirstNetwork network, string unitId)
        {
            this.network = network;
            this.unitId = unitId;
        }

        public event Action? Closed;
        public void Load() { loads++; loaded = network.fills; }
        /// <summary>
        /// A destroyed interstitial counts as not loaded even if its last load was filled, so
        /// showing code that still holds the old one finds nothing ready.
        /// </summary>
        public bool IsLoaded() => loaded && !destroyed;
        public void Show() { shows++; loaded = false; }
        public void Destroy() => destroyed = true;
        public void Close() => OffThread.Run(() => Closed?.Invoke());
    }

    public sealed class Video : IFirstNetworkRewardedVideo
    {
        private readonly FakeFirstNetwork network;
        public bool loaded;
        public int loads, shows;
        public string? unitId;

        public Video(FakeFirstNetwork network) => this.network = network;

        public event Action? Rewarded;
        public event Action? Closed;
        /// <summary>
        /// Counts the subscribed handlers, with 0 for an event nobody listens to. It lets a test
        /// see a double subscription directly.
        /// </summary>
        public int RewardedHandlers => Rewarded?.GetInvocationList().Length ?? 0;
        public void Load(string unitId) { loads++; this.unitId = unitId; loaded = network.fills; }
        public bool IsLoaded() => loaded;
        public void Show() { shows++; loaded = false; }

        /// <summary>
        /// Rewarded comes before Closed, and both run on the same worker thread. With watched
        /// false, Closed is raised alone.
        /// </summary>
        public void Finish(bool watched) => OffThread.Run(() =>
        {
            if (watched) Rewarded?.Invoke();
            Closed?.Invoke();
        });
    }

    public sealed class Banner : IFirstNetworkBanner
    {
        private readonly FakeFirstNetwork network;
        public bool loaded, shown, destroyed;

        public Banner(FakeFirstNetwork network) => this.network = network;

        public event Action? Loaded;
        public event Action? FailedToLoad;
        /// <summary>
        /// The result is raised on the caller's thread before Load returns, unlike Close and
        /// Finish, so handlers must be attached before this call.
        /// </summary>
        public void Load()
        {
            loaded = network.fills;
            if (loaded) Loaded?.Invoke(); else FailedToLoad?.Invoke();
        }
        public void Show() => shown = true;
        public void Hide() => shown = false;
        public void Destroy() { destroyed = true; shown = false; }
    }
}

/// <summary>A second network whose interstitial and video are ready while the test says so.</summary>
public sealed class FakeSecondNetwork : ISecondAdNetwork
{
    public bool fills = true;
    public string? appKey;
    public bool interstitialReady, videoAvailable;
    public int interstitialLoads, interstitialShows, videoShows;

    public FakeSecondNetwork(bool fills = true) => this.fills = fills;

    public event Action? InterstitialClosed;
    public event Action? Rewarded;
    public event Action? RewardedVideoClosed;

    /// <summary>
    /// Video availability is set here and not by a load call. Once ShowRewardedVideo has cleared
    /// it, it stays false until the test sets it or initializes again.
    /// </summary>
    public void Initialize(string appKey)
    {
        this.appKey = appKey;
        videoAvailable = fills;
    }

    public void LoadInterstitial() { interstitialLoads++; interstitialReady = fills; }
    public bool IsInterstitialReady() => interstitialReady;
    public void ShowInterstitial() { interstitialShows++; interstitialReady = false; }
    public bool IsRewardedVideoAvailable() => videoAvailable;
    public void ShowRewardedVideo() { videoShows++; videoAvailable = false; }

    public void CloseInterstitial() => OffThread.Run(() => InterstitialClosed?.Invoke());

    public void FinishVideo(bool watched) => OffThread.Run(() =>
    {
        if (watched) Rewarded?.Invoke();
        RewardedVideoClosed?.Invoke();
    });
}

/// <summary>A probe that answers from a list (the last answer repeats) and counts the requests.</summary>
public sealed class ScriptedProbe : IConnectivityProbe
{
    private readonly bool[] answers;
    public int requests;

    public ScriptedProbe(params bool[] answers) => this.answers = answers;

    /// <summary>
    /// The index stops at the last answer: with answers false and true, requests 0, 1 and 2 read
    /// indexes 0, 1 and 1. At least one answer is needed, or the index becomes -1. The task is
    /// already complete, so awaiting it causes no delay.
    /// </summary>
    public Task<bool> IsConnectedAsync(string address)
    {
        var answer = answers[Math.Min(requests, answers.Length - 1)];
        requests++;
        return Task.FromResult(answer);
    }
}
