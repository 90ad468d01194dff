using PetHouse.Art;
using PetHouse.Engine;

namespace PetHouse;

/// <summary>
/// Shown over any scene when the player closes the game while its progress cannot be saved: the
/// window stays open, the player can make room and try again, or quit and lose what was not saved.
/// Escape goes back to the game (the close is called off).
/// </summary>
public sealed class SaveBeforeClosePanel : Behaviour
{
    public const string Title = "Your progress cannot be saved";
    public const string Explanation =
        "The saved game cannot be written right now (is the disk full?). Make some room and press Retry, " +
        "or quit and lose what you did since the last save.";
    public const string StillFailing = "Still cannot save. Make some room, then try again.";
    /// <summary>Above every other canvas, the full-screen advert too.</summary>
    public const int SortingOrder = HouseAdScreen.SortingOrder + 100;
    /// <summary>Where the buttons sit on the 720 x 1280 canvas.</summary>
    public static readonly Vector2 RetryCentre = new(360 - 150, 640 + 190), QuitCentre = new(360 + 150, 640 + 190);
    private static readonly Vector2 CanvasCentre = new(360, 640);

    private static SaveBeforeClosePanel? shown;

    public Text? status;
    public GameObject? window;

    /// <summary>Shows the panel whenever a close is held for a save that fails.</summary>
    public static void Hook()
    {
        ClosingSave.closeRefused -= Show;
        ClosingSave.closeRefused += Show;
    }

    public static bool IsShown => shown && shown!.window && shown.window!.activeSelf;

    public static SaveBeforeClosePanel? Current => shown;

    internal static void Show(string reason)
    {
        if (!shown) shown = Build();
        shown!.status!.text = "";
        shown.window!.SetActive(true);
        BackKey.Opened(shown, shown.OnButton_KeepPlaying);
    }

    // Drawn above everything, so it stays the first thing the back key closes, also over a
    // message that the room opened after it.
    protected override void LateUpdate()
    {
        if (IsShown) BackKey.Opened(this, OnButton_KeepPlaying);
    }

    public void OnButton_Retry()
    {
        if (ClosingSave.Retry()) Hide();
        else if (status) status!.text = StillFailing;
    }

    public void OnButton_QuitAnyway()
    {
        Hide();
        ClosingSave.QuitAnyway();
    }

    public void OnButton_KeepPlaying()
    {
        Hide();
        ClosingSave.KeepPlaying();
    }

    private void Hide()
    {
        if (window) window!.SetActive(false);
        BackKey.Closed(this);
    }

    private static SaveBeforeClosePanel Build()
    {
        var root = new GameObject("SaveBeforeClosePanel", null, ui: true);
        root.rectTransform.Stretch();
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        DontDestroyOnLoad(root);
        var panel = root.AddComponent<SaveBeforeClosePanel>();

        var window = UiKit.Node(root.transform, "Window");
        // The dim sheet takes every touch meant for the scene behind.
        UiKit.Backdrop(window.transform).raycastTarget = true;
        var card = UiKit.Card(window.transform, "Card", UiKit.Centre, new Vector2(0, 0), new Vector2(640, 560));
        UiKit.Label(card.transform, "Title", Title, 44, UiKit.TextBrown, TextAnchor.MiddleCenter, UiKit.Top, new Vector2(0, 70), new Vector2(580, 70));
        UiKit.Label(card.transform, "Explanation", Explanation, 32, UiKit.TextBrown, TextAnchor.MiddleCenter, UiKit.Top, new Vector2(0, 160), new Vector2(560, 180));
        panel.status = UiKit.Label(card.transform, "Status", "", 28, HudArt.Red, TextAnchor.MiddleCenter, UiKit.Top, new Vector2(0, 352), new Vector2(560, 44));
        UiKit.Pill(window.transform, "RetryButton", "Retry", HudArt.Green, UiKit.Centre, RetryCentre - CanvasCentre, new Vector2(280, 96), panel.OnButton_Retry);
        UiKit.Pill(window.transform, "QuitAnywayButton", "Quit anyway", HudArt.Red, UiKit.Centre, QuitCentre - CanvasCentre, new Vector2(280, 96), panel.OnButton_QuitAnyway);
        panel.window = window;
        return panel;
    }
}
