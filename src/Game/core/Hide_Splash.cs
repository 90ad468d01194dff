using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The splash's controller. It turns sound and music on, makes sure the game may write its files
/// (asking for the storage permission and explaining a refusal until it is given), plays a short
/// loading animation with the pet's joke hints, and on Next shows the entrance advert and moves on:
/// to the bedroom when the pet sleeps, to the first start when the game is brand new, otherwise to
/// the scene at build position 1. The flow begins at the app's resume notice, which also comes at
/// launch, and begins again at the resume after a visit to the settings page.
/// </summary>
public class Hide_Splash : Behaviour
{
    public const float SplashFadeSeconds = 2f;
    public const float SpinnerDelay = 1f;
    public const float SpinSeconds = 4f;
    public const float NextDelay = 0.25f;
    public const float PanelSeconds = 0.5f;
    public const float SettingsDelay = 0.35f;
    /// <summary>The screen never dims while the game runs.</summary>
    public const int NeverSleep = -1;

    /// <summary>Straight on to build position 1, without the permission, the loading animation or an advert (development and test runs).</summary>
    public static bool skipToHouse;

    public Image? imageSplash;
    public GameObject? loadingImage;
    public GameObject? btnNext;
    public GameObject? panelPermissions;
    public Image? imageFade;
    public Text? textHint;
    public GameObject? hintObject;

    public readonly List<string> hints = new()
    {
        "Go poop",
        "Try To poop",
        "Poop a little bit harder",
        "Uf it stinks",
        "Watch more ads",
        "earn me more money",
        "I wont give anynthing back",
    };

    public int randomHintNumber;
    public volatile bool isPermisionDenied;
    public bool alreadyAskedForPermission;
    public volatile bool isPermissionAnswered;

    private bool leaving;
    private bool panelShown;
    private AsyncOperation? nextScene;

    private static readonly WaitForSeconds spinnerDelay = new(SpinnerDelay);
    private static readonly WaitForSeconds spinTime = new(SpinSeconds);
    private static readonly WaitForSeconds nextDelay = new(NextDelay);
    private static readonly WaitForSecondsRealtime settingsDelay = new(SettingsDelay);

    /// <summary>Whether the Next button is up (the loading sequence has run).</summary>
    public bool IsNextShown { get; private set; }

    public bool IsPermissionPanelShown => panelShown;

    protected override void Start()
    {
        Application.sleepTimeout = NeverSleep;
        TurnSoundOn();
        if (imageFade) SetAlpha(imageFade!, 0f);
        BackKey.SetSceneStep(Application.Quit);
        if (skipToHouse)
        {
            leaving = true;
            ArtWarmup.StartHouse(HouseRoom());
            SceneManager.LoadScene(1);
        }
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused && !alreadyAskedForPermission && !leaving) StartGame();
    }

    /// <summary>Every launch turns sound and music on again, whatever they were when the game closed.</summary>
    public static void TurnSoundOn()
    {
        Prefs.SetInt(Constants.SOUND, 1);
        Prefs.SetInt(Constants.MUSIC, 1);
    }

    public void StartGame()
    {
        alreadyAskedForPermission = true;
        if (PlatformInfo.Level < PlatformInfo.RuntimePermissionLevel) StartCoroutine(LoadingSequence());
        else StartCoroutine(RequestPermission());
    }

    private IEnumerator RequestPermission()
    {
        Permissions.RequestUserPermission(Constants.PERMISSION_WRITE_EXTERNAL_STORAGE,
            _ => { isPermisionDenied = false; isPermissionAnswered = true; },
            _ => { isPermisionDenied = true; isPermissionAnswered = true; });
        yield return new WaitUntil(() => isPermissionAnswered);
        isPermissionAnswered = false;
        if (isPermisionDenied) ShowPermissionPanel();
        else yield return LoadingSequence();
    }

    private void ShowPermissionPanel()
    {
        panelShown = true;
        if (panelPermissions) Tween.ScaleTo(panelPermissions!.transform, Vector3.One, PanelSeconds).SetEase(Ease.OutBack);
        if (imageFade)
        {
            imageFade!.raycastTarget = true;
            Tween.FadeTo(imageFade!, 0.6f, PanelSeconds).SetUpdate(true);
        }
        // Escape says OK too: the panel only ever leads back to the question.
        BackKey.Opened(this, OnButton_OK);
    }

    public void OnButton_OK()
    {
        if (!panelShown) return;
        panelShown = false;
        BackKey.Closed(this);
        StartCoroutine(AfterOK());
    }

    private IEnumerator AfterOK()
    {
        if (panelPermissions) Tween.ScaleTo(panelPermissions!.transform, Vector3.Zero, PanelSeconds);
        if (imageFade)
        {
            imageFade!.raycastTarget = false;
            Tween.FadeTo(imageFade!, 0f, PanelSeconds).SetUpdate(true);
        }
        yield return settingsDelay;
        alreadyAskedForPermission = false;
        // With a settings page the player's return brings the resume notice that asks again;
        // without one (the desktop) nothing would ever ask, so ask at once.
        if (!OpenSettingsPage()) StartGame();
    }

    private static bool OpenSettingsPage()
    {
        try
        {
            return PlatformInfo.SettingsPage.Open();
        }
        catch (Exception e)
        {
            Log.Warn($"could not open the game's settings page: {e.Message}");
            return false;
        }
    }

    private IEnumerator LoadingSequence()
    {
        if (imageSplash) Tween.FadeTo(imageSplash!, 0.5f, SplashFadeSeconds).SetUpdate(true);
        // The house's pictures are made ready while the player watches the splash, so it opens at once.
        yield return null;
        var room = HouseRoom();
        ArtWarmup.StartHouse(room);
        yield return spinnerDelay;
        if (loadingImage)
        {
            Tween.ScaleTo(loadingImage!.transform, Vector3.One, 0.2f);
            Tween.RotateLocal(loadingImage.transform, -3600f, 5f).SetEase(Ease.Linear);
        }
        yield return spinTime;
        // The next scene is built now, behind the splash, and only switched to on Next.
        nextScene = SceneManager.LoadSceneAsync(NextScene());
        nextScene.allowSceneActivation = false;
        StartCoroutine(UploadNextSceneWhenReady(nextScene));
        if (loadingImage) Tween.ScaleTo(loadingImage!.transform, Vector3.Zero, 0.25f);
        if (btnNext) Tween.ScaleTo(btnNext!.transform, Vector3.One, 0.25f).SetEase(Ease.OutBack);
        IsNextShown = true;
    }

    /// <summary>
    /// Once the house's pictures are made and the scene behind the splash is built (it asked for its
    /// pictures as it was made), they go to the GPU over the splash's frames rather than in its first one.
    /// </summary>
    private static IEnumerator UploadNextSceneWhenReady(AsyncOperation next)
    {
        var house = ArtWarmup.FirstScenes;
        yield return new WaitUntil(() => house.IsCompleted && next.progress >= 0.9f);
        TextureCache.StartUploadingAhead(NextScene());
    }

    public void OnButton_Hint()
    {
        int next;
        do next = RandomSource.Range(0, hints.Count);
        while (next == randomHintNumber);
        randomHintNumber = next;
        if (textHint) textHint!.text = hints[next];
        if (hintObject) Tween.ShakeScale(hintObject!.transform, new Vector3(0.15f, 0.15f, 0f), 0.15f);
    }

    public void OnButton_Next()
    {
        if (leaving || !IsNextShown) return;
        leaving = true;
        StartCoroutine(MoveOn());
    }

    private IEnumerator MoveOn()
    {
        if (AdvertisementManager.instance) AdvertisementManager.instance!.ShowEntranceInterstitial();
        yield return nextDelay;
        if (nextScene != null) nextScene.allowSceneActivation = true;
        else SceneManager.LoadScene(NextScene());
    }

    /// <summary>The room the house opens in after the splash (and after the first start, for a new game).</summary>
    private static string HouseRoom() => NextScene() == Constants.BEDROOM ? Constants.BEDROOM : Constants.LIVINGROOM;

    /// <summary>The bedroom while the pet sleeps; the first start for a game never played; else build position 1.</summary>
    public static string NextScene()
    {
        if (Prefs.HasKey(Constants.IS_SLEEPING) && Prefs.GetInt(Constants.IS_SLEEPING) == 1) return Constants.BEDROOM;
        if (!Prefs.HasKey(Constants.COINS) && !Prefs.HasKey(Constants.FIRST_START)) return Constants.FIRST_START_SCENE;
        return SceneManager.GetSceneNameByBuildIndex(1) ?? Constants.LIVINGROOM;
    }

    private static void SetAlpha(Graphic g, float alpha) =>
        g.color = g.color.WithAlpha((byte)MathF.Round(Math.Clamp(alpha, 0f, 1f) * 255f));
}
