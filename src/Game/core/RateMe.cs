using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// The store links of the information panel: rate the game, the maker's other apps, and share a
/// link to the game. On the desktop the pages open in the browser and sharing puts the text on the
/// clipboard; the player is told where the link went, or shown its address when it could go nowhere.
/// </summary>
public class RateMe : Behaviour
{
    public enum SelectStore { Google_Play = 0, Amazon_Store = 1, App_Store = 2 }

    public const string SharedMessage = "The link to the game is on the clipboard:\n";
    public const string NotSharedMessage = "The link could not be put on the clipboard. Its address is:\n";

    public static RateMe? instance;

    public SelectStore Store = SelectStore.Google_Play;
    public string bundleIdentifier = "";
    public string channelName = "";
    /// <summary>Puts the text on the clipboard (the desktop's share sheet); true when it got there.</summary>
    public Func<string, bool> share = DesktopUrlOpener.CopyToClipboard;

    // The clipboard tools may take a moment: they run off the frame loop and the answer is shown in the next frame.
    private volatile string? shareAnswer;

    protected override void Awake() => instance = this;

    protected override void Start()
    {
        bundleIdentifier = Application.identifier;
        channelName = Application.companyName;
    }

    protected override void Update()
    {
        var answer = shareAnswer;
        if (answer == null) return;
        shareAnswer = null;
        if (UIButtonHandler.instance) UIButtonHandler.instance!.ShowItemPurchasePanel("", false, answer);
    }

    private static UIButtonHandler.SelectStore? LinkStore(SelectStore store) => store switch
    {
        SelectStore.Google_Play => UIButtonHandler.SelectStore.Google_Play,
        SelectStore.Amazon_Store => UIButtonHandler.SelectStore.Amazon_Store,
        _ => null,
    };

    /// <summary>The app's page in the chosen store; empty for a store without one.</summary>
    public string AppPage => LinkStore(Store) is { } s ? StoreLinks.Current.RatePage(s, bundleIdentifier) : "";

    public void OnButton_Rate()
    {
        if (LinkStore(Store) is { } s) UrlOpener.Current.Open(StoreLinks.Current.RatePage(s, bundleIdentifier));
    }

    public void OnButton_MoreApps()
    {
        if (LinkStore(Store) is not { } s) return;
        channelName = channelName.Replace(' ', '+');
        UrlOpener.Current.Open(StoreLinks.Current.MoreAppsPage(s, bundleIdentifier, channelName));
    }

    /// <summary>Shares the app's page (an empty text for a store without one), the product name as its subject.</summary>
    public void OnButton_Share()
    {
        string text = AppPage;
        string subject = Application.productName;
        var copy = share;
        Task.Run(() => shareAnswer = copy(text)
            ? SharedMessage + (text.Length > 0 ? text : subject)
            : NotSharedMessage + text);
    }
}
