/*
 * Serves interstitials, rewarded videos and banners, each with its own HouseAdSlot that carries it
 * from a request to ready. Load starts the slot's delayed load; Show on a full-screen form takes
 * the waiting advert and hands it to HouseAdScreen, whose end callback is passed on through Raise.
 * A banner is not taken: it registers with the screen, which polls its Visible property every
 * frame. The app id from Initialize is shared by the slots and checked when a load finishes, so it
 * must be set by then.
 */
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The desktop's stand-in for the first advert network: it "downloads" house adverts after a short
/// delay and shows them full screen. Like a real network it answers on worker threads: closes,
/// rewards and banner loads arrive off the frame loop. Without an app id or a unit id nothing fills.
/// </summary>
public sealed class HouseFirstNetwork : IFirstAdNetwork
{
    public static readonly HouseAdLook Look = new("Pet House Adverts", PetHouse.Art.AdArt.FirstNetworkColour);

    private readonly HouseAdFill fill;
    private readonly TimeSpan loadDelay;
    private volatile string appId = "";
    private HouseRewardedVideo? rewarded;

    public HouseFirstNetwork(HouseAdFill fill, float loadSeconds = 2f)
    {
        this.fill = fill;
        loadDelay = TimeSpan.FromSeconds(Math.Max(0f, loadSeconds));
    }

    public void Initialize(string appId) => this.appId = appId ?? "";

    public IFirstNetworkInterstitial CreateInterstitial(string unitId) => new HouseInterstitial(this, unitId);

    public IFirstNetworkRewardedVideo RewardedVideo => rewarded ??= new HouseRewardedVideo(this);

    public IFirstNetworkBanner CreateBanner(string unitId) => new HouseBanner(this, unitId);

    /// <summary>
    /// The unit id comes as a function because the slot asks for its answer only once the delay is
    /// over, so an id stored after the slot was built still counts. That happens on a worker
    /// thread, hence the volatile id fields.
    /// </summary>
    private HouseAdSlot Slot(Func<string> unitId, string what) =>
        new(() => appId.Length == 0 || unitId().Length == 0 ? HouseAdFill.NoFill : fill, loadDelay, "first advert network " + what);

    /// <summary>
    /// Both handlers run in one work item, so a reward has been handled before the close is raised.
    /// Either may be null.
    /// </summary>
    private static void Raise(Action? first, Action? then = null) =>
        ThreadPool.QueueUserWorkItem(_ =>
        {
            first?.Invoke();
            then?.Invoke();
        });

    private sealed class HouseInterstitial : IFirstNetworkInterstitial
    {
        private readonly HouseAdSlot slot;

        public HouseInterstitial(HouseFirstNetwork network, string unitId) =>
            slot = network.Slot(() => unitId ?? "", "interstitial");

        public event Action? Closed;

        public void Load() => slot.Load();

        public bool IsLoaded() => slot.IsReady;

        public void Show()
        {
            // Taking empties the slot even if the screen then refuses because another advert is
            // up; Closed is raised in that case too, and a new Load is needed.
            if (!slot.Take()) return;
            HouseAdScreen.Present(HouseAdKind.Interstitial, Look, _ => Raise(Closed));
        }

        public void Destroy() => slot.Destroy();
    }

    private sealed class HouseRewardedVideo : IFirstNetworkRewardedVideo
    {
        private readonly HouseFirstNetwork network;
        private volatile string unitId = "";
        private readonly HouseAdSlot slot;

        public HouseRewardedVideo(HouseFirstNetwork network)
        {
            this.network = network;
            slot = network.Slot(() => unitId, "rewarded video");
        }

        public event Action? Rewarded;
        public event Action? Closed;

        public void Load(string unitId)
        {
            this.unitId = unitId ?? "";
            slot.Load();
        }

        public bool IsLoaded() => slot.IsReady;

        public void Show()
        {
            if (!slot.Take()) return;
            HouseAdScreen.Present(HouseAdKind.RewardedVideo, Look, watched => Raise(watched ? Rewarded : null, Closed));
        }
    }

    private sealed class HouseBanner : IFirstNetworkBanner, IHouseBanner
    {
        private readonly HouseAdSlot slot;
        private volatile bool wanted;

        public HouseBanner(HouseFirstNetwork network, string unitId) =>
            slot = network.Slot(() => unitId ?? "", "banner");

        public event Action? Loaded;
        public event Action? FailedToLoad;

        public bool Visible => wanted && slot.IsReady;

        public HouseAdLook BannerLook => Look;

        public void Load() => slot.Load(() => Loaded?.Invoke(), () => FailedToLoad?.Invoke());

        public void Show()
        {
            wanted = true;
            HouseAdScreen.ShowBanner(this);
        }

        /// <summary>
        /// The banner stays registered and keeps its loaded advert, so a later Show brings it back
        /// without a new load.
        /// </summary>
        public void Hide() => wanted = false;

        public void Destroy()
        {
            wanted = false;
            slot.Destroy();
            HouseAdScreen.ForgetBanner(this);
        }
    }
}
