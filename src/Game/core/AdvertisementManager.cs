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
/// The long-lived advert manager: one show operation per occasion, over two advert networks.
/// Interstitials open under a dark overlay that lifts after they close; a watched rewarded video
/// pays what <see cref="rewardState"/> names. The networks call back from their own threads, so
/// their callbacks only set flags (and ask for the next advert); the next frame acts on the flags.
/// Kept by the first scene, which is loaded once: there is no guard against a second copy.
/// </summary>
public partial class AdvertisementManager : Behaviour
{
    public const string NoAdsMessage = "There are no ads currently, please try again later";

    public static AdvertisementManager? instance;

    // Configuration, set in scene data.
    public string firstNetworkAppId = "";
    public string firstNetworkBannerId = "";
    public string firstNetworkInterstitialId = "";
    public string firstNetworkRewardedVideoId = "";
    public string secondNetworkAppKey = "";
    /// <summary>The public page the connectivity probe asks for.</summary>
    public string probeAddress = "";

    public Image? imageFade;
    public Text? textLoading;

    public RewardState rewardState;

    // Set by the networks' callbacks, on their threads; acted on in the next frame.
    public volatile bool isFirstNetworkInterstitialClosed;
    public volatile bool isSecondNetworkInterstitialClosed;
    public volatile bool shouldRewardUser;
    public bool firstNetworkRewardHandlersSet;

    public readonly string prefsMiniGame1AdCounter = "prefsadcounter1minigame";
    public readonly string prefsMiniGame2AdCounter = "prefsadcounter2minigame";
    public readonly string prefsMiniGame3AdCounter = "prefsadcounter3minigame";
    public readonly string prefsMiniGame4AdCounter = "prefsadcounter4minigame";
    public readonly string prefsMiniGame5AdCounter = "prefsadcounter5minigame";

    public bool isThisFirstTimeCheckingForInternet = true;

    private IFirstAdNetwork firstNetwork = AdNetworks.First;
    private ISecondAdNetwork secondNetwork = AdNetworks.Second;
    private volatile IFirstNetworkInterstitial? firstNetworkInterstitial;
    private IFirstNetworkRewardedVideo? firstNetworkRewardedVideo;
    private IFirstNetworkBanner? firstNetworkBanner;

    /// <summary>True when the first network has a video loaded, else whether the second has one.</summary>
    public bool IsRewardedVideoReady =>
        (firstNetworkRewardedVideo?.IsLoaded() ?? false) || secondNetwork.IsRewardedVideoAvailable();

    protected override void OnEnable() => SceneManager.sceneLoaded += OnLevelFinishedLoading;

    protected override void OnDisable() => SceneManager.sceneLoaded -= OnLevelFinishedLoading;

    protected override void Start()
    {
        instance = this;
        DontDestroyOnLoad(gameObject);
        firstNetwork = AdNetworks.First;
        secondNetwork = AdNetworks.Second;
        SetFadeAtOnce(0f);
        RequestAllAdverts();
        StartCoroutine(CheckInternetConnection());
        if (startCrossPromotion) InitializeCrossPromotion();
    }

    protected override void Update()
    {
        if (shouldRewardUser)
        {
            // Cleared before paying, so a payout that fails is not tried again every frame.
            shouldRewardUser = false;
            Reward();
        }
        if (isFirstNetworkInterstitialClosed)
        {
            isFirstNetworkInterstitialClosed = false;
            StartCoroutine(FadeOutAfterInterstitial());
        }
        if (isSecondNetworkInterstitialClosed)
        {
            isSecondNetworkInterstitialClosed = false;
            StartCoroutine(FadeOutAfterInterstitial());
        }
    }

    private void OnLevelFinishedLoading(Scene scene)
    {
        LowerFade();
        if (firstNetworkBanner == null) return;
        if (scene.name == Constants.MINIGAMES) firstNetworkBanner.Show();
        else firstNetworkBanner.Hide();
    }
}
