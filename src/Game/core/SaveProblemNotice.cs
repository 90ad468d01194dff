namespace PetHouse;

/// <summary>
/// Tells the player once per stretch of failing writes (a full disk, a save made read-only) that the
/// progress cannot be saved right now, over whatever scene is on screen. A room says it in its own
/// message panel; everywhere else a banner slides down from the top, stays a few seconds and goes back
/// up by itself. The banner takes no touch, so the game under it goes on being played.
/// </summary>
public sealed partial class SaveProblemNotice : Behaviour
{
    public const string Message = "Your progress cannot be saved right now (is the disk full?). The game keeps trying.";
    /// <summary>Long enough to read the two lines, short enough not to hide a game's top row for long.</summary>
    public const float ShownSeconds = 4f;
    public const float SlideSeconds = 0.35f;
    /// <summary>Over the full-screen advert too, which would otherwise hide the whole notice; under the closing panel.</summary>
    public const int SortingOrder = HouseAdScreen.SortingOrder + 50;

    // The stretch already told; a later one (writes went through, then failed again) is told anew.
    private static int toldStretch;

    internal GameObject? banner;
    internal Text? words;
    private float shownFor;
    private float slid;

    /// <summary>Writes are failing and nobody has told the player about this stretch yet.</summary>
    public static bool IsDue => Prefs.WriteProblem != null && toldStretch != Prefs.WriteFailureStretches;

    /// <summary>The notice of the current stretch has been given (by the banner or a room's panel).</summary>
    public static void MarkTold() => toldStretch = Prefs.WriteFailureStretches;

    /// <summary>The banner is on screen (sliding in, shown or sliding out).</summary>
    public bool IsShowing => banner && banner!.activeSelf;

    /// <summary>The long-lived notice, made once with the other keepers.</summary>
    public static SaveProblemNotice Create()
    {
        var root = new GameObject("SaveProblemNotice", null, ui: true);
        root.AddComponent<Canvas>().sortingOrder = SortingOrder;
        DontDestroyOnLoad(root);
        return root.AddComponent<SaveProblemNotice>();
    }

    // After every Update, so a room's panel has had its turn to claim the stretch first.
    protected override void LateUpdate()
    {
        if (IsDue && !SomethingElseTellsIt) Show();
        if (IsShowing) Step(Time.unscaledDeltaTime);
    }

    /// <summary>
    /// A room's head-up display tells it in its message panel (after a level-up, if one is under way); the
    /// panel held open at closing says it at length already.
    /// </summary>
    private static bool SomethingElseTellsIt => UIButtonHandler.instance || SaveBeforeClosePanel.IsShown;

    private void Show()
    {
        MarkTold();
        if (!banner) Build();
        banner!.SetActive(true);
        shownFor = 0f;
        slid = 0f;
        Place(0f);
    }

    // Real time: a paused game holds its own time still, and the notice must still go away.
    private void Step(float delta)
    {
        shownFor += delta;
        bool staying = shownFor < SlideSeconds + ShownSeconds;
        slid = staying ? Math.Min(1f, slid + delta / SlideSeconds) : Math.Max(0f, slid - delta / SlideSeconds);
        Place(slid);
        if (!staying && slid <= 0f) banner!.SetActive(false);
    }
}
