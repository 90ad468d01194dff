using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The head-up display of a room scene: room bar, settings drawer, message panel, coin shop,
/// potions, experience bar and level-up. Other components reach it through <see cref="instance"/>
/// and treat a destroyed one (the previous room's) as absent. Scene data binds every reference.
/// </summary>
public partial class UIButtonHandler : Behaviour
{
    public enum SelectStore { Google_Play = 0, Amazon_Store = 1 }

    public static UIButtonHandler? instance;

    public GameObject? UIButtons_Panel;
    public GameObject? furnitureUpgradeWindowPanel;
    public GameObject? advertisementPanel;
    public GameObject? settingsPanel, infoPanel, exitPanel;
    public GameObject? LoadingRaycaster;
    public GameObject? potionCabinet;
    public RectTransform? scrollRectContent;
    public GameObject? soundButton, musicButton;
    public GameObject? furnitureButton;
    public GameObject? crossPromoButton;
    public GameObject? livingRoomButton, kitchenRoomButton, bathRoomButton, bedRoomButton, gymRoomButton, playgroundRoomButton, stageRoomButton;
    public Texture? spriteSoundOn, spriteSoundOff, spriteMusicOn, spriteMusicOff;
    public Button? microphoneButton;
    public Texture? spriteMicrophoneEnabled, spriteMicrophoneDisabled;

    public bool isSettingsOpen;
    internal bool isExitPanelOpen;
    internal bool isInfoPanelOpen;
    public bool isMicrophoneEnabled;
    public bool isFurnitureUpgradeWindowOpen;
    public bool isPotionCabinetOpen;
    public bool isPurchaseItemPanelOpen;
    /// <summary>Set by the needs keeper after a decay; the next frame redraws every energy bar.</summary>
    public bool updateButtonsTrigger;
    /// <summary>Cleared when the furniture window opens; the furniture shop sets it on a sale.</summary>
    public bool isAnythingBought;

    /// <summary>True once the anti-repeat timer of the microphone button has run out.</summary>
    internal bool isInteractable;
    internal float spamPreventTime = 1.0f;
    internal float timer;

    internal string bundleIdentifier = "";
    internal string channelName = "";
    public string productName = "";
    public SelectStore Store = SelectStore.Google_Play;

    /// <summary>The background load of the next room, if one runs.</summary>
    internal AsyncOperation? async;
    internal AudioSource? audioSource;

    protected override void Awake()
    {
        audioSource = GetComponent<AudioSource>();
        if (_sr) _content = _sr!.content;
    }

    protected override void Start()
    {
        if (instance && instance != this)
        {
            Destroy(gameObject);
            return;
        }
        instance = this;
        BackKey.SetSceneStep(OnBackKey);

        RestoreScrollPosition();
        ShowExperience();
        RefreshSoundPicture();
        RefreshMusicPicture();
        bundleIdentifier = Application.identifier;
        channelName = Application.companyName;
        productName = Application.productName;
        BuildItemTable();
        timer = spamPreventTime;
        StartCoroutine(RedrawAllBars());
        PlaceMiniPlayerAtStart();
        ResumeDueLevelUp();
        if (AdvertisementManager.instance && crossPromoButton && crossPromoButton!.GetComponent<Button>() is { } promo)
            AdvertisementManager.instance!.SetCrossPromoButton(promo);
        if (ActiveSceneIs(Constants.PLAYGROUNDROOM) && furnitureButton) furnitureButton!.SetActive(false);
    }

    protected override void Update()
    {
        timer -= Time.deltaTime;
        isInteractable = timer <= 0;
        if (updateButtonsTrigger)
        {
            StartCoroutine(RedrawAllBars());
            updateButtonsTrigger = false;
        }
        RememberScrollPositionOnTouch();
        ShowLoadProgress();
        HandOnPermissionAnswers();
        TellOnceWhenSavingFails();
        TellWhenALinkFails();
    }

    internal static bool ActiveSceneIs(string sceneName) => SceneManager.GetActiveScene().name == sceneName;

    private static void SetTrigger(GameObject? panel, string trigger)
    {
        if (panel) PanelAnimations.SetTrigger(panel!, trigger);
    }
}
