namespace PetHouse;

/// <summary>
/// The mini-games hub: one button per game, a close button back to the living room and links to
/// other apps in the store. Each button loads its scene in the background behind the loading
/// display; while one load runs, further presses are ignored.
/// </summary>
public class MiniGames : Behaviour
{
    public const float CloseDelay = 0.15f;

    public string generatedURL = "";
    public bool fail;
    public AsyncOperation? async;
    public GameObject? LoadingRaycaster;
    /// <summary>The notice that tells the player a store page would not open, with its address.</summary>
    public GameObject? linkProblemPanel;
    public Text? linkProblemText;

    protected override void Start()
    {
        // Back from a landscape game, and a game left while its pause held the time still runs again here.
        Screen.orientation = ScreenOrientation.Portrait;
        Time.timeScale = 1f;
        BackKey.SetSceneStep(OnButton_Close);
    }

    protected override void Update() => TellWhenALinkFails();

    protected override void LateUpdate() => ShowLoadProgress();

    /// <summary>As in the rooms: a store page that would not open shows its address (and that it was copied).</summary>
    private void TellWhenALinkFails()
    {
        if (!UrlOpener.TakeFailure(out var failure) || !linkProblemPanel) return;
        if (linkProblemText) linkProblemText!.text = UIButtonHandler.LinkFailedText(failure);
        linkProblemPanel!.SetActive(true);
        BackKey.Opened(linkProblemPanel, OnButton_CloseLinkProblem);
    }

    public void OnButton_CloseLinkProblem()
    {
        if (!linkProblemPanel) return;
        linkProblemPanel!.SetActive(false);
        BackKey.Closed(linkProblemPanel);
    }

    public void OnButton_MiniGame1() => LoadScene(Constants.MINI_GAME_1);
    public void OnButton_MiniGame2() => LoadScene(Constants.MINI_GAME_2);
    public void OnButton_MiniGame3() => LoadScene(Constants.MINI_GAME_3);
    public void OnButton_MiniGame4() => LoadScene(Constants.MINI_GAME_4);
    public void OnButton_MiniGame5() => LoadScene(Constants.MINI_GAME_5);

    public void LoadScene(string sceneName)
    {
        // A second press would start a second load of a scene that is already on its way.
        if (async != null) return;
        if (!IsInBuild(sceneName)) return;
        async = SceneManager.LoadSceneAsync(sceneName);
    }

    public static bool IsInBuild(string sceneName) => SceneManager.GetBuildIndex(sceneName) >= 0;

    public void OnButton_Close()
    {
        if (async != null) return;
        if (AdvertisementManager.instance) AdvertisementManager.instance!.ShowMiniGamesExitInterstitial();
        Invoke(nameof(LoadingScene), CloseDelay);
    }

    public void LoadingScene() => LoadScene(Constants.LIVINGROOM);

    public void OnButton_OpenApp(string packageId)
    {
        var hud = UIButtonHandler.instance;
        var store = hud is not null ? hud.Store : UIButtonHandler.SelectStore.Google_Play;
        var url = StoreLink(store, packageId);
        if (url == null) return;
        generatedURL = url;
        UrlOpener.Current.Open(url);
    }

    /// <summary>The app's page in the chosen store; null for a store the game does not know.</summary>
    public static string? StoreLink(UIButtonHandler.SelectStore store, string packageId) => store switch
    {
        UIButtonHandler.SelectStore.Google_Play or UIButtonHandler.SelectStore.Amazon_Store => StoreLinks.Current.RatePage(store, packageId),
        _ => null,
    };

    private void ShowLoadProgress() => LoadingDisplay.Show(LoadingRaycaster, async);
}
